using Skyrise.Engine.Platform;
using Skyrise.Game.Expeditions;
using Skyrise.Game.Hosting;
using Skyrise.Game.State;
using Skyrise.Tests.Expeditions;
using Skyrise.Tests.State;

namespace Skyrise.Tests.Reliability;

/// <summary>
/// A save stopped at every one of its steps, by a power cut or a disk error, and the game started again
/// on what the disk holds: the last completed save or the one before it loads, never anything older and
/// never an empty game. The start that follows a cut is itself cut at each of its steps.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class SaveCrashTests
{
    private const string StorePath = "/data/store.json";

    private static readonly string[] StepsOfOneSave =
    [
        "write store.json.tmp",
        "flush store.json.tmp",
        "rename store.json to store.json.bak",
        "rename store.json.tmp to store.json",
    ];

    /// <summary>Once there are two copies, the older is renamed aside first and deleted after the new store is in place.</summary>
    private static readonly string[] StepsOfASaveWithTwoCopies =
    [
        "write store.json.tmp",
        "flush store.json.tmp",
        "rename store.json.bak to store.json.old",
        "rename store.json to store.json.bak",
        "rename store.json.tmp to store.json",
        "delete store.json.old",
    ];

    /// <summary>The step at which the oldest copy is deleted, when the new store is already in place.</summary>
    private static readonly int DeletionStep = StepsOfASaveWithTwoCopies.Length - 1;

    [Fact]
    public void One_save_writes_the_store_file_once_and_keeps_the_previous_copy_by_rename()
    {
        var disk = new CrashingFileSystem();
        Start(disk);
        SaveGems(1);
        disk.Journal.Clear();

        SaveGems(2);

        Assert.Equal(StepsOfOneSave, disk.Journal);
        Assert.Equal(2, GemsAfterRestart(disk.AfterRestart()));
    }

    [Fact]
    public void A_save_over_two_copies_deletes_the_oldest_only_after_the_new_store_is_in_place()
    {
        var disk = new CrashingFileSystem();
        Start(disk);
        SaveGems(1);
        SaveGems(2);
        disk.Journal.Clear();

        SaveGems(3);

        Assert.Equal(StepsOfASaveWithTwoCopies, disk.Journal);
        Assert.Equal([StorePath, StorePath + ".bak"], disk.Paths);
        Assert.Equal(3, GemsAfterRestart(disk.AfterRestart()));
    }

    /// <summary>Every step up to the one that puts the new store in place.</summary>
    public static TheoryData<int> EveryStep => new(Enumerable.Range(0, DeletionStep));

    [Theory]
    [MemberData(nameof(EveryStep))]
    public void A_power_cut_at_any_step_of_a_save_leaves_the_last_completed_save_or_the_one_before(int step)
    {
        var disk = ThreeSavesThenAFourth(step, fail: false);
        Assert.True(disk.PoweredOff);

        var restarted = disk.AfterRestart();
        Assert.Contains(GemsAfterRestart(restarted), new[] { 2, 3 });
    }

    [Theory]
    [MemberData(nameof(EveryStep))]
    public void A_cut_during_the_start_after_a_cut_still_leaves_the_last_completed_save_or_the_one_before(int step)
    {
        var first = ThreeSavesThenAFourth(step, fail: false).AfterRestart();
        // The start (which may put the previous copy back) and one more save, cut at each of their steps.
        for (var second = 0; ; second++)
        {
            var disk = Copy(first);
            disk.PowerCutAt = second;
            try
            {
                Start(disk);
                SaveGems(5);
            }
            catch (PowerCut)
            {
                // Deleting the oldest copy comes after the new store is in place: that save is complete.
                if (disk.CutDuring!.StartsWith("delete", StringComparison.Ordinal)) Assert.Equal(5, GemsAfterRestart(disk.AfterRestart()));
                else Assert.Contains(GemsAfterRestart(disk.AfterRestart()), new[] { 2, 3 });
                continue;
            }
            Assert.Equal(5, GemsAfterRestart(disk.AfterRestart()));
            break;
        }
    }

    [Theory]
    [MemberData(nameof(EveryStep))]
    public void A_disk_error_at_any_step_is_logged_the_game_goes_on_and_the_next_save_lands(int step)
    {
        var stopped = ThreeSavesThenAFourth(step, fail: true);
        Assert.False(stopped.PoweredOff);
        Assert.Contains(GemsAfterRestart(stopped.AfterRestart()), new[] { 3, 4 });

        var goingOn = ThreeSavesThenAFourth(step, fail: true);
        SaveGems(5);

        Assert.Equal(5, GemsAfterRestart(goingOn.AfterRestart()));
    }

    [Fact]
    public void A_power_cut_while_deleting_the_oldest_copy_keeps_the_save_and_the_next_save_replaces_the_leftover()
    {
        var disk = ThreeSavesThenAFourth(DeletionStep, fail: false);
        Assert.True(disk.PoweredOff);

        var restarted = disk.AfterRestart();
        Assert.Equal(4, GemsAfterRestart(restarted));
        SaveGems(5);

        Assert.Equal([StorePath, StorePath + ".bak"], restarted.Paths);
        Assert.Equal(5, GemsAfterRestart(restarted.AfterRestart()));
    }

    [Fact]
    public void A_disk_error_while_deleting_the_oldest_copy_is_no_error_of_the_save()
    {
        var disk = new CrashingFileSystem();
        var game = Start(disk);
        for (var gems = 1; gems <= 3; gems++) SaveGems(gems);
        disk.FailAt = disk.Steps + DeletionStep;

        SaveGems(4);

        Assert.DoesNotContain(game.Log.Lines, l => l.StartsWith("error:", StringComparison.Ordinal));
        Assert.Contains(StorePath + ".old", disk.Paths);
        SaveGems(5);
        Assert.Equal([StorePath, StorePath + ".bak"], disk.Paths);
        Assert.Equal(5, GemsAfterRestart(disk.AfterRestart()));
    }

    /// <summary>
    /// Sending a fighter on an expedition, the power cut at each step of what the send writes: the game
    /// that starts after it has the slot on its run with the fighter away, or neither.
    /// </summary>
    [Fact]
    public void A_power_cut_at_any_step_of_an_expedition_send_leaves_it_sent_whole_or_not_at_all()
    {
        var start = new CrashingFileSystem();
        var setUp = Street(start, () =>
        {
            GameGPS.SetBool(ProfileKeys.TutExtOver, true);
            GameGPS.SetBool(ProfileKeys.CurMobNeedSpawn.For(13), true);
            for (var f = 0; f < 5; f++) GameGPS.SetBool(ProfileKeys.BuildsActive.For(f), true);
            GameGPS.SetInt(ProfileKeys.FloorInActive, 5);
            GameGPS.SetBool(ProfileKeys.IsActiveExpeditionPanel, true);
        });
        GameGPS.Save();
        setUp.Engine.NotifyQuitting();

        var outcomes = new HashSet<bool>();
        for (var step = 0; ; step++)
        {
            var disk = Copy(start);
            var host = Street(disk);
            host.OpenFights();
            host.OpenSlot(0);
            host.Click(ExpeditionHost.Body + "ChooseFighterButton");
            host.Wait(0.5);
            host.Click(ExpeditionHost.Body + "ChooseMob/Scroll/Content/Hero13/ChooseButton");
            host.Click(ExpeditionHost.Body + "DiffChoose/Difficulty1");
            disk.PowerCutAt = disk.Steps + step;
            try
            {
                host.Click(ExpeditionHost.Body + "SendButton");
            }
            catch (PowerCut)
            {
            }
            var cut = disk.PoweredOff;

            Street(disk.AfterRestart());
            var sent = ExpeditionHost.Exp.playExpedition[0];
            Assert.Equal(sent ? [13] : [], ExpeditionHost.Exp.idAppointList);
            outcomes.Add(sent);
            if (!cut) break;
        }
        Assert.Equal([false, true], outcomes.Order());
    }

    /// <summary>The second street on <paramref name="disk"/>, past the tutorials, as a start finds it.</summary>
    private static GameHost Street(CrashingFileSystem disk, Action? profile = null)
    {
        var host = new GameHost(new GameHostOptions
        {
            Store = new FileStringStore(StorePath, new MemoryLog(), disk),
            Seed = 1,
            ClockStart = 1_700_000_000,
            Log = new MemoryLog(),
            BootScene = ExpeditionHost.Street1,
        });
        StateTestGame.AllowSaves();
        GameGPS.Initialize(false, null, null);
        profile?.Invoke();
        host.Boot();
        host.Frames(3);
        return host;
    }

    /// <summary>Saves of 1, 2 and 3 gems complete; the save of 4 is stopped at <paramref name="step"/>.</summary>
    private static CrashingFileSystem ThreeSavesThenAFourth(int step, bool fail)
    {
        var disk = new CrashingFileSystem();
        var game = Start(disk);
        for (var gems = 1; gems <= 3; gems++) SaveGems(gems);
        if (fail) disk.FailAt = disk.Steps + step;
        else disk.PowerCutAt = disk.Steps + step;
        try
        {
            SaveGems(4);
        }
        catch (PowerCut)
        {
            return disk;
        }
        Assert.True(fail, "the save ran past the step it should have stopped at");
        Assert.Contains(game.Log.Lines, l => l.StartsWith("error:", StringComparison.Ordinal) && l.Contains("disk error", StringComparison.Ordinal));
        return disk;
    }

    private static StateTestGame Start(CrashingFileSystem disk)
    {
        var game = new StateTestGame(store: new FileStringStore(StorePath, new MemoryLog(), disk));
        StateTestGame.AllowSaves();
        GameGPS.Initialize(false, null, null);
        return game;
    }

    private static void SaveGems(int gems)
    {
        GameGPS.SetInt(ProfileKeys.Gems, gems);
        GameGPS.Save();
    }

    private static int GemsAfterRestart(CrashingFileSystem disk)
    {
        Start(disk);
        Assert.True(GameGPS.HasKey(ProfileKeys.Gems), "the restarted game found no saved profile");
        return GameGPS.GetInt(ProfileKeys.Gems);
    }

    /// <summary>The same disk contents on a second disk, so one starting point can be cut in many ways.</summary>
    private static CrashingFileSystem Copy(CrashingFileSystem disk)
    {
        var copy = new CrashingFileSystem();
        foreach (var path in disk.Paths) copy.Put(path, disk.Text(path)!);
        return copy;
    }
}
