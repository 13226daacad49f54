using System.Numerics;
using Skyrise.Engine.Objects;

namespace Skyrise.Engine.Rendering;

/// <summary>
/// The view onto the world. Screen points are design-canvas pixels (1080 × 2400, y down); the camera
/// looks along +z from its position, world y is up.
/// </summary>
public sealed class Camera : Component
{
    public bool Orthographic { get; set; } = true;

    /// <summary>Half the view's height in world units (orthographic).</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView { get; set; } = 60f;

    public float ScreenWidth { get; set; } = 1080f;
    public float ScreenHeight { get; set; } = 2400f;
    public float Aspect => ScreenWidth / ScreenHeight;
    public Color BackgroundColor { get; set; } = new(0.08f, 0.09f, 0.14f);

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public static Camera? Main => GameEngine.HasCurrent ? GetMain(GameEngine.Current) : null;

    public static Camera? GetMain(GameEngine engine)
    {
        // Asked every frame by the world pass: only the live cameras, in creation order.
        Camera? any = null;
        var live = engine.LiveCameras;
        for (var i = 0; i < live.Count; i++)
        {
            var cam = live[i];
            if (!cam.IsActiveAndEnabled || cam.GameObject.PendingDestroy) continue;
            if (cam.GameObject.Tag == "MainCamera") return cam;
            any ??= cam;
        }
        return any;
    }

    internal override void OnLiveChanged(bool live) => Engine.LiveCameras.Set(this, live);

    /// <summary>World units per screen pixel at depth <paramref name="distance"/> in front of the camera.</summary>
    public float UnitsPerPixel(float distance)
    {
        var halfHeight = Orthographic ? OrthographicSize : MathF.Max(distance, 0.0001f) * MathF.Tan(FieldOfView * MathF.PI / 360f);
        return 2f * halfHeight / ScreenHeight;
    }

    /// <summary>Screen position (x, y) and distance in front of the camera (z) of a world point.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var cam = Transform.Position;
        var distance = world.Z - cam.Z;
        var upp = UnitsPerPixel(distance);
        var x = ScreenWidth / 2 + (world.X - cam.X) / upp;
        var y = ScreenHeight / 2 - (world.Y - cam.Y) / upp;
        return new Vector3(x, y, distance);
    }

    /// <summary>The world point under a screen point, <paramref name="screen"/>.Z units in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var cam = Transform.Position;
        var upp = UnitsPerPixel(screen.Z);
        return new Vector3(cam.X + (screen.X - ScreenWidth / 2) * upp, cam.Y - (screen.Y - ScreenHeight / 2) * upp, cam.Z + screen.Z);
    }

    /// <summary>The ray from the camera through a screen point.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var cam = Transform.Position;
        if (Orthographic)
        {
            var p = ScreenToWorldPoint(new Vector3(screen, 0));
            return new Ray(new Vector3(p.X, p.Y, cam.Z), Vector3.UnitZ);
        }
        var far = ScreenToWorldPoint(new Vector3(screen, 1f));
        return new Ray(cam, Vector3.Normalize(far - cam));
    }
}

public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}
