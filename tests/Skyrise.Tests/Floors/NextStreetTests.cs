/*
 * Follows the move from one street to the next: the sign on a fully captured street, the panel it
 * opens, the purchase, the walk across the map and the arrival. The purchase resets coins, floors
 * and placed fighters right away, in memory and in the profile, and then loads the walk scene,
 * which loads the next street once its marker has arrived. Tests that buy start from a street with
 * all its floors captured and enough coins, and tap the sign before they click in the panel.
 */
using Skyrise.Game.Battle;
using Skyrise.Game.Content.Scenes;
using Skyrise.Game.Engagement;
using Skyrise.Game.Floors;
using Skyrise.Game.Hosting;
using Skyrise.Game.Items;
using Skyrise.Game.State;

namespace Skyrise.Tests.Floors;

[Collection(GameStaticsCollection.Name)]
public class NextStreetTests
{
    private const string Panel = "Canvas/PanelNextFloor/Panel/Card/";

    /// <summary>The first street built up: its three floors captured, fighter 3 working on floor 0 and fighter 13 on floor 1.</summary>
    private static GameHost BuiltUpFirstStreet(float coins) => StreetHost.Boot(2, () =>
    {
        for (var f = 0; f < 3; f++) StreetHost.Capture(f);
        // These values all differ from those of a fresh street, so a reset that misses one of them
        // shows up in the checks after the move.
        GameGPS.SetInt(ProfileKeys.FloorInActive, 3);
        foreach (var id in new[] { 3, 13 }) GameGPS.SetBool(ProfileKeys.CurMobNeedSpawn.For(id), true);
        StreetHost.Appoint(0, 3, auto: true);
        StreetHost.Appoint(1, 13, auto: false);
        GameGPS.SetBool(ProfileKeys.MobAlreadyInFloor.For(3), true);
        GameGPS.SetBool(ProfileKeys.MobAlreadyInFloor.For(13), true);
        GameGPS.SetInt(ProfileKeys.LvlBuild.For(0), 30);
        GameGPS.SetFloat(ProfileKeys.IncomeBuilding.For(1), 5000f);
        GameGPS.SetFloat(ProfileKeys.Coins, coins);
        GameGPS.SetInt(ProfileKeys.Runes, 777);
        GameGPS.SetInt(ProfileKeys.Gems, 55);
        GameGPS.SetInt(ProfileKeys.CurStage, 6);
    });

    /// <summary>
    /// Build index 2 is scene Street, 3 is Street1 and so on up to 6 for Street4. Each row leaves
    /// one street for the next, and every walk starts at the point where the previous one ended: 1,
    /// 3, 5.
    /// </summary>
    [Theory]
    [InlineData("Street", 0, "Street1", 0, 1, true)]
    [InlineData("Street1", 1, "Street2", 1, 3, false)]
    [InlineData("Street2", 2, "Street3", 3, 5, false)]
    [InlineData("Street3", 3, "Street4", 5, 7, false)]
    public void Leaving_a_street_sets_the_walk(string leaving, int idPath, string next, int from, int to, bool flip)
    {
        Assert.True(WalkPath.SetFor(leaving));
        Assert.Equal((idPath, next, 1, from, to, flip),
            (WalkPath.idPath, WalkPath.needSceneToLoad, WalkPath.movementDirection, WalkPath.moveingTo, WalkPath.endPos, WalkPath.isflipX));
        // The last street has no walk, and SetFor reports that by returning false.
        Assert.False(WalkPath.SetFor("Street4"));
    }

    [Fact]
    public void The_sign_stands_only_on_a_built_up_street()
    {
        // Two of the street's three floors are not enough; capturing floor 2 completes it, and the
        // sign follows within two frames.
        var host = StreetHost.Boot(2, () => { StreetHost.Capture(0); StreetHost.Capture(1); });
        Assert.False((bool)host.DumpState()["floors"]!["nextStreet"]!["markerShown"]!);
        MobsWork.Capture(2);
        host.Frames(2);
        var next = host.DumpState()["floors"]!["nextStreet"]!;
        Assert.True((bool)next["markerShown"]!);
        Assert.Equal(2e6f, (float)next["price"]!);
    }

