/*
 * Judges a PNG by counting the distinct colours at 48 by 48 evenly spread points; fewer than 8
 * counts as blank. A missing or undecodable file yields BadArguments and a blank picture
 * GameFailed, so the caller can tell a wrong path from a bad frame.
 */
using Raylib_cs;

namespace Skyrise;

/// <summary>Tells whether a screenshot shows a drawn frame rather than an empty or one-colour window.</summary>
public static class ImageCheck
{
    /// <summary>Samples a grid of pixels; a drawn frame has many distinct colours.</summary>
    public static int Run(string path, TextWriter output, TextWriter error)
    {
        if (!File.Exists(path))
        {
            error.WriteLine($"error: {path} does not exist.");
            return ExitCodes.BadArguments;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var bytes = File.ReadAllBytes(path);
        var image = Raylib.LoadImageFromMemory(".png", bytes);
        try
        {
            // A failed decode yields an image of zero size, not an exception, so the size has to
            // be tested.
            if (image.Width == 0 || image.Height == 0)
            {
                error.WriteLine($"error: {path} is not a readable PNG.");
                return ExitCodes.BadArguments;
            }
            var colours = new HashSet<int>();
            const int grid = 48;
            for (var gy = 0; gy < grid; gy++)
                for (var gx = 0; gx < grid; gx++)
                {
                    // Multiplying before dividing spreads the integer steps from edge to edge: at
                    // width 450, gx 0, 1 and 47 give x 0, 9 and 449. Images narrower than 48 just
                    // repeat pixels.
                    var c = Raylib.GetImageColor(image, gx * (image.Width - 1) / (grid - 1), gy * (image.Height - 1) / (grid - 1));
                    colours.Add(c.R << 16 | c.G << 8 | c.B);
                }
            output.WriteLine($"{path}: {image.Width}x{image.Height}, {colours.Count} distinct colours in {grid * grid} samples");
            if (colours.Count < 8)
            {
                error.WriteLine("error: the screenshot looks blank.");
                return ExitCodes.GameFailed;
            }
            return ExitCodes.Ok;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
