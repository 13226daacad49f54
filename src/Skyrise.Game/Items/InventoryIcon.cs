using System.Globalization;
using Skyrise.Engine.Objects;
using Skyrise.Engine.UI;

namespace Skyrise.Game.Items;

/// <summary>A stack: the picture of one kind of item in a grid with how many are held.</summary>
public sealed class InventoryIcon : Component
{
    public string item = "";
    public int counter;
    public InventoryEnum size;

    /// <summary>The stack sits in its grid (false while a new stack hangs on the pointer).</summary>
    public bool isInside;

    /// <summary>The stack belongs to the inventory (true) or the shop side (false).</summary>
    public bool isInventory = true;

    /// <summary>One marker per covered cell, in footprint order; they tell where a dragged stack would land.</summary>
    public UIRect[] element = [];

    public Image? iconImage;
    public Label? iconCountText;
    public Engine.Objects.GameObject? iconCountObject;
    public UIRect? rectTransform;

    public void ShowCounter()
    {
        if (iconCountText != null) iconCountText.Text = counter.ToString(CultureInfo.InvariantCulture);
    }

    public void SetCounterShown(bool shown) => iconCountObject?.SetActive(shown);

    /// <summary>Whether a tap can land on the stack.</summary>
    public void SetPointerHits(bool on)
    {
        if (rectTransform != null) rectTransform.RaycastTarget = on;
    }

    protected override void OnTapPressed()
    {
        if (isInventory)
        {
            Inventory.Focus(this);
            Inventory.BeginDrag(this);
        }
        else
        {
            InventoryShop.Focus(this);
            InventoryShop.BeginDrag(this);
        }
    }
}
