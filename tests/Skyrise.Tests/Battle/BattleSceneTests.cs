/*
 * Drives the battle scene through taps and clicks and reads the outcome from the dumped state, the
 * scene objects and the static battle fields. Most tests enter a floor battle through the shared
 * helper, place fighters by lane and avatar slot, and press the fight button. Tests that need
 * other owned fighters or an expedition change the static state between boot and entering the
 * battle. Results are forced by setting health to zero and stepping frames, so no test has to wait
 * for a real fight to be decided. Frames must pass after an input before its effect is read.
 */
using Skyrise.Engine.UI;
using Skyrise.Game.Battle;
using Skyrise.Game.Fighters;
using Skyrise.Game.Floors;
using Skyrise.Game.Hosting;
using Skyrise.Game.State;
using static Skyrise.Tests.Battle.BattleSceneHost;

namespace Skyrise.Tests.Battle;

/// <summary>The battle scene as a player uses it: placing fighters in lanes, the avatars, the buttons and the results.</summary>
public class BattleSceneTests
{
    /// <summary>
    /// Boots and enters in one go, so the statics can only be changed after the battle has begun;
    /// tests that must change them earlier call the two steps themselves.
    /// </summary>
    private static GameHost InFloorBattle(int floor = 0, int seed = 1)
    {
        var host = BattleHost.Boot(seed: seed); // test mode: the second street, three fighters
        EnterFloorBattle(host, floor);
        return host;
    }

    private static Button AvatarButton(GameHost host, int slot) => host.Engine.Require("Avatar" + slot).RequireComponent<Button>();

    /// <summary>
    /// Looks the lane up by fighter id in the dump. Single makes the test fail if the fighter is
    /// missing or stands on the field twice.
    /// </summary>
    private static int LaneOf(GameHost host, int fighterId) =>
        (int)FightersOn(host, "player").Single(f => (int)f["id"]! == fighterId)["lane"]!;

    /// <summary>
    /// The expected order comes from AvatarOrder itself, so this checks that the panel shows that
    /// order for the owned fighters, not how the order is worked out.
    /// </summary>
    [Fact]
    public void The_avatars_are_the_owned_fighters_strongest_first()
    {
        var host = InFloorBattle();
        var avatars = BattleOf(host)["avatars"]!.AsArray().Select(a => (int)a!).ToList();
        Assert.Equal(AvatarOrder.Ids(MobSpawner.curMobNeedSpawn, PlayerStats.strength), avatars);
        Assert.Equal(MobSpawner.isPlusCountHelper, avatars.Count);
        // Slots count from 0, so the number of avatars is also the index of the first slot past
        // the owned fighters.
        Assert.False(host.Engine.Require("Avatar" + avatars.Count).ActiveSelf); // slots past the owned ones are hidden
        Assert.False(host.Engine.Require("ExpandButton").RequireComponent<Button>().Interactable); // three owned: nothing to expand
    }

    /// <summary>
    /// Covers the three cases in turn: chosen lane free, chosen lane taken, and chosen lane free
    /// again with the other two full.
    /// </summary>
    [Fact]
    public void A_fighter_goes_to_the_chosen_lane_or_when_it_is_taken_to_the_lowest_free_one()
    {
        var host = InFloorBattle();
        var avatars = BattleOf(host)["avatars"]!.AsArray().Select(a => (int)a!).ToList();

        Place(host, lane: 1, slot: 0);
        Assert.Equal(1, LaneOf(host, avatars[0]));
        Assert.True(MobSpawner.busySpawn[1]);

        // Lane 1 is still chosen but taken: the next fighter takes the lowest free lane.
        host.Tap("Avatar1");
        host.Frames(2);
        Assert.Equal(0, LaneOf(host, avatars[1]));
        // The fallback also moves the choice itself: lane 1 was chosen, and after the placement
        // the selected lane reads 0.
        Assert.Equal(0, spawnSelector.spawnSelect);

        // Lanes 0 and 1 taken, lane 2 chosen: it goes there.
        Place(host, lane: 2, slot: 2);
        Assert.Equal(2, LaneOf(host, avatars[2]));
        Assert.Equal(3, MobSpawner.curPlayerAlive);
    }

