/*
 * Checks how canvases become draw commands: the order of canvases and siblings, text outlines,
 * fading by groups, and a shade that ignores its panel's scale. Each test builds a small tree
 * under the fixture's canvas, draws it and examines the rectangles or texts that come out. Panels
 * get distinct colours, so a list of colours also tells the drawing order. Some tests change the
 * tree and draw again, which shows that the output follows its present state.
 */
using System.Numerics;
using Skyrise.Engine;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;

namespace Skyrise.Tests.Engine.UI;

public class CanvasRenderPassTests
{
    [Fact]
    public void Canvases_draw_by_sort_order_then_each_tree_in_sibling_order()
    {
        var engine = UiFixture.Boot((c, canvas) =>
        {
            c.Panel("A", canvas, new RectF(0, 0, 500, 500), Color.Red);
            c.Panel("B", canvas, new RectF(100, 100, 500, 500), Color.Green);
            var holder = c.Panel("C", canvas, new RectF(200, 200, 500, 500), Color.Blue).GameObject;
            c.Panel("CChild", holder, new RectF(0, 0, 50, 50), Color.Black);
            var hud = c.Create("Hud");
            hud.AddComponent<Canvas>().SortOrder = -1;
            c.Panel("HudBar", hud, new RectF(0, 0, 1080, 100), Color.Gray);
        });
        // The Hud canvas was made last but has the lowest sort order, so it is drawn first and
        // lies underneath. CChild comes straight after its parent C.
        Assert.Equal(new[] { Color.Gray, Color.Red, Color.Green, Color.Blue, Color.Black }, Colours(engine));

        engine.Require("A").Transform.SetAsLastSibling();
        engine.Require("C").Transform.SetSiblingIndex(0);
        // C moves to the front of the sibling list and takes its child along, so Black still
        // follows Blue.
        Assert.Equal(new[] { Color.Gray, Color.Blue, Color.Black, Color.Green, Color.Red }, Colours(engine));

        engine.Require("Hud").GetComponent<Canvas>()!.SortOrder = 1;
        engine.Require("B").SetActive(false);
        Assert.Equal(new[] { Color.Blue, Color.Black, Color.Red, Color.Gray }, Colours(engine));
    }

    [Fact]
    public void An_outlined_label_draws_a_ring_of_its_outline_colour_under_the_text_that_fades_with_it()
    {
        var engine = UiFixture.Boot((c, canvas) =>
        {
            var label = c.Element("Hit", canvas, new RectF(0, 0, 400, 100)).AddComponent<Label>();
            label.Text = "-34";
            label.Color = Color.Red.WithAlpha(0.5f);
            label.OutlineColor = Color.Black;
            label.OutlineWidth = 4f;
        });
        var texts = engine.Draw().OfType<DrawText>().ToList();
        // Eight outline copies come first and the fill last, so that the fill covers them where
        // they overlap.
        Assert.Equal(9, texts.Count);
        var fill = texts[^1];
        Assert.Equal(Color.Red.WithAlpha(0.5f), fill.Color);
        // The outline colour is opaque black; its alpha of 0.5 comes from the label's own colour.
        // Without that, a fading label would leave its outline behind.
        Assert.All(texts.Take(8), t => Assert.Equal(Color.Black.WithAlpha(0.5f), t.Color));
        // The ring copies stand all round the text, each in its own place, none on the text itself.
        var ring = texts.Take(8).Select(t => t.Position).ToList();
        Assert.Equal(8, ring.Distinct().Count());
        Assert.DoesNotContain(fill.Position, ring);
        // An average equal to the fill's position means that the ring is centred on the text and
        // not shifted to one side.
        Assert.Equal(fill.Position.X, ring.Average(p => p.X), 3);
        Assert.Equal(fill.Position.Y, ring.Average(p => p.Y), 3);
    }

