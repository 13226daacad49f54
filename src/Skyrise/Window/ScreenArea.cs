namespace Skyrise.Window;

/// <summary>A rectangle on the desktop in screen coordinates: a monitor, or where the window stands.</summary>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;

    /// <summary>The area the two share, in square pixels (0 when they do not meet).</summary>
    public long Overlap(ScreenArea other)
    {
        long across = Math.Min(Right, other.Right) - Math.Max(X, other.X);
        long down = Math.Min(Bottom, other.Bottom) - Math.Max(Y, other.Y);
        return across > 0 && down > 0 ? across * down : 0;
    }
}
