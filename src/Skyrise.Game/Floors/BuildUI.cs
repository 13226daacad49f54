using Skyrise.Game.Translation;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Physics;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Battle;
using Skyrise.Game.Engagement;
using Skyrise.Game.Presentation;
using Skyrise.Game.State;

namespace Skyrise.Game.Floors;

/// <summary>
/// A building's production: the meter that fills while a fighter works, the pile of coins waiting to
/// be collected, and the floor's two screen panels (captured and empty) that follow the floor on screen.
/// </summary>
public sealed class BuildUI : Component
{
    public static readonly Color AutoOnColor = new(0.46f, 1f, 0.12f);
    public static readonly Color AutoOffColor = new(1f, 0.26f, 0.18f);
    public static readonly Color MarkerAffordable = new(0f, 1f, 0f);
    public static readonly Color MarkerAffordableEffect = new(0.23f, 1f, 0f, 0.5f);
    public static readonly Color MarkerEffect = new(0.47f, 1f, 1f, 0.5f);
    public static readonly Color CoinTextColor = new(1f, 0.92156863f, 0.015686275f);

    /// <summary>Last floor id and street number of the street whose buildings last started.</summary>
    public static int lastStage;
    public static int curLevel;

    /// <summary>Coins waiting to be collected; stored as "_incomeBuilding" + id.</summary>
    public float incomeBuilding;

    /// <summary>The production meter, 0 to 1; stored as "_Filled.fillAmount" + id.</summary>
    public Image? Filled;

    public bool isfill;
    public int numIncome;

    /// <summary>The next completed cycle adds nothing: the meter was restored full, and that cycle was paid before.</summary>
    public bool isLockIncome = true;

    public float StartIncomeBuilding;
    public float timerMoney;
    public float incomeMultiplier;
    public bool isAuto;
    public float priceUpgrade;

    /// <summary>Where the captured floor's bar hangs: under the floor, clear of the fighter standing on it.</summary>
    public Transform? barPoint;

    public GameObject? healthPrefab;
    public GameObject? EmptyPrefab;
    public GameObject? canvas;
    public GameObject? healthPanel;
    public GameObject? emptyPanel;
    public DepthBuildUIScript? depthBuildUIScript;
    public DepthBuildUIScript? emptyBuildUIScript;

    public float startingHealth = 150f;
    public float currentHealth = 150f;
    public float healthPanelOffset = 2f;
    public float healthPanelVisible = 10f;
    public float minusY = 290f;

    private BuildScript? build;
    private GameObject? portraitOwner;
    private Sprite? portrait;
    private float meter;
    private string keyFilled = "";
    private string keyIncome = "";
    private ProfileMirror storedMeter;

    // The rects the two panels are placed by every frame, taken when the panels are made.
    private UIRect? healthRect;
    private UIRect? emptyRect;

    internal static void ResetStatics()
    {
        lastStage = 0;
        curLevel = 0;
    }

    /// <summary>The meter's value, also before the panels exist.</summary>
    public float Meter => meter;

    public BuildScript Build => build ??= RequireComponent<BuildScript>();

    protected override void OnFirstFrame()
    {
        var b = Build;
        keyFilled = ProfileKeys.FilledFillAmount.For(b.idBuild);
        keyIncome = ProfileKeys.IncomeBuilding.For(b.idBuild);
        isLockIncome = true;
        if (Streets.ForBuildIndex(Engine.Scenes.Active?.BuildIndex ?? -1) is { } street)
        {
            lastStage = street.LastStage;
            curLevel = street.CurLevel;
        }
        CopyFromBuilding(b);
        incomeBuilding = GameGPS.GetFloat(keyIncome, 0f);

        CreatePanels(b);
        if (depthBuildUIScript?.moneyUI is { } pile) pile.SetActive(incomeBuilding > 0f);

        SetMeter(GameGPS.GetFloat(keyFilled, 0f));
        isLockIncome = meter == 1f;
        ShowPanels(MobsWork.BuildsActive[b.idBuild]);

        if (MobsWork.newTimerX2 != 0f && isAuto)
        {
            for (var i = 1; i < MobsWork.newTimerX2; i++)
                incomeBuilding += StartIncomeBuilding / timerMoney;
            GameGPS.SetFloat(keyIncome, incomeBuilding);
        }
    }

