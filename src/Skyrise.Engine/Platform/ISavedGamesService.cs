using System.Diagnostics.CodeAnalysis;

namespace Skyrise.Engine.Platform;

/// <summary>
/// The game service's saved games: sign-in, then open, read and commit saved games by name.
/// Calls answer at once, on the caller's thread.
/// </summary>
public interface ISavedGamesService
{
    bool IsSignedIn { get; }

    /// <summary>Signs the player in; saved games can be opened only when <paramref name="enableSavedGames"/> is set.</summary>
    bool SignIn(bool enableSavedGames);

    /// <summary>
    /// Opens and reads the saved game <paramref name="name"/>. When copies of it disagree, the one with
    /// the longest played time wins among those whose data <paramref name="isReadable"/> accepts (all, when
    /// it is null); a single copy with nothing to contest it is taken without the check. A game never
    /// committed opens with empty data. False when it cannot be opened or read.
    /// </summary>
    bool TryOpen(string name, [NotNullWhen(true)] out SavedGame? game, Func<byte[], bool>? isReadable = null);

    /// <summary>Replaces the saved game's data, played time and description; false when that failed.</summary>
    bool Commit(string name, byte[] data, TimeSpan playedTime, string description);

    /// <summary>
    /// Moves the saved game <paramref name="name"/> aside, kept under another name, so that the next commit
    /// does not replace a copy the game could not read. Returns where it was kept, or null when it could not be.
    /// </summary>
    string? SetAside(string name);

    IReadOnlyList<Achievement> LoadAchievements();
}
