/*
 * Checks how a fighter's work record is built from the saved profile and the rules, and that the
 * skills in the rules agree with the battle templates. A record takes its level, stars, multiplier
 * and speed-up in Init, so the tests either save values before the boot or change them afterwards
 * and call Init again. The skill tables in UseSkill are static and can be changed by Init as well,
 * which is why one test repeats the call.
 */
using Skyrise.Game.Battle;
using Skyrise.Game.Fighters;
using Skyrise.Game.State;
using Skyrise.Game.Catalogue;

namespace Skyrise.Tests.Fighters;

/// <summary>
/// The tests write to static tables such as UseSkill.cdMinus, so they must not run beside other
/// tests that read them.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class FighterRecordTests
{
    [Fact]
    public void A_fresh_profile_gives_every_fighter_level_one_its_base_stars_and_multiplier()
    {
        // No fighter is owned here, yet each id up to the roster size must still have a record.
        var host = FighterHost.Boot(owned: [], captured: [0]);
        for (var id = 0; id < Roster.Size; id++)
        {
            var record = host.Record(id);
            Assert.Equal(1, record.lvl);
            Assert.Equal(PlayerStats.star[id], record.starCount);
            // The level cap is 20 for each star, so a two-star fighter stops at 40 and a five-star
            // one at 100.
            Assert.Equal(20 * PlayerStats.star[id], record.maxLvl);
            Assert.Equal(UseSkill.startMultiplier[id], record.multiplier);
            Assert.Equal(0f, record.cdminus);
            Assert.Equal(10, UseSkill.startUpgradeCost[id]);
            Assert.Equal(Rules.Current.Fighter(id).BattleSkill, record.spellIdActive);
        }
        Assert.Equal("Legendary", host.Record(6).status);
        Assert.Equal("Dragonslayer", PlayerStats.nameMob[6]);
    }

    [Fact]
    public void Init_rebuilds_the_record_from_the_saved_level_stars_and_bought_multiplier()
    {
        // The Elemental Mage's building skill (X2, 30 % faster) opens at level 6.
        var host = FighterHost.Boot(owned: [3], captured: [0], profile: () =>
        {
            GameGPS.SetInt(ProfileKeys.LvlMob.For(3), 6);
            GameGPS.SetInt(ProfileKeys.StarCount.For(3), 4);
            GameGPS.SetInt(ProfileKeys.PlusStartMultiplier.For(3), 5);
        });
        var record = host.Record(3);
        Assert.Equal(6, record.lvl);
        Assert.Equal(4, record.starCount);
        Assert.Equal(80, record.maxLvl);
        // The bought bonus of 5 and the building skill's 2 are added to the starting 5, not
        // multiplied with it, which gives 12. Without the open skill the sum is 10, as checked
        // below.
        Assert.Equal(5f + 5f + 2f, record.multiplier);
        Assert.Equal(30f, record.cdminus);
        Assert.True(record.isActiveSkill[0]);
        Assert.Equal("Epic", record.status);

        // One level less and the skill is shut again; the speed-up never passes 95 %.
        GameGPS.SetInt(ProfileKeys.LvlMob.For(3), 5);
        // Saving a lower level does not touch the record; it changes when Init reads the profile
        // again, and that must also take back what the skill had added.
        record.Init();
        Assert.False(record.isActiveSkill[0]);
        Assert.Equal(10f, record.multiplier);
        // 90 alone is under the limit, so the 95 expected below also needs what Init adds to it.
        UseSkill.cdMinus[13] = 90f;
        GameGPS.SetInt(ProfileKeys.LvlMob.For(13), 5);
        host.Record(13).Init();
        Assert.Equal(95f, host.Record(13).cdminus);
    }

    [Fact]
    public void A_saved_level_at_the_battle_skills_threshold_upgrades_that_skill_once()
    {
        // The Dragonslayer carries skill 14 (execution below 30 % health), upgraded at level 25.
        var host = FighterHost.Boot(owned: [6], captured: [0], profile: () => GameGPS.SetInt(ProfileKeys.LvlMob.For(6), 25));
        Assert.Equal(14, host.Record(6).spellIdActive);
        // The boot has already applied the upgrade: 30 raised by a quarter is 37.5. The next
        // threshold moves from 25 to 50 at the same time.
        Assert.Equal(37.5f, UseSkill.PowerSkill[14]);
        Assert.Equal(50, UseSkill.needLvlActiveSkill[14]);
        Assert.Equal(2, GameGPS.GetInt(ProfileKeys.LvlActiveSkill.For(14)));
        Assert.Contains("<color=yellow>37.5</color>%", UseSkill.aboutSkillText[14]);
        // Level 25 is now below the threshold of 50, so a repeated Init must leave the power
        // alone. Another quarter on top would make it 46.875.
        host.Record(6).Init();
        Assert.Equal(37.5f, UseSkill.PowerSkill[14]);
    }

    [Fact]
    public void Every_skill_from_1_to_34_rides_on_exactly_one_template_and_the_damage_skills_are_the_active_ones()
    {
        var fighters = Rules.Current.Fighters.Select(f => f.BattleSkill).ToArray();
        var enemies = Rules.Current.Enemies.Select(e => e.BattleSkill).ToArray();
        // Comparing the sorted ids with 1 to 34 rules out gaps and duplicates at once, across
        // fighters and enemies together.
        Assert.Equal(Enumerable.Range(1, 34), fighters.Concat(enemies).Order());
        // Assert.Subset takes the larger set first: each listed skill must belong to a fighter,
        // while fighters may have others besides.
        Assert.Subset(fighters.ToHashSet(), new HashSet<int> { 4, 5, 6, 7, 9, 14, 20, 21, 27, 30, 34 });
        Assert.Subset(enemies.ToHashSet(), new HashSet<int> { 1, 2, 3, 8, 11, 12, 16, 17, 23, 24, 25, 26 });
        Assert.Equal(new[] { 3, 5, 7, 8, 17, 23, 26, 30, 31 }, Enumerable.Range(0, 35).Where(Skyrise.Game.Battle.Skills.SkillRules.DamageSkills.Contains));

        var host = FighterHost.Boot(owned: [], captured: [0]);
        for (var id = 0; id < Roster.Size; id++)
        {
            // Reads the battle template and not the work record, so a skill id that differs
            // between the rules and the template is caught here.
            var mob = host.Engine.Templates.Require(Game.Content.Templates.PlayerTemplates.PathOf(id)).RequireComponent<MobScript>();
            Assert.Equal(fighters[id], mob.idSpell);
            Assert.Equal(Skyrise.Game.Battle.Skills.SkillRules.DamageSkills.Contains(mob.idSpell), mob.activeSpell);
            Assert.True(mob.isPlayer);
        }
        for (var id = 0; id < EnemyStats.EnemyCount; id++)
        {
            var mob = host.Engine.Templates.Require(Game.Content.Templates.EnemyTemplates.PathOf(id)).RequireComponent<MobScript>();
            Assert.Equal(enemies[id], mob.idSpell);
            Assert.Equal(Skyrise.Game.Battle.Skills.SkillRules.DamageSkills.Contains(mob.idSpell), mob.activeSpell);
        }
        // Each type has one fighter of each base rarity, and the fighters' own types are the only ones used.
        var byType = Enumerable.Range(0, 16).GroupBy(id => Rules.Current.Fighter(id).Type).ToDictionary(g => g.Key, g => g.Select(id => PlayerStats.star[id]).Order());
        Assert.Equal(FighterTypes.All.Order(), byType.Keys.Order());
        // The sorted stars must be exactly 2, 3, 4, 5, so a type with a missing or repeated rarity
        // fails.
        Assert.All(byType.Values, stars => Assert.Equal([2, 3, 4, 5], stars));
    }
}
