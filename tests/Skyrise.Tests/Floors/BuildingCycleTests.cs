/*
 * Checks how a building turns time into coins: manual and automatic cycles, the x2 boost, restored
 * meters, credit for time spent in battle, and the state of floors after a capture or a reset.
 * Most tests save a captured floor with a fighter, boot a street and let game time run with Wait.
 * They then compare the pile and meter of the building's display with the expected number of
 * cycles. Waits are chosen just below or just above a multiple of the 3 s cycle, so changing them
 * can change how many payouts are counted.
 */
using Skyrise.Game.Engagement;
using Skyrise.Game.Floors;
using Skyrise.Game.State;

namespace Skyrise.Tests.Floors;

public class BuildingCycleTests
{
    /// <summary>
    /// Prepares floor 0, which pays 100 a cycle of 3 s with fighter 0. The extra step runs last, so
    /// it can overwrite what capturing and appointing have saved.
    /// </summary>
    private static Game.Hosting.GameHost FloorZero(bool fighter, bool auto, Action? more = null) => StreetHost.Boot(2, () =>
    {
        StreetHost.Capture(0);
        if (fighter) StreetHost.Appoint(0, 0, auto);
        more?.Invoke();
    });

    [Fact]
    public void A_manual_building_pays_one_cycle_then_waits_full_until_collected()
    {
        var host = FloorZero(fighter: true, auto: false);
        var ui = host.Display(0);
        Assert.Equal(100f / 3f, host.Building(0).incomeInSec, 3);

        // 2.9 s is just short of the cycle and 3.1 s just past it, so the payout is pinned to the
        // end of the cycle and not spread over it.
        host.Wait(2.9);
        Assert.Equal(0f, ui.incomeBuilding);
        host.Wait(0.2);
        Assert.Equal(100f, ui.incomeBuilding);
        Assert.Equal(1f, ui.Meter);

        // Seven more seconds would hold two further cycles; a full manual building must ignore
        // them.
        host.Wait(7);
        Assert.Equal(100f, ui.incomeBuilding);
        Assert.Equal(1f, ui.Meter);

        var coins = Currency.Coins;
        ui.CollectCoin();
        Assert.Equal(coins + 100f, Currency.Coins);
        Assert.Equal(0f, ui.incomeBuilding);
        // The default of -1 tells a saved zero from a key that was never written.
        Assert.Equal(0f, GameGPS.GetFloat(ProfileKeys.IncomeBuilding.For(0), -1f));
        host.Frames(2);
        Assert.InRange(ui.Meter, 0f, 0.05f);

        host.Wait(3.1);
        Assert.Equal(100f, ui.incomeBuilding);
    }

    [Fact]
    public void An_automatic_building_pays_every_cycle_and_its_pile_grows()
    {
        var host = FloorZero(fighter: true, auto: true);
        var ui = host.Display(0);
        host.Wait(3.1);
        Assert.Equal(100f, ui.incomeBuilding);
        // 9.2 s in total covers three cycles of 3 s, with some room for the frames lost at each
        // restart.
        host.Wait(6.1);
        Assert.Equal(300f, ui.incomeBuilding);
        Assert.Equal(300f, GameGPS.GetFloat(ProfileKeys.IncomeBuilding.For(0), -1f));
    }

    [Fact]
    public void Without_a_fighter_the_meter_never_moves_and_an_empty_pile_collects_nothing()
    {
        var host = FloorZero(fighter: false, auto: false);
        // Longer than a full cycle, so a meter that ran without a fighter would show.
        host.Wait(5);
        var ui = host.Display(0);
        Assert.Equal(0f, ui.Meter);
        var coins = Currency.Coins;
        ui.CollectCoin();
        Assert.Equal(coins, Currency.Coins);
        Assert.Equal(BuildScript.NoFighter, host.Building(0).idWhoAppoint);
    }

    [Fact]
    public void The_x2_boost_doubles_each_cycle()
    {
        var host = FloorZero(fighter: true, auto: true);
        AdsManager.isx2 = true;
        // Two cycles of 3 s at 100 x 2 each make 400.
        host.Wait(6.2);
        Assert.Equal(400f, host.Display(0).incomeBuilding);
    }

    [Theory]
    [InlineData(false, 100f)] // a manual building restored full waits for its pile, which holds that cycle already
    [InlineData(true, 200f)]  // an automatic one restarts at once and pays only the cycles after
    public void A_street_reloaded_with_a_full_meter_does_not_pay_that_cycle_again(bool auto, float pileAfterOneCycle)
    {
        var host = FloorZero(fighter: true, auto, () =>
        {
            // A full meter and a pile of 100 are the state after a cycle that has already been
            // paid.
            GameGPS.SetFloat(ProfileKeys.FilledFillAmount.For(0), 1f);
            GameGPS.SetFloat(ProfileKeys.IncomeBuilding.For(0), 100f);
        });
        var ui = host.Display(0);
        Assert.Equal(100f, ui.incomeBuilding);
        host.Wait(3.2);
        Assert.Equal(pileAfterOneCycle, ui.incomeBuilding);
    }

    [Fact]
    public void A_cycle_shorter_than_the_floor_of_0_15_s_is_raised_to_it()
    {
        var host = FloorZero(fighter: true, auto: true, () => GameGPS.SetFloat(ProfileKeys.TimerMoney.For(0), 0.05f));
        var build = host.Building(0);
        Assert.Equal(0.15f, build.timerMoney);
        // The rate must use the raised cycle: about 666.67 a second, not the 2000 that 0.05 s
        // would give.
        Assert.Equal(100f / 0.15f, build.incomeInSec, 2);
        host.Wait(1.5);
        // About ten cycles in 1.5 s (each loses the frame of its restart), not thirty.
        Assert.InRange(host.Display(0).incomeBuilding, 800f, 1000f);
    }

