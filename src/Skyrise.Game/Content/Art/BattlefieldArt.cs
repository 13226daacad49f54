using System.Numerics;
using Skyrise.Engine.Rendering;

namespace Skyrise.Game.Content.Art;

/// <summary>
/// The battlefield behind a battle, one per street: the street's sky over a row of distant towers and a
/// rooftop arena, with the three lanes marked on a picture of their own laid over it. Both are painted at
/// half the design resolution and stretched over the screen; the lanes sit where the battle scene stands
/// its fighters. Keeping the lanes apart lets a wide window repeat the arena beside the canvas without
/// showing lanes there that look as if they could be tapped.
/// </summary>
public static class BattlefieldArt
{
    public const int Width = 540;
    public const int Height = 1200;

    /// <summary>World size of the battlefield: the whole design screen.</summary>
    public static readonly Vector2 WorldSize = new(10.8f, 24f);

    /// <summary>Where the arena's floor meets the sky, in the picture's pixels.</summary>
    public const float Horizon = 350f;

    private readonly record struct Look(Color SkyTop, Color SkyBottom, Color Towers, Color Windows, Color FloorFar, Color FloorNear, Color Lane, Color Edge);

    private static Color C(int r, int g, int b, int a = 255) => Color.FromBytes(r, g, b, a);

    private static readonly Look[] Looks =
    [
        new(C(110, 180, 236), C(214, 236, 250), C(130, 160, 196), C(240, 246, 255, 0), C(150, 132, 110), C(96, 82, 70), C(255, 240, 210, 40), C(255, 230, 170, 120)),
        new(C(40, 120, 220), C(160, 214, 250), C(84, 118, 164), C(230, 240, 255, 90), C(128, 136, 150), C(70, 76, 92), C(255, 255, 255, 36), C(200, 230, 255, 120)),
        new(C(70, 50, 120), C(250, 150, 100), C(96, 48, 86), C(255, 200, 120, 160), C(150, 90, 80), C(78, 44, 50), C(255, 200, 150, 40), C(255, 180, 110, 130)),
        new(C(10, 14, 40), C(44, 56, 110), C(26, 32, 70), C(255, 220, 120, 200), C(60, 66, 96), C(26, 28, 46), C(170, 190, 255, 36), C(140, 170, 255, 130)),
        new(C(20, 10, 50), C(80, 30, 110), C(44, 18, 80), C(60, 230, 240, 220), C(70, 40, 100), C(30, 16, 50), C(255, 120, 230, 40), C(90, 240, 240, 140)),
    ];

    /// <summary>The battlefield of street <paramref name="streetIndex"/> (0 to 4).</summary>
    public static Sprite For(int streetIndex)
    {
        var street = Math.Clamp(streetIndex, 0, Looks.Length - 1);
        return SpriteLibrary.Get("battlefield" + street, Width, Height, p => Paint(p, Looks[street], street));
    }

    /// <summary>The lane markings of street <paramref name="streetIndex"/>'s battlefield, on a clear picture of the same size.</summary>
    public static Sprite LanesFor(int streetIndex)
    {
        var street = Math.Clamp(streetIndex, 0, Looks.Length - 1);
        return SpriteLibrary.Get("battlefield-lanes" + street, Width, Height, p => PaintLanes(p, Looks[street]));
    }

    /// <summary>Where the roof ends at the front, in the picture's pixels: the near parapet, and beyond it the street far below.</summary>
    public const float FrontEdge = 800f;

    /// <summary>The picture's rows that the screen's bottom bar covers (the fight bar's 410 design units).</summary>
    public const int BottomBarHeight = 205;

    /// <summary>
    /// The bottom of street <paramref name="streetIndex"/>'s battlefield (its last <see cref="BottomBarHeight"/> rows:
    /// the street far below the roof) on a picture of its own, for the bar the fight button stands on.
    /// </summary>
    public static Sprite BottomFor(int streetIndex)
    {
        var street = Math.Clamp(streetIndex, 0, Looks.Length - 1);
        return SpriteLibrary.Get("battlefield-bottom" + street, Width, BottomBarHeight,
            p => Front(p, Looks[street], street, FrontEdge - (Height - BottomBarHeight)));
    }

    /// <summary>The centre line of lane <paramref name="lane"/> on the picture, where the fighters' feet stand.</summary>
    public static float LaneFeetY(int lane) => 465f + 125f * lane;

    private static void Paint(ISpritePainter p, Look look, int street)
    {
        p.VerticalGradient(new RectF(0, 0, Width, Horizon), look.SkyTop, look.SkyBottom);
        if (street >= 3) Stars(p, 70, (int)Horizon - 80, C(255, 255, 255));
        Towers(p, look.Towers, look.Windows, Horizon, 17 + street * 7);
        p.VerticalGradient(new RectF(0, Horizon, Width, Height - Horizon), look.FloorFar, look.FloorNear);
        // The parapet where the roof ends, and its shadow on the floor.
        p.FillRect(new RectF(0, Horizon - 14, Width, 16), look.FloorNear);
        p.FillRect(new RectF(0, Horizon - 16, Width, 4), look.Edge);
        p.FillRect(new RectF(0, Horizon + 2, Width, 18), C(0, 0, 0, 50));
        Tiles(p, look);
        Front(p, look, street, FrontEdge);
    }

