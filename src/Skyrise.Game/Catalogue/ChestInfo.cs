namespace Skyrise.Game.Catalogue;

/// <summary>
/// One chest's draw: the rune heap's range, the roll's range and the highest roll of each star class
/// (2, 3, 4, 5 stars); a roll above the last bound gives the runes.
/// </summary>
public sealed record ChestInfo
{
    public required int Id { get; init; }

    /// <summary>Gems it costs (0: opened with a key only).</summary>
    public required int Gems { get; init; }

    public required int RunesMin { get; init; }
    public required int RunesMax { get; init; }
    public required int RollMax { get; init; }
    public required IReadOnlyList<int> UpperBounds { get; init; }

    /// <summary>What the first openings give in turn, before the draw starts.</summary>
    public required IReadOnlyList<FirstOpening> FirstFighters { get; init; }
}

/// <summary>One of a chest's first openings: <see cref="Fighter"/>, or for a player who owns it <see cref="IfOwned"/> instead, or the draw.</summary>
public sealed record FirstOpening
{
    public required int Fighter { get; init; }
    public int? IfOwned { get; init; }
    public bool DrawIfOwned { get; init; }
}
