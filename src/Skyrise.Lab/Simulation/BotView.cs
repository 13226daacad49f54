using System.Globalization;
using System.Text.Json.Nodes;
using Skyrise.Game.Hosting;

namespace Skyrise.Simulation;

/// <summary>
/// What the bot sees at one look: the scene, the visible buttons, the balances, the floors, the fighters
/// and the inventory, as a player would see them on screen, in the state dump's own terms. Read from a
/// running game it builds only the dump sections a step asks for, when it first asks, and no labels:
/// the full dump cost more than the game's own frames.
/// </summary>
public sealed class BotView
{
    private Dictionary<string, bool>? buttons;
    private readonly Func<IEnumerable<(string Path, bool Interactable)>> listButtons;
    private readonly Func<string, JsonNode?> build;
    private readonly Dictionary<string, JsonNode?> sections = new(StringComparer.Ordinal);
    private readonly Func<bool>? stillCurrent;
    private List<FloorView>? floors;
    private List<FighterView>? fighters;
    private Dictionary<string, int>? items;

    /// <summary>A view of a dump already taken (tests, a saved dump).</summary>
    public BotView(JsonObject dump)
    {
        Scene = dump["scene"]?["name"]?.GetValue<string>() ?? "";
        BuildIndex = (int)Number(dump["scene"]?["buildIndex"]);
        Frame = (long)Number(dump["frame"]);
        listButtons = () => dump["buttons"] is JsonArray list
            ? list.Where(b => b?["path"] is JsonValue).Select(b => (b!["path"]!.GetValue<string>(), b["interactable"]?.GetValue<bool>() ?? false))
            : [];
        build = name => dump[name];
    }

    private BotView(GameHost host)
    {
        var scene = host.Engine.Scenes.Active;
        Scene = scene?.Name ?? "";
        BuildIndex = scene?.BuildIndex ?? -1;
        Frame = host.Engine.Time.FrameCount;
        listButtons = host.Inspector.VisibleButtonStates;
        build = name => host.Dump.BuildSection(host.Engine, name);
        var frame = Frame;
        stillCurrent = () => host.Engine.Time.FrameCount == frame;
    }

    /// <summary>True while the game has not moved on since this look (always for a dump already taken).</summary>
    public bool IsCurrent => stillCurrent?.Invoke() ?? true;

    /// <summary>A look at the running game now; its sections must be read before the game moves on.</summary>
    public static BotView Of(GameHost host) => new(host);

    public string Scene { get; }
    public int BuildIndex { get; }

    /// <summary>The game's frame count at this look: actions that may be done once a look name it.</summary>
    public long Frame { get; }

    /// <summary>The street the player is on, 1 to 5; 0 outside the streets (start, battle, the map).</summary>
    public int Street => BuildIndex is >= 2 and <= 6 ? BuildIndex - 1 : 0;

    public double Coins => Read("balances", "coins");
    public int Runes => (int)Read("balances", "runes");
    public int Gems => (int)Read("balances", "gems");
    public double IncomePerSecond => Read("floors", "incomeInSec");

    public List<FloorView> Floors => floors ??= List("floors", "floors", o => new FloorView(o));
    public List<FighterView> Fighters => fighters ??= List("fighters", "owned", o => new FighterView(o));

    public Dictionary<string, int> Items
    {
        get
        {
            if (items != null) return items;
            items = new Dictionary<string, int>(StringComparer.Ordinal);
            if (Node("inventory", "stacks") is JsonArray stacks)
                foreach (var s in stacks)
                    if (s?["item"]?.GetValue<string>() is { } item) items[item] = items.GetValueOrDefault(item) + (int)Number(s["count"]);
            return items;
        }
    }

    public int FloorsCaptured => Floors.Count(f => f.Captured);

    /// <summary>True when a button with this path is on screen (pressable or not).</summary>
    public bool Shows(string path) => Buttons.ContainsKey(path);

    /// <summary>True when a button with this path is on screen and can be pressed.</summary>
    public bool CanPress(string path) => Buttons.TryGetValue(path, out var on) && on;

    /// <summary>The visible buttons whose path starts with <paramref name="prefix"/>, in screen order.</summary>
    public IEnumerable<string> ButtonsUnder(string prefix) => Buttons.Keys.Where(p => p.StartsWith(prefix, StringComparison.Ordinal));

    /// <summary>The first visible button under <paramref name="prefix"/> whose path ends with "/" + <paramref name="name"/>; pressable ones only unless told.</summary>
    public string? Find(string prefix, string name, bool pressable = true) =>
        ButtonsUnder(prefix).FirstOrDefault(p => p.EndsWith("/" + name, StringComparison.Ordinal) && (!pressable || CanPress(p)));

