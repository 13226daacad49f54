/*
 * Drives the booted game through clicks, taps, keys and waits, then checks scene numbers, panel
 * flags and fighter state. InFloorBattle stops before the fight button and InRunningFight goes
 * past it; placing and finding fighters comes from BattleSceneHost. Flags such as MobScript.isGame
 * are static and outlive a host, so the class sits in the statics collection and each case boots
 * its own game.
 */
using Skyrise.Engine.Physics;
using Skyrise.Game.Battle;
using Skyrise.Game.Hosting;
using static Skyrise.Tests.Battle.BattleSceneHost;

namespace Skyrise.Tests.Battle;

/// <summary>The battle as a player reads and steers it: lanes picked anywhere on their band, leaving asked first, fighters inspected mid-fight, team mates apart.</summary>
[Collection(GameStaticsCollection.Name)]
public class BattleReadabilityTests
{
    private const string Question = "Canvas/LeavePanelParent/LeavePanel/";

    private static GameHost InFloorBattle(int floor = 0)
    {
        var host = BattleHost.Boot();
        EnterFloorBattle(host, floor);
        return host;
    }

    /// <summary>
    /// Asserting isGame here makes a test that needs a running fight fail at its set-up rather than
    /// at a later, misleading check.
    /// </summary>
    private static GameHost InRunningFight()
    {
        var host = InFloorBattle();
        Place(host, lane: 0, slot: 0);
        host.Click("Canvas/FightButton");
        host.Wait(0.5);
        Assert.True(MobScript.isGame);
        return host;
    }

    /// <summary>
    /// Build indices 2 to 6 count as a street, the same range BattleHost.Boot waits for; the battle
    /// is 1. No active scene gives false.
    /// </summary>
    private static bool OnStreet(GameHost host) => host.Engine.Scenes.Active?.BuildIndex is >= 2 and <= 6;

    // Design points along each lane's band, from its left end to its right end past the enemies' side (y down, 100 a world unit).
    [Theory]
    [InlineData(2, 60)]
    [InlineData(2, 1040)]
    [InlineData(1, 540)]
    [InlineData(1, 1050)]
    [InlineData(0, 1000)]
    public void A_tap_anywhere_on_a_lanes_band_picks_that_lane(int lane, float x)
    {
        var host = InFloorBattle();
        // Starts on another lane, so the final assertion proves the tap changed the selection:
        // lane 2 starts from 0, lane 0 from 1.
        spawnSelector.spawnSelect = lane == 0 ? 1 : 0;
        // Turns the height of the lane's feet, in world units going up, into design points going
        // down from 12: feet at 3 would give (12 - 3) * 100 = 900.
        var feetY = (12f - (Game.Content.Scenes.BattlefieldBuilder.LaneY(lane) - Game.Content.Scenes.BattlefieldBuilder.FeetBelowMiddle)) * 100f;
        host.Press(x, feetY);
        host.Release(x, feetY);
        host.Frames(2);
        Assert.Equal(lane, spawnSelector.spawnSelect);
    }

    [Fact]
    public void Leave_before_the_fight_leaves_at_once_but_while_it_runs_asks_and_Stay_keeps_the_fight()
    {
        var host = InFloorBattle();
        host.Click("Canvas/TopBar/LeaveButton");
        host.WaitUntil(() => OnStreet(host), maxSeconds: 2);

        host = InRunningFight();
        host.Click("Canvas/TopBar/LeaveButton");
        host.Wait(0.5);
        Assert.True(PanelLeave.isOpen);
        Assert.Equal(1, host.Engine.Scenes.Active?.BuildIndex);
        host.Click(Question + "StayButton");
        host.Wait(0.5);
        Assert.False(PanelLeave.isOpen);
        Assert.True(MobScript.isGame);

        host.Click("Canvas/TopBar/LeaveButton");
        host.Wait(0.5);
        host.Click(Question + "ConfirmLeaveButton");
        host.WaitUntil(() => OnStreet(host), maxSeconds: 2);
        // The flag is static, so a change of scene does not clear it by itself.
        Assert.False(MobScript.isGame);
    }

    [Fact]
    public void Escape_asks_whether_to_leave_before_and_during_the_fight_and_a_second_Escape_stays()
    {
        // Before the fight Escape asks too, unlike the Leave button, which goes back to the street
        // at once.
        var host = InFloorBattle();
        host.RunScript("key Escape");
        host.Wait(0.5);
        Assert.True(PanelLeave.isOpen);
        host.RunScript("key Escape");
        host.Frames(2);
        Assert.False(PanelLeave.isOpen);
        Assert.Equal(1, host.Engine.Scenes.Active?.BuildIndex);

        Place(host, lane: 0, slot: 0);
        host.Click("Canvas/FightButton");
        host.Wait(0.5);
        host.RunScript("key Escape");
        host.Wait(0.5);
        Assert.True(PanelLeave.isOpen);
        host.Click(Question + "ConfirmLeaveButton");
        host.WaitUntil(() => OnStreet(host), maxSeconds: 2);
    }

