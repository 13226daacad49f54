/*
 * Pins down the small text language for pacing bounds and how a bound is judged.
 * PacingExpectations.Parse turns lines such as "street 2 within 3 h" into bounds and collects
 * problems as text instead of throwing; Read does the same from a file path. A parsed bound is
 * then checked against a Milestones record, which gives a verdict and a message beginning with ok
 * or FAIL.
 */
using Skyrise.Simulation;

namespace Skyrise.Tests.Simulation;

public class PacingExpectationsTests
{
    /// <summary>
    /// The rows cover the tolerated spellings: case and outer spaces do not matter, text after # is
    /// dropped, and "ladder 5" comes back as "ladder stage 5". Times end up in seconds, so 2.5
    /// hours is 2.5 * 3600 = 9000.
    /// </summary>
    [Theory]
    [InlineData("street 2 within 3 h", "street 2", true, 10800)]
    [InlineData("  First Chest within 90 min  # soon", "first chest", true, 5400)]
    [InlineData("ladder 5 after 30s", "ladder stage 5", false, 30)]
    [InlineData("ladder stage 10 within 2.5 hours", "ladder stage 10", true, 9000)]
    [InlineData("first fighter placed within 45 seconds", "first fighter placed", true, 45)]
    public void A_bound_reads_its_milestone_direction_and_time(string line, string milestone, bool within, double seconds)
    {
        var read = PacingExpectations.Parse([line], "pace.txt");
        Assert.Empty(read.Problems);
        var bound = Assert.Single(read.Bounds);
        Assert.Equal((milestone, within, seconds), (bound.Milestone, bound.Within, bound.Seconds));
    }

    [Theory]
    [InlineData("street 2 by 3 h", "expected a milestone")]
    [InlineData("street 9 within 3 h", "unknown milestone \"street 9\"")]
    [InlineData("street 2 within three hours", "the time must be a number and a unit")]
    [InlineData("street 2 within 3 days", "the time must be a number and a unit")]
    [InlineData("street 2 within -1 h", "the time must be a number and a unit")]
    [InlineData("within 3 h", "expected a milestone")]
    public void A_bad_line_is_named_with_what_is_wrong(string line, string problem)
    {
        var read = PacingExpectations.Parse(["# pacing", "first chest within 5 min", line], "pace.txt");
        var message = Assert.Single(read.Problems);
        Assert.StartsWith("pace.txt line 3: " + problem, message);
        Assert.EndsWith($"(\"{line}\")", message);
    }

    [Fact]
    public void A_missing_or_empty_file_is_a_problem_not_an_exception()
    {
        var missing = PacingExpectations.Read(Path.Combine(Path.GetTempPath(), "skyrise-no-such-pace-file.txt"));
        Assert.Contains("cannot be read", Assert.Single(missing.Problems));
        // Blank and comment lines are no errors in themselves; the single problem is that no bound
        // is left.
        Assert.Contains("states no bounds", Assert.Single(PacingExpectations.Parse(["", "# nothing"], "pace.txt").Problems));
        var binary = PacingExpectations.Parse(["\0\u0001\uFFFD garbage"], "pace.txt");
        Assert.Single(binary.Problems);
    }

    /// <summary>
    /// The milestone is reached at 7200 s, which is 2 h, and the limits of 1 h and 3 h lie on
    /// either side. A null means it was never reached: "within" then fails, while "after" holds
    /// because it did not come too early.
    /// </summary>
    [Theory]
    [InlineData("street 2 within 3 h", 7200.0, true)]
    [InlineData("street 2 within 1 h", 7200.0, false)]
    [InlineData("street 2 after 1 h", 7200.0, true)]
    [InlineData("street 2 after 3 h", 7200.0, false)]
    [InlineData("street 2 within 3 h", null, false)]
    [InlineData("street 2 after 3 h", null, true)]
    public void A_bound_holds_or_fails_against_when_the_milestone_came(string line, double? reached, bool holds)
    {
        var milestones = new Milestones();
        if (reached is { } s) milestones.Reach("street 2", s);
        var bound = PacingExpectations.Parse([line], "pace.txt").Bounds.Single();
        Assert.Equal(holds, bound.Check(milestones, out var message));
        Assert.StartsWith(holds ? "ok" : "FAIL", message);
    }
}
