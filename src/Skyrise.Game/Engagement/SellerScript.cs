using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.UI;

namespace Skyrise.Game.Engagement;

/// <summary>
/// The wandering seller on the street. He flies in on his carpet from the side while he grows into view,
/// bobs while he waits, and a tap on him asks the player about the x2 boost.
/// </summary>
public sealed class SellerScript : Component
{
    /// <summary>How far to the side he starts flying in from, in design pixels.</summary>
    public const float WalkInFrom = 460f;

    /// <summary>The figure that walks and sways inside the seller's tap area.</summary>
    public UIRect? figure;

    /// <summary>The bubble over his head that names the offer.</summary>
    public UIRect? bubble;

    public Vector2 standAt;

    protected override void OnCreated()
    {
        if (figure != null) standAt = figure.AnchoredPosition;
    }

    protected override void OnFrame()
    {
        var t = (float)Engine.Time.Time;
        var arrived = MathF.Min(1f, Transform.LocalScale.X);
        var walking = arrived < 1f;
        if (figure != null)
        {
            var stride = walking ? MathF.Sin(t * 14f) * 10f : MathF.Sin(t * 2.2f) * 9f;
            figure.AnchoredPosition = standAt + new Vector2((1f - arrived) * WalkInFrom, stride);
        }
        if (bubble != null)
        {
            var pulse = 1f + 0.05f * MathF.Sin(t * 3f);
            bubble.Transform.LocalScale = new Vector3(pulse, pulse, 1f);
        }
    }

    /// <summary>A tap on the seller: the x2 boost offer.</summary>
    public void Click()
    {
        if (!AskForAds.SellerMayStand() || AdsManager.isx2) return;
        AskForAds._OpenPanelX2();
    }
}
