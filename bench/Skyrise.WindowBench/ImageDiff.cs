/*
 * Loads two screenshots, brings both to the same pixel layout and walks them in a single pass that
 * gathers the counts and paints the marks of the third panel. The figures come back as a JSON
 * object, and the picture is written only when a path for it is given.
 */
using System.Text.Json.Nodes;
using Raylib_cs;

namespace Skyrise.WindowBench;

/// <summary>
/// Compares two screenshots of the same size: how many pixels differ and by how much, and a picture of
/// the two side by side with a third panel that marks every differing pixel (brighter for larger differences).
/// </summary>
internal static unsafe class ImageDiff
{
    public static JsonObject Compare(string before, string after, string? sideBySide)
    {
        var a = Raylib.LoadImage(before);
        var b = Raylib.LoadImage(after);
        try
        {
            // The sizes must match because one index below addresses both pixel buffers.
            if (a.Width != b.Width || a.Height != b.Height) throw new ArgumentException($"{before} is {a.Width}x{a.Height} but {after} is {b.Width}x{b.Height}");
            // Four bytes per pixel is what the index arithmetic relies on. Conversion can replace
            // the pixel buffer, so the data pointers are taken after it.
            Raylib.ImageFormat(ref a, PixelFormat.UncompressedR8G8B8A8);
            Raylib.ImageFormat(ref b, PixelFormat.UncompressedR8G8B8A8);
            var pa = (byte*)a.Data;
            var pb = (byte*)b.Data;
            int w = a.Width, h = a.Height;
            var panel = Raylib.GenImageColor(w * 3, h, new Color(0, 0, 0, 255));
            Raylib.ImageDraw(ref panel, a, new Rectangle(0, 0, w, h), new Rectangle(0, 0, w, h), Color.White);
            Raylib.ImageDraw(ref panel, b, new Rectangle(0, 0, w, h), new Rectangle(w, 0, w, h), Color.White);
            long differing = 0, over8 = 0;
            var worst = 0;
            for (var y = 0; y < h; y++)
                for (var x = 0; x < w; x++)
                {
                    var i = (y * w + x) * 4;
                    var d = 0;
                    // The largest of the red, green and blue differences counts and alpha is
                    // ignored: differences of 3, 10 and 0 give 10.
                    for (var c = 0; c < 3; c++) d = Math.Max(d, Math.Abs(pa[i + c] - pb[i + c]));
                    if (d == 0) continue;
                    differing++;
                    if (d > 8) over8++;
                    worst = Math.Max(worst, d);
                    // Even a difference of 1 shows, at level 68; from 48 upwards the level stays
                    // at 255.
                    var level = (byte)Math.Min(255, 64 + d * 4);
                    Raylib.ImageDrawPixel(ref panel, 2 * w + x, y, new Color(level, (byte)(level / 3), (byte)(level / 3), (byte)255));
                }
            if (sideBySide != null) Raylib.ExportImage(panel, sideBySide);
            Raylib.UnloadImage(panel);
            return new JsonObject
            {
                ["mode"] = "diff",
                ["pixels"] = (long)w * h,
                ["differing"] = differing,
                ["differingBy9OrMore"] = over8,
                ["largestChannelDifference"] = worst,
            };
        }
        finally
        {
            Raylib.UnloadImage(a);
            Raylib.UnloadImage(b);
        }
    }
}
