namespace Skyrise.Game.Catalogue;

/// <summary>What a building's level-up does to its income and price, and where its milestones fall.</summary>
public sealed record BuildingLevelInfo
{
    public required float IncomeStep { get; init; }
    public required float PriceStep { get; init; }
    public required float MilestoneIncome { get; init; }
    public required int FirstMilestone { get; init; }
    public required int MilestoneStep { get; init; }
}
