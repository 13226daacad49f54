namespace Skyrise.Game.Hosting;

/// <summary>The rune ladder as the dump's "ladder" writes it.</summary>
public readonly record struct LadderFacts(
    bool Present, int CurStage, float RunesVault, float MaxRunesVault, float RunesInSec, int NextBattleReward, bool Open);
