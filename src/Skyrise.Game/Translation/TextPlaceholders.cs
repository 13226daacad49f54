namespace Skyrise.Game.Translation;

/// <summary>
/// The named gaps of a text, written <c>{name}</c> (a letter, then letters and digits), that the game fills
/// with values it formats itself. Any other brace is an ordinary character of the text.
/// </summary>
public static class TextPlaceholders
{
    /// <summary>The names of the gaps in <paramref name="text"/>, each once, sorted.</summary>
    public static SortedSet<string> Names(string text)
    {
        var names = new SortedSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < text.Length; i++)
            if (NameAt(text, i) is { } name)
            {
                names.Add(name);
                i += name.Length + 1;
            }
        return names;
    }

    /// <summary><paramref name="text"/> with each gap replaced by its value; a gap without a value stays as written.</summary>
    public static string Fill(string text, ReadOnlySpan<(string Name, string Value)> values)
    {
        if (values.Length == 0 || text.IndexOf('{') < 0) return text;
        var result = new System.Text.StringBuilder(text.Length + 16);
        for (var i = 0; i < text.Length; i++)
        {
            if (NameAt(text, i) is { } name && ValueOf(values, name) is { } value)
            {
                result.Append(value);
                i += name.Length + 1;
                continue;
            }
            result.Append(text[i]);
        }
        return result.ToString();
    }

    static string? ValueOf(ReadOnlySpan<(string Name, string Value)> values, string name)
    {
        foreach (var (n, v) in values)
            if (n == name) return v;
        return null;
    }

    /// <summary>The name of the gap opening at <paramref name="start"/>, or null when none opens there.</summary>
    static string? NameAt(string text, int start)
    {
        if (text[start] != '{' || start + 1 >= text.Length || !char.IsAsciiLetter(text[start + 1])) return null;
        var end = start + 1;
        while (end < text.Length && char.IsAsciiLetterOrDigit(text[end])) end++;
        return end < text.Length && text[end] == '}' ? text[(start + 1)..end] : null;
    }
}
