using System.Text.Json.Nodes;
using Skyrise.Game.Battle;
using Skyrise.Game.Hosting;

namespace Skyrise.Tests.Battle;

/// <summary>Takes a booted street into a floor battle the way a player does, and reads the battle back.</summary>
internal static class BattleSceneHost
{
    public const string BattlePanel = "Canvas/PanelBattleParent/PanelBattle/";

    /// <summary>Taps floor <paramref name="floor"/>, chooses to fight and waits for the battle scene to start.</summary>
    public static void EnterFloorBattle(GameHost host, int floor)
    {
        host.Tap("Build" + floor);
        host.WaitUntil(() => PanelBattle.isOpen, maxSeconds: 2);
        host.Wait(0.5);
        host.Click(BattlePanel + (floor == Game.Floors.BuildUI.lastStage ? "BossFightButton" : "FightButton"));
        WaitForBattle(host);
    }

    public static void WaitForBattle(GameHost host)
    {
        host.WaitUntil(() => host.Engine.Scenes.Active?.BuildIndex == 1, maxSeconds: 2);
        host.Frames(2);
        // A new scene swallows taps for a moment (none falls through from the street); a player's next tap comes after.
        host.WaitUntil(() => host.Engine.InputDispatcher?.Swallows(host.Engine, default) != true, maxSeconds: 1);
    }

    /// <summary>Taps lane <paramref name="lane"/>, then the avatar of slot <paramref name="slot"/>.</summary>
    public static void Place(GameHost host, int lane, int slot)
    {
        host.Tap("Lane" + lane);
        host.Tap("Avatar" + slot);
        host.Frames(2);
    }

    public static JsonObject BattleOf(GameHost host) => host.DumpState()["battle"]!.AsObject();

    public static List<JsonObject> FightersOn(GameHost host, string side) =>
        BattleOf(host)["fighters"]!.AsArray().Select(f => f!.AsObject()).Where(f => (string?)f["side"] == side).ToList();

    public static MobScript[] OnField(GameHost host, bool players) =>
        host.Engine.FindComponents<MobScript>().Where(m => m.isPlayer == players && !m.IsGone).ToArray();

    public static void WaitForResult(GameHost host, double maxSeconds = 60) =>
        host.WaitUntil(() => UIScript.isWinPlayer || UIScript.isWinEnemy, maxSeconds);
}
