/*
 * Draws the walking raiders and the puff that follows their fall. For turns a kind number into one
 * of three recipes, which share one canvas size and begin with the same Shadow on the ground.
 * Within a recipe the far parts come first and the weapon or face last, since later shapes cover
 * earlier ones.
 */
using System.Numerics;
using Skyrise.Engine.Rendering;

namespace Skyrise.Game.Content.Art;

/// <summary>
/// The small raiders that keep walking onto working floors: a slime, a goblin with a club and an imp
/// with a trident. Drawn facing right like every figure; the raider template turns them to face left.
/// Also the puff a raider leaves when it falls.
/// </summary>
public static class RaiderArt
{
    public const int Width = 160;
    public const int Height = 180;
    /// <summary>
    /// Must agree with the arms of the switch in For. The remainder is taken by this number, so a
    /// new arm is reached only once this is raised too.
    /// </summary>
    public const int Kinds = 3;

    private static Color C(int r, int g, int b, int a = 255) => Color.FromBytes(r, g, b, a);
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// Kinds past the last wrap round: 3 gives the slime and 4 the goblin. A negative number does
    /// not wrap evenly, since C# keeps its sign: -3 gives the slime, but -1 and -2 fall through to
    /// the imp.
    /// </summary>
    public static Sprite For(int kind) => (kind % Kinds) switch
    {
        0 => SpriteLibrary.Get("raider-slime", Width, Height, Slime),
        1 => SpriteLibrary.Get("raider-goblin", Width, Height, Goblin),
        _ => SpriteLibrary.Get("raider-imp", Width, Height, Imp),
    };

    /// <summary>
    /// Centred at y 170, where the goblin's and the imp's legs end, and reaching 179, just inside
    /// the height of 180.
    /// </summary>
    private static void Shadow(ISpritePainter p) => p.FillEllipse(V(80, 170), V(56, 9), C(0, 0, 0, 90));

    private static void Slime(ISpritePainter p)
    {
        Shadow(p);
        p.FillEllipse(V(80, 128), V(64, 46), C(40, 120, 50));
        // The lighter body is smaller and six units higher, so the dark one shows mostly as a rim
        // along the bottom.
        p.FillEllipse(V(80, 122), V(60, 44), C(96, 210, 90));
        p.FillEllipse(V(64, 104), V(20, 10), C(200, 255, 190, 160));
        p.FillCircle(V(96, 118), 11, Color.White);
        p.FillCircle(V(120, 118), 11, Color.White);
        // The pupils sit three units right of the eyes' centres, which makes the slime look the
        // way it walks.
        p.FillCircle(V(99, 119), 5, C(20, 30, 20));
        p.FillCircle(V(123, 119), 5, C(20, 30, 20));
        p.FillEllipse(V(110, 142), V(14, 6), C(30, 80, 30));
    }

    private static void Goblin(ISpritePainter p)
    {
        Shadow(p);
        var skin = C(120, 170, 70);
        p.FillRoundedRect(new RectF(54, 132, 18, 38), 7, C(80, 60, 40));
        p.FillRoundedRect(new RectF(86, 132, 18, 38), 7, C(80, 60, 40));
        // The tunic starts above the legs and ends at y 142, so it hides their tops, which begin
        // at 132.
        p.FillRoundedRect(new RectF(46, 84, 68, 58), 20, C(150, 90, 50));
        p.FillCircle(V(80, 62), 30, skin);
        p.FillTriangle(V(52, 56), V(22, 40), V(56, 70), skin);
        p.FillTriangle(V(108, 56), V(138, 40), V(104, 70), skin);
        p.FillCircle(V(90, 58), 6, C(255, 230, 60));
        p.FillCircle(V(70, 58), 6, C(255, 230, 60));
        p.Line(V(70, 76), V(94, 76), 4, C(60, 40, 30));
        // The club, held forward.
        p.Line(V(112, 110), V(146, 70), 9, C(120, 80, 40));
        p.FillCircle(V(146, 68), 14, C(140, 96, 50));
    }

    private static void Imp(ISpritePainter p)
    {
        Shadow(p);
        var red = C(200, 60, 60);
        // Comes before the body, which then covers its inner corner.
        p.FillTriangle(V(30, 80), V(56, 96), V(40, 126), C(120, 30, 40));
        p.FillRoundedRect(new RectF(58, 134, 16, 36), 7, C(140, 40, 40));
        p.FillRoundedRect(new RectF(86, 134, 16, 36), 7, C(140, 40, 40));
        p.FillRoundedRect(new RectF(52, 88, 56, 56), 22, red);
        p.FillCircle(V(80, 64), 27, red);
        p.FillTriangle(V(60, 44), V(56, 18), V(72, 40), C(250, 230, 200));
        p.FillTriangle(V(100, 44), V(104, 18), V(88, 40), C(250, 230, 200));
        p.FillCircle(V(90, 62), 5, C(255, 240, 120));
        p.FillCircle(V(72, 62), 5, C(255, 240, 120));
        // The trident, held forward.
        p.Line(V(110, 140), V(140, 50), 6, C(110, 110, 130));
        // The bar crosses the shaft's top at (140, 50) and carries the prongs. The outer two rise
        // from its ends to y 36 and the middle one to 30, so it stands highest.
        p.Line(V(128, 50), V(152, 50), 5, C(110, 110, 130));
        p.Line(V(128, 50), V(128, 36), 5, C(110, 110, 130));
        p.Line(V(152, 50), V(152, 36), 5, C(110, 110, 130));
        p.Line(V(140, 50), V(140, 30), 5, C(110, 110, 130));
    }

    /// <summary>A soft grey puff with sparks: what a fallen raider leaves.</summary>
    public static Sprite Puff => SpriteLibrary.Get("raider-puff", 160, 160, p =>
    {
        // The discs overlap and are partly transparent, so the middle of the puff looks denser
        // than its edge.
        foreach (var (x, y, r) in new[] { (80f, 86f, 44f), (48f, 96f, 30f), (112f, 96f, 30f), (64f, 60f, 30f), (100f, 62f, 28f) })
            p.FillCircle(V(x, y), r, C(230, 230, 240, 200));
        foreach (var (x, y) in new[] { (30f, 40f), (130f, 36f), (140f, 120f), (22f, 124f) })
            p.FillCircle(V(x, y), 7, Palette.Gold);
    });
}
