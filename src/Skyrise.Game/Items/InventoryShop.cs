/*
 * Fills a second item grid from a store's stock and trades quantities between it and the
 * inventory. Setup has to run first: it wires the controls, loads the stores and builds the cells
 * that PreOpen frees and refills on the first frame. A tap on a shop stack goes through the static
 * Focus to ItemInfo and through BeginDrag to Lift, after which AfterInventoryFrame moves the stack
 * and settles it on release. ShopStart puts a stack in the dialog, ShopApply trades it and
 * ShopCancel empties the dialog. The static calls reach the live grid through _internal, and
 * _Active gates dragging.
 */
using Skyrise.Game.Translation;
using System.Globalization;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;

namespace Skyrise.Game.Items;

/// <summary>
/// A second grid beside the inventory that holds a store's stock, with a dialog that moves a quantity
/// between the two grids for the inventory's money. This game keeps it hidden: showing it leaves its
/// panel hidden and any held press hides it again, but it still fills its grid from "Store-1".
/// </summary>
public sealed class InventoryShop : ItemGrid
{
    public const string NoItem = "-- // --";
    public static string CountPrefix => Texts.Get("items.countPrefix");

    public StoreData[] stores = [];
    public StoreData? currentStore;

    /// <summary>The store line last shown.</summary>
    public StoreItem? storeItem;

    public GameObject? shopping;
    public GameObject? parentDrop;
    public Slider? sliderDrop;
    public Label? textDrop;
    public Label? textTitle;
    public Label? priceDrop;
    public Image? avatarDrop;
    public Sprite? avatarDropDef;
    public Label? CountText;
    public Button? applyButton;
    public Button? cancelButton;
    public Button? sortButton;
    public Button? exitButton;

    /// <summary>The stack in the dialog.</summary>
    public InventoryIcon? dropIcon;

    public int buy = 500;
    public int sell = 250;
    public Color money = new(0, 1, 0, 1);
    public Color moneyLimit = new(1, 0, 0, 1);
    public string moneyHex = "";
    public string moneyLimitHex = "";

    public Inventory? inventory;
    public Inventory? _inv;

    public List<InventoryIcon> pIcon = new();

    private bool locked;

    public static InventoryShop? _internal;
    public static bool _Active;

    /// <summary>The dialog holds a stack.</summary>
    public static bool isShop;

    /// <summary>
    /// While set, BeginDrag_internal refuses to lift a stack; Focus_internal and Hide clear it.
    /// </summary>
    public bool isLock
    {
        get => locked;
        set => locked = value;
    }

    /// <summary>
    /// Reads the field on each access, so the grid follows pIcon when PreOpen swaps in a new list.
    /// </summary>
    protected override List<InventoryIcon> Stacks => pIcon;
    protected override bool IsInventoryGrid => false;

    // Refused stock is only logged: there is nowhere for it to go.
    protected override void Refuse(InventoryComponent entry, int count) { }

    internal static void ResetStatics()
    {
        _internal = null;
        _Active = false;
        isShop = false;
    }

    public void Setup(GameObject?[] icons, Inventory inventory, InventoryComponent[] items, int layerMask)
    {
        this.icons = icons;
        this.inventory = inventory;
        this.items = items;
        this.layerMask = layerMask;
        _internal = this;
        isShop = false;
        exitButton?.OnClick.AddListener(Hide);
        sortButton?.OnClick.AddListener(Sort);
        cancelButton?.OnClick.AddListener(ShopCancel);
        applyButton?.OnClick.AddListener(ShopApply);
        if (sliderDrop != null)
        {
            sliderDrop.WholeNumbers = true;
            sliderDrop.OnValueChanged.AddListener(v =>
            {
                if (textDrop != null) textDrop.Text = CountPrefix + ((int)v).ToString(CultureInfo.InvariantCulture);
            });
        }
        moneyHex = money.ToHex();
        moneyLimitHex = moneyLimit.ToHex();
        pIcon = new List<InventoryIcon>();
        // Taken before the first ShopCancel below, which puts this picture back; captured later,
        // the default would already be lost.
        avatarDropDef = avatarDrop?.Sprite;
        // Stores assigned beforehand win; the built-in list only fills an empty array.
        if (stores.Length == 0) stores = InventoryStores.All(Engine);
        BuildField();
        Hide();
        ShopCancel();
    }

