using Skyrise.Engine.Rendering;

namespace Skyrise.Window;

/// <summary>Nested clip rectangles in design pixels; each push is cut by the ones around it.</summary>
internal sealed class ClipStack
{
    private readonly List<RectF> stack = new();
    private RectF root;

    /// <summary>The rectangle drawing is limited to now.</summary>
    public RectF Current => stack.Count > 0 ? stack[^1] : root;

    public int Depth => stack.Count;

    /// <summary>Starts a frame: everything is limited to <paramref name="bounds"/>.</summary>
    public void Reset(RectF bounds)
    {
        root = bounds;
        stack.Clear();
    }

    public RectF Push(RectF rect)
    {
        var clipped = rect.Intersect(Current);
        stack.Add(clipped);
        return clipped;
    }

    /// <summary>Drops the innermost clip; an unmatched pop leaves the frame's bounds in place.</summary>
    public RectF Pop()
    {
        if (stack.Count > 0) stack.RemoveAt(stack.Count - 1);
        return Current;
    }
}
