/*
 * Builds the header's pictures from plain shapes, painted in pixel coordinates with y growing
 * downwards, so a later shape covers an earlier one and the order of the calls matters. Each
 * property hands a fixed name, a size and a recipe to SpriteLibrary.Get, which makes the sprite on
 * the first read and returns the same object afterwards. That cache looks at the name alone, so a
 * name must stay unique among its callers, or the second picture would come back as the first.
 * Private helpers hold the shapes that two pictures share.
 */
using System.Numerics;
using Skyrise.Engine.Rendering;

namespace Skyrise.Game.Content.Art;

/// <summary>Pictures of the header bar, its tab buttons and the settings panel.</summary>
public static class HeaderArt
{
    private static readonly Color Ink = Color.FromBytes(40, 30, 24);
    /// <summary>
    /// Shared by the gear, the speaker with its waves and the notes, so a change here recolours
    /// them together.
    /// </summary>
    private static readonly Color Light = Color.FromBytes(246, 244, 255);

    /// <summary>A tab button's face; <paramref name="selected"/> gets a warm gold frame and a lighter fill.</summary>
    private static void Tab(ISpritePainter p, bool selected)
    {
        // The face is inset by 4 pixels on each side: in a 250 by 180 sprite it covers 242 by 172
        // and ends at y 176. The shadow below ends at y 178, so a thin strip of it shows under the
        // face.
        var r = new RectF(4, 4, p.Width - 8, p.Height - 8);
        p.FillRoundedRect(new RectF(4, 10, p.Width - 8, p.Height - 12), 32, Color.FromBytes(0, 0, 0, 110));
        p.FillRoundedRect(r, 32, selected ? Color.FromBytes(96, 80, 170) : Color.FromBytes(48, 58, 104));
        // A translucent sheen over the upper part of the face: at height 180 it is 160 * 0.42 =
        // 67.2 pixels tall. The frame comes last so that neither fill covers it.
        p.FillRoundedRect(new RectF(14, 12, p.Width - 28, (p.Height - 20) * 0.42f), 24, Color.White.WithAlpha(selected ? 0.16f : 0.08f));
        p.OutlineRoundedRect(r, 32, selected ? 7 : 4, selected ? Palette.Gold : Color.FromBytes(100, 118, 196));
    }

    /// <summary>
    /// The two states need two names, because the cache would otherwise give both the picture that
    /// was read first.
    /// </summary>
    public static Sprite TabNormal => SpriteLibrary.Get("tab-normal", 250, 180, p => Tab(p, false));
    public static Sprite TabSelected => SpriteLibrary.Get("tab-selected", 250, 180, p => Tab(p, true));

    /// <summary>The bars' backing: deep blue, fading a little towards the street.</summary>
    public static Sprite BarShade => SpriteLibrary.Get("bar-shade", 64, 128, p =>
        p.VerticalGradient(new RectF(0, 0, p.Width, p.Height), Color.FromBytes(16, 20, 44, 235), Color.FromBytes(30, 36, 72, 215)));

    /// <summary>A dark pill behind a balance.</summary>
    public static Sprite Chip => SpriteLibrary.Get("chip", 300, 90, p =>
    {
        // Radius 45 is half the height of 90, which makes the ends full half circles. The outline,
        // 88 tall with radius 44, keeps the same proportion.
        p.FillRoundedRect(new RectF(0, 0, p.Width, p.Height), 45, Color.FromBytes(14, 16, 32, 220));
        p.OutlineRoundedRect(new RectF(1, 1, p.Width - 2, p.Height - 2), 44, 3, Color.FromBytes(110, 126, 200, 200));
    });

    /// <summary>A treasure chest: the shop.</summary>
    public static Sprite ShopIcon => SpriteLibrary.Get("icon-shop", 120, 120, p =>
    {
        var wood = Color.FromBytes(170, 100, 48);
        var dark = Color.FromBytes(110, 62, 30);
        p.FillRoundedRect(new RectF(12, 30, 96, 36), 16, wood);
        // The body starts at y 56 while the lid ends at 66, so it hides the lid's rounded lower
        // corners and leaves only the top looking round.
        p.FillRect(new RectF(12, 56, 96, 50), wood);
        p.FillRect(new RectF(12, 60, 96, 6), dark);
        p.FillRect(new RectF(22, 30, 10, 76), Palette.Gold);
        p.FillRect(new RectF(88, 30, 10, 76), Palette.Gold);
        p.FillRoundedRect(new RectF(50, 52, 20, 24), 4, Palette.Gold);
        p.FillCircle(new Vector2(60, 62), 4, dark);
        p.OutlineRoundedRect(new RectF(12, 30, 96, 76), 12, 4, dark);
    });

