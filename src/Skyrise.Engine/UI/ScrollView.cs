using System.Numerics;
using Skyrise.Engine.Objects;

namespace Skyrise.Engine.UI;

/// <summary>
/// A vertical list: <see cref="Content"/> (a child of the viewport) slides under <see cref="Viewport"/>,
/// which clips it. Scrolling moves the content's top edge up by <see cref="ScrollOffset"/>; the content is
/// expected anchored to the viewport's top (see <see cref="SetUpContent"/>). Dragging past the drag
/// threshold scrolls and cancels the click of a button it started on; the wheel scrolls while the
/// pointer is over the view.
/// </summary>
public sealed class ScrollView : Component, IPointerDragHandler
{
    private UIRect? viewport;
    private float offset;
    private float dragStartOffset;
    private float dragStartY;

    /// <summary>The clipping rect; the scroll view's own rect unless set.</summary>
    public UIRect? Viewport
    {
        get => viewport ?? GetComponent<UIRect>();
        set
        {
            viewport = value;
            if (value != null) value.ClipsChildren = true;
        }
    }

    public UIRect? Content { get; set; }
    public bool ScrollEnabled { get; set; } = true;

    /// <summary>Canvas pixels moved per wheel step.</summary>
    public float WheelStep { get; set; } = 120f;

    public float ContentHeight => Content?.LocalRect.Height ?? 0f;
    public float ViewportHeight => Viewport?.LocalRect.Height ?? 0f;

    /// <summary>How far the content can move: zero when it fits in the viewport.</summary>
    public float ScrollRange => MathF.Max(0f, ContentHeight - ViewportHeight);

    /// <summary>Canvas pixels scrolled down from the top, kept within the range.</summary>
    public float ScrollOffset
    {
        get => Math.Clamp(offset, 0f, ScrollRange);
        set
        {
            offset = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, ScrollRange);
            ApplyOffset();
        }
    }

    /// <summary>1 at the top, 0 at the bottom; 1 when the content fits.</summary>
    public float NormalizedPosition
    {
        get => ScrollRange <= 0f ? 1f : 1f - ScrollOffset / ScrollRange;
        set => ScrollOffset = (1f - Math.Clamp(value, 0f, 1f)) * ScrollRange;
    }

    /// <summary>Anchors <paramref name="content"/> across the viewport's top at the given height and makes it the content.</summary>
    public void SetUpContent(UIRect content, float height)
    {
        content.AnchorMin = Vector2.Zero;
        content.AnchorMax = new Vector2(1f, 0f);
        content.Pivot = new Vector2(0.5f, 0f);
        content.SizeDelta = new Vector2(0f, height);
        content.AnchoredPosition = Vector2.Zero;
        Content = content;
        ApplyOffset();
    }

    /// <summary>Scrolls so that <paramref name="target"/> (inside the content) is as fully in view as it can be.</summary>
    public void ScrollIntoView(UIRect target)
    {
        if (Viewport is not { } view) return;
        var viewRect = view.ScreenRect;
        var rect = target.ScreenRect;
        var scale = ScreenScale();
        if (rect.Top < viewRect.Top) ScrollOffset -= (viewRect.Top - rect.Top) / scale;
        else if (rect.Bottom > viewRect.Bottom) ScrollOffset += MathF.Min(rect.Bottom - viewRect.Bottom, rect.Top - viewRect.Top) / scale;
    }

    internal void ScrollByWheel(float wheelDelta)
    {
        if (ScrollEnabled) ScrollOffset -= wheelDelta * WheelStep;
    }

    protected internal override void OnCreated()
    {
        if (Viewport is { } view) view.ClipsChildren = true;
        ApplyOffset();
    }

    // Content may grow or shrink between frames; the offset is re-clamped to match.
    protected internal override void OnAfterFrame() => ApplyOffset();

    private void ApplyOffset()
    {
        if (Content is not { } content) return;
        offset = ScrollOffset;
        content.AnchoredPosition = content.AnchoredPosition with { Y = -offset };
    }

    /// <summary>Screen pixels per content unit (the view may sit in a scaled panel).</summary>
    private float ScreenScale()
    {
        var frame = UiLayout.Resolve(Content?.GameObject ?? GameObject);
        return MathF.Abs(frame.Scale.Y) < 1e-6f ? 1f : MathF.Abs(frame.Scale.Y);
    }

    bool IPointerDragHandler.AcceptsDrag => ScrollEnabled;
    bool IPointerDragHandler.FollowsFromPress => false;

    void IPointerDragHandler.OnDragBegin(Vector2 pointer)
    {
        dragStartOffset = ScrollOffset;
        dragStartY = pointer.Y;
    }

    void IPointerDragHandler.OnDrag(Vector2 pointer) => ScrollOffset = dragStartOffset - (pointer.Y - dragStartY) / ScreenScale();

    void IPointerDragHandler.OnDragEnd(Vector2 pointer) { }
}
