using BenchmarkDotNet.Attributes;
using Skyrise.Engine.Platform;
using Skyrise.Engine.Rendering;
using Skyrise.Game.Battle;
using Skyrise.Game.Fighters;
using Skyrise.Game.Hosting;
using Skyrise.Game.Catalogue;

namespace Skyrise.Benchmarks;

/// <summary>
/// One headless frame of the battle scene in full swing: the test-mode player's three fighters against
/// three enemies, all attacking, with skills, effects, floating numbers, six health bars and the battle
/// screen. Everyone is made too tough to fall, so every measured frame is a mid-fight frame.
/// </summary>
[MemoryDiagnoser]
public class BattleFrameBenchmarks
{
    private const float Tough = 1e6f;

    private GameHost host = null!;
    private readonly DrawList drawList = new();

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost(new GameHostOptions { Seed = 1, ClockStart = 1_700_000_000, Log = new MemoryLog(), TestMode = true }).Boot();
        host.WaitUntil(() => host.Engine.Scenes.Active?.BuildIndex is >= 2 and <= 6, maxSeconds: 20);
        host.Frames(2);

        int[] enemies = { 13, 7, 15 };
        MobSpawner.HowManeEnemies(enemies[0], enemies[1], enemies[2]);
        foreach (var e in enemies)
        {
            EnemyStats.strength[e] = 8f;
            EnemyStats.def[e] = Tough;
            EnemyStats.agility[e] = 10f;
            EnemyStats.intellect[e] = 10f;
        }
        MobScript.isFloorFight = true;
        var owned = Enumerable.Range(0, Roster.Size).Where(id => MobSpawner.curMobNeedSpawn[id]).Take(3).ToArray();
        foreach (var id in owned) PlayerStats.def[id] = Tough;

        host.Engine.Scenes.Load(1);
        host.WaitUntil(() => host.Engine.Scenes.Active?.BuildIndex == 1, maxSeconds: 5);
        host.Frames(2);
        var spawner = host.Engine.Require(MobSpawner.ObjectName).RequireComponent<MobSpawner>();
        for (var lane = 0; lane < owned.Length; lane++)
        {
            spawnSelector.spawnSelect = lane;
            spawner.SpawnMobPlayer(owned[lane]);
            host.Frames(1);
        }
        spawner.StartGame();
        host.Wait(10);
        var fighting = host.Engine.FindComponents<MobScript>().Count(m => !m.isGo && m.HasTarget && m.IsAlive);
        if (fighting != 6) throw new InvalidOperationException($"Only {fighting} of six fighters are fighting after the warm-up.");
    }

    [Benchmark]
    public void SixFighterFrame() => host.Step();

    [Benchmark]
    public void SixFighterFrameWithDrawList()
    {
        host.Step();
        host.Engine.BuildDrawList(drawList);
    }
}
