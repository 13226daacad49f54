/*
 * Builds the popup that shows a received reward and returns its PanelRewardPopup component. The
 * card holds two alternative layers, one with a picture and an amount and one for the x2 boost,
 * over a shared glow. Picture and amount start empty for the component to fill, while the boost
 * text is complete from the start. The claim button calls Close on the component.
 */
using Skyrise.Game.Translation;
using System.Numerics;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Content.Art;
using Skyrise.Game.Engagement;
using Skyrise.Game.State;

namespace Skyrise.Game.Content.Scenes;

/// <summary>The reward popup "PanelRewardPopup": "Panel/Card" with the reward or the x2 boost, and "ClaimButton".</summary>
public static class RewardPopupBuilder
{
    public const string Name = "PanelRewardPopup";
    private const float CardWidth = 860;
    private const float CardHeight = 900;

    public static PanelRewardPopup Build(StreetBuildContext street)
    {
        var ui = street.Ui;
        var root = ui.Stretched(Name, street.Canvas);
        var popup = root.AddComponent<PanelRewardPopup>();
        var body = ui.Stretched("Panel", root);
        ui.Shade(body, Palette.Shade);
        // The shade and the card both lie in this body, so switching it shows or hides the whole
        // popup while the root with its component stays active.
        popup.Panel = body;

        var card = ui.Panel("Card", body, new Vector2(540, 1200), new Vector2(CardWidth, CardHeight)).GameObject;
        TextLangScript.Attach(ui.TitleRibbon(card, CardWidth, "", 60), "reward.received");
        var caption = ui.Label("Caption", card, new Vector2(CardWidth / 2, 210), new Vector2(780, 70), "", 46);
        caption.Color = Palette.TextDim;
        TextLangScript.Attach(caption, "reward.youReceived");

        // The glow belongs to the card and not to either layer, so it can shine behind both. It is
        // created before them in order to be drawn underneath.
        popup.glow = ui.Image("Glow", card, new Vector2(CardWidth / 2, 420), new Vector2(360, 360), EngagementArt.Burst, Color.White.WithAlpha(0.85f)).GameObject;

        // Both layers stretch over the card and place their contents at the same heights, 420 and
        // 620, so only one of them should be visible at a time.
        var single = ui.Stretched("NonX2Obj", card);
        popup.avatar = ui.Image("Avatar", single, new Vector2(CardWidth / 2, 420), new Vector2(190, 190), null, Color.White);
        var amount = ui.Label("Amount", single, new Vector2(CardWidth / 2, 620), new Vector2(600, 110), "", 90);
        amount.Color = Palette.Gold;
        popup.amount = amount;
        popup.NonX2Obj = single;

        var boost = ui.Stretched("X2Obj", card);
        ui.Image("Badge", boost, new Vector2(CardWidth / 2, 420), new Vector2(210, 210), EngagementArt.X2Badge, Color.White);
        var boostText = ui.Label("Text", boost, new Vector2(CardWidth / 2, 620), new Vector2(800, 90), "", 54);
        boostText.Color = Palette.Gold;
        // The length in the text comes from AdsManager.X2Minutes, the same value the ask panel
        // shows, so offer and reward name the same time.
        TextLangScript.Attach(boostText, "offers.boost.forLength", AdsManager.X2Minutes);
        popup.X2Obj = boost;

        var claim = ui.Button("ClaimButton", card, new Vector2(CardWidth / 2, 780), new Vector2(480, 140), "", Palette.ButtonGreen, fontSize: 60);
        TextLangScript.Attach(claim.GameObject.FindChild("Text")!.RequireComponent<Label>(), "common.claim");
        claim.OnClick.AddListener(popup.Close);
        return popup;
    }
}
