namespace Skyrise.Engine.Objects;

/// <summary>
/// Components in the order they were made: the engine's list of all of them and its lists by kind.
/// The components of destroyed objects stay in it until <see cref="DropDestroyed"/>, which closes it up
/// from the first of them on: the objects a frame destroys are mostly ones made lately (a spent effect,
/// a hit number), so the long front of the list stays where it is.
/// </summary>
internal sealed class CreationOrderedComponents
{
    private readonly List<Component> members = new();
    // No destroyed member sits before this place.
    private int firstDestroyed = int.MaxValue;

    /// <summary>The members in creation order; for reading.</summary>
    public List<Component> Members => members;

    public void Add(Component component) => members.Add(component);

    public void Remove(Component component)
    {
        var index = IndexOf(component);
        if (index < 0) return;
        members.RemoveAt(index);
        if (index < firstDestroyed && firstDestroyed != int.MaxValue) firstDestroyed--;
    }

    /// <summary>The component's object was destroyed: it goes at the next <see cref="DropDestroyed"/>.</summary>
    public void NoteDestroyed(Component component)
    {
        var index = IndexOf(component);
        if (index >= 0 && index < firstDestroyed) firstDestroyed = index;
    }

    /// <summary>Takes out the members no longer registered (the components of destroyed objects).</summary>
    public void DropDestroyed()
    {
        if (firstDestroyed == int.MaxValue) return;
        var kept = firstDestroyed;
        for (var i = firstDestroyed; i < members.Count; i++)
            if (members[i].IsRegistered) members[kept++] = members[i];
        members.RemoveRange(kept, members.Count - kept);
        firstDestroyed = int.MaxValue;
    }

    private int IndexOf(Component component)
    {
        int lo = 0, hi = members.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (members[mid].CreationIndex < component.CreationIndex) lo = mid + 1;
            else hi = mid;
        }
        return lo < members.Count && ReferenceEquals(members[lo], component) ? lo : -1;
    }
}
