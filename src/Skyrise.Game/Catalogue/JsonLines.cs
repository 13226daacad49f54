using System.Text;
using System.Text.Json;

namespace Skyrise.Game.Catalogue;

/// <summary>
/// The line each value of a JSON-with-comments text starts on, by its path ("$.fighters[3].hp"), in the
/// notation System.Text.Json uses in its exceptions, so a fault found after reading names its line.
/// </summary>
public sealed class JsonLines
{
    public static readonly JsonReaderOptions ReaderOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The options content readers deserialize with: comments and trailing commas allowed, nothing else loose.</summary>
    public static readonly JsonSerializerOptions SerializerOptions = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
    };

    readonly Dictionary<string, int> lines;

    JsonLines(Dictionary<string, int> lines) => this.lines = lines;

    /// <summary>The line of <paramref name="path"/>, or of its nearest parent that has one; 0 when none.</summary>
    public int LineOf(string path)
    {
        while (true)
        {
            if (lines.TryGetValue(path, out var line)) return line;
            var cut = Math.Max(path.LastIndexOf('.'), path.LastIndexOf('['));
            if (cut <= 0) return 0;
            path = path[..cut];
        }
    }

    /// <summary>Indexes <paramref name="text"/>; a text that is not JSON gives null and the fault with its line.</summary>
    public static JsonLines? Index(string file, string text, out ContentFault? fault)
    {
        fault = null;
        var bytes = Encoding.UTF8.GetBytes(text);
        var lineStarts = LineStarts(bytes);
        var map = new Dictionary<string, int>(StringComparer.Ordinal);
        var reader = new Utf8JsonReader(bytes, ReaderOptions);
        // One frame per open container: its path and, for arrays, the next index.
        var stack = new Stack<(string Path, bool IsArray, int Next)>();
        string? pendingName = null;
        try
        {
            while (reader.Read())
            {
                var line = LineAt(lineStarts, reader.TokenStartIndex);
                if (reader.TokenType == JsonTokenType.PropertyName)
                {
                    pendingName = reader.GetString();
                    continue;
                }
                if (reader.TokenType is JsonTokenType.EndObject or JsonTokenType.EndArray)
                {
                    stack.Pop();
                    continue;
                }
                var path = ValuePath(stack, pendingName);
                pendingName = null;
                map.TryAdd(path, line);
                if (reader.TokenType == JsonTokenType.StartObject) stack.Push((path, false, 0));
                else if (reader.TokenType == JsonTokenType.StartArray) stack.Push((path, true, 0));
            }
        }
        catch (JsonException e)
        {
            fault = new ContentFault(file, (int)(e.LineNumber ?? -1) + 1, "$", "not valid JSON: " + FirstSentence(e.Message));
            return null;
        }
        return new JsonLines(map);
    }

    static string ValuePath(Stack<(string Path, bool IsArray, int Next)> stack, string? name)
    {
        if (stack.Count == 0) return "$";
        var top = stack.Pop();
        string path;
        if (top.IsArray)
        {
            path = $"{top.Path}[{top.Next}]";
            top.Next++;
        }
        else path = IsPlainName(name!) ? $"{top.Path}.{name}" : $"{top.Path}['{name}']";
        stack.Push(top);
        return path;
    }

    static bool IsPlainName(string name) =>
        name.Length > 0 && name.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');

    static List<int> LineStarts(byte[] bytes)
    {
        var starts = new List<int> { 0 };
        for (var i = 0; i < bytes.Length; i++)
            if (bytes[i] == (byte)'\n') starts.Add(i + 1);
        return starts;
    }

    static int LineAt(List<int> starts, long offset)
    {
        var index = starts.BinarySearch((int)offset);
        return (index >= 0 ? index : ~index - 1) + 1;
    }

    /// <summary>A reader's message without the path and position it appends (the fault names them itself).</summary>
    internal static string FirstSentence(string message)
    {
        foreach (var tail in new[] { " Path:", " LineNumber:" })
        {
            var cut = message.IndexOf(tail, StringComparison.Ordinal);
            if (cut > 0) message = message[..cut];
        }
        return message;
    }
}
