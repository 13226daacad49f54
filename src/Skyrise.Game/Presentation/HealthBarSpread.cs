using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.UI;

namespace Skyrise.Game.Presentation;

/// <summary>
/// Keeps the health bars on a battle canvas from lying over one another: after every bar has followed its
/// fighter, bars whose strips touch are pushed apart along the shorter way out (side by side for two
/// fighters face to face, one above the other for a crowd round one target). Only where the bars are drawn
/// changes; each frame starts again from the place its fighter gives it.
/// </summary>
public sealed class HealthBarSpread : Component
{
    /// <summary>The bar's strip: its width, and its height above the rect's bottom edge, where the bar is anchored.</summary>
    public Vector2 StripSize = new(190f, 38f);

    /// <summary>Space kept between two strips.</summary>
    public float Gap = 6f;

    /// <summary>Furthest a bar is moved from its fighter on either axis, so it still reads as that fighter's.</summary>
    public float MaxShift = 120f;

    private const int Passes = 4;

    private readonly List<Entry> entries = new();
    private readonly List<Entry> shown = new();

    private sealed class Entry
    {
        public required UIRect Rect;
        public Vector2 Placed;
        public Vector2 Shift;
        public Vector2 Home;
    }

    /// <summary>Joins a bar when its fighter creates it.</summary>
    public void Add(UIRect bar) => entries.Add(new Entry { Rect = bar, Placed = new Vector2(float.NaN) });

    protected override void OnAfterFrame()
    {
        shown.Clear();
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var entry = entries[i];
            if (entry.Rect.GameObject.IsDestroyed) { entries.RemoveAt(i); continue; }
            if (!entry.Rect.GameObject.ActiveInHierarchy) continue;
            var at = entry.Rect.AnchoredPosition;
            // A bar whose fighter no longer moves it (the fight is over) still carries last frame's push.
            entry.Home = at == entry.Placed ? at - entry.Shift : at;
            entry.Shift = Vector2.Zero;
            shown.Add(entry);
        }
        for (var pass = 0; pass < Passes; pass++)
            if (!PushApart()) break;
        foreach (var entry in shown)
        {
            entry.Placed = entry.Home + entry.Shift;
            entry.Rect.AnchoredPosition = entry.Placed;
        }
    }

    /// <summary>One pass over every pair; true when some pair still touched.</summary>
    private bool PushApart()
    {
        var moved = false;
        var reach = StripSize + new Vector2(Gap, Gap);
        for (var a = 0; a < shown.Count; a++)
        for (var b = a + 1; b < shown.Count; b++)
        {
            var first = shown[a];
            var second = shown[b];
            var delta = second.Home + second.Shift - (first.Home + first.Shift);
            var overlapX = reach.X - MathF.Abs(delta.X);
            var overlapY = reach.Y - MathF.Abs(delta.Y);
            if (overlapX <= 0f || overlapY <= 0f) continue;
            moved = true;
            // Equal places (the same spot) still part: the later bar goes right or down.
            var push = overlapY < overlapX
                ? new Vector2(0f, (delta.Y < 0f ? -1f : 1f) * overlapY / 2f)
                : new Vector2((delta.X < 0f ? -1f : 1f) * overlapX / 2f, 0f);
            first.Shift = Clamp(first.Shift - push);
            second.Shift = Clamp(second.Shift + push);
        }
        return moved;
    }

    private Vector2 Clamp(Vector2 shift) =>
        new(Math.Clamp(shift.X, -MaxShift, MaxShift), Math.Clamp(shift.Y, -MaxShift, MaxShift));
}
