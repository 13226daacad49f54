using Skyrise.Game.Translation;
using System.Globalization;
using Skyrise.Engine;
using Skyrise.Engine.Platform;
using Skyrise.Game.Engagement;

namespace Skyrise.Game.State;

/// <summary>
/// The profile store: the whole game state as one ordered list of key/value texts, read through typed
/// getters with defaults and written through typed setters. Values are held scrambled in memory;
/// <see cref="Save"/> writes the enciphered profile under "profile" of the persistent store and hands it
/// to the cloud copy. Everything runs on the engine's main thread.
/// </summary>
public static class GameGPS
{
    /// <summary>The persistent-store entry that holds the stored profile text.</summary>
    public const string StoreEntry = "profile";

    /// <summary>The saved game of the cloud copy.</summary>
    public const string CloudSaveName = "profile";

    /// <summary>Where an unreadable stored profile is kept when there is no data directory for a file.</summary>
    public const string UnreadableStoreEntry = "profile-unreadable";

    public static string MessageOffline => Texts.Get("log.start.offline");
    public static string MessageSignInFailed => Texts.Get("log.start.signInFailed");
    public static string MessageStarted => Texts.Get("log.start.started");
    public static string MessageCloudUnreadable => Texts.Get("log.start.cloudUnreadable");
    public static string MessageCloudOpenFailed => Texts.Get("log.start.cloudOpenFailed");
    public const string CloudDescriptionPrefix = "Saved at: ";

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;
    private const NumberStyles FloatStyle = NumberStyles.Float | NumberStyles.AllowThousands;

    /// <summary>Cloud copy on or off; set once by <see cref="Initialize"/>.</summary>
    public static bool enableSavedGames;

    /// <summary>The live profile; empty until the load replaces it.</summary>
    public static DataState data = new();

    /// <summary>The start-up report to the loader component.</summary>
    public static Action<string>? complete;

    public static Action<IReadOnlyList<Achievement>>? iAchievement;
    public static List<Achievement> achievements = new();
    public static bool isInit;

    /// <summary>
    /// The last step of every save: the inventory writes its record into the profile. The inventory
    /// puts its writer here when it is created.
    /// </summary>
    public static Action? SaveInventory;

    private static bool startupReported;

    /// <summary>Neither the store nor its previous copy held a readable profile.</summary>
    private static bool startedEmpty;

    /// <summary>How many <see cref="OneSave"/> scopes are open; saves asked for inside them wait for the last to close.</summary>
    private static int actionDepth;

    /// <summary>A save was asked for inside an open <see cref="OneSave"/> scope.</summary>
    private static bool savePending;

    /// <summary>
    /// The last write of the profile to the store failed (disk full, folder read-only, a file in the
    /// way); true until a write succeeds again. The game shows it to the player.
    /// </summary>
    public static bool lastSaveFailed;

    private static ProfileCipherSettings Cipher => ProfileCipherSettings.Current;

    // ---- start-up ---------------------------------------------------------

    /// <summary>
    /// Runs once per process: loads the stored profile, signs in to the game service when the network is
    /// reachable (which may bring in the cloud copy), and reports the end of start-up through
    /// <paramref name="callbackComplete"/>.
    /// </summary>
    public static void Initialize(bool enableSavedGames, Action<string>? callbackComplete, Action<IReadOnlyList<Achievement>>? callbackAchievement)
    {
        if (isInit) return;
        GameGPS.enableSavedGames = enableSavedGames;
        complete = callbackComplete;
        iAchievement = callbackAchievement;
        Authenticated();
        if (!GameEngine.Current.Network.IsReachable) Report(MessageOffline);
        isInit = true;
    }

    /// <summary>The load of the stored profile, then the sign-in when the network is reachable.</summary>
    public static void Authenticated()
    {
        var engine = GameEngine.Current;
        LoadStored(engine);
        if (!engine.Network.IsReachable) return;
        SignInCallback(engine.SavedGames.SignIn(enableSavedGames));
    }

