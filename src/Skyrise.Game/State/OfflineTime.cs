using System.Globalization;

namespace Skyrise.Game.State;

/// <summary>The away-time figures worked out once per run from the stored start-up time.</summary>
public readonly record struct OfflineTime(string Time, long IntTime, long SaveTime, int NewTime, int TimePassed, int MaxTime)
{
    public const int Cap = 86400;

    /// <summary>
    /// Away time = now − the previous start-up − the seconds the game then ran. A missing or non-numeric
    /// stored time means a first run; a clock set back gives 0.
    /// </summary>
    public static OfflineTime Compute(long nowUnix, string storedTime, float curTime)
    {
        var time = nowUnix.ToString(CultureInfo.InvariantCulture);
        if (string.IsNullOrEmpty(storedTime)
            || !long.TryParse(storedTime, NumberStyles.None, CultureInfo.InvariantCulture, out var saveTime))
            return new OfflineTime(time, nowUnix, 0, 0, 0, 0);
        var away = (long)Math.Truncate(nowUnix - saveTime - (double)curTime);
        var newTime = (int)Math.Clamp(away, int.MinValue, int.MaxValue);
        var timePassed = newTime < 0 ? 0 : newTime;
        newTime = Math.Clamp(newTime, 0, Cap);
        return new OfflineTime(time, nowUnix, saveTime, newTime, timePassed, Cap);
    }
}
