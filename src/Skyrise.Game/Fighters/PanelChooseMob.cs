using Skyrise.Game.Translation;
using System.Globalization;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Battle;
using Skyrise.Game.Engagement;
using Skyrise.Game.Floors;
using Skyrise.Game.Presentation;
using Skyrise.Game.State;
using Skyrise.Game.Catalogue;

namespace Skyrise.Game.Fighters;

/// <summary>
/// The fighter choice of one building: its current fighter in the first row, then every owned fighter of
/// the building's type. Choosing a fighter puts it on the building (taking the old one off, and moving the
/// chosen one from any other floor); the first row's button takes the current fighter away. A fighter on
/// a building multiplies its income and shortens its production time; taking it away restores both.
/// </summary>
public sealed class PanelChooseMob : Component
{
    public const string ObjectName = "PanelChooseMobParent";
    public const float PopInStep = PanelPopIn.Step;
    public const float HiddenScale = PanelPopIn.HiddenScale;

    public const string InUseTextKey = "chooser.inUse";
    public const string ExpeditionTextKey = "chooser.onExpedition";

    public static readonly Color AutoOnColor = new(0.46f, 1f, 0.12f);
    public static readonly Color AutoOffColor = new(1f, 0.37f, 0.37f);

    // ---- scene links, in the order the scene sets them ------------------------------------------

    public GameObject? Panel;
    public GameObject?[] chooseButtonObj = [];
    public Image?[] avatarMob = [];
    public GameObject? mobsWorkObj;
    public MobsWork? _mobsWork;
    public int j;
    public int k;
    public GameObject?[] mobPanel = [];
    public GameObject? mobEmpty;

    /// <summary>What the empty row says: choose one below, or that no fighter of this floor's type is owned yet.</summary>
    public Label? mobEmptyText;
    public GameObject?[] Content = [];

    /// <summary>The tab of each page of <see cref="Content"/>, in the same order.</summary>
    public Button?[] tabs = [];
    public int _idWho = BuildScript.NoFighter;
    public GameObject? textSuitable;
    public ImageChooseHelper?[] skillImage = [];
    public ImageChooseHelper?[] skill2Image = [];
    public Label?[] textButton = [];
    public Label?[] incomeText = [];
    public Label?[] autoText = [];
    public GameObject?[] panelBusy = [];
    public Sprite? avatarNull;
    public Button? closeButton;
    public ScrollView? _scrollrect;
    public Slider? _scrollbar;

    /// <summary>Per row: the fighter's name beside its portrait, and its level on the portrait.</summary>
    public Label?[] nameText = [];
    public Label?[] levelText = [];

    /// <summary>Per row: the portrait's frame, in the colour of the fighter's rarity.</summary>
    public Image?[] frameMob = [];

    /// <summary>The portrait frames by rarity, 1 to 5 stars.</summary>
    public Sprite?[] rarityFrames = [];

    /// <summary>The rows' list and the height of one row: the list is as long as the rows in use.</summary>
    public UIRect? contentRect;
    public float rowHeight;

    /// <summary>The card and the rows' view: the card shows two rows, or a little more than two when the list scrolls.</summary>
    public UIRect? bodyRect;
    public UIRect? viewportRect;
    public float bodyChrome;

    // ---- process-wide --------------------------------------------------------------------------

    public static PanelChooseMob? _internal;

    /// <summary>The street's buildings, floor 0 first.</summary>
    public static List<GameObject> Builds = new();

    public static bool isOpen;

    internal static void ResetStatics()
    {
        _internal = null;
        Builds = new List<GameObject>();
        isOpen = false;
    }

    // ---- lifecycle -----------------------------------------------------------------------------

    private bool started;