    public static void SignInCallback(bool success)
    {
        if (!success)
        {
            Report(MessageSignInFailed);
            return;
        }
        var service = GameEngine.Current.SavedGames;
        if (enableSavedGames) ReadWriteUpdated(CloudSaveName, Array.Empty<byte>(), true);
        // Without saved games there is no cloud load to report; start-up must still go on.
        else Report(MessageStarted);
        achievements = service.LoadAchievements().ToList();
        iAchievement?.Invoke(achievements);
    }

    // ---- getters ------------------------------------------------------------

    public static int GetInt(string? name) => GetInt(name, 0);

    public static int GetInt(string? name, int defaultValue)
    {
        ProfileKeyRecorder.Record(name, ProfileValueType.Int);
        return string.IsNullOrEmpty(name) ? defaultValue : iInt(name, defaultValue);
    }

    public static float GetFloat(string? name) => GetFloat(name, 0f);

    public static float GetFloat(string? name, float defaultValue)
    {
        ProfileKeyRecorder.Record(name, ProfileValueType.Float);
        return string.IsNullOrEmpty(name) ? defaultValue : iFloat(name, defaultValue);
    }

    public static double GetDouble(string? name) => GetDouble(name, 0d);

    public static double GetDouble(string? name, double defaultValue)
    {
        ProfileKeyRecorder.Record(name, ProfileValueType.Double);
        return string.IsNullOrEmpty(name) ? defaultValue : iDouble(name, defaultValue);
    }

    public static bool GetBool(string? name) => GetBool(name, false);

    public static bool GetBool(string? name, bool defaultValue)
    {
        ProfileKeyRecorder.Record(name, ProfileValueType.Bool);
        return string.IsNullOrEmpty(name) ? defaultValue : iBool(name, defaultValue);
    }

    public static string GetString(string? name) => GetString(name, "");

    public static string GetString(string? name, string defaultValue)
    {
        ProfileKeyRecorder.Record(name, ProfileValueType.String);
        return string.IsNullOrEmpty(name) ? defaultValue : iString(name, defaultValue);
    }

    // A value still held typed is read from its text written into a buffer on the stack: the same text,
    // parsed the same way, as if it had been stored as text, without making a string of it.

    public static int iInt(string name, int defaultValue)
    {
        if (Entry(name) is not { } entry) return defaultValue;
        Span<char> text = stackalloc char[SaveData.TypedTextCapacity];
        return entry.TryWriteTypedText(text, out var length) ? intParse(text[..length]) : intParse(entry.PlainText());
    }

    public static float iFloat(string name, float defaultValue)
    {
        if (Entry(name) is not { } entry) return defaultValue;
        Span<char> text = stackalloc char[SaveData.TypedTextCapacity];
        return entry.TryWriteTypedText(text, out var length) ? floatParse(text[..length]) : floatParse(entry.PlainText());
    }

    public static double iDouble(string name, double defaultValue)
    {
        if (Entry(name) is not { } entry) return defaultValue;
        Span<char> text = stackalloc char[SaveData.TypedTextCapacity];
        return entry.TryWriteTypedText(text, out var length) ? doubleParse(text[..length]) : doubleParse(entry.PlainText());
    }

    public static bool iBool(string name, bool defaultValue)
    {
        if (Entry(name) is not { } entry) return defaultValue;
        Span<char> text = stackalloc char[SaveData.TypedTextCapacity];
        return entry.TryWriteTypedText(text, out var length) ? text[..length] is "1" : entry.PlainText() == "1";
    }

    public static string iString(string name, string defaultValue) => Entry(name)?.PlainText() ?? defaultValue;

    public static int intParse(string val) => intParse(val.AsSpan());

    /// <summary>
    /// The number in a stored text; one that does not parse gives 0, and so does one that is not finite
    /// ("NaN", "Infinity", or past the type's range): every timer and balance downstream takes the value
    /// as a number of seconds or coins, and none of them can do anything with those.
    /// </summary>
    public static float floatParse(string val) => floatParse(val.AsSpan());

