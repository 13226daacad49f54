/*
 * Builds the street's reward offers in three separately called steps, so that each lands at its
 * own depth on the canvas. BuildStreetButtons makes the offer buttons, and BuildSellerLayer puts
 * the boost mark and the seller beneath the panels. BuildAskPanel comes later and finds the mark
 * and the seller again by their names on the same canvas, so the seller layer must exist first.
 * The shared name constants are what ties the two steps together.
 */
using Skyrise.Game.Translation;
using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Content.Art;
using Skyrise.Game.Content.Ui;
using Skyrise.Game.Engagement;
using Skyrise.Game.State;

namespace Skyrise.Game.Content.Scenes;

/// <summary>
/// The reward offers of a street. On the street itself: the three offer buttons "AdsOnScene"
/// ("RunesButton", "GoldButton", "GemsButton"), the boost mark "X2Icon" and the wandering "Seller".
/// Over every panel: the ask panel "AskForAds" ("Panel/Card" with "AcceptButton" and "CloseButton").
/// </summary>
public static class OffersBuilder
{
    public const string StreetButtonsName = "AdsOnScene";
    public const string AskName = "AskForAds";
    public const string CornerCloseName = "CornerCloseButton";
    public const string SellerName = "Seller";
    public const string X2IconName = "X2Icon";
    private const float CardWidth = 900;
    private const float CardHeight = 1060;

    /// <summary>The three offer buttons, on the street beside the tower.</summary>
    public static AdsOnScene BuildStreetButtons(StreetBuildContext street)
    {
        var ui = street.Ui;
        var root = ui.Stretched(StreetButtonsName, street.Canvas);
        var offers = root.AddComponent<AdsOnScene>();
        // The click handlers capture offers and pass the constant of their own button, so one
        // ButtonClick method serves all three and tells them apart by its argument.
        offers.ButtonRunes = OfferButton(ui, root, "RunesButton", 360, SpriteLibrary.Rune, () => offers.ButtonClick(AdsOnScene.RunesButton));
        offers.ButtonGold = OfferButton(ui, root, "GoldButton", 540, SpriteLibrary.Coin, () => offers.ButtonClick(AdsOnScene.GoldButton));
        offers.ButtonGems = OfferButton(ui, root, "GemsButton", 720, SpriteLibrary.Gem, () => offers.ButtonClick(AdsOnScene.GemsButton));
        return offers;
    }

    /// <summary>The boost mark and the seller, on the street under the panels; the ask panel drives both.</summary>
    public static void BuildSellerLayer(StreetBuildContext street)
    {
        var ui = street.Ui;
        // The mark is 480 wide; inside it the name runs from 95 to 325 and the countdown from 335
        // to 465. BuildAskPanel looks up the children "Text" and "TimeLeft" by name, so rename
        // them in both places.
        var mark = ui.Image(X2IconName, street.Canvas, new Vector2(260, 420), new Vector2(480, 96), HeaderArt.Chip, Color.White);
        ui.Image("Badge", mark.GameObject, new Vector2(46, 48), new Vector2(92, 92), EngagementArt.X2Badge, Color.White);
        var x2 = ui.Label("Text", mark.GameObject, new Vector2(210, 48), new Vector2(230, 80), Texts.Get("offers.boost.mark"), 46);
        x2.Color = Palette.Gold;
        x2.ShrinkToFit = true;
        // How long the boost still runs, counting down beside its name.
        var left = ui.Label("TimeLeft", mark.GameObject, new Vector2(400, 48), new Vector2(130, 80), "", 44);
        left.Color = Palette.Text;

        // He floats on his carpet under the balances, clear of the floors' buttons at the street's foot.
        var seller = ui.Image(SellerName, street.Canvas, new Vector2(770, 380), new Vector2(250, 280), null, Color.White.WithAlpha(0f));
        seller.GameObject.RequireComponent<UIRect>().RaycastTarget = true;
        var sellerButton = seller.GameObject.AddComponent<Button>();
        var figure = ui.Image("Figure", seller.GameObject, new Vector2(130, 150), new Vector2(240, 260), EngagementArt.Seller, Color.White);
        var bubble = ui.Image("Bubble", seller.GameObject, new Vector2(40, 40), new Vector2(120, 76), null, Color.White);
        // Half of the bubble's height of 76, which gives it fully round ends.
        bubble.CornerRadius = 38;
        var bubbleText = ui.Label("Text", bubble.GameObject, Vector2.Zero, Vector2.Zero, "x2", 54);
        bubbleText.GameObject.RequireComponent<UIRect>().Stretch();
        bubbleText.Color = Color.FromBytes(120, 60, 20);
        var walker = seller.GameObject.AddComponent<SellerScript>();
        // The walker gets the rects of the figure and the bubble separately, besides sitting on
        // their parent, so either can be moved on its own within the seller.
        walker.figure = figure.GameObject.RequireComponent<UIRect>();
        walker.bubble = bubble.GameObject.RequireComponent<UIRect>();
        sellerButton.OnClick.AddListener(walker.Click);

    }

    /// <summary>
    /// Makes one round offer button at x 980 and the given height. The disc is both picture and
    /// press area, so it must be a raycast target for the Button to be pressed. With heights 180
    /// apart and discs of 150, 30 stays free between neighbours. The icon and the play mark are
    /// children, placed in the disc's own space.
    /// </summary>
    private static GameObject OfferButton(UiFactory ui, GameObject parent, string name, float y, Sprite icon, Action click)
    {
        var face = ui.Image(name, parent, new Vector2(980, y), new Vector2(150, 150), EngagementArt.OfferDisc, Color.White);
        face.GameObject.RequireComponent<UIRect>().RaycastTarget = true;
        face.GameObject.AddComponent<Button>().OnClick.AddListener(click);
        ui.Image("Icon", face.GameObject, new Vector2(75, 72), new Vector2(84, 84), icon, Color.White);
        ui.Image("Play", face.GameObject, new Vector2(124, 124), new Vector2(54, 54), EngagementArt.PlayMark, Color.White);
        return face.GameObject;
    }

