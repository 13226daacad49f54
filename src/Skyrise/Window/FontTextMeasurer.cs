using System.Numerics;
using Skyrise.Engine.Rendering;

namespace Skyrise.Window;

/// <summary>Text sizes in design pixels from the window's real font; a rough estimate until a font is known.</summary>
internal sealed class FontTextMeasurer : ITextMeasurer
{
    private static readonly ApproximateTextMeasurer Estimate = new();

    public FontTextMeasurer(FontMetrics? metrics) => Metrics = metrics;

    /// <summary>Null only when no TTF was found and the window has not opened its built-in font yet.</summary>
    public FontMetrics? Metrics { get; internal set; }

    public Vector2 Measure(string text, float fontSize)
    {
        var metrics = Metrics;
        if (metrics == null) return Estimate.Measure(text, fontSize);
        var widest = 0f;
        var line = 0f;
        var lines = 1;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                widest = MathF.Max(widest, line);
                line = 0;
                lines++;
                continue;
            }
            if (rune.Value == '\r') continue;
            line += metrics.Advance(rune.Value);
        }
        return new Vector2(MathF.Max(widest, line) * fontSize, lines * FontMetrics.LineHeight * fontSize);
    }
}
