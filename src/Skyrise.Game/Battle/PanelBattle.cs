using Skyrise.Game.Catalogue;
using Skyrise.Game.Translation;
using System.Globalization;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Engagement;
using Skyrise.Game.Fighters;
using Skyrise.Game.Floors;
using Skyrise.Game.Presentation;
using Skyrise.Game.State;

namespace Skyrise.Game.Battle;

/// <summary>
/// The battle panel of a floor that is not captured yet: the floor's income, cycle and type, the enemy
/// team that guards it with its power and health, and the two ways to take it — buy it for coins at once,
/// or fight for it.
/// </summary>
public class PanelBattle : Component
{
    public const int EnemySlots = 3;

    /// <summary>Growth of the pop-in per frame.</summary>
    public const float PopInStep = PanelPopIn.Step;

    public const float HiddenScale = PanelPopIn.HiddenScale;

    // ---- process-wide ----------------------------------------------------------

    public static PanelBattle? _internal;

    /// <summary>Floor index of the floor the panel shows.</summary>
    public static int _idBuild;

    /// <summary>The panel is shown.</summary>
    public static bool isOpen;

    /// <summary>Floors captured on the current street; saved as "floorInActive".</summary>
    public static int floorInActive;

    /// <summary>Team size of the previewed battle.</summary>
    public static int _numMob;

    /// <summary>The shown floor is its street's boss floor.</summary>
    public static bool _bossFloor;

    // ---- scene links ------------------------------------------------------------

    public GameObject? Panel;

    /// <summary>Dims the street behind the open panel and keeps taps off the floors.</summary>
    public GameObject? Shade;

    public Image? avatar;
    public GameObject? nameBuild;
    public Label? incomeText;
    public Label? timeText;
    public Label? typeText;
    public Label? priceText;

    /// <summary>The row that holds the price; a floor that can only be captured shows none.</summary>
    public GameObject? priceRow;
    public Button? buyButton;
    public Button? fightButton;

    /// <summary>The only fight button of the street's last floor, which cannot be bought.</summary>
    public Button? fightButton1;

    public Button? closeButton;

    /// <summary>The floor's extra reward: whether it has one, its kind (0 common keys, 1 gems, 2 runes) and amount.</summary>
    public bool _intIsNeedHero;
    public int _intidAddHero;
    public int _initRewardAmount;

    public Image?[] avatarEnemy = new Image?[EnemySlots];
    public GameObject?[] statsEnemy = new GameObject?[EnemySlots];
    public Label?[] textHealth = new Label?[EnemySlots];
    public Label?[] textPower = new Label?[EnemySlots];

    /// <summary>Shows the boss marker of a boss floor; not in the panel's rules, a hint to the player.</summary>
    public GameObject? bossMark;

    internal static void ResetStatics()
    {
        _internal = null;
        _idBuild = 0;
        isOpen = false;
        floorInActive = 0;
        _numMob = 0;
        _bossFloor = false;
    }

    // ---- lifecycle --------------------------------------------------------------------

    protected override void OnCreated() => _internal = this;

    protected override void OnFirstFrame()
    {
        floorInActive = GameGPS.GetInt(ProfileKeys.FloorInActive, floorInActive);
        for (var i = 0; i < EnemySlots; i++)
        {
            if (avatarEnemy[i] is { } picture) picture.Sprite = null;
            statsEnemy[i]?.SetActive(false);
        }
        HidePanel();
    }

    protected override void OnFrame()
    {
        if (TutorialScript.stage == TutorialStage.BuyFirstFloor && !TutorialScript.isTutOver) SetTutorialLock(false);
        else if (TutorialScript.isTutOver) SetTutorialLock(true);

        if (Panel == null) return;
        isOpen = Panel.ActiveSelf;
        if (!isOpen) return;
        PanelPopIn.Grow(Panel);
    }

    protected override void OnDestroyed()
    {
        if (_internal == this) _internal = null;
    }

    private void SetTutorialLock(bool interactable)
    {
        if (closeButton != null) closeButton.Interactable = interactable;
        if (fightButton != null) fightButton.Interactable = interactable;
        if (fightButton1 != null) fightButton1.Interactable = interactable;
    }

