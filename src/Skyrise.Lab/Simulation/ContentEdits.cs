using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Skyrise.Game.Catalogue;

namespace Skyrise.Simulation;

/// <summary>
/// "--set KEY=VALUE": a what-if changes one value of the content for one run. The key is named as the
/// content's faults name it, a JSON path in a rules file ("$.chests[1].gems", the "$." may be left out),
/// with the file in front when more than one file has that path ("rules/chests.jsonc:$.chests[1].gems").
/// The value is JSON (40, 0.5, true, [1, 2], "text"); a bare word is taken as text. The changed copy is
/// written to a folder of its own and then held to every check of "content check", as --content is.
/// </summary>
public sealed class ContentEdits : IDisposable
{
    private ContentEdits(DirectoryInfo folder, string name)
    {
        Folder = folder;
        Name = name;
    }

    /// <summary>The changed copy's folder; removed when the run is over.</summary>
    public DirectoryInfo Folder { get; }

    /// <summary>What the run's summary calls this content: the content it started from and each change.</summary>
    public string Name { get; }

    private static readonly JsonDocumentOptions Reading = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
    private static readonly JsonSerializerOptions Writing = new() { WriteIndented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>Writes <paramref name="source"/> with the changes into a new folder; null with every problem written to <paramref name="error"/>.</summary>
    public static ContentEdits? Apply(ContentFiles source, string sourceName, IReadOnlyList<string> sets, TextWriter error)
    {
        var folder = DataDirectories.Create();
        var keep = false;
        try
        {
            var exported = Path.Combine(folder.FullName, "content");
            if (!source.ExportTo(exported, out var problem))
            {
                error.WriteLine("error: --set cannot copy the content: " + problem);
                return null;
            }
            var edited = new Dictionary<string, JsonNode>(StringComparer.Ordinal);
            var failed = false;
            foreach (var set in sets)
            {
                if (Edit(source, set, edited, out problem)) continue;
                error.WriteLine($"error: --set {set}: {problem}");
                failed = true;
            }
            if (failed) return null;
            foreach (var (file, root) in edited)
                File.WriteAllText(Path.Combine(exported, file), root.ToJsonString(Writing) + "\n");
            keep = true;
            return new ContentEdits(new DirectoryInfo(exported), $"{sourceName}, with {string.Join(", ", sets)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine("error: --set cannot write the changed content: " + e.Message);
            return null;
        }
        finally
        {
            if (!keep) DataDirectories.Delete(folder);
        }
    }

    public void Dispose() => DataDirectories.Delete(Folder.Parent ?? Folder);

    private static bool Edit(ContentFiles source, string set, Dictionary<string, JsonNode> edited, out string? problem)
    {
        problem = null;
        var equals = set.IndexOf('=');
        if (equals <= 0)
        {
            problem = "expected KEY=VALUE, like $.chests[1].gems=40";
            return false;
        }
        var (name, valueText) = (set[..equals].Trim(), set[(equals + 1)..].Trim());
        string? file = null;
        var colon = name.IndexOf(':');
        if (colon > 0)
        {
            (file, name) = (name[..colon], name[(colon + 1)..]);
            if (!source.Has(file))
            {
                problem = $"the content has no file {file}";
                return false;
            }
        }
        if (!name.StartsWith('$')) name = "$." + name;
        if (KeyPath(name) is not { } steps)
        {
            problem = $"\"{name}\" is not a key like $.chests[1].gems";
            return false;
        }
        var candidates = file != null ? [file] : source.Paths.Where(p => p.EndsWith(".jsonc", StringComparison.Ordinal) || p.EndsWith(".json", StringComparison.Ordinal)).ToArray();
        var found = new List<(string File, JsonNode Root, JsonNode Parent, object Step)>();
        foreach (var candidate in candidates)
        {
            var root = edited.GetValueOrDefault(candidate) ?? Read(source, candidate, out problem);
            if (root == null) return false;
            if (Locate(root, steps) is { } at) found.Add((candidate, root, at.Parent, at.Step));
        }
        if (found.Count == 0)
        {
            problem = $"no content file has the key {name}{(file == null ? "" : " in " + file)}";
            return false;
        }
        if (found.Count > 1)
        {
            problem = $"the key {name} is in {string.Join(" and ", found.Select(f => f.File))}; name the file, like {found[0].File}:{name}";
            return false;
        }
        JsonNode? value;
        try
        {
            value = JsonNode.Parse(valueText);
        }
        catch (JsonException)
        {
            value = JsonValue.Create(valueText);
        }
        var (target, rootNode, parent, step) = found[0];
        if (step is int index) parent.AsArray()[index] = value;
        else parent.AsObject()[(string)step] = value;
        edited[target] = rootNode;
        return true;
    }

    private static JsonNode? Read(ContentFiles source, string file, out string? problem)
    {
        var text = source.Read(file, out problem);
        if (text == null) return null;
        try
        {
            return JsonNode.Parse(text, documentOptions: Reading) ?? throw new JsonException("empty");
        }
        catch (JsonException e)
        {
            problem = $"{file} is not JSON ({e.Message}); run content check";
            return null;
        }
    }

    /// <summary>The container holding the path's last step, and that step; null when the path is not there.</summary>
    private static (JsonNode Parent, object Step)? Locate(JsonNode root, IReadOnlyList<object> steps)
    {
        var node = root;
        for (var i = 0; i < steps.Count; i++)
        {
            var last = i == steps.Count - 1;
            switch (steps[i])
            {
                case int index when node is JsonArray array && index < array.Count:
                    if (last) return (array, index);
                    node = array[index];
                    break;
                case string key when node is JsonObject obj && obj.ContainsKey(key):
                    if (last) return (obj, key);
                    node = obj[key];
                    break;
                default:
                    return null;
            }
            if (node == null) return null;
        }
        return null;
    }

    /// <summary>"$.a[1].b" or "$['a b'][0]" as its steps (names and indexes); null when it is not such a path.</summary>
    public static List<object>? KeyPath(string text)
    {
        if (!text.StartsWith('$')) return null;
        var steps = new List<object>();
        var i = 1;
        while (i < text.Length)
        {
            if (text[i] == '.')
            {
                var end = i + 1;
                while (end < text.Length && text[end] is not ('.' or '[')) end++;
                if (end == i + 1) return null;
                steps.Add(text[(i + 1)..end]);
                i = end;
            }
            else if (text[i] == '[' && i + 1 < text.Length && text[i + 1] == '\'')
            {
                var end = text.IndexOf("']", i + 2, StringComparison.Ordinal);
                if (end < 0) return null;
                steps.Add(text[(i + 2)..end]);
                i = end + 2;
            }
            else if (text[i] == '[')
            {
                var end = text.IndexOf(']', i);
                if (end < 0 || !int.TryParse(text[(i + 1)..end], NumberStyles.None, CultureInfo.InvariantCulture, out var index)) return null;
                steps.Add(index);
                i = end + 1;
            }
            else return null;
        }
        return steps.Count > 0 ? steps : null;
    }
}
