namespace Skyrise.Engine.Timing;

/// <summary>
/// The one clock every timer reads. Scaled time stops at time scale 0; unscaled time always runs.
/// Real time comes from an injectable source (a stopwatch in the window, the sum of frame lengths headless).
/// </summary>
public sealed class FrameClock
{
    private readonly Func<double>? realTimeSource;
    private float timeScale = 1f;

    public FrameClock(Func<double>? realTimeSource = null) => this.realTimeSource = realTimeSource;

    /// <summary>Scaled length of the current frame in seconds.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Length of the current frame in seconds, ignoring the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 ? throw new ArgumentOutOfRangeException(nameof(value), "Time scale cannot be negative.") : value;
    }

    /// <summary>Scaled seconds since start.</summary>
    public double Time { get; private set; }

    /// <summary>Unscaled seconds since start.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Real seconds since the process (or headless run) started.</summary>
    public double RealtimeSinceStartup => realTimeSource?.Invoke() ?? UnscaledTime;

    public long FrameCount { get; private set; }

    /// <summary>Frames per second the window aims for; -1 means as fast as the display allows.</summary>
    public int TargetFrameRate { get; set; } = 60;

    internal void Advance(float unscaledDelta)
    {
        if (unscaledDelta < 0) unscaledDelta = 0;
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * timeScale;
        UnscaledTime += unscaledDelta;
        Time += DeltaTime;
        FrameCount++;
    }
}