    // ---- opening ------------------------------------------------------------------------

    /// <summary>The floor tap's entry: opens the panel of the current street, if it has one.</summary>
    public static void _OpenPanelBattle(int idb, float _income, float _timer, string type, bool _isneedhero, int _idAddHero, int _rewardAmount, bool bossFloor) =>
        _internal?.OpenPanelBattle(idb, _income, _timer, type, _isneedhero, _idAddHero, _rewardAmount, bossFloor);

    /// <summary>Opens the panel for floor <paramref name="idb"/>, unless another panel or the tutorial forbids it.</summary>
    public void OpenPanelBattle(int idb, float _income, float _timer, string type, bool _isneedhero, int _idAddHero, int _rewardAmount, bool bossFloor)
    {
        if (isOpen || (Panel != null && Panel.ActiveSelf) || PanelRules.Refuses(PanelId.BattlePanel)) return;
        if (TutorialScript.ExpeditionTutorialHolds ||
            (!TutorialScript.isTutOver && TutorialScript.stage != TutorialStage.OpenFloorPanel))
        {
            TutorialScript.Refused("the floor panel");
            return;
        }

        TutorialScript.Advance(TutorialStage.OpenFloorPanel, "floor panel opened");

        _bossFloor = bossFloor;
        GameManager.isBossFloor = bossFloor;
        _idBuild = idb;
        _intIsNeedHero = _isneedhero;
        _intidAddHero = _idAddHero;
        _initRewardAmount = _rewardAmount;

        var floorNumber = (idb + 1).ToString(CultureInfo.InvariantCulture);
        var cycle = _timer.ToString(CultureInfo.InvariantCulture);
        SetFloorName(Texts.Get("battlePanel.floor", ("floor", floorNumber)));
        if (timeText != null) timeText.Text = Texts.Get("battlePanel.cycle", ("seconds", cycle));
        // The two-decimal short form of the floor's own price pill, so the panel and the pill agree.
        if (incomeText != null) StrScript.StringTransformation(incomeText, _income);
        if (typeText != null) typeText.Text = FighterTypes.Name(type, GameManager.lang);

        if (avatar != null && FloorPicture(idb) is { } picture) avatar.Sprite = picture;
        GetAvatarEnemy();

        var price = PanelBattleLinks.Price(idb);
        if (priceText != null) StrScript.StringTransformation(priceText, price);
        if (buyButton != null) buyButton.Interactable = price <= Currency.Coins;
        var lastFloor = idb == PanelBattleLinks.LastFloor;
        buyButton?.GameObject.SetActive(!lastFloor);
        priceRow?.SetActive(!lastFloor);
        fightButton?.GameObject.SetActive(!lastFloor);
        fightButton1?.GameObject.SetActive(lastFloor);
        bossMark?.SetActive(bossFloor);

        ShowPanel();
    }

    /// <summary>The picture of the floor's building on the street.</summary>
    private Sprite? FloorPicture(int idb) => Engine.Find("Build" + idb.ToString(CultureInfo.InvariantCulture))?.GetComponent<SpriteRenderer>()?.Sprite;

    private void SetFloorName(string text)
    {
        if (nameBuild?.GetComponent<Label>() is { } label) label.Text = text;
    }

    /// <summary>Chooses the floor's enemy team and shows it: one enemy in the middle slot, two or three from the left, each with the same power and health.</summary>
    public void GetAvatarEnemy()
    {
        GameManager.NewBattleId();
        PanelBattleLinks.RefreshPrices();
        _numMob = GameManager.numMob;

        var s = GameManager.CurStats(0);
        var power = EnemyStats.PreviewPower(s).ToString("#", CultureInfo.InvariantCulture);
        var health = (10f * MathF.Truncate(GameManager.CurStats(1))).ToString(CultureInfo.InvariantCulture);

        // A smaller team than the last one shown must not keep the last one's pictures.
        for (var i = 0; i < EnemySlots; i++)
            if (avatarEnemy[i] is { } picture) picture.Sprite = null;

        if (_numMob == 1) ShowEnemy(1, GameManager.randId[0], power, health);
        else
            for (var slot = 0; slot < _numMob && slot < EnemySlots; slot++)
                ShowEnemy(slot, GameManager.randId[slot], power, health);

        for (var i = 0; i < EnemySlots; i++)
        {
            var shown = avatarEnemy[i]?.Sprite != null;
            avatarEnemy[i]?.GameObject.SetActive(shown);
            statsEnemy[i]?.SetActive(shown);
        }
        // The figures standing on the floor are the enemies listed here, not some others.
        if (!_bossFloor) PanelBattleLinks.ShowTeamOnFloor(_idBuild, DrawnTeam());
    }

