using System.Numerics;
using Raylib_cs;
using Skyrise.Engine.Platform;
using RlColor = Raylib_cs.Color;

namespace Skyrise.Window;

/// <summary>
/// Draws text crisply at any window size: glyphs come from an atlas rasterised close to the size they
/// appear on screen (a short ladder of sizes, loaded when first needed), placed with the shared
/// <see cref="FontMetrics"/> and snapped to whole screen pixels.
/// </summary>
internal sealed class TextRenderer : IDisposable
{
    /// <summary>Atlas sizes in screen pixels: every size to 16, then steps of at most about 12 %.</summary>
    private static readonly int[] Ladder =
        [8, 9, 10, 11, 12, 13, 14, 15, 16, 18, 20, 22, 24, 26, 28, 30, 32, 36, 40, 44, 48, 54, 60, 66, 72, 80, 88, 96, 108, 120, 136, 152, 172, 192];

    private const int MaxAtlases = 12;

    private readonly byte[]? ttf;
    private readonly ILog log;
    private readonly Dictionary<int, GlyphAtlas?> atlases = new();
    private readonly Dictionary<int, long> lastUsed = new();
    private readonly List<int> evictable = new();
    private GlyphAtlas? builtIn;
    private long frame;
    private bool open;

    public TextRenderer(byte[] font, ILog log)
    {
        this.log = log;
        var metrics = FontMetrics.FromTtf(font, FontCodepoints.All);
        if (metrics != null)
        {
            ttf = font;
            Measurer = new FontTextMeasurer(metrics);
            foreach (var cp in FontCodepoints.All)
                if (!metrics.Contains(cp)) log.Info($"The font has no glyph U+{cp:X4}; it draws as '?'.");
            return;
        }
        var why = TtfDirectory.Problem(font) is { } problem ? " (" + problem + ")" : "";
        log.Warning($"The bundled font is not a usable TTF{why}; using raylib's built-in font (English only).");
        Measurer = new FontTextMeasurer(null);
    }

    public FontTextMeasurer Measurer { get; }

    /// <summary>The TTF in use, or null when raylib's built-in font stands in.</summary>
    public byte[]? Font => ttf;

    /// <summary>Called once the window (and so the graphics context) exists.</summary>
    public void Open()
    {
        open = true;
        if (ttf == null)
        {
            builtIn = GlyphAtlas.FromBuiltInFont(out var metrics);
            Measurer.Metrics = metrics;
        }
    }

    /// <summary>Starts a frame; atlases unused for a while are released here, outside any drawing.</summary>
    public void BeginFrame()
    {
        frame++;
        if (atlases.Count <= MaxAtlases) return;
        evictable.Clear();
        foreach (var (size, used) in lastUsed)
            if (used < frame - 1) evictable.Add(size);
        evictable.Sort((a, b) => lastUsed[a].CompareTo(lastUsed[b]));
        for (var i = 0; i < evictable.Count && atlases.Count > MaxAtlases; i++)
        {
            var size = evictable[i];
            atlases[size]?.Dispose();
            atlases.Remove(size);
            lastUsed.Remove(size);
        }
    }

    /// <summary>Loads the atlas for text that appears <paramref name="screenPixels"/> tall, before drawing starts.</summary>
    public void Prepare(float screenPixels) => AtlasFor(screenPixels);

    /// <summary>Draws one run with its top-left at <paramref name="position"/> (design pixels), inside the window's 2D transform.</summary>
    public void Draw(string text, Vector2 position, float fontSize, RlColor tint, Letterbox letterbox)
    {
        var metrics = Measurer.Metrics;
        if (metrics == null || string.IsNullOrEmpty(text) || !(fontSize > 0)) return;
        var atlas = AtlasFor(fontSize * letterbox.Scale);
        if (atlas == null) return;

        var texelToDesign = fontSize / atlas.PixelSize;
        var scale = letterbox.Scale;
        var penX = position.X;
        var lineTop = position.Y + FontMetrics.TopGap * fontSize;
        foreach (var rune in text.EnumerateRunes())
        {
            var cp = rune.Value;
            if (cp == '\n')
            {
                penX = position.X;
                lineTop += FontMetrics.LineHeight * fontSize;
                continue;
            }
            if (cp == '\r') continue;
            if (atlas.TryGet(metrics.Resolve(cp), out var quad))
            {
                // Whole screen pixels keep the (nearly 1:1) atlas texels sharp.
                var screenX = MathF.Round(letterbox.OffsetX + (penX + quad.OffsetX * texelToDesign) * scale);
                var screenY = MathF.Round(letterbox.OffsetY + (lineTop + quad.OffsetY * texelToDesign) * scale);
                var dest = new Rectangle(
                    (screenX - letterbox.OffsetX) / scale, (screenY - letterbox.OffsetY) / scale,
                    quad.Source.Width * texelToDesign, quad.Source.Height * texelToDesign);
                Raylib.DrawTexturePro(atlas.Texture, quad.Source, dest, Vector2.Zero, 0f, tint);
            }
            penX += metrics.Advance(cp) * fontSize;
        }
    }

    private GlyphAtlas? AtlasFor(float screenPixels)
    {
        if (!open) return null;
        if (ttf == null) return builtIn;
        var size = LadderSize(screenPixels);
        lastUsed[size] = frame;
        if (atlases.TryGetValue(size, out var atlas)) return atlas ?? Fallback();
        atlas = GlyphAtlas.FromTtf(ttf, FontCodepoints.All, size);
        if (atlas == null) log.Warning($"Could not rasterise the font at {size} px; using the built-in font at that size.");
        atlases[size] = atlas;
        return atlas ?? Fallback();
    }

    private GlyphAtlas Fallback() => builtIn ??= GlyphAtlas.FromBuiltInFont(out _);

    private static int LadderSize(float screenPixels)
    {
        foreach (var size in Ladder)
            if (size >= screenPixels) return size;
        return Ladder[^1];
    }

    public void Dispose()
    {
        foreach (var atlas in atlases.Values) atlas?.Dispose();
        atlases.Clear();
        lastUsed.Clear();
        builtIn?.Dispose();
        builtIn = null;
        open = false;
    }
}
