using Skyrise.Game.State;

namespace Skyrise.Game.Fighters;

/// <summary>
/// The fighter catalogue, by fighter id 0 to 15: the current stats (changed in place by level-ups and
/// stars and saved per fighter), the base rarity and the names. The names start in Russian and turn
/// English once at start when the game runs in English.
/// </summary>
public static class PlayerStats
{
    public const int FighterCount = 16;

    private static readonly float[] StartDef = { 12f, 13.2f, 14f, 15f, 18f, 21f, 26f, 15f, 22f, 26f, 31f, 19f, 24f, 33f, 25f, 30f };
    private static readonly float[] StartStrength = { 4.5f, 6.4f, 4.2f, 5f, 4f, 5f, 8.5f, 5f, 9f, 11f, 12.2f, 6f, 8.5f, 11f, 8f, 9.5f };
    private static readonly float[] StartAgility = { 4.4f, 6.5f, 6f, 6f, 10f, 11f, 14f, 8f, 10.3f, 11f, 13f, 8f, 9f, 14f, 9f, 13f };
    private static readonly float[] StartIntellect = { 6f, 7f, 20f, 11f, 7f, 14f, 15.5f, 14f, 18f, 16f, 17.5f, 8f, 9f, 13.2f, 11.5f, 10f };
    private static readonly int[] BaseStars = { 2, 3, 2, 3, 3, 4, 5, 2, 4, 4, 5, 2, 3, 5, 4, 5 };

    private static readonly string[] RussianNames =
    {
        "Защитник", "Паладин", "Боевой жрец", "Стихийник", "Разбойник", "Чумной доктор", "Драконоборец", "Чернокнижник",
        "Крысолов", "Самурай", "Фантом", "Страж", "Окр-командир", "Главнокомандующий", "Волхв", "Ловкач",
    };

    private static readonly string[] EnglishNames =
    {
        "Defender", "Paladin", "War Priest", "Elemental Mage", "Rogue", "Plague Doctor", "Dragonslayer", "Warlock",
        "Exterminator", "Samurai", "Wraith", "Guardian", "Orc Commander", "Warlord", "Magian", "Trickster",
    };

    /// <summary>Current defence; ten times it is the health the cards show.</summary>
    public static float[] def = (float[])StartDef.Clone();
    public static float[] strength = (float[])StartStrength.Clone();
    public static float[] agility = (float[])StartAgility.Clone();
    public static float[] intellect = (float[])StartIntellect.Clone();

    /// <summary>The rarity (stars) each fighter comes with.</summary>
    public static int[] star = (int[])BaseStars.Clone();

    public static string[] nameMob = (string[])RussianNames.Clone();

    /// <summary>The name of fighter <paramref name="id"/> in English, whatever the language (logs and the state dump).</summary>
    public static string EnglishName(int id) => EnglishNames[id];

    /// <summary>Names in the game's language, then each fighter's current stats from the profile.</summary>
    public static void LoadStats()
    {
        if (GameManager.lang == "en") nameMob = (string[])EnglishNames.Clone();
        for (var i = 0; i < def.Length; i++)
        {
            def[i] = GameGPS.GetFloat(ProfileKeys.Def.For(i), def[i]);
            strength[i] = GameGPS.GetFloat(ProfileKeys.Strength.For(i), strength[i]);
            agility[i] = GameGPS.GetFloat(ProfileKeys.Agility.For(i), agility[i]);
            intellect[i] = GameGPS.GetFloat(ProfileKeys.Intellect.For(i), intellect[i]);
        }
    }

    /// <summary>Writes fighter <paramref name="m"/>'s four current stats into the profile.</summary>
    public static void SaveStats(int m)
    {
        GameGPS.SetFloat(ProfileKeys.Def.For(m), def[m]);
        GameGPS.SetFloat(ProfileKeys.Strength.For(m), strength[m]);
        GameGPS.SetFloat(ProfileKeys.Agility.For(m), agility[m]);
        GameGPS.SetFloat(ProfileKeys.Intellect.For(m), intellect[m]);
    }

    internal static void ResetStatics()
    {
        def = (float[])StartDef.Clone();
        strength = (float[])StartStrength.Clone();
        agility = (float[])StartAgility.Clone();
        intellect = (float[])StartIntellect.Clone();
        star = (int[])BaseStars.Clone();
        nameMob = (string[])RussianNames.Clone();
    }
}
