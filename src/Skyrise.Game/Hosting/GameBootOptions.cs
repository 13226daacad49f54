using Skyrise.Game.Engagement;

namespace Skyrise.Game.Hosting;

/// <summary>Game-side choices made at boot: the display language, the test mode and whether a fresh profile starts with the tutorial done.</summary>
/// <param name="FinishedTutorial">A fresh profile starts with the main tutorial finished (tests of the other rooms); a new game starts the tutorial.</param>
public sealed record GameBootOptions(string Language = "en", bool TestMode = false, bool FinishedTutorial = false)
{
    /// <summary>Where the settings panel keeps the language and the background muting.</summary>
    public IDesktopSettings Desktop { get; init; } = new MemoryDesktopSettings();
}
