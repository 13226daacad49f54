using Skyrise.Engine.Objects;
using Skyrise.Game.State;

namespace Skyrise.Game.Battle;

/// <summary>
/// The skill tables (battle skills by skill id, building skills by building-skill id) and the per-fighter
/// income tables. They are process-wide and shared by both sides: upgrading a skill changes it for every
/// fighter that carries it. A component instance stands for one skill (<see cref="curSkill"/>) on an icon;
/// creating one reloads the tables from the profile, so every scene that shows skills starts current.
/// </summary>
public partial class UseSkill : Component
{
    public const int SkillCount = 35;
    public const int BuildSkillCount = 16;
    public const int FighterCount = 16;

    /// <summary>Levels between two upgrades of a battle skill or a building skill.</summary>
    public const int LevelsPerSkillUpgrade = 25;

    private static readonly float[] StartPowerSkill =
    {
        1f, 1.2f, 20f, 25f, 20f, 50f, 130f, 70f, 35f, 0f, 1.3f, 30f, 2f, 45f, 30f, 10f, 150f, 70f,
        1.1f, 1.04f, 40f, 4f, 2f, 120f, 1.1f, 0f, 100f, 10f, 1.2f, 1.1f, 110f, 125f, 0.1f, 25f, 1.5f,
    };

    private static readonly float[] StartTimerSkill =
    {
        15f, 8f, 8f, 15f, 15f, 15f, 5f, 5f, 150f, 3f, 14f, 0f, 30f, 0f, 2f, 10f, 0f, 0f,
        0f, 0f, 7f, 4f, 0f, 10f, 12f, 5f, 9f, 6f, 7f, 0f, 8f, 9f, 0f, 0f, 0f,
    };

    private static readonly float[] StartTimerSkillActive =
    {
        5f, 6f, 5f, 5f, 7f, 5f, 5f, 5f, 150f, 0f, 6f, 0f, 20f, 0f, 0f, 4f, 0f, 0f,
        0f, 0f, 6f, 4f, 0f, 5f, 6f, 0f, 4f, 0f, 5f, 0f, 4f, 4f, 0f, 0f, 0f,
    };

    private static readonly float[] StartBuildMultiplier = { 5, 3, 4, 2, 4, 6, 7, 4, 5, 6, 9, 3, 4, 9, 6, 9 };
    private static readonly float[] StartCdMinus = { 15, 20, 25, 30, 35, 30, 32, 20, 25, 25, 30, 15, 20, 30, 25, 30 };
    private static readonly int[] StartNeedLvlforSpell = { 5, 5, 5, 6, 7, 7, 7, 5, 6, 6, 6, 4, 5, 4, 5, 5 };

    /// <summary>Base income multiplier of each fighter.</summary>
    private static readonly int[] StartMultiplierTable = { 2, 3, 4, 5, 6, 7, 8, 4, 5, 6, 9, 3, 4, 9, 6, 9 };

    /// <summary>Runes of a fighter's first level-up; each level-up adds this much again.</summary>
    public const int FirstUpgradeCost = 10;

    // ---- battle skills, by skill id ------------------------------------------------

    /// <summary>Power P of each skill (damage, heal, factor or percent); saved as "PowerSkill" + id.</summary>
    public static float[] PowerSkill = (float[])StartPowerSkill.Clone();

    /// <summary>Cooldown C of a passive skill, seconds. Not saved.</summary>
    public static float[] TimerSkill = (float[])StartTimerSkill.Clone();

    /// <summary>Duration D of a debuff, seconds.</summary>
    public static float[] TimerSkillActive = (float[])StartTimerSkillActive.Clone();

    public static int[] lvlActiveSkill = Filled(SkillCount, 1);

    /// <summary>Fighter level at which each skill is upgraded next.</summary>
    public static int[] needLvlActiveSkill = Filled(SkillCount, LevelsPerSkillUpgrade);

    /// <summary>The current description of each skill, in the game's language.</summary>
    public static string[] aboutSkillText = Filled(SkillCount, "");

    // ---- building skills, by building-skill id ----------------------------------------

    public static float[] multiplier = (float[])StartBuildMultiplier.Clone();
    public static float[] cdMinus = (float[])StartCdMinus.Clone();
    public static int[] needLvlforSpell = (int[])StartNeedLvlforSpell.Clone();
    public static int[] lvlSpell = Filled(BuildSkillCount, 1);
    public static int[] nextLvlforSpell = Filled(BuildSkillCount, LevelsPerSkillUpgrade);