    public static double doubleParse(string val) => doubleParse(val.AsSpan());

    private static int intParse(ReadOnlySpan<char> val) =>
        int.TryParse(val, NumberStyles.Integer, Invariant, out var result) ? result : 0;

    private static float floatParse(ReadOnlySpan<char> val) =>
        float.TryParse(val, FloatStyle, Invariant, out var result) && float.IsFinite(result) ? result : 0f;

    private static double doubleParse(ReadOnlySpan<char> val) =>
        double.TryParse(val, FloatStyle, Invariant, out var result) && double.IsFinite(result) ? result : 0d;

    // ---- setters ------------------------------------------------------------

    // Numbers and flags are kept typed and become text only when read as text or saved (see SaveData).
    public static void SetInt(string? name, int val) => Set(name, TypedValue.Of(val));
    public static void SetFloat(string? name, float val) => Set(name, TypedValue.Of(val));
    public static void SetDouble(string? name, double val) => Set(name, TypedValue.Of(val));
    public static void SetBool(string? name, bool val) => Set(name, TypedValue.Of(val));
    public static void SetString(string? name, string? val) => Set(name, ProfileValueType.String, val ?? "");

    /// <summary>Puts the plain text <paramref name="item"/> under <paramref name="name"/>: in place of the first entry with that key, or appended.</summary>
    public static void ReplaceItem(string name, string item)
    {
        ProfileKeyRecorder.Record(name, ProfileValueType.String);
        Replace(name, item);
    }

    public static bool HasKey(string? name)
    {
        ProfileKeyRecorder.Record(name, null);
        return !string.IsNullOrEmpty(name) && IndexOf(name) >= 0;
    }

    public static void DeleteKey(string? name)
    {
        ProfileKeyRecorder.Record(name, null);
        if (string.IsNullOrEmpty(name)) return;
        var index = IndexOf(name);
        if (index >= 0) data.items.RemoveAt(index);
    }

    /// <summary>General format, at most 7 significant digits; exponent form from 10^7 up and below 10^-4.</summary>
    public static string FloatText(float val) => val == 0f ? "0" : val.ToString("G7", Invariant);

    /// <summary>As <see cref="FloatText"/> with at most 15 significant digits.</summary>
    public static string DoubleText(double val) => val == 0d ? "0" : val.ToString("G15", Invariant);

    // ---- saving ---------------------------------------------------------------

    /// <summary>
    /// Makes the profile durable: raises the play-time counter by the process time, writes the enciphered
    /// JSON under "profile", hands it to the cloud copy when that is on, then lets the inventory write its
    /// record. Nothing happens before the main tutorial is over or during the middle of the expedition
    /// tutorial.
    /// </summary>
    public static void Save()
    {
        if ((TutorialScript.isPlayExtTut && TutorialScript.stageExp > ExpeditionTutorialStep.SaveAfterChest) || !TutorialScript.isTutOver) return;
        if (actionDepth > 0)
        {
            savePending = true;
            return;
        }
        var engine = GameEngine.Current;
        data.realtimeSinceStartup = RaisedPlayTime(data.realtimeSinceStartup, engine.Time.RealtimeSinceStartup);

        // The stored form takes the plain values; the live entries stay scrambled throughout, so a failed
        // write cannot leave them plain.
        var stored = StoredProfile.WriteLive(data, Cipher);
        try
        {
            engine.Store.SetString(StoreEntry, stored);
            lastSaveFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            lastSaveFailed = true;
            engine.Log.Error("The profile could not be written to the store: " + e.Message);
        }

        if (enableSavedGames)
            ReadWriteUpdated(CloudSaveName, CloudCopyBytes.ToByteArray(engine.Store.GetString(StoreEntry, "")), false);
        SaveInventory?.Invoke();
    }

