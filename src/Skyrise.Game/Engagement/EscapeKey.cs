using Skyrise.Engine.Input;
using Skyrise.Engine.Objects;
using Skyrise.Engine.UI;

namespace Skyrise.Game.Engagement;

/// <summary>
/// Escape on the desktop: it presses the close button of the panel on top, as the player would (one that
/// the tutorial has locked stays locked); with no panel open it takes the header's close-all path.
/// </summary>
public sealed class EscapeKey : Component
{
    public const string CloseButtonName = "CloseButton";

    public HeaderUI? header;

    protected override void OnFrame()
    {
        if (!Engine.Input.GetKeyDown(Key.Escape)) return;
        if (TopCloseButton() is { } close)
        {
            close.Click();
            return;
        }
        header?.CloseAllPanels();
    }

    /// <summary>The last-drawn close button that nothing covers: the one of the panel on top.</summary>
    private Button? TopCloseButton()
    {
        var buttons = UiQuery.VisibleButtons(Engine);
        for (var i = buttons.Count - 1; i >= 0; i--)
        {
            var path = buttons[i].Path;
            if (!path.EndsWith("/" + CloseButtonName, StringComparison.Ordinal)) continue;
            if (UiQuery.Find(Engine, path) is not { } obj || UiQuery.IsCovered(obj)) continue;
            return obj.GetComponent<Button>();
        }
        return null;
    }
}
