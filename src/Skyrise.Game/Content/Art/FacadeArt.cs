/*
 * Paints the storeys of a tower in code, from rectangles, circles, lines and polygons. For turns a
 * floor id into a row of the Themes table and asks SpriteLibrary for a sprite under that row's
 * key, with Paint as the callback that draws it. Paint works from back to front: wall, frame, side
 * windows, sign board, shop window, awning, and last the theme's decoration. A theme carries its
 * colours and two delegates, so sign and decoration methods are reached through the table.
 * Positions are mostly fixed pixels in a 980 by 420 frame, laid out around the middle at x = 490.
 */
using System.Numerics;
using Skyrise.Engine.Rendering;

namespace Skyrise.Game.Content.Art;

/// <summary>
/// The ten storeys of a street tower, one per floor id, each its own trade: bakery, flower shop, café,
/// bookshop, gym, arcade, bank, cinema, tech lab and the penthouse. Every storey shares one frame (side
/// pillars, cornice, slab, sign board, awning, shop window) so stacked storeys read as one tower, and
/// differs in colours, sign and decoration. The lower third is kept quiet: the floor panel sits there.
/// </summary>
public static class FacadeArt
{
    /// <summary>
    /// The wall, pillars, cornice and slab are measured from Width and Height, but windows, signs
    /// and most decorations use literal coordinates. Changing either constant therefore moves the
    /// frame and leaves the rest where it was.
    /// </summary>
    public const int Width = 980;
    public const int Height = 420;

    /// <summary>World size of a storey (one pixel is a hundredth of a world unit).</summary>
    public static readonly Vector2 WorldSize = new(Width / 100f, Height / 100f);

    /// <summary>
    /// Sign gets a centre and a size and scales its emblem from them; Decor gets just the painter
    /// and draws at fixed frame positions. The six colours share one type, so two swapped arguments
    /// still compile and show up as a wrong picture.
    /// </summary>
    private sealed record Theme(Color Wall, Color Trim, Color AwningA, Color AwningB, Color Glass, Color Light, Action<ISpritePainter, Vector2, float> Sign, Action<ISpritePainter> Decor);

    private static Color C(int r, int g, int b, int a = 255) => Color.FromBytes(r, g, b, a);
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// An id outside the table goes to its nearest end: -1 gives storey 0 and 12 gives storey 9.
    /// The key is built from the clamped id, so such ids share a key with the storey they fall on.
    /// </summary>
    public static Sprite For(int floorId)
    {
        var id = Math.Clamp(floorId, 0, Themes.Length - 1);
        return SpriteLibrary.Get("facade" + id, Width, Height, p => Paint(p, Themes[id]));
    }

    /// <summary>
    /// The position in this array is the floor id and also ends up in the sprite key. A row
    /// inserted in the middle gives the later floors a different look, while one added at the end
    /// is reachable at once, because the clamp follows Length.
    /// </summary>
    private static readonly Theme[] Themes =
    {
        new(C(238, 214, 170), C(150, 92, 52), C(214, 62, 58), C(250, 244, 232), C(255, 226, 160), C(255, 214, 120), Bread, BakeryDecor),
        new(C(246, 196, 206), C(120, 150, 80), C(96, 170, 90), C(250, 246, 240), C(214, 244, 226), C(255, 236, 200), Flower, FlowerDecor),
        new(C(96, 170, 168), C(70, 48, 36), C(120, 78, 52), C(240, 224, 196), C(255, 220, 170), C(255, 200, 120), Cup, CafeDecor),
        new(C(56, 104, 78), C(160, 118, 70), C(170, 40, 48), C(236, 210, 150), C(250, 230, 180), C(255, 226, 150), Book, BookDecor),
        new(C(104, 118, 142), C(40, 44, 56), C(248, 132, 36), C(40, 44, 56), C(190, 220, 240), C(230, 246, 255), Dumbbell, GymDecor),
        new(C(84, 50, 130), C(30, 18, 52), C(255, 70, 170), C(60, 230, 240), C(120, 70, 200), C(255, 120, 220), Joystick, ArcadeDecor),
        new(C(222, 212, 188), C(150, 136, 104), C(40, 70, 120), C(210, 180, 90), C(200, 220, 230), C(255, 240, 190), CoinSign, BankDecor),
        new(C(150, 30, 40), C(60, 12, 18), C(240, 200, 60), C(150, 30, 40), C(60, 20, 30), C(255, 230, 120), Film, CinemaDecor),
        new(C(30, 40, 76), C(14, 18, 36), C(40, 200, 230), C(30, 40, 76), C(40, 110, 160), C(120, 255, 255), Chip, TechDecor),
        new(C(248, 242, 226), C(206, 160, 50), C(206, 160, 50), C(255, 250, 236), C(200, 230, 250), C(255, 236, 150), Crown, PenthouseDecor),
    };

