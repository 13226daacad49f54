using System.Runtime.InteropServices;
using Raylib_cs;
using Skyrise.Engine.Platform;
using Skyrise.Engine.Rendering;

namespace Skyrise.Window;

/// <summary>
/// Bakes each sprite's recipe once, at about the size it is shown in the window, into a few shared atlas
/// pages, so consecutive quads share one texture (and raylib one draw call) and a shown pixel reads about
/// one baked pixel. Pages are filtered bilinearly without mipmaps. Page 0 also holds a white block that
/// flat shapes draw from, so rectangles between sprites do not switch texture either.
/// </summary>
/// <remarks>
/// A recipe is painted at its own size (or at most <see cref="MaxPaintSide"/>) and shrunk by averaging, on
/// each axis, to the size it is shown at, rounded up to a step of a quarter octave, which keeps edges as
/// smooth as mipmaps did. A bake serves any size from itself down to half of it (bilinear filtering is
/// sharp there); shown outside that, the sprite gets another bake, except far smaller, which is only in
/// passing (panels growing in). Pages fill in shelves; a sprite too big for a page gets one of its own. When the pages outgrow their budget (sprites made on the fly), everything is
/// let go at the start of a frame and baked again as it is drawn.
/// </remarks>
internal sealed unsafe class SpriteAtlas : IDisposable
{
    public const int PageSize = 1024;
    public const int MaxPaintSide = 2048;
    // Pixels of pages held before everything is let go; doubled when a frame's own sprites need more.
    private const long StartBudget = 12L * PageSize * PageSize;
    private const long ResetsTooCloseFrames = 600;
    private const int Frame = 1; // the copied edge around each sprite

    // A sprite shown at sizes far apart (an icon in a list and in a header) has a bake for each.
    private readonly Dictionary<Sprite, List<SpriteRegion>> regions = new(ReferenceEqualityComparer.Instance);
    private readonly List<Page> pages = new();
    private readonly ILog log;
    private Texture2D defaultShapes;
    private Rectangle defaultShapesSource;
    private bool open;
    private bool overBudget;
    private long budget = StartBudget;
    private long pagePixels;
    private long frame;
    private long lastReset = long.MinValue / 2;

    public SpriteAtlas(ILog log) => this.log = log;

    public int PageCount => pages.Count;

    /// <summary>Needs the window: makes page 0 and its white block.</summary>
    public void Open()
    {
        if (open) return;
        open = true;
        defaultShapes = Raylib.GetShapesTexture();
        defaultShapesSource = Raylib.GetShapesTextureRectangle();
        NewPage(PageSize, PageSize);
        // A 3 × 3 white block: the middle pixel sampled bilinearly stays pure white.
        var white = new byte[3 * 3 * 4];
        Array.Fill(white, (byte)255);
        Upload(pages[0], 0, 0, 3, 3, white);
        pages[0].Reserve(3, 3);
    }

    /// <summary>Starts a frame, outside any drawing: lets everything go when the pages outgrew their budget.</summary>
    public void BeginFrame()
    {
        frame++;
        if (!overBudget) return;
        overBudget = false;
        // Outgrown again soon after a fresh start: what is on screen needs that much, so allow it.
        if (frame - lastReset < ResetsTooCloseFrames) budget *= 2;
        lastReset = frame;
        log.Info($"Sprite atlas: {pages.Count} pages in use; baking afresh.");
        foreach (var page in pages) Raylib.UnloadTexture(page.Texture);
        pages.Clear();
        pagePixels = 0;
        regions.Clear();
        open = false;
        Open();
    }

