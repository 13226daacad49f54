namespace Skyrise.Game.Hosting;

/// <summary>Game-side choices made at boot: the display language and the test mode.</summary>
public sealed record GameBootOptions(string Language = "en", bool TestMode = false);
