using BenchmarkDotNet.Attributes;
using Skyrise.Engine.Platform;
using Skyrise.Engine.Rendering;
using Skyrise.Game.Engagement;
using Skyrise.Game.Hosting;
using Skyrise.Game.State;

namespace Skyrise.Benchmarks;

/// <summary>
/// One headless frame of the last street with all ten floors captured, each with a fighter collecting
/// by itself: ten meters, piles and floor panels, the depth sorter, and every other panel of the street.
/// </summary>
[MemoryDiagnoser]
public class StreetFloorsBenchmarks
{
    private GameHost host = null!;
    private readonly DrawList drawList = new();

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost(new GameHostOptions { Seed = 1, ClockStart = 1_700_000_000, Log = new MemoryLog(), BootScene = 6 });
        TutorialScript.isTutOver = true;
        for (var floor = 0; floor < 10; floor++)
        {
            GameGPS.SetBool(ProfileKeys.BuildsActive.For(floor), true);
            GameGPS.SetInt(ProfileKeys.IdWhoAppoint.For(floor), floor);
            GameGPS.SetBool(ProfileKeys.IsAuto.For(floor), true);
        }
        host.Boot();
        host.Frames(120);
    }

    [Benchmark]
    public void TenFloorFrame() => host.Step();

    [Benchmark]
    public void TenFloorFrameWithDrawList()
    {
        host.Step();
        host.Engine.BuildDrawList(drawList);
    }
}
