/*
 * Checks scrolling by wheel, drag, code and the automation inspector, and how the viewport clips
 * its rows. Most tests start from BootList, whose round numbers let offsets be worked out by hand.
 * Pointer input goes through the engine and takes effect in a step, after which the tests read
 * ScrollOffset, the click count or the visible labels.
 */
using System.Numerics;
using Skyrise.Engine;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;

namespace Skyrise.Tests.Engine.UI;

public class ScrollViewTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the count starts at zero.
    /// </summary>
    private int clicks;

    /// <summary>A 1000 px tall view at y 400..1400 over ten 300 px rows (3000 px); row 1 holds a button.</summary>
    private GameEngine BootList(out ScrollView view)
    {
        ScrollView made = null!;
        var engine = UiFixture.Boot((c, canvas) =>
        {
            var obj = c.Panel("List", canvas, new RectF(90, 400, 900, 1000)).GameObject;
            made = obj.AddComponent<ScrollView>();
            var content = c.Create("Content", obj).AddComponent<UIRect>();
            made.SetUpContent(content, 3000);
            for (var i = 0; i < 10; i++)
            {
                var row = c.Element("Row" + i, content.GameObject, new RectF(0, i * 300, 900, 300));
                row.AddComponent<Label>().Text = "Row " + i;
            }
            // Row1 starts at (90, 700) on screen, so the button covers x 690..890 and y 750..950
            // while the list is at the top.
            c.Button("RowButton", c.Engine.Require("Row1"), new RectF(600, 50, 200, 200)).OnClick.AddListener(() => clicks++);
        });
        view = made;
        return engine;
    }

    [Fact]
    public void The_wheel_over_a_gap_in_the_list_still_scrolls_it()
    {
        ScrollView view = null!;
        var engine = UiFixture.Boot((c, canvas) =>
        {
            // A panel that takes taps, holding a viewport that does not, with one card at the top of its list.
            var panel = c.Panel("Panel", canvas, new RectF(40, 300, 1000, 1400)).GameObject;
            var viewport = c.Element("Scroll", panel, new RectF(50, 100, 900, 1200));
            viewport.RequireComponent<UIRect>().RaycastTarget = false;
            view = viewport.AddComponent<ScrollView>();
            var content = c.Create("Content", viewport).AddComponent<UIRect>();
            view.SetUpContent(content, 3000);
            c.Panel("Card", content.GameObject, new RectF(0, 0, 900, 200));
        });
        // The point lies inside the viewport (y 400..1600) but below the card, which ends at 600,
        // so the hit falls through to the panel. The wheel must still find the view.
        engine.Input.MovePointer(new Vector2(540, 1200));
        Assert.Equal("Panel", UiQuery.HitTest(engine, new Vector2(540, 1200))!.Name);
        engine.Input.Scroll(-1);
        engine.Step(1 / 60f);
        Assert.Equal(view.WheelStep, view.ScrollOffset);
    }

    [Fact]
    public void The_position_clamps_and_the_viewport_hides_rows_outside_it()
    {
        var engine = BootList(out var view);
        Assert.Equal(1f, view.NormalizedPosition);
        // Content of 3000 less a viewport of 1000 leaves 2000 to scroll. Position 1 is the top and
        // 0 the bottom, so the offset is (1 - position) x 2000.
        Assert.Equal(2000f, view.ScrollRange);
        AssertShown(engine, "Row 0", "Row 1", "Row 2", "Row 3");
        Assert.False(UiQuery.IsVisible(engine.Require("Row4")));
        Assert.True(UiQuery.TryGetVisibleRect(engine.Require("Row3"), out var partial));
        // Row 3 spans y 1300..1600, and the viewport cuts it at 1400.
        Assert.Equal(new RectF(90, 1300, 900, 100), partial);

        var draw = engine.Draw();
        // The clip must open before the first text and close as the last command, or rows would
        // draw past the viewport.
        Assert.IsType<PushClip>(draw.First(d => d is PushClip or DrawText));
        Assert.Equal(new RectF(90, 400, 900, 1000), draw.OfType<PushClip>().Single().Rect);
        Assert.DoesNotContain(draw.OfType<DrawText>(), t => t.Text == "Row 5");
        Assert.IsType<PopClip>(draw[^1]);

        view.NormalizedPosition = -3;
        Assert.Equal(0f, view.NormalizedPosition);
        Assert.Equal(2000f, view.ScrollOffset);
        AssertShown(engine, "Row 6", "Row 7", "Row 8", "Row 9");

        view.NormalizedPosition = 0.5f;
        Assert.Equal(1000f, view.ScrollOffset);
        Assert.Equal(new RectF(90, 600, 900, 300), engine.Require("Row4").GetComponent<UIRect>()!.ScreenRect);

        // Content that shrinks to fit pulls the view back to the top.
        view.Content!.SizeDelta = new Vector2(0, 800);
        // 800 is less than the viewport's 1000, so there is nothing left to scroll; the step gives
        // the view a frame to notice.
        engine.Step(1 / 60f);
        Assert.Equal(1f, view.NormalizedPosition);
        Assert.Equal(0f, view.Content.AnchoredPosition.Y);
    }

    [Fact]
    public void Dragging_scrolls_and_cancels_the_click_it_started_on_while_a_small_wobble_still_clicks()
    {
        var engine = BootList(out var view);
        var button = UiQuery.ScreenCenter(engine.Require("RowButton"));
        Assert.Equal(new Vector2(790, 850), button);

        engine.Press(button.X, button.Y);
        engine.MoveTo(button.X, button.Y - 8);
        engine.Release(button.X, button.Y - 8);
        Assert.Equal(1, clicks);
        Assert.Equal(0f, view.ScrollOffset);

        engine.Press(button.X, button.Y);
        engine.MoveTo(button.X, button.Y - 300);
        engine.MoveTo(button.X, button.Y - 500);
        engine.Release(button.X, button.Y - 500);
        Assert.Equal(1, clicks);
        // The offset equals the whole 500 px of travel, with nothing lost to the distance that
        // tells a drag from a wobble.
        Assert.Equal(500f, view.ScrollOffset);

        engine.Press(540, 1300);
        engine.MoveTo(540, -2000);
        engine.Release(540, -2000);
        Assert.Equal(2000f, view.ScrollOffset);

        engine.Input.MovePointer(new Vector2(540, 900));
        engine.Input.Scroll(1);
        engine.Step(1 / 60f);
        Assert.Equal(2000f - view.WheelStep, view.ScrollOffset);

        // Switched off, the view neither drags nor wheels, and its rows' buttons click again.
        view.ScrollEnabled = false;
        // Code can still move a switched-off view. Going back to the top puts the button under its
        // first centre again, and the release at x 880 is still inside it.
        view.NormalizedPosition = 1;
        engine.Press(button.X, button.Y);
        engine.MoveTo(button.X + 90, button.Y);
        engine.Release(button.X + 90, button.Y);
        engine.Input.Scroll(-1);
        engine.Step(1 / 60f);
        Assert.Equal(0f, view.ScrollOffset);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void The_automation_inspector_scrolls_a_hidden_row_into_view_before_pressing_it()
    {
        var engine = BootList(out var view);
        var inspector = new UiAutomationInspector(engine);
        Assert.True(inspector.TryLocateUi("Canvas/List/Content/Row6", out var point, out _));
        // Row 6 ends at 2100 in the content, so 2100 - 1000 = 1100 is the least scroll that shows
        // it whole. Its centre then lies at 400 + 1950 - 1100 = 1250.
        Assert.Equal(1100f, view.ScrollOffset);
        Assert.True(UiQuery.IsVisible(engine.Require("Row6")));
        Assert.Equal(new Vector2(540, 1250), point);

        Assert.False(inspector.TryLocateUi("Canvas/List/Nothing", out _, out var problem));
        Assert.Contains("Canvas/List/Nothing", problem);
    }

    /// <summary>
    /// Order matters here, and a row shown only in part counts as visible.
    /// </summary>
    private static void AssertShown(GameEngine engine, params string[] texts) =>
        Assert.Equal(texts, UiQuery.VisibleLabels(engine).Select(l => l.Text));
}