    protected override void OnDestroyed()
    {
        // Another shop may have taken _internal since, so only a reference to this one is cleared.
        if (_internal == this) _internal = null;
    }

    protected override void OnFirstFrame()
    {
        _inv = GetComponent<Inventory>();
        PreOpen(InventoryStores.FirstStore);
    }

    protected override void OnFrame()
    {
        if (Engine.Input.GetButton(0)) Hide();
        if (!Inventory._Active) parentDrop?.SetActive(false);
    }

    // ---- stores -------------------------------------------------------------------

    public void PreOpen(string storeName)
    {
        // The old objects are destroyed while pIcon still lists them, and the cells are freed so
        // that the new stock finds room.
        foreach (var stack in pIcon) Engine.Destroy(stack.GameObject);
        foreach (var cell in cells) cell.Free();
        pIcon = new List<InventoryIcon>();
        foreach (var store in stores)
            if (store.storeName == storeName)
            {
                currentStore = store;
                break;
            }
        // An unknown name leaves currentStore as it was, so the grid refills from the earlier
        // store, or stays empty when there was none.
        if (currentStore == null) return;
        // Stock is named after the template object, not line.name, and ItemInfo matches stacks to
        // lines by that same name.
        foreach (var line in currentStore.items)
            if (line.count > 0 && line.prefab != null) AddStock(line.prefab.GameObject.Name, line.count);
    }

    public void Open(string storeName)
    {
        PreOpen(storeName);
        Show();
        inventory?.Show();
    }

    private void AddStock(string item, int count)
    {
        if (FindEntry(item) is not { } entry)
        {
            LogRefusal(item, null, MessageNotInCatalogue);
            return;
        }
        AddQuickly(entry, count);
    }

    private void UseStock(string item, int count)
    {
        if (!UseFromStacks(item, count)) LogRefusal(item, null, MessageNothingToUse);
    }

    // ---- showing ------------------------------------------------------------------

    public void Show()
    {
        _Active = true;
        shopping?.SetActive(false);
    }

    /// <summary>
    /// Runs on every frame of a held press, so its steps must bear repeating. It also undoes the
    /// lock Focus_internal puts on the inventory.
    /// </summary>
    public void Hide()
    {
        _Active = false;
        shopping?.SetActive(false);
        parentDrop?.SetActive(false);
        ShopCancel();
        isLock = false;
        if (inventory != null) inventory.isLock = false;
    }

    public void Sort() => Repack();

    // ---- the dialog -----------------------------------------------------------------

    public void ShopStart(InventoryIcon? stack)
    {
        if (stack == null)
        {
            ShopCancel();
            return;
        }
        dropIcon = stack;
        if (applyButton != null) applyButton.Interactable = true;
        if (cancelButton != null) cancelButton.Interactable = true;
        if (sliderDrop != null)
        {
            sliderDrop.GameObject.SetActive(true);
            // The range runs from one unit to the whole stack, so a stack of 12 offers 1 to 12.
            // The value is set without notifying, which is why the label is written separately
            // below instead of by the listener from Setup.
            sliderDrop.MinValue = 1;
            sliderDrop.MaxValue = stack.counter;
            sliderDrop.SetValueWithoutNotify(1);
        }
        if (textDrop != null)
        {
            textDrop.GameObject.SetActive(true);
            textDrop.Text = CountPrefix + "1";
        }
        isShop = true;
    }

    public void ShopApply()
    {
        if (dropIcon == null) return;
        // Without a slider there is no quantity to read, so one unit is traded.
        var n = sliderDrop != null ? (int)sliderDrop.Value : 1;
        var item = dropIcon.item;
        // The side the stack belongs to picks the direction: an inventory stack is sold into the
        // shop's stock, a shop stack is bought out of it.
        if (dropIcon.isInventory)
        {
            Inventory.UseItem(item, n);
            Inventory.AddMoney(sell);
            AddStock(item, n);
        }
        else
        {
            Inventory.AddItem(item, n);
            Inventory.AddMoney(-buy);
            UseStock(item, n);
        }
        ShopCancel();
    }

