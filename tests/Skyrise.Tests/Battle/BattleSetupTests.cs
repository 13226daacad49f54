/*
 * Checks how a battle's enemies are chosen and how strong they are, before any fighting happens.
 * Floor battles scale base stats by street and floor and draw a team from the street's pool, while
 * boss floors use a fixed team. Rune battles are started by stage and write the scaled stats into
 * the static enemy tables, from which the tests read them back. The remaining tests cover the
 * enemy templates and the localised names. Choices and stats are held in statics, so the tests
 * that need a game boot a host first.
 */
using Skyrise.Engine.Rendering;
using Skyrise.Game.Battle;
using Skyrise.Game.State;

namespace Skyrise.Tests.Battle;

/// <summary>
/// In the street theories the scene index doubles as the street number, and streets run from 2 to
/// 6.
/// </summary>
public class BattleSetupTests
{
    /// <summary>
    /// Each stat is a base value times one shared factor. For scene 2, floor 0 the factor is 0.886:
    /// 3 × 0.886 = 2.658 strength and 9 × 0.886 = 7.974 defence. On floor 3 it is three times that,
    /// 2.658.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 2.658f, 7.974f, 2.3036f, 1.8606f, 70)]
    [InlineData(2, 3, 7.974f, 23.922f, 6.9108f, 5.5818f, 230)]
    [InlineData(4, 5, 17.22f, 51.66f, 14.924f, 12.054f, 510)]
    [InlineData(6, 9, 66.42f, 199.26f, 57.564f, 46.494f, 1990)]
    [InlineData(1, 0, 3f, 9f, 2.6f, 2.1f, 90)] // outside the streets the factor is 1
    public void Floor_enemies_scale_with_the_street_and_the_floor(int scene, int floor, float strength, float def, float agility, float intellect, int health)
    {
        Assert.Equal(strength, GameManager.FloorEnemyStat(0, scene, floor), 3);
        Assert.Equal(def, GameManager.FloorEnemyStat(1, scene, floor), 3);
        Assert.Equal(agility, GameManager.FloorEnemyStat(2, scene, floor), 3);
        Assert.Equal(intellect, GameManager.FloorEnemyStat(3, scene, floor), 3);
        // Defence is cut to a whole number before the multiplication: 23.922 becomes 23 and gives
        // 230 health, not 239.
        Assert.Equal(health, 10 * (int)GameManager.FloorEnemyStat(1, scene, floor));
        // Only stat indexes 0 to 3 exist; one past either end gives 0 and does not throw.
        Assert.Equal(0f, GameManager.FloorEnemyStat(4, scene, floor));
        Assert.Equal(0f, GameManager.FloorEnemyStat(-1, scene, floor));
    }

    /// <summary>
    /// A draw fills three distinct ids, but only the first floor + 1 of them fight, so floor 0
    /// sends one enemy and floor 2 all three.
    /// </summary>
    [Theory]
    [InlineData(2, 6, 3)]
    [InlineData(3, 8, 7)]
    [InlineData(4, 9, 11)] // the boss lies outside the pool: every pool id can come
    [InlineData(5, 14, 15)]
    [InlineData(6, 16, 17)]
    public void A_floor_team_comes_from_the_street_pool_distinct_and_without_the_boss(int street, int pool, int boss)
    {
        var host = BattleHost.Boot();
        BattleHost.GoToStreet(host, street);
        // Collects only the ids that really fight. Each street gives 150 × (1 + 2 + 3) = 900 of
        // them, enough for every pool member to turn up.
        var seen = new HashSet<int>();
        for (var floor = 0; floor <= 2; floor++)
            for (var draw = 0; draw < 150; draw++)
            {
                PanelBattle._idBuild = floor;
                GameManager.isBossFloor = false;
                GameManager.NewBattleId();
                Assert.Equal(floor + 1, GameManager.numMob);
                Assert.Equal(3, GameManager.randId.Distinct().Count());
                Assert.All(GameManager.randId, id => Assert.InRange(id, 0, pool - 1));
                Assert.DoesNotContain(boss, GameManager.randId);
                seen.UnionWith(GameManager.randId.Take(GameManager.numMob));
            }
        // The boss is removed from the expected pool only where it lies inside it: street 2
        // expects 0, 1, 2, 4 and 5, street 4 all nine ids.
        Assert.Equal(Enumerable.Range(0, pool).Where(id => id != boss), seen.Order());
    }

    /// <summary>
    /// The order of the team matters, because the size cuts it from the front: on floor 1 the size
    /// is 2, so 16 and 17 fight and 7 stays out. From floor 2 upwards the size stays at three.
    /// </summary>
    [Theory]
    [InlineData(2, 2, new[] { 3, 0, 2 }, 3)]
    [InlineData(3, 4, new[] { 6, 5, 7 }, 3)]
    [InlineData(6, 1, new[] { 16, 17, 7 }, 2)] // a boss floor low down still fights only its first members
    public void A_boss_floor_takes_the_street_boss_team_without_a_draw(int street, int floor, int[] team, int teamSize)
    {
        var host = BattleHost.Boot();
        BattleHost.GoToStreet(host, street);
        PanelBattle._idBuild = floor;
        GameManager.isBossFloor = true;
        GameManager.NewBattleId();
        Assert.Equal(team, GameManager.randId);
        Assert.Equal(teamSize, GameManager.numMob);
    }

