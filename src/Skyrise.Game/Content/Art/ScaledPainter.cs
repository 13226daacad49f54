using System.Numerics;
using Skyrise.Engine.Rendering;

namespace Skyrise.Game.Content.Art;

/// <summary>
/// Paints a recipe made for one size into another: every point is scaled by <see cref="Scale"/> and moved
/// by <see cref="Offset"/>. The fighters are drawn once in their own frame and reused at any size (a full
/// picture, or a close portrait of the same figure).
/// </summary>
public sealed class ScaledPainter(ISpritePainter inner, float scale, Vector2 offset, int width, int height) : ISpritePainter
{
    public float Scale { get; } = scale;
    public Vector2 Offset { get; } = offset;

    /// <summary>The size the recipe believes it paints into.</summary>
    public int Width { get; } = width;
    public int Height { get; } = height;

    private Vector2 P(Vector2 v) => v * Scale + Offset;
    private RectF R(RectF r) => new(r.X * Scale + Offset.X, r.Y * Scale + Offset.Y, r.Width * Scale, r.Height * Scale);

    public void FillRect(RectF rect, Color color) => inner.FillRect(R(rect), color);
    public void FillRoundedRect(RectF rect, float radius, Color color) => inner.FillRoundedRect(R(rect), radius * Scale, color);
    public void OutlineRoundedRect(RectF rect, float radius, float thickness, Color color) =>
        inner.OutlineRoundedRect(R(rect), radius * Scale, thickness * Scale, color);
    public void FillCircle(Vector2 center, float radius, Color color) => inner.FillCircle(P(center), radius * Scale, color);
    public void OutlineCircle(Vector2 center, float radius, float thickness, Color color) =>
        inner.OutlineCircle(P(center), radius * Scale, thickness * Scale, color);
    public void FillEllipse(Vector2 center, Vector2 radii, Color color) => inner.FillEllipse(P(center), radii * Scale, color);
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => inner.FillTriangle(P(a), P(b), P(c), color);
    public void FillPolygon(IReadOnlyList<Vector2> points, Color color) => inner.FillPolygon(points.Select(P).ToArray(), color);
    public void Line(Vector2 from, Vector2 to, float thickness, Color color) => inner.Line(P(from), P(to), thickness * Scale, color);
    public void VerticalGradient(RectF rect, Color top, Color bottom) => inner.VerticalGradient(R(rect), top, bottom);
    public void HorizontalGradient(RectF rect, Color left, Color right) => inner.HorizontalGradient(R(rect), left, right);
}
