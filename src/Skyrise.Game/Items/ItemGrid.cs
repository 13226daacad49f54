using Skyrise.Game.Translation;
using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.UI;

namespace Skyrise.Game.Items;

/// <summary>
/// What the inventory and the shop side share: a grid of cells, stacks that cover rectangles of them,
/// finding room, settling a stack on its cells and freeing them again, and the landing test for a
/// dragged stack.
/// </summary>
public abstract class ItemGrid : Component
{
    public static string MessageNotInCatalogue => Texts.Get("log.items.notInCatalogue");
    public static string MessageOverLimit => Texts.Get("log.items.overLimit");
    public static string MessageNoRoom => Texts.Get("log.items.noRoom");
    public static string MessageNothingToUse => Texts.Get("log.items.nothingToUse");

    public int width = 5;
    public int height = 5;

    /// <summary>The layer of this grid's cells; a dragged stack lands only on cells of this layer.</summary>
    public int layerMask = 1;

    /// <summary>The grid's cells in row order: cell k is column k mod width, row k div width.</summary>
    public InventoryCells[] cells = [];

    public InventoryCells[,] field = new InventoryCells[0, 0];

    /// <summary>The cells chosen for the next placement, in footprint order.</summary>
    public List<InventoryCells> targetCell = new();

    /// <summary>The cells a dragged stack left.</summary>
    public List<InventoryCells> lastCell = new();

    /// <summary>One stack template per size, indexed by the size's number.</summary>
    public GameObject?[] icons = [];

    /// <summary>The item catalogue, shared by both grids.</summary>
    public InventoryComponent[] items = [];

    /// <summary>The grid's rectangle; stacks are its children.</summary>
    public UIRect? content;

    /// <summary>Where a dragged stack hangs while it follows the pointer.</summary>
    public GameObject? overlap;

    /// <summary>The stack being dragged or placed.</summary>
    public InventoryIcon? icon;

    public Vector2 lastPosition;
    public Vector2 offset;

    /// <summary>The grid's stacks in the order they were added; this order decides lookups and sorting.</summary>
    protected abstract List<InventoryIcon> Stacks { get; }

    protected abstract bool IsInventoryGrid { get; }

    /// <summary>What happens to items the grid cannot take.</summary>
    protected abstract void Refuse(InventoryComponent entry, int count);

    // ---- setting up ----------------------------------------------------------

    protected void BuildField()
    {
        field = new InventoryCells[width, height];
        for (var k = 0; k < cells.Length && k < width * height; k++)
        {
            var cell = cells[k];
            cell.Free();
            cell.isInventory = IsInventoryGrid;
            cell.layer = layerMask;
            field[k % width, k / width] = cell;
        }
    }

    public InventoryComponent? FindEntry(string name)
    {
        foreach (var entry in items)
            if (entry.item == name) return entry;
        return null;
    }

    public InventoryIcon? FirstStack(string name)
    {
        foreach (var stack in Stacks)
            if (stack.item == name) return stack;
        return null;
    }

    protected void LogRefusal(string item, int? count, string ending)
    {
        var countPart = count is { } n ? " ] count: [ " + n.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
        Engine.Log.Warning(GameObject + " --> item: [ " + item + countPart + ending);
    }

    // ---- adding and using -----------------------------------------------------

    /// <summary>Adds to the first stack of the kind, or makes a new stack where there is room; refuses what does not fit.</summary>
    protected bool AddQuickly(InventoryComponent entry, int count)
    {
        var existing = FirstStack(entry.item);
        if (existing != null)
        {
            if ((long)existing.counter + count <= entry.limit)
            {
                existing.counter += count;
                existing.ShowCounter();
                return true;
            }
            Refuse(entry, count);
            LogRefusal(entry.item, count, MessageOverLimit);
            return false;
        }
        if (GetCells(entry.size).Count == 0)
        {
            Refuse(entry, count);
            LogRefusal(entry.item, count, MessageNoRoom);
            return false;
        }
        var stack = SetIcon(entry.size, entry.item, content?.GameObject, count, IsInventoryGrid);
        if (stack == null) return false;
        Settle(stack, isSort: false);
        return true;
    }

