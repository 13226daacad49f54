namespace Skyrise.Simulation;

/// <summary>
/// A file of pacing bounds, one a line. Reading it never throws: an unreadable file or a bad line comes
/// back as a problem that names the line.
/// </summary>
public sealed class PacingExpectations
{
    public List<PacingExpectation> Bounds { get; } = new();
    public List<string> Problems { get; } = new();

    public static PacingExpectations Read(string path)
    {
        var result = new PacingExpectations();
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            result.Problems.Add($"{path}: cannot be read: {e.Message}");
            return result;
        }
        return Parse(lines, path);
    }

    public static PacingExpectations Parse(IReadOnlyList<string> lines, string name)
    {
        var result = new PacingExpectations();
        for (var i = 0; i < lines.Count; i++)
        {
            var bound = PacingExpectation.Parse(lines[i], i + 1, out var problem);
            if (problem != null) result.Problems.Add($"{name} line {i + 1}: {problem} (\"{lines[i].Trim()}\")");
            else if (bound != null) result.Bounds.Add(bound);
        }
        if (result.Problems.Count == 0 && result.Bounds.Count == 0) result.Problems.Add($"{name}: states no bounds");
        return result;
    }
}
