/*
 * Builds the scene in which a marker walks along a winding road from street to street. Build
 * creates the camera and the map, then the road points with stones between them, then a town and a
 * flag for each street, and last the marker, whose FollowPath receives the path and flags made
 * before it. Points and StreetPoints drive the layout: the first gives the road's bends, the
 * second says which bends are streets. BuildCaption adds the title and the loading text on a
 * canvas.
 */
using Skyrise.Game.Translation;
using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.Scenes;
using Skyrise.Engine.UI;
using Skyrise.Game.Battle;
using Skyrise.Game.Content.Art;
using Skyrise.Game.Content.Ui;
using Skyrise.Game.Floors;
using Skyrise.Game.State;
using Skyrise.Game.Catalogue;

namespace Skyrise.Game.Content.Scenes;

/// <summary>
/// The walk between streets, "WorldPath": the street map with its road ("Path", points "Point0".."Point7"),
/// a town and a flag ("Flag0".."Flag4") at each street's point, and the walking marker "Marker".
/// </summary>
public static class WorldPathScene
{
    public const string Name = PanelNextFloor.WalkScene;

    /// <summary>The road's points in world units, from the first street at the bottom to the last at the top.</summary>
    public static IReadOnlyList<Vector2> Points { get; } =
    [
        new(-2.6f, -8.6f), new(2.4f, -5.4f), new(-0.4f, -3.0f), new(-3.0f, -0.6f),
        new(0.2f, 1.8f), new(2.8f, 3.7f), new(0.4f, 6.0f), new(-2.4f, 8.0f),
    ];

    /// <summary>The road point of each street, by street.</summary>
    public static IReadOnlyList<int> StreetPoints { get; } = [0, 1, 3, 5, 7];

    /// <summary>
    /// Returns the build method itself, so nothing is created until the caller runs it with a
    /// context.
    /// </summary>
    public static SceneBuilder For() => Build;

    private static void Build(SceneBuildContext context)
    {
        var cameraObject = SceneCamera.Create(context, StreetLayout.HalfView).GameObject;
        cameraObject.AddComponent<Presentation.CameraConstantWidth>();

        var map = context.Create("Map");
        map.Transform.LocalPosition = new Vector3(0, 0, 10);
        var mapRenderer = map.AddComponent<SpriteRenderer>();
        mapRenderer.Sprite = JourneyArt.Map;
        mapRenderer.Size = JourneyArt.MapWorldSize;
        // Sorting orders stack the scene from back to front: map -100, compass -99, stones -50,
        // towns -40, flags 5, walking figure 10.
        mapRenderer.SortingOrder = -100;
        // The compass is a child of the map, so its position is relative to the map and moves with
        // it.
        var compass = context.Create("Compass", map);
        compass.Transform.LocalPosition = new Vector3(JourneyArt.CompassOnMap, 0);
        var compassRenderer = compass.AddComponent<SpriteRenderer>();
        compassRenderer.Sprite = JourneyArt.Compass;
        compassRenderer.Size = JourneyArt.CompassWorldSize;
        compassRenderer.SortingOrder = -99;

        var pathObject = context.Create("Path");
        var path = pathObject.AddComponent<MovementPath>();
        for (var i = 0; i < Points.Count; i++)
        {
            var point = context.Create("Point" + i, pathObject);
            point.Transform.LocalPosition = new Vector3(Points[i], 0);
            // Elements are added in road order, so an index in the path equals the index in
            // Points, which StreetPoints also uses.
            path.PathElements.Add(point.Transform);
            // The first point has no predecessor. Segment i joins point i - 1 to point i, so eight
            // points give seven segments.
            if (i > 0) Road(context, pathObject, Points[i - 1], Points[i], i);
        }

        // Filled in street order, so a flag's index in the list is its street number.
        var flags = new List<GameObject>();
        for (var s = 0; s < StreetPoints.Count; s++)
        {
            // Goes from street to road point to position: street 2 uses point 3 at (-3.0, -0.6),
            // which puts its town at (-3.0, -0.1) and its flag at (-2.1, 0.9). A new street needs
            // an entry in StreetPoints that is a valid index into Points.
            var at = Points[StreetPoints[s]];
            var town = context.Create("Town" + s);
            town.Transform.LocalPosition = new Vector3(at.X, at.Y + 0.5f, 2);
            var townRenderer = town.AddComponent<SpriteRenderer>();
            townRenderer.Sprite = JourneyArt.Town;
            townRenderer.Size = new Vector2(2.0f, 2.0f);
            townRenderer.SortingOrder = -40;

            var flag = context.Create("Flag" + s);
            flag.Transform.LocalPosition = new Vector3(at.X + 0.9f, at.Y + 1.5f, 1);
            var flagRenderer = flag.AddComponent<SpriteRenderer>();
            flagRenderer.Sprite = StreetArt.Flag;
            flagRenderer.Size = new Vector2(0.9f, 1.2f);
            flagRenderer.SortingOrder = 5;
            flags.Add(flag);
        }

        var marker = context.Create("Marker");
        // The marker starts on the first road point, whichever street the walk is for.
        marker.Transform.LocalPosition = new Vector3(Points[0], 0);
        var follow = marker.AddComponent<FollowPath>();
        follow.Paths = path;
        follow.Flag = flags;
        follow.Type = FollowPath.Eased;
        follow.speed = 1f;
        // The picture is on a child, so it travels with the marker while keeping its own local
        // transform.
        var figure = context.Create("Figure", marker);
        var figureRenderer = figure.AddComponent<SpriteRenderer>();
        // The id is read once, when the scene is built, and clamped to the roster: -1 becomes 0,
        // and an id past the end becomes the last fighter.
        figureRenderer.Sprite = FighterArt.FullPicture(Math.Clamp(MobSpawner.lastIdMob, 0, Roster.Size - 1));
        figureRenderer.Size = new Vector2(1.5f, 1.9f);
        figureRenderer.SortingOrder = 10;
        follow.picture = figureRenderer;

        BuildCaption(context);
    }

