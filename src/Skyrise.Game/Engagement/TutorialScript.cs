using Skyrise.Game.Catalogue;
using Skyrise.Game.Translation;
using System.Globalization;
using System.Numerics;
using Skyrise.Engine;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Presentation;
using Skyrise.Game.State;

namespace Skyrise.Game.Engagement;

/// <summary>
/// The main and the expedition tutorial: a text panel and two pointing hands that walk a new player
/// through the game, moved on by the player's own actions in the other panels. Their progress is
/// process-wide because the profile store's save and the start-up read it: nothing is saved until the
/// main tutorial is over, nor during the middle steps of the expedition tutorial. One component per
/// scene (every street and the battle).
/// </summary>
public class TutorialScript : Component
{
    public const float PanelStep = 2f / 31f;
    public const float ExpeditionStartDelay = 2f;

    /// <summary>The main tutorial is finished; saved as "isTutOver".</summary>
    public static bool isTutOver;

    /// <summary>The main tutorial's step; starts at 0 every run, not saved.</summary>
    public static int stage;

    /// <summary>The street the expedition tutorial plays on: the one the expeditions unlock on (the second).</summary>
    public static Street ExpeditionTutorialStreet => Street.OfNumber(Rules.Current.Expeditions.Unlock.Street);

    /// <summary>The player is on the expedition tutorial's street.</summary>
    public static bool OnExpeditionTutorialStreet => Street.OfNumber(TutorialLinks.StreetLevel) == ExpeditionTutorialStreet;

    /// <summary>The expedition tutorial is running on its street: the panels it does not point at stay shut.</summary>
    public static bool ExpeditionTutorialHolds => OnExpeditionTutorialStreet && isPlayExtTut;

    /// <summary>The expedition tutorial is running; saved as "isPlayExtTut" only when it ends.</summary>
    public static bool isPlayExtTut;

    /// <summary>The expedition tutorial's step; not saved.</summary>
    public static int stageExp;

    /// <summary>The expedition tutorial is finished; saved as "tutExtOver".</summary>
    public static bool tutExtOver;

    /// <summary>The main tutorial's texts in the current language.</summary>
    public static string[] texts = new string[TutorialTexts.Count];

    /// <summary>The index of the text opened last.</summary>
    public static int curText;

    public static bool isSend19;
    public static bool isSend24;
    public static bool isTutStart;

    public static TutorialScript? _internal;

    /// <summary>What the tutorial refused last and why, for the automation dump; empty when nothing was refused.</summary>
    public static string lastRefusal = "";

    /// <summary>
    /// A panel refused an action because of the tutorial: the dump says what and why, and the alert tells the
    /// player what the step wants instead (<paramref name="wants"/>, in the current language, when the
    /// refusing panel knows it; else where the hand points, or to follow the tips).
    /// </summary>
    public static void Refused(string what, string? wants = null)
    {
        lastRefusal = what + " (the tutorial is at stage " + stage.ToString(CultureInfo.InvariantCulture) +
            (isPlayExtTut && !tutExtOver ? ", expedition step " + stageExp.ToString(CultureInfo.InvariantCulture) : "") + ")";
        if (GameEngine.HasCurrent) GameEngine.Current.Log.Info("tutorial refused: " + lastRefusal);
        // The player sees and hears why nothing opened: the alert shakes the button with the refusal buzz.
        HeaderUI._TextAllert(wants ?? (HandUIParent._internal?.HandUI is { ActiveInHierarchy: true }
            ? Texts.Get("tutorial.tapWhereHandPoints")
            : Texts.Get("tutorial.followHints")));
    }

    // ---- scene parts ------------------------------------------------------------------------------

    /// <summary>The text panel; its child "Text" is the label.</summary>
    public GameObject? PanelTutorial;
    public Label? Text;

    /// <summary>"Tap to continue" under the text; hidden while the text waits for the hand's button instead.</summary>
    public GameObject? TapHint;

    /// <summary>
    /// Where the text panel may stand (centres on the canvas), best first; empty keeps it where it was built.
    /// Each frame it takes the first place that leaves every <see cref="keepClear"/> object and the hand's
    /// button uncovered, so a tip never hides the quest line or the title of the popup it explains.
    /// </summary>
    public Vector2[] panelPlaces = [];

    /// <summary>What the text panel must never cover while it shows: the quest line and the panels' titles.</summary>
    public List<UIRect> keepClear = new();

