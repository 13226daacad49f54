using System.Globalization;
using System.Numerics;
using Skyrise.Engine.Input;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Physics;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Content.Templates;
using Skyrise.Game.State;

namespace Skyrise.Game.Items;

/// <summary>
/// The player's items: common and gold keys and fighter parts, as stacks in a grid. The rest of the
/// game only calls the four static operations on item names (<see cref="AddItem"/>, <see cref="UseItem"/>,
/// <see cref="CountItem"/>, <see cref="CheckItem"/>). The panel shows the stacks and lets the player drag
/// them, drop some into the scene and pick them up again, and sort. The content lives in the profile as
/// one record under "Inventory".
/// </summary>
public sealed class Inventory : ItemGrid
{
    public const string MoneyPrefix = "Деньги: ";

    // ---- settings ------------------------------------------------------------

    /// <summary>The starting money when there is no record.</summary>
    public int money = 10000;

    public int moneyLimit = 9999999;

    /// <summary>The template folder the catalogue is loaded from.</summary>
    public string prefabPath = "Prefab";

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

    // ---- drop dialog ---------------------------------------------------------------

    public void ShowDrop(InventoryIcon stack)
    {
        isDrop = true;
        iconDrop = stack;
        if (sliderDrop != null)
        {
            sliderDrop.MinValue = 1;
            sliderDrop.MaxValue = stack.counter;
            sliderDrop.SetValueWithoutNotify(1);
        }
        if (textDrop != null) textDrop.Text = "1";
        stack.GameObject.SetActive(false);
        dropParent?.SetActive(true);
    }

    private void OnDropSlider(float value)
    {
        if (textDrop != null) textDrop.Text = ((int)value).ToString(CultureInfo.InvariantCulture);
    }

    public void ApplyDrop()
    {
        if (!isDrop || iconDrop == null) return;
        var stack = iconDrop;
        var v = sliderDrop != null ? (int)sliderDrop.Value : 1;
        var entry = FindEntry(stack.item);
        RemoveItem(stack.item, v);
        if (Stacks.Contains(stack)) ReturnToLastCells(stack);
        InventoryDrop.DropItem(entry, v);
        CloseDrop();
        SaveSettings();
    }

    public void CancelDrop()
    {
        if (!isDrop || iconDrop == null) return;
        ReturnToLastCells(iconDrop);
        CloseDrop();
    }

    private void CloseDrop()
    {
        isDrop = false;
        iconDrop = null;
        icon = null;
        dropParent?.SetActive(false);
    }

    // ---- frame -------------------------------------------------------------------------

    protected override void OnCreated()
    {
        inventory?.SetActive(false);
        dropParent?.SetActive(false);
        _Active = false;
        _internal = this;
        pIcon = new List<InventoryIcon>();
        BuildField();
        LoadCatalogue();
        if (sliderDrop != null)
        {
            sliderDrop.WholeNumbers = true;
            sliderDrop.OnValueChanged.AddListener(OnDropSlider);
        }
        applyDrop?.OnClick.AddListener(ApplyDrop);
        cancelDrop?.OnClick.AddListener(CancelDrop);
        exitButton?.OnClick.AddListener(Hide);
        sortButton?.OnClick.AddListener(Sort);
        LoadSettings();
        shop?.Setup(icons, this, items, layerMask);
        GameGPS.SaveInventory = SaveInternal;
    }

    protected override void OnDestroyed()
    {
        if (_internal != this) return;
        SaveSettings();
        _internal = null;
        pIcon = new List<InventoryIcon>();
        _Active = false;
        if (GameGPS.SaveInventory == (Action)SaveInternal) GameGPS.SaveInventory = null;
    }

    protected override void OnFrame()
    {
        if (inventory is not { ActiveSelf: true } panel) return;
        var scale = panel.Transform.LocalScale;
        if (scale.X < 1f) panel.Transform.LocalScale = new Vector3(MathF.Min(1f, scale.X + 2f / 33f), MathF.Min(1f, scale.Y + 2f / 33f), 1f);
    }

    protected override void OnAfterFrame()
    {
        // The header's close-all hides the panel from outside; the bag then closes as its own button would.
        if (_Active && inventory is { ActiveSelf: false })
        {
            if (isDrop) CancelDrop();
            Hide();
        }
        if (isDrop) return;
        var input = Engine.Input;
        if (input.GetKeyDown(key))
        {
            if (_Active) Hide();
            else Show();
        }
        if (_Active && !isLock) HandlePointer();
        shop?.AfterInventoryFrame();
    }

