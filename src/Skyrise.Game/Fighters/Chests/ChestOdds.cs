using Skyrise.Game.Catalogue;

namespace Skyrise.Game.Fighters.Chests;

/// <summary>
/// How a chest's draw reads its record in the rules: a roll falls in the first star class whose upper
/// bound it does not pass (2, 3, 4, 5 stars); rolls above the last bound give the runes.
/// </summary>
public static class ChestOdds
{
    /// <summary>Outcome classes in the order of the outcome flags.</summary>
    public const int TwoStars = 0, ThreeStars = 1, FourStars = 2, FiveStars = 3, Runes = 4;

    /// <summary>The base rarity of the fighters of star class <paramref name="starClass"/>.</summary>
    public static int StarsOf(int starClass) => starClass + 2;

    public static ChestInfo? For(int chest) => Rules.Current.Chest(chest);

    /// <summary>The class a roll falls in for a chest's table.</summary>
    public static int Classify(ChestInfo table, int roll)
    {
        for (var k = 0; k < table.UpperBounds.Count; k++)
            if (roll <= table.UpperBounds[k]) return k;
        return Runes;
    }

    /// <summary>The fighters of a star class, in the order the chests draw them; a fresh copy.</summary>
    public static int[] FightersOf(int starClass) => Rules.Current.DrawPoolOf(StarsOf(starClass)).ToArray();
}
