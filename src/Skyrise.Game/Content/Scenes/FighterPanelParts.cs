using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Content.Art;
using Skyrise.Game.Content.Ui;
using Skyrise.Game.Fighters;

namespace Skyrise.Game.Content.Scenes;

/// <summary>Pieces the fighter panels share: star rows, skill icons with their lock and bubble, cards and captions.</summary>
internal static class FighterPanelParts
{
    public static readonly Color CardFill = Color.FromBytes(46, 56, 100);
    public static readonly Color CardEdge = Color.FromBytes(104, 122, 204);
    public static readonly Color Shade = Palette.Shade;
    public static readonly Color GainGreen = Color.FromBytes(130, 255, 120);

    /// <summary>A row of five stars centred at <paramref name="centre"/>.</summary>
    public static StarsScript StarRow(UiFactory ui, GameObject parent, string name, Vector2 centre, float size, float step, bool keepLit = false)
    {
        var row = ui.Rect(name, parent, centre, new Vector2(step * 4 + size, size));
        var script = row.AddComponent<StarsScript>();
        script.awakeDis = keepLit;
        for (var i = 0; i < 5; i++)
            script.stars[i] = ui.Image("Star" + i, row, new Vector2(size / 2 + i * step, size / 2), new Vector2(size, size), FighterIcons.Star, Color.White);
        return script;
    }

    /// <summary>A card: a light edge round a dark blue fill.</summary>
    public static Image Card(UiFactory ui, GameObject parent, string name, Vector2 centre, Vector2 size, float radius = 28) =>
        ui.Edged(name, parent, centre, size, CardEdge, CardFill, radius);

    /// <summary>A left-aligned label whose position is its left edge's middle.</summary>
    public static Label LeftLabel(UiFactory ui, GameObject parent, string name, Vector2 leftMiddle, Vector2 size, string text, float fontSize, Color color)
    {
        var label = ui.Label(name, parent, leftMiddle, size, text, fontSize, align: HorizontalAlignment.Left);
        label.GameObject.RequireComponent<UIRect>().Pivot = new Vector2(0, 0.5f);
        label.Color = color;
        return label;
    }

    /// <summary>A right-aligned label whose position is its right edge's middle.</summary>
    public static Label RightLabel(UiFactory ui, GameObject parent, string name, Vector2 rightMiddle, Vector2 size, string text, float fontSize, Color color)
    {
        var label = ui.Label(name, parent, rightMiddle, size, text, fontSize, align: HorizontalAlignment.Right);
        label.GameObject.RequireComponent<UIRect>().Pivot = new Vector2(1, 0.5f);
        label.Color = color;
        return label;
    }

    /// <summary>The explanation bubble that the skill icons of one panel share; hidden until an icon is tapped.</summary>
    public static (GameObject Bubble, Label Text) Bubble(UiFactory ui, GameObject parent, Vector2 centre, Vector2 size)
    {
        var edge = ui.Edged("AboutPanel", parent, centre, size, Palette.Gold, Color.FromBytes(18, 20, 40, 250), 30, border: 5);
        var text = ui.Label("Text", edge.GameObject, Vector2.Zero, Vector2.Zero, "", 42);
        text.GameObject.RequireComponent<UIRect>().Stretch(30, 20, 30, 20);
        text.WordWrap = true;
        return (edge.GameObject, text);
    }

    /// <summary>A tappable skill icon with its lock and level label, explained in <paramref name="bubble"/>.</summary>
    public static ImageChooseHelper SkillIcon(UiFactory ui, GameObject parent, string name, Vector2 centre, float size, GameObject bubble, Label bubbleText)
    {
        var image = ui.Image(name, parent, centre, new Vector2(size, size), null, Color.White);
        image.GameObject.RequireComponent<UIRect>().RaycastTarget = true;
        image.GameObject.AddComponent<Button>();
        var helper = image.GameObject.AddComponent<ImageChooseHelper>();
        var lockImage = ui.Image("Lock", image.GameObject, Vector2.Zero, Vector2.Zero, FighterIcons.Lock, Color.White);
        lockImage.GameObject.RequireComponent<UIRect>().Stretch();
        helper.closeImage = lockImage.GameObject;
        // The level sits on its own dark pill, so it reads on any icon; both go and come together.
        var levelBack = ui.Image("Level", image.GameObject, new Vector2(size / 2, size - 4), new Vector2(MathF.Max(size * 0.9f, 110), 48), null, Color.FromBytes(10, 12, 26, 225));
        levelBack.CornerRadius = 22;
        var level = levelBack.GameObject.AddComponent<Label>();
        level.FontSize = 40;
        level.Color = Palette.Gold;
        helper.textLvl = level;
        helper.aboutPanel = bubble;
        helper.textAboutPanel = bubbleText;
        return helper;
    }

    /// <summary>The close button at the right end of a panel's title ribbon.</summary>
    public static Button CloseButton(UiFactory ui, GameObject panel, float panelWidth) => ui.RibbonCloseButton(panel, panelWidth);
}