    /// <summary>
    /// An avatar is disabled for either of two reasons: its own fighter is on the field, or the
    /// field already holds three. Removing one fighter lifts only the second reason, which is why
    /// slot 2 stays disabled below.
    /// </summary>
    [Fact]
    public void Three_fighters_placed_disable_every_avatar_and_taking_one_off_frees_the_others()
    {
        var host = InFloorBattle();
        Place(host, 0, 0);
        Place(host, 1, 1);
        Assert.True(AvatarButton(host, 2).Interactable);
        Assert.False(AvatarButton(host, 0).Interactable); // on the field
        Place(host, 2, 2);
        for (var slot = 0; slot < 3; slot++) Assert.False(AvatarButton(host, slot).Interactable);
        Assert.False(host.Engine.Require("LaneMarker").ActiveSelf); // no room left to show

        // Tap the fighter in lane 1 and take it off through the info panel.
        var inLane1 = OnField(host, players: true).Single(m => m.Vector == 1);
        host.Tap(inLane1.GameObject.Name);
        host.Frames(2);
        Assert.True(PanelMob.isOpen);
        host.Wait(0.4);
        host.Click("Canvas/PanelMobParent/PanelMob/RemoveButton");
        host.Frames(3);

        Assert.Equal(2, MobSpawner.curPlayerAlive);
        Assert.False(MobSpawner.busySpawn[1]);
        Assert.True(AvatarButton(host, 1).Interactable);
        Assert.False(AvatarButton(host, 2).Interactable); // still on the field
        Assert.True(host.Engine.Require("LaneMarker").ActiveSelf);
        // Placing the same fighter in the same lane again proves that the removal released both
        // the lane and the avatar.
        Place(host, 1, 1);
        Assert.Equal(3, MobSpawner.curPlayerAlive);
    }

    /// <summary>
    /// The lane is chosen before the info panel opens, because the add button takes no lane of its
    /// own and uses the one already selected.
    /// </summary>
    [Fact]
    public void The_info_button_describes_a_fighter_and_its_add_button_puts_it_in_the_lane()
    {
        var host = InFloorBattle();
        // Avatar 0 shows the first id of the dumped list, so the texts and the final lane are
        // compared for that fighter.
        var first = (int)BattleOf(host)["avatars"]!.AsArray()[0]!;
        host.Tap("Lane2");
        host.Click("Canvas/PanelMobs/Avatar0/Info0");
        host.Wait(0.4);
        Assert.True(PanelMob.isOpen);
        var panel = host.Engine.Require(PanelMob.ParentName).RequireComponent<PanelMob>();
        Assert.Equal(PlayerStats.nameMob[first], panel.nameMob!.Text);
        Assert.StartsWith("Strength: <color=yellow>", panel.Mainstats!.Text);
        Assert.Contains("Attack speed: <color=yellow>", panel.stats!.Text);

        host.Click("Canvas/PanelMobParent/PanelMob/AddButton");
        host.Frames(2);
        Assert.False(PanelMob.isOpen);
        Assert.Equal(2, LaneOf(host, first));
    }

    /// <summary>
    /// Before the fight the button depends on having a fighter placed. Starting it sets both isGame
    /// and isFight, and replaces the avatar panel and lane marker with the speed button.
    /// </summary>
    [Fact]
    public void The_fight_button_waits_for_a_fighter_then_starts_the_fight_and_hides_the_placing()
    {
        var host = InFloorBattle();
        var fight = host.Engine.Require("FightButton").RequireComponent<Button>();
        Assert.False(fight.Interactable);
        Place(host, 1, 0);
        Assert.True(fight.Interactable);

        host.Click("Canvas/FightButton");
        host.Frames(2);
        Assert.True(MobScript.isGame);
        Assert.True(MobScript.isFight);
        Assert.False(host.Engine.Require(Game.Content.Scenes.AvatarPanelBuilder.Name).ActiveSelf);
        Assert.False(host.Engine.Require("LaneMarker").ActiveSelf);
        Assert.True(UiQuery.IsVisible(host.Engine.Require("SpeedButton")));

        // The speed button toggles: the first click gives 2 and the label X2, the second returns
        // to 1.
        host.Click("Canvas/TopBar/SpeedButton");
        host.Frames(2);
        Assert.Equal(2f, GameManager.curScale);
        Assert.Equal("X2", host.Engine.Require("SpeedButton").FindChild("Text")!.RequireComponent<Label>().Text);
        host.Click("Canvas/TopBar/SpeedButton");
        host.Frames(1);
        Assert.Equal(1f, GameManager.curScale);
    }