    protected override void OnCreated()
    {
        // Kept small until the first frame hides it: nothing inside shows before then.
        if (Panel != null) PanelPopIn.Shrink(Panel);
        _internal = this;
        FighterChoiceRouter.Open = _OpenChooseMobPanel;
        mobsWorkObj = Engine.Find(MobsWork.ObjectName);
        _mobsWork = mobsWorkObj?.GetComponent<MobsWork>();
        Builds = _mobsWork?.Builds ?? new List<GameObject>();
    }

    /// <summary>
    /// The panel's start, on its first frame: by then every piece inside it has been created and has had
    /// its own first frame, so hiding them now does not leave them to start later over the panel's settings.
    /// </summary>
    private void Begin()
    {
        started = true;
        HidePanel();
        foreach (var button in chooseButtonObj) button?.SetActive(false);
        if (Content.Length > 0) Content[0]?.SetActive(false);
        if (Content.Length > 1) Content[1]?.SetActive(true);
        Presentation.TabLook.Select(tabs, 1);
        mobEmpty?.SetActive(false);
        textSuitable?.SetActive(false);
        foreach (var icon in skill2Image) icon?.GameObject.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (!started) Begin();
        if (Panel == null) return;
        isOpen = Panel.ActiveSelf;
        if (closeButton != null) closeButton.Interactable = FighterLinks.TutorialOver;
        if (!isOpen) return;
        PanelPopIn.Grow(Panel);
    }

    protected override void OnDestroyed()
    {
        if (_internal != this) return;
        _internal = null;
        isOpen = false;
        if (FighterChoiceRouter.Open == _OpenChooseMobPanel) FighterChoiceRouter.Open = null;
    }

    // ---- opening -------------------------------------------------------------------------------

    public static void _OpenChooseMobPanel(string type, int idBuild, bool isAlreadyAppoint, int idWho, int autolvl) =>
        _internal?.OpenChooseMobPanel(type, idBuild, isAlreadyAppoint, idWho, autolvl);

    public void OpenChooseMobPanel(string type, int idBuild, bool isAlreadyAppoint, int idWho, int autolvl)
    {
        FighterLinks.ClearBuildingPanelFlag();
        if (!started) Begin();
        if (Panel == null || Panel.ActiveSelf || PanelRules.Refuses(PanelId.FighterChoice)) return;
        TutorialScript.Advance(TutorialStage.OpenFighterChoice, "fighter choice opened");
        k = 3;
        _idWho = idWho;
        j = 0;
        foreach (var row in mobPanel) row?.SetActive(false);

        if (isAlreadyAppoint)
        {
            mobEmpty?.SetActive(false);
            FillRow(0, idWho, idBuild, autolvl);
            if (chooseButtonObj.ElementAtOrDefault(0)?.GetComponent<ButtonChooseHelper>() is { } current) current.isAppoint = true;
            if (Texts.Has(GameManager.lang)) SetText(textButton, 0, Texts.Get("chooser.putAway"));
            panelBusy.ElementAtOrDefault(0)?.SetActive(false);
            mobPanel.ElementAtOrDefault(0)?.SetActive(true);
        }
        else
        {
            mobEmpty?.SetActive(true);
            _idWho = BuildScript.NoFighter;
        }
        j = 1;

        for (var i = 0; i < Roster.Size && j < mobPanel.Length; i++)
        {
            if (!FighterLinks.Owned(i) || TypeOf(i) != type || i == _idWho) continue;
            panelBusy.ElementAtOrDefault(j)?.SetActive(false);
            FillRow(j, i, idBuild, autolvl);
            var button = chooseButtonObj.ElementAtOrDefault(j)?.GetComponent<Button>();
            if (FighterLinks.OnExpedition(i))
            {
                if (button != null) button.Interactable = false;
                ShowBusy(j, ExpeditionTextKey);
            }
            else if (button != null) button.Interactable = true;
            // A fighter working elsewhere stays choosable: choosing it moves it here.
            if (FighterLinks.OnFloor(i)) ShowBusy(j, InUseTextKey);
            mobPanel[j]?.SetActive(true);
            j++;
        }

        if (!isAlreadyAppoint && mobEmptyText != null)
            mobEmptyText.Text = j > 1
                ? Texts.Get("chooser.noneOnFloor")
                : Texts.Get("chooser.noneOfType");
        if (contentRect != null && rowHeight > 0f)
            contentRect.SizeDelta = contentRect.SizeDelta with { Y = Math.Max(j, 1) * rowHeight };
        if (viewportRect != null && rowHeight > 0f)
        {
            var view = (j > 2 ? 2.6f : 2f) * rowHeight;
            viewportRect.SizeDelta = viewportRect.SizeDelta with { Y = view };
            if (bodyRect != null) bodyRect.SizeDelta = bodyRect.SizeDelta with { Y = bodyChrome + view };
        }
        if (_scrollrect != null)
        {
            _scrollrect.ScrollEnabled = j > 2;
            _scrollrect.NormalizedPosition = 1f;
        }
        if (_scrollbar != null) _scrollbar.Value = 1f;
        ShowPanel();
    }

