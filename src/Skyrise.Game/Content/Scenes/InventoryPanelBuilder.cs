/*
 * Builds the whole inventory UI tree in code and wires each created object into the fields of two
 * components on the root, Inventory for the bag and InventoryShop for the store. The street
 * overload calls the general one and then registers the bag panel with the header, so the header
 * must already exist for that to take effect. Both sides get their cells from one grid routine,
 * sized from the width and height their own component carries. Child positions are measured from
 * the parent's top left corner, and later siblings draw over earlier ones, so build order matters.
 */
using Skyrise.Game.Translation;
using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Content.Art;
using Skyrise.Game.Content.Ui;
using Skyrise.Game.Items;
using Skyrise.Game.State;

namespace Skyrise.Game.Content.Scenes;

/// <summary>
/// The inventory "Inventory": its panel "Panel" with the grid ("Panel/Grid", cells "Cell0".."Cell24"),
/// "SortButton", "CloseButton" and the drop dialog ("Panel/DropDialog" with "DropSlider", "ApplyButton",
/// "CancelButton"); "Overlap", where a dragged stack hangs; the hidden shop side ("Shopping"); and the
/// drop point "InventoryDrop" in the world below the panel.
/// </summary>
public static class InventoryPanelBuilder
{
    public const string Name = "Inventory";
    /// <summary>
    /// Leaves a 16 unit gap under the top bar: 236 + 16 = 252. With PanelHeight 1330 the panel ends
    /// at 1582.
    /// </summary>
    public const float PanelTop = HeaderBuilder.TopBarHeight + 16;
    public const float PanelWidth = 1000;
    public const float PanelHeight = 1330;
    /// <summary>
    /// Distance from the panel's top edge to the first row of cells, which leaves room for the
    /// title ribbon.
    /// </summary>
    private const float GridTop = 170;

    /// <summary>
    /// Registers only the panel child, not the root, so closing panels from the header leaves the
    /// components on the root active. No button index is passed, so no header button is tied to
    /// this panel.
    /// </summary>
    public static Inventory Build(StreetBuildContext street)
    {
        var inventory = Build(street.Ui, street.Canvas);
        if (inventory.inventory != null) HeaderBuilder.AddMainPanel(street, inventory.inventory);
        return inventory;
    }

