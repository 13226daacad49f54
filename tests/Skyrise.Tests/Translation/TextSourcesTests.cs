/*
 * Scans the .cs files under src as plain text, so comments and string literals count alike. Both
 * tests draw on SourceFiles, which finds the folder through Repository: one looks for Cyrillic
 * characters line by line, the other pulls dotted keys out with KeyUse and looks them up in the
 * reference language. Offenders are gathered before the assert, so a single failing run lists them
 * together.
 */
using System.Text.RegularExpressions;
using Skyrise.Game.Translation;

namespace Skyrise.Tests.Translation;

/// <summary>The code holds no text of any language, and every key it asks for is in the language files.</summary>
public partial class TextSourcesTests
{
    private static string Repository()
    {
        // Climbs from the folder of the test binaries; Parent is null at the root, which ends the
        // loop and leads to the throw.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Skyrise.slnx"))) return d.FullName;
        throw new InvalidOperationException("the repository is not above " + AppContext.BaseDirectory);
    }

    private static IEnumerable<(string File, string Text)> SourceFiles()
    {
        var src = Path.Combine(Repository(), "src");
        // The separators on both sides make only whole folder names match, so build output is
        // skipped but a folder like "robin" is kept.
        return Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar)
                        && !f.Contains(Path.DirectorySeparatorChar + "bin" + Path.DirectorySeparatorChar))
            .Select(f => (Path.GetRelativePath(src, f), File.ReadAllText(f)));
    }

    [Fact]
    public void No_source_file_holds_a_Russian_text()
    {
        var found = SourceFiles()
            .SelectMany(f => f.Text.Split('\n').Select((line, i) => (f.File, Line: i + 1, line)))
            .Where(l => Cyrillic().IsMatch(l.line))
            .Select(l => $"{l.File}:{l.Line}: {l.line.Trim()}")
            .ToList();
        Assert.True(found.Count == 0, "texts belong in content/texts:\n" + string.Join("\n", found));
    }

    [Fact]
    public void Every_key_the_code_names_is_a_text_of_the_reference_language()
    {
        var reference = TextLibrary.BuiltIn.Reference!;
        var uses = SourceFiles()
            .SelectMany(f => KeyUse().Matches(f.Text).Select(m => (f.File, Key: m.Groups[1].Value)))
            .ToList();
        // Keeps the test from passing on nothing: if calls change shape and KeyUse stops matching,
        // the missing list would be empty too. Repeated uses count.
        Assert.True(uses.Count > 200, $"only {uses.Count} uses of keys found: the pattern has lost them");
        var missing = uses
            .Where(u => reference.Find(u.Key) == null)
            .Select(u => $"{u.File}: {u.Key}")
            .Distinct()
            .ToList();
        Assert.True(missing.Count == 0, "keys without a text:\n" + string.Join("\n", missing));
    }

    [GeneratedRegex(@"\p{IsCyrillic}")]
    private static partial Regex Cyrillic();

    // Texts.Get("a.b"), TextLangScript.Attach(label, "a.b") and the key constants the panels keep.
    [GeneratedRegex(@"(?:Texts\.Get\(|TextLangScript\.Attach\([^;]*?, |TextKey = |TextKey\b[^=]*= )""([a-zA-Z0-9_]+(?:\.[a-zA-Z0-9_]+)+)""")]
    private static partial Regex KeyUse();
}
