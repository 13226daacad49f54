namespace Skyrise.Engine.Platform;

/// <summary>Wall-clock time, injectable so tests can fix the date.</summary>
public interface IClock
{
    /// <summary>Seconds since 1970-01-01 UTC.</summary>
    long UnixTimeSeconds { get; }

    /// <summary>The local date and time.</summary>
    DateTime LocalNow { get; }
}

public sealed class SystemClock : IClock
{
    public long UnixTimeSeconds => DateTimeOffset.UtcNow.ToUnixTimeSeconds();
    public DateTime LocalNow => DateTime.Now;
}

/// <summary>A clock that stands still unless moved; headless runs tie it to game time.</summary>
public sealed class ManualClock(long unixTimeSeconds, DateTime? localStart = null) : IClock
{
    private double offset;

    public long UnixTimeSeconds => unixTimeSeconds + (long)Math.Floor(offset);
    public DateTime LocalNow => (localStart ?? DateTimeOffset.FromUnixTimeSeconds(unixTimeSeconds).UtcDateTime).AddSeconds(offset);

    public void Advance(double seconds) => offset += seconds;
    public void Set(long unixSeconds) { unixTimeSeconds = unixSeconds; offset = 0; }
}
