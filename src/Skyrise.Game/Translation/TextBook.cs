using System.Text.Json;
using Skyrise.Game.Catalogue;

namespace Skyrise.Game.Translation;

/// <summary>
/// The texts of one language, read from its file (<c>texts/CODE.jsonc</c>): groups of keys nested as JSON
/// objects, each leaf a text. The key of a text is its path of names joined by dots, e.g.
/// <c>shop.freeKey.title</c>.
/// </summary>
public sealed class TextBook
{
    /// <summary>The key under which each language file names its own language ("English" in English, Russian in Russian).</summary>
    public const string NameKey = "language.name";

    readonly Dictionary<string, string> entries;
    readonly JsonLines lines;

    TextBook(string code, string file, Dictionary<string, string> entries, JsonLines lines)
    {
        Code = code;
        File = file;
        this.entries = entries;
        this.lines = lines;
    }

    /// <summary>The language code, the file's name without its extension ("en").</summary>
    public string Code { get; }

    /// <summary>The file's path in the content ("texts/en.jsonc").</summary>
    public string File { get; }

    /// <summary>The language's own name for itself; its code when the file gives none.</summary>
    public string Name => entries.GetValueOrDefault(NameKey, Code);

    public IReadOnlyDictionary<string, string> Entries => entries;

    public string? Find(string key) => entries.GetValueOrDefault(key);

    /// <summary>The line the text of <paramref name="key"/> starts on (0 when unknown).</summary>
    public int LineOf(string key) => lines.LineOf("$." + key);

    /// <summary>Reads one language file; the faults found (file, line, key) go to <paramref name="faults"/>. Null when the file is not JSON at all.</summary>
    public static TextBook? Read(string code, string file, string text, List<ContentFault> faults)
    {
        var lines = JsonLines.Index(file, text, out var fault);
        if (lines == null)
        {
            faults.Add(fault!);
            return null;
        }
        using var document = JsonDocument.Parse(text, new JsonDocumentOptions
        {
            CommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
        });
        var entries = new Dictionary<string, string>(StringComparer.Ordinal);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            faults.Add(new ContentFault(file, lines.LineOf("$"), "$", "a language file is one object of texts and groups of texts"));
        else
            Collect(document.RootElement, "", file, lines, entries, faults);
        return new TextBook(code, file, entries, lines);
    }

    static void Collect(JsonElement group, string prefix, string file, JsonLines lines, Dictionary<string, string> entries, List<ContentFault> faults)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in group.EnumerateObject())
        {
            var key = prefix + property.Name;
            if (!IsPlainName(property.Name))
            {
                faults.Add(new ContentFault(file, lines.LineOf("$." + prefix.TrimEnd('.')), key,
                    "a name in a key is letters, digits and '_' only (groups nest as objects)"));
                continue;
            }
            if (!seen.Add(property.Name))
            {
                faults.Add(new ContentFault(file, lines.LineOf("$." + key), key, "given twice"));
                continue;
            }
            switch (property.Value.ValueKind)
            {
                case JsonValueKind.String:
                    entries[key] = property.Value.GetString()!;
                    break;
                case JsonValueKind.Object:
                    Collect(property.Value, key + ".", file, lines, entries, faults);
                    break;
                default:
                    faults.Add(new ContentFault(file, lines.LineOf("$." + key), key,
                        $"a text is a string or a group of texts, not {property.Value.ValueKind.ToString().ToLowerInvariant()}"));
                    break;
            }
        }
    }

    static bool IsPlainName(string name) =>
        name.Length > 0 && name.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');
}
