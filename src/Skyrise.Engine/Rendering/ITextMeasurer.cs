using System.Numerics;

namespace Skyrise.Engine.Rendering;

/// <summary>Measures one line of text; the window uses its real font, headless runs a simple metric.</summary>
public interface ITextMeasurer
{
    Vector2 Measure(string text, float fontSize);
}

/// <summary>A fixed-width estimate good enough for layout and hit tests without a font.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public Vector2 Measure(string text, float fontSize) => new(text.Length * fontSize * 0.55f, fontSize * 1.2f);
}
