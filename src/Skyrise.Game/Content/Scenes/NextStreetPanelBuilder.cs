/*
 * Builds the window in which the player pays to move to the next street, and returns its
 * PanelNextFloor component with the references it works with. The price label is left empty and
 * the two buttons get no click handler here; they are only handed over as fields. Fixed texts are
 * attached by key. The street's index is passed on so the component knows which street it belongs
 * to.
 */
using Skyrise.Game.Translation;
using System.Numerics;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Content.Art;
using Skyrise.Game.Floors;
using Skyrise.Game.State;

namespace Skyrise.Game.Content.Scenes;

/// <summary>
/// The next-street panel "PanelNextFloor/Panel": what the move keeps and what starts afresh, the price
/// ("Price/TextPrice"), "NextStreetButton" and "CloseButton".
/// </summary>
public static class NextStreetPanelBuilder
{
    private const float Width = 960;
    private const float Height = 1180;

    public static PanelNextFloor Build(StreetBuildContext street)
    {
        var ui = street.Ui;
        var root = ui.Stretched(PanelNextFloor.ObjectName, street.Canvas);
        var next = root.AddComponent<PanelNextFloor>();
        next.idFloor = street.StreetIndex;

        var panel = ui.Stretched("Panel", root);
        next.Panel = panel;
        // The header goes into the popping panel, so it comes and goes with it. Being added before
        // the shade and the card, it is drawn beneath them.
        HeaderBuilder.AddMainPanel(street, panel);
        ui.Shade(panel, Palette.Shade);
        var card = ui.Panel("Card", panel, new Vector2(540, 1200), new Vector2(Width, Height)).GameObject;
        var title = ui.TitleRibbon(card, Width, "", 56, titleWidth: 720);
        title.ShrinkToFit = true;
        TextLangScript.Attach(title, "nextStreet.title");
        next.buttonClose = ui.RibbonCloseButton(card, Width);

        ui.Image("Glow", card, new Vector2(Width / 2, 330), new Vector2(620, 360), StreetArt.Glow, Palette.Gold.WithAlpha(0.4f));
        ui.Image("Sign", card, new Vector2(Width / 2, 330), new Vector2(560, 231), JourneyArt.NextStreetSign, Color.White);

        var keeps = ui.Label("Keeps", card, new Vector2(Width / 2, 600), new Vector2(860, 190), "", 42);
        keeps.WordWrap = true;
        TextLangScript.Attach(keeps, "nextStreet.keeps");

        var price = ui.Image("Price", card, new Vector2(Width / 2, 800), new Vector2(620, 120), HeaderArt.Chip, Color.White);
        // Children of the chip are placed in its own 620 by 120 space: the coin ends at x 115 and
        // the price field runs from 120 to 560, shrinking long prices to fit.
        ui.Image("Coin", price.GameObject, new Vector2(70, 60), new Vector2(90, 90), SpriteLibrary.Coin, Color.White);
        var amount = ui.Label("TextPrice", price.GameObject, new Vector2(340, 60), new Vector2(440, 100), "", 72);
        amount.Color = Palette.Gold;
        amount.ShrinkToFit = true;
        next.textPrice = amount;

        var note = ui.Label("LastStreet", card, new Vector2(Width / 2, 900), new Vector2(860, 60), "", 40);
        note.Color = Palette.TextDim;
        TextLangScript.Attach(note, "nextStreet.lastStreet");
        // The field takes the whole object and not the label, so the note can be switched on or
        // off as one.
        next.lastStreetNote = note.GameObject;

        // Measured from the card's foot, so the button keeps its distance of 55 from the edge if
        // Height changes.
        var buy = ui.Button("NextStreetButton", card, new Vector2(Width / 2, Height - 130), new Vector2(560, 150), "", Palette.ButtonGreen, fontSize: 60);
        TextLangScript.Attach(buy.GameObject.FindChild("Text")!.RequireComponent<Label>(), "nextStreet.move");
        next.buttonBuy = buy;
        return next;
    }
}
