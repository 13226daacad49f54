using System.CommandLine;

namespace Skyrise.Simulation;

/// <summary>"skyrise-lab simulate": plays the game with a bot and writes the timeline, the charts and the pacing summary.</summary>
public static class SimulateCommand
{
    public const string TimelineFile = "timeline.csv";
    public const string SummaryFile = "summary.md";
    public const string ProfileFolder = "profile";

    public static Command Build(TextWriter output, TextWriter error)
    {
        // Numbers go through the game's own checked parser: the default one throws on a text that is not a number.
        var hours = new Option<double>("--hours")
        {
            Description = "In-game hours to play.",
            DefaultValueFactory = _ => 24,
            CustomParser = r => Program.Number(r, "--hours", double.Epsilon, 24 * 365, "a number of hours above 0 and at most a year") ?? 24,
        };
        var strategy = new Option<string>("--strategy") { Description = "How the player plays: idle, greedy or active.", DefaultValueFactory = _ => "greedy" };
        strategy.AcceptOnlyFromAmong(PlayerStrategy.Names);
        var seed = new Option<int>("--seed") { Description = "Seed for the random numbers; the same seed writes the same timeline.", DefaultValueFactory = _ => 1 };
        var outDir = new Option<string>("--out") { Description = "Folder for the timeline, the charts and the summary.", Required = true };
        var lang = new Option<string>("--lang") { Description = "Display language: one the content has a text file for.", DefaultValueFactory = _ => Skyrise.Game.Languages.TextLibrary.ReferenceCode };
        lang.AcceptOnlyFromAmong([.. Skyrise.Game.Languages.TextLibrary.BuiltIn.Codes]);
        var expect = new Option<string?>("--expect") { Description = "File of pacing bounds (\"street 2 within 3 h\"); exit 5 when one fails." };
        var frameTime = new Option<float>("--frame-time")
        {
            Description = "Frame length in seconds while playing.",
            DefaultValueFactory = _ => 0.1f,
            CustomParser = r => (float)(Program.Number(r, "--frame-time", Program.ShortestFrame, 1, "a number of seconds from 0.0001 to 1") ?? 0.1),
        };
        var trace = new Option<string?>("--trace") { Description = "Write every action the bot takes, with its outcome, to this file." };
        var clock = new Option<long>("--clock") { Description = "Unix time the first session starts at.", DefaultValueFactory = _ => 1_800_000_000 };
        var content = new Option<string?>("--content") { Description = "Play an edited copy of the content (made by skyrise content export) instead of the built-in one." };

        var command = new Command("simulate", "Play the game headless with a bot and report the pacing.") { hours, strategy, seed, outDir, lang, expect, frameTime, clock, trace, content };
        command.SetAction(p => !Game.Hosting.ContentCheck.TryOpen(p.GetValue(content), error, out var files) ? ExitCodes.BadArguments : Run(new SimulationOptions
        {
            Content = files,
            Hours = p.GetValue(hours),
            Strategy = PlayerStrategy.ByName(p.GetValue(strategy)!)!,
            Seed = p.GetValue(seed),
            Language = p.GetValue(lang)!,
            FrameTime = p.GetValue(frameTime),
            ClockStart = p.GetValue(clock),
        }, p.GetValue(outDir)!, p.GetValue(expect), p.GetValue(trace), output, error, redrawProgress: !Console.IsErrorRedirected));
        return command;
    }

