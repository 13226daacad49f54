namespace Skyrise.Game.Content.Scenes;

/// <summary>
/// Adds the battle screen's parts to its canvas, after the battlefield. One line per part; the order of
/// the lines is the draw order (later lines draw on top).
/// </summary>
public static class BattlePanels
{
    public static void Build(BattleBuildContext battle)
    {
        HitsPoolBuilder.Build(battle.Ui, battle.Canvas);
        BattleHudBuilder.Build(battle);
        AvatarPanelBuilder.Build(battle);
        BattleHudBuilder.BuildFightBar(battle);
        TeamBarBuilder.Build(battle);
        BattleResultBuilder.Build(battle);
        var info = PanelMobBuilder.Build(battle);
        AvatarPanelBuilder.LinkInfoPanel(battle, info);
        var question = LeavePanelBuilder.Build(battle);
        BattleSoundsBuilder.Build(battle);
        TutorialBuilder.BuildForBattle(battle);
        LeavePanelBuilder.BuildEscapeKey(battle, info, question);
    }
}
