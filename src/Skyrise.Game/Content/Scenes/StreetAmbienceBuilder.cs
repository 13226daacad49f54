using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.Scenes;
using Skyrise.Game.Content.Art;
using Skyrise.Game.Presentation;

namespace Skyrise.Game.Content.Scenes;

/// <summary>
/// The living street "StreetAmbience": clouds ("Cloud0".."Cloud3") and birds ("Bird0".."Bird2") hung on
/// the camera in front of the sky, a light behind each side window of every floor ("WindowLight" + floor
/// + "L"/"R"), passers-by ("Walker0".."Walker2") on the pavement under the tower and cars ("Car0", "Car1")
/// on the road.
/// </summary>
public static class StreetAmbienceBuilder
{
    public const string Name = "StreetAmbience";
    public const int CloudCount = 4;
    public const int BirdCount = 3;
    public const int WalkerCount = 3;
    public const int CarCount = 2;

    /// <summary>Where a storey's side windows are, from the building's centre (the facade's lit windows).</summary>
    private static readonly Vector2 WindowOffset = new(3.5f, 0.85f);
    private static readonly Vector2 WindowLightSize = new(1.28f, 1.48f);

    public static StreetAmbience Build(SceneBuildContext context, GameObject camera, StreetLayout layout, int streetIndex, IReadOnlyList<GameObject> buildings)
    {
        var root = context.Create(Name);
        var ambience = root.AddComponent<StreetAmbience>();
        ambience.seed = 0x5EED0000u + (uint)streetIndex * 7919u;
        // The pavement is the ground's top 0.68 units, the road below it (the ground's own picture).
        ambience.pavementY = layout.FloorBottomY - 0.4f;
        ambience.roadY = layout.FloorBottomY - 1.25f;

        for (var i = 0; i < CloudCount; i++)
        {
            var width = 2.6f + 0.5f * (i % 3);
            var cloud = Sprite(context, "Cloud" + i, camera, new Vector3(0f, 3.6f + i * 1.7f, 35f), AmbienceArt.Cloud, new Vector2(width, width * 0.44f), -95);
            cloud.Color = Color.White.WithAlpha(0.9f);
            ambience.clouds.Add(cloud);
        }
        for (var i = 0; i < BirdCount; i++)
            ambience.birds.Add(Sprite(context, "Bird" + i, camera, new Vector3(0f, 6f, 30f), AmbienceArt.Bird, new Vector2(0.5f, 0.25f), -80));

        // The lights hang on each building, so they show and hide with their floor.
        for (var id = 0; id < buildings.Count; id++)
        {
            foreach (var (side, sign) in new[] { ("L", -1f), ("R", 1f) })
            {
                var at = new Vector3(sign * WindowOffset.X, WindowOffset.Y, -0.1f);
                ambience.windowLights.Add(Sprite(context, "WindowLight" + id + side, buildings[id], at, AmbienceArt.WindowLight, WindowLightSize, 1));
            }
        }
        for (var i = 0; i < WalkerCount; i++)
            ambience.walkers.Add(Sprite(context, "Walker" + i, root, new Vector3(0f, ambience.pavementY, 0.5f), AmbienceArt.Walker, new Vector2(0.28f, 0.56f), -5));
        for (var i = 0; i < CarCount; i++)
            ambience.cars.Add(Sprite(context, "Car" + i, root, new Vector3(0f, ambience.roadY, 0.5f), AmbienceArt.Car, new Vector2(1.5f, 0.68f), -4));
        return ambience;
    }

    private static SpriteRenderer Sprite(SceneBuildContext context, string name, GameObject parent, Vector3 at, Sprite sprite, Vector2 size, int order)
    {
        var obj = context.Create(name, parent);
        obj.Transform.LocalPosition = at;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Size = size;
        renderer.SortingOrder = order;
        return renderer;
    }
}