    /// <summary>A flag from a dump section, by path of property names; false when absent.</summary>
    public bool Flag(params string[] path) => Read(path) > 0;

    /// <summary>A node of a dump section (the path's first name), by path of property names, or null.</summary>
    public JsonNode? Node(params string[] path)
    {
        var node = Section(path[0]);
        for (var i = 1; i < path.Length; i++) node = node?[path[i]];
        return node;
    }

    /// <summary>A number from a dump section, by path of property names; 0 when absent.</summary>
    public double Read(params string[] path) => Number(Node(path));

    /// <summary>The visible buttons by path, read at the first question about them (the look after an action asks none).</summary>
    private Dictionary<string, bool> Buttons
    {
        get
        {
            if (buttons != null) return buttons;
            StillCurrent("the buttons");
            buttons = new Dictionary<string, bool>(StringComparer.Ordinal);
            foreach (var (path, interactable) in listButtons()) buttons[path] = interactable;
            return buttons;
        }
    }

    private void StillCurrent(string what)
    {
        // A part read after the game moved on would mix two moments into one look.
        if (stillCurrent != null && !stillCurrent())
            throw new InvalidOperationException($"The bot read {what} of a look after the game had moved on.");
    }

    private JsonNode? Section(string name)
    {
        if (sections.TryGetValue(name, out var node)) return node;
        StillCurrent($"the dump section \"{name}\"");
        node = build(name);
        sections[name] = node;
        return node;
    }

    private List<T> List<T>(string section, string name, Func<JsonObject, T> read)
    {
        var list = new List<T>();
        if (Node(section, name) is JsonArray array)
            foreach (var e in array)
                if (e is JsonObject o) list.Add(read(o));
        return list;
    }

    internal static double Number(JsonNode? node)
    {
        if (node is not JsonValue value) return 0;
        if (value.TryGetValue<bool>(out var flag)) return flag ? 1 : 0;
        // A number is read as the dump writes it: a single precision one by its shortest text, as the game
        // shows it, not widened bit for bit. The common kinds skip writing the JSON text to read it back.
        if (value.TryGetValue<int>(out var whole)) return whole;
        if (value.TryGetValue<long>(out var big)) return big;
        if (value.TryGetValue<double>(out var wide)) return wide;
        if (value.TryGetValue<float>(out var single)) return double.Parse(single.ToString(CultureInfo.InvariantCulture), NumberStyles.Float, CultureInfo.InvariantCulture);
        return double.TryParse(value.ToJsonString().Trim('"'), NumberStyles.Float, CultureInfo.InvariantCulture, out var d) ? d : 0;
    }
}

/// <summary>One floor of the street as the dump shows it.</summary>
public sealed class FloorView(JsonObject o)
{
    public int Id { get; } = (int)BotView.Number(o["id"]);
    public bool Captured { get; } = BotView.Number(o["captured"]) > 0;
    public bool Shown { get; } = BotView.Number(o["shown"]) > 0;
    public int Level { get; } = (int)BotView.Number(o["level"]);
    public double Pile { get; } = BotView.Number(o["pile"]);
    public double Price { get; } = BotView.Number(o["price"]);
    public double UpgradePrice { get; } = BotView.Number(o["upgradePrice"]);
    public double IncomePerSecond { get; } = BotView.Number(o["incomePerSecond"]);
    public int Fighter { get; } = (int)BotView.Number(o["fighter"]);
    public string Type { get; } = o["type"]?.GetValue<string>() ?? "";
    public bool Auto { get; } = BotView.Number(o["auto"]) > 0;
    public bool HasFighter => Fighter is >= 0 and < 16;
}

/// <summary>One owned fighter as the dump shows it.</summary>
public sealed class FighterView(JsonObject o)
{
    public int Id { get; } = (int)BotView.Number(o["id"]);
    public string Type { get; } = o["type"]?.GetValue<string>() ?? "";
    public double Multiplier { get; } = BotView.Number(o["multiplier"]);
    public int Level { get; } = (int)BotView.Number(o["level"]);
    public int MaxLevel { get; } = (int)BotView.Number(o["maxLevel"]);
    public int Stars { get; } = (int)BotView.Number(o["stars"]);
    public int UpgradeCost { get; } = (int)BotView.Number(o["upgradeCost"]);
    public bool Placed { get; } = o["floor"] is not null;
    public string Name { get; } = o["name"]?.GetValue<string>() ?? "";
}