    /// <summary>A knight's helmet: the fighters.</summary>
    public static Sprite FightersIcon => SpriteLibrary.Get("icon-fighters", 120, 120, p =>
    {
        var steel = Color.FromBytes(196, 204, 228);
        var shade = Color.FromBytes(120, 130, 170);
        p.FillPolygon(new[] { new Vector2(60, 14), new Vector2(96, 34), new Vector2(98, 84), new Vector2(60, 108), new Vector2(22, 84), new Vector2(24, 34) }, steel);
        // Reuses the right-hand points of the polygon above, split at x 60, to shade half the
        // helmet. Move a point in both lists or the halves no longer line up.
        p.FillPolygon(new[] { new Vector2(60, 14), new Vector2(96, 34), new Vector2(98, 84), new Vector2(60, 108) }, shade);
        p.FillRect(new RectF(32, 54, 56, 10), Ink);
        p.FillRect(new RectF(56, 64, 8, 30), Ink);
        p.FillTriangle(new Vector2(52, 14), new Vector2(60, -2), new Vector2(68, 14), Color.FromBytes(214, 78, 78));
        p.FillRoundedRect(new RectF(50, 0, 20, 18), 8, Color.FromBytes(214, 78, 78));
    });

    /// <summary>A small tower with a lit window: back to the street.</summary>
    public static Sprite WorldIcon => SpriteLibrary.Get("icon-world", 120, 120, p =>
    {
        p.FillRect(new RectF(30, 42, 60, 66), Color.FromBytes(120, 140, 220));
        p.FillRect(new RectF(30, 42, 18, 66), Color.FromBytes(90, 106, 180));
        // The roof's base lies 4 pixels below the wall's top at 42, which leaves no gap, and it
        // overhangs the wall by 10 on each side.
        p.FillTriangle(new Vector2(20, 46), new Vector2(60, 10), new Vector2(100, 46), Color.FromBytes(214, 96, 78));
        p.FillRoundedRect(new RectF(54, 54, 18, 18), 3, Palette.Gold);
        p.FillRoundedRect(new RectF(54, 82, 18, 26), 4, Color.FromBytes(60, 40, 30));
    });

    /// <summary>Crossed swords: the rune battles.</summary>
    public static Sprite FightsIcon => SpriteLibrary.Get("icon-fights", 120, 120, p =>
    {
        var blade = Color.FromBytes(220, 228, 246);
        p.Line(new Vector2(24, 96), new Vector2(96, 20), 12, blade);
        // Mirrors the first blade about x 60 (24 becomes 96), as the guards and pommels below do,
        // so both sides must move together.
        p.Line(new Vector2(96, 96), new Vector2(24, 20), 12, blade);
        p.Line(new Vector2(18, 78), new Vector2(42, 102), 9, Palette.Gold);
        p.Line(new Vector2(102, 78), new Vector2(78, 102), 9, Palette.Gold);
        p.FillCircle(new Vector2(20, 100), 8, Color.FromBytes(150, 90, 40));
        p.FillCircle(new Vector2(100, 100), 8, Color.FromBytes(150, 90, 40));
    });

    /// <summary>A gear: the settings.</summary>
    public static Sprite Gear => SpriteLibrary.Get("icon-gear", 120, 120, p =>
    {
        var c = new Vector2(60, 60);
        for (var i = 0; i < 8; i++)
        {
            // Eight teeth, 45 degrees apart: i = 2 gives 90 degrees, a stroke from (60, 80) to
            // (60, 108). The disc of radius 36 drawn afterwards covers the inner ends.
            var a = i * MathF.PI / 4f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            p.Line(c + dir * 20, c + dir * 48, 18, Light);
        }
        p.FillCircle(c, 36, Light);
        // The middle is painted, not cut out, in the same colour as the fill of an unselected tab.
        p.FillCircle(c, 15, Color.FromBytes(48, 58, 104));
    });

