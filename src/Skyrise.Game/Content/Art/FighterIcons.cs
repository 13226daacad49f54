/*
 * Paints the small pictures of the fighter screens from plain shapes and hands each to
 * SpriteLibrary.Get with a string key, a pixel size and a painting callback. Where a picture
 * varies, its key ends in the star count, type index or skill number that chooses the drawing, so
 * two different pictures do not share a name. A battle skill number passes through KindOf to a
 * kind, which then picks both the colours (SkillColors) and the drawing (SkillSymbol). Building
 * skills take their colours from a fighter's type and their sign from the number itself. Inside a
 * callback the order of calls matters, since later shapes cover earlier ones.
 */
using System.Numerics;
using Skyrise.Engine.Rendering;
using Skyrise.Game.Fighters;
using Skyrise.Game.Catalogue;

namespace Skyrise.Game.Content.Art;

/// <summary>
/// The small pictures around the fighters: battle-skill icons (round, by what the skill does),
/// building-skill icons (square, coins and a speed sign), frames and card grounds by rarity, stars, the
/// lock of a skill not yet open, the star-upgrade mark, the plus of an empty place and the type signs.
/// </summary>
public static class FighterIcons
{
    /// <summary>
    /// The skill symbols, the padlock and the plus use fixed coordinates around the centre (64,
    /// 64), so they do not follow a change of this number; only the shapes built from p.Width and
    /// p.Height do.
    /// </summary>
    public const int IconSize = 128;

    /// <summary>
    /// Takes channels as 0 to 255; leaving out the alpha gives an opaque colour.
    /// </summary>
    private static Color C(int r, int g, int b, int a = 255) => Color.FromBytes(r, g, b, a);
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>The colour of each rarity, stars 1 to 5: grey, green, blue, cyan, gold.</summary>
    public static Color RarityColor(int stars) => stars switch
    {
        2 => C(86, 200, 96),
        3 => C(70, 130, 240),
        4 => C(60, 210, 220),
        5 => C(250, 200, 50),
        _ => C(160, 164, 176),
    };

    // ---- rarity ------------------------------------------------------------------------------

    /// <summary>A portrait frame in the rarity's colour (the roster's rows).</summary>
    public const int RarityCount = 5;

    /// <summary>The portrait frames of 1 to 5 stars, in that order.</summary>
    public static Sprite?[] Frames() => Enumerable.Range(1, RarityCount).Select(stars => (Sprite?)Frame(stars)).ToArray();

    /// <summary>
    /// The star count is not checked here: a value outside 2 to 5 gets the grey of RarityColor, but
    /// still its own key.
    /// </summary>
    public static Sprite Frame(int stars) => SpriteLibrary.Get("fighterFrame" + stars, 240, 240, p =>
    {
        var color = RarityColor(stars);
        var r = new RectF(0, 0, p.Width, p.Height);
        // The fill is the rarity colour moved 55% towards near-black, so the bright outline stands
        // out from it. For 5 stars, (250, 200, 50) becomes about (124, 101, 39).
        p.FillRoundedRect(r, 34, Color.Lerp(color, C(20, 20, 30), 0.55f));
        p.OutlineRoundedRect(r, 34, 12, color);
        // The inset of 12 equals the width of the outline above, which puts this thin highlight
        // along its inner side.
        p.OutlineRoundedRect(new RectF(12, 12, p.Width - 24, p.Height - 24), 24, 3, Color.White.WithAlpha(0.35f));
        if (stars >= 4)
            for (var i = 0; i < 4; i++)
            {
                // The parity of i picks left or right and its half picks top or bottom: on the 240
                // pixel frame i = 0 to 3 gives (20, 20), (220, 20), (20, 220) and (220, 220).
                var x = i % 2 == 0 ? 20 : p.Width - 20;
                var y = i < 2 ? 20 : p.Height - 20;
                p.FillCircle(V(x, y), 10, Color.White.WithAlpha(0.8f));
            }
    });

