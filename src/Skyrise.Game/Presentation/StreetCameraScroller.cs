using Skyrise.Engine;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Physics;
using Skyrise.Engine.Rendering;

namespace Skyrise.Game.Presentation;

/// <summary>Brings a street object into view for the automation driver, as a player would scroll to it.</summary>
public static class StreetCameraScroller
{
    /// <summary>Moves the street camera so the target's middle is as near the screen's middle as the street allows.</summary>
    public static bool Scroll(GameEngine engine, GameObject target)
    {
        if (Camera.GetMain(engine) is not { } camera || camera.GetComponent<CameraScript>() is not { } street) return false;
        var y = target.GetComponentInChildren<BoxCollider2D>() is { } collider ? collider.WorldBounds.Center.Y : target.Transform.Position.Y;
        var before = camera.Transform.Position.Y;
        street.JumpTo(y);
        return camera.Transform.Position.Y != before;
    }
}
