using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;

namespace Skyrise.Game.Presentation;

/// <summary>
/// Dims the pictures on a button's face (an arrow, an icon) while the button cannot be pressed, so the
/// whole button reads as off, not only its face. Sits on the button; the pictures are named when built.
/// </summary>
public sealed class DisabledContentLook : Component
{
    /// <summary>How much of a picture shows while its button is off.</summary>
    public const float OffAlpha = 0.35f;

    public Image[] Pictures = [];

    private Button? button;
    private Color[] onColors = [];
    private bool? shownOn;

    protected override void OnCreated() =>
        button = GetComponent<Button>() ?? throw new MissingObjectException($"\"{GameObject.Name}\" dims a button's pictures but is no button.");

    // Canvas groups can switch a button off without telling it, so the look is checked each frame.
    protected override void OnAfterFrame()
    {
        if (button == null) return;
        var on = button.IsInteractableInHierarchy;
        if (shownOn == on) return;
        // The colours as built are the lit look; taken at the first frame, once the builder has set them.
        if (onColors.Length != Pictures.Length) onColors = Pictures.Select(p => p.Color).ToArray();
        shownOn = on;
        for (var i = 0; i < Pictures.Length; i++)
            Pictures[i].Color = on ? onColors[i] : onColors[i].WithAlpha(onColors[i].A * OffAlpha);
    }
}