    /// <summary>The last text index the current stage may show.</summary>
    public int textsOnStage;

    /// <summary>A tap opens the next text.</summary>
    public bool checkUpdate;

    /// <summary>The marker the interface hand was sent to last.</summary>
    public GameObject? needObj;

    private GameObject? pointed;

    /// <summary>The battle hint was dismissed in this battle scene.</summary>
    public bool isOverInBattle;

    /// <summary>The expedition tutorial's delayed start is scheduled in this scene.</summary>
    public bool isStartExpTut;

    internal static void ResetStatics()
    {
        isTutOver = false;
        stage = TutorialStage.OpenFloorPanel;
        isPlayExtTut = false;
        stageExp = 0;
        tutExtOver = false;
        texts = new string[TutorialTexts.Count];
        curText = 0;
        isSend19 = isSend24 = isTutStart = false;
        _internal = null;
        lastRefusal = "";
    }

    private static void Report(string what)
    {
        if (GameEngine.HasCurrent) GameEngine.Current.Log.Info("analytics: " + what);
    }

    /// <summary>
    /// The main tutorial's quiet move: from stage <paramref name="from"/> straight to <paramref name="to"/>
    /// (a text read, a battle won), without the report and the hands of <see cref="Advance"/>. Besides
    /// the reset, these two are the only writers of <see cref="stage"/>, so it only ever holds a named stage.
    /// </summary>
    public static bool Skip(int from, int to)
    {
        if (stage != from) return false;
        stage = to;
        return true;
    }

    /// <summary>
    /// The way the main tutorial moves on: when it stands at <paramref name="from"/> (a
    /// <see cref="TutorialStage"/>), it goes to the next stage and reports <paramref name="step"/> to
    /// analytics; the hands that pointed at the finished step go. True when it moved. Callers that act only
    /// during the tutorial test <see cref="isTutOver"/> themselves.
    /// </summary>
    public static bool Advance(int from, string step)
    {
        if (stage != from) return false;
        stage = TutorialStage.After(from);
        lastRefusal = "";
        HandUIParent._DisActiveHandUI();
        HandUIParent._DisActiveHand();
        Report("tutorial_step stage=" + from.ToString(CultureInfo.InvariantCulture) + " " + step);
        return true;
    }

    // ---- lifecycle ----------------------------------------------------------------------------------

    protected override void OnCreated()
    {
        _internal = this;
        texts = TutorialTexts.For(GameManager.lang);
        isPlayExtTut = GameGPS.GetBool(ProfileKeys.IsPlayExtTut, isPlayExtTut);
        tutExtOver = GameGPS.GetBool(ProfileKeys.TutExtOver, tutExtOver);
    }

    protected override void OnDestroyed()
    {
        if (_internal == this) _internal = null;
    }

    protected override void OnFirstFrame()
    {
        if (PanelTutorial == null) return;
        PanelTutorial.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        PanelTutorial.SetActive(false);
    }

    private bool InBattle => Engine.Scenes.Active?.Name == GameManager.BattleSceneName;

    /// <summary>The text panel is shown at full size.</summary>
    public bool PanelAtFullSize => PanelTutorial is { ActiveSelf: true } p && p.Transform.LocalScale.X >= 1f;

    public bool PanelShown => PanelTutorial is { ActiveSelf: true };

    protected override void OnFrame()
    {
        PopPanel();
        PlacePanel();
        var tap = Engine.Input.GetButtonDown(0);
        var inBattle = InBattle;
        var readsTip = tap && !TapTakenByButton();
        if (!isTutOver) MainTutorial(tap, inBattle);
        if (readsTip && checkUpdate && !inBattle) OpenPanelTutorial(curText + 1);
        if (!tutExtOver) ExpeditionTutorial(readsTip, inBattle);
    }

    /// <summary>
    /// This frame's press went down on a button outside the text panel (a popup's claim, a panel's button):
    /// that tap is the button's, so it does not also turn the tip over unread.
    /// </summary>
    private bool TapTakenByButton()
    {
        if ((Engine.InputDispatcher as PointerDispatcher)?.LastPressed is not { } hit) return false;
        for (var t = hit.Transform; t != null; t = t.Parent)
        {
            if (t.GameObject == PanelTutorial) return false;
            if (t.GameObject.GetComponent<Button>() != null) return true;
        }
        return false;
    }

