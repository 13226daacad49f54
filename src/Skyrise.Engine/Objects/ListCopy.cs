using System.Buffers;

namespace Skyrise.Engine.Objects;

/// <summary>
/// A copy of a list, to walk it while the calls made during the walk change the list. The array is
/// borrowed from a pool and handed back, cleared, when the copy is disposed: taps, events and
/// activations copy a list at every call, and fresh arrays each time would only feed the collector.
/// </summary>
internal readonly struct ListCopy<T> : IDisposable
{
    private readonly T[] items;
    private readonly int count;

    public ListCopy(List<T> list)
    {
        count = list.Count;
        items = count == 0 ? Array.Empty<T>() : ArrayPool<T>.Shared.Rent(count);
        list.CopyTo(items);
    }

    public ReadOnlySpan<T> Items => new(items, 0, count);

    public void Dispose()
    {
        if (items.Length == 0) return;
        Array.Clear(items, 0, count);
        ArrayPool<T>.Shared.Return(items);
    }
}
