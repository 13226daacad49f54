/*
 * Builds the battle's two-sided bar of fighter rows and hands its parts to a TeamBar component.
 * Build makes the holder, the background and the layout numbers, then calls Column for each side.
 * Column lays out that side's rows and stores their objects in the component's slots, which both
 * sides share. Names and health texts start empty, so the bar shows no fighter data until
 * something fills those slots.
 */
using Skyrise.Game.Translation;
using System.Numerics;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Battle;
using Skyrise.Game.Content.Art;
using Skyrise.Game.State;

namespace Skyrise.Game.Content.Scenes;

/// <summary>
/// "TeamBar", whose "Panel" shows while the fight runs where the avatar panel and the fight bar stood: "Players" and
/// "Enemies" columns with a row per fighter ("Row0".."Row2": picture, name, health bar and text).
/// </summary>
public static class TeamBarBuilder
{
    /// <summary>
    /// Together with the height of 800 this puts the bar at y 1600 to 2400, with its centre at
    /// 2000.
    /// </summary>
    private const float Top = 1600f;
    private static readonly Vector2 Size = new(1080, 800);
    private const float FirstRowY = 200f;
    /// <summary>
    /// Measured from centre to centre: rows sit at y 200, 370 and 540, and a height of 150 leaves
    /// 20 units between them.
    /// </summary>
    private const float RowPitch = 170f;
    private const float RowHeight = 150f;
    private static readonly Color EnemyRed = Color.FromBytes(226, 88, 62);

    public static TeamBar Build(BattleBuildContext battle)
    {
        var ui = battle.Ui;
        // The component stays on while the bar under it is hidden before the fight.
        var holder = ui.Stretched("TeamBar", battle.Canvas);
        var team = holder.AddComponent<TeamBar>();
        var root = ui.Image("Panel", holder, new Vector2(540, Top + Size.Y / 2), Size, null, Color.FromBytes(14, 16, 34, 200)).GameObject;
        ui.Image("Edge", root, new Vector2(540, 3), new Vector2(1080, 6), null, Palette.PanelEdge);
        team.bar = root;
        team.barTop = Top;
        team.rowPitch = RowPitch;
        // Height that holds just the first row: its centre at 200, half its height (75) and 30 of
        // margin give 305.
        team.heightOneRow = FirstRowY + RowHeight / 2f + 30f;
        // The columns are 504 wide, so they span x 24 to 528 and 552 to 1056, leaving 24 units at
        // both edges and between them.
        Column(ui, root, team, 0, 24, Texts.Get("battle.team.yours"), Palette.BarFill);
        Column(ui, root, team, 1, 552, Texts.Get("battle.team.enemies"), EnemyRed);
        return team;
    }

    private static void Column(Skyrise.Game.Content.Ui.UiFactory ui, Skyrise.Engine.Objects.GameObject root, TeamBar team, int side, float left,
        string title, Color barColor)
    {
        var column = ui.Rect(side == 0 ? "Players" : "Enemies", root, new Vector2(left + 252, 400), new Vector2(504, 800));
        var heading = ui.Label("Title", column, new Vector2(252, 70), new Vector2(480, 70), title, 46);
        heading.Color = side == 0 ? Palette.Gold : EnemyRed;
        for (var r = 0; r < TeamBar.RowsPerSide; r++)
        {
            // Both sides share one flat index, players first: with three rows a side, enemy row 1
            // is 1 * 3 + 1 = 4. Code reading the slots must use the same formula.
            var index = side * TeamBar.RowsPerSide + r;
            var row = ui.Image("Row" + r, column, new Vector2(252, FirstRowY + r * RowPitch), new Vector2(500, RowHeight), null, Color.FromBytes(24, 28, 52, 230));
            row.CornerRadius = 24;
            team.rows[index] = row.GameObject;
            team.pictures[index] = ui.Image("Picture", row.GameObject, new Vector2(75, 75), new Vector2(120, 130), null, Color.White);
            var name = ui.Label("Name", row.GameObject, new Vector2(320, 42), new Vector2(330, 56), "", 40, align: HorizontalAlignment.Left);
            name.ShrinkToFit = true;
            team.names[index] = name;
            var bar = ui.ProgressBar("Health", row.GameObject, new Vector2(320, 104), new Vector2(330, 44));
            // A bar without a fill rectangle or an image on it keeps its default colour instead of
            // failing.
            if (bar.FillRect?.GetComponent<Image>() is { } fill) fill.Color = barColor;
            team.health[index] = bar;
            var text = ui.Label("Text", bar.GameObject, Vector2.Zero, Vector2.Zero, "", 34);
            // The label is created with zero size because stretching makes it cover the health
            // bar.
            text.GameObject.RequireComponent<UIRect>().Stretch();
            Templates.HealthBarTemplates.RingNumbers(text);
            team.healthText[index] = text;
        }
    }
}
