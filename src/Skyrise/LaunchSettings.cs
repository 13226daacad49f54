using System.Globalization;
using System.Text.Json;

namespace Skyrise;

/// <summary>
/// The launch values kept in "settings.json" in the data directory (language, window size, font, audio),
/// overridden by SKYRISE_* environment variables, then by the command line.
/// </summary>
public sealed class LaunchSettings
{
    public string? Language { get; private set; }
    public int? WindowWidth { get; private set; }
    public int? WindowHeight { get; private set; }
    public string? FontPath { get; private set; }
    public bool? AudioEnabled { get; private set; }

    public static LaunchSettings Load(string dataDirectory, TextWriter error)
    {
        var settings = new LaunchSettings();
        var path = Path.Combine(dataDirectory, "settings.json");
        if (File.Exists(path))
        {
            try
            {
                using var doc = JsonDocument.Parse(Skyrise.Engine.Platform.BoundedRead.AllBytes(path, Skyrise.Game.State.ProfileCipherSettings.SettingsFileLargest));
                var root = doc.RootElement;
                if (root.ValueKind != JsonValueKind.Object)
                {
                    error.WriteLine($"warning: {path} is not a JSON object; its launch settings are ignored.");
                }
                else
                {
                    settings.Language = Str(root, "language");
                    settings.WindowWidth = Side(root, "windowWidth", path, error);
                    settings.WindowHeight = Side(root, "windowHeight", path, error);
                    settings.FontPath = Str(root, "fontPath");
                    settings.AudioEnabled = root.TryGetProperty("audio", out var a) && a.ValueKind is JsonValueKind.True or JsonValueKind.False ? a.GetBoolean() : null;
                }
            }
            catch (JsonException)
            {
                // The parser's message quotes the text where it stopped, which may be one of the profile cipher texts.
                error.WriteLine($"warning: {path} is not valid JSON; its launch settings are ignored.");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                error.WriteLine($"warning: {path} cannot be read ({e.GetType().Name}); its launch settings are ignored.");
            }
        }
        settings.Language = Environment.GetEnvironmentVariable("SKYRISE_LANG") ?? settings.Language;
        settings.FontPath = Environment.GetEnvironmentVariable("SKYRISE_FONT") ?? settings.FontPath;
        if (Environment.GetEnvironmentVariable("SKYRISE_AUDIO") is { } audio) settings.AudioEnabled = audio is not ("0" or "off" or "false");
        return settings;
    }

    private static string? Str(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out var v) || v.ValueKind != JsonValueKind.String) return null;
        try
        {
            return v.GetString();
        }
        catch (InvalidOperationException)
        {
            return null; // not valid UTF-8
        }
    }

    private static int? Side(JsonElement root, string name, string path, TextWriter error)
    {
        if (Int(root, name) is not { } side) return null;
        if (side is >= Program.SmallestWindow and <= Program.LargestWindow) return side;
        error.WriteLine($"warning: \"{name}\" in {path} must be {Program.SmallestWindow}..{Program.LargestWindow} pixels; it is ignored.");
        return null;
    }

    private static int? Int(JsonElement root, string name) =>
        root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? i
        : Str(root, name) is { } text && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out i) ? i
        : null;
}
