using Skyrise.Game.Translation;
using System.Globalization;
using System.Numerics;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Battle;
using Skyrise.Game.Content.Art;
using Skyrise.Game.State;

namespace Skyrise.Game.Content.Scenes;

/// <summary>
/// The battle's bars: "TopBar" with what the battle is for, "LeaveButton" and "SpeedButton"; and, over the
/// avatar panel's lower rows, "FightBar" with "FightButton".
/// </summary>
public static class BattleHudBuilder
{
    /// <summary>The rune ladder's level, shown before the stage; the ladder has only the one.</summary>
    private const int RuneLadderLevel = 1;

    private static readonly Color FightRed = Color.FromBytes(226, 88, 62);
    private static readonly Color BarColor = Color.FromBytes(14, 16, 34, 220);

    public static void Build(BattleBuildContext battle)
    {
        var ui = battle.Ui;
        var screen = battle.Screen;
        var bar = ui.Image("TopBar", battle.Canvas, new Vector2(540, 100), new Vector2(1080, 200), null, BarColor).GameObject;
        bar.RequireComponent<UIRect>().RaycastTarget = true;
        var title = ui.Label("Title", bar, new Vector2(540, 100), new Vector2(620, 110), StakeText(), 64);
        title.Color = Palette.Gold;
        title.ShrinkToFit = true;

        var leave = ui.Button("LeaveButton", bar, new Vector2(130, 100), new Vector2(200, 120), Texts.Get("battle.hud.leave"), Palette.ButtonRed, fontSize: 50);
        leave.OnClick.AddListener(screen.Leave);
        screen.leaveButton = leave.GameObject;

        var speed = ui.Button("SpeedButton", bar, new Vector2(950, 100), new Vector2(200, 120), "", Palette.ButtonBlue);
        screen.x2ArrowImage = ui.Image("Arrows", speed.GameObject, new Vector2(60, 60), new Vector2(64, 64), BattleArt.SpeedArrows, Color.White);
        var speedText = speed.GameObject.FindChild("Text")!.RequireComponent<Label>();
        speedText.GameObject.RequireComponent<UIRect>().Stretch(80, 0, 0, 8);
        speedText.FontSize = 56;
        speedText.Text = "X1";
        screen.x2timeText = speedText;
        speed.OnClick.AddListener(screen.ChangeScale);
        screen.X2TimeButton = speed;
    }

    /// <summary>The bar under the avatar row, drawn over the avatar panel's hidden rows, with the fight button.</summary>
    public static void BuildFightBar(BattleBuildContext battle)
    {
        var ui = battle.Ui;
        // The street far below the roof, as the battlefield shows it there, under the fight button.
        var bar = ui.Image("FightBar", battle.Canvas, new Vector2(540, 2195), new Vector2(1080, 410), BattlefieldArt.BottomFor(0), Color.White).GameObject;
        battle.Screen.streetBottoms = new Sprite?[Floors.Streets.All.Count];
        for (var i = 0; i < battle.Screen.streetBottoms.Length; i++) battle.Screen.streetBottoms[i] = BattlefieldArt.BottomFor(i);
        bar.RequireComponent<UIRect>().RaycastTarget = true;
        ui.Image("Edge", bar, new Vector2(540, 4), new Vector2(1080, 8), null, Palette.PanelEdge);
        var fight = ui.Button("FightButton", battle.Canvas, new Vector2(540, 2190), new Vector2(640, 200), Texts.Get("battle.hud.fight"), FightRed, fontSize: 92);
        fight.OnClick.AddListener(battle.Screen.StartFight);
        fight.OnRefused.AddListener(battle.Screen.RefuseFight);
        battle.Screen.playButton = fight;
        battle.Screen.fightBar = bar;
    }

    private static string StakeText()
    {
        if (MobScript.isFloorFight)
            return Texts.Get("battle.hud.floorFight", ("floor", (MobScript.buildFightFor + 1).ToString(CultureInfo.InvariantCulture)));
        return Texts.Get("ladder.runeFight", ("level", RuneLadderLevel.ToString(CultureInfo.InvariantCulture)),
            ("stage", MobScript.stageFightingFor.ToString(CultureInfo.InvariantCulture)));
    }
}
