/*
 * Setup boots one seeded test-mode host and runs it into a street scene, and both benchmarks then
 * step that same host, so the game state keeps advancing from one measured call to the next.
 */
using BenchmarkDotNet.Attributes;
using Skyrise.Engine.Platform;
using Skyrise.Engine.Rendering;
using Skyrise.Game.Hosting;

namespace Skyrise.Benchmarks;

/// <summary>The cost of one headless frame on the street, and of building its draw list.</summary>
[MemoryDiagnoser]
public class HeadlessFrameBenchmarks
{
    private GameHost host = null!;
    private readonly DrawList drawList = new();

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost(new GameHostOptions { Seed = 1, ClockStart = 1_700_000_000, Log = new MemoryLog(), TestMode = true }).Boot();
        host.WaitUntil(() => host.Engine.Scenes.Active?.BuildIndex is >= 2 and <= 6, 30);
        // Steps past the scene's first frames, so their one-off work stays out of the measurement.
        host.Frames(120);
    }

    [Benchmark]
    public void StreetFrame() => host.Step();

    [Benchmark]
    public void StreetFrameWithDrawList()
    {
        host.Step();
        host.Engine.BuildDrawList(drawList);
    }
}
