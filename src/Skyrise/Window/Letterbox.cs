using System.Numerics;
using Skyrise.Engine.Rendering;

namespace Skyrise.Window;

/// <summary>
/// Where the design canvas sits in the window: scaled uniformly to fit and centred, with bars on the
/// two sides that are left over. Offsets are whole pixels so edges stay sharp.
/// </summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY)
{
    public const float DesignWidth = 1080f;
    public const float DesignHeight = 2400f;

    public static RectF Canvas => new(0, 0, DesignWidth, DesignHeight);

    public static Letterbox For(int windowWidth, int windowHeight)
    {
        var scale = MathF.Min(windowWidth / DesignWidth, windowHeight / DesignHeight);
        // A minimised window reports zero; keep the maths finite.
        if (!(scale > 0)) scale = 1e-4f;
        var offsetX = MathF.Floor((windowWidth - DesignWidth * scale) / 2f);
        var offsetY = MathF.Floor((windowHeight - DesignHeight * scale) / 2f);
        return new Letterbox(scale, offsetX, offsetY);
    }

    public Vector2 ToDesign(Vector2 window) => new((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);

    public Vector2 ToWindow(Vector2 design) => new(OffsetX + design.X * Scale, OffsetY + design.Y * Scale);

    /// <summary>The window pixels a design rectangle covers; neighbouring rectangles share their edge pixel row.</summary>
    public PixelRect ToWindowPixels(RectF design)
    {
        var left = (int)MathF.Round(OffsetX + design.Left * Scale);
        var top = (int)MathF.Round(OffsetY + design.Top * Scale);
        var right = (int)MathF.Round(OffsetX + design.Right * Scale);
        var bottom = (int)MathF.Round(OffsetY + design.Bottom * Scale);
        return new PixelRect(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }
}
