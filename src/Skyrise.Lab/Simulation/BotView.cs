using System.Globalization;
using System.Text.Json.Nodes;

namespace Skyrise.Simulation;

/// <summary>
/// What the bot reads from one state dump: the scene, the visible buttons, the balances, the floors,
/// the fighters and the inventory, as a player would see them on screen.
/// </summary>
public sealed class BotView
{
    private readonly Dictionary<string, bool> buttons = new(StringComparer.Ordinal);

    public BotView(JsonObject dump)
    {
        Dump = dump;
        Scene = dump["scene"]?["name"]?.GetValue<string>() ?? "";
        BuildIndex = (int)Number(dump["scene"]?["buildIndex"]);
        if (dump["buttons"] is JsonArray list)
            foreach (var b in list)
                if (b?["path"]?.GetValue<string>() is { } path) buttons[path] = b["interactable"]?.GetValue<bool>() ?? false;
        Coins = Number(dump["balances"]?["coins"]);
        Runes = (int)Number(dump["balances"]?["runes"]);
        Gems = (int)Number(dump["balances"]?["gems"]);
        IncomePerSecond = Number(dump["floors"]?["incomeInSec"]);
        if (dump["floors"]?["floors"] is JsonArray floors)
            foreach (var f in floors)
                if (f is JsonObject o) Floors.Add(new FloorView(o));
        if (dump["fighters"]?["owned"] is JsonArray owned)
            foreach (var f in owned)
                if (f is JsonObject o) Fighters.Add(new FighterView(o));
        if (dump["inventory"]?["stacks"] is JsonArray stacks)
            foreach (var s in stacks)
                if (s?["item"]?.GetValue<string>() is { } item) Items[item] = Items.GetValueOrDefault(item) + (int)Number(s["count"]);
    }

    public JsonObject Dump { get; }
    public string Scene { get; }
    public int BuildIndex { get; }

    /// <summary>The street the player is on, 1 to 5; 0 outside the streets (start, battle, the map).</summary>
    public int Street => BuildIndex is >= 2 and <= 6 ? BuildIndex - 1 : 0;

    public double Coins { get; }
    public int Runes { get; }
    public int Gems { get; }
    public double IncomePerSecond { get; }
    public List<FloorView> Floors { get; } = new();
    public List<FighterView> Fighters { get; } = new();
    public Dictionary<string, int> Items { get; } = new(StringComparer.Ordinal);

    public int FloorsCaptured => Floors.Count(f => f.Captured);

    /// <summary>True when a button with this path is on screen (pressable or not).</summary>
    public bool Shows(string path) => buttons.ContainsKey(path);

    /// <summary>True when a button with this path is on screen and can be pressed.</summary>
    public bool CanPress(string path) => buttons.TryGetValue(path, out var on) && on;

    /// <summary>The visible buttons whose path starts with <paramref name="prefix"/>, in screen order.</summary>
    public IEnumerable<string> ButtonsUnder(string prefix) => buttons.Keys.Where(p => p.StartsWith(prefix, StringComparison.Ordinal));

    /// <summary>The first visible button under <paramref name="prefix"/> whose path ends with "/" + <paramref name="name"/>; pressable ones only unless told.</summary>
    public string? Find(string prefix, string name, bool pressable = true) =>
        ButtonsUnder(prefix).FirstOrDefault(p => p.EndsWith("/" + name, StringComparison.Ordinal) && (!pressable || CanPress(p)));

    /// <summary>A flag from a dump section, by path of property names; false when absent.</summary>
    public bool Flag(params string[] path) => Read(path) > 0;

    /// <summary>A node of the dump by path of property names, or null.</summary>
    public JsonNode? Node(params string[] path)
    {
        JsonNode? node = Dump;
        foreach (var name in path) node = node?[name];
        return node;
    }

    /// <summary>A number from a dump section, by path of property names; 0 when absent.</summary>
    public double Read(params string[] path)
    {
        JsonNode? node = Dump;
        foreach (var name in path) node = node?[name];
        return Number(node);
    }

    internal static double Number(JsonNode? node)
    {
        if (node is not JsonValue value) return 0;
        if (value.TryGetValue<bool>(out var flag)) return flag ? 1 : 0;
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
