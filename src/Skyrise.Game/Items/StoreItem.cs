namespace Skyrise.Game.Items;

/// <summary>One line of a store's stock.</summary>
public sealed class StoreItem
{
    /// <summary>The item's name as the inventory knows it.</summary>
    public string name = "";

    /// <summary>The title shown for it.</summary>
    public string namepublic = "";

    /// <summary>Shown in the price line.</summary>
    public string description = "";

    /// <summary>The catalogue entry; the stock is keyed by its object's name.</summary>
    public InventoryComponent? prefab;

    public double buy;
    public double sell;

    /// <summary>The stock a store starts with.</summary>
    public int count;
}
