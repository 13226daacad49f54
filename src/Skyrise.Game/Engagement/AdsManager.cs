using Skyrise.Game.Catalogue;
using Skyrise.Game.Translation;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Platform;
using Skyrise.Game.State;

namespace Skyrise.Game.Engagement;

/// <summary>
/// The reward offers' manager, on the game controller's object so it lives for the whole run. It starts
/// the ad network, grants the pending offer the moment the player confirms it (the desktop shows no
/// advertisement: the confirmation is the rewarded view), and runs the x2 income boost, whose timer is
/// saved every frame while a boost is granted so it carries across battles and restarts.
/// </summary>
public sealed class AdsManager : Component, IAdNetworkListener
{
    /// <summary>Length of a full x2 boost in seconds; a timer at exactly this value means no boost is running.</summary>
    public static float X2Length => Rules.Current.Offers.BoostSeconds;

    /// <summary>The boost's length in minutes, as the boost's text names it.</summary>
    public static (string Name, string Value) X2Minutes =>
        ("minutes", (X2Length / 60f).ToString(System.Globalization.CultureInfo.InvariantCulture));

    public const string RewardedPlacement = "Rewarded_Android";
    public const string InterstitialPlacement = "Interstitial_Android";

    // Offer ids: also the reward kinds of the popup for 0 to 3.
    public const int KeyOffer = 0;
    public const int GemsOffer = 1;
    public const int RunesOffer = 2;
    public const int GoldOffer = 3;
    public const int X2Offer = 4;
    public const int BattleRunesOffer = 5;

    /// <summary>The ad network's game identifier; a scene setting.</summary>
    public string gameId = "skyrise-desktop";

    /// <summary>The ad network's test flag; a scene setting.</summary>
    public bool testMode = true;

    public string RewardID = RewardedPlacement;

    /// <summary>The boost is running.</summary>
    public static bool isx2;

    /// <summary>A boost was granted and has not run out; saved.</summary>
    public static bool isx2Ready;

    /// <summary>The running boost's time left, else <see cref="X2Length"/>; saved.</summary>
    public static float timerX2 = X2Length;

    public static float timerX2offline;

    /// <summary>The pending gems offer came from the shop.</summary>
    public static bool isShopGems;

    public static AdsManager? _internal;

    internal static void ResetStatics()
    {
        isx2 = false;
        isx2Ready = false;
        timerX2 = X2Length;
        timerX2offline = 0f;
        isShopGems = false;
        _internal = null;
    }

    protected override void OnCreated() => _internal = this;

    protected override void OnDestroyed()
    {
        if (_internal == this) _internal = null;
    }

    protected override void OnFirstFrame()
    {
        isx2Ready = GameGPS.GetBool(ProfileKeys.IsX2Ready, isx2Ready);
        timerX2 = GameGPS.GetFloat(ProfileKeys.TimerX2, timerX2);
        // A damaged saved timer could never be longer than a whole boost.
        if (!(timerX2 <= X2Length)) timerX2 = X2Length;
        Engine.AdNetwork.Initialize(gameId, testMode, this);
        Engine.AdNetwork.Load(RewardID);
    }

    public void OnInitializationComplete() => Engine.Log.Info("ad network ready");

    public void OnInitializationFailed(string error, string message) =>
        Engine.Log.Warning(Texts.Get("log.adsInitFailed", ("error", error), ("message", message)));

    protected override void OnFrame() => TickBoost(Engine.Time.DeltaTime);

    /// <summary>One frame of the boost: its timer runs on game time (twice as fast in a battle at double speed).</summary>
    public static void TickBoost(float scaledFrameTime)
    {
        if (!isx2Ready) return;
        timerX2 -= scaledFrameTime;
        timerX2offline = timerX2;
        if (timerX2 > 0f) isx2 = true;
        if (timerX2 <= 0f)
        {
            isx2 = false;
            isx2Ready = false;
            timerX2 = X2Length;
        }
        GameGPS.SetFloat(ProfileKeys.TimerX2, timerX2);
        GameGPS.SetBool(ProfileKeys.IsX2Ready, isx2Ready);
        GameGPS.SetFloat(ProfileKeys.TimerX2Offline, timerX2offline);
    }

    public static void _ShowRewardedVideo() => _internal?.ShowRewardedVideo();

    /// <summary>The rewarded view: on the desktop it is skipped and the reward granted at once.</summary>
    public void ShowRewardedVideo()
    {
        Engine.AdNetwork.Show(RewardID);
        SimVideo();
    }

    public void ShowInterstitialAd() => Engine.AdNetwork.Show(InterstitialPlacement);

    /// <summary>Grants the pending offer, shows what it paid, and lets the seller's wait start over.</summary>
    public void SimVideo() => GrantPending();

    /// <summary>The grant itself; static so a battle scene without the controller (a test boot) still pays.</summary>
    public static void GrantPending()
    {
        var id = AskForAds.id;
        var amount = AskForAds.amount;
        switch (id)
        {
            case KeyOffer:
                OfferLinks.AddCommonKeys((int)amount);
                OfferLinks.RestartKeyWait();
                break;
            case GemsOffer:
                Currency.AddGems((int)amount);
                if (isShopGems) OfferLinks.RestartShopGemsWait();
                else AdsOnScene._GetTimer(AdsOnScene.GemsTimer);
                break;
            case RunesOffer:
                Currency.AddRunes((int)amount);
                AdsOnScene._GetTimer(AdsOnScene.RunesTimer);
                break;
            case GoldOffer:
                Currency.AddCoins(amount);
                AdsOnScene._GetTimer(AdsOnScene.GoldTimer);
                break;
            case X2Offer:
                isx2Ready = true;
                break;
            case BattleRunesOffer:
                Currency.AddRunes(OfferLinks.BattleRunes);
                OfferLinks.BackToStreet();
                break;
        }
        OfferLinks.Report("reward offer granted id=" + id);
        if (id == X2Offer) PanelRewardPopup._OpenPanelX2();
        else if (id is >= KeyOffer and <= GoldOffer) PanelRewardPopup._OpenPanel(id, amount);
        AskForAds.timer = 0f;
    }
}