    private void CreatePanels(BuildScript b)
    {
        if (canvas == null) return;
        var sorter = canvas.GetComponent<SSCScriptBuild>();
        if (healthPrefab != null)
        {
            healthPanel = Engine.Instantiate(healthPrefab, canvas);
            healthPanel.Name = "FloorPanel" + b.idBuild;
            healthRect = healthPanel.GetComponent<UIRect>();
            depthBuildUIScript = healthPanel.GetComponent<DepthBuildUIScript>();
            if (depthBuildUIScript != null)
            {
                depthBuildUIScript.nameBuild = b.GameObject.Name;
                depthBuildUIScript.curBuilding = b.GameObject;
                depthBuildUIScript.depth = DepthOf(b.UIPoint);
                Filled = depthBuildUIScript.filled;
            }
            sorter?.AddToCanvas(healthPanel);
        }
        if (EmptyPrefab != null)
        {
            emptyPanel = Engine.Instantiate(EmptyPrefab, canvas);
            emptyPanel.Name = "EmptyFloorPanel" + b.idBuild;
            emptyRect = emptyPanel.GetComponent<UIRect>();
            emptyBuildUIScript = emptyPanel.GetComponent<DepthBuildUIScript>();
            if (emptyBuildUIScript != null)
            {
                emptyBuildUIScript.nameBuild = b.GameObject.Name;
                emptyBuildUIScript.curBuilding = b.GameObject;
                emptyBuildUIScript.depth = DepthOf(b.UIPoint);
            }
            sorter?.AddToCanvas(emptyPanel);
        }
    }

    /// <summary>How far in front of the camera a panel's anchor point is: the sort key of the floor panels.</summary>
    private float DepthOf(Transform? point)
    {
        var camera = Camera.GetMain(Engine);
        if (camera == null || point == null) return 0f;
        return camera.WorldToScreenPoint(point.Position).Z;
    }

    protected override void OnFrame()
    {
        var b = Build;
        if (!MobsWork.BuildsActive[b.idBuild])
        {
            ShowEmptyFloor(b);
            return;
        }
        CopyFromBuilding(b);
        var panel = depthBuildUIScript;
        var hasFighter = b.curMobOnWork != null;
        if (panel != null)
        {
            if (!hasFighter) panel.moneyUI?.SetActive(false);
            panel.ShowFighter(hasFighter, PortraitOf(b.curMobOnWork));
            if (panel.curLevelIncomeText is { } cur) StrScript.StringTransformation(cur, b.startIncomeBuilding);
            if (panel.nextLevelIncomeText is { } next) StrScript.StringTransformation(next, NextLevelIncome(b));
            if (panel.autoText is { } auto)
            {
                auto.SetText((isAuto, GameManager.lang), static k => AutoWord(k.Item1));
                auto.Color = isAuto ? AutoOnColor : AutoOffColor;
            }
        }

        // A full meter: a manual building waits for its pile to be collected, an automatic one goes on.
        if (meter == 1f && isfill)
        {
            if ((!isAuto && numIncome < 1) || isAuto)
            {
                SetMeter(0f);
                isfill = false;
            }
            panel?.moneyUI?.SetActive(true);
        }

        if (!isfill && hasFighter)
        {
            SetMeter(Math.Min(meter + Engine.Time.DeltaTime / timerMoney, 1f));
            if (meter == 1f)
            {
                isfill = true;
                numIncome++;
                if (!isLockIncome)
                {
                    incomeBuilding += AdsManager.isx2 ? StartIncomeBuilding * 2f : StartIncomeBuilding;
                    GameGPS.SetFloat(keyIncome, incomeBuilding);
                }
                isLockIncome = false;
            }
            else if (!isAuto) panel?.moneyUI?.SetActive(false);
        }

        storedMeter.Float(keyFilled, meter);
        if (panel != null)
        {
            if (panel.addText is { } pileText) StrScript.StringTransformation(pileText, incomeBuilding);
            if (panel.income is { } cycle) cycle.SetText((timerMoney, GameManager.lang), static k => CycleText(k.Item1));
            if (panel.FX is { } fx && panel.moneyUI is { } pile && fx.GameObject.ActiveSelf != pile.ActiveSelf) fx.GameObject.SetActive(pile.ActiveSelf);
        }
        PlaceAt(healthRect, barPoint ?? b.UIPoint);
        ShowPanels(true);
    }

