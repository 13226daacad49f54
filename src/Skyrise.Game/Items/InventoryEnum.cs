namespace Skyrise.Game.Items;

/// <summary>The footprint of an item's stack in the grid; kept as its number in the record.</summary>
public enum InventoryEnum
{
    size1x1 = 0,
    size2x1 = 1,
    size2x2 = 2,
    size1x3 = 3,
    size1x2 = 4,
    size3x1 = 5,
    size3x2 = 6,
    size2x3 = 7,
}
