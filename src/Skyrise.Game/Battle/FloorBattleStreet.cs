namespace Skyrise.Game.Battle;

/// <summary>
/// What a street's floor battles draw from: the enemy pool (ids 0 to <see cref="PoolSize"/> − 1), the boss
/// that guards the last floor with its team, and the factor that scales every enemy stat of the street.
/// </summary>
public sealed record FloorBattleStreet(int SceneIndex, int PoolSize, int BossId, int[] BossTeam, float StatFactor)
{
    public static readonly IReadOnlyList<FloorBattleStreet> All =
    [
        new(2, 6, 3, [3, 0, 2], 0.443f),
        new(3, 8, 7, [6, 5, 7], 0.262f),
        new(4, 9, 11, [10, 8, 11], 0.287f),
        new(5, 14, 15, [15, 14, 13], 0.382f),
        new(6, 16, 17, [16, 17, 7], 0.41f),
    ];

    /// <summary>The street of a scene build index, or null for any scene that is not a street.</summary>
    public static FloorBattleStreet? ForScene(int sceneIndex) =>
        sceneIndex >= 2 && sceneIndex - 2 < All.Count ? All[sceneIndex - 2] : null;
}
