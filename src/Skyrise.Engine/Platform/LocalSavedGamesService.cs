using System.Buffers;
using System.Buffers.Text;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Skyrise.Engine.Platform;

/// <summary>
/// The saved-games service of the desktop: a folder (usually "cloud" in the data directory) that holds
/// each saved game as "NAME.save", a small JSON file with the data, the played time and the description.
/// A folder that is synchronised between machines may gain conflicting copies beside it
/// ("NAME.sync-conflict-….save", "NAME (conflicted copy).save"); opening the game keeps the copy with the
/// longest played time and retires the others as ".resolved" files, so nothing is deleted. A main copy
/// that cannot be read is renamed aside ("NAME.save.unreadable-TIME") before anything can replace it.
/// </summary>
public sealed class LocalSavedGamesService(string folder, ILog log) : ISavedGamesService
{
    private const string Extension = ".save";

    /// <summary>The longest played time a copy may state (about 317 years); anything above is damage.</summary>
    public const double MaxPlayedSeconds = 1e10;

    /// <summary>The largest copy read: the profile inside is a few tens of kilobytes.</summary>
    public const int LargestFile = 8 * 1024 * 1024;

    private static readonly JsonDocumentOptions StrictJson = new() { AllowDuplicateProperties = false };
    private static readonly JsonWriterOptions FileFormat = new() { Indented = true };
    private bool savedGamesEnabled;

    /// <summary>
    /// The last file this service wrote: its bytes and the game they read as. Every save opens the game
    /// right after the previous save committed it, so the main copy found is nearly always this file, and
    /// bytes equal to these read as this game without being parsed again. The file itself is still read
    /// and compared at every open, so nothing stale can stand in for it: a file changed in any byte
    /// (another process's commit, a sync tool, damage) is parsed like any other. Replaced at every write;
    /// it never needs dropping, because what it states depends on the bytes alone.
    /// </summary>
    private (ReadOnlyMemory<byte> Bytes, SavedGame Game)? lastWritten;

    public string Folder { get; } = folder;
    public bool IsSignedIn { get; private set; }

