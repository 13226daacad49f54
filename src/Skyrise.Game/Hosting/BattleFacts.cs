namespace Skyrise.Game.Hosting;

/// <summary>The fight's flags, result, living counts, game speed and chosen lane, as the dump's "battle" writes them.</summary>
public readonly record struct BattleFacts(
    bool IsGame, bool IsFight, bool WinPlayer, bool WinEnemy, int PlayerAlive, int EnemyAlive, float Speed, int ChosenLane);
