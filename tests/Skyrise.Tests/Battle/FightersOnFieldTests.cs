/*
 * Plays the real battle scene through taps and clicks. ThreeOnTheField boots a seeded host, enters
 * a floor battle and fills the three lanes. One test then reads the fighter panel before and
 * during the fight, while the other plays two whole battles from one seed and compares their
 * half-second dumps.
 */
using Skyrise.Game.Battle;
using Skyrise.Game.Hosting;
using static Skyrise.Tests.Battle.BattleSceneHost;

namespace Skyrise.Tests.Battle;

/// <summary>The fighters in the real battle scene: taps on them, and a whole seeded battle replayed.</summary>
[Collection(GameStaticsCollection.Name)]
public class FightersOnFieldTests
{
    /// <summary>
    /// Lane 0 gets slot 0, lane 1 slot 1 and lane 2 slot 2. The fight is not started yet.
    /// </summary>
    private static GameHost ThreeOnTheField(int floor, int seed)
    {
        var host = BattleHost.Boot(seed: seed); // test mode: three fighters owned
        EnterFloorBattle(host, floor);
        for (var lane = 0; lane < 3; lane++) Place(host, lane, lane);
        return host;
    }

    [Fact]
    public void A_tap_on_a_placed_fighter_shows_its_live_figures_before_the_fight_and_while_it_runs()
    {
        var host = ThreeOnTheField(floor: 0, seed: 1);
        var fighter = OnField(host, players: true).OrderBy(m => m.Vector).First();
        var enemy = OnField(host, players: false).First();
        var panel = host.Engine.Require(PanelMob.ParentName).RequireComponent<PanelMob>();

        host.Tap(enemy.GameObject.Name);
        host.Wait(0.4);
        Assert.True(PanelMob.isOpen);
        Assert.Equal(enemy._name, panel.nameMob!.Text);
        // Health is read at the moment of the check, after the wait, so the text has to follow the
        // current value and not the one at the tap.
        Assert.Contains("Health: <color=yellow>" + enemy.hp, panel.stats!.Text);
        host.Click("Canvas/PanelMobParent/PanelMob/CloseButton");
        host.Wait(0.4);
        Assert.False(PanelMob.isOpen);

        host.Tap(fighter.GameObject.Name);
        host.Wait(0.4);
        Assert.True(PanelMob.isOpen);
        Assert.Equal(fighter._name, panel.nameMob!.Text);
        host.Click("Canvas/PanelMobParent/PanelMob/CloseButton");
        host.Wait(0.4);

        host.Click("Canvas/FightButton");
        host.Frames(2);
        host.Tap(enemy.GameObject.Name);
        host.Wait(0.4);
        Assert.True(PanelMob.isOpen);
        Assert.Contains("Health: <color=yellow>" + enemy.hp, panel.stats!.Text);
    }

    /// <summary>Every fighter of the battle's dump each half second, from the fight button to the result.</summary>
    private static (List<string> Dumps, bool Won) PlayFloorBattle(int seed)
    {
        var host = ThreeOnTheField(floor: 0, seed: seed);
        host.Click("Canvas/FightButton");
        var dumps = new List<string>();
        // At most 240 waits of half a second, so 120 seconds of battle, ending early once either
        // side has won.
        for (var i = 0; i < 240 && !(UIScript.isWinPlayer || UIScript.isWinEnemy); i++)
        {
            host.Wait(0.5);
            dumps.Add(BattleOf(host)["fighters"]!.ToJsonString());
        }
        Assert.True(UIScript.isWinPlayer || UIScript.isWinEnemy, "the battle was decided");
        return (dumps, UIScript.isWinPlayer);
    }

    [Fact]
    public void The_same_seed_profile_and_taps_replay_a_floor_battle_frame_for_frame()
    {
        // Each call boots its own host, so state left over from the first battle would show up as
        // a difference in the second.
        var first = PlayFloorBattle(seed: 5);
        var second = PlayFloorBattle(seed: 5);
        // At least five dumps, so two empty or very short lists cannot pass as equal.
        Assert.True(first.Dumps.Count > 4);
        Assert.Equal(first.Dumps, second.Dumps);
        Assert.Equal(first.Won, second.Won);
    }
}
