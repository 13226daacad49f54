namespace Skyrise.Game.State;

/// <summary>A display language: its code ("en", "ru") and its name as its speakers write it.</summary>
public sealed record Language(string Code, string Name);
