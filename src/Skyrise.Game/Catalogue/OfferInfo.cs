namespace Skyrise.Game.Catalogue;

/// <summary>The reward offers' figures: the boost's length and the street's three offer buttons.</summary>
public sealed record OfferInfo
{
    public required float BoostSeconds { get; init; }
    public required float ShownSeconds { get; init; }
    public required float IncomeSeconds { get; init; }
    public required OfferWait Runes { get; init; }
    public required GemsOffer Gems { get; init; }
    public required OfferWait Coins { get; init; }
    public required OfferWaits ShortWaits { get; init; }
    public required OfferStartWaits StartWaits { get; init; }
    public required FreeKeyOffer FreeKey { get; init; }
    public required FreeGemsOffer FreeGems { get; init; }
}

/// <summary>The shop's free keys: how many, and the real seconds between two.</summary>
public sealed record FreeKeyOffer
{
    public required float Wait { get; init; }
    public required int Keys { get; init; }
}

/// <summary>The shop's free gems: how many, and the whole seconds between two.</summary>
public sealed record FreeGemsOffer
{
    public required int Wait { get; init; }
    public required int Gems { get; init; }
}

/// <summary>An offer's wait, drawn in whole seconds from the first number to the second, both included.</summary>
public sealed record OfferWait
{
    public required IReadOnlyList<int> Wait { get; init; }
}

public sealed record GemsOffer
{
    public required IReadOnlyList<int> Wait { get; init; }

    /// <summary>The gems it gives, drawn from the first number to the second, both included.</summary>
    public required IReadOnlyList<int> Gems { get; init; }
}

/// <summary>The three waits a street other than the first draws when it starts.</summary>
public sealed record OfferWaits
{
    public required IReadOnlyList<int> Coins { get; init; }
    public required IReadOnlyList<int> Gems { get; init; }
    public required IReadOnlyList<int> Runes { get; init; }
}

public sealed record OfferStartWaits
{
    public required float Runes { get; init; }
    public required float Gems { get; init; }
    public required float Coins { get; init; }
}
