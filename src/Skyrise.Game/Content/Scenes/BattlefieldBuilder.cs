using System.Numerics;
using Skyrise.Engine.Animation;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Physics;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.Scenes;
using Skyrise.Game.Battle;
using Skyrise.Game.Content.Art;
using Skyrise.Game.Content.Templates;
using Skyrise.Game.Fighters;
using Skyrise.Game.Catalogue;

namespace Skyrise.Game.Content.Scenes;

/// <summary>
/// The battlefield in the world: the street's background, "Spawns" with the spawner and three spawn points
/// a side ("PlayerSpawn0".., "EnemySpawn0".."), the lane tap areas "Lane0".."Lane2" along the lanes' bands,
/// and the lane marker "LaneMarker". Lane 0 is the row farthest back (highest on screen).
/// </summary>
public static class BattlefieldBuilder
{
    /// <summary>Height of lane 0's fighters (their middle) and the step down to the next lane.</summary>
    public const float FirstLaneY = 4.1f;
    public const float LaneStep = 2.5f;

    /// <summary>How far from the middle each side starts.</summary>
    public const float SpawnX = 3.9f;

    /// <summary>
    /// The lane tap areas cover the whole band a lane is drawn as, edge to edge: a tap anywhere on it picks
    /// the lane. The fighters standing on it stand nearer the camera and catch their own taps first.
    /// </summary>
    private const float LaneAreaLeft = -5.4f;
    private const float LaneAreaRight = 5.4f;

    public static float LaneY(int lane) => FirstLaneY - LaneStep * lane;

    /// <summary>How far below a fighter's middle its feet (and its lane's band) are.</summary>
    public const float FeetBelowMiddle = 1.4f;

    /// <summary>The battlefield picture's lane band sits a little above the feet line.</summary>
    private const float BandAboveFeet = 0.16f;

    public static MobSpawner Build(SceneBuildContext context, UIScript screen)
    {
        BuildBackground(context, screen);

        var spawns = context.Create(MobSpawner.ObjectName);
        var spawner = spawns.AddComponent<MobSpawner>();
        spawns.AddComponent<FieldSpread>().FieldHalfWidth = BattlefieldArt.WorldSize.X / 2f;
        for (var lane = 0; lane < MobSpawner.LaneCount; lane++)
        {
            spawner.positionSpawnPlayer[lane] = Point(context, spawns, "PlayerSpawn" + lane, new Vector3(-SpawnX, LaneY(lane), 0));
            spawner.positionSpawnEnemy[lane] = Point(context, spawns, "EnemySpawn" + lane, new Vector3(SpawnX, LaneY(lane), 0));
            BuildLaneArea(context, spawns, lane);
        }

        var templates = context.Engine.Templates;
        spawner.Enemies = new GameObject?[EnemyStats.EnemyCount];
        for (var id = 0; id < spawner.Enemies.Length; id++) spawner.Enemies[id] = templates.Load(EnemyTemplates.PathOf(id));
        spawner.Players = new GameObject?[Roster.Size];
        for (var id = 0; id < spawner.Players.Length; id++) spawner.Players[id] = templates.Load(PlayerTemplates.PathOf(id));
        for (var id = 0; id < spawner.avatarPlayers.Length; id++) spawner.avatarPlayers[id] = FighterArt.Portrait(id);
        spawner.spawnSpell = templates.Load(BattleEffectTemplates.PlaceBurstPath);
        spawner.curSpawnObj = BuildMarker(context, spawns);

        screen.Flash = new GameObject?[BattleEffectTemplates.FlashCount];
        for (var i = 0; i < screen.Flash.Length; i++) screen.Flash[i] = templates.Load(BattleEffectTemplates.FlashPath(i));
        return spawner;
    }

