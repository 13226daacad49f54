using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Presentation;

namespace Skyrise.Game.Fighters.Chests;

/// <summary>
/// How a chest opens on the new-fighter panel: the chest shakes, bursts in a flash of stars, and the
/// card rises into place behind it while the rays turn. The card is there and clickable from the first
/// frame; the reveal only dresses it.
/// </summary>
public sealed class ChestReveal : Component
{
    public const float ShakeSeconds = 0.5f;

    public Image? chest;
    public GameObject? card;

    /// <summary>The new-fighter panel; claimed before the burst, the chest just goes.</summary>
    public GameObject? panel;

    /// <summary>The pictures of the common, rare and epic chest.</summary>
    public Sprite?[] chestSprites = new Sprite?[3];

    /// <summary>Which chest the next reveal shows; the shop sets it as it opens one.</summary>
    public static int openedChest;

    private float age = -1f;

    internal static void ResetStatics() => openedChest = 0;

    public void Play()
    {
        age = 0f;
        if (chest != null)
        {
            chest.Sprite = chestSprites.ElementAtOrDefault(openedChest) ?? chestSprites.FirstOrDefault();
            chest.GameObject.SetActive(true);
            ActionEffects.Shake(chest.GameObject, ShakeSeconds);
        }
        ActionEffects.Rise(card);
    }

    protected override void OnFrame()
    {
        if (age < 0f) return;
        age += Engine.Time.UnscaledDeltaTime;
        if (chest != null && panel is { ActiveSelf: false }) age = ShakeSeconds;
        if (age < ShakeSeconds || chest == null) return;
        age = -1f;
        if (!chest.GameObject.ActiveInHierarchy) return;
        if (panel is { ActiveSelf: false })
        {
            chest.GameObject.SetActive(false);
            return;
        }
        var at = ActionEffects.CenterOf(chest.GameObject);
        ActionEffects.Flash(chest.GameObject);
        ActionEffects.Burst(at, 24);
        chest.GameObject.SetActive(false);
    }
}
