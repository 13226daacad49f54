using Skyrise.Game.Translation;
using System.Globalization;
using Skyrise.Engine.Objects;
using Skyrise.Engine.UI;
using Skyrise.Game.Engagement;
using Skyrise.Game.Presentation;
using Skyrise.Game.State;

namespace Skyrise.Game.Battle;

/// <summary>
/// The rune ladder's panel on every street: the current stage, the rune vault with its collect button,
/// what the vault earns and what the next battle pays, and the fight button that starts the stage's rune
/// battle. Its stage and vault limit are process-wide: the controller's vault tick and the battle read them.
/// </summary>
public class PanelWar : Component
{
    public const string ObjectName = "PanelWar";
    public const int StageFlags = 20;

    /// <summary>The tutorial steps the ladder completes: opening it, then fighting.</summary>
    public const int OpenTutorialStage = 17;
    public const int FightTutorialStage = 18;

    // ---- process-wide --------------------------------------------------------------

    /// <summary>The ladder's level; never changes, shown in front of the stage.</summary>
    public static int curLvl = 1;

    /// <summary>The ladder's current stage; saved as "curStage".</summary>
    public static int curStage = 1;

    /// <summary>The most runes the vault holds at this stage on this street.</summary>
    public static float maxRunesVault;

    /// <summary>The vault's income per second.</summary>
    public static float runesInSec;

    /// <summary>True until the vault has been credited for the time away in this run; saved as "isFirstEnterPanelWar".</summary>
    public static bool isFirstEnter = true;

    /// <summary>The ladder panel is shown; other panels do not open over it.</summary>
    public static bool actSelf;

    /// <summary>Kept under "isStageClear" + i; nothing in the game sets them, they are carried along.</summary>
    public static bool[] isStageClear = new bool[StageFlags];

    public static PanelWar? _internal;

    // ---- scene links ------------------------------------------------------------------

    public GameObject? Panel;

    /// <summary>The panel shown together with the ladder (the expedition view).</summary>
    public GameObject? PanelOther;

    /// <summary>The expedition slot panel, closed when the ladder opens.</summary>
    public GameObject? panelAppoint;

    public Label? curProgress;
    public Label? incomeText;
    public Label? runesVaultText;
    public Label? nextBattleRewardText;
    public Button? collectRunesButton;
    public Button? fightButton;

    /// <summary>The vault's fill against its limit.</summary>
    public Slider? vaultBar;

    /// <summary>The "+amount" that rises when the vault is emptied.</summary>
    public RisingLabel? collectedText;

    internal static void ResetStatics()
    {
        curLvl = 1;
        curStage = 1;
        maxRunesVault = 0;
        runesInSec = 0;
        isFirstEnter = true;
        actSelf = false;
        isStageClear = new bool[StageFlags];
        _internal = null;
    }

    // ---- lifecycle ----------------------------------------------------------------------

    protected override void OnCreated()
    {
        _internal = this;
        HeaderButtons.OpenWarPanel = _OpenWarPanel;
        curStage = GameGPS.GetInt(ProfileKeys.CurStage, curStage);
        GameManager.runesVault = GameGPS.GetFloat(ProfileKeys.RunesVault, GameManager.runesVault);
        for (var i = 0; i < StageFlags; i++)
            isStageClear[i] = GameGPS.GetBool(ProfileKeys.IsStageClear.For(i), isStageClear[i]);
        collectRunesButton?.OnClick.AddListener(CollectRunes);
        fightButton?.OnClick.AddListener(Fight);
    }

    protected override void OnFirstFrame()
    {
        HidePanels();
        var scene = Engine.Scenes.Active?.BuildIndex ?? 0;
        maxRunesVault = RuneLadder.VaultLimit(curStage, scene);
        runesInSec = RuneLadder.PerSecond(curStage);
        isFirstEnter = GameGPS.GetBool(ProfileKeys.IsFirstEnterPanelWar, isFirstEnter);
        var vault = GameManager.runesVault;
        if (isFirstEnter)
        {
            // The time away is paid once a launch, on the first street scene the launch shows.
            vault += runesInSec * GameManager.newTime;
            isFirstEnter = false;
            GameGPS.SetBool(ProfileKeys.IsFirstEnterPanelWar, false);
        }
        if (vault >= maxRunesVault) vault = maxRunesVault;
        GameManager.runesVault = vault;
        // Written at once: the next street reads the vault back from the profile, and the credit must not be lost on the way.
        GameGPS.SetFloat(ProfileKeys.RunesVault, vault);
    }

