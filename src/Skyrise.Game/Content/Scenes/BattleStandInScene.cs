/*
 * Builds one fixed screen from static state: the kind and number of the fight in MobScript, and
 * the enemy ids in MobSpawner.listEneimiesToSpawn. For hands out Build, which makes the camera,
 * canvas and backdrop, then the headings, one card per enemy and the button back. Small helpers
 * turn an id into the card's texts. The state is read during building, so later changes to it do
 * not reach the screen.
 */
using System.Globalization;
using System.Numerics;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.Scenes;
using Skyrise.Engine.UI;
using Skyrise.Game.Battle;
using Skyrise.Game.Content.Art;
using Skyrise.Game.Content.Ui;
using Skyrise.Game.State;

namespace Skyrise.Game.Content.Scenes;

/// <summary>
/// STAND-IN for the battle scene (build index 1) until the battlefield is built: it names the battle,
/// shows the enemy team the street prepared with its stats, and offers the way back to the street.
/// </summary>
public static class BattleStandInScene
{
    public const string Name = "Battle";

    public static SceneBuilder For() => Build;

    private static void Build(SceneBuildContext context)
    {
        var cameraObject = context.Create("Main Camera");
        cameraObject.Tag = "MainCamera";
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, -10);
        // Half the view's height, so 24 world units fit from top to bottom.
        cameraObject.AddComponent<Camera>().OrthographicSize = 12f;

        var ui = new UiFactory(context);
        var canvas = ui.Canvas();
        // Made first so that the rest draws on top; Stretch then replaces the zero position and
        // size.
        var backdrop = ui.Image("Backdrop", canvas, Vector2.Zero, Vector2.Zero, Battlefield, Color.White);
        backdrop.GameObject.RequireComponent<UIRect>().Stretch();
        context.Create("BattleUI", canvas).AddComponent<UIScript>();

        var title = ui.Label("Title", canvas, new Vector2(540, 250), new Vector2(1000, 130), LangText.Pick("Битва", "Battle"), 110);
        title.Color = Palette.Gold;
        ui.Label("ComingSoon", canvas, new Vector2(540, 380), new Vector2(1000, 70),
            LangText.Pick("Поле битвы скоро откроется", "The battlefield is coming soon"), 52).Color = Palette.TextDim;
        ui.Label("Stake", canvas, new Vector2(540, 520), new Vector2(1000, 80), StakeText(), 60);

        var team = MobSpawner.listEneimiesToSpawn;
        var card = new Vector2(320, 560);
        // Centres the row on x 540. Cards stand 340 apart, so the first moves 170 left for each
        // further card: three land at 200, 540 and 880, with gaps of 20 between their 320 widths.
        // An empty team draws no card.
        var left = 540 - (team.Count - 1) * 170f;
        for (var slot = 0; slot < team.Count; slot++)
        {
            var id = team[slot];
            var panel = ui.Panel("Enemy" + slot, canvas, new Vector2(left + slot * 340, 980), card);
            ui.Image("Picture", panel.GameObject, new Vector2(160, 200), new Vector2(240, 280), EnemyArt.For(id), Color.White);
            ui.Label("Name", panel.GameObject, new Vector2(160, 385), new Vector2(300, 70), EnemyName(id), 44).Color = Palette.Gold;
            ui.Label("Power", panel.GameObject, new Vector2(160, 450), new Vector2(300, 56),
                LangText.Pick("Сила ", "Power ") + Power(id), 40);
            ui.Label("Health", panel.GameObject, new Vector2(160, 505), new Vector2(300, 56),
                LangText.Pick("Здоровье ", "Health ") + Health(id), 40);
        }

        var back = ui.Button("ToStreetButton", canvas, new Vector2(540, 2050), new Vector2(680, 160),
            LangText.Pick("На улицу", "To the street"), Palette.ButtonGreen, fontSize: 60);
        back.OnClick.AddListener(UIScript.ToStreet);
    }

    /// <summary>
    /// Floors count from 0 but are shown from 1, so buildFightFor 4 reads "For floor 5". The rune
    /// stage is shown as stored.
    /// </summary>
    private static string StakeText()
    {
        if (MobScript.isFloorFight)
            return LangText.Pick("За этаж ", "For floor ") + (MobScript.buildFightFor + 1).ToString(CultureInfo.InvariantCulture);
        return LangText.Pick("Бой за руны, этап ", "Rune fight, stage ") + MobScript.stageFightingFor.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The range check keeps an unknown id from indexing outside the table: it gives "?" here and
    /// "0" in the two methods below.
    /// </summary>
    private static string EnemyName(int id) => id >= 0 && id < EnemyStats.EnemyCount ? EnemyStats.nameMob[id] : "?";

    private static string Power(int id) => id >= 0 && id < EnemyStats.EnemyCount
        ? EnemyStats.PreviewPower(EnemyStats.strength[id]).ToString("0", CultureInfo.InvariantCulture)
        : "0";

    /// <summary>
    /// The cast drops the fraction before multiplying: a def of 12.7 becomes 12 and shows 120, not
    /// 127.
    /// </summary>
    private static string Health(int id) => id >= 0 && id < EnemyStats.EnemyCount
        ? (10 * (int)EnemyStats.def[id]).ToString(CultureInfo.InvariantCulture)
        : "0";

    /// <summary>A dusky field under a red sky.</summary>
    private static Sprite Battlefield => SpriteLibrary.Get("battlefield", 270, 600, p =>
    {
        p.VerticalGradient(new RectF(0, 0, p.Width, p.Height * 0.55f), Color.FromBytes(30, 20, 44), Color.FromBytes(150, 60, 60));
        p.VerticalGradient(new RectF(0, p.Height * 0.55f, p.Width, p.Height * 0.45f), Color.FromBytes(70, 90, 52), Color.FromBytes(34, 44, 30));
        // Five triangles stand on the horizon at y 330 (0.55 of 600), 60 apart and 100 wide, so
        // they overlap. Odd ones peak at 232, even ones at 252. They run from x -20 to 320 and so
        // cover the 270 width.
        for (var i = 0; i < 5; i++)
            p.FillTriangle(new Vector2(i * 60 - 20, p.Height * 0.55f), new Vector2(i * 60 + 30, p.Height * 0.42f - i % 2 * 20),
                new Vector2(i * 60 + 80, p.Height * 0.55f), Color.FromBytes(50, 30, 50));
    });
}
