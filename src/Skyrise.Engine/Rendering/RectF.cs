/*
 * Stores a rectangle as its top-left corner and size, and derives edges, centre and hit or overlap
 * tests from them.
 */
using System.Numerics;

namespace Skyrise.Engine.Rendering;

/// <summary>An axis-aligned rectangle; in screen space x grows right and y grows down.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float Left => X;
    public float Top => Y;
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public Vector2 Size => new(Width, Height);

    /// <summary>
    /// All four edges count as inside, unlike in Overlaps.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Bottom;

    public RectF Intersect(RectF other)
    {
        var l = Math.Max(Left, other.Left);
        var t = Math.Max(Top, other.Top);
        var r = Math.Min(Right, other.Right);
        var b = Math.Min(Bottom, other.Bottom);
        // Disjoint inputs give zero size, not negative: spans 0–10 and 20–30 yield left 20, width
        // 0.
        return new RectF(l, t, Math.Max(0, r - l), Math.Max(0, b - t));
    }

    /// <summary>
    /// Strict comparisons, so rectangles that only share an edge do not overlap.
    /// </summary>
    public bool Overlaps(RectF other) => Left < other.Right && other.Left < Right && Top < other.Bottom && other.Top < Bottom;

    public static RectF FromCenter(Vector2 center, Vector2 size) => new(center.X - size.X / 2, center.Y - size.Y / 2, size.X, size.Y);
}
