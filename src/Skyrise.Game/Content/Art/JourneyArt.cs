using System.Numerics;
using Skyrise.Engine.Rendering;

namespace Skyrise.Game.Content.Art;

/// <summary>
/// The journey's pictures: the sign on the roof of a built-up street, and the street map of the walk
/// (land and sea, hills, woods, a river, the road's stones and the street towns along it) and its compass.
/// </summary>
public static class JourneyArt
{
    public const int MapWidth = 540;
    public const int MapHeight = 1200;

    /// <summary>World size of the map: the whole design screen.</summary>
    public static readonly Vector2 MapWorldSize = new(10.8f, 24f);

    /// <summary>World size of the roof sign.</summary>
    public static readonly Vector2 SignSize = new(3.3f, 1.36f);

    private static Color C(int r, int g, int b, int a = 255) => Color.FromBytes(r, g, b, a);
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A golden signboard on two posts: an arrow pointing on to the next town.</summary>
    public static Sprite NextStreetSign => SpriteLibrary.Get("next-street-sign", 330, 136, p =>
    {
        var wood = C(120, 78, 40);
        p.FillRect(new RectF(60, 80, 16, 56), wood);
        p.FillRect(new RectF(254, 80, 16, 56), wood);
        p.FillRoundedRect(new RectF(8, 8, 314, 92), 22, C(90, 56, 24));
        p.FillRoundedRect(new RectF(14, 12, 302, 82), 18, Palette.Gold);
        p.FillRoundedRect(new RectF(14, 12, 302, 28), 14, Color.White.WithAlpha(0.28f));
        // A little town on the left, the arrow to it on the right.
        p.FillRect(new RectF(42, 40, 22, 40), C(70, 90, 160));
        p.FillRect(new RectF(66, 30, 26, 50), C(90, 110, 190));
        p.FillRect(new RectF(94, 46, 20, 34), C(70, 90, 160));
        for (var i = 0; i < 3; i++) p.FillRect(new RectF(72, 38 + i * 12, 6, 6), C(255, 240, 160));
        p.FillRect(new RectF(140, 46, 110, 22), C(190, 60, 50));
        p.FillTriangle(V(246, 28), V(296, 57), V(246, 86), C(190, 60, 50));
    });

    /// <summary>The map of the five streets' country, painted at half the design resolution.</summary>
    public static Sprite Map => SpriteLibrary.Get("world-map", MapWidth, MapHeight, p =>
    {
        p.VerticalGradient(new RectF(0, 0, MapWidth, MapHeight), C(70, 150, 200), C(40, 110, 170));
        // The land: a long island with bays.
        p.FillPolygon(new[]
        {
            V(60, 40), V(300, 20), V(500, 70), V(520, 300), V(470, 460), V(525, 640), V(500, 900),
            V(520, 1080), V(380, 1180), V(150, 1170), V(30, 1010), V(70, 820), V(20, 640), V(60, 420), V(25, 220),
        }, C(226, 204, 150));
        p.FillPolygon(new[]
        {
            V(80, 60), V(300, 44), V(480, 90), V(498, 300), V(448, 460), V(502, 640), V(478, 900),
            V(496, 1070), V(370, 1156), V(160, 1148), V(54, 1000), V(94, 820), V(44, 640), V(84, 420), V(50, 230),
        }, C(132, 190, 104));
        // Hills and woods.
        foreach (var (x, y, r) in new[] { (120f, 150f, 46f), (410f, 220f, 56f), (110f, 560f, 50f), (430f, 760f, 48f), (140f, 980f, 44f), (400f, 1040f, 40f) })
        {
            p.FillEllipse(V(x, y + 10), V(r * 1.3f, r * 0.8f), C(96, 150, 80));
            p.FillEllipse(V(x, y), V(r, r * 0.7f), C(116, 170, 92));
        }
        foreach (var (x, y) in new[] { (200f, 320f), (228f, 340f), (180f, 350f), (360f, 520f), (388f, 540f), (330f, 880f), (300f, 900f), (240f, 700f), (210f, 690f) })
        {
            p.FillCircle(V(x, y + 8), 16, C(50, 100, 56));
            p.FillCircle(V(x, y), 15, C(62, 128, 66));
        }
        // A river across the middle, with a bridge where the road crosses.
        p.Line(V(500, 470), V(380, 600), 18, C(80, 160, 210));
        p.Line(V(380, 600), V(200, 640), 16, C(80, 160, 210));
        p.Line(V(200, 640), V(40, 620), 14, C(80, 160, 210));
        // Mountains in the north.
        foreach (var x in new[] { 200f, 260f, 320f })
        {
            p.FillTriangle(V(x - 50, 140), V(x, 60), V(x + 50, 140), C(150, 140, 130));
            p.FillTriangle(V(x - 16, 86), V(x, 60), V(x + 16, 86), Color.White);
        }
    });

    /// <summary>
    /// The map's compass rose, a picture of its own laid over the map's corner: a wide window repeats the
    /// map beside the canvas, and one country has one compass.
    /// </summary>
    public static Sprite Compass => SpriteLibrary.Get("map-compass", CompassPixels, CompassPixels, p =>
    {
        const float c = CompassPixels / 2f;
        p.FillCircle(V(c, c), 34, C(246, 236, 200, 220));
        p.FillTriangle(V(c, c - 30), V(c - 10, c), V(c + 10, c), C(190, 60, 50));
        p.FillTriangle(V(c, c + 30), V(c - 10, c), V(c + 10, c), C(60, 60, 70));
    });

    private const int CompassPixels = 72;

    /// <summary>World size of the compass, at the map's own scale.</summary>
    public static readonly Vector2 CompassWorldSize = new(CompassPixels * MapWorldSize.X / MapWidth, CompassPixels * MapWorldSize.Y / MapHeight);

    /// <summary>Where the compass sits on the map, from the map's centre: near its bottom right corner.</summary>
    public static readonly Vector2 CompassOnMap = new((470f - MapWidth / 2f) * MapWorldSize.X / MapWidth, -(1110f - MapHeight / 2f) * MapWorldSize.Y / MapHeight);

    /// <summary>A stone of the road.</summary>
    public static Sprite RoadStone => SpriteLibrary.Get("road-stone", 40, 40, p =>
    {
        p.FillCircle(V(20, 22), 16, C(120, 90, 60, 160));
        p.FillCircle(V(20, 20), 15, C(246, 226, 170));
    });

    /// <summary>A street's town on the map: a ring of road around three towers.</summary>
    public static Sprite Town => SpriteLibrary.Get("map-town", 160, 160, p =>
    {
        p.FillCircle(V(80, 96), 60, C(80, 60, 40, 90));
        p.FillCircle(V(80, 90), 58, C(246, 226, 170));
        p.OutlineCircle(V(80, 90), 58, 6, C(150, 110, 70));
        p.FillRect(new RectF(42, 60, 24, 56), C(90, 110, 190));
        p.FillRect(new RectF(68, 40, 28, 76), C(110, 130, 210));
        p.FillRect(new RectF(98, 70, 22, 46), C(90, 110, 190));
        for (var i = 0; i < 4; i++) p.FillRect(new RectF(76, 50 + i * 15, 12, 8), C(255, 240, 160));
    });
}
