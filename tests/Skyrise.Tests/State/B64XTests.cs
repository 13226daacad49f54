/*
 * Checks that B64X.Decode undoes B64X.Encode for texts from empty to several thousand characters,
 * and that input which is not Base64 ends in a FormatException.
 */
using Skyrise.Game.State;

namespace Skyrise.Tests.State;

[Collection(GameStaticsCollection.Name)]
public class B64XTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    // 9 UTF-8 bytes every 6 characters: around 128 characters the scrambled text crosses 256 Base64 characters.
    [InlineData(127)]
    [InlineData(128)]
    [InlineData(129)]
    [InlineData(130)]
    [InlineData(5000)]
    public void A_scrambled_text_of_any_length_unscrambles_to_itself(int length)
    {
        _ = new StateTestGame();
        // The repeated pattern mixes characters of one, two and three UTF-8 bytes. At 128
        // characters it makes 21 * 9 + 3 = 192 bytes, exactly 256 Base64 characters; one more
        // character goes past that.
        var text = string.Concat(Enumerable.Range(0, length).Select(i => "aЖ1{\"€"[i % 6]));

        Assert.Equal(text, B64X.Decode(B64X.Encode(text)));
    }

    /// <summary>
    /// The rows break different rules: characters outside the alphabet, a length that is not a
    /// multiple of four, and a number with a decimal point.
    /// </summary>
    [Theory]
    [InlineData("%%%")]
    [InlineData("abc")]
    [InlineData("1.5")]
    public void A_text_that_is_not_Base64_is_refused_as_before(string text)
    {
        _ = new StateTestGame();

        Assert.Throws<FormatException>(() => B64X.Decode(text));
    }
}
