using System.Numerics;
using Skyrise.Engine.Rendering;

namespace Skyrise.Game.Content.Art;

/// <summary>Small pictures of the battle panels: power, health, the boss mark and the enemy slot's frame.</summary>
public static class BattleIcons
{
    /// <summary>A sword, for an enemy's power.</summary>
    public static Sprite Sword => SpriteLibrary.Get("icon-sword", 96, 96, p =>
    {
        var blade = Color.FromBytes(220, 228, 240);
        p.FillPolygon(new[] { new Vector2(80, 8), new Vector2(88, 16), new Vector2(38, 66), new Vector2(30, 58) }, blade);
        p.Line(new Vector2(84, 12), new Vector2(36, 60), 2, Color.White);
        p.Line(new Vector2(22, 50), new Vector2(46, 74), 9, Palette.Gold);
        p.Line(new Vector2(32, 64), new Vector2(14, 82), 9, Color.FromBytes(130, 80, 50));
        p.FillCircle(new Vector2(12, 84), 7, Palette.Gold);
    });

    /// <summary>A heart, for an enemy's health.</summary>
    public static Sprite Heart => SpriteLibrary.Get("icon-heart", 96, 96, p =>
    {
        var red = Color.FromBytes(236, 70, 86);
        p.FillCircle(new Vector2(30, 36), 22, red);
        p.FillCircle(new Vector2(66, 36), 22, red);
        p.FillPolygon(new[] { new Vector2(9, 44), new Vector2(87, 44), new Vector2(48, 88) }, red);
        p.FillEllipse(new Vector2(28, 30), new Vector2(9, 6), Color.White.WithAlpha(0.55f));
    });

    /// <summary>A crowned skull, the mark of a boss floor.</summary>
    public static Sprite Boss => SpriteLibrary.Get("icon-boss", 96, 96, p =>
    {
        p.FillPolygon(new[] { new Vector2(18, 36), new Vector2(22, 8), new Vector2(36, 24), new Vector2(48, 4), new Vector2(60, 24), new Vector2(74, 8), new Vector2(78, 36) }, Palette.Gold);
        p.FillCircle(new Vector2(48, 56), 28, Color.FromBytes(240, 236, 224));
        p.FillRoundedRect(new RectF(32, 70, 32, 20), 6, Color.FromBytes(240, 236, 224));
        p.FillCircle(new Vector2(38, 56), 8, Color.FromBytes(150, 20, 30));
        p.FillCircle(new Vector2(58, 56), 8, Color.FromBytes(150, 20, 30));
    });

    /// <summary>The card behind an enemy in the panel: a dusky stage with a soft floor.</summary>
    public static Sprite EnemyCard => SpriteLibrary.Get("enemy-card", 270, 460, p =>
    {
        var r = new RectF(3, 3, p.Width - 6, p.Height - 6);
        p.FillRoundedRect(r, 24, Color.FromBytes(120, 60, 70));
        p.FillRoundedRect(new RectF(8, 8, p.Width - 16, p.Height - 16), 20, Color.FromBytes(42, 30, 52));
        p.VerticalGradient(new RectF(14, 14, p.Width - 28, 290), Color.FromBytes(60, 38, 70), Color.FromBytes(110, 52, 60));
        p.FillEllipse(new Vector2(p.Width / 2f, 296), new Vector2(110, 16), Color.FromBytes(30, 18, 30, 180));
    });
}
