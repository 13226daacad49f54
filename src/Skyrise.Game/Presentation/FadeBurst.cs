using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;

namespace Skyrise.Game.Presentation;

/// <summary>
/// A short world effect (a blow's flash, the light where a fighter lands): it grows from
/// <see cref="startScale"/> to <see cref="endScale"/> and fades out over <see cref="lifetime"/> seconds of
/// game time, turning a little, then removes itself.
/// </summary>
public sealed class FadeBurst : Component
{
    public float lifetime = 0.3f;
    public float startScale = 0.4f;
    public float endScale = 1.2f;

    /// <summary>Degrees turned over the lifetime.</summary>
    public float turn = 30f;

    private SpriteRenderer? body;
    private Color baseColor = Color.White;
    private float age;

    protected override void OnCreated()
    {
        body = GetComponent<SpriteRenderer>();
        if (body != null) baseColor = body.Color;
        Apply(0f);
    }

    protected override void OnFrame()
    {
        age += Engine.Time.DeltaTime;
        var t = lifetime > 0f ? Math.Clamp(age / lifetime, 0f, 1f) : 1f;
        Apply(t);
        if (t >= 1f) Engine.Destroy(GameObject);
    }

    private void Apply(float t)
    {
        var eased = 1f - (1f - t) * (1f - t);
        var scale = startScale + (endScale - startScale) * eased;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        Transform.LocalRotation = turn * t;
        if (body != null) body.Color = baseColor.WithAlpha(baseColor.A * (1f - t * t));
    }
}
