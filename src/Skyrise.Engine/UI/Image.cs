using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;

namespace Skyrise.Engine.UI;

/// <summary>A sprite stretched over the object's rect, or a flat (optionally rounded) rect when there is no sprite.</summary>
public sealed class Image : Component
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public FillMethod FillMethod { get; set; } = FillMethod.None;

    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// Drawn and hit over the whole canvas whatever scales it: a panel's shade darkens the whole screen
    /// from the first frame of the panel's pop-in, while the panel itself grows.
    /// </summary>
    public bool CoversCanvas { get; set; }

    /// <summary>Corner radius in canvas pixels; flat rects only.</summary>
    public float CornerRadius { get; set; }

    /// <summary>The tint a button lays over <see cref="Color"/> for its pressed and disabled looks.</summary>
    public Color Tint { get; internal set; } = Color.White;

    /// <summary>The colour drawn before any group transparency.</summary>
    public Color DrawnColor => Color * Tint;
}
