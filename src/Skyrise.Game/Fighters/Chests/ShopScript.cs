using Skyrise.Game.Catalogue;
using Skyrise.Game.Translation;
using System.Globalization;
using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Battle;
using Skyrise.Game.Engagement;
using Skyrise.Game.Items;
using Skyrise.Game.Presentation;
using Skyrise.Game.State;

namespace Skyrise.Game.Fighters.Chests;

/// <summary>
/// The shop of a street: three chests that give fighters (common for a key, rare for a gold key or 50
/// gems, epic for 100 gems), each paying a fixed sequence first and then drawing by its odds, and the
/// two free offers (a key and five gems, every ten minutes).
/// </summary>
public sealed class ShopScript : Component
{
    private static readonly Func<int, string> CountText = static n => n.ToString(CultureInfo.InvariantCulture);

    public const int CommonChest = 0;
    public const int RareChest = 1;
    public const int EpicChest = 2;
    public const int GuaranteedFighter = 4;
    public const int GuaranteedFloor = 4;

    /// <summary>What the first common chests give, by the number already opened.</summary>
    /// <summary>Gems the rare chest costs without a gold key.</summary>
    public static int RareChestGems => Rules.Current.Chest(RareChest)!.Gems;

    public static int EpicChestGems => Rules.Current.Chest(EpicChest)!.Gems;


    // ---- scene parts, in the order the shop keeps them ----------------------

    public GameObject? Panel;
    public Label? keyCountText;
    public Label? goldKeyCountText;
    public Label? timerFreeGems;
    public ScrollView? _Rect;
    public int openChestCounter;
    public int openGoldChestCounter;
    public int openDiamondChestCounter;
    public GameObject? GM;
    public AdsManager? _AdsManager;
    public Button? addKeyButton;

    /// <summary>Attention marks over chests 0, 1 and 2.</summary>
    public Image?[] Znak = new Image?[3];

    /// <summary>Time left until the free gems.</summary>
    public TimeSpan time;

    public Image[] imagesToA = [];
    public Button? buttonFreeGems;

    /// <summary>Points at the free key when a common chest is tapped without a key.</summary>
    public GameObject? Hand;

    public float timeFloat;
    private ProfileMirror storedTimeFloat;
    public float timeElapsed;
    public float pointer0;
    public float pointerGems;
    public UIRect? Chests;
    public UIRect? Gems;

    /// <summary>Shows the free key's wait while it runs.</summary>
    public Label? timerFreeKey;

    /// <summary>Padlocks over the chests a tutorial keeps shut (the common chest has none).</summary>
    public Image?[] chestLocks = new Image?[3];

    // ---- process-wide -------------------------------------------------------

    public static ShopScript? _internal;
    public static bool isShopOpen;

    /// <summary>The outcome of the last draw: 2, 3, 4, 5 stars, runes.</summary>
    public static bool[] chanceBool = new bool[5];

    /// <summary>The last roll.</summary>
    public static int chance;

    public static int[] idStar2 = ChestOdds.FightersOf(ChestOdds.TwoStars);
    public static int[] idStar3 = ChestOdds.FightersOf(ChestOdds.ThreeStars);
    public static int[] idStar4 = ChestOdds.FightersOf(ChestOdds.FourStars);
    public static int[] idStar5 = ChestOdds.FightersOf(ChestOdds.FiveStars);

    /// <summary>The free gems can be taken.</summary>
    public static bool isReadyToShow = true;

    public static DateTime startDate;
    public static DateTime dateNeed;
    public static DateTime curDate;

    /// <summary>Seconds between two free gems.</summary>
    public static int timerFreGems = Rules.Current.Offers.FreeGems.Wait;

    /// <summary>Real seconds until the free key; 0 up to the free key's wait.</summary>
    public static float timerForKey;

    /// <summary>The first shop start of the run (the away time applies once).</summary>
    public static bool isFirstEnter = true;

