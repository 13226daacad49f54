using Skyrise.Engine.Objects;

namespace Skyrise.Engine.Timing;

/// <summary>
/// Delayed and repeating calls on scaled time. A call whose time has come runs once in that frame;
/// a repeating call then waits its period from when it was due, not from when it ran.
/// </summary>
public sealed class Scheduler
{
    // Float sums of frame lengths drift; a call due within this margin runs now rather than a frame late.
    private const double DueMargin = 1e-5;

    private readonly FrameClock clock;
    private readonly List<Entry> entries = new();
    private readonly List<Entry> due = new(); // reused every frame; calls may schedule more while it runs

    internal Scheduler(FrameClock clock) => this.clock = clock;

    private sealed class Entry(Component owner, Action action, double due, double period)
    {
        public Component Owner { get; } = owner;
        public Action Action { get; } = action;
        public double Due { get; set; } = due;
        public double Period { get; } = period;
        public bool Cancelled { get; set; }
    }

    internal void Schedule(Component owner, Action action, float delay, float period) =>
        entries.Add(new Entry(owner, action, clock.Time + Math.Max(0f, delay), period));

    internal void CancelAll(Component owner)
    {
        foreach (var e in entries)
            if (e.Owner == owner) e.Cancelled = true;
        entries.RemoveAll(e => e.Cancelled);
    }

    public bool IsInvoking(Component owner) => entries.Exists(e => e.Owner == owner && !e.Cancelled);

    internal void Run()
    {
        var now = clock.Time;
        due.Clear();
        due.AddRange(entries);
        foreach (var e in due)
        {
            if (e.Cancelled || e.Due > now + DueMargin) continue;
            if (e.Owner.GameObject.IsDestroyed) { e.Cancelled = true; continue; }
            // Inactive owners keep their calls (as an editor-made scene would) but do not run them.
            if (!e.Owner.GameObject.ActiveInHierarchy) continue;
            if (e.Period > 0) e.Due += e.Period;
            else e.Cancelled = true;
            e.Action();
        }
        entries.RemoveAll(e => e.Cancelled);
    }
}
