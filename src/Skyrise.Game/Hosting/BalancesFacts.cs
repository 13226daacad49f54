namespace Skyrise.Game.Hosting;

/// <summary>The balances as the dump's "balances" writes them.</summary>
public readonly record struct BalancesFacts(float Coins, int Runes, int Gems);
