using System.Numerics;
using Skyrise.Engine.Rendering;

namespace Skyrise.Game.Battle;

// The battle screen's side of the fighter: the victory pose and payout once the battle is decided,
// the hit flash, and the info panel a tap opens.
public partial class MobScript
{
    /// <summary>
    /// Once the battle is decided for this fighter's side: a living fighter celebrates, and the payout
    /// runs (every winning fighter runs it every frame; its guards pay each reward once).
    /// </summary>
    partial void ResultStep()
    {
        var won = isPlayer ? UIScript.isWinPlayer : UIScript.isWinEnemy;
        if (!won) return;
        if (IsAlive)
        {
            ResetTrigger("idle");
            SetTrigger("victory");
        }
        BattlePayout.Run(isPlayer);
    }

    partial void ShowHitFlash(Vector3 position) => UIScript._internal?.InstFlash(position);

    partial void OpenBattleInfoPanel()
    {
        if (PanelMobObj?.GetComponent<PanelMob>() is not { } panel) return;
        var picture = GetComponent<SpriteRenderer>()?.Sprite;
        panel.OpenPanelMobInt(isPlayer, id, picture, spellSprite, idSpell, _name, minDmg, maxDmg, _strength, _def, _agility, _intellect, hp,
            coolDown, chanceSkill, critChance, critDmg);
        panel.Follow(this);
    }
}
