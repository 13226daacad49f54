using System.Numerics;
using Skyrise.Engine.Automation;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Physics;
using Skyrise.Engine.Rendering;

namespace Skyrise.Engine.UI;

/// <summary>
/// Answers the automation driver from the canvases and the main camera. A UI element hidden inside a
/// scroll view is scrolled into view first, as a player would; one that stays hidden or covered is a
/// problem that names it.
/// </summary>
public sealed class UiAutomationInspector(GameEngine engine) : IAutomationInspector
{
    public bool TryLocateUi(string path, out Vector2 point, out string problem)
    {
        point = default;
        var obj = UiQuery.Find(engine, path);
        if (obj == null)
        {
            problem = $"no UI element at \"{path}\"";
            return false;
        }
        return TryLocateElement(obj, path, out point, out problem);
    }

    public bool TryLocateObject(string name, out Vector2 point, out string problem)
    {
        point = default;
        var obj = engine.Find(name);
        if (obj == null)
        {
            problem = $"no active object named \"{name}\"";
            return false;
        }
        if (obj.GetComponent<UIRect>() != null) return TryLocateElement(obj, null, out point, out problem);
        if (obj.GetComponentInChildren<BoxCollider2D>() is not { } collider)
        {
            problem = $"\"{name}\" has no collider to tap";
            return false;
        }
        if (Camera.GetMain(engine) is not { } camera)
        {
            problem = $"no camera shows \"{name}\"";
            return false;
        }
        var centre = new Vector3(collider.WorldBounds.Center, collider.WorldZ);
        var screen = camera.WorldToScreenPoint(centre);
        point = new Vector2(screen.X, screen.Y);
        if (!Canvas.DesignRect.Contains(point))
        {
            problem = $"\"{name}\" is outside the view";
            return false;
        }
        if (UiRaycaster.Raycast(engine, point) is { } cover)
        {
            problem = $"\"{name}\" is covered by \"{UiQuery.PathOf(cover)}\"";
            return false;
        }
        problem = "";
        return true;
    }

    public GameObject? Target(string nameOrPath, bool byPath) => byPath ? UiQuery.Find(engine, nameOrPath) : engine.Find(nameOrPath);

    public IEnumerable<(string Path, string Text)> VisibleLabels() =>
        UiQuery.VisibleLabels(engine).Select(l => (l.Path, l.Text));

    public IEnumerable<(string Path, string Label, bool Interactable)> VisibleButtons() =>
        UiQuery.VisibleButtons(engine).Select(b => (b.Path, b.Label, b.Interactable));

    public IEnumerable<(string Path, bool Interactable)> VisibleButtonStates() => UiQuery.VisibleButtonStates(engine);

    /// <summary>Where to press on a UI element; <paramref name="path"/> names it in a problem (its path from the canvas when null, worked out only then).</summary>
    private static bool TryLocateElement(GameObject obj, string? path, out Vector2 point, out string problem)
    {
        // Nothing moves between the looks below but the scrolling, so one look at its visible part serves each side of it.
        var visible = UiQuery.TryGetVisibleRect(obj, out var shown);
        if (!visible && obj.ActiveInHierarchy)
        {
            ScrollIntoView(obj);
            visible = UiQuery.TryGetVisibleRect(obj, out shown);
        }
        point = visible ? shown.Center : UiQuery.ScreenCenter(obj);
        if (!visible)
        {
            problem = $"\"{path ?? UiQuery.PathOf(obj)}\" is hidden";
            return false;
        }
        if (UiQuery.CoveredBy(obj, point) is { } cover)
        {
            problem = $"\"{path ?? UiQuery.PathOf(obj)}\" is covered by \"{UiQuery.PathOf(cover)}\"";
            return false;
        }
        problem = "";
        return true;
    }

    private static void ScrollIntoView(GameObject obj)
    {
        if (obj.GetComponent<UIRect>() is not { } rect) return;
        for (var t = obj.Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<ScrollView>() is { IsActiveAndEnabled: true, ScrollEnabled: true } view)
                view.ScrollIntoView(rect);
    }
}
