namespace Skyrise.Game.Catalogue;

/// <summary>One enemy kind: its name (a text key) and its battle skill. Its stats come from the floor it defends.</summary>
public sealed record EnemyInfo
{
    public required int Id { get; init; }
    public required string Name { get; init; }
    public required int BattleSkill { get; init; }
}