    // ---- the shared frame -------------------------------------------------------------------------

    private static void Paint(ISpritePainter p, Theme t)
    {
        // Wall with a soft top light and faint brick courses.
        p.VerticalGradient(new RectF(0, 0, Width, Height), Lighten(t.Wall, 0.12f), t.Wall);
        // The courses run from y = 40 in steps of 34 and stop at 380, the last value below 390, so
        // they stay clear of the slab that begins at 394.
        for (var y = 40; y < Height - 30; y += 34)
            p.FillRect(new RectF(40, y, Width - 80, 2), Darken(t.Wall, 0.07f));

        // Cornice, slab and pillars.
        p.FillRect(new RectF(0, 0, Width, 22), t.Trim);
        p.FillRect(new RectF(0, 22, Width, 6), Darken(t.Trim, 0.25f));
        p.FillRect(new RectF(0, Height - 26, Width, 26), C(70, 72, 84));
        p.FillRect(new RectF(0, Height - 26, Width, 5), C(110, 112, 126));
        // The pillars come after the cornice, so they cover the ends of its dark lower edge, and
        // they stop at y = 394 where the slab begins.
        p.FillRect(new RectF(0, 0, 40, Height - 26), t.Trim);
        p.FillRect(new RectF(Width - 40, 0, 40, Height - 26), t.Trim);
        // The shaded strips lie at x 34 to 40 and 940 to 946, the edge of each pillar that faces
        // the wall.
        p.FillRect(new RectF(34, 0, 6, Height - 26), Darken(t.Trim, 0.3f));
        p.FillRect(new RectF(Width - 40, 0, 6, Height - 26), Darken(t.Trim, 0.3f));

        // Upper side windows, lit.
        foreach (var x in new[] { 80f, 780f })
        {
            // The frames span x 80 to 200 and 780 to 900, leaving 80 pixels on either side of the
            // storey. The glass is inset by 10 and the bars go over it: the upright one starts at
            // 57 and is 6 wide, so its middle is 60, half the frame.
            var frame = new RectF(x, 56, 120, 138);
            p.FillRoundedRect(frame, 10, Darken(t.Trim, 0.1f));
            p.VerticalGradient(new RectF(x + 10, 66, 100, 118), t.Light, Darken(t.Light, 0.25f));
            p.FillRect(new RectF(x + 57, 66, 6, 118), Darken(t.Trim, 0.1f));
            p.FillRect(new RectF(x + 10, 122, 100, 6), Darken(t.Trim, 0.1f));
            p.FillRect(new RectF(x - 6, 194, 132, 12), t.Trim);
        }

        // Sign board with the trade's emblem.
        var board = new RectF(300, 40, 380, 96);
        // The shadow is the board's own shape moved 4 right and 6 down; painted first, it shows as
        // a rim below and to the right.
        p.FillRoundedRect(new RectF(board.X + 4, board.Y + 6, board.Width, board.Height), 22, C(0, 0, 0, 70));
        p.FillRoundedRect(board, 22, t.Trim);
        p.FillRoundedRect(new RectF(board.X + 8, board.Y + 8, board.Width - 16, board.Height - 16), 16, Lighten(t.Trim, 0.18f));
        p.FillCircle(V(490, 88), 40, C(255, 255, 255, 60));
        // The centre is that of the board, 300 + 380 / 2 = 490 and 40 + 96 / 2 = 88. The size 36
        // stays a little under the radius 40 of the pale disc behind the emblem.
        t.Sign(p, V(490, 88), 36f);
        for (var i = 0; i < 3; i++)
        {
            // The bulbs sit at 340, 362 and 384, with partners at 640, 618 and 596. Each pair adds
            // up to 980, which mirrors it about the middle and leaves the space between for the
            // emblem.
            p.FillCircle(V(340 + i * 22, 88), 6, t.Light);
            p.FillCircle(V(640 - i * 22, 88), 6, t.Light);
        }

        // Shop window under a scalloped awning.
        var window = new RectF(250, 196, 480, 198);
        // The surround is 12 wider on both sides and starts 4 higher, yet ends level with the
        // glass: 192 + 202 = 394, the top of the slab.
        p.FillRect(new RectF(window.X - 12, window.Y - 4, window.Width + 24, window.Height + 4), t.Trim);
        p.VerticalGradient(window, t.Glass, Darken(t.Glass, 0.35f));
        p.FillPolygon(new[] { V(window.X + 40, window.Y), V(window.X + 120, window.Y), V(window.X + 40, window.Y + 90) }, C(255, 255, 255, 60));
        p.FillRect(new RectF(window.X + 235, window.Y, 10, window.Height), t.Trim);
        // It must follow the glass, since its scallops hang down over the top of the window.
        Awning(p, t, new RectF(230, 150, 520, 56));

        // Decorations come last because some lie on top of the shared frame, such as the café's
        // lights on the awning and the arcade's bulbs on the cornice.
        t.Decor(p);
    }

