using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.UI;

namespace Skyrise.Game.Battle;

/// <summary>
/// The result animation of a decided battle: the title bursts in over pulsing rays, settles, rises to the
/// top of the screen and then opens its result panel (<see cref="UIScript.OpenWinPanel"/> or
/// <see cref="UIScript.OpenLosePanel"/>). It plays in game time from the moment it is shown.
/// </summary>
public sealed class ResultAnimation : Component
{
    /// <summary>Seconds from the burst to the panel.</summary>
    public const float Length = 1.6f;

    /// <summary>The win animation (true) or the lose animation.</summary>
    public bool win;

    public UIScript? screen;

    /// <summary>The title that bursts in and the rays that pulse behind it.</summary>
    public GameObject? title;
    public GameObject? rays;

    /// <summary>How far the title rises once it has settled, in canvas pixels.</summary>
    public float rise = 520f;

    private float time;
    private bool ended;
    private Vector2 titleStart;

    protected override void OnCreated()
    {
        if (title?.GetComponent<UIRect>() is { } rect) titleStart = rect.AnchoredPosition;
    }

    protected override void OnFrame()
    {
        time += Engine.Time.DeltaTime;
        Pose(time);
        if (ended || time < Length) return;
        ended = true;
        if (win) screen?.OpenWinPanel();
        else screen?.OpenLosePanel();
    }

    private void Pose(float t)
    {
        if (title?.GetComponent<UIRect>() is { } rect)
        {
            // In: 0 → 1.25 in a quarter second, back to 1; a lost battle's title falls in from above instead.
            var scale = t < 0.25f ? 1.25f * Ease(t / 0.25f) : t < 0.45f ? 1.25f - 0.25f * Ease((t - 0.25f) / 0.2f) : 1f;
            var drop = win ? 0f : -300f * (1f - Math.Clamp(t / 0.35f, 0f, 1f));
            var up = t > 1.1f ? rise * Ease(Math.Clamp((t - 1.1f) / 0.5f, 0f, 1f)) : 0f;
            // A lost battle's title shakes sideways as it lands.
            var shake = win ? 0f : 14f * MathF.Sin(t * 40f) * MathF.Max(0f, 0.6f - t);
            title.Transform.LocalScale = new Vector3(scale, scale, 1f);
            rect.AnchoredPosition = titleStart + new Vector2(shake, drop - up);
        }
        if (rays != null)
        {
            var grow = 0.6f + 0.5f * Ease(Math.Clamp(t / 0.5f, 0f, 1f)) + 0.05f * MathF.Sin(t * 5f);
            rays.Transform.LocalScale = new Vector3(grow, grow, 1f);
        }
    }

    private static float Ease(float t) => 1f - (1f - t) * (1f - t) * (1f - t);
}
