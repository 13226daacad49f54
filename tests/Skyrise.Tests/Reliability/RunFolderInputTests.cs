/*
 * Puts damaged or missing files in a run's folder and checks that the readers answer with a
 * problem naming the path instead of throwing. The first test mutates three valid samples and
 * tries each text as each file; the second runs the merge command on an incomplete folder and
 * checks its exit code and error text.
 */
using Skyrise.Simulation;

namespace Skyrise.Tests.Reliability;

/// <summary>
/// What merge and compare read back from a run's folder (the inputs, a seed's outcome, its timeline, the
/// timings) may be damaged or someone's own: any text is a problem naming the file, never an exception.
/// </summary>
public sealed class RunFolderInputTests : IDisposable
{
    private readonly TempDirectory dir = new();

    public void Dispose() => dir.Dispose();

    private const string Inputs = """
        { "Strategy": "greedy", "Hours": 1, "Seeds": "1-2", "Language": "en", "FrameTime": 0.1, "ClockStart": 1800000000, "Content": "the game's own", "Version": "1", "Shard": "" }
        """;

    private const string Outcome = """
        { "Seed": 1, "Sessions": 2, "Milestones": { "first chest": 18, "street 2": null }, "Actions": { "Collect": 4 } }
        """;

    private const string Timeline = TimelineCsv.Header + "\n4,0.001,0,200,0,0,0,0,200,0,1,0,1,0\n64,0.018,0,1.5722084E+10,200,0,0,0,14000,1,1,1,1,0\n";

    [Fact]
    public void Run_folders()
    {
        Mutations.Text(Inputs, Outcome, Timeline).Fuzz(text =>
        {
            // Each text also lands in files of the wrong kind. All four readers run after each
            // write, so in the first case they also meet files that do not exist yet.
            foreach (var file in new[] { RunInputs.FileName, SeedOutcome.FileName, RunFolder.TimelineFile, RunFolder.TimingsFile })
            {
                File.WriteAllText(dir.File(file), text);
                RunInputs.Read(dir.Path, out var a);
                SeedOutcome.Read(dir.Path, out var b);
                TimelineCsv.Read(dir.File(RunFolder.TimelineFile), out var c);
                RunFolder.Read(dir.Path, out var d);
                // A null problem means the file was accepted, so only the others must name the
                // folder.
                Assert.All(new[] { a, b, c, d }.Where(p => p != null), p => Assert.Contains(dir.Path, p));
            }
        }, 400);
    }

    [Fact]
    public void A_merge_of_damaged_or_foreign_folders_is_exit_2_naming_the_file()
    {
        Directory.CreateDirectory(dir.File("part"));
        File.WriteAllText(Path.Combine(dir.File("part"), RunInputs.FileName), Inputs);
        // The timings are malformed too, but the error must name the outcome of seed 1: the inputs
        // promise seeds 1-2 and the folder holds neither.
        File.WriteAllText(Path.Combine(dir.File("part"), RunFolder.TimingsFile), "seed\n-\n--,1\n\n");
        var error = new StringWriter();

        var code = Skyrise.Lab.Program.Run(["simulate", "merge", dir.File("part"), "--out", dir.File("merged")], TextWriter.Null, error);

        Assert.Equal(2, code);
        Assert.Contains(Path.Combine("part", RunFolder.SeedsFolder, "seed-1", SeedOutcome.FileName), error.ToString());
    }
}
