/*
 * Checks saved games kept as files in a folder: committing, reopening, settling conflicts between
 * copies and failing on bad input. A fresh service over the same folder plays the part of the next
 * run, so what it reads must have come from disk. A service has to be signed in with saved games
 * enabled before it can open anything, which SignedIn takes care of.
 */
using System.Text.Json.Nodes;
using Skyrise.Engine.Platform;

namespace Skyrise.Tests.Engine.Platform;

public sealed class LocalSavedGamesServiceTests : IDisposable
{
    /// <summary>
    /// The temporary directory exists from here on, but its "cloud" child is not created. The test
    /// framework makes a new instance for each test, so tests do not share saves.
    /// </summary>
    private readonly string folder = Path.Combine(Directory.CreateTempSubdirectory("skyrise-cloud-").FullName, "cloud");

    /// <summary>
    /// Deletes the parent, because the temporary directory is one level above the folder given to
    /// the service.
    /// </summary>
    public void Dispose() => Directory.Delete(Path.GetDirectoryName(folder)!, recursive: true);

    [Fact]
    public void A_commit_is_read_back_by_the_next_run_and_a_game_never_committed_opens_empty()
    {
        var first = SignedIn();
        Assert.True(first.TryOpen("profile", out var fresh));
        Assert.Empty(fresh.Data);

        Assert.True(first.Commit("profile", [1, 2, 3], TimeSpan.FromSeconds(90.5), "Saved at: now"));
        var second = SignedIn();

        Assert.True(second.TryOpen("profile", out var game));
        Assert.Equal([1, 2, 3], game.Data);
        Assert.Equal(TimeSpan.FromSeconds(90.5), game.PlayedTime);
        Assert.Equal("Saved at: now", game.Description);
    }

    [Fact]
    public void Conflicting_copies_resolve_to_the_longest_played_time_and_the_others_are_retired_not_deleted()
    {
        var service = SignedIn();
        service.Commit("profile", [1], TimeSpan.FromSeconds(100), "main");
        File.Copy(service.PathOf("profile"), Path.Combine(folder, "profile.sync-conflict-1.save"));
        service.Commit("profile", [2], TimeSpan.FromSeconds(300), "longest");
        File.Move(service.PathOf("profile"), Path.Combine(folder, "profile (conflicted copy).save"));
        // The 300-second save now lies under a conflict name, while the main file is the
        // 100-second one again. Opening must therefore go by played time and not by file name.
        File.Copy(Path.Combine(folder, "profile.sync-conflict-1.save"), service.PathOf("profile"));
        File.WriteAllText(Path.Combine(folder, "profile.broken.save"), "{ not json");
        // This name begins with "profile" and has the longest time of all, so matching files by
        // prefix alone would pick the wrong game.
        service.Commit("profileX", [9], TimeSpan.FromSeconds(999), "another game");

        Assert.True(service.TryOpen("profile", out var game));

        Assert.Equal([2], game.Data);
        // A new service finds the winner too, so the choice was stored and not just returned.
        Assert.True(SignedIn().TryOpen("profile", out var again));
        Assert.Equal("longest", again.Description);
        Assert.True(File.Exists(Path.Combine(folder, "profile.sync-conflict-1.save.resolved")));
        Assert.True(File.Exists(Path.Combine(folder, "profile (conflicted copy).save.resolved")));
        Assert.True(File.Exists(Path.Combine(folder, "profile.broken.save")));
    }

    [Fact]
    public void Without_saved_games_or_with_an_unreadable_copy_opening_fails()
    {
        var off = new LocalSavedGamesService(folder, new MemoryLog());
        // Signing in succeeds even with saved games turned off; it is opening that reports the
        // lack of them.
        Assert.True(off.SignIn(enableSavedGames: false));
        Assert.False(off.TryOpen("profile", out _));

        var on = SignedIn();
        on.Commit("profile", [1], TimeSpan.FromSeconds(1), "");
        var node = JsonNode.Parse(File.ReadAllText(on.PathOf("profile")))!;
        // The file stays valid JSON, so the failure must come from its data field. As no other
        // copy exists, opening fails instead of giving an empty game.
        node["data"] = "%%%";
        File.WriteAllText(on.PathOf("profile"), node.ToJsonString());
        Assert.False(on.TryOpen("profile", out _));
        // An unknown plain name opens as an empty game, so false here means that the name itself
        // is refused.
        Assert.False(on.TryOpen("../profile", out _));
    }

    private LocalSavedGamesService SignedIn()
    {
        var service = new LocalSavedGamesService(folder, new MemoryLog());
        Assert.True(service.SignIn(enableSavedGames: true));
        return service;
    }
}
