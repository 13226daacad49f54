/*
 * Checks a saved-game service that keeps its games as JSON files in a folder. Several service
 * instances on the same folder play the part of later runs or other processes, so a result must
 * come from the disk and not from one instance's memory. Tests also copy, move and damage the
 * files directly to produce conflicts and unreadable saves. Opening succeeds with empty data when
 * there is no copy, but fails when the main copy cannot be read.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Skyrise.Engine.Platform;

namespace Skyrise.Tests.Engine.Platform;

public sealed class LocalSavedGamesServiceTests : IDisposable
{
    /// <summary>
    /// The "cloud" level is not created here, so the service starts without its folder. Dispose
    /// therefore deletes the parent, which also works when a test has removed the inner folder.
    /// </summary>
    private readonly string folder = Path.Combine(Directory.CreateTempSubdirectory("skyrise-cloud-").FullName, "cloud");

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(folder)!, recursive: true);

    [Fact]
    public void A_commit_is_read_back_by_the_next_run_and_a_game_never_committed_opens_empty()
    {
        var first = SignedIn();
        Assert.True(first.TryOpen("profile", out var fresh));
        Assert.Empty(fresh.Data);

        Assert.True(first.Commit("profile", [1, 2, 3], TimeSpan.FromSeconds(90.5), "Saved at: now"));
        // A new instance has no memory of the commit, so what it opens must have come from the
        // file.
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
        // Builds three readable copies: after the moves below, the main file and sync-conflict-1
        // both hold 100 seconds, and the "(conflicted copy)" file holds 300.
        File.Copy(service.PathOf("profile"), Path.Combine(folder, "profile.sync-conflict-1.save"));
        service.Commit("profile", [2], TimeSpan.FromSeconds(300), "longest");
        File.Move(service.PathOf("profile"), Path.Combine(folder, "profile (conflicted copy).save"));
        File.Copy(Path.Combine(folder, "profile.sync-conflict-1.save"), service.PathOf("profile"));
        File.WriteAllText(Path.Combine(folder, "profile.broken.save"), "{ not json");
        // Its name begins with "profile" and it has the longest time of all, so matching on the
        // bare prefix would make it win wrongly.
        service.Commit("profileX", [9], TimeSpan.FromSeconds(999), "another game");

        Assert.True(service.TryOpen("profile", out var game));

        Assert.Equal([2], game.Data);
        // A fresh instance finds the winner as well, so the resolution was written to disk and not
        // just returned.
        Assert.True(SignedIn().TryOpen("profile", out var again));
        Assert.Equal("longest", again.Description);
        Assert.True(File.Exists(Path.Combine(folder, "profile.sync-conflict-1.save.resolved")));
        Assert.True(File.Exists(Path.Combine(folder, "profile (conflicted copy).save.resolved")));
        // The unreadable copy keeps its name: it took no part in the contest and must not be
        // marked as resolved.
        Assert.True(File.Exists(Path.Combine(folder, "profile.broken.save")));
    }

    [Fact]
    public void Without_saved_games_or_with_an_unreadable_copy_opening_fails()
    {
        var off = new LocalSavedGamesService(folder, new MemoryLog());
        // Signing in succeeds even with saved games off; it is opening that reports them as
        // unavailable.
        Assert.True(off.SignIn(enableSavedGames: false));
        Assert.False(off.TryOpen("profile", out _));

        var on = SignedIn();
        on.Commit("profile", [1], TimeSpan.FromSeconds(1), "");
        var node = JsonNode.Parse(File.ReadAllText(on.PathOf("profile")))!;
        // The file stays valid JSON but its data is no longer base64, so the failure has to come
        // from decoding that field.
        node["data"] = "%%%";
        File.WriteAllText(on.PathOf("profile"), node.ToJsonString());
        Assert.False(on.TryOpen("profile", out _));
        // A name that would lead out of the folder is refused.
        Assert.False(on.TryOpen("../profile", out _));
    }

    /// <summary>
    /// Each row holds the data, the played seconds and the description, including an empty save,
    /// text that JSON must escape, and times beyond either end of the range. A time of -5, for one,
    /// is written as 0.
    /// </summary>
    public static TheoryData<byte[], double, string> Commits => new()
    {
        { [], 0, "" },
        { [1, 2, 3], 90.5, "Saved at: now" },
        { Enumerable.Range(0, 3000).Select(n => (byte)(n * 7)).ToArray(), 1.0 / 3, "quotes \" <tags> & +plus+ Кириллица \u0001" },
        { [0xFB, 0xFF, 0xFE], 5e11, "past the longest played time" },
        { [9], -5, "before zero" },
    };

    /// <summary>The file a commit writes, byte for byte as the format has always been written (a JSON object through the serializer).</summary>
    [Theory]
    [MemberData(nameof(Commits))]
    public void A_commit_writes_the_file_the_format_always_had(byte[] data, double seconds, string description)
    {
        var service = SignedIn();
        Assert.True(service.Commit("profile", data, TimeSpan.FromSeconds(seconds), description));

        // Property order, indentation and escaping are all part of the comparison. The seconds
        // pass through TimeSpan first, so that 1/3 is rounded to whole ticks just as in the
        // commit.
        var expected = JsonSerializer.SerializeToUtf8Bytes(new JsonObject
        {
            ["name"] = "profile",
            ["playedTimeSeconds"] = Math.Clamp(TimeSpan.FromSeconds(seconds).TotalSeconds, 0, LocalSavedGamesService.MaxPlayedSeconds),
            ["description"] = description,
            ["data"] = Convert.ToBase64String(data),
        }, new JsonSerializerOptions { WriteIndented = true });
        Assert.Equal(expected, File.ReadAllBytes(service.PathOf("profile")));
    }

    /// <summary>
    /// The service that wrote a file reads it back as a service of another run reads it, and a change to
    /// the file by anyone else, in any byte, is what it then finds: its memory of the file never stands in for it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Commits))]
    public void The_writer_reads_its_own_file_as_another_run_does_and_sees_every_change_made_to_it(byte[] data, double seconds, string description)
    {
        var writer = SignedIn();
        writer.Commit("profile", data, TimeSpan.FromSeconds(seconds), description);
        Assert.True(writer.TryOpen("profile", out var own));
        Assert.True(SignedIn().TryOpen("profile", out var other));
        Assert.Equal(other.Data, own.Data);
        // Compares with what a fresh instance reads, not with the arguments, since a time out of
        // range comes back clamped.
        Assert.Equal((other.PlayedTime, other.Description), (own.PlayedTime, own.Description));
        // The caller gets data of its own: changing it changes nothing the next open finds.
        if (own.Data.Length > 0) own.Data[0] ^= 0xFF;
        Assert.True(writer.TryOpen("profile", out var again));
        Assert.Equal(other.Data, again.Data);

        // Another process commits over it.
        SignedIn().Commit("profile", [.. data, 42], TimeSpan.FromSeconds(7), "the other process");
        // The writer must notice the newer file although its own last commit was different.
        Assert.True(writer.TryOpen("profile", out var foreign));
        Assert.Equal([.. data, 42], foreign.Data);
        Assert.Equal("the other process", foreign.Description);

        // The file is damaged in place, its length unchanged: the writer sets it aside like any unreadable copy.
        writer.Commit("profile", data, TimeSpan.FromSeconds(seconds), description);
        var bytes = File.ReadAllBytes(writer.PathOf("profile"));
        // The last quote closes the data value, so the byte before it is the value's final
        // character, or the opening quote when the data is empty. Either way a percent sign there
        // makes the copy unreadable.
        var at = Array.LastIndexOf(bytes, (byte)'"') - 1;
        bytes[at] = (byte)'%';
        File.WriteAllBytes(writer.PathOf("profile"), bytes);
        Assert.False(writer.TryOpen("profile", out _));
        // Exactly one set-aside file, holding the damaged bytes unchanged, so nothing is lost for
        // a later look.
        Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(Directory.GetFiles(folder, "profile.save.unreadable-*"))));
    }

    [Fact]
    public void A_main_copy_alone_is_taken_without_asking_the_check_and_a_contest_asks_it_of_every_copy()
    {
        var service = SignedIn();
        service.Commit("profile", [1], TimeSpan.FromSeconds(100), "main");
        var asked = new List<byte[]>();

        // The check would refuse, yet the open succeeds, because a main copy without rivals never
        // reaches it.
        Assert.True(service.TryOpen("profile", out var alone, d => { asked.Add(d); return false; }));
        Assert.Equal([1], alone.Data);
        Assert.Empty(asked);

        File.Copy(service.PathOf("profile"), Path.Combine(folder, "profile.sync-conflict-1.save"));
        Assert.True(service.TryOpen("profile", out _, d => { asked.Add(d); return true; }));
        // One call for the main copy and one for the conflicting copy.
        Assert.Equal(2, asked.Count);

        // A conflicting copy alone, the main copy gone: it must still decode to be played.
        File.Move(service.PathOf("profile"), Path.Combine(folder, "profile.sync-conflict-2.save"));
        asked.Clear();
        // Refusing the only copy does not make the open fail: it gives an empty game, and the copy
        // is set aside rather than deleted.
        Assert.True(service.TryOpen("profile", out var lone, d => { asked.Add(d); return false; }));
        Assert.Single(asked);
        Assert.Empty(lone.Data);
        Assert.Single(Directory.GetFiles(folder, "profile.sync-conflict-2.save.unreadable-*"));
    }

    [Fact]
    public void A_folder_gone_after_sign_in_or_a_file_in_its_place_holds_no_copy()
    {
        var service = SignedIn();
        service.Commit("profile", [1], TimeSpan.FromSeconds(1), "");
        Directory.Delete(folder, recursive: true);
        // A missing folder means no copy, which opens as empty, unlike an unreadable main copy,
        // which fails.
        Assert.True(service.TryOpen("profile", out var gone));
        Assert.Empty(gone.Data);

        // The path now names a plain file, so listing it as a folder cannot work; this too must
        // count as no copy.
        File.WriteAllText(folder, "not a folder");
        Assert.True(service.TryOpen("profile", out var file));
        Assert.Empty(file.Data);
        File.Delete(folder);
    }

    /// <summary>
    /// Each call makes a separate instance on the shared folder, which is how the tests stand in
    /// for another run. The sign-in is asserted here so that a failure shows at its cause.
    /// </summary>
    private LocalSavedGamesService SignedIn()
    {
        var service = new LocalSavedGamesService(folder, new MemoryLog());
        Assert.True(service.SignIn(enableSavedGames: true));
        return service;
    }
}
