using Skyrise.Game.Catalogue;
using Skyrise.Game.Translation;
using System.Globalization;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Engagement;
using Skyrise.Game.Items;
using Skyrise.Game.Presentation;
using Skyrise.Game.State;

namespace Skyrise.Game.Expeditions;

/// <summary>
/// The expedition view of a street: five slots that progress opens or gems buy; in an open slot the
/// player sends one fighter away for five, fifteen or thirty minutes and collects a reward when the time
/// is up. The countdown runs in real seconds, also while the game is closed (the time away is taken off
/// at the first street of a launch) and during battles (the battle's time is taken off on the way back).
/// Its texts are English in every language.
/// </summary>
public sealed class ExpeditionsScript : Component
{
    public const string ObjectName = "ExpeditionsScript";
    public const int SlotCount = ExpeditionRules.SlotCount;

    public static readonly Color LockedBackground = new(1f, 1f, 1f, 0.5f);
    public const float BubbleStep = 0.090909086f;

    // ---- scene links ------------------------------------------------------------------------

    /// <summary>0: the expedition view; 1: the locked view shown until the expeditions unlock.</summary>
    public GameObject?[] Panels = new GameObject?[2];

    /// <summary>The expeditions are unlocked; saved as "isActiveExpeditionPanel".</summary>
    public static bool isActiveExpeditionPanel;

    public Label? titleText;
    public Button? buttonAppoint;
    public Button? buttonSkip;
    public Button? buttonCollect;
    public Button? buttonSkipTutorial;
    public GameObject? DiffChooseObj;
    public Label? remainExpTime;
    public Image?[] Slot = new Image?[SlotCount];
    public Image?[] SlotBG = new Image?[SlotCount];
    public Button?[] slotButton = new Button?[SlotCount];
    public Button? buttonBuySlot;
    public Label?[] textTimerSlot = new Label?[SlotCount];
    public Label? textSkipPrice;

    /// <summary>The expeditions of the street last shown. Kept after the street goes: the battle scene reads its roster.</summary>
    public static ExpeditionsScript? instance;

    public GameObject? PanelAppoint;

    /// <summary>The bubble of a locked slot, with children "TextClosed", "ButtonOK", "ButtonBuy" and the cross "ButtonClose".</summary>
    public GameObject? PanelClosedInfo;

    public Image? avatarPers;
    public GameObject? avatarPlus;
    public Button?[] diffButton = new Button?[ExpeditionRules.DifficultyCount];
    public GameObject? RewardsObj;
    public GameObject? textSelectDiff;
    public Label? runesCount;
    public Label? keyCommonChance;
    public Label? keyGoldChance;
    public Label? heroChance;
    public GameObject? HeroObj;
    public GameObject? GoldKeyObj;
    public GameObject? CommonKeyObj;

    /// <summary>The fighter list, by fighter id: row, portrait, button (with its <see cref="IdChooseHelper"/>) and name.</summary>
    public GameObject?[] Heroes = new GameObject?[16];
    public Image?[] avatarHeroes = new Image?[16];
    public Button?[] buttonHeroes = new Button?[16];
    public Label?[] nameHero = new Label?[16];

    /// <summary>Height of a row of the fighter list; the rows of owned fighters are stacked without gaps.</summary>
    public float heroRowHeight = 150f;

    public Label? nameHeroTitle;
    public GameObject? ChooseMobObj;

    /// <summary>Shown in the fighter list when the player owns no fighter at all.</summary>
    public GameObject? noFighters;
    public ScrollView? _scrollbar;

    /// <summary>The fighters now on expeditions, in the order they were sent.</summary>
    public List<int> idAppointList = new();

    /// <summary>Per slot: the fighter sent or chosen (0 when none).</summary>
    public int[] idAppoint = new int[SlotCount];

    /// <summary>Per slot: a fighter is chosen.</summary>
    public bool[] isAppoint = new bool[SlotCount];

    /// <summary>The slot the slot panel shows.</summary>
    public int _idSlot;

    public float[] expeditionTime = [.. ExpeditionRules.Durations];

    /// <summary>Per slot: seconds left.</summary>
    public float[] curExpeditiontime = new float[SlotCount];

    /// <summary>Per slot: an expedition is under way or waiting to be collected.</summary>
    public bool[] playExpedition = new bool[SlotCount];

    /// <summary>Per slot: 0 easy, 1 medium, 2 hard.</summary>
    public int[] chooseDiff = new int[SlotCount];

    /// <summary>Per slot: a difficulty has been chosen in the open slot panel.</summary>
    public bool[] iSelectDiff = new bool[SlotCount];

    public TimeSpan[] timerExpSpan = new TimeSpan[SlotCount];

    /// <summary>Per slot: the saved copy of the seconds left.</summary>
    public float[] timeFloatExp = new float[SlotCount];

    public int listCount;

    /// <summary>The fighters working on floors, rebuilt when a slot panel opens.</summary>
    public List<int> idOnFloor = new();

    public Sprite? plusSprite;
    public Sprite? lockSprite;

    /// <summary>The portrait and the full picture of each fighter, by id.</summary>
    public Sprite?[] portraits = new Sprite?[16];
    public Sprite?[] fullPictures = new Sprite?[16];

