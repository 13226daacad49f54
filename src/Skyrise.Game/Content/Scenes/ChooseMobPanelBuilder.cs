/*
 * Builds the street's fighter choice from code and wires it into one PanelChooseMob component,
 * which receives the pages, tabs, scroll view and row widgets as fields. Build makes the card, its
 * tabs and the two pages, then the shared skill bubble, and then calls BuildRow for a fixed number
 * of rows, which fill parallel arrays at the same index. The rows are made without a fighter's
 * name, picture or numbers, so the component has to fill them in. The arrays and the bubble must
 * exist before the first BuildRow call, because it writes to the one and passes on the other.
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

namespace Skyrise.Game.Content.Scenes;

/// <summary>
/// The fighter choice "PanelChooseMobParent": its panel "PanelChooseMob" is a shade over the street and the
/// card "Body" with two pages, the fighters ("Fighters/Scroll/Content/Row0".."Row4", each with its "ChooseButton") and a
/// page that tells how placing works ("About"), switched by "FightersTabButton" and "AboutTabButton".
/// </summary>
public static class ChooseMobPanelBuilder
{
    public const string PanelName = "PanelChooseMob";

    /// <summary>One row more than the most fighters that share a type.</summary>
    public const int RowCount = 5;

    private const float PanelWidth = 1040;
    private const float PanelHeight = 1280;
    /// <summary>
    /// Distance from one row to the next. The cards are 20 units shorter, which makes the gap
    /// between them.
    /// </summary>
    private const float RowHeight = 300;
    private const float RowWidth = 980;
    /// <summary>
    /// Top edge of the list inside the card. The hint, the about page and bodyChrome are derived
    /// from it, so they move along with it.
    /// </summary>
    private const float ViewTop = 270;
    private const float ViewHeight = 860;

    /// <summary>
    /// Returns the component with its fields filled. It sits on the parent object, outside the
    /// panel it receives as Panel, so hiding the panel doesn't take the component with it.
    /// </summary>
    public static PanelChooseMob Build(StreetBuildContext street)
    {
        var ui = street.Ui;
        var parentObj = ui.Stretched(PanelChooseMob.ObjectName, street.Canvas);
        var chooser = parentObj.AddComponent<PanelChooseMob>();

        // The panel is the shade and the card together, so both come and go (and pop in) as one.
        var panel = ui.Stretched(PanelName, parentObj);
        chooser.Panel = panel;
        chooser.rarityFrames = FighterIcons.Frames();
        HeaderBuilder.AddMainPanel(street, panel);
        ui.Shade(panel, FighterPanelParts.Shade); // nothing on the street takes a tap while the choice is open
        var body = ui.Panel("Body", panel, new Vector2(540, 1200), new Vector2(PanelWidth, PanelHeight)).GameObject;
        chooser.bodyRect = body.RequireComponent<UIRect>();
        // 270 above the list plus 40 more, 310 in all; it follows ViewTop when the list is moved.
        chooser.bodyChrome = ViewTop + 40;

        var title = ui.TitleRibbon(body, PanelWidth, "", 64, titleWidth: 720);
        title.Color = Palette.Gold;
        // The ribbon is created with an empty title and gets its words through the text key
        // attached here.
        TextLangScript.Attach(title, "chooser.title");
        var close = FighterPanelParts.CloseButton(ui, body, PanelWidth);
        close.OnClick.AddListener(chooser.ClosePanel);
        chooser.closeButton = close;

        var fightersTab = ui.Button("FightersTabButton", body, new Vector2(290, 190), new Vector2(470, 96), "", Palette.ButtonBlue, fontSize: 44);
        // The button's label is found by its child name "Text". The lookup is asserted to be
        // non-null, so a button without that child fails here while the scene is being built.
        TextLangScript.Attach(fightersTab.GameObject.FindChild("Text")!.RequireComponent<Label>(), "chooser.suitable");
        // The argument is the page's index in Content and tabs: 0 is the about page and 1 the
        // fighters, although the fighters' tab stands on the left.
        fightersTab.OnClick.AddListener(() => chooser.OpenContent(1));
        var aboutTab = ui.Button("AboutTabButton", body, new Vector2(750, 190), new Vector2(430, 96), Texts.Get("chooser.howItWorks"),
            Palette.ButtonBlue, fontSize: 44);
        aboutTab.OnClick.AddListener(() => chooser.OpenContent(0));
        // Must keep the same order as Content below, since one index stands for a tab and its
        // page.
        chooser.tabs = [aboutTab, fightersTab];

        var about = BuildAboutPage(ui, body);
        // Stretched over the whole card, so positions inside this page are the same as positions
        // in the card.
        var fighters = ui.Stretched("Fighters", body);
        chooser.Content = [about, fighters];

        var hint = ui.Label("TextSuitable", fighters, new Vector2(PanelWidth / 2, ViewTop - 10), new Vector2(900, 60), "", 40);
        hint.Color = Palette.TextDim;
        TextLangScript.Attach(hint, "chooser.suitable");
        chooser.textSuitable = hint.GameObject;

        var viewport = ui.Rect("Scroll", fighters, new Vector2(PanelWidth / 2, ViewTop), new Vector2(PanelWidth - 40, ViewHeight));
        var viewportRect = viewport.RequireComponent<UIRect>();
        // Puts the pivot on the top edge, so the y given above is the list's top: it covers 270 to
        // 1130, and a change of height moves only the lower edge.
        viewportRect.Pivot = new Vector2(0.5f, 0f);
        chooser.viewportRect = viewportRect;
        var view = viewport.AddComponent<ScrollView>();
        // Created without a size; the scroll view sets it up two lines below.
        var content = ui.Rect("Content", viewport, Vector2.Zero, Vector2.Zero);
        var contentRect = content.RequireComponent<UIRect>();
        // Five rows of 300 make 1500 units in a view of 860, so there are 640 units to scroll when
        // every row is in use.
        view.SetUpContent(contentRect, RowCount * RowHeight);
        chooser._scrollrect = view;
        chooser.contentRect = contentRect;
        chooser.rowHeight = RowHeight;

        // One bubble serves the skill icons of all the rows. It belongs to the card and not to the
        // list, so the scrolling content doesn't carry it along.
        var (bubble, bubbleText) = FighterPanelParts.Bubble(ui, body, new Vector2(0, -200), new Vector2(960, 330));
        // The pivot is on the bottom edge, so the bubble stands above the point it is placed at.
        bubble.RequireComponent<UIRect>().Place(new Vector2(0, -200), new Vector2(960, 330), new Vector2(0.5f, 1f));

        // These arrays are parallel: index r means the same row in each of them. A new widget per
        // row needs its array allocated here, before the loop writes to it.
        chooser.chooseButtonObj = new GameObject?[RowCount];
        chooser.avatarMob = new Image?[RowCount];
        chooser.mobPanel = new GameObject?[RowCount];
        chooser.skillImage = new ImageChooseHelper?[RowCount];
        chooser.skill2Image = new ImageChooseHelper?[RowCount];
        chooser.textButton = new Label?[RowCount];
        chooser.incomeText = new Label?[RowCount];
        chooser.autoText = new Label?[RowCount];
        chooser.panelBusy = new GameObject?[RowCount];
        chooser.nameText = new Label?[RowCount];
        chooser.frameMob = new Image?[RowCount];
        chooser.levelText = new Label?[RowCount];
        for (var r = 0; r < RowCount; r++) BuildRow(ui, content, chooser, r, bubble, bubbleText);
        chooser.mobEmpty = BuildEmptyRow(ui, content, chooser);
        chooser.avatarNull = FighterIcons.Plus;
        // Last among the card's children, the bubble draws over the rows and the rest of the card.
        bubble.Transform.SetAsLastSibling();
        return chooser;
    }

    private static GameObject BuildAboutPage(UiFactory ui, GameObject body)
    {
        var page = ui.Stretched("About", body);
        var card = FighterPanelParts.Card(ui, page, "Card", Vector2.Zero, Vector2.Zero);
        // The card is created with no size and then stretched to the page with insets; its top
        // inset of 260 keeps it clear of the tabs, which end at 190 + 48 = 238.
        card.GameObject.RequireComponent<UIRect>().Stretch(30, ViewTop - 10, 30, 30);
        var text = ui.Label("Text", card.GameObject, Vector2.Zero, Vector2.Zero, Texts.Get("chooser.about"), 42);
        text.GameObject.RequireComponent<UIRect>().Stretch(36, 24, 36, 24);
        text.WordWrap = true;
        return page;
    }

    /// <summary>
    /// Builds row r and stores its widgets at index r of the chooser's arrays. Positions inside are
    /// relative to the row's own card of 980 by 280.
    /// </summary>
    private static void BuildRow(UiFactory ui, GameObject content, PanelChooseMob chooser, int r, GameObject bubble, Label bubbleText)
    {
        // The centre is half a step into the row's slot: row 2 is at 2 * 300 + 150 = 750 and its
        // card covers 610 to 890. Across, the centre is the middle of the 1000 wide view.
        var card = FighterPanelParts.Card(ui, content, "Row" + r, new Vector2((PanelWidth - 40) / 2, r * RowHeight + RowHeight / 2), new Vector2(RowWidth, RowHeight - 20));
        var row = card.GameObject;
        chooser.mobPanel[r] = row;

        // Frame(1) is a starting picture; the chooser holds the set in rarityFrames and this image
        // in frameMob, so it can be swapped.
        var frame = ui.Image("Frame", row, new Vector2(126, 140), new Vector2(220, 220), FighterIcons.Frame(1), Color.White);
        chooser.frameMob[r] = frame;
        // On the frame's corner, clear of the face.
        var badge = ui.Image("LevelBadge", row, new Vector2(22, 34), new Vector2(66, 50), null, Color.FromBytes(12, 14, 30, 235));
        badge.CornerRadius = 24;
        // The label is added to the badge itself and not to a child, so it shares the badge's
        // rectangle.
        var level = badge.GameObject.AddComponent<Label>();
        level.FontSize = 36;
        level.Color = Palette.Gold;
        chooser.levelText[r] = level;
        // A child of the frame, centred in it with a margin of 14 on each side. The badge is the
        // frame's later sibling, so it still draws over the face.
        chooser.avatarMob[r] = ui.Image("Avatar", frame.GameObject, new Vector2(110, 110), new Vector2(192, 192), null, Color.White);

        chooser.nameText[r] = FighterPanelParts.LeftLabel(ui, row, "Name", new Vector2(256, 52), new Vector2(460, 66), "", 46, Palette.Text);

        var incomeCaption = FighterPanelParts.LeftLabel(ui, row, "IncomeCaption", new Vector2(256, 124), new Vector2(140, 56), "", 40, Palette.TextDim);
        TextLangScript.Attach(incomeCaption, "chooser.income");
        // The captions and values form one tight line: this one ends at 412 + 96 = 508 and the
        // next caption starts at 516. The last value ends at 716, 12 units before the choose
        // button's left edge at 728.
        chooser.incomeText[r] = FighterPanelParts.LeftLabel(ui, row, "IncomeText", new Vector2(412, 124), new Vector2(96, 56), "", 46, Palette.Gold);
        var autoCaption = FighterPanelParts.LeftLabel(ui, row, "AutoCaption", new Vector2(516, 124), new Vector2(100, 56), "", 40, Palette.TextDim);
        TextLangScript.Attach(autoCaption, "chooser.auto");
        chooser.autoText[r] = FighterPanelParts.LeftLabel(ui, row, "AutoText", new Vector2(620, 124), new Vector2(96, 56), "", 46, Palette.Text);
        // The Russian "Off" is wider than the English: it shrinks rather than run under the choose button.
        chooser.autoText[r]!.ShrinkToFit = true;
        incomeCaption.ShrinkToFit = true;
        autoCaption.ShrinkToFit = true;

        var skillsCaption = FighterPanelParts.LeftLabel(ui, row, "SkillsCaption", new Vector2(256, 214), new Vector2(170, 56), "", 40, Palette.TextDim);
        TextLangScript.Attach(skillsCaption, "common.skills");
        chooser.skillImage[r] = FighterPanelParts.SkillIcon(ui, row, "SkillImage", new Vector2(490, 206), 104, bubble, bubbleText);
        chooser.skill2Image[r] = FighterPanelParts.SkillIcon(ui, row, "Skill2Image", new Vector2(620, 206), 104, bubble, bubbleText);

        // The label is set here, not by a static text: the first row's label changes to "put away" at run time.
        var choose = ui.Button("ChooseButton", row, new Vector2(846, 140), new Vector2(236, 130), Texts.Get("chooser.appoint"),
            Palette.ButtonGreen, fontSize: 42);
        // The words come from a function, so they are looked up when the tip asks for them and not
        // when the row is built.
        Engagement.RefusalTip.On(choose, () => Texts.Get("chooser.refused.away"));
        var chooseLabel = choose.GameObject.FindChild("Text")!.RequireComponent<Label>();
        choose.GameObject.AddComponent<ButtonChooseHelper>();
        chooser.chooseButtonObj[r] = choose.GameObject;
        chooser.textButton[r] = chooseLabel;

        // Over the fighter's side of the row only: the choose button beside it stays usable.
        var busy = ui.Image("PanelBusy", row, new Vector2(362, 140), new Vector2(708, 260), null, Color.FromBytes(14, 10, 24, 190));
        busy.CornerRadius = 24;
        // Taps pass through the cover, so the skill icons under it can still be pressed.
        busy.GameObject.RequireComponent<UIRect>().RaycastTarget = false;
        var busyText = ui.Label("Text (TMP)", busy.GameObject, Vector2.Zero, Vector2.Zero, "", 46);
        busyText.GameObject.RequireComponent<UIRect>().Stretch(30, 20, 30, 20);
        busyText.WordWrap = true;
        busyText.Color = Color.FromBytes(255, 170, 90);
        TextLangScript.Attach(busyText, "chooser.inUse");
        chooser.panelBusy[r] = busy.GameObject;
    }

    /// <summary>
    /// The card shown in place of fighters. It has the position and size of row 0, so the two would
    /// overlap if both were active, and nothing here hides either of them.
    /// </summary>
    private static GameObject BuildEmptyRow(UiFactory ui, GameObject content, PanelChooseMob chooser)
    {
        var card = FighterPanelParts.Card(ui, content, "MobEmpty", new Vector2((PanelWidth - 40) / 2, RowHeight / 2), new Vector2(RowWidth, RowHeight - 20));
        var row = card.GameObject;
        ui.Image("Plus", row, new Vector2(126, 140), new Vector2(190, 190), FighterIcons.Plus, Color.White);
        var text = FighterPanelParts.LeftLabel(ui, row, "Text", new Vector2(256, 140), new Vector2(680, 200),
            Texts.Get("chooser.noneOnFloor"), 46, Palette.TextDim);
        text.WordWrap = true;
        // Handed over apart from the row, so the chooser can change the message set here.
        chooser.mobEmptyText = text;
        return row;
    }
}