    /// <summary>
    /// Stage 1 is a special case with a fixed enemy and fixed stats, without the three distinct
    /// enemies and the scaling of later stages.
    /// </summary>
    [Fact]
    public void A_first_stage_rune_battle_is_one_weak_mummy()
    {
        var host = BattleHost.Boot();
        GameManager.StartFightRunes(1, 1);
        host.Frames(1);
        Assert.Equal("Battle", host.Engine.Scenes.Active!.Name);
        Assert.Equal([0], MobSpawner.listEneimiesToSpawn);
        Assert.Equal("Mummy", EnemyStats.nameMob[0]);
        Assert.Equal((2f, 7f, 2f, 2.3f), (EnemyStats.strength[0], EnemyStats.def[0], EnemyStats.agility[0], EnemyStats.intellect[0]));
        Assert.False(MobScript.isFloorFight);
        Assert.Equal(1, MobScript.stageFightingFor);
    }

    /// <summary>
    /// Every stat is the factor times its own multiplier: 1.3, 2.2, 1.25 and 1.35. Stage 3 has
    /// factor 3, so strength is 3 × 1.3 = 3.9; stage 100 has 100 × 11 = 1100, so strength is 1430.
    /// </summary>
    [Theory]
    [InlineData(3, 3f, 3.9f, 6.6f, 3.75f, 4.05f)]
    [InlineData(100, 1100f, 1430f, 2420f, 1375f, 1485f)] // from stage 100 the factor is elevenfold
    public void Later_rune_stages_bring_three_distinct_enemies_scaled_by_the_stage(int stage, float factor, float strength, float def, float agility, float intellect)
    {
        var host = BattleHost.Boot();
        PanelWar.curStage = 3; // the multipliers follow the ladder's own stage: fixed up to 5
        GameManager.StartFightRunes(1, stage);
        host.Frames(1);
        Assert.Equal(factor, GameManager.factorRunes);
        var team = MobSpawner.listEneimiesToSpawn;
        Assert.Equal(3, team.Distinct().Count());
        // The stats are read by enemy id, since the battle writes them into the shared tables at
        // the ids that were drawn.
        Assert.All(team, id =>
        {
            Assert.InRange(id, 0, 12);
            Assert.Equal(strength, EnemyStats.strength[id], 2);
            Assert.Equal(def, EnemyStats.def[id], 2);
            Assert.Equal(agility, EnemyStats.agility[id], 2);
            Assert.Equal(intellect, EnemyStats.intellect[id], 2);
        });
        Assert.Equal(stage, MobScript.stageFightingFor);
    }

    /// <summary>
    /// Past stage 5 the multipliers are random within a band, so the test samples fifty draws
    /// against the limits and expects no exact value.
    /// </summary>
    [Theory]
    [InlineData(20, 1.51f, 1.53f, 3.25f, 3.27f)]
    [InlineData(21, 1.7f, 1.72f, 3.9f, 4.02f)]
    public void Rune_multipliers_past_stage_5_are_drawn_in_their_band(int ladderStage, float strengthLow, float strengthHigh, float defLow, float defHigh)
    {
        BattleHost.Boot();
        PanelWar.curStage = ladderStage;
        // With a factor of 1 the returned stat is the bare multiplier.
        GameManager.factorRunes = 1f;
        for (var i = 0; i < 50; i++)
        {
            Assert.InRange(GameManager.CurStatsForRunes(0), strengthLow, strengthHigh);
            Assert.InRange(GameManager.CurStatsForRunes(1), defLow, defHigh);
        }
        // A stat index outside the known four gives 0, as it does for floor enemies.
        Assert.Equal(0f, GameManager.CurStatsForRunes(7));
    }

    /// <summary>
    /// The template name, the id stored in it and the loop index must agree, because enemies are
    /// looked up by id.
    /// </summary>
    [Fact]
    public void Every_enemy_id_has_a_template_with_its_own_picture_and_its_id()
    {
        var host = BattleHost.Boot();
        var pictures = new HashSet<string>();
        for (var id = 0; id < EnemyStats.EnemyCount; id++)
        {
            var template = host.Engine.Templates.Require("Prefabs/Enemy" + id);
            Assert.Equal("Enemy", template.Tag);
            var mob = template.RequireComponent<MobScript>();
            Assert.Equal(id, mob.id);
            Assert.False(mob.isPlayer);
            // Add returns false for a name already in the set, so two enemies sharing a picture
            // fail here.
            Assert.True(pictures.Add(template.RequireComponent<SpriteRenderer>().Sprite!.Name));
        }
        // The id just past the end must have no template, which ties EnemyCount to the templates
        // that exist.
        Assert.Null(host.Engine.Templates.Load("Prefabs/Enemy" + EnemyStats.EnemyCount));
    }

    /// <summary>
    /// The language is passed at boot and the names are read at once, so the table must already be
    /// filled in that language. Checking the first and the last of the 18 names catches a shifted
    /// or shortened list.
    /// </summary>
    [Theory]
    [InlineData("en", "Mummy", "Dark sorcerer")]
    [InlineData("ru", "Мумия", "Темный колдун")]
    public void Enemy_names_follow_the_language_from_the_start(string language, string first, string last)
    {
        BattleHost.Boot(language: language);
        Assert.Equal(18, EnemyStats.nameMob.Length);
        Assert.Equal(first, EnemyStats.nameMob[0]);
        Assert.Equal(last, EnemyStats.nameMob[17]);
    }
}
