using System.Text.Json.Nodes;
using Skyrise.Engine;
using Skyrise.Engine.Automation;
using Skyrise.Game.Engagement;

namespace Skyrise.Game.Hosting;

/// <summary>
/// The dump's "offers": each street offer button (shown, its cooldown and offer), the seller (shown,
/// wanted, may stand here, his clock), the ask panel with the pending offer, the reward popup, and the
/// x2 boost with its timer.
/// </summary>
public sealed class OffersDumpSection : IStateDumpContributor
{
    public string Section => "offers";

    /// <summary>The street's offer buttons (runes, gold, gems); none outside a street.</summary>
    public static List<OfferButtonFacts> Buttons()
    {
        var street = AdsOnScene._internal;
        if (street == null || street.GameObject.IsDestroyed) return [];
        return
        [
            Button("runes", street.ButtonRunes, street.timerRunes, street.rewardRunes),
            Button("gold", street.ButtonGold, street.timerGold, street.rewardGold),
            Button("gems", street.ButtonGems, street.timerGems, street.rewardGems),
        ];
    }

    /// <summary>Whether the panel asking to watch an advert is open.</summary>
    public static bool AskOpen => AskForAds.isOpen;

    public JsonNode Build(GameEngine engine)
    {
        var buttons = new JsonArray();
        foreach (var button in Buttons())
            buttons.Add(new JsonObject
            {
                ["name"] = button.Name,
                ["path"] = button.Path,
                ["shown"] = button.Shown,
                ["cooldown"] = button.Cooldown,
                ["offer"] = button.Offer,
            });
        var street = AdsOnScene._internal;
        var ask = AskForAds._internal;
        var seller = ask?.seller;
        return new JsonObject
        {
            ["present"] = street != null,
            ["buttons"] = buttons,
            ["seller"] = new JsonObject
            {
                ["shown"] = seller is { ActiveInHierarchy: true },
                ["wanted"] = ask?.isUp ?? false,
                ["mayStand"] = AskForAds.SellerMayStand(),
                ["timer"] = Math.Round(AskForAds.timer, 3),
            },
            ["askOpen"] = AskOpen,
            ["pending"] = new JsonObject
            {
                ["id"] = AskForAds.id,
                ["amount"] = AskForAds.amount,
                ["isKey"] = AskForAds._isKey,
                ["isShopGems"] = AdsManager.isShopGems,
            },
            ["rewardPopupOpen"] = PanelRewardPopup.activeRewardPanel,
            ["isx2"] = AdsManager.isx2,
            ["isx2Ready"] = AdsManager.isx2Ready,
            ["timerX2"] = Math.Round(AdsManager.timerX2, 3),
        };
    }

    private static OfferButtonFacts Button(string name, Skyrise.Engine.Objects.GameObject? button, float cooldown, float offer) => new(
        name, button != null ? Skyrise.Engine.UI.UiQuery.PathOf(button) : null, button is { ActiveInHierarchy: true }, Math.Round(cooldown, 3), offer);
}
