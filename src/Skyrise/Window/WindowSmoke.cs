using System.Numerics;
using Skyrise.Engine.Rendering;

namespace Skyrise.Window;

/// <summary>
/// Opens the real window, shows a sample of everything the backend draws for a few frames, saves a
/// screenshot and closes. Used to check a machine's window setup end to end.
/// </summary>
public static class WindowSmoke
{
    private const int Frames = 6;

    /// <summary>Throws when there is no display or the screenshot cannot be written.</summary>
    public static void Run(string screenshotPath, WindowOptions? options = null)
    {
        if (!RaylibWindow.HasDisplay(out var reason)) throw new InvalidOperationException(reason);
        using var window = new RaylibWindow(options ?? new WindowOptions());
        window.Open();
        var list = BuildSample(window.TextMeasurer);
        for (var i = 0; i < Frames && !window.ShouldClose; i++) window.Draw(list);
        window.SaveScreenshot(screenshotPath);
    }

    /// <summary>
    /// A frame that shows the usual ways drawing goes wrong: an upside-down sprite, halved alpha, blurry
    /// or missing Cyrillic, a clip that leaks, fills cut from the wrong side.
    /// </summary>
    public static DrawList BuildSample(ITextMeasurer measurer)
    {
        var list = new DrawList { Background = new Color(0.10f, 0.12f, 0.20f) };

        // Sky gradient, with a sun near the top: if the bake were not flipped the sun would sit at the bottom.
        list.Add(new DrawSprite(Sky, new RectF(0, 0, 1080, 900), 0, Color.White));
        list.Add(new DrawRect(new RectF(60, 960, 960, 420), new Color(0.18f, 0.2f, 0.3f, 0.92f), 40));
        list.Add(new DrawText("Skyrise — Небоскрёб 123", new Vector2(100, 1000), 64, Color.White));
        list.Add(new DrawText("× • … — « » № ★ ✓  Ёё", new Vector2(100, 1090), 48, new Color(1f, 0.85f, 0.3f)));
        list.Add(new DrawText("Small print: the quick brown fox, съешь же ещё этих мягких булок.", new Vector2(100, 1170), 28, new Color(0.85f, 0.9f, 1f)));

        // A label wider than its clip: it must end at the clip's right edge.
        var clip = new RectF(100, 1230, 520, 110);
        list.Add(new DrawRect(clip, new Color(0.3f, 0.15f, 0.15f)));
        list.Add(new PushClip(clip));
        list.Add(new DrawText("Clipped label that runs far past its box", new Vector2(110, 1250), 56, Color.White));
        list.Add(new PopClip());
        var size = measurer.Measure("Measured box", 40);
        list.Add(new DrawRect(new RectF(660, 1260, size.X, size.Y), new Color(0.2f, 0.5f, 0.3f)));
        list.Add(new DrawText("Measured box", new Vector2(660, 1260), 40, Color.White));

        // Fills: horizontal at 60 % (from the left), vertical at 40 % (from the bottom), radial at 70 % (clockwise from twelve).
        list.Add(new DrawSprite(Bar, new RectF(100, 1440, 880, 90), 0, new Color(1, 1, 1, 0.25f)));
        list.Add(new DrawSprite(Bar, new RectF(100, 1440, 880, 90), 0, Color.White, FillMethod.Horizontal, 0.6f));
        list.Add(new DrawSprite(Badge, new RectF(100, 1600, 240, 240), 0, new Color(1, 1, 1, 0.25f)));
        list.Add(new DrawSprite(Badge, new RectF(100, 1600, 240, 240), 0, Color.White, FillMethod.Vertical, 0.4f));
        list.Add(new DrawSprite(Badge, new RectF(420, 1600, 240, 240), 0, new Color(1, 1, 1, 0.25f)));
        list.Add(new DrawSprite(Badge, new RectF(420, 1600, 240, 240), 0, Color.White, FillMethod.Radial, 0.7f));

        // Arrows: as painted (right), mirrored (left), turned 90° clockwise (down), and half transparent.
        list.Add(new DrawSprite(Arrow, new RectF(740, 1600, 110, 110), 0, Color.White));
        list.Add(new DrawSprite(Arrow, new RectF(870, 1600, 110, 110), 0, Color.White, FlipX: true));
        list.Add(new DrawSprite(Arrow, new RectF(740, 1730, 110, 110), 90, Color.White));
        list.Add(new DrawSprite(Arrow, new RectF(870, 1730, 110, 110), 0, new Color(1, 1, 1, 0.5f)));

        // A half-transparent orange card over black and white: it must read as dark orange on one, pale orange on the other.
        list.Add(new DrawRect(new RectF(100, 1920, 440, 200), Color.Black));
        list.Add(new DrawRect(new RectF(540, 1920, 440, 200), Color.White));
        list.Add(new DrawSprite(Card, new RectF(200, 1960, 680, 120), 0, Color.White));
        list.Add(new DrawRect(new RectF(100, 2180, 880, 120), new Color(0.9f, 0.4f, 0.2f), 60));
        list.Add(new DrawText("Rounded button", new Vector2(340, 2205), 56, Color.White));
        return list;
    }

