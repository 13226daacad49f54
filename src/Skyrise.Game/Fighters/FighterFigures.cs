using Skyrise.Game.Battle;

namespace Skyrise.Game.Fighters;

/// <summary>
/// The figures the fighter panels show, derived from a fighter's four current stats. They are uncapped,
/// except the attack speed, which comes from the battle's own pause with its floor.
/// </summary>
public readonly record struct FighterFigures(float Def, float Strength, float Agility, float Intellect)
{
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

    /// <summary>The card's block of derived figures in the display language.</summary>
    public string DetailStats() => MobInfoTexts.Figures("card", Health, DamageLow, DamageHigh,
        AttackSpeed, AbilityProbability, CritChance, CritDamage);
}
