/*
 * Wraps another painter and passes every shape on unchanged except for its colour, so a recipe
 * made for full colour runs as it is and yields a flat figure. Size and geometry come straight
 * through; only Ink changes what is drawn.
 */
using System.Numerics;
using Skyrise.Engine.Rendering;

namespace Skyrise.Game.Content.Art;

/// <summary>
/// Paints a recipe in one flat colour, keeping each shape's opacity: the shadow of a figure, for a fighter
/// the player has not found yet.
/// </summary>
public sealed class SilhouettePainter(ISpritePainter inner, Color ink) : ISpritePainter
{
    public int Width => inner.Width;
    public int Height => inner.Height;

    /// <summary>
    /// Drops the shape's own hue and multiplies the two opacities: an ink at 0.8 and a shape at 0.5
    /// give 0.4. A fully transparent shape therefore stays invisible.
    /// </summary>
    private Color Ink(Color c) => ink.WithAlpha(ink.A * c.A);

    public void FillRect(RectF rect, Color color) => inner.FillRect(rect, Ink(color));
    public void FillRoundedRect(RectF rect, float radius, Color color) => inner.FillRoundedRect(rect, radius, Ink(color));
    public void OutlineRoundedRect(RectF rect, float radius, float thickness, Color color) => inner.OutlineRoundedRect(rect, radius, thickness, Ink(color));
    public void FillCircle(Vector2 center, float radius, Color color) => inner.FillCircle(center, radius, Ink(color));
    public void OutlineCircle(Vector2 center, float radius, float thickness, Color color) => inner.OutlineCircle(center, radius, thickness, Ink(color));
    public void FillEllipse(Vector2 center, Vector2 radii, Color color) => inner.FillEllipse(center, radii, Ink(color));
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => inner.FillTriangle(a, b, c, Ink(color));
    public void FillPolygon(IReadOnlyList<Vector2> points, Color color) => inner.FillPolygon(points, Ink(color));
    public void Line(Vector2 from, Vector2 to, float thickness, Color color) => inner.Line(from, to, thickness, Ink(color));
    /// <summary>
    /// Each end is inked by itself, so a fade in opacity survives, while a gradient of hue alone
    /// becomes one flat colour.
    /// </summary>
    public void VerticalGradient(RectF rect, Color top, Color bottom) => inner.VerticalGradient(rect, Ink(top), Ink(bottom));
    public void HorizontalGradient(RectF rect, Color left, Color right) => inner.HorizontalGradient(rect, Ink(left), Ink(right));
}
