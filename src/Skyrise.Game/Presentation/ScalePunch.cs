using System.Numerics;
using Skyrise.Engine.Objects;

namespace Skyrise.Game.Presentation;

/// <summary>
/// A short bounce of an object's scale, the answer a button or a slot gives when something happened to
/// it: it swells, then settles back to the scale it had. Works on UI and world objects alike.
/// </summary>
public sealed class ScalePunch : Component
{
    public const float Length = 0.3f;
    public const float Peak = 0.18f;

    private Vector3 rest = Vector3.One;
    private float elapsed = Length;

    /// <summary>Bounces <paramref name="target"/>; a bounce already under way starts again from its rest scale.</summary>
    public static void Play(GameObject? target)
    {
        if (target == null) return;
        var punch = target.GetComponent<ScalePunch>() ?? target.AddComponent<ScalePunch>();
        punch.Start();
    }

    public bool Playing => elapsed < Length;

    private void Start()
    {
        if (!Playing) rest = Transform.LocalScale;
        elapsed = 0f;
    }

    protected override void OnFrame()
    {
        if (!Playing) return;
        elapsed += Engine.Time.UnscaledDeltaTime;
        var t = Math.Clamp(elapsed / Length, 0f, 1f);
        var swell = 1f + Peak * MathF.Sin(t * MathF.PI);
        Transform.LocalScale = t >= 1f ? rest : new Vector3(rest.X * swell, rest.Y * swell, rest.Z);
    }
}
