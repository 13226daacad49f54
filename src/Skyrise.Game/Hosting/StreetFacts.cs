namespace Skyrise.Game.Hosting;

/// <summary>The street's totals and its floor panels' open flags, as the dump's "floors" writes them.</summary>
public readonly record struct StreetFacts(
    bool Present, float IncomeInSec, float IncomeInSecWAuto, bool Doubler, float LevelFactor, bool AboutBuildingOpen, bool OfflineIncomeOpen);
