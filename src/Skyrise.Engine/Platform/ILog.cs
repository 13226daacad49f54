namespace Skyrise.Engine.Platform;

/// <summary>The engine's log. Never give it a secret.</summary>
public interface ILog
{
    void Info(string message);
    void Warning(string message);
    void Error(string message);
}

/// <summary>Writes log lines to standard error, so standard output stays free for automation dumps.</summary>
public sealed class ConsoleLog(bool verbose = false, TextWriter? writer = null) : ILog
{
    private TextWriter Out => writer ?? Console.Error;
    public void Info(string message) { if (verbose) Out.WriteLine("[info] " + message); }
    public void Warning(string message) => Out.WriteLine("[warn] " + message);
    public void Error(string message) => Out.WriteLine("[error] " + message);
}

/// <summary>Keeps log lines in memory; tests read them.</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<string> lines = new();
    public IReadOnlyList<string> Lines => lines;
    public void Info(string message) => lines.Add("info: " + message);
    public void Warning(string message) => lines.Add("warn: " + message);
    public void Error(string message) => lines.Add("error: " + message);
}
