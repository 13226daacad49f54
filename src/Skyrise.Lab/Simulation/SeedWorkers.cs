using System.Diagnostics;

namespace Skyrise.Simulation;

/// <summary>
/// Plays seeds in worker processes, a given number at a time. Processes, not threads: the game keeps its
/// state process-wide, and a process of its own gives each seed its own heap and collector, so the seeds
/// do not wait on one another.
/// </summary>
public sealed class SeedWorkers(int jobs)
{
    /// <summary>How one seed's worker ended: its exit code, its timing when it gave one, what it said on standard error, and its wall time.</summary>
    public sealed record Done(int Seed, int ExitCode, Timing? Timing, string Error, double WallSeconds);

    /// <summary>Called as each seed finishes, in the order they finish.</summary>
    public Action<Done>? Finished { get; init; }

    /// <summary>Plays every seed; <paramref name="arguments"/> gives a seed's command line after the lab's own path.</summary>
    public List<Done> Run(IReadOnlyList<int> seeds, Func<int, IReadOnlyList<string>> arguments)
    {
        var done = new List<Done>();
        var gate = new object();
        var next = 0;
        // A thread of its own per worker, each waiting on its process: pool threads would be added only slowly.
        var threads = Enumerable.Range(0, Math.Min(jobs, seeds.Count)).Select(_ => new Thread(() =>
        {
            for (var i = Interlocked.Increment(ref next) - 1; i < seeds.Count; i = Interlocked.Increment(ref next) - 1)
            {
                var result = RunOne(seeds[i], arguments(seeds[i]));
                lock (gate)
                {
                    done.Add(result);
                    Finished?.Invoke(result);
                }
            }
        }) { IsBackground = true }).ToList();
        foreach (var t in threads) t.Start();
        foreach (var t in threads) t.Join();
        return done.OrderBy(d => d.Seed).ToList();
    }

    /// <summary>The first generation's budget each worker runs with, in bytes (hexadecimal, as the runtime reads it).</summary>
    public const string Gen0Budget = "0x4000000";

    private static Done RunOne(int seed, IReadOnlyList<string> arguments)
    {
        var start = new ProcessStartInfo(LabCommand.Executable)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in LabCommand.Prefix) start.ArgumentList.Add(a);
        foreach (var a in arguments) start.ArgumentList.Add(a);
        // A worker is one of many on the machine: the workstation collector, without its background thread, keeps
        // each to its own core.
        start.Environment["DOTNET_gcServer"] = "0";
        start.Environment["DOTNET_gcConcurrent"] = "0";
        // A seed allocates steadily and keeps little: a 64 MiB first generation lets most of it die young
        // instead of being promoted at each of many small collections (a week plays about 7 % faster).
        start.Environment["DOTNET_GCgen0size"] = Gen0Budget;
        var watch = Stopwatch.StartNew();
        try
        {
            using var process = Process.Start(start) ?? throw new InvalidOperationException("the worker did not start");
            var errorText = process.StandardError.ReadToEndAsync();
            var outputText = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            var timing = outputText.Split('\n').Select(l => l.Trim()).Where(l => l.StartsWith(SeedRun.TimingPrefix, StringComparison.Ordinal))
                .Select(l => Timing.Parse(l[SeedRun.TimingPrefix.Length..])).LastOrDefault();
            return new Done(seed, process.ExitCode, timing, errorText.Result.Trim(), watch.Elapsed.TotalSeconds);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return new Done(seed, ExitCodes.GameFailed, null, $"the worker could not run ({LabCommand.Executable}): {e.Message}", watch.Elapsed.TotalSeconds);
        }
    }
}
