using Skyrise.Engine.Objects;
using Skyrise.Engine.UI;

namespace Skyrise.Game.Content.Scenes;

/// <summary>Counts taps on its object and shows the count; the placeholder street's one toy.</summary>
public sealed class TapCounter : Component
{
    public Label? Display;
    public int Taps;

    protected override void OnCreated() => Show();

    protected override void OnTapPressed()
    {
        Taps++;
        Show();
    }

    private void Show()
    {
        if (Display != null) Display.Text = $"Taps: <color=yellow>{Taps}</color>";
    }
}
