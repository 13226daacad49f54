using System.Globalization;
using Skyrise.Game.State;

namespace Skyrise.Game.Fighters;

/// <summary>
/// The figures the fighter panels show, derived from a fighter's four current stats. They are uncapped,
/// except the attack speed, which comes from the battle's own pause with its floor.
/// </summary>
public readonly record struct FighterFigures(float Def, float Strength, float Agility, float Intellect)
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static FighterFigures Of(int id) =>
        new(PlayerStats.def[id], PlayerStats.strength[id], PlayerStats.agility[id], PlayerStats.intellect[id]);

    public float Health => Def * 10f;
    public float DamageLow => Strength * 2f;
    public float DamageHigh => Strength * 3.5f;
    /// <summary>Attacks per second, from the pause the battle uses (which never falls below its floor), so a fast fighter never reads a negative speed.</summary>
    public float AttackSpeed => FighterLinks.AttackSpeed(Agility);
    public float AbilityProbability => Intellect / 1.5f + 12f;
    public float CritChance => Agility * 0.25f + 10f;
    public float CritDamage => Intellect * 2f + Agility * 2f;

    /// <summary>The card's block of derived figures in Russian (<paramref name="russian"/>) or English.</summary>
    public string DetailStats(bool russian)
    {
        var speed = AttackSpeed.ToString("0.00", Invariant);
        return russian
            ? "Здоровье: <color=yellow>" + StrScript.Whole(Health) + "</color>\nУрон: <color=yellow>" + StrScript.Whole(DamageLow) + "</color> - <color=yellow>" + StrScript.Whole(DamageHigh)
              + "</color>\nСкорость атаки: <color=yellow>" + speed + "</color>\nВероятность способности: <color=yellow>" + StrScript.OneDecimal(AbilityProbability)
              + "%</color>\nШанс крита: <color=yellow>" + StrScript.OneDecimal(CritChance) + "</color>%\nКрит урон: <color=yellow>" + StrScript.OneDecimal(CritDamage) + "</color>%"
            : "Health: <color=yellow>" + StrScript.Whole(Health) + "</color>\nDamage: <color=yellow>" + StrScript.Whole(DamageLow) + "</color> - <color=yellow>" + StrScript.Whole(DamageHigh)
              + "</color>\nAttack Speed: <color=yellow>" + speed + "</color>\nAbility Probability: <color=yellow>" + StrScript.OneDecimal(AbilityProbability)
              + "%</color>\nCrit Chance: <color=yellow>" + StrScript.OneDecimal(CritChance) + "</color>%\nCrit Damage: <color=yellow>" + StrScript.OneDecimal(CritDamage) + "</color>%";
    }
}
