using System.Numerics;
using BenchmarkDotNet.Attributes;
using Skyrise.Engine;
using Skyrise.Engine.Platform;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.Scenes;
using Skyrise.Engine.UI;
using Skyrise.Game;
using Skyrise.Game.Battle;
using Skyrise.Game.Content.Scenes;
using Skyrise.Game.Content.Templates;
using Skyrise.Game.Content.Ui;
using Skyrise.Game.Fighters;
using Skyrise.Game.Presentation;
using Skyrise.Game.State;

namespace Skyrise.Benchmarks;

/// <summary>
/// One headless frame of a battle in full swing: three fighters against three enemies, all attacking,
/// with skills, effects, floating numbers and six health bars. The fighters are made too tough to fall,
/// so every measured frame is a mid-fight frame.
/// </summary>
[MemoryDiagnoser]
public class BattleFrameBenchmarks
{
    private const float FrameTime = 1f / 60f;
    private static readonly float[] LaneY = { 2.6f, 0f, -2.6f };

    private GameEngine engine = null!;
    private readonly DrawList drawList = new();

    [GlobalSetup]
    public void Setup()
    {
        StaticState.ResetAll();
        GameManager.curScale = 1f;
        var catalogue = new SceneCatalogue();
        catalogue.Register("Battle", 1, Build);
        engine = new GameEngine(catalogue, new EngineOptions { Random = new SeededRandom(1), Log = new MemoryLog() });
        SkyriseGame.RegisterTemplates(engine.Templates);
        RenderSetup.InstallWorld(engine);
        UiSystem.Install(engine);
        engine.Boot(1);
        engine.Step(FrameTime);

        int[] enemies = { 13, 7, 15 };
        int[] fighters = { 3, 4, 9 };
        for (var lane = 0; lane < 3; lane++)
        {
            var e = enemies[lane];
            EnemyStats.strength[e] = 8f;
            EnemyStats.def[e] = 1e6f;
            EnemyStats.agility[e] = 10f;
            EnemyStats.intellect[e] = 10f;
            Place(EnemyTemplates.PathOf(e), lane, 3.5f, -3f - 1.01f * lane);
            PlayerStats.def[fighters[lane]] = 1e6f;
            Place(PlayerTemplates.PathOf(fighters[lane]), lane, -3.5f, -4f - lane);
        }
        engine.Step(FrameTime);
        MobScript.isGame = MobScript.isFight = true;
        for (var i = 0; i < 60 * 10; i++) engine.Step(FrameTime);
        var fighting = engine.FindComponents<MobScript>().Count(m => !m.isGo && m.HasTarget && m.IsAlive);
        if (fighting != 6) throw new InvalidOperationException($"Only {fighting} of six fighters are fighting after the warm-up.");
    }

    private void Place(string path, int lane, float x, float depth)
    {
        var template = engine.Templates.Require(path);
        var mob = template.RequireComponent<MobScript>();
        mob.Vector = lane;
        mob.posz = depth;
        engine.Instantiate(template).Transform.Position = new Vector3(x, LaneY[lane], depth);
    }

    private static void Build(SceneBuildContext c)
    {
        var cam = c.Create("Main Camera");
        cam.Tag = "MainCamera";
        cam.Transform.LocalPosition = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>().OrthographicSize = 12f;
        var ui = new UiFactory(c);
        var canvas = ui.Canvas();
        canvas.AddComponent<SSCScript>();
        HitsPoolBuilder.Build(ui, canvas);
        c.Create(MobScript.PanelMobParentName);
    }

    [Benchmark]
    public void SixFighterFrame() => engine.Step(FrameTime);

    [Benchmark]
    public void SixFighterFrameWithDrawList()
    {
        engine.Step(FrameTime);
        engine.BuildDrawList(drawList);
    }
}
