using BenchmarkDotNet.Attributes;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Platform;
using Skyrise.Game.Hosting;

namespace Skyrise.Benchmarks;

/// <summary>
/// What a session pays each time it changes scene or copies a template: the test-mode street built again
/// (with its first frame), a battle built and the street again after it, and copies of three templates:
/// the raider's puff (a street makes thousands a day), the floating-text entry (fifty with every scene)
/// and the floor panel (a large UI template). Each copy goes under a hidden holder, so it never runs;
/// the holder and its hundred copies are destroyed after each call.
/// </summary>
[MemoryDiagnoser]
public class SceneBuildBenchmarks
{
    private const int CopiesPerCall = 100;

    private GameHost host = null!;
    private int street;
    private GameObject puff = null!;
    private GameObject hitEntry = null!;
    private GameObject floorPanel = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost(new GameHostOptions { Seed = 1, ClockStart = 1_700_000_000, Log = new MemoryLog(), TestMode = true }).Boot();
        host.WaitUntil(() => host.Engine.Scenes.Active?.BuildIndex is >= 2 and <= 6, maxSeconds: 20);
        host.Frames(2);
        street = host.Engine.Scenes.Active!.BuildIndex;
        puff = host.Engine.Templates.Require("FloorRaiders/Puff");
        floorPanel = host.Engine.Templates.Require("Prefabs/FloorPanel");
        hitEntry = host.Engine.Require("HitsPool").Transform.GetChild(0).GameObject;
    }

    [Benchmark]
    public void StreetAgain()
    {
        host.Engine.Scenes.Load(street);
        host.Step();
    }

    [Benchmark]
    public void BattleAndStreetAgain()
    {
        host.Engine.Scenes.Load(1);
        host.Step();
        host.Engine.Scenes.Load(street);
        host.Step();
    }

    [Benchmark(OperationsPerInvoke = CopiesPerCall)]
    public void CopyPuff() => Copies(puff);

    [Benchmark(OperationsPerInvoke = CopiesPerCall)]
    public void CopyHitEntry() => Copies(hitEntry);

    [Benchmark(OperationsPerInvoke = CopiesPerCall)]
    public void CopyFloorPanel() => Copies(floorPanel);

    private void Copies(GameObject template)
    {
        var holder = host.Engine.CreateObject("Holder");
        holder.SetActive(false);
        for (var i = 0; i < CopiesPerCall; i++) host.Engine.Instantiate(template, holder);
        host.Engine.Destroy(holder);
        host.Step();
    }
}
