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

    /// <summary>The owned fighters in id order.</summary>
    public static List<OwnedFighterFacts> Owned()
    {
        var work = Street();
        // The floor each fighter works on: the first building, in street order, that names it.
        Span<int> floorOf = stackalloc int[Roster.Size];
        floorOf.Fill(-1);
        if (work != null)
            foreach (var b in work.Builds)
                if (b.GetComponent<BuildScript>() is { idWhoAppoint: >= 0 and < Roster.Size } build && floorOf[build.idWhoAppoint] < 0)
                    floorOf[build.idWhoAppoint] = build.idBuild;
        var owned = new List<OwnedFighterFacts>(Roster.Size);
        for (var id = 0; id < Roster.Size; id++)
        {
            if (!MobSpawner.curMobNeedSpawn[id]) continue;
            var record = work != null && id < work.PlayerWorkPrefab.Count ? work.PlayerWorkPrefab[id]?.GetComponent<MobOnWork>() : null;
            var level = record?.lvl ?? GameGPS.GetInt(ProfileKeys.LvlMob.For(id), 1);
            var stars = record?.starCount ?? GameGPS.GetInt(ProfileKeys.StarCount.For(id), PlayerStats.star[id]);
            var info = Rules.Current.Fighter(id);
            owned.Add(new OwnedFighterFacts(
                id, info.Type, level, MobOnWork.LevelsPerStar * stars, stars,
                record?.multiplier ?? UseSkill.startMultiplier[id] + UseSkill.plusStartMultiplier[id], record?.cdminus,
                UseSkill.startUpgradeCost[id], info.BattleSkill, floorOf[id] >= 0 ? floorOf[id] : null));
        }
        return owned;
    }

    public JsonNode Build(GameEngine engine)
    {
        var owned = new JsonArray();
        foreach (var fighter in Owned())
            owned.Add(new JsonObject
            {
                ["id"] = fighter.Id,
                ["name"] = PlayerStats.EnglishName(fighter.Id),
                ["type"] = fighter.Type,
                ["level"] = fighter.Level,
                ["maxLevel"] = fighter.MaxLevel,
                ["stars"] = fighter.Stars,
                ["multiplier"] = fighter.Multiplier,
                ["cdminus"] = fighter.CdMinus,
                ["upgradeCost"] = fighter.UpgradeCost,
                ["battleSkill"] = fighter.BattleSkill,
                ["floor"] = fighter.Floor,
            });
        return new JsonObject
        {
            ["owned"] = owned,
            ["placed"] = Placed(Street()),
        };
    }

    private static MobsWork? Street() => MobsWork._internal is { GameObject.IsDestroyed: false } w ? w : null;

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
