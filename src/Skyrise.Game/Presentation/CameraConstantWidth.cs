using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;

namespace Skyrise.Game.Presentation;

/// <summary>Keeps the visible width of the scene (or its height, or a blend) whatever the screen's shape.</summary>
public sealed class CameraConstantWidth : Component
{
    public Vector2 DefaultResolution = new(1080, 2400);

    /// <summary>0 keeps the width, 1 the height; values between blend.</summary>
    public float WidthOrHeight;

    public float initialSize;
    public float initialFov;
    public float targetAspect;
    public float horizontalFov;

    private Camera? componentCamera;

    protected override void OnCreated()
    {
        componentCamera = GetComponent<Camera>();
        if (componentCamera == null) return;
        initialSize = componentCamera.OrthographicSize;
        initialFov = componentCamera.FieldOfView;
        targetAspect = DefaultResolution.X / DefaultResolution.Y;
        horizontalFov = CalcVerticalFov(initialFov, 1f / targetAspect);
    }

    protected override void OnFrame()
    {
        if (componentCamera is not { } camera) return;
        var w = Math.Clamp(WidthOrHeight, 0f, 1f);
        var aspect = camera.Aspect;
        if (camera.Orthographic)
        {
            var constantWidthSize = initialSize * (targetAspect / aspect);
            camera.OrthographicSize = constantWidthSize + w * (initialSize - constantWidthSize);
        }
        else
        {
            var constantWidthFov = CalcVerticalFov(horizontalFov, aspect);
            camera.FieldOfView = constantWidthFov + w * (initialFov - constantWidthFov);
        }
    }

    /// <summary>The field of view across the other axis of a view with the given aspect, in degrees.</summary>
    private static float CalcVerticalFov(float fovInDegrees, float aspect)
    {
        var rad = fovInDegrees * MathF.PI / 180f;
        return 2f * MathF.Atan(MathF.Tan(rad / 2f) / aspect) * 180f / MathF.PI;
    }
}
