/*
 * Measures strings with the bundled font's metrics and checks rules between the results instead of
 * fixed widths, so only the line height is a literal number. The tests share one lazily parsed
 * FontMetrics, and each wraps it in its own FontTextMeasurer.
 */
using Skyrise.Window;

namespace Skyrise.Tests.Window;

/// <summary>Reads the font the executable carries (no window needed).</summary>
public class FontTextMeasurerTests
{
    /// <summary>
    /// FromTtf returns null for data it refuses; throwing here names the cause instead of failing
    /// later on a null.
    /// </summary>
    private static readonly Lazy<FontMetrics> Metrics = new(() =>
        FontMetrics.FromTtf(BundledFont.Bytes, FontCodepoints.All) ?? throw new InvalidOperationException("The bundled font is not a usable TTF."));

    [Theory]
    [InlineData("Skyrise", "Небоскрёб")]
    [InlineData("Ёж 123", " — ")]
    [InlineData("", "x")]
    public void Widths_add_up_scale_with_the_size_and_lines_are_a_fixed_height(string left, string right)
    {
        var measurer = new FontTextMeasurer(Metrics.Value);

        var whole = measurer.Measure(left + right, 40);
        // Holds only while nothing, such as kerning, adjusts the join between the two parts.
        Assert.Equal(measurer.Measure(left, 40).X + measurer.Measure(right, 40).X, whole.X, 3);
        Assert.Equal(whole.X * 2, measurer.Measure(left + right, 80).X, 3);
        // A line is 1.2 times the size: 40 gives 48, and two lines give 96 even when the first is
        // empty.
        Assert.Equal(48f, whole.Y, 3);
        var twoLines = measurer.Measure(left + "\n" + right + right, 40);
        Assert.Equal(96f, twoLines.Y, 3);
        Assert.Equal(Math.Max(measurer.Measure(left, 40).X, 2 * measurer.Measure(right, 40).X), twoLines.X, 3);
    }

    [Fact]
    public void Cyrillic_has_real_glyphs_and_a_missing_character_measures_as_the_question_mark()
    {
        var metrics = Metrics.Value;
        // The range runs from А to я; Ё and ё lie outside it and are checked separately.
        for (var c = 0x0410; c <= 0x044F; c++) Assert.True(metrics.Contains(c), $"U+{c:X4} missing");
        Assert.True(metrics.Contains(0x0401) && metrics.Contains(0x0451));

        var measurer = new FontTextMeasurer(metrics);
        Assert.Equal(measurer.Measure("?", 30).X, measurer.Measure("\uE000", 30).X, 3);
        // Without this, a font that measured Ж as the fallback would go unnoticed.
        Assert.NotEqual(measurer.Measure("Ж", 30).X, measurer.Measure("?", 30).X);
    }
}
