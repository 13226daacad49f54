namespace Skyrise.Game.Hosting;

/// <summary>
/// One owned fighter as the dump's "fighters.owned" writes it (without the display name): level and cap,
/// stars, income multiplier, speed-up (null off a street), next level's price, battle skill, and the floor
/// it works on (null when none).
/// </summary>
public readonly record struct OwnedFighterFacts(
    int Id, string Type, int Level, int MaxLevel, int Stars, float Multiplier, float? CdMinus, int UpgradeCost, int BattleSkill, int? Floor);
