namespace Skyrise.Game.Catalogue;

/// <summary>The fighters a chest's star class draws from, in draw order: the order is a fact of its own, the roll picks by position.</summary>
public sealed record DrawPool
{
    public required int Stars { get; init; }
    public required IReadOnlyList<int> Fighters { get; init; }
}
