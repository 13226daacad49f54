using System.Numerics;

namespace Skyrise.Engine.Rendering;

/// <summary>
/// Draws every active <see cref="SpriteRenderer"/> through the main camera, before the canvases.
/// </summary>
/// <remarks>
/// Order: <see cref="SpriteRenderer.SortingOrder"/> ascending, then world depth descending (farther
/// first), then creation order. A sprite shows at its <see cref="VisualTransform"/> (the transform plus
/// animator poses), tinted by its colour times the poses' tints. World rotation is counter-clockwise with
/// y up and screen rotation clockwise with y down, so a world turn of +a degrees is drawn as −a: the
/// picture turns the same way on screen as in the world. A negative x scale mirrors the sprite; a negative
/// y scale mirrors it and turns it half round. Sprites wholly off screen, and behind a perspective camera,
/// are left out.
/// </remarks>
public sealed class WorldRenderPass : IRenderPass
{
    private static readonly Comparison<(DrawItem Item, int Order, float Depth, long Made)> drawOrder =
        static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Depth != b.Depth ? b.Depth.CompareTo(a.Depth) : a.Made.CompareTo(b.Made);

    private readonly List<(DrawItem Item, int Order, float Depth, long Made)> draws = new();

    public int Order => 0;

    public void Emit(GameEngine engine, DrawList list)
    {
        var camera = Camera.GetMain(engine);
        if (camera == null) return;
        list.Background = camera.BackgroundColor;
        var screen = new RectF(0, 0, camera.ScreenWidth, camera.ScreenHeight);
        var live = engine.LiveSpriteRenderers;
        for (var i = 0; i < live.Count; i++)
        {
            var r = live[i];
            if (r.Sprite == null || !r.IsActiveAndEnabled || r.GameObject.PendingDestroy) continue;
            var visual = VisualTransform.Of(r.Transform);
            var projected = camera.WorldToScreenPoint(visual.Position);
            if (!camera.Orthographic && projected.Z <= 0) continue;
            var pixelsPerUnit = 1f / camera.UnitsPerPixel(projected.Z);
            var size = r.LocalSize * new Vector2(MathF.Abs(visual.Scale.X), MathF.Abs(visual.Scale.Y)) * pixelsPerUnit;
            var rotation = -visual.Rotation;
            var flip = r.FlipX ^ (visual.Scale.X < 0);
            if (visual.Scale.Y < 0)
            {
                flip = !flip;
                rotation += 180f;
            }
            var center = new Vector2(projected.X, projected.Y);
            if (!screen.Overlaps(RectF.FromCenter(center, TurnedExtent(size, rotation)))) continue;
            var item = DrawItem.ForSprite(r.Sprite, RectF.FromCenter(center, size), rotation, r.Color * visual.Tint, flipX: flip);
            draws.Add((item, r.SortingOrder, visual.Position.Z, r.Sequence));
        }
        draws.Sort(drawOrder);
        for (var i = 0; i < draws.Count; i++) list.Add(draws[i].Item);
        draws.Clear();
    }

    /// <summary>Width and height of the box around a rectangle turned by <paramref name="degrees"/>.</summary>
    private static Vector2 TurnedExtent(Vector2 size, float degrees)
    {
        if (degrees % 360f == 0f) return size;
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        sin = MathF.Abs(sin);
        cos = MathF.Abs(cos);
        return new Vector2(size.X * cos + size.Y * sin, size.X * sin + size.Y * cos);
    }
}
