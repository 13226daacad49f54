using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;

namespace Skyrise.Game.Presentation;

/// <summary>
/// Makes a button look unavailable while it cannot do what it says: its fill turns grey and its text
/// dims, as the player expects of a button that has to wait. The button may still answer a tap (a greyed
/// Claim still shows how long the wait has to run).
/// </summary>
public sealed class GreyedLook : Component
{
    public static readonly Color Fill = Color.FromBytes(118, 122, 138);
    public static readonly Color Text = Color.FromBytes(206, 208, 220);

    /// <summary>When to look unavailable; without it, whenever the button is not interactable.</summary>
    public Func<bool>? off;

    private Button? button;
    private Image? image;
    private Color fill;
    private readonly List<(Label Label, Color Color)> texts = new();
    private bool shownOff;

    public bool IsGreyed => shownOff;

    protected override void OnCreated()
    {
        button = GetComponent<Button>();
        image = GetComponent<Image>();
        if (image != null) fill = image.Color;
        foreach (var label in GameObject.GetComponentsInChildren<Label>(includeInactive: true)) texts.Add((label, label.Color));
    }

    protected override void OnFrame()
    {
        var now = off?.Invoke() ?? button is { Interactable: false };
        if (now == shownOff) return;
        shownOff = now;
        if (image != null) image.Color = now ? Fill : fill;
        foreach (var (label, color) in texts) label.Color = now ? Text : color;
    }

    /// <summary>Puts the look on <paramref name="button"/>.</summary>
    public static GreyedLook On(Button button, Func<bool>? off = null)
    {
        var look = button.GameObject.AddComponent<GreyedLook>();
        look.off = off;
        return look;
    }
}