    private static void Awning(ISpritePainter p, Theme t, RectF r)
    {
        const int stripes = 8;
        var w = r.Width / stripes;
        for (var i = 0; i < stripes; i++)
        {
            var color = i % 2 == 0 ? t.AwningA : t.AwningB;
            // A 520 pixel awning gives stripes of 65. The extra pixel closes any seam between
            // neighbours, and the next stripe paints over it.
            p.FillRect(new RectF(r.X + i * w, r.Y, w + 1, r.Height - 14), color);
            // A circle as wide as the stripe is centred on the stripe's lower edge, here y = 192.
            // Its lower half forms the scallop, which reaches 192 + 32.5 = 224.5.
            p.FillCircle(V(r.X + i * w + w / 2, r.Bottom - 14), w / 2, color);
        }
        p.FillRect(new RectF(r.X, r.Y, r.Width, 8), Darken(t.AwningA, 0.25f));
    }

    /// <summary>
    /// The alpha is put back after the blend, so a translucent colour stays as translucent as it
    /// was. A t of 0 keeps the colour and 1 gives white.
    /// </summary>
    private static Color Lighten(Color c, float t) => Color.Lerp(c, Color.White, t) with { A = c.A };
    private static Color Darken(Color c, float t) => Color.Lerp(c, Color.Black, t) with { A = c.A };

    // ---- signs ----------------------------------------------------------------------------------------

    private static void Bread(ISpritePainter p, Vector2 c, float s)
    {
        // Signs measure in multiples of s from the centre c, and y grows downwards, so negative
        // offsets lie above it. At s = 36 the loaf has radii 36 and 19.8, and the lighter crust
        // sits 4.3 higher, leaving the darker loaf as a rim below.
        p.FillEllipse(c, V(s, s * 0.55f), C(206, 140, 60));
        p.FillEllipse(c - V(0, s * 0.12f), V(s * 0.9f, s * 0.4f), C(232, 170, 84));
        for (var i = -1; i <= 1; i++)
            p.Line(c + V(i * s * 0.4f - s * 0.12f, -s * 0.28f), c + V(i * s * 0.4f + s * 0.12f, s * 0.12f), 5, C(170, 100, 40));
    }

    private static void Flower(ISpritePainter p, Vector2 c, float s)
    {
        for (var i = 0; i < 6; i++)
        {
            // Six petals stand 60 degrees apart at half of s. At s = 36 neighbouring centres are
            // 18 apart and each radius is 12.2, so the petals overlap, and the yellow heart covers
            // the gap in the middle.
            var a = i * MathF.PI / 3f;
            p.FillCircle(c + V(MathF.Cos(a), MathF.Sin(a)) * s * 0.5f, s * 0.34f, C(236, 80, 130));
        }
        p.FillCircle(c, s * 0.3f, C(255, 210, 60));
    }

