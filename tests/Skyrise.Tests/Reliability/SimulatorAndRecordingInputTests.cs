/*
 * Runs the game's and the lab's command lines in process through their Run methods, then checks
 * three things: the exit code, the error text and what is on the disk afterwards. Tests that need
 * files place them in a temporary directory, hand its paths over as arguments, and compare the
 * files' contents after the run to show that nothing of the player's changed. Two property tests
 * go to the parsers directly, with mutated bounds text and random option words, and check only
 * what a parser accepted or how it worded a refusal.
 */
using CsCheck;
using Skyrise.Engine.Platform;
using Skyrise.Game.State;
using Skyrise.Simulation;

namespace Skyrise.Tests.Reliability;

/// <summary>
/// The simulator's command line and bounds file, and where "--record" writes: a bad value is exit 2 with a
/// message naming what was wrong, never an exception, a run without end, or a file of the player's emptied.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class SimulatorAndRecordingInputTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every theory row starts with
    /// an empty directory and Dispose removes it after that row.
    /// </summary>
    private readonly TempDirectory dir = new();

    public void Dispose() => dir.Dispose();

    /// <summary>
    /// Output and errors are discarded, so these two helpers suit tests that look only at the exit
    /// code and the files. A test that checks the message passes its own StringWriter instead.
    /// </summary>
    private static int Run(params string[] args) => Skyrise.Program.Run(args, TextWriter.Null, TextWriter.Null);

    private static int Lab(params string[] args) => Skyrise.Lab.Program.Run(args, TextWriter.Null, TextWriter.Null);

    /// <summary>
    /// The value 1e-45 is a positive float, the smallest there is, so a test for "greater than
    /// zero" alone would let it through. NaN fails every comparison, so a range check written as
    /// "reject if below or above" would let that through as well.
    /// </summary>
    [Theory]
    [InlineData("--hours", "abc")]
    [InlineData("--hours", "NaN")]
    [InlineData("--frame-time", "abc")]
    [InlineData("--frame-time", "NaN")]
    [InlineData("--frame-time", "1e-45")]
    [InlineData("--frame-time", "0")]
    [InlineData("--trace", "")]
    [InlineData("--seed", "1.5")]
    [InlineData("--strategy", "lazy")]
    [InlineData("--lang", "de")]
    public void A_simulate_option_it_cannot_use_is_exit_2_before_playing(string option, string value)
    {
        var error = new StringWriter();

        // The tested pair comes last, so in the "--hours" rows that option stands twice on the
        // line. The short run of 0.001 hours keeps a wrongly accepted value from playing for long.
        var exit = Skyrise.Lab.Program.Run(["simulate", "--hours", "0.001", "--out", dir.File("out"), option, value], TextWriter.Null, error);

        Assert.Equal(2, exit);
        Assert.Contains(option == "--trace" ? "trace" : option, error.ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain("System.", error.ToString(), StringComparison.Ordinal); // the friendly wording, not a type name
        // The timeline is one of the simulator's result files, so its absence shows that the
        // refusal came before any results were written.
        Assert.False(File.Exists(Path.Combine(dir.File("out"), SimulateCommand.TimelineFile)));
    }

    [Theory]
    [InlineData("simulate")]
    [InlineData("simulate", "--hours", "24", "--seed", "1", "--out", "sim")]
    [InlineData("simulate", "merge", "a", "b", "--out", "c")]
    public void The_games_own_simulate_says_where_the_simulator_went_and_plays_nothing(params string[] args)
    {
        var error = new StringWriter();

        var exit = Skyrise.Program.Run(args, TextWriter.Null, error);

        Assert.Equal(2, exit);
        Assert.Contains("dotnet run --project src/Skyrise.Lab -- simulate", error.ToString(), StringComparison.Ordinal);
        // The "sim" of the second row is a relative path, so this looks in the working directory
        // of the test run and not in the temporary one.
        Assert.False(Directory.Exists("sim"));
    }

    [Fact]
    public void A_profile_folder_in_the_results_that_no_simulation_wrote_is_never_replaced()
    {
        // The note lies inside the folder where the simulator keeps its own profile. Clearing that
        // folder for a new run would delete the note.
        var mine = Path.Combine(dir.File("out"), SimulateCommand.ProfileFolder, "notes.txt");
        Directory.CreateDirectory(Path.GetDirectoryName(mine)!);
        File.WriteAllText(mine, "mine");
        var error = new StringWriter();

        var exit = Skyrise.Lab.Program.Run(["simulate", "--hours", "0.001", "--out", dir.File("out")], TextWriter.Null, error);

        Assert.Equal(2, exit);
        Assert.Contains("--out", error.ToString(), StringComparison.Ordinal);
        Assert.Equal("mine", File.ReadAllText(mine));
    }

    [Fact]
    public void Results_that_cannot_be_written_are_exit_2_with_the_folder_named()
    {
        // A directory under the timeline's file name makes writing that file fail without any
        // change of permissions, while the results folder itself exists.
        Directory.CreateDirectory(Path.Combine(dir.File("out"), SimulateCommand.TimelineFile));
        var error = new StringWriter();

        var exit = Skyrise.Lab.Program.Run(["simulate", "--hours", "0.001", "--out", dir.File("out")], TextWriter.Null, error);

        Assert.Equal(2, exit);
        Assert.Contains("cannot write the results to " + dir.File("out"), error.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_trace_over_the_bounds_file_is_refused_and_the_bounds_are_kept()
    {
        var bounds = dir.File("bounds.txt");
        File.WriteAllText(bounds, "street 2 within 3 h\n");

        // The same path is given as the file to read and the file to write. Opening the trace for
        // writing would empty the bounds.
        Assert.Equal(2, Lab("simulate", "--hours", "0.001", "--out", dir.File("out"), "--expect", bounds, "--trace", bounds));

        Assert.Equal("street 2 within 3 h\n", File.ReadAllText(bounds));
    }

    /// <summary>
    /// 1e308 is a finite double, but 1e308 hours times 3600 is past the largest double, about
    /// 1.8e308, and becomes infinity. The check therefore has to come after the conversion to
    /// seconds. 1e400 is already infinite when parsed.
    /// </summary>
    [Theory]
    [InlineData("street 2 within 1e308 h")]
    [InlineData("first chest after 1e400 s")]
    [InlineData("street 2 within NaN h")]
    public void A_bound_whose_time_is_not_a_finite_number_is_refused_on_its_line(string line)
    {
        var read = PacingExpectations.Parse(["# pacing", line], "bounds.txt");

        Assert.Empty(read.Bounds);
        Assert.StartsWith("bounds.txt line 2:", Assert.Single(read.Problems), StringComparison.Ordinal);
    }

    [Fact]
    public void Bounds_files()
    {
        Mutations.Text("street 2 within 3 h\nfirst chest within 1 min\n# note\nladder 5 after 20 min", "ladder stage 10 within 90m", "street 3 after 2.5 hours")
            .Fuzz(text =>
            {
                var read = PacingExpectations.Parse(text.Split('\n'), "b");

                foreach (var bound in read.Bounds) Assert.True(double.IsFinite(bound.Seconds) && bound.Seconds >= 0, bound.Line);
                foreach (var problem in read.Problems) Assert.StartsWith("b", problem, StringComparison.Ordinal);
                // A text that gives neither a bound nor a problem fails here, so a file with
                // nothing usable in it has to be reported and cannot pass as having no bounds to
                // check.
                Assert.True(read.Bounds.Count > 0 || read.Problems.Count > 0);
            }, 1500);
    }

    [Fact]
    public void Simulate_command_lines()
    {
        var words = Mutations.Text("--hours", "24", "--strategy", "greedy", "idle", "--seed", "1", "--frame-time", "0.1", "--clock", "1800000000",
            "--lang", "ru", "--expect", "b.txt", "--trace", "t.txt", "NaN", "-1", "1e-45", "1e400");
        // Draws zero to eight words in any order, so options turn up without values, values
        // without options, and options twice.
        words.Array[0, 8].Fuzz(args =>
        {
            var parsed = Skyrise.Lab.Program.Parse(["simulate", "--out", "o", .. args], TextWriter.Null, TextWriter.Null);
            // A refusal is a fine result for random words. The ranges below apply only to lines
            // the parser accepted, including those where an option was left out and its default is
            // read.
            if (parsed.Errors.Count > 0) return;
            // The upper limit is a year of 365 days, 8760 hours. NaN matches neither relational
            // pattern, so these two checks exclude it as well.
            Assert.True(parsed.GetValue<double>("--hours") is > 0 and <= 24 * 365);
            Assert.True(parsed.GetValue<float>("--frame-time") is >= (float)Skyrise.Program.ShortestFrame and <= 1);
        }, 1000);
    }

    /// <summary>
    /// The rows are static and cannot know the temporary directory, so they carry {dir} and {data},
    /// which the test replaces with real paths.
    /// </summary>
    public static TheoryData<string, string> RecordingsInTheWay() => new()
    {
        { "an empty name", "" },
        { "a directory", "{dir}" },
        { "the store itself", "{data}/store.json" },
        { "a file in the data directory", "{data}/session.txt" },
        { "a file whose copy would be the data directory", "{dir}/d" },
        { "the script being played", "{dir}/play.txt" },
        { "a place that cannot be written", "/proc/no-such-folder/session.txt" },
    };

    [Theory]
    [MemberData(nameof(RecordingsInTheWay))]
    public void A_recording_that_cannot_go_where_asked_is_exit_2_and_leaves_the_save_and_the_script_alone(string kind, string where)
    {
        // A recording's copy of the data directory is named after the recording with ".start"
        // added. With the data directory called "d.start", the row that records to "{dir}/d" would
        // have its copy land on the data directory itself.
        var data = dir.File("d.start");
        var script = dir.File("play.txt");
        new FileStringStore(Path.Combine(data, "store.json"), new MemoryLog()).SetString(GameGPS.StoreEntry, "the saved game");
        var store = File.ReadAllBytes(Path.Combine(data, "store.json"));
        File.WriteAllText(script, "frames 3\n");
        var record = where.Replace("{dir}", dir.Path, StringComparison.Ordinal).Replace("{data}", data, StringComparison.Ordinal);
        var error = new StringWriter();

        var exit = Skyrise.Program.Run(["--headless", "--data-dir", data, "--script", script, "--record", record], TextWriter.Null, error);

        Assert.True(exit == 2, kind + ": " + error);
        Assert.Contains("record", error.ToString(), StringComparison.Ordinal);
        Assert.Equal(store, File.ReadAllBytes(Path.Combine(data, "store.json")));
        Assert.Equal("frames 3\n", File.ReadAllText(script));
        // When the recording is the temporary directory itself, its copy would be a sibling with
        // ".start" added, outside what Dispose deletes.
        Assert.False(Directory.Exists(dir.Path + ".start"), kind);
    }

    [Fact]
    public void A_recording_beside_the_data_directory_is_written_with_its_copy()
    {
        var data = dir.File("data");
        var script = dir.File("play.txt");
        File.WriteAllText(script, "frames 3\npress 540 1200\nrelease 540 1200\n");

        // The data directory has not been created at this point, only named, so the run also
        // covers a first start with no save.
        Assert.Equal(0, Run("--headless", "--data-dir", data, "--script", script, "--record", dir.File("rec.txt"), "--seed", "3", "--clock", "1700000000"));

        // The recording has to carry the seed and the clock, since the script alone does not fix
        // them for a replay.
        Assert.Contains("--seed 3 --clock 1700000000", File.ReadAllText(dir.File("rec.txt")), StringComparison.Ordinal);
        Assert.True(Directory.Exists(dir.File("rec.txt.start")));
    }
}
