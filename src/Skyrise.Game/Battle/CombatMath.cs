using System.Globalization;

namespace Skyrise.Game.Battle;

/// <summary>
/// The battle's arithmetic: a fighter's figures from its four stats, the limits they are held to, the
/// critical roll, critical damage and how a hit is shown and subtracted. Pure functions, so the fighter
/// panels show the same pause the battle uses and each rule can be checked on its own.
/// </summary>
public static class CombatMath
{
    /// <summary>The pause between attacks never starts below this.</summary>
    public const float CoolDownFloorAtCreation = 0.45f;

    /// <summary>From its first frame on, a fighter's pause is held at least this long.</summary>
    public const float CoolDownFloor = 0.55f;

    /// <summary>Skills may cut the pause later in a frame; below this it is lifted again.</summary>
    public const float CoolDownLastFloor = 0.25f;

    public const float CritChanceCapAtCreation = 100f;
    public const float CritChanceCap = 99f;
    public const float ChanceSkillCapAtCreation = 83f;
    public const float ChanceSkillCap = 85f;
    public const float CritDmgCap = 200f;

    /// <summary>Critical rolls are whole numbers from 1 to 99; skill rolls from 1 to 100.</summary>
    public const int CritRollMax = 99;
    public const int SkillRollMax = 100;

    /// <summary>The figures a fighter starts a battle with, its creation limits applied.</summary>
    public static BattleFigures AtCreation(float def, float strength, float agility, float intellect) => new(
        Health: HealthOf(def),
        MinDmg: 2f * strength,
        MaxDmg: 3.5f * strength,
        CoolDown: MathF.Max(RawPause(agility), CoolDownFloorAtCreation),
        CritChance: MathF.Min(agility * 0.25f + 10f, CritChanceCapAtCreation),
        CritDmg: MathF.Min(1.9f * intellect + 1.9f * agility, CritDmgCap),
        ChanceSkill: MathF.Min(intellect / 1.5f + 12f, ChanceSkillCapAtCreation));

    /// <summary>Ten health per whole point of defence; nothing for a defence that is not a number.</summary>
    public static int HealthOf(float def) => float.IsFinite(def) ? 10 * (int)def : 0;

    private static float RawPause(float agility) => 2f - agility / 40f;

    /// <summary>
    /// The pause a fighter of this agility attacks with once the battle has held it to its floors: 2 s at
    /// agility 0, falling by 1/40 s per point, never below 0.55 s (reached at agility 58).
    /// </summary>
    public static float AttackPause(float agility) => MathF.Max(MathF.Max(RawPause(agility), CoolDownFloorAtCreation), CoolDownFloor);

    /// <summary>Attacks per second from <see cref="AttackPause"/>: what the fighter panels show.</summary>
    public static float AttackSpeed(float agility) => 1f / AttackPause(agility);

    /// <summary>A normal hit is critical when the chance is at least the roll (1 to 99).</summary>
    public static bool IsCritical(float critChance, int roll) => critChance >= roll;

    /// <summary>A critical hit deals the top of the range raised by the bonus percent.</summary>
    public static float CriticalDamage(float maxDmg, float critDmg) => maxDmg * (critDmg + 100f) / 100f;

    /// <summary>Health a hit takes away: its damage truncated toward zero.</summary>
    public static int HealthLoss(float dmg) => (int)dmg;

    /// <summary>The damage number shown: "-" and the damage rounded to whole.</summary>
    public static string ShownDamage(float dmg) => "-" + dmg.ToString("#", CultureInfo.InvariantCulture);
}

/// <summary>A fighter's battle figures from its stats, before any frame has held them to the battle's limits.</summary>
public readonly record struct BattleFigures(int Health, float MinDmg, float MaxDmg, float CoolDown, float CritChance, float CritDmg, float ChanceSkill);