    [Fact]
    public void Moving_on_with_5_000_000_coins_leaves_200_every_building_new_no_fighter_placed_and_keeps_the_rest()
    {
        // The price is 2M, so a plain subtraction would leave 3M. The move sets the balance to 200
        // instead, whatever was left over.
        var host = BuiltUpFirstStreet(5_000_000f);
        Inventory.AddItem(ItemNames.GoldKey, 2);
        host.Tap(NextFloorMarker.ObjectName);
        host.Wait(0.5);
        Assert.True(PanelNextFloor.isOpen);
        Assert.Equal("2M", PanelNextFloor._Init!.textPrice!.Text);
        host.Click(Panel + "NextStreetButton");
        host.Frames(1);

        Assert.Equal(200f, Currency.Coins);
        Assert.Equal(200f, GameGPS.GetFloat(ProfileKeys.Coins));
        Assert.Equal(0, PanelBattle.floorInActive);
        Assert.Equal(0, GameGPS.GetInt(ProfileKeys.FloorInActive, -1));
        for (var f = 0; f < MobsWork.FloorCount; f++)
        {
            Assert.False(MobsWork.BuildsActive[f]);
            // The fallback is true, so a missing key would fail here: the false must really be
            // stored. The fighter check below works the same way.
            Assert.False(GameGPS.GetBool(ProfileKeys.BuildsActive.For(f), true));
        }
        Assert.DoesNotContain(true, MobSpawner.mobAlreadyInFloor);
        Assert.False(GameGPS.GetBool(ProfileKeys.MobAlreadyInFloor.For(13), true));
        // One frame after the click the reset is complete and the walk scene is already active, so
        // the checks above do not depend on the next street loading.
        Assert.Equal(PanelNextFloor.WalkScene, host.Engine.Scenes.Active!.Name);

        // The walk lets the next street in only once the marker has arrived.
        var arrivedAt = -1.0;
        // The condition runs again and again until Street1 is active. It notes the time at which
        // the marker is first seen at its end point and insists that no scene other than the walk
        // comes in between.
        host.WaitUntil(() =>
        {
            if (MovementPath.isMarkerEndPoint && arrivedAt < 0) arrivedAt = host.Engine.Time.UnscaledTime;
            if (host.Engine.Scenes.Active!.Name == "Street1") return true;
            Assert.Equal(PanelNextFloor.WalkScene, host.Engine.Scenes.Active.Name);
            Assert.False(MovementPath.isMarkerEndPoint && arrivedAt < 0);
            return false;
        }, 30);
        // A value still at -1 would mean that the street loaded without the marker ever being seen
        // to arrive.
        Assert.True(arrivedAt > 0);
        Assert.True(host.Engine.Time.UnscaledTime - arrivedAt >= 1.0); // the marker stands a second at the town
        host.Frames(3);

        // Every building of the new street reads as new: floor 0 as it stands, the floors above it (not built
        // until they show) as the profile will give them.
        var first = host.Building(0);
        Assert.Equal((BuildScript.NoFighter, 0, 25, 0f, 0f), (first.idWhoAppoint, first.lvl, first.nextLvl, host.Display(0).incomeBuilding, host.Display(0).Meter));
        Assert.Null(first.curMobOnWork);
        for (var f = 0; f <= 4; f++)
        {
            // Floors the first street did not have keep no keys, which reads as new as well.
            Assert.Equal(BuildScript.NoFighter, GameGPS.GetInt(ProfileKeys.IdWhoAppoint.For(f), BuildScript.NoFighter));
            Assert.Equal(0, GameGPS.GetInt(ProfileKeys.LvlBuild.For(f), 0));
            Assert.Equal(25, GameGPS.GetInt(ProfileKeys.NextLvl.For(f), 25));
            // The tolerance is a millionth of the price because a stored float keeps only about
            // seven digits.
            Assert.Equal(MobsWork.buyFloorPrice[f], GameGPS.GetFloat(ProfileKeys.PriceUpgrade.For(f)), MobsWork.buyFloorPrice[f] * 1e-6f);
            Assert.Equal(0f, GameGPS.GetFloat(ProfileKeys.IncomeBuilding.For(f), 0f));
            Assert.Equal(0f, GameGPS.GetFloat(ProfileKeys.FilledFillAmount.For(f), 0f));
            Assert.False(MobsWork.BuildsActive[f]);
        }
        // The move stores the floor's buying price, here 200 * 1.2 = 240, as the first upgrade
        // price. A street booted without that key uses priceUpgrade instead, which gives 120 for
        // this floor.
        Assert.Equal(240f, first.priceUpgrade, 0.001f); // the first upgrade costs the floor's price on this street
        Assert.Equal(200f, Currency.Coins);
        Assert.Equal(777, Currency.Runes);
        Assert.Equal(55, Currency.Gems);
        Assert.Equal(6, PanelWar.curStage);
        // Both fighters stay recruited; only their places on the floors are given up.
        Assert.True(MobSpawner.curMobNeedSpawn[3] && MobSpawner.curMobNeedSpawn[13]);
        Assert.Equal(2, Inventory.CountItem(ItemNames.GoldKey));
        // Build index 3 is Street1, so the profile now names the new street as the one to start
        // on.
        Assert.Equal(3, GameGPS.GetInt(ProfileKeys.CurScene));
        Assert.DoesNotContain(host.Engine.FindComponents<PlayerOnFloor>(), f => f.GameObject.Tag == PlayerOnFloor.PlayerTag);
    }

