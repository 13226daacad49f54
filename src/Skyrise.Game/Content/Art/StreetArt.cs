using System.Numerics;
using Skyrise.Engine.Rendering;

namespace Skyrise.Game.Content.Art;

/// <summary>The street's other pieces: the tower's roof and foot, the floor panels' icons and the capture flag.</summary>
public static class StreetArt
{
    private static Color C(int r, int g, int b, int a = 255) => Color.FromBytes(r, g, b, a);
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>World size of the roof over the top storey.</summary>
    public static readonly Vector2 RoofSize = new(9.8f, 1.4f);

    /// <summary>World size of the street under the tower.</summary>
    public static readonly Vector2 GroundSize = new(12f, 4.2f);

    /// <summary>A flat roof: parapet, water tank, aerial and a vent.</summary>
    public static Sprite Roof => SpriteLibrary.Get("roof", 980, 140, p =>
    {
        p.FillRect(new RectF(0, 104, 980, 36), C(70, 72, 84));
        p.FillRect(new RectF(0, 96, 980, 10), C(120, 122, 138));
        p.FillRect(new RectF(120, 50, 130, 54), C(150, 110, 80));
        p.FillEllipse(V(185, 50), V(65, 14), C(170, 126, 90));
        p.FillRect(new RectF(132, 50, 6, 54), C(110, 80, 60));
        p.FillRect(new RectF(232, 50, 6, 54), C(110, 80, 60));
        p.FillRect(new RectF(760, 4, 6, 96), C(150, 154, 170));
        p.Line(V(730, 24), V(796, 24), 4, C(150, 154, 170));
        p.Line(V(740, 44), V(786, 44), 4, C(150, 154, 170));
        p.FillCircle(V(763, 6), 6, C(255, 80, 80));
        p.FillRoundedRect(new RectF(480, 64, 120, 40), 6, C(170, 176, 190));
        for (var i = 0; i < 4; i++) p.FillRect(new RectF(494 + i * 26, 72, 14, 24), C(120, 126, 142));
    });

    /// <summary>The pavement, kerb and road at the tower's foot.</summary>
    public static Sprite Ground => SpriteLibrary.Get("ground", 600, 210, p =>
    {
        p.FillRect(new RectF(0, 0, 600, 34), C(190, 186, 176));
        for (var x = 0; x < 600; x += 40) p.FillRect(new RectF(x, 0, 2, 34), C(160, 156, 146));
        p.FillRect(new RectF(0, 34, 600, 8), C(120, 118, 112));
        p.FillRect(new RectF(0, 42, 600, 168), C(58, 60, 70));
        for (var x = 10; x < 600; x += 70) p.FillRect(new RectF(x, 90, 40, 6), C(240, 220, 120));
        p.FillRect(new RectF(0, 140, 600, 70), C(72, 120, 70));
    }, 50f);

    /// <summary>A white plus in a ring: an empty place, tinted by its user.</summary>
    public static Sprite Plus => SpriteLibrary.Get("plus", 128, 128, p =>
    {
        p.FillCircle(V(64, 64), 62, C(255, 255, 255, 60));
        p.OutlineCircle(V(64, 64), 60, 8, Color.White);
        p.FillRoundedRect(new RectF(56, 28, 16, 72), 6, Color.White);
        p.FillRoundedRect(new RectF(28, 56, 72, 16), 6, Color.White);
    });

    /// <summary>A soft round glow, tinted by its user.</summary>
    public static Sprite Glow => SpriteLibrary.Get("glow", 128, 128, p =>
    {
        for (var i = 0; i < 8; i++) p.FillCircle(V(64, 64), 64 - i * 6, Color.White.WithAlpha(0.12f));
    });

    /// <summary>A pile of coins: the waiting income of a floor.</summary>
    public static Sprite CoinPile => SpriteLibrary.Get("coin-pile", 128, 112, p =>
    {
        void Coin(float x, float y)
        {
            p.FillEllipse(V(x, y + 6), V(30, 12), C(170, 116, 16));
            p.FillEllipse(V(x, y), V(30, 12), C(255, 204, 64));
            p.FillEllipse(V(x - 8, y - 3), V(10, 4), C(255, 240, 180));
        }
        Coin(34, 94); Coin(94, 94); Coin(64, 96);
        Coin(48, 78); Coin(80, 78);
        Coin(64, 62); Coin(40, 60);
        Coin(58, 44);
        p.FillCircle(V(100, 40), 26, C(196, 140, 20));
        p.FillCircle(V(100, 40), 21, C(255, 204, 64));
        p.OutlineCircle(V(100, 40), 15, 3, C(226, 168, 30));
    });

