using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Skyrise.Game.Items;

/// <summary>
/// The record's text form, and a reader that takes whatever a damaged text still holds: a stack it
/// cannot read is left out, a missing or odd value gets a stated default, and every such repair is
/// reported so the inventory can log it. Only a text that is not JSON at all yields nothing.
/// </summary>
public static class InventoryRecord
{
    private static readonly JsonSerializerOptions Compact = new() { WriteIndented = false };

    // A key given twice is not something this game wrote; which of the two to believe is a guess.
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    public static string Write(InventoryDataState record) => JsonSerializer.Serialize(record, Compact);

    /// <summary>What could be read, with one line per thing that could not.</summary>
    /// <param name="IsWhole">The text was a JSON object; false when nothing of it could be read.</param>
    public sealed record Reading(InventoryDataState Record, bool HasMoney, IReadOnlyList<string> Problems, bool IsWhole = true);

    /// <summary>A record that needed repairs is kept whole before the repaired one replaces it at the next save.</summary>
    public static void KeepOriginal(Skyrise.Engine.GameEngine engine, string text)
    {
        var where = State.KeptCopy.Keep(engine, "inventory-repaired", text, out var failure);
        if (where == null) engine.Log.Error("Inventory --> the record before its repairs could not be kept (" + failure + ").");
        else engine.Log.Warning("Inventory --> the record before its repairs was kept in " + where + ".");
    }

    public static Reading Read(string text)
    {
        var problems = new List<string>();
        var record = new InventoryDataState();
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(text, documentOptions: Strict);
        }
        catch (JsonException e)
        {
            problems.Add("the record is not JSON (" + e.Message + ")");
            return new Reading(record, false, problems, IsWhole: false);
        }
        if (root is not JsonObject obj)
        {
            problems.Add("the record is not a JSON object");
            return new Reading(record, false, problems, IsWhole: false);
        }

        if (obj["items"] is JsonArray stacks)
        {
            for (var i = 0; i < stacks.Count; i++)
            {
                var stack = ReadStack(stacks[i], i, problems);
                if (stack != null) record.items.Add(stack);
            }
        }
        else problems.Add("\"items\" is missing or not a list; no stacks were read");

        if (obj["Field"] is JsonArray field)
        {
            record.Field = new string[field.Count];
            for (var i = 0; i < field.Count; i++)
            {
                if (TryString(field[i], out var name)) record.Field[i] = name;
                else
                {
                    record.Field[i] = "";
                    problems.Add($"\"Field\" element {i} is not a text; the cell is taken as free");
                }
            }
        }
        else problems.Add("\"Field\" is missing or not a list; the cells are rebuilt from the stacks");

        var hasMoney = false;
        if (obj["Money"] is { } money && TryInt(money, out var amount))
        {
            record.Money = amount.ToString(CultureInfo.InvariantCulture);
            hasMoney = true;
        }
        else problems.Add("\"Money\" is missing or not a number; the starting money is used");

        return new Reading(record, hasMoney, problems);
    }

    private static InventorySaveData? ReadStack(JsonNode? node, int index, List<string> problems)
    {
        if (node is not JsonObject stack)
        {
            problems.Add($"stack {index} is not an object and was left out");
            return null;
        }
        if (!TryString(stack["Item"], out var item) || item.Length == 0)
        {
            problems.Add($"stack {index} names no item and was left out");
            return null;
        }
        if (!TryInt(stack["Counter"], out var counter) || counter <= 0)
        {
            problems.Add($"stack {index} ({item}) holds no readable count and was left out");
            return null;
        }
        var data = new InventorySaveData { Item = item, Counter = counter };
        // An unknown size is marked -1 here; the inventory takes the catalogue's size for it.
        data.Size = TryInt(stack["Size"], out var size) && InventoryFootprint.IsKnown((InventoryEnum)size) ? (InventoryEnum)size : (InventoryEnum)(-1);
        if (stack["Position"] is JsonObject position && TryFloat(position["x"], out var x) && TryFloat(position["y"], out var y))
            data.Position = new SurrogateVector2(x, y);
        else data.Position = new SurrogateVector2(float.NaN, float.NaN);
        return data;
    }

    private static bool TryString(JsonNode? node, out string text)
    {
        text = "";
        if (node is not JsonValue value || value.GetValueKind() != JsonValueKind.String) return false;
        text = value.GetValue<string>();
        return true;
    }

    private static bool TryInt(JsonNode? node, out int number)
    {
        number = 0;
        if (node is not JsonValue value) return false;
        switch (value.GetValueKind())
        {
            case JsonValueKind.Number:
                if (value.TryGetValue<int>(out number)) return true;
                if (value.TryGetValue<double>(out var d) && d >= int.MinValue && d <= int.MaxValue)
                {
                    number = (int)d;
                    return true;
                }
                return false;
            case JsonValueKind.String:
                return int.TryParse(value.GetValue<string>(), NumberStyles.Integer, CultureInfo.InvariantCulture, out number);
            default:
                return false;
        }
    }

    private static bool TryFloat(JsonNode? node, out float number)
    {
        number = 0;
        if (node is not JsonValue value || value.GetValueKind() != JsonValueKind.Number) return false;
        if (!value.TryGetValue<double>(out var d) || double.IsNaN(d) || double.IsInfinity(d)) return false;
        number = (float)d;
        return true;
    }
}
