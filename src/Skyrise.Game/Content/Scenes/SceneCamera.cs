using System.Numerics;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.Scenes;

namespace Skyrise.Game.Content.Scenes;

/// <summary>
/// Every scene's "Main Camera", tagged "MainCamera": 10 units in front of the world, showing half-view units
/// above and below its centre. Each scene adds its own movers after it (their order is the frame's order).
/// </summary>
public static class SceneCamera
{
    public const string Name = "Main Camera";
    public const string Tag = "MainCamera";

    public static Camera Create(SceneBuildContext context, float halfView, float y = 0f)
    {
        var cameraObject = context.Create(Name);
        cameraObject.Tag = Tag;
        cameraObject.Transform.LocalPosition = new Vector3(0, y, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = halfView;
        return camera;
    }
}
