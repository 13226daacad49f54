namespace Skyrise;

/// <summary>What the command line asked for, after settings and defaults are applied.</summary>
public sealed record LaunchOptions
{
    public bool Headless { get; init; }
    public double? Seconds { get; init; }
    public float FrameTime { get; init; } = 1f / 60f;
    public int? Seed { get; init; }
    public long? ClockStart { get; init; }
    public string DataDirectory { get; init; } = "";
    public string Language { get; init; } = "en";
    public string? Script { get; init; }
    public string? Record { get; init; }
    public string? Screenshot { get; init; }
    public bool TestMode { get; init; }
    public int WindowWidth { get; init; } = 450;
    public int WindowHeight { get; init; } = 1000;

    /// <summary>Where the window stood when last closed; null lets the system place it.</summary>
    public int? WindowX { get; init; }

    public int? WindowY { get; init; }

    public bool Fullscreen { get; init; }

    /// <summary>--width or --height was given: the size is for this run, and the window's place is not remembered after it.</summary>
    public bool SizeForThisRun { get; init; }
    public bool AudioEnabled { get; init; } = true;
    public bool MuteInBackground { get; init; } = true;
    public bool Verbose { get; init; }

    /// <summary>The content played: an edited copy given with --content, checked already; null for the built-in one.</summary>
    public Skyrise.Game.Catalogue.ContentFiles? Content { get; init; }
}
