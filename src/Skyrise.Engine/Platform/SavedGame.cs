namespace Skyrise.Engine.Platform;

/// <summary>One saved game as the saved-games service hands it out; a game never committed has no data.</summary>
public sealed record SavedGame(string Name, byte[] Data, TimeSpan PlayedTime, string Description);
