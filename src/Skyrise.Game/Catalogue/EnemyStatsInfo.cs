namespace Skyrise.Game.Catalogue;

/// <summary>The four stats a floor battle's enemy starts from, before its floor and street scale them.</summary>
public sealed record EnemyStatsInfo
{
    public required float Strength { get; init; }
    public required float Defence { get; init; }
    public required float Agility { get; init; }
    public required float Intellect { get; init; }
}