    /// <summary>
    /// The bake of the sprite to draw it <paramref name="shownWidth"/> × <paramref name="shownHeight"/>
    /// window pixels, baking one now if none fits. <paramref name="windowScale"/> is window pixels per
    /// design pixel: a first bake is made at least that large, so a panel growing in from nothing is baked
    /// once at its full size rather than at every size it passes. Call before drawing begins: baking draws
    /// into its own target.
    /// </summary>
    public SpriteRegion Prepare(Sprite sprite, float shownWidth, float shownHeight, float windowScale)
    {
        var paint = PaintScale(sprite);
        var paintWidth = PaintSide(sprite.Width, paint);
        var paintHeight = PaintSide(sprite.Height, paint);
        // Shown larger than it can be painted, it is magnified from its largest bake.
        shownWidth = Math.Clamp(shownWidth, 1f, paintWidth);
        shownHeight = Math.Clamp(shownHeight, 1f, paintHeight);
        if (!regions.TryGetValue(sprite, out var bakes)) regions[sprite] = bakes = new List<SpriteRegion>(1);
        var best = Smallest(bakes, shownWidth, shownHeight);
        if (best is { } fit)
        {
            var w = fit.Source.Width;
            var h = fit.Source.Height;
            // Sharp with bilinear filtering down to half size; far smaller only in passing (growing in).
            if ((w <= 2f * shownWidth + 2f && h <= 2f * shownHeight + 2f) || (w > 4f * shownWidth && h > 4f * shownHeight)) return fit;
        }
        float targetWidth = shownWidth, targetHeight = shownHeight;
        if (bakes.Count == 0)
        {
            targetWidth = MathF.Max(shownWidth, MathF.Min(paintWidth, paintWidth * windowScale));
            targetHeight = MathF.Max(shownHeight, MathF.Min(paintHeight, paintHeight * windowScale));
        }
        var region = Bake(sprite, paint, paintWidth, paintHeight, Quantize(targetWidth, paintWidth), Quantize(targetHeight, paintHeight));
        bakes.Add(region);
        return region;
    }

    public bool IsBaked(Sprite sprite) => regions.TryGetValue(sprite, out var bakes) && bakes.Count > 0;

    /// <summary>The bake of least area that is at least as large as shown, if any.</summary>
    private static SpriteRegion? Smallest(List<SpriteRegion> bakes, float width, float height)
    {
        SpriteRegion? best = null;
        foreach (var bake in bakes)
        {
            if (bake.Source.Width + 0.5f < width || bake.Source.Height + 0.5f < height) continue;
            if (best == null || bake.Source.Width * bake.Source.Height < best.Value.Source.Width * best.Value.Source.Height) best = bake;
        }
        return best;
    }

    private static int PaintSide(int side, float paintScale) => Math.Max(1, (int)MathF.Round(Math.Max(1, side) * paintScale));

    /// <summary>Flat shapes draw from the white block of page 0 (between sprites, no texture switch).</summary>
    public void UseForShapes()
    {
        if (pages.Count > 0) Raylib.SetShapesTexture(pages[0].Texture, new Rectangle(1, 1, 1, 1));
    }

    /// <summary>raylib's own white texel for shapes again (recipes paint with shapes into their own target).</summary>
    public void RestoreShapes()
    {
        if (open) Raylib.SetShapesTexture(defaultShapes, defaultShapesSource);
    }

    private static float PaintScale(Sprite sprite) =>
        MathF.Min(1f, (float)MaxPaintSide / Math.Max(Math.Max(1, sprite.Width), Math.Max(1, sprite.Height)));

    /// <summary>A baked side: the shown side rounded up to a quarter-octave step of the painted side, so small changes in shown size share one bake.</summary>
    private static int Quantize(float shown, int painted)
    {
        var scale = shown / painted;
        if (scale >= 1f) return painted;
        var steps = MathF.Ceiling(MathF.Log2(scale) * 4f - 1e-3f);
        return Math.Clamp((int)MathF.Ceiling(painted * MathF.Pow(2f, steps / 4f) - 1e-3f), 1, painted);
    }

    private SpriteRegion Bake(Sprite sprite, float paintScale, int paintWidth, int paintHeight, int bakedWidth, int bakedHeight)
    {
        var image = Paint(sprite, Math.Max(1, sprite.Width), Math.Max(1, sprite.Height), paintWidth, paintHeight, paintScale);
        byte[] framed;
        bool opaque;
        try
        {
            // Read where raylib left the pixels: a big picture is not copied before it is shrunk.
            var painted = new ReadOnlySpan<byte>(image.Data, paintWidth * paintHeight * 4);
            var shrunk = bakedWidth < paintWidth || bakedHeight < paintHeight
                ? SpritePixels.Shrink(painted, paintWidth, paintHeight, bakedWidth, bakedHeight)
                : null;
            var pixels = shrunk != null ? shrunk : painted;
            opaque = SpritePixels.IsOpaque(pixels);
            framed = SpritePixels.Framed(pixels, bakedWidth, bakedHeight);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }

        var (page, x, y) = Place(bakedWidth + 2 * Frame, bakedHeight + 2 * Frame);
        Upload(page, x, y, bakedWidth + 2 * Frame, bakedHeight + 2 * Frame, framed);
        return new SpriteRegion(page.Texture, new Rectangle(x + Frame, y + Frame, bakedWidth, bakedHeight), opaque);
    }

