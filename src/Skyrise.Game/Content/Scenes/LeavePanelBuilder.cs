/*
 * Builds the battle's leave question and the component that takes Escape, and ties both to the
 * battle screen. Build creates the panel, hooks its two buttons to the PanelLeave component, and
 * hands that component over twice: as the return value and through battle.Screen.leaveQuestion.
 * BuildEscapeKey then needs that result together with the fighter info panel, so it has to run
 * after both are built.
 */
using Skyrise.Game.Translation;
using System.Numerics;
using Skyrise.Engine.UI;
using Skyrise.Game.Battle;
using Skyrise.Game.Content.Art;
using Skyrise.Game.State;

namespace Skyrise.Game.Content.Scenes;

/// <summary>
/// The question "LeavePanelParent": a shade and the panel "LeavePanel" asking whether to leave the battle,
/// with "StayButton" and "ConfirmLeaveButton"; and "BattleEscapeKey", which takes Escape in the battle.
/// </summary>
public static class LeavePanelBuilder
{
    private static readonly Vector2 PanelSize = new(860, 560);

    public static PanelLeave Build(BattleBuildContext battle)
    {
        var ui = battle.Ui;
        var parent = ui.Stretched("LeavePanelParent", battle.Canvas);
        var question = parent.AddComponent<PanelLeave>();
        question.Shade = ui.Shade(parent, Palette.Shade).GameObject;
        var panel = ui.Panel("LeavePanel", parent, new Vector2(540, 1150), PanelSize).GameObject;
        question.Panel = panel;

        var title = ui.Label("Title", panel, new Vector2(PanelSize.X / 2, 110), new Vector2(760, 90), Texts.Get("battle.leave.title"), 62);
        title.Color = Palette.Gold;
        title.ShrinkToFit = true;
        var text = ui.Label("Text", panel, new Vector2(PanelSize.X / 2, 240), new Vector2(760, 130),
            Texts.Get("battle.leave.text"), 44);
        text.WordWrap = true;
        text.Color = Palette.TextDim;

        // Positions are centres within the panel: the buttons span 50 to 390 and 470 to 810 of its
        // 860 width, leaving equal margins of 50 and a gap of 80.
        var stay = ui.Button("StayButton", panel, new Vector2(220, 440), new Vector2(340, 130), Texts.Get("battle.leave.stay"), Palette.ButtonBlue, fontSize: 56);
        stay.OnClick.AddListener(question.Stay);
        var leave = ui.Button("ConfirmLeaveButton", panel, new Vector2(640, 440), new Vector2(340, 130), Texts.Get("battle.hud.leave"), Palette.ButtonRed, fontSize: 56);
        leave.OnClick.AddListener(question.Leave);
        battle.Screen.leaveQuestion = question;
        return question;
    }

    /// <summary>Escape, once every panel it may press is built.</summary>
    public static void BuildEscapeKey(BattleBuildContext battle, PanelMob info, PanelLeave question)
    {
        var screen = battle.Screen;
        var key = battle.Ui.Stretched("BattleEscapeKey", battle.Canvas).AddComponent<BattleEscapeKey>();
        key.screen = screen;
        key.info = info;
        key.question = question;
        // The screen's fields are read once, here, so they must be filled before this call. If
        // either object or its child is missing, the key's field stays null and the build goes on.
        key.collectButton = screen.ButtonNormalReward?.GetComponent<Button>();
        key.toStreetButton = screen.losePanel?.FindChild("ToStreetButton")?.GetComponent<Button>();
    }
}
