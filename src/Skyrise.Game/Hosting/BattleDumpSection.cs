using System.Text.Json.Nodes;
using Skyrise.Engine;
using Skyrise.Engine.Automation;
using Skyrise.Game.Battle;
using Skyrise.Game.State;

namespace Skyrise.Game.Hosting;

/// <summary>
/// The dump's "battle", while the battle scene is loaded: the fight's flags, the result, the living counts,
/// the game speed, the chosen lane, the avatar slots' fighters in slot order, and one entry per fighter on
/// the field (each fighter writes its own).
/// </summary>
public sealed class BattleDumpSection : IStateDumpContributor
{
    public string Section => "battle";

    /// <summary>The fight's figures, or null outside the battle scene.</summary>
    public static BattleFacts? Read(GameEngine engine) =>
        engine.Scenes.Active?.BuildIndex != GameManager.BattleSceneIndex
            ? null
            : new BattleFacts(MobScript.isGame, MobScript.isFight, UIScript.isWinPlayer, UIScript.isWinEnemy,
                MobSpawner.curPlayerAlive, MobSpawner.curEnemyAlive, GameManager.curScale, spawnSelector.spawnSelect);

    public JsonNode? Build(GameEngine engine)
    {
        if (Read(engine) is not { } battle) return null;
        var avatars = new JsonArray();
        if (MobSpawner._internal is { } spawner)
            foreach (var id in spawner.SlotFighters()) avatars.Add(id);
        var fighters = new JsonArray();
        foreach (var mob in engine.FindComponents<MobScript>())
            if (!mob.IsGone) fighters.Add(mob.ToDumpEntry());
        return new JsonObject
        {
            ["isGame"] = battle.IsGame,
            ["isFight"] = battle.IsFight,
            ["winPlayer"] = battle.WinPlayer,
            ["winEnemy"] = battle.WinEnemy,
            ["playerAlive"] = battle.PlayerAlive,
            ["enemyAlive"] = battle.EnemyAlive,
            ["speed"] = battle.Speed,
            ["chosenLane"] = battle.ChosenLane,
            ["avatars"] = avatars,
            ["fighters"] = fighters,
        };
    }
}