    private static void Cup(ISpritePainter p, Vector2 c, float s)
    {
        p.FillRoundedRect(new RectF(c.X - s * 0.6f, c.Y - s * 0.3f, s * 1.1f, s * 0.9f), 10, C(250, 246, 236));
        // The ring is centred at 0.55 s, just beyond the cup's right side at 0.5 s. Having the
        // cup's colour, its inner half melts into the body and the outer half remains as a handle.
        p.OutlineCircle(c + V(s * 0.55f, s * 0.1f), s * 0.26f, 6, C(250, 246, 236));
        p.FillRect(new RectF(c.X - s * 0.5f, c.Y - s * 0.25f, s * 0.9f, s * 0.14f), C(120, 78, 52));
        for (var i = 0; i < 3; i++)
            p.Line(c + V(-s * 0.3f + i * s * 0.3f, -s * 0.42f), c + V(-s * 0.22f + i * s * 0.3f, -s * 0.8f), 5, C(255, 255, 255, 180));
    }

    private static void Book(ISpritePainter p, Vector2 c, float s)
    {
        // Both pages share the edge from -0.35 s to 0.6 s at the centre, so they meet without a
        // gap and the spine line then covers the joint.
        p.FillPolygon(new[] { c + V(-s, -s * 0.5f), c + V(0, -s * 0.35f), c + V(0, s * 0.6f), c + V(-s, s * 0.45f) }, C(250, 240, 220));
        p.FillPolygon(new[] { c + V(s, -s * 0.5f), c + V(0, -s * 0.35f), c + V(0, s * 0.6f), c + V(s, s * 0.45f) }, C(236, 224, 200));
        p.Line(c + V(0, -s * 0.35f), c + V(0, s * 0.6f), 4, C(140, 100, 60));
        for (var i = 0; i < 3; i++)
        {
            // The lines of text sink by 0.1 s towards the spine, following the slant of the page
            // tops.
            p.Line(c + V(-s * 0.8f, -s * 0.2f + i * s * 0.22f), c + V(-s * 0.15f, -s * 0.1f + i * s * 0.22f), 3, C(160, 150, 130));
            p.Line(c + V(s * 0.8f, -s * 0.2f + i * s * 0.22f), c + V(s * 0.15f, -s * 0.1f + i * s * 0.22f), 3, C(160, 150, 130));
        }
    }

    private static void Dumbbell(ISpritePainter p, Vector2 c, float s)
    {
        p.FillRect(new RectF(c.X - s * 0.8f, c.Y - s * 0.08f, s * 1.6f, s * 0.16f), C(200, 204, 214));
        foreach (var side in new[] { -1f, 1f })
        {
            // The factor side mirrors the weights, but a rectangle is given by its left edge, so
            // half the width (0.15 s, then 0.1 s) is subtracted on both sides alike.
            p.FillRoundedRect(new RectF(c.X + side * s * 0.75f - s * 0.15f, c.Y - s * 0.55f, s * 0.3f, s * 1.1f), 6, C(248, 132, 36));
            p.FillRoundedRect(new RectF(c.X + side * s * 1.02f - s * 0.1f, c.Y - s * 0.38f, s * 0.2f, s * 0.76f), 5, C(60, 64, 78));
        }
    }

    private static void Joystick(ISpritePainter p, Vector2 c, float s)
    {
        p.FillRoundedRect(new RectF(c.X - s, c.Y - s * 0.45f, s * 2f, s * 0.95f), 22, C(40, 30, 70));
        p.FillCircle(c + V(-s * 0.5f, 0), s * 0.18f, C(60, 230, 240));
        // The two bars cross at -0.5 s: one runs from -0.72 s to -0.28 s, the other is centred
        // there with half its 0.12 s width.
        p.FillRect(new RectF(c.X - s * 0.72f, c.Y - s * 0.06f, s * 0.44f, s * 0.12f), C(60, 230, 240));
        p.FillRect(new RectF(c.X - s * 0.56f, c.Y - s * 0.22f, s * 0.12f, s * 0.44f), C(60, 230, 240));
        p.FillCircle(c + V(s * 0.4f, -s * 0.12f), s * 0.13f, C(255, 70, 170));
        p.FillCircle(c + V(s * 0.65f, s * 0.12f), s * 0.13f, C(255, 220, 70));
    }

