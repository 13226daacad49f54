namespace Skyrise.Game.Catalogue;

/// <summary>The expeditions' figures: prices, when slots open, and what each difficulty lasts and pays.</summary>
public sealed record ExpeditionInfo
{
    public required int SlotPrice { get; init; }
    public required float SkipSecondsPerGem { get; init; }

    /// <summary>The fighter a run can bring a copy of.</summary>
    public required int Fighter { get; init; }

    public required ExpeditionUnlock Unlock { get; init; }
    public required IReadOnlyList<ExpeditionProgressSlot> ProgressSlots { get; init; }
    public required IReadOnlyList<ExpeditionDifficulty> Difficulties { get; init; }
    public required ExpeditionPay TutorialReward { get; init; }
}

/// <summary>The street (1 for the first) and the floors captured there that unlock the panel.</summary>
public sealed record ExpeditionUnlock
{
    public required int Street { get; init; }
    public required int Floors { get; init; }
}

/// <summary>A slot that opens by itself on <see cref="Street"/> once <see cref="Floors"/> floors are captured there.</summary>
public sealed record ExpeditionProgressSlot
{
    public required int Slot { get; init; }
    public required int Street { get; init; }
    public required int Floors { get; init; }
}

/// <summary>One difficulty: its length, its rune range and its chances in percent of one roll from 1 to 100.</summary>
public sealed record ExpeditionDifficulty
{
    public required float Seconds { get; init; }
    public required int RunesMin { get; init; }
    public required int RunesMax { get; init; }
    public required int CommonKeyPercent { get; init; }
    public required int GoldKeyPercent { get; init; }
    public required int FighterPercent { get; init; }
}

/// <summary>A fixed pay.</summary>
public sealed record ExpeditionPay
{
    public required int Runes { get; init; }
    public required int CommonKeys { get; init; }
    public required int GoldKeys { get; init; }
    public required int Fighters { get; init; }
}
