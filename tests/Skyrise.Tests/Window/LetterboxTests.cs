/*
 * Checks how Letterbox fits the 1080 × 2400 design canvas into a window of another shape.
 * Letterbox.For picks the scale and offsets; ToWindow and ToDesign then convert points in opposite
 * directions, and ToWindowPixels converts rectangles. The cases cover bars on either axis,
 * pointers inside a bar, clip edges at fractional positions and a window of zero size.
 */
using System.Numerics;
using Skyrise.Engine.Rendering;
using Skyrise.Window;

namespace Skyrise.Tests.Window;

public class LetterboxTests
{
    /// <summary>
    /// The smaller of width / 1080 and height / 2400 wins: 900 × 1000 gives 1000 / 2400, so the
    /// canvas is 450 wide and 225 is left on each side. At 1081 the spare pixel would halve to 0.5,
    /// but the offset stays whole, at 0.
    /// </summary>
    [Theory]
    // window, expected scale, expected offsets: exact fit, bars left/right, bars top/bottom
    [InlineData(450, 1000, 450f / 1080f, 0, 0)]
    [InlineData(900, 1000, 1000f / 2400f, 225, 0)]
    [InlineData(1080, 3000, 1f, 0, 300)]
    [InlineData(1081, 2400, 1f, 0, 0)]
    public void The_canvas_is_scaled_to_fit_and_centred(int width, int height, float scale, float offsetX, float offsetY)
    {
        var box = Letterbox.For(width, height);

        Assert.Equal(scale, box.Scale, 5);
        Assert.Equal(offsetX, box.OffsetX);
        Assert.Equal(offsetY, box.OffsetY);
        // The canvas's corners land inside the window and the pointer maps back onto them.
        var bottomRight = box.ToWindow(new Vector2(1080, 2400));
        Assert.True(bottomRight.X <= width + 0.01f && bottomRight.Y <= height + 0.01f);
        var back = box.ToDesign(bottomRight);
        Assert.Equal(1080, back.X, 2);
        Assert.Equal(2400, back.Y, 2);
    }

    [Fact]
    public void A_pointer_in_a_bar_maps_outside_the_canvas()
    {
        var box = Letterbox.For(900, 1000);

        // The pointer is not clamped to the canvas: (100 - 225) / (1000 / 2400) is -300, and 800
        // gives 1380.
        Assert.True(box.ToDesign(new Vector2(100, 500)).X < 0);
        Assert.True(box.ToDesign(new Vector2(800, 500)).X > 1080);
        Assert.Equal(new Vector2(540, 1200), box.ToDesign(new Vector2(450, 500)));
    }

    [Fact]
    public void Neighbouring_clip_rectangles_share_their_edge_without_gap_or_overlap()
    {
        var box = Letterbox.For(451, 997);
        for (var x = 0f; x < 1000; x += 37.3f)
        {
            var left = box.ToWindowPixels(new RectF(10, 10, x, 100));
            var right = box.ToWindowPixels(new RectF(10 + x, 10, 50, 100));
            Assert.Equal(left.X + left.Width, right.X);
        }
    }

    [Fact]
    public void A_minimised_window_keeps_the_maths_finite()
    {
        var box = Letterbox.For(0, 0);

        var p = box.ToDesign(new Vector2(0, 0));
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y));
    }
}