    /// <summary>Highlights of the chosen difficulty.</summary>
    public GameObject?[] FG = new GameObject?[ExpeditionRules.DifficultyCount];

    public bool[] isOpenSlot = new bool[SlotCount];

    /// <summary>Per slot: it was bought with gems rather than opened by progress.</summary>
    public bool[] isBoughtSlot = new bool[SlotCount];

    /// <summary>The next slot a purchase opens, 1 to 5.</summary>
    public int needBuySlot = 1;

    /// <summary>True until the first street scene of the launch has taken the time away off the runs.</summary>
    public static bool isFirstEnterExp = true;

    /// <summary>Gems to skip the run of the shown slot.</summary>
    public int priceSkip;

    // The keys of the clocks written every frame, spelled once.
    private static readonly string[] CurExpeditiontimeKeys = KeysOf(ProfileKeys.CurExpeditiontime);
    private static readonly string[] TimeFloatExpKeys = KeysOf(ProfileKeys.TimeFloatExp);

    private static string[] KeysOf(ProfileKeyFamily family) => Enumerable.Range(0, SlotCount).Select(family.For).ToArray();

    internal static void ResetStatics()
    {
        isActiveExpeditionPanel = false;
        instance = null;
        isFirstEnterExp = true;
    }

    /// <summary>The fighter is away on an expedition (of the street last shown).</summary>
    public static bool IsAway(int fighterId) => instance != null && instance.idAppointList.Contains(fighterId);

    /// <summary>The slot panel is shown.</summary>
    public bool SlotPanelOpen => PanelAppoint != null && PanelAppoint.ActiveSelf;

    // ---- start ----------------------------------------------------------------------------------

    protected override void OnCreated()
    {
        instance = this;
        for (var i = 0; i < SlotCount; i++)
        {
            var slot = i;
            slotButton[i]?.OnClick.AddListener(() => OpenPanelAppoint(slot));
        }
        for (var d = 0; d < diffButton.Length; d++)
        {
            var difficulty = d;
            diffButton[d]?.OnClick.AddListener(() => ChooseDifficulty(difficulty));
        }
        buttonAppoint?.OnClick.AddListener(() => AppointSlot(false));
        buttonSkip?.OnClick.AddListener(() => Collect(true));
        buttonSkipTutorial?.OnClick.AddListener(() => Collect(true));
        buttonCollect?.OnClick.AddListener(() => Collect(false));
        buttonBuySlot?.OnClick.AddListener(() => BuySlot(true));
        if (BubbleChild("ButtonBuy")?.GetComponent<Button>() is { } buy) buy.OnClick.AddListener(() => BuySlot(false));
        if (BubbleChild("ButtonOK")?.GetComponent<Button>() is { } ok) ok.OnClick.AddListener(CloseBubble);
        if (BubbleChild("ButtonClose")?.GetComponent<Button>() is { } close) close.OnClick.AddListener(CloseBubble);
    }

    protected override void OnFirstFrame()
    {
        isActiveExpeditionPanel = GameGPS.GetBool(ProfileKeys.IsActiveExpeditionPanel, false);
        ShowUnlocked(isActiveExpeditionPanel);
        PanelClosedInfo?.SetActive(false);

        isOpenSlot[0] = true;
        needBuySlot = GameGPS.GetInt(ProfileKeys.NeedBuySlot, 1);
        for (var j = 0; j < SlotCount; j++)
        {
            isOpenSlot[j] = GameGPS.GetBool(ProfileKeys.IsOpenSlot.For(j), isOpenSlot[j]);
            isBoughtSlot[j] = GameGPS.GetBool(ProfileKeys.IsBoughtSlot.For(j), false);
            if (!isOpenSlot[j]) ShowSlotPicture(j, lockSprite, LockedBackground);
        }

        foreach (var highlight in FG) highlight?.SetActive(false);
        instance = this;
        PanelAppoint?.SetActive(false);
        ChooseMobObj?.SetActive(false);
        textSelectDiff?.SetActive(true);
        RewardsObj?.SetActive(false);
        buttonSkipTutorial?.GameObject.SetActive(false);
        if (PanelClosedInfo != null) PanelPopIn.Shrink(PanelClosedInfo);

        // A damaged count must not become a loop over billions of keys: the roster holds one entry a fighter.
        listCount = Math.Clamp(GameGPS.GetInt(ProfileKeys.ListCount, 0), 0, ProfileKeys.IdAppointList.IdCount);
        var away = isFirstEnterExp ? ExpeditionLinks.SecondsAway : ExpeditionLinks.SecondsInBattle;
        for (var i = 0; i < SlotCount; i++)
        {
            // A saved run can have no more left than the longest run lasts; a damaged figure would overflow the clocks.
            curExpeditiontime[i] = Math.Min(GameGPS.GetFloat(ProfileKeys.CurExpeditiontime.For(i), 0f), ExpeditionRules.Durations.Max()) - away;
            timeFloatExp[i] = GameGPS.GetFloat(ProfileKeys.TimeFloatExp.For(i), 0f);
            isAppoint[i] = GameGPS.GetBool(ProfileKeys.IsAppoint.For(i), false);
            chooseDiff[i] = Math.Clamp(GameGPS.GetInt(ProfileKeys.ChooseDiff.For(i), 0), 0, ExpeditionRules.DifficultyCount - 1);
            playExpedition[i] = GameGPS.GetBool(ProfileKeys.PlayExpedition.For(i), false);
            if (!isOpenSlot[i]) continue;
            if (!playExpedition[i] && curExpeditiontime[i] <= 0f) ShowSlotPicture(i, plusSprite, Color.White);
            else ShowSlotPicture(i, Portrait(SavedSlotFighter(i)), Color.White);
        }
        // A run's remaining time only ever shrinks here; what is left is saved with the rest.
        for (var i = 0; i < SlotCount; i++)
            if (playExpedition[i]) GameGPS.SetFloat(ProfileKeys.CurExpeditiontime.For(i), Math.Max(curExpeditiontime[i], 0f));
        isFirstEnterExp = false;

        for (var k = 0; k < SlotCount; k++) idAppoint[k] = GameGPS.GetInt(ProfileKeys.IdAppoint.For(k), 0);
        idAppointList.Clear();
        for (var i = 0; i < listCount; i++) idAppointList.Add(GameGPS.GetInt(ProfileKeys.IdAppointList.For(i), 0));
        RepairRoster();
        if (playExpedition.Any(p => p)) ExpeditionLinks.Save();
    }

