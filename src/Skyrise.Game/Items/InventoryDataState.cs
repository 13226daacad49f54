namespace Skyrise.Game.Items;

/// <summary>The whole inventory as the profile keeps it under "Inventory".</summary>
public sealed class InventoryDataState
{
    /// <summary>One element per stack, in the order the stacks were added.</summary>
    public List<InventorySaveData> items { get; set; } = new();

    /// <summary>Per cell in row order, the item covering it or "".</summary>
    public string[] Field { get; set; } = [];

    /// <summary>The money balance in decimal.</summary>
    public string Money { get; set; } = "0";
}