    /// <summary>
    /// Stays at x 64 or less, leaving the right side free for the waves or the cross.
    /// </summary>
    private static void Speaker(ISpritePainter p)
    {
        p.FillRect(new RectF(16, 44, 22, 32), Light);
        p.FillPolygon(new[] { new Vector2(36, 44), new Vector2(64, 20), new Vector2(64, 100), new Vector2(36, 76) }, Light);
    }

    private static void Cross(ISpritePainter p)
    {
        var red = Color.FromBytes(236, 84, 84);
        p.Line(new Vector2(74, 42), new Vector2(106, 78), 10, red);
        p.Line(new Vector2(106, 42), new Vector2(74, 78), 10, red);
    }

    public static Sprite SoundOn => SpriteLibrary.Get("icon-sound-on", 120, 120, p =>
    {
        Speaker(p);
        // Each wave is two straight strokes meeting at y 60, the speaker's middle height.
        p.Line(new Vector2(76, 46), new Vector2(82, 60), 7, Light);
        p.Line(new Vector2(82, 60), new Vector2(76, 74), 7, Light);
        p.Line(new Vector2(90, 34), new Vector2(102, 60), 7, Light);
        p.Line(new Vector2(102, 60), new Vector2(90, 86), 7, Light);
    });

    public static Sprite SoundOff => SpriteLibrary.Get("icon-sound-off", 120, 120, p =>
    {
        Speaker(p);
        Cross(p);
    });

    private static void NoteShape(ISpritePainter p)
    {
        p.FillEllipse(new Vector2(36, 90), new Vector2(16, 12), Light);
        p.FillEllipse(new Vector2(80, 80), new Vector2(16, 12), Light);
        // Each stem ends at the height of its note head's centre and overlaps the head's right
        // edge, so they join. The beam runs from x 46 to 97, the outer edges of both stems.
        p.FillRect(new RectF(46, 24, 7, 66), Light);
        p.FillRect(new RectF(90, 14, 7, 66), Light);
        p.FillPolygon(new[] { new Vector2(46, 24), new Vector2(97, 14), new Vector2(97, 30), new Vector2(46, 40) }, Light);
    }

    public static Sprite MusicOn => SpriteLibrary.Get("icon-music-on", 120, 120, NoteShape);

    public static Sprite MusicOff => SpriteLibrary.Get("icon-music-off", 120, 120, p =>
    {
        NoteShape(p);
        // Drawn after the note so the strike lies on top; its red repeats the value in Cross.
        p.Line(new Vector2(18, 20), new Vector2(104, 104), 10, Color.FromBytes(236, 84, 84));
    });

    /// <summary>The tick of a setting that is on: a green check in a box of its own.</summary>
    public static Sprite Tick => SpriteLibrary.Get("icon-tick", 96, 96, p =>
    {
        var green = Color.FromBytes(110, 226, 120);
        p.Line(new Vector2(18, 50), new Vector2(40, 74), 14, green);
        // Starts where the first stroke ends, at (40, 74), so the two join into one tick.
        p.Line(new Vector2(40, 74), new Vector2(80, 22), 14, green);
    });

    /// <summary>The key mark on the shop button: a red badge with a key.</summary>
    public static Sprite KeyBadge => SpriteLibrary.Get("badge-key", 96, 96, p =>
    {
        p.FillCircle(new Vector2(48, 48), 46, Color.FromBytes(120, 20, 30));
        // Radius 41 over 46 leaves a dark rim 5 pixels wide.
        p.FillCircle(new Vector2(48, 48), 41, Color.FromBytes(226, 60, 60));
        var k = Color.White;
        p.OutlineCircle(new Vector2(32, 48), 11, 6, k);
        // The shaft starts at x 41, inside the ring's reach of 43, and its lower edge at y 52 is
        // where both teeth begin.
        p.FillRect(new RectF(41, 45, 30, 7), k);
        p.FillRect(new RectF(60, 52, 6, 11), k);
        p.FillRect(new RectF(69, 52, 5, 9), k);
    });
}
