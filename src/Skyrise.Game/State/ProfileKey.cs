namespace Skyrise.Game.State;

/// <summary>One single (not per-object) profile key with its value type and the class that owns it.</summary>
public sealed record ProfileKey(string Name, ProfileValueType Type, string Owner);
