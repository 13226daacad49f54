namespace Skyrise.Game.Floors;

/// <summary>
/// What a street scene sets on one floor's building: its cycle length, the fighter type that works in it,
/// the fighter level from which it collects by itself, the extra reward for capturing it and whether a
/// boss guards it.
/// </summary>
public sealed record FloorSceneValues(float StartTimerMoney, string Type, int AutoLvlNeed, int RewardKind = 0, int RewardAmount = 0, bool BossFloor = false)
{
    public const int RewardKey = 0;
    public const int RewardGems = 1;
    public const int RewardRunes = 2;

    /// <summary>The floor pays something extra when captured.</summary>
    public bool IsNeedAddHero => RewardAmount > 0;
}
