using System.Globalization;
using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Game.State;

namespace Skyrise.Game.Items;

/// <summary>The inventory's catalogue of items and its record in the profile: written after every change, read and checked at start.</summary>
public sealed partial class Inventory
{
    // ---- catalogue and record ------------------------------------------------------------

    private void LoadCatalogue()
    {
        var folder = prefabPath + "/";
        var found = new List<InventoryComponent>();
        foreach (var path in Engine.Templates.Paths.Where(p => p.StartsWith(folder, StringComparison.Ordinal)).ToArray())
            if (Engine.Templates.Load(path)?.GetComponent<InventoryComponent>() is { } entry) found.Add(entry);
        items = found.ToArray();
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
