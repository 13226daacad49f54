using System.Numerics;
using Skyrise.Engine.Rendering;
using Skyrise.Game.Battle.Skills;
using Skyrise.Game.State;

namespace Skyrise.Game.Battle;

public partial class MobScript
{
    public const int DebuffSlots = 3;

    /// <summary>
    /// Applies this fighter's passive skill to its target: the skill takes the target's first free debuff
    /// slot and acts; a target that already carries it is left as it is (its debuff is not refreshed),
    /// and with every slot held by other skills nothing happens. Either way the cooldown restarts and the
    /// skill's name shows.
    /// </summary>
    public void UsePassiveSkill()
    {
        TimerSkill = cooldownSkill;
        if (Target is { IsGone: false } target) TakeDebuffSlot(target);
        ShowText(ApproachPointPosition(0), GetNameSkill(idSpell), GetColorSkill(idSpell), 75, 1.5f);
    }

    private void TakeDebuffSlot(MobScript target)
    {
        for (var i = 0; i < DebuffSlots; i++)
        {
            if (target.debuffActive[i] == idSpell) return;
            if (target.debuffActive[i] != 0) continue;
            target.debuffActive[i] = idSpell;
            if (rule.ApplyOnAttack(this, target))
            {
                target.debuffActiveTimer[i] = UseSkill.TimerSkillActive[idSpell];
                DebuffImage();
            }
            return;
        }
    }

    /// <summary>
    /// Runs this fighter's debuff timers. A debuff whose time is up ends: its icons clear and its effect is
    /// undone with the skill table's power. A slot without a duration frees up on the next frame.
    /// </summary>
    public void ResetSkill()
    {
        for (var i = 0; i < DebuffSlots; i++)
        {
            var skill = debuffActive[i];
            if (skill == 0) continue;
            if (debuffActiveTimer[i] > 0f) debuffActiveTimer[i] -= Engine.Time.DeltaTime;
            if (debuffActiveTimer[i] > 0f) continue;
            health?.ClearDebuffIcons(skill);
            SkillRules.For(skill).UndoDebuff(this, UseSkill.PowerSkill[skill]);
            debuffActive[i] = 0;
            debuffActiveTimer[i] = 0f;
        }
    }

    /// <summary>Puts this fighter's debuff icon on its target's health bar: the middle icon first, then the left, then the right.</summary>
    public void DebuffImage()
    {
        if (Target is { IsGone: false, health: { } bar }) bar.ShowDebuff(debuffIcon, idSpell);
    }

    /// <summary>Sums the opponents' health percent and sets the threshold for their number: 30, 60 or 90 (skill 22).</summary>
    public void OverAlHp()
    {
        needOverallPercentHp = Enemy.Count switch
        {
            1 => 30f,
            2 => 60f,
            3 => 90f,
            _ => 0f,
        };
        overallPercentHp = 0f;
        foreach (var o in Enemy)
            if (!o.IsGone) overallPercentHp += o.percentHP;
    }

    /// <summary>The skill's name for this fighter's side in the game's language; any other language keeps the last name.</summary>
    public string GetNameSkill(int idSkill)
    {
        if (SkillNames.NameOf(idSkill, isPlayer, GameManager.lang) is { } name) nameSpell = name;
        return nameSpell;
    }

    /// <summary>The skill's colour for this fighter's side.</summary>
    public Color GetColorSkill(int idSkill) => SkillNames.ColorOf(idSkill, isPlayer);

    /// <summary>Where the effect of most skill hits shows.</summary>
    public Vector3 SpellPointPosition => spellPoint?.Position ?? Transform.Position;

    /// <summary>A copy of the skill's effect at <paramref name="position"/>; nothing for a fighter without an effect.</summary>
    public void SpawnEffect(Vector3 position)
    {
        if (Spell == null) return;
        var effect = Engine.Instantiate(Spell);
        effect.Transform.Position = position;
    }
}
