/*
 * Checks the "--set" option of the simulate command at two levels. Key paths go straight to
 * ContentEdits.KeyPath, which returns the steps of the path or null. Whole changes go through
 * Skyrise.Lab.Program.Run, and are judged by the exit code, the error text and what the run folder
 * holds afterwards. xUnit builds a new instance for each test case, so each has its own temporary
 * folder, which Dispose deletes.
 */
using Skyrise.Simulation;

namespace Skyrise.Tests.Simulation;

/// <summary>"--set KEY=VALUE": one value of the content changed for one run, held to the checks of content check.</summary>
public sealed class ContentEditsTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("skyrise-set-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// A name becomes a string step and an index an int step, so "$.chests[1].gems" gives "chests",
    /// 1, "gems". The quoted bracket form carries names that hold a space.
    /// </summary>
    [Theory]
    [InlineData("$.chests[1].gems", new object[] { "chests", 1, "gems" })]
    [InlineData("$.fighters[0].ownBuildingSkill.incomeMultiplier", new object[] { "fighters", 0, "ownBuildingSkill", "incomeMultiplier" })]
    [InlineData("$['odd name'][2]", new object[] { "odd name", 2 })]
    public void A_key_reads_as_the_steps_of_its_path(string key, object[] steps) => Assert.Equal(steps, ContentEdits.KeyPath(key));

    [Theory]
    [InlineData("chests")]
    [InlineData("$")]
    [InlineData("$.")]
    [InlineData("$.a[x]")]
    [InlineData("$.a[1")]
    [InlineData("$['a]")]
    public void A_key_that_is_no_path_is_refused(string key) => Assert.Null(ContentEdits.KeyPath(key));

    [Fact]
    public void A_changed_value_plays_and_the_run_names_it()
    {
        var output = new StringWriter();
        var error = new StringWriter();

        // The two edits use both forms of key: a bare path from $, and a file, a colon and a path
        // without its "$.". The run must name both just as they were typed.
        var code = Skyrise.Lab.Program.Run(["simulate", "--hours", "0.02", "--out", Path.Combine(root, "run"),
            "--set", "$.fighters[0].incomeMultiplier=20", "--set", "rules/chests.jsonc:chests[0].runesMin=60"], output, error);

        Assert.True(code == 0, error.ToString());
        Assert.Contains("the game's own, with $.fighters[0].incomeMultiplier=20, rules/chests.jsonc:chests[0].runesMin=60",
            RunInputs.Read(Path.Combine(root, "run"), out _)!.Content);
    }

    [Theory]
    [InlineData("$.chests[1].gems=abc", "$.chests[1].gems: The JSON value could not be converted")]
    [InlineData("$.chests[1].gems=-5", "$.chests[1].gems")]
    [InlineData("$.nothing=1", "no content file has the key $.nothing")]
    [InlineData("$.chests[9].gems=1", "no content file has the key $.chests[9].gems")]
    [InlineData("rules/none.jsonc:$.a=1", "the content has no file rules/none.jsonc")]
    [InlineData("gems", "expected KEY=VALUE")]
    public void A_change_the_content_cannot_take_is_exit_2_before_playing(string set, string message)
    {
        var error = new StringWriter();

        var code = Skyrise.Lab.Program.Run(["simulate", "--hours", "0.02", "--out", Path.Combine(root, "run"), "--set", set], TextWriter.Null, error);

        Assert.Equal(2, code);
        Assert.Contains(message, error.ToString());
        // The exit code alone would not show when the change was refused; the missing timeline
        // shows that nothing was played first.
        Assert.False(File.Exists(Path.Combine(root, "run", RunFolder.TimelineFile)));
    }
}
