/*
 * Checks that RaylibColors turns float channels into bytes, rounding 0.5 × 255 = 127.5 up to 128,
 * and keeps out-of-range and NaN input within 0 to 255.
 */
using Skyrise.Engine.Rendering;
using Skyrise.Window;

namespace Skyrise.Tests.Window;

public class RaylibColorsTests
{
    [Theory]
    [InlineData(0.5f, 128)]
    [InlineData(1.7f, 255)]
    [InlineData(-0.2f, 0)]
    [InlineData(float.NaN, 0)]
    [InlineData(float.PositiveInfinity, 255)]
    public void Channels_are_clamped_into_bytes(float channel, int expected) => Assert.Equal(expected, RaylibColors.ToByte(channel));

    [Fact]
    public void Premultiplied_colours_carry_their_alpha_in_every_channel()
    {
        var c = RaylibColors.Premultiplied(new Color(1f, 0.5f, 2f, 0.5f));

        // Blue shows the order: 2 is clamped to 1 before the multiplication by alpha, giving 128,
        // where clamping afterwards would give 255.
        Assert.Equal((128, 64, 128, 128), ((int)c.R, (int)c.G, (int)c.B, (int)c.A));
    }
}