    /// <summary>
    /// A slot on a run and the roster of fighters away are two records; a game stopped between their
    /// saves (older versions saved a send in two steps) can hold one without the other. A run under way
    /// keeps its fighter away, and a fighter away with no run comes back.
    /// </summary>
    private void RepairRoster()
    {
        var repaired = false;
        for (var i = 0; i < SlotCount; i++)
        {
            if (!playExpedition[i]) continue;
            var fighter = SavedSlotFighter(i);
            if (idAppoint[i] != fighter)
            {
                idAppoint[i] = fighter;
                GameGPS.SetInt(ProfileKeys.IdAppoint.For(i), fighter);
                repaired = true;
            }
            if (idAppointList.Contains(fighter)) continue;
            idAppointList.Add(fighter);
            repaired = true;
            Engine.Log.Warning($"Expedition slot {i.ToString(CultureInfo.InvariantCulture)} was on a run without its fighter {fighter.ToString(CultureInfo.InvariantCulture)} away; the fighter is away again.");
        }
        for (var r = idAppointList.Count - 1; r >= 0; r--)
        {
            var fighter = idAppointList[r];
            if (Enumerable.Range(0, SlotCount).Any(i => playExpedition[i] && idAppoint[i] == fighter)) continue;
            idAppointList.RemoveAt(r);
            repaired = true;
            Engine.Log.Warning($"Fighter {fighter.ToString(CultureInfo.InvariantCulture)} was away without a run; the fighter is back.");
        }
        if (repaired) SaveRoster();
    }

    private int SavedSlotFighter(int slot) =>
        GameGPS.GetInt(ProfileKeys.SlotSprite.For(slot), GameGPS.GetInt(ProfileKeys.IdAppoint.For(slot), 0));

    // ---- unlocking and opening slots ---------------------------------------------------------------

    /// <summary>Opens the expedition view for good; also called when the second street's third floor is bought.</summary>
    public void UnlockExpedition()
    {
        isActiveExpeditionPanel = true;
        GameGPS.SetBool(ProfileKeys.IsActiveExpeditionPanel, true);
        ShowUnlocked(true);
        ScalePunch.Play(Panels[0]);
        ExpeditionLinks.Save();
    }

    private void ShowUnlocked(bool unlocked)
    {
        Panels[0]?.SetActive(unlocked);
        Panels[1]?.SetActive(!unlocked);
    }

    /// <summary>Opens slot <paramref name="id"/>; the next purchase then opens the slot after.</summary>
    public void OpenSlot(int id)
    {
        isOpenSlot[id] = true;
        GameGPS.SetBool(ProfileKeys.IsOpenSlot.For(id), true);
        ShowSlotPicture(id, plusSprite, Color.White);
        ScalePunch.Play(slotButton[id]?.GameObject);
        needBuySlot++;
        GameGPS.SetInt(ProfileKeys.NeedBuySlot, needBuySlot);
        ExpeditionLinks.Save();
    }

    /// <summary>What the player's progress opens: the view on the second street, then a slot on each of streets 2 to 4.</summary>
    public void OpenSlotExt()
    {
        var street = ExpeditionLinks.StreetLevel;
        var floors = ExpeditionLinks.FloorsCaptured;
        if (!isActiveExpeditionPanel && ExpeditionRules.Unlocks(street, floors)) UnlockExpedition();
        var slot = ExpeditionRules.ProgressSlot(street, floors);
        if (slot > 0 && !isOpenSlot[slot]) OpenSlot(slot);
    }

    /// <summary>The slot the next purchase opens: the first locked one, or -1 when every slot that can be bought is open.</summary>
    public int NextSlotToBuy()
    {
        for (var i = 1; i < SlotCount; i++)
            if (!isOpenSlot[i]) return i;
        return -1;
    }