    /// <summary>
    /// The front of the roof from <paramref name="edge"/> down: the near parapet with its coping, and over it
    /// the view down into the street: the roofs of lower houses with their lit windows, and the lamps of the
    /// road at the bottom.
    /// </summary>
    private static void Front(ISpritePainter p, Look look, int street, float edge)
    {
        var below = edge + 70;
        var haze = Mix(look.SkyBottom, look.FloorNear, 0.55f);
        p.VerticalGradient(new RectF(0, below, Width, Height - below + 400), haze, Mix(look.Towers, C(8, 10, 24), 0.7f));
        var seed = 91 + street * 13;
        var light = look.Windows.A > 0 ? look.Windows.WithAlpha(MathF.Max(0.55f, look.Windows.A)) : C(255, 226, 150, 170);
        // Two rows of roofs, the farther ones paler, each house with a few lit windows.
        for (var row = 0; row < 2; row++)
        {
            var body = Mix(look.Towers, C(10, 12, 28), 0.35f + 0.3f * row);
            var x = -20f + row * 23f;
            while (x < Width)
            {
                var w = 46 + Next(ref seed) % 50;
                var top = below + 30 + row * 70 + Next(ref seed) % 40;
                p.FillRect(new RectF(x, top, w, Height - top + 400), body);
                p.FillRect(new RectF(x - 3, top - 6, w + 6, 8), Mix(body, C(0, 0, 0), 0.3f));
                for (var wy = top + 16; wy < top + 140; wy += 22)
                    for (var wx = x + 8; wx < x + w - 10; wx += 14)
                        if (Next(ref seed) % 3 == 0) p.FillRect(new RectF(wx, wy, 6, 9), light);
                if (Next(ref seed) % 3 == 0) p.FillRect(new RectF(x + w * 0.6f, top - 26, 4, 22), body); // an aerial
                x += w + 4 + Next(ref seed) % 10;
            }
        }
        // The road at the bottom, its lamps in a row.
        var road = below + 250;
        p.FillRect(new RectF(0, road, Width, Height - road + 400), C(20, 22, 34));
        p.FillRect(new RectF(0, road + 34, Width, 3), C(230, 210, 140, 120));
        for (var lamp = 20f; lamp < Width; lamp += 90f)
        {
            p.FillCircle(new Vector2(lamp, road + 8), 9, C(255, 230, 160, 90));
            p.FillCircle(new Vector2(lamp, road + 8), 4, C(255, 240, 200));
        }
        // The near parapet: a low wall with its coping, a shade on the roof behind it.
        p.FillRect(new RectF(0, edge - 18, Width, 18), C(0, 0, 0, 45));
        p.FillRect(new RectF(0, edge, Width, 70), Mix(look.FloorNear, C(0, 0, 0), 0.25f));
        for (var y = edge + 18; y < edge + 70; y += 17)
            for (var bx = (y - edge) % 34 < 17 ? 0f : -22f; bx < Width; bx += 44)
                p.FillRect(new RectF(bx + 1, y, 42, 2), C(0, 0, 0, 40));
        p.FillRect(new RectF(0, edge - 4, Width, 16), Mix(look.FloorFar, C(255, 255, 255), 0.2f));
        p.FillRect(new RectF(0, edge + 12, Width, 3), C(0, 0, 0, 70));
    }

    private static Color Mix(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    private static void PaintLanes(ISpritePainter p, Look look)
    {
        for (var lane = 0; lane < 3; lane++) Lane(p, look, LaneFeetY(lane));
        // A border chalked at each side's starting line.
        p.Line(new Vector2(72, Horizon + 60), new Vector2(72, 760), 3, look.Edge.WithAlpha(0.3f));
        p.Line(new Vector2(Width - 72, Horizon + 60), new Vector2(Width - 72, 760), 3, look.Edge.WithAlpha(0.3f));
    }

    private static void Lane(ISpritePainter p, Look look, float feetY)
    {
        var band = new RectF(16, feetY - 40, Width - 32, 64);
        p.FillRoundedRect(band, 26, look.Lane);
        p.OutlineRoundedRect(band, 26, 2, look.Edge.WithAlpha(0.45f));
        p.FillCircle(new Vector2(Width / 2f, feetY - 6), 6, look.Edge.WithAlpha(0.5f));
    }

    private static void Tiles(ISpritePainter p, Look look)
    {
        var line = C(0, 0, 0, 40);
        for (var y = Horizon + 40; y < Height; y += 46 + (y - Horizon) * 0.08f) p.FillRect(new RectF(0, y, Width, 2), line);
        for (var i = -6; i <= 6; i++)
        {
            var top = new Vector2(Width / 2f + i * 40, Horizon + 20);
            var bottom = new Vector2(Width / 2f + i * 150, Height);
            p.Line(top, bottom, 2, line);
        }
        p.FillEllipse(new Vector2(Width / 2f, 560), new Vector2(130, 40), look.Edge.WithAlpha(0.08f));
    }

    private static int Next(ref int seed)
    {
        seed = (seed * 1103515245 + 12345) & 0x7fffffff;
        return seed;
    }

    private static void Stars(ISpritePainter p, int count, int bottom, Color color)
    {
        var seed = count + bottom;
        for (var i = 0; i < count; i++)
        {
            var x = Next(ref seed) % Width;
            var y = Next(ref seed) % bottom;
            p.FillCircle(new Vector2(x, y), 0.8f + i % 3 * 0.6f, color.WithAlpha(0.3f + i % 5 * 0.12f));
        }
    }

    private static void Towers(ISpritePainter p, Color body, Color windows, float baseY, int seed)
    {
        var x = -10f;
        while (x < Width)
        {
            var w = 30 + Next(ref seed) % 40;
            var h = 60 + Next(ref seed) % 150;
            var top = baseY - h;
            p.FillRect(new RectF(x, top, w, h), body);
            if (windows.A > 0)
                for (var wy = top + 10; wy < baseY - 10; wy += 18)
                    for (var wx = x + 6; wx < x + w - 7; wx += 12)
                        if (Next(ref seed) % 3 == 0) p.FillRect(new RectF(wx, wy, 5, 8), windows);
            x += w + 2 + Next(ref seed) % 8;
        }
    }
}
