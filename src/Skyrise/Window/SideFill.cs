using Skyrise.Engine.Rendering;

namespace Skyrise.Window;

/// <summary>
/// What a window of another shape shows beside the portrait canvas: the scene's own backdrop (the first
/// picture that covers the whole canvas: the street's sky, the loading screen's) repeated outwards,
/// mirrored at each seam so the sky runs on, and dimmed a little so the game area still reads as the
/// canvas. The game itself stays the canvas; nothing beside it takes taps.
/// </summary>
internal static class SideFill
{
    /// <summary>How much the copies beside the canvas are dimmed.</summary>
    public static readonly Color Dim = new(0.72f, 0.72f, 0.78f);

    /// <summary>The index of the first unturned sprite that covers the whole canvas outside any clip, or -1.</summary>
    public static int FindBackdrop(ReadOnlySpan<DrawItem> items)
    {
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (item.Kind == DrawKind.PushClip) return -1;
            if (item.Kind != DrawKind.Sprite || item.Rotation % 360f != 0f || item.Fill != FillMethod.None) continue;
            var r = item.Rect;
            if (r.Left <= 0.01f && r.Top <= 0.01f && r.Right >= Letterbox.DesignWidth - 0.01f && r.Bottom >= Letterbox.DesignHeight - 0.01f) return i;
        }
        return -1;
    }

    /// <summary>
    /// Whether a flat rect lies over the whole canvas outside any clip after the backdrop: a panel's shade,
    /// which then darkens the bars too, so an open panel dims the whole window.
    /// </summary>
    public static bool IsShade(in DrawItem item) =>
        item.Kind == DrawKind.Rect && item.CornerRadius <= 0f && item.Color.A > 0f &&
        item.Rect.Left <= 0.01f && item.Rect.Top <= 0.01f &&
        item.Rect.Right >= Letterbox.DesignWidth - 0.01f && item.Rect.Bottom >= Letterbox.DesignHeight - 0.01f;

    /// <summary>The design-space rect that covers the canvas and every bar copy around it.</summary>
    public static RectF Around((int Across, int Down) reach) =>
        new(-reach.Across * Letterbox.DesignWidth, -reach.Down * Letterbox.DesignHeight,
            (2 * reach.Across + 1) * Letterbox.DesignWidth, (2 * reach.Down + 1) * Letterbox.DesignHeight);

    /// <summary>How many canvas widths and heights of bar there are on each side of the canvas.</summary>
    public static (int Across, int Down) Reach(Letterbox box) =>
        ((int)MathF.Ceiling(box.OffsetX / (Letterbox.DesignWidth * box.Scale) - 0.001f),
         (int)MathF.Ceiling(box.OffsetY / (Letterbox.DesignHeight * box.Scale) - 0.001f));

    /// <summary>The backdrop moved <paramref name="across"/> canvas widths and <paramref name="down"/> heights, mirrored when the step is odd, and dimmed.</summary>
    public static DrawItem Copy(in DrawItem backdrop, int across, int down)
    {
        var r = backdrop.Rect;
        var moved = new RectF(r.X + across * Letterbox.DesignWidth, r.Y + down * Letterbox.DesignHeight, r.Width, r.Height);
        return DrawItem.ForSprite(backdrop.Sprite!, moved, 0f, backdrop.Color * Dim, flipX: backdrop.FlipX ^ (Math.Abs(across) % 2 == 1));
    }
}
