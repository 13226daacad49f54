using Skyrise.Engine;

namespace Skyrise.Game.State;

/// <summary>
/// Keeps a text that the game is about to drop or replace (an unreadable profile, a repaired inventory
/// record): in a file of its own in the data directory, or, in a run without one, under a store entry.
/// </summary>
public static class KeptCopy
{
    // A damaged value is read again at every scene that reads it; one copy of it is enough.
    private static readonly Dictionary<(string Prefix, string Text), string> keptThisRun = new();

    /// <summary>Keeps <paramref name="text"/> and says where, or null with the reason when it could not be kept.</summary>
    public static string? Keep(GameEngine engine, string prefix, string text, out string failure)
    {
        failure = "";
        if (keptThisRun.TryGetValue((prefix, text), out var already)) return already;
        var where = Write(engine, prefix, text, ref failure);
        if (where != null) keptThisRun[(prefix, text)] = where;
        return where;
    }

    internal static void ResetStatics() => keptThisRun.Clear();

    private static string? Write(GameEngine engine, string prefix, string text, ref string failure)
    {
        try
        {
            if (engine.DataDirectory != null)
            {
                var utc = DateTimeOffset.FromUnixTimeSeconds(Math.Clamp(engine.Clock.UnixTimeSeconds, 0, 253_402_300_799)).UtcDateTime;
                return ProfileBackup.Keep(engine.DataDirectory, prefix, text, utc);
            }
            engine.Store.SetString(prefix, text);
            return $"the store entry \"{prefix}\"";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = e.GetType().Name + ": " + e.Message;
            return null;
        }
    }
}
