using Skyrise.Game.Translation;
using System.Globalization;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Battle;
using Skyrise.Game.Engagement;
using Skyrise.Game.Floors;
using Skyrise.Game.Presentation;
using Skyrise.Game.Catalogue;

namespace Skyrise.Game.Fighters;

/// <summary>
/// The fighter roster: every owned fighter with its frame by rarity, name, level and stars (and a mark
/// when a star can be bought), then under a heading the fighters still to be found, greyed. The second
/// tab lists only the fighters still to be found. A portrait opens the fighter's card.
/// </summary>
public sealed class PanelUpgrade : Component
{
    public const int Rows = 16;
    public const int PerLine = 3;
    public const float PopInStep = PanelPopIn.Step;
    public const float HiddenScale = PanelPopIn.HiddenScale;
    public static readonly Color NotOwnedTint = new(0.25f, 0.25f, 0.25f, 1f);

    // ---- scene links, in the order the scene sets them ------------------------------------------

    public GameObject? Panel;
    public Button?[] playerButton = new Button?[Rows];
    public Button?[] playerButtonDisactive = new Button?[Rows];
    public GameObject?[] mobWindow = new GameObject?[Rows];
    public GameObject?[] mobWindowNotActive = new GameObject?[Rows];
    public Button?[] contentButton = new Button?[2];
    public bool contentActive = true;
    public GameObject? MobsWorkObj;
    public MobsWork? _MobsWork;
    public Label?[] lvlMob = new Label?[Rows];
    public StarsScript?[] starObj = new StarsScript?[Rows];
    public Image?[] BGAvatar = new Image?[Rows];
    public Image?[] BGAvatarDisactive = new Image?[Rows];

    /// <summary>By fighter id, the grey shadow a fighter not found yet shows instead of its portrait.</summary>
    public Sprite?[] silhouettes = [];
    public Image?[] Znak = new Image?[Rows];
    public Sprite?[] colorFrameImage = new Sprite?[5];
    public Label?[] nameText = new Label?[Rows];
    public Label?[] nameTextDisactive = new Label?[Rows];

    /// <summary>Per main row: the padlock shown while the row holds a fighter still to be found (the "not found" tab).</summary>
    public GameObject?[] lockMark = new GameObject?[Rows];

    /// <summary>Per main row: the level badge, which a fighter still to be found has none of.</summary>
    public GameObject?[] levelBadge = new GameObject?[Rows];
    public int j;
    public int k;
    public int curStar;
    public float point;
    public float point2;
    public float point3;
    public float point4;
    public float point5;
    public float point6;
    public GameObject? DisActiveMobObj;
    public ScrollView? _scrollbarVertical;

    /// <summary>The list under the scroll view, its line height, and the heading's height (the list grows to fit).</summary>
    public UIRect? contentRect;
    public float lineHeight;
    public float headingHeight;

    public Button? closeButton;

    // ---- process-wide --------------------------------------------------------------------------

    public static bool isOpen;
    public static PanelUpgrade? _internal;

    internal static void ResetStatics()
    {
        isOpen = false;
        _internal = null;
    }

    // ---- lifecycle -----------------------------------------------------------------------------

    protected override void OnCreated()
    {
        // Kept small until the first frame hides it: nothing inside shows before then.
        if (Panel != null) PanelPopIn.Shrink(Panel);
        _internal = this;
        HeaderButtons.OpenPanelUpgrade = _OpenPanelUpgrade;
        contentActive = true;
        SelectTab(0);
        if (contentButton.ElementAtOrDefault(0) is { } mine) mine.OnClick.AddListener(() => OpenTab(0));
        if (contentButton.ElementAtOrDefault(1) is { } toFind) toFind.OnClick.AddListener(() => OpenTab(1));
        closeButton?.OnClick.AddListener(ClosePanel);
        MobsWorkObj = Engine.Find(MobsWork.ObjectName);
        _MobsWork = MobsWorkObj?.GetComponent<MobsWork>();
    }

    private bool started;

    // The list was put back near its top since the panel last closed.
    private bool parked;

