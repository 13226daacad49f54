/*
 * Turns a fighter's live fields into one JSON entry, changing nothing on the fighter. The state
 * name comes from the first flag that matches, so a dying fighter reads "dying" even if it was
 * still walking. A target that is unset or gone is written as null, and debuffActive must hold at
 * least three entries.
 */
using System.Text.Json.Nodes;

namespace Skyrise.Game.Battle;

public partial class MobScript
{
    /// <summary>Where the fighter is in its life on the battlefield, as the state dump names it.</summary>
    public string StateName =>
        isDeath ? "dying"
        : !isFight ? "placed"
        : isGo ? "walking"
        : isGoToTarget ? "approaching"
        : "attacking";

    /// <summary>One fighter for the battle's state dump.</summary>
    public JsonObject ToDumpEntry() => new()
    {
        ["side"] = SideName,
        ["id"] = id,
        ["lane"] = Vector,
        ["x"] = MathF.Round(Transform.Position.X, 2),
        ["y"] = MathF.Round(Transform.Position.Y, 2),
        ["hp"] = hp,
        ["maxHp"] = Maxhp,
        ["minDmg"] = minDmg,
        ["maxDmg"] = maxDmg,
        ["coolDown"] = coolDown,
        ["critChance"] = critChance,
        ["critDmg"] = critDmg,
        ["chanceSkill"] = chanceSkill,
        ["skill"] = idSpell,
        ["debuffs"] = new JsonArray(debuffActive[0], debuffActive[1], debuffActive[2]),
        ["state"] = StateName,
        ["target"] = Target is { IsGone: false } t
            ? new JsonObject { ["side"] = t.SideName, ["id"] = t.id, ["lane"] = t.Vector }
            : null,
    };

    /// <summary>
    /// Follows the flag OnCreated takes from the object's tag, so any tag other than PlayerTag
    /// reads "enemy".
    /// </summary>
    private string SideName => isPlayer ? "player" : "enemy";
}
