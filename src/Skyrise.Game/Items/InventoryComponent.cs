using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;

namespace Skyrise.Game.Items;

/// <summary>
/// One kind of item: the catalogue entry on its template under the inventory's resource folder. A copy
/// of the template is the item lying in the scene after it was dropped.
/// </summary>
public sealed class InventoryComponent : Component
{
    public const int DefaultLimit = 99;

    /// <summary>The item's name, its identity everywhere.</summary>
    public string item = "myItem";

    public Sprite? icon;
    public InventoryEnum size = InventoryEnum.size1x1;

    /// <summary>The largest counter a stack reaches by adding to it.</summary>
    public int limit = DefaultLimit;
}
