/*
 * Checks that health bars which would overlap are moved apart, while a bar with free space around
 * it stays put. Boot builds a canvas with one HealthBarSpread and registers a bar for each given
 * place; the tests then step the engine and read the anchored positions back. A place is set only
 * once, as if the fighter had stopped moving.
 */
using System.Numerics;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Presentation;
using Skyrise.Tests.Engine.UI;

namespace Skyrise.Tests.Presentation;

public class HealthBarSpreadTests
{
    private static (Skyrise.Engine.GameEngine Engine, UIRect[] Bars) Boot(params Vector2[] places)
    {
        HealthBarSpread? spread = null;
        var bars = new UIRect[places.Length];
        var engine = UiFixture.Boot((c, canvas) =>
        {
            spread = canvas.AddComponent<HealthBarSpread>();
            for (var i = 0; i < places.Length; i++)
            {
                bars[i] = c.Element("Bar" + i, canvas, new RectF(0, 0, 190, 124)).RequireComponent<UIRect>();
                bars[i].AnchoredPosition = places[i];
                spread.Add(bars[i]);
            }
        });
        return (engine, bars);
    }

    /// <summary>
    /// Bars touch only when they are too close on both axes. At 160 apart and equal height they
    /// touch, since 160 is below 190 and 0 is below 38; a gap of 38 in height alone is enough to
    /// part them.
    /// </summary>
    private static bool Touch(UIRect a, UIRect b) =>
        MathF.Abs(a.AnchoredPosition.X - b.AnchoredPosition.X) < 190f && MathF.Abs(a.AnchoredPosition.Y - b.AnchoredPosition.Y) < 38f;

    [Theory]
    [InlineData(400f, 800f, 560f, 800f)]   // face to face in one lane: side by side
    [InlineData(500f, 800f, 520f, 815f)]   // a crowd round one target: one above the other
    [InlineData(500f, 800f, 500f, 800f)]   // the very same spot
    public void Bars_that_touch_are_drawn_apart_and_bars_apart_stay_where_their_fighters_put_them(float x1, float y1, float x2, float y2)
    {
        // The third bar stands far from the other two and must keep its exact place.
        var (engine, bars) = Boot(new Vector2(x1, y1), new Vector2(x2, y2), new Vector2(100f, 300f));
        engine.Step(1 / 60f);
        Assert.False(Touch(bars[0], bars[1]));
        Assert.Equal(new Vector2(100f, 300f), bars[2].AnchoredPosition);
        // Both moved a little, neither far from its fighter.
        Assert.InRange(Vector2.Distance(bars[0].AnchoredPosition, new Vector2(x1, y1)), 0f, 130f);
        Assert.InRange(Vector2.Distance(bars[1].AnchoredPosition, new Vector2(x2, y2)), 0f, 130f);
    }

    [Fact]
    public void A_bar_no_longer_moved_by_its_fighter_keeps_its_place_instead_of_drifting()
    {
        var (engine, bars) = Boot(new Vector2(400f, 800f), new Vector2(560f, 800f));
        engine.Step(1 / 60f);
        // Positions are taken after the first step has parted the bars, and nothing sets them
        // again. If each step treated the shifted place as a new starting point, 30 further steps
        // could add up to a drift, which the exact comparison would reveal.
        var settled = bars.Select(b => b.AnchoredPosition).ToArray();
        for (var i = 0; i < 30; i++) engine.Step(1 / 60f);
        Assert.Equal(settled, bars.Select(b => b.AnchoredPosition).ToArray());
    }
}
