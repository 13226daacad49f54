using System.Numerics;
using Skyrise.Engine.Rendering;

namespace Skyrise.Game.Content.Art;

/// <summary>The living street's small pictures: a drifting cloud, a bird, a window's warm light and a passer-by (white, tinted per use).</summary>
public static class AmbienceArt
{
    private static Color C(int r, int g, int b, int a = 255) => Color.FromBytes(r, g, b, a);
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A soft cloud of overlapping puffs with a shaded belly.</summary>
    public static Sprite Cloud => SpriteLibrary.Get("amb-cloud", 320, 140, p =>
    {
        var belly = C(214, 226, 240);
        p.FillEllipse(V(160, 100), V(150, 34), belly);
        foreach (var (x, y, r) in new[] { (70f, 86f, 44f), (130f, 62f, 58f), (200f, 66f, 52f), (255f, 88f, 40f) })
            p.FillCircle(V(x, y), r, Color.White);
        p.FillEllipse(V(160, 96), V(140, 28), Color.White);
    });

    /// <summary>A bird seen from afar: two dark wings in a shallow V.</summary>
    public static Sprite Bird => SpriteLibrary.Get("amb-bird", 96, 48, p =>
    {
        var ink = C(40, 44, 64);
        p.Line(V(8, 14), V(48, 32), 7, ink);
        p.Line(V(48, 32), V(88, 14), 7, ink);
        p.FillCircle(V(48, 32), 6, ink);
    });

    /// <summary>The warm glow of a lamp switched on behind a window.</summary>
    public static Sprite WindowLight => SpriteLibrary.Get("amb-window-light", 128, 148, p =>
    {
        p.FillRoundedRect(new RectF(0, 0, 128, 148), 18, C(255, 236, 160, 90));
        p.FillRoundedRect(new RectF(14, 14, 100, 120), 12, C(255, 244, 190, 200));
        p.FillCircle(V(64, 60), 34, C(255, 255, 230, 160));
    });

    /// <summary>A small walking person: head, body and legs, tinted to dress them.</summary>
    public static Sprite Walker => SpriteLibrary.Get("amb-walker", 64, 128, p =>
    {
        p.FillCircle(V(32, 18), 14, C(240, 214, 190));
        p.FillRoundedRect(new RectF(14, 34, 36, 52), 12, Color.White);
        p.FillRoundedRect(new RectF(16, 82, 13, 42), 6, C(70, 74, 96));
        p.FillRoundedRect(new RectF(35, 82, 13, 42), 6, C(70, 74, 96));
    });

    /// <summary>A little car seen from the side: a tinted body, windows and two wheels.</summary>
    public static Sprite Car => SpriteLibrary.Get("amb-car", 200, 90, p =>
    {
        p.FillRoundedRect(new RectF(6, 34, 188, 36), 14, Color.White);
        p.FillRoundedRect(new RectF(44, 8, 104, 34), 14, Color.White);
        p.FillRoundedRect(new RectF(56, 14, 36, 22), 6, C(170, 210, 240));
        p.FillRoundedRect(new RectF(98, 14, 38, 22), 6, C(170, 210, 240));
        p.FillCircle(V(50, 72), 16, C(30, 30, 40));
        p.FillCircle(V(150, 72), 16, C(30, 30, 40));
        p.FillCircle(V(50, 72), 6, C(170, 170, 180));
        p.FillCircle(V(150, 72), 6, C(170, 170, 180));
        p.FillRect(new RectF(184, 42, 10, 8), C(255, 230, 140));
    });
}
