/*
 * Checks how SideFill fills the bars beside or above the letterboxed canvas with copies of the
 * backdrop. FindBackdrop picks the draw item to repeat, Reach counts the copies needed on each
 * side from the Letterbox, and Copy places one of them. IsShade recognises a rectangle that must
 * darken the bars as well, and Around gives the area spanning the canvas and its copies.
 */
using Skyrise.Engine.Rendering;
using Skyrise.Window;

namespace Skyrise.Tests.Window;

public class SideFillTests
{
    private static readonly Sprite Sky = new("sky", 4, 4, _ => { });
    private static readonly Sprite Card = new("card", 4, 4, _ => { });

    [Fact]
    public void The_backdrop_is_the_first_picture_over_the_whole_canvas()
    {
        DrawItem[] items =
        [
            DrawItem.ForRect(new RectF(0, 0, 1080, 2400), Color.Black),
            DrawItem.ForSprite(Card, new RectF(100, 100, 300, 300), 0f, Color.White),
            DrawItem.ForSprite(Sky, new RectF(0, 0, 1080, 2400), 0f, Color.White),
            DrawItem.ForSprite(Card, new RectF(0, 0, 1080, 2400), 0f, Color.White),
        ];
        // Index 0 covers the canvas but is no sprite, and index 1 is a sprite but too small; index
        // 3 would also qualify, but comes later. Without a match the result is -1.
        Assert.Equal(2, SideFill.FindBackdrop(items));
        Assert.Equal(-1, SideFill.FindBackdrop(items.AsSpan(0, 2)));
    }

    [Theory]
    [InlineData(450, 1000, 0, 0)]
    [InlineData(1200, 800, 2, 0)] // the canvas is 360 px wide, each bar 420 px
    [InlineData(900, 1000, 1, 0)]
    [InlineData(450, 1400, 0, 1)]
    public void The_copies_reach_every_bar_of_the_window(int width, int height, int across, int down)
    {
        var box = Letterbox.For(width, height);
        // The count rounds up: a 420 px bar over a 360 px canvas is 1.17 copies, so 2.
        Assert.Equal((across, down), SideFill.Reach(box));
        if (across > 0) Assert.True(box.ToWindow(new System.Numerics.Vector2(-across * Letterbox.DesignWidth, 0)).X <= 0f);
    }

    [Fact]
    public void A_copy_beside_the_canvas_is_mirrored_at_each_seam_and_dimmed()
    {
        var sky = DrawItem.ForSprite(Sky, new RectF(0, 0, 1080, 2400), 0f, Color.White);
        var left = SideFill.Copy(in sky, -1, 0);
        var farLeft = SideFill.Copy(in sky, -2, 0);
        Assert.Equal(new RectF(-1080, 0, 1080, 2400), left.Rect);
        // Odd copies are flipped and even ones are not, so neighbours meet with the same picture
        // edge at each seam.
        Assert.True(left.FlipX);
        Assert.False(farLeft.FlipX);
        Assert.True(left.Color.R < 1f);
    }

    [Fact]
    public void A_shade_over_the_canvas_darkens_the_bars_too()
    {
        Assert.True(SideFill.IsShade(DrawItem.ForRect(new RectF(0, 0, 1080, 2400), Color.Black.WithAlpha(0.6f))));
        Assert.False(SideFill.IsShade(DrawItem.ForRect(new RectF(0, 0, 1080, 1200), Color.Black.WithAlpha(0.6f))));
        Assert.False(SideFill.IsShade(DrawItem.ForRect(new RectF(0, 0, 1080, 2400), Color.Black.WithAlpha(0.6f), cornerRadius: 30)));
        // Two copies on each side plus the canvas make five widths: 5 × 1080 = 5400, starting at
        // -2 × 1080.
        Assert.Equal(new RectF(-2160, 0, 5400, 2400), SideFill.Around((2, 0)));
    }
}
