using Skyrise.Engine.Objects;
using Skyrise.Game.State;
using Skyrise.Game.Catalogue;

namespace Skyrise.Game.Battle;

/// <summary>
/// The skill tables (battle skills by skill id, building skills by building-skill id) and the per-fighter
/// income tables. They are process-wide and shared by both sides: upgrading a skill changes it for every
/// fighter that carries it. A component instance stands for one skill (<see cref="curSkill"/>) on an icon;
/// creating one reloads the tables from the profile, so every scene that shows skills starts current.
/// </summary>
public partial class UseSkill : Component
{
    public const int SkillCount = RuleChecks.SkillCount;
    public const int BuildSkillCount = Roster.BuildingSkillCount;

    /// <summary>Levels between two upgrades of a battle skill or a building skill.</summary>
    public const int LevelsPerSkillUpgrade = 25;

    /// <summary>Runes of a fighter's first level-up; each level-up adds this much again.</summary>
    public const int FirstUpgradeCost = 10;

    // ---- battle skills, by skill id ------------------------------------------------

    /// <summary>Power P of each skill (damage, heal, factor or percent); saved as "PowerSkill" + id.</summary>
    public static float[] PowerSkill = SkillStart(s => s.Power);

    /// <summary>Cooldown C of a passive skill, seconds. Not saved.</summary>
    public static float[] TimerSkill = SkillStart(s => s.Cooldown);

    /// <summary>Duration D of a debuff, seconds.</summary>
    public static float[] TimerSkillActive = SkillStart(s => s.DebuffSeconds);

    public static int[] lvlActiveSkill = Filled(SkillCount, 1);

    /// <summary>Fighter level at which each skill is upgraded next.</summary>
    public static int[] needLvlActiveSkill = Filled(SkillCount, LevelsPerSkillUpgrade);

    /// <summary>The current description of each skill, in the game's language.</summary>
    public static string[] aboutSkillText = Filled(SkillCount, "");

    // ---- building skills, by building-skill id ----------------------------------------

    public static float[] multiplier = BuildingStart(b => b.IncomeMultiplier);
    public static float[] cdMinus = BuildingStart(b => b.SpeedUpPercent);
    public static int[] needLvlforSpell = BuildingStart(b => b.OpensAtLevel);
    public static int[] lvlSpell = Filled(BuildSkillCount, 1);
    public static int[] nextLvlforSpell = Filled(BuildSkillCount, LevelsPerSkillUpgrade);

    // ---- per fighter ----------------------------------------------------------------------

    public static int[] startMultiplier = FighterStart(f => f.IncomeMultiplier);

    /// <summary>Income multiplier bought so far by levels and stars; saved by the fighter panels.</summary>
    public static int[] plusStartMultiplier = new int[Roster.Size];

    /// <summary>Runes the next level of each fighter costs.</summary>
    public static int[] startUpgradeCost = Filled(Roster.Size, FirstUpgradeCost);

    /// <summary>The skill this icon stands for.</summary>
    public int curSkill;

    protected override void OnCreated()
    {
        LoadTables();
        GetStartDescr();
    }

    /// <summary>Brings the saved parts of the tables back from the profile; the current values are the defaults.</summary>
    public static void LoadTables()
    {
        for (var i = 0; i < BuildSkillCount; i++)
        {
            multiplier[i] = GameGPS.GetFloat(SavedKeys.Multiplier[i], multiplier[i]);
            cdMinus[i] = GameGPS.GetFloat(SavedKeys.CdMinus[i], cdMinus[i]);
            lvlSpell[i] = GameGPS.GetInt(SavedKeys.LvlSpell[i], lvlSpell[i]);
            nextLvlforSpell[i] = GameGPS.GetInt(SavedKeys.NextLvlforSpell[i], LevelsPerSkillUpgrade);
        }
        for (var i = 0; i < Roster.Size; i++)
            startUpgradeCost[i] = GameGPS.GetInt(SavedKeys.StartUpgradeCost[i], startUpgradeCost[i]);
        for (var i = 0; i < SkillCount; i++)
        {
            lvlActiveSkill[i] = GameGPS.GetInt(SavedKeys.LvlActiveSkill[i], 1);
            needLvlActiveSkill[i] = GameGPS.GetInt(SavedKeys.NeedLvlActiveSkill[i], LevelsPerSkillUpgrade);
            PowerSkill[i] = GameGPS.GetFloat(SavedKeys.PowerSkill[i], PowerSkill[i]);
        }
        for (var i = 0; i < SkillCount; i++)
            if (Rules.Current.Skill(i).Upgrade.Cooldown != null) TimerSkill[i] = UpgradedCooldown(i, lvlActiveSkill[i]);
    }

    /// <summary>
    /// The cooldown of a skill whose upgrades shorten it (the double punch), at upgrade level
    /// <paramref name="level"/>: every upgrade divides it once more. No key holds the cooldown, so it is
    /// worked out from the saved level, and a restart keeps what the upgrades bought.
    /// </summary>
    public static float UpgradedCooldown(int skill, int level)
    {
        var info = Rules.Current.Skill(skill);
        return info.Cooldown / MathF.Pow(info.Upgrade.Cooldown ?? 1f, Math.Max(0, level - 1));
    }

