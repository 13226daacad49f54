/*
 * Pins the arithmetic of expeditions without booting a game: the skip price, the clock text, the
 * slots opened by progress and the reward draw. The draw gets its numbers from a scripted random
 * source that also records the ranges it was asked for, so both the outcome and the order of the
 * requests are checked.
 */
using Skyrise.Game.Expeditions;
using Skyrise.Tests.Items;

namespace Skyrise.Tests.Expeditions;

public class ExpeditionRulesTests
{
    [Theory]
    [InlineData(1800f, 60)]
    [InlineData(1799f, 60)] // 59.97
    [InlineData(900f, 30)]
    [InlineData(45f, 2)] // 1.5 rounds away from zero
    [InlineData(44f, 1)]
    [InlineData(20f, 1)] // never below one gem
    [InlineData(0.5f, 1)]
    public void Skipping_costs_a_gem_per_30_seconds_left_and_at_least_one(float secondsLeft, int gems) =>
        Assert.Equal(gems, ExpeditionRules.SkipPrice(secondsLeft));

    /// <summary>
    /// Fractions of a second are dropped, so 9.5 reads 0:09, and a negative time is held at 0:00.
    /// </summary>
    [Theory]
    [InlineData(1800f, "30:00")]
    [InlineData(1797.9f, "29:57")]
    [InlineData(300f, "5:00")]
    [InlineData(65f, "1:05")]
    [InlineData(9.5f, "0:09")]
    [InlineData(-3f, "0:00")]
    public void The_clock_reads_minutes_and_two_digit_seconds(float secondsLeft, string text) =>
        Assert.Equal(text, ExpeditionRules.Clock(secondsLeft));

    /// <summary>
    /// A result of -1 means that no slot opens. Street 2 opens slot 1 at five floors and street 3
    /// opens slot 2 at seven; one floor fewer gives nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 9, -1)]
    [InlineData(2, 4, -1)]
    [InlineData(2, 5, 1)]
    [InlineData(3, 6, -1)]
    [InlineData(3, 7, 2)]
    [InlineData(4, 9, 3)]
    [InlineData(5, 10, -1)] // the last slot is only ever bought
    public void Progress_opens_slots_1_to_3_on_streets_2_to_4(int street, int floors, int slot) =>
        Assert.Equal(slot, ExpeditionRules.ProgressSlot(street, floors));

    /// <summary>
    /// Low rolls win. On medium, roll 5 pays both keys, roll 10 the common key alone and roll 11
    /// neither; on hard, only roll 1 adds a fighter.
    /// </summary>
    [Theory]
    // difficulty, runes drawn, roll, expected runes, common keys, gold keys, fighters
    [InlineData(0, 200, 5, 200, 1, 0, 0)]
    [InlineData(0, 399, 6, 399, 0, 0, 0)]
    [InlineData(1, 400, 10, 400, 1, 0, 0)]
    [InlineData(1, 799, 5, 799, 1, 1, 0)]
    [InlineData(1, 600, 11, 600, 0, 0, 0)]
    [InlineData(2, 800, 10, 800, 0, 1, 0)]
    [InlineData(2, 1599, 1, 1599, 0, 1, 1)]
    [InlineData(2, 1000, 2, 1000, 0, 1, 0)]
    [InlineData(2, 1000, 11, 1000, 0, 0, 0)]
    public void The_reward_draw_at_its_roll_bounds(int difficulty, int runes, int roll, int paidRunes, int common, int gold, int heroes)
    {
        var random = new ScriptedRandom(runes, roll);
        var reward = ExpeditionReward.Draw(difficulty, random);
        Assert.Equal(new ExpeditionReward(paidRunes, common, gold, heroes), reward);
        // Upper bounds are exclusive, so an easy draw pays at most 399 runes and the roll runs
        // from 1 to 100.
        var runeRange = difficulty switch { 0 => (200, 400), 1 => (400, 800), _ => (800, 1600) };
        Assert.Equal([runeRange, (1, 101)], random.Asked);
    }

    [Fact]
    public void The_tutorials_expedition_pays_one_common_key_and_no_runes() =>
        Assert.Equal(new ExpeditionReward(0, 1, 0, 0), ExpeditionReward.Tutorial);
}
