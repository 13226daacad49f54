using Skyrise.Game.Catalogue;
using Skyrise.Game.Translation;
using Skyrise.Game.State;

namespace Skyrise.Game.Fighters;

/// <summary>
/// The fighters' current stats by fighter id (started from the rules, changed in place by level-ups and
/// stars and saved per fighter), the base rarity and the names. The names start in English and are put
/// in the game's language once at start.
/// </summary>
public static class PlayerStats
{
    /// <summary>Current defence; ten times it is the health the cards show.</summary>
    public static float[] def = Start(f => f.Defence);
    public static float[] strength = Start(f => f.Strength);
    public static float[] agility = Start(f => f.Agility);
    public static float[] intellect = Start(f => f.Intellect);

    /// <summary>The rarity (stars) each fighter comes with.</summary>
    public static int[] star = Start(f => f.Stars);

    public static string[] nameMob = Names(TextLibrary.ReferenceCode);

    /// <summary>The name of fighter <paramref name="id"/> in English, whatever the language (logs and the state dump).</summary>
    public static string EnglishName(int id) => Texts.In(TextLibrary.ReferenceCode, Rules.Current.Fighter(id).Name);

    /// <summary>Every fighter's name in language <paramref name="lang"/>.</summary>
    private static string[] Names(string lang) => Rules.Current.Fighters.Select(f => Texts.In(lang, f.Name)).ToArray();

    /// <summary>Names in the game's language, then each fighter's current stats from the profile.</summary>
    public static void LoadStats()
    {
        nameMob = Names(GameManager.lang);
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
        nameMob = Names(TextLibrary.ReferenceCode);
    }
}
