namespace Skyrise.Game.Catalogue;

/// <summary>
/// One battle skill at its first level. <see cref="Power"/> is read as the skill needs it (damage, heal,
/// factor or percent); <see cref="Cooldown"/> and <see cref="DebuffSeconds"/> are seconds.
/// </summary>
public sealed record SkillInfo
{
    public required int Id { get; init; }
    public required float Power { get; init; }
    public required float Cooldown { get; init; }
    public required float DebuffSeconds { get; init; }

    public required SkillUpgrade Upgrade { get; init; }
}

/// <summary>What one upgrade of a battle skill does: multiply its power or divide its cooldown (exactly one is set).</summary>
public sealed record SkillUpgrade
{
    public float? Power { get; init; }
    public float? Cooldown { get; init; }
}
