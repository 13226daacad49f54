using Skyrise.Engine;

namespace Skyrise.Game.State;

/// <summary>
/// A debug check on the key catalogue: while recording, every key the profile store is asked about is
/// noted with the type it was read or written as, and a key the catalogue lacks (or uses under another
/// type) is logged once. Tests play the game with it on and assert that nothing strayed.
/// </summary>
public static class ProfileKeyRecorder
{
    private static Dictionary<string, HashSet<ProfileValueType?>>? touched;
    private static HashSet<string>? reported;

    public static bool IsRecording => touched != null;

    public static void Start()
    {
        touched ??= new Dictionary<string, HashSet<ProfileValueType?>>(StringComparer.Ordinal);
        reported ??= new HashSet<string>(StringComparer.Ordinal);
    }

    public static void Stop()
    {
        touched = null;
        reported = null;
    }

    /// <summary>Every key touched so far, with the types used (null: looked up or deleted without a type).</summary>
    public static IReadOnlyDictionary<string, IReadOnlySet<ProfileValueType?>> Touched =>
        touched?.ToDictionary(p => p.Key, p => (IReadOnlySet<ProfileValueType?>)p.Value, StringComparer.Ordinal)
        ?? new Dictionary<string, IReadOnlySet<ProfileValueType?>>();

    /// <summary>The touched keys that break the catalogue, each with the reason.</summary>
    public static IReadOnlyList<string> Strays()
    {
        var strays = new List<string>();
        if (touched == null) return strays;
        foreach (var (key, types) in touched.OrderBy(p => p.Key, StringComparer.Ordinal))
            if (Problem(key, types) is { } problem) strays.Add(problem);
        return strays;
    }

    internal static void Record(string? key, ProfileValueType? type)
    {
        if (touched == null || string.IsNullOrEmpty(key)) return;
        if (!touched.TryGetValue(key, out var types)) touched[key] = types = new HashSet<ProfileValueType?>();
        if (!types.Add(type)) return;
        if (Problem(key, [type]) is { } problem && reported!.Add(key) && GameEngine.HasCurrent)
            GameEngine.Current.Log.Warning("Profile key outside the catalogue: " + problem);
    }

    internal static void ResetStatics() => Stop();

    private static string? Problem(string key, IEnumerable<ProfileValueType?> types)
    {
        var entry = ProfileKeys.Describe(key);
        if (entry == null) return $"\"{key}\" is not in the catalogue";
        foreach (var type in types)
            if (type != null && type != entry.Value.Type)
                return $"\"{key}\" is kept as {entry.Value.Type} but was used as {type}";
        return null;
    }
}
