/*
 * Checks how time away becomes an offer of coins, from the wording and the arithmetic to the panel
 * in a running street. StreetAfterAbsence boots straight into a street with the absence planted in
 * GameManager.newTime; Launch makes a full start from a data directory, so the absence comes from
 * the saved time and the given clock. Both need a wait before the panel shows, after which the
 * tests read the static isOpen and the panel held in _internal. Collecting moves the offer into
 * Currency.Coins.
 */
using Skyrise.Engine.Platform;
using Skyrise.Game.Hosting;
using Skyrise.Game.State;

namespace Skyrise.Tests.State;

public class OfflineIncomeTests
{
    /// <summary>
    /// Whole division drops the rest: 3599 s reads as 59 minutes and 61 s as 1. A unit begins
    /// exactly at its own size, so 60 is already minutes and 3600 an hour. The word does not change
    /// with the number.
    /// </summary>
    [Theory]
    [InlineData(7200, "en", "2 hour")]
    [InlineData(3600, "en", "1 hour")]
    [InlineData(86400, "en", "24 hour")]
    [InlineData(3599, "en", "59 minutes")]
    [InlineData(61, "en", "1 minutes")]
    [InlineData(60, "en", "1 minutes")]
    [InlineData(59, "en", "59 seconds")]
    [InlineData(7200, "ru", "2 час")]
    [InlineData(61, "ru", "1 минут")]
    [InlineData(59, "ru", "59 секунд")]
    public void The_away_time_reads_in_its_largest_whole_unit(int newTime, string lang, string text) =>
        Assert.Equal(text, PanelOfflineIncome.AwayText(newTime, lang));

    [Theory]
    [InlineData("en", "24 hours")]
    [InlineData("ru", "24 часа")]
    public void The_cap_reads_24_hours(string lang, string text) => Assert.Equal(text, PanelOfflineIncome.CapText(lang));

    [Fact]
    public void Three_days_away_pay_24_hours_while_the_timers_see_the_whole_absence()
    {
        // The absence is 259,200 s, but pay stops at 86,400 s: at 5 a second that is 432,000
        // coins.
        var away = OfflineTime.Compute(1_700_000_000 + 3 * 86400, "1700000000", 0f);
        Assert.Equal(86400, away.NewTime);
        Assert.Equal(3 * 86400, away.TimePassed);
        Assert.Equal(5f * 86400, PanelOfflineIncome.OfflineAmount(5f, away.NewTime));
    }

    /// <summary>A street whose floor 0 collects <paramref name="incomeInSec"/> coins a second by itself (none when 0).</summary>
    private static GameHost StreetAfterAbsence(float incomeInSec, int away, string? data = null)
    {
        // Booting into scene 2 skips the loading sequence. The profile and newTime are filled
        // between the constructor and Boot, so they are in place when the street starts.
        var host = new GameHost(new GameHostOptions { Seed = 1, Log = new MemoryLog(), BootScene = 2, DataDirectory = data });
        Game.Engagement.TutorialScript.isTutOver = true;
        GameGPS.SetBool(ProfileKeys.BuildsActive.For(0), true);
        GameGPS.SetInt(ProfileKeys.IdWhoAppoint.For(0), 0);
        GameGPS.SetBool(ProfileKeys.IsAuto.For(0), incomeInSec > 0f);
        // The building's income is three times the rate per second, so a rate of 5 goes with 15. A
        // manual building still gets an income of 100, which shows that being manual is what stops
        // the pay.
        GameGPS.SetFloat(ProfileKeys.StartIncomeBuilding.For(0), incomeInSec > 0f ? incomeInSec * 3f : 100f);
        GameGPS.SetFloat(ProfileKeys.IncomeInSecAll, incomeInSec);
        GameManager.newTime = away;
        host.Boot();
        return host;
    }

    [Fact]
    public void Two_hours_at_5_a_second_offer_36000_coins_once_per_run_and_collecting_pays_them()
    {
        var host = StreetAfterAbsence(5f, 7200);
        // Still shut at 0.7 s and open at 1.1 s, which brackets the delay of the panel.
        host.Wait(0.7);
        Assert.False(PanelOfflineIncome.isOpen);
        host.Wait(0.4);
        Assert.True(PanelOfflineIncome.isOpen);
        var panel = PanelOfflineIncome._internal!;
        // 7200 s at 5 a second is 36,000, which the label shortens to 36K.
        Assert.Equal(36000f, panel.offlineIncome);
        Assert.Equal("36K", panel.textOfflineIncome!.Text);
        Assert.Equal("2 hour", panel.textOfflineTime1!.Text);
        Assert.Equal("24 hours", panel.textOfflineTime!.Text);

        host.Wait(0.5);
        // Read just before the click, because the street earns by itself while the test waits.
        var coins = Currency.Coins;
        host.Click("Canvas/PanelOfflineIncome/Panel/Card/CollectButton");
        host.Frames(1);
        Assert.Equal(coins + 36000f, Currency.Coins);
        Assert.False(PanelOfflineIncome.isOpen);
        Assert.Equal(0f, panel.offlineIncome);

        // The next street scene of the run offers nothing.
        host.Engine.Scenes.Load(3);
        // Longer than the 1.1 s within which the first offer appeared, so a shut panel means no
        // offer and not a late one.
        host.Wait(1.5);
        Assert.False(PanelOfflineIncome.isOpen);
    }

