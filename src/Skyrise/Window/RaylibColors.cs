using RlColor = Raylib_cs.Color;
using Color = Skyrise.Engine.Rendering.Color;

namespace Skyrise.Window;

/// <summary>Our 0–1 colours as raylib bytes. Every conversion clamps through <see cref="ToByte"/>.</summary>
internal static class RaylibColors
{
    public static byte ToByte(float channel)
    {
        if (!(channel > 0)) return 0;
        return channel >= 1f ? (byte)255 : (byte)MathF.Round(channel * 255f);
    }

    private static float Clamp01(float v) => v > 0 ? MathF.Min(v, 1f) : 0f;

    public static RlColor Straight(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>
    /// The colour with its alpha multiplied in. The screen is drawn with premultiplied blending because
    /// baked sprites come out premultiplied, so shapes, text and tints are converted the same way.
    /// </summary>
    public static RlColor Premultiplied(Color c)
    {
        // Clamp before multiplying: a premultiplied channel above alpha would add light instead of blending.
        var a = Clamp01(c.A);
        return new RlColor(ToByte(Clamp01(c.R) * a), ToByte(Clamp01(c.G) * a), ToByte(Clamp01(c.B) * a), ToByte(a));
    }
}
