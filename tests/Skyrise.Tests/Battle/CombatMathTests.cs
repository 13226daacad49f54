/*
 * Checks the pure combat formulas with plain numbers, without a scene or shared state. They turn
 * four stats into health, damage range, attack pause and chances, and decide what a single hit
 * shows and takes.
 */
using Skyrise.Game.Battle;

namespace Skyrise.Tests.Battle;

public class CombatMathTests
{
    /// <summary>
    /// With defence 23.922 health is 10 × 23 = 230. Strength 7.974 gives damage from 2 × 7.974 =
    /// 15.948 to 3.5 × 7.974 = 27.909, and agility gives a pause of 2 - 6.9108 / 40 = 1.8272.
    /// </summary>
    [Fact]
    public void The_floor_three_enemy_of_the_first_street_starts_with_these_figures()
    {
        var f = CombatMath.AtCreation(def: 23.922f, strength: 7.974f, agility: 6.9108f, intellect: 5.5818f);
        Assert.Equal(230, f.Health);
        Assert.Equal(15.948f, f.MinDmg, 3);
        Assert.Equal(27.909f, f.MaxDmg, 3);
        Assert.Equal(1.8272f, f.CoolDown, 4);
        Assert.Equal(11.7277f, f.CritChance, 4);
        Assert.Equal(23.7359f, f.CritDmg, 4);
        Assert.Equal(15.7212f, f.ChanceSkill, 4);
    }

    /// <summary>
    /// The speed is the inverse of the pause: agility 20 gives 2 - 20 / 40 = 1.5 seconds and 1 /
    /// 1.5 = 0.6667 attacks a second.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 0.5f)]
    [InlineData(20f, 1.5f, 0.6667f)]
    [InlineData(58f, 0.55f, 1.8182f)]   // 2 − 58/40 = 0.55 exactly: the floor
    [InlineData(100f, 0.55f, 1.8182f)]  // far past it: held there, never negative
    [InlineData(300f, 0.55f, 1.8182f)]
    public void The_attack_pause_falls_with_agility_to_its_floor(float agility, float pause, float perSecond)
    {
        Assert.Equal(pause, CombatMath.AttackPause(agility), 4);
        Assert.Equal(perSecond, CombatMath.AttackSpeed(agility), 4);
    }

    /// <summary>
    /// Agility and intellect of 400 push every capped figure to its limit. The pause may start at
    /// 0.45 here, below the 0.55 that AttackPause allows.
    /// </summary>
    [Fact]
    public void Creation_limits_are_looser_than_the_battles_own()
    {
        var f = CombatMath.AtCreation(def: 10f, strength: 1f, agility: 400f, intellect: 400f);
        Assert.Equal(0.45f, f.CoolDown);
        Assert.Equal(100f, f.CritChance);
        Assert.Equal(83f, f.ChanceSkill);
        Assert.Equal(200f, f.CritDmg);
    }

    /// <summary>
    /// The fraction is dropped first, so 9.99 counts as 9. Infinity and NaN give 0 and never reach
    /// a meaningless integer conversion.
    /// </summary>
    [Theory]
    [InlineData(9.99f, 90)]
    [InlineData(0f, 0)]
    [InlineData(float.PositiveInfinity, 0)]
    [InlineData(float.NaN, 0)]
    public void Health_is_ten_per_whole_point_of_defence(float def, int health) => Assert.Equal(health, CombatMath.HealthOf(def));

    /// <summary>
    /// The comparison includes equality and works on the unrounded chance: 10.5 reaches a roll of
    /// 10 but not 11.
    /// </summary>
    [Theory]
    [InlineData(10.5f, 10, true)]
    [InlineData(10.5f, 11, false)]
    [InlineData(99f, 99, true)]
    [InlineData(0f, 1, false)]
    public void A_hit_is_critical_when_the_chance_reaches_the_roll(float chance, int roll, bool critical) =>
        Assert.Equal(critical, CombatMath.IsCritical(chance, roll));

    /// <summary>
    /// Rolls run from 1 to 99, so a chance of 99 is already certain and a higher one adds nothing.
    /// </summary>
    [Theory]
    [InlineData(10.5f, 10)]
    [InlineData(99f, 99)]
    [InlineData(150f, 99)]
    public void Of_the_99_rolls_so_many_are_critical(float chance, int critical) =>
        Assert.Equal(critical, Enumerable.Range(1, CombatMath.CritRollMax).Count(r => CombatMath.IsCritical(chance, r)));

    /// <summary>
    /// The bonus is a percentage on top of the maximum: 23.7359 means a factor of 1.237359, about
    /// 34.53 here.
    /// </summary>
    [Fact]
    public void A_critical_hit_deals_the_top_of_the_range_raised_by_the_bonus() =>
        Assert.Equal(27.909f * 1.237359f, CombatMath.CriticalDamage(27.909f, 23.7359f), 3);

    /// <summary>
    /// The shown number and the health lost may differ by one: 9.6 is shown as -10 but takes 9.
    /// </summary>
    [Theory]
    [InlineData(9.6f, "-10", 9)]
    [InlineData(9.4f, "-9", 9)]
    [InlineData(27.909f, "-28", 27)]
    public void Damage_is_shown_rounded_and_taken_truncated(float dmg, string shown, int lost)
    {
        Assert.Equal(shown, CombatMath.ShownDamage(dmg));
        Assert.Equal(lost, CombatMath.HealthLoss(dmg));
    }
}
