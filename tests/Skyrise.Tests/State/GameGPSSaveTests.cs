/*
 * Checks when GameGPS.Save writes the profile, what the next start reads back, and what becomes of
 * stored text that can't be read. A StateTestGame supplies the clock, store and log; the tests
 * then drive the static GameGPS and look at its data, the store or the log lines. A second
 * StateTestGame over the same MemoryStringStore plays the part of a restart. The tutorial flags
 * are static as well and have to be set before Save, because they decide whether it writes.
 */
using Skyrise.Engine.Platform;
using Skyrise.Game.Engagement;
using Skyrise.Game.State;

namespace Skyrise.Tests.State;

[Collection(GameStaticsCollection.Name)]
public class GameGPSSaveTests
{
    /// <summary>
    /// An unfinished main tutorial blocks the save. Once it is over, a playing expedition tutorial
    /// still lets stage 4 through but blocks stage 5; with none playing, the stage (9 here) has no
    /// effect.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0, false)]
    [InlineData(false, true, 2, false)]
    [InlineData(true, false, 9, true)]
    [InlineData(true, true, 4, true)]
    [InlineData(true, true, 5, false)]
    public void Saving_waits_for_the_main_tutorial_and_skips_the_middle_of_the_expedition_tutorial(
        bool tutorialOver, bool expeditionTutorialPlaying, int expeditionStage, bool written)
    {
        var game = new StateTestGame { RealTime = 50 };
        TutorialScript.isTutOver = tutorialOver;
        TutorialScript.isPlayExtTut = expeditionTutorialPlaying;
        TutorialScript.stageExp = expeditionStage;
        var inventorySaves = 0;
        // The counter shows that a blocked save leaves the inventory alone too, so a refused call
        // has no partial effect.
        GameGPS.SaveInventory = () => inventorySaves++;
        GameGPS.SetInt(ProfileKeys.Gems, 3);

        GameGPS.Save();

        Assert.Equal(written, game.Store.HasKey(GameGPS.StoreEntry));
        Assert.Equal(written ? 50f : 0f, GameGPS.data.realtimeSinceStartup);
        Assert.Equal(written ? 1 : 0, inventorySaves);
    }

    [Fact]
    public void Each_save_raises_the_play_time_by_the_time_since_the_process_started()
    {
        var game = new StateTestGame { RealTime = 100 };
        StateTestGame.AllowSaves();

        GameGPS.Save();
        Assert.Equal(100f, GameGPS.data.realtimeSinceStartup);
        // The second save adds the whole 110 s, not the 10 s since the first one: 100 + 110 = 210.
        game.RealTime = 110;
        GameGPS.Save();

        Assert.Equal(210f, GameGPS.data.realtimeSinceStartup);
        Assert.Equal(210f, game.Stored.realtimeSinceStartup);
    }

    [Fact]
    public void The_next_run_reads_back_what_was_saved_and_the_inventory_record_lands_one_save_late()
    {
        var store = new MemoryStringStore();
        // Two saves at a real time of 7 add 7 each, which gives the 14 expected at the end.
        _ = new StateTestGame(store: store) { RealTime = 7 };
        StateTestGame.AllowSaves();
        var record = 0;
        // Numbering the records shows which save a stored copy came from: the second save writes
        // "record 1" and then leaves "record 2" in memory.
        GameGPS.SaveInventory = () => GameGPS.SetString(ProfileKeys.Inventory, "record " + ++record);
        Currency.AddCoins(0.5f);
        Currency.AddGems(20);
        GameGPS.SetString(ProfileKeys.Time, "1700000000");
        GameGPS.Save();
        GameGPS.Save();

        var second = new StateTestGame(store: store);
        // Initialize has to run before LoadCurrency, which takes the balances from the loaded
        // profile.
        GameGPS.Initialize(false, null, null);
        Currency.LoadCurrency();

        Assert.Equal(200.5f, Currency.Coins);
        Assert.Equal(20, Currency.Gems);
        Assert.Equal("1700000000", GameGPS.GetString(ProfileKeys.Time));
        // The store writes its text before the inventory adds its record, so the stored copy holds the previous one.
        Assert.Equal("record 1", GameGPS.GetString(ProfileKeys.Inventory));
        Assert.Equal(14f, GameGPS.data.realtimeSinceStartup);
        Assert.True(GameGPS.isInit);
        _ = second;
    }

    /// <summary>
    /// The rows fail at successive stages: decoding, the cipher (17 bytes is not a multiple of the
    /// 16-byte block), JSON parsing, the type of a field, and finally a well-formed entry without a
    /// key.
    /// </summary>
    public static TheoryData<string, string> UnreadableTexts => new()
    {
        { "not Base64", "this is not base64!" },
        { "not whole blocks", Convert.ToBase64String(new byte[17]) },
        { "not JSON", Encipher("not json at all") },
        { "not a profile", Encipher("{\"realtimeSinceStartup\":\"soon\",\"items\":[]}") },
        { "an entry with a null key", Encipher("{\"realtimeSinceStartup\":1,\"items\":[{\"Key\":null,\"Value\":\"1\"}]}") },
    };

    /// <summary>
    /// Uses the profile's default settings, so the text decrypts properly and the failure comes
    /// from its content.
    /// </summary>
    private static string Encipher(string text) => AES.Encrypt(
        System.Text.Encoding.UTF8.GetBytes(text), ProfileCipherSettings.DefaultPassword, ProfileCipherSettings.DefaultSaltKey, ProfileCipherSettings.DefaultVIKey);

    [Theory]
    [MemberData(nameof(UnreadableTexts))]
    public void An_unreadable_stored_profile_is_kept_in_a_file_beside_the_store_and_the_game_starts_empty(string kind, string text)
    {
        var dir = Directory.CreateTempSubdirectory("skyrise-state-").FullName;
        try
        {
            var store = new MemoryStringStore();
            store.SetString(GameGPS.StoreEntry, text);
            var game = new StateTestGame(dataDirectory: dir, store: store);
            StateTestGame.AllowSaves();

            GameGPS.Initialize(false, null, null);
            Assert.Empty(GameGPS.data.items);
            GameGPS.SetInt(ProfileKeys.Runes, 1);
            // This save replaces the unreadable entry in the store, so the copy must have been
            // made during Initialize.
            GameGPS.Save();

            var kept = Assert.Single(Directory.GetFiles(dir, "profile-unreadable-*.txt"));
            // The name holds a time to the second, so an exact match relies on the test game's
            // clock being fixed.
            Assert.Equal("profile-unreadable-20231114-221320.txt", Path.GetFileName(kept));
            Assert.Equal(text, File.ReadAllText(kept));
            Assert.Contains(game.Log.Lines, l => l.StartsWith("warn:", StringComparison.Ordinal) && l.Contains(kept, StringComparison.Ordinal));
            Assert.Equal(ProfileKeys.Runes, Assert.Single(game.Stored.items).Key);
            _ = kind;
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void Without_a_data_directory_the_unreadable_text_is_kept_under_a_second_store_entry()
    {
        var store = new MemoryStringStore();
        store.SetString(GameGPS.StoreEntry, "%%%");
        // No data directory is passed, which leads to the fallback entry in the store.
        var game = new StateTestGame(store: store);

        GameGPS.Initialize(false, null, null);

        Assert.Equal("%%%", store.GetString(GameGPS.UnreadableStoreEntry));
        Assert.Contains(game.Log.Lines, l => l.Contains(GameGPS.UnreadableStoreEntry, StringComparison.Ordinal));
        Assert.Empty(GameGPS.data.items);
    }
}
