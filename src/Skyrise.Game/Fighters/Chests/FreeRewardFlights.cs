using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Game.Items;
using Skyrise.Game.Presentation;
using Skyrise.Game.State;

namespace Skyrise.Game.Fighters.Chests;

/// <summary>
/// While the shop is open, a key or gems that arrive fly from their free offer to their counter with the
/// reward chime: the key to the shop's key stock, the gems to the header. It watches the balances rather
/// than the offer buttons, so the answer comes however the reward was granted (at once, or after an
/// offer's wait).
/// </summary>
public sealed class FreeRewardFlights : Component
{
    public GameObject? shopPanel;
    public GameObject? keyOffer;
    public GameObject? gemOffer;
    public GameObject? keyCounter;
    public Sprite? keySprite;

    private int keys = -1;
    private int gems = -1;

    protected override void OnFrame()
    {
        var nowKeys = Inventory.CountItem(ItemNames.CommonKey);
        var nowGems = Currency.Gems;
        if (shopPanel is { ActiveInHierarchy: true } && keys >= 0)
        {
            if (nowKeys > keys && keyOffer != null)
            {
                ActionEffects.ItemToCounter(keySprite, ActionEffects.CenterOf(keyOffer), keyCounter);
                ActionEffects.PlayReward();
            }
            if (nowGems > gems && gemOffer != null)
            {
                ActionEffects.GemsToCounter(ActionEffects.CenterOf(gemOffer));
                ActionEffects.PlayReward();
            }
        }
        keys = nowKeys;
        gems = nowGems;
    }
}