    private static void CoinSign(ISpritePainter p, Vector2 c, float s)
    {
        p.FillCircle(c, s * 0.85f, C(196, 140, 20));
        p.FillCircle(c, s * 0.7f, C(255, 204, 64));
        p.Line(c + V(0, -s * 0.48f), c + V(0, s * 0.48f), 6, C(196, 140, 20));
        // The rings overlap, one above the other, and the upright bar sticks out past both: it
        // ends at 0.48 s, they at 0.34 s and 0.36 s.
        p.OutlineCircle(c + V(0, -s * 0.14f), s * 0.2f, 5, C(196, 140, 20));
        p.OutlineCircle(c + V(0, s * 0.16f), s * 0.2f, 5, C(196, 140, 20));
    }

    private static void Film(ISpritePainter p, Vector2 c, float s)
    {
        p.FillRect(new RectF(c.X - s, c.Y - s * 0.42f, s * 2f, s * 0.84f), C(30, 24, 28));
        for (var i = 0; i < 6; i++)
        {
            // The sixth hole ends at -0.9 + 5 * 0.34 + 0.16 = 0.96 s, still inside the strip's
            // edge at s; a seventh would fall outside.
            p.FillRect(new RectF(c.X - s * 0.9f + i * s * 0.34f, c.Y - s * 0.36f, s * 0.16f, s * 0.12f), C(240, 230, 200));
            p.FillRect(new RectF(c.X - s * 0.9f + i * s * 0.34f, c.Y + s * 0.24f, s * 0.16f, s * 0.12f), C(240, 230, 200));
        }
        Star(p, c, s * 0.3f, C(255, 210, 60));
    }

    private static void Chip(ISpritePainter p, Vector2 c, float s)
    {
        for (var i = -2; i <= 2; i++)
        {
            // The pins are drawn as whole lines through the centre. The body, painted next, covers
            // them out to 0.6 s, so 0.3 s of each stays visible at either end.
            p.Line(c + V(i * s * 0.22f, -s * 0.9f), c + V(i * s * 0.22f, s * 0.9f), 4, C(120, 255, 255));
            p.Line(c + V(-s * 0.9f, i * s * 0.22f), c + V(s * 0.9f, i * s * 0.22f), 4, C(120, 255, 255));
        }
        p.FillRoundedRect(new RectF(c.X - s * 0.6f, c.Y - s * 0.6f, s * 1.2f, s * 1.2f), 8, C(20, 30, 60));
        p.OutlineRoundedRect(new RectF(c.X - s * 0.6f, c.Y - s * 0.6f, s * 1.2f, s * 1.2f), 8, 4, C(120, 255, 255));
        p.FillCircle(c, s * 0.18f, C(120, 255, 255));
    }

    private static void Crown(ISpritePainter p, Vector2 c, float s)
    {
        // The points run round the outline from the lower left, alternating peaks and dips; the
        // middle peak at -0.7 s is higher than the side ones at -0.4 s.
        p.FillPolygon(new[] { c + V(-s, s * 0.5f), c + V(-s, -s * 0.4f), c + V(-s * 0.5f, 0), c + V(0, -s * 0.7f), c + V(s * 0.5f, 0), c + V(s, -s * 0.4f), c + V(s, s * 0.5f) }, C(255, 204, 64));
        p.FillRect(new RectF(c.X - s, c.Y + s * 0.32f, s * 2f, s * 0.2f), C(206, 150, 30));
        p.FillCircle(c + V(0, s * 0.12f), s * 0.14f, C(220, 60, 90));
        p.FillCircle(c + V(-s * 0.55f, s * 0.16f), s * 0.1f, C(70, 180, 240));
        p.FillCircle(c + V(s * 0.55f, s * 0.16f), s * 0.1f, C(70, 180, 240));
    }