    /// <summary>The fighter card's ground for a rarity: a dark panel lit from above in the rarity's colour.</summary>
    public static Sprite CardGround(int stars) => SpriteLibrary.Get("fighterCardGround" + stars, 240, 400, p =>
    {
        var color = RarityColor(stars);
        var r = new RectF(0, 0, p.Width, p.Height);
        p.FillRoundedRect(r, 30, C(26, 30, 54));
        // The gradient covers the upper 70% and ends in the very colour of the panel beneath, so
        // no edge shows where it stops. Change both colours together.
        p.VerticalGradient(new RectF(6, 6, p.Width - 12, p.Height * 0.7f), Color.Lerp(color, C(26, 30, 54), 0.45f), C(26, 30, 54));
        p.FillEllipse(V(p.Width / 2f, p.Height * 0.88f), V(p.Width * 0.38f, 16), C(0, 0, 0, 90));
        for (var i = 0; i < 12; i++)
        {
            // Multiplying and wrapping scatters the dots without a random source, so the pattern
            // is the same for each rarity. At 240 by 400 both remainders are taken by 240: i = 0
            // lands on (17, 23), and i = 5 on (282 % 240, 208) = (42, 208). The dots therefore
            // stay in the upper 60%.
            var x = (i * 53 + 17) % p.Width;
            var y = (i * 37 + 23) % (int)(p.Height * 0.6f);
            p.FillCircle(V(x, y), 2 + i % 3, Color.White.WithAlpha(0.25f));
        }
        // Drawn last so that the border covers dots reaching into it, such as the one at (95, 5)
        // for i = 6.
        p.OutlineRoundedRect(r, 30, 6, color);
    });

    /// <summary>A gold star; dim it through the image's alpha.</summary>
    public static Sprite Star => SpriteLibrary.Get("fighterStar", 96, 96, p =>
    {
        // The dark star is 4 larger and sits 2 lower than the gold one, which leaves a rim that is
        // thicker at the bottom. The small pale star up and to the left then reads as a shine.
        StarShape(p, V(48, 50), 46, C(150, 100, 20));
        StarShape(p, V(48, 48), 42, C(255, 206, 60));
        StarShape(p, V(44, 42), 18, C(255, 240, 170));
    });

    /// <summary>The lock over a skill that opens at a later level.</summary>
    public static Sprite Lock => SpriteLibrary.Get("fighterLock", IconSize, IconSize, p =>
    {
        // A light veil, so the skill still shows under its padlock.
        p.FillRoundedRect(new RectF(0, 0, p.Width, p.Height), 24, C(10, 12, 24, 120));
        p.FillCircle(V(64, 66), 34, C(10, 12, 24, 150));
        // The shackle is a whole ring centred at y = 52; the body painted next starts at y = 54
        // and hides its lower half, so the body must come second.
        p.OutlineCircle(V(64, 52), 16, 7, C(226, 230, 242));
        p.FillRoundedRect(new RectF(42, 54, 44, 36), 8, C(226, 230, 242));
        p.FillCircle(V(64, 70), 5, C(60, 64, 90));
        p.FillRect(new RectF(62, 72, 4, 10), C(60, 64, 90));
    });

    /// <summary>The mark that a star can be bought: a green disc with an up arrow.</summary>
    public static Sprite UpgradeMark => SpriteLibrary.Get("fighterUpMark", 80, 80, p =>
    {
        p.FillCircle(V(40, 40), 38, C(20, 90, 30));
        p.FillCircle(V(40, 40), 33, C(90, 220, 90));
        // The points run round the outline from the tip. Y grows downwards, so the tip at y = 12
        // is the top.
        p.FillPolygon(new[] { V(40, 12), V(64, 40), V(50, 40), V(50, 66), V(30, 66), V(30, 40), V(16, 40) }, Color.White);
    });

