using System.Numerics;
using Skyrise.Engine.Objects;

namespace Skyrise.Engine.Physics;

/// <summary>An axis-aligned box in world units around the object's position.</summary>
public sealed class BoxCollider2D : Component
{
    public Vector2 Size { get; set; } = Vector2.One;
    public Vector2 Offset { get; set; }
    public bool IsTrigger { get; set; }
}
