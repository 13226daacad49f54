namespace Skyrise.Simulation;

/// <summary>
/// The files of a run's folder, in one place: a one-seed run keeps its seed's files at the top; a run of
/// many seeds keeps each seed in seeds/seed-N and the bands at the top. Reading never throws.
/// </summary>
public static class RunFolder
{
    public const string TimelineFile = "timeline.csv";
    public const string SummaryFile = "summary.md";
    public const string ProfileFolder = "profile";
    public const string SeedsFolder = "seeds";
    public const string TimingsFile = "timings.csv";
    public const string TraceFile = "trace.txt";

    public static string SeedFolder(string run, int seed) =>
        Path.Combine(run, SeedsFolder, "seed-" + seed.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>A folder some run wrote (it may be replaced by the next); any other existing folder is someone's own.</summary>
    public static bool WrittenByARun(string folder) =>
        File.Exists(Path.Combine(folder, SummaryFile)) || File.Exists(Path.Combine(folder, RunInputs.FileName));

    /// <summary>The folder's inputs and every seed's outcome, in seed order; null with a problem when a part is missing or damaged.</summary>
    public static (RunInputs Inputs, List<SeedOutcome> Seeds)? Read(string folder, out string? problem)
    {
        if (RunInputs.Read(folder, out problem) is not { } inputs) return null;
        if (SeedSet.Parse(inputs.Seeds, out var bad) is not { } all)
        {
            problem = $"{Path.Combine(folder, RunInputs.FileName)}: its seeds \"{inputs.Seeds}\" are not a list of seeds: {bad}";
            return null;
        }
        var mine = Held(inputs, all);
        var seeds = new List<SeedOutcome>();
        foreach (var seed in mine.Seeds)
        {
            var at = File.Exists(Path.Combine(folder, SeedOutcome.FileName)) && mine.Count == 1 ? folder : SeedFolder(folder, seed);
            if (SeedOutcome.Read(at, out problem) is not { } outcome) return null;
            if (outcome.Seed != seed)
            {
                problem = $"{at} holds seed {outcome.Seed}, not seed {seed}";
                return null;
            }
            seeds.Add(outcome);
        }
        return (inputs, seeds);
    }

    /// <summary>The seeds a folder holds: all of the run's, or its shard's part.</summary>
    public static SeedSet Held(RunInputs inputs, SeedSet all) =>
        Shards.TryParse(inputs.Shard, out var k, out var n) ? all.Shard(k, n) : all;
}
