using System.Text.Json;
using System.Text.Json.Nodes;

namespace Skyrise.Engine.Automation;

/// <summary>
/// The state a check outside the process reads: the scene, the clock, the visible labels and buttons,
/// and every section the game adds.
/// </summary>
public sealed class StateDump
{
    private readonly List<IStateDumpContributor> contributors = new();

    public void Add(IStateDumpContributor contributor) => contributors.Add(contributor);

    public JsonObject Build(GameEngine engine, IAutomationInspector? inspector)
    {
        var scene = engine.Scenes.Active;
        var root = new JsonObject
        {
            ["scene"] = new JsonObject { ["name"] = scene?.Name, ["buildIndex"] = scene?.BuildIndex ?? -1 },
            ["frame"] = engine.Time.FrameCount,
            ["time"] = Math.Round(engine.Time.Time, 4),
            ["unscaledTime"] = Math.Round(engine.Time.UnscaledTime, 4),
            ["timeScale"] = engine.Time.TimeScale,
        };
        if (inspector != null)
        {
            var labels = new JsonArray();
            foreach (var (path, text) in inspector.VisibleLabels())
                labels.Add(new JsonObject { ["path"] = path, ["text"] = text });
            var buttons = new JsonArray();
            foreach (var (path, label, interactable) in inspector.VisibleButtons())
                buttons.Add(new JsonObject { ["path"] = path, ["label"] = label, ["interactable"] = interactable });
            root["labels"] = labels;
            root["buttons"] = buttons;
        }
        foreach (var c in contributors)
            root[c.Section] = c.Build(engine);
        return root;
    }

    /// <summary>
    /// One section as the full dump holds it, or null when no contributor adds it: a reader that needs a
    /// few sections (a bot looking every two game seconds) builds only those.
    /// </summary>
    public JsonNode? BuildSection(GameEngine engine, string section)
    {
        foreach (var c in contributors)
            if (c.Section == section) return c.Build(engine);
        return null;
    }

    /// <summary>The contributor of type <typeparamref name="T"/>, for a reader that takes its typed parts instead of its JSON.</summary>
    public T Contributor<T>() where T : class, IStateDumpContributor =>
        contributors.OfType<T>().FirstOrDefault() ?? throw new InvalidOperationException($"The state dump has no {typeof(T).Name}.");

    private static readonly JsonSerializerOptions Compact = Options(indented: false);
    private static readonly JsonSerializerOptions Indented = Options(indented: true);

    /// <summary>The dump as text; a value that is not a finite number (a damaged balance) is written as "NaN" or "Infinity".</summary>
    public static string ToText(JsonObject dump, bool indented) => dump.ToJsonString(indented ? Indented : Compact);

    private static JsonSerializerOptions Options(bool indented) => new()
    {
        WriteIndented = indented,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };
}