    [Fact]
    public void Group_alpha_multiplies_every_colour_below_it_and_zero_hides_the_subtree()
    {
        var engine = UiFixture.Boot((c, canvas) =>
        {
            var panel = c.Panel("Panel", canvas, new RectF(0, 0, 1080, 1000), Color.White.WithAlpha(0.8f)).GameObject;
            panel.AddComponent<CanvasGroup>().Alpha = 0.5f;
            var inner = c.Element("Inner", panel, new RectF(0, 0, 500, 100));
            inner.AddComponent<CanvasGroup>().Alpha = 0.5f;
            var label = inner.AddComponent<Label>();
            // The last two digits of the tag are its alpha, hex 80, which is 128 of 255. The tag
            // also splits the label into two text commands.
            label.Text = "Gold <color=#FFFF0080>5</color>";
            label.Color = Color.White.WithAlpha(0.5f);
        });
        var draw = engine.Draw();
        // The panel's own group applies to the panel itself: 0.8 × 0.5 = 0.4.
        Assert.Equal(0.4f, draw.OfType<DrawRect>().Single().Color.A, 5);
        // Plain text gets 0.5 from its colour and 0.5 from each of the two groups, which makes
        // 0.125. The tagged part is multiplied by 128/255 as well, so a tag's alpha does not
        // replace the label's.
        Assert.Equal(new[] { 0.125f, 0.5f * 0.5f * (128 / 255f) * 0.5f }, draw.OfType<DrawText>().Select(t => t.Color.A), new FloatNear());

        engine.Require("Panel").GetComponent<CanvasGroup>()!.Alpha = 0f;
        Assert.Empty(engine.Draw());
        Assert.Empty(UiQuery.VisibleLabels(engine));
        // Inner has an alpha of 0.5 itself, so visibility has to take the groups above it into
        // account.
        Assert.False(UiQuery.IsVisible(engine.Require("Inner")));
    }

    [Fact]
    public void A_shade_covering_the_canvas_draws_and_catches_taps_everywhere_while_its_panel_is_still_tiny()
    {
        var engine = UiFixture.Boot((c, canvas) =>
        {
            var panel = c.Element("Panel", canvas, new RectF(0, 0, 1080, 2400));
            // At this scale the panel is about 11 by 24 units, as at the start of an opening
            // animation.
            panel.Transform.LocalScale = new System.Numerics.Vector3(0.01f, 0.01f, 1f);
            var shade = c.Panel("Shade", panel, new RectF(0, 0, 1080, 2400), Color.Black.WithAlpha(0.5f));
            shade.CoversCanvas = true;
            c.Panel("Card", panel, new RectF(140, 700, 800, 1000), Color.Red);
            // Made last but moved to the first place, so the street lies under the shade and would
            // take the tap if the shade did not.
            c.Panel("Street", canvas, new RectF(0, 0, 300, 300), Color.Green).Transform.SetAsFirstSibling();
        });
        var rects = engine.Draw().OfType<DrawRect>().ToArray();
        Assert.Equal(Canvas.DesignRect, rects.Single(r => r.Color == Color.Black.WithAlpha(0.5f)).Rect);
        // The card has no CoversCanvas and shrinks with the panel, from 800 to 8 units.
        Assert.True(rects.Single(r => r.Color == Color.Red).Rect.Width < 20f);

        var tapped = engine.Require("Street").AddComponent<TapRecorder>();
        // The point is inside the street's 300 by 300 square but far outside the shrunken panel,
        // so only a shade that catches taps at its full size can keep it from the street.
        engine.Tap(100, 100);
        Assert.Empty(tapped.Journal);
    }

    private static Color[] Colours(GameEngine engine) => engine.Draw().OfType<DrawRect>().Select(r => r.Color).ToArray();

    private sealed class FloatNear : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-5f;
        /// <summary>
        /// Floats that count as equal here may differ in their bits, so a constant hash is the
        /// simple way to give equal values equal hashes.
        /// </summary>
        public int GetHashCode(float f) => 0;
    }
}
