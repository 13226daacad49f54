namespace Skyrise.Engine.Platform;

/// <summary>An achievement of the game service.</summary>
public sealed record Achievement(string Id, string Name, bool IsUnlocked);
