using System.Numerics;
using Skyrise.Engine;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Physics;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Content.Art;
using Skyrise.Game.Fighters;
using Skyrise.Game.Items;
using Skyrise.Game.Catalogue;

namespace Skyrise.Game.Content.Templates;

/// <summary>
/// The item catalogue under "Prefab/" (the two keys and the sixteen fighter parts, each a world
/// object that can lie in the scene when dropped) and the stack templates, one per size, under
/// "UI/InventoryIcon/".
/// </summary>
public static class InventoryTemplates
{
    public const string CatalogueFolder = InventoryPaths.CatalogueFolder;
    public const string IconFolder = InventoryPaths.IconFolder;
    public const int KeyLimit = 999;
    public const int PartLimit = 99;

    /// <summary>World size of a dropped item.</summary>
    public static readonly Vector2 DroppedSize = new(1.3f, 1.3f);

    /// <summary>Registers the catalogue and the stack templates; a second call changes nothing.</summary>
    public static void Register(TemplateCatalogue templates)
    {
        if (templates.Contains(InventoryPaths.Item(ItemNames.CommonKey))) return;
        Item(templates, ItemNames.CommonKey, ItemArt.KeyCommon, KeyLimit);
        Item(templates, ItemNames.GoldKey, ItemArt.KeyGold, KeyLimit);
        for (var id = 0; id < Roster.Size; id++)
        {
            var fighter = id;
            Item(templates, ItemNames.FighterPart(fighter), null, PartLimit, () => ItemArt.FighterPart(fighter));
        }
        foreach (var size in Enum.GetValues<InventoryEnum>())
        {
            var s = size;
            templates.Register(InventoryPaths.Icon(s), root => BuildIcon(root, s));
        }
    }

    /// <summary>The stack templates, indexed by size number (registered first if they are not yet).</summary>
    public static GameObject?[] IconTemplates(TemplateCatalogue templates)
    {
        Register(templates);
        return Enum.GetValues<InventoryEnum>().Select(s => templates.Load(InventoryPaths.Icon(s))).ToArray();
    }

    private static void Item(TemplateCatalogue templates, string name, Sprite? icon, int limit, Func<Sprite>? lateIcon = null) =>
        templates.Register(InventoryPaths.Item(name), root =>
        {
            var picture = icon ?? lateIcon!();
            var renderer = root.AddComponent<SpriteRenderer>();
            renderer.Sprite = picture;
            renderer.Size = DroppedSize;
            renderer.SortingOrder = 400;
            root.AddComponent<BoxCollider2D>().Size = DroppedSize;
            var entry = root.AddComponent<InventoryComponent>();
            entry.item = name;
            entry.icon = picture;
            entry.size = InventoryEnum.size1x1;
            entry.limit = limit;
        });

    private static void BuildIcon(GameObject root, InventoryEnum size)
    {
        var stackSize = InventoryLayout.StackSize(size);
        var rect = root.AddComponent<UIRect>();
        rect.Place(Vector2.Zero, stackSize);
        var tile = root.AddComponent<Image>();
        tile.Color = Color.FromBytes(58, 70, 124);
        tile.CornerRadius = 22;
        var stack = root.AddComponent<InventoryIcon>();
        stack.size = size;
        stack.rectTransform = rect;

        var picture = TemplateCatalogue.CreateChild(root, "Icon");
        picture.AddComponent<UIRect>().Stretch(8, 8, 8, 8).RaycastTarget = false;
        stack.iconImage = picture.AddComponent<Image>();

        var markers = new List<UIRect>();
        for (var r = 0; r < InventoryFootprint.Rows(size); r++)
            for (var c = 0; c < InventoryFootprint.Columns(size); c++)
            {
                var marker = TemplateCatalogue.CreateChild(root, "Marker" + markers.Count);
                var m = marker.AddComponent<UIRect>();
                m.Place(InventoryLayout.CellCentre(c, r), new Vector2(8, 8));
                m.RaycastTarget = false;
                markers.Add(m);
            }
        stack.element = markers.ToArray();

        var badge = TemplateCatalogue.CreateChild(root, "Count");
        var badgeRect = badge.AddComponent<UIRect>();
        // A small badge hung on the tile's corner, over the gap between cells, so it covers only a corner of the item.
        badgeRect.Place(new Vector2(stackSize.X + 12, stackSize.Y + 12), new Vector2(60, 44));
        badgeRect.Pivot = new Vector2(1, 1);
        badgeRect.RaycastTarget = false;
        var back = badge.AddComponent<Image>();
        back.Color = Color.FromBytes(12, 14, 30, 230);
        back.CornerRadius = 20;
        var text = TemplateCatalogue.CreateChild(badge, "Text");
        text.AddComponent<UIRect>().Stretch().RaycastTarget = false;
        var label = text.AddComponent<Label>();
        label.FontSize = 34;
        label.Color = Palette.Gold;
        label.ShrinkToFit = true;
        stack.iconCountText = label;
        stack.iconCountObject = badge;
    }
}
