/*
 * Draws the small marks that the shop and the inventory lay over or beside other pictures. Each
 * property passes a key, a size and a recipe to SpriteLibrary.Get, and V only shortens the writing
 * of points. Outlines and shadows are mostly made by painting a larger dark shape first and a
 * smaller light one over it, so the order of calls matters.
 */
using System.Numerics;
using Skyrise.Engine.Rendering;

namespace Skyrise.Game.Content.Art;

/// <summary>Small marks of the shop and the inventory: lock, attention, pointing hand, the bag, rays, a grid cell.</summary>
public static class MarkArt
{
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A gold padlock: a fighter not yet won.</summary>
    public static Sprite Lock => SpriteLibrary.Get("mark-lock", 96, 96, p =>
    {
        var steel = Color.FromBytes(200, 206, 224);
        // The shackle is a full ring; the body, drawn next from y 40 down, covers its lower half
        // and leaves an arch.
        p.OutlineCircle(V(48, 38), 22, 9, steel);
        p.FillRoundedRect(new RectF(14, 40, 68, 50), 12, Palette.Gold);
        p.FillRoundedRect(new RectF(14, 40, 68, 16), 10, Color.White.WithAlpha(0.25f));
        p.FillCircle(V(48, 62), 7, Color.FromBytes(90, 60, 20));
        p.FillRect(new RectF(45, 64, 6, 14), Color.FromBytes(90, 60, 20));
    });

    /// <summary>An exclamation badge, light so that the shop's pulse tint shows on it.</summary>
    public static Sprite Attention => SpriteLibrary.Get("mark-attention", 96, 96, p =>
    {
        // The shadow is two units larger than the disc and four lower, so it shows six units below
        // the badge but not above it.
        p.FillCircle(V(48, 50), 44, Color.FromBytes(0, 0, 0, 90));
        p.FillCircle(V(48, 46), 42, Color.FromBytes(255, 246, 214));
        p.OutlineCircle(V(48, 46), 42, 5, Color.FromBytes(214, 60, 60));
        p.FillRoundedRect(new RectF(40, 18, 16, 38), 7, Color.FromBytes(214, 60, 60));
        p.FillCircle(V(48, 70), 9, Color.FromBytes(214, 60, 60));
    });

    /// <summary>A pointing hand, finger up.</summary>
    public static Sprite Hand => SpriteLibrary.Get("mark-hand", 140, 170, p =>
    {
        var skin = Color.FromBytes(255, 222, 190);
        var edge = Color.FromBytes(150, 96, 60);
        p.FillRoundedRect(new RectF(48, 4, 36, 96), 18, edge);
        p.FillRoundedRect(new RectF(52, 8, 28, 92), 14, skin);
        // The palm follows the finger, so its edge colour draws a line four units high across the
        // finger's foot.
        p.FillRoundedRect(new RectF(22, 70, 104, 92), 34, edge);
        p.FillRoundedRect(new RectF(26, 74, 96, 84), 30, skin);
        // Three strokes at x 84, 98 and 112 part the folded fingers; all lie right of the raised
        // finger, whose skin ends at x 80.
        for (var i = 0; i < 3; i++) p.Line(V(84 + i * 14, 78), V(84 + i * 14, 100), 3, edge.WithAlpha(0.6f));
        p.FillRoundedRect(new RectF(30, 150, 88, 16), 6, Color.FromBytes(70, 110, 220));
    });

    /// <summary>A satchel: the inventory.</summary>
    public static Sprite Bag => SpriteLibrary.Get("mark-bag", 120, 120, p =>
    {
        var leather = Color.FromBytes(150, 96, 54);
        var dark = Color.FromBytes(96, 58, 30);
        // Again a whole ring whose lower half disappears behind the leather, leaving the handle.
        p.OutlineCircle(V(60, 34), 20, 7, dark);
        p.FillRoundedRect(new RectF(14, 34, 92, 76), 22, leather);
        p.FillRoundedRect(new RectF(14, 34, 92, 32), 16, dark);
        p.FillRoundedRect(new RectF(50, 54, 20, 24), 5, Palette.Gold);
        p.OutlineRoundedRect(new RectF(14, 34, 92, 76), 22, 4, dark);
    });

    /// <summary>Soft light rays behind a new fighter.</summary>
    public static Sprite Rays => SpriteLibrary.Get("mark-rays", 400, 400, p =>
    {
        var c = V(200, 200);
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6;
            // A ray starts every 30 degrees and is about 13 degrees wide, so the gaps of about 17
            // are wider than the rays. The tips lie 200 from the centre, as far as the nearest
            // picture edge.
            var b = a + MathF.PI / 14;
            p.FillTriangle(c, c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 200, c + new Vector2(MathF.Cos(b), MathF.Sin(b)) * 200, Color.FromBytes(255, 196, 70, 120));
        }
        // Both discs are translucent and overlap, so the glow grows stronger towards the centre.
        p.FillCircle(c, 130, Color.FromBytes(255, 210, 110, 70));
        p.FillCircle(c, 90, Color.FromBytes(255, 236, 170, 70));
    });

    /// <summary>An empty grid cell.</summary>
    public static Sprite Cell => SpriteLibrary.Get("mark-cell", 150, 150, p =>
    {
        p.FillRoundedRect(new RectF(0, 0, 150, 150), 22, Color.FromBytes(16, 20, 40, 230));
        p.OutlineRoundedRect(new RectF(2, 2, 146, 146), 20, 3, Color.FromBytes(80, 96, 160));
        p.FillRoundedRect(new RectF(10, 10, 130, 40), 14, Color.White.WithAlpha(0.04f));
    });
}
