using System.Text.Json;

namespace Skyrise.Game.Catalogue;

/// <summary>
/// Reads one rules file into its record type. Every way a file can be wrong (missing, not JSON, a value
/// of the wrong type, a missing or unknown key, a null) comes back as a fault naming the file, the line
/// and the key, never as an exception.
/// </summary>
public static class RuleFile
{
    /// <summary>The reading options: the content's own (comments, trailing commas, no unknown keys), keys in camel case, nulls only where a record allows them.</summary>
    public static readonly JsonSerializerOptions Options = new(JsonLines.SerializerOptions)
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    /// <summary>The file's records and its line index, or null with the fault added to <paramref name="faults"/>.</summary>
    public static (T Value, JsonLines Lines)? Read<T>(ContentFiles files, string path, List<ContentFault> faults) where T : class
    {
        var text = files.Read(path, out var error);
        if (text == null)
        {
            faults.Add(new ContentFault(path, 0, "$", error ?? "cannot be read"));
            return null;
        }
        var lines = JsonLines.Index(path, text, out var fault);
        if (lines == null)
        {
            faults.Add(fault!);
            return null;
        }
        try
        {
            var value = JsonSerializer.Deserialize<T>(text, Options);
            if (value != null) return (value, lines);
            faults.Add(new ContentFault(path, 1, "$", "is null"));
        }
        catch (JsonException e)
        {
            var key = e.Path ?? "$";
            // The value's own line: the reader's is where it stopped, the end of an object missing a key.
            var line = key != "$" ? lines.LineOf(key) : e.LineNumber is { } l ? (int)l + 1 : 0;
            faults.Add(new ContentFault(path, line, key, Plain(e.Message)));
        }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException or ArgumentException)
        {
            faults.Add(new ContentFault(path, 0, "$", Plain(e.Message)));
        }
        return null;
    }

    /// <summary>The reader's message without the path and line it repeats, and with the record type's namespace cut.</summary>
    static string Plain(string message)
    {
        message = JsonLines.FirstSentence(message);
        return message.Replace("Skyrise.Game.Catalogue.", "", StringComparison.Ordinal);
    }
}
