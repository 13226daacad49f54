using System.Numerics;

namespace Skyrise.Game.Floors;

/// <summary>
/// A press on something on the street that counts as a tap only when it is released where it began: a
/// press that became a drag scrolled the street. The buildings, the roof sign and the floor fighters share it.
/// </summary>
public struct TapInPlace
{
    /// <summary>Pointer travel, in canvas pixels, after which a press is a drag of the street, not a tap.</summary>
    public const float Slop = 30f;

    private bool pressed;
    private Vector2 pressedAt;

    public void Press(Vector2 at)
    {
        pressed = true;
        pressedAt = at;
    }

    /// <summary>Ends the press; true when it was a tap (pressed here, and released near where it began).</summary>
    public bool Release(Vector2 at)
    {
        if (!pressed) return false;
        pressed = false;
        return Vector2.Distance(at, pressedAt) <= Slop;
    }
}
