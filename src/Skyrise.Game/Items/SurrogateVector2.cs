/*
 * Carries a position as two settable floats and converts implicitly to and from Vector2, copying
 * both numbers each way.
 */
using System.Numerics;

namespace Skyrise.Game.Items;

/// <summary>A two-number position as the record keeps it.</summary>
public sealed class SurrogateVector2
{
    public float x { get; set; }
    public float y { get; set; }

    public SurrogateVector2() { }

    public SurrogateVector2(float x, float y)
    {
        this.x = x;
        this.y = y;
    }

    /// <summary>
    /// The operand must not be null, since reading its coordinates would throw.
    /// </summary>
    public static implicit operator Vector2(SurrogateVector2 v) => new(v.x, v.y);
    public static implicit operator SurrogateVector2(Vector2 v) => new(v.X, v.Y);
}
