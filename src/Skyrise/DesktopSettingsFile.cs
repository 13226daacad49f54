using System.Text.Json.Nodes;
using Skyrise.Game.Engagement;

namespace Skyrise;

/// <summary>The settings panel's desktop choices, written into the data directory's settings.json as they are made.</summary>
public sealed class DesktopSettingsFile(string dataDirectory, bool muteInBackground, TextWriter error) : IDesktopSettings
{
    public string Version => AppVersion.Text;

    public bool MuteInBackground { get; private set; } = muteInBackground;

    public void StoreLanguage(string code) =>
        SettingsFile.Update(dataDirectory, new Dictionary<string, JsonNode?> { ["language"] = code }, error);

    public void StoreMuteInBackground(bool on)
    {
        MuteInBackground = on;
        SettingsFile.Update(dataDirectory, new Dictionary<string, JsonNode?> { ["muteInBackground"] = on }, error);
    }
}
