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

    public static string ToText(JsonObject dump, bool indented) =>
        dump.ToJsonString(new JsonSerializerOptions { WriteIndented = indented, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
}
