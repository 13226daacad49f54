using Skyrise.Game.Battle;

namespace Skyrise.Game.Fighters;

/// <summary>
/// What the street scene sets on each fighter's record: its type and its building skills. Every type has
/// one fighter of each base rarity, and the first three fighters a new player gets (0, 1, 2) suit the
/// first street's three floors in order. Building skill n is fighter n's own; each legendary fighter also
/// knows the building skill of the common fighter of its type.
/// </summary>
public static class FighterSceneData
{
    private static readonly string[] types =
    {
        "build1", // 0 Defender
        "build2", // 1 Paladin
        "build3", // 2 War Priest
        "build4", // 3 Elemental Mage
        "build3", // 4 Rogue
        "build4", // 5 Plague Doctor
        "build4", // 6 Dragonslayer
        "build2", // 7 Warlock
        "build3", // 8 Exterminator
        "build1", // 9 Samurai
        "build2", // 10 Wraith
        "build4", // 11 Guardian
        "build1", // 12 Orc Commander
        "build1", // 13 Warlord
        "build2", // 14 Magian
        "build3", // 15 Trickster
    };

    private static readonly int[][] buildSkills =
    {
        [0], [1], [2], [3], [4], [5], [6, 11], [7], [8], [9], [10, 7], [11], [12], [13, 0], [14], [15, 2],
    };

    public static int Count => types.Length;

    public static string Type(int fighterId) => types[fighterId];

    /// <summary>The building-skill ids of fighter <paramref name="fighterId"/> (one or two); a fresh copy.</summary>
    public static int[] BuildSkills(int fighterId) => (int[])buildSkills[fighterId].Clone();

    /// <summary>The battle skill its battle template carries.</summary>
    public static int BattleSkill(int fighterId) => TemplateSkills.ForFighter(fighterId);
}