    [Fact]
    public void An_offer_left_unclaimed_when_the_game_closes_is_offered_again_with_the_next_absence()
    {
        // Each start measures the absence from the start before, so coins offered and not collected
        // before closing the game were gone: up to a day of income.
        var data = Directory.CreateTempSubdirectory("skyrise-offline-");
        try
        {
            var first = Launch(data.FullName, 1_700_000_000);
            GameGPS.SetBool(ProfileKeys.BuildsActive.For(0), true);
            GameGPS.SetInt(ProfileKeys.IdWhoAppoint.For(0), 0);
            GameGPS.SetBool(ProfileKeys.IsAuto.For(0), true);
            GameGPS.SetFloat(ProfileKeys.StartIncomeBuilding.For(0), 15f);
            GameGPS.SetFloat(ProfileKeys.IncomeInSecAll, 5f);
            // Quitting has to save the income set above and the time, since the next launch knows
            // only what is in the directory.
            first.Engine.NotifyQuitting();

            var second = Launch(data.FullName, 1_700_007_200);
            Assert.True(PanelOfflineIncome.isOpen);
            var offered = PanelOfflineIncome._internal!.offlineIncome;
            // The first run's own seconds do not count as absence, so the pay falls somewhat short
            // of 7200 s; 100 s are allowed for them.
            Assert.InRange(offered, 5f * 7100, 5f * 7200);
            // Closes with the offer still open, which is the case under test.
            second.Engine.NotifyQuitting();

            var third = Launch(data.FullName, 1_700_007_260);
            Assert.True(PanelOfflineIncome.isOpen);
            // 60 s later the old offer is still there, and the new absence adds 250 to 300 coins
            // to it.
            Assert.InRange(PanelOfflineIncome._internal!.offlineIncome, offered + 5f * 50, offered + 5f * 60);
            third.Wait(0.5);
            var coins = Currency.Coins;
            third.Click("Canvas/PanelOfflineIncome/Panel/Card/CollectButton");
            third.Frames(1);
            // More than the old offer alone, so the click paid the carried part and the new minute
            // together.
            Assert.True(Currency.Coins > coins + offered);
            third.Engine.NotifyQuitting();

            // Collected: the next absence pays only itself.
            Launch(data.FullName, 1_700_007_320);
            // 250 to 300 coins with nothing carried over shows that collecting also cleared the
            // saved offer.
            Assert.InRange(PanelOfflineIncome._internal!.offlineIncome, 5f * 50, 5f * 60);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>A full start on the first street, the tutorial done, 1.2 s in (past the offline offer's delay).</summary>
    private static GameHost Launch(string data, long clock)
    {
        // The tutorial has to be finished, because saves are refused before that and the next
        // launch would find no profile.
        var host = new GameHost(new GameHostOptions { DataDirectory = data, Seed = 1, ClockStart = clock, Log = new MemoryLog(), FinishedTutorial = true }).Boot();
        // A full start passes through the loading scene, so the 1.2 s are counted from the street
        // and not from the boot.
        host.WaitUntil(() => host.Engine.Scenes.Active?.BuildIndex == 2, 20);
        host.Wait(1.2);
        return host;
    }

    [Theory]
    [InlineData(0f, 7200)] // only a manual building: no automatic income
    [InlineData(5f, 0)]    // first run, or a clock set back
    public void Nothing_earned_shows_no_panel(float incomeInSec, int away)
    {
        var host = StreetAfterAbsence(incomeInSec, away);
        host.Wait(1.5);
        Assert.False(PanelOfflineIncome.isOpen);
        // The flag goes false although no panel opened, so it does not tell whether anything was
        // offered.
        Assert.False(PanelOfflineIncome.isFirstEnter);
    }

    [Fact]
    public void While_the_offline_panel_shows_the_building_panel_stays_shut()
    {
        var host = StreetAfterAbsence(5f, 600);
        host.Wait(1.2);
        Assert.True(PanelOfflineIncome.isOpen);
        // Calls Tapped directly rather than clicking, so the refusal comes from the game's own
        // check and not from a panel that covers the building.
        host.Engine.Require("Build0").RequireComponent<Game.Floors.BuildScript>().Tapped();
        // Two frames give the building panel time to open if the tap had been accepted.
        host.Frames(2);
        Assert.False(Game.Floors.PanelAboutBuilding.isOpen);
    }
}
