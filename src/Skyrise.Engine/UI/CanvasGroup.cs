using Skyrise.Engine.Objects;

namespace Skyrise.Engine.UI;

/// <summary>Fades, disables or lets taps through a whole UI subtree at once; nested groups combine.</summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    /// <summary>Multiplies the alpha of every colour drawn at and below this object.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, controls below still catch taps (and so block what is behind) but do not act on them.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, taps pass through everything below as if it were not there.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
