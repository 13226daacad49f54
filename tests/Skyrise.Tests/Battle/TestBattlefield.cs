using System.Numerics;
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
using Skyrise.Game.Presentation;
using Skyrise.Game.State;

namespace Skyrise.Tests.Battle;

/// <summary>
/// A bare battlefield for the fighters' tests: a camera, the "Canvas" with its depth sorter and the
/// floating-text pool, an empty "PanelMobParent", and spawn points in three lanes per side. Fighters
/// are copied from the game's real templates the way the spawner copies them.
/// </summary>
internal sealed class TestBattlefield
{
    public const float FrameTime = 1f / 60f;
    public const float PlayerX = -3.5f;
    public const float EnemyX = 3.5f;

    /// <summary>Lane 0 is the top row.</summary>
    public static readonly float[] LaneY = { 2.6f, 0f, -2.6f };

    private float enemyDepth = -3f;
    private float playerDepth = -4f;

    private TestBattlefield(GameEngine engine, MemoryLog log)
    {
        Engine = engine;
        Log = log;
    }

    public GameEngine Engine { get; }
    public MemoryLog Log { get; }

    public static TestBattlefield Boot(int seed = 1, string lang = "en", IRandomSource? random = null)
    {
        StaticState.ResetAll();
        GameManager.lang = lang;
        GameManager.curScale = 1f;
        var catalogue = new SceneCatalogue();
        catalogue.Register("Battle", 1, Build);
        var log = new MemoryLog();
        var engine = new GameEngine(catalogue, new EngineOptions { Random = random ?? new SeededRandom(seed), Log = log });
        SkyriseGame.RegisterTemplates(engine.Templates);
        UiSystem.Install(engine);
        engine.Boot(1);
        var field = new TestBattlefield(engine, log);
        field.Step();
        return field;
    }

    private static void Build(SceneBuildContext c)
    {
        SceneCamera.Create(c, 12f);
        var ui = new UiFactory(c);
        var canvas = ui.Canvas();
        canvas.AddComponent<SSCScript>();
        HitsPoolBuilder.Build(ui, canvas);
        c.Create(MobScript.PanelMobParentName);
    }

    /// <summary>Enemy <paramref name="id"/> in <paramref name="lane"/> with the given stats (the floor-3 enemy of the first street by default).</summary>
    public MobScript Enemy(int id, int lane, float strength = 7.974f, float def = 23.922f, float agility = 6.9108f, float intellect = 5.5818f)
    {
        EnemyStats.strength[id] = strength;
        EnemyStats.def[id] = def;
        EnemyStats.agility[id] = agility;
        EnemyStats.intellect[id] = intellect;
        var template = Engine.Templates.Require(EnemyTemplates.PathOf(id));
        var mob = template.RequireComponent<MobScript>();
        mob.Vector = lane;
        mob.posz = enemyDepth;
        enemyDepth -= 1.01f;
        return Place(template, new Vector3(EnemyX, LaneY[lane], mob.posz));
    }

    /// <summary>Player fighter <paramref name="id"/> in <paramref name="lane"/>, with its current stats.</summary>
    public MobScript Player(int id, int lane)
    {
        var template = Engine.Templates.Require(PlayerTemplates.PathOf(id));
        var mob = template.RequireComponent<MobScript>();
        mob.Vector = lane;
        mob.posz = playerDepth;
        playerDepth -= 1f;
        return Place(template, new Vector3(PlayerX, LaneY[lane], mob.posz));
    }

    private MobScript Place(Skyrise.Engine.Objects.GameObject template, Vector3 at)
    {
        var copy = Engine.Instantiate(template);
        copy.Transform.Position = at;
        return copy.RequireComponent<MobScript>();
    }

    /// <summary>The fight button, pressed after a frame of placing (in which the enemies see the fighters put down).</summary>
    public void StartFight()
    {
        Step();
        MobScript.isGame = true;
        MobScript.isFight = true;
    }

    public void Step() => Engine.Step(FrameTime);

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Step();
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / FrameTime));

    /// <summary>Steps until <paramref name="condition"/> holds; fails after <paramref name="maxSeconds"/> of game time.</summary>
    public void Until(Func<bool> condition, float maxSeconds = 60f)
    {
        var frames = (int)(maxSeconds / FrameTime);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return;
            Step();
        }
        Assert.Fail($"The condition did not hold within {maxSeconds} s of battle.");
    }

    /// <summary>The texts the floating-text pool shows now.</summary>
    public List<string> ShownTexts() =>
        Hits.Sample.Where(e => e.GameObject.ActiveSelf && e._Text != null).Select(e => e._Text!.Text).ToList();
}
