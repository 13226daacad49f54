using Skyrise.Engine;

namespace Skyrise.Game.Items;

/// <summary>
/// Where the item templates are registered: the catalogue of items under "Prefab/" (each a world object
/// that can lie in the scene when dropped) and the stack templates, one per size, under "UI/InventoryIcon/".
/// The content registers them at start; the inventory only loads them.
/// </summary>
public static class InventoryPaths
{
    public const string CatalogueFolder = "Prefab";
    public const string IconFolder = "UI/InventoryIcon/";

    public static string Item(string item) => CatalogueFolder + "/" + item;

    public static string Icon(InventoryEnum size) => IconFolder + size;

    /// <summary>The catalogue entry of an item, or null when the game has no such item.</summary>
    public static InventoryComponent? Entry(GameEngine engine, string item) =>
        engine.Templates.Load(Item(item))?.GetComponent<InventoryComponent>();
}
