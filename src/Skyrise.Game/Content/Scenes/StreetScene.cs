using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Physics;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.Scenes;
using Skyrise.Engine.UI;
using Skyrise.Game.Battle;
using Skyrise.Game.Content.Art;
using Skyrise.Game.Content.Templates;
using Skyrise.Game.Content.Ui;
using Skyrise.Game.Floors;
using Skyrise.Game.Presentation;
using Skyrise.Game.Catalogue;

namespace Skyrise.Game.Content.Scenes;

/// <summary>
/// Builds a street scene (build index 2 to 6): the street controller, the camera with the street's sky,
/// the tower of floors from 0 to the street's last floor with their buildings, guards and floor panels,
/// the street's panels, and last the panels of the other rooms (<see cref="StreetPanels"/>).
/// </summary>
public static class StreetScene
{
    public const string CameraName = SceneCamera.Name;
    public const string FloorPanelsName = "FloorPanels";
    public const int FighterRecords = Roster.Size;

    /// <summary>
    /// Height of the captured floor's bar centre below the building's centre, in world units: it hangs
    /// across the floor's foot, over the slab and the cornice of the floor below, and above that floor's sign.
    /// </summary>
    public static readonly float BarCentre = -StreetLayout.FloorHeight / 2 + 0.06f;

    /// <summary>The bar's top edge, where the working fighter's feet are.</summary>
    public static readonly float BarTop = BarCentre + FloorPanelTemplates.CapturedSize.Y / 200f;

    public static SceneBuilder For(int streetIndex) => context => Build(context, streetIndex);

    private static void Build(SceneBuildContext context, int streetIndex)
    {
        var street = Streets.All[streetIndex];
        var layout = StreetLayout.For(street.FloorCount);

        // The controller first: the buildings read its prices when they are created.
        var mobsParent = context.Create(MobsWork.ObjectName);
        var mobsWork = mobsParent.AddComponent<MobsWork>();
        mobsParent.AddComponent<BattleHomecoming>();
        for (var id = 0; id < FighterRecords; id++)
            mobsWork.PlayerWorkPrefab.Add(context.Create("Fighter" + id, mobsParent));
        for (var kind = 0; kind < RaiderArt.Kinds; kind++)
            mobsWork.enemyOnFloor.Add(context.Engine.Templates.Require(FloorFigureTemplates.RaiderPath(kind)));

        var camera = BuildCamera(context, streetIndex, layout);
        BuildGround(context, layout);

        var ui = new UiFactory(context);
        var canvas = ui.Canvas();
        var floorPanels = ui.Stretched(FloorPanelsName, canvas);
        floorPanels.AddComponent<SSCScriptBuild>();

        var values = street.Floors;
        for (var id = 0; id < street.FloorCount; id++)
            mobsWork.Builds.Add(BuildFloor(context, street, layout, values[id], id, floorPanels));

        BuildNextStreetSign(context, street, layout);

        StreetAmbienceBuilder.Build(context, camera, layout, streetIndex, mobsWork.Builds);

        var streetContext = new StreetBuildContext(context, ui, canvas, streetIndex);
        StreetPanels.Build(streetContext);
    }

    private static GameObject BuildCamera(SceneBuildContext context, int streetIndex, StreetLayout layout)
    {
        var cameraObject = SceneCamera.Create(context, StreetLayout.HalfView, layout.StartCameraY).GameObject;
        var scroll = cameraObject.AddComponent<CameraScript>();
        scroll.lockPosY = layout.LockPosY;
        scroll.speed = 9f;
        cameraObject.AddComponent<CameraConstantWidth>();
        // The street scrolls only up and down; the free pan is for the street map.
        cameraObject.AddComponent<CameraControl>().Enabled = false;

        // The sky hangs on the camera: it stays put while the tower scrolls past it.
        var sky = context.Create("Backdrop", cameraObject);
        sky.Transform.LocalPosition = new Vector3(0, 0, 40);
        var renderer = sky.AddComponent<SpriteRenderer>();
        renderer.Sprite = BackdropArt.For(streetIndex);
        renderer.Size = BackdropArt.WorldSize;
        renderer.SortingOrder = -100;
        // The sun or moon, over the sky and under nothing else: a wide window repeats the sky without it.
        if (BackdropArt.HasLight(streetIndex))
        {
            var light = context.Create("BackdropLight", sky).AddComponent<SpriteRenderer>();
            light.Sprite = BackdropArt.LightFor(streetIndex);
            light.Size = BackdropArt.WorldSize;
            light.SortingOrder = -99;
        }
        return cameraObject;
    }