    /// <summary>
    /// Checks the order of the win sequence: result flags and animation first, then the panel, then
    /// the reward button about two seconds after the panel.
    /// </summary>
    [Fact]
    public void A_win_shows_its_animation_then_the_win_panel_whose_reward_button_comes_two_seconds_later()
    {
        var host = InFloorBattle();
        Place(host, 0, 0);
        host.Click("Canvas/FightButton");
        host.Frames(2);
        // Emptying the enemies' health forces the win; the game notices it itself in the following
        // frames.
        foreach (var enemy in OnField(host, players: false)) enemy.hp = 0;
        WaitForResult(host, 5);
        host.Frames(1);
        Assert.True(UIScript.isWinPlayer);
        Assert.False(UIScript.isWinEnemy);
        Assert.False(MobScript.isGame);
        Assert.True(host.Engine.Require("WinAnimation").ActiveSelf);
        Assert.False(host.Engine.Require("LeaveButton").ActiveSelf);

        host.WaitUntil(() => UIScript.isOpen, maxSeconds: 3);
        // The clock is read as soon as the panel reports open, so the difference below measures
        // only the delay of the button. The range of 1.95 to 2.1 leaves room for the frame on
        // which each condition is noticed.
        var opened = host.Engine.Time.Time;
        var reward = host.Engine.Require("NormalRewardButton");
        host.WaitUntil(() => reward.ActiveSelf, maxSeconds: 4);
        Assert.InRange(host.Engine.Time.Time - opened, 1.95, 2.1);
        Assert.False(host.Engine.Require("X2RewardButton").ActiveSelf); // only a rune battle offers to double its runes
    }

    /// <summary>
    /// The two result flags are independent, so a draw is no separate state: both are true and both
    /// animations show.
    /// </summary>
    [Fact]
    public void Both_sides_falling_in_one_frame_set_both_results()
    {
        var host = InFloorBattle();
        Place(host, 0, 0);
        host.Click("Canvas/FightButton");
        host.Frames(2);
        // Both sides must be emptied before the single frame runs; with a frame in between, one
        // side would win first.
        foreach (var mob in host.Engine.FindComponents<MobScript>()) mob.hp = 0;
        host.Frames(1);
        Assert.True(UIScript.isWinPlayer);
        Assert.True(UIScript.isWinEnemy);
        Assert.True(host.Engine.Require("WinAnimation").ActiveSelf);
        Assert.True(host.Engine.Require("LoseAnimation").ActiveSelf);
    }

    /// <summary>
    /// A restart has to keep the team and its stats while clearing the fighters, the lanes, the
    /// running fight and the result.
    /// </summary>
    [Fact]
    public void Restart_brings_the_same_enemies_with_the_same_stats_and_an_empty_field()
    {
        var host = InFloorBattle();
        // Both snapshots are copied into arrays before the fight, so the later comparison does not
        // read the live statics on both sides.
        var team = MobSpawner.listEneimiesToSpawn.ToArray();
        var strength = team.Select(id => EnemyStats.strength[id]).ToArray();
        Place(host, 0, 0);
        host.Click("Canvas/FightButton");
        host.Frames(2);
        foreach (var fighter in OnField(host, players: true)) fighter.hp = 0;
        WaitForResult(host, 5);
        host.WaitUntil(() => UIScript.isOpen, maxSeconds: 3);
        host.Wait(0.6);

        host.Click("Canvas/LosePanel/RestartButton");
        host.Frames(3);

        Assert.Equal(team, MobSpawner.listEneimiesToSpawn);
        Assert.Equal(strength, team.Select(id => EnemyStats.strength[id]));
        Assert.False(MobScript.isGame);
        Assert.False(MobScript.isFight);
        Assert.False(UIScript.isWinEnemy);
        Assert.Equal(0, MobSpawner.curPlayerAlive);
        Assert.Equal(team.Length, MobSpawner.curEnemyAlive);
        // The dump is compared in order, so the same enemies must also come back in the same
        // sequence, not merely as the same set.
        Assert.Equal(team, FightersOn(host, "enemy").Select(f => (int)f["id"]!).ToArray());
        Assert.True(AvatarButton(host, 0).Interactable);
    }

    /// <summary>
    /// Outside the battle the section is null rather than empty, which lets a reader of the dump
    /// tell the two situations apart.
    /// </summary>
    [Fact]
    public void The_dump_has_a_battle_section_only_while_the_battle_scene_is_loaded()
    {
        var host = BattleHost.Boot();
        Assert.Null(host.DumpState()["battle"]);
        EnterFloorBattle(host, 0);
        var battle = BattleOf(host);
        foreach (var name in new[] { "isGame", "isFight", "winPlayer", "winEnemy", "playerAlive", "enemyAlive", "speed", "chosenLane", "avatars", "fighters" })
            Assert.True(battle.ContainsKey(name), name);
        // Together with the names above, the count fixes the exact set: a missing key fails the
        // loop and an added one fails here.
        Assert.Equal(10, battle.Count);
    }

