namespace Skyrise.Engine.Objects;

/// <summary>
/// Object templates by resource path ("Prefabs/Player3"). A template is a real object outside every
/// scene, built once on first use; game code may change its component values before copying it.
/// </summary>
public sealed class TemplateCatalogue
{
    private readonly GameEngine engine;
    private readonly Dictionary<string, Action<GameObject>> builders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, GameObject> built = new(StringComparer.Ordinal);

    internal TemplateCatalogue(GameEngine engine) => this.engine = engine;

    /// <summary>Registers how to build the template at <paramref name="path"/>; the builder fills the given root.</summary>
    public void Register(string path, Action<GameObject> builder)
    {
        if (!builders.TryAdd(path, builder)) throw new ArgumentException($"Template \"{path}\" is registered twice.");
    }

    public bool Contains(string path) => builders.ContainsKey(path);
    public IEnumerable<string> Paths => builders.Keys;

    /// <summary>The template at <paramref name="path"/>, or null when there is none (as a resource load returns nothing).</summary>
    public GameObject? Load(string path)
    {
        if (built.TryGetValue(path, out var obj)) return obj;
        if (!builders.TryGetValue(path, out var builder)) return null;
        var name = path.Contains('/') ? path[(path.LastIndexOf('/') + 1)..] : path;
        obj = new GameObject(engine, name) { IsTemplate = true };
        builder(obj);
        built[path] = obj;
        return obj;
    }

    /// <summary>
    /// Drops every template built so far, so each is built again on its next use: for what a builder
    /// reads when it runs (the display language). Copies and references already taken stay as they are.
    /// </summary>
    public void Forget() => built.Clear();

    public GameObject Require(string path) =>
        Load(path) ?? throw new MissingObjectException($"No template at \"{path}\".");

    /// <summary>Creates a child object of a template while building it.</summary>
    public static GameObject CreateChild(GameObject templateParent, string name) =>
        templateParent.Engine.CreateObject(name, templateParent);
}
