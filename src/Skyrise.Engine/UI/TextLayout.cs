/*
 * Joins the runs into one string, so a word or line may span several of them, and cuts it into
 * lines by index. Layout splits at newlines and, when a width is given, passes each paragraph to
 * WrapParagraph; both build lines through MakeLine, which cuts a range back into per-run segments.
 * The runOf table, indexed like the joined text, tells it where to cut.
 */
using Skyrise.Engine.Rendering;

namespace Skyrise.Engine.UI;

/// <summary>Breaks runs into lines at newlines and, when a width is given, between words.</summary>
public static class TextLayout
{
    public static float LineHeight(ITextMeasurer measurer, float fontSize) => measurer.Measure("A", fontSize).Y;

    public static List<TextLine> Layout(IReadOnlyList<TextRun> runs, ITextMeasurer measurer, float fontSize, float? wrapWidth)
    {
        var lines = new List<TextLine>();
        if (runs.Count == 0) return lines;
        var text = runs.Count == 1 ? runs[0].Text : string.Concat(runs.Select(r => r.Text));
        // Which run each character of the text comes from.
        var runOf = new int[text.Length];
        // The filled run's length is added to at before r moves on; the other order would read the
        // next run's length.
        for (int r = 0, at = 0; r < runs.Count; at += runs[r].Text.Length, r++)
            Array.Fill(runOf, r, at, runs[r].Text.Length);
        var start = 0;
        while (true)
        {
            var end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            if (wrapWidth is { } width) WrapParagraph(text, runOf, start, end, width, measurer, fontSize, lines);
            else lines.Add(MakeLine(text, runOf, start, end, measurer, fontSize));
            // Tested after the line is added, so "a\n" gives two lines, the last one empty.
            if (end >= text.Length) break;
            start = end + 1;
        }
        return lines;
    }

    private static void WrapParagraph(string text, int[] runOf, int start, int end, float width,
        ITextMeasurer measurer, float fontSize, List<TextLine> lines)
    {
        var lineStart = start;
        var word = start;
        while (word < end)
        {
            var wordEnd = text.IndexOf(' ', word, end - word);
            if (wordEnd < 0) wordEnd = end;
            // A word that does not fit starts a new line; a line never starts empty, so a word wider than the label overflows.
            if (word > lineStart && MakeLine(text, runOf, lineStart, wordEnd, measurer, fontSize).Width > width)
            {
                // With one unit per character and a width of 5, "aa bb cc" measures 8 at its third
                // word, so "aa bb" is added without its trailing space and the next line starts at
                // index 6.
                lines.Add(MakeLine(text, runOf, lineStart, TrimEnd(text, lineStart, word), measurer, fontSize));
                lineStart = word;
            }
            word = wordEnd;
            while (word < end && text[word] == ' ') word++;
        }
        // An empty paragraph skips the loop and still adds a line here, which keeps blank lines.
        lines.Add(MakeLine(text, runOf, lineStart, TrimEnd(text, lineStart, end), measurer, fontSize));
    }

    private static int TrimEnd(string text, int start, int end)
    {
        while (end > start && text[end - 1] == ' ') end--;
        return end;
    }

    private static TextLine MakeLine(string text, int[] runOf, int start, int end, ITextMeasurer measurer, float fontSize)
    {
        var segments = new List<TextSegment>();
        var x = 0f;
        var i = start;
        while (i < end)
        {
            var j = i;
            while (j < end && runOf[j] == runOf[i]) j++;
            var piece = text[i..j];
            var w = measurer.Measure(piece, fontSize).X;
            segments.Add(new TextSegment(piece, runOf[i], x, w));
            x += w;
            i = j;
        }
        return new TextLine(segments, x);
    }
}