    /// <summary>The buy button (true) asks first in the bubble; the bubble's buy button (false) buys for 100 gems.</summary>
    public void BuySlot(bool openPanel)
    {
        if (openPanel)
        {
            SetBubble(Texts.Get("expeditions.slot.askToBuy"), askToBuy: true);
            ShowBubble();
        }
        else
        {
            var slot = NextSlotToBuy();
            if (ExpeditionLinks.Gems > ExpeditionRules.SlotPrice - 1 && slot > 0)
            {
                isOpenSlot[slot] = true;
                isBoughtSlot[slot] = true;
                GameGPS.SetBool(ProfileKeys.IsOpenSlot.For(slot), true);
                GameGPS.SetBool(ProfileKeys.IsBoughtSlot.For(slot), true);
                ShowSlotPicture(slot, plusSprite, Color.White);
                needBuySlot++;
                PanelClosedInfo?.SetActive(false);
                ExpeditionLinks.TakeGems(ExpeditionRules.SlotPrice);
                ExpeditionLinks.PlaySound(SoundManager.Upgrade);
                ScalePunch.Play(slotButton[slot]?.GameObject);
            }
            else
            {
                ExpeditionLinks.PlaySound(SoundManager.Swoosh);
                ExpeditionLinks.Alert(Texts.Get("expeditions.slot.notEnoughGems"));
            }
        }
        GameGPS.SetInt(ProfileKeys.NeedBuySlot, needBuySlot);
        ExpeditionLinks.Save();
    }

    // ---- the slot panel ----------------------------------------------------------------------------------

    /// <summary>A slot button: a locked slot shows its bubble; an open one shows its slot panel.</summary>
    public void OpenPanelAppoint(int id)
    {
        if (!ExpeditionLinks.TutorialPlaying) buttonSkipTutorial?.GameObject.SetActive(false);
        if (!isOpenSlot[id])
        {
            SetBubble(ExpeditionRules.ClosedText(id), askToBuy: false);
            ShowBubble();
            ExpeditionLinks.PlaySound(SoundManager.Swoosh);
            ScalePunch.Play(slotButton[id]?.GameObject);
            return;
        }
        if (PanelRules.Refuses(PanelId.ExpeditionSlot)) return;
        // Only a slot panel that opens moves the tutorial on: its next hand points into that panel.
        ExpeditionLinks.MoveTutorial(ExpeditionTutorialStep.OpenSlot, ExpeditionTutorialStep.OpenChooser);
        _idSlot = id;
        ExpeditionLinks.FightersOnFloors(idOnFloor);
        var wasShown = SlotPanelOpen;
        if (playExpedition[id])
        {
            if (titleText != null) titleText.Text = Texts.Get("expeditions.run.inProgress");
            remainExpTime?.GameObject.SetActive(true);
            ChooseMobObj?.SetActive(false);
            DiffChooseObj?.SetActive(false);
            ShowDiff(chooseDiff[id]);
            PanelAppoint?.SetActive(true);
            var fighter = SavedSlotFighter(id);
            if (avatarPers != null)
            {
                avatarPers.Sprite = FullPicture(fighter);
                avatarPers.GameObject.SetActive(true);
            }
            avatarPlus?.SetActive(false);
            buttonAppoint?.GameObject.SetActive(false);
            if (nameHeroTitle != null) nameHeroTitle.Text = ExpeditionLinks.Name(fighter);
        }
        else
        {
            iSelectDiff[id] = false;
            isAppoint[id] = false;
            if (titleText != null) titleText.Text = Texts.Get("street.floor.assignFighter");
            DiffChooseObj?.SetActive(true);
            textSelectDiff?.SetActive(true);
            remainExpTime?.GameObject.SetActive(false);
            RewardsObj?.SetActive(false);
            ChooseMobObj?.SetActive(false);
            buttonSkip?.GameObject.SetActive(false);
            foreach (var highlight in FG) highlight?.SetActive(false);
            buttonAppoint?.GameObject.SetActive(true);
            if (nameHeroTitle != null) nameHeroTitle.Text = "";
            PanelAppoint?.SetActive(true);
        }
        if (!wasShown && PanelAppoint != null) PanelPopIn.Shrink(PanelAppoint);
        ExpeditionLinks.PlaySound(SoundManager.Swoosh);
        ExpeditionLinks.Save();
    }

    /// <summary>The plus sign: the list of fighters that can go, each one not away and not at work.</summary>
    public void OpenChooseMob()
    {
        if (playExpedition[_idSlot]) return;
        var shown = 0;
        for (var i = 0; i < Heroes.Length; i++)
        {
            if (Heroes[i] is not { } row) continue;
            if (!ExpeditionLinks.Owned(i))
            {
                row.SetActive(false);
                continue;
            }
            row.SetActive(true);
            if (row.GetComponent<UIRect>() is { } rect)
                rect.AnchoredPosition = rect.AnchoredPosition with { Y = shown * heroRowHeight + heroRowHeight / 2 };
            shown++;
            if (avatarHeroes[i] is { } portrait) portrait.Sprite = Portrait(i);
            if (nameHero[i] is { } name) name.Text = ExpeditionLinks.Name(i);
            if (buttonHeroes[i] is { } button)
            {
                if (button.GetComponent<IdChooseHelper>() is { } helper)
                {
                    helper.id = i;
                    helper.idSlot = _idSlot;
                }
                button.Interactable = CanGo(i);
                // A fighter that cannot go says why: away already, or at work on a floor.
                if (button.GameObject.GetComponentInChildren<Label>(includeInactive: true) is { } caption)
                    caption.Text = idAppointList.Contains(i) ? Texts.Get("expeditions.away")
                        : idOnFloor.Contains(i) ? Texts.Get("expeditions.atWork") : Texts.Get("expeditions.choose");
            }
        }
        noFighters?.SetActive(shown == 0);
        if (_scrollbar?.Content is { } content) content.SizeDelta = content.SizeDelta with { Y = shown * heroRowHeight };
        if (_scrollbar != null) _scrollbar.ScrollOffset = 0f;
        if (ChooseMobObj != null)
        {
            PanelPopIn.Shrink(ChooseMobObj);
            ChooseMobObj.SetActive(true);
        }
        // Once the rows are laid out, so the tutorial's hand finds the first fighter who may go.
        ExpeditionLinks.MoveTutorial(ExpeditionTutorialStep.OpenChooser, ExpeditionTutorialStep.ChooseFighter);
        ExpeditionLinks.PlaySound(SoundManager.Swoosh);
    }

