using Skyrise.Engine.Objects;
using Skyrise.Engine.UI;
using Skyrise.Game.Battle;
using Skyrise.Game.Engagement;
using Skyrise.Game.Presentation;
using Skyrise.Game.State;
using Skyrise.Game.Catalogue;

namespace Skyrise.Game.Floors;

/// <summary>
/// The next-street panel, opened by the marker at the top of a built-up street: the price of moving on,
/// and the button that starts over on the next street. The move gives up every floor and building of this
/// street and sets the coins to 200; fighters, runes, gems, items and the ladder stay.
/// </summary>
public sealed class PanelNextFloor : Component
{
    public const string ObjectName = "PanelNextFloor";
    public const float StartCoins = 200f;
    public const string WalkScene = "WorldPath";

    public static PanelNextFloor? _Init;

    /// <summary>The panel is shown; other panels do not open over it.</summary>
    public static bool isOpen;

    public GameObject? Panel;

    /// <summary>This street's index in the next-street prices, 0 for the first street.</summary>
    public int idFloor;

    public float priceNextFloor;
    public Button? buttonBuy;
    public Button? buttonClose;
    public Label? textPrice;

    /// <summary>Says the street is the last, in place of the price's meaning.</summary>
    public GameObject? lastStreetNote;

    internal static void ResetStatics()
    {
        _Init = null;
        isOpen = false;
    }

    protected override void OnCreated()
    {
        _Init = this;
        buttonBuy?.OnClick.AddListener(NextFloor);
        buttonClose?.OnClick.AddListener(ClosePanel);
    }

    protected override void OnFirstFrame()
    {
        priceNextFloor = MobsWork.priceNextFloor[Math.Clamp(idFloor, 0, MobsWork.priceNextFloor.Length - 1)];
        PanelPopIn.Hide(Panel, ref isOpen);
    }

    protected override void OnDestroyed()
    {
        if (_Init != this) return;
        _Init = null;
        isOpen = false;
    }

    protected override void OnFrame()
    {
        if (Panel == null) return;
        isOpen = Panel.ActiveSelf;
        if (isOpen) PanelPopIn.Grow(Panel);
    }

    /// <summary>The marker's tap.</summary>
    public static void InitOpen() => _Init?.OpenPanel();

    public void OpenPanel()
    {
        if (Panel == null || Panel.ActiveSelf || PanelRules.Refuses(PanelId.NextStreet)) return;
        if (textPrice != null) textPrice.Text = StrScript.StringTransformation(priceNextFloor);
        if (buttonBuy != null) buttonBuy.Interactable = priceNextFloor <= Currency.Coins;
        lastStreetNote?.SetActive(IsLastStreet);
        PanelPopIn.Show(Panel, ref isOpen);
        SoundManager._PlaySound(SoundManager.Swoosh);
    }

    public void ClosePanel()
    {
        PanelPopIn.Hide(Panel, ref isOpen);
        SoundManager._PlaySound(SoundManager.Swoosh);
    }

    private bool IsLastStreet => Street.OfScene(Engine.Scenes.Active?.BuildIndex ?? 0) >= Street.Last;

    /// <summary>
    /// A reset building's first upgrade costs its floor's purchase price. The floor ids come back on the
    /// next street, whose prices are scaled by its own factor, so that is the price written for them.
    /// </summary>
    private static void PriceFirstUpgradesFor(StreetInfo? next)
    {
        if (next == null) return;
        // Worked out in the same order as the street's own prices, so the two agree to the last bit.
        for (var i = 0; i < MobsWork.FloorCount; i++)
        {
            var start = MobsWork.startBuyFloorPrice[i];
            var price = MobsWork.doubler ? start * 2f * next.LevelFactor : start * next.LevelFactor;
            GameGPS.SetFloat(ProfileKeys.PriceUpgrade.For(i), price);
        }
    }

    /// <summary>The buy button: moves to the next street through the walk on the street map.</summary>
    public void NextFloor()
    {
        var scene = Engine.Scenes.Active;
        if (scene == null || Street.OfScene(scene.BuildIndex) >= Street.Last) return;
        if (priceNextFloor > Currency.Coins) return;

        MobsWork.IntResetBuilds();
        PriceFirstUpgradesFor(Streets.ForBuildIndex(scene.BuildIndex + 1));
        for (var i = 0; i < MobsWork.FloorCount; i++)
        {
            MobsWork.floorActive[i] = false;
            MobsWork.BuildsActive[i] = false;
            MobsWork.isEnemyAlive[i] = false;
            MobsWork.isEnemyAttack[i] = false;
            GameGPS.SetBool(ProfileKeys.BuildsActive.For(i), false);
        }
        for (var j = 0; j < Roster.Size; j++)
        {
            if (!MobSpawner.mobAlreadyInFloor[j]) continue;
            MobSpawner.mobAlreadyInFloor[j] = false;
            GameGPS.SetBool(ProfileKeys.MobAlreadyInFloor.For(j), false);
        }
        // The street has no ambient scenery of its own timers yet; the new street starts its own afresh.
        Currency.SetCoins(StartCoins);
        PanelBattle.floorInActive = 0;
        GameGPS.SetInt(ProfileKeys.FloorInActive, 0);
        WalkPath.SetFor(scene.Name);
        // The street just given up cannot be played again: a game closed on the map must come back on the next one.
        GameManager.curScene = scene.BuildIndex + 1;
        GameGPS.SetInt(ProfileKeys.CurScene, GameManager.curScene);
        SoundManager._PlaySound(SoundManager.Upgrade);
        ScalePunch.Play(buttonBuy?.GameObject);
        Engine.Log.Info("analytics: next_street from=" + scene.Name);
        Engine.Scenes.Load(WalkScene);
    }
}
