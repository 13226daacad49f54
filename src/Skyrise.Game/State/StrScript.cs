using Skyrise.Game.Translation;
using System.Globalization;
using Skyrise.Engine.UI;

namespace Skyrise.Game.State;

/// <summary>
/// The short notation of amounts: below a thousand the number is shown whole; from a thousand up it is
/// divided by 1000 until it is below a thousand and gets the suffix of that count ("K", "M", "B", "T",
/// then "Aa", "Ab", … "Az", "Ba", …). The suffix is chosen before rounding, so 999 999 reads 1000K.
/// The forms differ in their decimals and in the text they compose around the number.
/// </summary>
public static class StrScript
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;
    private static readonly string[] FirstSuffixes = ["", "K", "M", "B", "T"];

    /// <summary>The suffix after <paramref name="divisions"/> divisions by 1000; empty for none.</summary>
    public static string Suffix(int divisions)
    {
        if (divisions < FirstSuffixes.Length) return FirstSuffixes[divisions];
        var n = divisions - FirstSuffixes.Length;
        return new string([(char)('A' + n / 26), (char)('a' + n % 26)]);
    }

    // ---- the forms ----------------------------------------------------------

    /// <summary>Zero shows "0"; one decimal from a thousand up. For the coin pop-up of a building.</summary>
    public static string StringTransformation(float var) => Amount(var, ZeroWhole, OneDecimal);

    /// <summary>The common form of game labels: whole below a thousand (nothing for 0), two decimals above.</summary>
    public static void StringTransformation(Label text, float var) => text.SetText(var, CommonForm);

    /// <summary>"A -> B" with B in green, each value with its own suffix.</summary>
    public static string StringTransformation(Label text1, float var, float var2)
    {
        text1.SetText((var, var2), static v => Amount(v.Item1, Whole, TwoDecimals) + " -> <color=green>" + Amount(v.Item2, Whole, TwoDecimals) + "</color>");
        return text1.Text;
    }

    /// <summary>The value and <paramref name="str"/> in green, one decimal.</summary>
    public static void StringTransformation(Label text, float var, string str) =>
        text.Text = "<color=green>" + Amount(var, Whole, OneDecimal) + str + "</color>";

    /// <summary>"A -> B" with A in white.</summary>
    public static string StringTransformation(PlainLabel text1, float var, float var2) =>
        text1.Text = "<color=white>" + Amount(var, Whole, TwoDecimals) + "</color> -> " + Amount(var2, Whole, TwoDecimals);

    public static void StringTransformation(PlainLabel text, float var) => text.Label.SetText(var, static v => Amount(v, Whole, OneDecimal));

    public static void StringTransformation(PlainLabel text, string str, string str1, string str2, string str3, float var) =>
        text.Text = str + str1 + str2 + str3 + Amount(var, Whole, OneDecimal);

    public static void StringTransformation(string str, PlainLabel text, float var) =>
        text.Text = str + Amount(var, Whole, OneDecimal);

    public static void StringTransformation(string str, PlainLabel text, float var, string str2) =>
        text.Text = str + Amount(var, Whole, OneDecimal) + str2;

    public static void StringTransformation(PlainLabel text, string str, float var, string str2, int integer) =>
        text.Text = str + Amount(var, Whole, OneDecimal) + str2 + integer.ToString(Invariant);

    public static void StringTransformation(PlainLabel text, string str, float var, string str2) =>
        text.Text = str + Amount(var, Whole, OneDecimal) + str2;

    /// <summary>Two more values in the two-decimal pattern, never with a suffix, and the seconds suffix that every language writes in Russian.</summary>
    public static void StringTransformation(string str, PlainLabel text, float var, string str2, float var2, string str3, float var3) =>
        text.Text = str + Amount(var, Whole, OneDecimal) + str2 + TwoDecimals(var2) + str3 + TwoDecimals(var3) + Texts.Get("numbers.secondsSuffix");

    public static void StringTransformation(PlainLabel text, string str, float var, string str2, string str3) =>
        text.Text = str + str2 + Amount(var, Whole, OneDecimal) + str3;

    // ---- the rule -------------------------------------------------------------

    // Labels compose their text only when the value changes (most are fed the same value every frame).
    private static readonly Func<float, string> CommonForm = static v => Amount(v, Whole, TwoDecimals);

    /// <summary>The value text: <paramref name="small"/> below 1000, else the mantissa in <paramref name="large"/> and the suffix.</summary>
    private static string Amount(float value, Func<float, string> small, Func<float, string> large)
    {
        if (!float.IsFinite(value)) return float.IsNaN(value) ? "NaN" : value > 0 ? "∞" : "-∞";
        if (!(value >= 1000f)) return small(value);
        var divisions = 0;
        while (value >= 1000f)
        {
            value /= 1000f;
            divisions++;
        }
        return large(value) + Suffix(divisions);
    }

    /// <summary>Rounded half away from zero; nothing for a value that rounds to 0 (the panels' "#").</summary>
    public static string Whole(float value) => value.ToString("#", Invariant);

    private static string ZeroWhole(float value)
    {
        var text = value.ToString("0", Invariant);
        return text == "-0" ? "0" : text;
    }

    /// <summary>At most one decimal, nothing for 0 (the panels' "#.#").</summary>
    public static string OneDecimal(float value) => value.ToString("#.#", Invariant);

    private static string TwoDecimals(float value) => value.ToString("#.##", Invariant);
}
