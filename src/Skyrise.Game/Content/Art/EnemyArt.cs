/*
 * Paints the enemy portraits as sprites on a 240 by 280 canvas. For turns an id into a key and a
 * recipe from the Recipes table, and passes both to SpriteLibrary with the canvas size. A recipe
 * is a plain list of painter calls that starts with the ground shadow and works forward, so a
 * later shape hides what lies under it and moving a call changes the picture. Shadow, Eyes, Legs
 * and Skull hold the parts that several recipes share, built around the centre line x 120 unless
 * told otherwise. No state passes from one recipe to another.
 */
using System.Numerics;
using Skyrise.Engine.Rendering;

namespace Skyrise.Game.Content.Art;

/// <summary>
/// The eighteen enemies, each its own silhouette and colours so a team reads at a glance. Drawn front
/// on, standing on the bottom edge, with any weapon on the right hand so that, turned to face the
/// player's fighters, it leads.
/// </summary>
public static class EnemyArt
{
    /// <summary>
    /// The recipes use fixed coordinates for this canvas: y grows downward, the middle is x 120 and
    /// feet end near y 262. A new size here would not move or scale them.
    /// </summary>
    public const int Width = 240;
    public const int Height = 280;

    /// <summary>The picture of enemy <paramref name="id"/> (0 to 17); any other id gets the first one.</summary>
    public static Sprite For(int id)
    {
        // The id is corrected before the key is built, so key and recipe match. Both -1 and 18 end
        // up as "enemy0", where a clamp would have sent 18 to the last enemy.
        if (id < 0 || id >= Recipes.Length) id = 0;
        return SpriteLibrary.Get("enemy" + id, Width, Height, Recipes[id]);
    }

    /// <summary>
    /// The position here is the enemy id, from Mummy at 0 to DarkSorcerer at 17. Inserting or
    /// reordering entries gives existing ids other pictures; appending one extends the accepted
    /// range, because For checks against the length.
    /// </summary>
    private static readonly Action<ISpritePainter>[] Recipes =
    {
        Mummy, Backbone, Koschey, Woodist, Horned, Stitched, Spearman, Prophet, Shredder,
        Redneck, BigEyed, ArmoredBot, Lich, SunFaced, BoneThief, Vulkan, Revengeful, DarkSorcerer,
    };

    /// <summary>
    /// Alpha here is on the 0 to 255 scale and opaque when left out, unlike the fractions given to
    /// WithAlpha.
    /// </summary>
    private static Color C(int r, int g, int b, int a = 255) => Color.FromBytes(r, g, b, a);
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// The ellipse takes half extents, so the width is halved: the default 150 covers x 45 to 195.
    /// Vertically it spans y 255 to 277, just inside the canvas.
    /// </summary>
    private static void Shadow(ISpritePainter p, float width = 150) =>
        p.FillEllipse(V(120, 266), V(width / 2, 11), C(0, 0, 0, 90));

    /// <summary>
    /// Draws a dark rim 3 wider than the eye, then the coloured disc, then a glint. The spread is
    /// the distance from the centre to one eye, so 16 puts the eyes at x 104 and 136. Call it after
    /// the face is painted, or the face covers the eyes.
    /// </summary>
    private static void Eyes(ISpritePainter p, float cy, float spread, float r, Color glow, float cx = 120)
    {
        p.FillCircle(V(cx - spread, cy), r + 3, C(0, 0, 0, 120));
        p.FillCircle(V(cx + spread, cy), r + 3, C(0, 0, 0, 120));
        p.FillCircle(V(cx - spread, cy), r, glow);
        p.FillCircle(V(cx + spread, cy), r, glow);
        // Both glints shift up and to the left rather than mirroring, so the light seems to come
        // from one side. For r 8 the shift is 2.4 and the glint's radius 2.8.
        p.FillCircle(V(cx - spread - r * 0.3f, cy - r * 0.3f), r * 0.35f, Color.White.WithAlpha(0.8f));
        p.FillCircle(V(cx + spread - r * 0.3f, cy - r * 0.3f), r * 0.35f, Color.White.WithAlpha(0.8f));
    }