    /// <summary>Takes <paramref name="count"/> from the first stack of the kind that holds any; false when none does.</summary>
    protected bool UseFromStacks(string name, int count)
    {
        foreach (var stack in Stacks)
        {
            if (stack.item != name) continue;
            if (stack.counter > 1)
            {
                stack.counter -= count;
                if (stack.counter <= 0) RemoveStack(stack);
                else stack.ShowCounter();
                return true;
            }
            if (stack.counter == 1)
            {
                RemoveStack(stack);
                return true;
            }
        }
        return false;
    }

    /// <summary>The first stack of the kind loses <paramref name="count"/>; at nothing left it goes.</summary>
    public void RemoveItem(string name, int count)
    {
        var stack = FirstStack(name);
        if (stack == null) return;
        stack.counter -= count;
        if (stack.counter <= 0) RemoveStack(stack);
        else stack.ShowCounter();
    }

    protected void RemoveStack(InventoryIcon stack)
    {
        SetUnlock(stack.item);
        Stacks.Remove(stack);
        if (icon == stack) icon = null;
        Engine.Destroy(stack.GameObject);
    }

    // ---- room and placement ---------------------------------------------------

    /// <summary>
    /// The first top-left position, row by row, whose whole footprint is free; its cells become
    /// <see cref="targetCell"/>, top-left to bottom-right. Empty when there is no such position.
    /// </summary>
    public List<InventoryCells> GetCells(InventoryEnum size)
    {
        targetCell = InventoryRoom.Find((c, r) => field[c, r] is { isLocked: false }, width, height, size)
            .Select(p => field[p.Column, p.Row]).ToList();
        return targetCell;
    }

    /// <summary>A new stack from the template of its size, under <paramref name="parent"/> at the pointer, not yet in the grid.</summary>
    public InventoryIcon? SetIcon(InventoryEnum size, string name, GameObject? parent, int count, bool isInventory)
    {
        var index = (int)size;
        if (index < 0 || index >= icons.Length || icons[index] is not { } template) return null;
        var copy = Engine.Instantiate(template, parent);
        copy.Name = name;
        var stack = copy.RequireComponent<InventoryIcon>();
        if (stack.iconImage != null) stack.iconImage.Sprite = FindEntry(name)?.icon;
        stack.item = name;
        stack.counter = count;
        stack.size = size;
        stack.isInventory = isInventory;
        stack.isInside = false;
        stack.ShowCounter();
        stack.SetCounterShown(false);
        stack.SetPointerHits(false);
        copy.Transform.LocalScale = Vector3.One;
        if (parent != null && stack.rectTransform != null) stack.rectTransform.AnchoredPosition = PointerIn(parent);
        copy.SetActive(true);
        return stack;
    }

    /// <summary>
    /// Puts a stack on <see cref="targetCell"/>: at the centre of its footprint, the cells covered with
    /// its name; a stack new to the grid joins the stack list unless this is a sort.
    /// </summary>
    protected void Settle(InventoryIcon stack, bool isSort)
    {
        if (targetCell.Count == 0 || content == null) return;
        stack.Transform.SetParent(content.Transform);
        var first = targetCell[0].rectTransform!.AnchoredPosition;
        var last = targetCell[^1].rectTransform!.AnchoredPosition;
        stack.rectTransform!.AnchoredPosition = (first + last) / 2;
        foreach (var cell in targetCell) cell.Cover(stack.item);
        if (!stack.isInside && !isSort && !Stacks.Contains(stack)) Stacks.Add(stack);
        stack.isInside = true;
        stack.SetPointerHits(true);
        stack.SetCounterShown(true);
        stack.GameObject.SetActive(true);
        if (icon == stack) icon = null;
    }

    /// <summary>Frees every cell that names the item; they are remembered as <see cref="lastCell"/>.</summary>
    public void SetUnlock(string name)
    {
        lastCell = new List<InventoryCells>();
        foreach (var cell in cells)
        {
            if (cell.item != name) continue;
            cell.Free();
            lastCell.Add(cell);
        }
    }

