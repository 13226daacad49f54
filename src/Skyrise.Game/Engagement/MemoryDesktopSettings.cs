namespace Skyrise.Game.Engagement;

/// <summary>Desktop settings held for one run only (tests, and games without a data directory).</summary>
public sealed class MemoryDesktopSettings(string version = "test", bool muteInBackground = true) : IDesktopSettings
{
    public string Version { get; } = version;
    public bool MuteInBackground { get; private set; } = muteInBackground;

    /// <summary>The language last stored, or null.</summary>
    public string? Language { get; private set; }

    public void StoreLanguage(string code) => Language = code;

    public void StoreMuteInBackground(bool on) => MuteInBackground = on;
}