    /// <summary>The list's close button: back to the slot panel without choosing.</summary>
    public void CloseChooseMob()
    {
        ChooseMobObj?.SetActive(false);
        ExpeditionLinks.PlaySound(SoundManager.Swoosh);
    }

    /// <summary>A fighter can be sent when it is neither away already nor working on a floor.</summary>
    public bool CanGo(int fighterId) => !idAppointList.Contains(fighterId) && !idOnFloor.Contains(fighterId);

    /// <summary>A row of the fighter list: that fighter for the shown slot.</summary>
    public void Appoint(int id, int idSlot)
    {
        _ = idSlot; // the shown slot decides
        if (playExpedition[_idSlot] || !CanGo(id)) return;
        ExpeditionLinks.MoveTutorial(ExpeditionTutorialStep.ChooseFighter, ExpeditionTutorialStep.ChooseTime);
        if (avatarPers != null) avatarPers.Sprite = FullPicture(id);
        ChooseMobObj?.SetActive(false);
        idAppoint[_idSlot] = id;
        isAppoint[_idSlot] = true;
        if (nameHeroTitle != null) nameHeroTitle.Text = ExpeditionLinks.Name(id);
        ExpeditionLinks.PlaySound(SoundManager.Appoint);
        ScalePunch.Play(avatarPers?.GameObject);
    }

    /// <summary>The reward preview of difficulty <paramref name="id"/>.</summary>
    public void ShowDiff(int id)
    {
        textSelectDiff?.SetActive(false);
        RewardsObj?.SetActive(true);
        GoldKeyObj?.SetActive(id >= 1);
        HeroObj?.SetActive(id == 2);
        CommonKeyObj?.SetActive(id <= 1);
        // Each cell the difficulty shows, with its figure from the rules; the others keep their last text.
        // Any other number shows the hardest run.
        var d = id is >= 0 and < ExpeditionRules.DifficultyCount ? id : ExpeditionRules.DifficultyCount - 1;
        var chances = Rules.Current.Expeditions.Difficulties[d];
        SetText(runesCount, ExpeditionRules.RuneRange(d));
        if (d <= 1) SetText(keyCommonChance, ExpeditionRules.Percent(chances.CommonKeyPercent));
        if (d >= 1) SetText(keyGoldChance, ExpeditionRules.Percent(chances.GoldKeyPercent));
        if (d == 2) SetText(heroChance, ExpeditionRules.Percent(chances.FighterPercent));
        for (var i = 0; i < FG.Length; i++) FG[i]?.SetActive(i == id);
        CentrePreview();
    }

    /// <summary>Where the row of the reward preview's shown cells is centred, and how far apart they stand.</summary>
    public float previewCentreX = 470f;
    public float previewStep = 250f;

    // A difficulty hides some of the preview's cells; those left stand side by side in the middle, with no gap.
    private void CentrePreview()
    {
        GameObject?[] cells = [runesCount?.Transform.Parent?.GameObject, CommonKeyObj, GoldKeyObj, HeroObj];
        var shown = cells.Count(c => c is { ActiveSelf: true });
        var k = 0;
        foreach (var cell in cells)
        {
            if (cell is not { ActiveSelf: true } || cell.GetComponent<UIRect>() is not { } rect) continue;
            rect.AnchoredPosition = rect.AnchoredPosition with { X = previewCentreX + (k++ - (shown - 1) / 2f) * previewStep };
        }
    }

    /// <summary>A difficulty button: how long the shown slot's expedition lasts and what it may bring.</summary>
    public void ChooseDifficulty(int id)
    {
        if (playExpedition[_idSlot]) return;
        if (ExpeditionLinks.TutorialHolds)
        {
            if (ExpeditionLinks.TutorialStep != ExpeditionTutorialStep.ChooseTime || id != ExpeditionTutorialStep.TutorialTimeId)
            {
                RefuseForTutorial(id);
                return;
            }
            TutorialScript.ExpTutorial(ExpeditionTutorialStep.StartExpedition);
        }
        ShowDiff(id);
        chooseDiff[_idSlot] = id;
        GameGPS.SetInt(ProfileKeys.ChooseDiff.For(_idSlot), id);
        iSelectDiff[_idSlot] = true;
        ExpeditionLinks.PlaySound(SoundManager.Swoosh);
        ScalePunch.Play(diffButton[id]?.GameObject);
    }

