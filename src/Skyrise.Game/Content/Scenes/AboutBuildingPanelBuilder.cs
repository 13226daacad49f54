/*
 * Builds the widget tree for a floor's upgrade panel and stores the parts in fields of the
 * PanelAboutBuilding component, which is returned to the caller. Build adds that component first,
 * since the later steps write into it, then lays down the shade, the panel body and four groups of
 * widgets from top to bottom. Positions are centres measured from the parent's top left corner.
 * Value labels start empty and no click listener is attached here, so the panel component has to
 * be given its floor's data before it shows anything useful.
 */
using Skyrise.Game.Translation;
using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Content.Art;
using Skyrise.Game.Content.Ui;
using Skyrise.Game.Floors;
using Skyrise.Game.State;
using Skyrise.Game.Engagement;

namespace Skyrise.Game.Content.Scenes;

/// <summary>
/// The building panel "ParentAboutBuilding": a shade over the street and the panel "PanelAboutBuilding"
/// with the floor's title, the fighter avatar (on to the fighter choice), the level and its milestone
/// bar, income, cycle and automatic collection, the x1 and max modes and the held upgrade button.
/// </summary>
public static class AboutBuildingPanelBuilder
{
    public const string PanelName = "PanelAboutBuilding";

    /// <summary>
    /// Centred on (540, 1260) this covers x 50 to 1030 and y 670 to 1850. The title and close
    /// button take the width from here, but the other children use literal positions around 490,
    /// half of 980, so a new width means moving them too.
    /// </summary>
    private static readonly Vector2 PanelSize = new(980, 1180);
    private static readonly Color RowBack = Color.FromBytes(24, 28, 56, 230);

    public static PanelAboutBuilding Build(StreetBuildContext street)
    {
        var ui = street.Ui;
        var parentObj = ui.Stretched(PanelAboutBuilding.ObjectName, street.Canvas);
        var panel = parentObj.AddComponent<PanelAboutBuilding>();
        panel.plusImage = StreetArt.Plus;

        // The street's floors do not take taps under an open panel; the header's button row stays free, so
        // its close-all button can close the panel (the tutorial asks for exactly that).
        var shade = ui.Shade(parentObj, Color.FromBytes(6, 8, 20, 160));
        // Full-canvas cover is turned off so that the margins set next can count: the last one
        // leaves a strip as high as the navigation bar outside the shade.
        shade.CoversCanvas = false;
        shade.GameObject.RequireComponent<UIRect>().Stretch(0, 0, 0, HeaderBuilder.NavBarHeight);
        panel.shade = shade.GameObject;

        var body = ui.Panel(PanelName, parentObj, new Vector2(540, 1260), PanelSize).GameObject;
        panel.Panel = body;
        HeaderBuilder.AddMainPanel(street, body);

        BuildTitle(ui, body, panel);
        BuildLevel(ui, body, panel);
        BuildFacts(ui, body, panel);
        BuildUpgrade(ui, body, panel);
        return panel;
    }

    private static void BuildTitle(UiFactory ui, GameObject body, PanelAboutBuilding panel)
    {
        panel.title = ui.TitleRibbon(body, PanelSize.X, "", 64);
        panel.closeButton = ui.RibbonCloseButton(body, PanelSize.X);
    }

    private static void BuildLevel(UiFactory ui, GameObject body, PanelAboutBuilding panel)
    {
        var frame = ui.Image("AvatarButton", body, new Vector2(190, 330), new Vector2(260, 260), StreetArt.AvatarFrame, Color.White);
        // The frame is an ordinary image, so it is made a raycast target by hand to let the Button
        // added to it receive taps.
        frame.GameObject.RequireComponent<UIRect>().RaycastTarget = true;
        panel.avatarButton = frame.GameObject.AddComponent<Button>();
        // Starts as the same plus picture that Build hands to plusImage. At 170 inside the 260
        // frame it leaves a border of 45 on each side.
        panel.avatar = ui.Image("Avatar", frame.GameObject, new Vector2(130, 130), new Vector2(170, 170), StreetArt.Plus, Color.White);
        var choose = ui.Label("ChooseFighter", body, new Vector2(190, 490), new Vector2(300, 50), "", 38);
        choose.Color = Palette.TextDim;
        TextLangScript.Attach(choose, "building.fighter");

        var description = Left(ui.Label("Description", body, new Vector2(640, 240), new Vector2(560, 90), "", 72));
        panel.description = description;
        var milestone = Left(ui.Label("MilestoneHint", body, new Vector2(640, 318), new Vector2(560, 50), "", 34));
        milestone.Color = Palette.TextDim;
        panel.milestoneText = milestone;
        panel.slider = ui.ProgressBar("LevelSlider", body, new Vector2(640, 384), new Vector2(540, 50));
        panel.slider.WholeNumbers = true;
        panel.slider.MaxValue = 25;
    }

