using System.Numerics;

namespace Skyrise.Engine.UI;

/// <summary>
/// A control that follows the held pointer (a slider, a scroll view). A press on the control or on
/// anything inside it goes to the nearest one above the pressed element.
/// </summary>
internal interface IPointerDragHandler : IPointerTarget
{
    /// <summary>False while the control ignores the pointer (not interactable, scrolling off).</summary>
    bool AcceptsDrag { get; }

    /// <summary>True to follow the pointer from the press; false to wait until it moves past the drag threshold (and then cancel clicks inside).</summary>
    bool FollowsFromPress { get; }

    void OnDragBegin(Vector2 pointer);
    void OnDrag(Vector2 pointer);
    void OnDragEnd(Vector2 pointer);
}