    private static void BuildGround(SceneBuildContext context, StreetLayout layout)
    {
        var ground = context.Create("Ground");
        ground.Transform.LocalPosition = new Vector3(0, layout.FloorBottomY - StreetArt.GroundSize.Y / 2, 1);
        var renderer = ground.AddComponent<SpriteRenderer>();
        renderer.Sprite = StreetArt.Ground;
        renderer.Size = StreetArt.GroundSize;
        renderer.SortingOrder = -10;
    }

    private static GameObject BuildFloor(SceneBuildContext context, StreetInfo street, StreetLayout layout, FloorInfo values, int id, GameObject floorPanels)
    {
        var root = context.Create("Floor" + id);
        var center = layout.FloorCenter(id);
        root.Transform.LocalPosition = new Vector3(center, 0);
        var floorParent = root.AddComponent<FloorParent>();
        floorParent.id = id;
        floorParent.isTopFloor = id == street.LastStage;

        var view = context.Create("FloorView", root);
        floorParent.floor = view;

        var buildObject = context.Create("Build" + id, view);
        var facade = buildObject.AddComponent<SpriteRenderer>();
        facade.Sprite = FacadeArt.For(id);
        facade.Size = FacadeArt.WorldSize;
        buildObject.AddComponent<BoxCollider2D>().Size = FacadeArt.WorldSize;

        var build = buildObject.AddComponent<BuildScript>();
        build.idBuild = id;
        build.nameId = id;
        build.starttimerMoney = values.CycleSeconds;
        build.timerMoney = values.CycleSeconds;
        build.type = values.Type;
        build.autoLvlNeed = values.AutoCollectLevel;
        build.isNeedAddHero = values.IsNeedAddHero;
        build.idNeedHero = values.RewardKind;
        build.rewardAmount = values.RewardAmount;
        build.bossFloor = values.Boss;
        build.startIncomeBuilding = MobsWork.incomeBuild[id];
        build.UIPoint = Point(context, buildObject, "UIPoint", new Vector2(0f, -1.22f));
        build.UIPointDeath = Point(context, buildObject, "UIPointDeath", new Vector2(1.6f, -1.1f));
        build.pointHit = Point(context, buildObject, "PointHit", new Vector2(3.78f, -0.3f));
        // Raiders appear on the same bar the working fighter stands on, a short walk (under 2 s) from it,
        // so most of their life goes on blows rather than on crossing the floor.
        build.enemySpawn = Point(context, buildObject, "EnemySpawn", new Vector2(0.8f, BarTop + FloorFigureTemplates.RaiderSize.Y / 2 + 0.02f));
        // The fighter stands on the bar's top edge, in front of the shop, wholly above the bar.
        build.playerSpawn = Point(context, buildObject, "PlayerSpawn", new Vector2(-2.6f, BarTop + FloorFighterTemplates.FigureSize.Y / 2 + 0.02f));

        var flag = context.Create("Condition", buildObject);
        flag.Transform.LocalPosition = new Vector3(-4.62f, 1.1f, 0);
        var flagRenderer = flag.AddComponent<SpriteRenderer>();
        flagRenderer.Sprite = StreetArt.Flag;
        flagRenderer.Size = new Vector2(0.72f, 0.96f);
        flagRenderer.FlipX = true;
        flagRenderer.SortingOrder = 2;
        build.condition = flag;

        var ui = buildObject.AddComponent<BuildUI>();
        ui.barPoint = Point(context, buildObject, "UIPointBar", new Vector2(0f, BarCentre));
        ui.canvas = floorPanels;
        ui.healthPrefab = context.Engine.Templates.Load(FloorPanelTemplates.CapturedPath);
        ui.EmptyPrefab = context.Engine.Templates.Load(FloorPanelTemplates.EmptyPath);

        floorParent.enemies = BuildGuards(context, view, street, floorParent, id, values.Boss);
        floorParent.roof = BuildRoof(context, view);
        return buildObject;
    }

    private static Transform Point(SceneBuildContext context, GameObject parent, string name, Vector2 at)
    {
        var point = context.Create(name, parent);
        point.Transform.LocalPosition = new Vector3(at, 0);
        return point.Transform;
    }

    // Where the guards stand across the floor, one place per enemy of a team: the sides first, then beside the left one.
    private static readonly float[] GuardPlaces = [-3.55f, 3.55f, -2.35f];

    // The boss stands left of the middle; its team stands on the right.
    private static readonly float[] BossMatePlaces = [3.55f, 2.35f];

