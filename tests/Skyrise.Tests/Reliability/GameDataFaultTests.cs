/*
 * Starts the game on damaged, odd or incomplete saved values and checks that it still runs,
 * repairs what it can and saves sensible values. Inventory and key timer tests plant their values
 * through the setup callback of ItemsTestGame. The others share one temporary directory: they
 * write a profile into its store file, or let an earlier host save one, and then boot a host on
 * it. An earlier host is told it is quitting before the next one starts on the same directory.
 */
using Skyrise.Engine.Platform;
using Skyrise.Game.Battle;
using Skyrise.Game.Fighters.Chests;
using Skyrise.Game.Hosting;
using Skyrise.Game.Items;
using Skyrise.Game.State;
using Skyrise.Tests.Items;

namespace Skyrise.Tests.Reliability;

/// <summary>Values inside the profile that came back damaged or were written wrongly, and what the game makes of them.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class GameDataFaultTests : IDisposable
{
    /// <summary>
    /// One readable stack of four common keys, placed in the damaged records beside the faulty
    /// part.
    /// </summary>
    private const string Keys = "{\"Item\":\"key_common\",\"Size\":0,\"Counter\":4,\"Position\":{\"x\":75,\"y\":75}}";
    /// <summary>
    /// The test framework creates a new instance for each test case, so cases do not see each
    /// other's saves, while all hosts within one case do.
    /// </summary>
    private readonly TempDirectory dir = new();

    public void Dispose() => dir.Dispose();

    /// <summary>
    /// Pairs of a description, shown when the check fails, and a record. The faults range from a
    /// record that cannot be parsed at all to a single bad stack or balance next to good data.
    /// </summary>
    public static TheoryData<string, string> RepairedRecords() => new()
    {
        { "a key given twice at the top", "{\"items\":[" + Keys + "],\"items\":[],\"Field\":[],\"Money\":\"10\"}" },
        { "a key given twice in a stack", "{\"items\":[{\"Item\":\"key_common\",\"Item\":\"key_gold\",\"Size\":0,\"Counter\":4}],\"Money\":\"10\"}" },
        { "not JSON", "{\"items\":[" + Keys },
        { "a stack that cannot be read", "{\"items\":[{\"Item\":\"key_gold\",\"Counter\":\"many\"}," + Keys + "],\"Money\":\"10\"}" },
        { "money that is not a number", "{\"items\":[" + Keys + "],\"Money\":\"lots\"}" },
    };

    [Theory]
    [MemberData(nameof(RepairedRecords))]
    public void A_damaged_inventory_record_never_stops_the_street_and_is_kept_whole_before_it_is_repaired(string kind, string record)
    {
        var game = new ItemsTestGame(() => GameGPS.SetString(ProfileKeys.Inventory, record));
        game.Step(3);

        // The copy must equal the planted text character for character, including the parts that
        // could not be read.
        Assert.True(record == game.Engine.Store.GetString("inventory-repaired"), kind);
        Assert.Contains(game.Log.Lines, l => l.Contains("inventory-repaired", StringComparison.Ordinal));
    }

    [Fact]
    public void A_record_without_repairs_keeps_no_copy()
    {
        // One key and 24 empty places make a field of 25 entries that agrees with the single
        // stack, leaving nothing to repair.
        var field = "[\"key_common\"" + string.Concat(Enumerable.Repeat(",\"\"", 24)) + "]";
        var record = "{\"items\":[" + Keys + "],\"Field\":" + field + ",\"Money\":\"10\"}";
        var game = new ItemsTestGame(() => GameGPS.SetString(ProfileKeys.Inventory, record));

        Assert.False(game.Engine.Store.HasKey("inventory-repaired"));
    }

    [Fact]
    public void A_free_key_wait_that_ran_out_while_away_is_saved_as_ended()
    {
        // Building the game does all the work, so the object itself is not needed. The wait had
        // 591 seconds left and 7200 went by, which would leave -6609 if the result were not held
        // at zero.
        _ = new ItemsTestGame(() =>
        {
            GameGPS.SetFloat(ProfileKeys.TimerForKey, 591f);
            GameManager.timePassed = 7200;
        });

        Assert.Equal(0f, ShopScript.timerForKey);
        // The fallback of -1 tells a saved zero from an entry that is missing.
        Assert.Equal(0f, GameGPS.GetFloat(ProfileKeys.TimerForKey, -1f));
    }

    [Fact]
    public void Test_mode_on_a_saved_game_adds_to_its_purse_and_owns_its_fighters_in_the_profile()
    {
        var first = BootToStreet(testMode: false);
        Currency.SetCoins(1000f);
        GameGPS.Save();
        first.Engine.NotifyQuitting();

        var test = BootToStreet(testMode: true);
        // The 1000 saved coins plus 20,000,000 from test mode; a balance replaced instead of added
        // to would lack the 1000.
        Assert.Equal(20_001_000f, Currency.Coins);
        GameGPS.Save();
        test.Engine.NotifyQuitting();

        BootToStreet(testMode: false);
        // Read after a start without test mode, so the fighters can only be owned because the
        // profile kept them.
        foreach (var fighter in GameManager.TestModeFighters) Assert.True(MobSpawner.curMobNeedSpawn[fighter], "fighter " + fighter);
    }

    /// <summary>
    /// Each first string holds name=value pairs parted by spaces, which the test splits on both
    /// signs; a value can therefore contain neither a space nor an equals sign.
    /// </summary>
    public static TheoryData<string, string> OddSavedValues() => new()
    {
        { "listCount=1700000000", "a roster count that made start-up loop over billions of keys" },
        { "playExpedition0=1 curExpeditiontime0=3.4E+38", "a run's time left that overflowed the slot clock" },
        { "timeFloat=NaN timerForKey=Infinity Coins=NaN", "timers and a balance that are not numbers" },
        { "timerX2=-Infinity runesVault=1e39 curTime=NaN", "timers past the range of a float" },
    };

    [Theory]
    [MemberData(nameof(OddSavedValues))]
    public void A_game_started_on_odd_saved_values_runs_and_saves(string values, string what)
    {
        var profile = new DataState { realtimeSinceStartup = 50 };
        profile.items.Add(new SaveData(ProfileKeys.IsTutOver, "1"));
        profile.items.Add(new SaveData(ProfileKeys.CurScene, "3"));
        foreach (var pair in values.Split(' ')) profile.items.Add(new SaveData(pair.Split('=')[0], pair.Split('=')[1]));
        // The profile goes straight into the store file before any host exists, so the boot below
        // meets these values as if an earlier session had saved them.
        new FileStringStore(dir.File("store.json"), new MemoryLog()).SetString(GameGPS.StoreEntry, StoredProfile.Write(profile, ProfileCipherSettings.Defaults));

        var host = BootToStreet(testMode: false);
        host.Wait(3);
        GameGPS.Save();

        // Checked after three seconds of play and a save, so a NaN or infinity that creeps into
        // the balance during play is caught as well as one that was loaded.
        Assert.True(float.IsFinite(Currency.Coins), what);
    }

    [Theory]
    [InlineData("0")]
    [InlineData("-1")]
    [InlineData("6")]
    [InlineData("2147483647")]
    public void A_fighter_card_opens_on_a_star_count_outside_one_to_five(string stars)
    {
        var profile = new DataState { realtimeSinceStartup = 50 };
        profile.items.Add(new SaveData(ProfileKeys.IsTutOver, "1"));
        // All test mode fighters get the odd star count, and the boot in test mode makes them
        // owned, so whichever card comes first carries it.
        foreach (var fighter in GameManager.TestModeFighters) profile.items.Add(new SaveData(ProfileKeys.StarCount.For(fighter), stars));
        new FileStringStore(dir.File("store.json"), new MemoryLog()).SetString(GameGPS.StoreEntry, StoredProfile.Write(profile, ProfileCipherSettings.Defaults));
        var host = BootToStreet(testMode: true);

        host.Click("Canvas/HeaderUI/NavBar/FightersButton");
        host.Frames(14);
        host.Click("Canvas/PanelUpgradeParent/PanelUpgrade/Scroll/Content/Mob0/PortraitButton");
        host.Frames(14);

        // The opened panel must show the fighter of the first card, which proves that the click
        // got through and the panel was filled.
        Assert.Equal(GameManager.TestModeFighters[0], host.Engine.Find("PanelCurUpgradeParent")!.GetComponentInChildren<Skyrise.Game.Fighters.PanelCurUpgrade>()!._curId);
    }

    [Theory]
    [InlineData(null, "3")]
    [InlineData("0", "3")]
    [InlineData("abc", "6")]
    public void A_game_saved_on_a_later_street_without_its_tutorial_flag_takes_taps(string? tutorialOver, string street)
    {
        var profile = new DataState { realtimeSinceStartup = 50 };
        profile.items.Add(new SaveData(ProfileKeys.CurScene, street));
        // With null the entry is left out altogether, which is a different case from a flag saved
        // as 0 or as text that is not a number.
        if (tutorialOver != null) profile.items.Add(new SaveData(ProfileKeys.IsTutOver, tutorialOver));
        new FileStringStore(dir.File("store.json"), new MemoryLog()).SetString(GameGPS.StoreEntry, StoredProfile.Write(profile, ProfileCipherSettings.Defaults));

        var host = BootWithTutorialAsSaved();
        TapThroughTheFirstTexts(host);

        // The taps must leave the player on the street that was saved, not send them to another
        // scene.
        Assert.Equal(int.Parse(street, System.Globalization.CultureInfo.InvariantCulture), host.Engine.Scenes.Active!.BuildIndex);
    }

    [Fact]
    public void A_normal_start_after_a_test_mode_run_takes_taps()
    {
        // This run boots with the tutorial marked as finished and saves; the next start gets no
        // such option and has only the profile to go by.
        var test = BootToStreet(testMode: true);
        GameGPS.Save();
        test.Engine.NotifyQuitting();

        var host = BootWithTutorialAsSaved();
        TapThroughTheFirstTexts(host);

        Assert.True(host.Engine.Scenes.Active!.BuildIndex > GameManager.FirstStreetScene);
    }

    /// <summary>
    /// Unlike BootToStreet, this leaves FinishedTutorial unset, so the state of the tutorial comes
    /// from the saved profile.
    /// </summary>
    private GameHost BootWithTutorialAsSaved()
    {
        var host = new GameHost(new GameHostOptions { DataDirectory = dir.Path, Seed = 1, ClockStart = 1_700_000_000, Log = new MemoryLog() }).Boot();
        // Streets have the build indexes 2 to 6; waiting for one of them passes over the scenes
        // shown before it.
        host.WaitUntil(() => host.Engine.Scenes.Active?.BuildIndex is >= 2 and <= 6, maxSeconds: 20);
        host.Frames(3);
        return host;
    }

    private static void TapThroughTheFirstTexts(GameHost host)
    {
        // The tutorial's first text takes a moment to grow in; after its third, it points at the first building.
        host.Wait(2);
        // Four taps, one more than the three texts, so the last one falls after the texts would
        // have ended.
        for (var i = 0; i < 4; i++)
        {
            host.Press(540, 1200);
            host.Release(540, 1200);
            host.Wait(1);
        }
    }

    /// <summary>
    /// Seed and clock start are the same on each call, so two starts in one test differ only by
    /// test mode and by what the directory holds.
    /// </summary>
    private GameHost BootToStreet(bool testMode)
    {
        // A player past the tutorial: a game saves only once it is over.
        var host = new GameHost(new GameHostOptions { DataDirectory = dir.Path, Seed = 1, ClockStart = 1_700_000_000, Log = new MemoryLog(), TestMode = testMode, FinishedTutorial = true }).Boot();
        host.WaitUntil(() => host.Engine.Scenes.Active?.BuildIndex is >= 2 and <= 6, maxSeconds: 20);
        host.Frames(3);
        return host;
    }
}
