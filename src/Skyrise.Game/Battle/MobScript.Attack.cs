using Skyrise.Game.Translation;
using System.Numerics;
using Skyrise.Engine.Rendering;
using Skyrise.Game.Battle.Skills;
using Skyrise.Game.Engagement;

namespace Skyrise.Game.Battle;

public partial class MobScript
{
    /// <summary>Sound of a player fighter's swing and of an enemy's.</summary>
    public const int PlayerSwingSound = SoundManager.Swoosh;
    public const int EnemySwingSound = SoundManager.MonsterSwoosh;

    public static readonly Color CritColor = new(1f, 0f, 0f, 1f);

    /// <summary>Chooses between a plain attack and the skill and starts it; the clip's hit moment calls <see cref="Punch"/>.</summary>
    private void StartAttack()
    {
        if (Spell == null) { PlainAttack(); return; }
        if (activeSpell) StartActiveSkillOrAttack();
        else StartPassiveSkillOrAttack();
    }

    private void PlainAttack()
    {
        isatack = true;
        isspell = false;
        ResetTrigger("walk");
        ResetTrigger("hurt");
        ResetTrigger("idle");
        ResetTrigger("skill");
        SoundManager._PlaySound(isPlayer ? PlayerSwingSound : EnemySwingSound);
        SetTrigger("attack");
    }

    /// <summary>A plain attack that restarts the attack clip when it is already playing.</summary>
    private void PlainAttackAgain()
    {
        if (animator != null && animator.IsInState(AttackState)) ResetTrigger("attack");
        PlainAttack();
    }

    public const string AttackState = "Attack";

    private void StartActiveSkillOrAttack()
    {
        var r = Roll(1, CombatMath.SkillRollMax);
        if (chanceSkill >= r)
        {
            isspell = true;
            isatack = true;
            ResetTrigger("walk");
            ResetTrigger("hurt");
            ResetTrigger("idle");
            ResetTrigger("attack");
            SetTrigger("skill");
            ShowText(ApproachPointPosition(0), GetNameSkill(idSpell), GetColorSkill(idSpell), 70, 1f);
        }
        // An equal roll starts both, and the plain attack prevails.
        if (chanceSkill <= r) PlainAttack();
    }

    private void StartPassiveSkillOrAttack()
    {
        var r = Roll(1, CombatMath.SkillRollMax);
        if (rule.Use == SkillUse.Hook || chanceSkill < r) { PlainAttackAgain(); return; }
        isspell = false;
        isatack = true;
        ResetTrigger("walk");
        ResetTrigger("hurt");
        ResetTrigger("idle");
        if (TimerSkill > 0f)
        {
            // The skill is still cooling down: a swing instead.
            SoundManager._PlaySound(isPlayer ? PlayerSwingSound : EnemySwingSound);
            SetTrigger("attack");
        }
        else
        {
            SetTrigger("jab");
            UsePassiveSkill();
        }
        if (chanceSkill <= r) PlainAttackAgain();
    }

    /// <summary>Deals the hit of the attack under way; called by the attack, skill and jab clips at their hit moment.</summary>
    public void Punch()
    {
        rule.HitStarts(this);
        if (hp < 1) return;
        if (isspell) SkillHit();
        else NormalHit();
        isatack = false;
        rule.HitEnds(this);
    }

    private void NormalHit()
    {
        var r = Roll(1, CombatMath.CritRollMax);
        curcritchance = r;
        if (!CombatMath.IsCritical(critChance, r)) curDmg = Engine.Random.Range(minDmg, maxDmg);
        else
        {
            curDmg = CombatMath.CriticalDamage(maxDmg, critDmg);
            ShowText(ApproachPointPosition(0), Texts.Get("battle.crit"), CritColor, 62, 1f);
            rule.CriticalDealt(this);
        }
        fontSize = Roll(57, 64);
        duration = Engine.Random.Range(1f, 2.5f);
        ResetTrigger("hurt");
        if (activeSpell) ResetTrigger("skill");
        SetTrigger("idle");

        if (Target is { IsGone: false } target && target.hp > 0)
        {
            if (target.shield)
            {
                target.shield = false;
                TimerSkill = cooldownSkill;
            }
            else target.hp -= CombatMath.HealthLoss(curDmg);
            if (target.pointsHit.Length > 0)
                ShowHitFlash(target.pointsHit[Engine.Random.Range(0, target.pointsHit.Length)].Position);
            target.TakeDamage(curDmg, false, this);
        }
        rule.OwnHitDealt(this);
    }

    private void SkillHit()
    {
        powerSkillPassive = rule.SkillHitPower(this);
        curDmg = powerSkillPassive;
        fontSize = Roll(70, 79);
        duration = Engine.Random.Range(1f, 2f);
        rule.SkillHitEffects(this);
        if (!rule.StrikesTarget) return;
        if (Target is { IsGone: false } target && target.hp > 0)
        {
            target.hp -= CombatMath.HealthLoss(curDmg);
            target.TakeDamage(curDmg, true, this);
        }
    }

    /// <summary>The hit flash where a blow lands; the battle screen draws it.</summary>
    partial void ShowHitFlash(Vector3 position);

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>, both included, from the engine's seeded source.</summary>
    internal int Roll(int min, int max) => Engine.Random.Range(min, max + 1);

    /// <summary>World position of approach point <paramref name="index"/>, or the fighter's own without one.</summary>
    internal Vector3 ApproachPointPosition(int index) =>
        index < PointsGo.Length ? PointsGo[index].Position : Transform.Position;

    /// <summary>World position of body point <paramref name="index"/>, or the fighter's own without one.</summary>
    internal Vector3 BodyPointPosition(int index) =>
        index < pointsHit.Length ? pointsHit[index].Position : Transform.Position;

    /// <summary>A floating text; a skill without a name on this side shows nothing and takes no entry of the pool.</summary>
    internal static void ShowText(Vector3 position, string text, Color color, float size, float lifeTime)
    {
        if (text.Length > 0) Hits.AddText(position, text, color, size, lifeTime);
    }
}