    /// <summary>The tutorial's expedition has one length: a tap on another is refused with the length it wants.</summary>
    private void RefuseForTutorial(int id)
    {
        if (ExpeditionLinks.TutorialStep != ExpeditionTutorialStep.ChooseTime)
        {
            TutorialScript.Refused("the difficulty " + id.ToString(CultureInfo.InvariantCulture));
            return;
        }
        var wanted = diffButton[ExpeditionTutorialStep.TutorialTimeId]?.GameObject.FindChild("Text")?.GetComponent<Label>()?.PlainText ?? "";
        TutorialScript.Refused("the difficulty " + id.ToString(CultureInfo.InvariantCulture),
            Texts.Get("tutorial.expedition.chooseThis", ("time", wanted)));
        ScalePunch.Play(diffButton[ExpeditionTutorialStep.TutorialTimeId]?.GameObject);
    }

    /// <summary>The send button sends the chosen fighter away (false); at start, true sets a saved run going again.</summary>
    public void AppointSlot(bool isInit)
    {
        if (isInit)
        {
            ExpeditionLinks.Save();
            return;
        }
        if (!CanSend()) return;
        // The slot, the fighters' slots and the roster change together: one save, after all of them.
        using var oneSave = GameGPS.OneSave();
        ExpeditionLinks.MoveTutorial(ExpeditionTutorialStep.StartExpedition, ExpeditionTutorialStep.CollectExpedition);
        var slot = _idSlot;
        var fighter = idAppoint[slot];
        ShowSlotPicture(slot, Portrait(fighter), Color.White);
        GameGPS.SetInt(ProfileKeys.SlotSprite.For(slot), fighter);
        playExpedition[slot] = true;
        ChooseMobObj?.SetActive(false);
        curExpeditiontime[slot] = expeditionTime[chooseDiff[slot]];
        GameGPS.SetBool(ProfileKeys.IsAppoint.For(slot), isAppoint[slot]);
        GameGPS.SetBool(ProfileKeys.PlayExpedition.For(slot), true);
        GameGPS.SetFloat(ProfileKeys.CurExpeditiontime.For(slot), curExpeditiontime[slot]);
        OpenPanelAppoint(slot); // the open panel turns to the run under way
        for (var k = 0; k < SlotCount; k++) GameGPS.SetInt(ProfileKeys.IdAppoint.For(k), idAppoint[k]);
        idAppointList.Add(fighter);
        SaveRoster();
        ExpeditionLinks.Report("expedition_start fighter=" + fighter.ToString(CultureInfo.InvariantCulture));
        ExpeditionLinks.Report("expedition_difficulty difficulty=" + chooseDiff[slot].ToString(CultureInfo.InvariantCulture));
        ExpeditionLinks.PlaySound(SoundManager.Appoint);
        ScalePunch.Play(slotButton[slot]?.GameObject);
        // The slot is under the open panel: the fighter setting off answers where the player looks.
        if (avatarPers != null)
        {
            ActionEffects.Flash(avatarPers.GameObject);
            ActionEffects.Burst(ActionEffects.CenterOf(avatarPers.GameObject), 14);
        }
        ExpeditionLinks.Save();
    }

    /// <summary>A fighter and a difficulty are chosen for the shown slot, and the fighter is free to go.</summary>
    public bool CanSend() =>
        !playExpedition[_idSlot] && isAppoint[_idSlot] && iSelectDiff[_idSlot] && CanGo(idAppoint[_idSlot]);

    /// <summary>The slot panel's close button; a slot that was not sent forgets the fighter chosen.</summary>
    public void CloseAppoint()
    {
        if (ExpeditionLinks.TutorialHolds) return;
        PanelAppoint?.SetActive(false);
        ChooseMobObj?.SetActive(false);
        if (!playExpedition[_idSlot])
        {
            idAppoint[_idSlot] = 0;
            isAppoint[_idSlot] = false;
        }
        ExpeditionLinks.PlaySound(SoundManager.Swoosh);
    }

    // ---- collecting ----------------------------------------------------------------------------------------

