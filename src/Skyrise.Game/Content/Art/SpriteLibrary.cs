using System.Numerics;
using Skyrise.Engine.Rendering;

namespace Skyrise.Game.Content.Art;

/// <summary>
/// Pictures made by code. Each sprite is made once and shared, so the window bakes each recipe once.
/// </summary>
public static class SpriteLibrary
{
    /// <summary>
    /// Also serves as the lock object in Get. No entry is removed here, so a sprite stays for the
    /// life of the process.
    /// </summary>
    private static readonly Dictionary<string, Sprite> cache = new();

    public static Sprite Get(string name, int width, int height, Action<ISpritePainter> recipe, float pixelsPerUnit = 100f) =>
        Get(name, name, width, height, recipe, pixelsPerUnit);

    /// <summary>
    /// The sprite drawn by <paramref name="recipe"/>, cached under <paramref name="key"/> (what its pixels
    /// depend on) and named <paramref name="name"/> the first time it is drawn.
    /// </summary>
    public static Sprite Get(string key, string name, int width, int height, Action<ISpritePainter> recipe, float pixelsPerUnit = 100f)
    {
        lock (cache)
        {
            if (cache.TryGetValue(key, out var sprite)) return sprite;
            return cache[key] = new Sprite(name, width, height, recipe) { PixelsPerUnit = pixelsPerUnit };
        }
    }

    /// <summary>A night-to-dusk sky with a warm horizon and a few stars.</summary>
    public static Sprite Sky => Get("sky", 270, 600, p =>
    {
        // The two gradients meet at 60% of the height, both in Dusk, so no seam shows there.
        p.VerticalGradient(new RectF(0, 0, p.Width, p.Height * 0.6f), Palette.Night, Palette.Dusk);
        p.VerticalGradient(new RectF(0, p.Height * 0.6f, p.Width, p.Height * 0.4f), Palette.Dusk, Palette.Horizon);
        // The fixed seed puts the stars in the same places on each bake.
        var seed = 17;
        for (var i = 0; i < 40; i++)
        {
            // The sum is taken before the mask, and the mask clears the sign bit after overflow,
            // so the remainders below can't be negative. The first step from 17 gives 1579902326,
            // and so x = 26.
            seed = seed * 1103515245 + 12345 & 0x7fffffff;
            var x = seed % p.Width;
            seed = seed * 1103515245 + 12345 & 0x7fffffff;
            var y = seed % (int)(p.Height * 0.5f);
            // Radii cycle through 1.2, 1.7 and 2.2 and opacity through four steps, so the pairing
            // repeats only after 12 stars.
            p.FillCircle(new Vector2(x, y), 1.2f + i % 3 * 0.5f, Color.White.WithAlpha(0.5f + i % 4 * 0.12f));
        }
    });

    /// <summary>A rounded panel with a light edge.</summary>
    public static Sprite Panel => Get("panel", 256, 256, p =>
    {
        var r = new RectF(2, 2, p.Width - 4, p.Height - 4);
        p.FillRoundedRect(r, 28, Palette.PanelFill);
        p.OutlineRoundedRect(r, 28, 4, Palette.PanelEdge);
    });

    /// <summary>A white rounded button face with a soft lower shade; tinted per button.</summary>
    public static Sprite ButtonFace => Get("button", 256, 96, p =>
    {
        // The shade reaches the bottom edge while the white face stops 8 pixels above it, which
        // leaves a dark strip visible below.
        p.FillRoundedRect(new RectF(0, 6, p.Width, p.Height - 6), 30, Color.FromBytes(0, 0, 0, 90));
        p.FillRoundedRect(new RectF(0, 0, p.Width, p.Height - 8), 30, Color.White);
        p.FillRoundedRect(new RectF(8, 6, p.Width - 16, (p.Height - 8) * 0.45f), 22, Color.White.WithAlpha(0.35f));
    });

    /// <summary>A coin: gold disc with a rim and a shine.</summary>
    public static Sprite Coin => Get("coin", 96, 96, p =>
    {
        var c = new Vector2(48, 48);
        p.FillCircle(c, 46, Color.FromBytes(196, 140, 20));
        p.FillCircle(c, 38, Palette.Gold);
        p.OutlineCircle(c, 30, 4, Color.FromBytes(226, 168, 30));
        p.FillEllipse(new Vector2(36, 32), new Vector2(12, 7), Color.White.WithAlpha(0.6f));
    });

    /// <summary>A small tower block for the placeholder street.</summary>
    public static Sprite Tower => Get("tower", 300, 420, p =>
    {
        p.FillRect(new RectF(20, 40, 260, 380), Color.FromBytes(92, 104, 160));
        p.FillRect(new RectF(20, 40, 40, 380), Color.FromBytes(70, 80, 130));
        // The roof's base lies at y 44, 4 pixels below the wall's top, so no gap opens between
        // them.
        p.FillTriangle(new Vector2(10, 44), new Vector2(150, 0), new Vector2(290, 44), Color.FromBytes(180, 70, 70));
        // The remainder test lights one window in each row: column 0, then 2, then 1, and so on.
        for (var row = 0; row < 5; row++)
            for (var col = 0; col < 3; col++)
                p.FillRoundedRect(new RectF(80 + col * 64, 80 + row * 64, 40, 44), 6,
                    (row + col) % 3 == 0 ? Palette.Gold.WithAlpha(0.9f) : Color.FromBytes(40, 48, 80));
        // Drawn after the windows because it covers part of the bottom row's middle one.
        p.FillRoundedRect(new RectF(130, 360, 44, 60), 8, Color.FromBytes(60, 40, 30));
    });

    /// <summary>A cut gem.</summary>
    public static Sprite Gem => Get("gem", 96, 96, p =>
    {
        // The whole outline goes first; the two facets leave it showing at the upper left and
        // right.
        p.FillPolygon(new[] { new Vector2(20, 36), new Vector2(34, 16), new Vector2(62, 16), new Vector2(76, 36), new Vector2(48, 84) }, Color.FromBytes(70, 200, 240));
        p.FillTriangle(new Vector2(34, 16), new Vector2(48, 36), new Vector2(62, 16), Color.FromBytes(170, 240, 255));
        p.FillTriangle(new Vector2(20, 36), new Vector2(76, 36), new Vector2(48, 84), Color.FromBytes(40, 150, 210));
    });

    /// <summary>A rune stone with a glowing sign.</summary>
    public static Sprite Rune => Get("rune", 96, 96, p =>
    {
        p.FillRoundedRect(new RectF(14, 10, 68, 78), 20, Color.FromBytes(120, 90, 200));
        p.OutlineRoundedRect(new RectF(14, 10, 68, 78), 20, 4, Color.FromBytes(200, 170, 255));
        p.Line(new Vector2(48, 24), new Vector2(48, 74), 7, Color.FromBytes(140, 255, 220));
        p.Line(new Vector2(48, 40), new Vector2(32, 28), 6, Color.FromBytes(140, 255, 220));
        p.Line(new Vector2(48, 52), new Vector2(64, 40), 6, Color.FromBytes(140, 255, 220));
    });
}
