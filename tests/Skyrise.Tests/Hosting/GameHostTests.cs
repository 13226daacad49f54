/*
 * Checks the host as a whole: booting through the loading scene, running automation scripts,
 * reporting script errors and starting twice in one process. Most tests begin from a helper that
 * boots with a fixed seed and clock and stops once a street is ready. They then send script text
 * to the host and read the outcome from its state dump.
 */
using Skyrise.Engine.Automation;
using Skyrise.Engine.Platform;
using Skyrise.Engine.UI;
using Skyrise.Game.Hosting;

namespace Skyrise.Tests.Hosting;

public class GameHostTests
{
    private static GameHost BootToStreet()
    {
        var host = new GameHost(new GameHostOptions { Seed = 1, ClockStart = 1_700_000_000, Log = new MemoryLog(), TestMode = true }).Boot();
        // Build indexes 2 to 6 are the streets; the wait gives up after 20 seconds of game time.
        host.WaitUntil(() => host.Engine.Scenes.Active?.BuildIndex is >= 2 and <= 6, maxSeconds: 20);
        host.Frames(3); // the street's panels hide themselves in its first frames
        return host;
    }

    [Fact]
    public void The_start_scene_fills_its_bar_and_lands_on_a_street()
    {
        var host = new GameHost(new GameHostOptions { Seed = 1, Log = new MemoryLog() }).Boot();
        Assert.Equal(0, host.Engine.Scenes.Active!.BuildIndex);
        var bar = host.Engine.Require("LoadingBar").RequireComponent<Slider>();
        var seen = new List<float>();
        // The time limit ends the loop if loading hangs, and the range check below then fails
        // instead of the test running on.
        while (host.Engine.Scenes.Active!.BuildIndex == 0 && host.Engine.Time.UnscaledTime < 20)
        {
            // Only changes are stored, and the value is read before the step, so the last entry is
            // the bar as it stood before the scene switched.
            if (seen.Count == 0 || seen[^1] != bar.Value) seen.Add(bar.Value);
            host.Step();
        }
        Assert.InRange(host.Engine.Scenes.Active!.BuildIndex, 2, 6);
        // Sorting must leave the list as it was: 0, 0.4, 0.3 would sort to 0, 0.3, 0.4 and fail.
        Assert.Equal(seen.Order(), seen); // the bar only moves forward
        Assert.True(seen[^1] >= 0.9f);
    }

    [Fact]
    public void A_scripted_tap_goes_through_hit_testing_and_shows_in_the_dump()
    {
        var host = BootToStreet();
        host.RunScript("tap Build0\nframes 20");
        var dump = host.DumpState();
        Assert.Equal(host.Engine.Scenes.Active!.Name, (string?)dump["scene"]!["name"]);
        var labels = dump["labels"]!.AsArray().Select(l => (string?)l!["text"]).ToList();
        Assert.Contains("Floor 1", labels); // the battle panel of the uncaptured floor 0
        // Opening the battle panel must not capture the floor by itself.
        Assert.False((bool)dump["floors"]!["floors"]![0]!["captured"]!);
    }

    [Fact]
    public void Script_errors_name_their_line()
    {
        var host = BootToStreet();
        var unknown = Assert.Throws<AutomationException>(() => host.RunScript("frames 1\njump 3"));
        Assert.Equal(2, unknown.LineNumber);
        var missing = Assert.Throws<AutomationException>(() => host.RunScript("tap NoSuchThing"));
        Assert.Contains("NoSuchThing", missing.Message);
    }

    [Fact]
    public void Two_boots_in_one_process_share_no_state()
    {
        var first = BootToStreet();
        first.RunScript("tap Build0\nframes 20\nclick Canvas/PanelBattleParent/PanelBattle/BuyButton\nframes 2");
        // Proves that the first game really changed state; without it the check on the second boot
        // could pass for nothing.
        Assert.True((bool)first.DumpState()["floors"]!["floors"]![0]!["captured"]!);
        var second = BootToStreet();
        var dump = second.DumpState();
        Assert.False((bool)dump["floors"]!["floors"]![0]!["captured"]!);
        Assert.NotSame(first.Engine, second.Engine);
    }
}