    /// <summary>An empty place: a plus in a dashed-looking ring.</summary>
    public static Sprite Plus => SpriteLibrary.Get("fighterPlus", IconSize, IconSize, p =>
    {
        p.FillRoundedRect(new RectF(0, 0, p.Width, p.Height), 28, C(30, 36, 66));
        p.OutlineRoundedRect(new RectF(0, 0, p.Width, p.Height), 28, 6, C(120, 140, 220));
        // Both bars are centred on 64: 56 + 16 / 2 across and 28 + 72 / 2 down. The second bar is
        // the same one with its axes swapped.
        p.FillRoundedRect(new RectF(56, 28, 16, 72), 8, C(150, 240, 150));
        p.FillRoundedRect(new RectF(28, 56, 72, 16), 8, C(150, 240, 150));
    });

    /// <summary>The sign of a type: a fist for Power, a star for Magic, a feather for Agility, a gear for Mastery.</summary>
    public static Sprite TypeIcon(string type)
    {
        // A negative index, as for a type not found in the list, becomes 0. Such a type shares the
        // key and the sign of the first type instead of failing at the lookup in FighterTypes.All.
        var i = Math.Max(0, FighterTypes.IndexOf(type));
        return SpriteLibrary.Get("fighterType" + i, 96, 96, p =>
        {
            var (main, dark, light) = FighterArt.TypeColors(FighterTypes.All[i]);
            p.FillCircle(V(48, 48), 46, dark);
            p.FillCircle(V(48, 48), 40, main);
            // The cases follow the order of FighterTypes.All, so reordering that list also moves
            // the signs. Index 3 and anything above it gets the gear.
            switch (i)
            {
                case 0:
                    p.FillRoundedRect(new RectF(26, 30, 44, 34), 10, light);
                    // Dark strokes at x = 32, 42, 52 and 62 part the block into fingers.
                    for (var k = 0; k < 4; k++) p.Line(V(32 + k * 10, 32), V(32 + k * 10, 46), 3, dark);
                    p.FillRoundedRect(new RectF(34, 60, 28, 16), 5, light);
                    break;
                case 1:
                    StarShape(p, V(48, 48), 28, light);
                    break;
                case 2:
                    p.FillEllipse(V(48, 44), V(12, 28), light);
                    p.Line(V(60, 20), V(34, 78), 4, dark);
                    break;
                default:
                    // Eight thick spokes, 45 degrees apart, reach 28 from the centre. The disc of
                    // radius 20 then covers their inner part and leaves teeth about 8 long, and
                    // the small disc in the main colour makes the hole.
                    for (var k = 0; k < 8; k++)
                    {
                        var a = k * MathF.PI / 4;
                        p.Line(V(48, 48), V(48 + MathF.Cos(a) * 28, 48 + MathF.Sin(a) * 28), 11, light);
                    }
                    p.FillCircle(V(48, 48), 20, light);
                    p.FillCircle(V(48, 48), 9, main);
                    break;
            }
        });
    }

    // ---- skills ----------------------------------------------------------------------------

    private enum SkillKind { Lightning, Fire, Ice, Quake, Shield, Heal, Drain, DoubleHit, Execute, Haste, Slow, Phoenix, Blast, Weaken, Steal, Grow, Crit }

    /// <summary>
    /// Several skills share a kind and so look alike. Within 0 to 34 only 0 and 22 are not listed;
    /// they fall to Crit, as does any number outside that range, so a new skill shows the Crit star
    /// until it gets an entry.
    /// </summary>
    private static SkillKind KindOf(int skill) => skill switch
    {
        7 or 8 => SkillKind.Lightning,
        3 or 17 or 26 => SkillKind.Fire,
        23 => SkillKind.Ice,
        5 => SkillKind.Quake,
        21 => SkillKind.Shield,
        6 or 16 => SkillKind.Heal,
        2 or 20 => SkillKind.Drain,
        9 or 25 => SkillKind.DoubleHit,
        14 or 33 => SkillKind.Execute,
        12 or 18 or 29 or 34 => SkillKind.Haste,
        1 or 10 or 28 => SkillKind.Slow,
        13 => SkillKind.Phoenix,
        11 or 30 or 31 or 32 => SkillKind.Blast,
        4 or 15 or 24 => SkillKind.Weaken,
        27 => SkillKind.Steal,
        19 => SkillKind.Grow,
        _ => SkillKind.Crit,
    };

