/*
 * Follows the game's free offers from the button that makes them, through the ask panel and the
 * reward popup, to the balance and the timers they change. The offers come from the shop, the
 * street buttons and the seller, whose income boost is also followed over its full length, a
 * restart and a battle. Most tests boot a street, shorten or set a timer directly, click through
 * and then compare balances and cooldowns. AskForAds holds the pending offer in static fields, and
 * AdsManager.GrantPending pays it out, so tests that skip the panel set the id before granting.
 */
using Skyrise.Engine.Platform;
using Skyrise.Engine.UI;
using Skyrise.Game.Engagement;
using Skyrise.Game.Fighters.Chests;
using Skyrise.Game.Floors;
using Skyrise.Game.Hosting;
using Skyrise.Game.Items;
using Skyrise.Game.State;
using Skyrise.Tests.Battle;
using Skyrise.Tests.Floors;

namespace Skyrise.Tests.Engagement;

[Collection(GameStaticsCollection.Name)]
public class OfferTests
{
    private const string Ask = "Canvas/AskForAds/Panel/Card/";
    private const string Popup = "Canvas/PanelRewardPopup/Panel/Card/";
    private const string Street = "Canvas/AdsOnScene/";

    /// <summary>
    /// Even half a second left must keep the button disabled. The two frames run before the check
    /// are far too short to use that up.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.5f, false)]
    [InlineData(600f, false)]
    public void The_key_offer_can_be_confirmed_only_once_the_shop_key_wait_is_over(float wait, bool enabled)
    {
        var host = BattleHost.Boot();
        ShopScript.timerForKey = wait;
        AskForAds._OpenPanel(AdsManager.KeyOffer, 1, true);
        host.Frames(2);
        Assert.Equal(enabled, Button(host, Ask + "AcceptButton").Interactable);
        Assert.Equal(!enabled, host.IsShown(Ask + "WaitText"));
        // The wait runs on while the panel is open.
        if (!enabled) Assert.Equal(AskForAds.WaitText(ShopScript.timerForKey), host.Engine.Require("WaitText").RequireComponent<Label>().Text);
    }

    [Fact]
    public void The_shop_free_key_goes_through_the_ask_panel_pays_one_key_and_restarts_the_wait()
    {
        var host = BattleHost.Boot();
        // The starting count is read rather than assumed, so the test only depends on the
        // difference of one key.
        var keys = Inventory.CountItem(ItemNames.CommonKey);
        host.Click("Canvas/HeaderUI/NavBar/ShopButton");
        host.Wait(0.6);
        host.Click("Canvas/ShopScript/Panel/Scroll/Content/Gems/FreeKey/ClaimButton");
        host.Wait(0.6);
        Assert.Equal(keys, Inventory.CountItem(ItemNames.CommonKey)); // only asked so far
        host.Click(Ask + "AcceptButton");
        host.Wait(0.6);
        Assert.Equal(keys + 1, Inventory.CountItem(ItemNames.CommonKey));
        // The timer was over before the claim, so a value just below its full length shows that
        // accepting restarted it.
        Assert.True(ShopScript.timerForKey > 590f);
        Assert.True(host.IsShown(Popup + "ClaimButton"));
        Assert.Equal("1", host.Engine.Require("PanelRewardPopup").FindChild("Panel/Card/NonX2Obj/Amount")!.RequireComponent<Label>().PlainText);
        Assert.Equal(0f, AskForAds.timer); // the key leaves the seller's clock at 0
    }

