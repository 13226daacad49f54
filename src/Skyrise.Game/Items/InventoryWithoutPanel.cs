/*
 * Adds, uses and counts items directly in the saved record, with no grid on screen. Each change
 * loads the record, edits its stacks and, where a stack appears or goes, its cell list, then
 * writes it back through Store, so no state is held between calls. A refused add is logged and
 * leaves the saved record as it was.
 */
using System.Globalization;
using Skyrise.Engine;
using Skyrise.Game.State;

namespace Skyrise.Game.Items;

/// <summary>
/// The four operations in a scene without an inventory panel (the battle scene pays keys for a
/// captured floor): they work on the record in the profile by the same rules, so nothing the player wins
/// there is lost. Items the grid refuses have no drop point here and are only logged.
/// </summary>
public static class InventoryWithoutPanel
{
    /// <summary>
    /// Cells are stored row by row, so the width turns a position into an index: column 2 of row 1
    /// is 1 * 5 + 2 = 7.
    /// </summary>
    private const int Width = 5;
    private const int Height = 5;
    private const string Who = "Inventory";

    public static void AddItem(string item, int count)
    {
        var engine = GameEngine.Current;
        if (InventoryPaths.Entry(engine, item) is not { } entry)
        {
            engine.Log.Warning(Who + " --> item: [ " + item + ItemGrid.MessageNotInCatalogue);
            return;
        }
        var (record, hadRecord) = Load();
        var existing = record.items.FirstOrDefault(s => s.Item == item);
        if (existing != null)
        {
            // The sum is taken as long so that a large count cannot overflow past the limit. An
            // add is refused whole, never in part: with a limit of 99, adding 5 to 95 changes
            // nothing.
            if ((long)existing.Counter + count > entry.limit)
            {
                engine.Log.Warning(Who + " --> item: [ " + item + " ] count: [ " + count.ToString(CultureInfo.InvariantCulture) + ItemGrid.MessageOverLimit);
                return;
            }
            existing.Counter += count;
            Store(record);
            return;
        }
        var field = Field(record);
        var room = InventoryRoom.Find((c, r) => field[r * Width + c].Length == 0, Width, Height, entry.size);
        if (room.Count == 0)
        {
            engine.Log.Warning(Who + " --> item: [ " + item + " ] count: [ " + count.ToString(CultureInfo.InvariantCulture) + ItemGrid.MessageNoRoom);
            return;
        }
        foreach (var (c, r) in room) field[r * Width + c] = item;
        // Halfway between the first and last covered cells is the middle of the footprint: a 2x1
        // stack in the top-left corner has cell centres at x 75 and 239, giving 157.
        var centre = (InventoryLayout.CellCentre(room[0].Column, room[0].Row) + InventoryLayout.CellCentre(room[^1].Column, room[^1].Row)) / 2;
        record.items.Add(new InventorySaveData { Item = item, Size = entry.size, Counter = count, Position = new SurrogateVector2(centre.X, centre.Y) });
        record.Field = field;
        if (!hadRecord) record.Money = "10000";
        Store(record);
    }

    public static void UseItem(string item, int count)
    {
        var (record, _) = Load();
        foreach (var stack in record.items)
        {
            if (stack.Item != item || stack.Counter < 1) continue;
            // Asking for more than is held uses the stack up: 3 less 5 is -2, which the next test
            // treats as empty.
            stack.Counter = stack.Counter > 1 ? stack.Counter - count : 0;
            if (stack.Counter <= 0)
            {
                // Removing inside the loop works only because the method returns before the
                // enumeration continues.
                record.items.Remove(stack);
                var field = Field(record);
                for (var k = 0; k < field.Length; k++)
                    if (field[k] == item) field[k] = "";
                record.Field = field;
            }
            Store(record);
            return;
        }
        GameEngine.Current.Log.Warning(Who + " --> item: [ " + item + ItemGrid.MessageNothingToUse);
        GameGPS.Save();
    }

    public static int CountItem(string item)
    {
        if (!GameGPS.HasKey(ProfileKeys.Inventory)) return 0;
        return InventoryRecord.Read(GameGPS.GetString(ProfileKeys.Inventory)).Record.items.FirstOrDefault(s => s.Item == item)?.Counter ?? 0;
    }

    /// <summary>The record to change; what a damaged one loses is kept first, since the changed record replaces it.</summary>
    private static (InventoryDataState Record, bool HadRecord) Load()
    {
        if (!GameGPS.HasKey(ProfileKeys.Inventory)) return (new InventoryDataState { Money = "10000" }, false);
        var text = GameGPS.GetString(ProfileKeys.Inventory);
        var reading = InventoryRecord.Read(text);
        if (reading.Problems.Count > 0) InventoryRecord.KeepOriginal(GameEngine.Current, text);
        return (reading.Record, true);
    }

    /// <summary>
    /// Gives a new array of exactly 25 cells: missing or null entries become free and extra ones
    /// are dropped. Callers must assign it back to the record for their changes to be saved.
    /// </summary>
    private static string[] Field(InventoryDataState record)
    {
        var field = new string[Width * Height];
        for (var k = 0; k < field.Length; k++) field[k] = k < record.Field.Length ? record.Field[k] ?? "" : "";
        return field;
    }

    private static void Store(InventoryDataState record) => GameGPS.SetString(ProfileKeys.Inventory, InventoryRecord.Write(record));
}
