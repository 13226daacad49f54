using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;

namespace Skyrise.Engine.UI;

/// <summary>
/// A tappable control. A click fires when the pointer is released over the button it went down on;
/// a button that is not interactable still catches the tap (nothing behind it gets it) but does not click.
/// </summary>
public sealed class Button : Component, IPointerTarget
{
    private readonly List<Action> clickListeners = new();
    private readonly List<Action> refusedListeners = new();
    private Image? targetImage;
    private bool interactable = true;

    public UiEvent OnClick => new(clickListeners);

    /// <summary>A click on the button while it is not interactable: the game answers it (a shake, a tip) instead of ignoring the player.</summary>
    public UiEvent OnRefused => new(refusedListeners);

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            RefreshTint();
        }
    }

    /// <summary>The image that shows the button's state; the image on the same object unless set.</summary>
    public Image? TargetImage
    {
        get => targetImage ?? GetComponent<Image>();
        set
        {
            targetImage = value;
            RefreshTint();
        }
    }

    public Color NormalColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>True while the pointer that went down on this button is held over it.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Interactable, and no canvas group above it says otherwise.</summary>
    public bool IsInteractableInHierarchy => interactable && UiGroups.Of(GameObject).Interactable;

    internal void SetPressed(bool pressed)
    {
        if (IsPressed == pressed) return;
        IsPressed = pressed;
        RefreshTint();
    }

    /// <summary>Clicks as a player would, if the button can be clicked.</summary>
    public void Click()
    {
        if (!IsActiveAndEnabled) return;
        if (IsInteractableInHierarchy) OnClick.Invoke();
        else if (!interactable && UiGroups.Of(GameObject).Interactable) OnRefused.Invoke();
    }

    protected internal override void OnCreated() => RefreshTint();

    // Canvas groups can change without telling the button, so the look is checked each frame.
    protected internal override void OnAfterFrame() => RefreshTint();

    private void RefreshTint()
    {
        // Setters may run before the button is on an object; the first frame catches up.
        if (!IsActiveAndEnabled) return;
        if (TargetImage is not { } image) return;
        image.Tint = !IsInteractableInHierarchy ? DisabledColor : IsPressed ? PressedColor : NormalColor;
    }
}
