using System.Numerics;
using Skyrise.Engine.Rendering;

namespace Skyrise.Game.Content.Art;

/// <summary>Pictures of the offers, the seller, the quest line and the tutorial.</summary>
public static class EngagementArt
{
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>The wandering seller: a round merchant in a violet robe and turban, sitting on a flying carpet with his sack.</summary>
    public static Sprite Seller => SpriteLibrary.Get("seller", 240, 260, p =>
    {
        var robe = Color.FromBytes(118, 70, 170);
        var robeDark = Color.FromBytes(82, 46, 124);
        var skin = Color.FromBytes(236, 190, 150);
        var edge = Color.FromBytes(40, 24, 60);
        var sack = Color.FromBytes(186, 136, 72);
        var carpet = Color.FromBytes(200, 52, 64);
        // the carpet, with its pattern and fringe
        p.FillPolygon(new[] { V(8, 212), V(232, 200), V(226, 236), V(14, 246) }, edge);
        p.FillPolygon(new[] { V(14, 214), V(226, 204), V(221, 230), V(18, 240) }, carpet);
        p.Line(V(30, 226), V(210, 217), 5, Palette.Gold);
        for (var i = 0; i < 8; i++) p.Line(V(20 + i * 28, 242 - i * 1.4f), V(18 + i * 28, 254 - i * 1.4f), 3, Palette.Gold);
        // robe, sitting
        p.FillPolygon(new[] { V(50, 214), V(82, 110), V(158, 110), V(190, 212) }, edge);
        p.FillPolygon(new[] { V(56, 210), V(86, 116), V(154, 116), V(184, 208) }, robe);
        p.FillPolygon(new[] { V(112, 210), V(120, 116), V(128, 210) }, robeDark);
        p.FillRoundedRect(new RectF(78, 166, 84, 14), 6, Palette.Gold);
        // head, beard and turban
        p.FillCircle(V(120, 82), 42, edge);
        p.FillCircle(V(120, 82), 38, skin);
        p.FillEllipse(V(120, 110), V(28, 16), Color.FromBytes(90, 60, 40));
        p.FillCircle(V(106, 78), 5, edge);
        p.FillCircle(V(134, 78), 5, edge);
        p.FillEllipse(V(120, 92), V(8, 5), Color.FromBytes(210, 150, 120));
        p.FillEllipse(V(120, 46), V(48, 28), edge);
        p.FillEllipse(V(120, 46), V(44, 24), Color.FromBytes(240, 236, 226));
        p.FillCircle(V(120, 36), 9, Color.FromBytes(220, 60, 80));
        // the sack beside him
        p.FillCircle(V(200, 176), 32, edge);
        p.FillCircle(V(200, 176), 28, sack);
        p.FillRoundedRect(new RectF(186, 138, 28, 14), 6, Color.FromBytes(140, 96, 50));
        p.FillCircle(V(200, 182), 10, Palette.Gold);
    });

    /// <summary>The x2 badge of a running boost: a golden lightning disc.</summary>
    public static Sprite X2Badge => SpriteLibrary.Get("x2-badge", 128, 128, p =>
    {
        p.FillCircle(V(64, 64), 62, Color.FromBytes(120, 60, 20));
        p.FillCircle(V(64, 64), 56, Color.FromBytes(255, 170, 40));
        p.FillCircle(V(64, 64), 46, Palette.Gold);
        p.FillPolygon(new[] { V(72, 18), V(40, 70), V(62, 70), V(54, 110), V(88, 56), V(66, 56) }, Color.White);
    });

    /// <summary>A round offer button's face.</summary>
    public static Sprite OfferDisc => SpriteLibrary.Get("offer-disc", 160, 160, p =>
    {
        p.FillCircle(V(80, 84), 76, Color.FromBytes(0, 0, 0, 90));
        p.FillCircle(V(80, 78), 74, Color.FromBytes(255, 214, 90));
        p.FillCircle(V(80, 78), 64, Color.FromBytes(70, 44, 140));
        p.FillEllipse(V(80, 46), V(44, 18), Color.White.WithAlpha(0.18f));
    });

    /// <summary>A little video-play mark on an offer button: the reward comes without any video.</summary>
    public static Sprite PlayMark => SpriteLibrary.Get("offer-play", 64, 64, p =>
    {
        p.FillCircle(V(32, 32), 30, Color.FromBytes(214, 78, 78));
        p.FillTriangle(V(24, 18), V(24, 46), V(48, 32), Color.White);
    });

    /// <summary>A quest scroll.</summary>
    public static Sprite Scroll => SpriteLibrary.Get("quest-scroll", 112, 112, p =>
    {
        var paper = Color.FromBytes(246, 226, 176);
        var edge = Color.FromBytes(150, 100, 50);
        p.FillRoundedRect(new RectF(18, 14, 76, 86), 10, edge);
        p.FillRoundedRect(new RectF(22, 18, 68, 78), 8, paper);
        p.FillEllipse(V(56, 16), V(44, 10), edge);
        p.FillEllipse(V(56, 98), V(44, 10), edge);
        for (var i = 0; i < 4; i++) p.Line(V(32, 36 + i * 14), V(80 - i % 2 * 12, 36 + i * 14), 4, edge.WithAlpha(0.7f));
    });

    /// <summary>Light rays that turn behind a reward.</summary>
    public static Sprite Burst => SpriteLibrary.Get("reward-burst", 400, 400, p =>
    {
        var c = V(200, 200);
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6f;
            var b = a + 0.16f;
            p.FillTriangle(c, c + 196 * V(MathF.Cos(a), MathF.Sin(a)), c + 196 * V(MathF.Cos(b), MathF.Sin(b)), Palette.Gold.WithAlpha(0.35f));
        }
        p.FillCircle(c, 90, Palette.Gold.WithAlpha(0.25f));
    });
}
