/*
 * Derives a sprite's scale and opacity from its age each frame, then destroys the whole object.
 */
using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;

namespace Skyrise.Game.Presentation;

/// <summary>A short-lived world effect: it swells and fades, then removes itself.</summary>
public sealed class PuffEffect : Component
{
    public float lifeTime = 0.6f;

    private SpriteRenderer? sprite;
    private float age;
    private Vector3 start = Vector3.One;

    protected override void OnFirstFrame()
    {
        sprite = GetComponent<SpriteRenderer>();
        // Growth multiplies this saved scale, so it doesn't compound between frames.
        start = Transform.LocalScale;
    }

    protected override void OnFrame()
    {
        age += Engine.Time.DeltaTime;
        var t = Math.Clamp(age / lifeTime, 0f, 1f);
        // Runs from 0.6 to 1.4 times the starting scale, passing 1 at half-life.
        Transform.LocalScale = start * (0.6f + 0.8f * t);
        // Replaces any tint the sprite had with white.
        if (sprite != null) sprite.Color = Color.White.WithAlpha(1f - t);
        if (t >= 1f) Engine.Destroy(GameObject);
    }
}
