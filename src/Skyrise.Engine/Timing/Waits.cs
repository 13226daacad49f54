namespace Skyrise.Engine.Timing;

/// <summary>Something a step sequence can yield to pause until it is satisfied.</summary>
public interface IWait
{
    bool KeepWaiting(FrameClock clock);
}

/// <summary>Waits the given scaled seconds (frozen while the time scale is 0).</summary>
public sealed class WaitForSeconds(float seconds) : IWait
{
    private double? until;
    public float Seconds { get; } = seconds;

    public bool KeepWaiting(FrameClock clock)
    {
        until ??= clock.Time + Seconds;
        return clock.Time + 1e-5 < until;
    }
}

/// <summary>Waits the given real seconds, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : IWait
{
    private double? until;
    public float Seconds { get; } = seconds;

    public bool KeepWaiting(FrameClock clock)
    {
        until ??= clock.RealtimeSinceStartup + Seconds;
        return clock.RealtimeSinceStartup + 1e-5 < until;
    }
}

/// <summary>Waits until the condition is true; checked once a frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : IWait
{
    public bool KeepWaiting(FrameClock clock) => !condition();
}

/// <summary>Waits while the condition is true; checked once a frame.</summary>
public sealed class WaitWhile(Func<bool> condition) : IWait
{
    public bool KeepWaiting(FrameClock clock) => condition();
}
