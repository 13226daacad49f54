using System.Globalization;
using System.Text.Json;
using Skyrise.Game.State;

namespace Skyrise;

/// <summary>
/// The launch values kept in "settings.json" in the data directory (language, window placement,
/// fullscreen, audio, muting in the background), overridden by SKYRISE_* environment variables, then by
/// the command line. <see cref="SettingsFile"/> writes them back.
/// </summary>
public sealed class LaunchSettings
{
    public const string FileName = "settings.json";

    /// <summary>The window's left and top edge may lie this far off the desktop's origin, either way (several screens).</summary>
    public const int FarthestPosition = 100_000;

    public string? Language { get; private set; }
    public int? WindowWidth { get; private set; }
    public int? WindowHeight { get; private set; }
    public int? WindowX { get; private set; }
    public int? WindowY { get; private set; }
    public bool? Fullscreen { get; private set; }
    public bool? AudioEnabled { get; private set; }
    public bool? MuteInBackground { get; private set; }

    public static LaunchSettings Load(string dataDirectory, TextWriter error)
    {
        var settings = new LaunchSettings();
        var path = Path.Combine(dataDirectory, FileName);
        if (File.Exists(path))
        {
            try
            {
                using var doc = JsonDocument.Parse(Skyrise.Engine.Platform.BoundedRead.AllBytes(path, Skyrise.Game.State.ProfileCipherSettings.SettingsFileLargest));
                var root = doc.RootElement;
                if (root.ValueKind != JsonValueKind.Object)
                    error.WriteLine($"warning: {path} is not a JSON object; its launch settings are ignored.");
                else
                    settings.Read(root, path, error);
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
        if (settings.Language != null && !Languages.Has(settings.Language))
        {
            // Not quoted: it is the player's text, and a language the game lacks says all there is to say.
            error.WriteLine($"warning: the language in {path} (or SKYRISE_LANG) is not one of {string.Join(", ", Languages.Codes)}; English is shown.");
            settings.Language = null;
        }
        if (Environment.GetEnvironmentVariable("SKYRISE_AUDIO") is { } audio) settings.AudioEnabled = audio is not ("0" or "off" or "false");
        return settings;
    }

    // "fontPath" (and SKYRISE_FONT) named a system font before the game carried its own; an old file keeps the
    // key, and it is passed over without a word.
    private void Read(JsonElement root, string path, TextWriter error)
    {
        Language = Str(root, "language");
        WindowWidth = Ranged(root, "windowWidth", Program.SmallestWindow, Program.LargestWindow, "pixels", path, error);
        WindowHeight = Ranged(root, "windowHeight", Program.SmallestWindow, Program.LargestWindow, "pixels", path, error);
        WindowX = Ranged(root, "windowX", -FarthestPosition, FarthestPosition, "pixels", path, error);
        WindowY = Ranged(root, "windowY", -FarthestPosition, FarthestPosition, "pixels", path, error);
        Fullscreen = Bool(root, "fullscreen", path, error);
        AudioEnabled = Bool(root, "audio", path, error);
        MuteInBackground = Bool(root, "muteInBackground", path, error);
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

    private static bool? Bool(JsonElement root, string name, string path, TextWriter error)
    {
        if (!root.TryGetProperty(name, out var v)) return null;
        if (v.ValueKind is JsonValueKind.True or JsonValueKind.False) return v.GetBoolean();
        error.WriteLine($"warning: \"{name}\" in {path} must be true or false; it is ignored.");
        return null;
    }

    private static int? Ranged(JsonElement root, string name, int lowest, int highest, string unit, string path, TextWriter error)
    {
        if (!root.TryGetProperty(name, out _)) return null;
        if (Int(root, name) is { } value && value >= lowest && value <= highest) return value;
        error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"warning: \"{name}\" in {path} must be a whole number of {unit} from {lowest} to {highest}; it is ignored."));
        return null;
    }

    /// <summary>
    /// Takes 800 and "800" alike. A fraction or a number too big for 32 bits fails TryGetInt32,
    /// then Str rejects it for not being a string, which leaves null.
    /// </summary>
    private static int? Int(JsonElement root, string name) =>
        root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? i
        : Str(root, name) is { } text && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out i) ? i
        : null;
}
