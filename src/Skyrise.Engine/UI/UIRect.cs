using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;

namespace Skyrise.Engine.UI;

/// <summary>
/// Where a UI object sits inside its parent's rect, in canvas pixels with y down. Anchors are
/// fractions of the parent rect; the rect's size is the anchored span plus <see cref="SizeDelta"/>, and
/// <see cref="AnchoredPosition"/> moves the pivot from the anchors' reference point. The object's
/// Transform.LocalScale scales the rect (and everything below it) about the pivot.
/// </summary>
public sealed class UIRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Kept in Transform.LocalPosition (x, y), so anything that moves the transform moves the element.</summary>
    public Vector2 AnchoredPosition
    {
        get => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        set => Transform.LocalPosition = new Vector3(value, Transform.LocalPosition.Z);
    }

    /// <summary>Whether this element can catch taps (it also needs an image or a control on it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Children are drawn and hit only inside this rect (a scroll view's viewport sets it).</summary>
    public bool ClipsChildren { get; set; }

    /// <summary>The rect on screen, after every anchor, offset and scale up to the canvas.</summary>
    public RectF ScreenRect => UiLayout.Resolve(GameObject).Screen;

    /// <summary>The rect before scaling, in the parent's units.</summary>
    public RectF LocalRect => UiLayout.Resolve(GameObject).Local;

    public Vector2 Size => LocalRect.Size;

    /// <summary>A fixed-size rect whose pivot sits at <paramref name="position"/> from the parent's <paramref name="anchor"/> point (default top-left).</summary>
    public UIRect Place(Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var a = anchor ?? Vector2.Zero;
        AnchorMin = a;
        AnchorMax = a;
        SizeDelta = size;
        AnchoredPosition = position;
        return this;
    }

    /// <summary>Fills the parent rect, less the given margins.</summary>
    public UIRect Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(top + bottom));
        AnchoredPosition = new Vector2((left - right) / 2, (top - bottom) / 2);
        return this;
    }

    /// <summary>The rect in the parent's units given the parent's rect.</summary>
    internal RectF LayoutIn(RectF parent)
    {
        var min = new Vector2(parent.X, parent.Y) + AnchorMin * parent.Size;
        var max = new Vector2(parent.X, parent.Y) + AnchorMax * parent.Size;
        // Margins wider than the anchored span (an empty progress fill) leave nothing, not a flipped rect.
        var size = Vector2.Max(max - min + SizeDelta, Vector2.Zero);
        var pivotAt = Vector2.Lerp(min, max, Pivot) + AnchoredPosition;
        var topLeft = pivotAt - size * Pivot;
        return new RectF(topLeft.X, topLeft.Y, size.X, size.Y);
    }
}