    private void HandlePointer()
    {
        var input = Engine.Input;
        Follow();
        if (input.GetButtonDown(0) && icon == null)
        {
            current = GetCurrent();
            if (current != null && overlap != null)
            {
                icon = SetIcon(current.size, current.item, overlap, 1, true);
                offset = Vector2.Zero;
                if (icon != null) current.GameObject.SetActive(false);
                else current = null;
            }
        }
        if (input.GetButtonUp(0) && icon != null) Release(icon);
        if (input.GetButtonDown(1) && GetCurrent() is { } picked)
        {
            if (FindEntry(picked.item) is { } entry && AddQuickly(entry, 1)) SaveSettings();
            Engine.Destroy(picked.GameObject);
        }
    }

    private void Release(InventoryIcon stack)
    {
        var inside = MarkersInside(stack);
        if (!inside && stack.isInside && !InventoryShop._Active)
        {
            if (stack.counter == 1)
            {
                var entry = FindEntry(stack.item);
                RemoveStack(stack);
                InventoryDrop.DropItem(entry, 1);
                SaveSettings();
            }
            else ShowDrop(stack);
            return;
        }
        if (current != null && inside && FirstStack(current.item) != null)
        {
            if (FindEntry(current.item) is { } entry) AddQuickly(entry, 1);
            Engine.Destroy(stack.GameObject);
            Engine.Destroy(current.GameObject);
            current = null;
            icon = null;
            SaveSettings();
            return;
        }
        var landing = LandingCells(stack);
        if (landing == null)
        {
            if (!stack.isInside)
            {
                Engine.Destroy(stack.GameObject);
                current?.GameObject.SetActive(true);
                current = null;
            }
            else ReturnToLastCells(stack);
            icon = null;
            return;
        }
        targetCell = landing;
        Settle(stack, isSort: false);
        if (current != null)
        {
            Engine.Destroy(current.GameObject);
            current = null;
        }
        icon = null;
        SaveSettings();
    }

    /// <summary>A new stack still on the pointer goes back to being the scene item it came from.</summary>
    private void ForgetPickedItem()
    {
        if (icon != null && !icon.isInside)
        {
            Engine.Destroy(icon.GameObject);
            icon = null;
        }
        if (current != null)
        {
            current.GameObject.SetActive(true);
            current = null;
        }
    }

    /// <summary>The item lying in the scene under the pointer, if nothing of the interface is in the way.</summary>
    public InventoryComponent? GetCurrent()
    {
        if (InventoryShop._Active) return null;
        var pointer = Engine.Input.PointerPosition;
        if (content != null && content.ScreenRect.Contains(pointer)) return null;
        if (UiQuery.HitTest(Engine, pointer) != null) return null;
        if (Camera.GetMain(Engine) is not { } camera) return null;
        BoxCollider2D? hit;
        if (mode == 0) hit = Engine.Physics.Raycast(camera.ScreenPointToRay(pointer));
        else
        {
            var world = camera.ScreenToWorldPoint(new Vector3(pointer, -camera.Transform.Position.Z));
            hit = Engine.Physics.HitTest(new Vector2(world.X, world.Y));
        }
        return hit?.GameObject.GetComponent<InventoryComponent>();
    }

    // ---- catalogue and record ------------------------------------------------------------

    private void LoadCatalogue()
    {
        InventoryTemplates.EnsureRegistered(Engine);
        var folder = prefabPath + "/";
        var found = new List<InventoryComponent>();
        foreach (var path in Engine.Templates.Paths.Where(p => p.StartsWith(folder, StringComparison.Ordinal)).ToArray())
            if (Engine.Templates.Load(path)?.GetComponent<InventoryComponent>() is { } entry) found.Add(entry);
        items = found.ToArray();
        if (icons.Length == 0) icons = InventoryTemplates.IconTemplates(Engine);
    }

