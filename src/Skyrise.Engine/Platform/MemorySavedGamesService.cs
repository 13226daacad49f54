using System.Diagnostics.CodeAnalysis;

namespace Skyrise.Engine.Platform;

/// <summary>Saved games that live only in memory; for runs without a data directory and for tests.</summary>
public sealed class MemorySavedGamesService : ISavedGamesService
{
    private readonly Dictionary<string, SavedGame> games = new(StringComparer.Ordinal);
    private bool savedGamesEnabled;

    public bool IsSignedIn { get; private set; }

    /// <summary>When false, sign-in fails (a player who is not signed in to the service).</summary>
    public bool SignInSucceeds { get; set; } = true;

    public bool SignIn(bool enableSavedGames)
    {
        IsSignedIn = SignInSucceeds;
        savedGamesEnabled = IsSignedIn && enableSavedGames;
        return IsSignedIn;
    }

    /// <summary>One copy per name, so there is no conflict to judge with <paramref name="isReadable"/>.</summary>
    public bool TryOpen(string name, [NotNullWhen(true)] out SavedGame? game, Func<byte[], bool>? isReadable = null)
    {
        game = null;
        if (!savedGamesEnabled) return false;
        game = games.TryGetValue(name, out var found) ? found : new SavedGame(name, Array.Empty<byte>(), TimeSpan.Zero, "");
        return true;
    }

    public bool Commit(string name, byte[] data, TimeSpan playedTime, string description)
    {
        if (!savedGamesEnabled) return false;
        games[name] = new SavedGame(name, data.ToArray(), playedTime, description);
        return true;
    }

    /// <summary>Puts a saved game in place as if another device had committed it.</summary>
    public void Put(SavedGame game) => games[game.Name] = game with { Data = game.Data.ToArray() };

    public string? SetAside(string name)
    {
        if (!games.Remove(name, out var game)) return null;
        var aside = name + ".unreadable";
        for (var n = 2; games.ContainsKey(aside); n++) aside = name + ".unreadable-" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        games[aside] = game;
        return aside;
    }

    public SavedGame? Peek(string name) => games.TryGetValue(name, out var game) ? game : null;

    public IReadOnlyList<Achievement> LoadAchievements() => Array.Empty<Achievement>();
}
