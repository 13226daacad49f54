/*
 * Drives a booted game with presses and releases at fixed screen points, so a repeated tap goes to
 * whatever lies there by then. Each test measures a button's centre while its panel is up, taps
 * it, waits a short gap and taps again. A later or slower tap at the same point must open a floor
 * panel, which proves that the ignored one did have a target.
 */
using System.Numerics;
using Skyrise.Engine.UI;
using Skyrise.Game.Battle;
using Skyrise.Game.Floors;
using Skyrise.Game.Hosting;
using Skyrise.Tests.Battle;
using Skyrise.Tests.Floors;
using static Skyrise.Tests.Battle.BattleSceneHost;

namespace Skyrise.Tests.Hosting;

/// <summary>A tap meant for something that goes away lands nowhere, never on what shows up in its place.</summary>
[Collection(GameStaticsCollection.Name)]
public class TapFallThroughTests
{
    private static void TapAt(GameHost host, Vector2 at)
    {
        host.Press(at.X, at.Y);
        host.Release(at.X, at.Y);
    }

    /// <summary>
    /// The battle panel counts as open by its flag or by its object being active; an object that is
    /// not found counts as closed.
    /// </summary>
    private static bool AnyFloorPanelOpen(GameHost host) =>
        PanelAboutBuilding.isOpen || PanelBattle.isOpen || UiQuery.Find(host.Engine, "Canvas/PanelBattleParent/PanelBattle") is { ActiveInHierarchy: true };

    [Fact]
    public void A_second_tap_on_the_win_panels_collect_does_not_open_a_floor_on_the_street_that_loads()
    {
        var host = BattleHost.Boot();
        var street = host.Engine.Scenes.Active!.BuildIndex;
        EnterFloorBattle(host, 0);
        Place(host, 0, 0);
        host.Click("Canvas/FightButton");
        host.Frames(2);
        foreach (var enemy in OnField(host, players: false)) enemy.hp = 0;
        WaitForResult(host, 5);
        host.WaitUntil(() => host.Engine.Require("NormalRewardButton").ActiveSelf, maxSeconds: 6);
        host.Wait(0.5);
        // The centre has to be read before the tap, because the win panel goes away with the
        // battle.
        var collect = UiQuery.ScreenCenter(UiQuery.Find(host.Engine, "Canvas/WinPanel/NormalRewardButton")!);

        // A double tap: the first collects and leaves the battle, the second follows a tenth of a second later.
        TapAt(host, collect);
        // The street is already the active scene when the first release returns, so the second tap
        // falls on it and not on the battle.
        Assert.Equal(street, host.Engine.Scenes.Active!.BuildIndex);
        host.Wait(0.1);
        TapAt(host, collect);
        host.Wait(0.5);
        Assert.False(AnyFloorPanelOpen(host));

        // Once the street has settled, the same tap opens the floor it lands on.
        TapAt(host, collect);
        host.Wait(0.5);
        Assert.True(AnyFloorPanelOpen(host));
    }

    /// <summary>
    /// The gap runs from the closing tap: after 0.1 s the second tap is swallowed, after 0.5 s it
    /// opens the floor.
    /// </summary>
    [Theory]
    [InlineData(0.1, false)]
    [InlineData(0.5, true)]
    public void A_tap_right_after_a_close_button_shut_its_panel_does_not_reach_the_street_under_it(double gap, bool reaches)
    {
        var host = StreetHost.Boot(3, () =>
        {
            for (var floor = 0; floor < 5; floor++) StreetHost.Capture(floor);
        });
        host.Tap("Build1");
        // The panel must have reached full scale before its button is measured.
        host.WaitUntil(() => host.AboutPanel().Panel!.Transform.LocalScale.X >= 1f, maxSeconds: 2);
        var close = UiQuery.ScreenCenter(UiQuery.Find(host.Engine, "Canvas/ParentAboutBuilding/PanelAboutBuilding/CloseButton")!);
        var under = host.Engine.Physics.HitTest(WorldPoint(host, close));
        Assert.NotNull(under); // a floor lies under the close button

        TapAt(host, close);
        Assert.False(PanelAboutBuilding.isOpen);
        host.Wait(gap);
        TapAt(host, close);
        host.Wait(0.5);

        Assert.Equal(reaches, AnyFloorPanelOpen(host));
    }

    private static Vector2 WorldPoint(GameHost host, Vector2 screen)
    {
        // The negated camera Z is the depth to the plane z = 0: a camera at z = -10 would give 10.
        var camera = Skyrise.Engine.Rendering.Camera.GetMain(host.Engine)!;
        var world = camera.ScreenToWorldPoint(new Vector3(screen, -camera.Transform.Position.Z));
        return new Vector2(world.X, world.Y);
    }
}
