/*
 * Pins down how StrScript turns numbers into short label texts. A value is divided by 1000 until
 * it fits, and the number of divisions picks the suffix. The Label overload gives two decimals and
 * blanks a zero, while the form that returns a string gives one decimal and shows the zero. The
 * last test covers the overloads that place texts and colour tags around such values.
 */
using Skyrise.Engine.UI;
using Skyrise.Game.State;

namespace Skyrise.Tests.State;

public class StrScriptTests
{
    /// <summary>
    /// The suffix is chosen before rounding: 999.6 is below 1000 and becomes 1000 without a K, and
    /// 999999 is 999.999K and becomes 1000K, not 1M. Halves go away from zero (2.5 gives 3), a
    /// value that rounds to 0 gives an empty text, and negative values get no suffix.
    /// </summary>
    [Theory]
    [InlineData(0f, "")]
    [InlineData(0.4f, "")]
    [InlineData(-0.4f, "")]
    [InlineData(0.6f, "1")]
    [InlineData(2.5f, "3")]
    [InlineData(999f, "999")]
    [InlineData(999.4f, "999")]
    [InlineData(999.6f, "1000")]
    [InlineData(1000f, "1K")]
    [InlineData(1234f, "1.23K")]
    [InlineData(1049f, "1.05K")]
    [InlineData(1500f, "1.5K")]
    [InlineData(999999f, "1000K")]
    [InlineData(1e6f, "1M")]
    [InlineData(2.5e9f, "2.5B")]
    [InlineData(1e12f, "1T")]
    [InlineData(1e15f, "1Aa")]
    [InlineData(1e36f, "1Ah")]
    [InlineData(float.MaxValue, "340.28Ah")]
    [InlineData(-2500f, "-2500")]
    [InlineData(-1.5e6f, "-1500000")]
    public void Game_labels_show_whole_numbers_below_a_thousand_and_two_decimals_with_a_suffix_above(float value, string expected)
    {
        var label = new Label();

        StrScript.StringTransformation(label, value);

        Assert.Equal(expected, label.Text);
    }

    /// <summary>
    /// 1049 is 1.049K and drops to 1K, 1050 is 1.05K and goes up to 1.1K. A small negative value
    /// must not show as -0.
    /// </summary>
    [Theory]
    [InlineData(0f, "0")]
    [InlineData(-0.4f, "0")]
    [InlineData(999.6f, "1000")]
    [InlineData(1049f, "1K")]
    [InlineData(1050f, "1.1K")]
    [InlineData(1500f, "1.5K")]
    [InlineData(12345678f, "12.3M")]
    public void The_coin_pop_up_form_shows_zero_and_one_decimal(float value, string expected) =>
        Assert.Equal(expected, StrScript.StringTransformation(value));

    /// <summary>
    /// Letter pairs start at 5 with 26 to each capital: 5 + 7 = 12 gives Ah, 30 gives Az, and 31
    /// moves on to Ba.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "K")]
    [InlineData(4, "T")]
    [InlineData(5, "Aa")]
    [InlineData(12, "Ah")]
    [InlineData(30, "Az")]
    [InlineData(31, "Ba")]
    public void Suffixes_run_K_M_B_T_then_capital_and_small_letter(int divisions, string suffix) =>
        Assert.Equal(suffix, StrScript.Suffix(divisions));

    [Fact]
    public void Composed_forms_put_their_texts_around_the_value()
    {
        var rich = new Label();
        var plain = new PlainLabel(new Label());

        Assert.Equal("950 -> <color=green>1.2K</color>", StrScript.StringTransformation(rich, 950f, 1200f));
        Assert.Equal("950 -> <color=green>1.2K</color>", rich.Text);
        StrScript.StringTransformation(rich, 1049f, "/с");
        Assert.Equal("<color=green>1K/с</color>", rich.Text);
        Assert.Equal("<color=white>1.23K</color> -> 2M", StrScript.StringTransformation(plain, 1234f, 2e6f));
        // With a PlainLabel the single value has one decimal, where a Label would show 1.23K.
        StrScript.StringTransformation(plain, 1234f);
        Assert.Equal("1.2K", plain.Text);
        StrScript.StringTransformation(plain, "a", "b", "c", "d", 5f);
        Assert.Equal("abcd5", plain.Text);
        StrScript.StringTransformation("x", plain, 1500f);
        Assert.Equal("x1.5K", plain.Text);
        StrScript.StringTransformation("x", plain, 1500f, "y");
        Assert.Equal("x1.5Ky", plain.Text);
        StrScript.StringTransformation(plain, "x", 7f, "y", 42);
        Assert.Equal("x7y42", plain.Text);
        StrScript.StringTransformation(plain, "x", 7f, "y");
        Assert.Equal("x7y", plain.Text);
        // The last number is a count of seconds and stays unshortened, unlike the 2000 before it.
        StrScript.StringTransformation("x", plain, 2000f, " y ", 1.234f, " z ", 1500f);
        Assert.Equal("x2K y 1.23 z 1500 сек", plain.Text);
        // The value goes between the second and third text, although it is passed after the first.
        StrScript.StringTransformation(plain, "a", 3000f, "b", "c");
        Assert.Equal("ab3Kc", plain.Text);
    }
}