    private void PopPanel()
    {
        if (PanelTutorial == null) return;
        if (!PanelTutorial.ActiveSelf)
        {
            PanelPopIn.Shrink(PanelTutorial);
            return;
        }
        PanelPopIn.Grow(PanelTutorial, PanelStep);
    }

    // ---- the text panel -------------------------------------------------------------------------------

    private void PlacePanel()
    {
        if (panelPlaces.Length == 0 || PanelTutorial is not { ActiveSelf: true } panel) return;
        var rect = panelRect ??= panel.RequireComponent<UIRect>();
        var place = TipPlacement.Choose(GrownPlaces(rect.SizeDelta.Y), rect.SizeDelta, Covered());
        if (rect.AnchoredPosition != place) rect.AnchoredPosition = place;
    }

    /// <summary>
    /// The places for a panel grown to <paramref name="height"/> by a long text: a place in the upper half
    /// keeps its top edge (under the quest line), one in the lower half its foot (above the screen's edge).
    /// </summary>
    private Vector2[] GrownPlaces(float height)
    {
        var grow = (height - builtHeight) / 2f;
        if (grow <= 0f) return panelPlaces;
        if (grownPlaces.Length != panelPlaces.Length) grownPlaces = new Vector2[panelPlaces.Length];
        for (var i = 0; i < panelPlaces.Length; i++)
        {
            var p = panelPlaces[i];
            grownPlaces[i] = p with { Y = p.Y < Skyrise.Engine.UI.Canvas.DesignHeight / 2f ? p.Y + grow : p.Y - grow };
        }
        return grownPlaces;
    }

    private Vector2[] grownPlaces = [];

    /// <summary>
    /// The panel grows to its text: every line inside with room round it and above "Tap to continue",
    /// never a smaller font. It never shrinks below its built height.
    /// </summary>
    private void FitPanelToText()
    {
        if (PanelTutorial?.GetComponent<UIRect>() is not { } panel || Text?.GetComponent<UIRect>() is not { } text) return;
        if (builtHeight <= 0f)
        {
            builtHeight = panel.SizeDelta.Y;
            textTop = text.AnchoredPosition.Y - text.SizeDelta.Y / 2f;
            textFoot = builtHeight - (text.AnchoredPosition.Y + text.SizeDelta.Y / 2f);
            hintFoot = TapHint?.GetComponent<UIRect>() is { } h ? builtHeight - h.AnchoredPosition.Y : 0f;
        }
        var needed = Text.PreferredHeight + TextRoom;
        var textHeight = MathF.Max(builtHeight - textTop - textFoot, needed);
        var height = textTop + textHeight + textFoot;
        panel.SizeDelta = panel.SizeDelta with { Y = height };
        text.SizeDelta = text.SizeDelta with { Y = textHeight };
        text.AnchoredPosition = text.AnchoredPosition with { Y = textTop + textHeight / 2f };
        if (TapHint?.GetComponent<UIRect>() is { } hint) hint.AnchoredPosition = hint.AnchoredPosition with { Y = height - hintFoot };
    }

    // The room a text keeps above and below its lines inside its rect.
    private const float TextRoom = 24f;

    // The panel as built: its height and where its text and hint stand from its top and foot.
    private float builtHeight, textTop, textFoot, hintFoot;

    /// <summary>The rects the panel must leave uncovered now: each shown keep-clear object and the button the hand points at.</summary>
    private List<RectF> Covered()
    {
        covered.Clear();
        foreach (var item in keepClear)
            if (item.GameObject.ActiveInHierarchy) covered.Add(item.ScreenRect);
        if (explained is { GameObject.ActiveInHierarchy: true }) covered.Add(explained.ScreenRect);
        if (HandUIParent._internal?.HandUI is { ActiveInHierarchy: true } && needObj?.GetComponent<UIRect>() is { } target && target.GameObject.ActiveInHierarchy)
            covered.Add(target.ScreenRect);
        return covered;
    }

    // The button the shown text talks about (the tip on slots names the buy-slot button): kept in sight.
    private UIRect? explained;

    private readonly List<RectF> covered = new();
    private UIRect? panelRect;

