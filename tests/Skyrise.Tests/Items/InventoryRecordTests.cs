/*
 * Covers the inventory's saved record, a JSON text kept in the profile: how it is written, read
 * back, repaired when damaged, and used when the panel is absent. A restart is played by taking
 * the record's text and starting a second game whose callback puts it into the profile before the
 * scene boots. The text must be taken first, because starting a game resets the static state.
 */
using System.Numerics;
using Skyrise.Engine.UI;
using Skyrise.Game.Items;
using Skyrise.Game.State;

namespace Skyrise.Tests.Items;

[Collection(GameStaticsCollection.Name)]
public class InventoryRecordTests
{
    private static string Record() => GameGPS.GetString(ProfileKeys.Inventory);

    [Fact]
    public void A_fresh_inventory_writes_an_empty_record_with_the_starting_money()
    {
        var game = new ItemsTestGame();
        // Starting the scene writes nothing; the record appears only with the save below.
        Assert.False(GameGPS.HasKey(ProfileKeys.Inventory));
        game.Inventory.SaveSettings();
        // The record holds one quoted name for each of the 25 cells, empty where the cell is free.
        var field = string.Join(",", Enumerable.Repeat("\"\"", 25));
        Assert.Equal("{\"items\":[],\"Field\":[" + field + "],\"Money\":\"10000\"}", Record());
    }

    [Fact]
    public void A_record_read_back_restores_stacks_order_places_and_cells()
    {
        var game = new ItemsTestGame();
        // The second game never sets this size, so finding it there shows that it came from the
        // record.
        game.Inventory.FindEntry("key_gold")!.size = InventoryEnum.size2x1;
        Inventory.AddItem("key_common", 3);
        Inventory.AddItem("key_gold", 1);
        Inventory.AddItem("player5part", 2);
        game.Inventory.Show();
        game.Step(20);
        // Drag the keys to the middle of the grid, as a player would.
        var from = UiQuery.ScreenCenter(Inventory.pIcon[0].GameObject);
        var to = UiQuery.ScreenCenter(game.Inventory.cells[12].GameObject);
        game.Engine.Input.Press(0, from);
        game.Step();
        game.Engine.Input.MovePointer((from + to) / 2);
        game.Step();
        game.Engine.Input.Release(0, to);
        game.Step();
        var before = game.Stacks();
        // The keys stay first in the list though they now lie in cell 12, behind the others on the
        // grid, so list order and places have to be restored separately.
        Assert.Equal("key_common:3@12 key_gold:1@1,2 player5part:2@3", before);
        // Copied now, because the second game replaces the static list of stacks.
        var places = Inventory.pIcon.Select(s => s.rectTransform!.AnchoredPosition).ToList();
        Assert.NotNull(GameGPS.SaveInventory);
        GameGPS.SaveInventory!();
        var text = Record();

        var again = new ItemsTestGame(() => GameGPS.SetString(ProfileKeys.Inventory, text));
        Assert.Equal(before, again.Stacks());
        Assert.Equal(places, Inventory.pIcon.Select(s => s.rectTransform!.AnchoredPosition).ToList());
        Assert.Equal(InventoryEnum.size2x1, Inventory.pIcon[1].size);
        // A sound record must load without a repair notice.
        Assert.DoesNotContain(again.Log.Lines, l => l.Contains("repaired"));
    }

    /// <summary>
    /// Builds the record's cell list: 25 empty names, with the given cells overwritten. Field((0,
    /// "key_common")) names the keys in the first cell only; a cell outside 0 to 24 throws.
    /// </summary>
    private static string Field(params (int Cell, string Item)[] covered)
    {
        var cells = Enumerable.Repeat("\"\"", 25).ToArray();
        foreach (var (cell, item) in covered) cells[cell] = "\"" + item + "\"";
        return "[" + string.Join(",", cells) + "]";
    }

    private const string Keys = "{\"Item\":\"key_common\",\"Size\":0,\"Counter\":4,\"Position\":{\"x\":75,\"y\":75}}";

