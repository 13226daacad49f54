using System.Numerics;

namespace Skyrise.Engine.Rendering;

/// <summary>How an image is cut by its fill amount.</summary>
public enum FillMethod
{
    None,
    Horizontal,
    Vertical,
    Radial,
}

/// <summary>One thing the backend draws, in design-canvas pixels (1080 × 2400, y down).</summary>
public abstract record DrawCommand;

/// <summary>A sprite stretched over <paramref name="Rect"/>, turned by <paramref name="Rotation"/> degrees (clockwise on screen) about its centre.</summary>
public sealed record DrawSprite(Sprite Sprite, RectF Rect, float Rotation, Color Tint, FillMethod Fill = FillMethod.None, float FillAmount = 1f, bool FlipX = false) : DrawCommand;

public sealed record DrawRect(RectF Rect, Color Color, float CornerRadius = 0) : DrawCommand;

/// <summary>One run of text of a single colour; its top-left is at <paramref name="Position"/>.</summary>
public sealed record DrawText(string Text, Vector2 Position, float FontSize, Color Color) : DrawCommand;

/// <summary>Limits later commands to <paramref name="Rect"/> (intersected with the current clip) until the matching pop.</summary>
public sealed record PushClip(RectF Rect) : DrawCommand;

public sealed record PopClip : DrawCommand;

/// <summary>
/// The frame's drawing, in order: world sprites by depth, then each canvas in hierarchy and sibling order.
/// Kept as values in a buffer that is reused from frame to frame; <see cref="Commands"/> gives the same
/// drawing as records for tests and tools.
/// </summary>
public sealed class DrawList
{
    private DrawItem[] items = new DrawItem[256];
    private int count;
    private List<DrawCommand>? commands;

    /// <summary>The drawing as the backend reads it.</summary>
    public ReadOnlySpan<DrawItem> Items => items.AsSpan(0, count);

    public int Count => count;

    /// <summary>The drawing as records (made when asked; not for every frame).</summary>
    public IReadOnlyList<DrawCommand> Commands
    {
        get
        {
            if (commands != null) return commands;
            commands = new List<DrawCommand>(count);
            for (var i = 0; i < count; i++) commands.Add(items[i].ToCommand());
            return commands;
        }
    }

    public Color Background { get; set; } = new(0.08f, 0.09f, 0.14f);

    public void Add(DrawCommand command) => Add(DrawItem.From(command));

    public void Add(in DrawItem item)
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[count++] = item;
        commands = null;
    }

    public void AddSprite(Sprite sprite, RectF rect, float rotation, Color tint, FillMethod fill = FillMethod.None, float fillAmount = 1f, bool flipX = false) =>
        Add(DrawItem.ForSprite(sprite, rect, rotation, tint, fill, fillAmount, flipX));

    public void AddRect(RectF rect, Color color, float cornerRadius = 0) => Add(DrawItem.ForRect(rect, color, cornerRadius));

    public void AddText(string text, Vector2 position, float fontSize, Color color) => Add(DrawItem.ForText(text, position, fontSize, color));

    public void AddPushClip(RectF rect) => Add(DrawItem.ForPushClip(rect));

    public void AddPopClip() => Add(DrawItem.ForPopClip());

    public void Clear()
    {
        // Cleared so the buffer does not keep last frame's sprites and texts alive.
        Array.Clear(items, 0, count);
        count = 0;
        commands = null;
    }
}
