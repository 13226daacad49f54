using System.Numerics;
using Skyrise.Engine.Input;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;

namespace Skyrise.Engine.UI;

/// <summary>
/// Turns the primary pointer's edges into taps. A press goes to the topmost UI element under it; when
/// no UI element is there, to the world collider under it. Every component on the pressed object gets
/// the press, and later the release wherever the pointer is then. A button clicks when the release is
/// over the button that was pressed; sliders and scroll views above the pressed element follow the
/// held pointer. The wheel scrolls the scroll view under the pointer.
/// </summary>
public sealed class PointerDispatcher : IInputDispatcher
{
    private GameObject? pressed;
    private GameObject? tapped;
    private Button? pressedButton;
    private IPointerDragHandler? dragHandler;
    private bool dragging;
    private bool clickCancelled;
    private Vector2 pressPoint;

    /// <summary>Canvas pixels the pointer may move before a press becomes a drag of a scroll view.</summary>
    public float DragThreshold { get; set; } = 20f;

    /// <summary>The object the held pointer went down on, or null.</summary>
    public GameObject? PressedObject => pressed;

    /// <summary>
    /// What the last press went down on (a UI element, a world object, or null for empty space), kept after
    /// its release, so a component that sees a press this frame knows where it landed even when a quick tap
    /// was released within the same frame.
    /// </summary>
    public GameObject? LastPressed { get; private set; }

    /// <summary>The button the last completed tap landed on, interactable or not: what a refusal shakes.</summary>
    public Button? LastClicked { get; private set; }

    public void Dispatch(GameEngine engine)
    {
        var input = engine.Input;
        var point = input.PointerPosition;
        if (input.WheelDelta != 0f) Wheel(engine, point, input.WheelDelta);
        var down = input.GetButtonDown(0);
        var up = input.GetButtonUp(0);
        // Both edges in one frame: a release then a new press when a press was already held, else a quick tap.
        if (down && up && pressed != null) { Release(engine, point); Press(engine, point); return; }
        if (down) Press(engine, point);
        if (up) { Release(engine, point); return; }
        if (input.GetButton(0)) Hold(engine, point);
    }

    private void Press(GameEngine engine, Vector2 point)
    {
        Reset();
        pressPoint = point;
        var hit = UiRaycaster.Raycast(engine, point);
        LastPressed = hit;
        if (hit != null)
        {
            PressUi(hit);
            return;
        }
        var world = HitWorld(engine, point);
        LastPressed = world;
        if (world == null) return;
        pressed = tapped = world;
        Send(world, static c => c.OnTapPressed());
    }

    private void PressUi(GameObject hit)
    {
        // The element takes the tap even when its group is not interactable; it just does nothing with it.
        pressed = hit;
        if (!UiGroups.Of(hit).Interactable) return;
        dragHandler = NearestDragHandler(hit);
        pressedButton = NearestButton(hit);
        if (hit.GetComponent<Button>() is not { Interactable: false })
        {
            tapped = hit;
            Send(hit, static c => c.OnTapPressed());
        }
        if (pressedButton is { Interactable: true }) pressedButton.SetPressed(true);
        if (dragHandler is { FollowsFromPress: true })
        {
            dragging = true;
            dragHandler.OnDragBegin(pressPoint);
        }
    }

    private void Hold(GameEngine engine, Vector2 point)
    {
        if (pressed == null) return;
        if (dragHandler != null)
        {
            if (!dragging && Vector2.Distance(point, pressPoint) > DragThreshold && dragHandler.AcceptsDrag)
            {
                dragging = true;
                clickCancelled = true;
                dragHandler.OnDragBegin(pressPoint);
            }
            if (dragging && dragHandler.AcceptsDrag) dragHandler.OnDrag(point);
        }
        pressedButton?.SetPressed(!clickCancelled && pressedButton.Interactable && IsOverButton(engine, point, pressedButton));
    }

    private void Release(GameEngine engine, Vector2 point)
    {
        var obj = pressed;
        var hooked = tapped;
        var button = pressedButton;
        var handler = dragHandler;
        var wasDragging = dragging;
        var cancelled = clickCancelled;
        Reset();
        if (obj == null) return;
        if (handler != null && wasDragging)
        {
            if (handler.AcceptsDrag) handler.OnDrag(point);
            handler.OnDragEnd(point);
        }
        button?.SetPressed(false);
        if (hooked != null) Send(hooked, static c => c.OnTapReleased());
        if (button != null && !cancelled && IsOverButton(engine, point, button))
        {
            LastClicked = button;
            button.Click();
        }
    }

    private void Reset()
    {
        pressed = null;
        tapped = null;
        pressedButton = null;
        dragHandler = null;
        dragging = false;
        clickCancelled = false;
    }

    private static void Wheel(GameEngine engine, Vector2 point, float delta)
    {
        var hit = UiRaycaster.Raycast(engine, point);
        if (hit == null) return;
        var view = ScrollViewAbove(hit) ?? ScrollViewInside(hit, point);
        if (view == null || !UiGroups.Of(view.GameObject).Interactable) return;
        view.ScrollByWheel(delta);
    }

    private static ScrollView? ScrollViewAbove(GameObject hit)
    {
        for (var t = hit.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<ScrollView>() is { IsActiveAndEnabled: true, ScrollEnabled: true } view) return view;
        return null;
    }

    /// <summary>
    /// A scroll view in the hit panel whose viewport holds the point: the wheel over the gap between two
    /// cards of a list lands on the panel behind them, and should still scroll the list.
    /// </summary>
    private static ScrollView? ScrollViewInside(GameObject panel, Vector2 point)
    {
        foreach (var child in panel.Transform.Children)
        {
            var obj = child.GameObject;
            if (!obj.ActiveSelf) continue;
            if (obj.GetComponent<ScrollView>() is { IsActiveAndEnabled: true, ScrollEnabled: true } view &&
                obj.GetComponent<UIRect>() is { } rect && rect.ScreenRect.Contains(point)) return view;
            if (ScrollViewInside(obj, point) is { } inner) return inner;
        }
        return null;
    }

    private static GameObject? HitWorld(GameEngine engine, Vector2 point)
    {
        var camera = Camera.GetMain(engine);
        if (camera == null) return null;
        // World objects lie on the z = 0 plane; for an orthographic camera the depth does not matter.
        var distance = -camera.Transform.Position.Z;
        var world = camera.ScreenToWorldPoint(new Vector3(point, distance));
        return engine.Physics.HitTest(new Vector2(world.X, world.Y))?.GameObject;
    }

    private static bool IsOverButton(GameEngine engine, Vector2 point, Button button) =>
        UiRaycaster.Raycast(engine, point) is { } hit && NearestButton(hit) == button;

    private static Button? NearestButton(GameObject obj)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Button>() is { IsActiveAndEnabled: true } button) return button;
        return null;
    }

    private static IPointerDragHandler? NearestDragHandler(GameObject obj)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
            foreach (var c in t.GameObject.Components)
                if (c is IPointerDragHandler { AcceptsDrag: true } handler && c.IsActiveAndEnabled) return handler;
        return null;
    }

    private static void Send(GameObject obj, Action<Component> call)
    {
        if (obj.IsDestroyed) return;
        foreach (var c in obj.Components.ToArray())
            if (c.IsActiveAndEnabled) call(c);
    }
}
