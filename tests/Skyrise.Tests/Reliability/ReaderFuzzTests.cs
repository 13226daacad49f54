/*
 * Feeds mutated copies of valid and awkward inputs to the readers of stores, profiles, inventory
 * records, cloud copies, imports, settings, scripts and command lines. Each test gives seed inputs
 * to Mutations, then passes Fuzz a body and a number of cases; the body runs one reader and
 * asserts on the result and on what was left in the store, folder or log. The cases of one test
 * share a temporary folder and the static state of GameGPS, so bodies build a new game or reset
 * their files first, and rely on one case ending before the next begins.
 */
using System.Text;
using CsCheck;
using Skyrise.Engine.Automation;
using Skyrise.Engine.Platform;
using Skyrise.Game.Items;
using Skyrise.Game.State;
using Skyrise.Tests.Items;
using Skyrise.Tests.State;

namespace Skyrise.Tests.Reliability;

/// <summary>
/// Every reader of outside data fed damaged and random inputs (seeded, a bounded number each): no
/// exception escapes but the reader's own documented one, and whenever something could not be taken,
/// a copy of it is kept.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class ReaderFuzzTests : IDisposable
{
    private const string StorePath = "/data/store.json";
    /// <summary>
    /// Goes only into the settings seed. The test there searches the output for a fragment from the
    /// middle of this text, so the two literals must change together.
    /// </summary>
    private const string Secret = "Zq5&yTk8%Db1*Gs6";
    /// <summary>
    /// xUnit makes a new instance for each test method, so tests never share this folder, but all
    /// the cases within one test do.
    /// </summary>
    private readonly TempDirectory dir = new();

    public void Dispose() => dir.Dispose();

    /// <summary>
    /// The Inventory value is itself JSON held in a string, so its quotes are escaped twice and a
    /// mutation can break either the outer or the inner document.
    /// </summary>
    private static string GoodProfileJson =>
        "{\"realtimeSinceStartup\":120.5,\"items\":[{\"Key\":\"Coins\",\"Value\":\"1.234568E+07\"},{\"Key\":\"Gems\",\"Value\":\"40\"},"
        + "{\"Key\":\"Inventory\",\"Value\":\"{\\\"items\\\":[],\\\"Field\\\":[],\\\"Money\\\":\\\"10000\\\"}\"},{\"Key\":\"curScene\",\"Value\":\"3\"}]}";

    /// <summary>
    /// Uses the default cipher settings, the same ones Readable passes to StoredProfile.Read; with
    /// others, every seed would already be unreadable before any damage.
    /// </summary>
    private static string Encipher(string json) => AES.Encrypt(
        Encoding.UTF8.GetBytes(json), ProfileCipherSettings.DefaultPassword, ProfileCipherSettings.DefaultSaltKey, ProfileCipherSettings.DefaultVIKey);

    /// <summary>
    /// Puts the damaged bytes under the main name and a good backup beside it, then forces one
    /// save, which must neither throw nor lose the damaged bytes.
    /// </summary>
    [Fact]
    public void The_store_file()
    {
        // The Cyrillic value takes two bytes per letter in UTF-8, so byte damage can also split a
        // character.
        var good = Encoding.UTF8.GetBytes("{\n  \"profile\": \"" + Encipher(GoodProfileJson) + "\",\n  \"other\": \"ключ\"\n}");
        // Apart from the empty file these are all valid JSON, but of the wrong shape: a value that
        // is not a string, or a root that is not an object.
        string[] crashed = ["{\"profile\": null}", "{\"profile\": 1}", "[]", "null", ""];
        // Now and then something that is not a file stands under one of the store's names.
        string[] names = [StorePath, StorePath + ".bak", StorePath + ".tmp", StorePath + ".old"];
        // Weights of 3 to 1 leave about 300 of the 400 cases without an odd entry; the rest pick
        // one of the four names and one of two kinds evenly.
        var odd = Gen.Frequency((3, Gen.Const((Name: (string?)null, Kind: FileKind.Missing))),
            (1, Gen.Select(Gen.Int[0, names.Length - 1], Gen.Bool.Select(d => d ? FileKind.Directory : FileKind.Other), (n, k) => ((string?)names[n], k))));
        Gen.Select(Mutations.Bytes([good, .. crashed.Select(Encoding.UTF8.GetBytes)]), odd).Fuzz(input =>
        {
            var (bytes, (oddName, oddKind)) = input;
            var disk = new CrashingFileSystem();
            disk.Put(StorePath, bytes);
            disk.Put(StorePath + ".bak", good);
            if (oddName != null) disk.PutOdd(oddName, oddKind);

            var store = new FileStringStore(StorePath, new MemoryLog(), disk);
            // This write makes the store rotate its files, which is what moves an accepted main
            // file to .bak for the check below.
            store.SetString("after", "x");

            // The odd entry was renamed aside whole; the file was taken as it is, or renamed aside whole.
            if (oddName != null) Assert.Contains(store.SetAsidePaths, p => disk.Kind(p) == oddKind);
            // With an odd entry under the store's own name, the damaged bytes are not expected to
            // survive, so only the check above applies.
            if (oddName != StorePath)
            {
                // No regular file set aside means the store accepted the bytes, and the save
                // renamed them to .bak. Otherwise the first regular file set aside must hold them
                // unchanged; filtering by kind skips the odd entry.
                if (!store.SetAsidePaths.Any(p => disk.Kind(p) == FileKind.Regular)) Assert.Equal(bytes, disk.Bytes(StorePath + ".bak"));
                else Assert.Equal(bytes, disk.Bytes(store.SetAsidePaths.First(p => disk.Kind(p) == FileKind.Regular)));
            }
            // A second store on the same disk has to read the value back, so the save really
            // landed and did not just stay in memory.
            Assert.Equal("x", new FileStringStore(StorePath, new MemoryLog(), disk).GetString("after"));
        }, 400);
    }

    [Fact]
    public void The_profile_text_inside_the_store()
    {
        // A number given as the text NaN, a number just under the largest float (about
        // 3.4028E+38), and an item whose key is null.
        string[] crashed =
        [
            "{\"realtimeSinceStartup\":\"NaN\",\"items\":[]}",
            "{\"realtimeSinceStartup\":3.4E+38,\"items\":[]}",
            "{\"realtimeSinceStartup\":1,\"items\":[{\"Key\":null,\"Value\":\"1\"}]}",
        ];
        // Damage done before enciphering still deciphers and so reaches the JSON reader; damage
        // done to the cipher text, as in the next generator, tests the deciphering itself.
        var plain = Mutations.Text([GoodProfileJson, .. crashed]).Select(Encipher);
        var cipher = Mutations.Text(Encipher(GoodProfileJson));
        Gen.OneOf(plain, cipher).Fuzz(text =>
        {
            var store = new MemoryStringStore();
            store.SetString(GameGPS.StoreEntry, text);
            var game = new StateTestGame(store: store) { RealTime = 3 };
            StateTestGame.AllowSaves();

            // The text must be in the store before this call reads it. The save after it is when
            // an unreadable profile could be lost.
            GameGPS.Initialize(true, null, null);
            GameGPS.Save();

            Assert.True(float.IsFinite(GameGPS.data.realtimeSinceStartup));
            // Empty text is exempt, as there is nothing to keep a copy of.
            if (text.Length > 0 && !Readable(text)) Assert.Equal(text, store.GetString(GameGPS.UnreadableStoreEntry));
            _ = game;
        }, 300);
    }

    /// <summary>
    /// Decides which texts must have been kept, using the real reader. Only FormatException counts
    /// as unreadable; any other exception escapes and fails the test.
    /// </summary>
    private static bool Readable(string text)
    {
        try
        {
            StoredProfile.Read(text, ProfileCipherSettings.Defaults);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    private const string Stack = "{\"Item\":\"key_common\",\"Size\":0,\"Counter\":4,\"Position\":{\"x\":75,\"y\":75}}";
    /// <summary>
    /// Field comes to 25 entries: one key_common and 24 empty strings.
    /// </summary>
    private static readonly string GoodRecord = "{\"items\":[" + Stack + "],\"Field\":[\"key_common\"" + string.Concat(Enumerable.Repeat(",\"\"", 24)) + "],\"Money\":\"250\"}";
    /// <summary>
    /// Both repeat a property name within one object, which JSON syntax allows: items at the root,
    /// Item inside a stack.
    /// </summary>
    private static readonly string[] CrashedRecords = ["{\"items\":[],\"items\":[],\"Field\":[],\"Money\":\"1\"}", "{\"items\":[{\"Item\":\"a\",\"Item\":\"b\"}]}"];

    [Fact]
    public void The_inventory_record_text()
    {
        Mutations.Text([GoodRecord, .. CrashedRecords]).Fuzz(text =>
        {
            // Read must return a record with a non-null item list for any text, and a reading that
            // is not whole must list at least one problem.
            var reading = InventoryRecord.Read(text);
            Assert.NotNull(reading.Record.items);
            if (!reading.IsWhole) Assert.NotEmpty(reading.Problems);
        }, 2000);
    }

    [Fact]
    public void The_inventory_record_in_a_street()
    {
        Mutations.Text([GoodRecord, .. CrashedRecords]).Fuzz(text =>
        {
            // The callback puts the text into the profile as the game is set up. Adding a key and
            // saving then replaces it, so a repaired record survives only as the separate copy
            // checked below.
            var game = new ItemsTestGame(() => GameGPS.SetString(ProfileKeys.Inventory, text));
            Inventory.AddItem(ItemNames.CommonKey, 1);
            GameGPS.Save();

            if (game.Log.Lines.Any(l => l.Contains("was repaired", StringComparison.Ordinal)))
                Assert.Equal(text, game.Engine.Store.GetString("inventory-repaired"));
        }, 40);
    }

    [Fact]
    public void The_cloud_copy_bytes()
    {
        // Besides the good copy, the seeds are a properly encoded text that is no enciphered
        // profile, and three raw bytes.
        var good = CloudCopyBytes.ToByteArray(Encipher(GoodProfileJson));
        Mutations.Bytes(good, CloudCopyBytes.ToByteArray("abc"), [0x00, 1, 2]).Fuzz(bytes =>
        {
            var game = new StateTestGame();
            game.Cloud.Put(new SavedGame(GameGPS.CloudSaveName, bytes, TimeSpan.FromHours(1), ""));
            var messages = new List<string>();

            // The first message reported here decides whether a kept copy is expected, so at least
            // one must arrive or the index below throws.
            GameGPS.Initialize(true, messages.Add, null);
            StateTestGame.AllowSaves();
            GameGPS.Save();

            // Unread, the copy is kept under another name before the save commits over it.
            if (messages[0].StartsWith(GameGPS.MessageCloudUnreadable, StringComparison.Ordinal))
                Assert.Equal(bytes, game.Cloud.Peek(GameGPS.CloudSaveName + ".unreadable")!.Data);
        }, 300);
    }

    /// <summary>
    /// One seed claims 1e300 seconds of play, far beyond the roughly 9.2E+11 a TimeSpan can hold,
    /// so converting it must not throw.
    /// </summary>
    [Fact]
    public void The_cloud_file()
    {
        var folder = Path.Combine(dir.Path, "cloud");
        // Committing through the service itself yields seed bytes in its real file format.
        var service = new LocalSavedGamesService(folder, new MemoryLog());
        service.SignIn(true);
        service.Commit("profile", CloudCopyBytes.ToByteArray(Encipher(GoodProfileJson)), TimeSpan.FromSeconds(120), "Saved at: then");
        var good = File.ReadAllBytes(service.PathOf("profile"));
        var conflicted = Path.Combine(folder, "profile (conflicted copy).save");
        // Half the cases put the damaged file beside a good main copy, as a conflicting copy that claims more play.
        Gen.Select(Mutations.Bytes(good, "{\"name\":\"profile\",\"playedTimeSeconds\":1e300,\"description\":\"\",\"data\":\"\"}"u8.ToArray()), Gen.Bool).Fuzz(input =>
        {
            var (bytes, asConflict) = input;
            // Files left by an earlier case could satisfy the searches below or compete as copies.
            foreach (var f in Directory.GetFiles(folder)) File.Delete(f);
            if (asConflict)
            {
                File.WriteAllBytes(service.PathOf("profile"), good);
                File.WriteAllBytes(conflicted, bytes);
            }
            else File.WriteAllBytes(service.PathOf("profile"), bytes);

            // One refusal is allowed: the second call runs only when the first returns false, and
            // it must then succeed.
            var opened = service.TryOpen("profile", out var game, GameGPS.CloudDataDecodes) || service.TryOpen("profile", out game, GameGPS.CloudDataDecodes);

            Assert.True(opened);
            // Compares contents, not names: the damaged file may be renamed but not altered or
            // deleted.
            var everyFile = Directory.GetFiles(folder).Select(File.ReadAllBytes).ToList();
            Assert.Contains(everyFile, b => b.SequenceEqual(bytes));
            // Without a conflict, the bytes must still stand under the main name or be in exactly
            // one file set aside as unreadable.
            if (asConflict)
            {
                // The good copy is still played, or a conflicting one that decodes and has more play time.
                Assert.True(GameGPS.CloudDataDecodes(game!.Data));
                Assert.Contains(everyFile, b => b.SequenceEqual(good));
            }
            else if (!File.Exists(service.PathOf("profile")) || !File.ReadAllBytes(service.PathOf("profile")).SequenceEqual(bytes))
                Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(Directory.GetFiles(folder, "profile.save.unreadable-*"))));
        }, 150);
    }

    [Fact]
    public void The_import_file()
    {
        var exported = Encipher(GoodProfileJson);
        var file = dir.File("import.txt");
        var data = dir.File("data");
        Mutations.Bytes(Encoding.UTF8.GetBytes(exported), Encoding.UTF8.GetBytes(GoodProfileJson)).Fuzz(bytes =>
        {
            // Starting from an empty data folder means that exactly one backup can be expected
            // after a successful import.
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
            new FileStringStore(Path.Combine(data, "store.json"), new MemoryLog()).SetString(GameGPS.StoreEntry, exported);
            File.WriteAllBytes(file, bytes);

            var exit = ProfileTool.Import(data, file, TextWriter.Null, TextWriter.Null, _ => null);

            // A damaged file may end only in success or in the unreadable code. Success must leave
            // the old profile in a backup and a new one that Show can read; refusal must leave the
            // store's entry unchanged.
            Assert.Contains(exit, new[] { ProfileTool.Done, ProfileTool.Unreadable });
            if (exit == ProfileTool.Done)
            {
                Assert.Equal(exported, File.ReadAllText(Assert.Single(Directory.GetFiles(data, "profile-before-import-*"))));
                Assert.Equal(ProfileTool.Done, ProfileTool.Show(data, TextWriter.Null, TextWriter.Null, _ => null));
            }
            else Assert.Equal(exported, new FileStringStore(Path.Combine(data, "store.json"), new MemoryLog()).GetString(GameGPS.StoreEntry));
        }, 60);
    }

    [Fact]
    public void The_settings_file()
    {
        var good = Encoding.UTF8.GetBytes("{\"language\":\"ru\",\"windowWidth\":450,\"windowHeight\":\"1000\",\"audio\":false,\"profilePassword\":\"" + Secret + "\"}");
        // The last seed puts the byte 0xFF inside the password, which is never valid in UTF-8.
        Mutations.Bytes(good, "[1]"u8.ToArray(), [.. "{\"profilePassword\":\""u8.ToArray(), 0xFF, .. "\"}"u8.ToArray()]).Fuzz(bytes =>
        {
            File.WriteAllBytes(dir.File("settings.json"), bytes);
            var error = new StringWriter();
            var log = new MemoryLog();

            // Both loaders read the same file but report to different places, so the echo check
            // below joins the two outputs.
            var launch = Skyrise.LaunchSettings.Load(dir.Path, error);
            var cipher = ProfileCipherSettings.Load(dir.Path, log, _ => null);

            // Whatever the file holds, the password in use has exactly the required length.
            Assert.True(cipher.Password.Length == ProfileCipherSettings.TextLength);
            Assert.True(launch.WindowWidth is null or (>= Skyrise.Program.SmallestWindow and <= Skyrise.Program.LargestWindow));
            // Nothing of the password, or of the text around it, is ever echoed.
            Assert.DoesNotContain("yTk8", error + string.Join("\n", log.Lines), StringComparison.Ordinal);
        }, 300);
    }

    [Fact]
    public void Script_lines()
    {
        Mutations.Text("wait 1.5", "frames 10", "tap Build0", "click Canvas/PanelBattle/FightButton", "press 540 1200", "release 1 2", "key Escape",
            "dump -", "screenshot a.png", "quit", "# note", "wait NaN").Fuzz(line =>
        {
            try
            {
                var command = AutomationCommand.Parse(line, 1);
                // Infinity would pass the check for zero or more, so finiteness is tested as well.
                // A null command skips both checks.
                if (command?.Verb == AutomationVerb.Wait) Assert.True(double.IsFinite(command.Number) && command.Number >= 0);
                if (command?.Verb is AutomationVerb.Press or AutomationVerb.Release) Assert.True(float.IsFinite(command.X) && float.IsFinite(command.Y));
            }
            catch (AutomationException e)
            {
                // A refusal must carry the line number given to Parse, here 1.
                Assert.Equal(1, e.LineNumber);
            }
        }, 3000);
    }

    [Fact]
    public void Scripts_played_on_a_street()
    {
        var lines = Mutations.Text("frames 3", "tap Build0", "tap Build1", "click Canvas/ShopButton", "press 540 1200", "release 540 1200", "key Escape", "dump -", "tap Floor0");
        lines.Array[1, 6].Fuzz(script =>
        {
            var host = new Skyrise.Game.Hosting.GameHost(new Skyrise.Game.Hosting.GameHostOptions { Seed = 1, ClockStart = 1_700_000_000, Log = new MemoryLog(), TestMode = true }).Boot();
            // The script starts only once a scene with build index 2 to 6 is active, so its taps
            // do not land on an earlier scene.
            host.WaitUntil(() => host.Engine.Scenes.Active?.BuildIndex is >= 2 and <= 6, maxSeconds: 20);
            try
            {
                // ToList parses the whole script first, so a bad line ends the case before any
                // frame is played.
                var commands = AutomationRunner.Read(new StringReader(string.Join("\n", script))).ToList();
                // A long wait is a valid script; the property is about what the driver does, so waits stay short.
                if (commands.Any(c => c.Verb is AutomationVerb.Wait or AutomationVerb.Frames && c.Number > 5)) return;
                var runner = host.CreateRunner(commands, TextWriter.Null, null);
                // The cap of 400 frames ends the case even if BeforeFrame keeps returning true.
                for (var frame = 0; frame < 400 && runner.BeforeFrame(); frame++) host.Step();
            }
            catch (AutomationException)
            {
            }
        }, 12);
    }

    [Fact]
    public void Command_lines()
    {
        // 1e400 exceeds the range of a double and parses as infinity in .NET. Words starting with
        // @ name response files in System.CommandLine, and the last one holds a null character.
        var words = Mutations.Text("--headless", "--seconds", "5", "--frame-time", "0.02", "--clock", "1700000000", "--seed", "7", "--width", "450",
            "--height", "1000", "--lang", "ru", "--test-mode", "--verbose", "profile", "show", "NaN", "-1", "1e400", "@args.txt", "@\0");
        words.Array[0, 8].Fuzz(args =>
        {
            var parsed = Skyrise.Program.Parse(args, TextWriter.Null, TextWriter.Null);
            // Refused lines and subcommands such as profile are left out; the ranges below are
            // checked on the root command only.
            if (parsed.Errors.Count > 0 || parsed.CommandResult.Command.Name != parsed.RootCommandResult.Command.Name) return;
            // NaN fails both comparisons, so this rejects it along with infinity and negatives;
            // null means the option was not given.
            Assert.True(parsed.GetValue<double?>("--seconds") is null or (>= 0 and < double.PositiveInfinity));
            Assert.True(parsed.GetValue<float>("--frame-time") is > 0 and <= 1);
            Assert.True(parsed.GetValue<long?>("--clock") is null or (>= 0 and <= Skyrise.Program.LatestClock));
            Assert.True(parsed.GetValue<int?>("--width") is null or (>= Skyrise.Program.SmallestWindow and <= Skyrise.Program.LargestWindow));
        }, 1500);
    }
}
