using System.Numerics;
using Skyrise.Engine.Objects;

namespace Skyrise.Engine.Physics;

/// <summary>
/// An axis-aligned box in world units around the object's position, for trigger contacts and taps.
/// <see cref="Size"/> and <see cref="Offset"/> are in the object's units: both follow its world scale.
/// The box does not turn with the object. A disabled collider (<see cref="Component.Enabled"/>) or one
/// on an inactive object takes part in nothing.
/// </summary>
public sealed class BoxCollider2D : Component
{
    public Vector2 Size { get; set; } = Vector2.One;
    public Vector2 Offset { get; set; }

    /// <summary>A trigger reports contacts; two colliders that are not triggers pass through each other silently.</summary>
    public bool IsTrigger { get; set; }

    public Bounds2D WorldBounds
    {
        get
        {
            // The world position and scale in one walk up the parents, with the same steps as the
            // transform's own Position and LossyScale: physics asks this of every collider every frame.
            var transform = Transform;
            var scale = transform.LocalScale;
            var position = transform.LocalPosition;
            for (var p = transform.Parent; p != null; p = p.Parent)
            {
                scale *= p.LocalScale;
                position = p.ToParentSpace(position);
            }
            var s = new Vector2(scale.X, scale.Y);
            return Bounds2D.FromCenter(new Vector2(position.X, position.Y) + Offset * s, Size * s);
        }
    }

    /// <summary>Depth of the box: smaller is nearer the camera.</summary>
    public float WorldZ => Transform.Position.Z;

    public bool OverlapPoint(Vector2 worldPoint) => WorldBounds.Contains(worldPoint);

    internal override void OnLiveChanged(bool live) => Engine.Physics.SetLive(this, live);
}
