namespace Skyrise.Game.Battle;

/// <summary>
/// Which battle skill each fighter template ("Prefabs/Player" + id) and each enemy template
/// ("Prefabs/Enemy" + id) carries. Every skill id from 1 to 34 belongs to exactly one template, so an
/// upgrade of a fighter's skill never strengthens a second fighter; a skill that deals its power as a
/// hit is an active skill, every other one is passive or works through its own trigger.
/// </summary>
public static class TemplateSkills
{
    /// <summary>Battle skill id by fighter id 0 to 15.</summary>
    private static readonly int[] fighterSkill =
    {
        21, // Defender: magic shield
        6,  // Paladin: heals the allies when he falls
        20, // War Priest: life siphon
        7,  // Elemental Mage: lightning from the sky
        9,  // Rogue: double punch
        4,  // Plague Doctor: disorientation
        14, // Dragonslayer: execution
        27, // Warlock: power stealing
        19, // Exterminator: grows a secondary stat with his hits
        29, // Samurai: faster after a critical hit
        13, // Wraith: comes back once
        34, // Guardian: faster below 45 % health
        5,  // Orc Commander: trembling of the earth
        22, // Warlord: crits harder when the enemies are weak
        31, // Magian: explosive magic
        30, // Trickster: explosion for every ally alive
    };

    /// <summary>Battle skill id by enemy id 0 to 17.</summary>
    private static readonly int[] enemySkill =
    {
        1,  // Mummy: slows the target's attacks
        11, // Backbone: last hit
        16, // Koschey: last sip
        15, // Woodist: blunts critical strikes
        12, // Horned: faster below 30 % health
        18, // Stitched: faster with every hit taken
        25, // Spearman: double punch
        8,  // Prophet: lightnings
        33, // Shredder: finishes off the weak
        10, // Redneck: slows the target's attacks
        24, // Big-eyed: attenuation
        32, // Armored bot: explodes when destroyed
        2,  // Lich: life siphon
        3,  // Sun-Faced: wall of fire
        28, // Bone Thief: slows the target's attacks
        26, // Vulkan: meltdown
        17, // Revengeful: wall of fire
        23, // Dark sorcerer: blizzard
    };

    /// <summary>The skills whose effect is a hit for their power.</summary>
    private static readonly HashSet<int> damageSkills = new() { 3, 5, 7, 8, 17, 23, 26, 30, 31 };

    public static int FighterCount => fighterSkill.Length;
    public static int EnemyCount => enemySkill.Length;

    /// <summary>The battle skill of fighter <paramref name="fighterId"/>.</summary>
    public static int ForFighter(int fighterId) => fighterSkill[fighterId];

    /// <summary>The battle skill of enemy <paramref name="enemyId"/>.</summary>
    public static int ForEnemy(int enemyId) => enemySkill[enemyId];

    /// <summary>True when a player's fighter carries skill <paramref name="skillId"/>, false when an enemy does (or nobody).</summary>
    public static bool CarriedByFighter(int skillId) => Array.IndexOf(fighterSkill, skillId) >= 0;

    /// <summary>True for a skill that replaces an attack by a skill hit (set as the template's active skill).</summary>
    public static bool IsActive(int skillId) => damageSkills.Contains(skillId);
}
