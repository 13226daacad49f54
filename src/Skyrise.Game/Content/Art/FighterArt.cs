/*
 * Builds three pictures of a fighter (whole figure, portrait and grey shadow) from flat shapes
 * painted one over another. Each public picture method asks Look for the fighter's record, its
 * recipe and its type's colours, then hands SpriteLibrary.Get the identifying strings, a size and
 * a callback that paints. The recipes are drawing methods that share one 300 by 380 frame and a
 * small set of helpers for legs, arms, faces and weapons. Order matters inside them, since a later
 * shape covers an earlier one. Portraits and shadows run the same recipe through wrapping
 * painters, so a change to a figure shows in each picture of it. Check reports fighter records
 * whose art id has no recipe, which Look could not resolve.
 */
using System.Numerics;
using Skyrise.Engine.Rendering;
using Skyrise.Game.Fighters;
using Skyrise.Game.Catalogue;
using Colors = (Skyrise.Engine.Rendering.Color Main, Skyrise.Engine.Rendering.Color Dark, Skyrise.Engine.Rendering.Color Light);

namespace Skyrise.Game.Content.Art;

/// <summary>
/// The sixteen figures, by art id (a fighter record names its own). Each has its own silhouette (helmet, hood or hat, weapon, build) and wears the
/// colour of its type, so a fighter is known at a glance in a list. A figure is drawn once in a 300 × 380
/// frame, standing on the bottom edge, facing the viewer with its weapon in its right hand; the full
/// picture shows it whole, the portrait shows head and shoulders on a type-coloured ground.
/// </summary>
public static class FighterArt
{
    /// <summary>
    /// The recipes use literal coordinates made for this frame, with the body's centre line at x
    /// 150, half of this width. Changing the constant alone moves no shape in them; it only alters
    /// the picture's width and the portrait scale, which divides by it.
    /// </summary>
    public const int FigureWidth = 300;
    /// <summary>
    /// The ground shadow is centred at y 366 and reaches 12 further down, to 378, so it only just
    /// fits. Legs end at 360 and boots at 364, and a taller frame would leave the figure floating
    /// above the bottom edge.
    /// </summary>
    public const int FigureHeight = 380;
    /// <summary>
    /// At 220 the portrait scale is 1.25 * 220 / 300, about 0.917. A figure 380 high becomes about
    /// 348 high, which is more than the picture holds, so the lower body drops off the bottom.
    /// </summary>
    public const int PortraitSize = 220;

    /// <summary>The main, dark and light colour of a type's clothing.</summary>
    public static Colors TypeColors(string type) => FighterTypes.IndexOf(type) switch
    {
        0 => (C(206, 62, 56), C(128, 32, 34), C(255, 140, 116)),
        1 => (C(144, 86, 224), C(78, 42, 140), C(204, 166, 255)),
        2 => (C(70, 172, 92), C(34, 100, 54), C(156, 232, 150)),
        3 => (C(236, 150, 40), C(156, 88, 20), C(255, 212, 126)),
        _ => (C(150, 150, 160), C(90, 90, 100), C(210, 210, 220)),
    };

    /// <summary>The whole figure of fighter <paramref name="id"/> on a clear ground (the card, the floor).</summary>
    public static Sprite FullPicture(int id)
    {
        // The callback captures the recipe and colours found here, so the painting itself does no
        // further lookup by id.
        var (fighter, recipe, colors) = Look(id);
        // The first string is made of art and type because these two decide the pixels: the art
        // picks the recipe and the type picks the colours. The second takes its number from the
        // record and not from the argument, so an id outside the roster is named after the fighter
        // that is really drawn.
        return SpriteLibrary.Get($"fighterFull:{fighter.Art}:{fighter.Type}", "fighterFull" + fighter.Id,
            FigureWidth, FigureHeight, p => recipe.Draw(p, colors));
    }

    /// <summary>Head and shoulders of fighter <paramref name="id"/> on a round-cornered ground of its type's colour.</summary>
    public static Sprite Portrait(int id)
    {
        // The same lookup as for the whole figure, but HeadCentre is needed here as well, to place
        // the face.
        var (fighter, recipe, colors) = Look(id);
        // Art and type decide the pixels here too, since the ground is mixed from the type's
        // colours. Anything new that changes the painting from one fighter to another would have
        // to join this first string.
        return SpriteLibrary.Get($"fighterPortrait:{fighter.Art}:{fighter.Type}", "fighterPortrait" + fighter.Id, PortraitSize, PortraitSize, p =>
        {
            var (main, dark, light) = colors;
            var ground = new RectF(0, 0, p.Width, p.Height);
            // This fills the full square and stays visible as a dark border 10 pixels wide once
            // the gradient is laid inside it.
            p.FillRoundedRect(ground, 30, Color.Lerp(dark, C(10, 12, 30), 0.35f));
            // The gradient has square corners, and the inset of 10 keeps them inside the rounded
            // ground. Its corner at (10, 10) lies about 28.3 from the corner arc's centre at (30,
            // 30), just under the radius of 30. With an inset of 8 the distance would be about
            // 31.1 and the corners would poke out.
            p.VerticalGradient(new RectF(10, 10, p.Width - 20, p.Height - 20), Color.Lerp(main, C(20, 24, 44), 0.25f), Color.Lerp(dark, C(10, 12, 30), 0.5f));
            // A pale disc behind the head, painted before the figure so that it lifts the outline
            // off the ground without tinting the face.
            p.FillCircle(new Vector2(p.Width / 2f, p.Height * 0.42f), p.Width * 0.36f, light.WithAlpha(0.22f));
            // The figure at 1.25 times its size, its head near the top: the chest fills the lower half.
            var scale = 1.25f * p.Width / FigureWidth;
            // Moves the figure's x 150 to the middle and its head centre to 36 percent of the
            // height. With HeadCentre 96 the offset is (110 - 137.5, 79.2 - 88), that is (-27.5,
            // -8.8). The visible part of the figure then runs from about y 9.6 to y 249.6, so legs
            // that start at 250 stay out of the picture.
            var offset = new Vector2(p.Width / 2f - 150 * scale, p.Height * 0.36f - recipe.HeadCentre * scale);
            // The recipe goes on drawing in its own frame, and the wrapper applies scale and
            // offset to what it draws. That is why no figure needs a second version for the
            // portrait.
            recipe.Draw(new ScaledPainter(p, scale, offset, FigureWidth, FigureHeight), colors);
        });
    }

