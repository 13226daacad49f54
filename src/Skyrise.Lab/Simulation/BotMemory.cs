namespace Skyrise.Simulation;

/// <summary>
/// What the bot remembers across its looks: actions that changed nothing are snoozed for a while of game
/// time, so a refused button is not pressed again every look.
/// </summary>
public sealed class BotMemory
{
    private readonly Dictionary<string, double> snoozedUntil = new(StringComparer.Ordinal);

    /// <summary>Seconds since the simulation began.</summary>
    public double Now { get; set; }

    private readonly Dictionary<string, int> tries = new(StringComparer.Ordinal);
    private readonly Dictionary<string, double> restingUntil = new(StringComparer.Ordinal);

    /// <summary>A step's own timer: the step leaves <paramref name="key"/> alone for a while after doing it (a fight tried, a vault taken).</summary>
    public void Rest(string key, double seconds) => restingUntil[key] = Now + seconds;

    public bool IsResting(string key) => restingUntil.TryGetValue(key, out var until) && until > Now;

    /// <summary>Counts a try of <paramref name="key"/> in this session and says whether it is still below <paramref name="limit"/>.</summary>
    public bool Try(string key, int limit)
    {
        var count = tries.GetValueOrDefault(key);
        if (count >= limit) return false;
        tries[key] = count + 1;
        return true;
    }

    /// <summary>True when <paramref name="key"/> was tried in this session.</summary>
    public bool Tried(string key) => tries.ContainsKey(key);

    public bool IsSnoozed(string key) => snoozedUntil.TryGetValue(key, out var until) && until > Now;

    public void Snooze(string key, double seconds) => snoozedUntil[key] = Now + seconds;

    /// <summary>Forgets the snoozes and tries of a session: a new session shows the street afresh. Step timers run on.</summary>
    public void Clear()
    {
        snoozedUntil.Clear();
        tries.Clear();
    }
}
