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

    public bool IsSnoozed(string key) => snoozedUntil.TryGetValue(key, out var until) && until > Now;

    public void Snooze(string key, double seconds) => snoozedUntil[key] = Now + seconds;

    /// <summary>Forgets every snooze: a new session shows the street afresh.</summary>
    public void Clear() => snoozedUntil.Clear();
}