    /// <summary>The pictures of the team just drawn, in slot order.</summary>
    private List<Sprite> DrawnTeam()
    {
        var team = new List<Sprite>(EnemySlots);
        for (var slot = 0; slot < _numMob && slot < EnemySlots; slot++)
            if (EnemyPicture(GameManager.randId[slot]) is { } picture) team.Add(picture);
        return team;
    }

    private void ShowEnemy(int slot, int enemyId, string power, string health)
    {
        if (avatarEnemy[slot] is { } picture) picture.Sprite = EnemyPicture(enemyId);
        if (textPower[slot] is { } p) p.Text = power;
        if (textHealth[slot] is { } h) h.Text = health;
    }

    /// <summary>The picture of the enemy's template "Prefabs/Enemy" + id.</summary>
    private Sprite? EnemyPicture(int enemyId) =>
        Engine.Templates.Load(TemplatePaths.Enemy(enemyId))?.GetComponent<SpriteRenderer>()?.Sprite;

    // ---- buy or fight -------------------------------------------------------------------

    /// <summary>The fight buttons (true) start the battle for the floor; the buy button (false) captures it for coins at once.</summary>
    public void OpenBattle(bool fight)
    {
        // Buying changes the floor, the purse, the reward and the count of floors (which may unlock the
        // expeditions, which saves): one save, after all of them.
        using var oneSave = GameGPS.OneSave();
        if (fight)
        {
            GameManager._idBuild = _idBuild;
            GameManager.PrepareBattle(_idBuild, _intIsNeedHero, _intidAddHero, _initRewardAmount, _bossFloor);
        }
        else Buy();

        GameGPS.Save();
        if (!TutorialScript.isTutOver) PanelBattleLinks.HideTutorialHands();
    }

    private void Buy()
    {
        TutorialScript.Advance(TutorialStage.BuyFirstFloor, "floor bought");
        var price = PanelBattleLinks.Price(_idBuild);
        MobsWork.Capture(_idBuild);
        Currency.MinusCoins(price);
        PanelBattleLinks.ShowFloorBought(_idBuild);
        if (_intIsNeedHero)
        {
            switch (_intidAddHero)
            {
                case 0: PanelBattleLinks.AddCommonKeys(_initRewardAmount); break;
                case 1: Currency.AddGems(_initRewardAmount); break;
                case 2: Currency.AddRunes(_initRewardAmount); break;
            }
            PanelBattleLinks.OpenRewardPopup(_intidAddHero, _initRewardAmount);
        }
        HidePanel();
        floorInActive++;
        var unlock = Rules.Current.Expeditions.Unlock;
        if (Street.OfScene(Engine.Scenes.Active?.BuildIndex ?? -1) == Street.OfNumber(unlock.Street) && floorInActive == unlock.Floors) PanelBattleLinks.UnlockExpeditions();
        GameGPS.SetInt(ProfileKeys.FloorInActive, floorInActive);
        Engine.Log.Info("analytics: floor_bought floor=" + _idBuild.ToString(CultureInfo.InvariantCulture));
    }

    // ---- showing and hiding -------------------------------------------------------------------

    public void ShowPanel()
    {
        if (Panel == null) return;
        PanelPopIn.Shrink(Panel);
        Panel.SetActive(true);
        Shade?.SetActive(true);
        isOpen = true;
    }

    /// <summary>The close button, and the end of a purchase.</summary>
    public void HidePanel()
    {
        if (Panel != null)
        {
            PanelPopIn.Shrink(Panel);
            Panel.SetActive(false);
        }
        Shade?.SetActive(false);
        isOpen = false;
    }
}
