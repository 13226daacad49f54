using Skyrise.Engine.Objects;

namespace Skyrise.Engine.UI;

/// <summary>The canvases to draw, in drawing order: by sort order, then by place in the hierarchy.</summary>
internal static class UiCanvases
{
    public static List<Canvas> InDrawOrder(GameEngine engine)
    {
        var list = new List<Canvas>();
        InDrawOrder(engine, list);
        return list;
    }

    /// <summary>Fills <paramref name="into"/> (cleared first) with the live top canvases in drawing order.</summary>
    public static void InDrawOrder(GameEngine engine, List<Canvas> into)
    {
        into.Clear();
        var live = engine.LiveCanvases;
        for (var i = 0; i < live.Count; i++)
        {
            var canvas = live[i];
            if (!canvas.IsActiveAndEnabled || canvas.GameObject.PendingDestroy) continue;
            // A canvas inside another is drawn as part of the outer one.
            if (UiLayout.CanvasOf(canvas.GameObject) != canvas) continue;
            into.Add(canvas);
        }
        // Few canvases and already nearly in order: an insertion sort that allocates nothing.
        for (var i = 1; i < into.Count; i++)
        {
            var item = into[i];
            var j = i - 1;
            for (; j >= 0 && Compare(engine, into[j], item) > 0; j--) into[j + 1] = into[j];
            into[j + 1] = item;
        }
    }

    private static int Compare(GameEngine engine, Canvas a, Canvas b)
    {
        var bySort = a.SortOrder.CompareTo(b.SortOrder);
        return bySort != 0 ? bySort : CompareHierarchy(engine, a.GameObject, b.GameObject);
    }

    /// <summary>Scene (survivors first), then the sibling index at each level from the root down; an ancestor comes first.</summary>
    private static int CompareHierarchy(GameEngine engine, GameObject a, GameObject b)
    {
        var bySceneA = a.Scene == engine.Scenes.Persistent ? 0 : 1;
        var bySceneB = b.Scene == engine.Scenes.Persistent ? 0 : 1;
        if (bySceneA != bySceneB) return bySceneA.CompareTo(bySceneB);
        int depthA = Depth(a.Transform), depthB = Depth(b.Transform);
        for (var level = 0; level < Math.Min(depthA, depthB); level++)
        {
            var ia = AncestorAt(a.Transform, depthA, level).SiblingIndex;
            var ib = AncestorAt(b.Transform, depthB, level).SiblingIndex;
            if (ia != ib) return ia.CompareTo(ib);
        }
        return depthA.CompareTo(depthB);
    }

    private static int Depth(Transform t)
    {
        var depth = 0;
        for (; t != null; t = t.Parent!) depth++;
        return depth;
    }

    /// <summary>The ancestor <paramref name="level"/> steps below the root (0 is the root) of a transform <paramref name="depth"/> deep.</summary>
    private static Transform AncestorAt(Transform t, int depth, int level)
    {
        for (var steps = depth - 1 - level; steps > 0; steps--) t = t.Parent!;
        return t;
    }
}
