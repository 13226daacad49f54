using Skyrise.Game.Translation;
using System.Globalization;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Battle;
using Skyrise.Game.Engagement;
using Skyrise.Game.Fighters;
using Skyrise.Game.Fighters.Chests;
using Skyrise.Game.Presentation;
using Skyrise.Game.State;

namespace Skyrise.Game.Floors;

/// <summary>
/// The building panel: levels a captured building up for coins, one level at a time or in max mode as
/// many as the coins allow up to the next milestone, repeating while the upgrade button is held. It also
/// shows the cycle time and automatic collection, and leads on to the fighter choice.
/// </summary>
public sealed class PanelAboutBuilding : Component
{
    public const string ObjectName = "ParentAboutBuilding";
    public const float PopInStep = 0.090909086f;
    public const float HiddenScale = PanelPopIn.HiddenScale;
    /// <summary>The chosen mode of the x1 / MAX toggle: gold, as every chosen tab (red reads as "wrong").</summary>
    public static readonly Color ActiveModeTint = new(1f, 0.78f, 0.2f);

    /// <summary>The panel is showing; other panels refuse to open meanwhile.</summary>
    public static bool isOpen;

    public static PanelAboutBuilding? _internal;

    // ---- state -------------------------------------------------------------------------------

    public BuildScript? curBuild;
    public int lvl;
    public int nextLvl;
    public float _curIncome;
    public float _nextIncome;
    public float _cd;
    public float priceUpgrade;
    public bool isMaxUpgrade;
    public bool underPrice;
    public int howLvlNeed;
    public int preMaxLvl;
    public float preMaxPrice;
    public float underMaxPrice;
    public float underIncomeBuilding;
    public float underPriceUpgrade;
    public bool isNextLvl;
    public float timerButton;
    public float cdButton = 0.1f;

    // ---- scene links -------------------------------------------------------------------------

    public GameObject? Panel;
    public Image? avatar;
    public Sprite? avatarPlayer;
    public Sprite? plusImage;
    public Label? description;
    public Label? income;
    public Label? coolDown;
    public Label? auto;
    public Label? title;
    public Slider? slider;
    public Button? buttonUpgrade;
    public Label? upgradeCostText;
    public Button? buttonX1;
    public Button? buttonMax;
    public Label? textCountLvl;
    public Button? closeButton;
    public GameObject? PanelChooseMobParent;

    /// <summary>The automatic-collection badge: the fighter level from which the building collects by itself.</summary>
    public Label? autoLvlText;

    /// <summary>Says at which level the income doubles next.</summary>
    public Label? milestoneText;

    /// <summary>Dims the street behind the open panel; shown and hidden with it.</summary>
    public GameObject? shade;

    /// <summary>The avatar's button: on to the fighter choice.</summary>
    public Button? avatarButton;

    internal static void ResetStatics()
    {
        isOpen = false;
        _internal = null;
    }

    protected override void OnCreated()
    {
        _internal = this;
        closeButton?.OnClick.AddListener(ClosePanel);
        buttonX1?.OnClick.AddListener(X1UpgradeCount);
        buttonMax?.OnClick.AddListener(XMaxUpgradeCount);
        avatarButton?.OnClick.AddListener(OpenMobChoosePanel);
    }

    protected override void OnFirstFrame()
    {
        PanelChooseMobParent ??= Engine.Find("PanelChooseMobParent");
        Hide();
    }

    protected override void OnDestroyed()
    {
        if (_internal == this) _internal = null;
    }

    // ---- opening -----------------------------------------------------------------------------

    /// <summary>Opens the panel for a building with a fighter; <paramref name="isMax"/> 1 starts in max mode.</summary>
    public void OpenAboutBuilding(BuildScript curbuild, Sprite? avatarPlayer, bool auto, int autolvl, int isMax)
    {
        if (Refused()) return;
        if (!TutorialScript.isTutOver && TutorialScript.stage != TutorialStage.OpenBuildingPanel)
        {
            TutorialScript.Refused("the building panel");
            return;
        }
        TutorialScript.Advance(TutorialStage.OpenBuildingPanel, "building panel opened");
        this.avatarPlayer = avatarPlayer;
        Open(curbuild, avatarPlayer, auto, autolvl, isMax);
    }

    /// <summary>Opens the panel for a building without a fighter: the avatar shows the plus.</summary>
    public void OpenAboutBuildingNo(BuildScript curbuild, bool auto, int autolvl, int isMax)
    {
        if (Refused()) return;
        if (!TutorialScript.isTutOver && TutorialScript.stage != TutorialStage.OpenEmptyBuildingPanel)
        {
            TutorialScript.Refused("the building panel");
            return;
        }
        TutorialScript.Advance(TutorialStage.OpenEmptyBuildingPanel, "empty building panel opened");
        Open(curbuild, plusImage, auto, autolvl, isMax);
    }