    /// <summary>The battlefield picture; the battle screen picks the street's when the scene starts.</summary>
    private static void BuildBackground(SceneBuildContext context, UIScript screen)
    {
        var background = context.Create("Battlefield");
        background.Transform.LocalPosition = new Vector3(0, 0, 40);
        var renderer = background.AddComponent<SpriteRenderer>();
        renderer.Sprite = BattlefieldArt.For(0);
        renderer.Size = BattlefieldArt.WorldSize;
        renderer.SortingOrder = -100;
        screen.BG = renderer;
        screen.streetBackgrounds = new Sprite?[Floors.Streets.All.Count];
        for (var i = 0; i < screen.streetBackgrounds.Length; i++) screen.streetBackgrounds[i] = BattlefieldArt.For(i);

        var lanes = context.Create("BattlefieldLanes", background);
        var lanesRenderer = lanes.AddComponent<SpriteRenderer>();
        lanesRenderer.Sprite = BattlefieldArt.LanesFor(0);
        lanesRenderer.Size = BattlefieldArt.WorldSize;
        lanesRenderer.SortingOrder = -99;
        screen.lanesRenderer = lanesRenderer;
        screen.streetLanes = new Sprite?[Floors.Streets.All.Count];
        for (var i = 0; i < screen.streetLanes.Length; i++) screen.streetLanes[i] = BattlefieldArt.LanesFor(i);
    }

    private static Transform Point(SceneBuildContext context, GameObject parent, string name, Vector3 at)
    {
        var point = context.Create(name, parent);
        point.Transform.LocalPosition = at;
        return point.Transform;
    }

    /// <summary>A lane's tap area: the lane's row on the player's half, behind the fighters (they catch taps first).</summary>
    private static void BuildLaneArea(SceneBuildContext context, GameObject spawns, int lane)
    {
        var area = context.Create("Lane" + lane, spawns);
        area.Transform.LocalPosition = new Vector3((LaneAreaLeft + LaneAreaRight) / 2, LaneY(lane) - 0.9f, 5);
        area.AddComponent<BoxCollider2D>().Size = new Vector2(LaneAreaRight - LaneAreaLeft, LaneStep);
        var selector = area.AddComponent<spawnSelector>();
        selector.spawnNum = lane;
        selector.glow = context.Engine.Templates.Load(BattleEffectTemplates.LaneGlowPath);
        selector.glowAt = new Vector3(0, LaneY(lane) - FeetBelowMiddle + BandAboveFeet, 1);
    }

    /// <summary>A glowing ring on the ground and a bouncing arrow over the head of the fighter to come.</summary>
    private static GameObject BuildMarker(SceneBuildContext context, GameObject spawns)
    {
        var marker = context.Create("LaneMarker", spawns);
        marker.Transform.LocalPosition = new Vector3(-SpawnX, LaneY(0), -2);

        var ring = context.Create("Ring", marker);
        ring.Transform.LocalPosition = new Vector3(0, -FeetBelowMiddle, 0);
        var ringRenderer = ring.AddComponent<SpriteRenderer>();
        ringRenderer.Sprite = BattleArt.MarkerRing;
        ringRenderer.Size = new Vector2(2.4f, 0.96f);
        ringRenderer.SortingOrder = -50;
        Loop(ring, new AnimationClip("ringPulse", 1.2f, loop: true)
            .ScaleKey(0f, 0.92f).ScaleKey(0.6f, 1.1f).ScaleKey(1.2f, 0.92f)
            .TintKey(0f, new Color(1, 1, 1, 0.7f)).TintKey(0.6f, Color.White).TintKey(1.2f, new Color(1, 1, 1, 0.7f)));

        var arrow = context.Create("Arrow", marker);
        arrow.Transform.LocalPosition = new Vector3(0, 2.1f, 0);
        var arrowRenderer = arrow.AddComponent<SpriteRenderer>();
        arrowRenderer.Sprite = BattleArt.MarkerArrow;
        arrowRenderer.Size = new Vector2(0.8f, 0.92f);
        arrowRenderer.SortingOrder = 10;
        Loop(arrow, new AnimationClip("arrowBob", 0.8f, loop: true)
            .PositionKey(0f, 0f, 0f).PositionKey(0.4f, 0f, 0.3f).PositionKey(0.8f, 0f, 0f));
        return marker;
    }

    private static void Loop(GameObject obj, AnimationClip clip)
    {
        var animator = obj.AddComponent<Animator>();
        animator.Controller = new AnimatorController().AddState(clip.Name, clip);
    }
}
