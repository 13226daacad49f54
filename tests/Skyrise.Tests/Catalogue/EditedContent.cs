using Skyrise.Game.Catalogue;
using Skyrise.Tests.Reliability;

namespace Skyrise.Tests.Catalogue;

/// <summary>An exported copy of the built-in content in a temporary folder, edited as a designer would: by replacing text in a file.</summary>
internal sealed class EditedContent : IDisposable
{
    private readonly TempDirectory dir = new();

    public EditedContent()
    {
        Assert.True(ContentFiles.BuiltIn.ExportTo(Folder, out var error), error);
    }

    public string Folder => Path.Combine(dir.Path, "content");

    public string PathOf(string file) => Path.Combine(Folder, file);

    /// <summary>Replaces the one occurrence of <paramref name="from"/> in <paramref name="file"/>; fails when it is not there exactly once.</summary>
    public EditedContent Replace(string file, string from, string to)
    {
        var text = File.ReadAllText(PathOf(file));
        var at = text.IndexOf(from, StringComparison.Ordinal);
        Assert.True(at >= 0 && text.IndexOf(from, at + 1, StringComparison.Ordinal) < 0, $"\"{from}\" is not in {file} exactly once");
        File.WriteAllText(PathOf(file), text[..at] + to + text[(at + from.Length)..]);
        return this;
    }

    /// <summary>The 1-based line of the first occurrence of <paramref name="text"/> in <paramref name="file"/>.</summary>
    public int LineOf(string file, string text)
    {
        var lines = File.ReadAllLines(PathOf(file));
        return Array.FindIndex(lines, l => l.Contains(text, StringComparison.Ordinal)) + 1;
    }

    public ContentFiles Files() => ContentFiles.FromDirectory(Folder, out var error) ?? throw new InvalidOperationException(error);

    public void Dispose() => dir.Dispose();
}
