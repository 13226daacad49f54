/*
 * Damages the files that hold a player's progress, starts the game or a store again on the same
 * directory, and checks what was loaded and what was kept aside. Game stands in for a program
 * start: it resets the static state and builds an engine on the test's directory, so it has to
 * come before GameGPS.Initialize, which loads, and GameGPS.Save, which writes both the store and
 * the cloud copy. Calling Game a second time plays the next start over whatever the disk then
 * holds. Other tests use FileStringStore, LocalSavedGamesService or ProfileTool directly, either
 * to prepare files or to read the result without going through the game. Gem counts differ between
 * copies so that the number loaded tells which copy won.
 */
using System.Text;
using Skyrise.Engine;
using Skyrise.Engine.Platform;
using Skyrise.Engine.Scenes;
using Skyrise.Game;
using Skyrise.Game.Engagement;
using Skyrise.Game.State;
using Skyrise.Tests.State;

namespace Skyrise.Tests.Reliability;

/// <summary>
/// Damaged saves on a real disk: the store, its previous copy, the profile inside them and the cloud copy.
/// What the game could not read is kept aside under a name of its own, and the next save overwrites
/// nothing that was not kept.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class StoreRecoveryTests : IDisposable
{
    private readonly TempDirectory dir = new();

    public void Dispose() => dir.Dispose();

    private string StorePath => dir.File("store.json");
    /// <summary>
    /// The engine is given only the data directory, so this path has to match where the game itself
    /// puts its cloud folder and file.
    /// </summary>
    private string CloudFile => Path.Combine(dir.Path, "cloud", "profile.save");

    /// <summary>
    /// Two saves are needed: the second moves "first" into the previous copy. Damaging the store
    /// then loses "second", and "first" is the best that can be restored.
    /// </summary>
    [Fact]
    public void A_damaged_store_restored_from_its_previous_copy_is_put_back_on_the_disk_at_once()
    {
        var store = new FileStringStore(StorePath, new MemoryLog());
        store.SetString("profile", "first");
        store.SetString("profile", "second");
        File.WriteAllText(StorePath, "{ damaged");

        // A run that opens the store and ends (the profile tool does just that), then the next start.
        var opened = new FileStringStore(StorePath, new MemoryLog());
        // If the first opening had restored the value only in memory, this one would meet the
        // damaged file again. The single file kept aside shows that it found a good store.
        var next = new FileStringStore(StorePath, new MemoryLog());

        Assert.Equal("first", opened.GetString("profile"));
        Assert.Equal("first", next.GetString("profile"));
        Assert.Equal("{ damaged", File.ReadAllText(Assert.Single(Directory.GetFiles(dir.Path, "store.json.damaged-*"))));
    }

    /// <summary>
    /// Most of these rows are valid JSON, so a successful parse is not enough: the root has to be
    /// an object and its values have to be texts.
    /// </summary>
    [Theory]
    [InlineData("{\"profile\": null}")]
    [InlineData("{\"profile\": 42}")]
    [InlineData("[\"profile\"]")]
    [InlineData("null")]
    [InlineData("")]
    public void A_store_that_is_not_an_object_of_texts_is_moved_aside_and_its_previous_copy_taken(string damaged)
    {
        var store = new FileStringStore(StorePath, new MemoryLog());
        store.SetString("profile", "good");
        // This save exists to push the state with "profile" into the previous copy. Without it
        // there would be nothing to fall back on, and the value "x" itself is lost with the
        // damage.
        store.SetString("other", "x");
        File.WriteAllText(StorePath, damaged);
        var log = new MemoryLog();

        var reopened = new FileStringStore(StorePath, log);

        Assert.Equal("good", reopened.GetString("profile"));
        Assert.Equal(damaged, File.ReadAllText(Assert.Single(Directory.GetFiles(dir.Path, "store.json.damaged-*"))));
        Assert.Contains(log.Lines, l => l.StartsWith("warn:", StringComparison.Ordinal) && l.Contains("damaged-", StringComparison.Ordinal));
    }

    [Fact]
    public void A_damaged_previous_copy_is_kept_aside_too_when_the_store_is_damaged()
    {
        // Both files are written by hand, so no readable copy exists and the store has to start
        // empty.
        File.WriteAllText(StorePath, "{ one");
        File.WriteAllText(StorePath + ".bak", "{ two");

        var store = new FileStringStore(StorePath, new MemoryLog());
        // The save comes before the checks because writing is what could overwrite a damaged file
        // that had not been kept.
        store.SetString("profile", "new");

        Assert.Equal(2, store.SetAsidePaths.Count);
        // Sorting the contents makes the check independent of which file was set aside first.
        Assert.Equal(["{ one", "{ two"], store.SetAsidePaths.Select(File.ReadAllText).Order());
    }

    /// <summary>
    /// Apart from the garbage, the rows are enciphered with the default settings, so they decipher
    /// properly and fail only on the play time. They hold 9 gems against the good profile's 1, so a
    /// profile accepted by mistake would show.
    /// </summary>
    public static TheoryData<string, string> UnreadableProfiles => new()
    {
        { "garbage", "%%% not a profile" },
        { "play time not a number", Encipher("{\"realtimeSinceStartup\":NaN,\"items\":[{\"Key\":\"Gems\",\"Value\":\"9\"}]}") },
        { "play time infinite", Encipher("{\"realtimeSinceStartup\":\"Infinity\",\"items\":[{\"Key\":\"Gems\",\"Value\":\"9\"}]}") },
        { "play time past any clock", Encipher("{\"realtimeSinceStartup\":1E+30,\"items\":[{\"Key\":\"Gems\",\"Value\":\"9\"}]}") },
        { "play time negative", Encipher("{\"realtimeSinceStartup\":-5,\"items\":[{\"Key\":\"Gems\",\"Value\":\"9\"}]}") },
    };

    [Theory]
    [MemberData(nameof(UnreadableProfiles))]
    public void An_unreadable_profile_in_a_readable_store_is_kept_aside_and_the_previous_copy_loaded(string kind, string unreadable)
    {
        var first = Game(realTime: 10);
        GameGPS.Initialize(true, null, null);
        GameGPS.SetInt(ProfileKeys.Gems, 1);
        GameGPS.Save();
        // Writes past GameGPS straight into the store, which moves the good save into the previous
        // copy. The store file stays valid, so the recovery has to start from the profile inside
        // it.
        first.Store.SetString(GameGPS.StoreEntry, unreadable);

        var second = Game(realTime: 5);
        GameGPS.Initialize(true, null, null);
        // Saving before the checks shows that the kept text and the recovered gems survive the
        // next write.
        GameGPS.Save();

        Assert.True(1 == GameGPS.GetInt(ProfileKeys.Gems), kind);
        Assert.True(float.IsFinite(GameGPS.data.realtimeSinceStartup));
        Assert.Equal(unreadable, File.ReadAllText(Assert.Single(Directory.GetFiles(dir.Path, "profile-unreadable-*.txt"))));
        // The first game's save also left a cloud copy with 1 gem, so the gem count cannot tell
        // the two sources apart. The log line can.
        Assert.Contains(second.Log.Lines, l => l.Contains("previous copy", StringComparison.Ordinal));
    }

    [Fact]
    public void When_neither_copy_of_the_store_holds_a_readable_profile_the_cloud_copy_is_taken()
    {
        Game(realTime: 10);
        GameGPS.Initialize(true, null, null);
        GameGPS.SetInt(ProfileKeys.Gems, 7);
        GameGPS.Save();
        var store = new FileStringStore(StorePath, new MemoryLog());
        store.SetString(GameGPS.StoreEntry, "%%% one");
        // The second write moves "%%% one" into the previous copy, so both copies in the store are
        // unreadable and only the cloud still has the 7 gems.
        store.SetString(GameGPS.StoreEntry, "%%% two");

        var game = Game(realTime: 1);
        GameGPS.Initialize(true, null, null);

        Assert.Equal(7, GameGPS.GetInt(ProfileKeys.Gems));
        Assert.Contains(game.Log.Lines, l => l.Contains("cloud copy", StringComparison.Ordinal));
    }

    public static TheoryData<string> DamagedCloudFiles() => new() { "one byte added to the data", "cut short", "one byte added after the end" };

    [Theory]
    [MemberData(nameof(DamagedCloudFiles))]
    public void A_damaged_cloud_copy_is_renamed_aside_never_overwritten_and_the_next_save_commits_afresh(string damage)
    {
        Game(realTime: 5000);
        GameGPS.Initialize(true, null, null);
        GameGPS.SetInt(ProfileKeys.Gems, 1);
        GameGPS.Save();
        var good = File.ReadAllText(CloudFile);
        // The first kind inserts four characters, which keeps the Base64 length a multiple of
        // four, so the file still parses and the damage shows only in the data. It relies on the
        // exact spacing of the written file: if nothing matched, the copy would stay good and no
        // file would be renamed. The other two break the JSON itself.
        var damaged = damage switch
        {
            "one byte added to the data" => good.Replace("\"data\": \"", "\"data\": \"AAAA", StringComparison.Ordinal),
            "cut short" => good[..(good.Length / 2)],
            _ => good + "x",
        };
        File.WriteAllText(CloudFile, damaged);

        Game(realTime: 1);
        GameGPS.Initialize(true, null, null);
        GameGPS.SetInt(ProfileKeys.Gems, 2);
        GameGPS.Save();

        // The damaged copy has to be there in full under a new name, and only once, even though a
        // save followed.
        var kept = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(CloudFile)!, "profile.save.unreadable-*"));
        Assert.Equal(damaged, File.ReadAllText(kept));
        // A separate service reads the folder, so the check sees what was committed to the disk
        // and not what the game holds in memory. The value 2 can come only from the second game,
        // as the first saved 1.
        var service = new LocalSavedGamesService(Path.GetDirectoryName(CloudFile)!, new MemoryLog());
        service.SignIn(true);
        Assert.True(service.TryOpen(GameGPS.CloudSaveName, out var now));
        var profile = StoredProfile.Read(CloudCopyBytes.ToSource(now.Data), ProfileCipherSettings.Defaults);
        Assert.Equal("2", profile.items.Single(e => e.Key == ProfileKeys.Gems).Value);
    }

    /// <summary>
    /// A TimeSpan ends at about 922337203685.48 seconds, so 922337203686 is the first whole second
    /// that overflows it, while 1e300 is far past. The other rows fail on the JSON members or on
    /// the Base64.
    /// </summary>
    public static TheoryData<string, string> OddCloudFiles() => new()
    {
        { "played time past any clock", "{\"name\":\"profile\",\"playedTimeSeconds\":1e300,\"description\":\"\",\"data\":\"\"}" },
        { "played time just past a TimeSpan", "{\"name\":\"profile\",\"playedTimeSeconds\":922337203686,\"description\":\"\",\"data\":\"\"}" },
        { "a key given twice", "{\"name\":\"profile\",\"playedTimeSeconds\":1,\"playedTimeSeconds\":2,\"description\":\"\",\"data\":\"\"}" },
        { "data not Base64", "{\"name\":\"profile\",\"playedTimeSeconds\":1,\"description\":\"\",\"data\":\"%%\"}" },
        { "members of the wrong kind", "{\"name\":1,\"playedTimeSeconds\":\"long\",\"description\":[],\"data\":{}}" },
    };

    [Theory]
    [MemberData(nameof(OddCloudFiles))]
    public void A_cloud_file_or_a_conflicting_copy_that_does_not_read_never_stops_the_game(string kind, string text)
    {
        var folder = Path.Combine(dir.Path, "cloud");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "profile.sync-conflict-1.save"), text);
        File.WriteAllText(Path.Combine(folder, "profile.save"), text);
        var service = new LocalSavedGamesService(folder, new MemoryLog());
        service.SignIn(true);

        // The first opening meets the unreadable main file, renames it and reports failure. The
        // second then finds the name free and opens an empty game, so the damage costs one
        // attempt.
        var first = service.TryOpen("profile", out _);
        var second = service.TryOpen("profile", out var game);

        Assert.False(first, kind);
        Assert.True(second);
        Assert.Empty(game!.Data);
        Assert.Single(Directory.GetFiles(folder, "profile.save.unreadable-*"));
        // Only the main file is renamed. The conflicting copy has to stay under its own name even
        // though its text is just as unreadable.
        Assert.True(File.Exists(Path.Combine(folder, "profile.sync-conflict-1.save")));
    }

    /// <summary>
    /// Beside a good main cloud copy that has more play time than the local profile, a conflicting copy
    /// claims still more: one that decodes wins, one that does not never does; the main copy's bytes
    /// stay in the folder either way.
    /// </summary>
    [Theory]
    [InlineData("decodes", 3)]
    [InlineData("data that does not decode", 2)]
    [InlineData("no data", 2)]
    public void A_conflicting_copy_wins_only_when_it_decodes_and_the_main_copy_is_kept_either_way(string conflict, int gemsPlayed)
    {
        var folder = Path.GetDirectoryName(CloudFile)!;
        // The three copies are told apart by play time and gems: local 100 seconds with 1 gem,
        // main cloud copy 500 with 2, conflicting copy 9000 with 3.
        new FileStringStore(StorePath, new MemoryLog()).SetString(GameGPS.StoreEntry, StateTestGame.StoredTextOf(100, (ProfileKeys.Gems, "1")));
        var main = new LocalSavedGamesService(folder, new MemoryLog());
        main.SignIn(true);
        main.Commit(GameGPS.CloudSaveName, CloudCopyBytes.ToByteArray(StateTestGame.StoredTextOf(500, (ProfileKeys.Gems, "2"))), TimeSpan.FromSeconds(500), "Saved at: then");
        var mainBytes = File.ReadAllBytes(CloudFile);
        // The last kind is valid Base64 around text that is no profile, so it can be refused only
        // by trying to decode the profile. In both bad cases the claimed 9000 seconds must not
        // count.
        var conflictData = conflict switch
        {
            "decodes" => CloudCopyBytes.ToByteArray(StateTestGame.StoredTextOf(9000, (ProfileKeys.Gems, "3"))),
            "no data" => [],
            _ => CloudCopyBytes.ToByteArray("not a profile at all"),
        };
        var conflicted = Path.Combine(folder, "profile (conflicted copy).save");
        File.WriteAllText(conflicted, "{\"name\":\"profile\",\"playedTimeSeconds\":9000,\"description\":\"\",\"data\":\"" + Convert.ToBase64String(conflictData) + "\"}");
        var conflictBytes = File.ReadAllBytes(conflicted);

        Game(realTime: 1);
        GameGPS.Initialize(true, null, null);

        Assert.Equal(gemsPlayed, GameGPS.GetInt(ProfileKeys.Gems));
        // Compares contents and not names, because resolving the conflict may rename or move
        // either file. The losing copy's bytes have to remain as well as the winner's.
        var everyFile = Directory.GetFiles(folder).Select(File.ReadAllBytes).ToList();
        Assert.Contains(everyFile, b => b.SequenceEqual(mainBytes));
        Assert.Contains(everyFile, b => b.SequenceEqual(conflictBytes));
    }

    [Fact]
    public void An_imported_older_backup_is_what_the_next_start_plays_and_the_longer_cloud_copy_is_kept()
    {
        var folder = Path.GetDirectoryName(CloudFile)!;
        // The backup made below has the least play time, 50 seconds against 100 in the store and
        // 5000 in the cloud. Choosing by play time alone would bring the cloud's 2 gems back and
        // undo the import.
        new FileStringStore(StorePath, new MemoryLog()).SetString(GameGPS.StoreEntry, StateTestGame.StoredTextOf(100, (ProfileKeys.Gems, "1")));
        var cloud = new LocalSavedGamesService(folder, new MemoryLog());
        cloud.SignIn(true);
        cloud.Commit(GameGPS.CloudSaveName, CloudCopyBytes.ToByteArray(StateTestGame.StoredTextOf(5000, (ProfileKeys.Gems, "2"))), TimeSpan.FromSeconds(5000), "Saved at: then");
        var cloudBefore = File.ReadAllText(CloudFile);
        var backup = dir.File("backup.txt");
        File.WriteAllText(backup, StateTestGame.StoredTextOf(50, (ProfileKeys.Gems, "3")));
        var output = new StringWriter();

        Assert.Equal(ProfileTool.Done, ProfileTool.Import(dir.Path, backup, output, TextWriter.Null, _ => null));
        Game(realTime: 1);
        GameGPS.Initialize(true, null, null);

        Assert.Equal(3, GameGPS.GetInt(ProfileKeys.Gems));
        // The kept cloud copy lies in the data directory, outside the cloud folder, with its text
        // unchanged.
        Assert.Equal(cloudBefore, File.ReadAllText(Assert.Single(Directory.GetFiles(dir.Path, "cloud-before-import-*.txt"))));
        Assert.Contains("cloud copy", output.ToString(), StringComparison.Ordinal);
    }

    /// <summary>Things that are not the store's files under the store's names: each is set aside and the saves go on, within seconds.</summary>
    [Theory]
    [InlineData("store.json", "directory")]
    [InlineData("store.json", "pipe")]
    [InlineData("store.json", "link to an endless file")]
    [InlineData("store.json", "file past any profile's size")]
    [InlineData("store.json.bak", "directory")]
    [InlineData("store.json.bak", "pipe")]
    [InlineData("store.json.bak", "link to an endless file")]
    [InlineData("store.json.tmp", "directory")]
    [InlineData("store.json.tmp", "pipe")]
    [InlineData("store.json.old", "directory")]
    [InlineData("store.json.old", "pipe")]
    public async Task An_odd_entry_under_a_name_of_the_store_is_set_aside_and_the_saves_go_on(string name, string kind)
    {
        // Two saves leave both a store and a previous copy, so whichever name is replaced below, a
        // good value remains in the other.
        var store = new FileStringStore(StorePath, new MemoryLog());
        store.SetString("profile", "first");
        store.SetString("profile", "second");
        var odd = dir.File(name);
        // The name has to be free first, since neither a pipe nor a link can be created over an
        // existing file.
        if (File.Exists(odd)) File.Delete(odd);
        MakeOdd(odd, kind);

        // Opening a pipe that has no writer blocks, and reading an endless file does not finish.
        // On a task of its own, such a hang becomes a timeout and a failed test.
        var saved = Task.Run(() =>
        {
            var opened = new FileStringStore(StorePath, new MemoryLog());
            opened.SetString("after", "x");
            return opened;
        });

        await saved.WaitAsync(TimeSpan.FromSeconds(20));
        var reopened = new FileStringStore(StorePath, new MemoryLog());
        Assert.Equal("x", reopened.GetString("after"));
        // An odd store.json leaves the previous copy, "first". An odd entry under another name
        // leaves the store itself, "second".
        Assert.Contains(reopened.GetString("profile"), new[] { "first", "second" });
        // Looks at all entries and not only files, because a directory set aside is still a
        // directory. The filter leaves out the store's other files, which match the pattern when
        // the name is store.json.
        Assert.Single(Directory.GetFileSystemEntries(dir.Path, name + ".*"), p => p.Contains(".damaged-", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("profile.save", "directory")]
    [InlineData("profile.save", "pipe")]
    [InlineData("profile.save", "link to an endless file")]
    [InlineData("profile.save", "file past any profile's size")]
    [InlineData("profile (conflicted copy).save", "pipe")]
    [InlineData("profile.save.tmp", "directory")]
    public async Task An_odd_entry_in_the_cloud_folder_is_set_aside_and_the_cloud_copy_is_saved(string name, string kind)
    {
        var folder = Path.GetDirectoryName(CloudFile)!;
        Directory.CreateDirectory(folder);
        MakeOdd(Path.Combine(folder, name), kind);

        // The timeout ends only the waiting: a blocked task would go on in the background, still
        // holding the static game state.
        await Task.Run(() =>
        {
            Game(realTime: 5);
            GameGPS.Initialize(true, null, null);
            GameGPS.SetInt(ProfileKeys.Gems, 4);
            GameGPS.Save();
            // The second save commits over the result of the first, so the folder has to be in
            // working order again and not merely usable once.
            GameGPS.Save();
        }).WaitAsync(TimeSpan.FromSeconds(20));

        var service = new LocalSavedGamesService(folder, new MemoryLog());
        service.SignIn(true);
        Assert.True(service.TryOpen(GameGPS.CloudSaveName, out var game, GameGPS.CloudDataDecodes));
        Assert.Equal("4", StoredProfile.Read(CloudCopyBytes.ToSource(game.Data), ProfileCipherSettings.Defaults).items.Single(e => e.Key == ProfileKeys.Gems).Value);
    }

    /// <summary>The other files read from outside: the settings at every start and the file given to an import.</summary>
    [Theory]
    [InlineData("pipe")]
    [InlineData("link to an endless file")]
    [InlineData("file past any profile's size")]
    public async Task Settings_and_an_import_that_are_not_regular_files_are_refused_within_seconds(string kind)
    {
        // The loaders are given the folder and find the settings file in it. The import gets its
        // path directly and a separate data folder as its target.
        MakeOdd(dir.File("settings.json"), kind);
        var import = dir.File("import.txt");
        MakeOdd(import, kind);

        var read = Task.Run(() =>
        {
            var error = new StringWriter();
            var cipher = ProfileCipherSettings.Load(dir.Path, new MemoryLog(), _ => null);
            Skyrise.LaunchSettings.Load(dir.Path, error);
            return (cipher, ProfileTool.Import(dir.File("data"), import, TextWriter.Null, error, _ => null));
        });

        var (cipher, exit) = await read.WaitAsync(TimeSpan.FromSeconds(20));
        // Refused settings leave the default cipher in force, while a refused import is reported
        // by its exit code.
        Assert.Equal(ProfileCipherSettings.DefaultPassword, cipher.Password);
        Assert.Equal(ProfileTool.Unreadable, exit);
    }

    /// <summary>
    /// Creates something other than a normal save file at the path. The name must be free, except
    /// in the last case, which overwrites a file.
    /// </summary>
    private static void MakeOdd(string path, string kind)
    {
        switch (kind)
        {
            case "directory":
                // The inner folder keeps the directory from being empty, so a plain non-recursive
                // delete cannot clear it away.
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case "pipe":
                // 0x1B6 is octal 666, read and write for everyone, before the process's umask
                // takes its share.
                Assert.Equal(0, MakeFifo(path, 0x1B6));
                break;
            case "link to an endless file":
                // The device gives zero bytes without end, so a reader that waits for the end of
                // the file would fill the memory.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                // Sets the length to 6 × 2^30, or 6442450944 bytes, without writing any, so on a
                // file system with sparse files it takes hardly any space. The L matters: as an
                // int the shift would overflow to a negative length.
                using (var sparse = new FileStream(path, FileMode.Create)) sparse.SetLength(6L << 30);
                break;
        }
    }

    /// <summary>
    /// The C function returns 0 on success, which the caller asserts. It exists on Unix systems
    /// only, so the pipe cases need one.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([System.Runtime.InteropServices.MarshalAs(System.Runtime.InteropServices.UnmanagedType.LPUTF8Str)] string path, uint mode);

    [Fact]
    public void A_clock_that_is_not_a_number_neither_stops_a_save_nor_reaches_the_stored_play_time()
    {
        Game(realTime: double.NaN);
        GameGPS.Initialize(true, null, null);
        GameGPS.Save();

        // Reads the profile from the disk through a new store, since the value in memory would not
        // show what was written.
        Assert.Equal(0f, StoredProfile.Read(new FileStringStore(StorePath, new MemoryLog()).GetString(GameGPS.StoreEntry), ProfileCipherSettings.Defaults).realtimeSinceStartup);
    }

    /// <summary>
    /// A counter that is not finite starts again from zero, so NaN and 5 give 5. Seconds that are
    /// not finite or are negative add nothing. The sum is capped: 9.9e9 plus 1e9 would be 1.09e10
    /// and becomes 1e10.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 5d, 5f)]
    [InlineData(100f, double.NaN, 100f)]
    [InlineData(100f, double.PositiveInfinity, 100f)]
    [InlineData(100f, -5d, 100f)]
    [InlineData(float.PositiveInfinity, 1d, 1f)]
    [InlineData(9.9e9f, 1e9d, 1e10f)]
    [InlineData(100f, 10.5d, 110.5f)]
    public void The_play_time_rises_only_by_a_number_of_seconds_and_stays_within_range(float counter, double seconds, float expected)
    {
        Assert.Equal(expected, GameGPS.RaisedPlayTime(counter, seconds));
    }

    /// <summary>A game on the test's data directory: the file store, the cloud folder, a fixed real-time clock.</summary>
    private TestGame Game(double realTime)
    {
        // Has to come before the rest: it clears what the previous game left in static fields, so
        // that the next load can only come from the disk. The two static settings below are
        // therefore set after it.
        StaticState.ResetAll();
        ProfileCipherSettings.Current = ProfileCipherSettings.Defaults;
        TutorialScript.isTutOver = true;
        var log = new MemoryLog();
        var store = new FileStringStore(StorePath, log);
        // Both clocks are fixed, so the play time a test produces depends on the realTime it
        // passes and not on how long the test takes.
        var engine = new GameEngine(new SceneCatalogue(), new EngineOptions
        {
            Store = store,
            Log = log,
            Clock = new ManualClock(1_700_000_000),
            RealTimeSource = () => realTime,
            DataDirectory = dir.Path,
        });
        return new TestGame(engine, store, log);
    }

    /// <summary>
    /// Hands out the store and the log beside the engine, so that a test can write entries behind
    /// GameGPS and read which recovery was logged.
    /// </summary>
    private sealed record TestGame(GameEngine Engine, FileStringStore Store, MemoryLog Log);

    /// <summary>
    /// Uses the same default password, salt and vector that Game puts in force, so the game can
    /// decipher the text and gets as far as its contents.
    /// </summary>
    private static string Encipher(string json) => AES.Encrypt(
        Encoding.UTF8.GetBytes(json), ProfileCipherSettings.DefaultPassword, ProfileCipherSettings.DefaultSaltKey, ProfileCipherSettings.DefaultVIKey);
}
