using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;

namespace Skyrise.Game.Presentation;

/// <summary>Pans a camera freely in two dimensions while the pointer drags, and lets it glide to a stop.</summary>
public sealed class CameraControl : Component
{
    public float moveSpeed = 10f;
    public float sensitivity = 3f;
    public bool isDragging;
    public Camera? camera;
    public Vector3 tempCenter;
    public Vector2 targetDirection;
    public Vector2 tempMousePos;
    public float tempSens;

    protected override void OnCreated() => camera ??= GetComponent<Camera>();

    protected override void OnFrame()
    {
        if (camera == null) return;
        var input = Engine.Input;
        var pointer = input.PointerPosition;
        if (input.GetButtonDown(0))
        {
            tempCenter = PlanePoint(pointer);
            tempMousePos = pointer;
            isDragging = true;
            targetDirection = Vector2.Zero;
        }
        else if (input.GetButton(0) && isDragging)
        {
            if (Vector3.DistanceSquared(PlanePoint(pointer), tempCenter) > 0.1f)
            {
                // Screen y grows downwards and world y upwards: the pan follows the finger in the world.
                var delta = tempMousePos - pointer;
                var screenDirection = delta.Length() < 0.00001f ? Vector2.Zero : Vector2.Normalize(delta);
                targetDirection = new Vector2(screenDirection.X, -screenDirection.Y);
                tempMousePos = pointer;
            }
        }
        if (input.GetButtonUp(0)) isDragging = false;

        var t = Math.Clamp(moveSpeed * Engine.Time.DeltaTime, 0f, 1f);
        if (isDragging) tempSens = sensitivity;
        else tempSens -= t * tempSens;
        var p = Transform.Position;
        var step = t * targetDirection * tempSens;
        Transform.Position = new Vector3(p.X + step.X, p.Y + step.Y, -10f);
    }

    /// <summary>The world point under the pointer on the plane z = 0.</summary>
    private Vector3 PlanePoint(Vector2 pointer)
    {
        var ray = camera!.ScreenPointToRay(pointer);
        if (ray.Direction.Z == 0f) return ray.Origin with { Z = 0f };
        var distance = -ray.Origin.Z / ray.Direction.Z;
        return ray.GetPoint(distance);
    }
}
