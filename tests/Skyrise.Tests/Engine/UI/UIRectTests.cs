/*
 * Checks how a UIRect's anchors, pivot, margins and scale become a rectangle on screen. Each test
 * builds its rects on the 1080 x 2400 canvas of UiFixture and compares ScreenRect with values
 * worked out by hand. The second test then rescales the parent and reads the same rects again, so
 * its steps depend on their order.
 */
using System.Numerics;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;

namespace Skyrise.Tests.Engine.UI;

public class UIRectTests
{
    [Theory]
    // anchor x, y | pivot x, y | position x, y | size w, h | expected rect on the 1080 x 2400 canvas
    [InlineData(0f, 0f, 0.5f, 0.5f, 100f, 200f, 50f, 40f, 75f, 180f, 50f, 40f)]
    [InlineData(1f, 1f, 0.5f, 0.5f, -60f, -60f, 100f, 100f, 970f, 2290f, 100f, 100f)]
    [InlineData(0.5f, 0f, 0f, 0f, 0f, 0f, 200f, 100f, 540f, 0f, 200f, 100f)]
    [InlineData(0.5f, 1f, 0.5f, 1f, 0f, -20f, 300f, 80f, 390f, 2300f, 300f, 80f)]
    public void Anchors_pivot_and_position_place_the_rect(float ax, float ay, float px, float py, float x, float y, float w, float h,
        float ex, float ey, float ew, float eh)
    {
        UIRect rect = null!;
        UiFixture.Boot((c, canvas) =>
        {
            rect = c.Create("Box", canvas).AddComponent<UIRect>();
            rect.Pivot = new Vector2(px, py);
            rect.Place(new Vector2(x, y), new Vector2(w, h), new Vector2(ax, ay));
        });
        // Each corner is anchor x canvas size + position - pivot x size, with y growing downwards.
        // In the second row, 1080 - 60 - 50 = 970 and 2400 - 60 - 50 = 2290.
        Assert.Equal(new RectF(ex, ey, ew, eh), rect.ScreenRect);
    }

    [Fact]
    public void Stretch_keeps_margins_and_scale_shrinks_a_panel_and_its_children_about_the_pivot()
    {
        UIRect frame = null!, panel = null!, corner = null!, squeezed = null!;
        UiFixture.Boot((c, canvas) =>
        {
            frame = c.Create("Frame", canvas).AddComponent<UIRect>().Stretch(10, 20, 30, 40);
            panel = c.Element("Panel", canvas, new RectF(240, 1000, 600, 400)).GetComponent<UIRect>()!;
            corner = c.Element("Corner", panel.GameObject, new RectF(0, 0, 100, 100)).GetComponent<UIRect>()!;
            squeezed = c.Create("Squeezed", corner.GameObject).AddComponent<UIRect>().Stretch(60, 0, 60, 0);
        });
        // The margins run left, top, right, bottom: 1080 - 10 - 30 = 1040 wide and 2400 - 20 - 40
        // = 2340 high.
        Assert.Equal(new RectF(10, 20, 1040, 2340), frame.ScreenRect);
        Assert.Equal(new RectF(240, 1000, 100, 100), corner.ScreenRect);
        Assert.Equal(0f, squeezed.ScreenRect.Width); // margins wider than the parent leave nothing rather than a flipped rect

        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        // The pivot at (540, 1200) stays put, so half of 600 x 400 starts at (390, 1100). The
        // child shrinks with it on screen, while its own Size stays unscaled.
        Assert.Equal(new RectF(390, 1100, 300, 200), panel.ScreenRect);
        Assert.Equal(new RectF(390, 1100, 50, 50), corner.ScreenRect);
        Assert.Equal(new Vector2(100, 100), corner.Size);

        // Popping in from almost nothing: tiny, centred on the pivot, and not visible to a player.
        panel.Transform.LocalScale = new Vector3(0.0001f, 0.0001f, 1f);
        Assert.Equal(new Vector2(540, 1200), panel.ScreenRect.Center);
        Assert.True(panel.ScreenRect.Width < 0.1f);
        Assert.False(UiQuery.IsVisible(corner.GameObject));
    }
}