    /// <summary>
    /// Ends the shown slot's run and pays its reward: the collect button when the time is up (false), the
    /// skip button for gems before it (true).
    /// </summary>
    public void Collect(bool skip)
    {
        var s = _idSlot;
        if (!playExpedition[s]) return;
        if (!skip && curExpeditiontime[s] > 0f) return;
        ExpeditionLinks.Report("expedition_collect slot=" + s.ToString(CultureInfo.InvariantCulture));
        var tutorial = ExpeditionLinks.TutorialPlaying;
        if (skip)
        {
            var price = tutorial ? 0 : ExpeditionRules.SkipPrice(Math.Max(curExpeditiontime[s], 0f));
            if (price > ExpeditionLinks.Gems) return;
            ExpeditionLinks.TakeGems(price);
        }
        ExpeditionLinks.MoveTutorial(ExpeditionTutorialStep.CollectExpedition, ExpeditionTutorialStep.CloseResult);

        var fighter = idAppoint[s];
        playExpedition[s] = false;
        var at = idAppointList.IndexOf(fighter);
        if (at >= 0) idAppointList.RemoveAt(at);
        idAppoint[s] = 0;
        isAppoint[s] = false;
        GameGPS.SetBool(ProfileKeys.IsAppoint.For(s), false);
        curExpeditiontime[s] = 0f;
        timeFloatExp[s] = 0f;
        GameGPS.SetFloat(ProfileKeys.CurExpeditiontime.For(s), 0f);
        GameGPS.SetFloat(ProfileKeys.TimeFloatExp.For(s), 0f);
        for (var k = 0; k < SlotCount; k++) GameGPS.SetInt(ProfileKeys.IdAppoint.For(k), idAppoint[k]);
        SaveRoster();
        GameGPS.SetBool(ProfileKeys.PlayExpedition.For(s), false);

        ShowSlotPicture(s, plusSprite, Color.White);
        PanelAppoint?.SetActive(false);

        var difficulty = chooseDiff[s];
        var reward = ExpeditionLinks.PaysTutorialReward(difficulty)
            ? ExpeditionReward.Tutorial
            : ExpeditionReward.Draw(difficulty, Engine.Random);
        Pay(reward);
        ShowReward(difficulty, reward, reward == ExpeditionReward.Tutorial);
        if (!tutorial)
            ExpeditionLinks.Report("expedition_reward difficulty=" + difficulty.ToString(CultureInfo.InvariantCulture) +
                " runes=" + reward.Runes.ToString(CultureInfo.InvariantCulture) +
                " common=" + reward.CommonKeys.ToString(CultureInfo.InvariantCulture) +
                " gold=" + reward.GoldKeys.ToString(CultureInfo.InvariantCulture) +
                " hero=" + reward.Heroes.ToString(CultureInfo.InvariantCulture));
        ExpeditionLinks.PlaySound(SoundManager.OpenChest);
        ExpeditionLinks.Save();
    }

    /// <summary>Keys first, then the fighter, then the runes.</summary>
    private static void Pay(ExpeditionReward reward)
    {
        if (reward.CommonKeys > 0) ExpeditionLinks.AddItem(ItemNames.CommonKey, reward.CommonKeys);
        if (reward.GoldKeys > 0) ExpeditionLinks.AddItem(ItemNames.GoldKey, reward.GoldKeys);
        for (var i = 0; i < reward.Heroes; i++) ExpeditionLinks.AddHero(ExpeditionReward.HeroId);
        if (reward.Runes > 0) ExpeditionLinks.AddRunes(reward.Runes);
    }

    private static void ShowReward(int difficulty, ExpeditionReward reward, bool tutorial)
    {
        if (PopUpExpedition.Instance is not { } popup) return;
        if (tutorial) popup.OpenRewardExpeditionTutorial();
        else if (difficulty == 0) popup.OpenRewardExpeditionEasy(reward.Runes, reward.CommonKeys);
        else if (difficulty == 1) popup.OpenRewardExpeditionMedium(reward.Runes, reward.CommonKeys, reward.GoldKeys);
        else popup.OpenRewardExpeditionHard(reward.Runes, reward.GoldKeys, reward.Heroes);
    }

    private void SaveRoster()
    {
        listCount = idAppointList.Count;
        GameGPS.SetInt(ProfileKeys.ListCount, listCount);
        for (var i = 0; i < idAppointList.Count; i++) GameGPS.SetInt(ProfileKeys.IdAppointList.For(i), idAppointList[i]);
    }

    // ---- every frame ---------------------------------------------------------------------------------------

    protected override void OnFrame()
    {
        OpenSlotExt();
        if (buttonBuySlot != null)
        {
            buttonBuySlot.Interactable = NextSlotToBuy() > 0 && ExpeditionLinks.Gems >= ExpeditionRules.SlotPrice;
            buttonBuySlot.GameObject.SetActive(!SlotPanelOpen);
        }
        AnimateBubble();
        if (listCount != idAppointList.Count) SaveRoster();

        var anyRunning = false;
        var real = Engine.Time.UnscaledDeltaTime;
        for (var i = 0; i < SlotCount; i++)
        {
            if (curExpeditiontime[i] <= 0f) continue;
            curExpeditiontime[i] -= real;
            GameGPS.SetFloat(CurExpeditiontimeKeys[i], curExpeditiontime[i]);
            anyRunning = true;
        }
        var shown = _idSlot;
        var showCollect = playExpedition[shown] && curExpeditiontime[shown] <= 0f;
        buttonCollect?.GameObject.SetActive(showCollect);
        _ = anyRunning;

        if (!ExpeditionLinks.Paused)
            for (var i = 0; i < SlotCount; i++)
            {
                if (!playExpedition[i]) continue;
                timerExpSpan[i] = TimeSpan.FromSeconds(Math.Max(curExpeditiontime[i], 0f));
                timeFloatExp[i] = curExpeditiontime[i];
                GameGPS.SetFloat(TimeFloatExpKeys[i], timeFloatExp[i]);
            }

        ShowShownSlot(shown);
        for (var i = 0; i < SlotCount; i++) ShowSlotLabel(i);

        if (PanelAppoint is { ActiveSelf: true } slotPanel) PanelPopIn.Grow(slotPanel);
        if (ChooseMobObj is { ActiveSelf: true } list) PanelPopIn.Grow(list);
        if (buttonAppoint != null) buttonAppoint.Interactable = CanSend();
    }

