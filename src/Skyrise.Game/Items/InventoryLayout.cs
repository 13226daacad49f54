using System.Numerics;

namespace Skyrise.Game.Items;

/// <summary>Where the cells of a grid sit, in design pixels from the grid's top-left corner.</summary>
public static class InventoryLayout
{
    public const float CellSize = 150f;
    public const float Gap = 14f;
    public const float Pitch = CellSize + Gap;

    public static Vector2 CellCentre(int column, int row) => new(column * Pitch + CellSize / 2, row * Pitch + CellSize / 2);

    /// <summary>The width or height of a span of cells with the gaps between them.</summary>
    public static float Span(int cells) => cells <= 0 ? 0 : cells * CellSize + (cells - 1) * Gap;

    public static Vector2 GridSize(int width, int height) => new(Span(width), Span(height));

    public static Vector2 StackSize(InventoryEnum size) =>
        new(Span(InventoryFootprint.Columns(size)), Span(InventoryFootprint.Rows(size)));
}
