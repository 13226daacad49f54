/*
 * Turns several shard folders into one run folder in two phases. The first reads the shards
 * through RunFolder.Read, compares their inputs, gathers outcomes by seed number and checks them
 * against the run's full seed set; a failed check ends with ExitCodes.BadArguments before old
 * results in the target are deleted. The second runs in the callback given to SeedRun.Written: it
 * replaces the seeds folder, copies each seed from the shard that held it, and writes inputs,
 * summary, timings and charts. The summary is computed afresh from the outcomes, while timing rows
 * are carried over from the shards.
 */
using System.CommandLine;
using System.Globalization;

namespace Skyrise.Simulation;

/// <summary>
/// "simulate merge DIR... --out DIR": the shards of one run, played on many machines, combined into the
/// outputs of one run. The summary is the one-machine run's byte for byte; the timings are the shards'.
/// </summary>
public static class MergeCommand
{
    public static Command Build(TextWriter output, TextWriter error)
    {
        var parts = new Argument<string[]>("DIR") { Description = "The shards' result folders.", Arity = ArgumentArity.OneOrMore };
        var outDir = new Option<string>("--out") { Description = "Folder for the merged results.", Required = true };
        var command = new Command("merge", "Combine the shards of a run (--shard K/N) into the results of one run.") { parts, outDir };
        command.SetAction(p => Run(p.GetValue(parts)!, p.GetValue(outDir)!, output, error));
        return command;
    }

    /// <summary>
    /// Needs at least one part: the first supplies the inputs the others are compared with, and the
    /// code after the loop relies on having them. The command line ensures this through the
    /// argument's OneOrMore arity; a direct caller must do so itself.
    /// </summary>
    public static int Run(IReadOnlyList<string> parts, string outDir, TextWriter output, TextWriter error)
    {
        if (SeedRun.Prepare(outDir, error) is not { } folder) return ExitCodes.BadArguments;
        // The write phase deletes the target's seeds folder before copying, so a shard used as the
        // target would lose its seeds before they were read for the copy.
        if (parts.Any(p => SeedRun.SameFile(p, folder)))
        {
            error.WriteLine($"error: --out {outDir} is one of the shards; merge into a folder of its own.");
            return ExitCodes.BadArguments;
        }
        // A seeds folder is replaced only when a summary or run.json beside it shows that a run
        // wrote it.
        if (Directory.Exists(Path.Combine(folder, RunFolder.SeedsFolder)) && !RunFolder.WrittenByARun(folder))
        {
            error.WriteLine($"error: {Path.Combine(folder, RunFolder.SeedsFolder)} was not written by a simulation and would be replaced; choose another --out.");
            return ExitCodes.BadArguments;
        }
        RunInputs? whole = null;
        var outcomes = new Dictionary<int, (SeedOutcome Outcome, string From)>();
        var timings = new List<string>();
        foreach (var part in parts)
        {
            if (RunFolder.Read(part, out var problem) is not { } read)
            {
                error.WriteLine("error: " + problem);
                return ExitCodes.BadArguments;
            }
            // Whole blanks the shard, so parts 1/2 and 2/2 of one run compare equal; record
            // equality then covers every other input, including language, frame time and clock
            // start.
            if (whole == null) whole = read.Inputs.Whole();
            else if (whole != read.Inputs.Whole())
            {
                error.WriteLine($"error: {part} is not a part of the same run as {parts[0]}: {Difference(whole, read.Inputs.Whole())}.");
                return ExitCodes.BadArguments;
            }
            foreach (var seed in read.Seeds)
            {
                // Keeping the source folder beside each outcome lets this message name both
                // holders, and later tells the copy step where to find the seed. Passing one
                // folder twice is refused here too.
                if (outcomes.TryGetValue(seed.Seed, out var other))
                {
                    error.WriteLine($"error: seed {seed.Seed} is in both {other.From} and {part}.");
                    return ExitCodes.BadArguments;
                }
                outcomes[seed.Seed] = (seed, part);
            }
            timings.AddRange(TimingRows(part));
        }
        // The text parses because RunFolder.Read already parsed the same seeds for the first part.
        var all = SeedSet.Parse(whole!.Seeds, out _)!;
        // RunFolder.Read admits just seeds of the run's own set and duplicates were refused above,
        // so an empty list here means the outcomes match the set exactly.
        var missing = all.Seeds.Where(s => !outcomes.ContainsKey(s)).ToList();
        if (missing.Count > 0)
        {
            error.WriteLine($"error: the shards hold {outcomes.Count} of the run's {all.Count} seeds; missing: {SeedSet.Of(missing)}.");
            return ExitCodes.BadArguments;
        }

        // Sorting by seed makes the results independent of the order in which the shards were
        // named.
        var seeds = outcomes.Values.OrderBy(o => o.Outcome.Seed).ToList();
        IReadOnlyList<string> charts = [];
        var summary = BandSummary.Markdown(whole, seeds.Select(s => s.Outcome).ToList(), []);
        if (!SeedRun.Written(() =>
        {
            var seedsFolder = Path.Combine(folder, RunFolder.SeedsFolder);
            // Clearing the folder keeps seeds of an earlier, perhaps larger, run from lingering
            // among the new ones.
            if (Directory.Exists(seedsFolder)) Directory.Delete(seedsFolder, recursive: true);
            foreach (var (outcome, from) in seeds)
                CopyFolder(SeedFolderIn(from, outcome.Seed), RunFolder.SeedFolder(folder, outcome.Seed));
            // Writes the inputs with an empty shard, marking the folder as a whole run.
            whole.Write(folder);
            File.WriteAllText(Path.Combine(folder, RunFolder.SummaryFile), summary);
            // The sort is stable, so rows sharing a seed keep the order they had in their shard.
            File.WriteAllText(Path.Combine(folder, RunFolder.TimingsFile),
                Timing.Header + "\n" + string.Concat(timings.OrderBy(SeedOf).Select(t => t + "\n")));
            charts = TimelineCharts.Write(folder, ManySeedsRun.Title(whole, seeds.Count), whole.Hours,
                [new TimelineCharts.Run(whole.Strategy, seeds.Select(s => s.Outcome).ToList())]);
        }, folder, error)) return ExitCodes.BadArguments;
        output.Write(summary);
        output.WriteLine();
        output.WriteLine($"merged {seeds.Count} seeds from {parts.Count} folders: wrote {RunFolder.SummaryFile}, {RunFolder.TimingsFile}, {string.Join(", ", charts)} and {RunFolder.SeedsFolder}/ to {folder}");
        return ExitCodes.Ok;
    }

