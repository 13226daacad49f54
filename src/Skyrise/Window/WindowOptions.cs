using Skyrise.Engine.Platform;

namespace Skyrise.Window;

/// <summary>How the desktop window starts.</summary>
public sealed class WindowOptions
{
    /// <summary>Initial client width in pixels; shrunk to fit the monitor when it does not.</summary>
    public int Width { get; init; } = 450;

    public int Height { get; init; } = 1000;

    /// <summary>Where the window stood when it was last closed (screen coordinates); null lets the system place it.</summary>
    public int? X { get; init; }

    public int? Y { get; init; }

    /// <summary>Opens covering its screen.</summary>
    public bool Fullscreen { get; init; }

    /// <summary>The window's icon at several sizes (straight RGBA); empty keeps the system's.</summary>
    public IReadOnlyList<IconImage> Icon { get; init; } = [];
    public string Title { get; init; } = "Skyrise";

    /// <summary>Frame cap; 0 runs unlimited.</summary>
    public int TargetFps { get; init; } = 60;

    public bool AudioEnabled { get; init; } = true;

    /// <summary>Where raylib's own messages and the window's warnings go (never standard output).</summary>
    public ILog Log { get; init; } = new ConsoleLog();
}
