using Skyrise.Game.Catalogue;
using Skyrise.Game.Translation;
using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Floors;
using Skyrise.Game.Presentation;
using Skyrise.Game.State;

namespace Skyrise.Game.Engagement;

/// <summary>
/// The bar of every street: the balances, the street's income per second, the key mark, the row of main
/// panel buttons with its highlight, and the short fading alerts. While a tutorial runs the buttons open
/// only what its current step allows.
/// </summary>
public sealed class HeaderUI : Component
{
    // What OpenPanel opens.
    public const int FighterUpgrades = 3;
    public const int RuneBattles = 5;
    public const int Shop = 6;

    // The header buttons, by index.
    public const int ShopButton = 0;
    public const int FightersButton = 1;
    public const int CloseAllButton = 2;
    public const int RuneBattlesButton = 3;

    public const string CommonKey = "key_common";
    public const string GoldKey = "key_gold";

    private static readonly Vector3 SelectedScale = new(1.06f, 1.06f, 1f);

    public Label? coinText;
    public Label? runesText;
    public Label? gemsText;
    public Label? incomeInSecText;

    /// <summary>Shown while the player holds keys.</summary>
    public GameObject? exPoint;

    public GameObject? textWelcome;

    /// <summary>The main panels the header closes.</summary>
    public List<GameObject> Panels = new();

    /// <summary>By button index, the panels that button shows (the fighters button: the roster, the card and the star panel).</summary>
    public List<GameObject>[] ButtonPanels = [new(), new(), new(), new()];

    /// <summary>The button index highlighted now.</summary>
    public int selected = CloseAllButton;

    // One of the selected button's panels was up on the last frame.
    private bool selectedShown;

    public Image[] imgBgButton = [];

    /// <summary>0 normal, 1 selected.</summary>
    public Sprite?[] spriteBgButton = new Sprite?[2];

    public Label? textAllert;

    /// <summary>Seconds an alert lasts.</summary>
    public float lifeTime = 2.2f;

    public float curTime;

    /// <summary>The alert label's colour as built.</summary>
    public Color clear;

    /// <summary>Drawn behind the alert text; fades with it.</summary>
    public Image? allertBack;

    public GameObject? MobsWorkobj;
    public MobsWork? _MobsWork;

    public static HeaderUI? _internal;

    private float shownCoins = -1f;
    private float shownRunes = -1f;
    private float shownGems = -1f;

    internal static void ResetStatics() => _internal = null;

    protected override void OnCreated() => _internal = this;

    protected override void OnFirstFrame()
    {
        textWelcome?.SetActive(false);
        for (var i = 0; i < imgBgButton.Length; i++)
            imgBgButton[i].Sprite = spriteBgButton[i == CloseAllButton ? 1 : 0];
        if (textAllert != null)
        {
            clear = textAllert.Color;
            textAllert.GameObject.SetActive(false);
        }
        MobsWorkobj = Engine.Find(MobsWork.ObjectName);
        _MobsWork = MobsWorkobj?.GetComponent<MobsWork>();
        Currency.LoadCurrency();
        InvokeRepeating(RecomputeIncome, 0.2f, 1f);
    }

    private void RecomputeIncome()
    {
        _MobsWork?.GetIncomeInSec();
        _MobsWork?.GetIncomeInSecWAuto();
    }

    protected override void OnFrame()
    {
        exPoint?.SetActive(HoldsKeys());
        FollowShownPanel();
        FadeAlert();
        if (incomeInSecText != null) ShowIncome(incomeInSecText, MobsWork.IncomeInSec);
        if (coinText != null) ShowBalance(coinText, CountUp(ref shownCoins, Currency.Coins));
        if (runesText != null) ShowBalance(runesText, CountUp(ref shownRunes, Currency.Runes));
        if (gemsText != null) ShowBalance(gemsText, CountUp(ref shownGems, Currency.Gems));
    }

    /// <summary>
    /// What a balance counter shows: a gain counts up over about half a second, so the counter ticks while
    /// the coins or gems fly in; a payment shows at once.
    /// </summary>
    private float CountUp(ref float shown, float balance)
    {
        if (shown < 0f || balance <= shown) return shown = balance;
        var step = (balance - shown) * MathF.Min(1f, Engine.Time.UnscaledDeltaTime * 6f);
        shown = balance - shown < MathF.Max(1f, balance * 0.002f) ? balance : shown + step;
        return shown;
    }

    /// <summary>The balance in the short notation; nothing above zero reads "0".</summary>
    public static void ShowBalance(Label label, float amount)
    {
        if (amount > 0f) StrScript.StringTransformation(label, amount);
        else label.Text = "0";
    }

    /// <summary>The income per second in the short notation followed by the unit, "/s" in English (each language file writes its own); none reads "0/s".</summary>
    public static void ShowIncome(Label label, float perSecond) =>
        // Composed only when the income or the language changes; the header shows it every frame.
        label.SetText((perSecond, GameManager.lang), static k => Texts.Get("header.perSecond", ("amount", StrScript.StringTransformation(k.Item1))));