    /// <summary>
    /// Legs run from the given top down to a fixed y 262, so a smaller top means longer legs, and
    /// top must stay below 262. With top 200, spread 24 and width 30 they are 62 high and cover x
    /// 81 to 111 and 129 to 159.
    /// </summary>
    private static void Legs(ISpritePainter p, Color color, float top, float spread = 26, float width = 26)
    {
        p.FillRoundedRect(new RectF(120 - spread - width / 2, top, width, 262 - top), 9, color);
        p.FillRoundedRect(new RectF(120 + spread - width / 2, top, width, 262 - top), 9, color);
    }

    /// <summary>
    /// Sizes follow r, so one routine draws both a head and a staff ornament. The sockets are
    /// centred 0.38 r to either side of c; callers that want glowing pupils place them by hand at
    /// those points, and must move them if r or c changes.
    /// </summary>
    private static void Skull(ISpritePainter p, Vector2 c, float r, Color bone, Color socket)
    {
        p.FillCircle(c, r, bone);
        // The jaw overlaps the round cranium and ends 1.15 r below the centre, which leaves room
        // for the teeth, drawn from 0.7 r to 1.1 r.
        p.FillRoundedRect(new RectF(c.X - r * 0.6f, c.Y + r * 0.45f, r * 1.2f, r * 0.7f), r * 0.2f, bone);
        p.FillEllipse(V(c.X - r * 0.38f, c.Y), V(r * 0.26f, r * 0.3f), socket);
        p.FillEllipse(V(c.X + r * 0.38f, c.Y), V(r * 0.26f, r * 0.3f), socket);
        p.FillTriangle(V(c.X, c.Y + r * 0.25f), V(c.X - r * 0.12f, c.Y + r * 0.48f), V(c.X + r * 0.12f, c.Y + r * 0.48f), socket);
        // Five strokes at steps of 0.2 r mark the teeth. Their thickness does not scale: at r 14
        // they are 2.8 apart and 2.5 thick, so they almost merge.
        for (var i = -2; i <= 2; i++)
            p.Line(V(c.X + i * r * 0.2f, c.Y + r * 0.7f), V(c.X + i * r * 0.2f, c.Y + r * 1.1f), 2.5f, socket);
    }

    private static void Mummy(ISpritePainter p)
    {
        var cloth = C(222, 206, 160);
        var band = C(176, 158, 112);
        Shadow(p);
        Legs(p, cloth, 200, 24, 30);
        p.Line(V(84, 120), V(34, 150), 24, cloth);
        p.Line(V(156, 120), V(210, 146), 24, cloth);
        p.FillRoundedRect(new RectF(74, 96, 92, 118), 26, cloth);
        p.FillCircle(V(120, 70), 42, cloth);
        // Ten wrappings, from y 40 to 202, cross head and body alike, each rising 12 from left to
        // right. They come before the eye slit so that the slit cuts through them.
        for (var y = 40; y < 220; y += 18)
            p.Line(V(76, y + 8), V(164, y - 4), 4, band);
        p.FillRect(new RectF(82, 58, 76, 16), C(60, 48, 34));
        p.FillCircle(V(105, 66), 7, C(255, 230, 70));
        // Smaller and more transparent than the other eye, which makes the face lopsided.
        p.FillCircle(V(135, 66), 5, C(255, 230, 70, 160));
        p.Line(V(140, 76), V(170, 118), 6, band);
    }

