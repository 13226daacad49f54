using System.Numerics;
using Skyrise.Engine.Rendering;

namespace Skyrise.Game.Content.Art;

/// <summary>
/// The sky behind each street, one per street: a fresh morning, a bright noon, a warm sunset, a starry
/// night and an aurora over a neon city. Each is sky, a light (sun or moon), clouds or stars, and two
/// rows of distant buildings. Painted at half the design resolution and stretched over the screen; the
/// light has a picture of its own (<see cref="LightFor"/>), since a wide window repeats the sky beside the canvas.
/// </summary>
public static class BackdropArt
{
    /// <summary>
    /// 540 by 1200 pixels over 10.8 by 24 world units is 50 pixels per unit both ways, which keeps
    /// circles round. The painters place most shapes by fixed numbers chosen for this size, so a
    /// new size means moving them too.
    /// </summary>
    public const int Width = 540;
    public const int Height = 1200;

    /// <summary>World size of a backdrop: the whole design screen.</summary>
    public static readonly Vector2 WorldSize = new(10.8f, 24f);

    private static Color C(int r, int g, int b, int a = 255) => Color.FromBytes(r, g, b, a);
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// The sky of street <paramref name="streetIndex"/> without its light. A wide window repeats this picture
    /// beside the canvas, so the sun or moon is not in it: it comes with <see cref="LightFor"/>.
    /// </summary>
    public static Sprite For(int streetIndex)
    {
        var street = Math.Clamp(streetIndex, 0, 4);
        return SpriteLibrary.Get("backdrop" + street, Width, Height, p =>
        {
            Sky(p, street);
            Front(p, street);
        });
    }

    /// <summary>
    /// The light of street <paramref name="streetIndex"/>'s sky (sun or moon) on a clear picture laid over
    /// <see cref="For"/>, with the clouds and towers that stand in front of it painted again over it, so the two
    /// together show the one sky.
    /// </summary>
    public static Sprite LightFor(int streetIndex)
    {
        var street = Math.Clamp(streetIndex, 0, 4);
        return SpriteLibrary.Get("backdrop-light" + street, Width, Height, p =>
        {
            Light(p, street);
            Front(p, street);
        });
    }

    /// <summary>Whether street <paramref name="streetIndex"/>'s sky has a light of its own (the aurora has none).</summary>
    public static bool HasLight(int streetIndex) => Math.Clamp(streetIndex, 0, 4) < 4;

    private static void Sky(ISpritePainter p, int street)
    {
        switch (street)
        {
            case 0:
                p.VerticalGradient(new RectF(0, 0, Width, 700), C(120, 190, 240), C(200, 232, 250));
                p.VerticalGradient(new RectF(0, 700, Width, 500), C(200, 232, 250), C(252, 236, 200));
                break;
            case 1:
                p.VerticalGradient(new RectF(0, 0, Width, 1200), C(40, 120, 220), C(150, 210, 250));
                break;
            case 2:
                p.VerticalGradient(new RectF(0, 0, Width, 520), C(70, 50, 120), C(214, 96, 120));
                p.VerticalGradient(new RectF(0, 520, Width, 680), C(214, 96, 120), C(255, 180, 90));
                break;
            case 3:
                p.VerticalGradient(new RectF(0, 0, Width, 1200), C(10, 14, 40), C(40, 50, 100));
                Stars(p, 120, 760, C(255, 255, 255));
                break;
            default:
                p.VerticalGradient(new RectF(0, 0, Width, 1200), C(20, 10, 50), C(60, 20, 90));
                Stars(p, 90, 700, C(220, 230, 255));
                for (var i = 0; i < 4; i++)
                {
                    var y = 200 + i * 90;
                    var band = new List<Vector2>();
                    for (var x = 0; x <= Width; x += 30) band.Add(V(x, y + 40 * MathF.Sin(x * 0.015f + i)));
                    for (var x = Width; x >= 0; x -= 30) band.Add(V(x, y + 70 + 40 * MathF.Sin(x * 0.015f + i + 0.6f)));
                    p.FillPolygon(band, i % 2 == 0 ? C(60, 240, 170, 70) : C(150, 90, 255, 60));
                }
                break;
        }
    }

    private static void Light(ISpritePainter p, int street)
    {
        switch (street)
        {
            case 0:
                p.FillCircle(V(420, 760), 70, C(255, 246, 210, 120));
                p.FillCircle(V(420, 760), 50, C(255, 240, 190));
                break;
            case 1:
                p.FillCircle(V(110, 200), 90, C(255, 255, 230, 70));
                p.FillCircle(V(110, 200), 56, C(255, 252, 220));
                break;
            case 2:
                p.FillCircle(V(270, 900), 130, C(255, 200, 120, 90));
                p.FillCircle(V(270, 900), 90, C(255, 170, 80));
                break;
            case 3:
                // A crescent: the full moon, then the night sky's own colour there over most of it.
                p.FillCircle(V(400, 220), 64, C(240, 240, 220));
                p.FillCircle(V(428, 200), 56, C(15, 20, 50));
                break;
        }
    }