    public bool SignIn(bool enableSavedGames)
    {
        try
        {
            Directory.CreateDirectory(Folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The saved-games folder {Folder} cannot be created: {e.Message}");
            IsSignedIn = false;
            return false;
        }
        IsSignedIn = true;
        savedGamesEnabled = enableSavedGames;
        return true;
    }

    public string PathOf(string name) => Path.Combine(Folder, name + Extension);

    public bool TryOpen(string name, [NotNullWhen(true)] out SavedGame? game, Func<byte[], bool>? isReadable = null)
    {
        game = null;
        if (!savedGamesEnabled || !IsPlainName(name)) return false;
        var main = PathOf(name);
        var copies = new List<(string Path, SavedGame Game)>();
        var mainUnreadable = false;
        foreach (var path in Candidates(name))
        {
            if (TryReadCopy(path, name, out var copy)) copies.Add((path, copy));
            else if (path == main) mainUnreadable = true;
        }
        // The next commit would replace the unreadable main copy: it is kept aside first, and this open
        // fails so that the caller hears of it; the next one finds the name free.
        if (mainUnreadable && SetAside(name) == null) return false;
        if (copies.Count == 0)
        {
            if (mainUnreadable) return false;
            game = new SavedGame(name, Array.Empty<byte>(), TimeSpan.Zero, "");
            return true;
        }
        // A copy can only win once its data is known to decode: a damaged conflicting copy that claims
        // more play time must not replace a good main copy. Without any that decodes, the main copy stays
        // and the caller finds out for itself. So a main copy alone stays whatever the check says, and
        // the check (a whole decipher and parse, at every save) is asked only when there is a contest.
        var contested = copies.Count > 1 || copies[0].Path != main;
        var readable = isReadable == null || !contested ? copies : copies.Where(c => isReadable(c.Game.Data)).ToList();
        var damaged = copies.Where(c => c.Path != main && !readable.Contains(c)).ToList();
        var ranked = readable.Count > 0 ? readable : copies.Where(c => c.Path == main).ToList();
        foreach (var (path, _) in damaged) KeepUnreadableCopy(path);
        if (ranked.Count == 0)
        {
            game = new SavedGame(name, Array.Empty<byte>(), TimeSpan.Zero, "");
            return true;
        }
        // The longest played time wins; on a tie the main copy stays.
        var winner = ranked.OrderByDescending(c => c.Game.PlayedTime).ThenBy(c => c.Path == main ? 0 : 1).First();
        var others = copies.Where(c => c.Path != main && !damaged.Contains(c)).ToList();
        if (others.Count > 0 || winner.Path != main) Resolve(name, winner, others, copies.Any(c => c.Path == main));
        game = winner.Game;
        return true;
    }

    public bool Commit(string name, byte[] data, TimeSpan playedTime, string description)
    {
        if (!savedGamesEnabled || !IsPlainName(name)) return false;
        try
        {
            Write(PathOf(name), new SavedGame(name, data, playedTime, description));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The saved game {PathOf(name)} cannot be written: {e.Message}");
            return false;
        }
    }

    public string? SetAside(string name)
    {
        if (!IsPlainName(name)) return null;
        var main = PathOf(name);
        if (FileProbe.KindOf(main) == FileKind.Missing) return null;
        var stamp = DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        try
        {
            for (var n = 1; n < 1000; n++)
            {
                var aside = n == 1 ? $"{main}.unreadable-{stamp}" : $"{main}.unreadable-{stamp}-{n.ToString(CultureInfo.InvariantCulture)}";
                if (FileProbe.KindOf(aside) != FileKind.Missing) continue;
                Rename(main, aside);
                log.Warning($"The saved game {main} cannot be read; it was kept as {aside}.");
                return aside;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The unreadable saved game {main} could not be moved aside ({e.GetType().Name}).");
        }
        return null;
    }

    public IReadOnlyList<Achievement> LoadAchievements() => Array.Empty<Achievement>();

    /// <summary>
    /// The winner becomes the main copy; a main copy it replaces is first renamed aside
    /// ("NAME.save.resolved-TIME") and every conflicting copy is retired as ".resolved": no bytes are lost,
    /// and a cut between the steps leaves the winner where the next open finds it again.
    /// </summary>
    private void Resolve(string name, (string Path, SavedGame Game) winner, List<(string Path, SavedGame Game)> conflicting, bool mainExists)
    {
        var main = PathOf(name);
        try
        {
            if (winner.Path != main)
            {
                if (mainExists) File.Move(main, FreeName(main + ".resolved-" + Stamp()));
                Write(main, winner.Game);
            }
            foreach (var (path, _) in conflicting) File.Move(path, FreeName(path + ".resolved"));
            log.Info($"Saved game {name}: {conflicting.Count + (mainExists ? 1 : 0)} copies, kept the one with {winner.Game.PlayedTime.TotalSeconds.ToString("0.#", CultureInfo.InvariantCulture)} s played.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The copies of saved game {name} could not be tidied up: {e.Message}");
        }
    }

    /// <summary>A conflicting copy whose data does not decode never wins; it is kept beside the others as ".unreadable".</summary>
    private void KeepUnreadableCopy(string path)
    {
        try
        {
            var aside = FreeName(path + ".unreadable-" + Stamp());
            File.Move(path, aside);
            log.Warning($"The saved-game copy {path} holds data the game cannot decode; it was kept as {aside}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The undecodable saved-game copy {path} could not be moved aside ({e.GetType().Name}).");
        }
    }

    private static string Stamp() => DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);

    /// <summary><paramref name="path"/>, or with "-2", "-3", … added when something is already there.</summary>
    private static string FreeName(string path)
    {
        var name = path;
        for (var n = 2; FileProbe.KindOf(name) != FileKind.Missing; n++) name = path + "-" + n.ToString(CultureInfo.InvariantCulture);
        return name;
    }

    /// <summary>The main copy and the conflicting copies of <paramref name="name"/> in the folder, in ordinal order; none without a folder.</summary>
    private List<string> Candidates(string name)
    {
        var found = new List<string>();
        try
        {
            foreach (var path in Directory.EnumerateFileSystemEntries(Folder, name + "*" + Extension))
            {
                var stem = Path.GetFileNameWithoutExtension(path);
                if (stem == name || stem.StartsWith(name + ".", StringComparison.Ordinal) || stem.StartsWith(name + " (", StringComparison.Ordinal))
                    found.Add(path);
            }
        }
        catch (IOException) when (!Directory.Exists(Folder))
        {
            // No folder (or a file in its place) holds no copy. Asked only when the listing fails: every
            // save lists the folder, and the folder is nearly always there.
            return [];
        }
        found.Sort(StringComparer.Ordinal);
        return found;
    }

    private bool TryReadCopy(string path, string name, [NotNullWhen(true)] out SavedGame? game)
    {
        game = null;
        try
        {
            var bytes = BoundedRead.AllBytes(path, LargestFile);
            if (lastWritten is { } written && written.Game.Name == name && bytes.AsSpan().SequenceEqual(written.Bytes.Span))
            {
                game = written.Game with { Data = written.Game.Data.ToArray() };
                return true;
            }
            var root = JsonNode.Parse(bytes, documentOptions: StrictJson) as JsonObject;
            var seconds = root?["playedTimeSeconds"]?.GetValue<double>();
            var description = root?["description"]?.GetValue<string>();
            var data = root?["data"]?.GetValue<string>();
            if (seconds is not { } s || !double.IsFinite(s) || s < 0 || s > MaxPlayedSeconds || description == null || data == null)
                throw new FormatException("a member is missing or out of range");
            game = new SavedGame(name, Convert.FromBase64String(data), TimeSpan.FromSeconds(s), description);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException
                                       or InvalidOperationException or ArgumentException or OverflowException)
        {
            // The parser's message may quote the file; the file holds only the enciphered profile, but say no more than needed.
            log.Warning($"The saved-game copy {path} cannot be read ({e.GetType().Name}).");
            return false;
        }
    }

    private void Write(string path, SavedGame game)
    {
        var seconds = Math.Clamp(game.PlayedTime.TotalSeconds, 0, MaxPlayedSeconds);
        var bytes = FileBytes(game, seconds);
        var temp = path + ".tmp";
        // A directory or pipe left under the temporary name would fail every commit: it is kept aside.
        if (FileProbe.KindOf(temp) is not (FileKind.Missing or FileKind.Regular)) Rename(temp, FreeName(temp + ".odd-" + Stamp()));
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes.Span);
            stream.Flush(flushToDisk: true);
        }
        if (!FileRename.TryReplace(temp, path)) File.Move(temp, path, overwrite: true);
        // What TryReadCopy makes of these bytes: the data, the played time as written, the description.
        lastWritten = game.Description == null
            ? null
            : (bytes, new SavedGame(game.Name, game.Data.ToArray(), TimeSpan.FromSeconds(seconds), game.Description));
    }

