/*
 * Checks which object receives a tap when buttons, canvases and world colliders overlap, and when
 * a press becomes a click. Most tests boot a button over a crate; both write to one journal, while
 * a counter tracks the button's clicks. Comparing the two separates hearing a tap from acting on
 * it. The last two tests cover hit order between canvases and the listeners of copied buttons.
 */
using System.Numerics;
using Skyrise.Engine;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Physics;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.Scenes;
using Skyrise.Engine.UI;

namespace Skyrise.Tests.Engine.UI;

public class TapRoutingTests
{
    /// <summary>
    /// Shared by the crate and the button, so one comparison shows both who heard a tap and who did
    /// not. Tests clear it between gestures.
    /// </summary>
    private readonly List<string> journal = new();
    private int clicks;

    /// <summary>A 400 px crate in the world at the screen centre, with a 200 px button over its middle.</summary>
    private GameEngine BootButtonOverCrate(Action<SceneBuildContext, Button>? setUp = null)
    {
        return UiFixture.Boot((c, canvas) =>
        {
            c.WorldCamera();
            var crate = c.Create("Crate");
            // At 100 px per unit the crate covers x 340..740 and y 1000..1400. The button covers y
            // 1100..1300, so a tap at y 1350 hits the crate alone.
            crate.AddComponent<BoxCollider2D>().Size = new Vector2(4, 4);
            crate.AddComponent<TapRecorder>().Journal = journal;
            var button = c.Button("BuyButton", canvas, new RectF(440, 1100, 200, 200), "Buy");
            button.GameObject.AddComponent<TapRecorder>().Journal = journal;
            button.OnClick.AddListener(() => clicks++);
            setUp?.Invoke(c, button);
        });
    }

