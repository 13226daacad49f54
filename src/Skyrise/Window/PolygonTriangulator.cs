using System.Numerics;

namespace Skyrise.Window;

/// <summary>
/// Cuts a simple polygon (convex or not, either winding) into triangles by clipping ears, so recipe
/// shapes such as stars fill correctly. Triangles come out in the winding raylib draws (see
/// <see cref="IsDrawnWinding"/>).
/// </summary>
internal static class PolygonTriangulator
{
    /// <summary>Adds index triples into <paramref name="points"/> to <paramref name="triangles"/>.</summary>
    public static void Triangulate(IReadOnlyList<Vector2> points, List<int> triangles)
    {
        var n = points.Count;
        if (n < 3) return;

        var remaining = new List<int>(n);
        for (var i = 0; i < n; i++) remaining.Add(i);
        // Work in counter-clockwise (maths) order, so an ear is a left turn.
        if (SignedArea(points) < 0) remaining.Reverse();

        var guard = 0;
        while (remaining.Count > 3 && guard < n * n)
        {
            guard++;
            var clipped = false;
            for (var i = 0; i < remaining.Count; i++)
            {
                var ia = remaining[(i + remaining.Count - 1) % remaining.Count];
                var ib = remaining[i];
                var ic = remaining[(i + 1) % remaining.Count];
                var a = points[ia];
                var b = points[ib];
                var c = points[ic];
                var turn = Cross(b - a, c - b);
                if (turn <= 0)
                {
                    // A straight run adds nothing; drop its middle point and keep going.
                    if (turn == 0 && remaining.Count > 3) { remaining.RemoveAt(i); clipped = true; break; }
                    continue;
                }
                if (AnyPointInside(points, remaining, ia, ib, ic)) continue;
                AddDrawn(triangles, points, ia, ib, ic);
                remaining.RemoveAt(i);
                clipped = true;
                break;
            }
            // A self-touching outline can leave no clean ear; fan the rest rather than loop.
            if (!clipped) break;
        }

        for (var i = 1; i + 1 < remaining.Count; i++)
            AddDrawn(triangles, points, remaining[0], remaining[i], remaining[i + 1]);
    }

    /// <summary>
    /// True when raylib shows the triangle: with y down, its corners must run counter-clockwise as seen
    /// on screen, which is a negative cross product in raw coordinates. The other winding is culled.
    /// </summary>
    public static bool IsDrawnWinding(Vector2 a, Vector2 b, Vector2 c) => Cross(b - a, c - a) < 0;

    public static float SignedArea(IReadOnlyList<Vector2> points)
    {
        var sum = 0f;
        for (var i = 0; i < points.Count; i++)
        {
            var p = points[i];
            var q = points[(i + 1) % points.Count];
            sum += p.X * q.Y - q.X * p.Y;
        }
        return sum / 2f;
    }

    private static void AddDrawn(List<int> triangles, IReadOnlyList<Vector2> points, int a, int b, int c)
    {
        if (IsDrawnWinding(points[a], points[b], points[c])) triangles.AddRange([a, b, c]);
        else triangles.AddRange([a, c, b]);
    }

    private static bool AnyPointInside(IReadOnlyList<Vector2> points, List<int> remaining, int ia, int ib, int ic)
    {
        var a = points[ia];
        var b = points[ib];
        var c = points[ic];
        foreach (var j in remaining)
        {
            if (j == ia || j == ib || j == ic) continue;
            var p = points[j];
            if (p == a || p == b || p == c) continue;
            if (Cross(b - a, p - a) >= 0 && Cross(c - b, p - b) >= 0 && Cross(a - c, p - c) >= 0) return true;
        }
        return false;
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
