namespace Skyrise.Game.Hosting;

/// <summary>The street's quest as the dump's "quest" writes it (without its text).</summary>
public readonly record struct QuestFacts(bool Present, int Id, bool Shown, float Progress, float Target, bool Paid, bool Collectable, bool WindowOpen);
