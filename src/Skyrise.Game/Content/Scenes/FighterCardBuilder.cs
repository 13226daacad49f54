/*
 * Builds the fighter card as a tree of UI objects and stores its parts in the fields of
 * PanelCurUpgrade, which Build creates first and returns. The private steps then fill one body
 * panel from top to bottom: ribbon, picture, figure rows, derived figures, skills and buttons.
 * Some steps depend on earlier ones: the skill icons need the bubble, and the gain labels look up
 * their rows by name. Names, pictures and figures of the fighter are left for the card to fill.
 */
using Skyrise.Game.Translation;
using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Battle;
using Skyrise.Game.Content.Art;
using Skyrise.Game.Content.Ui;
using Skyrise.Game.Fighters;
using Skyrise.Game.State;

namespace Skyrise.Game.Content.Scenes;

/// <summary>
/// The fighter card "PanelCurUpgradeParent" with its panel "PanelCurUpgrade": the picture on its rarity
/// ground between "PrevButton" and "NextButton", the figure rows ("TypeRow", "LevelRow", "IncomeRow",
/// "DamageRow", "HealthRow"), the derived figures ("Stats"), three skill icons ("Skills/Skill0".."Skill2"),
/// "UpgradeButton" with its rune price and "StarButton" to the star panel.
/// </summary>
public static class FighterCardBuilder
{
    public const string PanelName = "PanelCurUpgrade";

    /// <summary>
    /// The panel takes the room between the header's two bars, 16 away from each, on a canvas taken
    /// to be 2400 high. The parts inside stand at fixed heights from the body's top, the buttons
    /// ending at 1850, so taller bars cut into the room below them.
    /// </summary>
    private const float PanelTop = HeaderBuilder.TopBarHeight + 16;
    private const float PanelBottom = 2400 - HeaderBuilder.NavBarHeight - 16;
    private const float PanelWidth = 1040;

    public static PanelCurUpgrade Build(StreetBuildContext street)
    {
        var ui = street.Ui;
        var parentObj = ui.Stretched(PanelCurUpgrade.ObjectName, street.Canvas);
        var card = parentObj.AddComponent<PanelCurUpgrade>();

        var height = PanelBottom - PanelTop;
        var body = ui.Panel(PanelName, parentObj, new Vector2(540, PanelTop + height / 2), new Vector2(PanelWidth, height)).GameObject;
        card.Panel = body;
        HeaderBuilder.AddMainPanel(street, body, Engagement.HeaderUI.FightersButton);

        BuildTop(ui, body, card);
        BuildPicture(ui, body, card);
        BuildFigures(ui, body, card);
        BuildStats(ui, body, card);
        var (bubble, bubbleText) = FighterPanelParts.Bubble(ui, body, new Vector2(PanelWidth / 2, 1180), new Vector2(980, 440));
        BuildSkills(ui, body, card, bubble, bubbleText);
        BuildButtons(ui, body, card);
        // Each icon takes the bubble as an argument, so the bubble is made before the skills and
        // would lie under them: it reaches down to 1400 and the skills box begins at 1349. This
        // puts it back on top, so a new part of the body belongs before this line.
        bubble.Transform.SetAsLastSibling();
        return card;
    }

    private static void BuildTop(UiFactory ui, GameObject body, PanelCurUpgrade card)
    {
        card.title = ui.TitleRibbon(body, PanelWidth, "", 64, titleWidth: 720);
        card.title.Color = Palette.Gold;
        // The portrait sits at the ribbon's left end, where other panels have their icon.
        var miniFrame = ui.Image("MiniatureFrame", body, new Vector2(80, 70), new Vector2(110, 110), null, FighterPanelParts.CardEdge);
        miniFrame.CornerRadius = 22;
        card.miniatureAvatar = ui.Image("MiniatureAvatar", miniFrame.GameObject, new Vector2(55, 55), new Vector2(100, 100), null, Color.White);
        card.status = ui.Label("Status", body, new Vector2(PanelWidth / 2, 166), new Vector2(600, 56), "", 44);
        card.statusColor = Palette.Text;
        // Rarities count from 1 and the array from 0, so the colour of rarity 1 is at index 0.
        // ToArray works the colours out once, here.
        card.rarityColors = Enumerable.Range(1, FighterIcons.RarityCount).Select(FighterIcons.RarityColor).ToArray();
        card.closeButton = FighterPanelParts.CloseButton(ui, body, PanelWidth);
    }