    /// <summary>Shows page <paramref name="m"/> of the panel and hides the others.</summary>
    public void OpenContent(int m)
    {
        for (var i = 0; i < Content.Length; i++) Content[i]?.SetActive(i == m);
        Presentation.TabLook.Select(tabs, m);
    }

    public void ClosePanel() => HidePanel();

    private string TypeOf(int fighterId) => RecordOf(fighterId)?.type ?? Rules.Current.Fighter(fighterId).Type;

    private MobOnWork? RecordOf(int fighterId) =>
        _mobsWork is { } work && fighterId >= 0 && fighterId < work.PlayerWorkPrefab.Count
            ? work.PlayerWorkPrefab[fighterId]?.GetComponent<MobOnWork>()
            : null;

    /// <summary>The portrait frame of a rarity, from the frames the builder handed in.</summary>
    private Sprite? FrameFor(int stars) => stars >= 1 && stars <= rarityFrames.Length ? rarityFrames[stars - 1] : null;

    private void FillRow(int row, int fighterId, int idBuild, int autolvl)
    {
        var record = RecordOf(fighterId);
        if (avatarMob.ElementAtOrDefault(row) is { } avatar) avatar.Sprite = record?.Portrait;
        if (frameMob.ElementAtOrDefault(row) is { } frame && record != null) frame.Sprite = FrameFor(record.starCount);
        if (chooseButtonObj.ElementAtOrDefault(row) is { } buttonObj)
        {
            buttonObj.SetActive(true);
            if (buttonObj.GetComponent<ButtonChooseHelper>() is { } helper)
            {
                helper.id = fighterId;
                helper.idBuild = idBuild;
            }
        }
        if (record == null) return;
        if (nameText.ElementAtOrDefault(row) is { } name) name.Text = PlayerStats.nameMob[fighterId];
        if (levelText.ElementAtOrDefault(row) is { } level) level.Text = record.lvl.ToString(CultureInfo.InvariantCulture);

        SetUpSkillIcon(skillImage.ElementAtOrDefault(row), record, 0);
        if (skill2Image.ElementAtOrDefault(row) is { } second)
        {
            if (record.spell.Length > 1)
            {
                second.GameObject.SetActive(true);
                SetUpSkillIcon(second, record, 1);
            }
            else
            {
                second.closeImage?.SetActive(false);
                second.textLvl?.GameObject.SetActive(false);
                // A row used before for a fighter with two skills would still show the old second icon.
                second.GameObject.SetActive(false);
            }
        }

        var autoOn = record.lvl >= autolvl;
        if (autoText.ElementAtOrDefault(row) is { } auto)
        {
            if (Texts.Has(GameManager.lang)) auto.Text = Texts.Get(autoOn ? "common.on" : "common.off");
            auto.Color = autoOn ? AutoOnColor : AutoOffColor;
        }
        if (incomeText.ElementAtOrDefault(row) is { } income)
            income.Text = "X" + record.multiplier.ToString("#", CultureInfo.InvariantCulture);
    }

