/*
 * Checks that labels follow the language of the run, first on bare labels and then in the booted
 * game. The first test boots a small scene, attaches TextLangScript to two labels and reads them
 * after a few frames. The second boots the battle host in a given language and looks up the
 * header's captions in its state dump.
 */
using System.Numerics;
using Skyrise.Engine.UI;
using Skyrise.Game;
using Skyrise.Game.Content.Ui;
using Skyrise.Game.State;
using Skyrise.Tests.Engine.Core;

namespace Skyrise.Tests.State;

/// <summary>
/// GameManager.lang is process-wide, so this class shares a collection with the other tests that
/// touch the game's statics and does not run in parallel with them.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class TextLangScriptTests
{
    [Theory]
    [InlineData("en", 0, "Магазин", "Shop")]
    [InlineData("en", 54, "Закрыть", "Close")]
    [InlineData("en", 999, "Без перевода", "Без перевода")] // no entry: the scene's text stays
    [InlineData("en", 16, "Смотреть", "The promotional video will be skipped and you will be rewarded immediately!")]
    [InlineData("en", 41, "Уже занят", "Already in use on another floor")]
    [InlineData("en", 100, "В экспедиции", "On an expedition")]
    [InlineData("ru", 0, "Магазин", "Магазин")]
    [InlineData("ru", 16, "Смотреть", "Смотреть")]
    [InlineData("ru", 100, "В экспедиции", "В экспедиции")]
    public void A_fixed_label_shows_the_text_of_its_id_in_English_and_its_scene_text_otherwise(string lang, int id, string scene, string shown)
    {
        StaticState.ResetAll();
        // Set after the reset, which puts statics back, and before the boot, so the scripts see it
        // from their first frame.
        GameManager.lang = lang;
        Label label = null!;
        Label twin = null!;
        var engine = EngineFixture.Boot(c =>
        {
            var ui = new UiFactory(c);
            var canvas = ui.Canvas();
            label = ui.Label("Fixed", canvas, new Vector2(300, 100), new Vector2(500, 80), "");
            TextLangScript.Attach(label, id, scene);
            twin = ui.Label("Twin", canvas, new Vector2(300, 200), new Vector2(500, 80), "");
            // A second label with the same id shows that one label does not use up the text for
            // others.
            TextLangScript.Attach(twin, id, scene);
        });
        engine.Frames(3);
        Assert.Equal(shown, label.PlainText);
        Assert.Equal(label.PlainText, twin.PlainText);
    }

    [Theory]
    [InlineData("en", new[] { "Shop", "Fighters", "World", "Fights" }, "Income:")]
    [InlineData("ru", new[] { "Магазин", "Бойцы", "Мир", "Бои" }, "Доход:")]
    public void The_street_header_speaks_the_language_of_the_run(string lang, string[] tabs, string income)
    {
        var host = Skyrise.Tests.Battle.BattleHost.Boot(language: lang);
        // Keyed by full path, so two labels with one path would throw here.
        var labels = host.DumpState()["labels"]!.AsArray()
            .ToDictionary(l => (string)l!["path"]!, l => (string?)l!["text"]);
        // In the order of the tabs argument: CloseAllButton is the one captioned World.
        string[] buttons = ["ShopButton", "FightersButton", "CloseAllButton", "FightsButton"];
        for (var i = 0; i < buttons.Length; i++)
            Assert.Equal(tabs[i], labels["Canvas/HeaderUI/NavBar/" + buttons[i] + "/Text"]);
        Assert.Equal(income, labels["Canvas/HeaderUI/TopBar/Income/Caption"]);
    }
}