    private static void BuildPicture(UiFactory ui, GameObject body, PanelCurUpgrade card)
    {
        var ground = ui.Image("BgImage", body, new Vector2(284, 566), new Vector2(480, 720), FighterIcons.CardGround(1), Color.White);
        card.BgImage = ground;
        // Stars count from 1 and the array from 0: the ground for one star is BgStatus[0], that
        // for five stars BgStatus[4].
        for (var stars = 1; stars <= 5; stars++) card.BgStatus[stars - 1] = FighterIcons.CardGround(stars);
        card.avatar = ui.Image("Avatar", ground.GameObject, new Vector2(240, 318), new Vector2(400, 506), null, Color.White);
        var starRow = FighterPanelParts.StarRow(ui, ground.GameObject, "Stars", new Vector2(240, 650), 62, 68, keepLit: true);
        for (var i = 0; i < 5; i++) card.starsObj[i] = starRow.stars[i];

        // The ground spans 44 to 524 across, and the arrows, 92 wide, stand on its edges and reach
        // 16 beyond it on either side. They are made after the ground so that they lie over it.
        card.buttonPrev = Arrow(ui, body, "PrevButton", new Vector2(74, 566), "<");
        card.buttonNext = Arrow(ui, body, "NextButton", new Vector2(494, 566), ">");
    }

    private static Button Arrow(UiFactory ui, GameObject body, string name, Vector2 centre, string sign) =>
        ui.Button(name, body, centre, new Vector2(92, 150), sign, Color.FromBytes(80, 96, 170, 235), fontSize: 72);

    /// <summary>
    /// The rows are 120 high at a step of 130, so 10 stay free between them. The gains come after
    /// the rows because Gain needs its row to exist; type and level have no gain.
    /// </summary>
    private static void BuildFigures(UiFactory ui, GameObject body, PanelCurUpgrade card)
    {
        card.sphere = FigureRow(ui, body, "TypeRow", 268, "card.type", null);
        card.lvlText = FigureRow(ui, body, "LevelRow", 398, "card.level", null);
        card.income = FigureRow(ui, body, "IncomeRow", 528, "card.income", SpriteLibrary.Coin);
        card.power = FigureRow(ui, body, "DamageRow", 658, "card.damage", BattleIcons.Sword);
        card.health = FigureRow(ui, body, "HealthRow", 788, "card.health", BattleIcons.Heart);
        card.income.Color = Palette.Gold;
        card.textPlusIncome = Gain(ui, body, "IncomeRow");
        card.textPlusStrength = Gain(ui, body, "DamageRow");
        card.textPlusHealth = Gain(ui, body, "HealthRow");
    }

    /// <summary>A figure row: the caption above, the value (after an optional icon) below.</summary>
    private static Label FigureRow(UiFactory ui, GameObject body, string name, float centreY, string captionKey, Sprite? icon)
    {
        var row = FighterPanelParts.Card(ui, body, name, new Vector2(780, centreY), new Vector2(440, 120), 24).GameObject;
        var caption = FighterPanelParts.LeftLabel(ui, row, "Caption", new Vector2(24, 32), new Vector2(400, 50), "", 40, Palette.TextDim);
        TextLangScript.Attach(caption, captionKey);
        // Without an icon the value starts at 24, level with the caption. An icon covers 24 to 76
        // (50 plus or minus 26), so the value then moves to 88 and stays 12 clear of it.
        var x = 24f;
        if (icon != null)
        {
            ui.Image("Icon", row, new Vector2(50, 84), new Vector2(52, 52), icon, Color.White);
            x = 88;
        }
        return FighterPanelParts.LeftLabel(ui, row, "Value", new Vector2(x, 84), new Vector2(300, 56), "", 50, Palette.Text);
    }

