/*
 * Builds the result layer of the battle screen while the scene is being set up and hands its
 * objects to the shared UIScript. Build creates the shade, the win and lose animations and then
 * the two panels, and later siblings draw on top, so that order matters. Both outcomes are built
 * whatever happens in the fight, and nothing here hides or shows them. The wording and the floor
 * picture come from static fields of MobScript read at build time, so those fields must describe
 * the fight before the scene is built.
 */
using Skyrise.Game.Translation;
using System.Globalization;
using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Battle;
using Skyrise.Game.Content.Art;
using Skyrise.Game.Content.Ui;
using Skyrise.Game.State;

namespace Skyrise.Game.Content.Scenes;

/// <summary>
/// The battle's results: "ResultShade", the animations "WinAnimation" and "LoseAnimation" (a title bursting
/// in), and the panels they open: "WinPanel" (what the battle paid, "NormalRewardButton" after 2 s and the
/// double-reward "X2RewardButton") and "LosePanel" ("RestartButton", "ToStreetButton").
/// </summary>
public static class BattleResultBuilder
{
    private static readonly Vector2 PanelSize = new(900, 860);
    private const float PanelY = 1330f;

    /// <summary>The win panel is taller, its top where the lose panel's is: room for the reward pill and a clear gap to Collect under it.</summary>
    private static readonly Vector2 WinPanelSize = new(900, 960);
    /// <summary>
    /// Positions are centres, so the extra 100 units of height need a shift of half that. The win
    /// panel's centre is 1330 + 50 = 1380 and its top 1380 - 480 = 900, the same as the lose
    /// panel's 1330 - 430 = 900. The two heights are repeated here as literals, so change them
    /// together with the sizes.
    /// </summary>
    private const float WinPanelY = PanelY + (960f - 860f) / 2f;
    private const float TitleY = 1000f;

    public static void Build(BattleBuildContext battle)
    {
        var ui = battle.Ui;
        var screen = battle.Screen;
        // Lighter than a panel's shade: the winners' celebration stays in view behind the result.
        screen.resultShade = ui.Shade(battle.Canvas, Color.FromBytes(6, 8, 20, 120), "ResultShade").GameObject;
        screen.winAnim = BuildAnimation(ui, battle.Canvas, screen, win: true);
        screen.loseAnim = BuildAnimation(ui, battle.Canvas, screen, win: false);
        screen.winPanel = BuildWinPanel(ui, battle.Canvas, screen);
        screen.losePanel = BuildLosePanel(ui, battle.Canvas, screen);
    }

    /// <summary>
    /// One method serves both outcomes, with win choosing the names, colours, ribbon and words. The
    /// parts inside Title use its own 960 by 280 space, and they are created from back to front:
    /// rays, ribbon, shadow, text.
    /// </summary>
    private static GameObject BuildAnimation(UiFactory ui, GameObject canvas, UIScript screen, bool win)
    {
        var root = ui.Stretched(win ? "WinAnimation" : "LoseAnimation", canvas);
        var title = ui.Rect("Title", root, new Vector2(540, TitleY), new Vector2(960, 280));
        // The rays are a 760 square centred in a title only 280 tall, so they reach 240 units past
        // it above and below.
        var rays = ui.Image("Rays", title, new Vector2(480, 140), new Vector2(760, 760), MarkArt.Rays, win ? new Color(1f, 1f, 1f, 0.75f) : new Color(0.5f, 0.55f, 0.7f, 0.5f));
        ui.Image("Ribbon", title, new Vector2(480, 150), new Vector2(900, 262), BattleArt.Ribbon(win), Color.White);
        var words = win ? Texts.Get("battle.result.victory") : Texts.Get("battle.result.defeat");
        var shadow = ui.Label("Shadow", title, new Vector2(486, 137), new Vector2(700, 150), words, 112);
        shadow.Color = Color.FromBytes(40, 10, 20, 200);
        // The shadow has the same words, size and box as the text, offset by 6 and 7. Both must
        // shrink alike, or a long translation would pull them apart.
        shadow.ShrinkToFit = true;
        var text = ui.Label("Text", title, new Vector2(480, 130), new Vector2(700, 150),
            words, 112);
        text.Color = win ? Palette.Gold : Palette.Text;
        text.ShrinkToFit = true;

        var animation = root.AddComponent<ResultAnimation>();
        animation.win = win;
        animation.screen = screen;
        animation.title = title;
        animation.rays = rays.GameObject;
        return root;
    }