    internal static void ResetStatics()
    {
        _internal = null;
        isShopOpen = false;
        chanceBool = new bool[5];
        chance = 0;
        idStar2 = ChestOdds.FightersOf(ChestOdds.TwoStars);
        idStar3 = ChestOdds.FightersOf(ChestOdds.ThreeStars);
        idStar4 = ChestOdds.FightersOf(ChestOdds.FourStars);
        idStar5 = ChestOdds.FightersOf(ChestOdds.FiveStars);
        isReadyToShow = true;
        startDate = dateNeed = curDate = default;
        timerFreGems = Rules.Current.Offers.FreeGems.Wait;
        timerForKey = 0f;
        isFirstEnter = true;
    }

    // ---- entry points ---------------------------------------------------------

    public static void _OpenShop() => _internal?.OpenShop();

    public void OpenShop()
    {
        if (_Rect != null)
            _Rect.ScrollEnabled = TutorialScript.OnExpeditionTutorialStreet ? !TutorialScript.isPlayExtTut : TutorialScript.isTutOver;
        TutorialScript.Advance(TutorialStage.OpenShop, "shop opened");
        if (Panel != null)
        {
            if (!Panel.ActiveSelf) Panel.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
            Panel.SetActive(true);
        }
        if (Chests != null) Chests.AnchoredPosition = Chests.AnchoredPosition with { Y = pointer0 };
        if (Gems != null) Gems.AnchoredPosition = Gems.AnchoredPosition with { Y = pointerGems };
        if (_Rect != null) _Rect.ScrollOffset = 0;
    }

    /// <summary>The close button: the shop closes when the tutorials would let the header close it.</summary>
    public void CloseShop()
    {
        if (MayLeave) Panel?.SetActive(false);
        else TutorialScript.Refused("the shop's close button");
    }

    /// <summary>The bag button: the inventory takes the shop's place, under the same rule as closing it.</summary>
    public void ShowInventory()
    {
        if (!MayLeave)
        {
            TutorialScript.Refused("the shop's inventory button");
            return;
        }
        Panel?.SetActive(false);
        Items.Inventory._internal?.Show();
    }

    /// <summary>The tutorials keep the shop open while they point into it; the header will not reopen it then.</summary>
    private static bool MayLeave
    {
        get
        {
            var street = Street.OfNumber(ShopLinks.StreetLevel);
            return street <= Street.First ? TutorialScript.isTutOver : !TutorialScript.ExpeditionTutorialHolds || TutorialScript.tutExtOver;
        }
    }

    public void OpenChest(int id)
    {
        if (id != CommonChest && TutorialScript.ExpeditionTutorialHolds)
        {
            TutorialScript.Refused("that chest");
            return;
        }
        ChestReveal.openedChest = id;
        if (GuaranteedRogueDue())
        {
            OpenForGuaranteedRogue(id);
            return;
        }
        switch (id)
        {
            case CommonChest:
                OpenCommonChest();
                break;
            case RareChest:
                if (!TutorialScript.isTutOver)
                {
                    TutorialScript.Refused("that chest");
                    return;
                }
                OpenRareChest();
                break;
            case EpicChest:
                if (!TutorialScript.isTutOver)
                {
                    TutorialScript.Refused("that chest");
                    return;
                }
                OpenEpicChest();
                break;
        }
    }

    /// <summary>On the second street, once floor 4 is taken, every chest gives the Rogue until the player has it.</summary>
    private static bool GuaranteedRogueDue() =>
        Street.OfScene(ShopLinks.SceneIndex) == Street.Second && ShopLinks.FloorCaptured(GuaranteedFloor) && !MobSpawner.curMobNeedSpawn[GuaranteedFighter];