    [Fact]
    public void Back_from_a_battle_the_automatic_buildings_are_credited_once_for_its_length()
    {
        // The host is built and booted in separate steps, so that the profile and the battle's
        // static values are in place when the street first loads.
        var host = new Game.Hosting.GameHost(new Game.Hosting.GameHostOptions { Seed = 1, Log = new Skyrise.Engine.Platform.MemoryLog(), BootScene = 2 });
        TutorialScript.isTutOver = true;
        StreetHost.Capture(0);
        StreetHost.Appoint(0, 0, auto: true);
        StreetHost.Capture(1);
        StreetHost.Appoint(1, 1, auto: false);
        GameGPS.SetFloat(ProfileKeys.StartIncomeBuilding.For(0), 15f); // 5 coins a second
        MobsWork.isAfterBattle = true;
        GameManager.timeInBattle = 30f;
        host.Boot();
        host.Wait(0.4);
        // 30 s of battle at 5 coins a second give 150. The wait of 0.4 s is shorter than the 3 s
        // cycle, so no ordinary payout gets mixed in.
        Assert.Equal(150f, host.Display(0).incomeBuilding);
        Assert.Equal(0f, host.Display(1).incomeBuilding);
        // The flag and the time are cleared once they are paid, which is what keeps the next
        // street load from paying them again.
        Assert.False(MobsWork.isAfterBattle);
        Assert.Equal(0f, GameManager.timeInBattle);

        // Any later street entry credits nothing more.
        host.Engine.Scenes.Load(2);
        host.Wait(0.4);
        Assert.Equal(150f, host.Display(0).incomeBuilding);
    }

    [Fact]
    public void Boost_time_used_in_a_battle_is_paid_to_automatic_buildings_once()
    {
        var host = new Game.Hosting.GameHost(new Game.Hosting.GameHostOptions { Seed = 1, Log = new Skyrise.Engine.Platform.MemoryLog(), BootScene = 2 });
        TutorialScript.isTutOver = true;
        StreetHost.Capture(0);
        StreetHost.Appoint(0, 0, auto: true);
        GameGPS.SetFloat(ProfileKeys.StartIncomeBuilding.For(0), 15f);
        // Stands for boost seconds used in battle; it has to be set before the boot because the
        // payment happens as the street loads.
        MobsWork.newTimerX2 = 10f;
        host.Boot();
        host.Frames(3);
        Assert.Equal(9 * 5f, host.Display(0).incomeBuilding); // seconds 1 to 9 of the boost's 10
        host.Wait(0.4);
        host.Engine.Scenes.Load(2);
        host.Frames(3);
        // Loading the street a second time leaves the pile at 45, so the boost time is paid a
        // single time.
        Assert.Equal(45f, host.Display(0).incomeBuilding);
    }

    [Fact]
    public void Floors_show_one_above_the_last_captured_and_guards_leave_a_captured_floor()
    {
        var host = StreetHost.Boot(3, () => StreetHost.Capture(0));
        Assert.True(host.Engine.Require("Floor1").RequireComponent<FloorParent>().floor!.ActiveSelf);
        Assert.False(host.Engine.Require("Floor2").RequireComponent<FloorParent>().floor!.ActiveSelf);
        Assert.False(host.Engine.Require("Floor0").RequireComponent<FloorParent>().enemies!.ActiveSelf);
        Assert.True(host.Engine.Require("Floor1").RequireComponent<FloorParent>().enemies!.ActiveSelf);
        Assert.True(host.Engine.Require("Floor1").RequireComponent<FloorParent>().roof!.ActiveSelf);

        // The capture is made on the running street without a reload. After two frames the guards
        // of floor 1 are gone, floor 2 appears and the roof has moved up to it.
        MobsWork.BuildsActive[1] = true;
        host.Frames(2);
        Assert.False(host.Engine.Require("Floor1").RequireComponent<FloorParent>().enemies!.ActiveSelf);
        Assert.False(host.Engine.Require("Floor1").RequireComponent<FloorParent>().roof!.ActiveSelf);
        Assert.True(host.Engine.Require("Floor2").RequireComponent<FloorParent>().floor!.ActiveSelf);
        Assert.True(host.Engine.Require("Floor2").RequireComponent<FloorParent>().roof!.ActiveSelf);
    }

    [Fact]
    public void A_reset_building_is_new_and_its_first_level_costs_the_floor_price()
    {
        // Starts from a building with a fighter, a high level and a filled pile, so each value
        // checked after the reset really had to change.
        var host = StreetHost.Boot(4, () =>
        {
            StreetHost.Capture(0);
            StreetHost.Appoint(0, 3, auto: true);
            GameGPS.SetInt(ProfileKeys.LvlBuild.For(0), 30);
            GameGPS.SetFloat(ProfileKeys.IncomeBuilding.For(0), 500f);
        });
        MobsWork.IntResetBuilds();
        var build = host.Building(0);
        Assert.Equal(0, build.lvl);
        Assert.Equal(25, build.nextLvl);
        Assert.Equal(BuildScript.NoFighter, build.idWhoAppoint);
        Assert.Null(build.curMobOnWork);
        Assert.False(build.isAuto);
        Assert.Equal(MobsWork.buyFloorPrice[0], build.priceUpgrade);
        // Compared to two decimals because the price is a float that need not be exactly 420.
        Assert.Equal(420f, build.priceUpgrade, 2);
        Assert.Equal(420f, GameGPS.GetFloat(ProfileKeys.PriceUpgrade.For(0), 0f), 2);
        Assert.Equal(0f, host.Display(0).incomeBuilding);
        Assert.Equal(0f, GameGPS.GetFloat(ProfileKeys.IncomeBuilding.For(0), -1f));
    }
}
