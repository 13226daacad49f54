/*
 * Paints a treasure chest in one of three colour schemes as a 360 by 300 sprite. For picks a Look
 * by id and hands SpriteLibrary a key, a size and a callback into Paint, so the single drawing
 * routine serves the whole table. Paint works from back to front, and later shapes deliberately
 * cover the edges of earlier ones, so the order of its calls matters. A null Glow or Gem in the
 * Look skips that part.
 */
using System.Numerics;
using Skyrise.Engine.Rendering;

namespace Skyrise.Game.Content.Art;

/// <summary>The shop's three chests: plain wood, blue with silver, royal purple with gold and a glow.</summary>
public static class ChestArt
{
    /// <summary>
    /// Paint uses fixed coordinates laid out for this size, centred on x 180, so changing the size
    /// alone does not rescale the drawing.
    /// </summary>
    public const int Width = 360;
    public const int Height = 300;

    private sealed record Look(Color Wood, Color WoodDark, Color Band, Color BandShade, Color Plate, Color? Glow, Color? Gem);

    /// <summary>
    /// The position in this array is the chest id, so reordering rows changes which chest an id
    /// shows.
    /// </summary>
    private static readonly Look[] Looks =
    {
        new(Color.FromBytes(172, 104, 52), Color.FromBytes(112, 64, 30), Color.FromBytes(92, 98, 112), Color.FromBytes(60, 64, 78), Color.FromBytes(150, 156, 170), null, null),
        new(Color.FromBytes(50, 96, 184), Color.FromBytes(30, 58, 122), Color.FromBytes(208, 216, 232), Color.FromBytes(140, 150, 176), Palette.Gold, Color.FromBytes(120, 200, 255, 70), Color.FromBytes(80, 220, 255)),
        new(Color.FromBytes(124, 52, 170), Color.FromBytes(76, 28, 112), Palette.Gold, Color.FromBytes(190, 130, 30), Color.FromBytes(255, 226, 120), Color.FromBytes(255, 150, 255, 90), Color.FromBytes(255, 70, 110)),
    };

    /// <summary>Chest 0 common, 1 rare, 2 epic.</summary>
    public static Sprite For(int id)
    {
        // Clamping comes before both the lookup and the key, so they agree: -1 becomes 0 and 7
        // becomes 2.
        id = Math.Clamp(id, 0, Looks.Length - 1);
        var look = Looks[id];
        return SpriteLibrary.Get("chest" + id, Width, Height, p => Paint(p, look));
    }

    private static Vector2 V(float x, float y) => new(x, y);

    private static void Paint(ISpritePainter p, Look look)
    {
        if (look.Glow is { } glow)
        {
            p.FillEllipse(V(180, 160), V(176, 140), glow.WithAlpha(glow.A * 0.6f));
            p.FillEllipse(V(180, 160), V(140, 110), glow);
            for (var i = 0; i < 8; i++)
            {
                // Eight sparks sit 45 degrees apart, turned by 0.3 radians so that none lies
                // exactly on an axis.
                var a = i * MathF.PI / 4 + 0.3f;
                p.FillCircle(V(180 + MathF.Cos(a) * 160, 150 + MathF.Sin(a) * 120), 5, Color.White.WithAlpha(0.7f));
            }
        }
        p.FillEllipse(V(180, 282), V(150, 14), Color.FromBytes(0, 0, 0, 100));

        // Body below, domed lid above, a dark seam between.
        p.FillRoundedRect(new RectF(34, 146, 292, 128), 16, look.Wood);
        p.FillRect(new RectF(34, 236, 292, 30), look.WoodDark.WithAlpha(0.45f));
        p.FillRoundedRect(new RectF(26, 56, 308, 110), 52, look.Wood);
        // Squares off the lid's lower rounded corners, which start to curve at y 114, so only the
        // top looks domed.
        p.FillRect(new RectF(26, 116, 308, 44), look.Wood);
        p.FillRoundedRect(new RectF(44, 66, 272, 30), 15, Color.White.WithAlpha(0.18f));
        for (var x = 60; x < 320; x += 52) p.Line(V(x, 170), V(x, 262), 3, look.WoodDark.WithAlpha(0.5f));
        p.FillRect(new RectF(26, 150, 308, 14), look.WoodDark);

        // Bands over lid and body.
        foreach (var x in new[] { 62f, 272f })
        {
            p.FillRoundedRect(new RectF(x, 60, 28, 214), 6, look.BandShade);
            // The lighter strip is 20 wide inside 28 and inset by 3, leaving 3 of shade on the
            // left and 5 on the right.
            p.FillRoundedRect(new RectF(x + 3, 60, 20, 212), 5, look.Band);
            for (var y = 84; y < 270; y += 46) p.FillCircle(V(x + 13, y), 4, look.BandShade);
        }
        p.FillRoundedRect(new RectF(26, 262, 308, 14), 6, look.BandShade);

        // Lock plate with keyhole (and a gem for the finer chests).
        p.FillRoundedRect(new RectF(146, 126, 68, 82), 14, look.BandShade);
        p.FillRoundedRect(new RectF(150, 130, 60, 74), 12, look.Plate);
        p.FillCircle(V(180, 158), 9, look.WoodDark);
        p.FillTriangle(V(174, 160), V(186, 160), V(180, 186), look.WoodDark);
        if (look.Gem is { } gem)
        {
            p.FillPolygon(new[] { V(180, 82), V(198, 100), V(180, 118), V(162, 100) }, gem);
            // Lightens just the upper right quarter of the gem, as a facet.
            p.FillTriangle(V(180, 82), V(198, 100), V(180, 100), Color.White.WithAlpha(0.45f));
        }
        // Drawn last so the frame stays unbroken over bands and seam; its bottom, y 276, matches
        // the base strip.
        p.OutlineRoundedRect(new RectF(26, 56, 308, 220), 30, 5, look.WoodDark);
    }
}