    private static void Backbone(ISpritePainter p)
    {
        var bone = C(238, 236, 222);
        var dark = C(40, 36, 48);
        Shadow(p, 120);
        p.Line(V(106, 190), V(96, 260), 10, bone);
        p.Line(V(134, 190), V(144, 260), 10, bone);
        p.FillEllipse(V(120, 190), V(30, 14), bone);
        p.Line(V(120, 100), V(120, 190), 10, bone);
        for (var i = 0; i < 4; i++)
        {
            // The ribs shorten by 6 at every step down, from 64 wide at y 116 to 46 wide at y 170.
            var y = 116 + i * 18;
            p.Line(V(88 + i * 3, y), V(152 - i * 3, y), 7, bone);
        }
        p.Line(V(92, 108), V(62, 160), 8, bone);
        p.Line(V(62, 160), V(52, 200), 8, bone);
        p.Line(V(148, 108), V(182, 150), 8, bone);
        p.Line(V(182, 150), V(200, 110), 8, bone);
        // The forearm ends at (200, 110), almost on this pole, and the pole is drawn afterwards so
        // that it passes in front of the hand.
        p.Line(V(206, 60), V(196, 160), 7, C(150, 120, 90));
        Skull(p, V(120, 62), 34, bone, dark);
        // Pupils at x 107 and 133 match the sockets of a skull of radius 34, since 0.38 times 34
        // is about 13.
        p.FillCircle(V(107, 62), 4, C(255, 90, 60));
        p.FillCircle(V(133, 62), 4, C(255, 90, 60));
    }

    private static void Koschey(ISpritePainter p)
    {
        var bone = C(214, 220, 200);
        var cape = C(70, 30, 96);
        Shadow(p, 170);
        p.FillPolygon(new[] { V(120, 84), V(196, 262), V(44, 262) }, cape);
        p.FillPolygon(new[] { V(120, 100), V(160, 262), V(80, 262) }, C(40, 16, 58));
        p.Line(V(96, 118), V(54, 170), 8, bone);
        p.Line(V(144, 118), V(190, 160), 8, bone);
        p.Line(V(196, 40), V(186, 262), 8, C(110, 80, 50));
        p.FillCircle(V(196, 36), 12, C(120, 255, 160));
        Skull(p, V(120, 72), 30, bone, C(30, 20, 40));
        // The crown has to follow the skull: its base at y 50 lies below the skull's top at y 42,
        // so it sits on the head instead of floating.
        p.FillPolygon(new[] { V(88, 50), V(92, 20), V(104, 38), V(120, 12), V(136, 38), V(148, 20), V(152, 50) }, C(250, 196, 50));
        p.FillCircle(V(120, 34), 5, C(220, 40, 60));
        p.FillCircle(V(108, 72), 5, C(120, 255, 160));
        p.FillCircle(V(132, 72), 5, C(120, 255, 160));
    }

    private static void Woodist(ISpritePainter p)
    {
        var bark = C(120, 80, 44);
        var leaf = C(84, 170, 70);
        Shadow(p, 170);
        // The notches at y 240 split the foot into three root tips at x 80, 120 and 160. The trunk
        // drawn next hides the upper end.
        p.FillPolygon(new[] { V(80, 262), V(100, 200), V(140, 200), V(160, 262), V(140, 240), V(120, 262), V(100, 240) }, C(96, 62, 34));
        p.FillRoundedRect(new RectF(84, 104, 72, 110), 20, bark);
        p.Line(V(92, 130), V(40, 100), 12, bark);
        p.Line(V(40, 100), V(26, 74), 8, bark);
        p.Line(V(148, 130), V(204, 112), 12, bark);
        p.Line(V(204, 112), V(216, 84), 8, bark);
        // The foliage goes over the trunk, whose top at y 104 disappears behind it.
        p.FillCircle(V(120, 70), 52, leaf);
        p.FillCircle(V(82, 88), 30, C(70, 150, 60));
        p.FillCircle(V(160, 86), 32, C(70, 150, 60));
        p.FillCircle(V(120, 40), 30, C(110, 196, 84));
        // Bark marks come before the face, because the second one, at y 142, runs into the left
        // eye.
        for (var y = 120; y < 210; y += 22) p.Line(V(100, y), V(108, y + 12), 3, C(86, 56, 30));
        Eyes(p, 140, 16, 8, C(190, 255, 90));
        p.Line(V(106, 168), V(134, 168), 5, C(60, 38, 20));
    }