    /// <summary>
    /// The floor's guards, a figure for each enemy its battle panel lists: as many of the street's enemies as
    /// the floor's team has (the panel's draw replaces them by the team it drew), or on the last floor its boss
    /// with the rest of the boss team.
    /// </summary>
    private static GameObject BuildGuards(SceneBuildContext context, GameObject view, StreetInfo street, FloorParent floor, int id, bool bossFloor)
    {
        var guards = context.Create("Guards", view);
        var size = EnemyTemplates.FigureSize * 0.86f;
        var standY = -StreetLayout.FloorHeight / 2 + 0.26f;
        if (bossFloor)
        {
            // The boss stands beside the guard group, not in it: it takes itself off (and frees its floor) when the floor is taken.
            var boss = Guard(context, view, "Boss", street.Boss, new Vector2(-2.4f, standY), size * 1.25f, flip: false).GameObject;
            boss.Tag = PlayerOnFloor.EnemyTag;
            var animator = boss.AddComponent<Skyrise.Engine.Animation.Animator>();
            animator.Controller = FloorFigureAnimations.For(1f);
            var figure = boss.AddComponent<PlayerOnFloor>();
            figure.isBoss = true;
            figure.curFloor = id;
            figure.anim = animator;
            var mates = street.BossTeam.Where(enemy => enemy != street.Boss).ToArray();
            floor.guardFigures = mates.Select((enemy, i) =>
                Guard(context, guards, "Guard" + i, enemy, new Vector2(BossMatePlaces[i], standY), size, flip: true)).ToArray();
            return guards;
        }
        var team = FirstTeam(street, id);
        floor.guardFigures = team.Select((enemy, i) =>
            Guard(context, guards, "Guard" + i, enemy, new Vector2(GuardPlaces[i], standY), size, flip: i == 1)).ToArray();
        return guards;
    }

    /// <summary>A team of the floor's size from the street's pool, distinct and without the boss, until the panel draws one.</summary>
    private static int[] FirstTeam(StreetInfo street, int floor)
    {
        var streetIndex = street.StreetIndex;
        var pool = Math.Max(1, street.EnemyPool);
        var team = new List<int>();
        for (var k = 0; team.Count < Skyrise.Game.State.GameManager.TeamSize(floor) && k < pool; k++)
        {
            var enemy = (floor * 2 + streetIndex + k) % pool;
            if (enemy != street.Boss && !team.Contains(enemy)) team.Add(enemy);
        }
        return team.ToArray();
    }

    private static SpriteRenderer Guard(SceneBuildContext context, GameObject parent, string name, int enemyId, Vector2 feet, Vector2 size, bool flip)
    {
        var guard = context.Create(name, parent);
        guard.Transform.LocalPosition = new Vector3(feet.X, feet.Y + size.Y / 2, 0);
        var renderer = guard.AddComponent<SpriteRenderer>();
        renderer.Sprite = EnemyArt.For(enemyId);
        renderer.Size = size;
        renderer.FlipX = flip;
        renderer.SortingOrder = 3;
        return renderer;
    }

    /// <summary>The sign on the top floor's roof that leads on to the next street once the street is built up.</summary>
    private static void BuildNextStreetSign(SceneBuildContext context, StreetInfo street, StreetLayout layout)
    {
        var sign = context.Create(NextFloorMarker.ObjectName);
        var roofY = layout.FloorBottomY + street.FloorCount * StreetLayout.FloorHeight + StreetArt.RoofSize.Y / 2;
        sign.Transform.LocalPosition = new Vector3(0.2f, roofY + 0.02f, -0.2f);
        var renderer = sign.AddComponent<SpriteRenderer>();
        renderer.Sprite = JourneyArt.NextStreetSign;
        renderer.Size = JourneyArt.SignSize;
        renderer.SortingOrder = 6;
        renderer.Enabled = false; // it shows once the street is built up
        var box = sign.AddComponent<BoxCollider2D>();
        box.Size = JourneyArt.SignSize;
        box.Enabled = false;
        var marker = sign.AddComponent<NextFloorMarker>();
        marker.lastFloor = street.LastStage;
        marker.sign = renderer;
        marker.tapBox = box;
    }

    private static GameObject BuildRoof(SceneBuildContext context, GameObject view)
    {
        var roof = context.Create("Roof", view);
        roof.Transform.LocalPosition = new Vector3(0, StreetLayout.FloorHeight / 2 + StreetArt.RoofSize.Y / 2, 0);
        var renderer = roof.AddComponent<SpriteRenderer>();
        renderer.Sprite = StreetArt.Roof;
        renderer.Size = StreetArt.RoofSize;
        roof.SetActive(false);
        return roof;
    }
}