    /// <summary>What stands in front of the light: clouds, hills and the two rows of towers.</summary>
    private static void Front(ISpritePainter p, int street)
    {
        switch (street)
        {
            case 0:
                Clouds(p, C(255, 255, 255, 220), 7, 120, 600);
                Hills(p, C(150, 200, 150), 980);
                Skyline(p, C(160, 186, 214), C(230, 240, 250, 0), 880, 11);
                Skyline(p, C(120, 150, 186), C(255, 250, 210, 0), 960, 23);
                break;
            case 1:
                Clouds(p, C(255, 255, 255, 240), 9, 140, 800);
                Skyline(p, C(120, 160, 200), C(255, 255, 255, 0), 860, 5);
                Skyline(p, C(80, 114, 160), C(230, 240, 255, 90), 950, 17);
                break;
            case 2:
                Clouds(p, C(255, 170, 150, 160), 6, 160, 560);
                Skyline(p, C(120, 60, 100), C(255, 200, 120, 120), 870, 29);
                Skyline(p, C(70, 36, 70), C(255, 210, 130, 200), 960, 31);
                break;
            case 3:
                Skyline(p, C(30, 38, 78), C(255, 220, 120, 150), 860, 41);
                Skyline(p, C(18, 22, 50), C(255, 230, 140, 230), 950, 43);
                break;
            default:
                Skyline(p, C(50, 20, 90), C(255, 80, 200, 180), 860, 53);
                Skyline(p, C(26, 10, 52), C(60, 230, 240, 220), 950, 59);
                break;
        }
    }

    // ---- pieces ------------------------------------------------------------------------------

    private static int Next(ref int seed)
    {
        // The product may overflow and wrap, as int does by default; the mask clears the sign bit,
        // so callers' remainders are never negative.
        seed = (seed * 1103515245 + 12345) & 0x7fffffff;
        return seed;
    }

    private static void Clouds(ISpritePainter p, Color color, int count, int top, int bottom)
    {
        var seed = count * 31 + top;
        for (var i = 0; i < count; i++)
        {
            var x = Next(ref seed) % Width;
            // With top 120 and bottom 600 this gives 120 to 599; Math.Max avoids a division by
            // zero when the two are equal.
            var y = top + Next(ref seed) % Math.Max(1, bottom - top);
            var w = 50 + Next(ref seed) % 60;
            p.FillEllipse(V(x, y), V(w, w * 0.35f), color);
            p.FillEllipse(V(x - w * 0.45f, y + 6), V(w * 0.55f, w * 0.28f), color);
            p.FillEllipse(V(x + w * 0.5f, y + 4), V(w * 0.6f, w * 0.3f), color);
        }
    }

    private static void Stars(ISpritePainter p, int count, int bottom, Color color)
    {
        var seed = count + bottom;
        for (var i = 0; i < count; i++)
        {
            var x = Next(ref seed) % Width;
            var y = Next(ref seed) % bottom;
            // Cycles through radii 0.8, 1.4 and 2 and five opacities from 0.35 to 0.87.
            p.FillCircle(V(x, y), 0.8f + i % 3 * 0.6f, color.WithAlpha(0.35f + i % 5 * 0.13f));
        }
    }

    private static void Hills(ISpritePainter p, Color color, int baseY)
    {
        var points = new List<Vector2> { V(0, Height) };
        // For a baseY of 980 the ridge swings between about 890 and 1010.
        for (var x = 0; x <= Width; x += 20) points.Add(V(x, baseY - 60 * MathF.Sin(x * 0.011f) - 30));
        points.Add(V(Width, Height));
        p.FillPolygon(points, color);
    }

    /// <summary>A row of distant towers from <paramref name="baseY"/> down, with windows lit in <paramref name="windows"/>.</summary>
    private static void Skyline(ISpritePainter p, Color body, Color windows, int baseY, int seed)
    {
        var x = -10f;
        while (x < Width)
        {
            var w = 34 + Next(ref seed) % 44;
            var h = 90 + Next(ref seed) % 240;
            var top = baseY - h;
            p.FillRect(new RectF(x, top, w, Height - top), body);
            if (Next(ref seed) % 3 == 0) p.FillRect(new RectF(x + w / 2f - 2, top - 24, 4, 24), body);
            // Clear windows skip the draws from Next below, so giving a row visible windows also
            // changes the towers that follow.
            if (windows.A > 0)
                for (var wy = top + 12; wy < baseY + 200; wy += 22)
                    for (var wx = x + 7; wx < x + w - 8; wx += 13)
                        if (Next(ref seed) % 3 == 0) p.FillRect(new RectF(wx, wy, 6, 9), windows);
            x += w + 2 + Next(ref seed) % 8;
        }
    }
}
