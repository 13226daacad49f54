using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;

namespace Skyrise.Game.Presentation;

/// <summary>
/// A panel's own floating amount ("+57"): the label shows at its place, rises and fades out, then hides.
/// The panel's answer to a payout, since the world's floating text lives in the street, not on a panel.
/// </summary>
public sealed class RisingLabel : Component
{
    public const float Length = 1.1f;
    public const float Rise = 90f;

    private Label? label;
    private UIRect? rect;
    private Vector2 start;
    private Color color = Color.White;
    private float elapsed = Length;

    // Read once, on the first play: the label may sit in a panel that has never been shown.
    private void Bind()
    {
        if (label != null) return;
        label = GetComponent<Label>();
        rect = GetComponent<UIRect>();
        if (rect != null) start = rect.AnchoredPosition;
        if (label != null) color = label.Color;
    }

    public void Play(string text)
    {
        Bind();
        if (label == null || rect == null) return;
        label.Text = text;
        elapsed = 0f;
        rect.AnchoredPosition = start;
        label.Color = color;
        GameObject.SetActive(true);
    }

    protected override void OnFrame()
    {
        if (label == null || rect == null) return;
        elapsed += Engine.Time.UnscaledDeltaTime;
        var t = Math.Clamp(elapsed / Length, 0f, 1f);
        rect.AnchoredPosition = start - new Vector2(0, Rise * t);
        label.Color = color.WithAlpha(1f - t * t);
        if (t >= 1f) GameObject.SetActive(false);
    }
}