    /// <summary>
    /// Each row gives a case name, the record's text, the expected stacks and money, and a piece of
    /// the expected warning, empty if no repair is due. Text that does not parse loses everything
    /// and falls back to 10000, the starting money. Smaller damage costs only its own part: with an
    /// empty cell list the keys still get cell 0, and an unreadable key_gold stack leaves the keys
    /// and the money of 10 as they were.
    /// </summary>
    public static TheoryData<string, string, string, int, string> Damaged => new()
    {
        { "not JSON", "{\"items\":[" + Keys, "", 10000, "not JSON" },
        { "money not a number", "{\"items\":[" + Keys + "],\"Field\":" + Field((0, "key_common")) + ",\"Money\":\"lots\"}", "key_common:4@0", 10000, "\"Money\"" },
        { "money kept", "{\"items\":[" + Keys + "],\"Field\":" + Field((0, "key_common")) + ",\"Money\":\"250\"}", "key_common:4@0", 250, "" },
        { "field too short", "{\"items\":[" + Keys + "],\"Field\":[],\"Money\":\"10\"}", "key_common:4@0", 10, "had no cells" },
        { "field names a stack that is not there", "{\"items\":[" + Keys + "],\"Field\":" + Field((0, "key_common"), (4, "key_gold")) + ",\"Money\":\"10\"}", "key_common:4@0", 10, "has no stack" },
        { "unknown size", "{\"items\":[" + Keys.Replace("\"Size\":0", "\"Size\":42") + "],\"Field\":" + Field((0, "key_common")) + ",\"Money\":\"10\"}", "key_common:4@0", 10, "unknown size" },
        { "an unreadable stack is left out, the others kept",
            "{\"items\":[{\"Item\":\"key_gold\",\"Counter\":\"many\"}," + Keys + "],\"Field\":" + Field((0, "key_common"), (1, "key_gold")) + ",\"Money\":\"10\"}",
            "key_common:4@0", 10, "left out" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_record_keeps_what_can_be_read_and_logs_the_rest(string what, string text, string stacks, int money, string logged)
    {
        var game = new ItemsTestGame(() => GameGPS.SetString(ProfileKeys.Inventory, text));
        Assert.True(stacks == game.Stacks(), what + ": " + game.Stacks());
        Assert.Equal(money, Inventory.Money);
        // Matching the warning level and the fragment in one line ties the message to this damage.
        if (logged.Length > 0) Assert.Contains(game.Log.Lines, l => l.StartsWith("warn:") && l.Contains(logged));
        else Assert.DoesNotContain(game.Log.Lines, l => l.Contains("repaired"));
        // The repaired inventory goes on working: the keys can still be used.
        if (stacks.Length > 0)
        {
            Inventory.UseItem("key_common", 1);
            // The sound stack holds 4 keys, so using one leaves 3.
            Assert.Equal(3, Inventory.CountItem("key_common"));
        }
    }

    [Fact]
    public void A_scene_without_the_panel_adds_and_uses_on_the_record()
    {
        var game = new ItemsTestGame();
        Inventory.AddItem("key_common", 2);
        game.Engine.Destroy(game.Inventory.GameObject);
        // The destruction needs a frame to take effect; after it the static instance is null and
        // the calls below have only the record to work on.
        game.Step();
        Assert.Null(Inventory._internal);
        Inventory.AddItem("key_common", 3);
        Inventory.AddItem("key_gold", 1);
        Inventory.UseItem("key_common", 1);
        // 2 + 3 - 1 = 4: the two keys added while the panel existed must already be in the record.
        Assert.Equal(4, Inventory.CountItem("key_common"));
        var text = Record();
        // Stacks reads the panel's cells, so the result can only be checked in a new game that
        // loads the record.
        var next = new ItemsTestGame(() => GameGPS.SetString(ProfileKeys.Inventory, text));
        Assert.Equal("key_common:4@0 key_gold:1@1", next.Stacks());
    }
}
