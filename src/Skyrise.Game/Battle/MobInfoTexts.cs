using System.Globalization;

namespace Skyrise.Game.Battle;

/// <summary>
/// The two text blocks of the battle info panel: the four stats, and the figures derived from them (or
/// a fighter's live battle figures). "#" is a whole number, "#.#" at most one decimal, "0.00" two.
/// </summary>
public static class MobInfoTexts
{
    private static string Whole(float v) => v.ToString("#", CultureInfo.InvariantCulture);
    private static string OneDecimal(float v) => v.ToString("#.#", CultureInfo.InvariantCulture);

    public static string MainStats(bool russian, float strength, float agility, float intellect, float def) => russian
        ? "Сила: <color=yellow>" + Whole(strength) + "</color>\nЛовкость: <color=yellow>" + Whole(agility)
          + "</color>\nИнтеллект: <color=yellow>" + Whole(intellect) + "</color>\nЗащита: <color=yellow>" + Whole(def) + "</color>"
        : "Strength: <color=yellow>" + Whole(strength) + "</color>\nAgility: <color=yellow>" + Whole(agility)
          + "</color>\nIntellect: <color=yellow>" + Whole(intellect) + "</color>\nDefense: <color=yellow>" + Whole(def) + "</color>";

    /// <summary>
    /// The derived figures. A fighter on the field writes its English critical chance as "Crit Chance",
    /// one from the avatar panel as "Crit chance" (<paramref name="onField"/>).
    /// </summary>
    public static string Figures(bool russian, bool onField, float health, float damageLow, float damageHigh, float attackSpeed,
        float abilityChance, float critChance, float critDamage)
    {
        var speed = attackSpeed.ToString("0.00", CultureInfo.InvariantCulture);
        return russian
            ? "Здоровье: <color=yellow>" + Whole(health) + "</color>\nУрон: <color=yellow>" + Whole(damageLow) + "</color> - <color=yellow>" + Whole(damageHigh)
              + "</color>\nСкорость атаки: <color=yellow>" + speed + "</color>\nВероятность способности: <color=yellow>" + OneDecimal(abilityChance)
              + "%</color>\nШанс крита: <color=yellow>" + OneDecimal(critChance) + "</color>%\nКрит урон: <color=yellow>" + OneDecimal(critDamage) + "</color>%"
            : "Health: <color=yellow>" + Whole(health) + "</color>\nDamage: <color=yellow>" + Whole(damageLow) + "</color> - <color=yellow>" + Whole(damageHigh)
              + "</color>\nAttack speed: <color=yellow>" + speed + "</color>\nAbility Probability: <color=yellow>" + OneDecimal(abilityChance)
              + "%</color>\n" + (onField ? "Crit Chance" : "Crit chance") + ": <color=yellow>" + OneDecimal(critChance)
              + "</color>%\nCrit Damage: <color=yellow>" + OneDecimal(critDamage) + "</color>%";
    }
}
