/*
 * Assembles the panel from which a floor is bought or captured, and hands its parts to a
 * PanelBattle component. Build creates that component before anything else, because the helper
 * methods store labels, images and buttons in its fields and the button listeners call back into
 * it. The helpers then fill the body from top to bottom: header, floor facts, enemy cards, price
 * and buttons. Value labels are left empty and the enemy pictures have no sprite yet, so
 * PanelBattle must supply the floor's data. Both the buy and the capture buttons lead to
 * PanelBattle.OpenBattle, told apart by its flag.
 */
using Skyrise.Game.Translation;
using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Battle;
using Skyrise.Game.Content.Art;
using Skyrise.Game.Content.Ui;
using Skyrise.Game.State;
using Skyrise.Game.Engagement;

namespace Skyrise.Game.Content.Scenes;

/// <summary>
/// The street's battle panel "PanelBattleParent": a shade over the street and the panel "PanelBattle" with
/// the floor's figures, the enemy team's cards and the buy and fight buttons.
/// </summary>
public static class BattlePanelBuilder
{
    public const string ParentName = "PanelBattleParent";
    public const string PanelName = "PanelBattle";

    /// <summary>
    /// Centred on (540, 1230) this covers y 430 to 2030. Only the title ribbon and close button
    /// follow the width; the rest is placed with literal numbers around the middle at 490.
    /// </summary>
    private static readonly Vector2 PanelSize = new(980, 1600);
    private static readonly Color FightRed = Color.FromBytes(226, 88, 62);

    public static PanelBattle Build(StreetBuildContext street)
    {
        var ui = street.Ui;
        var parentObj = ui.Stretched(ParentName, street.Canvas);
        var panel = parentObj.AddComponent<PanelBattle>();

        var shade = ui.Shade(parentObj, Palette.Shade); // the street's floors do not take taps under an open panel
        panel.Shade = shade.GameObject;

        var body = ui.Panel(PanelName, parentObj, new Vector2(540, 1230), PanelSize).GameObject;
        panel.Panel = body;

        BuildHeader(ui, body, panel);
        BuildFloorFacts(ui, body, panel);
        BuildEnemyCards(ui, body, panel);
        BuildPriceAndButtons(ui, body, panel);
        return panel;
    }

    private static void BuildHeader(UiFactory ui, GameObject body, PanelBattle panel)
    {
        var title = ui.TitleRibbon(body, PanelSize.X, "", 62);
        TextLangScript.Attach(title, "battlePanel.title");

        var close = ui.RibbonCloseButton(body, PanelSize.X);
        close.OnClick.AddListener(panel.HidePanel);
        panel.closeButton = close;

        var name = ui.Label("NameBuild", body, new Vector2(490, 200), new Vector2(700, 90), "", 76);
        // Stored as the GameObject, unlike the other texts, which are stored as Labels; code that
        // writes the name has to fetch the Label from it.
        panel.nameBuild = name.GameObject;

        // Icon and text hang under one bare rect, so switching this single object shows or hides
        // the whole boss mark.
        var boss = ui.Rect("BossMark", body, new Vector2(490, 272), new Vector2(400, 64));
        ui.Image("Icon", boss, new Vector2(78, 32), new Vector2(64, 64), BattleIcons.Boss, Color.White);
        var bossText = ui.Label("Text", boss, new Vector2(262, 32), new Vector2(280, 64), Texts.Get("battlePanel.floorBoss"), 48);
        bossText.Color = Color.FromBytes(255, 120, 110);
        bossText.HorizontalAlignment = HorizontalAlignment.Left;
        panel.bossMark = boss;
    }

    private static void BuildFloorFacts(UiFactory ui, GameObject body, PanelBattle panel)
    {
        // The frame spans y 328 to 612, exactly the height of the three fact rows beside it: the
        // first is centred at 370 and the last at 570, each 84 high. Moving a row or changing its
        // height breaks that alignment.
        var frame = ui.Image("AvatarFrame", body, new Vector2(232, 470), new Vector2(400, 284), null, Color.FromBytes(24, 28, 52));
        frame.CornerRadius = 24;
        // The floor's own storey, filled in when the panel opens; the tower stands in until then.
        panel.avatar = ui.Image("Avatar", frame.GameObject, new Vector2(200, 142), new Vector2(376, 161), FacadeArt.For(0), Color.White);

        panel.incomeText = FactRow(ui, body, "Income", 370, "battlePanel.income", SpriteLibrary.Coin);
        panel.timeText = FactRow(ui, body, "Time", 470, "battlePanel.time", null);
        panel.typeText = FactRow(ui, body, "Type", 570, "battlePanel.type", null);
    }

    /// <summary>A caption on the left and its value on the right, with an optional icon before the value.</summary>
    private static Label FactRow(UiFactory ui, GameObject body, string name, float y, string captionKey, Sprite? icon)
    {
        var row = ui.Image(name + "Row", body, new Vector2(704, y), new Vector2(504, 84), null, Color.FromBytes(24, 28, 52, 200));
        row.CornerRadius = 20;
        var caption = ui.Label("Caption", row.GameObject, new Vector2(118, 42), new Vector2(206, 70), "", 46, align: HorizontalAlignment.Left);
        caption.Color = Palette.TextDim;
        TextLangScript.Attach(caption, captionKey);
        // Left edge of the value, whose right edge stays at 490 in a row 504 wide. Without an icon
        // the label is 490 - 236 = 254 wide and centred at 363; with one it starts at 300, clear
        // of the icon that ends at 290, and is 190 wide and centred at 395.
        var valueX = 236f;
        if (icon != null)
        {
            ui.Image("Icon", row.GameObject, new Vector2(262, 42), new Vector2(56, 56), icon, Color.White);
            valueX = 300;
        }
        var value = ui.Label(name + "Text", row.GameObject, new Vector2(valueX + (490 - valueX) / 2, 42), new Vector2(490 - valueX, 70), "", 50,
            align: HorizontalAlignment.Left);
        // The icon also picks the colour: a row with one shows its value in gold, the others in
        // the normal text colour.
        value.Color = icon != null ? Palette.Gold : Palette.Text;
        return value;
    }

