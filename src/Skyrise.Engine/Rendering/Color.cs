/*
 * Holds a colour as four floats, blends it, and converts it to and from text. No constructor or
 * factory clamps channels, so values outside 0 to 1 pass through the arithmetic unchanged. Both
 * parsers report bad input by returning false with white as the result, so a caller that ignores
 * the return value still gets a visible colour.
 */
using System.Globalization;

namespace Skyrise.Engine.Rendering;

/// <summary>An RGBA colour with channels from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);
    public static readonly Color Cyan = new(0, 1, 1);
    public static readonly Color Magenta = new(1, 0, 1);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Orange = new(1f, 0.55f, 0f);

    public Color WithAlpha(float a) => this with { A = a };

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color Lerp(Color a, Color b, float t)
    {
        // Clamping stops extrapolation: t = 1.2 gives b, not a colour past it.
        t = Math.Clamp(t, 0f, 1f);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    /// <summary>
    /// Multiplies alpha too, so two half-transparent tints give 0.25; White leaves the other colour
    /// unchanged.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Parses "#RGB", "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParseHex(string text, out Color color)
    {
        color = White;
        if (string.IsNullOrEmpty(text) || text[0] != '#') return false;
        var hex = text[1..];
        // Doubles each digit, so "F80" becomes "FF8800" and takes the six-digit path.
        if (hex.Length == 3) hex = string.Concat(hex.Select(c => new string(c, 2)));
        if (hex.Length != 6 && hex.Length != 8) return false;
        if (!uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)) return false;
        // Appends an opaque alpha byte so both lengths share one RRGGBBAA layout: FF8800 becomes
        // FF8800FF, read below as 255, 136, 0, 255.
        if (hex.Length == 6) v = (v << 8) | 0xFF;
        color = FromBytes((int)(v >> 24) & 0xFF, (int)(v >> 16) & 0xFF, (int)(v >> 8) & 0xFF, (int)v & 0xFF);
        return true;
    }

    /// <summary>The colour names that rich text accepts, as the widget toolkit it imitates names them.</summary>
    public static bool TryParseName(string name, out Color color)
    {
        // The name must not be null. Invariant lowercasing keeps matching independent of the
        // user's culture, such as Turkish casing of I.
        switch (name.ToLowerInvariant())
        {
            case "white": color = White; return true;
            case "black": color = Black; return true;
            case "red": color = Red; return true;
            // Names do not always match the fields above: "green" is the half-bright 0, 128, 0,
            // while "lime" gives Green. Yellow and orange also differ from their fields.
            case "green": color = FromBytes(0, 128, 0); return true;
            case "lime": color = Green; return true;
            case "blue": color = Blue; return true;
            case "yellow": color = FromBytes(255, 255, 0); return true;
            case "cyan": case "aqua": color = Cyan; return true;
            case "magenta": case "fuchsia": color = Magenta; return true;
            case "grey": case "gray": color = FromBytes(128, 128, 128); return true;
            case "orange": color = FromBytes(255, 165, 0); return true;
            case "purple": color = FromBytes(160, 32, 240); return true;
            case "brown": color = FromBytes(165, 42, 42); return true;
            case "silver": color = FromBytes(192, 192, 192); return true;
            case "navy": color = FromBytes(0, 0, 128); return true;
            case "teal": color = FromBytes(0, 128, 128); return true;
            case "olive": color = FromBytes(128, 128, 0); return true;
            case "maroon": color = FromBytes(128, 0, 0); return true;
            default: color = White; return false;
        }
    }

    /// <summary>
    /// Writes eight digits, alpha last, which TryParseHex reads back. X2 is only a minimum width,
    /// so channels must lie in 0 to 1 to keep that length. Gray's 127.5 rounds to the even 128,
    /// giving #808080FF.
    /// </summary>
    public string ToHex() => string.Create(CultureInfo.InvariantCulture,
        $"#{(int)MathF.Round(R * 255):X2}{(int)MathF.Round(G * 255):X2}{(int)MathF.Round(B * 255):X2}{(int)MathF.Round(A * 255):X2}");
}
