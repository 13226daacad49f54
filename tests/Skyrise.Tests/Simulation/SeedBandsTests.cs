/*
 * Tests the parts of a many-seeds run without playing the game. SeedSet.Parse turns text into
 * ordered seeds or a problem, Shard cuts a set into parts, Shards.TryParse reads the "K/N" text,
 * and Percentiles.Of gives the three band values. BandSummary.Markdown is then fed hand-made
 * outcomes, so that every expected cell can be worked out on paper.
 */
using Skyrise.Simulation;

namespace Skyrise.Tests.Simulation;

/// <summary>The pieces of a run of many seeds: which seeds, which part of them a shard plays, and the bands across them.</summary>
public class SeedBandsTests
{
    /// <summary>
    /// Spaces, order and repeats do not matter: " 3 , 1-2 ,2 " names seed 2 twice and still gives
    /// 1-3 with three seeds. A leading minus is a sign, so "-2-1" runs from -2 to 1 and holds four
    /// seeds.
    /// </summary>
    [Theory]
    [InlineData("1-200", "1-200", 200)]
    [InlineData("7", "7", 1)]
    [InlineData("1,5,9-12", "1,5,9-12", 6)]
    [InlineData(" 3 , 1-2 ,2 ", "1-3", 3)]
    [InlineData("-2-1", "-2-1", 4)]
    [InlineData("10-12,1", "1,10-12", 4)]
    public void Seeds_read_as_ranges_and_lists_each_once_in_order(string text, string canonical, int count)
    {
        var set = SeedSet.Parse(text, out var problem);
        Assert.Null(problem);
        Assert.Equal((canonical, count), (set!.ToString(), set.Count));
        Assert.Equal(set.Seeds.Order(), set.Seeds);
    }

    /// <summary>
    /// The huge range is well formed and runs forwards; it is refused for its size alone.
    /// </summary>
    [Theory]
    [InlineData("", "is not a whole number")]
    [InlineData("abc", "is not a whole number")]
    [InlineData("5-1", "runs backwards")]
    [InlineData("1-x", "is not a range")]
    [InlineData("1-2000000000", "more than")]
    [InlineData("1.5", "is not a whole number")]
    public void A_list_that_is_not_one_is_a_problem_saying_why(string text, string why)
    {
        Assert.Null(SeedSet.Parse(text, out var problem));
        Assert.Contains(why, problem);
    }

    [Theory]
    [InlineData("1-200", 8)]
    [InlineData("1-10", 3)]
    [InlineData("1,5,9-12", 6)]
    [InlineData("1-3", 5)]
    public void The_shards_of_a_run_hold_each_seed_once_and_differ_by_one_seed_at_most(string seeds, int parts)
    {
        var all = SeedSet.Parse(seeds, out _)!;
        var shards = Enumerable.Range(1, parts).Select(k => all.Shard(k, parts)).ToList();
        // Joining the shards in order must give back the whole list, which rules out gaps, repeats
        // and interleaving: each shard is an unbroken stretch of the seeds. With three seeds in
        // five parts some shards are empty, and sizes of 0 and 1 still pass the check below.
        Assert.Equal(all.Seeds, shards.SelectMany(s => s.Seeds));
        Assert.InRange(shards.Max(s => s.Count) - shards.Min(s => s.Count), 0, 1);
    }

    [Theory]
    [InlineData("2/8", true)]
    [InlineData("1/1", true)]
    [InlineData("0/8", false)]
    [InlineData("9/8", false)]
    [InlineData("2/0", false)]
    [InlineData("2", false)]
    [InlineData("-1/4", false)]
    [InlineData("a/b", false)]
    public void A_shard_is_a_part_from_1_to_n_of_n(string text, bool valid) => Assert.Equal(valid, Shards.TryParse(text, out _, out _));

    /// <summary>
    /// The rank is the fraction times the count less one. For ten values P10 lies at rank 0.9,
    /// giving 1.9, and P90 at rank 8.1, which leans on the infinite last value and so is infinite.
    /// With eleven values P90 falls exactly on rank 9, giving 10; there the infinity must not enter
    /// the sum, as zero times infinity is not a number.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 5 }, 5, 5, 5)]
    [InlineData(new double[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11 }, 2, 6, 10)]
    [InlineData(new double[] { 10, 0 }, 1, 5, 9)]
    [InlineData(new double[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, double.PositiveInfinity }, 1.9, 5.5, double.PositiveInfinity)]
    [InlineData(new double[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, double.PositiveInfinity }, 2, 6, 10)]
    public void Percentiles_interpolate_between_ranks_and_a_missed_milestone_counts_as_never(double[] values, double p10, double p50, double p90)
    {
        var p = Percentiles.Of(values);
        Assert.Equal(p10, p.P10, 9);
        Assert.Equal(p50, p.P50, 9);
        Assert.Equal(p90, p.P90);
    }

    [Fact]
    public void The_bands_give_amounts_in_the_games_short_notation_and_times_as_durations()
    {
        // A null street2 stands for a milestone the seed did not reach. The other milestones are
        // null too, and Collect grows with the seed: 10, 20 and 30.
        static SeedOutcome Seed(int seed, double? street2, float coins) => new()
        {
            Seed = seed,
            Sessions = 3,
            Milestones = Milestones.All().ToDictionary(m => m, m => m == Milestones.Street(2) ? street2 : null),
            Actions = new SortedDictionary<string, int>(StringComparer.Ordinal) { ["Collect"] = 10 * seed },
            Timeline = [new TimelineRow(3600, 2, coins, coins * 2.0, 5, 6, coins / 100, 0, 3, 2, 4, 1, 0)],
        };
        var inputs = new RunInputs { Strategy = "greedy", Hours = 1, Seeds = "1-3" };
        var text = BandSummary.Markdown(inputs, [Seed(1, 1800, 15_722_084_000f), Seed(2, 3600, 15_722_084_000f), Seed(3, null, 15_722_084_000f)], []);

        // The times are 1800 s, 3600 s and never. P10 lies at rank 0.2, so 1800 + 0.2 * 1800 =
        // 2160 s, or 36 min; P90 lies between 3600 s and never, so it is not reached.
        Assert.Contains("| street 2 | 36 min | 1 h | not reached | 2 of 3 |", text);
        Assert.Contains("| coins | 15.7B | 15.7B | 15.7B |", text);
        // Of 10, 20 and 30, P10 is 10 + 0.2 * 10 = 12 and P90 is 20 + 0.8 * 10 = 28.
        Assert.Contains("| Collect | 12 | 20 | 28 |", text);
        Assert.DoesNotContain("15722084", text);
    }
}
