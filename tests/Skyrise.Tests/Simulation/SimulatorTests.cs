/*
 * Lets the bot play the game through Simulator and checks what a run reports: sessions,
 * milestones, counts of actions and the rows of the timeline. Play makes a new simulator for each
 * run and blocks until the run is over. The tests fix the seed and the hours, so a result changes
 * only when the game, its content or the bot does. Each run has a data folder of its own, deleted
 * in a finally block.
 */
using Skyrise.Simulation;

namespace Skyrise.Tests.Simulation;

/// <summary>The bot plays the real game in sessions with time away, through taps and clicks only.</summary>
public class SimulatorTests
{
    /// <summary>
    /// The data folder is the caller's to create and delete. Two runs given the same folder could
    /// affect one another through the files kept there.
    /// </summary>
    private static SimulationResult Play(PlayerStrategy strategy, double hours, int seed, string data) =>
        new Simulator(new SimulationOptions { Hours = hours, Strategy = strategy, Seed = seed, DataDirectory = data }).Run();

    [Fact]
    public void The_same_seed_writes_the_same_timeline()
    {
        var first = Directory.CreateTempSubdirectory("skyrise-sim-a-");
        var second = Directory.CreateTempSubdirectory("skyrise-sim-b-");
        try
        {
            // Both runs share the strategy, hours and seed and differ only in their folder, so any
            // difference in the text comes from something the seed does not control. Comparing the
            // written CSV also covers how the numbers are formatted.
            var a = TimelineCsv.Write(Play(PlayerStrategy.Greedy, 2.5, 7, first.FullName).Timeline);
            var b = TimelineCsv.Write(Play(PlayerStrategy.Greedy, 2.5, 7, second.FullName).Timeline);
            Assert.Equal(a, b);
            // Guards against two timelines that are equal only because they are nearly empty.
            Assert.True(a.Split('\n').Length > 20);
        }
        finally
        {
            first.Delete(true);
            second.Delete(true);
        }
    }

    [Fact]
    public void A_greedy_player_builds_up_the_first_street_and_is_paid_for_the_time_away()
    {
        var data = Directory.CreateTempSubdirectory("skyrise-sim-");
        try
        {
            var result = Play(PlayerStrategy.Greedy, 2.2, 1, data.FullName);
            // Sessions of the greedy player start about an hour apart, so 2.2 h has room for
            // starts near 0, 1 and 2 h.
            Assert.Equal(3, result.Sessions);
            Assert.NotNull(result.Milestones.When(Milestones.FirstChest));
            Assert.NotNull(result.Milestones.When(Milestones.FirstFighterPlaced));
            var last = result.Timeline[^1];
            Assert.True(last.FloorsCaptured >= 2);
            Assert.True(last.FightersOwned >= 1);

            // Each later session starts with the offline income of the automatic building, taken from its panel.
            var secondSession = result.Timeline.Where(r => r.Session == 1).ToList();
            // Session numbers count from 0, so 1 is the second session. It starts at one hour, and
            // the 10 s of slack leave time for the game to start before the first row.
            Assert.InRange(secondSession[0].Seconds, 3600, 3610);
            Assert.True(secondSession[0].IncomePerSecond > 0);
            // Three sessions have two breaks between them, and each break is paid out once.
            Assert.Equal(2, result.Actions["OfflineIncome"]);
        }
        finally
        {
            data.Delete(true);
        }
    }

    [Fact]
    public void A_greedy_player_fights_climbs_the_ladder_moves_to_the_second_street_and_sends_expeditions()
    {
        var data = Directory.CreateTempSubdirectory("skyrise-sim-");
        try
        {
            // The run is longer than in the test above because the second street and rung 5 of the
            // ladder take several sessions to reach.
            var result = Play(PlayerStrategy.Greedy, 6, 1, data.FullName);
            Assert.NotNull(result.Milestones.When(Milestones.Street(2)));
            Assert.NotNull(result.Milestones.When(Milestones.Ladder(5)));
            Assert.True(result.Actions["Fight"] > 2);
            Assert.True(result.Actions["NextStreet"] >= 1);
            Assert.True(result.Timeline[^1].ExpeditionRewards >= 1);
            Assert.True(result.BattleFrames > 0);

            // The street's floors are kept through its battles: they drop only when the player moves to a new street.
            var drops = result.Timeline.Zip(result.Timeline.Skip(1)).Where(p => p.Second.FloorsCaptured < p.First.FloorsCaptured).ToList();
            Assert.All(drops, p => Assert.True(p.Second.Street > p.First.Street, $"floors fell from {p.First.FloorsCaptured} to {p.Second.FloorsCaptured} at {p.Second.Seconds} s on street {p.Second.Street}"));
            // Coins earned only rise, and income is set against a known next purchase for most of the run.
            Assert.True(result.Timeline.Zip(result.Timeline.Skip(1)).All(p => p.Second.CoinsEarned >= p.First.CoinsEarned));
            // Doubling the count tests for more than half of the rows without a division that
            // would round.
            Assert.True(result.Timeline.Count(r => r.NextPurchasePrice > 0) * 2 > result.Timeline.Count);
        }
        finally
        {
            data.Delete(true);
        }
    }

    [Fact]
    public void The_strategies_differ_in_how_often_the_player_comes_back()
    {
        var data = Directory.CreateTempSubdirectory("skyrise-sim-");
        try
        {
            // In 10 h the idle player comes only twice, where the greedy one already has three
            // sessions in 2.2 h.
            var idle = Play(PlayerStrategy.Idle, 10, 1, data.FullName);
            Assert.Equal(2, idle.Sessions);
            // The action counts hold a key only for what was done, so a player who never upgrades
            // has no Upgrade entry at all, not one of zero.
            Assert.DoesNotContain("Upgrade", idle.Actions.Keys);
        }
        finally
        {
            data.Delete(true);
        }
    }
}
