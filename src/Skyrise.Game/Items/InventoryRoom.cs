namespace Skyrise.Game.Items;

/// <summary>Finding room for a stack: the first top-left position, row by row, whose whole footprint is free.</summary>
public static class InventoryRoom
{
    /// <summary>The footprint's cells as (column, row), top-left to bottom-right; empty when it fits nowhere or the size is unknown.</summary>
    public static List<(int Column, int Row)> Find(Func<int, int, bool> isFree, int width, int height, InventoryEnum size)
    {
        var found = new List<(int, int)>();
        if (!InventoryFootprint.IsKnown(size)) return found;
        var w = InventoryFootprint.Columns(size);
        var h = InventoryFootprint.Rows(size);
        for (var r = 0; r <= height - h; r++)
            for (var c = 0; c <= width - w; c++)
            {
                if (!Fits(isFree, c, r, w, h)) continue;
                for (var y = r; y < r + h; y++)
                    for (var x = c; x < c + w; x++)
                        found.Add((x, y));
                return found;
            }
        return found;
    }

    private static bool Fits(Func<int, int, bool> isFree, int column, int row, int w, int h)
    {
        for (var y = row; y < row + h; y++)
            for (var x = column; x < column + w; x++)
                if (!isFree(x, y)) return false;
        return true;
    }
}
