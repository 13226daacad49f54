using CsCheck;
using Skyrise.Engine.Automation;
using Skyrise.Engine.Platform;
using Skyrise.Engine.UI;
using Skyrise.Game.Hosting;

namespace Skyrise.Tests.Reliability;

/// <summary>
/// The pointer commands of a script (move, drag, wheel), as a recording writes them or a hand mistypes
/// them: a line is a command with finite numbers or an error naming its line, and played over the street,
/// the shop's and the roster's scroll views, the settings' sliders and the ladder's battle scene they never
/// throw or leave a view scrolled to a number that is not finite.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class PointerScriptFuzzTests
{
    private static readonly string[] PointerLines =
    [
        "move 540 1300", "drag 540 1700 540 2100 0.5", "drag 100 900 980 900", "wheel -1 540 1200", "wheel 3", "wheel 2 540 1700",
        "drag 540 2100 540 600 0", "move -5 99999",
    ];

    [Fact]
    public void Pointer_lines()
    {
        Mutations.Text(PointerLines).Fuzz(line =>
        {
            try
            {
                var c = AutomationCommand.Parse(line, 4);
                if (c?.Verb is not (AutomationVerb.Move or AutomationVerb.Drag or AutomationVerb.Wheel)) return;
                Assert.True(float.IsFinite(c.X) && float.IsFinite(c.Y) && float.IsFinite(c.X2) && float.IsFinite(c.Y2) && double.IsFinite(c.Number));
                if (c.Verb == AutomationVerb.Drag) Assert.True(c.Number >= 0);
            }
            catch (AutomationException e)
            {
                Assert.Equal(4, e.LineNumber);
            }
        }, 2000);
    }

    [Fact]
    public void Pointer_scripts_played_over_the_street_and_its_panels()
    {
        string[] panels = ["", "click Canvas/HeaderUI/NavBar/ShopButton", "click Canvas/HeaderUI/NavBar/FightersButton", "click Canvas/HeaderUI/TopBar/SettingsButton",
            "click Canvas/HeaderUI/NavBar/FightsButton\nframes 14\nclick Canvas/PanelWar/Panel/NextBattle/LadderFightButton\nwait 1.5"];
        var lines = Mutations.Text(PointerLines);
        Gen.Select(Gen.Int[0, panels.Length - 1], lines.Array[1, 5]).Fuzz(pick =>
        {
            var (panel, script) = pick;
            var host = new GameHost(new GameHostOptions { Seed = 1, ClockStart = 1_700_000_000, Log = new MemoryLog(), TestMode = true }).Boot();
            host.WaitUntil(() => host.Engine.Scenes.Active?.BuildIndex is >= 2 and <= 6, maxSeconds: 20);
            // The quest window greets a test-mode street; it goes first.
            host.RunScript("wait 1\nkey Escape\nframes 14");
            if (panels[panel].Length > 0) host.RunScript(panels[panel] + "\nframes 14");
            try
            {
                var commands = AutomationRunner.Read(new StringReader(string.Join("\n", script))).ToList();
                // A long drag is a valid script; the property is about where the pointer goes, so drags stay short.
                if (commands.Any(c => c.Verb == AutomationVerb.Drag && c.Number > 2)) return;
                var runner = host.CreateRunner(commands, TextWriter.Null, null);
                for (var frame = 0; frame < 400 && runner.BeforeFrame(); frame++) host.Step();
            }
            catch (AutomationException)
            {
            }
            host.Frames(2);

            foreach (var view in host.Engine.Scenes.Active!.AllObjects().Select(o => o.GetComponent<ScrollView>()).OfType<ScrollView>())
                Assert.True(float.IsFinite(view.ScrollOffset), view.GameObject.Name);
            Assert.True(float.IsFinite(host.Engine.Find(Skyrise.Game.Content.Scenes.StreetScene.CameraName)?.Transform.Position.Y ?? 0f));
        }, 15);
    }
}
