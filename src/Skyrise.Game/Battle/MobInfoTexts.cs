using System.Globalization;
using Skyrise.Game.State;

namespace Skyrise.Game.Battle;

/// <summary>
/// The two text blocks of the battle info panel: the four stats, and the figures derived from them (or
/// a fighter's live battle figures). "#" is a whole number, "#.#" at most one decimal, "0.00" two.
/// </summary>
public static class MobInfoTexts
{
    public static string MainStats(bool russian, float strength, float agility, float intellect, float def) => russian
        ? "Сила: <color=yellow>" + StrScript.Whole(strength) + "</color>\nЛовкость: <color=yellow>" + StrScript.Whole(agility)
          + "</color>\nИнтеллект: <color=yellow>" + StrScript.Whole(intellect) + "</color>\nЗащита: <color=yellow>" + StrScript.Whole(def) + "</color>"
        : "Strength: <color=yellow>" + StrScript.Whole(strength) + "</color>\nAgility: <color=yellow>" + StrScript.Whole(agility)
          + "</color>\nIntellect: <color=yellow>" + StrScript.Whole(intellect) + "</color>\nDefense: <color=yellow>" + StrScript.Whole(def) + "</color>";

    /// <summary>
    /// The derived figures. A fighter on the field writes its English critical chance as "Crit Chance",
    /// one from the avatar panel as "Crit chance" (<paramref name="onField"/>).
    /// </summary>
    public static string Figures(bool russian, bool onField, float health, float damageLow, float damageHigh, float attackSpeed,
        float abilityChance, float critChance, float critDamage) =>
        Figures(russian, "Attack speed", onField ? "Crit Chance" : "Crit chance", health, damageLow, damageHigh, attackSpeed,
            abilityChance, critChance, critDamage);

    /// <summary>
    /// The derived figures with the English labels of the attack speed and the critical chance as the panel
    /// writes them (the fighter card capitalises both).
    /// </summary>
    public static string Figures(bool russian, string attackSpeedLabel, string critChanceLabel, float health, float damageLow,
        float damageHigh, float attackSpeed, float abilityChance, float critChance, float critDamage)
    {
        var speed = attackSpeed.ToString("0.00", CultureInfo.InvariantCulture);
        return russian
            ? "Здоровье: <color=yellow>" + StrScript.Whole(health) + "</color>\nУрон: <color=yellow>" + StrScript.Whole(damageLow) + "</color> - <color=yellow>" + StrScript.Whole(damageHigh)
              + "</color>\nСкорость атаки: <color=yellow>" + speed + "</color>\nВероятность способности: <color=yellow>" + StrScript.OneDecimal(abilityChance)
              + "%</color>\nШанс крита: <color=yellow>" + StrScript.OneDecimal(critChance) + "</color>%\nКрит урон: <color=yellow>" + StrScript.OneDecimal(critDamage) + "</color>%"
            : "Health: <color=yellow>" + StrScript.Whole(health) + "</color>\nDamage: <color=yellow>" + StrScript.Whole(damageLow) + "</color> - <color=yellow>" + StrScript.Whole(damageHigh)
              + "</color>\n" + attackSpeedLabel + ": <color=yellow>" + speed + "</color>\nAbility Probability: <color=yellow>" + StrScript.OneDecimal(abilityChance)
              + "%</color>\n" + critChanceLabel + ": <color=yellow>" + StrScript.OneDecimal(critChance)
              + "</color>%\nCrit Damage: <color=yellow>" + StrScript.OneDecimal(critDamage) + "</color>%";
    }
}