    private static void BuildEnemyCards(UiFactory ui, GameObject body, PanelBattle panel)
    {
        var heading = ui.Label("EnemiesTitle", body, new Vector2(490, 690), new Vector2(900, 70), "", 54);
        heading.Color = Palette.Gold;
        TextLangScript.Attach(heading, "battlePanel.enemies");

        for (var slot = 0; slot < PanelBattle.EnemySlots; slot++)
        {
            // Slots 0, 1 and 2 land at 180, 490 and 800. With cards 280 wide that leaves gaps of
            // 30 and fills 40 to 940 of the 980 wide panel; a fourth slot would be centred at
            // 1110, outside it.
            var x = 180 + slot * 310f;
            // The card is the slot's stat box: it goes with the picture, shown or hidden together.
            var card = ui.Image("EnemyStats" + slot, body, new Vector2(x, 990), new Vector2(280, 476), BattleIcons.EnemyCard, Color.White);
            panel.statsEnemy[slot] = card.GameObject;
            panel.textPower[slot] = StatLine(ui, card.GameObject, "Power", 362, BattleIcons.Sword);
            panel.textHealth[slot] = StatLine(ui, card.GameObject, "Health", 424, BattleIcons.Heart);

            // Lies on the body and not inside the card, so hiding the card does not hide it; both
            // have to be switched. It overlaps the upper part of the card and is therefore created
            // after it, ending 50 above the power icon.
            panel.avatarEnemy[slot] = ui.Image("EnemyAvatar" + slot, body, new Vector2(x, 900), new Vector2(228, 266), null, Color.White);
        }
    }

    /// <summary>
    /// Positions are relative to the card. Only the number's label is returned; the icon is not
    /// kept anywhere, as it goes with the card.
    /// </summary>
    private static Label StatLine(UiFactory ui, GameObject card, string name, float y, Sprite icon)
    {
        ui.Image(name + "Icon", card, new Vector2(70, y), new Vector2(58, 58), icon, Color.White);
        return ui.Label(name + "Text", card, new Vector2(172, y), new Vector2(156, 62), "", 52, align: HorizontalAlignment.Left);
    }

    private static void BuildPriceAndButtons(UiFactory ui, GameObject body, PanelBattle panel)
    {
        var strip = ui.Image("PriceRow", body, new Vector2(490, 1310), new Vector2(620, 96), null, Color.FromBytes(24, 28, 52, 220));
        strip.CornerRadius = 48;
        ui.Image("Coin", strip.GameObject, new Vector2(200, 48), new Vector2(70, 70), SpriteLibrary.Coin, Color.White);
        var price = ui.Label("PriceText", strip.GameObject, new Vector2(420, 48), new Vector2(340, 80), "", 64, align: HorizontalAlignment.Left);
        price.Color = Palette.Gold;
        panel.priceText = price;
        // The whole strip is handed over beside its label, so the coin and the price can be
        // switched together.
        panel.priceRow = strip.GameObject;

        // False asks OpenBattle for the purchase; both capture buttons below pass true. This is
        // the only one of the three given the tip about missing coins.
        panel.buyButton = ActionButton(ui, body, "BuyButton", new Vector2(262, 1472), new Vector2(420, 150), Palette.ButtonGreen, "battlePanel.buy",
            () => panel.OpenBattle(false));
        RefusalTip.On(panel.buyButton, NotEnoughCoins);
        panel.fightButton = ActionButton(ui, body, "FightButton", new Vector2(718, 1472), new Vector2(420, 150), FightRed, "battlePanel.capture",
            () => panel.OpenBattle(true));
        panel.fightButton1 = ActionButton(ui, body, "BossFightButton", new Vector2(490, 1472), new Vector2(620, 150), FightRed, "battlePanel.capture",
            () => panel.OpenBattle(true));
        // This button spans x 180 to 800 at the same height as the other two and overlaps both, so
        // it starts hidden. Showing it calls for hiding the pair.
        panel.fightButton1.GameObject.SetActive(false);
    }

    private static string NotEnoughCoins() => Texts.Get("common.notEnoughCoins");

    /// <summary>
    /// Relies on ui.Button naming its label child "Text": with another name the lookup finds
    /// nothing and the build fails here. The label is created empty because its words come through
    /// textKey.
    /// </summary>
    private static Button ActionButton(UiFactory ui, GameObject body, string name, Vector2 at, Vector2 size, Color color,
        string textKey, Action onClick)
    {
        var button = ui.Button(name, body, at, size, "", color, fontSize: 60);
        TextLangScript.Attach(button.GameObject.FindChild("Text")!.RequireComponent<Label>(), textKey);
        button.OnClick.AddListener(onClick);
        return button;
    }
}
