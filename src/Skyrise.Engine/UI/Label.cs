using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;

namespace Skyrise.Engine.UI;

/// <summary>
/// Text inside the object's rect. Colour tags are parsed once when the text changes; the line layout
/// is kept until the text, size, wrap or width changes.
/// </summary>
public sealed class Label : Component
{
    private string text = "";
    private IReadOnlyList<TextRun> runs = Array.Empty<TextRun>();
    private string plainText = "";
    private List<TextLine>? cachedLines;
    private (float? Width, float FontSize, ITextMeasurer? Measurer) cacheKey;
    private (IReadOnlyList<TextRun>? Runs, float Width, float FontSize, ITextMeasurer? Measurer) fitKey;
    private float fittedSize;
    // What the text was last composed from (see SetText); null once the text is set some other way.
    private IComposedText? composedFrom;

    public string Text
    {
        get => text;
        set
        {
            composedFrom = null;
            Assign(value);
        }
    }

    /// <summary>
    /// Sets the text to <paramref name="compose"/>(<paramref name="key"/>), composing it only when the key
    /// or the composer differs from the last call: labels fed every frame with the same number then cost
    /// nothing and make no garbage.
    /// </summary>
    public void SetText<TKey>(TKey key, Func<TKey, string> compose)
    {
        // An object copy shares the original's record until it composes its own: the owner tells them apart.
        var last = composedFrom as ComposedText<TKey>;
        if (last != null && ReferenceEquals(last.Owner, this) && ReferenceEquals(last.Compose, compose) && ComposedText<TKey>.SameKey(last.Key, key)) return;
        var from = last != null && ReferenceEquals(last.Owner, this) ? last : new ComposedText<TKey> { Owner = this };
        Assign(compose(key));
        from.Key = key;
        from.Compose = compose;
        composedFrom = from;
    }

    private void Assign(string? value)
    {
        value ??= "";
        if (value == text) return;
        text = value;
        runs = RichText.Parse(value);
        plainText = runs.Count == 1 ? runs[0].Text : string.Concat(runs.Select(r => r.Text));
        cachedLines = null;
    }

    private interface IComposedText;

    private sealed class ComposedText<TKey> : IComposedText
    {
        public Label? Owner;
        public TKey Key = default!;
        public Func<TKey, string> Compose = null!;

        // Floats by their bits: 0 and -0 may read differently, and NaN is then the same key as itself.
        public static bool SameKey(TKey a, TKey b) =>
            typeof(TKey) == typeof(float) ? BitConverter.SingleToInt32Bits((float)(object)a!) == BitConverter.SingleToInt32Bits((float)(object)b!)
            : EqualityComparer<TKey>.Default.Equals(a, b);
    }

    /// <summary>The text as parsed into coloured runs.</summary>
    public IReadOnlyList<TextRun> Runs => runs;

    /// <summary>The text without colour tags, as a player reads it.</summary>
    public string PlainText => plainText;

    public float FontSize { get; set; } = 36f;

    /// <summary>The colour of untagged text; its alpha also fades tagged text.</summary>
    public Color Color { get; set; } = Color.White;

    public HorizontalAlignment HorizontalAlignment { get; set; } = HorizontalAlignment.Center;
    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Middle;
    public bool WordWrap { get; set; }

    /// <summary>A single-line label whose text outgrows its rect is drawn smaller (down to half size) instead of spilling out.</summary>
    public bool ShrinkToFit { get; set; }

    /// <summary>
    /// A ring of this colour drawn round every glyph (its alpha fades with the text), so a number stays
    /// readable over pictures of its own colour; none when null.
    /// </summary>
    public Color? OutlineColor { get; set; }

    /// <summary>How far the outline reaches beyond the glyphs, in design units.</summary>
    public float OutlineWidth { get; set; } = 4f;

    private ITextMeasurer Measurer => Engine.TextMeasurer;

    /// <summary>Width of the longest line, unwrapped.</summary>
    public float PreferredWidth
    {
        get
        {
            var widest = 0f;
            foreach (var line in LayoutFor(null)) widest = MathF.Max(widest, line.Width);
            return widest;
        }
    }

    /// <summary>Room kept between the text and its rect's left and right edges (a message on its own back).</summary>
    public float Padding { get; set; }

    /// <summary>The part of <paramref name="rect"/> the text is laid out in: the rect less <see cref="Padding"/> at each side.</summary>
    internal RectF TextRect(RectF rect) =>
        Padding <= 0f ? rect : rect with { X = rect.X + Padding, Width = MathF.Max(0f, rect.Width - 2 * Padding) };

    /// <summary>Height of every line, wrapped at the rect's width when word wrap is on.</summary>
    public float PreferredHeight => Lines().Count * TextLayout.LineHeight(Measurer, FontSize);

    /// <summary>The lines as drawn inside the current rect.</summary>
    public IReadOnlyList<TextLine> Lines() =>
        LayoutFor(WordWrap ? TextRect(UiLayout.Resolve(GameObject).Local).Width : null);

    internal IReadOnlyList<TextLine> LayoutFor(float? wrapWidth) => LayoutFor(wrapWidth, FontSize);

    internal IReadOnlyList<TextLine> LayoutFor(float? wrapWidth, float fontSize)
    {
        var key = (wrapWidth, fontSize, Measurer);
        if (cachedLines != null && cacheKey == key) return cachedLines;
        cacheKey = key;
        return cachedLines = TextLayout.Layout(runs, Measurer, fontSize, wrapWidth);
    }

    /// <summary>The size the text is drawn at inside a rect of <paramref name="width"/>.</summary>
    internal float DrawnFontSize(float width)
    {
        if (!ShrinkToFit || WordWrap || width <= 0) return FontSize;
        // Measured once per text, width and size: the label is drawn every frame.
        var key = (runs, width, FontSize, Measurer);
        if (fitKey == key) return fittedSize;
        fitKey = key;
        var widest = 0f;
        foreach (var line in TextLayout.Layout(runs, Measurer, FontSize, null)) widest = MathF.Max(widest, line.Width);
        return fittedSize = widest <= width ? FontSize : MathF.Max(FontSize * 0.5f, FontSize * width / widest);
    }
}