    [Fact]
    public void A_button_over_a_world_object_takes_the_tap_and_the_world_gets_taps_beside_it()
    {
        var engine = BootButtonOverCrate();

        engine.Tap(540, 1200);
        Assert.Equal(new[] { "BuyButton.pressed", "BuyButton.released" }, journal);
        Assert.Equal(1, clicks);
        journal.Clear();

        engine.Tap(540, 1350);
        Assert.Equal(new[] { "Crate.pressed", "Crate.released" }, journal);
        journal.Clear();

        // A world press hears its release wherever the pointer is let go, even over the button.
        engine.Press(540, 1350);
        engine.MoveTo(540, 1200);
        engine.Release(540, 1200);
        Assert.Equal(new[] { "Crate.pressed", "Crate.released" }, journal);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Each path is a flat list of x, y pairs that the held pointer visits in turn; the last pair
    /// is also where it is released.
    /// </summary>
    [Theory]
    [InlineData(new[] { 560f, 1250f }, 1)]            // released where it went down, nudged a little
    [InlineData(new[] { 540f, 1500f }, 0)]            // dragged off
    [InlineData(new[] { 540f, 1500f, 540f, 1200f }, 1)] // dragged off and back
    [InlineData(new[] { 540f, 600f }, 0)]             // released over the other button
    public void A_click_fires_only_when_released_over_the_pressed_button(float[] path, int expectedClicks)
    {
        var otherClicks = 0;
        Button buy = null!;
        var engine = BootButtonOverCrate((c, b) =>
        {
            buy = b;
            var other = c.Button("Other", b.GameObject.Transform.Parent!.GameObject, new RectF(440, 500, 200, 200));
            other.OnClick.AddListener(() => otherClicks++);
        });

        engine.Press(540, 1200);
        Assert.True(buy.IsPressed);
        Assert.Equal(buy.PressedColor, buy.TargetImage!.Tint);
        for (var i = 0; i < path.Length; i += 2) engine.MoveTo(path[i], path[i + 1]);
        // IsPressed follows the held pointer: it turns false off the button and true again on
        // return, so before the release it already tells whether a click will come.
        Assert.Equal(expectedClicks == 1, buy.IsPressed);
        engine.Release(path[^2], path[^1]);

        Assert.Equal(expectedClicks, clicks);
        Assert.Equal(0, otherClicks);
        Assert.False(buy.IsPressed);
        Assert.Equal(buy.NormalColor, buy.TargetImage!.Tint);
        // The release goes to the object that took the press, even when let go elsewhere, so the
        // journal is the same with or without a click.
        Assert.Equal(new[] { "BuyButton.pressed", "BuyButton.released" }, journal);
    }

    [Fact]
    public void A_button_that_cannot_be_pressed_still_blocks_the_world()
    {
        var engine = BootButtonOverCrate((_, b) => b.Interactable = false);
        var button = engine.Require("BuyButton").RequireComponent<Button>();
        Assert.Equal(button.DisabledColor, button.TargetImage!.Tint);

        engine.Tap(540, 1200);
        // Neither the crate nor the button's own recorder hears the tap: the button swallows it.
        Assert.Empty(journal);
        Assert.Equal(0, clicks);

        button.Interactable = true;
        engine.Tap(540, 1200);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Canvas_groups_let_taps_through_or_keep_them_without_acting()
    {
        var engine = BootButtonOverCrate();
        var group = engine.Require("BuyButton").AddComponent<CanvasGroup>();

        // Without blocking, the tap passes through the button to the crate behind it.
        group.BlocksRaycasts = false;
        engine.Tap(540, 1200);
        Assert.Equal(new[] { "Crate.pressed", "Crate.released" }, journal);
        Assert.Equal(0, clicks);
        journal.Clear();

        group.BlocksRaycasts = true;
        // Blocking but not interactable: the tap stops at the button and nobody hears it. The
        // button is still listed as visible, with its last field false.
        group.Interactable = false;
        engine.Tap(540, 1200);
        Assert.Empty(journal);
        Assert.Equal(0, clicks);
        Assert.Equal(new VisibleButton("Canvas/BuyButton", "Buy", false), UiQuery.VisibleButtons(engine).Single());
    }

    [Fact]
    public void The_canvas_with_the_higher_sort_order_is_hit_first_and_within_a_canvas_the_last_drawn()
    {
        var engine = UiFixture.Boot((c, canvas) =>
        {
            var popup = c.Create("Popup");
            popup.AddComponent<Canvas>().SortOrder = 5;
            // The popup goes first among its siblings so that only its sort order can put Shade on
            // top.
            popup.Transform.SetAsFirstSibling();
            c.Panel("Shade", popup, new RectF(0, 0, 1080, 1000));
            c.Button("Under", canvas, new RectF(0, 0, 1080, 2400));
            c.Button("Over", canvas, new RectF(0, 1200, 1080, 400));
        });
        Assert.Equal("Shade", UiQuery.HitTest(engine, new Vector2(540, 500))!.Name);
        Assert.Equal("Over", UiQuery.HitTest(engine, new Vector2(540, 1300))!.Name);
        Assert.Equal("Under", UiQuery.HitTest(engine, new Vector2(540, 2000))!.Name);

        // Becoming the first sibling makes Over the first drawn, so Under now lies above it at the
        // same point.
        engine.Require("Over").Transform.SetAsFirstSibling();
        Assert.Equal("Under", UiQuery.HitTest(engine, new Vector2(540, 1300))!.Name);
        Assert.Same(engine.Require("Shade"), UiQuery.CoveredBy(engine.Require("Under"), new Vector2(540, 500)));
        // Null means nothing covers the target there: Under is itself the topmost hit.
        Assert.Null(UiQuery.CoveredBy(engine.Require("Under"), new Vector2(540, 2000)));
    }

    [Fact]
    public void Copies_of_a_template_button_each_keep_their_own_listeners()
    {
        var calls = new List<string>();
        var engine = UiFixture.Boot((_, _) => { });
        engine.Templates.Register("Prefabs/Offer", root =>
        {
            root.AddComponent<UIRect>();
            root.AddComponent<Button>().OnClick.AddListener(() => calls.Add("template"));
        });
        var template = engine.Templates.Require("Prefabs/Offer");
        var canvas = engine.Require("Canvas");
        var first = engine.Instantiate(template, canvas).RequireComponent<Button>();
        var second = engine.Instantiate(template, canvas).RequireComponent<Button>();
        first.OnClick.AddListener(() => calls.Add("first"));

        // A copy brings the template's listener along but holds its own list. With a shared list
        // this click would also add "first", and the template would count two listeners below.
        second.Click();
        first.Click();
        Assert.Equal(new[] { "template", "template", "first" }, calls);
        Assert.Equal(1, template.RequireComponent<Button>().OnClick.ListenerCount);
    }
}
