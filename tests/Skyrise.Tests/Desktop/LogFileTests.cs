/*
 * Exercises the log writer against a temporary directory that is created for each test and
 * disposed after it. Most tests open a LogFile around a console writer, write through it, let the
 * using block close it and only then read the files back. The last test goes through Program.Run
 * instead, to show that a whole game run ends up in the same log.
 */
using Skyrise.Tests.Reliability;

namespace Skyrise.Tests.Desktop;

/// <summary>skyrise.log: what standard error says, kept for a few runs and bounded.</summary>
public sealed class LogFileTests : IDisposable
{
    private readonly TempDirectory dir = new();

    public void Dispose() => dir.Dispose();

    private string[] LogLines(int runsAgo = 0) => File.ReadAllLines(dir.File(LogFile.NameOf(runsAgo)));

    [Fact]
    public void Every_line_reaches_standard_error_unchanged_and_the_log_with_its_time()
    {
        var console = new StringWriter();
        using (var log = LogFile.Open(dir.Path, console))
        {
            log.WriteLine("[warn] first");
            // Two Write calls build one line, so the time has to be put on at the start of a line
            // and not at each call.
            log.Write("second, in ");
            log.Write("two writes\nthird");
        }

        Assert.Equal($"[warn] first{Environment.NewLine}second, in two writes\nthird", console.ToString());
        var lines = LogLines();
        Assert.Contains("Skyrise " + AppVersion.Text, lines[0], StringComparison.Ordinal);
        Assert.Matches(@"^\d\d:\d\d:\d\d \[warn\] first$", lines[1]);
        Assert.EndsWith(" second, in two writes", lines[2], StringComparison.Ordinal);
        Assert.EndsWith(" third", lines[3], StringComparison.Ordinal); // an unfinished line is kept when the run ends
    }

    [Fact]
    public void The_last_runs_are_kept_under_their_own_names_and_older_ones_go()
    {
        // Two runs more than are kept, so the first two must go. At ago 0 the text is run KeptRuns
        // + 2, and the oldest file left holds run 3.
        for (var run = 1; run <= LogFile.KeptRuns + 2; run++)
        {
            using var log = LogFile.Open(dir.Path, TextWriter.Null);
            log.WriteLine("run " + run);
        }

        Assert.Equal(LogFile.KeptRuns, Directory.GetFiles(dir.Path, "skyrise*.log").Length);
        for (var ago = 0; ago < LogFile.KeptRuns; ago++)
            Assert.EndsWith(" run " + (LogFile.KeptRuns + 2 - ago), LogLines(ago)[1], StringComparison.Ordinal);
    }

    [Fact]
    public void A_run_that_says_too_much_stops_its_file_at_the_bound_and_says_so()
    {
        var console = new StringWriter();
        using (var log = LogFile.Open(dir.Path, console))
        {
            var line = new string('x', 1000);
            for (var i = 0; i < 2000; i++) log.WriteLine(line);
        }

        var size = new FileInfo(dir.File(LogFile.FileName)).Length;
        // The lower margin leaves room for one whole line that no longer fitted, 1000 characters
        // plus time and line end; the upper one leaves room for the closing notice.
        Assert.InRange(size, LogFile.MaxBytes - 1100, LogFile.MaxBytes + 200);
        Assert.Contains("the log reached", LogLines()[^1], StringComparison.Ordinal);
        // Split returns one piece more than there are newlines, hence the minus one.
        Assert.Equal(2000, console.ToString().Split('\n').Length - 1); // standard error had every line
    }

    [Fact]
    public void A_game_run_writes_its_warnings_into_the_log_of_its_data_directory()
    {
        // A string where a boolean belongs makes the settings loader warn, which gives the run
        // something to log.
        File.WriteAllText(dir.File("settings.json"), "{\"fullscreen\": \"yes\"}");

        Assert.Equal(0, Program.Run(["--headless", "--data-dir", dir.Path, "--seconds", "0.1"], TextWriter.Null, TextWriter.Null));

        Assert.Contains(LogLines(), l => l.Contains("\"fullscreen\"", StringComparison.Ordinal));
    }
}
