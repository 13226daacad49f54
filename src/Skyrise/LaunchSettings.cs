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
                using var doc = JsonDocument.Parse(File.ReadAllText(path));
                var root = doc.RootElement;
                settings.Language = Str(root, "language");
                settings.WindowWidth = Int(root, "windowWidth");
                settings.WindowHeight = Int(root, "windowHeight");
                settings.FontPath = Str(root, "fontPath");
                settings.AudioEnabled = root.TryGetProperty("audio", out var a) && a.ValueKind is JsonValueKind.True or JsonValueKind.False ? a.GetBoolean() : null;
            }
            catch (JsonException e)
            {
                error.WriteLine($"warning: {path} is not valid JSON ({e.Message}); its launch settings are ignored.");
            }
        }
        settings.Language = Environment.GetEnvironmentVariable("SKYRISE_LANG") ?? settings.Language;
        settings.FontPath = Environment.GetEnvironmentVariable("SKYRISE_FONT") ?? settings.FontPath;
        if (Environment.GetEnvironmentVariable("SKYRISE_AUDIO") is { } audio) settings.AudioEnabled = audio is not ("0" or "off" or "false");
        return settings;
    }

    private static string? Str(JsonElement root, string name) =>
        root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    private static int? Int(JsonElement root, string name) =>
        root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? i
        : root.TryGetProperty(name, out v) && v.ValueKind == JsonValueKind.String && int.TryParse(v.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out i) ? i
        : null;
}
