using Skyrise.Engine.Objects;

namespace Skyrise.Engine.UI;

/// <summary>The canvases to draw, in drawing order: by sort order, then by place in the hierarchy.</summary>
internal static class UiCanvases
{
    public static List<Canvas> InDrawOrder(GameEngine engine)
    {
        var canvases = new List<(Canvas Canvas, int[] Key)>();
        foreach (var canvas in engine.FindComponents<Canvas>())
        {
            if (canvas.GameObject.PendingDestroy) continue;
            // A canvas inside another is drawn as part of the outer one.
            if (UiLayout.CanvasOf(canvas.GameObject) != canvas) continue;
            canvases.Add((canvas, HierarchyKey(engine, canvas.GameObject)));
        }
        canvases.Sort((a, b) =>
        {
            var bySort = a.Canvas.SortOrder.CompareTo(b.Canvas.SortOrder);
            return bySort != 0 ? bySort : CompareKeys(a.Key, b.Key);
        });
        return canvases.Select(c => c.Canvas).ToList();
    }

    /// <summary>Scene (survivors first), then the sibling index at each level from the root down.</summary>
    private static int[] HierarchyKey(GameEngine engine, GameObject obj)
    {
        var key = new List<int>();
        for (var t = obj.Transform; t != null; t = t.Parent) key.Add(t.SiblingIndex);
        key.Add(obj.Scene == engine.Scenes.Persistent ? 0 : 1);
        key.Reverse();
        return key.ToArray();
    }

    private static int CompareKeys(int[] a, int[] b)
    {
        for (var i = 0; i < Math.Min(a.Length, b.Length); i++)
            if (a[i] != b[i]) return a[i].CompareTo(b[i]);
        return a.Length.CompareTo(b.Length);
    }
}