    private static bool HoldsKeys() =>
        Skyrise.Game.Items.Inventory.CheckItem(CommonKey) || Skyrise.Game.Items.Inventory.CheckItem(GoldKey);

    private void FadeAlert()
    {
        if (textAllert is not { } alert || !alert.GameObject.ActiveSelf) return;
        var alpha = lifeTime > 0f ? Math.Clamp(1f - curTime / lifeTime, 0f, 1f) : 0f;
        alert.Color = clear.WithAlpha(alpha);
        // The back is as opaque as the text, so the message reads the same over any picture.
        if (allertBack != null) allertBack.Color = allertBack.Color.WithAlpha(alpha);
        curTime += Engine.Time.DeltaTime;
        if (curTime > lifeTime)
        {
            curTime = 0f;
            alert.GameObject.SetActive(false);
        }
    }

    // ---- alerts ---------------------------------------------------------------

    public static void _TextAllert(string text) => _internal?.TextAllert(text);

    /// <summary>Shows an alert. Its age is kept, so an alert during a running one fades out with the old one's time.</summary>
    public void TextAllert(string text)
    {
        if (textAllert == null) return;
        textAllert.Text = text;
        FitAlert(textAllert);
        PlaceAlert();
        textAllert.GameObject.SetActive(true);
        // Every alert explains something the game refused: the button that asked shakes with the buzz.
        ActionEffects.Refuse();
    }

    /// <summary>
    /// The alert's back fits its text with room on every side: as wide as its longest line, and when the
    /// text is wider than the screen allows, broken into lines inside that room.
    /// </summary>
    private void FitAlert(Label alert)
    {
        if (allertBack?.GameObject.GetComponent<UIRect>() is not { } back) return;
        alertHeight ??= back.SizeDelta.Y;
        alert.Padding = AlertPadding;
        var measurer = Engine.TextMeasurer;
        var lines = TextLayout.Layout(alert.Runs, measurer, alert.FontSize, AlertMaxWidth - 2 * AlertPadding);
        var widest = 0f;
        foreach (var line in lines) widest = MathF.Max(widest, line.Width);
        var height = MathF.Max(alertHeight.Value, lines.Count * TextLayout.LineHeight(measurer, alert.FontSize) + AlertPadding);
        // A hair wider than the longest line, so the label's own wrap breaks where this measure did.
        back.SizeDelta = new Vector2(MathF.Min(AlertMaxWidth, widest + 2 * AlertPadding + 2f), height);
    }

    // The widest an alert may be (the screen less a margin), the room left and right of its text, its height as built.
    private const float AlertMaxWidth = 1020f;
    private const float AlertPadding = 44f;
    private float? alertHeight;

    /// <summary>
    /// What an alert must leave in sight while the first object of a pair is shown: the second (a pointer
    /// and the offer it points at, say). The button just tapped and the tutorial's hand are always kept clear.
    /// </summary>
    public List<(GameObject When, UIRect Keep)> alertKeepClear = new();

    // The alert's own place, low on the screen, as built.
    private Vector2? alertHome;

    // The room kept round what an alert must not cover.
    private const float AlertMargin = 24f;

    /// <summary>
    /// The alert stands at its place unless it would hide what it explains (the button just tapped, the
    /// pointer the refusal shows, the tutorial hand's button): then it climbs to just above what it covered,
    /// and when that leaves no room under the balances, it stands at its place again.
    /// </summary>
    private void PlaceAlert()
    {
        if (allertBack?.GameObject.GetComponent<UIRect>() is not { } back) return;
        alertHome ??= back.AnchoredPosition;
        var home = alertHome.Value;
        var size = back.SizeDelta;
        var keep = AlertKeepClear();
        var y = home.Y;
        for (var tries = 0; tries < 8; tries++)
        {
            var at = RectF.FromCenter(home with { Y = y }, size);
            var covered = keep.FindIndex(k => at.Overlaps(k));
            if (covered < 0) break;
            y = keep[covered].Top - AlertMargin - size.Y / 2f;
        }
        if (y - size.Y / 2f < alertCeiling) y = home.Y;
        back.AnchoredPosition = home with { Y = y };
    }

    /// <summary>How high an alert may climb: the foot of the balances bar.</summary>
    public float alertCeiling;

    private List<RectF> AlertKeepClear()
    {
        var keep = new List<RectF>();
        void Add(UIRect? rect)
        {
            if (rect is not { GameObject.ActiveInHierarchy: true }) return;
            var r = rect.ScreenRect;
            keep.Add(new RectF(r.X - AlertMargin, r.Y - AlertMargin, r.Width + 2 * AlertMargin, r.Height + 2 * AlertMargin));
        }
        Add((Engine.InputDispatcher as PointerDispatcher)?.LastClicked?.GameObject.GetComponent<UIRect>());
        foreach (var (when, rect) in alertKeepClear)
            if (when.ActiveInHierarchy) Add(rect);
        if (HandUIParent._internal?.HandUI is { ActiveInHierarchy: true } hand)
        {
            Add(hand.GetComponent<UIRect>());
            Add(TutorialScript._internal?.needObj?.GetComponent<UIRect>());
        }
        return keep;
    }

    // ---- the main panels ----------------------------------------------------------

