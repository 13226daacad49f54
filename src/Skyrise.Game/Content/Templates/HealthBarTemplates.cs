using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.Scenes;
using Skyrise.Engine.UI;
using Skyrise.Game.Battle;
using Skyrise.Game.Content.Art;
using Skyrise.Game.Content.Ui;
using Skyrise.Game.Presentation;

namespace Skyrise.Game.Content.Templates;

/// <summary>
/// The health bar a fighter copies onto the battle canvas, "Prefabs/HealthBar": a red-to-green bar with
/// "health/full" on it, the side's colour on its frame, and three debuff icons above it with the seconds
/// each has left. It takes no taps, so a fighter under it can still be tapped.
/// </summary>
public static class HealthBarTemplates
{
    public const string PlayerPath = "Prefabs/HealthBar";
    public const string EnemyPath = "Prefabs/HealthBarEnemy";

    public static readonly Vector2 Size = new(190, 124);
    public const float IconSize = 62f;

    /// <summary>Light digits over a light green or red fill need a dark ring to read: every health number has one.</summary>
    public static void RingNumbers(Label text) => UiFactory.Ring(text, 2.5f);

    private static readonly Color PlayerFill = Color.FromBytes(96, 214, 96);
    private static readonly Color EnemyFill = Color.FromBytes(226, 70, 60);

    public static void Register(TemplateCatalogue templates)
    {
        templates.Register(PlayerPath, root => Build(root, PlayerFill));
        templates.Register(EnemyPath, root => Build(root, EnemyFill));
    }

    private static void Build(GameObject root, Color fillColor)
    {
        var ui = new UiFactory(new SceneBuildContext(root.Engine, root.Engine.Scenes.Persistent));
        var rect = root.AddComponent<UIRect>();
        rect.Place(Vector2.Zero, Size);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.RaycastTarget = false;
        var group = root.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var panel = root.AddComponent<DepthUIScript>();
        panel.canvasGroup = group;

        var bar = ui.ProgressBar("HealthSlider", root, new Vector2(Size.X / 2, Size.Y - 19), new Vector2(Size.X, 38));
        var fill = bar.FillRect!.GameObject.RequireComponent<Image>();
        fill.Color = fillColor;
        panel.Fill = fill;
        var text = ui.Label("TextHP", bar.GameObject, Vector2.Zero, Vector2.Zero, "", 34);
        text.GameObject.RequireComponent<UIRect>().Stretch();
        RingNumbers(text);
        panel.TextHP = text;

        panel.DebuffIcon = new Image?[3];
        panel.DebuffTimer = new Label?[3];
        for (var i = 0; i < 3; i++)
        {
            var x = Size.X / 2 + (i - 1) * (IconSize + 2);
            var icon = ui.Image("Debuff" + i, root, new Vector2(x, IconSize / 2 + 4), new Vector2(IconSize, IconSize), null, EnemyHealth.ClearIcon);
            icon.GameObject.AddComponent<UseSkill>();
            panel.DebuffIcon[i] = icon;
            var timer = ui.Label("DebuffTimer" + i, icon.GameObject, new Vector2(IconSize - 8, IconSize - 8), new Vector2(40, 34), "", 30);
            timer.Color = Palette.Gold;
            panel.DebuffTimer[i] = timer;
        }
    }
}
