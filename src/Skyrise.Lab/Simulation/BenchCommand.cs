using System.CommandLine;
using System.Globalization;
using System.Text;

namespace Skyrise.Simulation;

/// <summary>
/// "skyrise-lab bench": how fast the simulator plays, as a designer waits for it: one seed alone (a
/// simulated week by default), then N workers at once, each in its own process as a run of many seeds
/// plays them; the table gives the wall times and how many times one seed's throughput N workers reach.
/// Every worker plays the same seed (into a folder of its own), so the ratio measures what the workers
/// cost one another, not how much play one seed holds against another.
/// </summary>
public static class BenchCommand
{
    public static Command Build(TextWriter output, TextWriter error)
    {
        var hours = new Option<double>("--hours")
        {
            Description = "In-game hours each seed plays (default a week, 168).",
            DefaultValueFactory = _ => 168,
            CustomParser = r => Program.Number(r, "--hours", double.Epsilon, 24 * 365, "a number of hours above 0 and at most a year") ?? 168,
        };
        var parallel = new Option<int>("--parallel")
        {
            Description = "Workers playing at once in the second measure (default 8).",
            DefaultValueFactory = _ => 8,
            CustomParser = r => (int)(Program.Number(r, "--parallel", 1, 1024, "a whole number of workers from 1 to 1024", whole: true) ?? 8),
        };
        var strategy = new Option<string>("--strategy")
        {
            Description = "How the player plays: idle, greedy or active.",
            DefaultValueFactory = _ => "greedy",
            CustomParser = r => Program.OneOf(r, "--strategy", PlayerStrategy.Names) ?? "greedy",
        };
        var command = new Command("bench", "Measure the simulator: one seed alone, then many at once.") { hours, parallel, strategy };
        command.SetAction(p => Run(p.GetValue(hours), p.GetValue(parallel), PlayerStrategy.ByName(p.GetValue(strategy)!)!, output, error));
        return command;
    }

    /// <summary>The seed every worker of the bench plays.</summary>
    public const int Seed = 1;

    public static int Run(double hours, int parallel, PlayerStrategy strategy, TextWriter output, TextWriter error)
    {
        var folder = DataDirectories.Create();
        try
        {
            var options = new SimulationOptions { Hours = hours, Strategy = strategy };
            List<string> Args(int worker) => ManySeedsRun.WorkerArguments(options, Seed, RunFolder.SeedFolder(folder.FullName, worker), trace: false);
            error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"one seed of {hours:0.##} h alone ..."));
            var alone = Measure(new SeedWorkers(1), [1], Args);
            if (alone == null) return Failed(error);
            error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{parallel} workers of {hours:0.##} h at once ..."));
            var together = Measure(new SeedWorkers(parallel), Enumerable.Range(1, parallel).ToList(), Args);
            if (together == null) return Failed(error);
            output.Write(Table(hours, strategy.Name, parallel, alone.Value, together.Value));
            return ExitCodes.Ok;
        }
        finally
        {
            DataDirectories.Delete(folder);
        }
    }

    private static (double Wall, List<SeedWorkers.Done> Seeds)? Measure(SeedWorkers workers, IReadOnlyList<int> seeds, Func<int, List<string>> args)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var done = workers.Run(seeds, seed => args(seed));
        var wall = watch.Elapsed.TotalSeconds;
        return done.All(d => d.ExitCode == 0) ? (wall, done) : null;
    }

    private static int Failed(TextWriter error)
    {
        error.WriteLine("error: a seed of the bench failed.");
        return ExitCodes.GameFailed;
    }

    private static string Table(double hours, string strategy, int parallel, (double Wall, List<SeedWorkers.Done> Seeds) alone, (double Wall, List<SeedWorkers.Done> Seeds) together)
    {
        var one = alone.Seeds[0];
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"| measure ({strategy}, {hours:0.##} h a seed, {Environment.ProcessorCount} cores) | wall time | simulated hours a second | of one seed's throughput |\n");
        text.Append("|---|---|---|---|\n");
        text.Append(CultureInfo.InvariantCulture, $"| seed {Seed} alone (play {one.Timing?.PlaySeconds:0.0} s, looks {one.Timing?.LookSeconds:0.0} s, boots {one.Timing?.BootSeconds:0.0} s) | {alone.Wall:0.0} s | {hours / alone.Wall:0.00} | 1.00× |\n");
        var ratio = parallel * alone.Wall / together.Wall;
        text.Append(CultureInfo.InvariantCulture, $"| {parallel} workers at once, seed {Seed} each (slowest {together.Seeds.Max(s => s.WallSeconds):0.0} s) | {together.Wall:0.0} s | {parallel * hours / together.Wall:0.00} | {ratio:0.00}× |\n");
        return text.ToString();
    }
}
