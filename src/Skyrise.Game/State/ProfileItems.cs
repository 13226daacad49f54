using System.Collections.ObjectModel;

namespace Skyrise.Game.State;

/// <summary>
/// The entries of a profile in their order, with an index from each key to the first entry that holds it.
/// The game reads and writes its values by key from every frame, and a profile holds several hundred
/// entries: a search from the front was a visible share of a frame.
/// </summary>
/// <remarks>
/// The index can only be wrong if the list changes behind it, and every change goes through the hooks
/// below: an entry added at the end is indexed when its key is new (the first entry keeps the key); any
/// other change (an insert elsewhere, a removal, a replacement, a clear) drops the index, and the next
/// look-up builds it again. An entry's key is fixed when the entry is made.
/// </remarks>
public sealed class ProfileItems : Collection<SaveData>
{
    private Dictionary<string, int>? firstIndex;

    /// <summary>Where the first entry with <paramref name="key"/> stands; −1 when there is none.</summary>
    public int IndexOfKey(string key) => (firstIndex ??= BuildIndex()).TryGetValue(key, out var index) ? index : -1;

    /// <summary>Removes every entry that <paramref name="match"/> accepts; returns how many.</summary>
    public int RemoveAll(Predicate<SaveData> match)
    {
        var removed = 0;
        for (var i = Count - 1; i >= 0; i--)
        {
            if (!match(this[i])) continue;
            RemoveAt(i);
            removed++;
        }
        return removed;
    }

    protected override void InsertItem(int index, SaveData item)
    {
        base.InsertItem(index, item);
        if (firstIndex == null) return;
        if (index == Count - 1 && item?.Key is { } key) firstIndex.TryAdd(key, index);
        else firstIndex = null;
    }

    protected override void RemoveItem(int index)
    {
        base.RemoveItem(index);
        firstIndex = null;
    }

    protected override void SetItem(int index, SaveData item)
    {
        base.SetItem(index, item);
        firstIndex = null;
    }

    protected override void ClearItems()
    {
        base.ClearItems();
        firstIndex = null;
    }

    private Dictionary<string, int> BuildIndex()
    {
        var index = new Dictionary<string, int>(Count, StringComparer.Ordinal);
        // An entry without a key (only a damaged profile has one, and the reader refuses it) is never looked up.
        for (var i = 0; i < Count; i++)
            if (this[i]?.Key is { } key) index.TryAdd(key, i);
        return index;
    }
}
