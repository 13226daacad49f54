/*
 * Steps whole game hosts through time to check what GameManager runs on a clock: the loading
 * sequence, the periodic saves, the pause, the rune vault and the time away. Boot returns a
 * started host with a fixed seed and clock; the tests advance it by steps, frames or waits and
 * read static state such as GameGPS.data, Currency and PanelWar. Loading is timed in unscaled
 * seconds, saves and vault in scaled ones. OfflineTime.Compute needs no host and is tested as a
 * plain calculation.
 */
using Skyrise.Engine.Platform;
using Skyrise.Engine.UI;
using Skyrise.Game.Battle;
using Skyrise.Game.Engagement;
using Skyrise.Game.Hosting;
using Skyrise.Game.State;

namespace Skyrise.Tests.State;

public class GameManagerTests
{
    /// <summary>
    /// Test mode is the default. Tests that cover many seconds pass a longer frame of 0.05 s, which
    /// takes a fifth of the steps.
    /// </summary>
    private static GameHost Boot(bool testMode = true, float frameTime = 0.01f) =>
        new GameHost(new GameHostOptions { Seed = 1, ClockStart = 1_700_000_000, Log = new MemoryLog(), TestMode = testMode, FrameTime = frameTime }).Boot();

    [Fact]
    public void The_loading_sequence_moves_the_bar_on_its_real_time_steps_and_activates_the_street()
    {
        var host = Boot(testMode: false);
        var bar = host.Engine.Require("LoadingBar").RequireComponent<Slider>();
        Assert.Equal(0f, bar.Value);
        var changes = new List<(double At, float Value)>();
        while (host.Engine.Scenes.Active!.BuildIndex == 0)
        {
            host.Step();
            // Notes a value only when it differs from the last one noted, or from 0 at the start,
            // so the list holds one item per move of the bar.
            if (bar.Value != (changes.Count == 0 ? 0f : changes[^1].Value)) changes.Add((host.Engine.Time.UnscaledTime, bar.Value));
            // Ends the loop with a failure if the scene never changes.
            Assert.True(host.Engine.Time.UnscaledTime < 5, "the street never loaded");
        }
        // The times are running totals of the pauses: 0.25, then 0.4, 0.7, 0.6 and 0.4 s more.
        var expected = new[] { (0.25, 0.1f), (0.65, 0.3f), (1.35, 0.6f), (1.95, 0.9f), (2.35, 1f) };
        Assert.Equal(expected.Select(e => e.Item2), changes.Select(c => c.Value));
        // A change shows up on a whole frame, so it may be seen up to three 0.01 s frames late;
        // the 0.001 allows for rounding.
        foreach (var ((at, _), (seen, _)) in expected.Zip(changes)) Assert.InRange(seen, at - 0.001, at + 0.03);
        Assert.Equal("Street", host.Engine.Scenes.Active.Name); // a fresh profile starts on build index 2
        Assert.NotNull(host.Engine.Find("GameManager")); // the controller survived the scene change
    }

    [Fact]
    public void Test_mode_pays_the_test_purse_and_opens_the_second_street()
    {
        var host = Boot();
        host.WaitUntil(() => host.Engine.Scenes.Active!.BuildIndex != 0, 5);
        Assert.Equal(3, host.Engine.Scenes.Active!.BuildIndex);
        // The 200 coins of a fresh profile plus a purse of 20,000,000.
        Assert.Equal(20_000_200f, Currency.Coins);
        Assert.Equal(200_000, Currency.Runes);
        Assert.Equal(2000, Currency.Gems);
        Assert.True(TutorialScript.isTutOver);
        Assert.True(MobSpawner.curMobNeedSpawn[13] && MobSpawner.curMobNeedSpawn[14] && MobSpawner.curMobNeedSpawn[15]);
    }

    [Fact]
    public void Saves_come_at_4_s_then_every_30_s()
    {
        // Test mode also marks the tutorial as over, without which Save would write nothing.
        var host = Boot(frameTime: 0.05f);
        var saves = new List<double>();
        // A save raises the play time, so a change in this number marks one without a look at the
        // store.
        var last = GameGPS.data.realtimeSinceStartup;
        // 70 s takes in the saves at 4, 34 and 64 s and ends well before a fourth at 94 s.
        while (host.Engine.Time.UnscaledTime < 70)
        {
            host.Step();
            if (GameGPS.data.realtimeSinceStartup == last) continue;
            last = GameGPS.data.realtimeSinceStartup;
            saves.Add(host.Engine.Time.Time);
        }
        Assert.Equal(3, saves.Count);
        Assert.Equal(4, saves[0], 1);
        Assert.Equal(34, saves[1], 1);
        Assert.Equal(64, saves[2], 1);
    }

