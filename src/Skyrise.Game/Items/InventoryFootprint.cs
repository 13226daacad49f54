namespace Skyrise.Game.Items;

/// <summary>How many columns and rows of cells each stack size covers.</summary>
public static class InventoryFootprint
{
    /// <summary>True for the eight sizes the grid knows; a record may name others.</summary>
    public static bool IsKnown(InventoryEnum size) => size is >= InventoryEnum.size1x1 and <= InventoryEnum.size2x3;

    public static int Columns(InventoryEnum size) => size switch
    {
        InventoryEnum.size1x1 or InventoryEnum.size1x3 or InventoryEnum.size1x2 => 1,
        InventoryEnum.size2x1 or InventoryEnum.size2x2 or InventoryEnum.size2x3 => 2,
        InventoryEnum.size3x1 or InventoryEnum.size3x2 => 3,
        _ => 0,
    };

    public static int Rows(InventoryEnum size) => size switch
    {
        InventoryEnum.size1x1 or InventoryEnum.size2x1 or InventoryEnum.size3x1 => 1,
        InventoryEnum.size2x2 or InventoryEnum.size1x2 or InventoryEnum.size3x2 => 2,
        InventoryEnum.size1x3 or InventoryEnum.size2x3 => 3,
        _ => 0,
    };
}
