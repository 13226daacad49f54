using System.Numerics;
using Skyrise.Engine.Objects;

namespace Skyrise.Game.Engagement;

/// <summary>
/// A pointing hand's bob: it rises while its fill drains and sinks while it refills to 0.7, so it taps
/// at its target over and over. The interface hand moves in design pixels, the world hand in world units.
/// </summary>
public sealed class HandScript : Component
{
    public const float FillTop = 0.7f;

    /// <summary>Per-frame step, the same on screen for both: one design pixel, or a hundredth of a world unit.</summary>
    public const float InterfaceStep = 1f;
    public const float WorldStep = 0.01f;

    public float fillAmount;
    public bool isfill;
    public bool isUI;

    /// <summary>Where the hand points; the bob moves it from here.</summary>
    private Vector3 anchor;
    private float offset;

    public void Anchor(Vector3 at)
    {
        anchor = at;
        Place();
    }

    protected override void OnFrame()
    {
        var dt = Engine.Time.DeltaTime;
        var step = isUI ? InterfaceStep : WorldStep;
        if (isfill)
        {
            // Up the screen: design pixels grow downwards, world units upwards.
            offset += isUI ? -step : step;
            fillAmount -= dt;
            if (fillAmount <= 0f)
            {
                isfill = false;
                fillAmount = 0f;
            }
        }
        else
        {
            offset -= isUI ? -step : step;
            fillAmount += dt;
            if (fillAmount >= FillTop) isfill = true;
        }
        Place();
    }

    private void Place()
    {
        var p = anchor + (isUI ? new Vector3(0f, offset, 0f) : new Vector3(0f, offset, 0f));
        Transform.LocalPosition = p;
    }
}
