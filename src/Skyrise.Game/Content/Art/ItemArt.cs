/*
 * Draws the inventory's pictures on a square canvas of Size units. KeyShape paints both keys from
 * three colours, and the gold key adds a glow beneath and a gem on top. FighterPart borrows the
 * recipe of a fighter's portrait and replays it through a ScaledPainter between its own backing
 * and badge.
 */
using System.Numerics;
using Skyrise.Engine.Rendering;
using Skyrise.Game.Fighters.Chests;

namespace Skyrise.Game.Content.Art;

/// <summary>The pictures of the inventory's items: the two keys and a part of each fighter.</summary>
public static class ItemArt
{
    public const int Size = 160;

    private static Vector2 V(float x, float y) => new(x, y);

    private static void KeyShape(ISpritePainter p, Color metal, Color shade, Color shine)
    {
        p.FillEllipse(V(82, 140), V(54, 9), Color.FromBytes(0, 0, 0, 70));
        // Bow, shaft and bit, drawn on a slant.
        p.Line(V(66, 82), V(132, 126), 20, shade);
        // Each metal stroke is narrower and slightly higher than the shade stroke before it, which
        // leaves a dark edge that is thicker below.
        p.Line(V(66, 80), V(132, 124), 14, metal);
        p.Line(V(112, 111), V(100, 130), 14, shade);
        p.Line(V(112, 110), V(100, 128), 10, metal);
        p.Line(V(126, 120), V(116, 136), 12, shade);
        p.Line(V(126, 119), V(116, 134), 8, metal);
        // The bow follows the shaft to cover its upper end. Shade shows two units above the metal
        // disc and six below it.
        p.FillCircle(V(50, 60), 38, shade);
        p.FillCircle(V(50, 58), 34, metal);
        p.FillCircle(V(50, 58), 15, shade);
        p.FillCircle(V(50, 58), 11, Color.FromBytes(30, 34, 60));
        p.FillEllipse(V(38, 44), V(12, 7), shine);
    }

    public static Sprite KeyCommon => SpriteLibrary.Get("item-key-common", Size, Size, p =>
        KeyShape(p, Color.FromBytes(196, 204, 222), Color.FromBytes(110, 118, 146), Color.White.WithAlpha(0.7f)));

    public static Sprite KeyGold => SpriteLibrary.Get("item-key-gold", Size, Size, p =>
    {
        p.FillCircle(V(80, 80), 74, Color.FromBytes(255, 210, 80, 46));
        KeyShape(p, Palette.Gold, Color.FromBytes(176, 118, 20), Color.White.WithAlpha(0.75f));
        // The gem must follow KeyShape, because it sits over the hole in the bow at (50, 58).
        p.FillPolygon(new[] { V(50, 40), V(60, 58), V(50, 76), V(40, 58) }, Color.FromBytes(230, 50, 80));
        p.FillTriangle(V(50, 40), V(60, 58), V(50, 58), Color.White.WithAlpha(0.5f));
    });

    /// <summary>A part of fighter <paramref name="id"/>: the fighter's portrait on a puzzle piece in its rarity colour.</summary>
    public static Sprite FighterPart(int id) => SpriteLibrary.Get("item-part" + id, Size, Size, p =>
    {
        var rarity = FighterIcons.RarityColor(FighterFacts.BaseStars(id));
        p.FillRoundedRect(new RectF(6, 6, 148, 148), 26, rarity.WithAlpha(0.35f));
        var portrait = FighterArt.Portrait(id);
        // A portrait without a recipe is skipped, while the backing and badge are still painted.
        // The scale fits its width to 132 units: a portrait 200 wide is scaled by 0.66 and covers
        // x 14 to 146.
        if (portrait.Recipe is { } recipe)
            recipe(new ScaledPainter(p, 132f / portrait.Width, new Vector2(14, 10), portrait.Width, portrait.Height));
        // Puzzle badge in the corner: this is a part, not the fighter.
        var c = V(124, 38);
        p.FillRoundedRect(new RectF(c.X - 28, c.Y - 24, 56, 50), 10, Color.FromBytes(20, 24, 44));
        p.FillRoundedRect(new RectF(c.X - 24, c.Y - 20, 48, 42), 8, rarity);
        p.FillCircle(V(c.X, c.Y + 24), 10, rarity);
        // The notch is a disc in the plate's dark colour, not a real cut, so it must match the
        // plate and follow the coloured piece.
        p.FillCircle(V(c.X + 24, c.Y), 9, Color.FromBytes(20, 24, 44));
        p.FillCircle(V(c.X - 6, c.Y - 4), 5, Color.White.WithAlpha(0.55f));
        p.OutlineRoundedRect(new RectF(6, 6, 148, 148), 26, 5, rarity);
    });
}
