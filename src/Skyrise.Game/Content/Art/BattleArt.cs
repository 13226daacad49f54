using System.Numerics;
using Skyrise.Engine.Rendering;

namespace Skyrise.Game.Content.Art;

/// <summary>The battle screen's own pictures: the lane marker, the effects of a blow and a placing, and the HUD's icons.</summary>
public static class BattleArt
{
    private static Color C(int r, int g, int b, int a = 255) => Color.FromBytes(r, g, b, a);
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A glowing ring on the ground where the next fighter will stand.</summary>
    public static Sprite MarkerRing => SpriteLibrary.Get("battle-marker-ring", 240, 96, p =>
    {
        p.FillEllipse(V(120, 48), V(116, 44), C(255, 220, 90, 60));
        p.FillEllipse(V(120, 48), V(104, 36), C(255, 230, 120, 150));
        p.FillEllipse(V(120, 48), V(88, 26), C(40, 30, 10, 90));
    });

    /// <summary>A bouncing arrow above the marker.</summary>
    public static Sprite MarkerArrow => SpriteLibrary.Get("battle-marker-arrow", 96, 110, p =>
    {
        p.FillPolygon(new[] { V(24, 6), V(72, 6), V(72, 52), V(92, 52), V(48, 104), V(4, 52), V(24, 52) }, C(120, 70, 10));
        p.FillPolygon(new[] { V(30, 12), V(66, 12), V(66, 58), V(80, 58), V(48, 96), V(16, 58), V(30, 58) }, C(255, 214, 80));
    });

    /// <summary>A burst of light where a fighter is put down.</summary>
    public static Sprite PlaceBurst => SpriteLibrary.Get("battle-place-burst", 256, 256, p =>
    {
        var c = V(128, 128);
        for (var i = 0; i < 10; i++)
        {
            var a = i * MathF.PI / 5;
            p.FillTriangle(c + new Vector2(MathF.Cos(a - 0.12f), MathF.Sin(a - 0.12f)) * 30, c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 126,
                c + new Vector2(MathF.Cos(a + 0.12f), MathF.Sin(a + 0.12f)) * 30, C(170, 230, 255, 170));
        }
        p.FillCircle(c, 60, C(200, 240, 255, 110));
        p.FillCircle(c, 34, C(255, 255, 255, 170));
    });

    /// <summary>The flash of a blow landing, in three tints so hits do not all look alike.</summary>
    public static Sprite HitFlash(int variant) => SpriteLibrary.Get("battle-hit-flash" + variant, 160, 160, p =>
    {
        var (outer, inner) = variant switch
        {
            0 => (C(255, 180, 60, 200), C(255, 250, 210)),
            1 => (C(255, 90, 60, 200), C(255, 230, 200)),
            _ => (C(255, 240, 120, 200), C(255, 255, 255)),
        };
        var c = V(80, 80);
        var points = new List<Vector2>();
        for (var i = 0; i < 16; i++)
        {
            var a = i * MathF.PI / 8 + variant * 0.2f;
            points.Add(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (i % 2 == 0 ? 78 : 30));
        }
        p.FillPolygon(points, outer);
        p.FillCircle(c, 24, inner);
    });

    /// <summary>The expand button's arrow: up to open the avatar panel (0), down to close it (1).</summary>
    public static Sprite ExpandArrow(bool down) => SpriteLibrary.Get(down ? "battle-expand-down" : "battle-expand-up", 96, 96, p =>
    {
        var tip = down ? 74f : 22f;
        var back = down ? 30f : 66f;
        p.FillPolygon(new[] { V(48, tip), V(84, back), V(66, back), V(48, back + (tip - back) * 0.45f), V(30, back), V(12, back) }, C(255, 255, 255));
    });

    /// <summary>The speed button's double arrow.</summary>
    public static Sprite SpeedArrows => SpriteLibrary.Get("battle-speed", 96, 96, p =>
    {
        p.FillTriangle(V(10, 18), V(48, 48), V(10, 78), C(255, 255, 255));
        p.FillTriangle(V(46, 18), V(84, 48), V(46, 78), C(255, 255, 255));
    });

    /// <summary>The ribbon under the result title.</summary>
    public static Sprite Ribbon(bool win) => SpriteLibrary.Get(win ? "battle-ribbon-win" : "battle-ribbon-lose", 480, 140, p =>
    {
        var (main, dark) = win ? (C(230, 60, 60), C(140, 24, 36)) : (C(90, 96, 120), C(46, 50, 70));
        p.FillPolygon(new[] { V(0, 40), V(70, 40), V(70, 130), V(30, 130), V(44, 86) }, dark);
        p.FillPolygon(new[] { V(480, 40), V(410, 40), V(410, 130), V(450, 130), V(436, 86) }, dark);
        p.FillRoundedRect(new RectF(50, 10, 380, 100), 18, main);
        p.FillRect(new RectF(50, 10, 380, 14), C(255, 255, 255, 50));
    });

    /// <summary>The glow that runs along a lane when the player chooses it.</summary>
    public static Sprite LaneGlow => SpriteLibrary.Get("battle-lane-glow", 512, 72, p =>
    {
        p.FillRoundedRect(new RectF(2, 2, 508, 68), 34, C(255, 220, 110, 70));
        p.FillRoundedRect(new RectF(10, 10, 492, 52), 26, C(255, 230, 140, 110));
        p.OutlineRoundedRect(new RectF(2, 2, 508, 68), 34, 4, C(255, 236, 160, 220));
    });
}
