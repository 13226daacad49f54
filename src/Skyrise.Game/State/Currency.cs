namespace Skyrise.Game.State;

/// <summary>
/// The player's three balances, process-wide. Every change is written to the profile at once (not saved);
/// nothing is refused, so callers test affordability before they spend.
/// </summary>
public static class Currency
{
    public const float StartCoins = 200f;

    public static float Coins = StartCoins;
    public static int Runes;
    public static int Gems;

    /// <summary>Takes the balances from the profile, the current values serving as defaults.</summary>
    public static void LoadCurrency()
    {
        Coins = GameGPS.GetFloat(ProfileKeys.Coins, Coins);
        Runes = GameGPS.GetInt(ProfileKeys.Runes, Runes);
        Gems = GameGPS.GetInt(ProfileKeys.Gems, Gems);
    }

    public static void AddCoins(float m) => StoreCoins(Coins + m);
    public static void MinusCoins(float m) => StoreCoins(Coins - m);
    public static void MultCoins(float m) => StoreCoins(Coins * m);
    public static void DivideCoins(float m) => StoreCoins(Coins / m);
    public static void SetCoins(float m) => StoreCoins(m);

    public static void AddRunes(int m) => StoreRunes(Runes + m);
    public static void MinusRunes(int m) => StoreRunes(Runes - m);
    public static void MultRunes(int m) => StoreRunes(Runes * m);
    public static void DivideRunes(int m) => StoreRunes(Runes / m);

    public static void AddGems(int m) => StoreGems(Gems + m);
    public static void MinusGems(int m) => StoreGems(Gems - m);

    public static float GetCoins() => Coins;
    public static float GetRunes() => Runes;
    public static int GetGems() => Gems;

    private static void StoreCoins(float value)
    {
        Coins = value;
        GameGPS.SetFloat(ProfileKeys.Coins, Coins);
    }

    private static void StoreRunes(int value)
    {
        Runes = value;
        GameGPS.SetInt(ProfileKeys.Runes, Runes);
    }

    private static void StoreGems(int value)
    {
        Gems = value;
        GameGPS.SetInt(ProfileKeys.Gems, Gems);
    }

    internal static void ResetStatics()
    {
        Coins = StartCoins;
        Runes = 0;
        Gems = 0;
    }
}