    /// <summary>An upward arrow on nothing: the floor panel's upgrade mark.</summary>
    public static Sprite UpArrow => SpriteLibrary.Get("up-arrow", 96, 96, p =>
    {
        p.FillPolygon(new[] { V(48, 8), V(88, 52), V(64, 52), V(64, 88), V(32, 88), V(32, 52), V(8, 52) }, Color.White);
    });

    /// <summary>A four-pointed sparkle.</summary>
    public static Sprite Sparkle => SpriteLibrary.Get("sparkle", 128, 128, p =>
    {
        p.FillPolygon(new[] { V(64, 0), V(76, 52), V(128, 64), V(76, 76), V(64, 128), V(52, 76), V(0, 64), V(52, 52) }, C(255, 240, 170, 200));
        p.FillCircle(V(64, 64), 14, Color.White);
    });

    /// <summary>The flag of a captured floor (and the banner of a boss floor), on its pole.</summary>
    public static Sprite Flag => SpriteLibrary.Get("flag", 90, 120, p =>
    {
        p.FillRect(new RectF(8, 4, 8, 116), C(90, 90, 100));
        p.FillCircle(V(12, 6), 7, Palette.Gold);
        p.FillPolygon(new[] { V(16, 12), V(86, 26), V(16, 62) }, Palette.Gold);
        p.FillPolygon(new[] { V(16, 26), V(56, 34), V(16, 48) }, C(230, 150, 30));
    });

    /// <summary>The avatar frame: a gold ring on a dark disc.</summary>
    public static Sprite AvatarFrame => SpriteLibrary.Get("avatar-frame", 160, 160, p =>
    {
        p.FillCircle(V(80, 80), 78, C(196, 140, 20));
        p.FillCircle(V(80, 80), 70, Palette.Gold);
        p.FillCircle(V(80, 80), 62, C(26, 30, 58));
    });

    /// <summary>A gold ring with a clear middle, laid over a round avatar's picture.</summary>
    public static Sprite AvatarRing => SpriteLibrary.Get("avatar-ring", 160, 160, p =>
    {
        p.OutlineCircle(V(80, 80), 79, 23, C(196, 140, 20));
        p.OutlineCircle(V(80, 80), 74, 13, Palette.Gold);
    });

    /// <summary>A clock for cycle times.</summary>
    public static Sprite Clock => SpriteLibrary.Get("clock", 96, 96, p =>
    {
        p.FillCircle(V(48, 48), 44, C(230, 236, 255));
        p.OutlineCircle(V(48, 48), 44, 6, C(100, 120, 200));
        p.Line(V(48, 48), V(48, 20), 6, C(40, 50, 90));
        p.Line(V(48, 48), V(68, 58), 6, C(40, 50, 90));
        p.FillCircle(V(48, 48), 6, C(40, 50, 90));
    });

    /// <summary>A cog with a lightning mark: automatic collection.</summary>
    public static Sprite AutoMark => SpriteLibrary.Get("auto-mark", 96, 96, p =>
    {
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4;
            p.Line(V(48, 48), V(48 + 44 * MathF.Cos(a), 48 + 44 * MathF.Sin(a)), 14, C(140, 220, 120));
        }
        p.FillCircle(V(48, 48), 32, C(140, 220, 120));
        p.FillCircle(V(48, 48), 22, C(26, 30, 58));
        p.FillPolygon(new[] { V(52, 30), V(38, 52), V(48, 52), V(42, 68), V(58, 44), V(48, 44) }, Palette.Gold);
    });

    /// <summary>A close cross.</summary>
    public static Sprite Cross => SpriteLibrary.Get("cross", 96, 96, p =>
    {
        p.Line(V(26, 26), V(70, 70), 14, Color.White);
        p.Line(V(70, 26), V(26, 70), 14, Color.White);
    });
}