    private bool Refused() =>
        isOpen || (Panel != null && Panel.ActiveSelf) || PanelRules.Refuses(PanelId.BuildingPanel)
        || TutorialScript.ExpeditionTutorialHolds;

    private void Open(BuildScript curbuild, Sprite? picture, bool isAuto, int autolvl, int isMax)
    {
        if (autoLvlText != null)
            autoLvlText.Text = Texts.Get("building.autoFrom", ("level", autolvl.ToString(CultureInfo.InvariantCulture)));
        curBuild = curbuild;
        if (title != null) title.Text = Texts.Get("building.title", ("floor", (curbuild.idBuild + 1).ToString(CultureInfo.InvariantCulture)));
        if (avatar != null) avatar.Sprite = picture;
        if (auto != null) auto.Text = AutoText(isAuto);
        if (isMax == 1) XMaxUpgradeCount();
        else isMaxUpgrade = false;
        Show();
    }

    public static string AutoText(bool on) => on
        ? Texts.Get("building.autoOn")
        : Texts.Get("building.autoOff");

    private void Show()
    {
        if (Panel == null) return;
        PanelPopIn.Shrink(Panel);
        Panel.SetActive(true);
        shade?.SetActive(true);
        isOpen = true;
    }

    private void Hide()
    {
        if (Panel != null)
        {
            PanelPopIn.Shrink(Panel);
            Panel.SetActive(false);
        }
        shade?.SetActive(false);
        isOpen = false;
    }

    /// <summary>The close button.</summary>
    public void ClosePanel() => Hide();

    /// <summary>Hides the panel and opens the fighter choice for the building.</summary>
    public void OpenMobChoosePanel()
    {
        Hide();
        if (curBuild is not { } b) return;
        FighterChoiceRouter.Open?.Invoke(b.type, b.idBuild, b.curMobOnWork != null, b.idWhoAppoint, b.autoLvlNeed);
    }

    // ---- every frame -------------------------------------------------------------------------

    protected override void OnFrame()
    {
        if (Panel == null || !Panel.ActiveSelf || curBuild == null)
        {
            // Hidden from outside too (the header's close-all): the shade goes with it.
            if (shade is { ActiveSelf: true } && Panel is { ActiveSelf: false }) shade.SetActive(false);
            isOpen = false;
            HoldToRepeat();
            return;
        }
        PanelPopIn.Grow(Panel, PopInStep);
        if (closeButton != null) closeButton.Interactable = TutorialScript.isTutOver;
        isOpen = true;

        var b = curBuild;
        priceUpgrade = b.priceUpgrade;
        _cd = b.timerMoney;
        _curIncome = b.startIncomeBuilding;
        lvl = b.lvl;
        nextLvl = b.nextLvl;
        _nextIncome = lvl + 1 < nextLvl ? _curIncome * BuildingLevels.IncomeStep : _curIncome * BuildingLevels.MilestoneIncome;

        if (slider != null)
        {
            slider.MaxValue = SliderMaximum(b.lvl, b.nextLvl);
            slider.Value = b.sliderLvl;
        }
        if (description != null) description.Text = Texts.Get("building.level", ("level", lvl.ToString(CultureInfo.InvariantCulture)));
        if (milestoneText != null)
            milestoneText.Text = Texts.Get("building.nextDoubling", ("level", nextLvl.ToString(CultureInfo.InvariantCulture)));
        if (coolDown != null) coolDown.Text = Texts.Get("building.cycle", ("seconds", _cd.ToString("0.0", CultureInfo.InvariantCulture)));
        if (auto != null) auto.Text = AutoText(b.isAuto);
        TintMode(buttonX1, !isMaxUpgrade);
        TintMode(buttonMax, isMaxUpgrade);

        var coins = Currency.Coins;
        if (!isMaxUpgrade)
        {
            if (income != null) StrScript.StringTransformation(income, _curIncome, _nextIncome);
            if (upgradeCostText != null) StrScript.StringTransformation(upgradeCostText, priceUpgrade);
            var affordable = !(priceUpgrade > coins);
            if (textCountLvl != null) textCountLvl.Text = affordable ? "+1" : "+0";
            if (buttonUpgrade != null) buttonUpgrade.Interactable = affordable;
        }
        else
        {
            // Nothing affordable: the button offers the next single level at its price, greyed, rather
            // than a purchase of no levels.
            if (textCountLvl != null) textCountLvl.Text = "+" + Math.Max(1, preMaxLvl).ToString(CultureInfo.InvariantCulture);
            if (preMaxLvl > 0)
            {
                if (income != null) StrScript.StringTransformation(income, _curIncome, underIncomeBuilding);
                if (upgradeCostText != null) StrScript.StringTransformation(upgradeCostText, underMaxPrice);
                if (buttonUpgrade != null) buttonUpgrade.Interactable = underMaxPrice <= coins;
            }
            else
            {
                if (income != null) StrScript.StringTransformation(income, _curIncome, _nextIncome);
                if (upgradeCostText != null) StrScript.StringTransformation(upgradeCostText, priceUpgrade);
                if (buttonUpgrade != null) buttonUpgrade.Interactable = false;
            }
        }
        HoldToRepeat();
    }

