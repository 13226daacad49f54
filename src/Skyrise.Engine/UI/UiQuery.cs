using System.Numerics;
using System.Runtime.InteropServices;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;

namespace Skyrise.Engine.UI;

/// <summary>
/// What a player can see and press on the canvases, for the automation driver and tests. Paths are
/// object names from the canvas object down, joined by "/" ("Canvas/Panel/BuyButton").
/// </summary>
public static class UiQuery
{
    /// <summary>The object at <paramref name="path"/>, shown or not; null when no canvas has it.</summary>
    public static GameObject? Find(GameEngine engine, string path)
    {
        var parts = path.Split('/', 2);
        GameObject? fallback = null;
        foreach (var canvas in engine.FindComponents<Canvas>(includeInactive: true))
        {
            var root = canvas.GameObject;
            if (root.Name != parts[0] || root.PendingDestroy || UiLayout.CanvasOf(root) != canvas) continue;
            var found = parts.Length == 1 ? root : root.FindChild(parts[1]);
            if (found == null) continue;
            if (found.ActiveInHierarchy) return found;
            fallback ??= found;
        }
        return fallback;
    }

    /// <summary>The object's path from its canvas (from the scene root when it is on no canvas).</summary>
    public static string PathOf(GameObject obj)
    {
        var top = UiLayout.CanvasOf(obj)?.Transform;
        // Measured on the way up, then written from its end on a second way up: one string, nothing else.
        var length = -1;
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            length += t.GameObject.Name.Length + 1;
            if (t == top) break;
        }
        return string.Create(length, (From: obj.Transform, Top: top), static (path, up) =>
        {
            var end = path.Length;
            for (var t = up.From; t != null; t = t.Parent)
            {
                var name = t.GameObject.Name;
                end -= name.Length;
                name.CopyTo(path[end..]);
                if (t == up.Top || t.Parent == null) break;
                path[--end] = '/';
            }
        });
    }

    /// <summary>Active, on an enabled canvas, not scaled to nothing, not fully transparent and at least partly inside every clip.</summary>
    public static bool IsVisible(GameObject obj) => TryGetVisibleRect(obj, out _);

    /// <summary>The part of the element's rect that shows, or false when none does.</summary>
    public static bool TryGetVisibleRect(GameObject obj, out RectF visible)
    {
        visible = default;
        if (!obj.ActiveInHierarchy || obj.PendingDestroy) return false;
        if (UiLayout.CanvasOf(obj) is not { IsActiveAndEnabled: true } canvas) return false;
        var frame = UiFrame.CanvasFrame;
        var clip = Canvas.DesignRect;
        var groups = UiGroups.None.With(canvas.GetComponent<CanvasGroup>());
        if (!Descend(obj.Transform, canvas.Transform, obj, ref frame, ref clip, ref groups)) return false;
        if (groups.Alpha <= 0f) return false;
        var rect = frame.Screen;
        if (!CanvasRenderPass.Overlaps(rect, clip)) return false;
        visible = rect.Width <= 0 || rect.Height <= 0 ? rect : rect.Intersect(clip);
        return true;
    }

    /// <summary>
    /// Works out the frame, clip and groups of <paramref name="t"/> from just below <paramref name="top"/> down,
    /// parents first (by recursion, which a tap's look at its target does without a list); false when one is scaled to nothing.
    /// </summary>
    private static bool Descend(Transform t, Transform top, GameObject obj, ref UiFrame frame, ref RectF clip, ref UiGroups groups)
    {
        if (t == top) return true;
        if (t.Parent is { } parent && !Descend(parent, top, obj, ref frame, ref clip, ref groups)) return false;
        var node = t.GameObject;
        frame = UiLayout.Resolve(node, frame);
        groups = groups.With(node.GetComponent<CanvasGroup>());
        if (frame.IsCollapsed) return false;
        if (node != obj && node.GetComponent<UIRect>() is { ClipsChildren: true }) clip = clip.Intersect(frame.Screen);
        return true;
    }

    /// <summary>The centre of the element's visible part (of its whole rect when none shows).</summary>
    public static Vector2 ScreenCenter(GameObject obj) =>
        TryGetVisibleRect(obj, out var visible) ? visible.Center : UiLayout.Resolve(obj).Screen.Center;

    /// <summary>The element a press at <paramref name="point"/> would land on, whether or not it can act on it.</summary>
    public static GameObject? HitTest(GameEngine engine, Vector2 point) => UiRaycaster.Raycast(engine, point);

    /// <summary>The element that would take a press at the object's centre instead of it, or null when nothing covers it.</summary>
    public static GameObject? CoveredBy(GameObject obj) => CoveredBy(obj, ScreenCenter(obj));

    /// <summary>
    /// The element that takes a press at <paramref name="point"/> when it is neither <paramref name="obj"/>,
    /// something inside it, nor one of its parents (which draw beneath it); else null.
    /// </summary>
    public static GameObject? CoveredBy(GameObject obj, Vector2 point)
    {
        var hit = UiRaycaster.Raycast(obj.Engine, point);
        if (hit == null) return null;
        for (var t = hit.Transform; t != null; t = t.Parent)
            if (t.GameObject == obj) return null;
        for (var t = obj.Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject == hit) return null;
        return hit;
    }

    public static bool IsCovered(GameObject obj) => CoveredBy(obj) != null;

    /// <summary>Visible labels with text, in drawing order.</summary>
    public static List<VisibleLabel> VisibleLabels(GameEngine engine)
    {
        var result = new List<VisibleLabel>();
        Walk(engine, (obj, alpha) =>
        {
            if (obj.GetComponent<Label>() is { Enabled: true } label && label.Color.A * alpha > 0f && !string.IsNullOrWhiteSpace(label.PlainText))
                result.Add(new VisibleLabel(PathOf(obj), label.PlainText));
        });
        return result;
    }

    /// <summary>Visible buttons in drawing order, with the text of the first label at or below each.</summary>
    public static List<VisibleButton> VisibleButtons(GameEngine engine)
    {
        var states = new List<(string Path, bool Interactable)>();
        var objects = new List<GameObject>();
        WalkButtons(engine, states, objects);
        var result = new List<VisibleButton>(states.Count);
        for (var i = 0; i < states.Count; i++)
            result.Add(new VisibleButton(states[i].Path, objects[i].GetComponentInChildren<Label>()?.PlainText ?? "", states[i].Interactable));
        return result;
    }

    /// <summary>Visible buttons in drawing order, as <see cref="VisibleButtons"/> finds them, without their labels.</summary>
    public static List<(string Path, bool Interactable)> VisibleButtonStates(GameEngine engine)
    {
        var states = new List<(string Path, bool Interactable)>(DefaultButtonCapacity);
        WalkButtons(engine, states, null);
        return states;
    }

    /// <summary>Room for the buttons a busy street shows, so a bot's look seldom grows its list.</summary>
    private const int DefaultButtonCapacity = 48;

    /// <summary>Room for the names on a path from a canvas down to its deepest buttons.</summary>
    private const int MostLevels = 16;

    /// <summary>
    /// The walk of <see cref="Walk(GameEngine, Action{GameObject, float})"/> for enabled
    /// buttons only, written out for the bot, which lists the buttons at every look: each element's parts are
    /// read in one pass over its components, the canvas groups met on the way down (with those above the canvas,
    /// read once) give a button's interactable state without a walk back up, and a path is joined from the
    /// names the walk passed.
    /// </summary>
    private static void WalkButtons(GameEngine engine, List<(string Path, bool Interactable)> states, List<GameObject>? objects)
    {
        var names = new List<string>(MostLevels);
        foreach (var canvas in UiCanvases.InDrawOrder(engine))
        {
            var root = canvas.GameObject;
            var above = root.Transform.Parent is not { } parent || UiGroups.Of(parent.GameObject).Interactable;
            var parts = ButtonParts.Of(root);
            names.Add(root.Name);
            WalkButtons(root, parts, UiFrame.CanvasFrame, Canvas.DesignRect, UiGroups.None.With(parts.Group), above, names, states, objects);
            names.Clear();
        }
    }

    private static void WalkButtons(GameObject obj, in ButtonParts parts, in UiFrame frame, RectF clip, UiGroups groups, bool above,
        List<string> names, List<(string Path, bool Interactable)> states, List<GameObject>? objects)
    {
        if (frame.IsCollapsed || groups.Alpha <= 0f) return;
        var screen = frame.Screen;
        if (parts.Button is { Enabled: true } button && CanvasRenderPass.Overlaps(screen, clip))
        {
            states.Add((string.Join('/', CollectionsMarshal.AsSpan(names)), button.Interactable && groups.Interactable && above));
            objects?.Add(obj);
        }
        if (parts.Rect is { ClipsChildren: true }) clip = clip.Intersect(screen);
        var children = obj.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!child.ActiveSelf || child.PendingDestroy) continue;
            // A leaf that is no button can show none: most of a screen's elements are such (labels, images).
            if (children[i].ChildList.Count == 0 && child.GetComponent<Button>() is not { Enabled: true }) continue;
            var childParts = ButtonParts.Of(child);
            names.Add(child.Name);
            WalkButtons(child, childParts, UiLayout.Resolve(child, childParts.Canvas, childParts.Rect, frame), clip, groups.With(childParts.Group), above, names, states, objects);
            names.RemoveAt(names.Count - 1);
        }
    }

    /// <summary>The first of each kind a button walk asks about, as the generic component search would find it.</summary>
    private readonly struct ButtonParts(Button? button, UIRect? rect, Canvas? canvas, CanvasGroup? group)
    {
        public Button? Button { get; } = button;
        public UIRect? Rect { get; } = rect;
        public Canvas? Canvas { get; } = canvas;
        public CanvasGroup? Group { get; } = group;

        public static ButtonParts Of(GameObject obj)
        {
            Button? button = null;
            UIRect? rect = null;
            Canvas? canvas = null;
            CanvasGroup? group = null;
            var components = obj.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                switch (components[i])
                {
                    case Button b: button ??= b; break;
                    case UIRect r: rect ??= r; break;
                    case Canvas c: canvas ??= c; break;
                    case CanvasGroup g: group ??= g; break;
                }
            }
            return new ButtonParts(button, rect, canvas, group);
        }
    }

    /// <summary>Visits every visible element in drawing order with its group alpha.</summary>
    private static void Walk(GameEngine engine, Action<GameObject, float> visit)
    {
        foreach (var canvas in UiCanvases.InDrawOrder(engine))
            Walk(canvas.GameObject, UiFrame.CanvasFrame, Canvas.DesignRect, UiGroups.None.With(canvas.GetComponent<CanvasGroup>()), visit);
    }

    private static void Walk(GameObject obj, in UiFrame frame, RectF clip, UiGroups groups, Action<GameObject, float> visit)
    {
        if (frame.IsCollapsed || groups.Alpha <= 0f) return;
        var screen = frame.Screen;
        if (CanvasRenderPass.Overlaps(screen, clip)) visit(obj, groups.Alpha);
        if (obj.GetComponent<UIRect>() is { ClipsChildren: true }) clip = clip.Intersect(screen);
        // By index: a walk visits every shown element at each look of a bot, and an enumerator per element added up.
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!child.ActiveSelf || child.PendingDestroy) continue;
            Walk(child, UiLayout.Resolve(child, frame), clip, groups.With(child.GetComponent<CanvasGroup>()), visit);
        }
    }
}
