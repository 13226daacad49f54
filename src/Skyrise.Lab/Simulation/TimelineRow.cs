namespace Skyrise.Simulation;

/// <summary>
/// One sample of the simulated player's progress. Coins, income and prices are the game's own single
/// precision numbers, kept as the game holds them; the street's figures (floors captured, the next
/// purchase) are the last ones seen on the street, carried through battles and the walk on the map.
/// </summary>
public sealed record TimelineRow(
    double Seconds, int Session, float Coins, double CoinsEarned, int Runes, int Gems, float IncomePerSecond, float NextPurchasePrice,
    int FloorsCaptured, int Street, int FightersOwned, int LadderStage, int ExpeditionRewards);
