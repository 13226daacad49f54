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
    // The earliest time any entry is due; frames before it skip the list altogether.
    private double nextDue = double.PositiveInfinity;
    private bool anyCancelled;

    internal Scheduler(FrameClock clock) => this.clock = clock;

    private sealed class Entry(Component owner, Action action, double due, double period)
    {
        public Component Owner { get; } = owner;
        public Action Action { get; } = action;
        public double Due { get; set; } = due;
        public double Period { get; } = period;
        public bool Cancelled { get; set; }
    }

    internal void Schedule(Component owner, Action action, float delay, float period)
    {
        var entry = new Entry(owner, action, clock.Time + Math.Max(0f, delay), period);
        entries.Add(entry);
        nextDue = Math.Min(nextDue, entry.Due);
    }

    internal void CancelAll(Component owner)
    {
        var found = false;
        for (var i = 0; i < entries.Count; i++)
            if (entries[i].Owner == owner)
            {
                entries[i].Cancelled = true;
                found = true;
            }
        if (found) entries.RemoveAll(e => e.Cancelled);
    }

    public bool IsInvoking(Component owner) => entries.Exists(e => e.Owner == owner && !e.Cancelled);

    internal void Run()
    {
        var now = clock.Time;
        if (nextDue > now + DueMargin) return;
        // Only the calls due now are gathered; those scheduled while they run wait for a later frame.
        due.Clear();
        for (var i = 0; i < entries.Count; i++)
            if (!entries[i].Cancelled && entries[i].Due <= now + DueMargin) due.Add(entries[i]);
        for (var i = 0; i < due.Count; i++)
        {
            var e = due[i];
            if (e.Cancelled) continue;
            if (e.Owner.GameObject.IsDestroyed) { e.Cancelled = true; anyCancelled = true; continue; }
            // Inactive owners keep their calls (as an editor-made scene would) but do not run them.
            if (!e.Owner.GameObject.ActiveInHierarchy) continue;
            if (e.Period > 0) e.Due += e.Period;
            else
            {
                e.Cancelled = true;
                anyCancelled = true;
            }
            e.Action();
        }
        due.Clear();
        if (anyCancelled)
        {
            entries.RemoveAll(e => e.Cancelled);
            anyCancelled = false;
        }
        nextDue = double.PositiveInfinity;
        for (var i = 0; i < entries.Count; i++) nextDue = Math.Min(nextDue, entries[i].Due);
    }
}