    private static GameObject BuildWinPanel(UiFactory ui, GameObject canvas, UIScript screen)
    {
        var panel = ui.Panel("WinPanel", canvas, new Vector2(540, WinPanelY), WinPanelSize).GameObject;
        // Left empty because the words depend on the kind of battle; they are filled in below.
        var heading = ui.Label("Heading", panel, new Vector2(450, 90), new Vector2(820, 90), "", 62);
        heading.Color = Palette.Gold;

        // A floor battle: the floor is taken, and what else it pays.
        var floorText = ui.Rect("RewardTextPanel", panel, new Vector2(450, 330), new Vector2(860, 400));
        ui.Label("Text", floorText, new Vector2(430, 50), new Vector2(820, 80),
            Texts.Get("battle.result.earnsNow"), 46).ShrinkToFit = true;
        // Starts with the picture of floor 0 and is given the right one further down, where it is
        // looked up by the name "Floor". If the name changed in one place, the lookup would find
        // nothing and floor 0 would stay without an error.
        ui.Image("Floor", floorText, new Vector2(430, 250), new Vector2(660, 284), FacadeArt.For(0), Color.White);
        screen.rewardTextPanel = floorText;
        // buildFightFor counts from zero and players see floors from one, so 0 is shown as "1".
        // The invariant culture keeps the number's format the same on every device.
        heading.Text = MobScript.isFloorFight
            ? Texts.Get("battle.result.floorCaptured", ("floor", (MobScript.buildFightFor + 1).ToString(CultureInfo.InvariantCulture)))
            : Texts.Get("battle.result.runesWon");
        if (floorText.FindChild("Floor")?.GetComponent<Image>() is { } floorPicture) floorPicture.Sprite = FacadeArt.For(MobScript.buildFightFor);

        var reward = ui.Image("RewardPanel", panel, new Vector2(450, 640), new Vector2(440, 130), null, Color.FromBytes(24, 28, 52, 220));
        // Half of the height of 130, which rounds the ends fully into a pill.
        reward.CornerRadius = 65;
        screen.rewardPanel = reward.GameObject;
        screen.rewardImage = ui.Image("Picture", reward.GameObject, new Vector2(120, 65), new Vector2(104, 104), null, Color.White);
        var amount = ui.Label("Amount", reward.GameObject, new Vector2(290, 65), new Vector2(220, 100), "", 72, align: HorizontalAlignment.Left);
        amount.Color = Palette.Gold;
        screen.rewardAmountText = amount;
        // The array's order gives the indexes 0 key, 1 gem, 2 rune, 3 coin; an entry inserted in
        // the middle would move the ones after it.
        screen.rewardSprites = [ItemArt.KeyCommon, SpriteLibrary.Gem, SpriteLibrary.Rune, SpriteLibrary.Coin];

        // A rune battle: the runes it paid.
        var runes = ui.Rect("RunesTextPanel", panel, new Vector2(450, 400), new Vector2(600, 240));
        ui.Image("Rune", runes, new Vector2(170, 120), new Vector2(200, 200), SpriteLibrary.Rune, Color.White);
        var runesText = ui.Label("RunesText", runes, new Vector2(400, 120), new Vector2(300, 140), "", 110, align: HorizontalAlignment.Left);
        runesText.Color = Palette.Gold;
        screen.runesTextPanel = runes;
        screen.runesText = runesText;

        // Its top edge is 850 - 65 = 785 and the reward pill ends at 640 + 65 = 705, which leaves
        // the gap of 80.
        var collect = ui.Button("NormalRewardButton", panel, new Vector2(450, 850), new Vector2(460, 130), Texts.Get("common.collect"),
            Palette.ButtonGreen, fontSize: 62);
        collect.OnClick.AddListener(UIScript.ToStreet);
        screen.ButtonNormalReward = collect.GameObject;

        // Centred on the same point as RewardPanel and created after it, so it would cover most of
        // the pill if both were active.
        var doubled = ui.Button("X2RewardButton", panel, new Vector2(450, 640), new Vector2(460, 110), Texts.Get("battle.result.double"),
            Palette.ButtonBlue, fontSize: 52);
        doubled.OnClick.AddListener(screen.GetX2Reward);
        screen.ButtonX2Reward = doubled.GameObject;
        return panel;
    }

    private static GameObject BuildLosePanel(UiFactory ui, GameObject canvas, UIScript screen)
    {
        var panel = ui.Panel("LosePanel", canvas, new Vector2(540, PanelY), PanelSize).GameObject;
        // The heading is chosen once, at build time, from the same flag that the win panel reads.
        var heading = ui.Label("Heading", panel, new Vector2(450, 100), new Vector2(820, 90),
            MobScript.isFloorFight ? Texts.Get("battle.result.floorHolds") : Texts.Get("battle.result.runeGuardsHold"), 62);
        heading.Color = Palette.Gold;
        var advice = ui.Label("Advice", panel, new Vector2(450, 300), new Vector2(800, 240),
            Texts.Get("battle.result.nothingLost"), 46);
        advice.WordWrap = true;
        advice.Color = Palette.TextDim;

        var restart = ui.Button("RestartButton", panel, new Vector2(450, 560), new Vector2(520, 140), Texts.Get("battle.result.tryAgain"),
            Palette.ButtonBlue, fontSize: 62);
        restart.OnClick.AddListener(screen.Restart);
        var back = ui.Button("ToStreetButton", panel, new Vector2(450, 730), new Vector2(520, 140), Texts.Get("battle.result.toStreet"),
            Palette.ButtonGreen, fontSize: 62);
        // ToStreet is static and is also what the win panel's collect button calls, while Restart
        // above needs this screen's instance.
        back.OnClick.AddListener(UIScript.ToStreet);
        return panel;
    }
}
