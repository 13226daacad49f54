using System.Globalization;

namespace Skyrise.Simulation;

/// <summary>
/// Plays one seed and writes its files: the timeline, the outcome, the summary and the last session's
/// profile; alone, also its charts and its summary on the terminal; as a worker of a run of many seeds,
/// one line of timing on standard output for the run to collect.
/// </summary>
public static class SeedRun
{
    /// <summary>The worker's answer on standard output; the run reads it back for its timings file.</summary>
    public const string TimingPrefix = "timing ";

    public static int Single(SimulationOptions options, string outDir, string? expectFile, string? traceFile, TextWriter output, TextWriter error, bool redrawProgress)
    {
        PacingExpectations? expectations = null;
        if (expectFile != null && traceFile != null && SameFile(expectFile, traceFile))
        {
            error.WriteLine($"error: --trace {traceFile} would overwrite the bounds file read by --expect.");
            return ExitCodes.BadArguments;
        }
        if (expectFile != null && !ReadBounds(expectFile, error, out expectations)) return ExitCodes.BadArguments;
        if (Prepare(outDir, error) is not { } folder) return ExitCodes.BadArguments;

        var code = Play(options, folder, traceFile, error, new ProgressBar(error, options.Hours * 3600, redrawProgress), out var result);
        if (result == null) return code;

        var summary = PacingSummary.Markdown(options, result);
        IReadOnlyList<string> charts = [];
        if (!Written(() =>
        {
            WriteSeedFiles(folder, options, result, summary);
            RunInputs.Of(options, SeedSet.Of([options.Seed])).Write(folder);
            charts = TimelineCharts.Write(folder, $"{options.Strategy.Name}, seed {options.Seed}", options.Hours,
                [new TimelineCharts.Run("seed " + options.Seed.ToString(CultureInfo.InvariantCulture), [SeedOutcome.Of(options.Seed, result)])]);
        }, folder, error)) return ExitCodes.BadArguments;
        output.Write(summary);
        output.WriteLine();
        output.WriteLine(PacingSummary.Timing(result));
        output.WriteLine($"wrote {TimelineFile}, {SummaryFile}, {string.Join(", ", charts)} and {ProfileFolder}/ to {folder}");
        if (expectations == null) return ExitCodes.Ok;
        return CheckBounds(expectations, name => result.Milestones.When(name), output, error);
    }

    /// <summary>One seed of a run of many: its files into its own folder, its timing on standard output, nothing else.</summary>
    public static int Worker(SimulationOptions options, string outDir, string? traceFile, TextWriter output, TextWriter error)
    {
        if (Prepare(outDir, error) is not { } folder) return ExitCodes.BadArguments;
        var code = Play(options, folder, traceFile, error, null, out var result);
        if (result == null) return code;
        if (!Written(() => WriteSeedFiles(folder, options, result, PacingSummary.Markdown(options, result)), folder, error)) return ExitCodes.BadArguments;
        output.WriteLine(TimingPrefix + Timing.Of(result).ToCsv());
        return ExitCodes.Ok;
    }

    private const string TimelineFile = RunFolder.TimelineFile;
    private const string SummaryFile = RunFolder.SummaryFile;
    private const string ProfileFolder = RunFolder.ProfileFolder;

    private static void WriteSeedFiles(string folder, SimulationOptions options, SimulationResult result, string summary)
    {
        File.WriteAllText(Path.Combine(folder, TimelineFile), TimelineCsv.Write(result.Timeline));
        File.WriteAllText(Path.Combine(folder, SummaryFile), summary);
        SeedOutcome.Of(options.Seed, result).Write(folder);
    }

    /// <summary>Makes the results folder; a profile folder there that no run wrote is someone's own and stops the run.</summary>
    public static string? Prepare(string outDir, TextWriter error)
    {
        string folder;
        try
        {
            folder = Path.GetFullPath(outDir);
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"error: cannot use {outDir} for the results: {e.Message}");
            return null;
        }
        // The kept profile replaces the last run's; a folder of that name that no run wrote is someone's own.
        if (Directory.Exists(Path.Combine(folder, ProfileFolder)) && !File.Exists(Path.Combine(folder, SummaryFile)))
        {
            error.WriteLine($"error: {Path.Combine(folder, ProfileFolder)} was not written by a simulation and would be replaced; choose another --out.");
            return null;
        }
        return folder;
    }

    /// <summary>Plays the seed on a fresh data directory and keeps its last profile; null result with the exit code when it could not.</summary>
    private static int Play(SimulationOptions options, string folder, string? traceFile, TextWriter error, ProgressBar? bar, out SimulationResult? result)
    {
        result = null;
        var data = DataDirectories.Create();
        StreamWriter? trace = null;
        try
        {
            if (traceFile != null) trace = new StreamWriter(Path.GetFullPath(traceFile));
            result = new Simulator(options with { DataDirectory = data.FullName }) { Progress = bar == null ? null : bar.Show, Trace = trace }.Run();
            bar?.Finish();
            if (!Written(() => KeepProfile(data.FullName, Path.Combine(folder, ProfileFolder)), folder, error))
            {
                result = null;
                return ExitCodes.BadArguments;
            }
            return ExitCodes.Ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException && trace == null && traceFile != null)
        {
            error.WriteLine($"error: cannot write the trace {traceFile}: {e.Message}");
            return ExitCodes.BadArguments;
        }
        catch (Exception e) when (e is TimeoutException or Engine.Objects.MissingObjectException or InvalidOperationException)
        {
            error.WriteLine("error: the simulation stopped: " + e.Message);
            result = null;
            return ExitCodes.GameFailed;
        }
        finally
        {
            trace?.Dispose();
            DataDirectories.Delete(data);
        }
    }

    public static bool ReadBounds(string expectFile, TextWriter error, out PacingExpectations? expectations)
    {
        expectations = PacingExpectations.Read(expectFile);
        if (expectations.Problems.Count == 0) return true;
        foreach (var problem in expectations.Problems) error.WriteLine("error: " + problem);
        return false;
    }

    /// <summary>Prints each bound's verdict; exit 5 when one fails.</summary>
    public static int CheckBounds(PacingExpectations expectations, Func<string, double?> when, TextWriter output, TextWriter error)
    {
        var failed = 0;
        var milestones = new Milestones();
        foreach (var name in Milestones.All())
            if (when(name) is { } seconds) milestones.Reach(name, seconds);
        output.WriteLine();
        foreach (var bound in expectations.Bounds)
        {
            if (!bound.Check(milestones, out var message)) failed++;
            output.WriteLine(message);
        }
        if (failed == 0) return ExitCodes.Ok;
        error.WriteLine($"error: {failed} of {expectations.Bounds.Count} pacing bounds failed.");
        return ExitCodes.PacingDrift;
    }

    public static bool SameFile(string a, string b)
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
    public static bool Written(Action write, string folder, TextWriter error)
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
            try
            {
                File.Copy(file, to);
            }
            catch (FileNotFoundException)
            {
                // A save's retired copy, deleted in the background as the game goes on: not part of the profile.
            }
        }
    }
}
