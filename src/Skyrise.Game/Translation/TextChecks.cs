using Skyrise.Game.Catalogue;

namespace Skyrise.Game.Translation;

/// <summary>
/// What a translator can get wrong across the language files: a key missing from a language, a key
/// no other language knows, a placeholder dropped or misspelt. Each fault names the file, the line and
/// the key.
/// </summary>
public static class TextChecks
{
    /// <summary>The faults of the texts in <paramref name="files"/>: the reading of each file, then the comparison of the languages.</summary>
    public static IReadOnlyList<ContentFault> Check(ContentFiles files)
    {
        TextLibrary.Load(files, out var faults);
        return faults;
    }

    /// <summary>Every language against the reference: the same keys, and the same placeholders in each text.</summary>
    public static IEnumerable<ContentFault> Compare(TextLibrary library, string referenceFile)
    {
        if (library.Reference is not { } reference)
        {
            yield return new ContentFault(referenceFile, 0, "$", "missing: English is the language every other one is checked against");
            yield break;
        }
        if (reference.Find(TextBook.NameKey) == null)
            yield return new ContentFault(reference.File, 0, TextBook.NameKey, "missing: each language file names its own language");
        foreach (var book in library.Books)
            foreach (var (key, text) in book.Entries.OrderBy(e => book.LineOf(e.Key)))
                if (Undrawable(text) is { } c)
                    yield return new ContentFault(book.File, book.LineOf(key), key,
                        $"the window's font has no '{char.ConvertFromUtf32(c)}' (U+{c:X4}): it would show as '?'");
        foreach (var book in library.Books)
        {
            if (book == reference) continue;
            foreach (var (key, english) in reference.Entries.OrderBy(e => reference.LineOf(e.Key)))
            {
                if (book.Find(key) is not { } text)
                {
                    yield return new ContentFault(book.File, book.LineOf(key), key,
                        $"missing: {reference.File}:{reference.LineOf(key)} has it");
                    continue;
                }
                var wanted = TextPlaceholders.Names(english);
                var given = TextPlaceholders.Names(text);
                if (!wanted.SetEquals(given))
                    yield return new ContentFault(book.File, book.LineOf(key), key,
                        $"placeholders {List(given)} differ from {List(wanted)} in {reference.File}:{reference.LineOf(key)}");
            }
            foreach (var key in book.Entries.Keys.Where(k => reference.Find(k) == null).OrderBy(book.LineOf))
                yield return new ContentFault(book.File, book.LineOf(key), key, $"unknown key: {reference.File} has no such text");
        }
    }

    /// <summary>Every fighter's and enemy's name and the quest's text in the rules are keys of the reference language.</summary>
    public static IEnumerable<ContentFault> Names(Rules rules, TextLibrary library)
    {
        if (library.Reference is not { } reference) yield break;
        var named = rules.Fighters.Select((f, i) => (File: RuleFiles.Fighters, Path: $"$.fighters[{i}].name", f.Name))
            .Concat(rules.Enemies.Select((e, i) => (File: RuleFiles.Enemies, Path: $"$.enemies[{i}].name", e.Name)))
            .Append((File: RuleFiles.Quests, Path: "$.text", rules.Quests.Text));
        foreach (var (file, path, name) in named)
            if (reference.Find(name) == null)
                yield return new ContentFault(file, rules.Lines[file].LineOf(path), path, $"\"{name}\" is no text of {reference.File}");
    }

    /// <summary>The first character of <paramref name="text"/> the font cannot draw (line breaks are no characters to draw).</summary>
    static int? Undrawable(string text)
    {
        for (var i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
        {
            var c = char.ConvertToUtf32(text, i);
            if (c != '\n' && !TextCharacters.Has(c)) return c;
        }
        return null;
    }

    static string List(SortedSet<string> names) => names.Count == 0 ? "(none)" : string.Join(", ", names.Select(n => "{" + n + "}"));
}
