/*
 * Pins the text rules of the profile: what the typed setters store, how the getters read arbitrary
 * text, and how entries are found, ordered and scrambled in memory. The tests begin with a new
 * StateTestGame, because GameGPS is static and would otherwise still hold entries from before. The
 * two theories meet at the plain text: SetString feeds the getters, and GetString shows what the
 * setters made. The later tests look into data.items, where values are scrambled and need B64X to
 * be read or planted.
 */
using System.Globalization;
using Skyrise.Game;
using Skyrise.Game.State;

namespace Skyrise.Tests.State;

[Collection(GameStaticsCollection.Name)]
public class GameGPSValueTests
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>
    /// Absent and unparsable are different cases: with a default of 5, no entry gives 5 but "abc"
    /// gives 0. An int out of range (99999999999) or with a fraction also gives 0. For a flag "1"
    /// is true, while the word "true" reads as false. Floats accept spaces, thousands separators
    /// and exponents.
    /// </summary>
    [Theory]
    // stored plain text (null: key absent), getter, default, expected
    [InlineData(null, "int", "5", "5")]
    [InlineData("abc", "int", "5", "0")]
    [InlineData(" -12 ", "int", "5", "-12")]
    [InlineData("+3", "int", "0", "3")]
    [InlineData("1.5", "int", "9", "0")]
    [InlineData("99999999999", "int", "9", "0")]
    [InlineData(null, "bool", "True", "True")]
    [InlineData("1", "bool", "False", "True")]
    [InlineData("0", "bool", "True", "False")]
    [InlineData("true", "bool", "True", "False")]
    [InlineData("", "bool", "True", "False")]
    [InlineData(null, "float", "200", "200")]
    [InlineData("1.234568E+07", "float", "0", "12345680")]
    [InlineData(" 1,000.5 ", "float", "0", "1000.5")]
    [InlineData("-2.5e-3", "float", "0", "-0.0025")]
    [InlineData("x", "float", "7", "0")]
    [InlineData("3.14159265358979", "double", "0", "3.14159265358979")]
    [InlineData("", "double", "7", "0")]
    [InlineData(null, "string", "dflt", "dflt")]
    [InlineData("", "string", "dflt", "")]
    [InlineData("Привет <color=yellow>", "string", "", "Привет <color=yellow>")]
    public void Getters_give_the_default_for_an_absent_key_and_zero_for_an_unparsable_value(string? stored, string getter, string defaultText, string expected)
    {
        _ = new StateTestGame();
        // A null row writes nothing, so the key stays absent. An empty text is written and counts
        // as present, which is why the string getter returns "" there and not the default.
        if (stored != null) GameGPS.SetString("k", stored);

        // The default and the result both travel as text, so one theory can serve five getters.
        // "R" prints the double with enough digits to show a lost one.
        var read = getter switch
        {
            "int" => GameGPS.GetInt("k", int.Parse(defaultText, Invariant)).ToString(Invariant),
            "bool" => GameGPS.GetBool("k", bool.Parse(defaultText)).ToString(),
            "float" => GameGPS.GetFloat("k", float.Parse(defaultText, Invariant)).ToString(Invariant),
            "double" => GameGPS.GetDouble("k", double.Parse(defaultText, Invariant)).ToString("R", Invariant),
            _ => GameGPS.GetString("k", defaultText),
        };

        Assert.Equal(expected, read);
    }

    /// <summary>
    /// Floats keep seven significant digits and doubles fifteen. 12345678 needs eight, so it
    /// becomes 1.234568E+07, while 9999999 still fits as it is. Small values switch to an exponent
    /// between 0.0001 and 1E-05, and negative zero loses its sign.
    /// </summary>
    [Theory]
    [InlineData("float", 200.0, "200")]
    [InlineData("float", 0.5, "0.5")]
    [InlineData("float", Math.PI, "3.141593")]
    [InlineData("float", 12345678.0, "1.234568E+07")]
    [InlineData("float", 1e7, "1E+07")]
    [InlineData("float", 9999999.0, "9999999")]
    [InlineData("float", 1e-5, "1E-05")]
    [InlineData("float", 0.0001, "0.0001")]
    [InlineData("float", -0.0, "0")]
    [InlineData("float", -1.5, "-1.5")]
    [InlineData("double", Math.PI, "3.14159265358979")]
    [InlineData("double", 1e15, "1E+15")]
    [InlineData("double", 123456789012345.0, "123456789012345")]
    [InlineData("int", -42.0, "-42")]
    [InlineData("bool", 1.0, "1")]
    [InlineData("bool", 0.0, "0")]
    public void Setters_store_the_plain_text_of_their_type(string setter, double value, string expectedText)
    {
        _ = new StateTestGame();
        switch (setter)
        {
            // The rows carry doubles, so the cast comes first: pi is rounded to a float and then
            // to seven digits, giving 3.141593.
            case "float": GameGPS.SetFloat("k", (float)value); break;
            case "double": GameGPS.SetDouble("k", value); break;
            case "int": GameGPS.SetInt("k", (int)value); break;
            default: GameGPS.SetBool("k", value != 0); break;
        }

        Assert.Equal(expectedText, GameGPS.GetString("k"));
    }

    [Fact]
    public void Entries_keep_their_order_and_each_key_has_one_entry()
    {
        _ = new StateTestGame();
        GameGPS.SetFloat(ProfileKeys.Coins, 12345678f);
        GameGPS.SetInt(ProfileKeys.LvlBuild.For(1), 1);
        GameGPS.SetInt(ProfileKeys.LvlBuild.For(10), 10);
        GameGPS.SetInt(ProfileKeys.Runes, 5);
        // Writing an existing key again changes it in place; it stays second in the list instead
        // of moving to the end.
        GameGPS.SetInt(ProfileKeys.LvlBuild.For(1), 2);
        // Empty and null keys are ignored without an exception: no entry appears, and reading ""
        // gives the default of 4.
        GameGPS.SetInt("", 7);
        GameGPS.SetInt(null, 7);

        Assert.Equal(["Coins", "lvlBuild1", "lvlBuild10", "Runes"], GameGPS.data.items.Select(e => e.Key));
        // The getter returns what the seven-digit text holds, 12345680, although 12345678 was set
        // and nothing was saved in between.
        Assert.Equal(12345680f, GameGPS.GetFloat(ProfileKeys.Coins));
        Assert.Equal(2, GameGPS.GetInt("lvlBuild1"));
        Assert.Equal(10, GameGPS.GetInt("lvlBuild10"));
        Assert.Equal(4, GameGPS.GetInt("", 4));
        Assert.False(GameGPS.HasKey(null));
        Assert.True(GameGPS.HasKey("lvlBuild10"));

        // The key must match in full: removing "lvlBuild1" leaves "lvlBuild10" in place. Deleting
        // an absent key does nothing.
        GameGPS.DeleteKey("lvlBuild1");
        GameGPS.DeleteKey("absent");
        Assert.Equal(["Coins", "lvlBuild10", "Runes"], GameGPS.data.items.Select(e => e.Key));
    }

    [Fact]
    public void The_first_of_duplicate_entries_is_read_and_written()
    {
        _ = new StateTestGame();
        // The list holds scrambled values, so entries added by hand have to go through B64X.Encode
        // to be readable.
        GameGPS.data.items.Add(new SaveData("Gems", B64X.Encode("1")));
        GameGPS.data.items.Add(new SaveData("Gems", B64X.Encode("2")));

        GameGPS.SetInt("Gems", 3);

        Assert.Equal(3, GameGPS.GetInt("Gems"));
        // The second entry keeps its 2, so the write reached the first entry and did not merge the
        // duplicates.
        Assert.Equal("2", B64X.Decode(GameGPS.data.items[1].Value));
    }

    [Fact]
    public void Values_are_scrambled_with_a_key_of_the_run_while_the_stored_text_holds_them_plain()
    {
        var scrambled = new List<string>();
        var stored = new List<DataState>();
        for (var run = 0; run < 2; run++)
        {
            // A new game gets a new scrambling key, so the same text looks different in the two
            // rounds.
            var game = new StateTestGame();
            StateTestGame.AllowSaves();
            GameGPS.SetString("Inventory", "{\"Money\":\"10000\"}");
            scrambled.Add(GameGPS.data.items[0].Value);
            GameGPS.Save();
            stored.Add(game.Stored);
        }

        Assert.NotEqual(scrambled[0], scrambled[1]);
        Assert.NotEqual(Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes("{\"Money\":\"10000\"}")), scrambled[0]);
        // The scrambling key changes between runs, so a value stored in scrambled form could not
        // be read by the next one. Save has to undo it first.
        Assert.All(stored, s => Assert.Equal("{\"Money\":\"10000\"}", s.items.Single().Value));
    }
}
