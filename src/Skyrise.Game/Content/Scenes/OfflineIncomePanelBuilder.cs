/*
 * Builds the window that tells a returning player what was earned while away, and returns its
 * PanelOfflineIncome component. Build lays out the shade, the card and the fixed captions, and
 * uses Row for the two time lines, each of which gives back the empty label for its value. Those
 * labels, the amount and the collect button are stored in the component's fields; no values are
 * filled in and no click handler is added here.
 */
using Skyrise.Game.Translation;
using System.Numerics;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Content.Art;
using Skyrise.Game.State;

namespace Skyrise.Game.Content.Scenes;

/// <summary>
/// The offline-income panel "PanelOfflineIncome": how long the player was away, the most that is paid
/// for, the coins earned meanwhile and the button that collects them.
/// </summary>
public static class OfflineIncomePanelBuilder
{
    public const string ObjectName = "PanelOfflineIncome";
    public const string PanelName = "Panel";

    public static PanelOfflineIncome Build(StreetBuildContext street)
    {
        var ui = street.Ui;
        var root = ui.Stretched(ObjectName, street.Canvas);
        var panel = root.AddComponent<PanelOfflineIncome>();

        // The shade is part of the popping panel so that it shows exactly while the panel does.
        var body = ui.Stretched(PanelName, root);
        panel.Panel = body;
        ui.Shade(body, Palette.Shade);

        var card = ui.Panel("Card", body, new Vector2(540, 1200), new Vector2(920, 1000)).GameObject;
        var title = ui.TitleRibbon(card, 920, "", 64, titleWidth: 800);
        TextLangScript.Attach(title, "offline.title");

        // The field names are easily mixed up: textOfflineTime1 receives the time away, and
        // textOfflineTime receives the maximum that is paid for.
        Row(ui, card, "AwayRow", 230, "offline.away", out var away);
        panel.textOfflineTime1 = away;
        Row(ui, card, "CapRow", 340, "offline.maxTime", out var cap);
        panel.textOfflineTime = cap;

        var received = ui.Label("Received", card, new Vector2(460, 470), new Vector2(840, 70), "", 44);
        received.Color = Palette.TextDim;
        TextLangScript.Attach(received, "offline.received");

        ui.Image("Glow", card, new Vector2(460, 640), new Vector2(420, 260), StreetArt.Glow, Palette.Gold.WithAlpha(0.5f));
        ui.Image("Pile", card, new Vector2(240, 640), new Vector2(170, 150), StreetArt.CoinPile, Color.White);
        var amount = ui.Label("Amount", card, new Vector2(580, 640), new Vector2(480, 130), "", 110);
        amount.Color = Palette.Gold;
        // With left alignment the number starts at x 340, just after the pile's edge at 325, so it
        // stays beside the coins however many digits it has.
        amount.HorizontalAlignment = HorizontalAlignment.Left;
        panel.textOfflineIncome = amount;

        var collect = ui.Button("CollectButton", card, new Vector2(460, 880), new Vector2(600, 150), "", Palette.ButtonGreen, fontSize: 64);
        // The caption is searched for by type and not by name. If the button has no label, it
        // stays without a caption and the build does not fail.
        if (collect.GameObject.GetComponentInChildren<Label>() is { } label) TextLangScript.Attach(label, "common.claim");
        panel.collectButton = collect;
        return panel;
    }

    /// <summary>
    /// Draws one line with a caption on the left and an empty value on the right, which is returned
    /// through the out parameter for the caller to store. A row is 96 high, so the two rows at 230
    /// and 340 leave 14 between them. Inside the 840 width the caption runs from 20 to 440 and the
    /// value from 460 to 820, right-aligned so that the values of both rows end at the same edge.
    /// </summary>
    private static void Row(Content.Ui.UiFactory ui, Skyrise.Engine.Objects.GameObject card, string name, float y, string captionKey, out Label value)
    {
        var row = ui.Image(name, card, new Vector2(460, y), new Vector2(840, 96), null, Color.FromBytes(24, 28, 56, 230));
        row.CornerRadius = 24;
        var caption = ui.Label("Caption", row.GameObject, new Vector2(230, 48), new Vector2(420, 70), "", 44);
        caption.Color = Palette.TextDim;
        caption.HorizontalAlignment = HorizontalAlignment.Left;
        TextLangScript.Attach(caption, captionKey);
        value = ui.Label("Value", row.GameObject, new Vector2(640, 48), new Vector2(360, 80), "", 52);
        value.HorizontalAlignment = HorizontalAlignment.Right;
    }
}