    private static void Horned(ISpritePainter p)
    {
        var hide = C(196, 56, 52);
        Shadow(p, 180);
        Legs(p, C(150, 40, 40), 196, 36, 36);
        p.FillCircle(V(60, 150), 22, hide);
        p.FillCircle(V(180, 150), 22, hide);
        // The belly is painted over the inner halves of the two shoulder discs, so they read as
        // joined to it.
        p.FillEllipse(V(120, 150), V(66, 72), hide);
        p.FillEllipse(V(120, 170), V(40, 38), C(228, 120, 100));
        p.FillPolygon(new[] { V(78, 96), V(36, 40), V(50, 20), V(96, 84) }, C(246, 232, 200));
        // Mirror image of the other horn: every x is 240 minus its counterpart, so change both
        // together.
        p.FillPolygon(new[] { V(162, 96), V(204, 40), V(190, 20), V(144, 84) }, C(246, 232, 200));
        p.Line(V(86, 112), V(110, 124), 6, C(80, 10, 10));
        p.Line(V(154, 112), V(130, 124), 6, C(80, 10, 10));
        Eyes(p, 130, 20, 8, C(255, 220, 40));
        p.FillRoundedRect(new RectF(94, 152, 52, 16), 6, C(90, 16, 16));
        // The fangs stand on the mouth's upper edge, y 152, and point upward to y 136.
        p.FillTriangle(V(98, 152), V(106, 152), V(102, 136), Color.White);
        p.FillTriangle(V(134, 152), V(142, 152), V(138, 136), Color.White);
    }

    private static void Stitched(ISpritePainter p)
    {
        var skin = C(120, 190, 110);
        var coat = C(90, 64, 50);
        Shadow(p, 160);
        Legs(p, C(50, 50, 70), 200, 26, 30);
        p.FillRoundedRect(new RectF(66, 110, 108, 100), 16, coat);
        p.Line(V(70, 124), V(34, 190), 24, coat);
        p.Line(V(170, 124), V(206, 190), 24, coat);
        p.FillCircle(V(34, 196), 14, skin);
        p.FillCircle(V(206, 196), 14, skin);
        p.FillRoundedRect(new RectF(80, 26, 80, 86), 12, skin);
        p.FillRect(new RectF(78, 20, 84, 18), C(30, 30, 30));
        // The bolts end exactly at the head's sides, x 80 and 160, so a change to the head's width
        // must move them too.
        p.FillRect(new RectF(66, 92, 14, 14), C(160, 160, 170));
        p.FillRect(new RectF(160, 92, 14, 14), C(160, 160, 170));
        p.Line(V(90, 48), V(150, 48), 3, C(40, 70, 40));
        // The bound is inclusive, giving five stitches from x 96 to 144 across the scar.
        for (var x = 96; x <= 144; x += 12) p.Line(V(x, 42), V(x, 54), 3, C(40, 70, 40));
        Eyes(p, 70, 16, 7, C(250, 250, 160));
        p.Line(V(102, 96), V(138, 92), 4, C(40, 60, 40));
        p.Line(V(120, 120), V(120, 210), 3, C(200, 190, 160));
        for (var y = 128; y < 206; y += 14) p.Line(V(112, y), V(128, y + 4), 3, C(200, 190, 160));
    }

    private static void Spearman(ISpritePainter p)
    {
        var steel = C(170, 180, 196);
        var tunic = C(56, 96, 180);
        Shadow(p);
        Legs(p, C(90, 70, 50), 196, 22, 24);
        p.FillPolygon(new[] { V(80, 108), V(160, 108), V(172, 206), V(68, 206) }, tunic);
        p.FillRect(new RectF(70, 190, 100, 14), C(120, 90, 50));
        p.Line(V(210, 6), V(196, 262), 7, C(130, 96, 60));
        p.FillTriangle(V(202, 0), V(222, 6), V(208, 40), steel);
        // The sleeve follows the shaft so that its end, near x 200, covers the shaft and seems to
        // grip it.
        p.Line(V(156, 124), V(200, 150), 16, tunic);
        p.FillCircle(V(66, 150), 40, C(150, 60, 50));
        p.OutlineCircle(V(66, 150), 40, 6, C(230, 196, 80));
        p.FillCircle(V(66, 150), 10, C(230, 196, 80));
        p.FillCircle(V(120, 72), 34, C(236, 196, 160));
        p.FillRoundedRect(new RectF(84, 32, 72, 40), 16, steel);
        // The nose guard fills x 114 to 126. The eyes at 106 and 134, with rims of radius 8, reach
        // exactly those edges, so a larger eye or smaller spread would overlap it.
        p.FillRect(new RectF(114, 40, 12, 46), steel);
        p.FillPolygon(new[] { V(120, 34), V(100, 6), V(146, 14) }, C(220, 50, 50));
        Eyes(p, 80, 14, 5, C(40, 40, 60));
    }

