using System.Numerics;

namespace Skyrise.Engine.Rendering;

/// <summary>
/// What an art recipe may draw, in the sprite's own pixels (origin top-left, y down).
/// The window backend bakes a recipe through this once into a texture.
/// </summary>
public interface ISpritePainter
{
    int Width { get; }
    int Height { get; }
    void FillRect(RectF rect, Color color);
    void FillRoundedRect(RectF rect, float radius, Color color);
    void OutlineRoundedRect(RectF rect, float radius, float thickness, Color color);
    void FillCircle(Vector2 center, float radius, Color color);
    void OutlineCircle(Vector2 center, float radius, float thickness, Color color);
    void FillEllipse(Vector2 center, Vector2 radii, Color color);
    void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color);
    void FillPolygon(IReadOnlyList<Vector2> points, Color color);
    void Line(Vector2 from, Vector2 to, float thickness, Color color);
    /// <summary>A vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    void VerticalGradient(RectF rect, Color top, Color bottom);
    void HorizontalGradient(RectF rect, Color left, Color right);
}
