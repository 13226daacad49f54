using System.Numerics;
using Skyrise.Engine.Rendering;

namespace Skyrise.Game.Content.Art;

/// <summary>The pieces the action effects throw about: confetti, a shock ring, a white star. All white, tinted per use.</summary>
public static class EffectArt
{
    /// <summary>A small rounded paper square.</summary>
    public static Sprite Confetti => SpriteLibrary.Get("fx-confetti", 32, 32, p =>
    {
        p.FillRoundedRect(new RectF(2, 6, 28, 20), 5, Color.White);
        p.FillRect(new RectF(4, 8, 24, 6), Color.White.WithAlpha(0.6f));
    });

    /// <summary>A soft ring that grows out of a burst.</summary>
    public static Sprite Ring => SpriteLibrary.Get("fx-ring", 160, 160, p =>
    {
        var c = new Vector2(80, 80);
        p.OutlineCircle(c, 74, 10, Color.White.WithAlpha(0.55f));
        p.OutlineCircle(c, 66, 6, Color.White.WithAlpha(0.3f));
    });
}