    /// <summary>The ask panel, over the other panels.</summary>
    public static AskForAds BuildAskPanel(StreetBuildContext street)
    {
        var ui = street.Ui;
        var root = ui.Stretched(AskName, street.Canvas);
        var ask = root.AddComponent<AskForAds>();
        // The street layer was built earlier, under the panels.
        ask.X2Icon = street.Canvas.FindChild(X2IconName) ?? throw new MissingObjectException("The street has no " + X2IconName + " for the ask panel.");
        // Unlike the mark itself, its two labels are optional: if a child or its Label is missing,
        // the field is null and the build continues.
        ask.x2Text = ask.X2Icon.FindChild("Text")?.GetComponent<Label>();
        ask.x2TimeText = ask.X2Icon.FindChild("TimeLeft")?.GetComponent<Label>();
        ask.seller = street.Canvas.FindChild(SellerName) ?? throw new MissingObjectException("The street has no " + SellerName + " for the ask panel.");

        var body = ui.Stretched("Panel", root);
        ui.Shade(body, Palette.Shade);
        ask.Panel = body;
        var card = ui.Panel("Card", body, new Vector2(540, 1200), new Vector2(CardWidth, CardHeight)).GameObject;
        TextLangScript.Attach(ui.TitleRibbon(card, CardWidth, "", 64), "offers.title");

        var note = ui.Label("Instant", card, new Vector2(CardWidth / 2, 250), new Vector2(800, 150), "", 46);
        note.WordWrap = true;
        TextLangScript.Attach(note, "offers.skipped");
        // Held as an object so that the whole note can be shown or hidden.
        ask.instantRewardMark = note.GameObject;

        // The plain reward and the boost are two layers filling the same card, with picture and
        // text at the same heights (470 and 670). They would overlap if both were visible, so each
        // is handed over as one object to switch.
        var single = ui.Stretched("NonX2Obj", card);
        ui.Image("Glow", single, new Vector2(CardWidth / 2, 470), new Vector2(340, 340), EngagementArt.Burst, Color.White.WithAlpha(0.8f));
        ask.avatar = ui.Image("Avatar", single, new Vector2(CardWidth / 2, 470), new Vector2(190, 190), null, Color.White);
        var amount = ui.Label("Amount", single, new Vector2(CardWidth / 2, 670), new Vector2(600, 110), "", 90);
        amount.Color = Palette.Gold;
        ask.textAmount = amount;
        ask.NonX2Obj = single;
        // The order is key, gem, rune, coin. Code that picks a sprite by index depends on it, so
        // add new ones at the end.
        ask.avatarSprite = [ItemArt.KeyCommon, SpriteLibrary.Gem, SpriteLibrary.Rune, SpriteLibrary.Coin];

        var boost = ui.Stretched("X2Obj", card);
        ui.Image("Glow", boost, new Vector2(CardWidth / 2, 470), new Vector2(340, 340), EngagementArt.Burst, Color.White.WithAlpha(0.8f));
        ui.Image("Badge", boost, new Vector2(CardWidth / 2, 470), new Vector2(210, 210), EngagementArt.X2Badge, Color.White);
        var boostText = ui.Label("Text", boost, new Vector2(CardWidth / 2, 670), new Vector2(820, 90), "", 54);
        boostText.Color = Palette.Gold;
        // The boost's length is passed as an argument to the text, so the number shown follows
        // AdsManager.X2Minutes and needs no edit in the translations.
        TextLangScript.Attach(boostText, "offers.boost.forLength", AdsManager.X2Minutes);
        ask.X2Obj = boost;

        var wait = ui.Label("WaitText", card, new Vector2(CardWidth / 2, 790), new Vector2(800, 70), "", 48);
        wait.Color = Color.FromBytes(255, 150, 130);
        ask.timerAcceptText = wait;

        // Accept stands right and cancel left of the card's middle: they span 470 to 830 and 70 to
        // 430, leaving a gap of 40 between them.
        var accept = ui.Button("AcceptButton", card, new Vector2(CardWidth / 2 + 200, 930), new Vector2(360, 130), "", Palette.ButtonGreen, fontSize: 56);
        // The button is created with an empty caption and is expected to have a child named
        // "Text". The exclamation mark checks nothing at run time, so a missing child makes the
        // build fail here.
        TextLangScript.Attach(accept.GameObject.FindChild("Text")!.RequireComponent<Label>(), "offers.accept");
        // Accepting and declining go through the same method: true comes from this button, false
        // from both the cancel button and the corner cross.
        accept.OnClick.AddListener(() => ask.ShowVideo(true));
        Presentation.GreyedLook.On(accept);
        ask.buttonAccept = accept;
        var close = ui.Button("CloseButton", card, new Vector2(CardWidth / 2 - 200, 930), new Vector2(360, 130), "", Palette.ButtonRed, fontSize: 56);
        TextLangScript.Attach(close.GameObject.FindChild("Text")!.RequireComponent<Label>(), "common.cancel");
        close.OnClick.AddListener(() => ask.ShowVideo(false));
        // The corner cross every panel has; "CloseButton" stays the name of the cancel button beside accept.
        var corner = ui.RibbonCloseButton(card, CardWidth);
        // The new name keeps a search for "CloseButton" from meeting two buttons on the same card.
        corner.GameObject.Name = CornerCloseName;
        corner.OnClick.AddListener(() => ask.ShowVideo(false));
        return ask;
    }
}
