namespace Skyrise.Game.Catalogue;

/// <summary>The rune ladder's vault, its battles' pay and the stats of their enemies.</summary>
public sealed record RuneLadderInfo
{
    public required int VaultPerMinute { get; init; }
    public required float VaultPerStage { get; init; }
    public required float VaultCap { get; init; }
    public required float RicherVaultCap { get; init; }
    public required int RicherFromStreet { get; init; }
    public required int RewardPerStage { get; init; }
    public required int MaxReward { get; init; }
    public required RuneFirstBattle FirstBattle { get; init; }
    public required IReadOnlyList<RuneBand> Bands { get; init; }
}

/// <summary>Stage 1's lone enemy and its stats.</summary>
public sealed record RuneFirstBattle
{
    public required int Enemy { get; init; }
    public required float Strength { get; init; }
    public required float Defence { get; init; }
    public required float Agility { get; init; }
    public required float Intellect { get; init; }
}

/// <summary>The stat multipliers of the stages up to <see cref="UpToStage"/> (the last band: every stage after); one number is fixed, two a range drawn from.</summary>
public sealed record RuneBand
{
    public int? UpToStage { get; init; }
    public required IReadOnlyList<float> Strength { get; init; }
    public required IReadOnlyList<float> Defence { get; init; }
    public required IReadOnlyList<float> Agility { get; init; }
    public required IReadOnlyList<float> Intellect { get; init; }
}
