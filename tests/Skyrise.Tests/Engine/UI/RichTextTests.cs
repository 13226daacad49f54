/*
 * Checks that colour tags split a text into runs and that other markup stays as written. The
 * theory flattens the output of RichText.Parse into one string per case and holds RichText.Strip
 * to the same plain text. The last test checks that a label keeps its parsed runs until its text
 * changes.
 */
using System.Globalization;
using Skyrise.Engine.UI;

namespace Skyrise.Tests.Engine.UI;

public class RichTextTests
{
    // Runs written as "text" for the label's own colour and "#RRGGBBAA:text" for a tagged colour.
    [Theory]
    [InlineData("", "")]
    [InlineData("plain", "plain")]
    [InlineData("Buy <color=yellow>100</color> coins", "Buy |#FFFF00FF:100| coins")]
    [InlineData("<color=#ACFF60>+5</color>", "#ACFF60FF:+5")]
    [InlineData("<color=#f00>a</color><COLOR=#00FF0080>b</color>", "#FF0000FF:a|#00FF0080:b")]
    [InlineData("<color=red>a<color=blue>b</color>c</color>d", "#FF0000FF:a|#0000FFFF:b|#FF0000FF:c|d")]
    [InlineData("<color=red>never closed", "#FF0000FF:never closed")]
    [InlineData("<b>bold</b> <size=40>x</size>", "<b>bold</b> <size=40>x</size>")]
    [InlineData("<color=notacolour>x</color>", "<color=notacolour>x</color>")]
    [InlineData("a</color>b", "a</color>b")]
    [InlineData("1 < 2 <color=red", "1 < 2 <color=red")]
    [InlineData("<color=red></color>x<color=red>y</color><color=red>z</color>", "x|#FF0000FF:yz")]
    public void Colour_tags_become_runs(string text, string expected)
    {
        var runs = RichText.Parse(text);
        // Runs are joined with "|", so the expected string also fixes where they split: empty runs
        // vanish and neighbours of one colour merge, as in "yz".
        Assert.Equal(expected, string.Join("|", runs.Select(r => r.Color is { } c ? c.ToHex() + ":" + r.Text : r.Text)));
        Assert.Equal(string.Concat(runs.Select(r => r.Text)), RichText.Strip(text));
    }

    [Fact]
    public void A_label_parses_once_per_text_change_and_reports_plain_text()
    {
        var label = new Label { Text = "Lv <color=#ACFF60>7</color>" };
        var runs = label.Runs;
        // An equal text must leave the cached list in place, hence the check for the same
        // instance.
        label.Text = "Lv <color=#ACFF60>7</color>";
        Assert.Same(runs, label.Runs);
        Assert.Equal("Lv 7", label.PlainText);
        label.Text = 8.5.ToString(CultureInfo.InvariantCulture);
        Assert.Equal("8.5", label.PlainText);
    }
}
