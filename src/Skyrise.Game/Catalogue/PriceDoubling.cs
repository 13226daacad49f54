namespace Skyrise.Game.Catalogue;

/// <summary>The capture that doubles every floor price for good: floor <see cref="Floor"/> of street number <see cref="Street"/>.</summary>
public sealed record PriceDoubling
{
    public required int Street { get; init; }
    public required int Floor { get; init; }
}