    /// <summary>
    /// Empties the dialog without closing it: parentDrop is left alone, and Hide is what turns it
    /// off. With dropIcon null, ShopApply does nothing until another stack is chosen.
    /// </summary>
    public void ShopCancel()
    {
        if (applyButton != null) applyButton.Interactable = false;
        if (cancelButton != null) cancelButton.Interactable = false;
        sliderDrop?.GameObject.SetActive(false);
        textDrop?.GameObject.SetActive(false);
        if (priceDrop != null) priceDrop.Text = NoItem;
        if (textTitle != null) textTitle.Text = NoItem;
        if (avatarDrop != null) avatarDrop.Sprite = avatarDropDef;
        dropIcon = null;
        isShop = false;
    }

    // ---- pointer ------------------------------------------------------------------------

    public static void Focus(InventoryIcon stack) => _internal?.Focus_internal(stack);

    /// <summary>
    /// InventoryIcon calls this right after Focus, which has by then cleared the shop's lock. With
    /// no live shop both calls do nothing.
    /// </summary>
    public static void BeginDrag(InventoryIcon stack) => _internal?.BeginDrag_internal(stack);

    /// <summary>
    /// Only one grid is left open to dragging: this one is unlocked and the inventory is locked
    /// until Hide releases it.
    /// </summary>
    public void Focus_internal(InventoryIcon stack)
    {
        isLock = false;
        if (inventory != null) inventory.isLock = true;
        ItemInfo(stack);
    }

    public static void ItemInfo(InventoryIcon stack)
    {
        if (_internal is not { } shop) return;
        StoreItem? line = null;
        if (shop.currentStore != null)
            foreach (var candidate in shop.currentStore.items)
                if (candidate.prefab != null && candidate.prefab.GameObject.Name == stack.item)
                {
                    line = candidate;
                    break;
                }
        // A stack the store does not list falls back to the line shown last; if none was shown
        // yet, the dialog stays unchanged.
        line ??= shop.storeItem;
        if (line == null) return;
        shop.storeItem = line;
        if (shop.avatarDrop != null) shop.avatarDrop.Sprite = stack.iconImage?.Sprite;
        if (shop.textTitle != null) shop.textTitle.Text = line.namepublic;
        shop.dropIcon = stack;
        // Picture, title and dropIcon are already set when this returns early; only the panel, the
        // description and the count depend on the check.
        if (!Inventory.CheckItem(line.name)) return;
        shop.parentDrop?.SetActive(true);
        if (shop.priceDrop != null) shop.priceDrop.Text = line.description;
        if (shop.CountText != null) shop.CountText.Text = Inventory.CountItem(line.name).ToString(CultureInfo.InvariantCulture);
    }

    public void BeginDrag_internal(InventoryIcon stack)
    {
        // A non-null icon means a stack is already being dragged, and a second must not replace
        // it. A stack that is not yet in its grid cannot be lifted either.
        if (!_Active || isLock || icon != null || !stack.isInside) return;
        Lift(stack);
    }

    /// <summary>Run by the inventory after each frame.</summary>
    public void AfterInventoryFrame()
    {
        if (!_Active) return;
        var input = Engine.Input;
        // The stack under the pointer may belong to either grid, which is how both selling and
        // buying start. A press that hits no stack passes null, and ShopStart then cancels the
        // dialog.
        if (input.GetButtonDown(1))
            ShopStart(UiQuery.HitTest(Engine, input.PointerPosition)?.GetComponent<InventoryIcon>());
        Follow();
        if (!input.GetButtonUp(0) || icon == null) return;
        var stack = icon;
        var landing = LandingCells(stack);
        if (landing == null) ReturnToLastCells(stack);
        else
        {
            // Settle is not passed the cells, so the landing is stored in targetCell before the
            // call.
            targetCell = landing;
            Settle(stack, isSort: false);
        }
        // Cleared whether the stack landed or went back, because BeginDrag_internal refuses a new
        // drag while icon is set.
        icon = null;
    }
}
