namespace Skyrise.Game.Fighters.Chests;

/// <summary>
/// The draw tables of the three chests: the range of the rune heap, the range of the roll, and the
/// highest roll of each star class (2, 3, 4, 5 stars); rolls above the last bound give the runes.
/// </summary>
public static class ChestOdds
{
    /// <summary>Outcome classes in the order of the outcome flags.</summary>
    public const int TwoStars = 0, ThreeStars = 1, FourStars = 2, FiveStars = 3, Runes = 4;

    public sealed record Table(int RunesMin, int RunesMax, int RollMax, int[] UpperBounds);

    private static readonly Table[] Tables =
    {
        new(50, 94, 109, [66, 91, 98, 100]),
        new(150, 214, 104, [35, 70, 90, 100]),
        new(350, 499, 101, [10, 30, 80, 100]),
    };

    /// <summary>The fighters of each base rarity, in the order the chests draw them.</summary>
    public static readonly int[] idStar2 = [0, 2, 7, 11];
    public static readonly int[] idStar3 = [1, 3, 4, 12];
    public static readonly int[] idStar4 = [8, 5, 9, 14];
    public static readonly int[] idStar5 = [6, 10, 13, 15];

    public static Table? For(int chest) => chest is >= 0 and < 3 ? Tables[chest] : null;

    /// <summary>The class a roll falls in for a chest's table.</summary>
    public static int Classify(Table table, int roll)
    {
        for (var k = 0; k < table.UpperBounds.Length; k++)
            if (roll <= table.UpperBounds[k]) return k;
        return Runes;
    }

    public static int[] FightersOf(int starClass) => starClass switch
    {
        TwoStars => idStar2,
        ThreeStars => idStar3,
        FourStars => idStar4,
        _ => idStar5,
    };
}
