using Skyrise.Engine.Rendering;

namespace Skyrise.Window;

/// <summary>
/// The parts of a rectangle that opaque rectangles drawn over it leave showing, as rectangles that do not
/// overlap: bands between the occluders' top and bottom edges, each cut where occluders cover it. The
/// street's backdrop is mostly hidden by the floors in front of it; drawing only what shows saves the
/// software rasteriser most of a screenful of pixels. The parts meet the occluders edge to edge, so
/// every pixel is still drawn exactly as before.
/// </summary>
internal static class VisibleParts
{
    /// <summary>Fills <paramref name="into"/> (cleared first) with the parts of <paramref name="area"/> that no rectangle of <paramref name="occluders"/> covers.</summary>
    public static void Cut(RectF area, List<RectF> occluders, List<RectF> into, List<float> edges, List<(float From, float To)> spans)
    {
        into.Clear();
        edges.Clear();
        edges.Add(area.Top);
        edges.Add(area.Bottom);
        foreach (var o in occluders)
        {
            if (!o.Overlaps(area)) continue;
            if (o.Top > area.Top && o.Top < area.Bottom) edges.Add(o.Top);
            if (o.Bottom > area.Top && o.Bottom < area.Bottom) edges.Add(o.Bottom);
        }
        edges.Sort();
        for (var e = 0; e + 1 < edges.Count; e++)
        {
            float top = edges[e], bottom = edges[e + 1];
            if (!(bottom > top)) continue;
            // Occluders reaching over this whole band, as covered spans of x, in order.
            spans.Clear();
            foreach (var o in occluders)
                if (o.Top <= top && o.Bottom >= bottom && o.Right > area.Left && o.Left < area.Right)
                    spans.Add((Math.Max(o.Left, area.Left), Math.Min(o.Right, area.Right)));
            spans.Sort(static (a, b) => a.From.CompareTo(b.From));
            var x = area.Left;
            foreach (var (from, to) in spans)
            {
                if (from > x) Add(into, new RectF(x, top, from - x, bottom - top));
                x = Math.Max(x, to);
            }
            if (area.Right > x) Add(into, new RectF(x, top, area.Right - x, bottom - top));
        }
    }

    /// <summary>Adds the part, joined to the one above when they line up, so a tall gap stays one rectangle.</summary>
    private static void Add(List<RectF> parts, RectF part)
    {
        for (var i = parts.Count - 1; i >= 0; i--)
        {
            var above = parts[i];
            if (above.Bottom < part.Top) break;
            if (above.Bottom == part.Top && above.Left == part.Left && above.Width == part.Width)
            {
                parts[i] = above with { Height = above.Height + part.Height };
                return;
            }
        }
        parts.Add(part);
    }
}
