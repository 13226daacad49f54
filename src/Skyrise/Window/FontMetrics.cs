using Raylib_cs;

namespace Skyrise.Window;

/// <summary>
/// How far each character moves the pen, as a fraction of the font size. Layout and drawing both read
/// these, so measured text and drawn text always agree.
/// </summary>
internal sealed class FontMetrics
{
    /// <summary>A line's height as a multiple of the font size.</summary>
    public const float LineHeight = 1.2f;

    /// <summary>Glyphs fill one font size of the line; the rest of the line is split above and below.</summary>
    public const float TopGap = (LineHeight - 1f) / 2f;

    private const int Missing = -1;
    private readonly Dictionary<int, float> advances;
    private readonly int fallback;

    private FontMetrics(Dictionary<int, float> advances)
    {
        this.advances = advances;
        fallback = advances.ContainsKey('?') ? '?' : Missing;
    }

    public bool Contains(int codepoint) => advances.ContainsKey(codepoint);

    /// <summary>The glyph drawn for a character: itself, else '?', else none (-1).</summary>
    public int Resolve(int codepoint) => advances.ContainsKey(codepoint) ? codepoint : fallback;

    /// <summary>The pen movement in font sizes; a tab is four spaces.</summary>
    public float Advance(int codepoint)
    {
        if (codepoint == '\t') return 4 * Advance(' ');
        if (advances.TryGetValue(codepoint, out var a)) return a;
        return fallback != Missing ? advances[fallback] : 0.5f;
    }

    /// <summary>Reads a TTF's advances (no window needed). Null when the data is not a usable font.</summary>
    public static unsafe FontMetrics? FromTtf(byte[] data, IReadOnlyList<int> codepoints, int pixelSize = 128)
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
            var advances = new Dictionary<int, float>();
            for (var i = 0; i < cps.Length; i++)
            {
                var g = glyphs[i];
                // A character the font lacks comes back with neither an image nor an advance.
                if (g.Image.Width == 0 && g.AdvanceX == 0) continue;
                // raylib truncates advances to whole pixels; add back half a pixel on average.
                advances[g.Value] = (g.AdvanceX + 0.5f) / pixelSize;
            }
            return advances.Count == 0 ? null : new FontMetrics(advances);
        }
        finally
        {
            Raylib.UnloadFontData(glyphs, cps.Length);
        }
    }

    public static FontMetrics FromAdvances(Dictionary<int, float> advances) => new(advances);
}