    private void OpenForGuaranteedRogue(int id)
    {
        switch (id)
        {
            case CommonChest:
                if (Inventory.CountItem(ItemNames.CommonKey) > 0)
                {
                    ShopLinks.PlaySound(ShopLinks.OpenChestSound);
                    Grant(GuaranteedFighter);
                    Inventory.UseItem(ItemNames.CommonKey, 1);
                }
                else KeysAlert();
                break;
            case RareChest:
                if (Currency.Gems >= RareChestGems || Inventory.CheckItem(ItemNames.GoldKey))
                {
                    ShopLinks.PlaySound(ShopLinks.OpenChestSound);
                    Grant(GuaranteedFighter);
                    PayRareChest();
                }
                else GemsAlert();
                break;
            case EpicChest:
                if (Currency.Gems >= EpicChestGems)
                {
                    ShopLinks.PlaySound(ShopLinks.OpenChestSound);
                    Grant(GuaranteedFighter);
                    Currency.MinusGems(EpicChestGems);
                }
                else GemsAlert();
                break;
        }
    }

    private void OpenCommonChest()
    {
        TutorialScript.Advance(TutorialStage.OpenFirstChest, "first chest");
        if (TutorialScript.isPlayExtTut && TutorialScript.stageExp == ExpeditionTutorialStep.OpenFirstChest) TutorialScript.ExpTutorial(ExpeditionTutorialStep.CollectNewFighter);
        if (Inventory.CountItem(ItemNames.CommonKey) == 0)
        {
            Hand?.SetActive(true);
            // The hand points at the free key, which may be further down the list.
            if (Hand?.Transform.Parent?.GameObject.GetComponent<UIRect>() is { } keyOffer) _Rect?.ScrollIntoView(keyOffer);
            // The pointer shows where a key comes from; the alert says that a key is what is missing.
            KeysAlert();
            return;
        }
        ShopLinks.PlaySound(ShopLinks.OpenChestSound);
        GrantOrDraw(CommonChest, openChestCounter);
        Inventory.UseItem(ItemNames.CommonKey, 1);
        Panel?.SetActive(false);
        openChestCounter += 1;
        GameGPS.SetInt(ProfileKeys.OpenChestCounter, openChestCounter);
    }

    private void OpenRareChest()
    {
        if (Currency.Gems < RareChestGems && !Inventory.CheckItem(ItemNames.GoldKey))
        {
            GemsAlert();
            return;
        }
        ShopLinks.PlaySound(ShopLinks.OpenChestSound);
        GrantOrDraw(RareChest, openGoldChestCounter);
        PayRareChest();
        openGoldChestCounter += 1;
        GameGPS.SetInt(ProfileKeys.OpenGoldChestCounter, openGoldChestCounter);
    }

    private void OpenEpicChest()
    {
        if (Currency.Gems < EpicChestGems)
        {
            GemsAlert();
            return;
        }
        ShopLinks.PlaySound(ShopLinks.OpenChestSound);
        GrantOrDraw(EpicChest, openDiamondChestCounter);
        Currency.MinusGems(EpicChestGems);
        openDiamondChestCounter += 1;
        GameGPS.SetInt(ProfileKeys.OpenDiamondChestCounter, openDiamondChestCounter);
    }

    /// <summary>
    /// Opening <paramref name="opened"/> (counted from 0) of chest <paramref name="chest"/>: one of its
    /// first fighters while the chest has them (another, or the draw, for a fighter already owned), then
    /// the draw.
    /// </summary>
    private void GrantOrDraw(int chest, int opened)
    {
        var firsts = Rules.Current.Chest(chest)!.FirstFighters;
        if (opened < 0 || opened >= firsts.Count)
        {
            GetChance(chest);
            return;
        }
        var first = firsts[opened];
        if (!MobSpawner.curMobNeedSpawn[first.Fighter]) Grant(first.Fighter);
        else if (first.DrawIfOwned) GetChance(chest);
        else Grant(first.IfOwned ?? first.Fighter);
    }

    /// <summary>A gold key when one is held, else the rare chest's gems.</summary>
    private static void PayRareChest()
    {
        if (Inventory.CheckItem(ItemNames.GoldKey)) Inventory.UseItem(ItemNames.GoldKey, 1);
        else Currency.MinusGems(RareChestGems);
    }

    private static void KeysAlert() => ShopLinks.Alert(Texts.Get("shop.notEnoughKeys"));

