/*
 * Builds a minimal scene with a camera, a backdrop, one building that counts taps, and a small
 * interface showing the title and the count. For returns a SceneBuilder that remembers the title;
 * the objects are created when that builder is called with a context.
 */
using System.Numerics;
using Skyrise.Engine.Physics;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.Scenes;
using Skyrise.Game.Content.Art;
using Skyrise.Game.Content.Ui;

namespace Skyrise.Game.Content.Scenes;

/// <summary>A stand-in for the walk between streets ("WorldPath"): one tappable building, until the street map is built.</summary>
public static class PlaceholderStreetScene
{
    public static SceneBuilder For(string title) => context => Build(context, title);

    private static void Build(SceneBuildContext context, string title)
    {
        var cameraObject = context.Create("Main Camera");
        cameraObject.Tag = "MainCamera";
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, -10);
        // Read as half the view's height, 12 gives 24 units, so the backdrop at 24.5 reaches a
        // little past the top and bottom edges.
        cameraObject.AddComponent<Camera>().OrthographicSize = 12f;

        var sky = context.Create("Backdrop");
        sky.Transform.LocalPosition = new Vector3(0, 0, 10);
        var skyRenderer = sky.AddComponent<SpriteRenderer>();
        skyRenderer.Sprite = SpriteLibrary.Sky;
        skyRenderer.Size = new Vector2(11f, 24.5f);
        // The low order keeps the sky behind the building, whose sorting order is left at its
        // default.
        skyRenderer.SortingOrder = -100;

        var build = context.Create("Build0");
        build.Transform.LocalPosition = new Vector3(0, -3, 0);
        var renderer = build.AddComponent<SpriteRenderer>();
        renderer.Sprite = SpriteLibrary.Tower;
        renderer.Size = new Vector2(6f, 8.4f);
        // The collider has the same size as the drawn sprite, so taps register where the building
        // is seen. Change both sizes together.
        build.AddComponent<BoxCollider2D>().Size = new Vector2(6f, 8.4f);
        var counter = build.AddComponent<TapCounter>();

        var ui = new UiFactory(context);
        var canvas = ui.Canvas();
        var header = ui.Panel("Header", canvas, new Vector2(540, 110), new Vector2(1040, 180));
        ui.Label("Title", header.GameObject, new Vector2(520, 60), new Vector2(1000, 80), title, 60);
        // The counter was added before the canvas existed, so it gets its label here, once there
        // is one to write to.
        counter.Display = ui.Label("TapsLabel", header.GameObject, new Vector2(520, 130), new Vector2(1000, 60), "", 44);
        ui.Label("Hint", canvas, new Vector2(540, 2250), new Vector2(1000, 70), "Tap the building", 44);
    }
}
