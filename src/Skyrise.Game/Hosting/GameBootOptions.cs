namespace Skyrise.Game.Hosting;

/// <summary>Game-side choices made at boot: the display language, the test mode and the tutorial stand-in.</summary>
/// <param name="TutorialStandIn">Start new games with the tutorial finished while the guided tutorial is not built (see <see cref="Engagement.TutorialStandIn"/>).</param>
public sealed record GameBootOptions(string Language = "en", bool TestMode = false, bool TutorialStandIn = true);
