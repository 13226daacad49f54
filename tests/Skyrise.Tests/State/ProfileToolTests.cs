/*
 * Runs the profile commands Show, Export and Import against real data directories under one
 * temporary root. DataDir seeds a directory with an enciphered profile, a command works on its
 * store.json, and StoreOf opens the store again to see what was kept. Return codes and the two
 * writers, one for output and one for errors, are checked as well as the files. Import is held to
 * all or nothing: it either replaces the profile and leaves a backup, or touches nothing.
 */
using Skyrise.Engine.Platform;
using Skyrise.Game.State;

namespace Skyrise.Tests.State;

public sealed class ProfileToolTests : IDisposable
{
    /// <summary>
    /// Hides the machine's own environment variables, which could otherwise change the cipher texts
    /// and make profiles written with the defaults unreadable.
    /// </summary>
    private static readonly Func<string, string?> NoEnvironment = _ => null;
    private readonly string root = Directory.CreateTempSubdirectory("skyrise-profile-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void Show_prints_the_stored_profile_as_indented_json_with_plain_values()
    {
        var dir = DataDir("a", StateTestGame.StoredTextOf(12.5f, ("Coins", "200.5"), ("Inventory", "{\"Money\":\"ключ\"}")));
        var output = new StringWriter();

        Assert.Equal(ProfileTool.Done, ProfileTool.Show(dir, output, new StringWriter(), NoEnvironment));

        var text = output.ToString();
        Assert.Contains("\"realtimeSinceStartup\": 12.5,", text);
        Assert.Contains("\"Key\": \"Coins\",", text);
        Assert.Contains("\"Value\": \"200.5\"", text);
        Assert.Contains("\"Value\": \"{\\\"Money\\\":\\\"ключ\\\"}\"", text);
    }

    [Fact]
    public void An_exported_save_imports_into_another_data_directory_unchanged()
    {
        var stored = StateTestGame.StoredTextOf(300f, ("Gems", "40"));
        var from = DataDir("from", stored);
        var to = DataDir("to", StateTestGame.StoredTextOf(1f, ("Gems", "1")));
        var file = Path.Combine(root, "save.txt");

        Assert.Equal(ProfileTool.Done, ProfileTool.Export(from, file, new StringWriter(), new StringWriter()));
        // Export copies the stored text character for character, still enciphered.
        Assert.Equal(stored, File.ReadAllText(file));
        Assert.Equal(ProfileTool.Done, ProfileTool.Import(to, file, new StringWriter(), new StringWriter(), NoEnvironment));

        Assert.Equal(stored, StoreOf(to).GetString(GameGPS.StoreEntry));
    }

    [Fact]
    public void Importing_what_show_prints_stores_it_enciphered_and_keeps_the_previous_profile()
    {
        var previous = StateTestGame.StoredTextOf(5f, ("Runes", "1"));
        var dir = DataDir("a", previous);
        var shown = new StringWriter();
        // The JSON comes from a second directory with other values, so a match after the import
        // can't be a leftover of the previous profile.
        ProfileTool.Show(DataDir("b", StateTestGame.StoredTextOf(77f, ("Runes", "900"))), shown, new StringWriter(), NoEnvironment);
        var file = Path.Combine(root, "shown.json");
        File.WriteAllText(file, shown.ToString());
        var output = new StringWriter();

        Assert.Equal(ProfileTool.Done, ProfileTool.Import(dir, file, output, new StringWriter(), NoEnvironment));

        var now = StoredProfile.Read(StoreOf(dir).GetString(GameGPS.StoreEntry), ProfileCipherSettings.Defaults);
        Assert.Equal(77f, now.realtimeSinceStartup);
        Assert.Equal("900", now.items.Single(e => e.Key == "Runes").Value);
        var backup = Assert.Single(Directory.GetFiles(dir, "profile-before-import-*.txt"));
        // The backup holds the old stored text verbatim, in the same form that Export writes and
        // Import accepts.
        Assert.Equal(previous, File.ReadAllText(backup));
        Assert.Contains(backup, output.ToString());
    }

    /// <summary>
    /// Each case fails at a different depth. Plain words are neither cipher text nor JSON; 32 bytes
    /// make whole blocks, so their length gives nothing away; the yesterday case is valid JSON with
    /// a string where a number belongs; the last but one is a well-formed profile that only the
    /// wrong cipher texts make unreadable.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles()
    {
        var good = StateTestGame.StoredTextOf(3f, ("Coins", "1"));
        return new TheoryData<string, string>
        {
            { "garbage", "hello, this is not a save" },
            { "truncated", good[..^8] },
            { "whole blocks of something else", Convert.ToBase64String(new byte[32]) },
            { "broken JSON", "{\"realtimeSinceStartup\": 3, \"items\": [" },
            { "JSON of something else", "{\"realtimeSinceStartup\": \"yesterday\"}" },
            { "enciphered with other texts", StoredProfile.Write(new DataState(), new ProfileCipherSettings("0123456789abcdef", "0123456789abcdef", "0123456789abcdef")) },
            { "empty", "" },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void Import_refuses_a_damaged_file_and_changes_nothing(string kind, string content)
    {
        var dir = DataDir("a", StateTestGame.StoredTextOf(5f, ("Runes", "1")));
        // Taken after DataDir has written the store, so the later comparison covers the import
        // alone, byte for byte.
        var storeBefore = File.ReadAllBytes(Path.Combine(dir, "store.json"));
        var file = Path.Combine(root, "bad.txt");
        File.WriteAllText(file, content);
        var error = new StringWriter();

        Assert.Equal(ProfileTool.Unreadable, ProfileTool.Import(dir, file, new StringWriter(), error, NoEnvironment));

        Assert.Contains("is not a profile, nothing was changed", error.ToString());
        Assert.Equal(storeBefore, File.ReadAllBytes(Path.Combine(dir, "store.json")));
        Assert.Empty(Directory.GetFiles(dir, "profile-before-import-*"));
        // The kind only labels the case in the test list; the discard counts as a use of the
        // parameter.
        _ = kind;
    }

    [Fact]
    public void Show_and_export_say_so_when_nothing_is_stored()
    {
        // The directory is only named, not created, so the commands meet a missing store.
        var dir = Path.Combine(root, "empty");
        var error = new StringWriter();

        Assert.Equal(ProfileTool.NothingStored, ProfileTool.Show(dir, new StringWriter(), error, NoEnvironment));
        Assert.Equal(ProfileTool.NothingStored, ProfileTool.Export(dir, Path.Combine(root, "x.txt"), new StringWriter(), error));
        Assert.Contains("No profile is stored", error.ToString());
        // A failed export must not leave an empty file that could pass for a save.
        Assert.False(File.Exists(Path.Combine(root, "x.txt")));
    }

    private string DataDir(string name, string storedText)
    {
        var dir = Path.Combine(root, name);
        // Nothing here creates the subdirectory, so the tests rely on SetString to create it and
        // to write store.json before it returns.
        StoreOf(dir).SetString(GameGPS.StoreEntry, storedText);
        return dir;
    }

    /// <summary>
    /// Opens a new store on each call, so a test reads back what reached the disk.
    /// </summary>
    private static FileStringStore StoreOf(string dir) => new(Path.Combine(dir, "store.json"), new MemoryLog());
}