    [Fact]
    public void The_shop_free_gems_pay_five_and_restart_the_shop_wait_not_the_street_button()
    {
        var host = BattleHost.Boot();
        var offers = host.Engine.Require("AdsOnScene").RequireComponent<AdsOnScene>();
        // The street's gem button has its own cooldown, apart from the shop's wait. It is noted
        // here to show that a shop claim leaves it running.
        var gemsCooldown = offers.timerGems;
        var gems = Currency.Gems;
        host.Click("Canvas/HeaderUI/NavBar/ShopButton");
        host.Wait(0.6);
        host.Click("Canvas/ShopScript/Panel/Scroll/Content/Gems/FreeGems/ClaimButton");
        host.Wait(0.6);
        host.Click(Ask + "AcceptButton");
        host.Wait(0.1);
        Assert.Equal(gems + 5, Currency.Gems);
        Assert.False(ShopScript.isReadyToShow);
        // The waits add up to 1.3 seconds, so a cooldown that merely went on counting lands
        // between 1 and 2 seconds lower. A redrawn one would fall outside that window.
        Assert.InRange(offers.timerGems, gemsCooldown - 2f, gemsCooldown - 1f); // only counted down
    }

    [Theory]
    [InlineData("RunesButton", AdsOnScene.RunesButton)]
    [InlineData("GemsButton", AdsOnScene.GemsButton)]
    [InlineData("GoldButton", AdsOnScene.GoldButton)]
    public void A_street_button_shows_when_its_cooldown_ends_pays_what_it_offers_and_draws_a_new_cooldown(string name, int button)
    {
        var host = BattleHost.Boot();
        var offers = host.Engine.Require("AdsOnScene").RequireComponent<AdsOnScene>();
        SetTimer(offers, button, 0.5f);
        // Two frames leave most of the half second on the cooldown, so the button must still be
        // hidden. The next 0.6 seconds take it past zero.
        WithIncome(host, 2 / 60.0);
        Assert.False(host.IsShown(Street + name));
        WithIncome(host, 0.6);
        Assert.True(host.IsShown(Street + name));
        var before = Balance(button);
        host.Click(Street + name);
        host.Wait(0.6);
        // The amount is read while the ask panel is open, since it is the offer the player sees
        // and the one the payment is compared with.
        var offered = AskForAds.amount;
        host.Click(Ask + "AcceptButton");
        host.Frames(1);
        // Runes and gems are paid in whole numbers, so the fraction of the offer is cut off; gold
        // is paid in full. An offer of 12.7 would add 12 gems but 12.7 coins.
        Assert.Equal(before + (button == AdsOnScene.GoldButton ? offered : (int)offered), Balance(button), 3);
        // The gold button comes back sooner than the others, with 60 to 249 seconds against 300 to
        // 499. The lower bound gives one second of slack for the frame that has already counted
        // down.
        var (low, high) = button == AdsOnScene.GoldButton ? (60, 249) : (300, 499);
        Assert.InRange(Timer(offers, button), low - 1, high);
        Assert.True(host.IsShown(Popup + "ClaimButton"));
        // Any street offer that is answered also sends the seller away for a while, unlike the
        // shop's key, which leaves his clock at 0.
        Assert.Equal(AskForAds.SellerAway, AskForAds.timer);
        host.Wait(0.5); // the popup has grown to full size
        host.Click(Popup + "ClaimButton");
        host.Wait(0.5);
        Assert.False(PanelRewardPopup.activeRewardPanel);
    }

    [Fact]
    public void A_street_button_nobody_taps_goes_after_28_seconds_and_a_new_cooldown_is_drawn()
    {
        var host = BattleHost.Boot();
        var offers = host.Engine.Require("AdsOnScene").RequireComponent<AdsOnScene>();
        // The button appears after 0.1 seconds, so at 27.5 it has been up for about 27.4 and must
        // still be there. One second more takes it past 28.
        offers.timerGems = 0.1f;
        host.Wait(27.5);
        Assert.True(host.IsShown(Street + "GemsButton"));
        host.Wait(1);
        Assert.False(host.IsShown(Street + "GemsButton"));
        Assert.InRange(offers.timerGems, 299f, 499f);
    }

    [Fact]
    public void Without_income_the_gold_button_stays_hidden_and_its_cooldown_waits()
    {
        var host = BattleHost.Boot();
        var offers = host.Engine.Require("AdsOnScene").RequireComponent<AdsOnScene>();
        offers.timerGold = 5f;
        MobsWork.IncomeInSec = 0f;
        host.Frames(1);
        MobsWork.IncomeInSec = 0f;
        // The timer is set again after the first frame, so the exact comparison below covers just
        // the two steps taken without income.
        offers.timerGold = 5f;
        host.Step();
        MobsWork.IncomeInSec = 0f;
        host.Step();
        Assert.Equal(5f, offers.timerGold);
        Assert.False(host.IsShown(Street + "GoldButton"));
    }