    protected override void OnDestroyed()
    {
        if (_internal != this) return;
        _internal = null;
        actSelf = false;
        if (HeaderButtons.OpenWarPanel == _OpenWarPanel) HeaderButtons.OpenWarPanel = null;
    }

    protected override void OnFrame()
    {
        actSelf = Panel != null && Panel.ActiveSelf;
        runesInSec = RuneLadder.PerSecond(curStage);
        var vault = GameManager.runesVault;
        runesVaultText?.SetText(vault, static v => v > 0f ? StrScript.StringTransformation(v) : "0");
        if (collectRunesButton != null) collectRunesButton.Interactable = vault > 0f;
        if (vaultBar != null) vaultBar.Value = maxRunesVault > 0f ? Math.Clamp(vault / maxRunesVault, 0f, 1f) : 0f;
        if (!actSelf || Panel == null) return;
        PanelPopIn.Grow(Panel);
        if (PanelOther != null) PanelPopIn.Grow(PanelOther);
    }

    // ---- operations ---------------------------------------------------------------------

    /// <summary>The header's fights button: opens the ladder of the current street.</summary>
    public static void _OpenWarPanel() => _internal?.OpenWarPanel();

    public void OpenWarPanel()
    {
        if (!TutorialScript.isTutOver) TutorialScript.Advance(OpenTutorialStage, "rune battles opened");
        ShowTexts();
        for (var i = 0; i < StageFlags; i++) GameGPS.SetBool(ProfileKeys.IsStageClear.For(i), isStageClear[i]);
        PanelPopIn.Show(Panel, ref actSelf);
        var other = false;
        PanelPopIn.Show(PanelOther, ref other);
        panelAppoint?.SetActive(false);
    }

    /// <summary>The stage, the vault's production and the next battle's reward in the current language.</summary>
    public void ShowTexts()
    {
        var stage = curStage.ToString(CultureInfo.InvariantCulture);
        var level = curLvl.ToString(CultureInfo.InvariantCulture);
        var perMinute = RuneLadder.PerMinute(curStage).ToString("0", CultureInfo.InvariantCulture);
        var reward = RuneLadder.BattleReward(curStage).ToString(CultureInfo.InvariantCulture);
        if (curProgress != null) curProgress.Text = Texts.Get("ladder.runeFight", ("level", level), ("stage", stage));
        if (incomeText != null) incomeText.Text = Texts.Get("ladder.production", ("perMinute", perMinute));
        if (nextBattleRewardText != null) nextBattleRewardText.Text = Texts.Get("ladder.battleReward", ("runes", reward));
        if (collectRunesButton?.GameObject.GetComponentInChildren<Label>(includeInactive: true) is { } collect) collect.Text = Texts.Get("common.collect");
        if (fightButton?.GameObject.GetComponentInChildren<Label>(includeInactive: true) is { } fight) fight.Text = Texts.Get("ladder.fight");
    }

    /// <summary>The fight button: the rune battle of the current stage.</summary>
    public void Fight()
    {
        if (TutorialScript.ExpeditionTutorialHolds) return;
        if (TutorialScript.stage == FightTutorialStage && !TutorialScript.isTutOver)
        {
            HandUIParent._DisActiveHandUI();
            Engine.Log.Info("analytics: tutorial_step stage=18");
        }
        SoundManager._PlaySound(SoundManager.Swoosh);
        ScalePunch.Play(fightButton?.GameObject);
        GameManager.StartFightRunes(curLvl, curStage);
        GameGPS.Save();
    }

    /// <summary>The collect button: the vault's whole runes go to the balance and the vault empties.</summary>
    public void CollectRunes()
    {
        var runes = RuneLadder.Collectable(GameManager.runesVault);
        Currency.AddRunes(runes);
        GameManager.runesVault = 0f;
        GameGPS.SetFloat(ProfileKeys.RunesVault, 0f);
        SoundManager._PlaySound(SoundManager.CoinDrop);
        collectedText?.Play("+" + runes.ToString(CultureInfo.InvariantCulture));
        ScalePunch.Play(runesVaultText?.GameObject);
        if (runes > 0 && runesVaultText != null) ActionEffects.RunesToCounter(ActionEffects.CenterOf(runesVaultText.GameObject));
        OpenWarPanel();
    }

    private void HidePanels()
    {
        PanelPopIn.Hide(Panel, ref actSelf);
        var other = false;
        PanelPopIn.Hide(PanelOther, ref other);
    }
}
