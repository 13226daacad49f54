using System.Numerics;
using Skyrise.Engine.Animation;
using Skyrise.Engine.Objects;

namespace Skyrise.Engine.Rendering;

/// <summary>
/// Where an object shows: its world transform with the pose of every animator on it and its parents
/// applied on top (offsets to local position and rotation, factors to local scale and tint), the way
/// <see cref="Transform"/> composes the unposed values.
/// </summary>
public readonly record struct VisualTransform(Vector3 Position, float Rotation, Vector3 Scale, Color Tint)
{
    public static VisualTransform Of(Transform transform)
    {
        var position = Vector3.Zero;
        var rotation = 0f;
        var scale = Vector3.One;
        var tint = Color.White;
        for (var t = transform; t != null; t = t.Parent)
        {
            var localPosition = t.LocalPosition;
            var localRotation = t.LocalRotation;
            var localScale = t.LocalScale;
            if (t.GameObject.GetComponent<Animator>() is { IsActiveAndEnabled: true } animator)
            {
                localPosition += animator.PoseOffset;
                localRotation += animator.PoseRotation;
                localScale *= animator.PoseScale;
                tint *= animator.PoseTint;
            }
            // The point so far is in t's space: into its parent's, as Transform.TransformPoint does.
            var scaled = position * localScale;
            var (sin, cos) = MathF.SinCos(localRotation * MathF.PI / 180f);
            position = new Vector3(scaled.X * cos - scaled.Y * sin, scaled.X * sin + scaled.Y * cos, scaled.Z) + localPosition;
            rotation += localRotation;
            scale *= localScale;
        }
        return new VisualTransform(position, rotation, scale, tint);
    }
}