    [Fact]
    public void A_game_closed_during_the_walk_starts_again_on_the_next_street()
    {
        // Two hosts run one after the other on this directory, so the second knows only what the
        // first one saved.
        var data = Directory.CreateTempSubdirectory("skyrise-walk-");
        try
        {
            var host = new GameHost(new GameHostOptions { DataDirectory = data.FullName, Seed = 1, ClockStart = 1_700_000_000, Log = new Skyrise.Engine.Platform.MemoryLog(), BootScene = 2 });
            TutorialScript.isTutOver = true;
            // The flag also goes into the profile, because the second host is started without
            // setting the static field.
            GameGPS.SetBool(ProfileKeys.IsTutOver, true);
            for (var f = 0; f < 3; f++) StreetHost.Capture(f);
            GameGPS.SetFloat(ProfileKeys.Coins, 5_000_000f);
            host.Boot();
            host.Frames(3);
            host.Tap(NextFloorMarker.ObjectName);
            host.Wait(0.5);
            host.Click(Panel + "NextStreetButton");
            // One second is short enough to be still on the map, which the next check confirms
            // before the save.
            host.Wait(1);
            Assert.Equal(PanelNextFloor.WalkScene, host.Engine.Scenes.Active!.Name);
            GameGPS.Save(); // the player closes the game on the map: the save on quit

            // The street given up is gone for good: the game comes back on the street it was walking to.
            var again = new GameHost(new GameHostOptions { DataDirectory = data.FullName, Seed = 1, ClockStart = 1_700_000_060, Log = new Skyrise.Engine.Platform.MemoryLog() }).Boot();
            again.WaitUntil(() => again.Engine.Scenes.Active?.Name.StartsWith("Street", StringComparison.Ordinal) == true, 20);
            Assert.Equal("Street1", again.Engine.Scenes.Active!.Name);
            Assert.Equal(200f, Currency.Coins);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    [Fact]
    public void The_walking_marker_eases_a_frames_length_of_the_way_left_each_frame()
    {
        var host = BuiltUpFirstStreet(5_000_000f);
        host.Tap(NextFloorMarker.ObjectName);
        host.Wait(0.5);
        host.Click(Panel + "NextStreetButton");
        // The marker does not move as soon as the scene loads, so measuring has to wait for isGo.
        host.WaitUntil(() => host.Engine.FindComponents<FollowPath>().FirstOrDefault() is { isGo: true }, 10);
        var marker = host.Engine.FindComponents<FollowPath>().Single();
        host.Frames(2);
        // The target takes the marker's own depth, so the distance is measured in the plane of the
        // map only.
        var target = marker.CurrentPoint!.Position with { Z = marker.Transform.Position.Z };
        var before = System.Numerics.Vector3.Distance(marker.Transform.Position, target);
        host.Step(0.1f);
        var after = System.Numerics.Vector3.Distance(marker.Transform.Position, target);
        // Speed 1: a tenth of a second takes a tenth of the way that is left.
        Assert.Equal(before * 0.9f, after, 0.001f);
    }

    [Fact]
    public void The_panel_cannot_buy_without_the_price_and_the_last_streets_button_does_nothing()
    {
        // This is one coin below the price of 2,000,000, a difference a float still holds exactly
        // at this size.
        var host = BuiltUpFirstStreet(1_999_999f);
        host.Tap(NextFloorMarker.ObjectName);
        host.Wait(0.5);
        Assert.False(PanelNextFloor._Init!.buttonBuy!.Interactable);
        Assert.False(host.IsShown(Panel + "LastStreet"));
        host.Click(Panel + "NextStreetButton");
        host.Frames(2);
        Assert.Equal("Street", host.Engine.Scenes.Active!.Name);

        var last = StreetHost.Boot(6, () =>
        {
            for (var f = 0; f <= 9; f++) StreetHost.Capture(f);
            // The coins are close to the largest float, so a lack of money cannot be the reason
            // why nothing happens.
            GameGPS.SetFloat(ProfileKeys.Coins, 3e38f);
        });
        last.Tap(NextFloorMarker.ObjectName);
        last.Wait(0.5);
        Assert.True(last.IsShown(Panel + "LastStreet"));
        // NextFloor is called directly to show that the method itself refuses on the last street,
        // whatever state the button is in.
        PanelNextFloor._Init!.NextFloor();
        last.Frames(2);
        Assert.Equal("Street4", last.Engine.Scenes.Active!.Name);
        Assert.Equal(3e38f, Currency.Coins);
        Assert.True(MobsWork.BuildsActive[9]);
    }
}