    /// <summary>
    /// DoubleHit, Haste and Grow have no entry of their own and take the gold of the last arm, as
    /// would a newly added kind.
    /// </summary>
    private static (Color Ring, Color Ground) SkillColors(SkillKind kind) => kind switch
    {
        SkillKind.Lightning => (C(255, 220, 60), C(50, 60, 140)),
        SkillKind.Fire or SkillKind.Blast => (C(255, 130, 50), C(120, 30, 20)),
        SkillKind.Ice => (C(150, 230, 255), C(30, 70, 130)),
        SkillKind.Quake => (C(220, 170, 90), C(90, 60, 30)),
        SkillKind.Shield => (C(120, 200, 255), C(30, 50, 110)),
        SkillKind.Heal or SkillKind.Drain or SkillKind.Phoenix => (C(120, 240, 120), C(20, 90, 40)),
        SkillKind.Execute or SkillKind.Crit => (C(255, 80, 80), C(80, 16, 24)),
        SkillKind.Weaken or SkillKind.Slow or SkillKind.Steal => (C(80, 230, 240), C(40, 30, 100)),
        _ => (C(255, 210, 90), C(100, 60, 20)),
    };

    /// <summary>The round icon of battle skill <paramref name="skill"/> (0 to 34).</summary>
    public static Sprite SkillIcon(int skill) => SpriteLibrary.Get("skillIcon" + skill, IconSize, IconSize, p =>
    {
        var kind = KindOf(skill);
        var (ring, ground) = SkillColors(kind);
        var c = V(64, 64);
        p.FillCircle(c, 63, Color.Lerp(ring, C(0, 0, 0), 0.45f));
        p.FillCircle(c, 56, ground);
        p.FillCircle(V(64, 50), 40, ring.WithAlpha(0.16f));
        SkillSymbol(p, kind, ring);
        // The ring comes after the symbol because some symbols reach it: the lower corners of the
        // Quake slab lie about 58 from the centre, right on the ring's radius.
        p.OutlineCircle(c, 58, 5, ring);
    });

