namespace Skyrise.Game.Engagement;

/// <summary>
/// What the settings panel keeps outside the profile, in the desktop program's own settings file: the
/// display language and whether the game falls silent in the background; and the version it shows.
/// </summary>
public interface IDesktopSettings
{
    /// <summary>The program's version, as --version prints it.</summary>
    string Version { get; }

    /// <summary>Music and effects are silenced while the window is not focused.</summary>
    bool MuteInBackground { get; }

    void StoreLanguage(string code);

    void StoreMuteInBackground(bool on);
}
