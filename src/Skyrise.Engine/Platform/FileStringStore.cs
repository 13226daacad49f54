using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Skyrise.Engine.Platform;

/// <summary>
/// The persistent string store kept as one JSON object in a file. Every write goes to a temporary file
/// that is flushed to the disk; the previous copy is renamed to ".old" (deleted in the background), the
/// store in place renamed to ".bak" and the temporary file renamed over the store, so at every moment one
/// of the two holds the last completed write or the one before it, whole. Opening tries the store, then ".bak" (which is then put back as the store at once);
/// a file that cannot be read is renamed aside ("….damaged-TIME"), never overwritten, and logged.
/// </summary>
public sealed class FileStringStore : IStringStore
{
    private static readonly JsonSerializerOptions FileFormat = new()
    {
        WriteIndented = true,
        // Base64 and Cyrillic stay as they are: a smaller file that a person can still read.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>The largest store file read: a profile of every key the game has is a few tens of kilobytes.</summary>
    public const int LargestFile = 4 * 1024 * 1024;

    private static readonly JsonWriterOptions WriterFormat = new() { Indented = true, Encoder = FileFormat.Encoder };

    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);

    /// <summary>
    /// The bytes of the file a flush writes, made in the same buffer every time: the game flushes at every
    /// save, and a fresh array of the store's size each time cost more than writing the text into it.
    /// </summary>
    private readonly ArrayBufferWriter<byte> fileBytes = new();
    private readonly List<string> setAside = new();
    private readonly ILog log;
    private readonly IFileSystem files;
    private bool directoryMade;

    public FileStringStore(string path, ILog log, IFileSystem? files = null)
    {
        FilePath = path;
        this.log = log;
        this.files = files ?? DiskFileSystem.Instance;
        Load();
    }

    public string FilePath { get; }
    public string BackupPath => FilePath + ".bak";
    public string TempPath => FilePath + ".tmp";

    /// <summary>The copy before the previous one, renamed out of the way at a save and then deleted.</summary>
    public string RetiredPath => FilePath + ".old";

    /// <summary>Where a damaged store was moved, when it was.</summary>
    public string? SetAsidePath { get; private set; }

    /// <summary>Every file this store could not read and renamed aside when it opened.</summary>
    public IReadOnlyList<string> SetAsidePaths => setAside;

    /// <summary>True when the store was taken from its previous copy because the store itself was missing or damaged.</summary>
    public bool RestoredFromBackup { get; private set; }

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

    /// <summary>The value under <paramref name="key"/> in the previous copy (".bak"), read now; null when there is none.</summary>
    public string? GetPrevious(string key) =>
        Read(BackupPath, out var previous, out _) == Outcome.Read && previous.TryGetValue(key, out var value) ? value : null;

    public void Flush()
    {
        fileBytes.ResetWrittenCount();
        using (var writer = new Utf8JsonWriter(fileBytes, WriterFormat)) JsonSerializer.Serialize(writer, values, FileFormat);
        WriteStore(fileBytes.WrittenSpan, rotate: true);
    }

