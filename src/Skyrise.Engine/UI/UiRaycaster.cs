using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;

namespace Skyrise.Engine.UI;

/// <summary>
/// Finds the UI element a tap lands on: the last-drawn element of the top canvas whose rect holds the
/// point inside every clip above it. Only elements marked as raycast targets that show an image or are
/// a control count; a canvas group that does not block raycasts hides its whole subtree.
/// </summary>
internal static class UiRaycaster
{
    public static GameObject? Raycast(GameEngine engine, Vector2 point)
    {
        if (!Canvas.DesignRect.Contains(point)) return null;
        var canvases = UiCanvases.InDrawOrder(engine);
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var obj = canvases[i].GameObject;
            var parts = Parts.Of(obj);
            if (parts.Group is { Enabled: true, BlocksRaycasts: false }) continue;
            var hit = Hit(obj, parts, UiFrame.CanvasFrame, Canvas.DesignRect, point);
            if (hit != null) return hit;
        }
        return null;
    }

    private static GameObject? Hit(GameObject obj, in Parts parts, in UiFrame frame, RectF clip, Vector2 point)
    {
        if (frame.IsCollapsed) return null;
        var screen = frame.Screen;
        var childClip = clip;
        if (parts.Rect is { ClipsChildren: true }) childClip = clip.Intersect(screen);
        if (childClip.Contains(point))
        {
            var children = obj.Transform.ChildList;
            for (var i = children.Count - 1; i >= 0; i--)
            {
                var child = children[i].GameObject;
                if (!child.ActiveSelf || child.PendingDestroy) continue;
                var childParts = Parts.Of(child);
                if (childParts.Group is { Enabled: true, BlocksRaycasts: false }) continue;
                // A leaf that catches no taps holds nothing that does: its frame need not be worked out.
                if (!childParts.IsTarget && child.Transform.ChildCount == 0) continue;
                var hit = Hit(child, childParts, UiLayout.Resolve(child, childParts.OwnCanvas, childParts.Rect, frame), childClip, point);
                if (hit != null) return hit;
            }
        }
        var area = parts.OwnImage is { CoversCanvas: true } ? clip : screen;
        return parts.IsTarget && area.Contains(point) ? obj : null;
    }

    /// <summary>
    /// What a tap test asks of an element, found in one pass over its components (the first of each kind,
    /// as a search by kind would give): a tap tests every element down the canvases it crosses.
    /// </summary>
    private readonly record struct Parts(UIRect? Rect, CanvasGroup? Group, Canvas? OwnCanvas, Image? OwnImage, bool CatchesTaps)
    {
        /// <summary>A raycast target that shows an enabled image or has an enabled control.</summary>
        public bool IsTarget => Rect is { RaycastTarget: true } && CatchesTaps;

        public static Parts Of(GameObject obj)
        {
            UIRect? rect = null;
            CanvasGroup? group = null;
            Canvas? canvas = null;
            Image? image = null;
            var catches = false;
            var components = obj.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                // The kinds are sealed and none of them is a pointer target, so the costlier test for
                // one is left to components of other kinds.
                switch (c)
                {
                    case UIRect r: rect ??= r; break;
                    case CanvasGroup g: group ??= g; break;
                    case Canvas v: canvas ??= v; break;
                    case Image m:
                        image ??= m;
                        if (m.Enabled) catches = true;
                        break;
                    case IPointerTarget when c.Enabled: catches = true; break;
                }
            }
            return new Parts(rect, group, canvas, image, catches);
        }
    }
}