    private static void Prophet(ISpritePainter p)
    {
        var robe = C(128, 70, 190);
        Shadow(p, 160);
        p.FillPolygon(new[] { V(120, 70), V(182, 262), V(58, 262) }, robe);
        p.FillPolygon(new[] { V(120, 110), V(136, 262), V(104, 262) }, C(250, 210, 90));
        p.Line(V(52, 30), V(62, 262), 8, C(140, 100, 60));
        p.FillCircle(V(52, 28), 18, C(120, 240, 255));
        // This translucent halo lies on top of the solid orb, so it tints the orb as well as the
        // space around it.
        p.FillCircle(V(52, 28), 30, C(120, 240, 255, 70));
        p.Line(V(96, 130), V(60, 150), 16, robe);
        p.FillCircle(V(120, 70), 40, C(96, 50, 150));
        // The face is smaller than the hood and set 8 lower, which leaves a thicker rim of hood
        // above than below.
        p.FillCircle(V(120, 78), 26, C(236, 200, 170));
        p.FillPolygon(new[] { V(98, 88), V(142, 88), V(120, 150) }, C(244, 244, 244));
        Eyes(p, 74, 10, 4, C(80, 220, 255));
    }

    private static void Shredder(ISpritePainter p)
    {
        var suit = C(56, 58, 70);
        var steel = C(210, 216, 230);
        Shadow(p);
        Legs(p, C(40, 42, 52), 190, 26, 26);
        p.FillRoundedRect(new RectF(80, 100, 80, 100), 20, suit);
        p.Line(V(84, 120), V(42, 160), 18, suit);
        p.Line(V(156, 120), V(198, 160), 18, suit);
        for (var i = 0; i < 3; i++)
        {
            // Blade roots are 8 apart but tips 12 apart, so the three blades fan out. They follow
            // the arms and cover the sleeve ends.
            p.FillTriangle(V(30 + i * 8, 164), V(40 + i * 8, 168), V(14 + i * 12, 226), steel);
            p.FillTriangle(V(196 + i * 8, 164), V(206 + i * 8, 168), V(200 + i * 12, 226), steel);
        }
        p.FillCircle(V(120, 70), 36, suit);
        p.FillRect(new RectF(84, 58, 72, 20), C(210, 40, 50));
        p.Line(V(150, 62), V(186, 44), 6, C(210, 40, 50));
        Eyes(p, 68, 14, 5, Color.White);
        p.FillRect(new RectF(80, 150, 80, 10), C(210, 40, 50));
    }

