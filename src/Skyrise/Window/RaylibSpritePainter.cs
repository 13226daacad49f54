/*
 * Turns drawing requests into immediate raylib calls, so what is drawn lands in whichever render
 * target is active and later shapes cover earlier ones. Colours go through RaylibColors.Straight,
 * with alpha not multiplied in, unlike the premultiplied colours used on screen. Sizes are checked
 * first where a zero would break the maths, and curves get a segment count from their radius.
 * Ellipses and triangles pass through Triangle to settle their winding, while polygons are split
 * by PolygonTriangulator. Two scratch lists are shared between calls, so one instance must not be
 * used concurrently.
 */
using System.Numerics;
using Raylib_cs;
using Skyrise.Engine.Rendering;
using Color = Skyrise.Engine.Rendering.Color;

namespace Skyrise.Window;

/// <summary>
/// Paints a sprite recipe with raylib shapes into the render texture being baked. Outlines are stroked
/// inside the shape's edge, so a frame the size of the sprite stays whole.
/// </summary>
internal sealed class RaylibSpritePainter(int width, int height) : ISpritePainter
{
    /// <summary>
    /// Vertex indices in threes, refilled by each FillPolygon call to spare an allocation.
    /// </summary>
    private readonly List<int> triangles = new();
    private readonly List<Vector2> outline = new();

    public int Width { get; } = width;
    public int Height { get; } = height;

    public void FillRect(RectF rect, Color color) => Raylib.DrawRectangleRec(ToRectangle(rect), RaylibColors.Straight(color));

    public void FillRoundedRect(RectF rect, float radius, Color color)
    {
        // An empty side would make Roundness divide by zero.
        if (rect.Width <= 0 || rect.Height <= 0) return;
        if (radius <= 0) { FillRect(rect, color); return; }
        // A radius over half the shorter side is capped: 40 by 20 with radius 15 gives 1.5,
        // clamped to 1, so corners of 10.
        Raylib.DrawRectangleRounded(ToRectangle(rect), Roundness(rect, radius), CornerSegments(radius), RaylibColors.Straight(color));
    }

    public void OutlineRoundedRect(RectF rect, float radius, float thickness, Color color)
    {
        if (thickness <= 0 || rect.Width <= 0 || rect.Height <= 0) return;
        // Keeps the inner edge from turning inside out: a 10 by 4 frame with thickness 5 is
        // stroked at 2, leaving an inner edge of 6 by 0.
        thickness = MathF.Min(thickness, MathF.Min(rect.Width, rect.Height) / 2f);
        // raylib strokes outwards from the rectangle it is given: hand it the inner edge.
        var inner = new RectF(rect.X + thickness, rect.Y + thickness, rect.Width - 2 * thickness, rect.Height - 2 * thickness);
        var innerRadius = MathF.Max(0, radius - thickness);
        // The inner edge may have collapsed to a line, where Roundness would divide by zero.
        var roundness = inner.Width > 0 && inner.Height > 0 ? Roundness(inner, innerRadius) : 0f;
        Raylib.DrawRectangleRoundedLinesEx(ToRectangle(inner), roundness, CornerSegments(radius), thickness, RaylibColors.Straight(color));
    }

    public void FillCircle(Vector2 center, float radius, Color color)
    {
        if (radius <= 0) return;
        Raylib.DrawCircleSector(center, radius, 0, 360, CircleSegments(radius), RaylibColors.Straight(color));
    }

    public void OutlineCircle(Vector2 center, float radius, float thickness, Color color)
    {
        if (radius <= 0 || thickness <= 0) return;
        // A thickness beyond the radius gives an inner radius of 0, which fills the whole disc.
        Raylib.DrawRing(center, MathF.Max(0, radius - thickness), radius, 0, 360, CircleSegments(radius), RaylibColors.Straight(color));
    }

    public void FillEllipse(Vector2 center, Vector2 radii, Color color)
    {
        if (radii.X <= 0 || radii.Y <= 0) return;
        var segments = CircleSegments(MathF.Max(radii.X, radii.Y));
        outline.Clear();
        for (var i = 0; i < segments; i++)
        {
            var t = i * MathF.Tau / segments;
            outline.Add(center + new Vector2(MathF.Cos(t) * radii.X, MathF.Sin(t) * radii.Y));
        }
        var c = RaylibColors.Straight(color);
        // The modulo joins the last point back to the first, closing the fan.
        for (var i = 0; i < segments; i++) Triangle(center, outline[i], outline[(i + 1) % segments], c);
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Triangle(a, b, c, RaylibColors.Straight(color));

    public void FillPolygon(IReadOnlyList<Vector2> points, Color color)
    {
        triangles.Clear();
        PolygonTriangulator.Triangulate(points, triangles);
        var c = RaylibColors.Straight(color);
        // Triples are drawn in the order given, without Triangle's check, so the triangulator must
        // supply the winding raylib keeps.
        for (var i = 0; i + 2 < triangles.Count; i += 3)
            Raylib.DrawTriangle(points[triangles[i]], points[triangles[i + 1]], points[triangles[i + 2]], c);
    }

    public void Line(Vector2 from, Vector2 to, float thickness, Color color)
    {
        if (thickness <= 0) return;
        Raylib.DrawLineEx(from, to, thickness, RaylibColors.Straight(color));
    }

    public void VerticalGradient(RectF rect, Color top, Color bottom)
    {
        var t = RaylibColors.Straight(top);
        var b = RaylibColors.Straight(bottom);
        // Corners run top left, bottom left, bottom right, top right.
        Raylib.DrawRectangleGradientEx(ToRectangle(rect), t, b, b, t);
    }

    public void HorizontalGradient(RectF rect, Color left, Color right)
    {
        var l = RaylibColors.Straight(left);
        var r = RaylibColors.Straight(right);
        Raylib.DrawRectangleGradientEx(ToRectangle(rect), l, l, r, r);
    }

    /// <summary>raylib culls triangles of the other winding; recipes should not have to know which one it wants.</summary>
    private static void Triangle(Vector2 a, Vector2 b, Vector2 c, Raylib_cs.Color color)
    {
        // Swapping two corners reverses the winding but covers the same area.
        if (PolygonTriangulator.IsDrawnWinding(a, b, c)) Raylib.DrawTriangle(a, b, c, color);
        else Raylib.DrawTriangle(a, c, b, color);
    }

    private static Rectangle ToRectangle(RectF r) => new(r.X, r.Y, r.Width, r.Height);

    /// <summary>raylib's roundness is the corner radius over half the shorter side.</summary>
    private static float Roundness(RectF rect, float radius) => Math.Clamp(2f * radius / MathF.Min(rect.Width, rect.Height), 0f, 1f);

    /// <summary>
    /// One segment per 3 units of radius: 30 gives 10, with the limits reached at 12 and 96.
    /// </summary>
    private static int CornerSegments(float radius) => Math.Clamp((int)MathF.Ceiling(radius / 3f), 4, 32);

    /// <summary>
    /// Radius 100 gives 75 segments; small circles keep 24 so they still look round.
    /// </summary>
    private static int CircleSegments(float radius) => Math.Clamp((int)MathF.Ceiling(radius * 0.75f), 24, 180);
}