    private static void BuildFacts(UiFactory ui, GameObject body, PanelAboutBuilding panel)
    {
        panel.income = FactRow(ui, body, "Income", 590, "building.income", SpriteLibrary.Coin);
        panel.coolDown = FactRow(ui, body, "CoolDown", 700, "building.time", StreetArt.Clock);
        panel.auto = FactRow(ui, body, "Auto", 810, "building.auto", StreetArt.AutoMark);
        // Shares the "Auto" row with the value label. It hangs on the body, not on the row, so its
        // x is in panel units: it spans 540 to 920 and is right-aligned, ending 20 short of the
        // row's edge at 940, while the row's own value is left-aligned from 430.
        var autoLvl = ui.Label("AutoLevel", body, new Vector2(730, 810), new Vector2(380, 60), "", 34);
        autoLvl.Color = Palette.TextDim;
        autoLvl.HorizontalAlignment = HorizontalAlignment.Right;
        panel.autoLvlText = autoLvl;
    }

    /// <summary>
    /// Returns only the value label, the one part the panel rewrites; the caption gets its text
    /// through textKey. Rows are 96 high and the callers place them 110 apart, which leaves gaps of
    /// 14. Without an icon the caption keeps its place and the space on its left stays empty.
    /// </summary>
    private static Label FactRow(UiFactory ui, GameObject body, string name, float y, string textKey, Sprite? icon)
    {
        var row = ui.Image(name + "Row", body, new Vector2(490, y), new Vector2(900, 96), null, RowBack);
        row.CornerRadius = 24;
        if (icon != null) ui.Image("Icon", row.GameObject, new Vector2(58, 48), new Vector2(60, 60), icon, Color.White);
        var caption = Left(ui.Label("Caption", row.GameObject, new Vector2(250, 48), new Vector2(260, 70), "", 42));
        caption.Color = Palette.TextDim;
        TextLangScript.Attach(caption, textKey);
        return Left(ui.Label(name, row.GameObject, new Vector2(600, 48), new Vector2(420, 80), "", 48));
    }

    private static void BuildUpgrade(UiFactory ui, GameObject body, PanelAboutBuilding panel)
    {
        panel.buttonX1 = ModeButton(ui, body, "X1Button", 300, "x1");
        panel.buttonMax = ModeButton(ui, body, "MaxButton", 680, "MAX");

        var upgrade = ui.Button("UpgradeButton", body, new Vector2(490, 1070), new Vector2(760, 150), "", Palette.ButtonGreen);
        upgrade.GameObject.AddComponent<ButtonPush>();
        panel.buttonUpgrade = upgrade;
        // Both lambdas are evaluated when the tip calls them, not during the build: the message is
        // looked up at that moment, and ButtonPush.answered is a static value that must be read
        // fresh instead of being fixed at what it was here.
        RefusalTip.On(upgrade, () => Texts.Get("common.notEnoughCoins")).answered = () => ButtonPush.answered;
        var caption = ui.Label("Caption", upgrade.GameObject, new Vector2(230, 60), new Vector2(360, 76), "", 56);
        TextLangScript.Attach(caption, "building.upgrade");
        var count = ui.Label("Count", upgrade.GameObject, new Vector2(230, 112), new Vector2(300, 40), "", 38);
        count.Color = Color.FromBytes(230, 255, 220);
        panel.textCountLvl = count;
        ui.Image("CoinIcon", upgrade.GameObject, new Vector2(470, 70), new Vector2(64, 64), SpriteLibrary.Coin, Color.White);
        var cost = Left(ui.Label("Cost", upgrade.GameObject, new Vector2(616, 70), new Vector2(230, 80), "", 54));
        cost.Color = Palette.Gold;
        panel.upgradeCostText = cost;
    }

    /// <summary>
    /// Both buttons are 300 wide and sit at 300 and 680, so they mirror each other about the
    /// panel's middle at 490 with a gap of 80. Which mode is active is not recorded here.
    /// </summary>
    private static Button ModeButton(UiFactory ui, GameObject body, string name, float x, string text)
    {
        var button = ui.Button(name, body, new Vector2(x, 930), new Vector2(300, 110), text, Color.White, fontSize: 52);
        // The button face is white, so the label needs a dark colour to be readable. A button
        // without a label is simply left as it is.
        if (button.GameObject.GetComponentInChildren<Label>() is { } label) label.Color = Color.FromBytes(40, 40, 70);
        return button;
    }

    /// <summary>
    /// Changes the label it is given and returns that same label, so a call can wrap ui.Label
    /// inside an assignment.
    /// </summary>
    private static Label Left(Label label)
    {
        label.HorizontalAlignment = HorizontalAlignment.Left;
        return label;
    }
}
