/*
 * Runs the simulate command for one seed and checks the files it leaves, its messages and its exit
 * code. One test goes through the parsed command line and plays 0.2 h against a file of pacing
 * bounds; the other calls SimulateCommand.Run directly with a broken bounds file. Each makes its
 * own temporary folder and deletes it in a finally block, so a failed assertion leaves nothing
 * behind.
 */
using Skyrise.Simulation;

namespace Skyrise.Tests.Simulation;

/// <summary>The simulate command end to end: its files, its summary, and the pacing check's exit codes.</summary>
public class SimulateCommandTests
{
    [Fact]
    public void A_run_writes_the_timeline_charts_summary_and_checks_the_bounds()
    {
        var folder = Directory.CreateTempSubdirectory("skyrise-simulate-");
        try
        {
            var expect = Path.Combine(folder.FullName, "pace.txt");
            // One bound that the active player meets and one it does not: 0.2 h is 12 min, and the
            // player is not on street 3 by then. A run with both results shows that one failed
            // bound is enough to change the exit code.
            File.WriteAllLines(expect, ["first chest within 1 min", "street 3 within 10 min"]);
            var output = new StringWriter();
            var error = new StringWriter();
            var code = Lab.Program.BuildCommand(output, error)
                .Parse(["simulate", "--hours", "0.2", "--strategy", "active", "--seed", "3", "--out", folder.FullName, "--expect", expect]).Invoke();

            // The run itself completes, so drift has an exit code of its own, and the timeline,
            // summary and charts are still written, as the checks below show.
            Assert.Equal(ExitCodes.PacingDrift, code);
            Assert.Contains("ok   first chest within 1 min", output.ToString());
            Assert.Contains("FAIL street 3 within 10 min: not reached", output.ToString());
            Assert.Contains("1 of 2 pacing bounds failed", error.ToString());
            // Progress goes to the error writer, which keeps it out of the results on the output
            // writer.
            Assert.Contains("0 / 0.2 h played, street 1", error.ToString());
            var csv = File.ReadAllLines(Path.Combine(folder.FullName, SimulateCommand.TimelineFile));
            Assert.Equal(TimelineCsv.Header, csv[0]);
            Assert.True(csv.Length > 5);
            Assert.Contains("| first chest |", File.ReadAllText(Path.Combine(folder.FullName, SimulateCommand.SummaryFile)));
            // The size limit only tells a drawn chart from an empty or broken file; the picture
            // itself is not compared.
            foreach (var chart in new[] { "economy.png", "progress.png", "currencies.png" })
                Assert.True(new FileInfo(Path.Combine(folder.FullName, chart)).Length > 10_000, chart);
            // The bot's profile is kept in a folder below the output, so the state it ended with
            // can be looked at after the run.
            Assert.True(File.Exists(Path.Combine(folder.FullName, SimulateCommand.ProfileFolder, Skyrise.Game.SkyriseGame.StoreFileName)));
        }
        finally
        {
            folder.Delete(true);
        }
    }

    [Fact]
    public void A_bad_bounds_file_is_refused_before_anything_plays()
    {
        var folder = Directory.CreateTempSubdirectory("skyrise-simulate-");
        try
        {
            var expect = Path.Combine(folder.FullName, "pace.txt");
            // The first line is valid and the second is not, so the message has to give the number
            // of the bad line, counted from 1.
            File.WriteAllLines(expect, ["street 2 within 3 h", "street two soon"]);
            var error = new StringWriter();
            var code = SimulateCommand.Run(new SimulationOptions { Hours = 1 }, folder.FullName, expect, null, TextWriter.Null, error, redrawProgress: false);
            Assert.Equal(ExitCodes.BadArguments, code);
            Assert.Contains("pace.txt line 2: expected a milestone", error.ToString());
            // The options ask for a whole hour of play; the missing timeline shows that the bounds
            // were read before any of it.
            Assert.False(File.Exists(Path.Combine(folder.FullName, SimulateCommand.TimelineFile)));
        }
        finally
        {
            folder.Delete(true);
        }
    }
}
