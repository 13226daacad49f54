namespace Skyrise.Game.Catalogue;

/// <summary>A floor id's base figures, the same on every street: coins per cycle of a new building, and the purchase and first upgrade prices before the street's factor.</summary>
public sealed record FloorBaseInfo
{
    public required int Id { get; init; }
    public required float Income { get; init; }
    public required float Price { get; init; }
    public required float UpgradePrice { get; init; }
}
