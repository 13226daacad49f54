/*
 * Checks the battle skills on a small test battlefield without the real scene. Running boots the
 * field, lets the test place its fighters, starts the fight and plays one frame. Tests then force
 * a situation by setting health, timers or chances, trigger it through Step, Punch,
 * UsePassiveSkill or PreDeath, and compare exact numbers and shown texts. The last tests cover
 * upgrades, skill names and colours, and the templates' own data. Stats, skill tables and the
 * language are static, so the order of set-up and creation matters.
 */
using Skyrise.Engine.Animation;
using Skyrise.Game.Battle;
using Skyrise.Game.Battle.Skills;
using Skyrise.Game.Fighters;
using Skyrise.Game.State;
using Skyrise.Game.Catalogue;

namespace Skyrise.Tests.Battle;

/// <summary>
/// The tests change static tables and the static language. xUnit does not run tests of one
/// collection in parallel, so they cannot disturb each other while running.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class SkillTests
{
    // Fighters and enemies by the skill their template carries.
    private const int Defender = 0;        // 21 magic shield
    private const int Paladin = 1;         // 6 last sip
    private const int Dragonslayer = 6;    // 14 execution
    private const int Warlock = 7;         // 27 power stealing
    private const int Samurai = 9;         // 29 faster after a crit
    private const int Wraith = 10;         // 13 phoenix
    private const int Guardian = 11;       // 34 faster below 45 %
    private const int Warlord = 13;        // 22 crits when the enemies are weak
    private const int Trickster = 15;      // 30 explosion per ally
    private const int Mummy = 0;           // 1 slows
    private const int Backbone = 1;        // 11 last hit
    private const int Woodist = 3;         // 15 blunts crits
    private const int Horned = 4;          // 12 faster below 30 %
    private const int Stitched = 5;        // 18 faster with every hit taken
    private const int Prophet = 7;         // 8 lightnings
    private const int BigEyed = 10;        // 24 attenuation
    private const int ArmoredBot = 11;     // 32 explodes
    private const int Lich = 12;           // 2 life siphon
    private const int Vulkan = 15;         // 26 meltdown

    /// <summary>A field with the fight running and one frame played, so every fighter knows its opponents.</summary>
    private static TestBattlefield Running(Action<TestBattlefield> place)
    {
        // The order counts: place runs after Boot and before the fight starts, and the single step
        // lets the fighters find each other, so many tests can punch without setting a Target.
        var field = TestBattlefield.Boot();
        place(field);
        field.StartFight();
        field.Step();
        return field;
    }

    /// <summary>
    /// Writes the shared stats table and not a fighter, so tests call it before Player creates one
    /// with that id. The default of 100 gives 1000 health.
    /// </summary>
    private static void Tough(int fighterId, float def = 100f) => PlayerStats.def[fighterId] = def;

    [Fact]
    public void Phoenix_brings_a_fighter_of_230_health_back_with_104_once_per_battle()
    {
        MobScript wraith = null!;
        // A def of 23.9 gives 230 health: ten for each whole point, with the fraction dropped.
        var field = Running(f => { Tough(Wraith, 23.9f); f.Enemy(Mummy, 0); wraith = f.Player(Wraith, 0); });
        Assert.Equal(230, wraith.Maxhp);
        // Well below zero on purpose: the fighter still returns with 104, so the overshoot is not
        // subtracted.
        wraith.hp = -40;
        field.Step();
        Assert.Equal(104, wraith.hp);
        Assert.False(wraith.isDeath);
        Assert.Equal(1, MobSpawner.curPlayerAlive);
        Assert.Contains("Phoenix", field.ShownTexts());

        // The second fall is final, because the skill has been used up. The alive counter drops
        // only now.
        wraith.hp = 0;
        field.Step();
        Assert.True(wraith.isDeath);
        Assert.Equal(0, MobSpawner.curPlayerAlive);
    }

    [Fact]
    public void An_exploding_enemy_of_230_health_takes_23_from_every_living_opponent()
    {
        MobScript bot = null!, a = null!, b = null!;
        // The sturdy second enemy keeps its side alive when the bot dies. Both fighters are made
        // tough so that they survive the blast.
        var field = Running(f => { Tough(0); Tough(1); bot = f.Enemy(ArmoredBot, 0); f.Enemy(Mummy, 1, def: 500f); a = f.Player(0, 0); b = f.Player(1, 1); });
        Assert.Equal(230, bot.Maxhp);
        var (hpA, hpB) = (a.hp, b.hp);
        bot.hp = 0;
        field.Step();
        // A tenth of the bot's 230 maximum health, taken in full from each opponent and not shared
        // between them.
        Assert.Equal(hpA - 23, a.hp);
        Assert.Equal(hpB - 23, b.hp);
    }

    [Fact]
    public void Meltdown_hits_for_its_power_times_the_living_enemies()
    {
        MobScript vulkan = null!, fighter = null!;
        var field = Running(f => { Tough(0); vulkan = f.Enemy(Vulkan, 0); f.Enemy(Mummy, 1); f.Enemy(Backbone, 2); fighter = f.Player(0, 0); });
        var before = fighter.hp;
        // With isspell set, Punch lands the skill instead of a normal hit. Calling it directly
        // skips the wait for the attack animation.
        vulkan.isspell = true;
        vulkan.Punch();
        // Three living enemies, Vulkan included, at a power of 100 each make 300.
        Assert.Equal(before - 3 * 100, fighter.hp);
        Assert.Equal(300f, vulkan.powerSkillPassive);
        Assert.Contains("-300", field.ShownTexts());
    }

    [Fact]
    public void Explosion_hits_for_its_power_times_the_living_player_fighters()
    {
        MobScript trickster = null!, enemy = null!;
        Running(f => { enemy = f.Enemy(Mummy, 0, def: 100f); trickster = f.Player(Trickster, 0); f.Player(0, 1); });
        trickster.isspell = true;
        trickster.Punch();
        // Two living fighters, the trickster included, at 110 each: 1000 - 220 leaves 780.
        Assert.Equal(1000 - 2 * 110, enemy.hp);
    }

    [Fact]
    public void Lightnings_strike_every_opponent_for_their_power_without_a_number()
    {
        MobScript prophet = null!, a = null!, b = null!;
        var field = Running(f => { Tough(0); Tough(1); prophet = f.Enemy(Prophet, 0); a = f.Player(0, 0); b = f.Player(1, 1); });
        var (hpA, hpB) = (a.hp, b.hp);
        prophet.isspell = true;
        prophet.Punch();
        // Both lose the full 35, whichever lane they stand in.
        Assert.Equal((hpA - 35, hpB - 35), (a.hp, b.hp));
        Assert.DoesNotContain("-35", field.ShownTexts());
    }

    [Theory]
    [InlineData(25, 30, true)]   // 55 % together, threshold 60 for two
    [InlineData(35, 30, false)]  // 65 %
    public void The_warlord_doubles_his_crits_once_when_two_enemies_together_are_low_enough(int firstPercent, int secondPercent, bool doubles)
    {
        MobScript warlord = null!, e1 = null!, e2 = null!;
        var field = Running(f => { e1 = f.Enemy(Mummy, 0, def: 100f); e2 = f.Enemy(Backbone, 1, def: 100f); warlord = f.Player(Warlord, 0); });
        // A def of 100 gives 1000 health, so one percent is 10 points: 25 and 30 percent become
        // 250 and 300.
        e1.hp = firstPercent * 10;
        e2.hp = secondPercent * 10;
        field.Step();
        // The baseline is read after a frame with the lowered health, so any doubling seen below
        // comes from the punch.
        var (chance, bonus) = (warlord.critChance, warlord.critDmg);
        warlord.Target = e1;
        warlord.isspell = false;
        warlord.Punch();
        Assert.Equal(doubles ? 2f * chance : chance, warlord.critChance, 4);
        Assert.Equal(doubles ? 2f * bonus : bonus, warlord.critDmg, 4);
        if (!doubles) return;
        // The starting chance keeps its undoubled value.
        Assert.Equal(chance, warlord.startCritChance);
        // A second punch must not double again: the chance stays at twice the baseline and does
        // not become four times.
        warlord.Punch();
        Assert.Equal(2f * chance, warlord.critChance, 4);
    }

    [Fact]
    public void Last_hit_does_nothing_when_the_dying_enemy_faced_a_single_fighter()
    {
        MobScript backbone = null!, fighter = null!;
        // Two enemies against one fighter. The second enemy stays alive, so the lone opponent is
        // what holds the skill back.
        var field = Running(f => { Tough(0); backbone = f.Enemy(Backbone, 0); f.Enemy(Mummy, 1, def: 500f); fighter = f.Player(0, 0); });
        var before = fighter.hp;
        backbone.hp = 0;
        field.Step();
        Assert.Equal(before, fighter.hp);
    }

    [Fact]
    public void Last_hit_strikes_every_living_fighter_when_two_fought_two()
    {
        MobScript backbone = null!, a = null!, b = null!;
        var field = Running(f => { Tough(0); Tough(1); backbone = f.Enemy(Backbone, 0); f.Enemy(Mummy, 1, def: 500f); a = f.Player(0, 0); b = f.Player(1, 1); });
        var (hpA, hpB) = (a.hp, b.hp);
        backbone.hp = 0;
        field.Step();
        // Each living fighter loses 30, and the skill's name appears on the field.
        Assert.Equal((hpA - 30, hpB - 30), (a.hp, b.hp));
        Assert.Contains("Last hit", field.ShownTexts());
    }

    [Fact]
    public void The_paladin_falling_may_heal_every_other_living_fighter_by_130()
    {
        MobScript paladin = null!, friend = null!;
        var field = Running(f => { Tough(0); f.Enemy(Mummy, 0, def: 500f); paladin = f.Player(Paladin, 0); friend = f.Player(0, 1); });
        friend.hp = 50;
        paladin.chanceSkill = 100f; // whatever the roll
        paladin.hp = 0;
        // Called directly and not through Step, so no frame passes between setting the chance and
        // using it.
        paladin.PreDeath();
        // 50 + 130 = 180, well under the 1000 maximum, so no cap comes into play.
        Assert.Equal(180, friend.hp);
        Assert.Contains("+130", field.ShownTexts());
        Assert.Contains("Last sip", field.ShownTexts());
    }

    [Fact]
    public void The_first_debuff_takes_the_middle_icon_the_second_the_left_and_the_third_the_right()
    {
        MobScript mummy = null!, woodist = null!, bigEyed = null!, fighter = null!;
        Running(f =>
        {
            Tough(0);
            mummy = f.Enemy(Mummy, 0);
            woodist = f.Enemy(Woodist, 1);
            bigEyed = f.Enemy(BigEyed, 2);
            fighter = f.Player(0, 0);
        });
        // The order of this array is the order in which the debuffs arrive: 15, then 1, then 24.
        foreach (var user in new[] { woodist, mummy, bigEyed })
        {
            // The three enemies stand in different lanes, so each is pointed at the same fighter
            // by hand.
            user.Target = fighter;
            user.UsePassiveSkill();
        }
        // debuffActive keeps the order of arrival, while the icons run left, middle, right. The
        // first debuff, 15, is therefore in the middle and the second, 1, on the left.
        Assert.Equal(new[] { 15, 1, 24 }, fighter.debuffActive);
        Assert.Equal(new[] { 1, 15, 24 }, fighter.Health!.IconSkills());
    }

    [Fact]
    public void A_target_that_already_carries_the_debuff_keeps_it_as_it_was_but_the_user_cools_down_and_shows_its_name()
    {
        MobScript mummy = null!, fighter = null!;
        var field = Running(f => { Tough(0); mummy = f.Enemy(Mummy, 0); fighter = f.Player(0, 0); });
        var pause = fighter.coolDown;
        mummy.UsePassiveSkill();
        // The slow makes the pause between attacks 1.2 times as long.
        Assert.Equal(pause * 1.2f, fighter.coolDown, 4);
        Assert.Equal(6f, fighter.debuffActiveTimer[0]);
        field.Seconds(1f);
        var left = fighter.debuffActiveTimer[0];
        // Makes the skill ready again at once, while the first debuff still has about five of its
        // six seconds left.
        mummy.TimerSkill = 0f;

        mummy.UsePassiveSkill();
        Assert.Equal(left, fighter.debuffActiveTimer[0]);
        // Still 1.2 times the first pause, not 1.44, so the effect does not stack, and the timer
        // above was not restarted.
        Assert.Equal(pause * 1.2f, fighter.coolDown, 4);
        Assert.Equal(8f, mummy.TimerSkill);
        // The name is shown for both uses, even though the second one changed nothing on the
        // target.
        Assert.Equal(2, field.ShownTexts().Count(t => t == "Debuff"));

        field.Seconds(5.5f); // the debuff runs out: undone, its icon cleared
        Assert.Equal(pause, fighter.coolDown, 4);
        Assert.Equal(new[] { 0, 0, 0 }, fighter.debuffActive);
        Assert.Equal(new[] { 0, 0, 0 }, fighter.Health!.IconSkills());
    }

    [Theory]
    [InlineData(Mummy, 1)]
    [InlineData(BigEyed, 24)]
    [InlineData(Woodist, 15)]
    public void A_timed_debuff_is_undone_when_it_runs_out(int enemyId, int skill)
    {
        MobScript user = null!, fighter = null!;
        var field = Running(f => { Tough(0); user = f.Enemy(enemyId, 0); fighter = f.Player(0, 0); });
        var before = (fighter.coolDown, fighter.critChance, fighter.critDmg, fighter.chanceSkill);
        user.UsePassiveSkill();
        // Compares the four values as one group, since each skill changes different ones. At least
        // one must differ.
        Assert.NotEqual(before, (fighter.coolDown, fighter.critChance, fighter.critDmg, fighter.chanceSkill));
        Assert.Equal(skill, fighter.debuffActive[0]);
        // Plays just past the skill's own duration from the table, with 0.2 seconds to spare.
        field.Seconds(UseSkill.TimerSkillActive[skill] + 0.2f);
        Assert.Equal(before.coolDown, fighter.coolDown, 4);
        Assert.Equal(before.critChance, fighter.critChance, 4);
        Assert.Equal(before.critDmg, fighter.critDmg, 4);
        Assert.Equal(0, fighter.debuffActive[0]);
    }

    [Fact]
    public void A_life_siphon_takes_a_slot_only_until_the_targets_next_frame()
    {
        MobScript lich = null!, fighter = null!;
        var field = Running(f => { Tough(0); lich = f.Enemy(Lich, 0); fighter = f.Player(0, 0); });
        // Lowered so that the healing has room: the 20 taken from the fighter lifts the lich from
        // 100 to 120.
        lich.hp = 100;
        var before = fighter.hp;
        lich.UsePassiveSkill();
        Assert.Equal(before - 20, fighter.hp);
        Assert.Equal(120, lich.hp);
        // The siphon does its work at once but still occupies a slot until the target's next frame
        // frees it.
        Assert.Equal(2, fighter.debuffActive[0]);
        field.Step();
        Assert.Equal(0, fighter.debuffActive[0]);
    }

    [Fact]
    public void A_magic_shield_takes_the_next_normal_hit_instead_of_health()
    {
        MobScript defender = null!, mummy = null!;
        Running(f => { mummy = f.Enemy(Mummy, 0); defender = f.Player(Defender, 0); });
        defender.UsePassiveSkill();
        Assert.True(defender.shield);
        var before = defender.hp;
        mummy.isspell = false;
        // Starts the mummy's skill timer at zero, so the check below can tell that a blocked hit
        // still sets it to the full cooldown.
        mummy.TimerSkill = 0f;
        mummy.Punch();
        Assert.Equal(before, defender.hp);
        Assert.False(defender.shield);
        Assert.Equal(mummy.cooldownSkill, mummy.TimerSkill);
        // The shield is spent after one hit, so this second one reaches the health.
        mummy.Punch();
        Assert.True(defender.hp < before);
    }

    [Fact]
    public void Power_stealing_moves_a_tenth_of_the_targets_damage_to_the_warlock()
    {
        MobScript warlock = null!, enemy = null!;
        Running(f => { enemy = f.Enemy(Mummy, 0); warlock = f.Player(Warlock, 0); });
        var (theirMax, ownMax) = (enemy.maxDmg, warlock.maxDmg);
        warlock.UsePassiveSkill();
        Assert.Equal(theirMax * 0.9f, enemy.maxDmg, 3);
        // The warlock gains a tenth of his own maximum, not the amount the enemy lost.
        Assert.Equal(ownMax * 1.1f, warlock.maxDmg, 3);
    }

    [Fact]
    public void Execution_finishes_a_target_at_or_below_thirty_percent()
    {
        MobScript slayer = null!, enemy = null!;
        var field = Running(f => { enemy = f.Enemy(Mummy, 0, def: 100f); slayer = f.Player(Dragonslayer, 0); });
        // 400 of 1000 is 40 percent, above the limit, so even a certain roll must leave the enemy
        // alive.
        enemy.hp = 400;
        field.Step();
        slayer.chanceSkill = 100f; // whatever the roll
        slayer.Punch();
        Assert.True(enemy.hp > 0);
        // Exactly 30 percent, which still counts as low enough.
        enemy.hp = 300;
        field.Step();
        // Set again after the step, so the second punch does not depend on a roll either.
        slayer.chanceSkill = 100f;
        slayer.Punch();
        Assert.Equal(0, enemy.hp);
        Assert.Contains("Execution", field.ShownTexts());
    }

    [Fact]
    public void A_hit_taken_makes_the_stitched_faster_and_a_crit_makes_the_samurai_faster()
    {
        MobScript stitched = null!, samurai = null!;
        Running(f => { stitched = f.Enemy(Stitched, 0, def: 100f); samurai = f.Player(Samurai, 0); });
        var (theirs, own) = (stitched.coolDown, samurai.coolDown);
        // One punch serves both checks: being hit speeds up the stitched, and landing a crit
        // speeds up the samurai.
        samurai.critChance = 99f;
        samurai.Punch();
        // A shorter pause means faster attacks, so the speed-up divides the cooldown by 1.1.
        Assert.Equal(theirs / 1.1f, stitched.coolDown, 4);
        Assert.Equal(own / 1.1f, samurai.coolDown, 4);
    }

    /// <summary>
    /// The limits are inclusive: the guardian fires at 45 percent but not at 46, the horned at 30
    /// but not at 31.
    /// </summary>
    [Theory]
    [InlineData(true, 45, true)]
    [InlineData(true, 46, false)]
    [InlineData(false, 30, true)]
    [InlineData(false, 31, false)]
    public void Low_on_health_the_guardian_and_the_horned_strike_again_at_once_and_faster(bool guardian, int percent, bool fires)
    {
        MobScript user = null!, other = null!;
        var field = Running(f =>
        {
            // A def of 10 gives 100 health on either side, so the percentage can be written
            // straight into hp below.
            Tough(Guardian, 10f);
            var enemy = f.Enemy(guardian ? Mummy : Horned, 0, def: 10f);
            var fighter = f.Player(guardian ? Guardian : 0, 0);
            (user, other) = guardian ? (fighter, enemy) : (enemy, fighter);
        });
        // Enough health for the opponent to survive the punch whatever its damage.
        other.hp = 100000;
        user.hp = percent;
        field.Step();
        var pause = user.coolDown;
        // A known value, so that the drop to 0.1, which brings the next strike almost at once, can
        // be seen.
        user.Timer = 1f;
        user.Punch();
        Assert.Equal(fires, user.isAlreadyUseSkill);
        if (fires)
        {
            Assert.Equal(0.1f, user.Timer);
            Assert.Equal(pause / (guardian ? 1.5f : 2f), user.coolDown, 4);
        }
    }

    [Fact]
    public void A_hook_skill_fighter_attacks_plainly_every_turn_and_so_does_a_passive_one_on_cooldown()
    {
        MobScript slayer = null!, mummy = null!;
        var field = Running(f => { mummy = f.Enemy(Mummy, 0, def: 1000f); slayer = f.Player(Dragonslayer, 0); });
        // Waits until both have finished walking, so the frames watched below are spent fighting.
        field.Until(() => !slayer.isGo && !mummy.isGo);
        mummy.TimerSkill = mummy.cooldownSkill; // the skill cools down for the whole watch
        mummy.chanceSkill = 85f;
        slayer.chanceSkill = 85f;
        var slayerAnimator = slayer.RequireComponent<Animator>();
        var mummyAnimator = mummy.RequireComponent<Animator>();
        var jabs = 0;
        // Watches 240 frames and counts those in which either animator is in the Jab state. A
        // plain attack must not enter it.
        for (var i = 0; i < 240; i++)
        {
            field.Step();
            if (slayerAnimator.IsInState("Jab") || mummyAnimator.IsInState("Jab")) jabs++;
        }
        Assert.Equal(0, jabs);
        // Counts the occupied debuff slots on all the slayer's opponents. A hook skill must not
        // leave one behind.
        Assert.Equal(0, slayer.Enemy.Sum(e => e.debuffActive.Count(d => d != 0)));
    }

    [Fact]
    public void An_upgrade_raises_the_power_by_a_quarter_for_every_fighter_created_afterwards_enemies_too()
    {
        var field = TestBattlefield.Boot();
        var before = field.Enemy(Vulkan, 0);
        UseSkill.UpgradeActiveSkill(26);
        var after = field.Enemy(Vulkan, 1);
        // The mob made before the upgrade keeps 100, and the one made after it starts with 100 ×
        // 1.25 = 125.
        Assert.Equal(100f, before.startpowerSkill);
        Assert.Equal(125f, after.startpowerSkill);
        Assert.Equal(2, UseSkill.lvlActiveSkill[26]);
        Assert.Equal(50, UseSkill.needLvlActiveSkill[26]);
        // Power, level and the next level's requirement are saved as well, each under a key for
        // skill 26.
        Assert.Equal(125f, GameGPS.GetFloat(ProfileKeys.PowerSkill.For(26)));
        Assert.Equal(2, GameGPS.GetInt(ProfileKeys.LvlActiveSkill.For(26)));
        Assert.Equal(50, GameGPS.GetInt(ProfileKeys.NeedLvlActiveSkill.For(26)));
    }

    [Fact]
    public void The_double_punch_keeps_its_shorter_cooldown_after_a_restart()
    {
        TestBattlefield.Boot();
        UseSkill.UpgradeActiveSkill(9);
        UseSkill.UpgradeActiveSkill(9);
        // For this skill each upgrade divides the cooldown by 1.25: 3 becomes 2.4, then 1.92
        // seconds.
        Assert.Equal(3f / 1.25f / 1.25f, UseSkill.TimerSkill[9], 4);
        var saved = (GameGPS.GetInt(ProfileKeys.LvlActiveSkill.For(9)), UseSkill.TimerSkill[9]);

        UseSkill.TimerSkill[9] = 3f; // what a fresh process starts with
        // The saved level is 3, meaning two upgrades, and loading must bring the table back to
        // 1.92 from the profile alone.
        UseSkill.LoadTables();
        Assert.Equal(3, saved.Item1);
        Assert.Equal(saved.Item2, UseSkill.TimerSkill[9], 4);
    }

    /// <summary>
    /// The same id can be a different skill on each side or have no name on one of them, in which
    /// case the result is empty.
    /// </summary>
    [Theory]
    [InlineData(4, true, "en", "Disorientation")]
    [InlineData(4, true, "ru", "Дезориентация")]
    [InlineData(4, false, "en", "")]
    [InlineData(3, false, "ru", "Стена огня")]
    [InlineData(17, false, "en", "Wall of Fire")]
    [InlineData(20, true, "en", "Life Siphon")]
    [InlineData(20, true, "ru", "Вытягивание жизни")]
    [InlineData(30, true, "en", "Explosion")]
    [InlineData(31, true, "en", "")]
    [InlineData(26, false, "ru", "Расплавление")]
    public void Skill_names_depend_on_side_and_language(int skill, bool playerSide, string lang, string name) =>
        Assert.Equal(name, SkillNames.NameOf(skill, playerSide, lang));

    [Fact]
    public void A_language_other_than_russian_or_english_keeps_the_last_name()
    {
        MobScript mummy = null!;
        Running(f => mummy = f.Enemy(Mummy, 0));
        Assert.Equal("Debuff", mummy.GetNameSkill(1));
        GameManager.lang = "de";
        // Asks for a different skill, so the unchanged answer shows that the name from the
        // previous call was kept and not looked up.
        Assert.Equal("Debuff", mummy.GetNameSkill(8));
    }

    [Theory]
    [InlineData(4, true, "cyan")]
    [InlineData(5, true, "yellow")]
    [InlineData(21, true, "green")]
    [InlineData(14, true, "red")]
    [InlineData(1, false, "cyan")]
    [InlineData(23, false, "green")]
    [InlineData(24, false, "yellow")]
    [InlineData(26, false, "red")]
    public void Skill_colours_depend_on_side(int skill, bool playerSide, string colour)
    {
        // Every colour other than the three named falls to red, so a misspelt colour in a row
        // would be compared with red.
        var expected = colour switch
        {
            "cyan" => SkillNames.Cyan,
            "yellow" => SkillNames.Yellow,
            "green" => SkillNames.Green,
            _ => SkillNames.Red,
        };
        Assert.Equal(expected, SkillNames.ColorOf(skill, playerSide));
    }

    [Fact]
    public void Every_template_marks_exactly_the_damage_skills_active_and_carries_an_effect()
    {
        var field = TestBattlefield.Boot();
        // Goes through every player and enemy template, so a new one is checked as soon as the
        // roster or enemy count grows.
        for (var id = 0; id < Roster.Size; id++) Check(Skyrise.Game.Content.Templates.PlayerTemplates.PathOf(id));
        for (var id = 0; id < EnemyStats.EnemyCount; id++) Check(Skyrise.Game.Content.Templates.EnemyTemplates.PathOf(id));

        void Check(string path)
        {
            var mob = field.Engine.Templates.Require(path).RequireComponent<MobScript>();
            // The template's own flag must agree with the list of damage skills, and the next
            // lines hold the rule table to the same lists.
            Assert.Equal(SkillRules.DamageSkills.Contains(mob.idSpell), mob.activeSpell);
            Assert.Equal(SkillRules.DamageSkills.Contains(mob.idSpell), SkillRules.For(mob.idSpell).Use == SkillUse.Damage);
            Assert.Equal(SkillRules.HookSkills.Contains(mob.idSpell), SkillRules.For(mob.idSpell).Use == SkillUse.Hook);
            Assert.NotNull(mob.Spell);
            // At least three hit points are required, but exactly two walking points.
            Assert.True(mob.pointsHit.Length >= 3);
            Assert.Equal(2, mob.PointsGo.Length);
            Assert.NotNull(mob.spellPoint);
            Assert.NotNull(mob.GetComponent<EnemyHealth>());
            Assert.True(mob.GetComponent<Skyrise.Engine.Physics.BoxCollider2D>()!.IsTrigger);
        }
    }
}
