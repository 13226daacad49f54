/*
 * Checks that a text is looked up by key in the current display language, and that named gaps in
 * braces are filled and listed. The lookup tests work through static state, so they call
 * StaticState.ResetAll first and set GameManager.lang after it; the placeholder tests depend on
 * their arguments alone.
 */
using Skyrise.Game;
using Skyrise.Game.Translation;
using Skyrise.Game.State;
using Skyrise.Game.Engagement;

namespace Skyrise.Tests.Translation;

/// <summary>
/// xUnit runs the classes of one collection one after another, so a test here can't change the
/// language under another in the same collection.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class TextsTests
{
    [Theory]
    [InlineData("en", "shop.title", "Shop")]
    [InlineData("ru", "shop.title", "Магазин")]
    [InlineData("xx", "shop.title", "Shop")] // a language the content lacks reads English
    [InlineData("en", "no.such.key", "no.such.key")]
    public void A_text_is_found_by_key_in_the_display_language(string lang, string key, string text)
    {
        StaticState.ResetAll();
        GameManager.lang = lang;
        Assert.Equal(text, Texts.Get(key));
    }

    [Theory]
    [InlineData("en", "X2 Income for 10 minutes")]
    [InlineData("ru", "Доход x2 на 10 минут")]
    public void The_boost_text_names_the_length_of_the_offers_boost(string lang, string text)
    {
        StaticState.ResetAll();
        GameManager.lang = lang;
        Assert.Equal(text, Texts.Get("offers.boost.forLength", AdsManager.X2Minutes));
    }

    [Theory]
    [InlineData("Wait {time}", "Wait 5 min")]
    [InlineData("{time}{time}", "5 min5 min")]
    [InlineData("{other} and {time}", "{other} and 5 min")] // a gap without a value stays visible
    [InlineData("{ time} {1} {}", "{ time} {1} {}")] // not gaps: ordinary braces
    [InlineData("no gaps", "no gaps")]
    public void Placeholders_are_filled_by_name(string text, string filled)
    {
        Assert.Equal(filled, TextPlaceholders.Fill(text, [("time", "5 min")]));
    }

    [Fact]
    public void Placeholders_are_listed_once_each()
    {
        // The expected order is a, b although b comes first in the text; {1} and the unclosed {c
        // give no name.
        Assert.Equal(["a", "b"], TextPlaceholders.Names("{b} {a} {b} {1} {c"));
    }
}
