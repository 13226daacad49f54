namespace Skyrise.Game.Hosting;

/// <summary>One floor of the street as the dump's "floors" writes it (the meter rounded as written).</summary>
public readonly record struct FloorFacts(
    int Id, bool Captured, bool Shown, int Level, int NextLevel, double Meter, float Pile, float IncomePerSecond,
    float IncomePerCycle, float Cycle, string Type, int Fighter, bool Auto, float Price, float UpgradePrice);