    /// <summary>
    /// The target of the expansion depends on how many fighters are owned, and closing must return
    /// the panel to exactly where it started.
    /// </summary>
    [Fact]
    public void With_more_than_three_fighters_the_avatar_panel_expands_to_show_them_all_and_back()
    {
        var host = BattleHost.Boot();
        // Ids 0 to 7 join the three fighters owned from the start, which makes 11. This comes
        // before entering the battle so that the avatars are built for all of them.
        for (var id = 0; id < 8; id++) MobSpawner.curMobNeedSpawn[id] = true;
        EnterFloorBattle(host, 0);
        var panel = host.Engine.Require(Game.Content.Scenes.AvatarPanelBuilder.Name).RequireComponent<UIRect>();
        var collapsed = panel.AnchoredPosition;
        Assert.True(host.Engine.Require("ExpandButton").RequireComponent<Button>().Interactable);

        host.Click("Canvas/PanelMobs/ExpandButton");
        host.Frames(2);
        Assert.True(UIScript.isOpenFull);
        Assert.NotEqual(collapsed, panel.AnchoredPosition); // on its way up
        host.Wait(0.5);
        Assert.Equal(host.Engine.Require("UIPoint3").RequireComponent<UIRect>().AnchoredPosition, panel.AnchoredPosition); // 11 owned: 10 to 12 is UIPoint3
        // Slots count from 0, so Avatar10 is the eleventh and last owned fighter.
        Assert.True(UiQuery.IsVisible(host.Engine.Require("Avatar10")));

        host.Click("Canvas/PanelMobs/ExpandButton");
        host.Wait(0.5);
        Assert.False(UIScript.isOpenFull);
        Assert.Equal(collapsed, panel.AnchoredPosition);
    }

    /// <summary>
    /// The time used is the difference between the boost left at the start and the boost left now:
    /// 560 - 500 = 60 seconds.
    /// </summary>
    [Fact]
    public void Leaving_during_the_income_boost_hands_the_boost_time_the_battle_used_to_the_street()
    {
        var host = InFloorBattle();
        GameManager.curX2Time = 560f; // left when the battle started
        Game.Engagement.AdsManager.isx2 = true;
        Game.Engagement.AdsManager.timerX2 = 500f;

        // The figures are checked before any further frame runs, since loading the street would
        // take them over. Only then do the frames pass that load scene 3, the second street.
        UIScript.ToStreet(); // the street loads after this frame, and takes the figures over then

        Assert.True(MobsWork.isAfterBattle);
        Assert.Equal(500f, UIScript.curX2Time);
        Assert.Equal(60f, MobsWork.newTimerX2);
        Assert.False(MobScript.isFight);
        host.Frames(2);
        Assert.Equal(3, host.Engine.Scenes.Active!.BuildIndex);
    }

    /// <summary>
    /// Being away is a third reason for a disabled avatar, and unlike a full field it must survive
    /// the refresh that follows each placement.
    /// </summary>
    [Fact]
    public void A_fighter_away_on_an_expedition_shows_its_avatar_but_cannot_be_placed()
    {
        var host = BattleHost.Boot();
        // Index 1 of the strength order is the second strongest fighter, which therefore appears
        // in slot 1. It is marked as away before the battle starts.
        var away = AvatarOrder.Ids(MobSpawner.curMobNeedSpawn, PlayerStats.strength)[1];
        Game.Expeditions.ExpeditionsScript.instance!.idAppointList.Add(away);
        EnterFloorBattle(host, 0);

        Assert.True(UiQuery.IsVisible(host.Engine.Require("Avatar1")));
        Assert.False(AvatarButton(host, 1).Interactable);
        Assert.False(host.Engine.Require("Info1").RequireComponent<Button>().Interactable);
        Place(host, 0, 0); // placing another one frees the avatars again, but not the one away
        Assert.False(AvatarButton(host, 1).Interactable);
        Assert.True(AvatarButton(host, 2).Interactable);
    }

    /// <summary>
    /// The same field, one fighter and two free lanes, gives opposite results: the marker is hidden
    /// while the tutorial runs and shown once it is over.
    /// </summary>
    [Fact]
    public void In_the_tutorial_the_lane_marker_shows_only_until_the_first_fighter_stands()
    {
        var host = InFloorBattle();
        var marker = host.Engine.Require("LaneMarker");
        Game.Engagement.TutorialScript.isTutOver = false;
        host.Frames(1);
        Assert.True(marker.ActiveSelf);
        Place(host, 0, 0);
        Assert.False(marker.ActiveSelf);

        Game.Engagement.TutorialScript.isTutOver = true;
        host.Frames(1);
        Assert.True(marker.ActiveSelf); // two lanes still free
        // Lane 0 is taken, so the marker must stand at the height of the spawn point of lane 1.
        Assert.Equal(host.Engine.Require("PlayerSpawn1").Transform.Position.Y, marker.Transform.Position.Y); // the first free lane
    }
}
