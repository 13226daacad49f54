namespace Skyrise.Engine.Objects;

/// <summary>
/// The live components of one kind (enabled, on an active object, not being destroyed), kept in frame
/// order (<see cref="Component.FrameOrder"/>) and creation order within it as they switch on and off, so a
/// frame step touches only them instead of every component of the scene.
/// </summary>
/// <remarks>
/// The set may change while it is walked, as game code switches things on and off from inside the
/// calls: a member that joins after the walker's place is met in the same walk, one that joins before
/// it or leaves is not. That is exactly what a walk over every component in creation order, asking each
/// whether it is live when its turn comes, would do.
/// A member that leaves during a walk leaves a hole (its slot keeps the key, without the component), so
/// the walks' places stay where they are; the holes are closed up in one pass when the outermost walk
/// ends. The walk of components waiting for their first frame takes each one out as it starts it, and a
/// scene load starts thousands of them in one walk: closing the list up at every one of those would move
/// the rest of it every time.
/// </remarks>
internal sealed class ComponentRegistry<T> where T : Component
{
    private readonly List<Slot> slots = new();
    // The slot each walk in progress is at, innermost last; walks may nest (a call may walk the same set again).
    private int[] cursors = new int[4];
    private int depth;
    private int holes;

    private readonly record struct Slot(long Key, T? Member);

    /// <summary>The number of members; read only outside a walk of this registry.</summary>
    public int Count
    {
        get
        {
            EnsureNoHoles();
            return slots.Count;
        }
    }

    /// <summary>The member at <paramref name="index"/> in walk order; read only outside a walk of this registry.</summary>
    public T this[int index]
    {
        get
        {
            EnsureNoHoles();
            return slots[index].Member!;
        }
    }

    public bool Contains(T component) => IndexOf(component) >= 0;

    public void Set(T component, bool member)
    {
        if (member) Add(component);
        else Remove(component);
    }

    public void Add(T component)
    {
        var key = component.Sequence;
        var index = LowerBound(key);
        if (index < slots.Count && slots[index].Key == key)
        {
            if (slots[index].Member != null) return;
            // It left during the walk in progress and comes back: its hole takes it again.
            slots[index] = new Slot(key, component);
            holes--;
        }
        else
        {
            slots.Insert(index, new Slot(key, component));
            for (var i = 0; i < depth; i++)
                if (index <= cursors[i]) cursors[i]++;
        }
        for (var i = 0; i < depth; i++) MeetIfOnlyHolesBetween(index, ref cursors[i]);
    }

    public void Remove(T component)
    {
        var index = IndexOf(component);
        if (index < 0) return;
        if (depth == 0)
        {
            slots.RemoveAt(index);
            return;
        }
        slots[index] = new Slot(slots[index].Key, null);
        holes++;
    }

    /// <summary>Calls <paramref name="call"/> for each member in walk order, following changes made meanwhile.</summary>
    public void ForEach(Action<T> call)
    {
        if (depth == cursors.Length) Array.Resize(ref cursors, depth * 2);
        var level = depth++;
        cursors[level] = 0;
        try
        {
            for (; cursors[level] < slots.Count; cursors[level]++)
                if (slots[cursors[level]].Member is { } member) call(member);
        }
        finally
        {
            depth--;
            if (depth == 0 && holes > 0) CloseHoles();
        }
    }

    /// <summary>
    /// A member just put at <paramref name="index"/>, before a walk's place, with nothing but holes between
    /// them: in the list without holes it would sit right after the walker's place, so the walk meets it next.
    /// </summary>
    private void MeetIfOnlyHolesBetween(int index, ref int cursor)
    {
        if (cursor < index) return;
        for (var i = index + 1; i <= cursor; i++)
            if (slots[i].Member != null) return;
        cursor = index - 1;
    }

    private void CloseHoles()
    {
        slots.RemoveAll(static s => s.Member == null);
        holes = 0;
    }

    private void EnsureNoHoles()
    {
        if (holes > 0) throw new InvalidOperationException("The registry is read by index while a walk over it is in progress.");
    }

    private int IndexOf(T component)
    {
        var index = LowerBound(component.Sequence);
        return index < slots.Count && ReferenceEquals(slots[index].Member, component) ? index : -1;
    }

    /// <summary>The first slot whose key is no lower than <paramref name="key"/>.</summary>
    private int LowerBound(long key)
    {
        int lo = 0, hi = slots.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (slots[mid].Key < key) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }
}