    /// <summary>Stones along the road from <paramref name="a"/> to <paramref name="b"/>.</summary>
    private static void Road(SceneBuildContext context, GameObject parent, Vector2 a, Vector2 b, int segment)
    {
        var length = Vector2.Distance(a, b);
        // Divides the segment into whole steps of at least about 0.45 units. The first segment is
        // about 5.94 long, giving 13 steps and 12 stones. The minimum of 2 keeps one stone on even
        // a very short segment.
        var count = Math.Max(2, (int)(length / 0.45f));
        // Starts at 1 and stops before count, so no stone lies on either road point and
        // neighbouring segments do not double up there.
        for (var k = 1; k < count; k++)
        {
            // The cast matters: integer division would give 0 for each k here and pile the stones
            // on the segment's start.
            var at = Vector2.Lerp(a, b, k / (float)count);
            var stone = context.Create("Stone" + segment + "_" + k, parent);
            stone.Transform.LocalPosition = new Vector3(at, 3);
            var renderer = stone.AddComponent<SpriteRenderer>();
            renderer.Sprite = JourneyArt.RoadStone;
            renderer.Size = new Vector2(0.26f, 0.26f);
            renderer.SortingOrder = -50;
        }
    }

    private static void BuildCaption(SceneBuildContext context)
    {
        var ui = new UiFactory(context);
        var canvas = ui.Canvas();
        var ribbon = ui.Image("Title", canvas, new Vector2(540, 110), new Vector2(1000, 150), null, UiFactory.RibbonColor);
        ribbon.CornerRadius = 36;
        var title = ui.Label("Text", ribbon.GameObject, new Vector2(500, 75), new Vector2(940, 110), "", 60);
        title.Color = Palette.Gold;
        title.ShrinkToFit = true;
        // The label is created empty and takes its wording from this translation key, as the
        // loading label does below.
        TextLangScript.Attach(title, "nextStreet.title");
        var loading = ui.Label("Loading", canvas, new Vector2(540, 2300), new Vector2(900, 80), "", 52);
        TextLangScript.Attach(loading, "common.loading");
    }
}