    private static void Star(ISpritePainter p, Vector2 c, float r, Color color)
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Ten points 36 degrees apart start at -90 degrees, which is straight up as y grows
            // downwards. Even points take the full radius and odd ones 0.45 of it, so r = 30 gives
            // tips at 30 and notches at 13.5.
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var radius = i % 2 == 0 ? r : r * 0.45f;
            points[i] = c + V(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        p.FillPolygon(points, color);
    }

    // ---- decorations -------------------------------------------------------------------------------------

    private static void BakeryDecor(ISpritePainter p)
    {
        // Loaves and a cake on the window shelf, a chalk board by the pillar.
        p.FillRect(new RectF(262, 300, 456, 10), C(150, 92, 52));
        // The loaves reach y = 301, one pixel into the shelf at 300, so they rest on it with no
        // gap.
        for (var i = 0; i < 4; i++) p.FillEllipse(V(300 + i * 44, 290), V(20, 11), C(214, 150, 70));
        p.FillRoundedRect(new RectF(560, 258, 84, 42), 8, C(250, 236, 240));
        p.FillRect(new RectF(560, 270, 84, 8), C(230, 110, 140));
        p.FillCircle(V(602, 252), 8, C(214, 62, 58));
    }

    private static void FlowerDecor(ISpritePainter p)
    {
        foreach (var x in new[] { 120f, 220f, 760f, 860f })
        {
            p.FillPolygon(new[] { V(x - 26, 330), V(x + 26, 330), V(x + 18, 380), V(x - 18, 380) }, C(190, 100, 70));
            for (var i = 0; i < 5; i++)
                p.FillCircle(V(x - 22 + i * 11, 316 - (i % 2) * 12), 12, i % 2 == 0 ? C(236, 80, 130) : C(255, 200, 80));
            // The leaves go over both the pot's rim at 330 and the lower part of the blooms,
            // hiding where the two meet.
            p.FillEllipse(V(x, 328), V(30, 10), C(90, 160, 80));
        }
    }

    private static void CafeDecor(ISpritePainter p)
    {
        foreach (var x in new[] { 150f, 830f })
        {
            p.FillEllipse(V(x, 330), V(46, 10), C(250, 246, 236));
            p.FillRect(new RectF(x - 5, 330, 10, 56), C(70, 48, 36));
            p.FillRoundedRect(new RectF(x - 14, 312, 22, 18), 4, C(255, 255, 255));
        }
        // The five lights, 290 to 690, are centred on 490 and lie on the awning, which spans y 150
        // to 206 before its scallops.
        for (var i = 0; i < 5; i++) p.FillCircle(V(290 + i * 100, 168), 7, C(255, 230, 140));
    }

    private static void BookDecor(ISpritePainter p)
    {
        var colors = new[] { C(200, 60, 60), C(60, 110, 180), C(230, 180, 60), C(90, 150, 90), C(150, 80, 160) };
        // The books fill x 268 to 708, inside the 262 to 718 of the boards. Adding the shelf
        // number shifts the colours by one, so a book never has the colour of the one above it.
        for (var shelf = 0; shelf < 2; shelf++)
            for (var i = 0; i < 16; i++)
                p.FillRect(new RectF(268 + i * 28, 226 + shelf * 64, 20, 48 - (i % 3) * 6), colors[(i + shelf) % colors.Length]);
        p.FillRect(new RectF(262, 276, 456, 6), C(160, 118, 70));
        p.FillRect(new RectF(262, 340, 456, 6), C(160, 118, 70));
    }

    private static void GymDecor(ISpritePainter p)
    {
        p.FillRect(new RectF(40, 30, Width - 80, 10), C(248, 132, 36));
        foreach (var x in new[] { 330f, 650f })
        {
            p.FillRect(new RectF(x - 40, 268, 80, 8), C(200, 204, 214));
            // The weights cover x - 52 to x - 36 and x + 36 to x + 52, overlapping the bar's ends
            // by 4 pixels.
            p.FillRoundedRect(new RectF(x - 52, 252, 16, 40), 4, C(40, 44, 56));
            p.FillRoundedRect(new RectF(x + 36, 252, 16, 40), 4, C(40, 44, 56));
        }
    }

