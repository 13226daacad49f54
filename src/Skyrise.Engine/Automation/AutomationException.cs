namespace Skyrise.Engine.Automation;

/// <summary>A script line that could not be carried out; the message names the line.</summary>
public sealed class AutomationException(int lineNumber, string line, string problem)
    : Exception($"line {lineNumber}: {problem} (\"{line}\")")
{
    public int LineNumber { get; } = lineNumber;
    public string Line { get; } = line;
    public string Problem { get; } = problem;
}