    /// <summary>
    /// Adds the label for an increase to a row that FigureRow has already built. rowName must be
    /// exactly the name given there, or the lookup finds no row to put the label in. The component
    /// reaches its own label through thisText.
    /// </summary>
    private static DisappearText Gain(UiFactory ui, GameObject body, string rowName)
    {
        var row = body.FindChild(rowName)!;
        var label = FighterPanelParts.RightLabel(ui, row, "Gain", new Vector2(420, 84), new Vector2(160, 56), "", 48, FighterPanelParts.GainGreen);
        var gain = label.GameObject.AddComponent<DisappearText>();
        gain.thisText = label;
        return gain;
    }

    private static void BuildStats(UiFactory ui, GameObject body, PanelCurUpgrade card)
    {
        var box = FighterPanelParts.Card(ui, body, "Stats", new Vector2(PanelWidth / 2, 1130), new Vector2(980, 380)).GameObject;
        var heading = ui.Label("Title", box, new Vector2(490, 42), new Vector2(900, 60), "", 46);
        heading.Color = Palette.Gold;
        TextLangScript.Attach(heading, "card.secondary");
        var text = FighterPanelParts.LeftLabel(ui, box, "DetailStats", new Vector2(40, 222), new Vector2(900, 300), "", 42, Palette.Text);
        // All the derived figures share this one label. Aligned to the top, a short list starts
        // right under the heading and not in the middle of the 300 high area.
        text.VerticalAlignment = VerticalAlignment.Top;
        card.detailStats = text;
    }

    private static void BuildSkills(UiFactory ui, GameObject body, PanelCurUpgrade card, GameObject bubble, Label bubbleText)
    {
        var box = FighterPanelParts.Card(ui, body, "Skills", new Vector2(PanelWidth / 2, 1484), new Vector2(980, 270)).GameObject;
        var caption = FighterPanelParts.LeftLabel(ui, box, "Caption", new Vector2(36, 100), new Vector2(240, 60), "", 46, Palette.Gold);
        TextLangScript.Attach(caption, "common.skills");
        var hint = FighterPanelParts.LeftLabel(ui, box, "Hint", new Vector2(36, 170), new Vector2(240, 100),
            Texts.Get("card.tapSkill"), 40, Palette.TextDim);
        hint.WordWrap = true;
        // Positions and names go by skill index: 0 is the battle skill, 1 and 2 are building
        // skills. The icons stand 210 apart, so their captions, 200 wide, do not touch.
        var xs = new[] { 410f, 620f, 830f };
        var names = new[] { Texts.Get("card.skillKinds.battle"), Texts.Get("card.skillKinds.building"), Texts.Get("card.skillKinds.building") };
        for (var i = 0; i < 3; i++)
        {
            var icon = FighterPanelParts.SkillIcon(ui, box, "Skill" + i, new Vector2(xs[i], 108), 150, bubble, bubbleText);
            card.spellsImage[i] = icon;
            var label = ui.Label("Caption" + i, box, new Vector2(xs[i], 226), new Vector2(200, 50), names[i], 40);
            label.Color = Palette.TextDim;
            // A hidden second building skill takes its caption with it.
            label.Transform.SetParent(icon.Transform);
            // Set after the change of parent, because the position now counts from the icon and
            // not from the box. 75 is half of the icon's 150, which centres the caption, and 190
            // puts it below the icon's lower edge.
            label.GameObject.RequireComponent<UIRect>().AnchoredPosition = new Vector2(75, 190);
        }
        // Index 0 has to stay the battle skill, as in the names above: this icon alone is marked
        // active and gets UseSkill.
        var battle = card.spellsImage[0]!;
        battle.activeSkill = true;
        battle.GameObject.AddComponent<UseSkill>();
    }

