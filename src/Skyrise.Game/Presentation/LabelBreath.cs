using Skyrise.Engine.Objects;
using Skyrise.Engine.UI;

namespace Skyrise.Game.Presentation;

/// <summary>
/// A hint that waits for the player ("Tap to continue") fades gently in and out so the eye finds it; it
/// runs on unscaled time, so a paused game still breathes.
/// </summary>
public sealed class LabelBreath : Component
{
    /// <summary>Breaths a second.</summary>
    public float Rate = 0.8f;

    /// <summary>The faintest the label gets, as a share of its colour's own opacity.</summary>
    public float Lowest = 0.4f;

    private Label? label;
    private float fullAlpha = 1f;

    protected override void OnCreated()
    {
        label = GetComponent<Label>() ?? throw new MissingObjectException($"\"{GameObject.Name}\" breathes but has no label.");
        fullAlpha = label.Color.A;
    }

    protected override void OnFrame()
    {
        if (label == null) return;
        var wave = 0.5f + 0.5f * MathF.Cos((float)Engine.Time.UnscaledTime * MathF.Tau * Rate);
        label.Color = label.Color.WithAlpha(fullAlpha * (Lowest + (1f - Lowest) * wave));
    }
}
