using System.Numerics;
using Skyrise.Engine.Rendering;

namespace Skyrise.Game.Content.Art;

/// <summary>
/// The program's icon (window, taskbar, desktop file, the Windows executable): the tower of floors under a
/// capture flag on a sky tile with a gold rim. Big, plain shapes, so it still reads at 16 pixels.
/// </summary>
public static class IconArt
{
    /// <summary>The size the recipe is drawn for; smaller icons are painted from it scaled down.</summary>
    public const int Size = 256;

    private static Color C(int r, int g, int b, int a = 255) => Color.FromBytes(r, g, b, a);
    private static Vector2 V(float x, float y) => new(x, y);

    public static Sprite Icon => SpriteLibrary.Get("app-icon", Size, Size, Paint);

    private static void Paint(ISpritePainter p)
    {
        p.FillRoundedRect(new RectF(0, 0, 256, 256), 56, C(70, 136, 226));
        p.FillCircle(V(196, 70), 30, C(255, 214, 96));
        p.FillEllipse(V(52, 92), V(34, 14), C(255, 255, 255, 230));
        p.FillEllipse(V(74, 82), V(22, 14), C(255, 255, 255, 230));

        // The tower: five floors of lit windows over a door, its roof and the flag.
        p.FillRect(new RectF(64, 230, 128, 10), C(150, 146, 140));
        p.FillRect(new RectF(80, 72, 96, 160), C(196, 112, 78));
        for (var floor = 0; floor < 5; floor++)
        {
            var top = 80 + floor * 28;
            p.FillRect(new RectF(80, top + 24, 96, 4), C(132, 70, 52));
            for (var w = 0; w < 3; w++) p.FillRect(new RectF(90 + w * 28, top + 4, 20, 16), C(255, 222, 120));
        }
        p.FillRect(new RectF(114, 214, 28, 18), C(90, 52, 40));
        p.FillRect(new RectF(72, 60, 112, 14), C(84, 62, 120));
        p.FillRect(new RectF(126, 20, 5, 42), C(230, 230, 240));
        p.FillPolygon([V(131, 20), V(166, 30), V(131, 42)], C(236, 72, 72));

        p.OutlineRoundedRect(new RectF(0, 0, 256, 256), 56, 10, C(246, 196, 70));
    }
}