    private void WriteStore(ReadOnlySpan<byte> json, bool rotate)
    {
        if (!directoryMade)
        {
            files.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(FilePath))!);
            directoryMade = true;
        }
        // The new file is on the disk, whole, before any rename names it, and no file that was ever the
        // store or its previous copy is written again: a power cut at any point leaves both as they were.
        files.WriteDurably(TempPath, json);
        var retired = false;
        if (rotate && files.KindOf(FilePath) != FileKind.Missing)
        {
            // The oldest copy is renamed aside rather than replaced, so freeing its blocks can wait.
            if (files.KindOf(BackupPath) != FileKind.Missing)
            {
                files.Move(BackupPath, RetiredPath);
                retired = true;
            }
            // The store in place is a whole, flushed earlier write: renamed, it becomes the previous copy.
            files.Move(FilePath, BackupPath);
        }
        files.Move(TempPath, FilePath);
        if (retired) files.DeleteLater(RetiredPath);
    }

    private void Load()
    {
        SetAsideOddEntries();
        var store = Read(FilePath, out var read, out _);
        if (store == Outcome.Read)
        {
            Take(read);
            return;
        }
        if (store == Outcome.Unreadable)
        {
            SetAsidePath = SetAside(FilePath);
            log.Warning(SetAsidePath == null
                ? $"The store {FilePath} could not be read, nor moved aside."
                : $"The store {FilePath} could not be read; it was moved to {SetAsidePath}.");
        }
        var backup = Read(BackupPath, out var previous, out var previousBytes);
        if (backup == Outcome.Read)
        {
            Take(previous);
            RestoredFromBackup = true;
            PutBack(previousBytes);
            return;
        }
        if (backup == Outcome.Unreadable)
        {
            var where = SetAside(BackupPath);
            log.Warning(where == null
                ? $"The previous copy {BackupPath} could not be read, nor moved aside."
                : $"The previous copy {BackupPath} could not be read either; it was moved to {where}.");
        }
        if (store != Outcome.Missing || backup != Outcome.Missing)
            log.Warning($"The store {FilePath} starts empty.");
    }

    /// <summary>
    /// A directory, pipe or device under the names a save writes makes every save fail: it is renamed
    /// aside like a damaged file, so the saves go on. A plain file there is the leftover of a cut save and
    /// is replaced by the next one. (The store itself is judged when it is read.)
    /// </summary>
    private void SetAsideOddEntries()
    {
        foreach (var path in new[] { BackupPath, TempPath, RetiredPath })
        {
            var kind = files.KindOf(path);
            if (kind is FileKind.Missing or FileKind.Regular) continue;
            var where = SetAside(path);
            log.Warning(where == null
                ? $"{path} is a {Describe(kind)}, not a file, and could not be moved aside; saves will fail."
                : $"{path} was a {Describe(kind)}, not a file; it was moved to {where}.");
        }
    }

    private static string Describe(FileKind kind) => kind == FileKind.Directory ? "directory" : "pipe, device or link";

    /// <summary>
    /// The previous copy becomes the store again on the disk too, so a run that ends before its first
    /// save leaves the same state the next run starts from.
    /// </summary>
    private void PutBack(byte[] previousBytes)
    {
        try
        {
            WriteStore(previousBytes, rotate: false);
            log.Warning($"The store was restored from its previous copy {BackupPath}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The store was restored in memory from its previous copy {BackupPath}, but could not be written back ({e.GetType().Name}).");
        }
    }

    private void Take(Dictionary<string, string> read)
    {
        foreach (var (k, v) in read) values[k] = v;
    }

    private string? SetAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        for (var n = 1; n < 1000; n++)
        {
            var aside = n == 1 ? $"{path}.damaged-{stamp}" : $"{path}.damaged-{stamp}-{n.ToString(CultureInfo.InvariantCulture)}";
            if (files.KindOf(aside) != FileKind.Missing) continue;
            try
            {
                files.Move(path, aside);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return null;
            }
            setAside.Add(aside);
            return aside;
        }
        return null;
    }

    private enum Outcome
    {
        Missing,
        Read,
        Unreadable,
    }

    private Outcome Read(string path, out Dictionary<string, string> read, out byte[] bytes)
    {
        read = new Dictionary<string, string>(StringComparer.Ordinal);
        bytes = [];
        try
        {
            var kind = files.KindOf(path);
            if (kind == FileKind.Missing) return Outcome.Missing;
            if (kind != FileKind.Regular)
            {
                log.Warning($"{path} is a {Describe(kind)}, not a file.");
                return Outcome.Unreadable;
            }
            bytes = files.ReadAllBytes(path, LargestFile);
            var parsed = JsonSerializer.Deserialize<Dictionary<string, string?>>(bytes, FileFormat);
            if (parsed == null) return Outcome.Unreadable;
            foreach (var (k, v) in parsed)
            {
                // A key whose value is not a text means the file is not what this store wrote.
                if (v == null) return Outcome.Unreadable;
                read[k] = v;
            }
            return Outcome.Read;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return Outcome.Unreadable;
        }
    }
}
