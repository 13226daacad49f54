/*
 * Turns a skill number into a battlefield picture in two steps. LookOf sorts the skill into one of
 * a few looks, and For asks SpriteLibrary.Get for that look's sprite, with Paint as its recipe.
 * Paint draws on a square of Size units around the centre (128, 128), mostly with a faint glow
 * first and the bright core last.
 */
using System.Numerics;
using Skyrise.Engine.Rendering;

namespace Skyrise.Game.Content.Art;

/// <summary>
/// The pictures of skill effects on the battlefield: a lightning bolt, a wall of flame, a snow burst, a
/// ground wave, an explosion, a healing glow, a shield ring, a curse swirl or a slash, each in the colour
/// of its kind so a player can tell at a glance what struck.
/// </summary>
public static class SkillEffectArt
{
    public const int Size = 256;

    public enum Look { Bolt, Flame, Snow, Quake, Blast, Heal, Shield, Curse, Slash }

    /// <summary>How skill <paramref name="skill"/>'s effect looks.</summary>
    public static Look LookOf(int skill) => skill switch
    {
        7 or 8 => Look.Bolt,
        3 or 17 or 26 => Look.Flame,
        23 => Look.Snow,
        5 => Look.Quake,
        11 or 30 or 31 or 32 => Look.Blast,
        2 or 6 or 13 or 16 or 20 => Look.Heal,
        21 => Look.Shield,
        1 or 4 or 10 or 15 or 24 or 27 or 28 => Look.Curse,
        _ => Look.Slash,
    };

    /// <summary>The effect picture of skill <paramref name="skill"/>.</summary>
    public static Sprite For(int skill)
    {
        var look = LookOf(skill);
        // The key is built from the look and not the skill, so skills 7 and 8 both ask for
        // "skillEffectBolt". The recipe must therefore depend on the look alone. Renaming a Look
        // member changes its key.
        return SpriteLibrary.Get("skillEffect" + look, Size, Size, p => Paint(p, look));
    }

    private static Color C(int r, int g, int b, int a = 255) => Color.FromBytes(r, g, b, a);
    private static Vector2 V(float x, float y) => new(x, y);

    private static void Paint(ISpritePainter p, Look look)
    {
        // Half of Size written out; the shapes below use fixed numbers too, so a change of Size
        // does not rescale them.
        var c = V(128, 128);
        switch (look)
        {
            case Look.Bolt:
                p.FillCircle(c, 90, C(255, 250, 180, 50));
                p.FillPolygon(new[] { V(150, 4), V(76, 128), V(122, 128), V(92, 252), V(186, 104), V(136, 104), V(176, 4) }, C(255, 236, 90));
                p.FillPolygon(new[] { V(156, 24), V(100, 118), V(134, 118), V(112, 214), V(166, 116), V(128, 116), V(164, 24) }, C(255, 255, 235));
                break;
            case Look.Flame:
                for (var i = 0; i < 5; i++)
                {
                    var x = 28 + i * 50f;
                    // Low and high flames alternate: even ones are 150 tall with the tip at y 100,
                    // odd ones 210 with the tip at y 40. They stand 50 apart and are 60 wide, so
                    // neighbours overlap at the base.
                    var h = 150 + (i % 2) * 60;
                    p.FillPolygon(new[] { V(x - 30, 250), V(x - 24, 250 - h * 0.5f), V(x, 250 - h), V(x + 24, 250 - h * 0.5f), V(x + 30, 250) }, C(240, 90, 30, 230));
                    p.FillPolygon(new[] { V(x - 16, 250), V(x, 250 - h * 0.6f), V(x + 16, 250) }, C(255, 214, 90));
                }
                break;
            case Look.Snow:
                p.FillCircle(c, 110, C(170, 230, 255, 70));
                for (var k = 0; k < 6; k++)
                {
                    var a = k * MathF.PI / 3;
                    var d = V(MathF.Cos(a), MathF.Sin(a));
                    // The line runs through the centre to both sides, but the dot below goes on
                    // one side only, so it takes six steps to give each of the six arms its dot.
                    p.Line(c - d * 100, c + d * 100, 12, C(220, 246, 255));
                    p.FillCircle(c + d * 70, 14, C(255, 255, 255));
                }
                p.FillCircle(c, 22, Color.White);
                break;
            case Look.Quake:
                p.FillEllipse(V(128, 200), V(124, 40), C(150, 104, 50, 170));
                p.FillEllipse(V(128, 200), V(80, 24), C(220, 170, 90, 220));
                // Rock spikes stand 44 apart on the line y 200. Their heights repeat as 80, 104
                // and 128 through i % 3.
                for (var i = 0; i < 6; i++)
                    p.FillTriangle(V(18 + i * 44, 200), V(36 + i * 44, 120 - (i % 3) * 24), V(54 + i * 44, 200), C(120, 84, 44));
                break;
            case Look.Blast:
                p.FillCircle(c, 118, C(255, 110, 40, 120));
                for (var k = 0; k < 12; k++)
                {
                    var a = k * MathF.PI / 6;
                    var d = V(MathF.Cos(a), MathF.Sin(a));
                    // The direction turned by a quarter, used to spread the spike's base 22 to
                    // each side. For k = 0 the corners are (128, 150), (252, 128) and (128, 106).
                    var n = V(-d.Y, d.X);
                    // Even spikes reach 124 from the centre and odd ones 90. The pale disc that
                    // follows covers their bases.
                    p.FillTriangle(c + n * 22, c + d * (k % 2 == 0 ? 124 : 90), c - n * 22, C(255, 160, 50));
                }
                p.FillCircle(c, 56, C(255, 230, 130));
                p.FillCircle(c, 26, Color.White);
                break;
            case Look.Heal:
                p.FillCircle(c, 116, C(90, 255, 120, 60));
                p.OutlineCircle(c, 100, 10, C(140, 255, 150, 200));
                // Two bars of 40 by 160, both centred on (128, 128), form the cross.
                p.FillRect(new RectF(108, 48, 40, 160), C(200, 255, 200));
                p.FillRect(new RectF(48, 108, 160, 40), C(200, 255, 200));
                break;
            case Look.Shield:
                p.FillCircle(c, 118, C(90, 170, 255, 70));
                p.OutlineCircle(c, 112, 12, C(150, 210, 255, 230));
                p.OutlineCircle(c, 84, 6, C(200, 235, 255, 180));
                break;
            case Look.Curse:
                p.FillCircle(c, 112, C(150, 60, 220, 70));
                // Each ring is smaller, further right and down, and redder than the last: radii
                // 90, 64 and 38 at offsets (-10, -6), (0, 0) and (10, 6). The uneven spacing
                // suggests a swirl.
                for (var k = 0; k < 3; k++)
                    p.OutlineCircle(c + V(k * 10 - 10, k * 6 - 6), 90 - k * 26, 10, C(80 + k * 60, 230, 240, 220));
                p.FillCircle(c, 20, C(230, 250, 255));
                break;
            // Takes Look.Slash, the one look without a case of its own. A new look without a case
            // would be drawn as a slash too.
            default:
                p.Line(V(40, 220), V(216, 36), 20, C(255, 80, 70, 230));
                p.Line(V(60, 220), V(226, 60), 10, C(255, 220, 210));
                p.Line(V(30, 190), V(190, 30), 8, C(255, 150, 140, 200));
                break;
        }
    }
}
