using Skyrise.Game.Translation;
using System.Globalization;
using Skyrise.Engine.Objects;
using Skyrise.Engine.UI;
using Skyrise.Game.Floors;
using Skyrise.Game.Presentation;

namespace Skyrise.Game.State;

/// <summary>
/// Offers, once per run on the first street scene, the coins the automatic buildings earned while the
/// game was away (at most 24 hours of it). It closes only by collecting.
/// </summary>
public sealed class PanelOfflineIncome : Component
{
    public const float PopInStep = 0.090909086f;
    public const float HiddenScale = PanelPopIn.HiddenScale;
    public const float OpenDelay = 0.8f;

    public static PanelOfflineIncome? _internal;

    /// <summary>True until the first street scene of the run has offered the panel.</summary>
    public static bool isFirstEnter = true;

    public static bool isOpen;

    public GameObject? Panel;
    public Label? textOfflineTime;
    public Label? textOfflineTime1;
    public Label? textOfflineIncome;
    public Button? collectButton;
    public float offlineIncome;
    public float offlineX2Timer;

    internal static void ResetStatics()
    {
        _internal = null;
        isFirstEnter = true;
        isOpen = false;
    }

    protected override void OnCreated()
    {
        _internal = this;
        collectButton?.OnClick.AddListener(CollectOfflineGold);
    }

    protected override void OnFirstFrame()
    {
        Hide();
        if (!isFirstEnter) return;
        Invoke(OpenPanel, OpenDelay);
        isFirstEnter = false;
    }

    protected override void OnDestroyed()
    {
        if (_internal == this) _internal = null;
    }

    /// <summary>Shows the away time and the amount, when the automatic buildings earned anything.</summary>
    public void OpenPanel()
    {
        // An offer the player closed the game on is kept: the next start measures its absence from this one.
        offlineIncome = OfflineAmount(MobsWork.IncomeInSec, GameManager.newTime) + GameGPS.GetFloat(ProfileKeys.OfflineIncomeUnclaimed, 0f);
        if (!(offlineIncome > 0f)) return;
        GameGPS.SetFloat(ProfileKeys.OfflineIncomeUnclaimed, offlineIncome);
        if (textOfflineTime != null) textOfflineTime.Text = CapText(GameManager.lang);
        if (textOfflineTime1 != null) textOfflineTime1.Text = AwayText(GameManager.newTime, GameManager.lang);
        if (textOfflineIncome != null) StrScript.StringTransformation(textOfflineIncome, offlineIncome);
        if (Panel == null) return;
        PanelPopIn.Shrink(Panel);
        Panel.SetActive(true);
    }

    /// <summary>The panel's button: the coins go to the balance and the panel closes.</summary>
    public void CollectOfflineGold()
    {
        Currency.AddCoins(offlineIncome);
        offlineIncome = 0f;
        GameGPS.SetFloat(ProfileKeys.OfflineIncomeUnclaimed, 0f);
        // The coins pour from the button into the counter as the panel closes.
        if (collectButton != null) ActionEffects.CoinsToCounter(ActionEffects.CenterOf(collectButton.GameObject), ActionEffects.CoinBurst + 6);
        Engagement.SoundManager._PlaySound(Engagement.SoundManager.CoinDrop);
        Hide();
    }

    protected override void OnFrame()
    {
        if (Panel == null || !Panel.ActiveSelf)
        {
            if (Panel != null) PanelPopIn.Shrink(Panel);
            isOpen = false;
            return;
        }
        PanelPopIn.Grow(Panel, PopInStep);
        isOpen = true;
    }

    private void Hide()
    {
        if (Panel != null)
        {
            PanelPopIn.Shrink(Panel);
            Panel.SetActive(false);
        }
        isOpen = false;
    }

    /// <summary>The coins offered: the automatic income per second times the capped away time.</summary>
    public static float OfflineAmount(float incomeInSec, int newTime) => incomeInSec * newTime;

    /// <summary>The cap, in words.</summary>
    public static string CapText(string lang) => Texts.Has(lang) ? Texts.In(lang, "offline.cap") : "";

    /// <summary>The away time in whole hours, minutes or seconds, whichever is the largest unit it reaches.</summary>
    public static string AwayText(int newTime, string lang)
    {
        if (!Texts.Has(lang)) return "";
        var (count, key) = newTime >= 3600 ? (newTime / 3600, "offline.awayTime.hours")
            : newTime >= 60 ? (newTime / 60, "offline.awayTime.minutes")
            : (newTime, "offline.awayTime.seconds");
        return TextPlaceholders.Fill(Texts.In(lang, key), [("count", count.ToString(CultureInfo.InvariantCulture))]);
    }
}
