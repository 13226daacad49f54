/*
 * Plays the inventory by pointer: stacks are dragged out of the bag, between cells, and back in
 * from the street. Shown sets up the same two stacks for each test, and Drag sends the press, move
 * and release with a frame after each. The tests then compare the stacks, the drop dialog and the
 * objects lying in the scene.
 */
using System.Numerics;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Items;

namespace Skyrise.Tests.Items;

[Collection(GameStaticsCollection.Name)]
public class InventoryPointerTests
{
    /// <summary>Below the panel, over the street: outside the grid.</summary>
    private static readonly Vector2 OutsideTheBag = new(540, 1900);

    /// <summary>
    /// Leaves three key_common as stack 0 in cell 0 and one key_gold as stack 1 in cell 1. The 20
    /// frames, a third of a second, pass before any position on the panel is measured.
    /// </summary>
    private static ItemsTestGame Shown()
    {
        var game = new ItemsTestGame();
        Inventory.AddItem("key_common", 3);
        Inventory.AddItem("key_gold", 1);
        game.Inventory.Show();
        game.Step(20);
        return game;
    }

    /// <summary>
    /// The stop halfway gives the game a frame with the pointer held and moved, so it sees a drag
    /// and not just a press and a release.
    /// </summary>
    private static void Drag(ItemsTestGame game, Vector2 from, Vector2 to)
    {
        game.Engine.Input.Press(0, from);
        game.Step();
        game.Engine.Input.MovePointer((from + to) / 2);
        game.Step();
        game.Engine.Input.Release(0, to);
        game.Step();
    }

    private static Vector2 CentreOf(InventoryIcon stack) => UiQuery.ScreenCenter(stack.GameObject);

    /// <summary>
    /// Objects already marked for destruction can still be found, so they are left out of the
    /// count.
    /// </summary>
    private static List<InventoryComponent> Dropped(ItemsTestGame game, string item) =>
        game.Engine.FindComponents<InventoryComponent>().Where(c => c.item == item && !c.GameObject.PendingDestroy).ToList();

    [Fact]
    public void Dragging_a_stack_out_asks_how_many_and_lays_them_down_and_they_can_be_picked_up_again()
    {
        var game = Shown();
        Drag(game, CentreOf(Inventory.pIcon[0]), OutsideTheBag);
        Assert.True(game.Inventory.isDrop);
        // The slider runs from one item to the whole stack, here 1 to 3.
        Assert.Equal((1f, 3f), (game.Inventory.sliderDrop!.MinValue, game.Inventory.sliderDrop.MaxValue));
        game.Inventory.sliderDrop.Value = 2;
        Assert.Equal("2", game.Inventory.textDrop!.Text);
        game.Click("Canvas/Inventory/Panel/DropDialog/ApplyButton");
        Assert.False(game.Inventory.isDrop);
        Assert.Equal("key_common:1@0 key_gold:1@1", game.Stacks());
        var dropped = Dropped(game, "key_common");
        Assert.Equal(2, dropped.Count);

        // A key lying in the street goes back into the bag and joins its stack.
        var camera = Camera.GetMain(game.Engine)!;
        // The dropped key has a world position, which must be projected to the screen before the
        // pointer can grab it.
        var at = camera.WorldToScreenPoint(dropped[0].Transform.Position);
        Drag(game, new Vector2(at.X, at.Y), UiQuery.ScreenCenter(game.Inventory.cells[12].GameObject));
        game.Step();
        // The key was released over cell 12 but joins the stack in cell 0, giving 1 + 1 = 2, and
        // takes no cell of its own.
        Assert.Equal("key_common:2@0 key_gold:1@1", game.Stacks());
        Assert.Single(Dropped(game, "key_common"));
    }

    [Fact]
    public void A_single_item_dragged_out_is_laid_down_at_once_and_a_drop_can_be_cancelled()
    {
        var game = Shown();
        Drag(game, CentreOf(Inventory.pIcon[1]), OutsideTheBag);
        // With a single item there is no amount to choose, so no dialog opens.
        Assert.False(game.Inventory.isDrop);
        Assert.Equal("key_common:3@0", game.Stacks());
        Assert.Single(Dropped(game, "key_gold"));

        Drag(game, CentreOf(Inventory.pIcon[0]), OutsideTheBag);
        Assert.True(game.Inventory.isDrop);
        game.Inventory.Hide();
        Assert.True(Inventory._Active); // the open dialog keeps the bag open
        game.Click("Canvas/Inventory/Panel/DropDialog/CancelButton");
        Assert.Equal("key_common:3@0", game.Stacks());
        Assert.Empty(Dropped(game, "key_common"));
    }

    [Fact]
    public void A_stack_dropped_on_a_taken_cell_goes_back()
    {
        var game = Shown();
        Drag(game, CentreOf(Inventory.pIcon[0]), CentreOf(Inventory.pIcon[1]));
        Assert.Equal("key_common:3@0 key_gold:1@1", game.Stacks());
        // The icon must return too: the cells alone would not show a picture left where it was
        // dropped.
        Assert.Equal(UiQuery.ScreenCenter(game.Inventory.cells[0].GameObject), CentreOf(Inventory.pIcon[0]));
        // Cell 24 is free, so this move is accepted, unlike the one before.
        Drag(game, CentreOf(Inventory.pIcon[1]), UiQuery.ScreenCenter(game.Inventory.cells[24].GameObject));
        Assert.Equal("key_common:3@0 key_gold:1@24", game.Stacks());
    }
}
