using Raylib_cs;

namespace Skyrise.Window;

/// <summary>
/// Sharp drawing on high-DPI screens. On Windows and Linux the window asks raylib for a framebuffer scaled
/// to the screen's content scale (its size units stay what --width means, its pixels are real ones), and
/// everything is drawn inside a 2D camera, where raylib 5.5 draws in framebuffer pixels: the letterbox is
/// laid out in those pixels, the pointer is read in them (mouse scale 1) and clip rectangles go to GL as
/// they are, not through raylib's scissor, which would scale them once more. On macOS raylib 5.5 changes its
/// units after the first resize of a Retina window, so the window there stays in points.
/// </summary>
internal static class HighDpi
{
    public static ConfigFlags Flag => OperatingSystem.IsMacOS() ? 0 : ConfigFlags.HighDpiWindow;

    /// <summary>The canvas's place in the framebuffer now.</summary>
    public static Letterbox LetterboxNow() => Letterbox.For(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>
    /// Framebuffer pixels per unit of the window's size (1 on an ordinary screen): the screen's content scale.
    /// Not raylib's screen size over its render size, which agree at the start and not after a resize (raylib
    /// 5.5 then reports the screen size in pixels too).
    /// </summary>
    public static float PixelsPerUnit() => Flag == 0 ? 1f : Math.Max(1f, Raylib.GetWindowScaleDPI().X);

    /// <summary>
    /// What the framebuffer shows now, as an image to unload: all of it, at its own size. raylib's
    /// LoadImageFromScreen multiplies a screen size that is already in pixels after a resize.
    /// </summary>
    public static unsafe Image ReadFramebuffer()
    {
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        return new Image
        {
            Data = Rlgl.ReadScreenPixels(width, height),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
    }

    /// <summary>Clips drawing to <paramref name="px"/> (framebuffer pixels, y down).</summary>
    public static void Scissor(PixelRect px)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(px.X, Raylib.GetRenderHeight() - (px.Y + px.Height), px.Width, px.Height);
    }
}
