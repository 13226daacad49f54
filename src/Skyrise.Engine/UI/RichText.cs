using System.Text;
using Skyrise.Engine.Rendering;

namespace Skyrise.Engine.UI;

/// <summary>
/// Colour tags in label text: &lt;color=yellow&gt;, &lt;color=#ACFF60&gt; (also #RGB and #RRGGBBAA),
/// closed by &lt;/color&gt; and nestable. Any other tag, a colour that does not parse, or a close with
/// nothing open stays in the text as written; a tag left open runs to the end.
/// </summary>
public static class RichText
{
    private const string OpenPrefix = "<color=";
    private const string Close = "</color>";

    public static IReadOnlyList<TextRun> Parse(string? text)
    {
        var runs = new List<TextRun>();
        if (string.IsNullOrEmpty(text)) return runs;
        // Most texts carry no tag at all: one run of the text as it is.
        if (!text.Contains('<'))
        {
            runs.Add(new TextRun(text, null));
            return runs;
        }
        var stack = new List<Color>();
        var pending = new StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryReadTag(text, i, stack.Count > 0, out var color, out var length))
            {
                Flush(runs, pending, stack);
                if (color is { } open) stack.Add(open);
                else stack.RemoveAt(stack.Count - 1);
                i += length;
                continue;
            }
            // Plain text runs up to the next tag that may start.
            var next = text.IndexOf('<', i + 1);
            if (next < 0) next = text.Length;
            pending.Append(text, i, next - i);
            i = next;
        }
        Flush(runs, pending, stack);
        return runs;
    }

    /// <summary>The text without its colour tags.</summary>
    public static string Strip(string? text)
    {
        var runs = Parse(text);
        if (runs.Count == 1) return runs[0].Text;
        var sb = new StringBuilder();
        foreach (var run in runs) sb.Append(run.Text);
        return sb.ToString();
    }

    /// <summary>Reads a colour tag at <paramref name="at"/>: an opening tag yields its colour, a close yields null.</summary>
    private static bool TryReadTag(string text, int at, bool canClose, out Color? color, out int length)
    {
        color = null;
        length = 0;
        if (canClose && string.Compare(text, at, Close, 0, Close.Length, StringComparison.OrdinalIgnoreCase) == 0)
        {
            length = Close.Length;
            return true;
        }
        if (string.Compare(text, at, OpenPrefix, 0, OpenPrefix.Length, StringComparison.OrdinalIgnoreCase) != 0) return false;
        var end = text.IndexOf('>', at + OpenPrefix.Length);
        if (end < 0) return false;
        var value = text[(at + OpenPrefix.Length)..end].Trim().Trim('"', '\'');
        if (!Color.TryParseHex(value, out var parsed) && !Color.TryParseName(value, out parsed)) return false;
        color = parsed;
        length = end - at + 1;
        return true;
    }

    private static void Flush(List<TextRun> runs, StringBuilder pending, List<Color> stack)
    {
        if (pending.Length == 0) return;
        Color? color = stack.Count == 0 ? null : stack[^1];
        var text = pending.ToString();
        pending.Clear();
        // Neighbours of one colour (a tag that changes nothing) read as one run.
        if (runs.Count > 0 && runs[^1].Color == color) runs[^1] = new TextRun(runs[^1].Text + text, color);
        else runs.Add(new TextRun(text, color));
    }
}