    private static void ArcadeDecor(ISpritePainter p)
    {
        for (var i = 0; i < 20; i++) p.FillCircle(V(60 + i * 45, 12), 5, i % 2 == 0 ? C(255, 70, 170) : C(60, 230, 240));
        foreach (var x in new[] { 300f, 420f, 560f })
        {
            p.FillRoundedRect(new RectF(x, 226, 90, 150), 10, C(30, 18, 52));
            p.FillRect(new RectF(x + 12, 240, 66, 50), C(60, 230, 240, 200));
            p.FillCircle(V(x + 30, 310), 7, C(255, 70, 170));
            p.FillCircle(V(x + 60, 310), 7, C(255, 220, 70));
        }
    }

    private static void BankDecor(ISpritePainter p)
    {
        // These are left edges: with a width of 18 the columns span 236 to 254 and 726 to 744,
        // mirrored about 490 and covering the sides of the window surround.
        foreach (var x in new[] { 236f, 726f })
        {
            p.FillRect(new RectF(x, 196, 18, 200), C(240, 234, 218));
            p.FillRect(new RectF(x - 6, 192, 30, 10), C(190, 178, 150));
        }
        p.FillPolygon(new[] { V(230, 150), V(490, 126), V(750, 150) }, C(190, 178, 150));
        for (var i = 0; i < 3; i++)
        {
            // Each coin is a dark ellipse with a bright one 6 pixels higher, which leaves the
            // lower rim as its thickness. The order matters, and each coin also sits 6 higher than
            // the one before.
            p.FillEllipse(V(430 + i * 60, 352 - i * 6), V(26, 8), C(196, 140, 20));
            p.FillEllipse(V(430 + i * 60, 346 - i * 6), V(26, 8), C(255, 204, 64));
        }
    }

    private static void CinemaDecor(ISpritePainter p)
    {
        for (var i = 0; i < 12; i++)
        {
            p.FillCircle(V(262 + i * 41, 202), 6, C(255, 230, 120));
            p.FillCircle(V(262 + i * 41, 386), 6, C(255, 230, 120));
        }
        foreach (var x in new[] { 290f, 560f })
        {
            p.FillRoundedRect(new RectF(x, 230, 130, 130), 8, C(240, 200, 60));
            p.FillRoundedRect(new RectF(x + 8, 238, 114, 114), 6, C(60, 20, 30));
            Star(p, V(x + 65, 295), 30, C(255, 230, 120));
        }
    }

    private static void TechDecor(ISpritePainter p)
    {
        for (var i = 0; i < 6; i++)
            p.Line(V(270 + i * 80, 220), V(270 + i * 80 + 40, 380), 3, C(120, 255, 255, 150));
        p.FillRoundedRect(new RectF(400, 250, 180, 100), 10, C(20, 30, 60));
        p.FillRect(new RectF(414, 264, 152, 72), C(40, 200, 230, 180));
        // The multiplication and remainder only vary the widths, to 60, 97, 134 and 91. The widest
        // ends at 424 + 134 = 558, inside the screen's edge at 566.
        for (var i = 0; i < 4; i++) p.FillRect(new RectF(424, 276 + i * 14, 60 + (i * 37) % 80, 6), C(200, 255, 255));
    }

    private static void PenthouseDecor(ISpritePainter p)
    {
        p.FillRect(new RectF(40, 30, Width - 80, 6), C(206, 160, 50));
        for (var i = 0; i < 9; i++) p.FillRect(new RectF(262 + i * 52, 196, 6, 198), C(255, 250, 236, 180));
        foreach (var x in new[] { 110f, 870f })
        {
            p.FillPolygon(new[] { V(x - 30, 330), V(x + 30, 330), V(x + 22, 380), V(x - 22, 380) }, C(230, 226, 214));
            // The bush reaches down to y = 340 and is drawn after the pot, so it spills over the
            // rim at 330.
            p.FillEllipse(V(x, 300), V(26, 40), C(70, 140, 70));
        }
    }
}