    // ---- per fighter ----------------------------------------------------------------------

    public static int[] startMultiplier = (int[])StartMultiplierTable.Clone();

    /// <summary>Income multiplier bought so far by levels and stars; saved by the fighter panels.</summary>
    public static int[] plusStartMultiplier = new int[FighterCount];

    /// <summary>Runes the next level of each fighter costs.</summary>
    public static int[] startUpgradeCost = Filled(FighterCount, FirstUpgradeCost);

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
            multiplier[i] = GameGPS.GetFloat(ProfileKeys.Multiplier.For(i), multiplier[i]);
            cdMinus[i] = GameGPS.GetFloat(ProfileKeys.CdMinus.For(i), cdMinus[i]);
            lvlSpell[i] = GameGPS.GetInt(ProfileKeys.LvlSpell.For(i), lvlSpell[i]);
            nextLvlforSpell[i] = GameGPS.GetInt(ProfileKeys.NextLvlforSpell.For(i), LevelsPerSkillUpgrade);
        }
        for (var i = 0; i < FighterCount; i++)
            startUpgradeCost[i] = GameGPS.GetInt(ProfileKeys.StartUpgradeCost.For(i), startUpgradeCost[i]);
        for (var i = 0; i < SkillCount; i++)
        {
            lvlActiveSkill[i] = GameGPS.GetInt(ProfileKeys.LvlActiveSkill.For(i), 1);
            needLvlActiveSkill[i] = GameGPS.GetInt(ProfileKeys.NeedLvlActiveSkill.For(i), LevelsPerSkillUpgrade);
            PowerSkill[i] = GameGPS.GetFloat(ProfileKeys.PowerSkill.For(i), PowerSkill[i]);
        }
        TimerSkill[DoublePunchSkill] = DoublePunchCooldown(lvlActiveSkill[DoublePunchSkill]);
    }

    /// <summary>The skill whose upgrades shorten its cooldown rather than raise its power.</summary>
    public const int DoublePunchSkill = 9;

    /// <summary>
    /// The double punch's cooldown at upgrade level <paramref name="level"/>: every upgrade divides it by
    /// 1.25. No key holds the cooldown, so it is worked out from the saved level, and a restart keeps what
    /// the upgrades bought.
    /// </summary>
    public static float DoublePunchCooldown(int level) =>
        StartTimerSkill[DoublePunchSkill] / MathF.Pow(1.25f, Math.Max(0, level - 1));

    /// <summary>Upgrades battle skill <paramref name="m"/>: skill 9 strikes more often, 31 hits 40 % harder, any other gains 25 % power.</summary>
    public static void UpgradeActiveSkill(int m)
    {
        if (m == DoublePunchSkill) TimerSkill[DoublePunchSkill] /= 1.25f;
        else if (m == 31) PowerSkill[31] *= 1.4f;
        else PowerSkill[m] *= 1.25f;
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

    private static T[] Filled<T>(int count, T value)
    {
        var array = new T[count];
        Array.Fill(array, value);
        return array;
    }

    internal static void ResetStatics()
    {
        PowerSkill = (float[])StartPowerSkill.Clone();
        TimerSkill = (float[])StartTimerSkill.Clone();
        TimerSkillActive = (float[])StartTimerSkillActive.Clone();
        lvlActiveSkill = Filled(SkillCount, 1);
        needLvlActiveSkill = Filled(SkillCount, LevelsPerSkillUpgrade);
        aboutSkillText = Filled(SkillCount, "");
        nextSkillText = Filled(SkillCount, "");
        multiplier = (float[])StartBuildMultiplier.Clone();
        cdMinus = (float[])StartCdMinus.Clone();
        needLvlforSpell = (int[])StartNeedLvlforSpell.Clone();
        lvlSpell = Filled(BuildSkillCount, 1);
        nextLvlforSpell = Filled(BuildSkillCount, LevelsPerSkillUpgrade);
        startMultiplier = (int[])StartMultiplierTable.Clone();
        plusStartMultiplier = new int[FighterCount];
        startUpgradeCost = Filled(FighterCount, FirstUpgradeCost);
    }
}
