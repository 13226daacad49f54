using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace Skyrise.Simulation;

/// <summary>
/// What a run's results depend on: the seeds, the hours, the strategy, the content and the version (and
/// the few settings beside them). A run writes them into its folder (run.json), the summary names them,
/// and shards merge only when they agree on all of them.
/// </summary>
public sealed record RunInputs
{
    public const string FileName = "run.json";

    public required string Strategy { get; init; }
    public required double Hours { get; init; }
    public required string Seeds { get; init; }
    public string Language { get; init; } = "en";
    public float FrameTime { get; init; } = 0.1f;
    public long ClockStart { get; init; } = 1_800_000_000;

    /// <summary>Where the content came from: the game's own, or the folder and the values a what-if changed.</summary>
    public string Content { get; init; } = BuiltInContent;

    public string Version { get; init; } = LabVersion;

    /// <summary>The part of the seeds this folder holds ("2/8"); empty for a whole run. Not a result's input.</summary>
    public string Shard { get; init; } = "";

    public const string BuiltInContent = "the game's own";

    /// <summary>The lab's build, which is the game's: both come from one source tree.</summary>
    public static string LabVersion { get; } =
        typeof(RunInputs).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    public static RunInputs Of(SimulationOptions options, SeedSet seeds) => new()
    {
        Strategy = options.Strategy.Name,
        Hours = options.Hours,
        Seeds = seeds.ToString(),
        Language = options.Language,
        FrameTime = options.FrameTime,
        ClockStart = options.ClockStart,
        Content = options.ContentName ?? Describe(options.Content),
    };

    /// <summary>
    /// The content by what it holds, not where it lies: an edited copy is named by a digest of its files, so
    /// the shards of one run on machines that keep the copy in different folders still agree.
    /// </summary>
    public static string Describe(Game.Catalogue.ContentFiles? content)
    {
        if (content == null || content.IsBuiltIn) return BuiltInContent;
        using var digest = System.Security.Cryptography.IncrementalHash.CreateHash(System.Security.Cryptography.HashAlgorithmName.SHA256);
        foreach (var path in content.Paths)
        {
            digest.AppendData(System.Text.Encoding.UTF8.GetBytes(path + "\0" + (content.Read(path, out _) ?? "") + "\0"));
        }
        return "an edited copy, sha256 " + Convert.ToHexStringLower(digest.GetHashAndReset())[..16];
    }

    /// <summary>The inputs without the shard: what two parts of one run share.</summary>
    public RunInputs Whole() => this with { Shard = "" };

    /// <summary>The summary's heading lines, in the order a reader wants them.</summary>
    public string Heading(int seedCount) => string.Create(CultureInfo.InvariantCulture,
        $"# Simulation: {Strategy}, {Hours:0.##} h, {seedCount} seeds ({Seeds})\n\n" +
        $"Content: {Content}. Version: {Version}. Language {Language}, frame {FrameTime:R} s, first session at {ClockStart}.\n");

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    public void Write(string folder) => File.WriteAllText(Path.Combine(folder, FileName), JsonSerializer.Serialize(this, Json) + "\n");

    /// <summary>Reads a run folder's inputs; a missing or damaged file is a problem, never an exception.</summary>
    public static RunInputs? Read(string folder, out string? problem)
    {
        problem = null;
        var path = Path.Combine(folder, FileName);
        try
        {
            var inputs = JsonSerializer.Deserialize<RunInputs>(File.ReadAllText(path), Json);
            if (inputs == null) problem = $"{path} is empty";
            return inputs;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or JsonException)
        {
            problem = $"{path}: not the inputs of a run ({e.Message})";
            return null;
        }
    }
}
