using System.Text.Json.Nodes;
using Skyrise.Engine;
using Skyrise.Engine.Automation;
using Skyrise.Game.Battle;
using Skyrise.Game.Fighters;
using Skyrise.Game.Floors;
using Skyrise.Game.State;
using Skyrise.Game.Catalogue;

namespace Skyrise.Game.Hosting;

/// <summary>
/// The dump's "fighters": every owned fighter with its level and cap, stars, income multiplier, speed-up,
/// next level's price and the floor it works on (null when none). In a street the figures are the
/// fighter's record; elsewhere they come from the profile.
/// </summary>
public sealed class FightersDumpSection : IStateDumpContributor
{
    public string Section => "fighters";

    public JsonNode Build(GameEngine engine)
    {
        var work = MobsWork._internal is { GameObject.IsDestroyed: false } w ? w : null;
        var owned = new JsonArray();
        for (var id = 0; id < Roster.Size; id++)
        {
            if (!MobSpawner.curMobNeedSpawn[id]) continue;
            var record = work != null && id < work.PlayerWorkPrefab.Count ? work.PlayerWorkPrefab[id]?.GetComponent<MobOnWork>() : null;
            var level = record?.lvl ?? GameGPS.GetInt(ProfileKeys.LvlMob.For(id), 1);
            var stars = record?.starCount ?? GameGPS.GetInt(ProfileKeys.StarCount.For(id), PlayerStats.star[id]);
            owned.Add(new JsonObject
            {
                ["id"] = id,
                ["name"] = PlayerStats.EnglishName(id),
                ["type"] = Rules.Current.Fighter(id).Type,
                ["level"] = level,
                ["maxLevel"] = MobOnWork.LevelsPerStar * stars,
                ["stars"] = stars,
                ["multiplier"] = record?.multiplier ?? UseSkill.startMultiplier[id] + UseSkill.plusStartMultiplier[id],
                ["cdminus"] = record?.cdminus,
                ["upgradeCost"] = UseSkill.startUpgradeCost[id],
                ["battleSkill"] = Rules.Current.Fighter(id).BattleSkill,
                ["floor"] = FloorOf(work, id),
            });
        }
        return new JsonObject
        {
            ["owned"] = owned,
            ["placed"] = Placed(work),
        };
    }

    private static JsonNode? FloorOf(MobsWork? work, int id)
    {
        if (work == null) return null;
        foreach (var b in work.Builds)
            if (b.GetComponent<BuildScript>() is { } build && build.idWhoAppoint == id) return build.idBuild;
        return null;
    }

    /// <summary>Each floor with a fighter: the fighter, the building's multiplier, income per cycle and cycle length.</summary>
    private static JsonArray Placed(MobsWork? work)
    {
        var placed = new JsonArray();
        if (work == null) return placed;
        foreach (var b in work.Builds)
        {
            if (b.GetComponent<BuildScript>() is not { idWhoAppoint: >= 0 and < Roster.Size } build) continue;
            placed.Add(new JsonObject
            {
                ["floor"] = build.idBuild,
                ["fighter"] = build.idWhoAppoint,
                ["incomeMultiplier"] = build.incomeMultiplier,
                ["startIncomeBuilding"] = build.startIncomeBuilding,
                ["timerMoney"] = build.timerMoney,
                ["isAuto"] = build.isAuto,
            });
        }
        return placed;
    }
}
