/*
 * Builds the fighter roster panel in code and returns its PanelUpgrade component with the
 * references it needs filled in. Build makes the window, tabs, scroll view and heading, then runs
 * two loops that create the owned and the not-owned cells. PanelUpgrade is the shared state: cell
 * i of each kind puts its objects into slot i of parallel arrays there, so one index reaches a
 * cell's frame, button and name alike. Positions are distances from the parent's left and top
 * edges, and CellTop turns an index into a place for both grids. The not-owned cells are children
 * of the heading, so the heading has to exist before their loop runs.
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
using Skyrise.Game.Catalogue;

namespace Skyrise.Game.Content.Scenes;

/// <summary>
/// The fighter roster "PanelUpgradeParent" with its panel "PanelUpgrade": two tabs ("MyFightersButton",
/// "NotFoundButton"), "CloseButton" and a scroll view ("Scroll/Content") of sixteen owned cells "Mob0".."Mob15"
/// (each with its "PortraitButton") and, under the heading "NotFound", sixteen cells "Unknown0".."Unknown15".
/// Three cells a line.
/// </summary>
public static class RosterPanelBuilder
{
    public const string ParentName = "PanelUpgradeParent";
    public const string PanelName = "PanelUpgrade";

    private const float PanelTop = HeaderBuilder.TopBarHeight + 16;
    private const float PanelBottom = 2400 - HeaderBuilder.NavBarHeight - 16;
    private const float PanelWidth = 1040;
    private const float ViewTop = 250;
    private const float ContentWidth = PanelWidth - 40;
    private const float CellWidth = 316;
    private const float CellHeight = 420;
    /// <summary>
    /// Ten more than CellHeight, which leaves a gap of 10 between lines. CellTop, the content
    /// height and the heading stops all count in this step.
    /// </summary>
    private const float LineHeight = 430;
    private const float ListTop = 16;
    private const float HeadingHeight = 120;

    public static PanelUpgrade Build(StreetBuildContext street)
    {
        var ui = street.Ui;
        var parentObj = ui.Stretched(ParentName, street.Canvas);
        // Added before the cells exist, because the cell builders write straight into its arrays;
        // those arrays must already have room for PanelUpgrade.Rows entries.
        var roster = parentObj.AddComponent<PanelUpgrade>();

        var height = PanelBottom - PanelTop;
        var body = ui.Panel(PanelName, parentObj, new Vector2(540, PanelTop + height / 2), new Vector2(PanelWidth, height)).GameObject;
        roster.Panel = body;
        // The index is the fighter id, from 0 to Roster.Size - 1, so the order must stay that of
        // the ids.
        roster.silhouettes = Enumerable.Range(0, Roster.Size).Select(id => (Sprite?)FighterArt.Silhouette(id)).ToArray();
        HeaderBuilder.AddMainPanel(street, body, Engagement.HeaderUI.FightersButton);

        var title = ui.TitleRibbon(body, PanelWidth, "", 64, titleWidth: 740);
        title.Color = Palette.Gold;
        TextLangScript.Attach(title, "roster.title");
        roster.closeButton = FighterPanelParts.CloseButton(ui, body, PanelWidth);

        var mine = Tab(ui, body, "MyFightersButton", new Vector2(278, 184), Texts.Get("roster.mine"));
        var toFind = Tab(ui, body, "NotFoundButton", new Vector2(762, 184), "");
        // The tab was made with empty text; its label is looked up by the child name "Text", and a
        // button without such a child would throw here.
        TextLangScript.Attach(toFind.GameObject.FindChild("Text")!.RequireComponent<Label>(), "roster.notFound");
        // Index 0 is the owned tab and index 1 the not-found tab.
        roster.contentButton = [mine, toFind];

        // The view runs from 250 below the panel's top to 24 above its bottom edge.
        var viewHeight = height - ViewTop - 24;
        var viewport = ui.Rect("Scroll", body, new Vector2(PanelWidth / 2, ViewTop + viewHeight / 2), new Vector2(ContentWidth, viewHeight));
        var view = viewport.AddComponent<ScrollView>();
        var content = ui.Rect("Content", viewport, Vector2.Zero, Vector2.Zero);
        var contentRect = content.RequireComponent<UIRect>();
        // Room for six lines of each kind, as sixteen cells at three a line fill five lines and
        // start a sixth: 16 + 6 * 430 + 120 + 6 * 430 = 5296.
        view.SetUpContent(contentRect, ListTop + 6 * LineHeight + HeadingHeight + 6 * LineHeight);
        roster._scrollbarVertical = view;
        roster.contentRect = contentRect;
        // The panel gets the same line and heading heights that the cells are placed with, so a
        // change to the constants reaches both.
        roster.lineHeight = LineHeight;
        roster.headingHeight = HeadingHeight;

        // Rows counts cells here, not lines; CellTop splits the count into lines.
        for (var i = 0; i < PanelUpgrade.Rows; i++) BuildOwnedCell(ui, content, roster, i);

        // Starts below one line of owned cells, at 16 + 430 = 446, the same place as roster.point.
        var heading = ui.Rect("NotFound", content, new Vector2(ContentWidth / 2, ListTop + LineHeight), new Vector2(ContentWidth, HeadingHeight));
        // With the pivot in the middle of the top edge, the y given above is the heading's top,
        // not its centre.
        heading.RequireComponent<UIRect>().Pivot = new Vector2(0.5f, 0f);
        var headingBar = ui.Image("Bar", heading, new Vector2(ContentWidth / 2, HeadingHeight / 2), new Vector2(ContentWidth - 20, 84), null, Color.FromBytes(20, 24, 48, 230));
        headingBar.CornerRadius = 30;
        var headingText = ui.Label("Text", headingBar.GameObject, Vector2.Zero, Vector2.Zero, "", 50);
        headingText.GameObject.RequireComponent<UIRect>().Stretch();
        headingText.Color = Palette.TextDim;
        TextLangScript.Attach(headingText, "roster.notFound");
        roster.DisActiveMobObj = heading;
        // The heading's top below one to six lines of owned cells: 446, 876, 1306, 1736, 2166 and
        // 2596. At the last one a full not-owned grid ends at 2596 + 130 + 5 * 430 + 420 = 5296,
        // exactly the content height, so a new line height or cell count must keep these sums in
        // step.
        roster.point = ListTop + 1 * LineHeight;
        roster.point2 = ListTop + 2 * LineHeight;
        roster.point3 = ListTop + 3 * LineHeight;
        roster.point4 = ListTop + 4 * LineHeight;
        roster.point5 = ListTop + 5 * LineHeight;
        roster.point6 = ListTop + 6 * LineHeight;

        // Parented to the heading rather than the content, so moving or hiding the heading takes
        // the whole not-owned grid with it.
        for (var i = 0; i < PanelUpgrade.Rows; i++) BuildNotOwnedCell(ui, heading, roster, i);

        // Frames are numbered from 1 but stored from 0, so frame n is found at index n - 1.
        foreach (var frame in new[] { 1, 2, 3, 4, 5 }) roster.colorFrameImage[frame - 1] = FighterIcons.Frame(frame);
        return roster;
    }

    /// <summary>A tab: the chosen one is gold and does not react, the other blue.</summary>
    private static Button Tab(UiFactory ui, GameObject body, string name, Vector2 centre, string text)
    {
        var tab = ui.Button(name, body, centre, new Vector2(470, 100), text, Palette.ButtonBlue, fontSize: 44);
        // The chosen tab is the one that does not react, so this is the colour that applies to it.
        tab.DisabledColor = Color.White;
        return tab;
    }

    private static Vector2 CellTop(int index, float top) =>
        new(CellWidth / 2 + 12 + index % PanelUpgrade.PerLine * (CellWidth + 10), top + index / PanelUpgrade.PerLine * LineHeight);

    /// <summary>
    /// Builds one owned cell and stores its parts in slot i of the roster's arrays. Later children
    /// are drawn over earlier ones, so the order is background, frame, portrait, then badges.
    /// </summary>
    private static void BuildOwnedCell(UiFactory ui, GameObject content, PanelUpgrade roster, int i)
    {
        var cell = ui.Rect("Mob" + i, content, CellTop(i, ListTop), new Vector2(CellWidth, CellHeight));
        cell.RequireComponent<UIRect>().Pivot = new Vector2(0.5f, 0f);
        var back = ui.Image("Back", cell, new Vector2(CellWidth / 2, CellHeight / 2), new Vector2(CellWidth, CellHeight), null, Color.FromBytes(26, 32, 62, 220));
        back.CornerRadius = 30;
        roster.mobWindow[i] = cell;

        // The frame is 252 wide and the portrait on the same centre 222, so 15 of the frame shows
        // on each side. Frame 1 is only the starting picture; the reference is kept so that it can
        // be swapped.
        var frame = ui.Image("Frame", cell, new Vector2(CellWidth / 2, 138), new Vector2(252, 252), FighterIcons.Frame(1), Color.White);
        roster.BGAvatar[i] = frame;
        var portrait = ui.Image("PortraitButton", cell, new Vector2(CellWidth / 2, 138), new Vector2(222, 222), null, Color.White);
        // The Button is added to a plain image by hand, so the image itself has to be made to take
        // taps.
        portrait.GameObject.RequireComponent<UIRect>().RaycastTarget = true;
        var button = portrait.GameObject.AddComponent<Button>();
        portrait.GameObject.AddComponent<MobUpgradeHelper>();
        roster.playerButton[i] = button;

        // The badges sit on the frame's corners, over its border and the portrait's rounded corner, not the face.
        var badge = ui.Image("LevelBadge", cell, new Vector2(CellWidth / 2 - 122, 18), new Vector2(72, 54), null, Color.FromBytes(12, 14, 30, 235));
        badge.CornerRadius = 26;
        var level = ui.Label("Level", badge.GameObject, Vector2.Zero, Vector2.Zero, "1", 38);
        level.GameObject.RequireComponent<UIRect>().Stretch();
        level.Color = Palette.Gold;
        roster.lvlMob[i] = level;
        roster.levelBadge[i] = badge.GameObject;
        var locked = ui.Image("Lock", cell, new Vector2(CellWidth / 2 + 88, 226), new Vector2(76, 76), MarkArt.Lock, Color.White);
        // The lock covers the portrait's lower right corner and must let taps through to the
        // button beneath.
        locked.GameObject.RequireComponent<UIRect>().RaycastTarget = false;
        locked.GameObject.SetActive(false);
        roster.lockMark[i] = locked.GameObject;

        // Starts fully transparent but active, so its alpha decides whether it is seen, unlike the
        // lock, which is switched off as an object.
        var mark = ui.Image("Znak", cell, new Vector2(CellWidth / 2 + 122, 18), new Vector2(60, 60), FighterIcons.UpgradeMark, Color.White.WithAlpha(0f));
        roster.Znak[i] = mark;

        // Two lines of room: a long name breaks in two rather than run into the next cell.
        var name = ui.Label("Name", cell, new Vector2(CellWidth / 2, 310), new Vector2(CellWidth - 12, 96), "", 40);
        name.WordWrap = true;
        roster.nameText[i] = name;
        roster.starObj[i] = FighterPanelParts.StarRow(ui, cell, "Stars", new Vector2(CellWidth / 2, 386), 46, 50);
    }

    /// <summary>
    /// The not-owned twin of BuildOwnedCell: same sizes and places, but dimmed, with no level,
    /// stars or upgrade mark, and stored in the arrays for fighters not owned.
    /// </summary>
    private static void BuildNotOwnedCell(UiFactory ui, GameObject heading, PanelUpgrade roster, int i)
    {
        // The top is measured inside the heading: its own 120 plus a gap of 10 puts the first line
        // at 130.
        var cell = ui.Rect("Unknown" + i, heading, CellTop(i, HeadingHeight + 10), new Vector2(CellWidth, CellHeight));
        cell.RequireComponent<UIRect>().Pivot = new Vector2(0.5f, 0f);
        var back = ui.Image("Back", cell, new Vector2(CellWidth / 2, CellHeight / 2), new Vector2(CellWidth, CellHeight), null, Color.FromBytes(20, 22, 40, 200));
        back.CornerRadius = 30;
        roster.mobWindowNotActive[i] = cell;

        var frame = ui.Image("Frame", cell, new Vector2(CellWidth / 2, 138), new Vector2(252, 252), FighterIcons.Frame(1), PanelUpgrade.NotOwnedTint);
        roster.BGAvatarDisactive[i] = frame;
        // Half transparent, so the portrait looks faded beside an owned one.
        var portrait = ui.Image("PortraitButton", cell, new Vector2(CellWidth / 2, 138), new Vector2(222, 222), null, Color.White.WithAlpha(0.5f));
        portrait.GameObject.RequireComponent<UIRect>().RaycastTarget = true;
        var button = portrait.GameObject.AddComponent<Button>();
        button.DisabledColor = Color.White;
        portrait.GameObject.AddComponent<MobUpgradeHelper>();
        roster.playerButtonDisactive[i] = button;
        var locked = ui.Image("Lock", cell, new Vector2(CellWidth / 2 + 88, 226), new Vector2(76, 76), MarkArt.Lock, Color.White);
        // This lock is shown from the start and no reference to it is kept; as in the owned cell,
        // it must not catch the portrait's taps.
        locked.GameObject.RequireComponent<UIRect>().RaycastTarget = false;

        var name = ui.Label("Name", cell, new Vector2(CellWidth / 2, 310), new Vector2(CellWidth - 12, 96), "", 40);
        name.WordWrap = true;
        name.Color = Palette.TextDim;
        roster.nameTextDisactive[i] = name;
    }
}