    private static void Redneck(ISpritePainter p)
    {
        var denim = C(60, 100, 170);
        Shadow(p);
        Legs(p, denim, 196, 24, 30);
        p.FillRoundedRect(new RectF(74, 104, 92, 100), 18, C(200, 60, 50));
        // Six stripes from x 80 to 160. The denim bib drawn next hides parts of them, so only the
        // shirt around it looks striped.
        for (var x = 80; x < 166; x += 16) p.Line(V(x, 106), V(x, 202), 3, C(150, 36, 36));
        p.FillRoundedRect(new RectF(86, 140, 68, 66), 10, denim);
        p.Line(V(92, 106), V(96, 144), 8, denim);
        p.Line(V(148, 106), V(144, 144), 8, denim);
        p.Line(V(202, 20), V(190, 262), 7, C(140, 100, 60));
        p.Line(V(188, 20), V(216, 20), 5, C(120, 120, 130));
        // Three prongs at x 188, 202 and 216 rise from the crossbar to the canvas's top edge, the
        // middle one in line with the handle.
        for (var x = 188; x <= 216; x += 14) p.Line(V(x, 20), V(x, 0), 4, C(120, 120, 130));
        p.Line(V(160, 120), V(196, 140), 18, C(200, 60, 50));
        p.FillCircle(V(120, 76), 32, C(236, 180, 140));
        p.FillEllipse(V(120, 50), V(64, 12), C(236, 200, 90));
        p.FillRoundedRect(new RectF(92, 22, 56, 30), 10, C(236, 200, 90));
        p.FillRect(new RectF(92, 42, 56, 6), C(170, 60, 40));
        Eyes(p, 76, 12, 4, C(40, 30, 30));
        p.FillEllipse(V(120, 98), V(18, 7), C(150, 90, 60));
    }

    private static void BigEyed(ISpritePainter p)
    {
        var skin = C(150, 80, 200);
        Shadow(p, 120);
        for (var i = 0; i < 5; i++)
        {
            var x = 70 + i * 25f;
            // The feet lean alternately left and right: the first goes from x 70 to 60, the second
            // from 95 to 105. The body drawn afterwards overlaps the upper ends.
            p.Line(V(x, 180), V(x + (i % 2 == 0 ? -10 : 10), 246), 12, C(120, 60, 170));
        }
        p.FillCircle(V(120, 128), 78, skin);
        p.FillEllipse(V(100, 84), V(28, 14), C(190, 140, 240, 160));
        p.FillCircle(V(120, 130), 50, Color.White);
        // Iris and pupil are shifted step by step to the right and down from the white's centre,
        // which turns the gaze that way. The outline comes later to keep a clean rim.
        p.FillCircle(V(126, 134), 28, C(60, 200, 110));
        p.FillCircle(V(128, 136), 14, C(10, 10, 20));
        p.FillCircle(V(116, 122), 8, Color.White);
        p.OutlineCircle(V(120, 130), 50, 5, C(100, 40, 140));
        p.Line(V(82, 190), V(158, 190), 5, C(80, 30, 110));
    }

    private static void ArmoredBot(ISpritePainter p)
    {
        var metal = C(150, 160, 172);
        var dark = C(80, 88, 100);
        Shadow(p, 170);
        p.FillRoundedRect(new RectF(58, 226, 124, 36), 16, dark);
        // Five wheels from x 72 to 168, inside the track that spans 58 to 182.
        for (var x = 72; x < 180; x += 24) p.FillCircle(V(x, 244), 9, C(50, 54, 62));
        p.FillRoundedRect(new RectF(66, 100, 108, 120), 14, metal);
        p.FillRoundedRect(new RectF(84, 124, 72, 48), 8, dark);
        p.FillCircle(V(104, 148), 8, C(80, 255, 120));
        p.FillCircle(V(136, 148), 8, C(255, 200, 60));
        p.FillRoundedRect(new RectF(30, 110, 30, 90), 12, dark);
        p.FillRoundedRect(new RectF(180, 110, 30, 90), 12, dark);
        // The barrel starts inside the right arm and sticks out 22 beyond it.
        p.FillRect(new RectF(176, 190, 56, 20), C(110, 116, 126));
        p.FillRoundedRect(new RectF(82, 36, 76, 60), 12, metal);
        p.FillRoundedRect(new RectF(90, 54, 60, 20), 8, C(40, 10, 10));
        p.FillRoundedRect(new RectF(94, 58, 52, 12), 6, C(255, 60, 50));
        p.Line(V(120, 36), V(120, 12), 4, dark);
        p.FillCircle(V(120, 10), 7, C(255, 60, 50));
    }

