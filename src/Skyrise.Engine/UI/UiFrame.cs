using System.Numerics;
using Skyrise.Engine.Rendering;

namespace Skyrise.Engine.UI;

/// <summary>
/// A UI object's layout rect in its own unscaled units, and the map from those units to the screen
/// (screen = Offset + Scale * local). Scales of the object and its ancestors live in the map, so a
/// panel popping in by scale shrinks with everything inside it.
/// </summary>
internal readonly record struct UiFrame(RectF Local, Vector2 Offset, Vector2 Scale)
{
    public static UiFrame CanvasFrame => new(Canvas.DesignRect, Vector2.Zero, Vector2.One);

    public Vector2 ToScreen(Vector2 local) => Offset + Scale * local;

    public RectF Screen
    {
        get
        {
            var a = ToScreen(new Vector2(Local.Left, Local.Top));
            var b = ToScreen(new Vector2(Local.Right, Local.Bottom));
            return new RectF(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
        }
    }

    /// <summary>True when the object is scaled to nothing (hidden, or a panel before it pops in).</summary>
    public bool IsCollapsed => MathF.Abs(Scale.X) < 1e-3f || MathF.Abs(Scale.Y) < 1e-3f;
}
