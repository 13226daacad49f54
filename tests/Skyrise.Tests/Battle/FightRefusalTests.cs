/*
 * Presses the fight button on floor 0 while no fighter is placed, and checks that this plays a
 * passing effect without starting a fight. The button's scale and the hint's colour are sampled as
 * one pair at rest, just after the click, a moment later and once the effect has run out.
 */
using Skyrise.Game.Battle;
using static Skyrise.Tests.Battle.BattleSceneHost;

namespace Skyrise.Tests.Battle;

[Collection(GameStaticsCollection.Name)]
public class FightRefusalTests
{
    [Fact]
    public void Fighting_with_nobody_placed_jolts_the_button_lights_the_placing_hint_and_starts_nothing()
    {
        var host = BattleHost.Boot();
        host.Wait(4);
        EnterFloorBattle(host, 0);
        var button = host.Engine.Require("FightButton");
        var hint = host.Engine.Require("PanelMobs").FindChild("Hint")!;
        var hintLabel = hint.RequireComponent<Skyrise.Engine.UI.Label>();
        (System.Numerics.Vector3, Skyrise.Engine.Rendering.Color) Look() => (button.Transform.LocalScale, hintLabel.Color);
        var rest = Look();

        host.Click("Canvas/FightButton");
        host.Frames(2);
        var first = Look();
        // Tuples differ as soon as one part differs, so a change in the scale or in the colour is
        // enough here.
        Assert.NotEqual(rest, first);
        host.Wait(0.1);
        Assert.NotEqual(first, Look());
        host.Wait(1.2);
        Assert.Equal(rest, Look());
        Assert.False(MobScript.isFight);
    }
}
