namespace Skyrise.Simulation;

/// <summary>One sample of the simulated player's progress.</summary>
public sealed record TimelineRow(
    double Seconds, int Session, double Coins, int Runes, int Gems, double IncomePerSecond, int FloorsCaptured,
    int Street, int FightersOwned, int LadderStage, int ExpeditionRewards);
