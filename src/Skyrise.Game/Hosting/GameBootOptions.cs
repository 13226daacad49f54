using Skyrise.Game.Engagement;
using Skyrise.Game.Catalogue;

namespace Skyrise.Game.Hosting;

/// <summary>Game-side choices made at boot: the display language, the test mode, whether a fresh profile starts with the tutorial done, and the content played.</summary>
/// <param name="FinishedTutorial">A fresh profile starts with the main tutorial finished (tests of the other rooms); a new game starts the tutorial.</param>
/// <param name="Content">The content to play; null plays the built-in one (<see cref="ContentFiles.BuiltIn"/>).</param>
public sealed record GameBootOptions(string Language = "en", bool TestMode = false, bool FinishedTutorial = false, ContentFiles? Content = null)
{
    /// <summary>Where the settings panel keeps the language and the background muting.</summary>
    public IDesktopSettings Desktop { get; init; } = new MemoryDesktopSettings();
}