    /// <summary>
    /// An action that changes several records at once: every save it asks for (its own and those of the
    /// operations it calls) waits until the scope is disposed and is then made once, so a kill between
    /// them can never leave half of the action on the disk.
    /// </summary>
    public static OneSaveScope OneSave()
    {
        actionDepth++;
        return new OneSaveScope();
    }

    /// <summary>The end of a <see cref="OneSave"/> scope.</summary>
    public readonly struct OneSaveScope : IDisposable
    {
        public void Dispose()
        {
            if (actionDepth > 0) actionDepth--;
            if (actionDepth > 0 || !savePending) return;
            savePending = false;
            Save();
        }
    }

    // ---- cloud copy -------------------------------------------------------------

    /// <summary>
    /// Opens the saved game <paramref name="filename"/> (the copy with the longest play time wins a
    /// conflict), loads it when <paramref name="isLoad"/> is set, then commits <paramref name="binary"/> when
    /// it is not empty. Does nothing unless signed in.
    /// </summary>
    public static void ReadWriteUpdated(string filename, byte[] binary, bool isLoad)
    {
        var engine = GameEngine.Current;
        var service = engine.SavedGames;
        if (!service.IsSignedIn) return;
        if (!service.TryOpen(filename, out var game, CloudDataDecodes))
        {
            Report(MessageCloudOpenFailed);
            return;
        }
        if (isLoad) LoadCloud(game.Data);
        if (binary.Length == 0) return;
        var description = CloudDescriptionPrefix + engine.Clock.LocalNow.ToString(Invariant);
        if (!service.Commit(filename, binary, TimeSpan.FromSeconds(RaisedPlayTime(data.realtimeSinceStartup, 0)), description))
            engine.Log.Warning($"The cloud copy \"{filename}\" could not be committed.");
    }

    /// <summary>Whether a copy's bytes hold a profile this game reads; a copy that does not can never win a conflict.</summary>
    public static bool CloudDataDecodes(byte[] bytes) => CloudDataDecodes(bytes, Cipher);