    /// <summary>25 levels between milestones below level 50; from 50 on, half the milestone.</summary>
    public static int SliderMaximum(int lvl, int nextLvl) => lvl < 50 ? 25 : nextLvl / 2;

    private static void TintMode(Button? button, bool active)
    {
        if (button?.GetComponent<Image>() is { } image) image.Color = active ? ActiveModeTint : Color.White;
    }

    /// <summary>While the upgrade button is held, one purchase every <see cref="cdButton"/> seconds.</summary>
    private void HoldToRepeat()
    {
        // The release has had its answer by now; the next tap (on a greyed button it hears no press) starts afresh.
        if (!ButtonPush.isclick) ButtonPush.answered = false;
        if (timerButton > 0f && timerButton <= cdButton) timerButton -= Engine.Time.DeltaTime;
        if (timerButton < 0f) timerButton = 0f;
        if (timerButton > 0f) return;
        if (ButtonPush.isclick && buttonUpgrade is { Interactable: true } && isOpen)
        {
            Upgrade();
            ButtonPush.answered = true;
            timerButton = cdButton;
        }
    }

    // ---- buying ------------------------------------------------------------------------------

    /// <summary>Buys one level (x1 mode) or the counted levels (max mode) and stores the building.</summary>
    public void Upgrade()
    {
        if (curBuild is not { } b) return;
        TutorialScript.Advance(TutorialStage.UpgradeBuilding, "building upgraded");
        var levels = BuildingLevels.Of(b);
        var milestoneBefore = b.nextLvl;
        if (!isMaxUpgrade)
        {
            Currency.MinusCoins(b.priceUpgrade);
            b.TakeLevels(levels.AfterOneLevel());
        }
        else
        {
            Currency.MinusCoins(underMaxPrice);
            b.TakeLevels(levels.After(new MaxUpgradeCount(preMaxLvl, preMaxPrice, underMaxPrice, underIncomeBuilding, underPriceUpgrade, isNextLvl)));
        }
        IntMaxUpgradeCount();
        PreMaxUpgrade();
        ShowUpgraded(b, b.nextLvl != milestoneBefore);
    }

    /// <summary>The level bought shows: the building and the level flash, the level swells, and each doubling of income is celebrated.</summary>
    private void ShowUpgraded(BuildScript b, bool incomeDoubled)
    {
        SoundManager._PlaySound(SoundManager.Upgrade);
        b.GetComponent<BuildUI>()?.ShowUpgraded();
        if (description != null)
        {
            ActionEffects.Flash(description.GameObject);
            ActionEffects.Pulse(description.GameObject);
        }
        if (buttonUpgrade != null) ActionEffects.Flash(buttonUpgrade.GameObject);
        if (incomeDoubled && avatar != null) ActionEffects.Celebrate(ActionEffects.CenterOf(avatar.GameObject), Texts.Get("building.incomeDoubled"));
    }

    public void IntMaxUpgradeCount()
    {
        if (curBuild != null) howLvlNeed = curBuild.nextLvl - curBuild.lvl;
    }

    /// <summary>How many levels the coins buy now, up to the milestone, and what they cost and give.</summary>
    public void PreMaxUpgrade()
    {
        if (curBuild is not { } b) return;
        var count = BuildingLevels.Of(b).CountAffordable(Currency.Coins, howLvlNeed);
        preMaxPrice = count.PreMaxPrice;
        preMaxLvl = count.PreMaxLvl;
        underIncomeBuilding = count.UnderIncomeBuilding;
        underPriceUpgrade = count.UnderPriceUpgrade;
        underMaxPrice = count.UnderMaxPrice;
        if (count.PreMaxLvl > 0) isNextLvl = count.IsNextLvl;
    }

    public void X1UpgradeCount()
    {
        IntMaxUpgradeCount();
        PreMaxUpgrade();
        isMaxUpgrade = false;
        underPrice = false;
    }

    public void XMaxUpgradeCount()
    {
        isMaxUpgrade = true;
        underPrice = true;
        IntMaxUpgradeCount();
        PreMaxUpgrade();
    }
}