    /// <summary>
    /// Expects a canvas of 128 by 128 with the ground already painted. A kind without a case gets
    /// the star of the default branch, which is how Crit is drawn.
    /// </summary>
    private static void SkillSymbol(ISpritePainter p, SkillKind kind, Color ring)
    {
        var white = Color.White;
        switch (kind)
        {
            case SkillKind.Lightning:
                p.FillPolygon(new[] { V(72, 18), V(38, 70), V(60, 70), V(50, 110), V(90, 52), V(66, 52), V(80, 18) }, ring);
                break;
            case SkillKind.Fire:
                p.FillPolygon(new[] { V(64, 16), V(92, 60), V(90, 92), V(64, 110), V(38, 92), V(36, 60), V(52, 70) }, ring);
                p.FillPolygon(new[] { V(64, 54), V(78, 80), V(74, 98), V(64, 104), V(54, 98), V(50, 80) }, C(255, 230, 120));
                break;
            case SkillKind.Ice:
                for (var k = 0; k < 3; k++)
                {
                    // Each line runs through the centre to both sides, so three lines at 0, 60 and
                    // 120 degrees make six arms of length 40.
                    var a = k * MathF.PI / 3;
                    var d = V(MathF.Cos(a) * 40, MathF.Sin(a) * 40);
                    p.Line(V(64, 64) - d, V(64, 64) + d, 8, ring);
                }
                p.FillCircle(V(64, 64), 10, white);
                break;
            case SkillKind.Quake:
                p.FillRect(new RectF(20, 74, 88, 28), C(150, 110, 60));
                p.Line(V(30, 74), V(50, 94), 6, C(60, 40, 20));
                p.Line(V(50, 94), V(70, 76), 6, C(60, 40, 20));
                p.Line(V(70, 76), V(94, 100), 6, C(60, 40, 20));
                // The peak is painted after the cracks and ends at y = 70, just above the slab,
                // which starts at 74.
                p.FillTriangle(V(40, 70), V(64, 26), V(88, 70), ring);
                break;
            case SkillKind.Shield:
                p.FillPolygon(new[] { V(64, 20), V(100, 34), V(96, 76), V(64, 108), V(32, 76), V(28, 34) }, ring);
                p.FillPolygon(new[] { V(64, 32), V(88, 42), V(86, 74), V(64, 96) }, white.WithAlpha(0.45f));
                break;
            case SkillKind.Heal:
                p.FillRoundedRect(new RectF(52, 26, 24, 76), 8, ring);
                p.FillRoundedRect(new RectF(26, 52, 76, 24), 8, ring);
                break;
            case SkillKind.Drain:
                // Two discs and a triangle pointing down join into a heart; the arrow in the ring
                // colour then points into it from above.
                p.FillCircle(V(50, 72), 22, C(220, 60, 70));
                p.FillCircle(V(78, 72), 22, C(220, 60, 70));
                p.FillTriangle(V(30, 80), V(98, 80), V(64, 112), C(220, 60, 70));
                p.Line(V(64, 18), V(64, 58), 8, ring);
                p.FillTriangle(V(50, 52), V(78, 52), V(64, 66), ring);
                break;
            case SkillKind.DoubleHit:
                p.Line(V(30, 100), V(86, 24), 9, white);
                p.Line(V(42, 100), V(98, 24), 9, ring);
                p.Line(V(24, 84), V(48, 104), 7, C(150, 100, 40));
                break;
            case SkillKind.Execute:
                p.FillCircle(V(64, 56), 32, white);
                p.FillRoundedRect(new RectF(44, 74, 40, 22), 6, white);
                p.FillCircle(V(52, 56), 9, C(40, 10, 16));
                p.FillCircle(V(76, 56), 9, C(40, 10, 16));
                p.FillTriangle(V(64, 64), V(58, 76), V(70, 76), C(40, 10, 16));
                break;
            case SkillKind.Haste:
                // Each arrowhead is shifted 26 to the right, putting the tips at x = 58, 84 and
                // 110. The foremost, k = 2, is white.
                for (var k = 0; k < 3; k++)
                    p.FillPolygon(new[] { V(28 + k * 26, 30), V(58 + k * 26, 64), V(28 + k * 26, 98), V(40 + k * 26, 64) }, k == 2 ? white : ring);
                break;
            case SkillKind.Slow:
                p.OutlineCircle(V(64, 64), 38, 8, ring);
                p.Line(V(64, 64), V(64, 36), 7, white);
                p.Line(V(64, 64), V(84, 74), 7, white);
                break;
            case SkillKind.Phoenix:
                p.FillPolygon(new[] { V(64, 30), V(108, 44), V(80, 62), V(100, 92), V(64, 76), V(28, 92), V(48, 62), V(20, 44) }, C(255, 150, 60));
                p.FillCircle(V(64, 50), 12, C(255, 230, 120));
                break;
            case SkillKind.Blast:
                for (var k = 0; k < 8; k++)
                {
                    // The turn of 0.3 radians keeps the rays off the axes. Each base spans 1
                    // radian while the rays are only about 0.785 apart, so neighbouring bases
                    // overlap. Their edges come within 20 * cos(0.5) = 17.6 of the centre, which
                    // the disc of radius 18 just covers.
                    var a = k * MathF.PI / 4 + 0.3f;
                    p.FillTriangle(V(64 + MathF.Cos(a) * 48, 64 + MathF.Sin(a) * 48), V(64 + MathF.Cos(a + 0.5f) * 20, 64 + MathF.Sin(a + 0.5f) * 20),
                        V(64 + MathF.Cos(a - 0.5f) * 20, 64 + MathF.Sin(a - 0.5f) * 20), ring);
                }
                p.FillCircle(V(64, 64), 18, C(255, 240, 150));
                break;
            case SkillKind.Weaken:
                // The arrow points down, its tip at y = 108; Grow uses the upward counterpart with
                // its tip at y = 18.
                p.FillPolygon(new[] { V(64, 108), V(96, 64), V(76, 64), V(76, 22), V(52, 22), V(52, 64), V(32, 64) }, ring);
                break;
            case SkillKind.Steal:
                p.OutlineCircle(V(64, 64), 36, 8, ring);
                p.FillTriangle(V(92, 34), V(104, 62), V(78, 58), ring);
                p.FillCircle(V(64, 64), 14, white);
                break;
            case SkillKind.Grow:
                p.FillPolygon(new[] { V(64, 18), V(100, 58), V(76, 58), V(76, 106), V(52, 106), V(52, 58), V(28, 58) }, ring);
                break;
            default:
                StarShape(p, V(64, 64), 42, ring);
                p.FillCircle(V(64, 64), 12, white);
                break;
        }
    }