    private static readonly Sprite Sky = new("smoke-sky", 540, 450, p =>
    {
        p.VerticalGradient(new RectF(0, 0, p.Width, p.Height), new Color(0.25f, 0.45f, 0.95f), new Color(0.98f, 0.6f, 0.35f));
        p.FillCircle(new Vector2(400, 90), 50, new Color(1f, 0.95f, 0.6f));
        p.FillEllipse(new Vector2(150, 120), new Vector2(90, 35), new Color(1, 1, 1, 0.8f));
        p.FillRect(new RectF(60, 300, 80, 150), new Color(0.15f, 0.15f, 0.25f));
        p.FillRect(new RectF(180, 220, 110, 230), new Color(0.2f, 0.18f, 0.3f));
        p.FillTriangle(new Vector2(180, 220), new Vector2(290, 220), new Vector2(235, 160), new Color(0.2f, 0.18f, 0.3f));
        p.FillRect(new RectF(340, 330, 90, 120), new Color(0.12f, 0.12f, 0.2f));
    });

    private static readonly Sprite Bar = new("smoke-bar", 440, 45, p =>
    {
        p.FillRoundedRect(new RectF(0, 0, p.Width, p.Height), 22, new Color(0.2f, 0.75f, 0.35f));
        p.HorizontalGradient(new RectF(20, 8, p.Width - 40, 10), new Color(1, 1, 1, 0.6f), new Color(1, 1, 1, 0f));
        p.OutlineRoundedRect(new RectF(0, 0, p.Width, p.Height), 22, 4, new Color(0.05f, 0.3f, 0.1f));
    });

    private static readonly Sprite Badge = new("smoke-badge", 240, 240, p =>
    {
        p.FillCircle(new Vector2(120, 120), 116, new Color(0.35f, 0.3f, 0.85f));
        p.OutlineCircle(new Vector2(120, 120), 116, 10, new Color(1f, 0.85f, 0.3f));
        var star = new List<Vector2>();
        for (var i = 0; i < 10; i++)
        {
            var r = i % 2 == 0 ? 80f : 34f;
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            star.Add(new Vector2(120 + r * MathF.Cos(a), 120 + r * MathF.Sin(a)));
        }
        p.FillPolygon(star, new Color(1f, 0.85f, 0.3f));
    });

    private static readonly Sprite Arrow = new("smoke-arrow", 100, 100, p =>
    {
        p.FillRoundedRect(new RectF(0, 0, 100, 100), 16, new Color(0.15f, 0.15f, 0.2f, 0.9f));
        p.FillPolygon([new(15, 40), new(55, 40), new(55, 18), new(88, 50), new(55, 82), new(55, 60), new(15, 60)], new Color(0.3f, 0.9f, 0.5f));
        p.Line(new Vector2(12, 90), new Vector2(88, 90), 4, Color.White);
    });

    private static readonly Sprite Card = new("smoke-card", 340, 60, p =>
    {
        p.FillRoundedRect(new RectF(0, 0, p.Width, p.Height), 14, new Color(1f, 0.5f, 0f, 0.5f));
    });
}
