/*
 * Builds the panel for adding a star to a fighter and ties it to the fighter card beneath it.
 * Build looks the card up on the street's canvas, creates the PanelAddStar component, hands it to
 * the card, then fills the component's fields with the labels, star rows and button it lays out.
 * Captions take their text from translation keys, while the value labels are kept by the
 * component. Clicks are split: closing calls the panel, adding a star calls the card.
 */
using Skyrise.Game.Translation;
using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Content.Art;
using Skyrise.Game.Content.Ui;
using Skyrise.Game.Fighters;
using Skyrise.Game.State;
using Skyrise.Game.Engagement;

namespace Skyrise.Game.Content.Scenes;

/// <summary>
/// The star panel "PanelAddStarParent" over the fighter card: its panel "PanelAddStar" is a shade and the
/// card "Body" with the portrait, the stars now and after ("Stars0", "Stars1"), the four before-and-after
/// rows, the parts held and "AddStarButton".
/// </summary>
public static class StarPanelBuilder
{
    public const string ParentName = "PanelAddStarParent";
    public const string PanelName = "PanelAddStar";

    /// <summary>
    /// Half this width (490) centres the frame, the arrow and the rows, but the star rows' 250 and
    /// 730 are fixed numbers, 240 either side of it; a new width means moving them too.
    /// </summary>
    private const float BodyWidth = 980;
    private const float BodyHeight = 1320;

    /// <summary>Builds the panel over the street's fighter card, which must be built before it.</summary>
    public static PanelAddStar Build(StreetBuildContext street)
    {
        // A missing card object and a card object without its component end in the same exception,
        // before anything is added to the canvas.
        var card = street.Canvas.FindChild(PanelCurUpgrade.ObjectName)?.GetComponent<PanelCurUpgrade>()
                   ?? throw new InvalidOperationException("The star panel goes over the fighter card; build the card first.");
        var ui = street.Ui;
        var parentObj = ui.Stretched(ParentName, street.Canvas);
        var stars = parentObj.AddComponent<PanelAddStar>();
        card.panelAddStars = stars;

        var panel = ui.Stretched(PanelName, parentObj);
        // The component sits on the parent and holds the panel as a separate object, so hiding the
        // panel leaves the component's own object active.
        stars.Panel = panel;
        HeaderBuilder.AddMainPanel(street, panel, Engagement.HeaderUI.FightersButton);
        ui.Shade(panel, FighterPanelParts.Shade);
        var body = ui.Panel("Body", panel, new Vector2(540, 1210), new Vector2(BodyWidth, BodyHeight)).GameObject;

        var title = ui.TitleRibbon(body, BodyWidth, "", 64, titleWidth: 680);
        title.Color = Palette.Gold;
        TextLangScript.Attach(title, "star.title");
        FighterPanelParts.CloseButton(ui, body, BodyWidth).OnClick.AddListener(stars.ClosePanel);

        var frame = ui.Image("AvatarFrame", body, new Vector2(BodyWidth / 2, 276), new Vector2(250, 250), FighterIcons.Frame(5), Color.White);
        stars.avatar = ui.Image("Avatar", frame.GameObject, new Vector2(125, 125), new Vector2(220, 220), null, Color.White);

        // Stars is written by index, so the component must already have two slots: 0 for the stars
        // now, 1 for those after.
        stars.Stars[0] = FighterPanelParts.StarRow(ui, body, "Stars0", new Vector2(250, 470), 58, 62, keepLit: true);
        var arrow = ui.Label("Arrow", body, new Vector2(BodyWidth / 2, 466), new Vector2(120, 80), "->", 60);
        arrow.Color = Palette.Gold;
        stars.Stars[1] = FighterPanelParts.StarRow(ui, body, "Stars1", new Vector2(730, 470), 58, 62, keepLit: true);

        // Centres 116 apart with rows 100 high leave a gap of 16 between neighbours.
        stars.lvlText = Row(ui, body, "MaxLevelRow", 600, "star.maxLevel");
        stars.incomeText = Row(ui, body, "IncomeRow", 716, "star.income");
        stars.powerText = Row(ui, body, "StrengthRow", 832, "star.strength");
        stars.healthText = Row(ui, body, "HealthRow", 948, "star.health");

        var parts = FighterPanelParts.Card(ui, body, "PartsRow", new Vector2(BodyWidth / 2, 1060), new Vector2(900, 96), 24).GameObject;
        var partsCaption = FighterPanelParts.LeftLabel(ui, parts, "Caption", new Vector2(30, 48), new Vector2(460, 60), "", 44, Palette.TextDim);
        TextLangScript.Attach(partsCaption, "star.partsNeeded");
        stars.parsText = FighterPanelParts.RightLabel(ui, parts, "PartsText", new Vector2(870, 48), new Vector2(300, 60), "0/1", 52, Palette.Gold);

        var add = ui.Button("AddStarButton", body, new Vector2(BodyWidth / 2, 1210), new Vector2(520, 140), "", Palette.ButtonGreen, fontSize: 56);
        // The caption is attached to the button's own label, which is found by the child name
        // "Text"; renaming that child in the factory breaks this step.
        TextLangScript.Attach(add.GameObject.FindChild("Text")!.RequireComponent<Label>(), "star.add");
        add.OnClick.AddListener(card.AddStar);
        stars.button = add;
        // Passed as a function, so IsMaxed and the text are read when the tip asks for them, not
        // while the panel is being built.
        RefusalTip.On(add, () => stars.IsMaxed
            ? Texts.Get("star.refused.maxed")
            : Texts.Get("star.refused.noPart"));
        return stars;
    }

    /// <summary>A before-and-after row: caption on the left, "now -> after" on the right.</summary>
    private static Label Row(UiFactory ui, GameObject body, string name, float centreY, string captionKey)
    {
        var row = FighterPanelParts.Card(ui, body, name, new Vector2(BodyWidth / 2, centreY), new Vector2(900, 100), 24).GameObject;
        var caption = FighterPanelParts.LeftLabel(ui, row, "Caption", new Vector2(30, 50), new Vector2(380, 60), "", 44, Palette.TextDim);
        TextLangScript.Attach(caption, captionKey);
        return FighterPanelParts.RightLabel(ui, row, "Value", new Vector2(870, 50), new Vector2(500, 60), "", 50, Palette.Text);
    }
}