    /// <summary>Repacks every stack, in list order, each at its first free position.</summary>
    protected void Repack()
    {
        foreach (var cell in cells) cell.Free();
        foreach (var stack in Stacks.ToArray())
        {
            if (GetCells(stack.size).Count == 0)
            {
                // No room left for it: it keeps its count and waits, uncovered, for the next sort.
                Engine.Log.Warning(GameObject + " --> item: [ " + stack.item + " ] has no room in the grid after sorting.");
                continue;
            }
            Settle(stack, isSort: true);
        }
        icon = null;
    }

    // ---- dragging ---------------------------------------------------------------

    /// <summary>Lifts a stack of this grid off its cells to follow the pointer.</summary>
    protected void Lift(InventoryIcon stack)
    {
        if (overlap == null || stack.rectTransform == null) return;
        icon = stack;
        lastPosition = stack.rectTransform.AnchoredPosition;
        var screen = stack.rectTransform.ScreenRect.Center;
        stack.SetPointerHits(false);
        SetUnlock(stack.item);
        stack.Transform.SetParent(overlap.Transform);
        stack.rectTransform.AnchoredPosition = ToLocal(overlap, screen);
        offset = stack.rectTransform.AnchoredPosition - PointerIn(overlap);
    }

    /// <summary>A dragged stack keeps its offset from the pointer.</summary>
    protected void Follow()
    {
        if (icon?.rectTransform == null || overlap == null || icon.Transform.Parent != overlap.Transform) return;
        icon.rectTransform.AnchoredPosition = PointerIn(overlap) + offset;
    }

    /// <summary>A moved stack goes back to the cells and the place it left.</summary>
    protected void ReturnToLastCells(InventoryIcon stack)
    {
        if (content == null) return;
        stack.Transform.SetParent(content.Transform);
        stack.rectTransform!.AnchoredPosition = lastPosition;
        foreach (var cell in lastCell) cell.Cover(stack.item);
        stack.SetPointerHits(true);
        stack.SetCounterShown(true);
        stack.GameObject.SetActive(true);
    }

    /// <summary>True when every marker of the stack lies strictly inside the grid's rectangle.</summary>
    protected bool MarkersInside(InventoryIcon stack)
    {
        if (content == null) return false;
        var grid = content.ScreenRect;
        foreach (var marker in stack.element)
        {
            var p = marker.ScreenRect.Center;
            if (!(p.X > grid.Left && p.X < grid.Right && p.Y > grid.Top && p.Y < grid.Bottom)) return false;
        }
        return true;
    }

    /// <summary>
    /// The free cells of this grid under each marker, or null when any marker finds no cell of this
    /// grid's layer, a covered cell, or a cell of the other grid.
    /// </summary>
    protected List<InventoryCells>? LandingCells(InventoryIcon stack)
    {
        var found = new List<InventoryCells>();
        foreach (var marker in stack.element)
        {
            var hit = UiQuery.HitTest(Engine, marker.ScreenRect.Center);
            if (hit?.GetComponent<InventoryCells>() is not { } cell) return null;
            if (cell.layer != layerMask || cell.isLocked || cell.isInventory != IsInventoryGrid) return null;
            found.Add(cell);
        }
        return found.Count == 0 ? null : found;
    }

    // ---- coordinates --------------------------------------------------------------

    protected Vector2 PointerIn(GameObject parent) => ToLocal(parent, Engine.Input.PointerPosition);

    /// <summary>A screen point in the units of a child placed from <paramref name="parent"/>'s top-left.</summary>
    protected static Vector2 ToLocal(GameObject parent, Vector2 screen)
    {
        var rect = parent.RequireComponent<UIRect>();
        var onScreen = rect.ScreenRect;
        var local = rect.LocalRect;
        var sx = onScreen.Width > 0 ? local.Width / onScreen.Width : 1f;
        var sy = onScreen.Height > 0 ? local.Height / onScreen.Height : 1f;
        return new Vector2((screen.X - onScreen.Left) * sx, (screen.Y - onScreen.Top) * sy);
    }
}
