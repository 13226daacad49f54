/*
 * Checks that labels tied to a text key show that key's text in the language held by
 * GameManager.lang. Two tests boot a small engine whose callback builds the labels, run some
 * frames and read PlainText; the last boots a whole game in a given language and reads the
 * header's labels from its state dump. The language is static, so the small-engine tests reset the
 * statics first and set it afterwards.
 */
using System.Numerics;
using Skyrise.Engine.UI;
using Skyrise.Game;
using Skyrise.Game.Content.Ui;
using Skyrise.Game.State;
using Skyrise.Tests.Engine.Core;

namespace Skyrise.Tests.State;

/// <summary>
/// The tests write process-wide statics, so they share a collection, whose tests xUnit does not run
/// in parallel with each other.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class TextLangScriptTests
{
    [Theory]
    [InlineData("en", "shop.title", "Shop")]
    [InlineData("en", "common.close", "Close")]
    [InlineData("en", "no.such.key", "no.such.key")] // a fault shows, not a blank
    [InlineData("en", "offers.skipped", "The promotional video will be skipped and you will be rewarded immediately!")]
    [InlineData("en", "chooser.inUse", "Already in use on another floor")]
    [InlineData("en", "chooser.onExpedition", "On an expedition")]
    [InlineData("ru", "shop.title", "Магазин")]
    [InlineData("ru", "offers.skipped", "Рекламный ролик будет пропущен, и вы сразу получите награду!")]
    [InlineData("ru", "chooser.onExpedition", "В экспедиции")]
    public void A_fixed_label_shows_the_text_of_its_key_in_the_display_language(string lang, string key, string shown)
    {
        StaticState.ResetAll();
        GameManager.lang = lang;
        // Filled in by the boot callback, and so usable only after Boot has run it.
        Label label = null!;
        Label twin = null!;
        var engine = EngineFixture.Boot(c =>
        {
            var ui = new UiFactory(c);
            var canvas = ui.Canvas();
            label = ui.Label("Fixed", canvas, new Vector2(300, 100), new Vector2(500, 80), "");
            TextLangScript.Attach(label, key);
            // A second label on the same key: one label's text must not come at the cost of the
            // other's.
            twin = ui.Label("Twin", canvas, new Vector2(300, 200), new Vector2(500, 80), "");
            TextLangScript.Attach(twin, key);
        });
        engine.Frames(3);
        Assert.Equal(shown, label.PlainText);
        Assert.Equal(label.PlainText, twin.PlainText);
    }

    [Fact]
    public void A_fixed_label_follows_a_change_of_language()
    {
        StaticState.ResetAll();
        GameManager.lang = "en";
        Label label = null!;
        var engine = EngineFixture.Boot(c =>
        {
            var ui = new UiFactory(c);
            label = ui.Label("Fixed", ui.Canvas(), new Vector2(300, 100), new Vector2(500, 80), "");
            TextLangScript.Attach(label, "shop.title");
        });
        engine.Frames(2);
        Assert.Equal("Shop", label.PlainText);
        // Only the static changes and the label is not attached again; one frame must be enough
        // for it to pick up the new text.
        GameManager.lang = "ru";
        engine.Frames(1);
        Assert.Equal("Магазин", label.PlainText);
    }

    [Theory]
    [InlineData("en", new[] { "Shop", "Fighters", "World", "Fights" }, "Income:")]
    [InlineData("ru", new[] { "Магазин", "Бойцы", "Мир", "Бои" }, "Доход:")]
    public void The_street_header_speaks_the_language_of_the_run(string lang, string[] tabs, string income)
    {
        var host = Skyrise.Tests.Battle.BattleHost.Boot(language: lang);
        // Keyed by path; ToDictionary throws if two labels share one.
        var labels = host.DumpState()["labels"]!.AsArray()
            .ToDictionary(l => (string)l!["path"]!, l => (string?)l!["text"]);
        // Same order as the expected tabs, paired by index: CloseAllButton is third and so must
        // read "World" or "Мир".
        string[] buttons = ["ShopButton", "FightersButton", "CloseAllButton", "FightsButton"];
        for (var i = 0; i < buttons.Length; i++)
            Assert.Equal(tabs[i], labels["Canvas/HeaderUI/NavBar/" + buttons[i] + "/Text"]);
        Assert.Equal(income, labels["Canvas/HeaderUI/TopBar/Income/Caption"]);
    }
}