    public static int Run(SimulationOptions options, string outDir, string? expectFile, string? traceFile, TextWriter output, TextWriter error, bool redrawProgress)
    {
        PacingExpectations? expectations = null;
        if (expectFile != null && traceFile != null && SameFile(expectFile, traceFile))
        {
            error.WriteLine($"error: --trace {traceFile} would overwrite the bounds file read by --expect.");
            return ExitCodes.BadArguments;
        }
        if (expectFile != null)
        {
            expectations = PacingExpectations.Read(expectFile);
            if (expectations.Problems.Count > 0)
            {
                foreach (var problem in expectations.Problems) error.WriteLine("error: " + problem);
                return ExitCodes.BadArguments;
            }
        }
        string folder;
        try
        {
            folder = Path.GetFullPath(outDir);
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"error: cannot use {outDir} for the results: {e.Message}");
            return ExitCodes.BadArguments;
        }
        // The kept profile replaces the last run's; a folder of that name that no run wrote is someone's own.
        if (Directory.Exists(Path.Combine(folder, ProfileFolder)) && !File.Exists(Path.Combine(folder, SummaryFile)))
        {
            error.WriteLine($"error: {Path.Combine(folder, ProfileFolder)} was not written by a simulation and would be replaced; choose another --out.");
            return ExitCodes.BadArguments;
        }

        var data = Directory.CreateTempSubdirectory("skyrise-sim-");
        SimulationResult result;
        StreamWriter? trace = null;
        try
        {
            if (traceFile != null) trace = new StreamWriter(Path.GetFullPath(traceFile));
            var bar = new ProgressBar(error, options.Hours * 3600, redrawProgress);
            result = new Simulator(options with { DataDirectory = data.FullName }) { Progress = bar.Show, Trace = trace }.Run();
            bar.Finish();
            if (!Written(() => KeepProfile(data.FullName, Path.Combine(folder, ProfileFolder)), folder, error)) return ExitCodes.BadArguments;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException && trace == null && traceFile != null)
        {
            error.WriteLine($"error: cannot write the trace {traceFile}: {e.Message}");
            return ExitCodes.BadArguments;
        }
        catch (Exception e) when (e is TimeoutException or Engine.Objects.MissingObjectException or InvalidOperationException)
        {
            error.WriteLine("error: the simulation stopped: " + e.Message);
            return ExitCodes.GameFailed;
        }
        finally
        {
            trace?.Dispose();
            data.Delete(recursive: true);
        }

        var summary = PacingSummary.Markdown(options, result);
        IReadOnlyList<string> charts = [];
        if (!Written(() =>
        {
            File.WriteAllText(Path.Combine(folder, TimelineFile), TimelineCsv.Write(result.Timeline));
            File.WriteAllText(Path.Combine(folder, SummaryFile), summary);
            charts = SimulationCharts.Write(folder, $"{options.Strategy.Name}, seed {options.Seed}", result.Timeline);
        }, folder, error)) return ExitCodes.BadArguments;
        output.Write(summary);
        output.WriteLine();
        output.WriteLine(PacingSummary.Timing(result));
        output.WriteLine($"wrote {TimelineFile}, {SummaryFile}, {string.Join(", ", charts)} and {ProfileFolder}/ to {folder}");

        if (expectations == null) return ExitCodes.Ok;
        var failed = 0;
        output.WriteLine();
        foreach (var bound in expectations.Bounds)
        {
            if (!bound.Check(result.Milestones, out var message)) failed++;
            output.WriteLine(message);
        }
        if (failed == 0) return ExitCodes.Ok;
        error.WriteLine($"error: {failed} of {expectations.Bounds.Count} pacing bounds failed.");
        return ExitCodes.PacingDrift;
    }

    private static bool SameFile(string a, string b)
    {
        try
        {
            return string.Equals(Path.GetFullPath(a), Path.GetFullPath(b), OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException)
        {
            return false;
        }
    }

    /// <summary>Runs one write of the results; a failure is a message naming the folder, not a crash at the end of the whole run.</summary>
    private static bool Written(Action write, string folder, TextWriter error)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"error: cannot write the results to {folder}: {e.Message}");
            return false;
        }
    }

    /// <summary>The last session's data directory, so the end state can be opened with --data-dir; the previous run's copy is replaced.</summary>
    private static void KeepProfile(string data, string target)
    {
        if (Directory.Exists(target)) Directory.Delete(target, recursive: true);
        Directory.CreateDirectory(target);
        foreach (var file in Directory.EnumerateFiles(data, "*", SearchOption.AllDirectories))
        {
            var to = Path.Combine(target, Path.GetRelativePath(data, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
    }
}
