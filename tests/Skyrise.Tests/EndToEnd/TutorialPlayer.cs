using System.Text.Json.Nodes;
using Skyrise.Game.Hosting;

namespace Skyrise.Tests.EndToEnd;

/// <summary>
/// Plays the tutorial as a new player would: it reads only the dump's "tutorial.next" (a text to tap, a
/// button or building the hand points at, or nothing to do but wait) and acts on it through the same taps
/// and clicks a player makes.
/// </summary>
internal static class TutorialPlayer
{
    /// <summary>One step: what the dump says, done. Returns the step as "kind target" for the trace.</summary>
    public static string Step(GameHost host)
    {
        var next = host.DumpState()["tutorial"]?["next"];
        var kind = (string?)next?["kind"] ?? "none";
        var target = (string?)next?["target"];
        switch (kind)
        {
            case "anywhere":
                host.Click("Canvas/TutorialScript/PanelTutorial");
                break;
            case "tap":
                host.Tap(target!);
                break;
            case "click":
                host.Click(target!);
                break;
            default:
                host.Wait(0.5);
                return kind;
        }
        host.Wait(0.4); // the next panel pops in
        return kind + " " + target;
    }

    /// <summary>Plays until <paramref name="done"/> holds; fails with the trace when it takes more than <paramref name="maxSteps"/>.</summary>
    public static List<string> PlayUntil(GameHost host, Func<JsonObject, bool> done, int maxSteps = 400)
    {
        var trace = new List<string>();
        for (var i = 0; i < maxSteps; i++)
        {
            var dump = host.DumpState();
            if (done(dump)) return trace;
            var stage = (int)dump["tutorial"]!["stage"]!;
            trace.Add(stage + ": " + Step(host));
        }
        throw new Xunit.Sdk.XunitException("The tutorial did not get there; last steps:\n" + string.Join("\n", trace.TakeLast(30)) +
            "\n" + host.DumpState()["tutorial"]!.ToJsonString());
    }
}
