namespace Skyrise.Window;

/// <summary>
/// Places rectangles in rows ("shelves"), tallest first, for a glyph atlas. Every rectangle gets a
/// place: the atlas grows downwards instead of dropping what does not fit.
/// </summary>
internal static class ShelfPacker
{
    /// <summary>
    /// Positions for <paramref name="sizes"/> (same order), each with <paramref name="padding"/> pixels of
    /// empty space around it, and the atlas size that holds them all.
    /// </summary>
    public static (PixelRect[] Places, int Width, int Height) Pack(IReadOnlyList<(int Width, int Height)> sizes, int padding)
    {
        var places = new PixelRect[sizes.Count];
        long area = 0;
        var widest = 1;
        foreach (var (w, h) in sizes)
        {
            area += (long)(w + padding) * (h + padding);
            widest = Math.Max(widest, w + 2 * padding);
        }
        var width = Math.Max(widest, NextPowerOfTwo((int)Math.Ceiling(Math.Sqrt(area) * 1.1)));

        var order = Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].Height).ThenByDescending(i => sizes[i].Width).ToArray();
        var x = padding;
        var y = padding;
        var shelfHeight = 0;
        foreach (var i in order)
        {
            var (w, h) = sizes[i];
            if (x + w + padding > width && x > padding)
            {
                x = padding;
                y += shelfHeight + padding;
                shelfHeight = 0;
            }
            places[i] = new PixelRect(x, y, w, h);
            x += w + padding;
            shelfHeight = Math.Max(shelfHeight, h);
        }
        var height = Math.Max(1, y + shelfHeight + padding);
        return (places, width, height);
    }

    private static int NextPowerOfTwo(int value)
    {
        var p = 1;
        while (p < value) p <<= 1;
        return p;
    }
}
