/*
 * Lets the player choose how many of a lifted stack leave the bag. ShowDrop opens the dialog, and
 * ApplyDrop or CancelDrop ends it through CloseDrop. While isDrop is set, the frame code skips the
 * toggle key and pointer handling.
 */
using System.Globalization;

namespace Skyrise.Game.Items;

/// <summary>The inventory's drop dialog: how many of a stack go out into the scene.</summary>
public sealed partial class Inventory
{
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
        // Saving comes after CloseDrop because, while iconDrop is set, SaveSettings counts the
        // stack as lifted and writes lastPosition and its old cells. CancelDrop changes no count,
        // so it saves nothing.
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
}
