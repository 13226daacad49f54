using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;

namespace Skyrise.Engine.UI;

/// <summary>
/// Draws every canvas after the world: canvases by sort order, then each tree depth first in sibling
/// order, an object's image before its label and both before its children. Elements wholly outside the
/// current clip, scaled to nothing or fully transparent are left out.
/// </summary>
public sealed class CanvasRenderPass : IRenderPass
{
    private readonly List<Canvas> canvases = new();

    public int Order => 100;

    public void Emit(GameEngine engine, DrawList list)
    {
        UiCanvases.InDrawOrder(engine, canvases);
        foreach (var canvas in canvases)
        {
            var obj = canvas.GameObject;
            EmitTree(engine, list, obj, UiFrame.CanvasFrame, Canvas.DesignRect, UiGroups.None.With(obj.GetComponent<CanvasGroup>()));
        }
    }

    private static void EmitTree(GameEngine engine, DrawList list, GameObject obj, in UiFrame frame, RectF clip, UiGroups groups)
    {
        if (frame.IsCollapsed || groups.Alpha <= 0f) return;
        var screen = frame.Screen;
        if (Overlaps(screen, clip))
        {
            if (obj.GetComponent<Image>() is { Enabled: true } image) EmitImage(list, image, image.CoversCanvas ? clip : screen, groups.Alpha);
            if (obj.GetComponent<Label>() is { Enabled: true } label) EmitLabel(engine, list, label, frame, groups.Alpha);
        }
        var clips = obj.GetComponent<UIRect>() is { ClipsChildren: true };
        var childClip = clips ? clip.Intersect(screen) : clip;
        if (clips) list.AddPushClip(screen);
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!child.ActiveSelf || child.PendingDestroy) continue;
            EmitTree(engine, list, child, UiLayout.Resolve(child, frame), childClip, groups.With(child.GetComponent<CanvasGroup>()));
        }
        if (clips) list.AddPopClip();
    }

    /// <summary>Like RectF.Overlaps, but a zero-size rect counts when it lies inside.</summary>
    internal static bool Overlaps(RectF rect, RectF clip) =>
        rect.Width <= 0 || rect.Height <= 0 ? clip.Contains(rect.Center) && clip.Width > 0 && clip.Height > 0 : rect.Overlaps(clip);

    private static void EmitImage(DrawList list, Image image, RectF rect, float alpha)
    {
        var color = image.DrawnColor;
        color = color.WithAlpha(color.A * alpha);
        if (color.A <= 0f || rect.Width <= 0 || rect.Height <= 0) return;
        if (image.Sprite is { } sprite)
        {
            // A picture turns with its own object (a pointing hand, a glow); flat rects stay square.
            list.AddSprite(sprite, rect, image.Transform.Rotation, color, image.FillMethod, image.FillAmount);
            return;
        }
        // A flat rect has no texture to cut, so a fill shortens it (radial fills draw whole).
        rect = image.FillMethod switch
        {
            FillMethod.Horizontal => rect with { Width = rect.Width * image.FillAmount },
            FillMethod.Vertical => rect with { Y = rect.Bottom - rect.Height * image.FillAmount, Height = rect.Height * image.FillAmount },
            _ => rect,
        };
        if (rect.Width > 0 && rect.Height > 0) list.AddRect(rect, color, image.CornerRadius);
    }

    private static void EmitLabel(GameEngine engine, DrawList list, Label label, in UiFrame whole, float alpha)
    {
        var frame = whole with { Local = label.TextRect(whole.Local) };
        var local = frame.Local;
        var size = label.DrawnFontSize(local.Width);
        var lines = label.LayoutFor(label.WordWrap ? local.Width : null, size);
        if (lines.Count == 0) return;
        var lineHeight = TextLayout.LineHeight(engine.TextMeasurer, size);
        var total = lines.Count * lineHeight;
        var y = label.VerticalAlignment switch
        {
            VerticalAlignment.Top => local.Top,
            VerticalAlignment.Bottom => local.Bottom - total,
            _ => local.Top + (local.Height - total) / 2,
        };
        var fontSize = size * MathF.Abs(frame.Scale.Y);
        var baseAlpha = label.Color.A * alpha;
        // The outline goes down first for the whole label, so no ring covers a neighbouring glyph's fill.
        if (label.OutlineColor is { } outline)
            EmitLines(list, label, lines, frame, y, lineHeight, fontSize, outline.WithAlpha(outline.A * baseAlpha), label.OutlineWidth);
        EmitLines(list, label, lines, frame, y, lineHeight, fontSize, null, 0f, alpha, baseAlpha);
    }

    /// <summary>Eight offsets round the glyph make the ring; the diagonals are pulled in to keep it round.</summary>
    private static readonly Vector2[] OutlineOffsets =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7f, 0.7f), new(-0.7f, 0.7f), new(0.7f, -0.7f), new(-0.7f, -0.7f),
    ];

    private static void EmitLines(DrawList list, Label label, IReadOnlyList<TextLine> lines, in UiFrame frame, float top,
        float lineHeight, float fontSize, Color? ring, float ringWidth, float alpha = 1f, float baseAlpha = 1f)
    {
        var runs = label.Runs;
        var local = frame.Local;
        var y = top;
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var x = label.HorizontalAlignment switch
            {
                HorizontalAlignment.Left => local.Left,
                HorizontalAlignment.Right => local.Right - line.Width,
                _ => local.Left + (local.Width - line.Width) / 2,
            };
            var segments = line.Segments;
            for (var s = 0; s < segments.Count; s++)
            {
                var segment = segments[s];
                if (string.IsNullOrWhiteSpace(segment.Text)) continue;
                var at = new Vector2(x + segment.X, y);
                if (ring is { } ringColor)
                {
                    if (ringColor.A <= 0f) continue;
                    foreach (var offset in OutlineOffsets)
                        list.AddText(segment.Text, frame.ToScreen(at + offset * ringWidth), fontSize, ringColor);
                    continue;
                }
                var color = runs[segment.RunIndex].Color ?? label.Color;
                color = color.WithAlpha(color.A * (runs[segment.RunIndex].Color == null ? alpha : baseAlpha));
                if (color.A <= 0f) continue;
                list.AddText(segment.Text, frame.ToScreen(at), fontSize, color);
            }
            y += lineHeight;
        }
    }
}