    private void ShowShownSlot(int s)
    {
        var running = playExpedition[s] && curExpeditiontime[s] > 0f;
        if (playExpedition[s] && running)
        {
            var tutorial = ExpeditionLinks.TutorialPlaying;
            priceSkip = ExpeditionRules.SkipPrice(curExpeditiontime[s]);
            textSkipPrice?.SetText(priceSkip, static price => price.ToString(CultureInfo.InvariantCulture));
            remainExpTime?.SetText((GameManager.lang, ExpeditionRules.ClockFace(curExpeditiontime[s])),
                static k => Texts.Get("expeditions.run.remaining") + ExpeditionRules.Clock(k.Item2));
            buttonSkip?.GameObject.SetActive(!tutorial);
            buttonSkipTutorial?.GameObject.SetActive(tutorial);
            if (buttonSkip != null) buttonSkip.Interactable = ExpeditionLinks.Gems >= priceSkip && !tutorial;
        }
        else if (playExpedition[s])
        {
            SetText(remainExpTime, Texts.Get("expeditions.run.done"));
            buttonSkip?.GameObject.SetActive(false);
            buttonSkipTutorial?.GameObject.SetActive(false);
        }
        else
        {
            buttonSkip?.GameObject.SetActive(false);
            buttonSkipTutorial?.GameObject.SetActive(false);
            avatarPers?.GameObject.SetActive(isAppoint[s]);
            avatarPlus?.SetActive(!isAppoint[s]);
        }
    }

    /// <summary>
    /// The text under slot <paramref name="i"/>, as <see cref="SlotLabel"/> words it, composed again only
    /// when what it says changes: the slot's state, the seconds its clock shows, or the language.
    /// </summary>
    private void ShowSlotLabel(int i)
    {
        if (textTimerSlot[i] is not { } label) return;
        var look = SlotLook(i);
        label.SetText((look, GameManager.lang), static k => SlotText(k.look));
    }

    /// <summary>The text under slot <paramref name="i"/>: its clock, "Claim", "Appoint" or "Closed".</summary>
    public string SlotLabel(int i) => SlotText(SlotLook(i));

    /// <summary>All a slot's label depends on besides the language.</summary>
    private (bool Running, bool Playing, bool Open, (int Minutes, int Seconds) Clock) SlotLook(int i)
    {
        var running = playExpedition[i] && curExpeditiontime[i] > 0f;
        return (running, playExpedition[i], isOpenSlot[i], running ? ExpeditionRules.ClockFace(curExpeditiontime[i]) : default);
    }

    private static string SlotText((bool Running, bool Playing, bool Open, (int Minutes, int Seconds) Clock) look)
    {
        if (look.Running) return ExpeditionRules.Clock(look.Clock);
        if (look.Playing) return Texts.Get("common.claim");
        return look.Open ? Texts.Get("expeditions.slot.appoint") : "<color=#FF754C>" + Texts.Get("expeditions.slot.closed") + "</color>";
    }

    /// <summary>The skip price of slot <paramref name="i"/> while its run is under way, else 0.</summary>
    public int SkipPriceOf(int i) =>
        playExpedition[i] && curExpeditiontime[i] > 0f ? ExpeditionRules.SkipPrice(curExpeditiontime[i]) : 0;

    // ---- the locked bubble -------------------------------------------------------------------------------------

    private GameObject? BubbleChild(string name) => PanelClosedInfo?.FindChild(name);

    private void SetBubble(string text, bool askToBuy)
    {
        if (BubbleChild("TextClosed")?.GetComponent<Label>() is { } label) label.Text = text;
        BubbleChild("ButtonOK")?.SetActive(!askToBuy);
        BubbleChild("ButtonBuy")?.SetActive(askToBuy);
    }

    private void ShowBubble()
    {
        if (PanelClosedInfo == null) return;
        if (!PanelClosedInfo.ActiveSelf) PanelPopIn.Shrink(PanelClosedInfo);
        PanelClosedInfo.SetActive(true);
    }

    /// <summary>The bubble's OK button and its cross.</summary>
    public void CloseBubble()
    {
        if (PanelClosedInfo is not { ActiveSelf: true } bubble) return;
        bubble.SetActive(false);
        ExpeditionLinks.PlaySound(SoundManager.Swoosh);
    }

    private void AnimateBubble()
    {
        if (PanelClosedInfo == null) return;
        if (!PanelClosedInfo.ActiveSelf) PanelPopIn.Shrink(PanelClosedInfo);
        else PanelPopIn.Grow(PanelClosedInfo, BubbleStep);
    }

    // ---- pictures ------------------------------------------------------------------------------------------------

    private void ShowSlotPicture(int slot, Sprite? picture, Color background)
    {
        if (Slot[slot] is { } image) image.Sprite = picture;
        if (SlotBG[slot] is { } bg) bg.Color = bg.Color with { A = background.A };
    }

    private Sprite? Portrait(int id) => id >= 0 && id < portraits.Length ? portraits[id] : null;

    private Sprite? FullPicture(int id) => id >= 0 && id < fullPictures.Length ? fullPictures[id] : null;

    private static void SetText(Label? label, string text)
    {
        if (label != null && label.Text != text) label.Text = text;
    }
}