    /// <summary>Builds the record from the stacks and cells and puts it in the profile.</summary>
    public void SaveSettings()
    {
        dataState = new InventoryDataState();
        foreach (var stack in pIcon)
        {
            var at = stack == Lifted ? lastPosition : stack.rectTransform?.AnchoredPosition ?? Vector2.Zero;
            dataState.items.Add(new InventorySaveData { Item = stack.item, Size = stack.size, Counter = stack.counter, Position = new SurrogateVector2(at.X, at.Y) });
        }
        dataState.Field = new string[width * height];
        for (var r = 0; r < height; r++)
            for (var c = 0; c < width; c++)
                dataState.Field[r * width + c] = field[c, r]?.item ?? "";
        // A lifted stack still owns the cells it left until it lands.
        if (Lifted is { } lifted)
            foreach (var cell in lastCell)
                dataState.Field[Array.IndexOf(cells, cell)] = lifted.item;
        dataState.Money = Money.ToString(CultureInfo.InvariantCulture);
        GameGPS.SetString(ProfileKeys.Inventory, InventoryRecord.Write(dataState));
    }

    /// <summary>
    /// Restores the stacks and cells from the record. What a damaged record no longer holds is
    /// repaired and logged: an unreadable text starts empty (and is logged whole), an unknown size takes
    /// the catalogue's, a missing count of money takes the starting money, and stacks whose cells were
    /// lost are given room again.
    /// </summary>
    public void LoadSettings()
    {
        MoneyLimit = moneyLimit;
        if (!GameGPS.HasKey(ProfileKeys.Inventory))
        {
            Money = money;
            ShowMoney();
            dataState = new InventoryDataState();
            return;
        }
        var text = GameGPS.GetString(ProfileKeys.Inventory);
        var reading = InventoryRecord.Read(text);
        dataState = reading.Record;
        Money = reading.HasMoney ? Math.Clamp(GameGPS.intParse(dataState.Money), 0, moneyLimit) : money;
        ShowMoney();
        var problems = reading.Problems.ToList();

        var placedAt = new List<(InventoryIcon Stack, Vector2 Position)>();
        foreach (var saved in dataState.items)
        {
            var size = saved.Size;
            if (!InventoryFootprint.IsKnown(size))
            {
                size = FindEntry(saved.Item)?.size ?? InventoryEnum.size1x1;
                problems.Add($"stack {saved.Item} names an unknown size; it takes size {size}");
            }
            var stack = SetIcon(size, saved.Item, content?.GameObject, saved.Counter, true);
            if (stack == null) continue;
            stack.isInside = true;
            stack.SetPointerHits(true);
            stack.SetCounterShown(true);
            var at = new Vector2(saved.Position.x, saved.Position.y);
            if (stack.rectTransform != null && !float.IsNaN(at.X)) stack.rectTransform.AnchoredPosition = at;
            pIcon.Add(stack);
            placedAt.Add((stack, at));
        }

        var fieldText = dataState.Field;
        if (fieldText.Length < cells.Length && fieldText.Length > 0)
            problems.Add($"\"Field\" holds {fieldText.Length} of {cells.Length} cells; the rest start free");
        for (var k = 0; k < cells.Length; k++)
        {
            var name = k < fieldText.Length ? fieldText[k] ?? "" : "";
            if (name.Length > 0) cells[k].Cover(name);
            else cells[k].Free();
        }
        Reconcile(problems);

        foreach (var problem in problems)
            Engine.Log.Warning(GameObject + " --> the saved record under \"" + ProfileKeys.Inventory + "\" was repaired: " + problem + ".");
        if (problems.Count > 0) InventoryRecord.KeepOriginal(Engine, text);
    }

    /// <summary>Cells that name no stack are freed; a stack that covers no cell is given room.</summary>
    private void Reconcile(List<string> problems)
    {
        var names = pIcon.Select(s => s.item).ToHashSet(StringComparer.Ordinal);
        foreach (var cell in cells)
            if (cell.isLocked && !names.Contains(cell.item))
            {
                problems.Add($"a cell named {cell.item}, which has no stack; it was freed");
                cell.Free();
            }
        foreach (var stack in pIcon)
        {
            if (cells.Any(c => c.item == stack.item)) continue;
            if (GetCells(stack.size).Count == 0)
            {
                problems.Add($"stack {stack.item} had no cells and there is no room for it until the next sort");
                continue;
            }
            problems.Add($"stack {stack.item} had no cells; it was given room");
            Settle(stack, isSort: true);
        }
    }
}
