using Skyrise.Engine.UI;
using Skyrise.Game.Content.Art;

namespace Skyrise.Game.Presentation;

/// <summary>
/// The one look of tabs in every panel: the chosen tab is gold with dark text and does not react (it is
/// already open); the others are blue with light text.
/// </summary>
public static class TabLook
{
    public static void Select(IReadOnlyList<Button?> tabs, int selected)
    {
        for (var i = 0; i < tabs.Count; i++)
        {
            if (tabs[i] is not { } button) continue;
            button.DisabledColor = Engine.Rendering.Color.White;
            button.Interactable = i != selected;
            if (button.TargetImage is { } face) face.Color = i == selected ? Palette.Gold : Palette.ButtonBlue;
            if (button.GameObject.FindChild("Text")?.GetComponent<Label>() is { } text) text.Color = i == selected ? Palette.Night : Palette.Text;
        }
    }
}
