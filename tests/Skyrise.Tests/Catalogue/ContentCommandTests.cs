/*
 * Runs the command line entry points in process, with writers for output and errors, and judges
 * them by exit code (0 for done, 2 for refused), by the text written and by what is left on disk.
 * Broken input is an exported copy edited through EditedContent. The last test boots a GameHost on
 * such a copy and reads the numbers back from static game state and from labels; since statics
 * outlive a host, the class sits in an xUnit collection, whose tests do not run in parallel with
 * each other.
 */
using Skyrise.Engine.Platform;
using Skyrise.Game.Catalogue;
using Skyrise.Game.Fighters;
using Skyrise.Game.Fighters.Chests;
using Skyrise.Game.Hosting;
using Skyrise.Tests.Reliability;

namespace Skyrise.Tests.Catalogue;

/// <summary>"content export", "content check" and "--content" as a designer uses them.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class ContentCommandTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no test meets a folder that
    /// another one filled.
    /// </summary>
    private readonly TempDirectory dir = new();

    public void Dispose() => dir.Dispose();

    [Fact]
    public void An_exported_copy_checks_clean_like_the_built_in_content()
    {
        var output = new StringWriter();
        Assert.Equal(0, Skyrise.Program.Run(["content", "export", dir.File("copy")], output, TextWriter.Null));
        Assert.True(File.Exists(Path.Combine(dir.File("copy"), RuleFiles.Fighters)));

        Assert.Equal(0, Skyrise.Program.Run(["content", "check", dir.File("copy")], output, TextWriter.Null));
        Assert.Equal(0, Skyrise.Program.Run(["content", "check"], output, TextWriter.Null));
        Assert.Contains("no faults", output.ToString(), StringComparison.Ordinal);

        // Export never writes over a folder that holds something.
        var error = new StringWriter();
        // The copy exported above now serves as the occupied target.
        Assert.Equal(2, Skyrise.Program.Run(["content", "export", dir.File("copy")], TextWriter.Null, error));
        Assert.Contains("not empty", error.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_broken_copy_is_refused_by_check_the_game_and_the_simulator_with_its_faults_not_a_stack_trace()
    {
        using var content = new EditedContent().Replace(RuleFiles.Fighters, "\"battleSkill\": 21,", "\"battleSkill\": 99,");
        // Looked up after the edit, so the number counts lines in the file the commands will read.
        var line = content.LineOf(RuleFiles.Fighters, "\"battleSkill\": 99");
        var expected = $"{RuleFiles.Fighters}:{line}: $.fighters[0].battleSkill:";

        foreach (var run in new Func<TextWriter, int>[]
        {
            e => Skyrise.Program.Run(["content", "check", content.Folder], TextWriter.Null, e),
            e => Skyrise.Program.Run(["--headless", "--seconds", "1", "--data-dir", dir.File("data"), "--content", content.Folder], TextWriter.Null, e),
            e => Skyrise.Lab.Program.Run(["simulate", "--hours", "0.001", "--out", dir.File("sim"), "--content", content.Folder], TextWriter.Null, e),
        })
        {
            // A fresh writer per run, so one command's message cannot satisfy the assertion for
            // the next.
            var error = new StringWriter();
            Assert.Equal(2, run(error));
            Assert.Contains(expected, error.ToString(), StringComparison.Ordinal);
            // Stack frames in a .NET exception text begin with this indented "at".
            Assert.DoesNotContain("   at ", error.ToString(), StringComparison.Ordinal);
        }
        // The refusal has to come before anything is saved: neither a store nor the simulator's
        // output folder may exist.
        Assert.False(File.Exists(Path.Combine(dir.File("data"), "store.json")));
        Assert.False(Directory.Exists(dir.File("sim")));
    }

    [Fact]
    public void A_missing_content_folder_is_refused_by_name()
    {
        var error = new StringWriter();
        Assert.Equal(2, Skyrise.Program.Run(["--headless", "--content", dir.File("nowhere")], TextWriter.Null, error));
        Assert.Contains("not found", error.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Numbers_changed_in_a_copy_are_the_ones_the_game_plays_and_shows()
    {
        using var content = new EditedContent()
            .Replace(RuleFiles.Fighters, "\"defence\": 12,", "\"defence\": 15.5,")
            .Replace(RuleFiles.Chests, "\"gems\": 50,", "\"gems\": 60,")
            .Replace(RuleFiles.Expeditions, "\"slotPrice\": 100,", "\"slotPrice\": 120,")
            .Replace(RuleFiles.Expeditions, "{ \"seconds\": 300, \"runesMin\": 200,", "{ \"seconds\": 420, \"runesMin\": 250,");
        Assert.True(ContentCheck.TryOpen(content.Folder, TextWriter.Null, out var files));

        var host = new GameHost(new GameHostOptions { Seed = 1, ClockStart = 1_700_000_000, Log = new MemoryLog(), FinishedTutorial = true, Content = files }).Boot();
        host.WaitUntil(() => host.Engine.Scenes.Active?.BuildIndex == 2);

        Assert.Equal(15.5f, PlayerStats.def[0]);
        Assert.Equal(60, ShopScript.RareChestGems);
        var price = host.Engine.Require("RareChest").FindChild("Price/GemsAmount")!.RequireComponent<Skyrise.Engine.UI.Label>();
        Assert.Equal("60", price.Text);
        // Splits at the first slash: "Difficulty0Info/Time" looks up the object "Difficulty0Info",
        // then its child "Time".
        string Text(string path) => host.Engine.Require(path.Split('/')[0]).FindChild(path[(path.IndexOf('/') + 1)..])!.RequireComponent<Skyrise.Engine.UI.Label>().Text;
        Assert.Equal("Buy a slot:   120", Text("BuySlotButton/Text"));
        // 420 seconds / 60 = 7 minutes.
        Assert.Equal("7 min", Text("Difficulty0Info/Time"));
        // Only the minimum was edited, so the upper end is still 400.
        Assert.Equal("250-400", Text("Difficulty0Info/Runes"));

        // The next game without a copy plays the built-in numbers again.
        new GameHost(new GameHostOptions { Seed = 1, Log = new MemoryLog() }).Boot();
        // 12 and 50 are the values the edits above replaced; finding them again shows that the
        // second boot reset the statics.
        Assert.Equal(12f, PlayerStats.def[0]);
        Assert.Equal(50, ShopScript.RareChestGems);
    }
}