    /// <summary>The square icon of building skill <paramref name="skill"/> (0 to 15): coins, and a sign of speed.</summary>
    public static Sprite BuildSkillIcon(int skill) => SpriteLibrary.Get("buildSkillIcon" + skill, IconSize, IconSize, p =>
    {
        // The clamp keeps the fighter lookup inside the roster and affects only the colours; the
        // key and the sign below still use the number as given.
        var owner = Math.Clamp(skill, 0, Roster.Size - 1);
        var (main, dark, light) = FighterArt.TypeColors(Rules.Current.Fighter(owner).Type);
        var r = new RectF(0, 0, p.Width, p.Height);
        p.FillRoundedRect(r, 26, dark);
        p.VerticalGradient(new RectF(6, 6, p.Width - 12, p.Height - 12), Color.Lerp(main, dark, 0.2f), dark);
        var gold = C(255, 206, 64);
        var rim = C(190, 130, 20);
        for (var k = 0; k < 3; k++)
        {
            // The coins are stacked from the bottom up, 16 apart, each covering part of the one
            // below. The gold lies 4 above its rim colour, so a dark edge shows underneath.
            p.FillEllipse(V(50, 96 - k * 16), V(30, 11), rim);
            p.FillEllipse(V(50, 92 - k * 16), V(30, 11), gold);
        }
        // The sign repeats every four skills: 6 % 4 = 2 gives the double arrowhead, as do 2, 10
        // and 14. A remainder of 3 gets the star.
        switch (skill % 4)
        {
            case 0:
                p.FillPolygon(new[] { V(96, 18), V(118, 48), V(104, 48), V(104, 78), V(88, 78), V(88, 48), V(74, 48) }, light);
                break;
            case 1:
                p.FillCircle(V(96, 44), 24, light);
                p.Line(V(96, 44), V(96, 28), 5, dark);
                p.Line(V(96, 44), V(108, 50), 5, dark);
                break;
            case 2:
                for (var k = 0; k < 2; k++)
                    p.FillPolygon(new[] { V(76 + k * 20, 22), V(98 + k * 20, 46), V(76 + k * 20, 70), V(84 + k * 20, 46) }, light);
                break;
            default:
                StarShape(p, V(96, 44), 24, light);
                break;
        }
        p.OutlineRoundedRect(r, 26, 5, light);
    });

    /// <summary>
    /// Fills a five-pointed star with one tip straight up; r is the distance from the centre c to
    /// the tips, not the width.
    /// </summary>
    private static void StarShape(ISpritePainter p, Vector2 c, float r, Color color)
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Starts at -90 degrees, which is up because y grows downwards, and steps by 36
            // degrees.
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            // Even points are tips and odd ones the notches at 45% of the radius. With c = (64,
            // 64) and r = 42, point 0 is (64, 22) and point 1, at 18.9 from the centre, is about
            // (75.1, 48.7).
            var rr = i % 2 == 0 ? r : r * 0.45f;
            points[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * rr;
        }
        p.FillPolygon(points, color);
    }
}
