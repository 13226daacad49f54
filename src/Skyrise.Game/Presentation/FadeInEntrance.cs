using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;

namespace Skyrise.Game.Presentation;

/// <summary>
/// A figure's arrival: a puff where it appears while it grows and fades in from nothing, so it does not
/// pop up out of thin air in the middle of a floor.
/// </summary>
public sealed class FadeInEntrance : Component
{
    public float duration = 0.4f;

    /// <summary>The puff left where the figure appears.</summary>
    public GameObject? puff;

    private SpriteRenderer? sprite;
    private Vector3 fullScale = Vector3.One;
    private float age;

    protected override void OnFirstFrame()
    {
        sprite = GetComponent<SpriteRenderer>();
        fullScale = Transform.LocalScale;
        if (puff != null)
        {
            var at = Transform.Position;
            Engine.Instantiate(puff).Transform.Position = new Vector3(at.X, at.Y, -2.5f);
        }
        Show(0f);
    }

    protected override void OnFrame()
    {
        age += Engine.Time.DeltaTime;
        var t = Math.Clamp(age / duration, 0f, 1f);
        Show(t);
        if (t >= 1f) Enabled = false;
    }

    private void Show(float t)
    {
        Transform.LocalScale = fullScale * (0.5f + 0.5f * t);
        if (sprite != null) sprite.Color = Color.White.WithAlpha(t);
    }
}
