namespace Skyrise.Game.Battle;

public partial class MobScript
{
    /// <summary>
    /// A tap on the fighter shows its live figures on the battle info panel, before the fight and while it
    /// runs (the fight goes on behind the panel), except while the avatar panel is expanded over the field.
    /// </summary>
    protected override void OnTapPressed()
    {
        if (UIScript.isOpenFull) return;
        OpenBattleInfoPanel();
    }

    /// <summary>The battle info panel with this fighter's live battle figures.</summary>
    partial void OpenBattleInfoPanel();
}
