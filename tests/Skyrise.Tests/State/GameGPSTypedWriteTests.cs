/*
 * Plays the same writes twice on one StateTestGame, through the typed setters and through
 * ReplaceItem with ready text, and compares the two transcripts. Random steps go through Play, and
 * a long fixed run goes through MeterMinutes; both replace GameGPS.data first, so the second pass
 * starts from the same profile as the first. The Write overloads choose the path by the eager
 * flag. The dump test stands apart and checks one small profile against fixed text.
 */
using System.Globalization;
using CsCheck;
using Skyrise.Game.Hosting;
using Skyrise.Game.State;
using Skyrise.Tests.Reliability;

namespace Skyrise.Tests.State;

/// <summary>
/// The typed setters keep a number or flag typed until its text is needed. Everything observable must be
/// what writing the text at once gives: each setter is played against that eager path (the text the
/// setter stores, scrambled into the entry on the spot) and the two profiles must read, save and list
/// the same.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class GameGPSTypedWriteTests
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>
    /// The order matters: Steps casts 0 to 7 to this enum and gives the first four, the typed
    /// setters, six parts in seven. A new member needs the ranges there adjusted.
    /// </summary>
    private enum Op { SetInt, SetFloat, SetDouble, SetBool, SetString, Delete, Save, ReadText }

    /// <summary>
    /// A step carries a value of every type, and Play uses the one that fits the operation, so the
    /// generator needs no branch per operation.
    /// </summary>
    private sealed record Step(Op Op, int Key, int Int, float Float, double Double, bool Bool, string Text);

    /// <summary>
    /// So few keys make steps hit the same entry often. "k1" is a prefix of "k10", which would
    /// expose a lookup that matches part of a key.
    /// </summary>
    private static readonly string[] Keys = ["k0", "k1", "k2", "k10", "Coins"];

    /// <summary>
    /// Values around the edges of the text format: 9999999 fits seven digits while 1e7 goes to
    /// exponent form, and 16777217 has no exact float. Negative zero, NaN and the infinities are
    /// here as well.
    /// </summary>
    private static readonly float[] OddFloats =
    [
        0f, -0f, 200f, 0.5f, MathF.PI, 12345678f, 1e7f, 9999999f, 1e-5f, 0.0001f, -1.5f, float.MaxValue, float.MinValue,
        float.Epsilon, float.NaN, float.PositiveInfinity, float.NegativeInfinity, 3.4e38f, 16777217f,
    ];

    /// <summary>
    /// Some of these overflow a narrower getter: 1e39 is beyond float, and -2147483649 is one below
    /// the smallest int.
    /// </summary>
    private static readonly double[] OddDoubles =
    [
        0d, -0d, Math.PI, 1e15, 123456789012345d, 1e-300, double.MaxValue, double.MinValue, double.Epsilon, double.NaN,
        double.PositiveInfinity, double.NegativeInfinity, 3.4e38, 1e39, -2147483649d,
    ];

    /// <summary>
    /// The generator's upper bound is inclusive, hence Length - 1.
    /// </summary>
    private static Gen<T> AnyOf<T>(params T[] values) => Gen.Int[0, values.Length - 1].Select(i => values[i]);

    /// <summary>
    /// Equal shares of listed values, random bit patterns (which bring NaNs and subnormals) and
    /// ordinary numbers.
    /// </summary>
    private static readonly Gen<float> Floats = Gen.Frequency(
        (2, AnyOf(OddFloats)), (2, Gen.Int.Select(BitConverter.Int32BitsToSingle)), (2, Gen.Float[-1e9f, 1e9f]));

    private static readonly Gen<double> Doubles = Gen.Frequency(
        (2, AnyOf(OddDoubles)), (2, Gen.Long.Select(BitConverter.Int64BitsToDouble)), (2, Gen.Double[-1e18, 1e18]));

    /// <summary>
    /// Texts on which the getters disagree: "1.5" is a float but no int, and "abc" is neither.
    /// </summary>
    private static readonly Gen<string> Texts = AnyOf("", "1", "0", "abc", " -12 ", "1.5", "NaN", "1,000.5", "Привет");

    private static readonly Gen<Step> Steps = Gen.Select(
        Gen.Frequency((6, Gen.Int[0, 3]), (1, Gen.Int[4, 7])).Select(i => (Op)i),
        Gen.Int[0, Keys.Length - 1], Gen.Int, Floats, Doubles, Gen.Bool, Texts,
        (op, key, i, f, d, b, t) => new Step(op, key, i, f, d, b, t));

    [Fact]
    public void Any_mix_of_writes_reads_deletions_and_saves_gives_what_writing_the_text_at_once_gives()
    {
        // The real time stays at 30, so a save adds the same amount in both passes and the stored
        // texts can be compared.
        var game = new StateTestGame { RealTime = 30 };
        StateTestGame.AllowSaves();
        Steps.Array[1, 60].Fuzz(steps =>
        {
            var typed = Play(game, steps, eager: false);
            var eager = Play(game, steps, eager: true);
            Assert.Equal(eager, typed);
        }, 400);
    }

    [Fact]
    public void A_save_after_ten_minutes_of_meter_writes_every_frame_stores_the_text_of_writing_each_at_once()
    {
        var game = new StateTestGame { RealTime = 600 };
        StateTestGame.AllowSaves();

        var typed = MeterMinutes(game, eager: false);
        var eager = MeterMinutes(game, eager: true);

        // Comparing the enciphered texts works because equal JSON under the same password, salt
        // and vector gives equal output.
        Assert.Equal(eager.Stored, typed.Stored);
        Assert.Equal(eager.Values, typed.Values);
        // The last frame is 35,999, so floor 3 holds 35999 * 4 / 3600 = 39.99889, and the wrap
        // leaves 0.99889. The digits after that are float rounding, kept by the seven-digit text.
        Assert.Equal("0.9988899", game.Stored.items.Single(e => e.Key == ProfileKeys.FilledFillAmount.For(3)).Value);
        var json = AES.Decrypt(typed.Stored, ProfileCipherSettings.DefaultPassword, ProfileCipherSettings.DefaultSaltKey, ProfileCipherSettings.DefaultVIKey);
        // Runes was written first and time last, and rewriting the meters never moved them, so the
        // entries come in order of first write.
        Assert.StartsWith("{\"realtimeSinceStartup\":600,\"items\":[{\"Key\":\"Runes\",\"Value\":\"5\"},{\"Key\":\"_Filled.fillAmount0\",\"Value\":\"0.9997225\"},", json);
        Assert.EndsWith(",{\"Key\":\"time\",\"Value\":\"1700000600\"}]}", json);
    }

    [Fact]
    public void The_dump_lists_typed_values_as_their_text_in_profile_order()
    {
        _ = new StateTestGame();
        GameGPS.SetFloat(ProfileKeys.Coins, 12345678f);
        GameGPS.SetString(ProfileKeys.Time, "1700000000");
        GameGPS.SetBool(ProfileKeys.IsTutOver, true);
        GameGPS.SetDouble("d", Math.PI);

        var dump = new ProfileDumpSection().Build(Skyrise.Engine.GameEngine.Current).AsObject();

        Assert.Equal(
            [("Coins", "1.234568E+07"), ("time", "1700000000"), ("isTutOver", "1"), ("d", "3.14159265358979")],
            dump.Select(p => (p.Key, p.Value!.GetValue<string>())));
    }

    /// <summary>Ten building meters written every frame of ten minutes at 60 frames a second, then one save.</summary>
    private static (string Stored, string[] Values) MeterMinutes(StateTestGame game, bool eager)
    {
        // A fresh state also resets the play time; without it the second pass would save 1200
        // instead of 600.
        GameGPS.data = new DataState();
        GameGPS.SetInt(ProfileKeys.Runes, 5);
        for (var frame = 0; frame < 600 * 60; frame++)
            for (var floor = 0; floor < 10; floor++)
            {
                // Floor n fills n + 1 times in 3600 frames, and % 1 wraps the value into 0 up to
                // but not including 1. The integer product peaks at 359,990, which a float holds
                // exactly.
                var meter = frame * (floor + 1) / (60f * 60f) % 1f;
                Write(ProfileKeys.FilledFillAmount.For(floor), meter, eager);
            }
        GameGPS.SetString(ProfileKeys.Time, "1700000600");
        GameGPS.Save();
        // The values are listed in scrambled form. They can match only because both passes share
        // one game, and so one scrambling key.
        return (game.StoredText, GameGPS.data.items.Select(e => e.Key + "=" + e.Value).ToArray());
    }

    /// <summary>
    /// Plays <paramref name="steps"/> on a profile that starts with a duplicate key, and lists everything
    /// observable: after each step every getter on its key, each saved text, and the entries at the end.
    /// </summary>
    private static List<string> Play(StateTestGame game, Step[] steps, bool eager)
    {
        GameGPS.data = new DataState();
        // Duplicates go straight into the list, since the setters reuse an existing entry.
        GameGPS.data.items.Add(new SaveData("k0", B64X.Encode("7")));
        GameGPS.data.items.Add(new SaveData("k0", B64X.Encode("8")));
        var seen = new List<string>();
        foreach (var step in steps)
        {
            var key = Keys[step.Key];
            switch (step.Op)
            {
                case Op.SetInt: Write(key, step.Int, eager); break;
                case Op.SetFloat: Write(key, step.Float, eager); break;
                case Op.SetDouble: Write(key, step.Double, eager); break;
                case Op.SetBool: Write(key, step.Bool, eager); break;
                case Op.SetString: GameGPS.SetString(key, step.Text); break;
                case Op.Delete: GameGPS.DeleteKey(key); break;
                case Op.Save:
                    GameGPS.Save();
                    seen.Add("saved " + game.StoredText);
                    break;
                // Reading the text of a typed value forces its conversion in the middle of a
                // sequence. "absent" tells a missing key from an empty text.
                default: seen.Add("text " + GameGPS.GetString(key, "absent")); break;
            }
            // Reads the key as every type, whatever was written last. The defaults of -1 and true
            // differ from the zero and false of unparsable text, and comparing bits keeps -0 apart
            // from 0.
            seen.Add(string.Join(" ", key,
                GameGPS.HasKey(key),
                GameGPS.GetInt(key, -1).ToString(Invariant),
                BitConverter.SingleToInt32Bits(GameGPS.GetFloat(key, -1f)).ToString(Invariant),
                BitConverter.DoubleToInt64Bits(GameGPS.GetDouble(key, -1d)).ToString(Invariant),
                GameGPS.GetBool(key, true)));
        }
        seen.AddRange(GameGPS.data.items.Select(e => e.Key + "=" + e.Value));
        return seen;
    }

    // The eager path: the plain text each typed setter stores, put into the entry at once.
    private static void Write(string key, int value, bool eager)
    {
        if (eager) GameGPS.ReplaceItem(key, value.ToString(Invariant));
        else GameGPS.SetInt(key, value);
    }

    private static void Write(string key, float value, bool eager)
    {
        // FloatText is production code, so this comparison covers when the text is made, not its
        // format; GameGPSValueTests pins the format.
        if (eager) GameGPS.ReplaceItem(key, GameGPS.FloatText(value));
        else GameGPS.SetFloat(key, value);
    }

    private static void Write(string key, double value, bool eager)
    {
        if (eager) GameGPS.ReplaceItem(key, GameGPS.DoubleText(value));
        else GameGPS.SetDouble(key, value);
    }

    private static void Write(string key, bool value, bool eager)
    {
        if (eager) GameGPS.ReplaceItem(key, value ? "1" : "0");
        else GameGPS.SetBool(key, value);
    }
}
