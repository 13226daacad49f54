using Skyrise.Game.Translation;
using System.Globalization;
using System.Numerics;
using Skyrise.Engine.Input;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.State;

namespace Skyrise.Game.Items;

/// <summary>
/// The player's items: common and gold keys and fighter parts, as stacks in a grid. The rest of the
/// game only calls the four static operations on item names (<see cref="AddItem"/>, <see cref="UseItem"/>,
/// <see cref="CountItem"/>, <see cref="CheckItem"/>). The panel shows the stacks and lets the player drag
/// them, drop some into the scene and pick them up again, and sort. The content lives in the profile as
/// one record under "Inventory".
/// </summary>
public sealed partial class Inventory : ItemGrid
{
    public static string MoneyPrefix => Texts.Get("items.moneyPrefix");

    // ---- settings ------------------------------------------------------------

    /// <summary>The starting money when there is no record.</summary>
    public int money = 10000;

    public int moneyLimit = 9999999;

    /// <summary>The template folder the catalogue is loaded from.</summary>
    public string prefabPath = InventoryPaths.CatalogueFolder;

    /// <summary>The key that shows and hides the panel.</summary>
    public Key key = Key.I;

    /// <summary>0: scene items are picked with a ray from the camera; otherwise with a 2D point test.</summary>
    public int mode = 1;

    // ---- scene parts ---------------------------------------------------------

    /// <summary>The panel.</summary>
    public GameObject? inventory;

    /// <summary>The drop dialog and its parts.</summary>
    public GameObject? dropParent;
    public Slider? sliderDrop;
    public Label? textDrop;
    public Button? applyDrop;
    public Button? cancelDrop;

    /// <summary>Shown over the grid while the bag holds nothing.</summary>
    public GameObject? emptyNote;

    public Button? sortButton;
    public Button? exitButton;
    public Label? textMoney;

    /// <summary>The shop-side grid beside the inventory.</summary>
    public InventoryShop? shop;

    // ---- working state ---------------------------------------------------------

    /// <summary>The scene item under the pointer that was picked up.</summary>
    public InventoryComponent? current;

    /// <summary>The stack the drop dialog is for.</summary>
    public InventoryIcon? iconDrop;

    /// <summary>The drop dialog is open.</summary>
    public bool isDrop;

    private bool locked;

    public InventoryDataState dataState = new();

    // ---- process-wide ------------------------------------------------------------

    public static List<InventoryIcon> pIcon = new();
    public static Inventory? _internal;
    public static bool _Active;
    public static int Money;
    public static int MoneyLimit = 9999999;

    /// <summary>Dragging in this grid is suspended (the shop side has the pointer).</summary>
    public bool isLock
    {
        get => locked;
        set => locked = value;
    }

    public static bool isActive => _Active;

    protected override List<InventoryIcon> Stacks => pIcon;

    /// <summary>A stack of the grid that is off its cells: on the pointer or in the drop dialog.</summary>
    private InventoryIcon? Lifted => iconDrop ?? (icon is { isInside: true } && pIcon.Contains(icon) ? icon : null);
    protected override bool IsInventoryGrid => true;

    internal static void ResetStatics()
    {
        pIcon = new List<InventoryIcon>();
        _internal = null;
        _Active = false;
        Money = 0;
        MoneyLimit = 9999999;
    }

    // ---- the four operations ------------------------------------------------------

    public static void AddItem(string item, int count)
    {
        if (count <= 0 || string.IsNullOrEmpty(item)) return;
        if (_internal != null) _internal.AddItem_internal(item, count);
        else InventoryWithoutPanel.AddItem(item, count);
    }

    public static void UseItem(string item, int count)
    {
        if (count <= 0 || string.IsNullOrEmpty(item)) return;
        if (_internal != null) _internal.UseItem_internal(item, count);
        else InventoryWithoutPanel.UseItem(item, count);
    }

    public static int CountItem(string item)
    {
        if (_internal == null) return InventoryWithoutPanel.CountItem(item);
        foreach (var stack in pIcon)
            if (stack.item == item) return stack.counter;
        return 0;
    }

    public static bool CheckItem(string item)
    {
        if (string.IsNullOrEmpty(item)) return false;
        return _internal != null ? _internal.Check_internal(item) : InventoryWithoutPanel.CountItem(item) > 0;
    }

    /// <summary>Adds a signed amount to the money, kept between 0 and the limit.</summary>
    public static void AddMoney(int amount)
    {
        var limit = _internal?.moneyLimit ?? MoneyLimit;
        Money = (int)Math.Clamp((long)Money + amount, 0, limit);
        _internal?.ShowMoney();
        _internal?.SaveSettings();
    }

    public static void Focus(InventoryIcon stack) => _internal?.Focus_internal(stack);

    public static void BeginDrag(InventoryIcon stack) => _internal?.BeginDrag_internal(stack);

    /// <summary>Writes the record; the profile store calls this as the last step of every save.</summary>
    public static void SaveInternal() => _internal?.SaveSettings();

    // ---- operations of the instance -------------------------------------------------

    public void AddItem_internal(string item, int count)
    {
        var entry = FindEntry(item);
        if (entry == null)
        {
            LogRefusal(item, null, MessageNotInCatalogue);
            return;
        }
        if (AddQuickly(entry, count)) SaveSettings();
    }

    public void UseItem_internal(string item, int count)
    {
        if (UseFromStacks(item, count))
        {
            SaveSettings();
            return;
        }
        LogRefusal(item, null, MessageNothingToUse);
        GameGPS.Save();
    }

    public bool Check_internal(string item) => FirstStack(item) != null;

    public void Focus_internal(InventoryIcon stack)
    {
        isLock = false;
        if (shop != null) shop.isLock = true;
        InventoryShop.ItemInfo(stack);
    }

    public void BeginDrag_internal(InventoryIcon stack)
    {
        if (!_Active || isLock || isDrop || icon != null || !stack.isInside) return;
        Lift(stack);
    }

    protected override void Refuse(InventoryComponent entry, int count) => InventoryDrop.DropItem(entry, count);

    public void Sort()
    {
        if (isDrop) return;
        ForgetPickedItem();
        Repack();
        SaveSettings();
    }

    public void Show()
    {
        _Active = true;
        Sort();
        if (inventory != null)
        {
            inventory.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
            inventory.SetActive(true);
        }
    }

    public void Hide()
    {
        if (isDrop) return;
        _Active = false;
        inventory?.SetActive(false);
        Sort();
    }

    public void ShowMoney()
    {
        if (textMoney != null) textMoney.Text = MoneyPrefix + Money.ToString(CultureInfo.InvariantCulture);
    }
}