    private static void Lich(ISpritePainter p)
    {
        var robe = C(34, 40, 70);
        Shadow(p, 130);
        // The ragged hem goes no lower than y 254, while the shadow begins at 255. With no legs
        // drawn, the figure seems to hover.
        p.FillPolygon(new[] { V(120, 80), V(178, 236), V(160, 252), V(140, 230), V(120, 254), V(100, 230), V(80, 252), V(62, 236) }, robe);
        p.FillPolygon(new[] { V(120, 100), V(150, 220), V(90, 220) }, C(60, 80, 140));
        p.Line(V(198, 30), V(190, 250), 7, C(90, 80, 100));
        Skull(p, V(198, 26), 14, C(230, 230, 220), C(40, 120, 255));
        p.Line(V(148, 120), V(192, 140), 12, robe);
        // The opaque hood covers the middle of this glow, so only a ring 6 wide shows around it.
        p.FillCircle(V(120, 70), 44, C(90, 200, 255, 70));
        p.FillCircle(V(120, 70), 38, robe);
        Skull(p, V(120, 70), 26, C(220, 224, 230), C(20, 24, 40));
        p.FillCircle(V(110, 70), 5, C(80, 200, 255));
        p.FillCircle(V(130, 70), 5, C(80, 200, 255));
    }

