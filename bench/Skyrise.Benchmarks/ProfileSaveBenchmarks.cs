using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using BenchmarkDotNet.Attributes;
using Skyrise.Engine;
using Skyrise.Engine.Platform;
using Skyrise.Engine.Scenes;
using Skyrise.Game;
using Skyrise.Game.Engagement;
using Skyrise.Game.State;

namespace Skyrise.Benchmarks;

/// <summary>
/// One profile save with every key of the catalogue present (several hundred entries): the plain text of
/// each value, compact JSON, AES and the store write; once with the values as the typed setters left them,
/// once as a loaded profile holds them (scrambled texts). Beside it: the PBKDF2 key derivation, which a run pays once,
/// and the disk's own floor, one write of a store-sized file flushed to the disk and renamed into place,
/// which every save through the file store pays.
/// </summary>
[MemoryDiagnoser]
public class ProfileSaveBenchmarks
{
    private string? dataDirectory;

    public int Keys { get; private set; }

    [GlobalSetup(Targets = [nameof(Save), nameof(DeriveKey)])]
    public void SetUpMemoryStore() => SetUp(new MemoryStringStore());

    /// <summary>The same profile with every value held as scrambled text, as a loaded profile holds them.</summary>
    [GlobalSetup(Target = nameof(SaveOfLoadedProfile))]
    public void SetUpLoadedProfile()
    {
        SetUp(new MemoryStringStore());
        foreach (var entry in GameGPS.data.items) entry.Value = entry.Value;
    }

    private byte[] storeSizedFile = [];

    [GlobalSetup(Target = nameof(FlushToDiskOnly))]
    public void SetUpDiskFloor()
    {
        dataDirectory = Directory.CreateTempSubdirectory("skyrise-bench-").FullName;
        var store = new MemoryStringStore();
        SetUp(store);
        GameGPS.Save();
        storeSizedFile = Encoding.UTF8.GetBytes("{\n  \"profile\": \"" + store.GetString(GameGPS.StoreEntry) + "\"\n}");
    }

    [GlobalSetup(Target = nameof(SaveToFileStore))]
    public void SetUpFileStore()
    {
        dataDirectory = Directory.CreateTempSubdirectory("skyrise-bench-").FullName;
        SetUp(new FileStringStore(Path.Combine(dataDirectory, SkyriseGame.StoreFileName), new MemoryLog()));
    }

    /// <summary>The file store with the cloud folder on: the cloud copy is opened (read and compared with the last commit; with no conflicting copy its data needs no decode check) and committed too.</summary>
    [GlobalSetup(Target = nameof(SaveWithCloudCopy))]
    public void SetUpCloudCopy()
    {
        dataDirectory = Directory.CreateTempSubdirectory("skyrise-bench-").FullName;
        SetUp(new FileStringStore(Path.Combine(dataDirectory, SkyriseGame.StoreFileName), new MemoryLog()), dataDirectory);
        GameGPS.Initialize(true, null, null);
        GameGPS.Save();
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        if (dataDirectory != null) Directory.Delete(dataDirectory, recursive: true);
        StaticState.ResetAll();
    }

    /// <summary>A save into the in-memory store: the game's own cost.</summary>
    [Benchmark(Baseline = true)]
    public void Save() => GameGPS.Save();

    /// <summary>A save into the in-memory store of a profile as loaded, before any value was written again.</summary>
    [Benchmark]
    public void SaveOfLoadedProfile() => GameGPS.Save();

    /// <summary>A save into the store file, which is flushed to disk on every write.</summary>
    [Benchmark]
    public void SaveToFileStore() => GameGPS.Save();

    /// <summary>A save into the store file and the cloud copy beside it, as the desktop game saves.</summary>
    [Benchmark]
    public void SaveWithCloudCopy() => GameGPS.Save();

    /// <summary>What the disk alone costs a save: one store-sized file written, flushed to the disk and renamed.</summary>
    [Benchmark]
    public void FlushToDiskOnly()
    {
        var path = Path.Combine(dataDirectory!, "floor.json");
        DiskFileSystem.Instance.WriteDurably(path + ".tmp", storeSizedFile);
        DiskFileSystem.Instance.Move(path + ".tmp", path);
    }

    [Benchmark]
    public byte[] DeriveKey() => Rfc2898DeriveBytes.Pbkdf2(
        Encoding.UTF8.GetBytes(ProfileCipherSettings.DefaultPassword),
        Encoding.UTF8.GetBytes(ProfileCipherSettings.DefaultSaltKey), 1000, HashAlgorithmName.SHA1, 16);

    private void SetUp(IStringStore store, string? dataDirectory = null)
    {
        StaticState.ResetAll();
        _ = new GameEngine(new SceneCatalogue(), new EngineOptions { Store = store, Log = new MemoryLog(), RealTimeSource = () => 1, DataDirectory = dataDirectory });
        ProfileCipherSettings.Current = ProfileCipherSettings.Defaults;
        TutorialScript.isTutOver = true;
        var i = 0;
        foreach (var key in ProfileKeys.Singles) Fill(key.Name, key.Type, i++);
        foreach (var family in ProfileKeys.Families)
            for (var id = 0; id < family.IdCount; id++) Fill(family.For(id), family.Type, i++);
        // An inventory record of a full bag, the longest value of a real profile.
        var stacks = string.Join(",", Enumerable.Range(0, 18).Select(n =>
            $"{{\"Item\":\"player{n % 16}part\",\"Size\":1,\"Counter\":{n},\"Position\":{{\"x\":{n * 110.5},\"y\":-220.25}}}}"));
        var field = string.Join(",", Enumerable.Range(0, 48).Select(n => n % 3 == 0 ? "\"\"" : $"\"player{n % 16}part\""));
        GameGPS.SetString(ProfileKeys.Inventory, $"{{\"items\":[{stacks}],\"Field\":[{field}],\"Money\":\"10000\"}}");
        Keys = GameGPS.data.items.Count;
    }

    private static void Fill(string key, ProfileValueType type, int n)
    {
        switch (type)
        {
            case ProfileValueType.Bool: GameGPS.SetBool(key, n % 2 == 0); break;
            case ProfileValueType.Int: GameGPS.SetInt(key, n * 37); break;
            case ProfileValueType.Float: GameGPS.SetFloat(key, n * 1234.567f); break;
            case ProfileValueType.Double: GameGPS.SetDouble(key, n * 1234.567); break;
            default: GameGPS.SetString(key, (1_700_000_000 + n).ToString(CultureInfo.InvariantCulture)); break;
        }
    }
}
