using System.Numerics;

namespace Skyrise.Engine.Rendering;

/// <summary>What a <see cref="DrawItem"/> draws.</summary>
public enum DrawKind : byte
{
    Sprite,
    Rect,
    Text,
    PushClip,
    PopClip,
}

/// <summary>
/// One thing the backend draws, as a value in the draw list's reused buffer (the frame's drawing makes no
/// garbage). Which fields count depends on <see cref="Kind"/>, as in the matching <see cref="DrawCommand"/>.
/// </summary>
public readonly struct DrawItem
{
    public DrawKind Kind { get; init; }

    /// <summary>Sprite: the picture stretched over <see cref="Rect"/>.</summary>
    public Sprite? Sprite { get; init; }

    /// <summary>Text: one run of a single colour, its top-left at <see cref="Position"/>.</summary>
    public string? Text { get; init; }

    /// <summary>Sprite, rect and clip: where, in design-canvas pixels.</summary>
    public RectF Rect { get; init; }

    public Vector2 Position { get; init; }

    /// <summary>Sprite: degrees clockwise on screen about the rect's centre.</summary>
    public float Rotation { get; init; }

    /// <summary>Sprite tint, rect fill or text colour.</summary>
    public Color Color { get; init; }

    public FillMethod Fill { get; init; }
    public float FillAmount { get; init; }
    public bool FlipX { get; init; }
    public float FontSize { get; init; }
    public float CornerRadius { get; init; }

    public static DrawItem ForSprite(Sprite sprite, RectF rect, float rotation, Color tint, FillMethod fill = FillMethod.None, float fillAmount = 1f, bool flipX = false) =>
        new() { Kind = DrawKind.Sprite, Sprite = sprite, Rect = rect, Rotation = rotation, Color = tint, Fill = fill, FillAmount = fillAmount, FlipX = flipX };

    public static DrawItem ForRect(RectF rect, Color color, float cornerRadius = 0) =>
        new() { Kind = DrawKind.Rect, Rect = rect, Color = color, CornerRadius = cornerRadius };

    public static DrawItem ForText(string text, Vector2 position, float fontSize, Color color) =>
        new() { Kind = DrawKind.Text, Text = text, Position = position, FontSize = fontSize, Color = color };

    public static DrawItem ForPushClip(RectF rect) => new() { Kind = DrawKind.PushClip, Rect = rect };

    public static DrawItem ForPopClip() => new() { Kind = DrawKind.PopClip };

    public static DrawItem From(DrawCommand command) => command switch
    {
        DrawSprite s => ForSprite(s.Sprite, s.Rect, s.Rotation, s.Tint, s.Fill, s.FillAmount, s.FlipX),
        DrawRect r => ForRect(r.Rect, r.Color, r.CornerRadius),
        DrawText t => ForText(t.Text, t.Position, t.FontSize, t.Color),
        PushClip p => ForPushClip(p.Rect),
        PopClip => ForPopClip(),
        _ => throw new ArgumentException($"Unknown draw command {command.GetType().Name}.", nameof(command)),
    };

    /// <summary>The same thing as a record, for tests and tools that read the list.</summary>
    public DrawCommand ToCommand() => Kind switch
    {
        DrawKind.Sprite => new DrawSprite(Sprite!, Rect, Rotation, Color, Fill, FillAmount, FlipX),
        DrawKind.Rect => new DrawRect(Rect, Color, CornerRadius),
        DrawKind.Text => new DrawText(Text!, Position, FontSize, Color),
        DrawKind.PushClip => new PushClip(Rect),
        _ => new PopClip(),
    };
}