    private static void GemsAlert() => ShopLinks.Alert(Texts.Get("shop.notEnoughGems"));

    /// <summary>Shows the fighter on the new-fighter panel, then gives it (a part when already owned).</summary>
    public static void Grant(int fighter)
    {
        NewHero._OpenNewHeroPanel(fighter, false);
        MobSpawner.AddHero(fighter);
    }

    /// <summary>
    /// A chest's draw: the rune heap, then the roll that picks the class; a star class then draws one of
    /// its four fighters. The highest rolls give the heap of runes instead of a fighter.
    /// </summary>
    public void GetChance(int idChest)
    {
        for (var i = 0; i < chanceBool.Length; i++) chanceBool[i] = false;
        var random = Engine.Random;
        var runes = 0;
        if (ChestOdds.For(idChest) is { } table)
        {
            runes = random.Range(table.RunesMin, table.RunesMax + 1);
            chance = random.Range(0, table.RollMax + 1);
            chanceBool[ChestOdds.Classify(table, chance)] = true;
        }
        var fighter = 0;
        for (var k = ChestOdds.TwoStars; k <= ChestOdds.FiveStars; k++)
        {
            if (!chanceBool[k]) continue;
            var pool = k switch { ChestOdds.TwoStars => idStar2, ChestOdds.ThreeStars => idStar3, ChestOdds.FourStars => idStar4, _ => idStar5 };
            fighter = pool[random.Range(0, pool.Length)];
        }
        if (chanceBool[ChestOdds.Runes]) NewHero._OpenNewHeroPanel(runes, true);
        else Grant(fighter);
    }

    // ---- free offers -------------------------------------------------------------

    private static bool FreeOffersAllowed => TutorialScript.isTutOver && !TutorialScript.ExpeditionTutorialHolds;

    public void OpenKeyPanel()
    {
        if (FreeOffersAllowed) ShopLinks.OpenAskPanel(0, Rules.Current.Offers.FreeKey.Keys);
    }

    public void GemsForVideo()
    {
        if (!FreeOffersAllowed) return;
        ShopLinks.OpenAskPanel(1, Rules.Current.Offers.FreeGems.Gems);
    }

    /// <summary>The plus beside the key stock: scrolls to the free offers.</summary>
    public void ShowFreeOffers()
    {
        if (Gems != null) _Rect?.ScrollIntoView(Gems);
    }

    /// <summary>Grants the pending reward offer at once.</summary>
    public void KeyForAds() => ShopLinks.Report("reward offer granted from the shop");

    // ---- lifecycle ------------------------------------------------------------------

    protected override void OnCreated()
    {
        _internal = this;
        Panel?.SetActive(false);
        openChestCounter = GameGPS.GetInt(ProfileKeys.OpenChestCounter, openChestCounter);
        openGoldChestCounter = GameGPS.GetInt(ProfileKeys.OpenGoldChestCounter, openGoldChestCounter);
        openDiamondChestCounter = GameGPS.GetInt(ProfileKeys.OpenDiamondChestCounter, openDiamondChestCounter);
        GM = Engine.Find("GameManager");
        _AdsManager = GM?.GetComponent<AdsManager>();
        Hand?.SetActive(false);
        HeaderButtons.OpenShop = _OpenShop;
    }

    protected override void OnDestroyed()
    {
        if (_internal != this) return;
        _internal = null;
        isShopOpen = false;
        if (HeaderButtons.OpenShop == (Action)_OpenShop) HeaderButtons.OpenShop = null;
    }

