namespace Skyrise.Game.Catalogue;

/// <summary>A building skill at its first level: what it adds to a building's income and speed, and the fighter level that opens it.</summary>
public sealed record BuildingSkillInfo
{
    public required float IncomeMultiplier { get; init; }
    public required float SpeedUpPercent { get; init; }
    public required int OpensAtLevel { get; init; }
}
