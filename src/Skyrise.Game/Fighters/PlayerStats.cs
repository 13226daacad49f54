using Skyrise.Game.Catalogue;
using Skyrise.Game.State;

namespace Skyrise.Game.Fighters;

/// <summary>
/// The fighters' current stats by fighter id (started from the rules, changed in place by level-ups and
/// stars and saved per fighter), the base rarity and the names. The names start in Russian and turn
/// English once at start when the game runs in English.
/// </summary>
public static class PlayerStats
{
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
    public static float[] def = Start(f => f.Defence);
    public static float[] strength = Start(f => f.Strength);
    public static float[] agility = Start(f => f.Agility);
    public static float[] intellect = Start(f => f.Intellect);

    /// <summary>The rarity (stars) each fighter comes with.</summary>
    public static int[] star = Start(f => f.Stars);

    public static string[] nameMob = (string[])RussianNames.Clone();

    /// <summary>The name of fighter <paramref name="id"/> in English, whatever the language (logs and the state dump).</summary>
    public static string EnglishName(int id) => EnglishNames[id];

    /// <summary>Names in the game's language, then each fighter's current stats from the profile.</summary>
    public static void LoadStats()
    {
        nameMob = (string[])(GameManager.lang == "en" ? EnglishNames : RussianNames).Clone();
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

    /// <summary>A fresh table of one start value of every fighter, from the rules the game plays.</summary>
    private static T[] Start<T>(Func<FighterInfo, T> value) => Rules.Current.Fighters.Select(value).ToArray();

    internal static void ResetStatics()
    {
        def = Start(f => f.Defence);
        strength = Start(f => f.Strength);
        agility = Start(f => f.Agility);
        intellect = Start(f => f.Intellect);
        star = Start(f => f.Stars);
        nameMob = (string[])RussianNames.Clone();
    }
}
