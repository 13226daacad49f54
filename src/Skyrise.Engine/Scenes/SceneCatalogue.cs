namespace Skyrise.Engine.Scenes;

/// <summary>A scene builder creates a scene's objects, adds their components and sets their values and references, in code.</summary>
public delegate void SceneBuilder(SceneBuildContext context);

/// <summary>The registered scenes, by build index and by name.</summary>
public sealed class SceneCatalogue
{
    private readonly Dictionary<int, Entry> byIndex = new();
    private readonly Dictionary<string, Entry> byName = new(StringComparer.Ordinal);

    public sealed record Entry(string Name, int BuildIndex, SceneBuilder Builder);

    /// <summary>Registers a scene. Scenes reachable only by name use a negative build index.</summary>
    public void Register(string name, int buildIndex, SceneBuilder builder)
    {
        if (byName.ContainsKey(name)) throw new ArgumentException($"Scene \"{name}\" is registered twice.");
        var entry = new Entry(name, buildIndex, builder);
        if (buildIndex >= 0)
        {
            if (byIndex.ContainsKey(buildIndex)) throw new ArgumentException($"Build index {buildIndex} is registered twice.");
            byIndex[buildIndex] = entry;
        }
        byName[name] = entry;
    }

    public Entry Get(int buildIndex) =>
        byIndex.TryGetValue(buildIndex, out var e) ? e : throw new ArgumentException($"No scene has build index {buildIndex}.");

    public Entry Get(string name) =>
        byName.TryGetValue(name, out var e) ? e : throw new ArgumentException($"No scene is named \"{name}\".");

    public bool Contains(string name) => byName.ContainsKey(name);
    public IEnumerable<Entry> All => byName.Values.OrderBy(e => e.BuildIndex < 0 ? int.MaxValue : e.BuildIndex).ThenBy(e => e.Name);
}
