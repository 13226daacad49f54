using Skyrise.Engine.Objects;

namespace Skyrise.Engine.UI;

/// <summary>Fades, disables or lets taps through a whole UI subtree at once; nested groups combine.</summary>
public sealed class CanvasGroup : Component
{
    private static int version;
    private float alpha = 1f;
    private bool interactable = true;

    /// <summary>
    /// Moves on whenever a group's say on interactable may have changed: its flag, or the group joining or
    /// leaving the live ones (added, removed, switched on or off, its object shown or hidden). Shared by
    /// every engine, so it only ever says "look again", never "nothing changed" wrongly.
    /// </summary>
    internal static int Version => Volatile.Read(ref version);

    /// <summary>Multiplies the alpha of every colour drawn at and below this object.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, controls below still catch taps (and so block what is behind) but do not act on them.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value) return;
            interactable = value;
            Changed();
        }
    }

    /// <summary>When false, taps pass through everything below as if it were not there.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    internal override void OnLiveChanged(bool live) => Changed();

    private static void Changed() => Interlocked.Increment(ref version);
}