    [Fact]
    public void The_street_button_cooldowns_resume_when_the_player_comes_back_to_a_street_in_the_same_run()
    {
        var host = BattleHost.Boot();
        var offers = host.Engine.Require("AdsOnScene").RequireComponent<AdsOnScene>();
        // An odd value well below the 300 seconds of a fresh draw, so a cooldown that was redrawn
        // instead of restored can't pass for it.
        offers.timerRunes = 77f;
        host.Wait(3.1); // saved every 3 s
        BattleHost.GoToStreet(host, 2);
        var again = host.Engine.Require("AdsOnScene").RequireComponent<AdsOnScene>();
        // The last save came about 3 seconds in, which leaves roughly 74. The window allows for a
        // few frames on either side of the street change.
        Assert.InRange(again.timerRunes, 73f, 74.5f);
    }

    [Fact]
    public void The_seller_stands_only_where_he_may_and_after_an_answer_comes_back_30_seconds_later()
    {
        var host = BattleHost.Boot(); // the second street
        // The seller depends on this building being active, so the flag is switched off and on
        // again to see him go and come.
        MobsWork.BuildsActive[3] = false;
        host.Wait(1);
        Assert.False(host.IsShown("Canvas/Seller"));
        MobsWork.BuildsActive[3] = true;
        host.Wait(1);
        Assert.True(host.IsShown("Canvas/Seller"));

        host.Click("Canvas/Seller");
        host.Wait(0.5);
        Assert.True(host.IsShown(Ask + "X2Obj/Badge"));
        Assert.Equal("X2 Income for 10 minutes", UiQuery.Find(host.Engine, Ask + "X2Obj/Text")!.RequireComponent<Label>().Text);
        host.Click(Ask + "CloseButton");
        host.Frames(1);
        Assert.False(AdsManager.isx2Ready); // closing grants nothing
        Assert.False(host.IsShown("Canvas/Seller"));
        // Together with the single frame above this stays just under 30 seconds. The extra second
        // that follows carries it over.
        host.Wait(29.5);
        Assert.False(host.IsShown("Canvas/Seller"));
        host.Wait(1);
        Assert.True(host.IsShown("Canvas/Seller"));
    }

    [Fact]
    public void The_x2_boost_doubles_building_income_shows_on_the_street_and_runs_out_at_ten_minutes()
    {
        var host = BattleHost.Boot();
        MobsWork.BuildsActive[3] = true;
        host.Wait(1);
        host.Click("Canvas/Seller");
        host.Wait(0.5);
        host.Click(Ask + "AcceptButton");
        host.Wait(0.5);
        Assert.True(AdsManager.isx2);
        Assert.True(host.IsShown(Popup + "X2Obj/Badge"));
        Assert.Equal("X2 Income for 10 minutes", UiQuery.Find(host.Engine, Popup + "X2Obj/Text")!.RequireComponent<Label>().Text);
        Assert.True(host.IsShown("Canvas/X2Icon"));
        Assert.False(host.IsShown("Canvas/Seller")); // no second boost while one runs
        // The boost is also written to the saved profile, which is what lets a later run pick it
        // up again.
        Assert.True(GameGPS.GetBool(ProfileKeys.IsX2Ready, false));
        var offers = host.DumpState()["offers"]!;
        Assert.True((bool)offers["isx2"]!);
        Assert.False((bool)offers["seller"]!["shown"]!);
        Assert.Equal(AdsManager.X2Offer, (int)offers["pending"]!["id"]!);
        Assert.Equal(3, offers["buttons"]!.AsArray().Count);
        // The badge counts the boost down, a second at a time.
        var left = UiQuery.Find(host.Engine, "Canvas/X2Icon/TimeLeft")!.RequireComponent<Label>();
        Assert.Equal("10:00", left.Text);
        host.Wait(1.01);
        Assert.Equal("9:59", left.Text);

        // 1188 steps of half a second make 594 seconds. With the second and a half already spent,
        // a ten-minute boost has about 4.5 seconds left.
        for (var i = 0; i < 1188; i++) host.Step(0.5f);
        Assert.True(AdsManager.isx2);
        Assert.InRange(AdsManager.timerX2, 3f, 5f);
        // The label rounds up, so 4.4 seconds read 0:05 and 0:00 isn't shown while the boost still
        // has time. The range checked above keeps the number to one digit.
        Assert.Equal("0:0" + ((int)MathF.Ceiling(AdsManager.timerX2)).ToString(System.Globalization.CultureInfo.InvariantCulture), left.Text);
        // Six more seconds run the boost out. The timer then goes back to its full length, ready
        // for the next boost, and the saved flag is cleared.
        for (var i = 0; i < 12; i++) host.Step(0.5f);
        Assert.False(AdsManager.isx2);
        Assert.False(AdsManager.isx2Ready);
        Assert.Equal(AdsManager.X2Length, AdsManager.timerX2);
        Assert.False(host.IsShown("Canvas/X2Icon"));
        Assert.False(GameGPS.GetBool(ProfileKeys.IsX2Ready, true));
    }

