using Skyrise.Engine.Audio;
using Skyrise.Engine.Platform;
using Skyrise.Engine.Rendering;
using Skyrise.Game.Engagement;

namespace Skyrise.Game.Hosting;

/// <summary>How a game host starts: where data lives, the clock, the seed, the language and the frame length.</summary>
public sealed class GameHostOptions
{
    /// <summary>The data directory; null keeps everything in memory (tests).</summary>
    public string? DataDirectory { get; init; }

    /// <summary>A persistent store of the caller's own (the crash tests' disk); null picks the data directory's file, or memory.</summary>
    public IStringStore? Store { get; init; }

    /// <summary>A fixed start time (Unix seconds); headless clocks then advance with game time.</summary>
    public long? ClockStart { get; init; }

    /// <summary>A real clock instead of one tied to frames (the window).</summary>
    public IClock? Clock { get; init; }

    public int? Seed { get; init; }
    public string Language { get; init; } = "en";

    /// <summary>The content to play (<c>--content DIR</c>); null plays the built-in one. Check it before: a broken one refuses to boot.</summary>
    public Catalogue.ContentFiles? Content { get; init; }
    public bool TestMode { get; init; }

    /// <summary>A fresh profile starts with the main tutorial finished, for tests of the other rooms; a new game otherwise starts the tutorial.</summary>
    public bool FinishedTutorial { get; init; }

    /// <summary>Frame length for <see cref="GameHost.Step()"/>.</summary>
    public float FrameTime { get; init; } = 1f / 60f;

    public ILog Log { get; init; } = new ConsoleLog();

    /// <summary>The desktop program's settings file behind the settings panel; null keeps them for this run only.</summary>
    public IDesktopSettings? Desktop { get; init; }
    public ITextMeasurer? TextMeasurer { get; init; }
    public IAudioOutput? AudioOutput { get; init; }
    public Func<double>? RealTimeSource { get; init; }
    public bool NetworkReachable { get; init; } = true;

    /// <summary>The scene the host boots into; the start scene unless a test wants another.</summary>
    public int BootScene { get; init; }
}
