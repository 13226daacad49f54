/*
 * Drives the street scene through simulated pointer input and checks what opens, scrolls or is
 * paid. Each test boots its own host, waits in game time for scenes and panels, then reads the
 * results from the game's static state, the camera or the state dump. The three tests cover buying
 * and collecting from a floor, tapping floors far up the street, and dragging without tapping.
 * Waits between input and checks matter, because panels and scrolling take frames to respond.
 */
using Skyrise.Engine.Platform;
using Skyrise.Game.Battle;
using Skyrise.Game.Floors;
using Skyrise.Game.Hosting;
using Skyrise.Game.State;

namespace Skyrise.Tests.Floors;

public class StreetTapTests
{
    [Fact]
    public void A_player_buys_floor_0_by_taps_and_collects_its_coins_from_the_floor_panel()
    {
        var host = new GameHost(new GameHostOptions { Seed = 1, ClockStart = 1_700_000_000, Log = new MemoryLog(), TestMode = true }).Boot();
        host.WaitUntil(() => host.Engine.Scenes.Active?.BuildIndex is >= 2 and <= 6, maxSeconds: 20);
        host.Frames(3);
        // With seed 1 the start scene lands on build index 3, and the profile must hold the same
        // index.
        Assert.Equal(3, host.Engine.Scenes.Active!.BuildIndex);
        Assert.Equal(3, GameGPS.GetInt(ProfileKeys.CurScene, 0));

        var before = Currency.Coins;
        host.Tap("Build0");
        host.WaitUntil(() => PanelBattle.isOpen, maxSeconds: 2);
        host.Frames(20);
        host.Click("Canvas/PanelBattleParent/PanelBattle/BuyButton");
        host.Frames(2);
        Assert.True(MobsWork.BuildsActive[0]);
        // Floor 0 costs 200 * 1.2 = 240 coins, taken exactly once.
        Assert.Equal(before - 200f * 1.2f, Currency.Coins);
        Assert.True(host.Engine.Require("Floor1").RequireComponent<FloorParent>().floor!.ActiveSelf);

        // The fighter issue puts fighters on floors; here the test does.
        var build = host.Building(0);
        build.idWhoAppoint = 0;
        build.curMobOnWork = MobsWork._internal!.PlayerWorkPrefab[0];
        // Just over one 3.5 second income cycle, so the pile holds one payment of 100, the meter
        // is full and the rate reads 100 / 3.5, about 28.571 a second.
        host.Wait(3.6);
        var floors = host.DumpState()["floors"]!["floors"]!.AsArray();
        Assert.True((bool)floors[0]!["captured"]!);
        Assert.Equal(100f, (float)floors[0]!["pile"]!);
        Assert.Equal(1d, (double)floors[0]!["meter"]!);
        Assert.Equal(100f / 3.5f, (float)floors[0]!["incomePerSecond"]!, 3);
        Assert.False((bool)floors[1]!["captured"]!);

        // Read again after the purchase and the wait, so the difference is the collected pile
        // alone.
        var coins = Currency.Coins;
        host.Click("Canvas/FloorPanels/FloorPanel0/CollectButton");
        Assert.Equal(coins + 100f, Currency.Coins);
        Assert.Equal(0f, host.Display(0).incomeBuilding);
        Assert.Contains(Hits.sample, entry => entry.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_tap_on_a_floor_out_of_view_scrolls_the_street_to_it_first()
    {
        var host = StreetHost.Boot(6, () =>
        {
            // Captures floors 0 to 8, which leaves floor 9 as the uncaptured one for the boss
            // check below.
            for (var f = 0; f < 9; f++) StreetHost.Capture(f);
        });
        var camera = host.Engine.Require("Main Camera").Transform;
        var startY = camera.Position.Y;
        host.Tap("Build8");
        host.Frames(15);
        Assert.True(camera.Position.Y > startY + 20f);
        Assert.True(PanelAboutBuilding.isOpen);
        // Titles count from one while objects count from zero, so Build8 shows as "Floor 9".
        Assert.Equal("Floor 9", host.AboutPanel().title!.Text);

        // The last floor, not captured, offers its boss battle.
        host.AboutPanel().ClosePanel();
        host.Frames(2);
        host.Tap("Build9");
        host.WaitUntil(() => PanelBattle.isOpen, maxSeconds: 2);
        Assert.Equal(9, PanelBattle._idBuild);
        Assert.True(PanelBattle._bossFloor);
    }

    [Fact]
    public void A_drag_over_a_building_scrolls_the_street_and_opens_nothing()
    {
        var host = StreetHost.Boot(5, () => StreetHost.Capture(0));
        var camera = host.Engine.Require("Main Camera").Transform;
        var startY = camera.Position.Y;
        host.Press(540, 1700);
        // Eleven moves of one frame each carry the held pointer 400 pixels down, from 1700 to
        // 2100.
        for (var y = 1700; y <= 2100; y += 40)
        {
            host.Engine.Input.MovePointer(new System.Numerics.Vector2(540, y));
            host.Step();
        }
        host.Release(540, 2100);
        // Gives a panel wrongly opened by the release a second to appear before the checks.
        host.Wait(1);
        Assert.False(PanelAboutBuilding.isOpen);
        Assert.False(PanelBattle.isOpen);
        // Dragging down pulls the street down: the camera rises, up to the street's top.
        Assert.True(camera.Position.Y > startY + 3f);
        Assert.True(camera.Position.Y <= Game.Presentation.CameraScript.TopY + 1e-4f);
    }
}
