using Skyrise.Engine.UI;

namespace Skyrise.Game.State;

/// <summary>
/// A label written through the older amount forms of <see cref="StrScript"/> (one decimal, white and
/// arrow markup); wrapping a label this way picks those forms instead of the ones for game labels.
/// </summary>
public sealed class PlainLabel(Label label)
{
    public Label Label { get; } = label;

    public string Text
    {
        get => Label.Text;
        set => Label.Text = value;
    }
}
