/*
 * Plays a set of seeds through parallel workers and gathers their results into one summary, set of
 * charts and timing table. Run makes its checks first, then replaces the old seeds folder, records
 * the inputs and starts the workers. WorkerArguments gives each worker its command line and seed
 * folder. The outcomes are then read back from those folders, so the disk is the link between
 * worker and parent. A failed seed does not stop the summary; it is listed, and it decides the
 * exit code.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Skyrise.Simulation;

/// <summary>
/// A run of many seeds: each seed played by a worker into seeds/seed-N, then the bands across them
/// (summary.md, the charts) and the machine's time (timings.csv) at the top of the folder.
/// </summary>
public static class ManySeedsRun
{
    /// <summary>
    /// A null shard means the whole set, and a null expectFile means no bounds are checked. With
    /// redrawProgress the progress line is rewritten in place, otherwise each finished seed gets
    /// its own line.
    /// </summary>
    public static int Run(SimulationOptions options, SeedSet all, string? shard, int jobs, string outDir, string? expectFile, bool traceEach,
        TextWriter output, TextWriter error, bool redrawProgress)
    {
        PacingExpectations? expectations = null;
        // The bounds are read before a seed is played, so a bad file ends the run at once and not
        // after all the playing.
        if (expectFile != null && !SeedRun.ReadBounds(expectFile, error, out expectations)) return ExitCodes.BadArguments;
        if (SeedRun.Prepare(outDir, error) is not { } folder) return ExitCodes.BadArguments;
        var seedsFolder = Path.Combine(folder, RunFolder.SeedsFolder);
        // The folder is deleted with all its contents further down, so one not recognised as a
        // run's own is refused here.
        if (Directory.Exists(seedsFolder) && !RunFolder.WrittenByARun(folder))
        {
            error.WriteLine($"error: {seedsFolder} was not written by a simulation and would be replaced; choose another --out.");
            return ExitCodes.BadArguments;
        }
        // The inputs describe the whole set together with the shard; mine is the part of it played
        // here.
        var inputs = RunInputs.Of(options, all) with { Shard = shard ?? "" };
        var mine = RunFolder.Held(inputs, all);
        // A set split into more parts than it has seeds leaves some parts empty.
        if (mine.Count == 0)
        {
            error.WriteLine($"error: the shard {shard} of {all.Count} seeds holds none; use fewer parts.");
            return ExitCodes.BadArguments;
        }
        try
        {
            // Old seeds must go, or a run of 5 seeds after one of 20 would leave 15 stale folders
            // among its own.
            if (Directory.Exists(seedsFolder)) Directory.Delete(seedsFolder, recursive: true);
            Directory.CreateDirectory(seedsFolder);
            // The inputs go first: a run stopped half-way is still a run's folder, replaced by the next.
            inputs.Write(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"error: cannot write the results to {folder}: {e.Message}");
            return ExitCodes.BadArguments;
        }

        // Started after the preparations, so the pace reported below covers the workers' time
        // alone.
        var watch = Stopwatch.StartNew();
        var finished = 0;
        var workers = new SeedWorkers(jobs)
        {
            Finished = d =>
            {
                finished++;
                var state = d.ExitCode == 0 ? "done" : $"FAILED (exit {d.ExitCode})";
                var line = string.Create(CultureInfo.InvariantCulture, $"seed {d.Seed} {state} in {d.WallSeconds:0.0} s, {finished} / {mine.Count} seeds");
                // The carriage return goes back to the line's start, and the padding to 60
                // characters wipes what a longer line before it left behind.
                if (redrawProgress) error.Write("\r" + line.PadRight(60));
                else error.WriteLine(line);
                error.Flush();
            },
        };
        var done = workers.Run(mine.Seeds, seed => WorkerArguments(options, seed, RunFolder.SeedFolder(folder, seed), traceEach));
        // Ends the redrawn line, so that the next message does not continue on it.
        if (redrawProgress) error.WriteLine();
        var wall = watch.Elapsed.TotalSeconds;

        var outcomes = new List<SeedOutcome>();
        var failed = new List<int>();
        foreach (var d in done)
        {
            SeedOutcome? outcome = null;
            string? problem = d.Error;
            // A worker that exits with 0 can still count as failed if its results cannot be read;
            // problem then holds the reading's message in place of the worker's.
            if (d.ExitCode == 0) outcome = SeedOutcome.Read(RunFolder.SeedFolder(folder, d.Seed), out problem);
            if (outcome != null) outcomes.Add(outcome);
            else
            {
                failed.Add(d.Seed);
                error.WriteLine($"error: seed {d.Seed}: {problem}");
            }
        }
        var summary = BandSummary.Markdown(inputs, outcomes, failed);
        IReadOnlyList<string> charts = [];
        if (!SeedRun.Written(() =>
        {
            File.WriteAllText(Path.Combine(folder, RunFolder.SummaryFile), summary);
            // Timings come from every finished worker, failed ones included, while the summary's
            // bands and the charts use the readable outcomes.
            File.WriteAllText(Path.Combine(folder, RunFolder.TimingsFile), TimingsCsv(done.Select(d => (d.Seed, d.WallSeconds, d.Timing))));
            if (outcomes.Count > 0)
                charts = TimelineCharts.Write(folder, Title(inputs, outcomes.Count), options.Hours, [new TimelineCharts.Run(inputs.Strategy, outcomes)]);
        }, folder, error)) return ExitCodes.BadArguments;

        output.Write(summary);
        output.WriteLine();
        output.WriteLine(Throughput(options.Hours, mine.Count, jobs, wall, done));
        output.WriteLine($"wrote {RunFolder.SummaryFile}, {RunFolder.TimingsFile}, {string.Join(", ", charts)} and {RunFolder.SeedsFolder}/ to {folder}");
        var code = ExitCodes.Ok;
        if (expectations != null)
        {
            output.WriteLine("\nThe bounds are checked against the p50 of the seeds:");
            code = SeedRun.CheckBounds(expectations, name =>
            {
                // Seeds that did not reach the milestone count as infinitely late. If 1 of 3
                // reached it the p50 is infinite, and the check gets null, for a milestone without
                // a time.
                var p50 = Percentiles.Of(outcomes.Select(o => o.Milestones.GetValueOrDefault(name) ?? double.PositiveInfinity)).P50;
                return double.IsFinite(p50) ? p50 : null;
            }, output, error);
        }
        // Tested last so that the bounds are still reported, yet failed seeds override the code
        // the bounds gave.
        if (failed.Count > 0)
        {
            error.WriteLine($"error: {failed.Count} of {mine.Count} seeds failed ({SeedSet.Of(failed)}).");
            return ExitCodes.GameFailed;
        }
        return code;
    }

    public static string Title(RunInputs inputs, int seeds) =>
        string.Create(CultureInfo.InvariantCulture, $"{inputs.Strategy}, {inputs.Hours:0.##} h, {seeds} {(seeds == 1 ? "seed" : "seeds")}");

    /// <summary>A worker's command line: the run's options for one seed, numbers in their round-trip text so the worker plays exactly them.</summary>
    public static List<string> WorkerArguments(SimulationOptions options, int seed, string seedFolder, bool trace)
    {
        var args = new List<string>
        {
            "simulate", "--worker",
            "--seed", seed.ToString(CultureInfo.InvariantCulture),
            "--hours", options.Hours.ToString("R", CultureInfo.InvariantCulture),
            "--strategy", options.Strategy.Name,
            "--lang", options.Language,
            "--frame-time", options.FrameTime.ToString("R", CultureInfo.InvariantCulture),
            "--clock", options.ClockStart.ToString(CultureInfo.InvariantCulture),
            "--out", seedFolder,
        };
        // The pattern also fails on null, so without content of its own the run passes no
        // --content and the worker falls back to its default.
        if (options.Content is { IsBuiltIn: false } content) args.AddRange(["--content", content.Origin]);
        if (trace) args.AddRange(["--trace", Path.Combine(seedFolder, RunFolder.TraceFile)]);
        return args;
    }

    public static string TimingsCsv(IEnumerable<(int Seed, double WallSeconds, Timing? Timing)> rows)
    {
        var text = new StringBuilder(Timing.Header).Append('\n');
        // Sorted by seed, so the table does not depend on the order of the rows handed in. A seed
        // without a timing gets bare commas that keep its columns in place.
        foreach (var (seed, wall, timing) in rows.OrderBy(r => r.Seed))
            text.Append(string.Create(CultureInfo.InvariantCulture, $"{seed},{wall:0.###},{timing?.ToCsv() ?? ",,,,,,,"}")).Append('\n');
        return text.ToString();
    }

    /// <summary>The run's pace: how many simulated hours the machine played per second of wall time, and per worker.</summary>
    private static string Throughput(double hours, int seeds, int jobs, double wall, IReadOnlyList<SeedWorkers.Done> done)
    {
        // Workers overlap, so this sum can exceed the wall time. For 8 seeds of 10 h on 4 workers,
        // 40 s of wall time gives 80 / 40 = 2 simulated hours a second, and 160 busy seconds give
        // 160 / 8 = 20 s a seed. The worker count is capped by the seeds, as 3 seeds cannot occupy
        // 8 workers.
        var busy = done.Sum(d => d.WallSeconds);
        return string.Create(CultureInfo.InvariantCulture,
            $"{seeds} seeds of {hours:0.##} h in {wall:0.0} s on {Math.Min(jobs, seeds)} workers: {seeds * hours / wall:0.##} simulated hours a second; " +
            $"a seed took {busy / Math.Max(1, done.Count):0.0} s on average (see {RunFolder.TimingsFile})");
    }
}
