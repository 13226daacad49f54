namespace Skyrise.Window;

/// <summary>
/// Pixel work for baked sprites, on premultiplied RGBA bytes: shrinking a picture painted at its full
/// size to the size it is shown at (averaging the area each new pixel covers, so edges stay smooth as
/// they were with mipmaps), and framing it with a copy of its edge pixels so bilinear sampling next to a
/// neighbour in the atlas reads the sprite's own edge, as a texture of its own clamped at its border would.
/// </summary>
internal static class SpritePixels
{
    /// <summary>The picture of <paramref name="width"/> × <paramref name="height"/> shrunk to <paramref name="toWidth"/> × <paramref name="toHeight"/> (no larger than it).</summary>
    public static byte[] Shrink(ReadOnlySpan<byte> rgba, int width, int height, int toWidth, int toHeight)
    {
        if (toWidth > width || toHeight > height || toWidth < 1 || toHeight < 1)
            throw new ArgumentOutOfRangeException(nameof(toWidth), "Shrinking only makes a picture smaller.");
        // Row by row of the result: the source rows it covers are each averaged across first, so only one
        // row of sums is held (big pictures are shrunk once when baked, and memory at that peak counts).
        var across = Spans(width, toWidth);
        var down = Spans(height, toHeight);
        var sums = new float[toWidth * 4];
        var row = new float[toWidth * 4];
        var result = new byte[toWidth * toHeight * 4];
        for (var y = 0; y < toHeight; y++)
        {
            Array.Clear(sums);
            foreach (var (sourceRow, rowWeight) in down[y])
            {
                Across(rgba.Slice(sourceRow * width * 4, width * 4), across, row);
                for (var i = 0; i < sums.Length; i++) sums[i] += row[i] * rowWeight;
            }
            var d = y * toWidth * 4;
            for (var i = 0; i < sums.Length; i++) result[d + i] = ToByte(sums[i]);
        }
        return result;
    }

    /// <summary>One source row averaged into the result's columns.</summary>
    private static void Across(ReadOnlySpan<byte> source, (int Source, float Weight)[][] spans, float[] into)
    {
        for (var x = 0; x < spans.Length; x++)
        {
            float r = 0, g = 0, b = 0, a = 0;
            foreach (var (column, weight) in spans[x])
            {
                var s = column * 4;
                r += source[s] * weight;
                g += source[s + 1] * weight;
                b += source[s + 2] * weight;
                a += source[s + 3] * weight;
            }
            into[x * 4] = r;
            into[x * 4 + 1] = g;
            into[x * 4 + 2] = b;
            into[x * 4 + 3] = a;
        }
    }

    /// <summary>The picture with a one-pixel frame copied from its own edge: (width + 2) × (height + 2).</summary>
    public static byte[] Framed(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var framedWidth = width + 2;
        var result = new byte[framedWidth * (height + 2) * 4];
        for (var y = 0; y < height + 2; y++)
        {
            var sy = Math.Clamp(y - 1, 0, height - 1);
            for (var x = 0; x < framedWidth; x++)
            {
                var sx = Math.Clamp(x - 1, 0, width - 1);
                rgba.Slice((sy * width + sx) * 4, 4).CopyTo(result.AsSpan((y * framedWidth + x) * 4, 4));
            }
        }
        return result;
    }

    /// <summary>True when every pixel is fully opaque.</summary>
    public static bool IsOpaque(ReadOnlySpan<byte> rgba)
    {
        for (var i = 3; i < rgba.Length; i += 4)
            if (rgba[i] != 255) return false;
        return true;
    }

    /// <summary>For each of <paramref name="to"/> pixels, the source pixels it covers and how much of each (weights sum to 1).</summary>
    private static (int Source, float Weight)[][] Spans(int from, int to)
    {
        var spans = new (int, float)[to][];
        var step = (double)from / to;
        var list = new List<(int, float)>();
        for (var i = 0; i < to; i++)
        {
            list.Clear();
            var start = i * step;
            var end = Math.Min(from, (i + 1) * step);
            for (var s = (int)Math.Floor(start); s < end; s++)
            {
                var covered = Math.Min(end, s + 1) - Math.Max(start, s);
                if (covered > 1e-9) list.Add((s, (float)(covered / (end - start))));
            }
            spans[i] = list.ToArray();
        }
        return spans;
    }

    private static byte ToByte(float value) => (byte)Math.Clamp((int)MathF.Round(value), 0, 255);
}
