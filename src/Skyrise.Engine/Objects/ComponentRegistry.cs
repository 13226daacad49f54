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
/// </remarks>
internal sealed class ComponentRegistry<T> where T : Component
{
    private readonly List<T> members = new();
    // The index each walk in progress is at; walks may nest (a call may walk the same set again).
    private readonly List<int> cursors = new();

    public int Count => members.Count;

    public T this[int index] => members[index];

    public bool Contains(T component) => IndexOf(component) >= 0;

    public void Set(T component, bool member)
    {
        if (member) Add(component);
        else Remove(component);
    }

    public void Add(T component)
    {
        var index = LowerBound(component.Sequence);
        if (index < members.Count && ReferenceEquals(members[index], component)) return;
        members.Insert(index, component);
        for (var i = 0; i < cursors.Count; i++)
            if (index <= cursors[i]) cursors[i]++;
    }

    public void Remove(T component)
    {
        var index = IndexOf(component);
        if (index < 0) return;
        members.RemoveAt(index);
        for (var i = 0; i < cursors.Count; i++)
            if (index <= cursors[i]) cursors[i]--;
    }

    /// <summary>Calls <paramref name="call"/> for each member in creation order, following changes made meanwhile.</summary>
    public void ForEach(Action<T> call)
    {
        var slot = cursors.Count;
        cursors.Add(0);
        try
        {
            for (; cursors[slot] < members.Count; cursors[slot]++)
                call(members[cursors[slot]]);
        }
        finally
        {
            cursors.RemoveAt(slot);
        }
    }

    private int IndexOf(T component)
    {
        var index = LowerBound(component.Sequence);
        return index < members.Count && ReferenceEquals(members[index], component) ? index : -1;
    }

    /// <summary>The first index whose member was made no earlier than <paramref name="sequence"/>.</summary>
    private int LowerBound(long sequence)
    {
        int lo = 0, hi = members.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (members[mid].Sequence < sequence) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }
}
