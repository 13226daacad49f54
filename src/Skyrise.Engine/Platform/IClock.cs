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

/// <summary>
/// A clock that stands still unless moved; headless runs tie it to game time. Its date stays within the
/// years 1 to 9999 whatever it is set to, so a far-off start cannot make a date that does not exist.
/// </summary>
public sealed class ManualClock(long unixTimeSeconds, DateTime? localStart = null) : IClock
{
    private static readonly long FirstUnixSecond = new DateTimeOffset(DateTime.MinValue, TimeSpan.Zero).ToUnixTimeSeconds();
    private static readonly long LastUnixSecond = new DateTimeOffset(DateTime.MaxValue, TimeSpan.Zero).ToUnixTimeSeconds();
    private double offset;

    public long UnixTimeSeconds => unixTimeSeconds + (long)Math.Floor(offset);

    public DateTime LocalNow
    {
        get
        {
            var start = localStart ?? DateTimeOffset.FromUnixTimeSeconds(Math.Clamp(unixTimeSeconds, FirstUnixSecond, LastUnixSecond)).UtcDateTime;
            var room = (DateTime.MaxValue - start).TotalSeconds;
            var back = (DateTime.MinValue - start).TotalSeconds;
            return !double.IsFinite(offset) ? start : offset >= room ? DateTime.MaxValue : offset <= back ? DateTime.MinValue : start.AddSeconds(offset);
        }
    }

    public void Advance(double seconds) => offset += seconds;
    public void Set(long unixSeconds) { unixTimeSeconds = unixSeconds; offset = 0; }
}
