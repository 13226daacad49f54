/*
 * Checks how the inventory places, stacks, refuses and sorts items, using short step scripts and
 * comparing the result as text. Run makes a new game, applies each step through the inventory and
 * lets a frame pass; the tests then read the stacks, the log or the scene. Cells are numbered row
 * by row, five to a row, and a size reads width x height.
 */
using Skyrise.Game.Items;

namespace Skyrise.Tests.Items;

/// <summary>
/// The inventory is reached through statics that each new game resets, so these tests share a
/// collection and do not run in parallel.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class InventoryGridTests
{
    /// <summary>Runs "add NAME N", "use NAME N", "size NAME sizeWxH" and "sort" steps, separated by ";".</summary>
    private static ItemsTestGame Run(string steps)
    {
        var game = new ItemsTestGame();
        foreach (var step in steps.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var words = step.Split(' ');
            switch (words[0])
            {
                case "add": Inventory.AddItem(words[1], int.Parse(words[2])); break;
                case "use": Inventory.UseItem(words[1], int.Parse(words[2])); break;
                // This changes the item's entry, so the scripts do it before the item is first
                // added. An unknown name fails here.
                case "size": game.Inventory.FindEntry(words[1])!.size = Enum.Parse<InventoryEnum>(words[2]); break;
                case "sort": game.Inventory.Sort(); break;
                default: throw new ArgumentException(step);
            }
            game.Step();
        }
        return game;
    }

    /// <summary>
    /// The limit of 99 applies when a stack grows: 98 + 2 is refused whole, yet a new stack may
    /// start at 150. In the footprint case two 3x2 items fill columns 0 to 2 of rows 0 to 3, so a
    /// third finds only two free columns or one free row, while a 1x1 still fits at cell 3. In the
    /// sorting case key_common leaves cell 0, so key_gold moves from 1,2 to 0,1.
    /// </summary>
    [Theory]
    [InlineData("two small kinds, then a 2x2 next to them",
        "size key_gold size2x2; add key_common 1; add player0part 1; add key_gold 1", "key_common:1@0 player0part:1@1 key_gold:1@2,3,7,8", null)]
    [InlineData("a stack fills up to exactly its limit", "add player0part 98; add player0part 1", "player0part:99@0", null)]
    [InlineData("one past the limit is refused as a whole", "add player0part 98; add player0part 2", "player0part:98@0", "Превышен лимит")]
    [InlineData("a new kind may start above its limit", "add player0part 150", "player0part:150@0", null)]
    [InlineData("no position left for a footprint refuses it while a smaller kind still fits",
        "size key_common size3x2; size key_gold size3x2; size player1part size3x2; add key_common 1; add key_gold 1; add player1part 1; add player2part 1",
        "key_common:1@0,1,2,5,6,7 key_gold:1@10,11,12,15,16,17 player2part:1@3", "В инвентаре нет места")]
    [InlineData("using more than held removes the stack and frees its cells", "add key_common 2; add key_gold 1; use key_common 3", "key_gold:1@1", null)]
    [InlineData("using the last one removes the stack", "add key_gold 1; use key_gold 1", "", null)]
    [InlineData("using what is not held changes nothing", "add key_gold 1; use key_common 1", "key_gold:1@0", "использовать невозможно")]
    [InlineData("an unknown name and a count of 0 add nothing", "add nosuch 2; add key_common 0", "", "Запрашиваемого предмета не существует")]
    [InlineData("sorting repacks in the order first added",
        "size key_gold size2x1; add key_common 1; add key_gold 1; add player0part 1; use key_common 1; add player1part 1; sort",
        "key_gold:1@0,1 player0part:1@2 player1part:1@3", null)]
    public void Adding_using_and_sorting(string what, string steps, string expected, string? logged)
    {
        var game = Run(steps);
        Assert.True(expected == game.Stacks(), what + ": " + game.Stacks());
        // The reason and the item prefix must stand in the same log line; a null reason means that
        // no item message may appear.
        if (logged != null) Assert.Contains(game.Log.Lines, l => l.Contains(logged) && l.Contains("Inventory --> item: [ "));
        else Assert.DoesNotContain(game.Log.Lines, l => l.Contains("--> item"));
    }

    /// <summary>
    /// A cell is row * 5 + column, so size2x3 covers columns 0 and 1 of rows 0 to 2: 0,1,5,6,10,11.
    /// </summary>
    [Theory]
    [InlineData(InventoryEnum.size1x1, "0")]
    [InlineData(InventoryEnum.size2x1, "0,1")]
    [InlineData(InventoryEnum.size2x2, "0,1,5,6")]
    [InlineData(InventoryEnum.size1x3, "0,5,10")]
    [InlineData(InventoryEnum.size1x2, "0,5")]
    [InlineData(InventoryEnum.size3x1, "0,1,2")]
    [InlineData(InventoryEnum.size3x2, "0,1,2,5,6,7")]
    [InlineData(InventoryEnum.size2x3, "0,1,5,6,10,11")]
    public void Each_footprint_takes_its_rectangle_from_the_top_left_of_an_empty_grid(InventoryEnum size, string cells)
    {
        var game = Run($"size key_gold {size}; add key_gold 1");
        Assert.Equal("key_gold:1@" + cells, game.Stacks());
    }

    [Fact]
    public void Refused_items_are_laid_down_in_the_scene_and_counts_read_the_first_stack()
    {
        var game = Run("add player0part 99; add player0part 3; add key_common 2");
        game.Step();
        var dropped = game.Engine.FindComponents<InventoryComponent>().Where(c => c.item == "player0part").ToList();
        // The stack is full at 99, so the 3 more are refused together and become one scene object
        // each.
        Assert.Equal(3, dropped.Count);
        Assert.Equal(99, Inventory.CountItem("player0part"));
        Assert.Equal(2, Inventory.CountItem("key_common"));
        // An unknown name counts as 0 and does not throw.
        Assert.Equal(0, Inventory.CountItem("nosuch"));
        Assert.False(Inventory.CheckItem(""));
        Assert.True(Inventory.CheckItem("key_common"));
    }
}
