using System.Text.RegularExpressions;
using Skyrise.Game.Catalogue;

namespace Skyrise.Game.Translation;

/// <summary>
/// Every language a content has: one file per language in <c>texts/</c>, named by its code
/// (<c>texts/en.jsonc</c>, <c>texts/ru.jsonc</c>). English is the reference: every other language gives
/// the same keys with the same placeholders, and a key it lacks falls back to English.
/// </summary>
public sealed partial class TextLibrary
{
    public const string Folder = "texts";
    public const string Extension = ".jsonc";
    public const string ReferenceCode = "en";

    readonly TextBook[] books;

    TextLibrary(TextBook[] books) => this.books = books;

    /// <summary>The languages, the reference first, then by code.</summary>
    public IReadOnlyList<TextBook> Books => books;

    public IReadOnlyList<string> Codes => books.Select(b => b.Code).ToArray();

    public TextBook? Find(string code)
    {
        // Asked for nearly every text a frame shows: a plain loop over the few books, with nothing to allocate.
        foreach (var book in books)
            if (book.Code == code) return book;
        return null;
    }

    public TextBook? Reference => Find(ReferenceCode);

    static readonly Lazy<TextLibrary> builtIn = new(() => Load(ContentFiles.BuiltIn, out _));

    /// <summary>The languages of the content embedded in the game.</summary>
    public static TextLibrary BuiltIn => builtIn.Value;

    // A content given once is read once, however many games boot from it (the simulator's sessions).
    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<ContentFiles, TextLibrary> loaded = new();

    /// <summary>The languages of <paramref name="files"/> (null: the built-in ones), read once per content.</summary>
    public static TextLibrary For(ContentFiles? files)
    {
        if (files == null || files.IsBuiltIn) return BuiltIn;
        lock (loaded)
        {
            if (!loaded.TryGetValue(files, out var library))
            {
                library = Load(files, out _);
                loaded.Add(files, library);
            }
            return library;
        }
    }

    /// <summary>The languages of <paramref name="files"/>; every fault found, with its file, line and key, goes to <paramref name="faults"/>.</summary>
    public static TextLibrary Load(ContentFiles files, out IReadOnlyList<ContentFault> faults)
    {
        var found = new List<ContentFault>();
        var read = new List<TextBook>();
        foreach (var file in files.In(Folder))
        {
            var name = file[(Folder.Length + 1)..];
            if (!name.EndsWith(Extension, StringComparison.Ordinal) || !CodePattern().IsMatch(name[..^Extension.Length]))
            {
                found.Add(new ContentFault(file, 0, "$", $"not a language file: a language is {Folder}/CODE{Extension}, CODE like \"en\" or \"pt-BR\""));
                continue;
            }
            var text = files.Read(file, out var error);
            if (text == null)
            {
                found.Add(new ContentFault(file, 0, "$", error!));
                continue;
            }
            if (TextBook.Read(name[..^Extension.Length], file, text, found) is { } book) read.Add(book);
        }
        var library = new TextLibrary(read
            .OrderBy(b => b.Code == ReferenceCode ? 0 : 1)
            .ThenBy(b => b.Code, StringComparer.Ordinal)
            .ToArray());
        found.AddRange(TextChecks.Compare(library, $"{Folder}/{ReferenceCode}{Extension}"));
        faults = found;
        return library;
    }

    [GeneratedRegex("^[a-z]{2,3}(-[A-Za-z0-9]{2,8})?$")]
    private static partial Regex CodePattern();
}
