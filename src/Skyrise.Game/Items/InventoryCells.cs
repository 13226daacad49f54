using Skyrise.Engine.Objects;
using Skyrise.Engine.UI;

namespace Skyrise.Game.Items;

/// <summary>One cell of a grid: free, or covered by the stack of the item it names.</summary>
public sealed class InventoryCells : Component
{
    /// <summary>The item whose stack covers the cell; empty when free.</summary>
    public string item = "";

    public bool isLocked;

    /// <summary>True for the inventory's own cells, false for the shop side's.</summary>
    public bool isInventory = true;

    /// <summary>The layer the cell is on; a dragged stack only lands on cells of the grid's layer.</summary>
    public int layer = 1;

    public UIRect? rectTransform;
    public Image? image;

    public void Free()
    {
        item = "";
        isLocked = false;
    }

    public void Cover(string name)
    {
        item = name;
        isLocked = true;
    }
}
