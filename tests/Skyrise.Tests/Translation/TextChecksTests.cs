/*
 * Checks what TextChecks reports about language files: nothing for the built-in ones, and the
 * right file, line, key and message for a faulty one. CheckFolder writes the given texts to a
 * temporary folder, opens it as content and returns the faults. English is the reference there,
 * and each case sets one other file beside it or leaves it out.
 */
using Skyrise.Game.Catalogue;
using Skyrise.Game.Translation;

namespace Skyrise.Tests.Translation;

public class TextChecksTests
{
    /// <summary>
    /// The smallest reference the cases need: one plain text and one with a placeholder. Its
    /// comment and trailing commas also require the reader to accept them.
    /// </summary>
    private const string English = """
        // the reference
        {
          "language": { "name": "English" },
          "shop": {
            "title": "Shop",
            "wait": "Wait {time}",
          },
        }
        """;

    /// <summary>
    /// Each call gets its own folder, deleted even when the check throws. Paths may hold
    /// subfolders, which are created as needed.
    /// </summary>
    private static IReadOnlyList<ContentFault> CheckFolder(params (string Path, string Text)[] files)
    {
        var root = Directory.CreateTempSubdirectory("skyrise-texts-").FullName;
        try
        {
            foreach (var (path, text) in files)
            {
                var full = Path.Combine(root, path);
                Directory.CreateDirectory(Path.GetDirectoryName(full)!);
                File.WriteAllText(full, text);
            }
            return TextChecks.Check(ContentFiles.FromDirectory(root, out _)!);
        }
        finally { Directory.Delete(root, true); }
    }

    [Fact]
    public void The_built_in_languages_have_no_fault()
    {
        Assert.Empty(TextChecks.Check(ContentFiles.BuiltIn));
        Assert.Equal(["en", "ru"], TextLibrary.BuiltIn.Codes);
        Assert.Equal(["English", "Русский"], TextLibrary.BuiltIn.Books.Select(b => b.Name));
    }

    public static TheoryData<string, string, int, string, string> Faults => new()
    {
        // a key the translation lacks: named in the translation's file, at the line of its group
        { "{ \"language\": { \"name\": \"X\" },\n  \"shop\": {\n    \"title\": \"T\" } }", "texts/xx.jsonc", 2, "shop.wait", "missing" },
        // a key only the translation has
        { "{ \"language\": { \"name\": \"X\" }, \"shop\": { \"title\": \"T\", \"wait\": \"W {time}\",\n \"extra\": \"E\" } }", "texts/xx.jsonc", 2, "shop.extra", "unknown key" },
        // a placeholder misspelt
        { "{ \"language\": { \"name\": \"X\" }, \"shop\": { \"title\": \"T\",\n\n \"wait\": \"W {tiem}\" } }", "texts/xx.jsonc", 3, "shop.wait", "placeholders {tiem} differ from {time}" },
        // a placeholder dropped
        { "{ \"language\": { \"name\": \"X\" }, \"shop\": { \"title\": \"T\", \"wait\": \"W\" } }", "texts/xx.jsonc", 1, "shop.wait", "placeholders (none) differ" },
        // not a text
        { "{ \"language\": { \"name\": \"X\" }, \"shop\": { \"title\": 5, \"wait\": \"W {time}\" } }", "texts/xx.jsonc", 1, "shop.title", "a text is a string" },
        // a key written twice (the line is the first one's)
        { "{ \"language\": { \"name\": \"X\" }, \"shop\": {\n \"title\": \"T\",\n \"title\": \"U\", \"wait\": \"W {time}\" } }", "texts/xx.jsonc", 2, "shop.title", "given twice" },
        // a dotted name instead of a group
        { "{ \"language\": { \"name\": \"X\" }, \"shop\": { \"title\": \"T\", \"wait\": \"W {time}\" }, \"a.b\": \"c\" }", "texts/xx.jsonc", 1, "a.b", "letters, digits" },
        // a letter the window's font lacks
        { "{ \"language\": { \"name\": \"X\" }, \"shop\": { \"title\": \"T\",\n \"wait\": \"Attendez {time} é\" } }", "texts/xx.jsonc", 2, "shop.wait", "no 'é' (U+00E9)" },
        // broken JSON
        { "{ \"language\": { \"name\": \"X\" },\n\n \"shop\": { \"title\" \"T\" } }", "texts/xx.jsonc", 3, "$", "not valid JSON" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_translation_fault_names_the_file_the_line_and_the_key(string translation, string file, int line, string key, string message)
    {
        var faults = CheckFolder(("texts/en.jsonc", English), ("texts/xx.jsonc", translation));
        // A text that is not a string is also missing as a text: the first fault is the one asked about.
        var fault = faults[0];
        // File, line and key must match exactly; the message only has to contain the given piece,
        // so its wording can grow.
        Assert.Equal((file, line, key), (fault.File, fault.Line, fault.Key));
        Assert.Contains(message, fault.Message);
    }

    /// <summary>
    /// A null message means the file is accepted. The refused names fail in different ways:
    /// "French" is not a code, and "fr.json" has the wrong extension.
    /// </summary>
    [Theory]
    [InlineData("texts/fr.jsonc", null)] // a third language is one more file
    [InlineData("texts/pt-BR.jsonc", null)]
    [InlineData("texts/French.jsonc", "not a language file")]
    [InlineData("texts/fr.json", "not a language file")]
    public void A_language_is_one_file_named_by_its_code(string path, string? message)
    {
        // "English" occurs in the reference only as the language's name, so the copy keeps its
        // keys and placeholders and only the file name can be at fault.
        var faults = CheckFolder(("texts/en.jsonc", English), (path, English.Replace("English", "Other")));
        if (message == null) Assert.Empty(faults);
        else Assert.Contains(message, Assert.Single(faults).Message);
    }

    [Fact]
    public void Without_English_there_is_nothing_to_check_against()
    {
        // The one file present has sound contents, yet the single fault names the absent English
        // file, since that is the one to add.
        var fault = Assert.Single(CheckFolder(("texts/ru.jsonc", English)));
        Assert.Equal("texts/en.jsonc", fault.File);
        Assert.Contains("missing", fault.Message);
    }
}
