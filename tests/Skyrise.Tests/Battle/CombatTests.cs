/*
 * Runs real fighters on a small battlefield, stepping it by frames or seconds, and follows them
 * from creation through targeting, walking and attacking to death. Enemies and players are added
 * first; targets in other lanes, movement and attacks come only after StartFight. Tests of a
 * single hit skip the fight: they step once, overwrite the fighter's figures and call Punch or
 * TakeDamage directly. Alive counts, player stats and game speed are static, so each test boots a
 * fresh field before touching them.
 */
using Skyrise.Game.Battle;
using Skyrise.Game.Fighters;

namespace Skyrise.Tests.Battle;

/// <summary>
/// The fighters share static counts and stats, and xUnit does not run tests of one collection in
/// parallel, so this membership keeps them from disturbing each other.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class CombatTests
{
    /// <summary>
    /// The figures match the formula test for defence 23.922 and strength 7.974, which shows that
    /// creation feeds the enemy's stats through the same calculation.
    /// </summary>
    [Fact]
    public void An_enemy_is_created_with_its_derived_figures_counts_as_alive_and_faces_left()
    {
        var field = TestBattlefield.Boot();
        var enemy = field.Enemy(0, lane: 0);
        Assert.Equal((230, 230), (enemy.hp, enemy.Maxhp));
        Assert.Equal(15.948f, enemy.minDmg, 3);
        Assert.Equal(27.909f, enemy.maxDmg, 3);
        Assert.Equal(1.8272f, enemy.coolDown, 4);
        Assert.Equal(11.7277f, enemy.critChance, 4);
        Assert.Equal(23.7359f, enemy.critDmg, 4);
        Assert.Equal(15.7212f, enemy.chanceSkill, 4);
        Assert.Equal(-1f, enemy.posx);
        Assert.True(enemy.Transform.LocalScale.X < 0);
        Assert.Equal(1, MobSpawner.curEnemyAlive);
        Assert.Equal(EnemyStats.nameMob[0], enemy._name);
    }

    /// <summary>
    /// Creation already sets the stats and the target in the same lane, while the depth is applied
    /// only in the first step.
    /// </summary>
    [Fact]
    public void A_player_fighter_copies_its_current_stats_finds_the_enemy_in_its_lane_and_takes_its_lane_depth()
    {
        var field = TestBattlefield.Boot();
        var top = field.Enemy(0, lane: 0);
        field.Enemy(1, lane: 1);
        var fighter = field.Player(2, lane: 1);
        Assert.Equal(PlayerStats.strength[2] * 2f, fighter.minDmg);
        Assert.Equal(10 * (int)PlayerStats.def[2], fighter.hp);
        // The target is in lane 1 although the enemy of lane 0 was added first, so the choice goes
        // by lane and not by order of creation.
        Assert.Equal(1, fighter.Target!.Vector);
        Assert.Equal(1, MobSpawner.curPlayerAlive);

        field.Step();
        Assert.Equal(-5f, fighter.posz);
        Assert.Equal(-5f, fighter.Transform.Position.Z);
        Assert.Equal(-3f, top.Transform.Position.Z); // an enemy keeps the spawner's depth
    }

    /// <summary>
    /// The pause is read after one step because the tighter limit is applied by the running battle,
    /// not at creation.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(58f, 0.55f)]
    [InlineData(100f, 0.55f)]  // created at 0.45, raised to the battle's floor on the first frame
    public void The_pause_between_attacks_follows_agility_down_to_its_floor(float agility, float pause)
    {
        var field = TestBattlefield.Boot();
        var enemy = field.Enemy(0, lane: 0, agility: agility);
        field.Step();
        Assert.Equal(pause, enemy.coolDown, 4);
    }

    /// <summary>
    /// The farther enemy is created first on purpose: a search that took the first enemy it found
    /// would choose lane 2 and fail.
    /// </summary>
    [Fact]
    public void A_fighter_whose_lane_is_empty_waits_and_then_takes_a_neighbour_lane_before_one_two_lanes_away()
    {
        var field = TestBattlefield.Boot();
        var farEnemy = field.Enemy(0, lane: 2);
        var nearEnemy = field.Enemy(1, lane: 1);
        var fighter = field.Player(0, lane: 0);
        // Before the fight starts a fighter looks only in its own lane, so the target stays null
        // however many frames pass.
        field.Frames(3);
        Assert.Null(fighter.Target);

        field.StartFight();
        field.Step();
        Assert.Same(nearEnemy, fighter.Target);
        Assert.NotSame(farEnemy, fighter.Target);
    }

    /// <summary>
    /// Both directions are tried, since a search that only looked downwards or only upwards would
    /// pass one row and fail the other.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]  // the only opponent is two lanes below
    [InlineData(2, 0)]  // or two lanes above
    public void With_no_opponent_near_a_fighter_takes_one_two_lanes_away(int ownLane, int enemyLane)
    {
        var field = TestBattlefield.Boot();
        var enemy = field.Enemy(0, lane: enemyLane);
        var fighter = field.Player(0, lane: ownLane);
        field.StartFight();
        field.Step();
        Assert.Same(enemy, fighter.Target);
    }

    /// <summary>
    /// When two fighters share a target each must know the other and which of them is the upper
    /// one, so that they stop on different sides and are drawn behind and in front of it.
    /// </summary>
    [Fact]
    public void Two_fighters_on_one_target_from_the_lanes_around_it_stand_in_front_of_and_behind_it()
    {
        var field = TestBattlefield.Boot();
        // Defence 500 gives 5000 health, so the target outlives the walk of both attackers.
        var enemy = field.Enemy(0, lane: 1, def: 500f);
        var upper = field.Player(0, lane: 0);
        var lower = field.Player(1, lane: 2);
        field.StartFight();
        // Waits for the depths as well as for the arrival, because the final depth of each
        // attacker is part of what is checked below.
        field.Until(() => !upper.isGoToTarget && !lower.isGoToTarget && upper.posz == -3f && lower.posz == -8f, 20f);

        Assert.Same(lower, upper.unitWhoAttackSameEnemy);
        Assert.True(upper.isup);
        Assert.Same(upper, lower.unitWhoAttackSameEnemy);
        Assert.False(lower.isup);
        // The upper one stops just under the target's upper approach point, the lower one just over its lower one.
        Assert.InRange(upper.Transform.Position.Y, enemy.ApproachPoint(0) - 0.05f, enemy.ApproachPoint(0));
        Assert.InRange(lower.Transform.Position.Y, enemy.ApproachPoint(1), enemy.ApproachPoint(1) + 0.05f);
        Assert.Equal(-3f, upper.Transform.Position.Z);
        Assert.Equal(-8f, lower.Transform.Position.Z);
    }

    /// <summary>
    /// Ten frames at 1/50 cover 0.2 units, and ten more at double speed add 0.4, for 0.6 in all.
    /// </summary>
    [Fact]
    public void Fighters_walk_a_fiftieth_of_a_unit_a_frame_and_twice_that_at_double_speed()
    {
        var field = TestBattlefield.Boot();
        field.Enemy(0, lane: 0);
        var fighter = field.Player(0, lane: 0);
        field.Step();
        field.StartFight();
        // The start is read after the first step, so the setup of that frame does not count as
        // walking.
        var x0 = fighter.Transform.Position.X;
        field.Frames(10);
        Assert.Equal(x0 + 10 / 50f, fighter.Transform.Position.X, 4);
        Assert.Equal("walking", fighter.StateName);

        // Walking is counted per frame and scaled by curScale; the engine's time scale is left
        // alone here.
        Skyrise.Game.State.GameManager.curScale = 2f;
        field.Frames(10);
        Assert.Equal(x0 + 10 / 50f + 20 / 50f, fighter.Transform.Position.X, 4);
    }

    /// <summary>
    /// Contact ends the walk for both, and from then on the position must not drift while the
    /// attacks repeat.
    /// </summary>
    [Fact]
    public void Fighters_stop_when_they_touch_and_then_attack_in_the_rhythm_of_their_pause()
    {
        var field = TestBattlefield.Boot();
        // Defence 5000 gives 50,000 health, so the enemy keeps attacking throughout, and agility 0
        // sets its pause to 2 seconds.
        var enemy = field.Enemy(0, lane: 0, def: 5000f, agility: 0f);
        var fighter = field.Player(0, lane: 0);
        field.StartFight();
        field.Until(() => !fighter.isGo && !enemy.isGo);
        var x = fighter.Transform.Position.X;
        field.Seconds(1f);
        Assert.Equal(x, fighter.Transform.Position.X);
        Assert.Equal("attacking", enemy.StateName);

        // Count the enemy's hits over 10 s: one every 2 s (agility 0).
        var before = fighter.hp;
        var hits = 0;
        var lastHp = fighter.hp;
        // 600 frames are 10 seconds at 60 a second. Each drop in health counts as one hit; five or
        // six are accepted, depending on where in its pause the enemy is when counting begins.
        for (var frame = 0; frame < 600 && fighter.hp > 0; frame++)
        {
            field.Step();
            if (fighter.hp < lastHp) hits++;
            lastHp = fighter.hp;
        }
        Assert.True(fighter.hp < before);
        Assert.InRange(hits, 5, 6);
    }

    /// <summary>
    /// A pause of 2 seconds is 120 frames at normal speed and 60 at double speed, because the pause
    /// runs on the scaled engine time.
    /// </summary>
    [Theory]
    [InlineData(1f, 120)]
    [InlineData(2f, 60)]
    public void At_double_speed_the_pause_between_attacks_passes_twice_as_fast(float speed, int framesBetweenHits)
    {
        var field = TestBattlefield.Boot();
        var enemy = field.Enemy(0, lane: 0, def: 5000f, agility: 0f);
        // The stat is raised before the fighter is created, since creation copies it; a later
        // change would not give this fighter the health to survive three hits.
        PlayerStats.def[0] = 5000f;
        var fighter = field.Player(0, lane: 0);
        field.StartFight();
        field.Until(() => !enemy.isGo);
        field.Engine.Time.TimeScale = speed; // what the game controller sets from the game speed
        var hitFrames = new List<int>();
        var last = fighter.hp;
        // Three hits need at most 3 × 120 = 360 frames, so 400 suffice at either speed.
        for (var frame = 0; frame < 400 && hitFrames.Count < 3; frame++)
        {
            field.Step();
            if (fighter.hp < last) hitFrames.Add(frame);
            last = fighter.hp;
        }
        Assert.Equal(3, hitFrames.Count);
        // Measures from the second hit to the third, leaving out the first, whose timing depends
        // on when the fighters met. One frame either way is allowed.
        Assert.InRange(hitFrames[2] - hitFrames[1], framesBetweenHits - 1, framesBetweenHits + 1);
    }

    /// <summary>
    /// Equal minimum and maximum damage take the chance out of the hit, and a critical chance of 0
    /// never reaches the lowest roll of 1. Defence 100 gives the enemy 1000 health.
    /// </summary>
    [Fact]
    public void A_hit_of_nine_point_six_shows_minus_ten_and_takes_nine()
    {
        var field = TestBattlefield.Boot();
        var enemy = field.Enemy(0, lane: 0, def: 100f);
        var fighter = field.Player(0, lane: 0);
        // The step comes before the overrides so that the first frame's own setup is done when
        // they are written.
        field.Step();
        fighter.minDmg = fighter.maxDmg = 9.6f;
        fighter.critChance = 0f;
        fighter.Target = enemy;
        fighter.isspell = false;
        fighter.Punch();
        Assert.Equal(1000 - 9, enemy.hp);
        Assert.Contains("-10", field.ShownTexts());
    }

    /// <summary>
    /// A chance of 99 covers each roll from 1 to 99, so the hit is certain to be critical.
    /// </summary>
    [Fact]
    public void A_critical_hit_shows_its_mark_and_deals_the_raised_top_of_the_range()
    {
        var field = TestBattlefield.Boot();
        var enemy = field.Enemy(0, lane: 0, def: 100f);
        var fighter = field.Player(0, lane: 0);
        field.Step();
        fighter.critChance = 99f;
        fighter.Target = enemy;
        fighter.Punch();
        // The expected loss is the maximum raised by the bonus percentage and then truncated, the
        // same rule as for a normal hit.
        Assert.Equal(1000 - (int)(fighter.maxDmg * (fighter.critDmg + 100f) / 100f), enemy.hp);
        Assert.Contains("CRIT!", field.ShownTexts());
    }

    /// <summary>
    /// An attack in progress must not be broken off by the hurt clip, so isatack holds back the
    /// trigger. The second hit, with the flag cleared, shows that the trigger works otherwise.
    /// </summary>
    [Fact]
    public void A_fighter_hit_while_attacking_shows_the_number_but_plays_no_hurt()
    {
        var field = TestBattlefield.Boot();
        var enemy = field.Enemy(0, lane: 0, def: 100f);
        var fighter = field.Player(0, lane: 0);
        field.Step();
        var animator = enemy.RequireComponent<Skyrise.Engine.Animation.Animator>();
        enemy.isatack = true;
        enemy.TakeDamage(12f, false);
        Assert.False(animator.IsTriggerSet("hurt"));
        enemy.isatack = false;
        enemy.TakeDamage(12f, false);
        Assert.True(animator.IsTriggerSet("hurt"));
        Assert.Contains("-12", field.ShownTexts());
    }

    /// <summary>
    /// Dying has two stages: the count drops and isDeath is set at once, while IsGone waits for the
    /// end of the clip.
    /// </summary>
    [Fact]
    public void A_fighter_stops_counting_as_alive_in_the_frame_its_health_is_found_below_one_before_its_clip_ends()
    {
        var field = TestBattlefield.Boot();
        var enemy = field.Enemy(0, lane: 0);
        // The second enemy keeps its side alive, so the count falls from 2 to 1 and the fight is
        // not over.
        field.Enemy(1, lane: 1);
        field.Player(0, lane: 0);
        field.StartFight();
        field.Step();
        enemy.hp = 0;
        field.Step();
        Assert.Equal(1, MobSpawner.curEnemyAlive);
        Assert.True(enemy.isDeath);
        Assert.False(enemy.IsGone);
        Assert.Equal("dying", enemy.StateName);

        field.Seconds(1.5f); // the die clip calls Death at its end
        Assert.True(enemy.IsGone);
        Assert.Null(enemy.Health!.healthPanel);
        // The end of the clip must not count the same death again, so the number is still 1.
        Assert.Equal(1, MobSpawner.curEnemyAlive);
    }

    /// <summary>
    /// Health of -3 and of 0 both count as fallen. Neither side's death may keep the other's from
    /// being counted in that step.
    /// </summary>
    [Fact]
    public void Both_sides_can_fall_in_the_same_frame()
    {
        var field = TestBattlefield.Boot();
        var enemy = field.Enemy(0, lane: 0);
        var fighter = field.Player(0, lane: 0);
        field.StartFight();
        field.Step();
        enemy.hp = -3;
        fighter.hp = 0;
        field.Step();
        Assert.Equal((0, 0), (MobSpawner.curPlayerAlive, MobSpawner.curEnemyAlive));
        Assert.True(enemy.isDeath && fighter.isDeath);
    }

    /// <summary>
    /// The link is found by the object's name, so renaming PanelMobParent would leave fighters
    /// without their panel.
    /// </summary>
    [Fact]
    public void A_fighter_finds_the_battle_info_panel_when_it_is_created()
    {
        var field = TestBattlefield.Boot();
        var enemy = field.Enemy(0, lane: 0);
        field.Step();
        Assert.NotNull(enemy.PanelMobObj);
        Assert.Equal("PanelMobParent", enemy.PanelMobObj!.Name);
    }

    /// <summary>
    /// The bar stays hidden until the fight runs, then shows the current over the full health: 120
    /// of 230.
    /// </summary>
    [Fact]
    public void The_health_bar_shows_health_over_full_health_and_follows_its_fighter_once_the_fight_runs()
    {
        var field = TestBattlefield.Boot();
        var enemy = field.Enemy(0, lane: 0);
        field.Player(0, lane: 0);
        field.Step();
        var bar = enemy.Health!;
        Assert.False(bar.healthPanel!.ActiveSelf);

        field.StartFight();
        field.Step();
        enemy.hp = 120;
        field.Step();
        Assert.True(bar.healthPanel.ActiveSelf);
        Assert.Equal("120/230", bar.TextHPObj!.Text);
        Assert.Equal(120f, bar.healthSlider!.Value);
        Assert.True(bar.depthUIScript!.depth < 0f);

        // Health may drop below zero, but the text and the slider both stop at 0.
        enemy.hp = -7;
        field.Step();
        Assert.Equal("0/230", bar.TextHPObj.Text);
        Assert.Equal(0f, bar.healthSlider.Value);
    }
}
