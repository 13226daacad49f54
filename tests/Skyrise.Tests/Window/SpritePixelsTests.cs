using Skyrise.Window;

namespace Skyrise.Tests.Window;

public class SpritePixelsTests
{
    private static byte[] Pixels(params (byte R, byte G, byte B, byte A)[] pixels) =>
        pixels.SelectMany(p => new[] { p.R, p.G, p.B, p.A }).ToArray();

    [Fact]
    public void Shrinking_averages_the_area_each_new_pixel_covers()
    {
        // 4 × 1: white, black, half-transparent red (premultiplied), clear; to 2 × 1 and to 3 × 1.
        var row = Pixels((255, 255, 255, 255), (0, 0, 0, 255), (128, 0, 0, 128), (0, 0, 0, 0));
        Assert.Equal(Pixels((128, 128, 128, 255), (64, 0, 0, 64)), SpritePixels.Shrink(row, 4, 1, 2, 1));
        // Thirds of four: white and a third of black; two thirds each of black and red; a third of red and the clear one.
        Assert.Equal(Pixels((191, 191, 191, 255), (64, 0, 0, 192), (32, 0, 0, 32)), SpritePixels.Shrink(row, 4, 1, 3, 1));

        var square = Enumerable.Repeat(Pixels((10, 20, 30, 255)), 9).SelectMany(p => p).ToArray();
        Assert.Equal(Pixels((10, 20, 30, 255)), SpritePixels.Shrink(square, 3, 3, 1, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => SpritePixels.Shrink(square, 3, 3, 4, 1));
    }

    [Fact]
    public void The_frame_repeats_the_edge_pixels_and_opacity_needs_every_pixel()
    {
        var two = Pixels((1, 1, 1, 255), (2, 2, 2, 255));
        var framed = SpritePixels.Framed(two, 2, 1);
        // 4 × 3, each row 1 1 2 2.
        var expectedRow = Pixels((1, 1, 1, 255), (1, 1, 1, 255), (2, 2, 2, 255), (2, 2, 2, 255));
        Assert.Equal(expectedRow.Concat(expectedRow).Concat(expectedRow), framed);

        Assert.True(SpritePixels.IsOpaque(two));
        Assert.False(SpritePixels.IsOpaque(Pixels((1, 1, 1, 255), (0, 0, 0, 254))));
    }
}