    /// <summary>
    /// Works without a header, for any canvas that covers the screen. The components are added
    /// before the layout because the grid sizes are read from them.
    /// </summary>
    public static Inventory Build(UiFactory ui, GameObject canvas)
    {
        var root = ui.Stretched(Name, canvas);
        var inventory = root.AddComponent<Inventory>();
        inventory.icons = Content.Templates.InventoryTemplates.IconTemplates(ui.Context.Engine.Templates);
        var shop = root.AddComponent<InventoryShop>();
        inventory.shop = shop;

        // The position is a centre, so half the height is added to the top: 252 + 665 = 917.
        var panel = ui.Panel("Panel", root, new Vector2(540, PanelTop + PanelHeight / 2), new Vector2(PanelWidth, PanelHeight)).GameObject;
        inventory.inventory = panel;
        ui.TitleRibbon(panel, PanelWidth, Texts.Get("inventory.title"), 64, titleWidth: 640);
        ui.Image("BagIcon", panel, new Vector2(86, 70), new Vector2(96, 96), MarkArt.Bag, Color.White);
        var close = ui.RibbonCloseButton(panel, PanelWidth);
        inventory.exitButton = close;

        var gridSize = InventoryLayout.GridSize(inventory.width, inventory.height);
        // The centre is offset by half the grid's height so that the cells start at GridTop
        // whatever the number of rows.
        var grid = BuildGrid(ui, panel, "Grid", new Vector2(PanelWidth / 2, GridTop + gridSize.Y / 2), inventory.width, inventory.height, inventory.layerMask);
        inventory.content = grid.Rect;
        inventory.cells = grid.Cells;

        var hint = ui.Label("Hint", panel, new Vector2(PanelWidth / 2, GridTop + gridSize.Y + 70), new Vector2(900, 110),
            Texts.Get("inventory.dragHint"), 40);
        hint.Color = Palette.TextDim;
        hint.WordWrap = true;
        // Over the empty grid, so a new player knows what the bag is for.
        var empty = ui.Image("EmptyNote", panel, new Vector2(PanelWidth / 2, GridTop + gridSize.Y / 2), new Vector2(gridSize.X - 60, 220), null, Color.FromBytes(12, 14, 30, 225));
        empty.CornerRadius = 30;
        // The note covers cells, so it must let touches through to them.
        empty.GameObject.RequireComponent<UIRect>().RaycastTarget = false;
        var emptyText = ui.Label("Text", empty.GameObject, Vector2.Zero, Vector2.Zero,
            Texts.Get("inventory.empty"), 44);
        emptyText.GameObject.RequireComponent<UIRect>().Stretch(30, 20, 30, 20);
        emptyText.WordWrap = true;
        inventory.emptyNote = empty.GameObject;
        var sort = ui.Button("SortButton", panel, new Vector2(PanelWidth / 2, PanelHeight - 90), new Vector2(420, 116), Texts.Get("inventory.sort"), Palette.ButtonBlue, fontSize: 52);
        inventory.sortButton = sort;
        var money = ui.Label("Money", panel, new Vector2(PanelWidth / 2, PanelHeight - 30), new Vector2(600, 50), "", 40);
        // The money belongs to the shop side, which this game keeps hidden.
        money.GameObject.SetActive(false);
        inventory.textMoney = money;

        BuildDropDialog(ui, panel, inventory);
        BuildShopSide(ui, root, shop);

        // Created after both the bag panel and the store side, so a dragged stack hangs above
        // either. Both components share this one layer.
        var overlap = ui.Stretched("Overlap", root);
        inventory.overlap = overlap;
        shop.overlap = overlap;

        var drop = ui.Context.Create("InventoryDrop");
        // The point lies 260 below the panel's bottom edge: 252 + 1330 + 260 = 1842, still above
        // the button row, which starts at 2190.
        drop.AddComponent<InventoryDrop>().screenPoint = new Vector2(540, PanelTop + PanelHeight + 260);
        return inventory;
    }

    /// <summary>
    /// The rectangle that parents the stacks, with its cells in row order.
    /// </summary>
    private sealed record Grid(UIRect Rect, InventoryCells[] Cells);

    /// <summary>
    /// Cells are stored row by row, so index k is column k % width and row k / width: with a width
    /// of 5, cell 7 is column 2, row 1. Keep this order in step with InventoryLayout.CellCentre.
    /// </summary>
    private static Grid BuildGrid(UiFactory ui, GameObject parent, string name, Vector2 centre, int width, int height, int layer)
    {
        var size = InventoryLayout.GridSize(width, height);
        // The backing is 28 larger than the cells both ways, which gives the 14 unit margin used
        // to place the cell rectangle inside it.
        var back = ui.Image(name, parent, centre, size + new Vector2(28, 28), null, Color.FromBytes(10, 12, 28, 200));
        back.CornerRadius = 30;
        // The grid's rectangle is exactly the cells; stacks are its children.
        var rect = ui.Rect("Cells", back.GameObject, new Vector2(14, 14) + size / 2, size);
        var cells = new InventoryCells[width * height];
        for (var k = 0; k < cells.Length; k++)
        {
            var image = ui.Image("Cell" + k, rect, InventoryLayout.CellCentre(k % width, k / width), new Vector2(InventoryLayout.CellSize, InventoryLayout.CellSize), MarkArt.Cell, Color.White);
            var cellRect = image.GameObject.RequireComponent<UIRect>();
            cellRect.RaycastTarget = true;
            var cell = image.GameObject.AddComponent<InventoryCells>();
            cell.rectTransform = cellRect;
            cell.image = image;
            cell.layer = layer;
            cells[k] = cell;
        }
        return new Grid(rect.RequireComponent<UIRect>(), cells);
    }

