using System.Text.Json;
using Skyrise.Engine;
using Skyrise.Engine.Platform;

namespace Skyrise.Game.State;

/// <summary>
/// The three texts of the profile cipher: the password, the salt and the initialisation vector, each
/// 16 ASCII characters. A stored profile opens only with the texts that wrote it. They come from
/// "settings.json" in the data directory ("profilePassword", "profileSaltKey", "profileVIKey"), overridden
/// by the environment (SKYRISE_PROFILE_PASSWORD, SKYRISE_PROFILE_SALT_KEY, SKYRISE_PROFILE_VI_KEY).
/// Their values are never logged.
/// </summary>
public sealed class ProfileCipherSettings
{
    public const string DefaultPassword = "Nq5&yTk8%Db1*Gs6";
    public const string DefaultSaltKey = "Hc3^wJ7!Lu0(Ke4x";
    public const string DefaultVIKey = "Pf9)Ab2&Yn5=Rt8s";
    public const string SettingsFileName = "settings.json";

    /// <summary>The largest settings file read: a few lines of JSON.</summary>
    public const int SettingsFileLargest = 1024 * 1024;
    public const int TextLength = 16;

    private static ProfileCipherSettings? current;

    public ProfileCipherSettings(string password, string saltKey, string viKey)
    {
        Password = password;
        SaltKey = saltKey;
        VIKey = viKey;
    }

    public string Password { get; }
    public string SaltKey { get; }
    public string VIKey { get; }

    public static ProfileCipherSettings Defaults { get; } = new(DefaultPassword, DefaultSaltKey, DefaultVIKey);

    /// <summary>The settings of the running game, read once from the engine's data directory.</summary>
    public static ProfileCipherSettings Current
    {
        get
        {
            if (current != null) return current;
            if (!GameEngine.HasCurrent) return Defaults;
            var engine = GameEngine.Current;
            return current = Load(engine.DataDirectory, engine.Log);
        }
        set => current = value;
    }

    /// <summary>Reads the settings file (if any) and the environment; a bad value is reported by name and left at its default.</summary>
    public static ProfileCipherSettings Load(string? dataDirectory, ILog log, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        string? password = null, saltKey = null, viKey = null;
        if (dataDirectory != null) ReadFile(Path.Combine(dataDirectory, SettingsFileName), log, ref password, ref saltKey, ref viKey);
        password = Pick("SKYRISE_PROFILE_PASSWORD", environment, password, DefaultPassword, log);
        saltKey = Pick("SKYRISE_PROFILE_SALT_KEY", environment, saltKey, DefaultSaltKey, log);
        viKey = Pick("SKYRISE_PROFILE_VI_KEY", environment, viKey, DefaultVIKey, log);
        return new ProfileCipherSettings(password, saltKey, viKey);
    }

    /// <summary>Keeps the texts out of any log line or exception that prints this object.</summary>
    public override string ToString() => nameof(ProfileCipherSettings) + " (values hidden)";

    internal static void ResetStatics() => current = null;

    private static void ReadFile(string path, ILog log, ref string? password, ref string? saltKey, ref string? viKey)
    {
        if (!File.Exists(path)) return;
        try
        {
            // Only a regular file, and only a settings-sized one: a pipe or /dev/zero here would stop every start.
            using var doc = JsonDocument.Parse(BoundedRead.AllBytes(path, SettingsFileLargest));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException();
            password = FileValue(doc.RootElement, "profilePassword", path, log);
            saltKey = FileValue(doc.RootElement, "profileSaltKey", path, log);
            viKey = FileValue(doc.RootElement, "profileVIKey", path, log);
        }
        catch (JsonException)
        {
            // The parser's message quotes the text around the fault, which may be a secret.
            log.Warning($"{path} is not a valid JSON object; the profile cipher settings keep their defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"{path} cannot be read ({e.GetType().Name}); the profile cipher settings keep their defaults.");
        }
    }

    private static string? FileValue(JsonElement root, string name, string path, ILog log)
    {
        if (!root.TryGetProperty(name, out var value)) return null;
        if (value.ValueKind == JsonValueKind.String && TryText(value) is { } text && IsValid(text)) return text;
        log.Warning($"\"{name}\" in {path} must be {TextLength} ASCII characters; it is ignored.");
        return null;
    }

    /// <summary>The string's text; null when its bytes are not valid UTF-8.</summary>
    private static string? TryText(JsonElement value)
    {
        try
        {
            return value.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static string Pick(string variable, Func<string, string?> environment, string? fromFile, string fallback, ILog log)
    {
        var value = environment(variable);
        if (!string.IsNullOrEmpty(value))
        {
            if (IsValid(value)) return value;
            log.Warning($"{variable} must be {TextLength} ASCII characters; it is ignored.");
        }
        return fromFile ?? fallback;
    }

    private static bool IsValid(string? text) =>
        text is { Length: TextLength } && text.All(c => c is >= ' ' and <= '~');
}
