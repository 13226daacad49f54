using Skyrise.Engine.Objects;

namespace Skyrise.Game.Engagement;

/// <summary>
/// A pointing hand's bob: it draws back while its fill drains and pushes in while it refills to 0.7, so it
/// taps at its target over and over. <see cref="Offset"/> is how far it stands back from the target, in
/// design pixels.
/// </summary>
public sealed class HandScript : Component
{
    public const float FillTop = 0.7f;

    /// <summary>Per-frame step in design pixels; both hands are drawn over the interface.</summary>
    public const float Step = 1f;

    public float fillAmount;
    public bool isfill;
    /// <summary>The interface hand (the other points at world markers).</summary>
    public bool isUI;

    /// <summary>How far the hand stands back from its target along the way it points.</summary>
    public float Offset { get; private set; }

    protected override void OnFrame()
    {
        var dt = Engine.Time.DeltaTime;
        var step = Step;
        if (isfill)
        {
            Offset += step;
            fillAmount -= dt;
            if (fillAmount <= 0f)
            {
                isfill = false;
                fillAmount = 0f;
            }
        }
        else
        {
            Offset = MathF.Max(0f, Offset - step);
            fillAmount += dt;
            if (fillAmount >= FillTop) isfill = true;
        }
    }
}
