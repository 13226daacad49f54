namespace Skyrise.Game.Battle;

public partial class MobScript
{
    /// <summary>A tap on the fighter shows its live figures on the battle info panel, except while the fight runs or the avatar panel is expanded.</summary>
    protected override void OnTapPressed()
    {
        if (isGame || UIScript.isOpenFull) return;
        OpenBattleInfoPanel();
    }

    /// <summary>The battle info panel with this fighter's live battle figures.</summary>
    partial void OpenBattleInfoPanel();
}
