using System.Globalization;
using Skyrise.Engine.Platform;

namespace Skyrise.Game.State;

/// <summary>
/// The profile commands for players and maintainers: show the stored profile as readable JSON, export the
/// stored text as the store holds it (a save to keep or move), and import such a text, or the JSON that
/// show prints, after checking it. Exit codes: 0 done, 1 no profile stored, 2 a file or the stored
/// profile cannot be read or written (for an import: also a value outside the game's ranges). The cipher texts come from the data directory's settings and the
/// environment, as in the game.
/// </summary>
public static class ProfileTool
{
    public const int Done = 0;
    public const int NothingStored = 1;
    public const int Unreadable = 2;

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static int Show(string dataDir, TextWriter output, TextWriter error, Func<string, string?>? environment = null)
    {
        var log = new TextWriterLog(error);
        var store = OpenStore(dataDir, log);
        if (!TryGetStored(store, error, out var stored)) return NothingStored;
        DataState profile;
        try
        {
            profile = StoredProfile.Read(stored, ProfileCipherSettings.Load(dataDir, log, environment));
        }
        catch (FormatException e)
        {
            error.WriteLine($"The profile stored in {store.FilePath} cannot be read: {e.Message}");
            return Unreadable;
        }
        output.WriteLine(StoredProfile.ToJson(profile, indented: true));
        return Done;
    }

    public static int Export(string dataDir, string file, TextWriter output, TextWriter error)
    {
        var store = OpenStore(dataDir, new TextWriterLog(error));
        if (!TryGetStored(store, error, out var stored)) return NothingStored;
        try
        {
            if (IsGameFile(dataDir, file))
            {
                error.WriteLine($"{file} is one of the game's own files; the export would replace it. Choose a file outside the store, its copies, the settings and the cloud folder.");
                return Unreadable;
            }
            File.WriteAllText(file, stored);
        }
        catch (Exception e) when (IsFileError(e))
        {
            error.WriteLine($"{file} cannot be written: {e.Message}");
            return Unreadable;
        }
        output.WriteLine($"Exported the stored profile to {file}.");
        return Done;
    }

