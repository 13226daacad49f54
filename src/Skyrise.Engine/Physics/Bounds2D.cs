using System.Numerics;

namespace Skyrise.Engine.Physics;

/// <summary>An axis-aligned box in world units (y up), from <paramref name="Min"/> to <paramref name="Max"/>.</summary>
public readonly record struct Bounds2D(Vector2 Min, Vector2 Max)
{
    public Vector2 Center => (Min + Max) / 2;
    public Vector2 Size => Max - Min;
    public float Width => Max.X - Min.X;
    public float Height => Max.Y - Min.Y;

    /// <summary>True for points inside or on the edge.</summary>
    public bool Contains(Vector2 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y;

    /// <summary>True when the boxes share some area; boxes that only touch along an edge do not overlap.</summary>
    public bool Overlaps(Bounds2D other) => Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    public static Bounds2D FromCenter(Vector2 center, Vector2 size)
    {
        var half = Vector2.Abs(size) / 2;
        return new Bounds2D(center - half, center + half);
    }
}