    private static void BuildDropDialog(UiFactory ui, GameObject panel, Inventory inventory)
    {
        var dialog = ui.Panel("DropDialog", panel, new Vector2(PanelWidth / 2, 560), new Vector2(860, 560)).GameObject;
        inventory.dropParent = dialog;
        var title = ui.Label("Title", dialog, new Vector2(430, 70), new Vector2(780, 80), Texts.Get("inventory.drop.title"), 54);
        title.Color = Palette.Gold;
        inventory.textDrop = ui.Label("Amount", dialog, new Vector2(430, 180), new Vector2(300, 100), "1", 80);
        var slider = ui.ProgressBar("DropSlider", dialog, new Vector2(430, 300), new Vector2(700, 70));
        slider.Interactable = true;
        var handle = ui.Image("Handle", slider.GameObject, Vector2.Zero, new Vector2(76, 96), null, Palette.Gold);
        handle.CornerRadius = 30;
        var handleRect = handle.GameObject.RequireComponent<UIRect>();
        // Both anchors sit at the middle of the bar's left edge, so the handle starts at the zero
        // end and is centred vertically.
        handleRect.AnchorMin = new Vector2(0, 0.5f);
        handleRect.AnchorMax = new Vector2(0, 0.5f);
        slider.HandleRect = handleRect;
        inventory.sliderDrop = slider;
        inventory.applyDrop = ui.Button("ApplyButton", dialog, new Vector2(230, 460), new Vector2(340, 116), Texts.Get("inventory.drop.apply"), Palette.ButtonGreen, fontSize: 50);
        inventory.cancelDrop = ui.Button("CancelButton", dialog, new Vector2(630, 460), new Vector2(340, 116), "", Palette.ButtonRed, fontSize: 50);
        // The caption is left empty above because the translation key supplies it. This relies on
        // the button factory naming its label child "Text".
        TextLangScript.Attach(inventory.cancelDrop.GameObject.FindChild("Text")!.RequireComponent<Label>(), "common.cancel");
    }

    /// <summary>The store's side: built whole, but the game never shows it.</summary>
    private static void BuildShopSide(UiFactory ui, GameObject root, InventoryShop shop)
    {
        var shopping = ui.Panel("Shopping", root, new Vector2(540, 1200), new Vector2(1000, 1900)).GameObject;
        shop.shopping = shopping;
        // Uses the store's own dimensions and layer, so its grid can differ from the bag's.
        var gridSize = InventoryLayout.GridSize(shop.width, shop.height);
        var grid = BuildGrid(ui, shopping, "Grid", new Vector2(500, 120 + gridSize.Y / 2), shop.width, shop.height, shop.layerMask);
        shop.content = grid.Rect;
        shop.cells = grid.Cells;
        var info = ui.Rect("ItemInfo", shopping, new Vector2(500, 1440), new Vector2(900, 300));
        shop.parentDrop = info;
        shop.avatarDrop = ui.Image("Avatar", info, new Vector2(100, 150), new Vector2(160, 160), null, Color.White);
        shop.textTitle = ui.Label("Title", info, new Vector2(520, 60), new Vector2(600, 70), InventoryShop.NoItem, 48);
        shop.priceDrop = ui.Label("Price", info, new Vector2(520, 140), new Vector2(600, 70), InventoryShop.NoItem, 40);
        shop.CountText = ui.Label("Count", info, new Vector2(520, 220), new Vector2(600, 70), "", 40);
        shop.sliderDrop = ui.ProgressBar("Slider", shopping, new Vector2(500, 1640), new Vector2(700, 60));
        shop.sliderDrop.Interactable = true;
        shop.textDrop = ui.Label("Amount", shopping, new Vector2(500, 1570), new Vector2(600, 60), "", 44);
        shop.applyButton = ui.Button("ApplyButton", shopping, new Vector2(300, 1780), new Vector2(300, 110), "OK", Palette.ButtonGreen);
        shop.cancelButton = ui.Button("CancelButton", shopping, new Vector2(700, 1780), new Vector2(300, 110), "X", Palette.ButtonRed);
        shop.sortButton = ui.Button("SortButton", shopping, new Vector2(150, 60), new Vector2(200, 90), "Sort", Palette.ButtonBlue);
        shop.exitButton = ui.Button("CloseButton", shopping, new Vector2(880, 60), new Vector2(110, 90), "X", Palette.ButtonRed);
        // Hides the store's widgets in one step. InventoryShop sits on the root, so it is not
        // switched off with them, and its references stay assigned.
        shopping.SetActive(false);
    }
}
