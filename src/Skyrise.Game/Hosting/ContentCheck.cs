using Skyrise.Game.Catalogue;

namespace Skyrise.Game.Hosting;

/// <summary>
/// Everything <c>skyrise content check</c> and <c>--content DIR</c> hold a content to: the rules files
/// (types, ranges, references), the texts and the fighters' art. A content with any fault is refused whole.
/// </summary>
public static class ContentCheck
{
    /// <summary>Every fault of <paramref name="files"/>, in file order; empty when the game can play it.</summary>
    public static IReadOnlyList<ContentFault> Run(ContentFiles files)
    {
        var faults = new List<ContentFault>();
        var rules = Rules.Load(files, out var ruleFaults);
        faults.AddRange(ruleFaults);
        var languages = Translation.TextLibrary.Load(files, out var textFaults);
        faults.AddRange(textFaults);
        if (rules != null)
        {
            faults.AddRange(Translation.TextChecks.Names(rules, languages));
            faults.AddRange(Content.Art.FighterArt.Check(rules));
        }
        return faults.OrderBy(f => f.File, StringComparer.Ordinal).ThenBy(f => f.Line).ToArray();
    }

    /// <summary>
    /// The content a command line asks for: null (<paramref name="dir"/> not given) plays the built-in one.
    /// A folder that cannot be read or holds faults writes them to <paramref name="error"/> and gives false.
    /// </summary>
    public static bool TryOpen(string? dir, TextWriter error, out ContentFiles? files)
    {
        files = null;
        if (dir == null) return true;
        var opened = ContentFiles.FromDirectory(dir, out var problem);
        if (opened == null)
        {
            error.WriteLine("error: " + problem);
            return false;
        }
        var faults = Run(opened);
        if (faults.Count > 0)
        {
            error.WriteLine($"error: the content in {opened.Origin} is refused: {Faults(faults.Count)}.");
            Write(faults, error);
            return false;
        }
        files = opened;
        return true;
    }

    public static void Write(IReadOnlyList<ContentFault> faults, TextWriter writer)
    {
        foreach (var fault in faults) writer.WriteLine("  " + fault);
    }

    public static string Faults(int count) => count == 1 ? "1 fault" : $"{count} faults";
}