    private void ShowEmptyFloor(BuildScript b)
    {
        ShowPanels(false);
        var marker = emptyBuildUIScript;
        if (marker == null) return;
        var last = b.idBuild == lastStage;
        PlaceAt(emptyRect, last ? b.UIPointDeath : b.UIPoint);
        var price = MobsWork.buyFloorPrice[b.idBuild];
        var affordable = !last && Currency.Coins >= price;
        marker.ShowMarker(affordable ? MarkerAffordable : Color.White, affordable ? MarkerAffordableEffect : MarkerEffect, last, price);
    }

    /// <summary>The working fighter's portrait, looked up again only when another fighter takes the floor.</summary>
    private Sprite? PortraitOf(GameObject? fighter)
    {
        if (fighter != portraitOwner)
        {
            portraitOwner = fighter;
            portrait = fighter?.GetComponent<SpriteRenderer>()?.Sprite;
        }
        return portrait;
    }

    private static float NextLevelIncome(BuildScript b) =>
        BuildingLevels.Of(b).NextIncome;

    /// <summary>The cycle length as the meter shows it.</summary>
    public static string CycleText(float seconds) =>
        Texts.Get("street.floor.cycle", ("seconds", seconds.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture)));

    public static string AutoWord(bool on) => on ? Texts.Get("common.on") : Texts.Get("common.off");

    private void CopyFromBuilding(BuildScript b)
    {
        incomeMultiplier = b.incomeMultiplier;
        StartIncomeBuilding = b.startIncomeBuilding;
        timerMoney = b.timerMoney;
        isAuto = b.isAuto;
        priceUpgrade = b.priceUpgrade;
    }

    private void SetMeter(float value)
    {
        meter = value;
        if (Filled != null) Filled.FillAmount = value;
    }

    private void ShowPanels(bool captured)
    {
        if (healthPanel != null && healthPanel.ActiveSelf != captured) healthPanel.SetActive(captured);
        if (emptyPanel != null && emptyPanel.ActiveSelf == captured) emptyPanel.SetActive(!captured);
    }

    private void PlaceAt(UIRect? rect, Transform? point)
    {
        if (rect == null || point == null || Camera.GetMain(Engine) is not { } camera) return;
        var screen = camera.WorldToScreenPoint(point.Position);
        rect.AnchoredPosition = new System.Numerics.Vector2(screen.X, screen.Y);
    }

    /// <summary>Collects the pile into the coin balance, with the coin sound and a floating amount.</summary>
    public void CollectCoin()
    {
        SoundManager._PlaySound(SoundManager.CoinDrop);
        if (incomeBuilding == 0f) return;
        if (!TutorialScript.isTutOver) TutorialScript.Advance(TutorialStage.CollectCoins, "coins collected");
        var pile = incomeBuilding;
        Currency.AddCoins(pile);
        var at = Build.pointHit?.Position ?? Transform.Position;
        Hits.AddTMP(at, "+" + StrScript.StringTransformation(pile), CoinTextColor, 1.2f);
        if (depthBuildUIScript?.moneyUI is { } pileButton) ActionEffects.CoinsToCounter(ActionEffects.CenterOf(pileButton));
        incomeBuilding = 0f;
        GameGPS.SetFloat(keyIncome.Length > 0 ? keyIncome : ProfileKeys.IncomeBuilding.For(Build.idBuild), incomeBuilding);
        numIncome = 0;
        depthBuildUIScript?.moneyUI?.SetActive(false);
    }

    /// <summary>The building's facade on the canvas, for the effects that light it up.</summary>
    public RectF ScreenArea()
    {
        var size = GetComponent<BoxCollider2D>()?.Size ?? new System.Numerics.Vector2(9.8f, 4.2f);
        return ActionEffects.WorldBoxToCanvas(Engine, Transform.Position, size);
    }

    /// <summary>The floor was just bought: it lights up, its price flies out of the coin counter to it, with the purchase chime.</summary>
    public void ShowBought()
    {
        var area = ScreenArea();
        ActionEffects.FlashArea(area);
        ActionEffects.CoinsFromCounter(area.Center);
        ActionEffects.Burst(area.Center);
        ActionEffects.PlayPurchase();
    }

    /// <summary>A level bought: the building flashes behind the panel.</summary>
    public void ShowUpgraded() => ActionEffects.FlashArea(ScreenArea());

    /// <summary>Empties the pile and the meter, and stores both.</summary>
    public void ResetBuildUI()
    {
        incomeBuilding = 0f;
        SetMeter(0f);
        var id = Build.idBuild;
        GameGPS.SetFloat(ProfileKeys.FilledFillAmount.For(id), 0f);
        GameGPS.SetFloat(ProfileKeys.IncomeBuilding.For(id), 0f);
    }
}
