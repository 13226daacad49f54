/*
 * Runs the bag's life cycle and its pointer handling. OnCreated prepares the grid and restores the
 * record, and _internal then routes the static operations to this instance. After each frame the
 * toggle key is read and, with the panel open and unlocked, HandlePointer runs. Pressing on a
 * scene item hides it and creates a stack of one; current and icon hold that pair until Release
 * merges, places or reverts it. A stack already in the grid uses icon alone.
 */
using System.Numerics;
using Skyrise.Engine.Input;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Physics;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Presentation;
using Skyrise.Game.State;

namespace Skyrise.Game.Items;

/// <summary>The inventory's frame: showing and hiding by key, and dragging, dropping and picking up stacks with the pointer.</summary>
public sealed partial class Inventory
{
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
        // Restoring needs both earlier steps: the record is laid over the cells from BuildField,
        // and an unknown size is looked up in the catalogue.
        LoadSettings();
        shop?.Setup(icons, this, items, layerMask);
        GameGPS.SaveInventory = SaveInternal;
    }

    protected override void OnDestroyed()
    {
        // If another instance has since taken over _internal, the static state belongs to it and
        // must stay untouched.
        if (_internal != this) return;
        // Must run before pIcon is replaced, or the record would be written with no stacks.
        SaveSettings();
        _internal = null;
        pIcon = new List<InventoryIcon>();
        _Active = false;
        if (GameGPS.SaveInventory == (Action)SaveInternal) GameGPS.SaveInventory = null;
    }

    protected override void OnFrame()
    {
        if (inventory is not { ActiveSelf: true } panel) return;
        var empty = pIcon.Count == 0;
        if (emptyNote != null && emptyNote.ActiveSelf != empty) emptyNote.SetActive(empty);
        PanelPopIn.Grow(panel);
    }

    protected override void OnAfterFrame()
    {
        // The header's close-all hides the panel from outside; the bag then closes as its own button would.
        if (_Active && inventory is { ActiveSelf: false })
        {
            // Hide returns at once while isDrop is set, so the dialog has to be cancelled first.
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
                // If no stack could be made, the scene item stays visible and current is cleared.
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
            // A single item drops without asking; a stack of 2 or more opens the dialog, and icon
            // stays set until CloseDrop.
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
        // The bag already has a stack of this item, so one is added to the count and both the
        // pointer's stack and the scene item are destroyed.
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
            // With nowhere to land, a stack new from the scene is destroyed and its item shown
            // again, while one from the grid returns to its cells.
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
        // Cleared before saving, otherwise Lifted would still return a moved stack and the record
        // would get its old position.
        icon = null;
        SaveSettings();
    }

    /// <summary>A new stack still on the pointer goes back to being the scene item it came from.</summary>
    private void ForgetPickedItem()
    {
        // A stack being dragged from the grid has isInside set and is left alone.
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
            // The third component is the camera's distance to the z = 0 plane: a camera at z = -10
            // gives 10.
            var world = camera.ScreenToWorldPoint(new Vector3(pointer, -camera.Transform.Position.Z));
            hit = Engine.Physics.HitTest(new Vector2(world.X, world.Y));
        }
        return hit?.GameObject.GetComponent<InventoryComponent>();
    }
}