    /// <summary>
    /// The portrait of a fighter not found yet: the same head and shoulders as a flat grey shadow on a
    /// colourless ground, so it can never be taken for a fighter the player owns.
    /// </summary>
    public static Sprite Silhouette(int id)
    {
        // The colours are fetched only because a recipe's Draw takes them; the type has no part in
        // the first string below.
        var (fighter, recipe, colors) = Look(id);
        // A shadow shows no colour, so the figure alone decides its pixels.
        return SpriteLibrary.Get("fighterSilhouette:" + fighter.Art, "fighterSilhouette" + fighter.Id, PortraitSize, PortraitSize, p =>
        {
            var ground = new RectF(0, 0, p.Width, p.Height);
            // The ground is painted straight on p, outside the silhouette wrapper, so it keeps its
            // own two greys and the shadow stands out against them.
            p.FillRoundedRect(ground, 30, C(26, 28, 42));
            p.VerticalGradient(new RectF(10, 10, p.Width - 20, p.Height - 20), C(52, 56, 76), C(30, 32, 46));
            var scale = 1.25f * p.Width / FigureWidth;
            // Scale and offset repeat the ones in Portrait. Change both places together, or the
            // shadow will no longer line up with the portrait it stands in for.
            var offset = new Vector2(p.Width / 2f - 150 * scale, p.Height * 0.36f - recipe.HeadCentre * scale);
            // The wrappers nest in this order: the figure's shapes are scaled and moved first,
            // then passed on to the silhouette painter, which holds the one grey. The type's
            // colours still go in because the recipe asks for them.
            recipe.Draw(new ScaledPainter(new SilhouettePainter(p, C(112, 118, 140)), scale, offset, FigureWidth, FigureHeight), colors);
        });
    }

    /// <summary>The art ids a fighter record may name.</summary>
    public static IEnumerable<string> ArtIds => recipes.Keys;

    /// <summary>Every fighter record whose art id has no recipe here.</summary>
    public static IEnumerable<ContentFault> Check(Rules rules)
    {
        // This is an iterator, so nothing is checked until the caller enumerates the result, and
        // an empty roster yields no faults. It goes by position in the list because the path in
        // the fault needs the index.
        for (var i = 0; i < rules.Fighters.Count; i++)
        {
            var art = rules.Fighters[i].Art;
            // The test uses the same dictionary that Look reads, so an art id passes here exactly
            // when Look can find its recipe. Case counts: "Paladin" would be reported although
            // "paladin" exists.
            if (recipes.ContainsKey(art)) continue;
            // A path into the rules file, such as $.fighters[3].art for the fourth record. LineOf
            // turns the same path into the line number given with the fault.
            var key = $"$.fighters[{i}].art";
            yield return new ContentFault(RuleFiles.Fighters, rules.Lines[RuleFiles.Fighters].LineOf(key), key,
                $"\"{art}\" is no figure the game draws; the figures are {string.Join(", ", recipes.Keys)}");
        }
    }

    /// <summary>Fighter <paramref name="id"/> (an id out of the roster draws fighter 0), its figure and its type's colours.</summary>
    private static (FighterInfo Fighter, Recipe Recipe, Colors Colors) Look(int id)
    {
        // An id below 0 or from Roster.Size upward is replaced by 0 instead of failing, so callers
        // need not test the range first.
        var fighter = Rules.Current.Fighter(id is >= 0 and < Roster.Size ? id : 0);
        // The dictionary indexer throws KeyNotFoundException for an art id without a recipe; Check
        // finds such records beforehand. An unlisted type does not throw, since TypeColors answers
        // with its grey set for an index other than 0 to 3.
        return (fighter, recipes[fighter.Art], TypeColors(fighter.Type));
    }

    /// <summary>How a figure is drawn, and where its head sits (y in the figure frame) so portraits frame the face.</summary>
    private sealed record Recipe(Action<ISpritePainter, Colors> Draw, float HeadCentre = 96);

    /// <summary>
    /// Adding an entry is enough for ArtIds to list a figure and for Check to accept it. A second
    /// argument is needed where the head sits lower than usual: the wraith's hood is centred at y
    /// 110 and the orc's head at 104. With the default of 96 the wraith's head would land about 13
    /// pixels lower in its portrait.
    /// </summary>
    private static readonly Dictionary<string, Recipe> recipes = new(StringComparer.Ordinal)
    {
        ["defender"] = new(Defender),
        ["paladin"] = new(Paladin),
        ["warPriest"] = new(WarPriest),
        ["elementalMage"] = new(ElementalMage),
        ["rogue"] = new(Rogue),
        ["plagueDoctor"] = new(PlagueDoctor),
        ["dragonslayer"] = new(Dragonslayer),
        ["warlock"] = new(Warlock),
        ["exterminator"] = new(Exterminator),
        ["samurai"] = new(Samurai),
        ["wraith"] = new(Wraith, 110),
        ["guardian"] = new(Guardian),
        ["orcCommander"] = new(OrcCommander, 104),
        ["warlord"] = new(Warlord),
        ["magian"] = new(Magian),
        ["trickster"] = new(Trickster),
    };

    // ---- shared pieces ---------------------------------------------------------------------

    private static Color C(int r, int g, int b, int a = 255) => Color.FromBytes(r, g, b, a);
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// This and the materials below are the same for each type; only the colours passed to a recipe
    /// change with it. Face also compares against this value to choose its shading.
    /// </summary>
    private static readonly Color Skin = C(240, 198, 160);
    private static readonly Color SkinShade = C(206, 156, 120);
    private static readonly Color Steel = C(184, 194, 212);
    private static readonly Color SteelDark = C(110, 120, 142);
    private static readonly Color Gold = C(246, 200, 70);
    private static readonly Color Wood = C(130, 88, 52);
    private static readonly Color Leather = C(110, 72, 44);
    /// <summary>
    /// Serves as the default eye colour and as the dark inside of visors and hoods.
    /// </summary>
    private static readonly Color Ink = C(28, 24, 40);