    protected override void OnFirstFrame()
    {
        timerForKey = GameGPS.GetFloat(ProfileKeys.TimerForKey, timerForKey);
        timeFloat = GameGPS.GetFloat(ProfileKeys.TimeFloat, timeFloat);
        float away = isFirstEnter ? GameManager.timePassed : GameManager.timeInBattle;
        timeElapsed = timeFloat - away;
        timerForKey = Math.Clamp(timerForKey - away, 0f, ShopLinks.FreeOfferWait);
        // Saved at once: the frame loop writes the wait only while it runs, and a wait that ran out while
        // the player was away would otherwise come back at the next start.
        GameGPS.SetFloat(ProfileKeys.TimerForKey, timerForKey);
        isReadyToShow = timeElapsed <= 0;
        if (!isReadyToShow)
        {
            startDate = Engine.Clock.LocalNow;
            // A damaged saved wait could not be longer than one full wait.
            dateNeed = startDate.AddSeconds(MathF.Min(timeElapsed, timerFreGems));
        }
        isFirstEnter = false;
    }

    protected override void OnFrame()
    {
        var input = Engine.Input;
        if (input.GetButtonDown(0)) Hand?.SetActive(false);

        if (timerForKey > 0f)
        {
            if (GameManager.curScale > 0f) timerForKey -= Engine.Time.DeltaTime / GameManager.curScale;
            GameGPS.SetFloat(ProfileKeys.TimerForKey, timerForKey);
        }
        curDate = Engine.Clock.LocalNow;
        time = dateNeed - curDate;
        UpdateFreeGems();
        timeFloat = (float)time.TotalSeconds;
        storedTimeFloat.Float(ProfileKeys.TimeFloat, timeFloat);

        if (Panel is not { ActiveSelf: true } panel)
        {
            isShopOpen = false;
            return;
        }
        isShopOpen = true;
        PanelPopIn.Grow(panel);

        // The key stocks are composed only when a count changes, not every frame the shop is open.
        keyCountText?.SetText(Inventory.CountItem(ItemNames.CommonKey), CountText);
        goldKeyCountText?.SetText(Inventory.CountItem(ItemNames.GoldKey), CountText);
        UpdateMarks();
        var barred = !TutorialScript.isTutOver || TutorialScript.ExpeditionTutorialHolds;
        foreach (var padlock in chestLocks) padlock?.GameObject.SetActive(barred);
        if (TutorialScript.isTutOver && addKeyButton != null) addKeyButton.Interactable = true;
        if (timerFreeKey != null)
            timerFreeKey.Text = timerForKey > 0f ? Texts.Get("shop.free.wait", ("time", ShopLinks.WaitText(timerForKey))) : "";
    }

    private void UpdateFreeGems()
    {
        if (isReadyToShow)
        {
            foreach (var image in imagesToA) image.Color = image.Color with { A = 1f };
            if (timerFreeGems != null) timerFreeGems.Text = "";
            if (buttonFreeGems != null) buttonFreeGems.Interactable = true;
            return;
        }
        foreach (var image in imagesToA) image.Color = image.Color with { A = 0.5f };
        if (curDate >= dateNeed) isReadyToShow = true;
        if (timerFreeGems != null)
        {
            var seconds = time.Seconds;
            timerFreeGems.Text = Texts.Get("shop.free.wait", ("time", time.Minutes.ToString(CultureInfo.InvariantCulture) + (seconds >= 10 ? ":" : ":0") +
                seconds.ToString("#.#", CultureInfo.InvariantCulture)));
        }
        if (buttonFreeGems != null) buttonFreeGems.Interactable = false;
    }

    private void UpdateMarks()
    {
        var t = MathF.Min(MathF.Abs(MathF.Sin((float)Engine.Time.Time)), 1f);
        var pulse = new Color(1 - t, 1, 1 - t, 1);
        Mark(0, Inventory.CheckItem(ItemNames.CommonKey), pulse);
        if (Currency.Gems < RareChestGems)
        {
            Mark(1, Inventory.CheckItem(ItemNames.GoldKey), pulse);
            Mark(2, false, pulse);
        }
        else
        {
            Mark(2, Currency.Gems >= EpicChestGems, pulse);
            Mark(1, true, pulse);
        }
    }

    private void Mark(int index, bool shown, Color pulse)
    {
        if (index >= Znak.Length || Znak[index] is not { } mark) return;
        mark.GameObject.SetActive(shown);
        if (shown) mark.Color = pulse;
    }
}
