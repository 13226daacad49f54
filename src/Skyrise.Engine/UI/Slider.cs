/*
 * Holds a number within a range and sets it from pointer positions. Changes to the value, a bound
 * or rounding, and drags, all end in Set, which limits the value, stores it, moves the rects and
 * then tells listeners. Drags get there through NormalizedValue, so they notify just as assigning
 * Value does.
 */
using System.Numerics;
using Skyrise.Engine.Objects;

namespace Skyrise.Engine.UI;

/// <summary>
/// A horizontal value picker. Pressing anywhere on its rect or dragging its handle sets the value from
/// the pointer's x; the fill and handle rects follow the value.
/// </summary>
public sealed class Slider : Component, IPointerDragHandler
{
    private readonly List<Action<float>> valueListeners = new();
    private float minValue;
    private float maxValue = 1f;
    private bool wholeNumbers;
    private float value;

    public UiEvent<float> OnValueChanged => new(valueListeners);

    public bool Interactable { get; set; } = true;

    /// <summary>Stretched from the left of its parent to the value.</summary>
    public UIRect? FillRect { get; set; }

    /// <summary>Anchored at the value along its parent.</summary>
    public UIRect? HandleRect { get; set; }

    public float MinValue
    {
        get => minValue;
        // The stored value is fitted to each new bound at once, so listeners may hear twice: from
        // value 0 in range 0 to 1, a minimum of 5 gives 1, then a maximum of 10 gives 5.
        set { minValue = value; Set(this.value, true); }
    }

    public float MaxValue
    {
        get => maxValue;
        set { maxValue = value; Set(this.value, true); }
    }

    public bool WholeNumbers
    {
        get => wholeNumbers;
        set { wholeNumbers = value; Set(this.value, true); }
    }

    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction of the range (0 at the minimum).</summary>
    public float NormalizedValue
    {
        // Equal bounds would otherwise divide zero by zero.
        get => maxValue == minValue ? 0f : (value - minValue) / (maxValue - minValue);
        set => Value = minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, false);

    private void Set(float newValue, bool notify)
    {
        // The bounds may be reversed; Math.Clamp throws unless the lower one comes first.
        var lo = MathF.Min(minValue, maxValue);
        var hi = MathF.Max(minValue, maxValue);
        var v = float.IsNaN(newValue) ? lo : Math.Clamp(newValue, lo, hi);
        // Rounding can leave the range, hence the second clamp: with bounds 0 and 2.5, 2.5 rounds
        // to 3 and returns to 2.
        if (wholeNumbers) v = Math.Clamp(MathF.Round(v, MidpointRounding.AwayFromZero), MathF.Ceiling(lo), MathF.Floor(hi));
        var changed = v != value;
        value = v;
        UpdateVisuals();
        // Runs last, so a listener reading Value finds the new one.
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        var n = NormalizedValue;
        if (FillRect is { } fill)
        {
            fill.AnchorMin = fill.AnchorMin with { X = 0f };
            fill.AnchorMax = fill.AnchorMax with { X = n };
        }
        if (HandleRect is { } handle)
        {
            handle.AnchorMin = handle.AnchorMin with { X = n };
            handle.AnchorMax = handle.AnchorMax with { X = n };
        }
    }

    protected internal override void OnCreated() => UpdateVisuals();

    private void SetFromPointer(Vector2 pointer)
    {
        var track = UiLayout.Resolve(GameObject).Screen;
        if (track.Width <= 0) return;
        // A pointer at 150 on a track starting at 100 and 200 wide gives 0.25.
        NormalizedValue = (pointer.X - track.Left) / track.Width;
    }

    bool IPointerDragHandler.AcceptsDrag => Interactable;
    bool IPointerDragHandler.FollowsFromPress => true;
    void IPointerDragHandler.OnDragBegin(Vector2 pointer) => SetFromPointer(pointer);
    void IPointerDragHandler.OnDrag(Vector2 pointer) => SetFromPointer(pointer);
    void IPointerDragHandler.OnDragEnd(Vector2 pointer) { }
}
