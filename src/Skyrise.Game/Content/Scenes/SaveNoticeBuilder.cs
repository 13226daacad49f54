using System.Numerics;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.Scenes;
using Skyrise.Engine.UI;
using Skyrise.Game.Content.Art;
using Skyrise.Game.Content.Ui;
using Skyrise.Game.Presentation;
using Skyrise.Game.State;

namespace Skyrise.Game.Content.Scenes;

/// <summary>The banner that says saves fail: a canvas of its own above every scene's, kept from the start scene on.</summary>
public static class SaveNoticeBuilder
{
    public const string CanvasName = "SaveNoticeCanvas";

    /// <summary>Above every panel, popup and the tutorial's hand.</summary>
    public const int SortOrder = 1000;

    public static void Build(SceneBuildContext context)
    {
        var ui = new UiFactory(context);
        var canvas = ui.Canvas(CanvasName, SortOrder);
        canvas.RequireComponent<UIRect>().RaycastTarget = false;
        var banner = ui.Edged("SaveFailedBanner", canvas, new Vector2(540, 480), new Vector2(1020, 270), Palette.Gold, Color.FromBytes(150, 28, 36, 245), 28, border: 6);
        var text = ui.Label("Text", banner.GameObject, new Vector2(510, 135), new Vector2(960, 250), "", 46);
        text.WordWrap = true;
        text.Color = Palette.Text;
        UiFactory.Ring(text);
        // The banner asks for a look; its text breathes gently, like the other hints that wait for the player.
        text.GameObject.AddComponent<LabelBreath>().Lowest = 0.7f;
        // The badge sits in the header's income row, right of the income chip, where no scene puts anything.
        var badge = ui.Edged("SaveFailedBadge", canvas, new Vector2(740, 176), new Vector2(640, 72), Palette.Gold, Color.FromBytes(150, 28, 36, 245), 34, border: 4);
        var mark = ui.Label("Mark", badge.GameObject, new Vector2(44, 36), new Vector2(60, 64), "!", 52);
        mark.Color = Palette.Gold;
        var badgeText = ui.Label("Text", badge.GameObject, new Vector2(350, 36), new Vector2(560, 64), "", 40);
        badgeText.ShrinkToFit = true;
        badgeText.Color = Palette.Text;
        badgeText.GameObject.AddComponent<LabelBreath>().Lowest = 0.6f;
        var notice = canvas.AddComponent<SaveFailedNotice>();
        notice.Banner = banner.GameObject;
        notice.text = text;
        notice.Badge = badge.GameObject;
        notice.badgeText = badgeText;
    }
}
