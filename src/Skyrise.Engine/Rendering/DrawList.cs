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

/// <summary>The frame's drawing, in order: world sprites by depth, then each canvas in hierarchy and sibling order.</summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> commands = new();
    public IReadOnlyList<DrawCommand> Commands => commands;
    public Color Background { get; set; } = new(0.08f, 0.09f, 0.14f);
    public void Add(DrawCommand command) => commands.Add(command);
    public void Clear() => commands.Clear();
}