    private static void SunFaced(ISpritePainter p)
    {
        var gold = C(250, 180, 40);
        Shadow(p);
        Legs(p, C(200, 120, 30), 196, 22, 26);
        p.FillRoundedRect(new RectF(80, 120, 80, 84), 20, C(230, 140, 40));
        p.Line(V(84, 136), V(44, 170), 16, C(230, 140, 40));
        p.Line(V(156, 136), V(196, 170), 16, C(230, 140, 40));
        var c = V(120, 72);
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6;
            var dir = V(MathF.Cos(a), MathF.Sin(a));
            // The outward direction turned by a quarter, used to give the ray its width.
            var side = V(-dir.Y, dir.X);
            // A base 20 wide at distance 44 narrows to a tip at 68; the first ray has corners
            // (164, 82) and (164, 62) and its tip at (188, 72). The base corners lie about 45 from
            // the centre, so the face disc of radius 46 hides them.
            p.FillTriangle(c + dir * 44 + side * 10, c + dir * 44 - side * 10, c + dir * 68, C(255, 220, 80));
        }
        p.FillCircle(c, 46, gold);
        p.FillCircle(c, 36, C(255, 210, 70));
        Eyes(p, 66, 14, 6, C(120, 40, 0));
        p.Line(V(104, 88), V(120, 96), 4, C(120, 40, 0));
        p.Line(V(120, 96), V(136, 88), 4, C(120, 40, 0));
    }

    private static void BoneThief(ISpritePainter p)
    {
        var cloak = C(46, 92, 66);
        Shadow(p, 150);
        Legs(p, C(40, 40, 40), 200, 20, 22);
        p.FillPolygon(new[] { V(120, 44), V(176, 220), V(64, 220) }, cloak);
        p.FillEllipse(V(58, 196), V(30, 34), C(150, 120, 80));
        p.Line(V(44, 180), V(70, 176), 6, C(236, 232, 216));
        p.Line(V(52, 196), V(76, 206), 6, C(236, 232, 216));
        p.Line(V(156, 140), V(196, 168), 14, cloak);
        p.FillPolygon(new[] { V(192, 160), V(204, 166), V(230, 110), V(222, 106) }, C(210, 216, 230));
        p.FillCircle(V(120, 78), 38, C(36, 70, 50));
        // The face is left as a dark hollow, in which only the eyes added at the end show up.
        p.FillCircle(V(120, 86), 26, C(14, 18, 16));
        Eyes(p, 84, 10, 5, C(255, 60, 50));
    }

    private static void Vulkan(ISpritePainter p)
    {
        var rock = C(86, 70, 64);
        var lava = C(255, 120, 30);
        Shadow(p, 190);
        p.FillRoundedRect(new RectF(72, 200, 40, 62), 10, rock);
        p.FillRoundedRect(new RectF(128, 200, 40, 62), 10, rock);
        p.FillPolygon(new[] { V(60, 210), V(50, 120), V(90, 80), V(150, 80), V(190, 120), V(180, 210) }, rock);
        p.FillCircle(V(40, 150), 26, rock);
        p.FillCircle(V(200, 150), 26, rock);
        p.FillCircle(V(40, 190), 20, C(70, 56, 52));
        p.FillCircle(V(200, 190), 20, C(70, 56, 52));
        p.Line(V(90, 110), V(110, 160), 5, lava);
        p.Line(V(110, 160), V(100, 200), 4, lava);
        p.Line(V(150, 120), V(136, 180), 5, lava);
        p.Line(V(40, 140), V(48, 164), 4, lava);
        // This cone is the head: it overlaps the body's top edge by 2, and the eyes at y 70 lie on
        // it, so they must come later.
        p.FillPolygon(new[] { V(86, 82), V(96, 40), V(144, 40), V(154, 82) }, C(70, 56, 50));
        p.FillEllipse(V(120, 42), V(24, 8), lava);
        p.FillCircle(V(120, 26), 12, C(255, 200, 60, 200));
        Eyes(p, 70, 16, 6, C(255, 210, 60));
    }

    private static void Revengeful(ISpritePainter p)
    {
        // Slightly transparent, so places where head, body and arms overlap look denser than the
        // rest.
        var spirit = C(220, 60, 80, 230);
        Shadow(p, 100);
        p.FillPolygon(new[] { V(64, 130), V(176, 130), V(190, 240), V(160, 214), V(140, 250), V(120, 218), V(100, 250), V(80, 214), V(50, 240) }, spirit);
        p.FillCircle(V(120, 110), 60, spirit);
        p.FillCircle(V(120, 110), 74, C(255, 80, 100, 60));
        p.Line(V(70, 150), V(30, 120), 14, spirit);
        p.Line(V(170, 150), V(210, 120), 14, spirit);
        // The centres are about 14.6 apart, close to the rings' diameter of 14, so with their
        // stroke they link into a chain hanging by the left hand.
        for (var i = 0; i < 4; i++) p.OutlineCircle(V(22 + i * 4, 128 + i * 14), 7, 3, C(170, 170, 180));
        p.Line(V(92, 88), V(112, 100), 6, C(60, 0, 10));
        p.Line(V(148, 88), V(128, 100), 6, C(60, 0, 10));
        Eyes(p, 108, 18, 8, C(255, 240, 120));
        p.FillEllipse(V(120, 146), V(20, 12), C(60, 0, 10));
    }

    private static void DarkSorcerer(ISpritePainter p)
    {
        var robe = C(26, 22, 36);
        var magic = C(190, 90, 255);
        Shadow(p, 170);
        p.FillPolygon(new[] { V(120, 90), V(186, 262), V(54, 262) }, robe);
        p.FillPolygon(new[] { V(120, 120), V(132, 262), V(108, 262) }, C(90, 40, 130));
        p.Line(V(94, 130), V(50, 150), 16, robe);
        p.Line(V(146, 130), V(190, 150), 16, robe);
        p.FillCircle(V(44, 150), 22, C(190, 90, 255, 90));
        p.FillCircle(V(44, 150), 12, magic);
        // The right hand's aura and core are larger than the left's. Here the aura comes first, so
        // the core keeps its full colour.
        p.FillCircle(V(196, 150), 28, C(190, 90, 255, 90));
        p.FillCircle(V(196, 150), 16, magic);
        p.FillCircle(V(120, 92), 30, C(60, 40, 80));
        p.FillCircle(V(120, 98), 20, C(10, 8, 14));
        // The hat covers the top of the hood down to its brim at y 80, which leaves the eyes at y
        // 98 clear. The tip leans right, to x 130.
        p.FillPolygon(new[] { V(72, 80), V(168, 80), V(150, 66), V(130, 0), V(90, 66) }, C(44, 30, 70));
        p.FillCircle(V(116, 40), 4, C(255, 230, 120));
        p.FillCircle(V(132, 58), 3, C(255, 230, 120));
        Eyes(p, 98, 9, 4, magic);
    }
}