    /// <summary>Opens text <paramref name="numText"/>, or hides the panel when the stage allows no text that far.</summary>
    public void OpenPanelTutorial(int numText)
    {
        curText = numText;
        if (TutorialTexts.LastTextOf(stage) is { } last) textsOnStage = last;
        if (numText > textsOnStage || numText < 0 || numText >= texts.Length)
        {
            HidePanel();
            checkUpdate = false;
            return;
        }
        ShowText(texts[numText]);
        checkUpdate = true;
    }

    /// <summary>Pops the panel in with a swoosh; a shown panel stays as it is.</summary>
    private void ShowPanel()
    {
        if (PanelTutorial == null || PanelTutorial.ActiveSelf) return;
        PanelTutorial.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        PanelTutorial.SetActive(true);
        SoundManager._PlaySound(SoundManager.Swoosh);
    }

    private void HidePanel() => PanelTutorial?.SetActive(false);

    /// <summary>
    /// Shows <paramref name="text"/>; a new text on a panel already shown bounces it with a swoosh, so it is
    /// seen to change. <paramref name="tapMovesOn"/> false: the text explains the hand's button, and a tap on
    /// it does nothing, so it does not ask for one.
    /// </summary>
    private void ShowText(string text, bool tapMovesOn = true, GameObject? explains = null)
    {
        TapHint?.SetActive(tapMovesOn);
        explained = explains?.RequireComponent<UIRect>();
        var changed = Text != null && Text.Text != text;
        if (Text != null) Text.Text = text;
        FitPanelToText();
        if (changed && PanelTutorial is { ActiveSelf: true } panel)
        {
            panel.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1f);
            SoundManager._PlaySound(SoundManager.Swoosh);
        }
        ShowPanel();
    }

    // ---- the main tutorial ------------------------------------------------------------------------------

    private void MainTutorial(bool tap, bool inBattle)
    {
        if (inBattle)
        {
            BattleHint(tap);
            return;
        }
        if (curText <= 0)
        {
            if (!isTutStart)
            {
                Report("tutorial_start");
                isTutStart = true;
            }
            OpenPanelTutorial(0);
        }
        if (tap) TapRules();
        CheckStage(tap);
    }

    /// <summary>The battle's hint, until the first tap in this battle.</summary>
    private void BattleHint(bool tap)
    {
        if (Text != null) Text.Text = TutorialTexts.BattleHint(GameManager.lang);
        if (tap) isOverInBattle = true;
        if (isOverInBattle)
        {
            HidePanel();
            HandUIParent._DisActiveHand();
            return;
        }
        ShowPanel();
        PointWorld(TutorialMarkers.PointerBattle);
    }

    private static void TapRules()
    {
        switch (stage)
        {
            case TutorialStage.QuestText:
                Skip(TutorialStage.QuestText, TutorialStage.OpenShop);
                Report("tutorial_step stage=3 key explained");
                break;
            case TutorialStage.NewFighterText:
            case TutorialStage.AppointedText:
                Report("tutorial_step stage=" + stage.ToString(CultureInfo.InvariantCulture) + " text read");
                Skip(stage, TutorialStage.After(stage));
                break;
            case TutorialStage.IncomeText when curText <= 10:
                Report("tutorial_text " + curText.ToString(CultureInfo.InvariantCulture));
                break;
            case TutorialStage.RunesText:
            case TutorialStage.RuneWinText:
            case TutorialStage.UpgradeText:
                Skip(stage, TutorialStage.After(stage));
                break;
        }
    }

    /// <summary>What the current stage shows.</summary>
    public void CheckStage(bool tap)
    {
        switch (stage)
        {
            case TutorialStage.OpenFloorPanel:
                if (TutorialLinks.FloorCaptured(0))
                {
                    Advance(TutorialStage.OpenFloorPanel, "first floor active");
                    break;
                }
                if (curText > 2) PointWorld(TutorialMarkers.PointHand0);
                break;
            case TutorialStage.BuyFirstFloor:
                HandUIParent._DisActiveHand();
                PointInterface("UIPointer0", -42f);
                break;
            case TutorialStage.CloseReward:
                PointInterface("UIPointer2", 17f);
                break;
            case TutorialStage.QuestText:
                OpenText(4);
                break;
            case TutorialStage.OpenShop:
                PointInterface("UIPointer3", 180f);
                break;
            case TutorialStage.OpenFirstChest:
                PointInterface("UIPointer4", 0f);
                break;
            case TutorialStage.ChestText:
                OpenText(5);
                if (curText == 6) Skip(TutorialStage.ChestText, TutorialStage.CollectNewFighter);
                break;
            case TutorialStage.NewFighterText:
                OpenText(7);
                break;
            case TutorialStage.OpenEmptyBuildingPanel:
            case TutorialStage.OpenBuildingPanel:
                HandUIParent._DisActiveHandUI();
                PointWorld(TutorialMarkers.PointHand0);
                break;
            case TutorialStage.OpenFighterChoice:
                PointInterface("UIPointer7", -90f);
                break;
            case TutorialStage.AppointFighter:
                PointInterface("UIPointer8", 0f);
                break;
            case TutorialStage.AppointedText:
                OpenText(9);
                break;
            case TutorialStage.CollectCoins:
                PointWorld(TutorialMarkers.PointHand2);
                break;
            case TutorialStage.IncomeText:
                OpenText(10);
                if (curText == 12 && tap) Skip(TutorialStage.IncomeText, TutorialStage.OpenRuneBattles);
                break;
            case TutorialStage.OpenRuneBattles:
                PointInterface("UIPointer9", 90f);
                break;
            case TutorialStage.FightRuneBattle:
                PointInterface("UIPointer10", 0f);
                break;
            case TutorialStage.RuneWinText:
                if (!isSend19)
                {
                    Report("tutorial_step stage=19 rune battle won");
                    isSend19 = true;
                }
                OpenText(14);
                break;
            case TutorialStage.OpenFighterRoster:
                PointInterface("UIPointer11", -215f);
                break;
            case TutorialStage.OpenFighterCard:
                PointInterface("UIPointer12", -90f);
                break;
            case TutorialStage.LevelUpFighter:
                PointInterface("UIPointer13", -55f);
                break;
            case TutorialStage.CloseAllAfterLevelUp:
                PointInterface("UIPointer14", 155f);
                break;
            case TutorialStage.UpgradeText:
                if (!isSend24)
                {
                    Report("tutorial_step stage=24 fighter upgraded");
                    isSend24 = true;
                }
                OpenText(16);
                break;
            case TutorialStage.UpgradeBuilding:
                PointInterface("UIPointer15", 145f);
                break;
            case TutorialStage.CloseAllAfterUpgrade:
                PointInterface("UIPointer16", -123f);
                break;
            case TutorialStage.Farewell:
                OpenText(18);
                if (curText == 19) Finish();
                break;
        }
    }

    private void OpenText(int numText)
    {
        if (curText <= numText) OpenPanelTutorial(numText);
    }

    private void PointInterface(string marker, float rot)
    {
        var found = RequireMarker(marker);
        needObj = found;
        HandUIParent._ActiveHandUI(found, rot);
    }

    private void PointWorld(string marker) => HandUIParent._ActiveHand(RequireMarker(marker), 0f);

    /// <summary>
    /// The marker a stage points at. A stage points every frame while it waits, so the marker is looked up
    /// once and kept until the stage names another or its object goes with its scene.
    /// </summary>
    private GameObject RequireMarker(string marker)
    {
        if (pointed is not { IsDestroyed: false } kept || kept.Name != marker) pointed = kept = Engine.Require(marker);
        return kept;
    }

    /// <summary>The end of the main tutorial: the welcome gift of two keys, and saving from now on.</summary>
    private void Finish()
    {
        isTutOver = true;
        PanelRewardPopup._OpenPanel(AdsManager.KeyOffer, TutorialLinks.GiftKeys);
        TutorialLinks.AddCommonKeys(TutorialLinks.GiftKeys);
        GameGPS.SetBool(ProfileKeys.IsTutOver, true);
        GameGPS.Save();
        Report("tutorial_over");
        Report("tutorial_gift keys=" + TutorialLinks.GiftKeys.ToString(CultureInfo.InvariantCulture));
    }

    // ---- the expedition tutorial ----------------------------------------------------------------------------

    private void ExpeditionTutorial(bool tap, bool inBattle)
    {
        var here = OnExpeditionTutorialStreet && TutorialLinks.ActiveFloors == Rules.Current.Expeditions.Unlock.Floors;
        if (here && !isPlayExtTut && !tutExtOver) isPlayExtTut = true;
        if (inBattle || !here || !isPlayExtTut) return;
        if (TutorialLinks.OwnedFighters < 4)
        {
            if (stageExp == 0 && !isStartExpTut)
            {
                isStartExpTut = true;
                Invoke(() => ExpTutorial(0), ExpeditionStartDelay);
            }
        }
        else if (!isStartExpTut)
        {
            isStartExpTut = true;
            Invoke(() => ExpTutorial(ExpeditionTutorialStep.ExpeditionsText), ExpeditionStartDelay);
        }
        if (tap && PanelAtFullSize)
        {
            if (stageExp == 0) ExpTutorial(ExpeditionTutorialStep.OpenShop);
            else if (stageExp == ExpeditionTutorialStep.ExpeditionsText) ExpTutorial(ExpeditionTutorialStep.OpenRuneBattles);
            else if (stageExp == ExpeditionTutorialStep.SlotsText) ExpTutorial(ExpeditionTutorialStep.Over);
        }
    }

    /// <summary>Moves the expedition tutorial to <paramref name="step"/>; the panels call it as the player does each step.</summary>
    public static void ExpTutorial(int step)
    {
        stageExp = step;
        if (tutExtOver) return;
        _internal?.ShowExpeditionStep(step);
    }

    private void ShowExpeditionStep(int step)
    {
        switch (step)
        {
            case 0:
                ShowText(TutorialTexts.ExpeditionChest);
                break;
            case ExpeditionTutorialStep.OpenShop:
                HidePanel();
                PointExpedition("UIPointer0", 101f);
                break;
            case ExpeditionTutorialStep.OpenFirstChest:
                PointExpedition("UIPointer1", 101f);
                break;
            case ExpeditionTutorialStep.CollectNewFighter:
                PointExpedition("UIPointer2", 131f);
                break;
            case ExpeditionTutorialStep.SaveAfterChest:
                HandUIParent._DisActiveHandUI();
                GameGPS.Save();
                ExpTutorial(ExpeditionTutorialStep.ExpeditionsText);
                break;
            case ExpeditionTutorialStep.ExpeditionsText:
                ShowText(TutorialTexts.ExpeditionsOpen);
                break;
            case ExpeditionTutorialStep.OpenRuneBattles:
                HidePanel();
                PointExpedition("UIPointer3", -190f);
                break;
            case ExpeditionTutorialStep.OpenSlot:
                PointExpedition("UIPointer4", 50f);
                break;
            case ExpeditionTutorialStep.OpenChooser:
                PointExpedition("UIPointer5", 52f);
                ShowText(TutorialTexts.ExpeditionAssign, tapMovesOn: false);
                break;
            case ExpeditionTutorialStep.ChooseFighter:
                HidePanel();
                PointExpedition("UIPointer6", 52f);
                break;
            case ExpeditionTutorialStep.ChooseTime:
                PointExpedition("UIPointer7", 132f);
                break;
            case ExpeditionTutorialStep.StartExpedition:
                PointExpedition("UIPointer8", 52f);
                break;
            case ExpeditionTutorialStep.CollectExpedition:
                PointExpedition("UIPointer9", 0f);
                ShowText(TutorialTexts.ExpeditionSkip, tapMovesOn: false);
                break;
            case ExpeditionTutorialStep.CloseResult:
                HidePanel();
                PointExpedition("UIPointer10", 52f);
                break;
            case ExpeditionTutorialStep.SlotsText:
                HandUIParent._DisActiveHandUI();
                ShowText(TutorialTexts.ExpeditionSlots, explains: Engine.Require(TutorialMarkers.BuySlotButton));
                break;
            case ExpeditionTutorialStep.Over:
                HidePanel();
                tutExtOver = true;
                isPlayExtTut = false;
                GameGPS.SetBool(ProfileKeys.IsPlayExtTut, false);
                GameGPS.SetBool(ProfileKeys.TutExtOver, true);
                GameGPS.Save();
                Report("expedition_tutorial_over");
                break;
        }
    }

    /// <summary>The expedition steps move the hand away and back, so it lands on the new marker at the step's exact angle.</summary>
    private void PointExpedition(string marker, float rotZ)
    {
        HandUIParent._DisActiveHandUI();
        var found = Engine.Require(marker);
        if (marker == TutorialMarkers.FirstFighterMarker) TutorialMarkers.OntoFirstShownRow(found);
        needObj = found;
        HandUIParent._ActiveHandUIExp(found, rotZ);
    }
}
