/*
 * Drives the lab's command line in process and reads back the exit code, both output streams and
 * the files written. Simulate builds the arguments of a short run and Lab runs them; merge and
 * compare then take the folders of earlier runs as input, so those runs must succeed first. All
 * folders lie below one temporary root, made for each test and deleted by Dispose.
 */
using Skyrise.Simulation;

namespace Skyrise.Tests.Simulation;

/// <summary>
/// Runs of many seeds end to end, through the lab's command line and its worker processes: the bands,
/// shards merged into the one-machine run byte for byte, comparisons, and what the command refuses.
/// </summary>
public sealed class ManySeedsRunTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("skyrise-many-seeds-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    private string Dir(string name) => Path.Combine(root, name);

    /// <summary>
    /// Gives each call its own writers, so the text of one command never mixes with that of another
    /// and a failed assertion can show the error text of the run concerned.
    /// </summary>
    private static (int Code, string Output, string Error) Lab(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = Skyrise.Lab.Program.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }

    /// <summary>
    /// Fixes the length at 0.05 h, so runs made here differ only in their seeds and the options in
    /// "more". A test that needs another length has to spell out its arguments.
    /// </summary>
    private static string[] Simulate(string seeds, string outDir, params string[] more) =>
        ["simulate", "--seeds", seeds, "--hours", "0.05", "--jobs", "2", "--out", outDir, .. more];

    [Fact]
    public void Two_shards_merged_give_the_one_machine_run_byte_for_byte_and_keep_the_timings_apart()
    {
        // The whole run is the reference. Both shards are given the full list 1-3 and choose their
        // own part of it, so the merge can tell which seeds the complete run should have.
        var whole = Lab(Simulate("1-3", Dir("whole")));
        var first = Lab(Simulate("1-3", Dir("part1"), "--shard", "1/2"));
        var second = Lab(Simulate("1-3", Dir("part2"), "--shard", "2/2"));
        Assert.True((whole.Code, first.Code, second.Code) == (0, 0, 0), whole.Error + first.Error + second.Error);

        var merged = Lab("simulate", "merge", Dir("part1"), Dir("part2"), "--out", Dir("merged"));

        Assert.True(merged.Code == 0, merged.Error);
        var summary = File.ReadAllText(Path.Combine(Dir("whole"), RunFolder.SummaryFile));
        Assert.Equal(summary, File.ReadAllText(Path.Combine(Dir("merged"), RunFolder.SummaryFile)));
        Assert.StartsWith("# Simulation: greedy, 0.05 h, 3 seeds (1-3)", summary);
        Assert.Contains("| first chest |", summary);
        Assert.DoesNotContain("shard", File.ReadAllText(Path.Combine(Dir("merged"), RunInputs.FileName)).Replace("\"Shard\": \"\"", ""));
        // The summary could agree by chance of rounding, so the timeline of each seed is compared
        // as well.
        foreach (var seed in new[] { 1, 2, 3 })
            Assert.Equal(File.ReadAllText(Path.Combine(RunFolder.SeedFolder(Dir("whole"), seed), RunFolder.TimelineFile)),
                File.ReadAllText(Path.Combine(RunFolder.SeedFolder(Dir("merged"), seed), RunFolder.TimelineFile)));
        var timings = File.ReadAllLines(Path.Combine(Dir("merged"), RunFolder.TimingsFile));
        // The header is compared whole and the other lines only by their first column, the seed,
        // because measured times change from run to run. The seeds must come out in order although
        // they came from two folders.
        Assert.Equal([Timing.Header, "1", "2", "3"], timings.Select(l => l.Split(',')[0] == "seed" ? l : l.Split(',')[0]));
        // A measured time in the summary would make two equal runs differ and break the byte for
        // byte comparison above.
        Assert.DoesNotContain("seconds", summary);
        foreach (var chart in new[] { "economy.png", "progress.png", "currencies.png" })
            Assert.True(new FileInfo(Path.Combine(Dir("merged"), chart)).Length > 10_000, chart);
    }

    [Fact]
    public void Merge_refuses_parts_of_different_runs_and_a_run_with_seeds_missing()
    {
        Assert.Equal(0, Lab(Simulate("1-3", Dir("part1"), "--shard", "1/2")).Code);
        // Written out in full because Simulate always asks for 0.05 h. The seeds and the shard
        // would fit part1; the 0.06 h is what makes it a different run.
        Assert.Equal(0, Lab(["simulate", "--seeds", "1-3", "--hours", "0.06", "--jobs", "2", "--out", Dir("other"), "--shard", "2/2"]).Code);

        var mixed = Lab("simulate", "merge", Dir("part1"), Dir("other"), "--out", Dir("merged"));
        // Part 1 of 2 holds only seed 1 of the three, which is why the error further down lists
        // 2-3 as missing.
        var alone = Lab("simulate", "merge", Dir("part1"), "--out", Dir("merged"));
        var nothing = Lab("simulate", "merge", Dir("nowhere"), "--out", Dir("merged"));

        Assert.Equal(2, mixed.Code);
        Assert.Contains("not a part of the same run", mixed.Error);
        Assert.Contains("0.05 h against 0.06 h", mixed.Error);
        Assert.Equal(2, alone.Code);
        Assert.Contains("missing: 2-3", alone.Error);
        Assert.Equal(2, nothing.Code);
        Assert.Contains("run.json", nothing.Error);
        // The three refused merges share one output folder, so this single check covers them all.
        Assert.False(File.Exists(Path.Combine(Dir("merged"), RunFolder.SummaryFile)));
    }

    [Fact]
    public void Compare_puts_two_strategies_side_by_side_with_the_change()
    {
        Assert.Equal(0, Lab(Simulate("1-2", Dir("greedy"))).Code);
        Assert.Equal(0, Lab(Simulate("1-2", Dir("idle"), "--strategy", "idle")).Code);

        var compared = Lab("simulate", "compare", Dir("greedy"), Dir("idle"), "--out", Dir("cmp"));

        Assert.True(compared.Code == 0, compared.Error);
        var text = File.ReadAllText(Path.Combine(Dir("cmp"), CompareCommand.CompareFile));
        Assert.Contains("- A: greedy: greedy, 0.05 h, 2 seeds (1-2)", text);
        Assert.Contains("- B: idle: idle, 0.05 h, 2 seeds (1-2)", text);
        // The first cell after the name must hold three values parted by slashes. The other two
        // cells may hold any text without a bar, so the test does not depend on the pace of the
        // game.
        Assert.Matches(@"\| first chest \| [^|]+ / [^|]+ / [^|]+ \| [^|]+ \| [^|]+ \|", text);
        Assert.Contains("| coins earned |", text);
        Assert.True(new FileInfo(Path.Combine(Dir("cmp"), "economy.png")).Length > 10_000);
    }

    [Fact]
    public void The_bench_plays_one_seed_then_many_at_once_and_tables_the_throughput()
    {
        var bench = Lab("bench", "--hours", "0.02", "--parallel", "2");

        Assert.True(bench.Code == 0, bench.Error);
        Assert.Contains("| seed 1 alone", bench.Output);
        // The measured times and rates differ between machines, so only their form is checked,
        // along with the number of workers, which follows from "--parallel 2".
        Assert.Matches(@"\| 2 workers at once, seed 1 each \(slowest [0-9.]+ s\) \| [0-9.]+ s \| [0-9.]+ \| [0-9.]+× \|", bench.Output);
    }

    /// <summary>
    /// The shard row "1/3" is well formed, but two seeds spread over three parts leave the first
    /// part empty, and a shard without seeds is refused too.
    /// </summary>
    [Theory]
    [InlineData("--seeds 5-1", "runs backwards")]
    [InlineData("--seeds 1-3 --seed 2", "--seed and --seeds")]
    [InlineData("--shard 1/2", "--shard takes a part of --seeds")]
    [InlineData("--seeds 1-3 --shard 3/2", "--shard needs K/N")]
    [InlineData("--seeds 1-2 --shard 1/3", "holds none")]
    [InlineData("--seeds 1-3 --jobs 0", "--jobs")]
    [InlineData("--seeds 1-3 --jobs many", "--jobs")]
    public void A_many_seeds_option_it_cannot_use_is_exit_2_before_playing(string options, string message)
    {
        // The options are split at single spaces, so a row cannot hold a value that itself
        // contains a space.
        var run = Lab(["simulate", "--hours", "0.05", "--out", Dir("out"), .. options.Split(' ')]);

        Assert.Equal(2, run.Code);
        Assert.Contains(message, run.Error);
        // The folder is tested first because EnumerateDirectories throws when it is missing. An
        // empty seeds folder is accepted; a folder for any seed would mean that play had begun.
        Assert.False(Directory.Exists(Path.Combine(Dir("out"), RunFolder.SeedsFolder)) && Directory.EnumerateDirectories(Path.Combine(Dir("out"), RunFolder.SeedsFolder)).Any());
    }
}
