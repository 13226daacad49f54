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

    public JsonNode? Build(GameEngine engine)
    {
        if (engine.Scenes.Active?.BuildIndex != GameManager.BattleSceneIndex) return null;
        var avatars = new JsonArray();
        if (MobSpawner._internal is { } spawner)
            foreach (var id in spawner.SlotFighters()) avatars.Add(id);
        var fighters = new JsonArray();
        foreach (var mob in engine.FindComponents<MobScript>())
            if (!mob.IsGone) fighters.Add(mob.ToDumpEntry());
        return new JsonObject
        {
            ["isGame"] = MobScript.isGame,
            ["isFight"] = MobScript.isFight,
            ["winPlayer"] = UIScript.isWinPlayer,
            ["winEnemy"] = UIScript.isWinEnemy,
            ["playerAlive"] = MobSpawner.curPlayerAlive,
            ["enemyAlive"] = MobSpawner.curEnemyAlive,
            ["speed"] = GameManager.curScale,
            ["chosenLane"] = spawnSelector.spawnSelect,
            ["avatars"] = avatars,
            ["fighters"] = fighters,
        };
    }
}
