using Skyrise.Engine.Platform;

namespace Skyrise.Game.State;

/// <summary>Log lines of a command-line tool: warnings and errors to its error writer, the rest dropped.</summary>
internal sealed class TextWriterLog(TextWriter error) : ILog
{
    public void Info(string message)
    {
    }

    public void Warning(string message) => error.WriteLine("warning: " + message);
    public void Error(string message) => error.WriteLine("error: " + message);
}
