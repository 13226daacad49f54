using Skyrise.Game.Translation;
using System.Globalization;
using Skyrise.Game.Catalogue;
using System.Numerics;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Content.Art;
using Skyrise.Game.Engagement;
using Skyrise.Game.State;

namespace Skyrise.Game.Content.Scenes;

/// <summary>
/// The street's quest: the line "Quests/PanelQuest" under the balances (text, progress bar, progress), and
/// the window "QuestWindow" ("Panel/Card" with "CollectButton" and "CloseButton").
/// </summary>
public static class QuestBuilder
{
    public const string LineName = "Quests";
    public const string WindowName = "QuestWindow";
    private const float CardWidth = 900;
    private const float CardHeight = 760;

    /// <summary>The quest every street starts with: capture all its floors.</summary>
    public static string FloorsQuestText => Texts.Get(Rules.Current.Quests.Text);

    public static Quests BuildLine(StreetBuildContext street)
    {
        var ui = street.Ui;
        var root = ui.Stretched(LineName, street.Canvas);
        var quests = root.AddComponent<Quests>();
        // Wide enough for its text at a size read at a glance, short of the seller who may stand to its right.
        var size = new Vector2(560, 112);
        var line = ui.Image("PanelQuest", root, new Vector2(300, 300), size, null, Color.FromBytes(24, 28, 56, 225));
        line.CornerRadius = 30;
        // The glow sits under the line (drawn first) and shows only while the reward waits.
        // Glow, face and badge take their places from the line's size, so a wider line takes them along.
        var glow = ui.Image("ReadyGlow", line.GameObject, size / 2, size + new Vector2(28, 28), null, Palette.Gold);
        glow.CornerRadius = 44;
        glow.GameObject.RequireComponent<UIRect>().RaycastTarget = false;
        var face = ui.Image("Face", line.GameObject, size / 2, size, null, Color.FromBytes(24, 28, 56, 255));
        face.CornerRadius = 30;
        face.GameObject.RequireComponent<UIRect>().RaycastTarget = false;
        quests.readyGlow = glow;
        line.GameObject.RequireComponent<UIRect>().RaycastTarget = true;
        line.GameObject.AddComponent<Button>().OnClick.AddListener(quests.SetQuestWindow);
        ui.Image("Icon", line.GameObject, new Vector2(56, 56), new Vector2(88, 88), EngagementArt.Scroll, Color.White);
        var about = ui.Label("TextAbout", line.GameObject, new Vector2(325, 34), new Vector2(430, 52), FloorsQuestText, 38);
        about.ShrinkToFit = true;
        quests.TextAbout = about;
        quests.slider = ui.ProgressBar("Slider", line.GameObject, new Vector2(270, 80), new Vector2(330, 30));
        var progress = ui.Label("TextProgress", line.GameObject, new Vector2(490, 80), new Vector2(110, 42), "", 36);
        progress.Color = Palette.Gold;
        quests.TextProgress = progress;
        quests.PanelQuest = line.GameObject;
        var mark = ui.Image("ReadyMark", line.GameObject, new Vector2(size.X - 12, 12), new Vector2(76, 76), MarkArt.Attention, Color.White);
        mark.GameObject.RequireComponent<UIRect>().RaycastTarget = false;
        quests.readyMark = mark.GameObject;
        // Every street puts its floors quest on the line once it has started.
        quests.startQuest = (FloorsQuestText, Rules.Current.Quests.Targets[street.StreetIndex]);
        return quests;
    }

    public static QuestWindow BuildWindow(StreetBuildContext street)
    {
        var ui = street.Ui;
        var root = ui.Stretched(WindowName, street.Canvas);
        var window = root.AddComponent<QuestWindow>();
        var body = ui.Stretched("Panel", root);
        ui.Shade(body, Palette.Shade);
        window.Panel = body;
        var card = ui.Panel("Card", body, new Vector2(540, 1200), new Vector2(CardWidth, CardHeight)).GameObject;
        ui.TitleRibbon(card, CardWidth, Texts.Get("quest.title"), 64);
        ui.RibbonCloseButton(card, CardWidth).OnClick.AddListener(window.Close);
        ui.Image("Icon", card, new Vector2(CardWidth / 2, 250), new Vector2(140, 140), EngagementArt.Scroll, Color.White);
        var about = ui.Label("TextAbout", card, new Vector2(CardWidth / 2, 380), new Vector2(800, 90), "", 50);
        about.WordWrap = true;
        window.textAbout = about;
        window.slider = ui.ProgressBar("Slider", card, new Vector2(CardWidth / 2, 480), new Vector2(640, 50));
        var progress = ui.Label("TextProgress", card, new Vector2(CardWidth / 2, 480), new Vector2(300, 50), "", 40);
        window.textProgress = progress;
        var reward = ui.Image("Reward", card, new Vector2(CardWidth / 2, 560), new Vector2(300, 70), HeaderArt.Chip, Color.White);
        ui.Image("Key", reward.GameObject, new Vector2(50, 35), new Vector2(64, 64), ItemArt.KeyCommon, Color.White);
        ui.Label("Amount", reward.GameObject, new Vector2(180, 35), new Vector2(200, 60), Rules.Current.Quests.Keys.ToString(CultureInfo.InvariantCulture), 44).Color = Palette.Gold;
        var collect = ui.Button("CollectButton", card, new Vector2(CardWidth / 2, 670), new Vector2(480, 130), "", Palette.ButtonGreen, fontSize: 56);
        collect.OnClick.AddListener(window.Collect);
        window.button = collect;
        window.buttonText = collect.GameObject.FindChild("Text")!.RequireComponent<Label>();
        return window;
    }
}
