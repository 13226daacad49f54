using System.Globalization;
using Skyrise.Game.Translation;
using Skyrise.Game.State;

namespace Skyrise.Game.Battle;

/// <summary>
/// The two text blocks of the battle info panel: the four stats, and the figures derived from them (or
/// a fighter's live battle figures). "#" is a whole number, "#.#" at most one decimal, "0.00" two.
/// </summary>
public static class MobInfoTexts
{
    public static string MainStats(float strength, float agility, float intellect, float def) =>
        Texts.Get("fighterInfo.mainStats", ("strength", StrScript.Whole(strength)), ("agility", StrScript.Whole(agility)),
            ("intellect", StrScript.Whole(intellect)), ("defense", StrScript.Whole(def)));

    /// <summary>The derived figures of a fighter on the field (<paramref name="onField"/>) or in the avatar panel.</summary>
    public static string Figures(bool onField, float health, float damageLow, float damageHigh, float attackSpeed,
        float abilityChance, float critChance, float critDamage) =>
        Figures(onField ? "field" : "avatar", health, damageLow, damageHigh, attackSpeed, abilityChance, critChance, critDamage);

    /// <summary>
    /// The derived figures as <paramref name="place"/> ("field", "avatar" or "card") writes them: the three
    /// English wordings differ in the capitals of "Attack speed" and "Crit chance".
    /// </summary>
    public static string Figures(string place, float health, float damageLow, float damageHigh, float attackSpeed,
        float abilityChance, float critChance, float critDamage) =>
        Texts.Get("fighterInfo.figures." + place,
            ("health", StrScript.Whole(health)), ("damageLow", StrScript.Whole(damageLow)), ("damageHigh", StrScript.Whole(damageHigh)),
            ("attackSpeed", attackSpeed.ToString("0.00", CultureInfo.InvariantCulture)), ("ability", StrScript.OneDecimal(abilityChance)),
            ("critChance", StrScript.OneDecimal(critChance)), ("critDamage", StrScript.OneDecimal(critDamage)));
}
