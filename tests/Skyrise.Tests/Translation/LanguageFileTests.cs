/*
 * Runs language files through the program as a translator would, on an edited copy of the content.
 * One test changes a Russian text and looks for it in the booted game; one adds a German file and
 * takes it through the content check, a headless run, a simulation and a boot; the last expects
 * exit code 2 and a precise message for a bad language or translation. Boot and Labels carry the
 * path from a content folder to the texts on screen.
 */
using Skyrise.Engine.Platform;
using Skyrise.Game.Hosting;
using Skyrise.Game.State;
using Skyrise.Tests.Catalogue;
using Skyrise.Tests.Reliability;

namespace Skyrise.Tests.Translation;

/// <summary>A translator's work as a translator does it: an exported copy, a text changed, a language added.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class LanguageFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each gets its own directory, removed by
    /// Dispose.
    /// </summary>
    private readonly TempDirectory dir = new();

    public void Dispose() => dir.Dispose();

    private static Dictionary<string, string?> Labels(GameHost host) =>
        host.DumpState()["labels"]!.AsArray().ToDictionary(l => (string)l!["path"]!, l => (string?)l!["text"]);

    /// <summary>
    /// The folder must pass the content check, or the assertion stops the test here. The host comes
    /// back once the scene with build index 2 is active, so the header's labels can be read.
    /// </summary>
    private static GameHost Boot(EditedContent content, string language)
    {
        Assert.True(ContentCheck.TryOpen(content.Folder, TextWriter.Null, out var files));
        var host = new GameHost(new GameHostOptions
        {
            Seed = 1, ClockStart = 1_700_000_000, Log = new MemoryLog(), FinishedTutorial = true, Content = files, Language = language,
        }).Boot();
        host.WaitUntil(() => host.Engine.Scenes.Active?.BuildIndex == 2);
        return host;
    }

    [Fact]
    public void A_text_changed_in_an_exported_copy_shows_in_the_game()
    {
        using var content = new EditedContent().Replace("texts/ru.jsonc", "\"shop\": \"Магазин\"", "\"shop\": \"Лавка\"");
        var host = Boot(content, "ru");
        Assert.Equal("Лавка", Labels(host)["Canvas/HeaderUI/NavBar/ShopButton/Text"]);
    }

    [Fact]
    public void A_new_language_file_plays_with_lang_and_is_offered_in_the_settings()
    {
        using var content = new EditedContent();
        // German starts as a copy of English with two strings replaced, so its keys and
        // placeholders match the reference and the check can pass.
        var english = File.ReadAllText(content.PathOf("texts/en.jsonc"));
        File.WriteAllText(content.PathOf("texts/de.jsonc"),
            english.Replace("\"name\": \"English\"", "\"name\": \"Deutsch\"").Replace("\"shop\": \"Shop\"", "\"shop\": \"Laden\""));

        Assert.Equal(0, Skyrise.Program.Run(["content", "check", content.Folder], TextWriter.Null, TextWriter.Null));
        Assert.Equal(0, Skyrise.Program.Run(["--headless", "--seconds", "0.5", "--data-dir", dir.File("data"), "--content", content.Folder, "--lang", "de"],
            TextWriter.Null, TextWriter.Null));
        Assert.Equal(0, Skyrise.Lab.Program.Run(["simulate", "--hours", "0.001", "--out", dir.File("sim"), "--content", content.Folder, "--lang", "de"],
            TextWriter.Null, TextWriter.Null));

        var host = Boot(content, "de");
        Assert.Equal("de", GameManager.lang);
        Assert.Equal("Laden", Labels(host)["Canvas/HeaderUI/NavBar/ShopButton/Text"]);
        // The added language appears between the built-in two, with English still first.
        Assert.Equal(["en", "de", "ru"], Languages.Codes);
        Assert.Contains(Languages.All, l => l.Name == "Deutsch");
    }

    [Fact]
    public void A_language_the_content_lacks_is_refused_by_name_and_a_broken_translation_by_file_line_and_key()
    {
        var error = new StringWriter();
        // No content folder is given, so only the built-in languages are on offer and "de" is
        // refused.
        Assert.Equal(2, Skyrise.Program.Run(["--headless", "--data-dir", dir.File("data"), "--lang", "de"], TextWriter.Null, error));
        Assert.Contains("--lang needs one of en (English), ru (Русский); \"de\" is not.", error.ToString(), StringComparison.Ordinal);

        // A name in Cyrillic letters does not count as a placeholder, which is why the message
        // below says "(none)" and not {этаж}.
        using var content = new EditedContent().Replace("texts/ru.jsonc", "Бой за этаж {floor}", "Бой за этаж {этаж}");
        var line = content.LineOf("texts/ru.jsonc", "{этаж}");
        // A new writer, so the first run's message cannot satisfy the second check.
        error = new StringWriter();
        Assert.Equal(2, Skyrise.Program.Run(["--headless", "--data-dir", dir.File("data"), "--content", content.Folder], TextWriter.Null, error));
        Assert.Contains($"texts/ru.jsonc:{line}: battle.hud.floorFight: placeholders (none) differ from {{floor}}", error.ToString(), StringComparison.Ordinal);
        // The refusal must come before anything is stored in the data directory.
        Assert.False(File.Exists(Path.Combine(dir.File("data"), "store.json")));
    }
}