    /// <summary>Upgrades battle skill <paramref name="m"/> as its record says: a shorter cooldown (the double punch) or more power (25 % for most, 40 % for 31).</summary>
    public static void UpgradeActiveSkill(int m)
    {
        var upgrade = Rules.Current.Skill(m).Upgrade;
        if (upgrade.Cooldown is { } divisor) TimerSkill[m] /= divisor;
        else PowerSkill[m] *= upgrade.Power ?? 1f;
        lvlActiveSkill[m] += 1;
        needLvlActiveSkill[m] += LevelsPerSkillUpgrade;
        GameGPS.SetInt(ProfileKeys.LvlActiveSkill.For(m), lvlActiveSkill[m]);
        GameGPS.SetInt(ProfileKeys.NeedLvlActiveSkill.For(m), needLvlActiveSkill[m]);
        GameGPS.SetFloat(ProfileKeys.PowerSkill.For(m), PowerSkill[m]);
        GetStartDescr();
    }

    /// <summary>Upgrades building skill <paramref name="m"/>: one more income multiplier and 3 % more speed.</summary>
    public static void UpgradeBuildSkill(int m)
    {
        multiplier[m] += 1;
        cdMinus[m] += 3;
        lvlSpell[m] += 1;
        nextLvlforSpell[m] += LevelsPerSkillUpgrade;
        GameGPS.SetFloat(ProfileKeys.Multiplier.For(m), multiplier[m]);
        GameGPS.SetFloat(ProfileKeys.CdMinus.For(m), cdMinus[m]);
        GameGPS.SetInt(ProfileKeys.LvlSpell.For(m), lvlSpell[m]);
        GameGPS.SetInt(ProfileKeys.NextLvlforSpell.For(m), nextLvlforSpell[m]);
    }

    /// <summary>
    /// The keys <see cref="LoadTables"/> reads, each made once: the tables are read again whenever a skill
    /// icon is made, three times for every fighter's health bar.
    /// </summary>
    private static class SavedKeys
    {
        public static readonly string[] Multiplier = Of(ProfileKeys.Multiplier, BuildSkillCount);
        public static readonly string[] CdMinus = Of(ProfileKeys.CdMinus, BuildSkillCount);
        public static readonly string[] LvlSpell = Of(ProfileKeys.LvlSpell, BuildSkillCount);
        public static readonly string[] NextLvlforSpell = Of(ProfileKeys.NextLvlforSpell, BuildSkillCount);
        public static readonly string[] StartUpgradeCost = Of(ProfileKeys.StartUpgradeCost, Roster.Size);
        public static readonly string[] LvlActiveSkill = Of(ProfileKeys.LvlActiveSkill, SkillCount);
        public static readonly string[] NeedLvlActiveSkill = Of(ProfileKeys.NeedLvlActiveSkill, SkillCount);
        public static readonly string[] PowerSkill = Of(ProfileKeys.PowerSkill, SkillCount);

        private static string[] Of(ProfileKeyFamily family, int count) => Enumerable.Range(0, count).Select(family.For).ToArray();
    }

    private static T[] SkillStart<T>(Func<SkillInfo, T> value) => Rules.Current.Skills.Select(value).ToArray();

    /// <summary>Building skill n is fighter n's own, so the building-skill tables come from the fighters' records.</summary>
    private static T[] BuildingStart<T>(Func<BuildingSkillInfo, T> value) => Rules.Current.Fighters.Select(f => value(f.OwnBuildingSkill)).ToArray();

    private static T[] FighterStart<T>(Func<FighterInfo, T> value) => Rules.Current.Fighters.Select(value).ToArray();

    private static T[] Filled<T>(int count, T value)
    {
        var array = new T[count];
        Array.Fill(array, value);
        return array;
    }

    internal static void ResetStatics()
    {
        PowerSkill = SkillStart(s => s.Power);
        TimerSkill = SkillStart(s => s.Cooldown);
        TimerSkillActive = SkillStart(s => s.DebuffSeconds);
        lvlActiveSkill = Filled(SkillCount, 1);
        needLvlActiveSkill = Filled(SkillCount, LevelsPerSkillUpgrade);
        aboutSkillText = Filled(SkillCount, "");
        nextSkillText = Filled(SkillCount, "");
        multiplier = BuildingStart(b => b.IncomeMultiplier);
        cdMinus = BuildingStart(b => b.SpeedUpPercent);
        needLvlforSpell = BuildingStart(b => b.OpensAtLevel);
        lvlSpell = Filled(BuildSkillCount, 1);
        nextLvlforSpell = Filled(BuildSkillCount, LevelsPerSkillUpgrade);
        startMultiplier = FighterStart(f => f.IncomeMultiplier);
        plusStartMultiplier = new int[Roster.Size];
        startUpgradeCost = Filled(Roster.Size, FirstUpgradeCost);
    }
}