    [Fact]
    public void Losing_focus_then_pausing_saves_twice_and_stops_scaled_time()
    {
        var host = Boot();
        host.WaitUntil(() => host.Engine.Scenes.Active!.BuildIndex != 0, 5);
        host.Frames(2);
        var before = GameGPS.data.realtimeSinceStartup;
        host.Engine.NotifyFocus(false);
        var afterFocus = GameGPS.data.realtimeSinceStartup;
        host.Engine.NotifyPause(true);
        // A save adds the time since the start, which is above zero by now, so two rises in a row
        // prove two separate saves.
        Assert.True(afterFocus > before);
        Assert.True(GameGPS.data.realtimeSinceStartup > afterFocus);

        host.Frames(2);
        Assert.Equal(0f, host.Engine.Time.TimeScale);
        Assert.Equal(1f, GameManager.curScale); // the speed is kept for when the game resumes
        host.Engine.NotifyFocus(true);
        host.Engine.NotifyPause(false);
        host.Frames(2);
        Assert.Equal(1f, host.Engine.Time.TimeScale);
    }

    [Fact]
    public void The_rune_vault_grows_by_stage_minus_one_every_4_s_up_to_its_limit()
    {
        var host = Boot(frameTime: 0.05f);
        host.WaitUntil(() => host.Engine.Scenes.Active!.BuildIndex != 0, 5);
        host.Frames(2); // the ladder panel sets the street's limit on its first frame
        // Stage 3 adds 2 per period: 2, 4, 6, and then 8 is cut to the limit of 7.
        PanelWar.curStage = 3;
        PanelWar.maxRunesVault = 7;
        GameManager.runesVault = 0;
        var manager = GameManager._internal!;
        // Starts a full period here; otherwise the first growth would depend on how long the boot
        // took.
        manager.Timer = manager.CD;
        var start = host.Engine.Time.Time;
        var seen = new List<(double, float)>();
        // 21 s holds five periods. The fourth fills the vault, and the fifth, at 20 s, must change
        // nothing.
        while (host.Engine.Time.Time - start < 21)
        {
            var v = GameManager.runesVault;
            host.Step();
            if (GameManager.runesVault != v) seen.Add((host.Engine.Time.Time - start, GameManager.runesVault));
        }
        Assert.Equal(new[] { 2f, 4f, 6f, 7f }, seen.Select(s => s.Item2));
        Assert.Equal(4, seen[0].Item1, 0);
        Assert.Equal(8, seen[1].Item1, 0);

        // Stage 1 would add 0, and the timer stands still as well: 100 frames are 5 s, longer than
        // one period.
        PanelWar.curStage = 1;
        var timer = manager.Timer;
        host.Frames(100);
        Assert.Equal(timer, manager.Timer);
        Assert.Equal(7f, GameManager.runesVault);
    }

    /// <summary>
    /// The third row is 1,700,000,000 - 1,699,992,800 = 7200 s. The next takes off the 200 s
    /// already played, leaving 7000. Pay is capped at 86,400 s while the timers get all 259,200,
    /// and a negative difference becomes 0.
    /// </summary>
    [Theory]
    [InlineData("", 0f, 0, 0)]                     // first run ever
    [InlineData("12ab", 0f, 0, 0)]                 // not a whole number: treated as missing
    [InlineData("1699992800", 0f, 7200, 7200)]     // away 2 h
    [InlineData("1699992800", 200f, 7000, 7000)]   // the seconds the game then ran do not count
    [InlineData("1699740800", 0f, 86400, 259200)]  // 3 days: capped, but timers get the whole time
    [InlineData("1700000500", 0f, 0, 0)]           // clock set back
    public void Away_time(string stored, float curTime, int newTime, int timePassed)
    {
        var away = OfflineTime.Compute(1_700_000_000, stored, curTime);
        // The returned text is the current clock, whatever was stored, so even an unreadable value
        // is replaced by a good one.
        Assert.Equal("1700000000", away.Time);
        Assert.Equal(newTime, away.NewTime);
        Assert.Equal(timePassed, away.TimePassed);
    }

    [Theory]
    [InlineData(300f, 200f)] // a running boost loses the time away
    [InlineData(600f, 600f)] // no boost running: nothing changes
    public void The_x2_boost_is_shortened_by_the_time_away(float timerBefore, float timerAfter)
    {
        var host = Boot(testMode: false);
        // The stored time lies 100 s before the host's clock, so a boost of 300 drops to 200. No
        // step has run since Boot, so the difference is exact.
        GameGPS.SetString(ProfileKeys.Time, "1699999900");
        AdsManager.timerX2 = timerBefore;
        GameManager.ComputeOfflineTime();
        Assert.Equal(100, GameManager.newTime);
        Assert.Equal(timerAfter, AdsManager.timerX2);
        _ = host;
    }
}