    /// <summary>The file of a saved game: indented JSON, the data as Base64 text with the writer's default escaping.</summary>
    private static ReadOnlyMemory<byte> FileBytes(SavedGame game, double playedSeconds)
    {
        var data = QuotedBase64(game.Data);
        var buffer = new ArrayBufferWriter<byte>(data.Length + 256);
        using (var writer = new Utf8JsonWriter(buffer, FileFormat))
        {
            writer.WriteStartObject();
            writer.WriteString("name", game.Name);
            writer.WriteNumber("playedTimeSeconds", playedSeconds);
            writer.WriteString("description", game.Description);
            writer.WritePropertyName("data");
            writer.WriteRawValue(data, skipInputValidation: true);
            writer.WriteEndObject();
        }
        return buffer.WrittenMemory;
    }

    /// <summary>
    /// The data as a JSON string the way the writer's default escaping has always put it in the file:
    /// Base64 with every '+' as "\u002B" (no other Base64 character is escaped). Escaped here because the
    /// writer looks at each character of an escaped text on its own, which was most of a commit's cost.
    /// </summary>
    private static byte[] QuotedBase64(byte[] data)
    {
        var base64 = new byte[Base64.GetMaxEncodedToUtf8Length(data.Length)];
        Base64.EncodeToUtf8(data, base64, out _, out var length);
        var rest = base64.AsSpan(0, length);
        var quoted = new byte[length + (EscapedPlus.Length - 1) * rest.Count((byte)'+') + 2];
        var at = 0;
        quoted[at++] = (byte)'"';
        for (int plus; (plus = rest.IndexOf((byte)'+')) >= 0; rest = rest[(plus + 1)..])
        {
            rest[..plus].CopyTo(quoted.AsSpan(at));
            at += plus;
            EscapedPlus.CopyTo(quoted.AsSpan(at));
            at += EscapedPlus.Length;
        }
        rest.CopyTo(quoted.AsSpan(at));
        quoted[^1] = (byte)'"';
        return quoted;
    }

    private static ReadOnlySpan<byte> EscapedPlus => "\\u002B"u8;

    /// <summary>Renames a file, a directory or anything else under the name.</summary>
    private static void Rename(string from, string to)
    {
        if (FileProbe.KindOf(from) == FileKind.Directory && new DirectoryInfo(from).LinkTarget == null) Directory.Move(from, to);
        else File.Move(from, to);
    }

    private static bool IsPlainName(string name) =>
        !string.IsNullOrEmpty(name) && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0 && name is not ("." or "..");
}
