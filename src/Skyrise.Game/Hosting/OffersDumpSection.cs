/*
 * Builds one JSON object from the live state of the street's offer buttons, the ask panel and the
 * ad manager. Build reads the scene objects held by AdsOnScene and AskForAds, and beside them
 * static values that are reported even when neither object exists. It passes the street's buttons
 * through Button, so their entries share one shape.
 */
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

    public JsonNode Build(GameEngine engine)
    {
        var street = AdsOnScene._internal;
        var buttons = new JsonArray();
        // The static can still hold a street whose object was destroyed; the array then stays
        // empty.
        if (street != null && !street.GameObject.IsDestroyed)
        {
            buttons.Add(Button("runes", street.ButtonRunes, street.timerRunes, street.rewardRunes));
            buttons.Add(Button("gold", street.ButtonGold, street.timerGold, street.rewardGold));
            buttons.Add(Button("gems", street.ButtonGems, street.timerGems, street.rewardGems));
        }
        var ask = AskForAds._internal;
        // With no ask panel the seller is null too, and "shown" and "wanted" both come out false,
        // while his timer is static and is still written.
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
            ["askOpen"] = AskForAds.isOpen,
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

    /// <summary>
    /// A missing button gives a null path and "shown" false, but its cooldown and offer are written
    /// all the same. "shown" follows the whole hierarchy, so a button under a hidden parent counts
    /// as not shown. The cooldown is rounded to three decimals, for example 12.34567 to 12.346.
    /// </summary>
    private static JsonObject Button(string name, Skyrise.Engine.Objects.GameObject? button, float cooldown, float offer) => new()
    {
        ["name"] = name,
        ["path"] = button != null ? Skyrise.Engine.UI.UiQuery.PathOf(button) : null,
        ["shown"] = button is { ActiveInHierarchy: true },
        ["cooldown"] = Math.Round(cooldown, 3),
        ["offer"] = offer,
    };
}
