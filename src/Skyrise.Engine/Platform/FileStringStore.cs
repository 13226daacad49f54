using System.Text.Json;

namespace Skyrise.Engine.Platform;

/// <summary>
/// The persistent string store kept as one JSON object in a file. Every write goes to a temporary
/// file that is flushed and then renamed over the store; the previous good copy stays beside it
/// as ".bak". A store that cannot be read is moved aside (never overwritten) and the game starts empty.
/// </summary>
public sealed class FileStringStore : IStringStore
{
    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);
    private readonly ILog log;

    public FileStringStore(string path, ILog log)
    {
        FilePath = path;
        this.log = log;
        Load();
    }

    public string FilePath { get; }
    public string BackupPath => FilePath + ".bak";

    /// <summary>Where a damaged store was moved, when it was.</summary>
    public string? SetAsidePath { get; private set; }

    public bool HasKey(string key) => values.ContainsKey(key);
    public string GetString(string key, string fallback = "") => values.TryGetValue(key, out var v) ? v : fallback;

    public void SetString(string key, string value)
    {
        values[key] = value;
        Flush();
    }

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) Flush();
    }

    public void Flush()
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(FilePath))!;
        Directory.CreateDirectory(dir);
        var temp = FilePath + ".tmp";
        var json = JsonSerializer.SerializeToUtf8Bytes(values, new JsonSerializerOptions { WriteIndented = true });
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(json);
            stream.Flush(flushToDisk: true);
        }
        if (File.Exists(FilePath)) File.Copy(FilePath, BackupPath, overwrite: true);
        File.Move(temp, FilePath, overwrite: true);
    }

    private void Load()
    {
        if (!File.Exists(FilePath)) return;
        if (TryRead(FilePath, out var read))
        {
            foreach (var (k, v) in read) values[k] = v;
            return;
        }
        SetAsidePath = FilePath + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture);
        File.Move(FilePath, SetAsidePath, overwrite: true);
        log.Warning($"The store {FilePath} could not be read; it was moved to {SetAsidePath}.");
        if (File.Exists(BackupPath) && TryRead(BackupPath, out var backup))
        {
            foreach (var (k, v) in backup) values[k] = v;
            log.Warning($"The store was restored from its previous copy {BackupPath}.");
        }
    }

    private static bool TryRead(string path, out Dictionary<string, string> read)
    {
        read = new Dictionary<string, string>();
        try
        {
            var parsed = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(path));
            if (parsed == null) return false;
            read = parsed;
            return true;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
