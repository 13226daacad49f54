namespace Skyrise.Game.Catalogue;

/// <summary>
/// One floor of a street: its cycle length, the fighter type that works in it, the fighter level from
/// which it collects by itself, the extra reward for capturing it and whether a boss guards it.
/// </summary>
public sealed record FloorInfo
{
    public const int RewardKey = 0;
    public const int RewardGems = 1;
    public const int RewardRunes = 2;

    /// <summary>The reward words of the file, by reward kind.</summary>
    public static readonly IReadOnlyList<string> RewardWords = ["key", "gems", "runes"];

    public required float CycleSeconds { get; init; }
    public required string Type { get; init; }
    public required int AutoCollectLevel { get; init; }

    /// <summary>"key", "gems" or "runes"; null for a floor that pays nothing extra.</summary>
    public string? Reward { get; init; }

    public int RewardAmount { get; init; }
    public bool Boss { get; init; }

    /// <summary>The reward as the buildings count it (0 key, 1 gems, 2 runes; 0 also when there is none).</summary>
    public int RewardKind => Reward == null ? RewardKey : Math.Max(0, RewardWords.ToList().IndexOf(Reward));

    /// <summary>The floor pays something extra when captured.</summary>
    public bool IsNeedAddHero => RewardAmount > 0;
}