    /// <summary>Whether a copy's bytes hold a profile under <paramref name="cipher"/> (the profile tool reads with the settings' cipher).</summary>
    public static bool CloudDataDecodes(byte[] bytes, ProfileCipherSettings cipher)
    {
        if (bytes.Length == 0) return false;
        try
        {
            StoredProfile.Read(CloudCopyBytes.ToSource(bytes), cipher);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    /// <summary>Takes the cloud copy's profile when it has more play time than the live one.</summary>
    private static void LoadCloud(byte[] bytes)
    {
        // A saved game that was never committed has no bytes: nothing to compare.
        if (bytes.Length == 0)
        {
            Report(MessageStarted);
            return;
        }
        try
        {
            var cloud = StoredProfile.Read(CloudCopyBytes.ToSource(bytes), Cipher);
            Scramble(cloud);
            if (cloud.realtimeSinceStartup > data.realtimeSinceStartup || startedEmpty)
            {
                if (startedEmpty) GameEngine.Current.Log.Warning("The profile was recovered from the cloud copy.");
                data = cloud;
            }
            Report(MessageStarted);
        }
        catch (FormatException e)
        {
            // The next save would commit over it: the copy the game could not read is kept under another name first.
            var kept = GameEngine.Current.SavedGames.SetAside(CloudSaveName);
            Report(MessageCloudUnreadable + e.Message + (kept == null ? "" : " (kept as " + kept + ")"));
        }
    }

    /// <summary>
    /// The play-time counter raised by <paramref name="seconds"/>; a counter or a reading that is not a
    /// number of seconds (a damaged clock) adds nothing, and the sum stays within what a profile may hold.
    /// </summary>
    public static float RaisedPlayTime(float counter, double seconds)
    {
        var from = StoredProfile.IsPlayTime(counter) ? counter : 0f;
        var add = double.IsFinite(seconds) && seconds > 0 ? seconds : 0d;
        return (float)Math.Min(from + add, StoredProfile.MaxPlayTimeSeconds);
    }

    // ---- loading ------------------------------------------------------------------

    /// <summary>
    /// The stored profile, else the one in the store's previous copy; what cannot be read is kept aside. When
    /// neither can be read the cloud copy, tried at sign-in, is taken whatever its play time.
    /// </summary>
    private static void LoadStored(GameEngine engine)
    {
        var text = engine.Store.GetString(StoreEntry, "");
        if (string.IsNullOrEmpty(text)) return;
        if (TryTake(text, out var reason)) return;
        // Read before anything is kept in the store, whose next write replaces its previous copy.
        var previous = engine.Store.GetPrevious(StoreEntry);
        KeepUnreadable(engine, text, reason);
        if (!string.IsNullOrEmpty(previous) && previous != text)
        {
            if (TryTake(previous, out var previousReason))
            {
                engine.Log.Warning("The profile was recovered from the previous copy of the store.");
                return;
            }
            engine.Log.Warning($"The previous copy of the profile cannot be read either ({previousReason}).");
        }
        engine.Log.Warning("The game starts with an empty profile unless the cloud copy can be read.");
        startedEmpty = true;
    }

    private static bool TryTake(string text, out string reason)
    {
        try
        {
            var loaded = StoredProfile.Read(text, Cipher);
            Scramble(loaded);
            data = loaded;
            reason = "";
            return true;
        }
        catch (FormatException e)
        {
            reason = e.Message;
            return false;
        }
    }

    /// <summary>The next save replaces the stored text, so the player's only copy is first put aside.</summary>
    private static void KeepUnreadable(GameEngine engine, string text, string reason)
    {
        var where = KeptCopy.Keep(engine, UnreadableStoreEntry, text, out var failure);
        if (where == null)
            engine.Log.Error($"The stored profile cannot be read ({reason}) and could not be kept aside ({failure}).");
        else
            engine.Log.Warning($"The stored profile cannot be read ({reason}). It was kept in {where}.");
    }

    // ---- inside ---------------------------------------------------------------------

    private static void Set(string? name, ProfileValueType type, string text)
    {
        ProfileKeyRecorder.Record(name, type);
        if (string.IsNullOrEmpty(name)) return;
        Replace(name, text);
    }

    private static void Set(string? name, TypedValue typed)
    {
        ProfileKeyRecorder.Record(name, typed.Type);
        if (string.IsNullOrEmpty(name)) return;
        var index = IndexOf(name);
        var entry = index >= 0 ? data.items[index] : Appended(name);
        entry.SetLatest(typed);
    }

    private static SaveData Appended(string name)
    {
        var entry = new SaveData { Key = name };
        data.items.Add(entry);
        return entry;
    }

    private static void Replace(string name, string item)
    {
        var scrambled = B64X.Encode(item);
        var index = IndexOf(name);
        if (index >= 0) data.items[index].Value = scrambled;
        else data.items.Add(new SaveData(name, scrambled));
    }

    private static int IndexOf(string name) => data.items.IndexOfKey(name);

    private static SaveData? Entry(string name)
    {
        var index = IndexOf(name);
        return index < 0 ? null : data.items[index];
    }

    private static void Scramble(DataState profile)
    {
        foreach (var entry in profile.items) entry.Value = B64X.Encode(entry.Value);
    }

    /// <summary>Start-up messages go to the loader once; later ones (a save's cloud write) only to the log.</summary>
    private static void Report(string message)
    {
        if (!startupReported && complete != null)
        {
            startupReported = true;
            complete(message);
            return;
        }
        if (message == MessageStarted) GameEngine.Current.Log.Info(message);
        else GameEngine.Current.Log.Warning(message);
    }

    internal static void ResetStatics()
    {
        enableSavedGames = false;
        data = new DataState();
        complete = null;
        iAchievement = null;
        achievements = new List<Achievement>();
        isInit = false;
        SaveInventory = null;
        startupReported = false;
        startedEmpty = false;
        actionDepth = 0;
        savePending = false;
        lastSaveFailed = false;
    }
}
