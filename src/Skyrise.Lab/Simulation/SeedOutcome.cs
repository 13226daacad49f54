using System.Text.Json;

namespace Skyrise.Simulation;

/// <summary>
/// One seed's results as a run folder keeps them for the bands, the merge and the comparison: the
/// milestones to the second as reached, the actions that worked and the sessions (outcome.json), beside
/// its timeline.
/// </summary>
public sealed record SeedOutcome
{
    public const string FileName = "outcome.json";

    public required int Seed { get; init; }
    public required int Sessions { get; init; }

    /// <summary>Each milestone of <see cref="Milestones.All"/>: the seconds since the start when reached, null when not.</summary>
    public required Dictionary<string, double?> Milestones { get; init; }

    public required SortedDictionary<string, int> Actions { get; init; }

    /// <summary>Filled when read back with the timeline beside it; not written into the file.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public IReadOnlyList<TimelineRow> Timeline { get; init; } = [];

    public static SeedOutcome Of(int seed, SimulationResult result) => new()
    {
        Seed = seed,
        Sessions = result.Sessions,
        Milestones = Simulation.Milestones.All().ToDictionary(m => m, result.Milestones.When),
        Actions = new SortedDictionary<string, int>(result.Actions, StringComparer.Ordinal),
        Timeline = result.Timeline,
    };

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    public void Write(string folder) => File.WriteAllText(Path.Combine(folder, FileName), JsonSerializer.Serialize(this, Json) + "\n");

    /// <summary>Reads a seed's folder (outcome and timeline); anything that is not one is a problem, never an exception.</summary>
    public static SeedOutcome? Read(string folder, out string? problem)
    {
        problem = null;
        var path = Path.Combine(folder, FileName);
        SeedOutcome? outcome;
        try
        {
            outcome = JsonSerializer.Deserialize<SeedOutcome>(File.ReadAllText(path), Json);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or JsonException)
        {
            problem = $"{path}: not a seed's outcome ({e.Message})";
            return null;
        }
        if (outcome == null || outcome.Milestones == null || outcome.Actions == null)
        {
            problem = $"{path}: not a seed's outcome";
            return null;
        }
        var timeline = TimelineCsv.Read(Path.Combine(folder, SimulateCommand.TimelineFile), out problem);
        return timeline == null ? null : outcome with { Timeline = timeline };
    }
}
