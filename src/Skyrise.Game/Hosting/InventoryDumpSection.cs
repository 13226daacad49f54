using System.Text.Json.Nodes;
using Skyrise.Engine;
using Skyrise.Engine.Automation;
using Skyrise.Game.Items;

namespace Skyrise.Game.Hosting;

/// <summary>The dump's "inventory": every stack in list order with its count and the cells it covers, and whether the panel is shown.</summary>
public sealed class InventoryDumpSection : IStateDumpContributor
{
    public string Section => "inventory";

    /// <summary>The stacks in list order.</summary>
    public static List<InventoryStackFacts> Stacks()
    {
        var stacks = new List<InventoryStackFacts>(Inventory.pIcon.Count);
        foreach (var stack in Inventory.pIcon) stacks.Add(new InventoryStackFacts(stack.item, stack.counter, stack.size));
        return stacks;
    }

    public JsonNode Build(GameEngine engine)
    {
        var stacks = new JsonArray();
        var inventory = Inventory._internal;
        foreach (var stack in Stacks())
        {
            var cells = new JsonArray();
            if (inventory != null)
                for (var k = 0; k < inventory.cells.Length; k++)
                    if (inventory.cells[k].item == stack.Item) cells.Add(k);
            stacks.Add(new JsonObject { ["item"] = stack.Item, ["count"] = stack.Count, ["size"] = stack.Size.ToString(), ["cells"] = cells });
        }
        return new JsonObject
        {
            ["present"] = inventory != null,
            ["shown"] = Inventory._Active,
            ["stacks"] = stacks,
        };
    }
}
