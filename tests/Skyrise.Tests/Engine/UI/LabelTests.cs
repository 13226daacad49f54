/*
 * Checks how a label measures, wraps, aligns, shrinks and composes its text. Each test boots a
 * canvas through UiFixture, keeps the label made in the build callback, then reads its properties
 * or the DrawText commands from engine.Draw. Expected positions follow from the headless
 * measurer's fixed character size, so a change to that measurer changes these numbers too.
 */
using System.Numerics;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;

namespace Skyrise.Tests.Engine.UI;

public class LabelTests
{
    // The headless measurer gives 0.55 * size per character and 1.2 * size per line: at size 20, 11 and 24.
    [Fact]
    public void Wrapped_text_breaks_between_words_and_draws_one_text_per_run_per_line_by_alignment()
    {
        Label label = null!;
        var engine = UiFixture.Boot((c, canvas) =>
        {
            // At 11 per character the 110 wide rect holds ten characters a line, so "aaa bbb" (7)
            // fits and adding " ccccc" (13) does not.
            label = c.Element("Note", canvas, new RectF(100, 200, 110, 100)).AddComponent<Label>();
            label.FontSize = 20;
            label.WordWrap = true;
            label.HorizontalAlignment = HorizontalAlignment.Center;
            label.VerticalAlignment = VerticalAlignment.Bottom;
            label.Text = "<color=red>aaa</color> bbb ccccc dd";
        });
        // PreferredWidth ignores wrapping: 16 visible characters x 11 = 176, with tags not
        // counted. PreferredHeight does count the two wrapped lines, 2 x 24.
        Assert.Equal(176f, label.PreferredWidth, 3);
        Assert.Equal(48f, label.PreferredHeight, 3);

        var texts = engine.Draw().OfType<DrawText>().ToList();
        Assert.Equal(new[] { "aaa", " bbb", "ccccc dd" }, texts.Select(t => t.Text));
        Assert.Equal(Color.Red, texts[0].Color);
        Assert.Equal(Color.White, texts[1].Color);
        // Line 1 is 77 wide, line 2 is 88, centred in 110; both lines sit on the bottom edge (300).
        AssertNear(new Vector2(116.5f, 252), texts[0].Position);
        // The second run starts where the first ends, 116.5 + 3 x 11, and its leading space
        // belongs to it.
        AssertNear(new Vector2(149.5f, 252), texts[1].Position);
        AssertNear(new Vector2(111, 276), texts[2].Position);

        label.WordWrap = false;
        label.HorizontalAlignment = HorizontalAlignment.Right;
        label.VerticalAlignment = VerticalAlignment.Top;
        label.Text = "ab\n<color=#00FF00>c</color>";
        texts = engine.Draw().OfType<DrawText>().ToList();
        Assert.Equal(new[] { "ab", "c" }, texts.Select(t => t.Text));
        // The right edge is x 210: "ab" is 22 wide and starts at 188, "c" is 11 wide and starts at
        // 199.
        AssertNear(new Vector2(188, 200), texts[0].Position);
        AssertNear(new Vector2(199, 224), texts[1].Position);
        Assert.Equal(Color.Green, texts[1].Color);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData("abcd", 20f)]         // 44 wide fits in 110: drawn at its own size
    [InlineData("abcdefghijklmn", 14.285714f)] // 154 wide: shrunk to fit 110
    [InlineData("abcdefghijklmnopqrstuvwxyz0123", 10f)] // far too long: never below half size
    public void A_shrinking_label_draws_smaller_only_when_its_text_outgrows_the_rect(string text, float drawnSize)
    {
        Label label = null!;
        var engine = UiFixture.Boot((c, canvas) =>
        {
            label = c.Element("Amount", canvas, new RectF(0, 0, 110, 40)).AddComponent<Label>();
            label.FontSize = 20;
            label.ShrinkToFit = true;
            label.Text = text;
        });
        var drawn = engine.Draw().OfType<DrawText>().Single();
        // The size scales by 110 / width, so 20 x 110 / 154 = 14.2857. Thirty characters would
        // need 6.67, and the floor of 10 stops that.
        Assert.Equal(drawnSize, drawn.FontSize, 3);
    }

    [Fact]
    public void A_composed_text_is_made_again_only_when_its_key_changes_or_the_text_was_set_directly()
    {
        Label label = null!;
        var engine = UiFixture.Boot((c, canvas) => label = c.Element("Amount", canvas, new RectF(0, 0, 300, 60)).AddComponent<Label>());
        var composed = 0;
        string Compose(float v)
        {
            composed++;
            return v.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture);
        }
        Func<float, string> compose = Compose;

        label.SetText(1.5f, compose);
        label.SetText(1.5f, compose);
        Assert.Equal(("1.5", 1), (label.Text, composed));

        label.Text = "other";
        // The key is still 1.5, but the direct assignment dropped the record, so this composes a
        // second time; otherwise "other" would stay.
        label.SetText(1.5f, compose);
        label.SetText(2f, compose);
        Assert.Equal(("2", 3), (label.Text, composed));

        // A copy composes for itself; the original keeps its own record.
        var copy = engine.Instantiate(label.GameObject, label.GameObject.Transform.Parent!.GameObject).RequireComponent<Label>();
        copy.SetText(7f, compose);
        label.SetText(7f, compose);
        // Three compositions so far, plus one for the copy and one for the original, make five.
        Assert.Equal(("7", "7", 5), (copy.Text, label.Text, composed));
    }
}
