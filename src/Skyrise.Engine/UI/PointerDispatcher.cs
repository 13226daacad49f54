using System.Numerics;
using Skyrise.Engine.Input;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.Scenes;

namespace Skyrise.Engine.UI;

/// <summary>
/// Turns the primary pointer's edges into taps. A press goes to the topmost UI element under it; when
/// no UI element is there, to the world collider under it. Every component on the pressed object gets
/// the press, and later the release wherever the pointer is then. A button clicks when the release is
/// over the button that was pressed; sliders and scroll views above the pressed element follow the
/// held pointer. The wheel scrolls the scroll view under the pointer.
/// A tap never falls through to what replaces the thing it was meant for: for a moment after a scene
/// change every press is swallowed (a double tap on a button that leaves the scene does not land on the
/// next one), and after a click hides the panel it was on, presses where that panel was. A swallowed
/// press is taken from the input for the whole frame, and its release goes nowhere.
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
    private Scene? scene;
    private double sceneSettlesAt = double.NegativeInfinity;
    private RectF closedPanel;
    private GameObject? closedObject;
    private double panelSettlesAt = double.NegativeInfinity;
    // The pressed button's parents and where they were before its click, to know what the click closed.
    private readonly List<(GameObject Obj, RectF Rect)> beforeClick = new();

    /// <summary>
    /// Unscaled seconds after a scene change or a panel closed by a tap during which presses are
    /// swallowed: long enough for the second tap of a double tap, short enough not to drop a deliberate one.
    /// </summary>
    public double SettleSeconds { get; set; } = 0.3;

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
        NoteSceneChange(engine);
        if (input.WheelDelta != 0f) Wheel(engine, point, input.WheelDelta);
        var down = input.GetButtonDown(0);
        var up = input.GetButtonUp(0);
        if (down && Swallows(engine, point))
        {
            input.Swallow(0);
            return;
        }
        // Both edges in one frame: a release then a new press when a press was already held, else a quick tap.
        if (down && up && pressed != null) { Release(engine, point); Press(engine, point); return; }
        if (down) Press(engine, point);
        if (up) { Release(engine, point); return; }
        if (input.GetButton(0)) Hold(engine, point);
    }

    /// <summary>True while a press at <paramref name="point"/> would be swallowed (a scene or a panel is settling).</summary>
    public bool Swallows(GameEngine engine, Vector2 point)
    {
        NoteSceneChange(engine);
        var now = engine.Time.UnscaledTime;
        if (now < sceneSettlesAt) return true;
        if (!(now < panelSettlesAt) || !closedPanel.Contains(point)) return false;
        // What shows over the closed panel's place (a popup its click opened, the panel itself shown
        // again) takes its taps; what lay under it, or the world, does not.
        var hit = UiRaycaster.Raycast(engine, point);
        return hit == null || closedObject is not { IsDestroyed: false } panel || !UiDrawOrder.IsOver(engine, hit, panel);
    }

    /// <summary>A new scene: a press held from the old one is dropped, and presses wait for the new one to settle.</summary>
    private void NoteSceneChange(GameEngine engine)
    {
        var active = engine.Scenes.Active;
        if (ReferenceEquals(active, scene)) return;
        // The first scene of a run has nothing before it to fall from.
        if (scene != null)
        {
            Reset();
            sceneSettlesAt = engine.Time.UnscaledTime + SettleSeconds;
            panelSettlesAt = double.NegativeInfinity;
        }
        scene = active;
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
            NoteParents(button.GameObject);
            button.Click();
            NoteClosedPanel(engine, button.GameObject);
        }
    }

    private void NoteParents(GameObject obj)
    {
        beforeClick.Clear();
        for (var t = obj.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<UIRect>() is { } rect) beforeClick.Add((t.GameObject, rect.ScreenRect));
    }

    /// <summary>When the click hid (or removed) its own panel, the place that panel covered settles for a moment.</summary>
    private void NoteClosedPanel(GameEngine engine, GameObject clicked)
    {
        if (clicked.ActiveInHierarchy && !clicked.IsDestroyed) return;
        // The outermost parent that was switched off is the panel; a removed button stands for itself.
        RectF? closed = null;
        GameObject? panel = null;
        foreach (var (obj, rect) in beforeClick)
            if (obj.IsDestroyed || !obj.ActiveSelf) (closed, panel) = (rect, obj);
        if (closed is not { } area) return;
        closedPanel = area;
        closedObject = panel;
        panelSettlesAt = engine.Time.UnscaledTime + SettleSeconds;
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
        using var components = new ListCopy<Component>(obj.ComponentList);
        foreach (var c in components.Items)
            if (c.IsActiveAndEnabled) call(c);
    }
}