    /// <summary>The street number of the current street (1 for the first).</summary>
    private static int CurLevel => BuildUI.curLevel;

    public static void _OpenPanel(int m) => _internal?.OpenPanel(m);

    /// <summary>Opens the shop (6), the rune battles (5) or the fighter upgrades (3), as the tutorials allow.</summary>
    public void OpenPanel(int m)
    {
        // The main tutorial holds the first street, the expedition tutorial its own.
        var street = Street.OfNumber(CurLevel);
        var onFirst = street == Street.First;
        var onExpeditionStreet = street == TutorialScript.ExpeditionTutorialStreet;
        var tutorialOver = TutorialScript.isTutOver;
        var stage = TutorialScript.stage;
        var expeditionFree = TutorialScript.tutExtOver || !TutorialScript.isPlayExtTut;
        var step = TutorialScript.stageExp;

        var mayClose = onFirst
            ? tutorialOver
            : !onExpeditionStreet || expeditionFree;
        if (mayClose) HidePanels(closeTips: false);

        switch (m)
        {
            case Shop:
            {
                var allowed = onFirst
                    ? tutorialOver || stage == TutorialStage.OpenShop
                    : !onExpeditionStreet || (expeditionFree || step == ExpeditionTutorialStep.OpenShop);
                if (onExpeditionStreet && step == ExpeditionTutorialStep.OpenShop) TutorialScript.ExpTutorial(ExpeditionTutorialStep.OpenFirstChest);
                if (allowed) HeaderButtons.Shop();
                else TutorialScript.Refused("the shop button");
                isActivePanel(ShopButton);
                break;
            }
            case RuneBattles:
            {
                var allowed = onFirst
                    ? tutorialOver || stage == TutorialStage.OpenRuneBattles
                    : !onExpeditionStreet || (expeditionFree || step == ExpeditionTutorialStep.OpenRuneBattles);
                if (onExpeditionStreet && step == ExpeditionTutorialStep.OpenRuneBattles) TutorialScript.ExpTutorial(ExpeditionTutorialStep.OpenSlot);
                if (!allowed)
                {
                    TutorialScript.Refused("the rune battles button");
                    break;
                }
                HeaderButtons.WarPanel();
                isActivePanel(RuneBattlesButton);
                break;
            }
            case FighterUpgrades:
            {
                var allowed = onFirst
                    ? tutorialOver || stage == TutorialStage.OpenFighterRoster
                    : !onExpeditionStreet || expeditionFree;
                if (!allowed)
                {
                    TutorialScript.Refused("the fighters button");
                    break;
                }
                HeaderButtons.PanelUpgrade(1);
                HeaderButtons.PanelUpgrade(1);
                isActivePanel(FightersButton);
                break;
            }
        }
    }

    /// <summary>The close-all button: hides every main panel and the tip, as the tutorials allow.</summary>
    public void CloseAllPanels()
    {
        switch (CurLevel)
        {
            case 1:
            {
                var stage = TutorialScript.stage;
                var atCloseStep = stage is TutorialStage.CloseAllAfterLevelUp or TutorialStage.CloseAllAfterUpgrade;
                if (TutorialScript.isTutOver || atCloseStep)
                {
                    if (atCloseStep && !TutorialScript.isTutOver) TutorialScript.Advance(stage, "panels closed");
                    HidePanels(closeTips: true);
                }
                else TutorialScript.Refused("the close-all button");
                isActivePanel(CloseAllButton);
                break;
            }
            case 2:
                if (!TutorialScript.tutExtOver && TutorialScript.isPlayExtTut)
                {
                    TutorialScript.Refused("the close-all button");
                    break;
                }
                HidePanels(closeTips: true);
                isActivePanel(CloseAllButton);
                break;
            default:
                HidePanels(closeTips: true);
                isActivePanel(CloseAllButton);
                break;
        }
    }

    private void HidePanels(bool closeTips)
    {
        foreach (var panel in Panels)
        {
            panel.SetActive(false);
            if (closeTips) PanelTips._CloseTips();
        }
    }

    /// <summary>
    /// A panel that goes by itself (the shop after a common chest, a card closed with its cross) hands the
    /// highlight back to the street, so the bar never names a panel that is not there.
    /// </summary>
    private void FollowShownPanel()
    {
        var shown = SelectedPanelShown();
        if (selectedShown && !shown) isActivePanel(CloseAllButton);
        else selectedShown = shown;
    }

    private bool SelectedPanelShown()
    {
        if (selected < 0 || selected >= ButtonPanels.Length) return false;
        foreach (var panel in ButtonPanels[selected])
            if (panel.ActiveInHierarchy) return true;
        return false;
    }

    /// <summary>Marks header button <paramref name="m"/> as the selected one.</summary>
    public void isActivePanel(int m)
    {
        selected = m;
        selectedShown = SelectedPanelShown();
        for (var i = 0; i < imgBgButton.Length; i++)
        {
            var selected = i == m;
            imgBgButton[i].Sprite = spriteBgButton[selected ? 1 : 0];
            imgBgButton[i].Transform.LocalScale = selected ? SelectedScale : Vector3.One;
        }
    }
}