    /// <summary>Where a folder keeps a seed: a one-seed run at its top, a run of many under seeds/.</summary>
    private static string SeedFolderIn(string run, int seed) =>
        Directory.Exists(RunFolder.SeedFolder(run, seed)) ? RunFolder.SeedFolder(run, seed) : run;

    /// <summary>
    /// Timings are optional: a missing or unreadable file yields no rows and the merge goes on. The
    /// header is skipped because the merged file writes its own, and rows that do not start with a
    /// number are dropped.
    /// </summary>
    private static IEnumerable<string> TimingRows(string part)
    {
        var path = Path.Combine(part, RunFolder.TimingsFile);
        try
        {
            return File.Exists(path) ? File.ReadAllLines(path).Skip(1).Where(l => SeedOf(l) != long.MaxValue).ToList() : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    /// <summary>
    /// Gives the number before the first comma, so "12,3.5" gives 12 and a blank line gives
    /// long.MaxValue. That marker cannot clash with a real seed, since seeds are ints.
    /// </summary>
    private static long SeedOf(string timingRow) =>
        long.TryParse(timingRow.Split(',')[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var s) ? s : long.MaxValue;

    /// <summary>
    /// Expects two inputs already found unequal with their shards blanked. If the five compared
    /// fields match, the difference must therefore lie in one of the three named by the fallback.
    /// </summary>
    private static string Difference(RunInputs a, RunInputs b)
    {
        var diffs = new List<string>();
        if (a.Strategy != b.Strategy) diffs.Add($"strategy {a.Strategy} against {b.Strategy}");
        if (a.Hours != b.Hours) diffs.Add(string.Create(CultureInfo.InvariantCulture, $"{a.Hours} h against {b.Hours} h"));
        if (a.Seeds != b.Seeds) diffs.Add($"seeds {a.Seeds} against {b.Seeds}");
        if (a.Content != b.Content) diffs.Add($"content {a.Content} against {b.Content}");
        if (a.Version != b.Version) diffs.Add($"version {a.Version} against {b.Version}");
        if (diffs.Count == 0) diffs.Add("the language, frame or clock differ");
        return string.Join(", ", diffs);
    }

    /// <summary>
    /// Copies the tree by relative path, leaving out a seeds folder at its top, which matters when
    /// SeedFolderIn returned the run folder itself.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(from, file);
            // A one-seed folder's top holds its run's files too; the seed's own are those a worker writes.
            if (from.Length > 0 && relative.StartsWith(RunFolder.SeedsFolder + Path.DirectorySeparatorChar, StringComparison.Ordinal)) continue;
            var target = Path.Combine(to, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }
}
