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

    // What the canvas groups above say about interactable, kept between frames. Worked out again when any
    // canvas group changes (CanvasGroup.Version) or when an object on the way up to the root has another
    // parent than when it was worked out (groupChain holds that way up, this object first; a copy of the
    // button, made field by field, gets its own array the first time, as it is not the chain's owner).
    private Transform[] groupChain = Array.Empty<Transform>();
    private Button? groupChainOwner;
    private int groupChainLength;
    private int groupsVersion;
    private bool groupsKnown;
    private bool groupsInteractable;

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

    internal override void OnLiveChanged(bool live) => groupsKnown = false;

    private void RefreshTint()
    {
        // Setters may run before the button is on an object; the first frame catches up.
        if (!IsActiveAndEnabled) return;
        if (TargetImage is not { } image) return;
        image.Tint = !(interactable && GroupsInteractable()) ? DisabledColor : IsPressed ? PressedColor : NormalColor;
    }

    /// <summary>The same answer as the groups above give (<see cref="UiGroups.Of"/>), without the walk when nothing it depends on moved.</summary>
    private bool GroupsInteractable()
    {
        var version = CanvasGroup.Version;
        if (groupsKnown && groupsVersion == version && SameWayUp()) return groupsInteractable;
        groupsInteractable = UiGroups.Of(GameObject).Interactable;
        groupsVersion = version;
        groupsKnown = true;
        RememberWayUp();
        return groupsInteractable;
    }

    private bool SameWayUp()
    {
        var chain = groupChain;
        var last = groupChainLength - 1;
        for (var i = 0; i < last; i++)
            if (chain[i].Parent != chain[i + 1]) return false;
        return chain[last].Parent == null;
    }

    private void RememberWayUp()
    {
        var length = 0;
        for (var t = Transform; t != null; t = t.Parent) length++;
        if (groupChainOwner != this || groupChain.Length < length)
        {
            groupChain = new Transform[length];
            groupChainOwner = this;
        }
        var i = 0;
        for (var t = Transform; t != null; t = t.Parent) groupChain[i++] = t;
        Array.Clear(groupChain, length, groupChain.Length - length);
        groupChainLength = length;
    }
}
