using Skyrise.Engine.Platform;
using Skyrise.Engine.Scenes;
using Skyrise.Game.State;

namespace Skyrise.Tests.State;

/// <summary>
/// These tests change the same GameGPS and Currency statics as other state tests, and sharing the
/// collection keeps them from running at the same time.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class CloudCopyTests
{
    [Fact]
    public void The_bytes_are_a_serialised_string_record()
    {
        byte[] expected =
        [
            0x00, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 1, 0, 0, 0, 0, 0, 0, 0,
            0x06, 1, 0, 0, 0, 2, (byte)'a', (byte)'b',
            0x0B,
        ];

        Assert.Equal(expected, CloudCopyBytes.ToByteArray("ab"));
    }

    /// <summary>
    /// Each length byte holds seven bits, lowest first, with the high bit set when more follow. 127
    /// fits in one byte and 128 needs two. For 20000 the low bits are 0x20, written 0xA0; the
    /// remaining 156 gives 0x1C, written 0x9C; the last 1 ends it.
    /// </summary>
    [Theory]
    [InlineData(0, new byte[] { 0 })]
    [InlineData(127, new byte[] { 0x7F })]
    [InlineData(128, new byte[] { 0x80, 0x01 })]
    [InlineData(20000, new byte[] { 0xA0, 0x9C, 0x01 })]
    public void Texts_of_any_length_go_there_and_back_with_a_7_bit_length(int length, byte[] lengthBytes)
    {
        var text = new string('x', length);

        var bytes = CloudCopyBytes.ToByteArray(text);

        // The length starts at offset 22, after a header of 17 bytes, the record's type byte and
        // its four-byte number.
        Assert.Equal(lengthBytes, bytes.Skip(22).Take(lengthBytes.Length));
        Assert.Equal(text, CloudCopyBytes.ToSource(bytes));
    }

    [Fact]
    public void The_length_counts_utf8_bytes()
    {
        var bytes = CloudCopyBytes.ToByteArray("ключ");

        // Four Cyrillic letters take two bytes each, so counting characters would give 4 and cut
        // the text in half when read.
        Assert.Equal(8, bytes[22]);
        Assert.Equal("ключ", CloudCopyBytes.ToSource(bytes));
    }

    public static TheoryData<string, byte[]> DamagedBytes()
    {
        var good = CloudCopyBytes.ToByteArray("abc");
        // Changes one byte in a fresh copy, so the rows do not spoil one another.
        byte[] With(int at, byte value) { var b = good.ToArray(); b[at] = value; return b; }
        // Each row breaks one rule and leaves the rest intact where it can. The endless length has
        // six bytes that all ask for another, more than a 32-bit length can use. In the UTF-8 row
        // the length and end byte are right, but 0x28 cannot follow 0xC3.
        return new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "wrong first byte", With(0, 1) },
            { "wrong header value", With(5, 0) },
            { "not a string record", With(17, 0x07) },
            { "length beyond the data", With(22, 100) },
            { "length that never ends", [.. good.Take(22), 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF] },
            { "bad UTF-8", [.. good.Take(22), 2, 0xC3, 0x28, 0x0B] },
            { "no end byte", good.Take(good.Length - 1).ToArray() },
            { "bytes after the end", [.. good, 0] },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedBytes))]
    public void Damaged_bytes_are_a_format_error(string kind, byte[] bytes)
    {
        // One exception type for every kind of damage lets a caller handle a bad copy in one
        // place, whether the fault lies in the header, the length or the text.
        var e = Assert.Throws<FormatException>(() => CloudCopyBytes.ToSource(bytes));
        Assert.False(string.IsNullOrEmpty(e.Message), kind);
    }

    /// <summary>
    /// The live profile has 100 s of play. A copy with 500 s wins and brings its 999 coins; with
    /// 100 s it is a tie, and a tie keeps the live profile, as does 50 s.
    /// </summary>
    [Theory]
    [InlineData(500f, 999f)]
    [InlineData(100f, 5f)]
    [InlineData(50f, 5f)]
    public void At_start_a_cloud_copy_with_more_play_time_replaces_the_live_profile(float cloudPlayTime, float expectedCoins)
    {
        var store = new MemoryStringStore();
        store.SetString(GameGPS.StoreEntry, StateTestGame.StoredTextOf(100f, ("Coins", "5")));
        var game = new StateTestGame(store: store);
        PutCloudCopy(game, StateTestGame.StoredTextOf(cloudPlayTime, ("Coins", "999"), ("Gems", "3")));
        var messages = new List<string>();

        GameGPS.Initialize(true, messages.Add, null);
        // The currency values are read from whichever profile Initialize settled on, so they must
        // be loaded after it.
        Currency.LoadCurrency();

        Assert.Equal([GameGPS.MessageStarted], messages);
        Assert.Equal(expectedCoins, Currency.Coins);
        Assert.Equal(Math.Max(100f, cloudPlayTime), GameGPS.data.realtimeSinceStartup);
    }

    [Fact]
    public void A_damaged_cloud_copy_is_reported_and_the_live_profile_kept()
    {
        var store = new MemoryStringStore();
        store.SetString(GameGPS.StoreEntry, StateTestGame.StoredTextOf(100f, ("Coins", "5")));
        var game = new StateTestGame(store: store);
        // The record claims nine hours of play, far more than the live 100 s, so it is passed over
        // for its unreadable bytes and not for its time.
        game.Cloud.Put(new SavedGame(GameGPS.CloudSaveName, [0x00, 1, 2], TimeSpan.FromHours(9), ""));
        var messages = new List<string>();

        GameGPS.Initialize(true, messages.Add, null);

        var message = Assert.Single(messages);
        Assert.StartsWith(GameGPS.MessageCloudUnreadable, message, StringComparison.Ordinal);
        // The message must be longer than its fixed opening, so that it also says what was wrong
        // with the copy.
        Assert.True(message.Length > GameGPS.MessageCloudUnreadable.Length);
        Assert.Equal(5f, GameGPS.GetFloat(ProfileKeys.Coins));
    }

    /// <summary>
    /// The first row would sign in if asked, but without a network it must stay signed out. In all
    /// three rows the game starts and the callback hears one message.
    /// </summary>
    [Theory]
    [InlineData(false, true, "Запуск без подключения к сети.")]
    [InlineData(true, false, "Ошибка авторизации / запуск без него.")]
    [InlineData(true, true, "Успешный запуск!")]
    public void Start_up_is_reported_once_whether_or_not_the_service_can_be_reached(bool reachable, bool signInSucceeds, string expected)
    {
        var game = new StateTestGame();
        game.Network.IsReachable = reachable;
        game.Cloud.SignInSucceeds = signInSucceeds;
        var messages = new List<string>();

        GameGPS.Initialize(true, messages.Add, null);
        // The second call must stay silent: the list still holds a single message afterwards.
        GameGPS.Initialize(true, messages.Add, null);

        Assert.Equal([expected], messages);
        Assert.Equal(reachable && signInSucceeds, game.Cloud.IsSignedIn);
    }

    [Fact]
    public void Each_save_commits_the_stored_text_with_the_play_time_and_a_date()
    {
        var game = new StateTestGame { RealTime = 42 };
        StateTestGame.AllowSaves();
        GameGPS.Initialize(true, null, null);
        GameGPS.SetInt(ProfileKeys.Runes, 8);

        GameGPS.Save();

        var copy = game.Cloud.Peek(GameGPS.CloudSaveName)!;
        // The cloud gets the very text that went to the local store, wrapped in the record format,
        // so both copies open with the same settings.
        Assert.Equal(game.StoredText, CloudCopyBytes.ToSource(copy.Data));
        Assert.Equal(TimeSpan.FromSeconds(42), copy.PlayedTime);
        Assert.Equal("Saved at: 11/14/2023 22:13:20", copy.Description);
    }

    [Fact]
    public void The_loader_starts_the_store_reports_completion_once_and_survives_scene_changes()
    {
        // Filled in by the scene's builder, which runs only when the engine boots, and so null
        // until then.
        GameGPSLoader? loader = null;
        var completions = 0;
        var scenes = new SceneCatalogue();
        scenes.Register("Start", 0, c =>
        {
            loader = c.Create("GameGPSLoader").AddComponent<GameGPSLoader>();
            // Set while the scene is being built, before the engine takes its first step, so that
            // the loader finds the callback when it finishes.
            loader.complete = () => completions++;
        });
        var game = new StateTestGame(scenes: scenes);

        game.Engine.Boot(0);
        game.Engine.Step(0.1f);

        Assert.True(GameGPS.isInit);
        Assert.Equal(1, completions);
        // The loader was created in the Start scene but must end up in the persistent one, which
        // is what keeps it alive when scenes change.
        Assert.Same(game.Engine.Scenes.Persistent, loader!.GameObject.Scene);
        Assert.Contains("info: " + GameGPS.MessageStarted, game.Log.Lines);
    }

    /// <summary>
    /// The record's own play time is zero on purpose: the choice between the profiles has to come
    /// from the time inside the stored text, or the 500 s copy would lose.
    /// </summary>
    private static void PutCloudCopy(StateTestGame game, string storedText) =>
        game.Cloud.Put(new SavedGame(GameGPS.CloudSaveName, CloudCopyBytes.ToByteArray(storedText), TimeSpan.Zero, "Saved at: earlier"));
}