    /// <summary>The recipe painted into a target of its own and read back, top row first, premultiplied RGBA; the caller unloads it.</summary>
    private Image Paint(Sprite sprite, int width, int height, int paintWidth, int paintHeight, float scale)
    {
        var target = Raylib.LoadRenderTexture(paintWidth, paintHeight);
        RestoreShapes();
        Raylib.BeginTextureMode(target);
        // A sprite without a recipe is a plain white card, so its tint shows as a flat colour.
        Raylib.ClearBackground(sprite.Recipe == null ? new Raylib_cs.Color(255, 255, 255, 255) : new Raylib_cs.Color(0, 0, 0, 0));
        // Plain alpha blending would multiply alpha into itself (a 50 % shape stored at 25 %). This keeps
        // alpha right and leaves colour premultiplied, which the screen's blend mode expects.
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        Raylib.BeginMode2D(new Camera2D { Zoom = scale });
        try
        {
            sprite.Recipe?.Invoke(new RaylibSpritePainter(width, height));
        }
        catch (Exception e)
        {
            log.Error($"Sprite '{sprite.Name}' recipe failed: {e.Message}");
        }
        finally
        {
            Raylib.EndMode2D();
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
        }
        // Render targets are stored upside down; flipped once here.
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        Raylib.ImageFlipVertical(ref image);
        if (image.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        return image;
    }

    private (Page Page, int X, int Y) Place(int width, int height)
    {
        if (width > PageSize || height > PageSize)
        {
            var own = NewPage(width, height);
            own.Reserve(width, height);
            return (own, 0, 0);
        }
        foreach (var page in pages)
            if (page.Width == PageSize && page.TryPlace(width, height, out var x, out var y)) return (page, x, y);
        var fresh = NewPage(PageSize, PageSize);
        fresh.TryPlace(width, height, out var fx, out var fy);
        return (fresh, fx, fy);
    }

    private Page NewPage(int width, int height)
    {
        var blank = Raylib.GenImageColor(width, height, new Raylib_cs.Color(0, 0, 0, 0));
        var texture = Raylib.LoadTextureFromImage(blank);
        Raylib.UnloadImage(blank);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        var page = new Page(texture, width, height);
        pages.Add(page);
        pagePixels += (long)width * height;
        if (pagePixels > budget) overBudget = true;
        return page;
    }

    private static void Upload(Page page, int x, int y, int width, int height, byte[] rgba)
    {
        fixed (byte* data = rgba) Raylib.UpdateTextureRec(page.Texture, new Rectangle(x, y, width, height), data);
    }

    public void Dispose()
    {
        foreach (var page in pages) Raylib.UnloadTexture(page.Texture);
        pages.Clear();
        regions.Clear();
    }

    /// <summary>One atlas texture filled in shelves, left to right, top to bottom.</summary>
    private sealed class Page(Texture2D texture, int width, int height)
    {
        private int shelfX, shelfY, shelfHeight;

        public Texture2D Texture { get; } = texture;
        public int Width { get; } = width;
        public int Height { get; } = height;

        public void Reserve(int width, int height)
        {
            shelfX = width;
            shelfHeight = Math.Max(shelfHeight, height);
        }

        public bool TryPlace(int width, int height, out int x, out int y)
        {
            if (shelfX + width > Width)
            {
                shelfY += shelfHeight;
                shelfX = 0;
                shelfHeight = 0;
            }
            x = shelfX;
            y = shelfY;
            if (width > Width || shelfY + height > Height) return false;
            shelfX += width;
            shelfHeight = Math.Max(shelfHeight, height);
            return true;
        }
    }
}

/// <summary>Where a baked sprite is: its page, its pixels there (without the copied edge), and whether it is opaque throughout.</summary>
internal readonly record struct SpriteRegion(Texture2D Texture, Rectangle Source, bool Opaque);
