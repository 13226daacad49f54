using Skyrise.Engine.Objects;

namespace Skyrise.Game.Engagement;

/// <summary>
/// A pointing hand's bob: it draws back while its fill drains and pushes in while it refills to 0.7, so it
/// taps at its target over and over. <see cref="Offset"/> is how far it stands back from the target.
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

    /// <summary>How far the hand stands back from its target along the way it points.</summary>
    public float Offset { get; private set; }

    protected override void OnFrame()
    {
        var dt = Engine.Time.DeltaTime;
        var step = isUI ? InterfaceStep : WorldStep;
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
