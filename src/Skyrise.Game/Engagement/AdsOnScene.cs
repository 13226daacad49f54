using Skyrise.Game.Catalogue;
using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Game.State;

namespace Skyrise.Game.Engagement;

/// <summary>
/// The three offer buttons of a street (runes, gold, gems). Each waits out its own random cooldown,
/// then shows for 28 seconds; its offer is worth two minutes of the matching income (gems: 5 to 7).
/// The cooldowns are saved every 3 seconds and resume when the player comes back to a street in the
/// same run; the first street scene of a run draws fresh ones.
/// </summary>
public sealed class AdsOnScene : Component
{
    // What GetTimer draws.
    public const int RunesTimer = 0;
    public const int GemsTimer = 1;
    public const int GoldTimer = 2;
    public const int ShortTimers = 3;
    public const int FirstStreetTimers = 5;

    // What ButtonClick offers.
    public const int RunesButton = 0;
    public const int GemsButton = 1;
    public const int GoldButton = 2;

    /// <summary>How long a shown button waits for the player before a new cooldown is drawn.</summary>
    public static float ShownFor => Rules.Current.Offers.ShownSeconds;

    /// <summary>The offers are worth this many seconds of income.</summary>
    public static float IncomeSeconds => Rules.Current.Offers.IncomeSeconds;

    public GameObject? ButtonRunes;
    public GameObject? ButtonGold;
    public GameObject? ButtonGems;

    public float timerRunes = Rules.Current.Offers.StartWaits.Runes;
    public float timerGems = Rules.Current.Offers.StartWaits.Gems;
    public float timerGold = Rules.Current.Offers.StartWaits.Coins;

    public float rewardRunes;
    public int rewardGems;
    public float rewardGold;

    public static bool isFirstEnter = true;
    public static AdsOnScene? _internal;

    internal static void ResetStatics()
    {
        isFirstEnter = true;
        _internal = null;
    }

    protected override void OnDestroyed()
    {
        if (_internal == this) _internal = null;
    }

    protected override void OnFirstFrame()
    {
        _internal = this;
        InvokeRepeating(SaveTimers, 3f, 3f);
        if (isFirstEnter)
        {
            GetTimer(OfferLinks.Street == Street.First ? FirstStreetTimers : ShortTimers);
            return;
        }
        timerGold = GameGPS.GetFloat(ProfileKeys.TimerGold, timerGold);
        timerGems = GameGPS.GetFloat(ProfileKeys.TimerGems, timerGems);
        timerRunes = GameGPS.GetFloat(ProfileKeys.TimerRunes, timerRunes);
    }

    public void SaveTimers()
    {
        GameGPS.SetFloat(ProfileKeys.TimerGold, timerGold);
        GameGPS.SetFloat(ProfileKeys.TimerGems, timerGems);
        GameGPS.SetFloat(ProfileKeys.TimerRunes, timerRunes);
    }

    public static void _GetTimer(int which) => _internal?.GetTimer(which);

    /// <summary>Draws new cooldowns (and the offers that go with them).</summary>
    public void GetTimer(int which)
    {
        var random = Engine.Random;
        var offers = Rules.Current.Offers;
        int Draw(IReadOnlyList<int> span) => random.Range(span[0], span[1] + 1);
        switch (which)
        {
            case RunesTimer:
                timerRunes = Draw(offers.Runes.Wait);
                rewardRunes = OfferLinks.RunesInSec * IncomeSeconds;
                break;
            case GemsTimer:
                timerGems = Draw(offers.Gems.Wait);
                rewardGems = Draw(offers.Gems.Gems);
                break;
            case GoldTimer:
                timerGold = Draw(offers.Coins.Wait);
                rewardGold = OfferLinks.IncomeInSec * IncomeSeconds;
                break;
            case ShortTimers:
                timerGold = Draw(offers.ShortWaits.Coins);
                timerGems = Draw(offers.ShortWaits.Gems);
                timerRunes = Draw(offers.ShortWaits.Runes);
                break;
            case FirstStreetTimers:
                timerRunes = Draw(offers.Runes.Wait);
                timerGems = Draw(offers.Gems.Wait);
                timerGold = Draw(offers.Coins.Wait);
                break;
        }
        isFirstEnter = false;
    }

    protected override void OnFrame()
    {
        var dt = Engine.Time.DeltaTime;
        timerRunes -= dt;
        if (Cooling(ButtonRunes, timerRunes)) rewardRunes = 0f;
        else if (timerRunes < -ShownFor) GetTimer(RunesTimer);

        timerGems -= dt;
        if (Cooling(ButtonGems, timerGems)) rewardGems = 0;
        else if (timerGems < -ShownFor) GetTimer(GemsTimer);

        // No income, no gold offer: the button stays hidden and its cooldown waits.
        if (!(OfferLinks.IncomeInSec > 0f))
        {
            ButtonGold?.SetActive(false);
            return;
        }
        timerGold -= dt;
        if (Cooling(ButtonGold, timerGold)) rewardGold = 0f;
        else if (timerGold < -ShownFor) GetTimer(GoldTimer);
    }

    /// <summary>Hides a button still cooling down (true), or shows one whose cooldown is over.</summary>
    private bool Cooling(GameObject? button, float timer)
    {
        if (timer > 0f)
        {
            button?.SetActive(false);
            return true;
        }
        if (button != null)
        {
            if (!button.ActiveSelf) button.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
            button.SetActive(true);
            Pulse(button);
        }
        return false;
    }

    /// <summary>A shown button pops in, then breathes so the eye finds it.</summary>
    private void Pulse(GameObject button)
    {
        var s = button.Transform.LocalScale.X;
        if (s < 0.98f) s = MathF.Min(1f, s + 1f / 12f);
        else s = 1f + 0.06f * MathF.Sin((float)Engine.Time.Time * 4f);
        button.Transform.LocalScale = new Vector3(s, s, 1f);
    }

    /// <summary>Fills an offer not yet worked out.</summary>
    public void GetReward(int button)
    {
        switch (button)
        {
            case RunesButton:
                if (rewardRunes == 0f) rewardRunes = OfferLinks.RunesInSec * IncomeSeconds;
                break;
            case GemsButton:
                if (rewardGems == 0) rewardGems = Engine.Random.Range(5, 8);
                break;
            case GoldButton:
                if (rewardGold == 0f) rewardGold = OfferLinks.IncomeInSec * IncomeSeconds;
                break;
        }
    }

    /// <summary>The street buttons: 0 runes, 1 gems, 2 gold.</summary>
    public void ButtonClick(int button)
    {
        GetReward(button);
        switch (button)
        {
            case RunesButton:
                AskForAds._OpenPanel(AdsManager.RunesOffer, rewardRunes, false);
                break;
            case GemsButton:
                AdsManager.isShopGems = false;
                AskForAds._OpenPanel(AdsManager.GemsOffer, rewardGems, false);
                break;
            case GoldButton:
                AskForAds._OpenPanel(AdsManager.GoldOffer, rewardGold, false);
                break;
        }
    }
}
