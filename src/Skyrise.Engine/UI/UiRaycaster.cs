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
            if (obj.GetComponent<CanvasGroup>() is { Enabled: true, BlocksRaycasts: false }) continue;
            var hit = Hit(obj, UiFrame.CanvasFrame, Canvas.DesignRect, point);
            if (hit != null) return hit;
        }
        return null;
    }

    private static GameObject? Hit(GameObject obj, in UiFrame frame, RectF clip, Vector2 point)
    {
        if (frame.IsCollapsed) return null;
        var screen = frame.Screen;
        var childClip = clip;
        if (obj.GetComponent<UIRect>() is { ClipsChildren: true }) childClip = clip.Intersect(screen);
        if (childClip.Contains(point))
        {
            var children = obj.Transform.Children;
            for (var i = children.Count - 1; i >= 0; i--)
            {
                var child = children[i].GameObject;
                if (!child.ActiveSelf || child.PendingDestroy) continue;
                if (child.GetComponent<CanvasGroup>() is { Enabled: true, BlocksRaycasts: false }) continue;
                var hit = Hit(child, UiLayout.Resolve(child, frame), childClip, point);
                if (hit != null) return hit;
            }
        }
        var area = obj.GetComponent<Image>() is { CoversCanvas: true } ? clip : screen;
        return IsTarget(obj) && area.Contains(point) ? obj : null;
    }

    private static bool IsTarget(GameObject obj)
    {
        if (obj.GetComponent<UIRect>() is not { RaycastTarget: true }) return false;
        foreach (var c in obj.Components)
            if (c.Enabled && c is Image or IPointerTarget) return true;
        return false;
    }
}