    /// <summary>
    /// Recipes call this first, so that feet and robes cover it. The width goes with the build,
    /// from 150 for the rogue to 200 for the largest figures, and is halved because the ellipse
    /// takes radii.
    /// </summary>
    private static void Shadow(ISpritePainter p, float width = 170) => p.FillEllipse(V(150, 366), V(width / 2, 12), C(0, 0, 0, 80));

    /// <summary>
    /// Each leg is centred spread units from the middle line and runs from top down to y 360, so
    /// top must be less than 360. With the defaults the legs cover x 109 to 139 and 161 to 191.
    /// Recipes let the body overlap the upper ends, which hides where they begin.
    /// </summary>
    private static void Legs(ISpritePainter p, Color color, float top, float spread = 26, float width = 30)
    {
        p.FillRoundedRect(new RectF(150 - spread - width / 2, top, width, 360 - top), 10, color);
        p.FillRoundedRect(new RectF(150 + spread - width / 2, top, width, 360 - top), 10, color);
    }

    /// <summary>
    /// Call this after Legs and with the same spread, or the boots will not sit under the legs.
    /// With the defaults they cover x 102 to 144 and 156 to 198, which is 7 units past the leg on
    /// the outer side and 5 on the inner. They hide the lowest 24 units of the legs and end 4 below
    /// them.
    /// </summary>
    private static void Boots(ISpritePainter p, Color color, float spread = 26, float width = 36)
    {
        p.FillRoundedRect(new RectF(150 - spread - width / 2 - 4, 336, width + 6, 28), 9, color);
        p.FillRoundedRect(new RectF(150 + spread - width / 2 - 2, 336, width + 6, 28), 9, color);
    }

    /// <summary>
    /// The sleeve is one thick line, and the circle at the shoulder rounds its upper end. The hand
    /// is 2 units larger in radius than half the sleeve, so it stands out at the end. Without a
    /// glove the hand is bare skin. Draw a held weapon after the arm if it is to pass over the
    /// hand.
    /// </summary>
    private static void Arm(ISpritePainter p, Vector2 shoulder, Vector2 hand, float width, Color sleeve, Color? glove = null)
    {
        p.Line(shoulder, hand, width, sleeve);
        p.FillCircle(shoulder, width / 2, sleeve);
        p.FillCircle(hand, width / 2 + 2, glove ?? Skin);
    }

    private static void Face(ISpritePainter p, Vector2 c, float r, Color? skin = null, Color? eyes = null)
    {
        p.FillCircle(c, r, skin ?? Skin);
        // Shades the chin and mouth area. The warm shade suits only the standard skin, so another
        // skin colour gets a faint black that darkens any tone.
        p.FillEllipse(V(c.X, c.Y + r * 0.55f), V(r * 0.7f, r * 0.35f), (skin ?? Skin) == Skin ? SkinShade.WithAlpha(0.35f) : C(0, 0, 0, 40));
        var e = eyes ?? Ink;
        // Eye size and distance follow the radius: for r 40 the eyes sit 14.4 to each side and are
        // 5.2 in radius. Recipes that cover the eyes with a mask or goggles rely on these
        // proportions.
        p.FillCircle(V(c.X - r * 0.36f, c.Y - r * 0.02f), r * 0.13f, e);
        p.FillCircle(V(c.X + r * 0.36f, c.Y - r * 0.02f), r * 0.13f, e);
        // Both highlights are shifted the same way, up and to the left, so the light seems to come
        // from one side. For r 40 that is 1.6 left and 2 up from the eye's centre.
        p.FillCircle(V(c.X - r * 0.40f, c.Y - r * 0.07f), r * 0.05f, Color.White.WithAlpha(0.8f));
        p.FillCircle(V(c.X + r * 0.32f, c.Y - r * 0.07f), r * 0.05f, Color.White.WithAlpha(0.8f));
    }

    private static void Sword(ISpritePainter p, Vector2 hilt, Vector2 tip, float width, Color blade)
    {
        p.Line(hilt, tip, width, blade);
        p.Line(hilt, Vector2.Lerp(hilt, tip, 0.9f), width * 0.3f, Color.White.WithAlpha(0.45f));
        // The guard, grip and pommel are all placed from this unit vector. Hilt and tip must
        // differ, because normalising a zero vector gives NaN coordinates.
        var dir = Vector2.Normalize(tip - hilt);
        var side = new Vector2(-dir.Y, dir.X);
        // Sizes follow the blade's width. For the defender's sword of width 12 the guard reaches
        // 18 to each side of the hilt, the grip runs 26.4 back from it, and the pommel is centred
        // 31.2 behind.
        p.Line(hilt - side * width * 1.5f, hilt + side * width * 1.5f, width * 0.8f, Gold);
        p.Line(hilt, hilt - dir * width * 2.2f, width * 0.7f, Leather);
        p.FillCircle(hilt - dir * width * 2.6f, width * 0.55f, Gold);
    }

    private static void Staff(ISpritePainter p, Vector2 bottom, Vector2 top, Color wood, float width = 10)
    {
        p.Line(bottom, top, width, wood);
        p.Line(bottom, top, width * 0.35f, Color.White.WithAlpha(0.18f));
    }

    private static void Orb(ISpritePainter p, Vector2 c, float r, Color glow)
    {
        // The halo is laid down first, at 1.7 times the radius, so the solid ball covers its
        // middle and only a soft rim remains.
        p.FillCircle(c, r * 1.7f, glow.WithAlpha(0.25f));
        p.FillCircle(c, r, glow);
        p.FillCircle(V(c.X - r * 0.3f, c.Y - r * 0.3f), r * 0.35f, Color.White.WithAlpha(0.75f));
    }

