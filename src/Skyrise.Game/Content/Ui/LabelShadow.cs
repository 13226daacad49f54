using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;

namespace Skyrise.Game.Content.Ui;

/// <summary>
/// A dark copy of another label drawn just behind it (this object's label; the source is a child drawn
/// after it), so bright floating texts stay readable over a light sky. It follows the source's text, size
/// and fade after every frame.
/// </summary>
public sealed class LabelShadow : Component
{
    public Label? Source;
    public Color ShadowColor = Color.FromBytes(16, 14, 34, 200);

    private Label? own;

    protected override void OnCreated() => own = GetComponent<Label>();

    protected override void OnAfterFrame()
    {
        if (own == null || Source == null) return;
        own.Text = Source.PlainText;
        own.FontSize = Source.FontSize;
        own.Color = ShadowColor.WithAlpha(ShadowColor.A * Source.Color.A);
    }
}
