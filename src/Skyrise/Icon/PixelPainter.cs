/*
 * Draws shapes in memory by turning each into a bounding box, a colour and an inside test, which
 * Fill samples and blends into one shared float buffer. Later calls lie over earlier ones, so the
 * order of drawing matters. Lines and triangles go through FillPolygon, and outlines are one shape
 * with a smaller one left out. ToRgba converts the buffer to bytes without changing it.
 */
using System.Numerics;
using Skyrise.Engine.Rendering;
using Color = Skyrise.Engine.Rendering.Color;

namespace Skyrise.Icon;

/// <summary>
/// Paints a sprite recipe into plain pixels without a window or a graphics card: each shape covers a pixel
/// by the share of 4 × 4 sample points inside it, laid over what is there. Shapes mean what they mean to the
/// window's painter (outlines inside the edge, lines with flat ends). Used for the icon files, which are
/// made where no window can open.
/// </summary>
public sealed class PixelPainter : ISpritePainter
{
    private const int Samples = 4;

    // Premultiplied colour, R G B A per pixel.
    private readonly float[] pixels;

    public PixelPainter(int width, int height)
    {
        Width = width;
        Height = height;
        pixels = new float[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The picture as straight (not premultiplied) RGBA bytes, rows from the top.</summary>
    public byte[] ToRgba()
    {
        var bytes = new byte[pixels.Length];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var a = pixels[i + 3];
            // Untouched pixels stay zero in all four bytes, and the division below never meets a
            // zero alpha.
            if (a <= 0f) continue;
            // Dividing by alpha undoes the premultiplying: white at half cover is stored as 0.5
            // with alpha 0.5, and comes out as 255 with alpha 128.
            for (var c = 0; c < 3; c++) bytes[i + c] = ToByte(pixels[i + c] / a);
            bytes[i + 3] = ToByte(a);
        }
        return bytes;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public void FillRect(RectF rect, Color color) => Fill(rect, color, p => rect.Contains(p));

    public void FillRoundedRect(RectF rect, float radius, Color color) => Fill(rect, color, p => InRoundedRect(p, rect, radius));

    public void OutlineRoundedRect(RectF rect, float radius, float thickness, Color color)
    {
        // The hole shrinks by the thickness on every side. A 10-wide box with thickness 5 leaves a
        // hole of width 0, so the test below fills the box solid.
        var inner = new RectF(rect.X + thickness, rect.Y + thickness, rect.Width - 2 * thickness, rect.Height - 2 * thickness);
        var innerRadius = MathF.Max(0, radius - thickness);
        Fill(rect, color, p => InRoundedRect(p, rect, radius) && !(inner.Width > 0 && inner.Height > 0 && InRoundedRect(p, inner, innerRadius)));
    }

    public void FillCircle(Vector2 center, float radius, Color color) =>
        Fill(Around(center, new Vector2(radius)), color, p => Vector2.DistanceSquared(p, center) <= radius * radius);

    public void OutlineCircle(Vector2 center, float radius, float thickness, Color color)
    {
        // A thickness of the radius or more gives an inner radius of 0, a full disc.
        var inner = MathF.Max(0, radius - thickness);
        Fill(Around(center, new Vector2(radius)), color, p =>
        {
            var d = Vector2.DistanceSquared(p, center);
            return d <= radius * radius && d >= inner * inner;
        });
    }

    public void FillEllipse(Vector2 center, Vector2 radii, Color color)
    {
        if (radii.X <= 0 || radii.Y <= 0) return;
        Fill(Around(center, radii), color, p =>
        {
            // Dividing by the radii turns the ellipse into a unit circle; the check above keeps
            // zero out of the division.
            var q = (p - center) / radii;
            return q.LengthSquared() <= 1f;
        });
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => FillPolygon([a, b, c], color);

    public void FillPolygon(IReadOnlyList<Vector2> points, Color color)
    {
        if (points.Count < 3) return;
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        Fill(new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y), color, p => InPolygon(p, points));
    }

    public void Line(Vector2 from, Vector2 to, float thickness, Color color)
    {
        var along = to - from;
        var length = along.Length();
        // A line of no length has no direction, and dividing by its length would give NaN corners.
        if (thickness <= 0 || length <= 0) return;
        var unit = along / length;
        // Half the thickness goes to either side, and the corners stop level with both end points,
        // which makes the ends flat.
        var side = new Vector2(-unit.Y, unit.X) * (thickness / 2f);
        FillPolygon([from + side, to + side, to - side, from - side], color);
    }

    public void VerticalGradient(RectF rect, Color top, Color bottom) =>
        Fill(rect, p => Mix(top, bottom, rect.Height > 0 ? (p.Y - rect.Y) / rect.Height : 0f), p => rect.Contains(p));

    public void HorizontalGradient(RectF rect, Color left, Color right) =>
        Fill(rect, p => Mix(left, right, rect.Width > 0 ? (p.X - rect.X) / rect.Width : 0f), p => rect.Contains(p));

    private static Color Mix(Color a, Color b, float t)
    {
        // An edge pixel's centre can lie outside the rectangle though some samples are inside:
        // with the top at 0.6, the centre at 0.5 gives a share below 0.
        t = Math.Clamp(t, 0f, 1f);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    private static RectF Around(Vector2 center, Vector2 radii) => new(center.X - radii.X, center.Y - radii.Y, radii.X * 2, radii.Y * 2);

    private void Fill(RectF bounds, Color color, Func<Vector2, bool> inside) => Fill(bounds, _ => color, inside);

    private void Fill(RectF bounds, Func<Vector2, Color> colorAt, Func<Vector2, bool> inside)
    {
        // Rounding outwards takes in partly covered pixels, and the limits keep the loops inside
        // the picture. The far ends are exclusive: 2.3 to 4.1 visits pixels 2, 3 and 4.
        var x0 = Math.Max(0, (int)MathF.Floor(bounds.Left));
        var y0 = Math.Max(0, (int)MathF.Floor(bounds.Top));
        var x1 = Math.Min(Width, (int)MathF.Ceiling(bounds.Right));
        var y1 = Math.Min(Height, (int)MathF.Ceiling(bounds.Bottom));
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
            {
                var hits = 0;
                // Samples sit at 0.125, 0.375, 0.625 and 0.875 of the pixel, both across and down.
                for (var sy = 0; sy < Samples; sy++)
                    for (var sx = 0; sx < Samples; sx++)
                        if (inside(new Vector2(x + (sx + 0.5f) / Samples, y + (sy + 0.5f) / Samples))) hits++;
                if (hits == 0) continue;
                var color = colorAt(new Vector2(x + 0.5f, y + 0.5f));
                // Cover scales alpha: an opaque colour with 4 of 16 samples inside is laid on at
                // 0.25.
                var a = color.A * hits / (Samples * Samples);
                var i = (y * Width + x) * 4;
                var keep = 1f - a;
                // The buffer is premultiplied, so the new colour is multiplied by its alpha and
                // the old value only by what shows through. Red at 0.5 over opaque blue gives 0.5
                // red, 0.5 blue and alpha 1.
                pixels[i] = color.R * a + pixels[i] * keep;
                pixels[i + 1] = color.G * a + pixels[i + 1] * keep;
                pixels[i + 2] = color.B * a + pixels[i + 2] * keep;
                pixels[i + 3] = a + pixels[i + 3] * keep;
            }
    }

    private static bool InRoundedRect(Vector2 p, RectF rect, float radius)
    {
        if (!rect.Contains(p)) return false;
        // At most half the shorter side, so a 10 by 4 box asked for radius 5 gets 2. A larger
        // radius would put the lower bounds below above the upper ones, and Math.Clamp throws on
        // that.
        radius = Math.Clamp(radius, 0f, MathF.Min(rect.Width, rect.Height) / 2f);
        if (radius <= 0) return true;
        // The nearest point of the box shrunk by the radius. Beside a straight edge it is level
        // with p and within reach, so only the corners are cut round.
        var cx = Math.Clamp(p.X, rect.Left + radius, rect.Right - radius);
        var cy = Math.Clamp(p.Y, rect.Top + radius, rect.Bottom - radius);
        return Vector2.DistanceSquared(p, new Vector2(cx, cy)) <= radius * radius;
    }

    private static bool InPolygon(Vector2 p, IReadOnlyList<Vector2> points)
    {
        var inside = false;
        // j trails i by one and starts at the last point, which closes the outline.
        for (int i = 0, j = points.Count - 1; i < points.Count; j = i++)
        {
            var a = points[i];
            var b = points[j];
            // Counts the edges crossed going right from p; an odd count means inside. For a square
            // from 0 to 4 and p at (1, 1), only the right edge counts. The first test skips level
            // edges, so the division never meets zero, and counts a corner shared by a rising pair
            // of edges once.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }
}