    private static void SetUpSkillIcon(ImageChooseHelper? icon, MobOnWork record, int index)
    {
        if (icon == null || index >= record.spellId.Length) return;
        if (icon.GetComponent<Image>() is { } image) image.Sprite = record.spell[index];
        icon.lvlMob = record.lvl;
        icon.idSpell = record.spellId[index];
        var locked = record.lvl < UseSkill.needLvlforSpell[icon.idSpell];
        icon.closeImage?.SetActive(locked);
        if (icon.textLvl is { } level)
        {
            level.GameObject.SetActive(!locked);
            level.Text = Texts.Get("chooser.skillLevel", ("level", UseSkill.lvlSpell[icon.idSpell].ToString(CultureInfo.InvariantCulture)));
        }
    }

    private void ShowBusy(int row, string textKey)
    {
        if (panelBusy.ElementAtOrDefault(row) is not { } busy) return;
        busy.FindChild("Text (TMP)")?.GetComponent<TextLangScript>()?.Show(textKey);
        busy.SetActive(true);
    }

    private static void SetText(Label?[] labels, int row, string text)
    {
        if (labels.ElementAtOrDefault(row) is { } label) label.Text = text;
    }

    // ---- placing -------------------------------------------------------------------------------

    /// <summary>Puts fighter <paramref name="id"/> on the building of floor <paramref name="buildId"/>.</summary>
    public void AppointMob(int id, int buildId)
    {
        FighterLinks.PlaySound(Engagement.SoundManager.Appoint);
        TutorialScript.Advance(TutorialStage.AppointFighter, "fighter appointed");
        // The building's current fighter goes first, so its multiplier comes off before the new one goes on.
        DisAppointMob(buildId);
        foreach (var b in Builds)
            if (b.GetComponent<BuildScript>() is { } other && other.idWhoAppoint == id) DisAppointMob(other.idBuild);

        var record = RecordOf(id);
        var build = BuildingOf(buildId);
        if (build != null && record != null) build.Appoint(id, record);
        HidePanel();
        if (build == null || record == null) return;

        MobSpawner.mobAlreadyInFloor[id] = true;
        GameGPS.SetBool(ProfileKeys.MobAlreadyInFloor.For(id), true);
        SpawnFloorFighter(id, build);
    }

    /// <summary>Takes the fighter off the building of floor <paramref name="buildId"/>, restoring its income and cycle.</summary>
    public void DisAppointMob(int buildId)
    {
        var build = BuildingOf(buildId);
        if (build != null && build.Unappoint(out var leaving))
        {
            if (leaving is >= 0 and < Roster.Size)
            {
                MobSpawner.mobAlreadyInFloor[leaving] = false;
                GameGPS.SetBool(ProfileKeys.MobAlreadyInFloor.For(leaving), false);
            }
            MobsWork.ClearFloorFigures(buildId);
        }
        HidePanel();
    }

    private static BuildScript? BuildingOf(int buildId)
    {
        foreach (var b in Builds)
            if (b is { IsDestroyed: false } && b.GetComponent<BuildScript>() is { } build && build.idBuild == buildId) return build;
        return null;
    }

    private void SpawnFloorFighter(int id, BuildScript build)
    {
        if (_mobsWork is not { } work || id >= work.playerOnFloor.Count || work.playerOnFloor[id] is not { } template) return;
        foreach (var c in template.Components)
            if (c is IFloorBound bound) bound.SetFloor(build.idBuild);
        var figure = Engine.Instantiate(template);
        figure.Transform.Position = build.playerSpawn?.Position ?? build.Transform.Position;
        figure.Transform.LocalRotation = 0f;
    }

    // ---- showing ---------------------------------------------------------------------------------

    private void ShowPanel() => PanelPopIn.Show(Panel, ref isOpen);

    private void HidePanel() => PanelPopIn.Hide(Panel, ref isOpen);
}
