using Skyrise.Engine.Objects;
using Skyrise.Engine.UI;

namespace Skyrise.Game.Presentation;

/// <summary>Rays behind a prize that turn slowly and breathe, so a won card never sits still.</summary>
public sealed class TurningRays : Component
{
    public float degreesPerSecond = 36f;

    private Image? image;
    private float age;

    protected override void OnCreated() => image = GetComponent<Image>();

    protected override void OnFrame()
    {
        if (image == null) return;
        age += Engine.Time.UnscaledDeltaTime;
        image.Transform.LocalRotation = age * degreesPerSecond % 360f;
        image.Color = image.Color.WithAlpha(0.75f + 0.25f * MathF.Sin(age * 3f));
    }
}
