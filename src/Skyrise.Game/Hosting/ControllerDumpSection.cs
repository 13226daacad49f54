/*
 * Builds one JSON section of the state dump on request, mixing the controller instance's own
 * timers, values held statically on its class, and the current time from the engine's clock.
 */
using System.Text.Json.Nodes;
using Skyrise.Engine;
using Skyrise.Engine.Automation;
using Skyrise.Game.State;

namespace Skyrise.Game.Hosting;

/// <summary>The dump's "controller": the game controller's clocks, speed, pause and away time.</summary>
public sealed class ControllerDumpSection : IStateDumpContributor
{
    public string Section => "controller";

    public JsonNode Build(GameEngine engine)
    {
        var manager = GameManager._internal;
        // Without a controller, present is false and curTime, cdTimerAnalytic and vaultTimer
        // become null with their keys kept; the static values and unixTime are still written.
        return new JsonObject
        {
            ["present"] = manager != null,
            ["curTime"] = manager?.curTime,
            ["cdTimerAnalytic"] = manager?.cdTimerAnalytic,
            ["vaultTimer"] = manager?.Timer,
            ["currentTime"] = GameManager.currentTime,
            ["timeInBattle"] = GameManager.timeInBattle,
            ["curScale"] = GameManager.curScale,
            ["isPaused"] = GameManager.isPaused,
            ["runesVault"] = GameManager.runesVault,
            ["lang"] = GameManager.lang,
            ["newTime"] = GameManager.newTime,
            ["timePassed"] = GameManager.timePassed,
            ["unixTime"] = engine.Clock.UnixTimeSeconds,
        };
    }
}
