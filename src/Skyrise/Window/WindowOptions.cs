using Skyrise.Engine.Platform;

namespace Skyrise.Window;

/// <summary>How the desktop window starts.</summary>
public sealed class WindowOptions
{
    /// <summary>Initial client width in pixels; shrunk to fit the monitor when it does not.</summary>
    public int Width { get; init; } = 450;

    public int Height { get; init; } = 1000;
    public string Title { get; init; } = "Skyrise";

    /// <summary>Frame cap; 0 runs unlimited.</summary>
    public int TargetFps { get; init; } = 60;

    public bool AudioEnabled { get; init; } = true;

    /// <summary>Where raylib's own messages and the window's warnings go (never standard output).</summary>
    public ILog Log { get; init; } = new ConsoleLog();
}