    public static int Import(string dataDir, string file, TextWriter output, TextWriter error, Func<string, string?>? environment = null)
    {
        var log = new TextWriterLog(error);
        string text;
        try
        {
            // An export is a few tens of kilobytes; a pipe or a device given by mistake must not stop the tool.
            text = System.Text.Encoding.UTF8.GetString(BoundedRead.AllBytes(file, FileStringStore.LargestFile)).TrimStart('\uFEFF').Trim();
        }
        catch (Exception e) when (IsFileError(e))
        {
            error.WriteLine($"The file \"{file}\" cannot be read: {e.Message}");
            return Unreadable;
        }

        var cipher = ProfileCipherSettings.Load(dataDir, log, environment);
        DataState profile;
        string stored;
        try
        {
            if (text.StartsWith('{'))
            {
                profile = StoredProfile.ParseJson(text);
                stored = StoredProfile.Write(profile, cipher);
            }
            else
            {
                profile = StoredProfile.Read(text, cipher);
                stored = text;
            }
        }
        catch (FormatException e)
        {
            error.WriteLine($"{file} is not a profile, nothing was changed: {e.Message}");
            return Unreadable;
        }
        if ((ProfileRanges.FirstProblem(profile) ?? UnreadableInventory(profile)) is { } problem)
        {
            error.WriteLine($"{file} is not a profile the game can play, nothing was changed: {problem}");
            return Unreadable;
        }

        var store = OpenStore(dataDir, log);
        try
        {
            var previous = store.GetString(GameGPS.StoreEntry, "");
            if (previous.Length > 0)
            {
                var backup = ProfileBackup.Keep(dataDir, "profile-before-import", previous, DateTime.UtcNow);
                output.WriteLine($"The previous profile was kept in {backup}.");
            }
            store.SetString(GameGPS.StoreEntry, stored);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"The profile could not be stored in {store.FilePath}: {e.Message}");
            return Unreadable;
        }
        var seconds = profile.realtimeSinceStartup.ToString("0.#", Invariant);
        output.WriteLine($"Imported {profile.items.Count.ToString(Invariant)} keys ({seconds} s played) into {store.FilePath}.");
        BringCloudCopyAlong(dataDir, stored, profile, cipher, output, error, log);
        return Done;
    }

    /// <summary>
    /// At start-up a cloud copy with more play time replaces the live profile, which would undo the import:
    /// the cloud copy becomes the imported profile too, after its own file is kept beside the store. False,
    /// after saying so, when that could not be done: the import then stands only until a longer cloud copy wins.
    /// </summary>
    private static bool BringCloudCopyAlong(string dataDir, string stored, DataState imported, ProfileCipherSettings cipher, TextWriter output, TextWriter error, ILog log)
    {
        var folder = Path.Combine(dataDir, "cloud");
        if (!Directory.Exists(folder)) return true;
        var cloud = new LocalSavedGamesService(folder, log);
        var main = cloud.PathOf(GameGPS.CloudSaveName);
        try
        {
            // Opening settles conflicting copies first, so the file kept is the one the game would have played.
            if (!cloud.SignIn(true) || !cloud.TryOpen(GameGPS.CloudSaveName, out var game, bytes => GameGPS.CloudDataDecodes(bytes, cipher)))
            {
                error.WriteLine($"The cloud copy in {folder} cannot be opened; at the next start it may replace the imported profile.");
                return false;
            }
            if (File.Exists(main))
            {
                var kept = ProfileBackup.Keep(dataDir, "cloud-before-import", File.ReadAllText(main), DateTime.UtcNow);
                output.WriteLine($"The cloud copy ({game.PlayedTime.TotalSeconds.ToString("0.#", Invariant)} s played) was kept in {kept}.");
            }
            var description = GameGPS.CloudDescriptionPrefix + DateTime.Now.ToString(Invariant);
            if (!cloud.Commit(GameGPS.CloudSaveName, CloudCopyBytes.ToByteArray(stored), TimeSpan.FromSeconds(imported.realtimeSinceStartup), description))
            {
                error.WriteLine($"The cloud copy {main} could not be replaced; at the next start it may replace the imported profile.");
                return false;
            }
        }
        catch (Exception e) when (IsFileError(e))
        {
            error.WriteLine($"The cloud copy in {folder} could not be kept and replaced ({e.Message}); at the next start it may replace the imported profile.");
            return false;
        }
        output.WriteLine($"The cloud copy {main} now holds the imported profile too, so the next start plays it.");
        return true;
    }

    /// <summary>The inventory record is the one value the game parses as a whole; one it cannot read at all is refused here.</summary>
    private static string? UnreadableInventory(DataState profile)
    {
        var record = profile.items.FirstOrDefault(e => e.Key == ProfileKeys.Inventory);
        if (record == null) return null;
        return Items.InventoryRecord.Read(record.Value).IsWhole ? null : "its inventory record is not a JSON object.";
    }

    /// <summary>The store and its copies, the settings and the cloud folder: an export over one of them destroys what it came from.</summary>
    private static bool IsGameFile(string dataDir, string file)
    {
        var comparison = OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase;
        var data = Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataDir));
        var full = Path.GetFullPath(file);
        if (full.StartsWith(Path.Combine(data, "cloud") + Path.DirectorySeparatorChar, comparison)) return true;
        var name = Path.GetFileName(full);
        return string.Equals(Path.GetDirectoryName(full), data, comparison)
            && (name.StartsWith(SkyriseGame.StoreFileName, comparison) || string.Equals(name, ProfileCipherSettings.SettingsFileName, comparison));
    }

    private static bool IsFileError(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or System.Security.SecurityException;

    private static FileStringStore OpenStore(string dataDir, ILog log) =>
        new(Path.Combine(dataDir, SkyriseGame.StoreFileName), log);

    private static bool TryGetStored(FileStringStore store, TextWriter error, out string stored)
    {
        stored = store.GetString(GameGPS.StoreEntry, "");
        if (stored.Length > 0) return true;
        error.WriteLine($"No profile is stored in {store.FilePath}.");
        return false;
    }
}
