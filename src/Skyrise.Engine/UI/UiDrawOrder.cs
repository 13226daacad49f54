using Skyrise.Engine.Objects;

namespace Skyrise.Engine.UI;

/// <summary>Which of two UI elements is drawn over the other: later canvases over earlier ones, later siblings and children over what comes before them.</summary>
internal static class UiDrawOrder
{
    /// <summary>True when <paramref name="a"/> is drawn after (over) <paramref name="b"/>, or lies inside it.</summary>
    public static bool IsOver(GameEngine engine, GameObject a, GameObject b)
    {
        var pathA = Path(a);
        var pathB = Path(b);
        if (pathA[0] != pathB[0])
        {
            var canvases = UiCanvases.InDrawOrder(engine);
            return IndexOf(canvases, pathA[0]) > IndexOf(canvases, pathB[0]);
        }
        for (var i = 1; i < Math.Min(pathA.Count, pathB.Count); i++)
            if (pathA[i] != pathB[i]) return pathA[i].Transform.SiblingIndex > pathB[i].Transform.SiblingIndex;
        // One holds the other: children are drawn over their parent.
        return pathA.Count >= pathB.Count;
    }

    private static List<GameObject> Path(GameObject obj)
    {
        var path = new List<GameObject>();
        for (var t = obj.Transform; t != null; t = t.Parent) path.Add(t.GameObject);
        path.Reverse();
        return path;
    }

    private static int IndexOf(List<Canvas> canvases, GameObject root)
    {
        for (var i = 0; i < canvases.Count; i++)
            if (canvases[i].GameObject == root) return i;
        return -1;
    }
}
