using BenchmarkDotNet.Attributes;
using Skyrise.Simulation;

namespace Skyrise.Benchmarks;

/// <summary>
/// One simulated hour of a greedy player through the simulator, from a fresh profile: one ten-minute
/// session of looks and actions, the time away, and the return with its offline income.
/// </summary>
[MemoryDiagnoser]
public class SimulatedHourBenchmarks
{
    [Benchmark]
    public int OneSimulatedHour()
    {
        var data = Directory.CreateTempSubdirectory("skyrise-bench-sim-");
        try
        {
            return new Simulator(new SimulationOptions { Hours = 1, Strategy = PlayerStrategy.Greedy, Seed = 1, DataDirectory = data.FullName })
                .Run().Timeline.Count;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
