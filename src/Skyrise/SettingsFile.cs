using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Skyrise;

/// <summary>
/// Writes values into "settings.json", keeping every other key of the file as it was (the profile cipher
/// texts among them). The file before the write stays as "settings.json.bak"; a file that is not a JSON
/// object is set aside as "settings.json.damaged-TIME" rather than written over.
/// </summary>
public static class SettingsFile
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>Sets <paramref name="values"/> in the data directory's settings file; false (with a warning) when it cannot be written.</summary>
    public static bool Update(string dataDirectory, IReadOnlyDictionary<string, JsonNode?> values, TextWriter error)
    {
        var path = Path.Combine(dataDirectory, LaunchSettings.FileName);
        try
        {
            Directory.CreateDirectory(dataDirectory);
            var root = ReadOrSetAside(path, error);
            foreach (var (key, value) in values) root[key] = value?.DeepClone();
            var temporary = path + ".tmp";
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(JsonSerializer.SerializeToUtf8Bytes(root, Indented));
                stream.Flush(flushToDisk: true);
            }
            if (File.Exists(path)) File.Copy(path, path + ".bak", overwrite: true);
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"warning: cannot write {path} ({e.GetType().Name}: {e.Message}); the settings of this run are not kept.");
            return false;
        }
    }

    private static JsonObject ReadOrSetAside(string path, TextWriter error)
    {
        if (!File.Exists(path)) return new JsonObject();
        try
        {
            if (JsonNode.Parse(File.ReadAllBytes(path)) is JsonObject existing)
            {
                // The object reads its members only when first asked: a key twice is found here, not later.
                _ = existing.Count;
                return existing;
            }
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            // A key twice, bad UTF-8, not JSON: set aside below. The parser's message is not shown: it quotes the
            // file, which may hold a cipher text.
        }
        var aside = path + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        for (var n = 2; File.Exists(aside); n++) aside = path + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture) + "-" + n.ToString(CultureInfo.InvariantCulture);
        File.Move(path, aside);
        error.WriteLine($"warning: {path} was not a JSON object; it is kept as {aside} and a new one is written.");
        return new JsonObject();
    }
}
