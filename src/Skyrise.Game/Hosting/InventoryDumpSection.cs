using System.Text.Json.Nodes;
using Skyrise.Engine;
using Skyrise.Engine.Automation;
using Skyrise.Game.Items;

namespace Skyrise.Game.Hosting;

/// <summary>The dump's "inventory": every stack in list order with its count and the cells it covers, and whether the panel is shown.</summary>
public sealed class InventoryDumpSection : IStateDumpContributor
{
    public string Section => "inventory";

    public JsonNode Build(GameEngine engine)
    {
        var stacks = new JsonArray();
        var inventory = Inventory._internal;
        foreach (var stack in Inventory.pIcon)
        {
            var cells = new JsonArray();
            if (inventory != null)
                for (var k = 0; k < inventory.cells.Length; k++)
                    if (inventory.cells[k].item == stack.item) cells.Add(k);
            stacks.Add(new JsonObject { ["item"] = stack.item, ["count"] = stack.counter, ["size"] = stack.size.ToString(), ["cells"] = cells });
        }
        return new JsonObject
        {
            ["present"] = inventory != null,
            ["shown"] = Inventory._Active,
            ["stacks"] = stacks,
        };
    }
}