    [Fact]
    public void A_running_boost_survives_a_restart_less_the_time_the_game_was_closed()
    {
        var data = Directory.CreateTempSubdirectory("skyrise-x2-");
        try
        {
            var host = Boot(data.FullName, 1_700_000_000);
            // Grants the boost without the panels: GrantPending pays whatever offer the id names,
            // so the id has to be set first.
            AskForAds.id = AdsManager.X2Offer;
            AdsManager.GrantPending();
            host.Wait(100);
            // Quitting is announced so that the game can store its state before the second host
            // starts on the same data directory.
            host.Engine.NotifyQuitting();
            var left = AdsManager.timerX2;
            Assert.InRange(left, 499f, 501f);

            // The clock moves on by the 100 seconds played and 200 more with the game closed. Only
            // the 200 may be taken off: about 500 left becomes about 300.
            var again = Boot(data.FullName, 1_700_000_000 + 100 + 200);
            again.Wait(1);
            Assert.True(AdsManager.isx2);
            Assert.InRange(AdsManager.timerX2, left - 200f - 5f, left - 200f + 1f);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    [Fact]
    public void The_boost_keeps_running_through_a_battle_and_the_street_catches_up_on_the_time_it_used()
    {
        var host = BattleHost.Boot();
        AskForAds.id = AdsManager.X2Offer;
        AdsManager.GrantPending();
        host.Wait(1);
        GameManager.curX2Time = AdsManager.timerX2; // as a battle's start records it
        host.Engine.Scenes.Load(GameManager.BattleSceneIndex);
        host.WaitUntil(() => host.Engine.Scenes.Active?.BuildIndex == GameManager.BattleSceneIndex, 5);
        host.Wait(20);
        Assert.True(AdsManager.isx2);
        Skyrise.Game.Battle.UIScript.ToStreet();
        host.Frames(1);
        // The 20 seconds waited in battle are what the street gets to catch up on, with a little
        // room for loading frames.
        Assert.InRange(MobsWork.newTimerX2, 19f, 22f);
    }

    [Fact]
    public void The_double_runes_of_a_won_rune_battle_pay_its_runes_once_more_with_no_popup_and_lead_back_to_the_street()
    {
        var host = BattleHost.Boot();
        // Streets span several scene indices, so the current one is remembered to check that the
        // battle leads back to the same street.
        var street = host.Engine.Scenes.Active!.BuildIndex;
        Skyrise.Game.Battle.PanelWar.curStage = 5;
        GameManager.StartFightRunes(1, 5);
        BattleSceneHost.WaitForBattle(host);
        BattleSceneHost.Place(host, 0, 0);
        host.Click("Canvas/FightButton");
        host.Frames(2);
        // Bringing every enemy to zero health ends the battle as a win without playing it out.
        foreach (var enemy in BattleSceneHost.OnField(host, players: false)) enemy.hp = 0;
        BattleSceneHost.WaitForResult(host, 5);
        host.WaitUntil(() => Skyrise.Game.Battle.UIScript.isOpen, 4);
        // Gives the result panel time to settle before its button is clicked and the balance is
        // read.
        host.Wait(0.6);
        var runes = Currency.Runes; // the battle's 50 already paid
        var button = host.Engine.Require("X2RewardButton");
        Assert.True(button.ActiveSelf);
        host.Click(UiQuery.PathOf(button));
        host.WaitUntil(() => host.Engine.Scenes.Active!.BuildIndex == street, 3);
        host.Frames(2);
        // Exactly the battle's 50 runes are added again, counted from the balance that already
        // held the first payment.
        Assert.Equal(runes + 50, Currency.Runes);
        Assert.False(PanelRewardPopup.activeRewardPanel);
    }

    [Fact]
    public void The_local_ad_network_starts_and_loads_the_rewarded_placement_without_the_game_waiting_for_it()
    {
        var log = new MemoryLog();
        var host = new GameHost(new GameHostOptions { Seed = 1, ClockStart = 1_700_000_000, Log = log, TestMode = true }).Boot();
        host.Frames(3);
        Assert.True(host.Engine.AdNetwork.IsInitialized);
        Assert.Contains(((LocalAdNetwork)host.Engine.AdNetwork).LoadedPlacements, p => p == AdsManager.RewardedPlacement);
    }

    /// <summary>Runs frames with the street earning 10 coins a second (the gold button needs an income).</summary>
    private static void WithIncome(GameHost host, double seconds)
    {
        // The small allowance keeps rounding in the summed frame times from adding a step: 2/60 of
        // a second should end after two frames, not three.
        var until = host.Engine.Time.UnscaledTime + seconds - 1e-6;
        while (host.Engine.Time.UnscaledTime < until)
        {
            // The income is set before every step, because the street works it out anew and would
            // otherwise replace the value the gold button depends on.
            MobsWork.IncomeInSec = 10f;
            host.Step();
        }
        MobsWork.IncomeInSec = 10f;
    }

    /// <summary>
    /// Starts a host on a given data directory and clock, so that two runs can share a save. It
    /// returns once a street scene, index 2 to 6, is active and has had two frames to set itself
    /// up.
    /// </summary>
    private static GameHost Boot(string data, long clock)
    {
        var host = new GameHost(new GameHostOptions { DataDirectory = data, Seed = 1, ClockStart = clock, Log = new MemoryLog(), TestMode = true }).Boot();
        host.WaitUntil(() => host.Engine.Scenes.Active?.BuildIndex is >= 2 and <= 6, 20);
        host.Frames(2);
        return host;
    }

    private static Button Button(GameHost host, string path) => UiQuery.Find(host.Engine, path)!.RequireComponent<Button>();

    /// <summary>
    /// SetTimer, Timer and Balance all map the same button ids and treat anything other than runes
    /// or gems as gold, so a new button needs a case in each of them.
    /// </summary>
    private static void SetTimer(AdsOnScene offers, int button, float value)
    {
        switch (button)
        {
            case AdsOnScene.RunesButton: offers.timerRunes = value; break;
            case AdsOnScene.GemsButton: offers.timerGems = value; break;
            default: offers.timerGold = value; break;
        }
    }

    private static float Timer(AdsOnScene offers, int button) => button switch
    {
        AdsOnScene.RunesButton => offers.timerRunes,
        AdsOnScene.GemsButton => offers.timerGems,
        _ => offers.timerGold,
    };

    private static float Balance(int button) => button switch
    {
        AdsOnScene.RunesButton => Currency.Runes,
        AdsOnScene.GemsButton => Currency.Gems,
        _ => Currency.Coins,
    };
}
