using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Engagement;

namespace Skyrise.Game.Presentation;

/// <summary>
/// Scrolls the street camera up and down: the street follows a drag, the mouse wheel moves it in steps,
/// and the camera glides to where it is sent. Its height stays between −<see cref="lockPosY"/> (the
/// street's foot) and <see cref="TopY"/> (its top).
/// </summary>
public sealed class CameraScript : Component
{
    public const float TopY = -8.59f;

    public Camera? cam;
    public Vector3 startPos;
    public float targetPosY;
    public float speed = 8f;

    /// <summary>The depth limit: the camera's y never goes below −lockPosY.</summary>
    public float lockPosY = 8.59f;

    /// <summary>World units one wheel notch moves the street.</summary>
    public float wheelStep = 1.6f;

    private bool dragging;

    protected override void OnCreated()
    {
        cam = GetComponent<Camera>();
        targetPosY = Transform.Position.Y;
    }

    /// <summary>The lowest height the camera may take.</summary>
    public float BottomY => -lockPosY;

    /// <summary>A height clamped to the street's range.</summary>
    public float Clamp(float y) => Math.Clamp(y, MathF.Min(-lockPosY, TopY), TopY);

    /// <summary>These panels take the pointer for themselves; the street stays where it is while one is open.</summary>
    public static bool PanelHoldsStreet() => PanelRules.Refuses(PanelId.StreetCamera);

    protected override void OnFrame()
    {
        if (PanelHoldsStreet() || cam == null) return;
        var input = Engine.Input;
        var pointer = input.PointerPosition;
        // A press on a button or panel works that control; only a press on the street itself drags it.
        if (input.GetButtonDown(0))
        {
            dragging = UiQuery.HitTest(Engine, pointer) == null;
            startPos = PointerWorld(pointer);
        }
        if (!input.GetButton(0)) dragging = false;
        if (dragging)
        {
            var travel = PointerWorld(pointer).Y - startPos.Y;
            targetPosY = Clamp(Transform.Position.Y - travel);
        }
        if (input.WheelDelta != 0f && UiQuery.HitTest(Engine, pointer) is not { } _)
            targetPosY = Clamp(targetPosY + input.WheelDelta * wheelStep);

        var position = Transform.Position;
        var t = Math.Clamp(speed * Engine.Time.DeltaTime, 0f, 1f);
        Transform.Position = position with { Y = position.Y + (targetPosY - position.Y) * t };
    }

    private Vector3 PointerWorld(Vector2 pointer) =>
        cam!.ScreenToWorldPoint(new Vector3(pointer, -Transform.Position.Z));

    /// <summary>Puts the camera at <paramref name="y"/> at once (clamped), as if it had glided there.</summary>
    public void JumpTo(float y)
    {
        targetPosY = Clamp(y);
        Transform.Position = Transform.Position with { Y = targetPosY };
    }
}