    protected override void OnFrame()
    {
        // Hidden on the first frame, once every piece inside has started.
        if (!started)
        {
            started = true;
            HidePanel();
        }
        if (Panel == null) return;
        if (!Panel.ActiveSelf)
        {
            isOpen = false;
            // Once a closing: the list cannot move while hidden, and opening scrolls it to the top anyway.
            if (!parked && _scrollbarVertical != null) _scrollbarVertical.NormalizedPosition = 0.99f;
            parked = true;
            return;
        }
        parked = false;
        isOpen = true;
        // During the tutorial only the header's close-all closes it: the header reopens it at one step only.
        if (closeButton != null) closeButton.Interactable = FighterLinks.TutorialOver;
        PanelPopIn.Grow(Panel);
    }

    protected override void OnDestroyed()
    {
        if (_internal != this) return;
        _internal = null;
        isOpen = false;
        if (HeaderButtons.OpenPanelUpgrade == _OpenPanelUpgrade) HeaderButtons.OpenPanelUpgrade = null;
    }

    // ---- opening -------------------------------------------------------------------------------

    public static void _OpenPanelUpgrade(int content) => _internal?.OpenPanelUpgrade(content);

    /// <summary>Opens the roster: content 1 lists the owned fighters first, content 0 only those still to be found.</summary>
    public void OpenPanelUpgrade(int content)
    {
        started = true;
        TutorialScript.Advance(TutorialStage.OpenFighterRoster, "roster opened");
        for (var i = 0; i < Rows; i++)
        {
            mobWindow[i]?.SetActive(false);
            mobWindowNotActive[i]?.SetActive(false);
            if (PortraitOf(playerButton[i]) is { } portrait) portrait.Sprite = null;
            if (BGAvatar[i] is { } frame) frame.Color = Color.White;
        }
        foreach (var row in starObj) row?.Dim(StarsScript.RosterDim);
        contentActive = content != 0;
        SelectTab(contentActive ? 0 : 1);
        _IntOpen();
    }

    public void _IntOpen()
    {
        MobSpawner.HowManySpawn();
        var owned = MobSpawner.isPlusCountHelper;
        DisActiveMobObj?.SetActive(owned < Roster.Size && contentActive);
        if (DisActiveMobObj?.GetComponent<UIRect>() is { } heading)
            heading.AnchoredPosition = heading.AnchoredPosition with { Y = HeadingHeightFor(owned) };
        j = k = curStar = 0;

        for (var i = 0; i < Roster.Size; i++)
        {
            var isOwned = FighterLinks.Owned(i);
            if (contentActive && !isOwned)
            {
                FillNotOwned(k, i);
                k++;
                continue;
            }
            if (contentActive == isOwned)
            {
                FillMain(j, i, isOwned);
                j++;
            }
        }

        for (var i = 0; i < Rows; i++)
            if (PortraitOf(playerButton[i]) is { Sprite: null }) mobWindow[i]?.SetActive(false);
        FitContent(owned);
        ShowPanel();
        if (_scrollbarVertical != null) _scrollbarVertical.NormalizedPosition = 1f;
    }

    /// <summary>Where the heading of the fighters still to be found stands: below as many lines as the owned fighters fill.</summary>
    private float HeadingHeightFor(int owned) => owned switch
    {
        <= 3 => point,
        <= 6 => point2,
        <= 9 => point3,
        <= 12 => point4,
        <= 15 => point5,
        _ => point6,
    };

    private void FillMain(int row, int fighterId, bool owned)
    {
        if (row >= Rows) return;
        var record = RecordOf(fighterId);
        mobWindow[row]?.SetActive(true);
        curStar = record?.starCount ?? PlayerStats.star[fighterId];
        if (Znak[row] is { } mark)
            mark.Color = mark.Color.WithAlpha(owned && curStar <= 4 && FighterLinks.HasPart(fighterId) ? 1f : 0f);
        starObj[row]?.Light(curStar);
        if (BGAvatar[row] is { } frame && curStar is >= 1 and <= 5) frame.Sprite = colorFrameImage[curStar - 1];
        // A fighter still to be found looks the same in every list: grey, locked, with no level or stars.
        if (!owned && BGAvatar[row] is { } grey) grey.Color = NotOwnedTint;
        lockMark[row]?.SetActive(!owned);
        levelBadge[row]?.SetActive(owned);
        starObj[row]?.GameObject.SetActive(owned);
        if (nameText[row] is { } name) name.Text = FitName(name, PlayerStats.nameMob[fighterId]);
        if (lvlMob[row] is { } level) level.Text = (record?.lvl ?? 1).ToString("#", CultureInfo.InvariantCulture);
        if (playerButton[row] is { } button)
        {
            if (PortraitOf(button) is { } portrait)
            {
                portrait.Sprite = owned ? record?.Portrait : silhouettes.ElementAtOrDefault(fighterId);
                portrait.Color = Color.White;
            }
            if (button.GetComponent<MobUpgradeHelper>() is { } helper) helper.idMob = fighterId;
        }
    }

