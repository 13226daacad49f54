/*
 * Checks who may use a data directory and what is left in it when its game ends. Program.Run is
 * called inside the test process where only an exit code and messages matter, while a child
 * process is started where a real signal is needed. The child tests must go in order: StartGame,
 * WaitForFirstSave, Kill, WaitForExit, since the appearance of store.json is what shows that the
 * child is up and has saved. StartGame records each child in a list, which Dispose empties of
 * running games before it removes their directory.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Skyrise.Engine.Platform;
using Skyrise.Game.State;

namespace Skyrise.Tests.Reliability;

/// <summary>
/// The game as a process of its own on a data directory: a second game on the same folder is refused,
/// a game killed outright leaves nothing that blocks the next start, and a termination or interrupt
/// signal saves and ends the game with exit 0.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class GameProcessTests : IDisposable
{
    /// <summary>
    /// This signal cannot be caught, so the killed game gets no chance to save or to clean up.
    /// </summary>
    private const int SigKill = 9;
    private readonly TempDirectory dir = new();
    private readonly List<Process> started = new();

    /// <summary>A game a failed test left running is ended here, not left to run for ever.</summary>
    public void Dispose()
    {
        foreach (var process in started)
        {
            if (!process.HasExited) process.Kill();
            process.Dispose();
        }
        dir.Dispose();
    }

    private string Data => dir.File("data");

    [Fact]
    public void A_second_start_on_a_folder_in_use_names_it_exits_6_and_touches_nothing()
    {
        Directory.CreateDirectory(Data);
        // The test plays the first game by holding the lock itself until the method ends, so both
        // commands below meet a folder in use.
        using var first = DataDirectoryLock.TryTake(Data, out _);
        Assert.True(first is { Held: true });
        var import = dir.File("import.txt");
        File.WriteAllText(import, StoredProfile.ToJson(new DataState { realtimeSinceStartup = 5 }));

        foreach (var args in new[] { new[] { "--headless", "--seconds", "1", "--data-dir", Data }, ["profile", "import", import, "--data-dir", Data] })
        {
            var error = new StringWriter();
            var watch = Stopwatch.StartNew();

            var exit = Skyrise.Program.Run(args, TextWriter.Null, error);

            Assert.Equal(6, exit);
            Assert.Contains(Data, error.ToString(), StringComparison.Ordinal);
            // The refusal has to come at once; a start that waited for the lock to come free would
            // break this limit.
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(5));
            // Only the lock file may be there, so neither command wrote a store. The import file
            // lies beside the data folder and does not count.
            Assert.Equal([DataDirectoryLock.FileName], Directory.GetFileSystemEntries(Data).Select(Path.GetFileName));
        }
    }

    [Theory]
    [InlineData("SIGTERM", 15)]
    [InlineData("SIGINT", 2)]
    [InlineData("SIGHUP", 1)]
    public void A_termination_signal_saves_and_exits_0(string name, int signal)
    {
        if (!OperatingSystem.IsLinux()) return;
        var game = StartGame();
        WaitForFirstSave(game);

        Assert.Equal(0, Kill(game.Id, signal));

        Assert.True(game.WaitForExit(20_000), name + " did not end the game");
        // A process ended by an unhandled signal reports 128 plus its number, 143 for SIGTERM, so
        // 0 means the game handled it.
        Assert.Equal(0, game.ExitCode);
        var stored = new FileStringStore(Path.Combine(Data, "store.json"), new MemoryLog()).GetString(GameGPS.StoreEntry);
        Assert.True(StoredProfile.Read(stored, ProfileCipherSettings.Defaults).realtimeSinceStartup > 0);
    }

    [Fact]
    public void A_game_killed_outright_leaves_no_lock_that_blocks_the_next_start()
    {
        if (!OperatingSystem.IsLinux()) return;
        var game = StartGame();
        WaitForFirstSave(game);
        Assert.Equal(0, Kill(game.Id, SigKill));
        Assert.True(game.WaitForExit(20_000));
        // The file outlives the killed game, so the start below proves that its mere presence does
        // not count as a held lock.
        Assert.True(File.Exists(Path.Combine(Data, DataDirectoryLock.FileName)));

        var exit = Skyrise.Program.Run(["--headless", "--seconds", "1", "--data-dir", Data], TextWriter.Null, TextWriter.Null);

        Assert.Equal(0, exit);
    }

    /// <summary>The built game, headless past the tutorial, running far longer than any test waits.</summary>
    private Process StartGame()
    {
        // An unset or empty variable falls back to the dotnet found on the PATH.
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo(dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { typeof(Skyrise.Program).Assembly.Location, "--headless", "--test-mode", "--seconds", "100000000", "--frame-time", "0.05", "--data-dir", Data })
            start.ArgumentList.Add(arg);
        var process = Process.Start(start)!;
        started.Add(process);
        // Both redirected streams must be drained, or the child would block once a pipe's buffer
        // is full.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    private void WaitForFirstSave(Process game)
    {
        var store = Path.Combine(Data, "store.json");
        var watch = Stopwatch.StartNew();
        // Polls every 50 ms and fails early if the child exits, instead of waiting out the full
        // minute.
        while (!File.Exists(store))
        {
            Assert.False(game.HasExited, "the game ended before its first save");
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(60), "the game made no save");
            Thread.Sleep(50);
        }
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);
}
