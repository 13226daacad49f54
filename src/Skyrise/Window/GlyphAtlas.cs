using Raylib_cs;

namespace Skyrise.Window;

/// <summary>
/// One font rasterised at one pixel size into a texture. We pack the atlas ourselves (raylib's packer
/// can lose glyphs at some sizes) and store it premultiplied, like every texture the window draws.
/// </summary>
internal sealed class GlyphAtlas : IDisposable
{
    private const int Padding = 2;
    private readonly Dictionary<int, GlyphQuad> quads;
    private bool disposed;

    private GlyphAtlas(int pixelSize, Texture2D texture, Dictionary<int, GlyphQuad> quads)
    {
        PixelSize = pixelSize;
        Texture = texture;
        this.quads = quads;
    }

    /// <summary>The font size the glyphs were rasterised at, in atlas pixels.</summary>
    public int PixelSize { get; }

    public Texture2D Texture { get; }

    /// <summary>False for characters without ink (spaces) and characters the font lacks.</summary>
    public bool TryGet(int codepoint, out GlyphQuad quad) => quads.TryGetValue(codepoint, out quad);

    /// <summary>Needs the window's graphics context. Null when the data is not a usable font.</summary>
    public static unsafe GlyphAtlas? FromTtf(byte[] data, IReadOnlyList<int> codepoints, int pixelSize)
    {
        if (TtfDirectory.Problem(data) != null) return null;
        var cps = codepoints.ToArray();
        GlyphInfo* glyphs;
        fixed (byte* d = data)
        fixed (int* c = cps)
            glyphs = Raylib.LoadFontData(d, data.Length, pixelSize, c, cps.Length, FontType.Default);
        if (glyphs == null) return null;
        try
        {
            var inked = new List<int>();
            var sizes = new List<(int, int)>();
            for (var i = 0; i < cps.Length; i++)
            {
                var image = glyphs[i].Image;
                if (image.Data == null || image.Width <= 0 || image.Height <= 0 || !HasInk(image)) continue;
                inked.Add(i);
                sizes.Add((image.Width, image.Height));
            }

            var (places, width, height) = ShelfPacker.Pack(sizes, Padding);
            var pixels = new byte[width * height * 4];
            var quads = new Dictionary<int, GlyphQuad>();
            for (var n = 0; n < inked.Count; n++)
            {
                var g = glyphs[inked[n]];
                var place = places[n];
                var coverage = (byte*)g.Image.Data;
                for (var y = 0; y < g.Image.Height; y++)
                {
                    for (var x = 0; x < g.Image.Width; x++)
                    {
                        var a = coverage[y * g.Image.Width + x];
                        var o = ((place.Y + y) * width + place.X + x) * 4;
                        // White text, premultiplied: every channel carries the coverage.
                        pixels[o] = pixels[o + 1] = pixels[o + 2] = pixels[o + 3] = a;
                    }
                }
                // One transparent pixel of margin keeps bilinear sampling from cutting the glyph's edge.
                var source = new Rectangle(place.X - 1, place.Y - 1, place.Width + 2, place.Height + 2);
                quads[g.Value] = new GlyphQuad(source, g.OffsetX - 1, g.OffsetY - 1);
            }

            Texture2D texture;
            fixed (byte* p = pixels)
            {
                var image = new Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                texture = Raylib.LoadTextureFromImage(image);
            }
            if (texture.Id == 0) return null;
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return new GlyphAtlas(pixelSize, texture, quads);
        }
        finally
        {
            Raylib.UnloadFontData(glyphs, cps.Length);
        }
    }

    /// <summary>raylib's built-in font (ASCII only), for machines without a TTF. Needs an open window.</summary>
    public static unsafe GlyphAtlas FromBuiltInFont(out FontMetrics metrics)
    {
        var font = Raylib.GetFontDefault();
        var image = Raylib.LoadImageFromTexture(font.Texture);
        Raylib.ImageAlphaPremultiply(ref image);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);

        var quads = new Dictionary<int, GlyphQuad>();
        var advances = new Dictionary<int, float>();
        var pad = font.GlyphPadding;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            var rec = font.Recs[i];
            // The built-in font leaves advances at zero: the glyph's box plus one pixel of spacing is the advance.
            advances[g.Value] = ((g.AdvanceX != 0 ? g.AdvanceX : rec.Width) + 1f) / font.BaseSize;
            if (rec.Width <= 0 || g.Value == ' ') continue;
            var source = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
            quads[g.Value] = new GlyphQuad(source, g.OffsetX - pad, g.OffsetY - pad);
        }
        metrics = FontMetrics.FromAdvances(advances);
        return new GlyphAtlas(font.BaseSize, texture, quads);
    }

    private static unsafe bool HasInk(Image image)
    {
        var coverage = (byte*)image.Data;
        var count = image.Width * image.Height;
        for (var i = 0; i < count; i++)
            if (coverage[i] != 0) return true;
        return false;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Raylib.UnloadTexture(Texture);
    }
}
