using System.Numerics;
using Skyrise.Engine.Objects;

namespace Skyrise.Engine.UI;

/// <summary>Works out UI frames from the canvas down; computed on demand, nothing is cached.</summary>
internal static class UiLayout
{
    /// <summary>The frame of <paramref name="obj"/>, walking its parents up to the canvas.</summary>
    public static UiFrame Resolve(GameObject obj)
    {
        if (obj.GetComponent<Canvas>() != null) return UiFrame.CanvasFrame;
        var parent = obj.Transform.Parent;
        var parentFrame = parent == null ? UiFrame.CanvasFrame : Resolve(parent.GameObject);
        return Resolve(obj, parentFrame);
    }

    /// <summary>The frame of <paramref name="obj"/> inside a parent whose frame is known (the tree walks use this).</summary>
    public static UiFrame Resolve(GameObject obj, in UiFrame parent) =>
        Resolve(obj, obj.GetComponent<Canvas>(), obj.GetComponent<UIRect>(), parent);

    /// <summary>The same, for a walk that has already found the object's canvas and rect (or their absence).</summary>
    public static UiFrame Resolve(GameObject obj, Canvas? canvas, UIRect? rect, in UiFrame parent)
    {
        if (canvas != null) return UiFrame.CanvasFrame;
        // An object without a rect is a plain holder: it passes its parent's rect through.
        if (rect == null) return parent;
        var local = rect.LayoutIn(parent.Local);
        var s = obj.Transform.LocalScale;
        var scale = new Vector2(s.X, s.Y);
        var pivot = new Vector2(local.X, local.Y) + rect.Pivot * local.Size;
        return new UiFrame(local, parent.Offset + parent.Scale * pivot * (Vector2.One - scale), parent.Scale * scale);
    }

    /// <summary>The canvas this object belongs to (itself or the nearest ancestor), or null.</summary>
    public static Canvas? CanvasOf(GameObject obj)
    {
        Canvas? found = null;
        for (var t = obj.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() is { } c) found = c;
        return found;
    }
}
