using System.Numerics;
using Skyrise.Engine.Automation;
using Skyrise.Engine.Input;
using Skyrise.Engine.Platform;
using Skyrise.Game.Hosting;

namespace Skyrise.Tests.Hosting;

/// <summary>
/// A session's input recorded at the host (where the window and headless runs feed it) replays headless
/// to the same final state. The input here is fed the way the window feeds it, frame by frame.
/// </summary>
public class SessionRecordingTests
{
    private static GameHost NewHost() =>
        new GameHost(new GameHostOptions { Seed = 11, ClockStart = 1_750_000_000, TestMode = true, Log = new MemoryLog() }).Boot();

    [Fact]
    public void A_recorded_session_of_taps_drags_wheel_and_keys_replays_to_the_same_dump()
    {
        var script = new StringWriter();
        var player = NewHost();
        player.Recorder = new ScriptRecorder(script);
        var input = player.Engine.Input;
        player.WaitUntil(() => player.Engine.Scenes.Active?.BuildIndex is >= 2 and <= 6, 20);
        player.Wait(1.3);

        // A tap on the first floor, pointer wandering first, the button held a few frames.
        Assert.True(player.Inspector.TryLocateObject("Build0", out var floor, out _));
        input.MovePointer(floor + new Vector2(40, 10));
        player.Frames(4);
        Hold(player, floor, floor, 3);
        player.Wait(0.7);
        Assert.True(player.Inspector.TryLocateUi("Canvas/PanelBattleParent/PanelBattle/BuyButton", out var buy, out _));
        Hold(player, buy, buy, 2);
        player.Wait(0.5);
        // A key, held for a while as a person does.
        input.PressKey(Key.Escape);
        player.Frames(5);
        input.ReleaseKey(Key.Escape);
        player.Wait(0.4);
        // A drag down the street, then the wheel over it.
        Hold(player, new Vector2(540, 1500), new Vector2(540, 2000), 12);
        player.Wait(0.5);
        input.MovePointer(new Vector2(520, 1300));
        input.Scroll(-2);
        player.Step();
        player.Wait(0.8);
        // The shop, opened from the header and left open.
        Assert.True(player.Inspector.TryLocateUi("Canvas/HeaderUI/NavBar/ShopButton", out var shop, out _));
        Hold(player, shop, shop, 2);
        player.Wait(1.25);
        Assert.True((bool)player.DumpState()["floors"]!["floors"]![0]!["captured"]!);
        player.Recorder.Finish(player.Engine.Time.UnscaledTime);
        var expected = StateDump.ToText(player.DumpState(), indented: true);

        var lines = script.ToString();
        foreach (var verb in new[] { "press ", "move ", "release ", "wheel -2 520 1300", "key Escape", "wait " })
            Assert.Contains(verb, lines);

        var replay = NewHost();
        var runner = replay.CreateRunner(AutomationRunner.Read(new StringReader(lines)), TextWriter.Null, null);
        while (runner.BeforeFrame()) replay.Step();
        Assert.Equal(expected, StateDump.ToText(replay.DumpState(), indented: true));

        // The input mattered: the same time with no input ends elsewhere.
        var untouched = NewHost();
        while (untouched.Engine.Time.FrameCount < replay.Engine.Time.FrameCount) untouched.Step();
        Assert.NotEqual(expected, StateDump.ToText(untouched.DumpState(), indented: true));
    }

    [Theory]
    [InlineData("drag 540 1500 540 2000", 540f, 1500f, 540f, 2000f, 0.3)]
    [InlineData("drag 1 2 3 4 0.5", 1f, 2f, 3f, 4f, 0.5)]
    public void A_drag_line_reads_its_ends_and_time(string line, float x, float y, float x2, float y2, double seconds)
    {
        var c = AutomationCommand.Parse(line, 1)!;
        Assert.Equal((AutomationVerb.Drag, x, y, x2, y2, seconds), (c.Verb, c.X, c.Y, c.X2, c.Y2, c.Number));
    }

    [Theory]
    [InlineData("drag 1 2 3", "drag needs from and to")]
    [InlineData("drag 1 2 3 4 -1", "drag needs from and to")]
    [InlineData("move 5", "move needs two design coordinates")]
    [InlineData("wheel", "wheel needs the wheel movement")]
    [InlineData("wheel 1 2", "wheel needs the wheel movement")]
    [InlineData("wheel up", "wheel needs the wheel movement")]
    public void A_bad_input_line_names_what_it_needs(string line, string problem)
    {
        var e = Assert.Throws<AutomationException>(() => AutomationCommand.Parse(line, 4));
        Assert.Equal(4, e.LineNumber);
        Assert.StartsWith(problem, e.Problem);
    }

    [Fact]
    public void A_scripted_drag_scrolls_the_street_like_a_held_pointer()
    {
        var host = NewHost();
        host.WaitUntil(() => host.Engine.Scenes.Active?.BuildIndex is >= 2 and <= 6, 20);
        host.Wait(1);
        var camera = host.Engine.Require("Main Camera").Transform;
        var before = camera.Position.Y;
        host.RunScript("drag 540 1500 540 2000 0.4\nwait 1");
        Assert.True(camera.Position.Y > before + 3f);
    }

    /// <summary>Presses at <paramref name="from"/>, moves the held pointer to <paramref name="to"/> over the frames, releases.</summary>
    private static void Hold(GameHost host, Vector2 from, Vector2 to, int frames)
    {
        host.Engine.Input.MovePointer(from);
        host.Engine.Input.Press(0, from);
        host.Step();
        for (var i = 1; i <= frames; i++)
        {
            host.Engine.Input.MovePointer(Vector2.Lerp(from, to, i / (float)frames));
            host.Step();
        }
        host.Engine.Input.Release(0, to);
        host.Step();
    }
}