    private static void BuildButtons(UiFactory ui, GameObject body, PanelCurUpgrade card)
    {
        var upgrade = ui.Button("UpgradeButton", body, new Vector2(306, 1750), new Vector2(552, 200), "", Palette.ButtonGreen, fontSize: 54);
        // The text is given as a function, so it is looked up when the tip asks for it and not
        // while the card is built.
        Engagement.RefusalTip.On(upgrade, () => Texts.Get("card.refused.notFound"));
        var upgradeText = upgrade.GameObject.FindChild("Text")!;
        // The insets keep the caption between 14 and 96 of the 200 high button. The lower part
        // stays free for the rune and the price, centred at 138; the star button is divided in the
        // same way.
        upgradeText.RequireComponent<UIRect>().Stretch(0, 14, 0, 104);
        TextLangScript.Attach(upgradeText.RequireComponent<Label>(), "common.upgrade");
        card.runeIcon = ui.Image("RuneIcon", upgrade.GameObject, new Vector2(206, 138), new Vector2(70, 70), SpriteLibrary.Rune, Color.White);
        card.textButtonUpgrade = FighterPanelParts.LeftLabel(ui, upgrade.GameObject, "Price", new Vector2(254, 138), new Vector2(280, 70), "", 56, Color.White);
        // Takes the price's place at the level cap, where there is no next level to pay for.
        card.maxLevelMark = ui.Label("MaxLevel", upgrade.GameObject, new Vector2(276, 138), new Vector2(500, 70), PanelAddStar.Max, 56);
        card.maxLevelMark.Color = Palette.Gold;
        // Hidden from the start because it overlaps the rune and the price; the mark and the price
        // are not to show together.
        card.maxLevelMark.GameObject.SetActive(false);
        card.upgradeButton = upgrade;
        // The card's copy of the colour the button was built with. Change both together, or the
        // two greens will differ.
        card.upgradeGreen = Palette.ButtonGreen;

        var star = ui.Button("StarButton", body, new Vector2(794, 1750), new Vector2(400, 200), "", Color.FromBytes(150, 96, 230), fontSize: 46);
        var starText = star.GameObject.FindChild("Text")!;
        starText.RequireComponent<UIRect>().Stretch(0, 14, 0, 104);
        TextLangScript.Attach(starText.RequireComponent<Label>(), "card.addStar");
        ui.Image("StarIcon", star.GameObject, new Vector2(110, 138), new Vector2(66, 66), FighterIcons.Star, Color.White);
        var partsCaption = FighterPanelParts.LeftLabel(ui, star.GameObject, "PartsCaption", new Vector2(154, 138), new Vector2(140, 60),
            Texts.Get("card.parts"), 42, Color.White);
        partsCaption.Color = Color.FromBytes(236, 230, 255);
        card.parts = FighterPanelParts.LeftLabel(ui, star.GameObject, "Parts", new Vector2(296, 138), new Vector2(80, 60), "0", 50, Color.White);
        // Opening the star panel is wired here, whereas the upgrade button gets no click listener
        // and is handed over through card.upgradeButton.
        star.OnClick.AddListener(card.OpenStarsPanel);
        // The mark is centred near the button's top right corner and overhangs it, by 18 to the
        // right and 22 above. It is handed over as an object so that it can be switched on and
        // off.
        card.Znak = ui.Image("Znak", star.GameObject, new Vector2(376, 20), new Vector2(84, 84), FighterIcons.UpgradeMark, Color.White).GameObject;
        card.starButton = star;

        // The note for a fighter not found yet stands in the same band as the two buttons, 1650 to
        // 1850, and is made after them so that it lies over them. It starts hidden, and the card
        // gets it as an object to show in their place.
        var note = ui.Image("FromChests", body, new Vector2(540, 1750), new Vector2(960, 200), null, Color.FromBytes(24, 28, 56, 235));
        note.CornerRadius = 40;
        ui.Image("Chest", note.GameObject, new Vector2(110, 100), new Vector2(150, 150), ChestArt.For(0), Color.White);
        var says = FighterPanelParts.LeftLabel(ui, note.GameObject, "Text", new Vector2(210, 100), new Vector2(720, 170),
            Texts.Get("card.notFoundYet"), 48, Palette.Text);
        says.WordWrap = true;
        says.ShrinkToFit = true;
        card.fromChestsNote = note.GameObject;
        note.GameObject.SetActive(false);
    }
}