    private void FillNotOwned(int row, int fighterId)
    {
        if (row >= Rows) return;
        var record = RecordOf(fighterId);
        mobWindowNotActive[row]?.SetActive(true);
        if (BGAvatarDisactive[row] is { } frame) frame.Color = NotOwnedTint;
        if (nameTextDisactive[row] is { } name) name.Text = FitName(name, PlayerStats.nameMob[fighterId]);
        if (playerButtonDisactive[row] is not { } button) return;
        if (PortraitOf(button) is { } portrait)
        {
            // A grey shadow, never the fighter's colours: the player does not own it yet.
            portrait.Sprite = silhouettes.ElementAtOrDefault(fighterId);
            portrait.Color = Color.White;
        }
        button.Interactable = FighterLinks.TutorialOver;
        if (FighterLinks.TutorialOver && button.GetComponent<MobUpgradeHelper>() is { } helper) helper.idMob = fighterId;
    }

    /// <summary>The list is as long as what it shows, so the scroll ends at the last line.</summary>
    private void FitContent(int owned)
    {
        if (contentRect == null || lineHeight <= 0f) return;
        float height;
        if (contentActive && owned < Roster.Size)
            height = HeadingHeightFor(owned) + headingHeight + Lines(k) * lineHeight;
        else height = Lines(j) * lineHeight;
        contentRect.SizeDelta = contentRect.SizeDelta with { Y = height + 40f };
    }

    /// <summary>The vowels of every language the game has: a long name breaks after one.</summary>
    private static string Vowels => string.Concat(Texts.Library.Books.Select(b => b.Find("language.vowels")));

    /// <summary>
    /// A name too long for its cell: a single long word is broken with a hyphen after a vowel near its
    /// first half (the Russian "Commander-in-chief" breaks after its first part), the label wrapping the rest to a second line.
    /// </summary>
    public static string FitName(Label label, string name)
    {
        label.Text = name;
        var width = label.GameObject.GetComponent<UIRect>()?.LocalRect.Width ?? 0f;
        if (width <= 0f || label.PreferredWidth <= width || name.Contains(' ')) return name;
        var target = name.Length / 2 - 2;
        var cut = -1;
        for (var i = 2; i < name.Length - 3; i++)
            if (Vowels.Contains(char.ToLowerInvariant(name[i])) && (cut < 0 || Math.Abs(i - target) < Math.Abs(cut - target))) cut = i;
        return cut < 0 ? name : name[..(cut + 1)] + "-\n" + name[(cut + 1)..];
    }

    private static int Lines(int count) => (count + PerLine - 1) / PerLine;

    private static Image? PortraitOf(Button? button) => button?.GetComponent<Image>();

    private MobOnWork? RecordOf(int id) =>
        _MobsWork is { } work && id < work.PlayerWorkPrefab.Count ? work.PlayerWorkPrefab[id]?.GetComponent<MobOnWork>() : null;

    // ---- tabs and showing ------------------------------------------------------------------------

    /// <summary>Tab 0: the owned fighters first; tab 1: the fighters still to be found.</summary>
    public void OpenTab(int tab) => OpenPanelUpgrade(tab == 0 ? 1 : 0);

    /// <summary>The chosen tab turns gold and stops reacting; the other is blue and leads to its list.</summary>
    private void SelectTab(int tab)
    {
        TabLook.Select(contentButton, tab);
    }

    public void ClosePanel() => HidePanel();

    private void ShowPanel() => PanelPopIn.Show(Panel, ref isOpen);

    private void HidePanel() => PanelPopIn.Hide(Panel, ref isOpen);
}