    [Fact]
    public void Escape_closes_a_fighters_info_panel_before_it_asks_anything()
    {
        var host = InFloorBattle();
        host.Click("Canvas/PanelMobs/Avatar0/Info0");
        host.Wait(0.5);
        Assert.True(PanelMob.isOpen);
        host.RunScript("key Escape");
        host.Frames(2);
        Assert.False(PanelMob.isOpen);
        // The key press that closed the info panel must not also have opened the leave question.
        Assert.False(PanelLeave.isOpen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fighter_tapped_while_the_fight_runs_opens_its_info_panel_whose_figures_follow_the_fight(bool player)
    {
        var host = InRunningFight();
        var fighter = OnField(host, player).First();
        host.Tap(fighter.GameObject.Name);
        host.Wait(0.5);
        Assert.True(PanelMob.isOpen);
        // The id ties the panel to the tapped fighter; isOpen alone would not tell whose panel it
        // is.
        Assert.Equal(fighter.id, host.Engine.Require(PanelMob.ParentName).RequireComponent<PanelMob>().PubId);
        // Nothing to take off once the fight runs.
        Assert.False(host.Engine.Require("RemoveButton").ActiveInHierarchy);
        // Taken before the two-second wait; a different total afterwards shows that the open panel
        // does not pause the fight.
        var health = TotalHealth(host);
        var stats = host.Engine.Require(PanelMob.ParentName).RequireComponent<PanelMob>().stats!;
        host.Wait(2);
        Assert.NotEqual(health, TotalHealth(host));
        // The panel's health follows the fighter's.
        if (!fighter.IsGone) Assert.Contains("Health: <color=yellow>" + Math.Max(0, fighter.hp) + "</color>", stats.Text);
    }

    [Fact]
    public void Team_mates_who_end_up_in_one_lane_stand_clear_of_one_another()
    {
        // Three fighters against the second floor's two enemies: the one from the free lane comes up beside a team mate.
        var host = BattleHost.Boot();
        host.Tap("Build0");
        host.Wait(0.6);
        host.Click(BattlePanel + "BuyButton");
        host.Wait(2.5);
        EnterFloorBattle(host, 1);
        Place(host, lane: 0, slot: 0);
        Place(host, lane: 1, slot: 1);
        Place(host, lane: 2, slot: 2);
        host.Click("Canvas/FightButton");
        // A fighter that stops where a team mate stands steps clear within a moment, and stays clear.
        var sawStanding = 0;
        // Counts samples in a row in which a pair overlaps. A clear sample resets the pair to 0,
        // while one where either fighter is not standing leaves its count as it was. Samples are
        // 0.1 seconds apart: six in a row pass, the seventh fails.
        var overlapping = new Dictionary<(string, string), int>();
        for (var t = 0; t < 120 && !(UIScript.isWinPlayer || UIScript.isWinEnemy); t++)
        {
            host.Wait(0.1);
            // Fighters on the move may pass through one another, so the comparison takes living
            // ones with both isGo and isGoToTarget off.
            var standing = OnField(host, players: true).Where(m => m.IsAlive && !m.isGo && !m.isGoToTarget).ToArray();
            for (var a = 0; a < standing.Length; a++)
            for (var b = a + 1; b < standing.Length; b++)
            {
                sawStanding++;
                var pair = (standing[a].GameObject.Name, standing[b].GameObject.Name);
                overlapping[pair] = Overlap(standing[a], standing[b]) ? overlapping.GetValueOrDefault(pair) + 1 : 0;
                Assert.True(overlapping[pair] <= 6, $"{pair.Item1} stands inside {pair.Item2}");
            }
        }
        // Without this the test would pass even if no two fighters ever stood at the same time.
        Assert.True(sawStanding > 0);
    }

    /// <summary>
    /// Health below zero counts as 0, so an excessive blow does not lower the sum further: 30 and
    /// -5 give 30.
    /// </summary>
    private static int TotalHealth(GameHost host) => host.Engine.FindComponents<MobScript>().Where(m => !m.IsGone).Sum(m => Math.Max(0, m.hp));

    /// <summary>Two figures overlap when their meeting boxes overlap across and most of the way up.</summary>
    private static bool Overlap(MobScript a, MobScript b)
    {
        var boxA = a.GameObject.RequireComponent<BoxCollider2D>().Size;
        var boxB = b.GameObject.RequireComponent<BoxCollider2D>().Size;
        var dx = MathF.Abs(a.Transform.Position.X - b.Transform.Position.X);
        var dy = MathF.Abs(a.Transform.Position.Y - b.Transform.Position.Y);
        // Centres overlap when closer than half the summed sizes, less 0.05 so that touching edges
        // do not count; the height is first scaled by 0.9. Two boxes 1 wide and 2 high need dx
        // below 0.95 and dy below 1.75.
        return dx < (boxA.X + boxB.X) / 2f - 0.05f && dy < (boxA.Y + boxB.Y) / 2f * 0.9f - 0.05f;
    }
}
