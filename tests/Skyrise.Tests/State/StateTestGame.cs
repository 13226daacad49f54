using Skyrise.Engine;
using Skyrise.Engine.Platform;
using Skyrise.Engine.Scenes;
using Skyrise.Game;
using Skyrise.Game.Engagement;
using Skyrise.Game.State;

namespace Skyrise.Tests.State;

/// <summary>A fresh engine with in-memory services for the profile store, after a reset of every static.</summary>
internal sealed class StateTestGame
{
    public const long StartUnixTime = 1_700_000_000;

    public StateTestGame(string? dataDirectory = null, IStringStore? store = null, SceneCatalogue? scenes = null)
    {
        StaticState.ResetAll();
        ProfileCipherSettings.Current = ProfileCipherSettings.Defaults;
        Store = store ?? new MemoryStringStore();
        Engine = new GameEngine(scenes ?? new SceneCatalogue(), new EngineOptions
        {
            Store = Store,
            Log = Log,
            Network = Network,
            Clock = Clock,
            SavedGames = Cloud,
            RealTimeSource = () => RealTime,
            DataDirectory = dataDirectory,
        });
    }

    /// <summary>Seconds since the process started, as the engine reports them.</summary>
    public double RealTime { get; set; }

    public IStringStore Store { get; }
    public MemoryLog Log { get; } = new();
    public FixedReachability Network { get; } = new(true);
    public ManualClock Clock { get; } = new(StartUnixTime);
    public MemorySavedGamesService Cloud { get; } = new();
    public GameEngine Engine { get; }

    public string StoredText => Store.GetString(GameGPS.StoreEntry, "");

    /// <summary>The stored profile, deciphered.</summary>
    public DataState Stored => StoredProfile.Read(StoredText, ProfileCipherSettings.Defaults);

    public static void AllowSaves() => TutorialScript.isTutOver = true;

    /// <summary>The stored text of a profile made of plain entries.</summary>
    public static string StoredTextOf(float realtimeSinceStartup, params (string Key, string Value)[] entries)
    {
        var profile = new DataState { realtimeSinceStartup = realtimeSinceStartup };
        foreach (var (key, value) in entries) profile.items.Add(new SaveData(key, value));
        return StoredProfile.Write(profile, ProfileCipherSettings.Defaults);
    }
}