    private static void Star(ISpritePainter p, Vector2 c, float r, Color color)
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Starts straight up, because y grows downward, and turns 36 degrees a step. Even
            // points lie on the full radius and odd ones at 0.45 of it, which gives five tips. For
            // r 12 around (150, 50) the first point is (150, 38) and the next is about (153.2,
            // 45.6).
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var rr = i % 2 == 0 ? r : r * 0.45f;
            points[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * rr;
        }
        p.FillPolygon(points, color);
    }

    // ---- the sixteen fighters ------------------------------------------------------------------

    /// <summary>A steel soldier behind a tower shield with the Power red on it.</summary>
    private static void Defender(ISpritePainter p, Colors colors)
    {
        var (main, dark, _) = colors;
        Shadow(p);
        Legs(p, SteelDark, 250);
        Boots(p, C(70, 60, 60));
        p.FillRoundedRect(new RectF(96, 140, 108, 124), 22, Steel);
        p.FillRect(new RectF(96, 236, 108, 22), main);
        // Only the sword arm is drawn. The shield, painted last over x 42 to 138, takes up the
        // side where the other arm would hang.
        Arm(p, V(200, 156), V(236, 226), 26, Steel, SteelDark);
        Sword(p, V(238, 222), V(262, 96), 12, C(220, 226, 236));
        Face(p, V(150, 100), 40);
        // The lower edge is notched up to y 84, so the helmet can go on after the face and still
        // leave the eyes open.
        p.FillPolygon(new[] { V(104, 98), V(110, 56), V(150, 42), V(190, 56), V(196, 98), V(186, 84), V(114, 84) }, Steel);
        p.FillRect(new RectF(144, 44, 12, 54), SteelDark);
        p.FillPolygon(new[] { V(150, 28), V(160, 46), V(140, 46) }, main);
        // The shield in front of his left side.
        p.FillRoundedRect(new RectF(42, 160, 96, 170), 20, dark);
        p.OutlineRoundedRect(new RectF(42, 160, 96, 170), 20, 8, Steel);
        p.FillPolygon(new[] { V(90, 196), V(118, 234), V(90, 294), V(62, 234) }, main);
        p.FillCircle(V(90, 244), 10, Gold);
    }

    /// <summary>A knight in white and gold with a halo and a glowing mace.</summary>
    private static void Paladin(ISpritePainter p, Colors colors)
    {
        var (main, dark, light) = colors;
        Shadow(p);
        p.FillPolygon(new[] { V(98, 140), V(202, 140), V(226, 352), V(74, 352) }, dark);
        Legs(p, Steel, 250);
        Boots(p, Gold);
        p.FillRoundedRect(new RectF(98, 138, 104, 130), 24, C(236, 236, 244));
        p.FillPolygon(new[] { V(116, 150), V(184, 150), V(176, 280), V(124, 280) }, main);
        p.FillRect(new RectF(143, 164, 14, 70), Gold);
        p.FillRect(new RectF(124, 184, 52, 14), Gold);
        Arm(p, V(104, 156), V(76, 232), 26, C(236, 236, 244), Steel);
        Arm(p, V(196, 156), V(228, 214), 26, C(236, 236, 244), Steel);
        p.Line(V(228, 214), V(240, 110), 10, Wood);
        p.FillCircle(V(242, 100), 22, Gold);
        p.FillCircle(V(242, 100), 36, light.WithAlpha(0.35f));
        // The ring comes before the face, so the head hides its lower part and the halo seems to
        // stand behind.
        p.OutlineCircle(V(150, 52), 40, 7, Gold.WithAlpha(0.9f));
        Face(p, V(150, 100), 40);
        p.FillPolygon(new[] { V(110, 96), V(114, 62), V(150, 52), V(186, 62), V(190, 96), V(176, 80), V(124, 80) }, C(250, 232, 150));
    }

    /// <summary>A hooded priest in green with a sun staff.</summary>
    private static void WarPriest(ISpritePainter p, Colors colors)
    {
        var (main, dark, light) = colors;
        Shadow(p, 160);
        p.FillPolygon(new[] { V(150, 120), V(216, 360), V(84, 360) }, main);
        p.FillPolygon(new[] { V(150, 150), V(176, 360), V(124, 360) }, dark);
        p.FillRect(new RectF(110, 230, 80, 14), Gold);
        Arm(p, V(112, 160), V(84, 236), 26, main);
        Arm(p, V(188, 160), V(222, 220), 26, main);
        Staff(p, V(232, 358), V(222, 60), Wood);
        Orb(p, V(222, 56), 18, Gold);
        // Eight rays, 45 degrees apart, run from 22 to 34 units from the staff head's centre. The
        // sun itself has radius 18, which leaves a small gap before the rays begin.
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4;
            p.Line(V(222 + MathF.Cos(a) * 22, 56 + MathF.Sin(a) * 22), V(222 + MathF.Cos(a) * 34, 56 + MathF.Sin(a) * 34), 5, Gold);
        }
        // The hood takes three layers: its back as a circle, then the face, then the front edge
        // over the forehead. Painting the front before the face would lose the hood's rim.
        p.FillCircle(V(150, 96), 50, dark);
        Face(p, V(150, 104), 34);
        p.FillPolygon(new[] { V(104, 108), V(114, 54), V(150, 40), V(186, 54), V(196, 108), V(180, 78), V(120, 78) }, main);
        p.FillCircle(V(150, 66), 7, light);
    }

    /// <summary>A mage in a tall pointed hat holding a flame.</summary>
    private static void ElementalMage(ISpritePainter p, Colors colors)
    {
        var (main, dark, light) = colors;
        Shadow(p, 170);
        p.FillPolygon(new[] { V(108, 140), V(192, 140), V(220, 360), V(80, 360) }, main);
        p.FillPolygon(new[] { V(140, 140), V(160, 140), V(170, 360), V(130, 360) }, dark);
        p.FillRect(new RectF(98, 236, 104, 12), C(90, 50, 20));
        Arm(p, V(112, 160), V(72, 214), 26, main);
        Arm(p, V(188, 160), V(226, 196), 26, main);
        // Fire above the left hand, ice above the right.
        p.FillPolygon(new[] { V(72, 130), V(92, 170), V(84, 200), V(60, 200), V(52, 170) }, C(255, 120, 40));
        p.FillPolygon(new[] { V(72, 154), V(82, 178), V(78, 196), V(66, 196), V(62, 178) }, C(255, 220, 90));
        Orb(p, V(228, 168), 18, C(120, 220, 255));
        Face(p, V(150, 106), 36);
        p.FillPolygon(new[] { V(134, 126), V(150, 168), V(166, 126) }, C(236, 236, 236));
        p.FillEllipse(V(150, 78), V(74, 14), dark);
        // The tip reaches y 2, above the part a portrait shows, so there the very end of the hat
        // is cut off.
        p.FillPolygon(new[] { V(104, 78), V(196, 78), V(170, 20), V(190, 2) , V(150, 12) }, main);
        Star(p, V(150, 50), 12, light);
    }

    /// <summary>A masked rogue in a dark hood with two daggers.</summary>
    private static void Rogue(ISpritePainter p, Colors colors)
    {
        var (main, dark, light) = colors;
        Shadow(p, 150);
        Legs(p, C(44, 50, 48), 244, 22, 26);
        Boots(p, Leather, 22, 30);
        p.FillPolygon(new[] { V(150, 92), V(208, 300), V(92, 300) }, dark);
        p.FillRoundedRect(new RectF(108, 142, 84, 110), 20, C(60, 70, 62));
        p.Line(V(112, 150), V(188, 240), 10, Leather);
        Arm(p, V(112, 158), V(78, 220), 22, C(60, 70, 62), Leather);
        Arm(p, V(188, 158), V(222, 220), 22, C(60, 70, 62), Leather);
        p.Line(V(78, 216), V(58, 164), 9, C(220, 226, 236));
        p.Line(V(222, 216), V(242, 164), 9, C(220, 226, 236));
        p.FillCircle(V(150, 98), 46, main);
        Face(p, V(150, 104), 32);
        // The mask starts at y 110. The eyes of this face end near 107.5, so they stay visible
        // above it.
        p.FillRect(new RectF(118, 110, 64, 28), dark);
        p.FillPolygon(new[] { V(104, 104), V(112, 60), V(150, 44), V(188, 60), V(196, 104), V(180, 80), V(120, 80) }, main);
        p.FillPolygon(new[] { V(150, 44), V(170, 20), V(164, 58) }, main);
        p.Line(V(120, 96), V(136, 100), 4, light);
    }

    /// <summary>The beaked plague doctor in a broad hat and a long black coat, with a lantern.</summary>
    private static void PlagueDoctor(ISpritePainter p, Colors colors)
    {
        var (main, dark, light) = colors;
        Shadow(p, 170);
        Legs(p, C(40, 36, 44), 270, 22, 26);
        Boots(p, C(30, 26, 30), 22, 30);
        p.FillPolygon(new[] { V(106, 136), V(194, 136), V(214, 330), V(86, 330) }, C(46, 42, 52));
        p.FillRect(new RectF(146, 140, 8, 180), dark);
        p.FillRect(new RectF(100, 224, 100, 12), main);
        Arm(p, V(110, 156), V(84, 240), 24, C(46, 42, 52), C(70, 60, 50));
        Arm(p, V(190, 156), V(220, 226), 24, C(46, 42, 52), C(70, 60, 50));
        p.Line(V(220, 226), V(222, 252), 4, SteelDark);
        p.FillRoundedRect(new RectF(206, 252, 32, 40), 8, light.WithAlpha(0.9f));
        p.OutlineRoundedRect(new RectF(206, 252, 32, 40), 8, 4, SteelDark);
        // The mask replaces Face: a pale disc, the beak over it, then the two lenses and their
        // rims. The hat brim follows and covers the top of the disc.
        p.FillCircle(V(150, 100), 36, C(230, 220, 200));
        p.FillPolygon(new[] { V(136, 112), V(164, 112), V(150, 176) }, C(220, 210, 186));
        p.FillCircle(V(136, 96), 11, C(120, 200, 120));
        p.FillCircle(V(164, 96), 11, C(120, 200, 120));
        p.OutlineCircle(V(136, 96), 11, 3, C(60, 50, 40));
        p.OutlineCircle(V(164, 96), 11, 3, C(60, 50, 40));
        p.FillEllipse(V(150, 70), V(84, 14), C(34, 30, 38));
        p.FillRoundedRect(new RectF(112, 28, 76, 46), 10, C(34, 30, 38));
        p.FillRect(new RectF(112, 58, 76, 10), main);
    }

    /// <summary>A legendary giant in horned plate with a two-handed greatsword and a scale cape.</summary>
    private static void Dragonslayer(ISpritePainter p, Colors colors)
    {
        var (main, dark, light) = colors;
        Shadow(p, 200);
        p.FillPolygon(new[] { V(96, 136), V(204, 136), V(240, 356), V(60, 356) }, dark);
        // Rows of scales on the cape. Since y grows by 26, the whole-number quotient y / 26 grows
        // by one each row, and its parity shifts every second row by 13, half a step. A different
        // row step must change the divisor too. The plate drawn next covers the middle ones.
        for (var y = 180; y < 350; y += 26)
            for (var x = 80 + (y / 26 % 2) * 13; x < 222; x += 26)
                p.FillCircle(V(x, y), 9, main.WithAlpha(0.6f));
        Legs(p, SteelDark, 256, 30, 34);
        Boots(p, C(60, 56, 60), 30, 40);
        p.FillRoundedRect(new RectF(88, 134, 124, 136), 26, Steel);
        p.FillCircle(V(92, 150), 26, Steel);
        p.FillCircle(V(208, 150), 26, Steel);
        p.FillPolygon(new[] { V(150, 150), V(186, 182), V(150, 240), V(114, 182) }, main);
        Arm(p, V(108, 166), V(138, 236), 26, Steel, SteelDark);
        Arm(p, V(192, 166), V(162, 236), 26, Steel, SteelDark);
        // The sword follows both arms, so its grip lies over the two hands that meet near (150,
        // 236).
        Sword(p, V(150, 230), V(252, 10), 18, C(226, 232, 244));
        p.FillRoundedRect(new RectF(108, 54, 84, 86), 26, Steel);
        p.FillRect(new RectF(118, 92, 64, 12), Ink);
        p.FillCircle(V(134, 98), 4, light);
        p.FillCircle(V(166, 98), 4, light);
        p.FillPolygon(new[] { V(110, 76), V(70, 40), V(82, 20), V(120, 64) }, C(240, 228, 196));
        p.FillPolygon(new[] { V(190, 76), V(230, 40), V(218, 20), V(180, 64) }, C(240, 228, 196));
        p.FillRect(new RectF(144, 56, 12, 36), Gold);
    }

    /// <summary>A warlock in a violet hood with green glowing eyes and a skull staff.</summary>
    private static void Warlock(ISpritePainter p, Colors colors)
    {
        var (main, dark, light) = colors;
        Shadow(p, 160);
        p.FillPolygon(new[] { V(150, 110), V(220, 360), V(80, 360) }, dark);
        p.FillPolygon(new[] { V(150, 140), V(190, 360), V(110, 360) }, main);
        Arm(p, V(112, 160), V(80, 230), 26, dark, C(180, 170, 200));
        Arm(p, V(188, 160), V(224, 204), 26, dark, C(180, 170, 200));
        Staff(p, V(236, 356), V(226, 70), C(70, 50, 70));
        p.FillCircle(V(226, 64), 20, C(236, 232, 220));
        p.FillCircle(V(219, 62), 5, C(120, 255, 120));
        p.FillCircle(V(233, 62), 5, C(120, 255, 120));
        p.FillCircle(V(226, 64), 34, C(120, 255, 120, 50));
        p.FillCircle(V(80, 230), 20, C(120, 255, 120, 70));
        p.FillCircle(V(150, 98), 50, main);
        // A dark disc stands in for a face, and the glowing eyes go on top of it. The front of the
        // hood comes last and arches up to y 76, clear of the eyes at 104.
        p.FillCircle(V(150, 108), 34, Ink);
        p.FillCircle(V(137, 104), 6, C(140, 255, 120));
        p.FillCircle(V(163, 104), 6, C(140, 255, 120));
        p.FillPolygon(new[] { V(100, 110), V(112, 52), V(150, 30), V(188, 52), V(200, 110), V(186, 76), V(114, 76) }, main);
        p.Line(V(150, 34), V(150, 70), 4, light);
    }

    /// <summary>The ratcatcher: a wide hat with a feather, goggles, a leather coat and a crossbow.</summary>
    private static void Exterminator(ISpritePainter p, Colors colors)
    {
        var (main, dark, light) = colors;
        Shadow(p, 170);
        Legs(p, C(70, 60, 50), 250, 24, 28);
        Boots(p, C(50, 40, 30), 24, 34);
        p.FillRoundedRect(new RectF(100, 140, 100, 124), 20, Leather);
        p.FillPolygon(new[] { V(100, 240), V(200, 240), V(212, 300), V(88, 300) }, Leather);
        p.FillRect(new RectF(100, 226, 100, 14), dark);
        p.Line(V(104, 146), V(196, 226), 9, main);
        Arm(p, V(108, 158), V(130, 214), 24, Leather);
        Arm(p, V(192, 158), V(200, 214), 24, Leather);
        // The crossbow held across the body.
        p.Line(V(110, 212), V(240, 212), 10, Wood);
        p.Line(V(226, 178), V(226, 246), 7, SteelDark);
        // The string runs from both bow tips to a point 30 units behind the bow, which makes the
        // crossbow look drawn.
        p.Line(V(226, 178), V(196, 212), 3, C(220, 220, 220));
        p.Line(V(226, 246), V(196, 212), 3, C(220, 220, 220));
        Face(p, V(150, 104), 36);
        p.FillRect(new RectF(116, 92, 68, 12), C(60, 50, 40));
        // Each lens fully covers an eye painted by Face: the eye's far edge is about 10.8 from the
        // lens centre and the lens has radius 12. Moving the face without the goggles would let
        // the eyes show at the rim.
        p.FillCircle(V(134, 98), 12, light);
        p.FillCircle(V(166, 98), 12, light);
        p.OutlineCircle(V(134, 98), 12, 4, C(60, 50, 40));
        p.OutlineCircle(V(166, 98), 12, 4, C(60, 50, 40));
        p.FillEllipse(V(150, 74), V(82, 14), dark);
        p.FillRoundedRect(new RectF(116, 40, 68, 38), 14, dark);
        p.Line(V(182, 56), V(226, 20), 8, main);
        p.Line(V(190, 50), V(220, 30), 3, light);
    }

    /// <summary>A samurai in red lacquer with a crested helmet and a drawn katana.</summary>
    private static void Samurai(ISpritePainter p, Colors colors)
    {
        var (main, dark, _) = colors;
        Shadow(p, 180);
        Legs(p, C(40, 40, 56), 250, 26, 32);
        Boots(p, C(30, 30, 40));
        p.FillPolygon(new[] { V(92, 236), V(208, 236), V(224, 300), V(76, 300) }, dark);
        // Six pleats, from x 84 to 204, each leaning 4 units left toward the hem. They must
        // precede the chest plate, which covers their upper ends down to y 246.
        for (var x = 84; x < 220; x += 24) p.Line(V(x, 244), V(x - 4, 296), 3, main);
        p.FillRoundedRect(new RectF(100, 138, 100, 108), 18, main);
        for (var y = 156; y < 240; y += 20) p.Line(V(104, y), V(196, y), 3, dark);
        p.FillRoundedRect(new RectF(70, 138, 50, 40), 10, dark);
        p.FillRoundedRect(new RectF(180, 138, 50, 40), 10, dark);
        Arm(p, V(108, 166), V(150, 224), 24, dark);
        Arm(p, V(192, 166), V(166, 224), 24, dark);
        p.Line(V(158, 226), V(40, 60), 8, C(230, 236, 246));
        p.Line(V(158, 226), V(176, 252), 9, Ink);
        // The guard is painted after the blade and the handle, so it hides the joint where the two
        // lines meet at the hands.
        p.FillEllipse(V(158, 226), V(12, 6), Gold);
        Face(p, V(150, 104), 34);
        p.FillRect(new RectF(126, 118, 48, 16), dark);
        p.FillPolygon(new[] { V(96, 104), V(112, 62), V(150, 52), V(188, 62), V(204, 104), V(184, 86), V(116, 86) }, dark);
        p.FillPolygon(new[] { V(150, 64), V(112, 20), V(124, 16), V(150, 50), V(176, 16), V(188, 20) }, Gold);
    }

    /// <summary>A legless ghost in a torn violet shroud with a scythe.</summary>
    private static void Wraith(ISpritePainter p, Colors colors)
    {
        var (main, dark, light) = colors;
        // With no legs to stand on, the wraith gets a smaller and fainter shadow of its own
        // instead of the shared one.
        p.FillEllipse(V(150, 366), V(60, 8), C(0, 0, 0, 50));
        p.FillPolygon(new[] { V(150, 70), V(210, 150), V(236, 320), V(206, 300), V(190, 336), V(166, 306), V(150, 344),
            V(134, 306), V(110, 336), V(94, 300), V(64, 320), V(90, 150) }, dark.WithAlpha(0.95f));
        p.FillPolygon(new[] { V(150, 120), V(186, 170), V(196, 290), V(150, 260), V(104, 290), V(114, 170) }, main.WithAlpha(0.8f));
        Arm(p, V(112, 170), V(80, 230), 22, dark, C(200, 210, 236));
        Arm(p, V(188, 170), V(222, 212), 22, dark, C(200, 210, 236));
        p.Line(V(230, 350), V(214, 40), 8, C(60, 50, 70));
        // The blade is painted before the hood, so its inner part passes behind the head.
        p.FillPolygon(new[] { V(214, 40), V(120, 56), V(104, 80), V(150, 66), V(216, 62) }, C(210, 220, 236));
        p.FillCircle(V(150, 110), 46, dark);
        p.FillCircle(V(150, 118), 30, Ink);
        p.FillCircle(V(138, 114), 6, light);
        p.FillCircle(V(162, 114), 6, light);
        p.FillCircle(V(138, 114), 14, light.WithAlpha(0.3f));
        p.FillCircle(V(162, 114), 14, light.WithAlpha(0.3f));
        p.FillPolygon(new[] { V(104, 126), V(112, 70), V(150, 52), V(188, 70), V(196, 126), V(184, 88), V(116, 88) }, main);
    }

    /// <summary>A stout guard in amber plate with a halberd and a square helm.</summary>
    private static void Guardian(ISpritePainter p, Colors colors)
    {
        var (main, dark, _) = colors;
        Shadow(p, 190);
        Legs(p, SteelDark, 252, 30, 36);
        Boots(p, C(70, 60, 50), 30, 42);
        p.FillRoundedRect(new RectF(84, 138, 132, 128), 26, Steel);
        p.FillRoundedRect(new RectF(98, 150, 104, 98), 16, main);
        p.FillRect(new RectF(98, 192, 104, 10), dark);
        Arm(p, V(92, 158), V(74, 236), 30, Steel, SteelDark);
        Arm(p, V(208, 158), V(232, 226), 30, Steel, SteelDark);
        p.Line(V(238, 360), V(226, 30), 10, Wood);
        p.FillPolygon(new[] { V(226, 54), V(270, 40), V(276, 90), V(228, 96) }, Steel);
        p.FillPolygon(new[] { V(226, 30), V(220, 6), V(234, 6) }, Steel);
        p.FillRoundedRect(new RectF(112, 58, 76, 80), 14, Steel);
        // A level slit and an upright one below it form a T in the helm. No Face is drawn under
        // it, so the helm needs no opening.
        p.FillRect(new RectF(120, 90, 60, 10), Ink);
        p.FillRect(new RectF(146, 100, 8, 30), Ink);
        p.FillRect(new RectF(112, 58, 76, 14), main);
    }

    /// <summary>A green orc with tusks, a fur mantle and a great axe.</summary>
    private static void OrcCommander(ISpritePainter p, Colors colors)
    {
        var (main, dark, _) = colors;
        // The skin is a fixed green whatever the type, so the type shows in the clothing, the
        // brows and the headband.
        var hide = C(104, 160, 80);
        Shadow(p, 200);
        Legs(p, C(80, 60, 44), 256, 30, 36);
        Boots(p, C(60, 44, 30), 30, 42);
        p.FillRoundedRect(new RectF(80, 150, 140, 122), 30, main);
        p.FillRect(new RectF(80, 232, 140, 18), Leather);
        p.FillCircle(V(150, 241), 12, Gold);
        p.FillEllipse(V(150, 150), V(82, 32), C(150, 120, 90));
        for (var x = 76; x <= 224; x += 16) p.FillCircle(V(x, 158), 10, C(170, 140, 104));
        Arm(p, V(90, 170), V(68, 246), 32, hide, hide);
        Arm(p, V(210, 170), V(236, 230), 32, hide, hide);
        p.Line(V(246, 356), V(234, 40), 11, Wood);
        p.FillPolygon(new[] { V(236, 56), V(288, 30), V(292, 130), V(238, 110) }, Steel);
        p.FillPolygon(new[] { V(236, 56), V(196, 40), V(200, 100), V(238, 110) }, SteelDark);
        p.FillCircle(V(150, 104), 46, hide);
        p.FillEllipse(V(150, 126), V(34, 18), C(86, 136, 66));
        p.FillCircle(V(132, 98), 7, C(255, 220, 60));
        p.FillCircle(V(168, 98), 7, C(255, 220, 60));
        p.Line(V(120, 86), V(142, 92), 6, dark);
        p.Line(V(180, 86), V(158, 92), 6, dark);
        // The tusks follow the jaw ellipse, since they stand on it: base at y 124, points up at
        // 104.
        p.FillTriangle(V(128, 124), V(138, 124), V(132, 104), C(250, 246, 230));
        p.FillTriangle(V(162, 124), V(172, 124), V(168, 104), C(250, 246, 230));
        p.FillRect(new RectF(114, 56, 72, 16), dark);
    }

    /// <summary>A crowned warlord in gold plate with a red cape and a banner spear.</summary>
    private static void Warlord(ISpritePainter p, Colors colors)
    {
        var (main, dark, light) = colors;
        Shadow(p, 200);
        p.FillPolygon(new[] { V(100, 138), V(200, 138), V(238, 358), V(62, 358) }, main);
        p.FillPolygon(new[] { V(100, 138), V(122, 138), V(96, 358), V(62, 358) }, dark);
        Legs(p, C(150, 120, 60), 254, 26, 32);
        Boots(p, C(90, 60, 30));
        p.FillRoundedRect(new RectF(96, 136, 108, 130), 24, Gold);
        p.FillPolygon(new[] { V(150, 150), V(180, 176), V(150, 232), V(120, 176) }, main);
        p.FillCircle(V(100, 150), 24, Gold);
        p.FillCircle(V(200, 150), 24, Gold);
        Arm(p, V(104, 164), V(84, 240), 26, Gold, C(150, 110, 40));
        Arm(p, V(196, 164), V(226, 220), 26, Gold, C(150, 110, 40));
        p.Line(V(236, 360), V(226, 14), 9, Wood);
        // The spear's point touches y 0, the top of the frame, so the weapon cannot grow any
        // taller.
        p.FillTriangle(V(226, 0), V(216, 26), V(236, 26), Steel);
        p.FillPolygon(new[] { V(230, 36), V(290, 46), V(276, 70), V(290, 94), V(232, 92) }, main);
        Star(p, V(256, 66), 12, light);
        Face(p, V(150, 100), 38);
        p.FillPolygon(new[] { V(116, 128), V(184, 128), V(150, 156) }, C(120, 80, 50));
        p.FillPolygon(new[] { V(110, 72), V(112, 36), V(128, 54), V(150, 28), V(172, 54), V(188, 36), V(190, 72) }, Gold);
        p.FillCircle(V(150, 50), 6, main);
    }

    /// <summary>A long-bearded sage in a starry robe with a crystal staff.</summary>
    private static void Magian(ISpritePainter p, Colors colors)
    {
        var (main, dark, light) = colors;
        Shadow(p, 170);
        p.FillPolygon(new[] { V(108, 136), V(192, 136), V(222, 360), V(78, 360) }, main);
        // The remainders scatter seven stars in fixed places, the same at each drawing. The x
        // values run 100, 117, 134 and so on to 185, then wrap to 102 for the last, while y climbs
        // from 200 to 338. They come before the arms and beard, which may cover some.
        for (var i = 0; i < 7; i++) Star(p, V(100 + i * 17 % 100, 200 + i * 23 % 140), 7, light.WithAlpha(0.8f));
        Arm(p, V(112, 160), V(84, 226), 26, main);
        Arm(p, V(188, 160), V(222, 214), 26, main);
        Staff(p, V(236, 356), V(222, 58), Wood);
        p.FillPolygon(new[] { V(222, 14), V(238, 44), V(222, 74), V(206, 44) }, C(140, 230, 255));
        p.FillCircle(V(222, 44), 30, C(140, 230, 255, 60));
        Face(p, V(150, 100), 34);
        // The beard starts at y 112, below the eyes, which end near 104, so it can be laid over
        // the finished face.
        p.FillPolygon(new[] { V(118, 112), V(182, 112), V(170, 190), V(150, 214), V(130, 190) }, C(236, 236, 240));
        p.Line(V(132, 120), V(168, 120), 6, C(210, 210, 220));
        p.FillEllipse(V(150, 76), V(58, 12), dark);
        p.FillPolygon(new[] { V(114, 76), V(186, 76), V(150, 10) }, dark);
        Star(p, V(150, 52), 10, Gold);
    }

    /// <summary>A jester in green and violet motley with a bell hat, a mask and throwing cards.</summary>
    private static void Trickster(ISpritePainter p, Colors colors)
    {
        var (main, dark, _) = colors;
        var violet = C(150, 80, 210);
        Shadow(p, 160);
        // The legs are drawn here and not with Legs, because each has its own colour and they meet
        // at the middle line. The tunic above swaps the two colours from side to side.
        p.FillRoundedRect(new RectF(122, 250, 28, 110), 10, main);
        p.FillRoundedRect(new RectF(150, 250, 28, 110), 10, violet);
        p.FillPolygon(new[] { V(110, 344), V(150, 344), V(150, 364), V(96, 364), V(92, 340) }, dark);
        p.FillPolygon(new[] { V(150, 344), V(190, 344), V(208, 340), V(204, 364), V(150, 364) }, C(90, 40, 140));
        p.FillPolygon(new[] { V(106, 140), V(150, 140), V(150, 264), V(110, 264) }, violet);
        p.FillPolygon(new[] { V(150, 140), V(194, 140), V(190, 264), V(150, 264) }, main);
        // Four points hang from the hem, at x 110, 131, 152 and 173. The odd step of 21 flips the
        // parity of x each time, which is what alternates the colours; an even step would paint
        // them all alike.
        for (var x = 110; x < 194; x += 21) p.FillTriangle(V(x, 264), V(x + 21, 264), V(x + 10, 282), x % 2 == 0 ? main : violet);
        Arm(p, V(112, 158), V(78, 206), 22, main);
        Arm(p, V(188, 158), V(226, 190), 22, violet);
        for (var i = 0; i < 3; i++)
        {
            var x = 214 + i * 16;
            // Each card sits 16 right of the one before and 10 higher, and is 24 wide, so it
            // overlaps its neighbour by 8 and the three look fanned. The pip stays at the card's
            // centre because it moves by the same steps.
            p.FillRoundedRect(new RectF(x, 140 - i * 10, 24, 34), 4, Color.White);
            p.FillCircle(V(x + 12, 157 - i * 10), 5, i == 1 ? C(40, 40, 40) : C(220, 40, 50));
        }
        Face(p, V(150, 102), 36);
        // The mask spans y 88 to 110 and hides the eyes Face has just painted, so the white dots
        // that follow take their place.
        p.FillRoundedRect(new RectF(120, 88, 60, 22), 10, Ink);
        p.FillCircle(V(136, 98), 5, Color.White);
        p.FillCircle(V(164, 98), 5, Color.White);
        p.FillPolygon(new[] { V(112, 82), V(150, 70), V(96, 20), V(74, 60) }, main);
        p.FillPolygon(new[] { V(188, 82), V(150, 70), V(204, 20), V(226, 60) }, violet);
        p.FillCircle(V(74, 62), 10, Gold);
        p.FillCircle(V(226, 62), 10, Gold);
        p.FillCircle(V(150, 40), 10, Gold);
        p.FillPolygon(new[] { V(150, 70), V(120, 36), V(150, 24), V(180, 36) }, dark);
    }
}
