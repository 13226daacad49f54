using Skyrise.Engine.Rendering;

namespace Skyrise.Game.Battle;

public partial class MobScript
{
    public static readonly Color NormalHitColor = new(1f, 0f, 0f, 1f);
    public static readonly Color SkillHitColor = new(1f, 0.92156863f, 0.015686275f, 1f);

    /// <summary>Size and lifetime of a damage number when no attacker chose them.</summary>
    private const int DefaultNumberSize = 60;
    private const float DefaultNumberLifetime = 1.5f;

    /// <summary>Shows the damage number of a hit taken and plays "hurt" unless this fighter is attacking.</summary>
    public void TakeDamage(float dmg, bool isspell) => TakeDamage(dmg, isspell, null);

    /// <summary>As <see cref="TakeDamage(float, bool)"/>, with the number in the size and lifetime <paramref name="attacker"/> chose for its hit.</summary>
    public void TakeDamage(float dmg, bool isspell, MobScript? attacker)
    {
        if (hp <= 0) return;
        rule.HitTaken(this);
        var point = BodyPointPosition(pointsHit.Length == 0 ? 0 : Engine.Random.Range(0, Math.Min(3, pointsHit.Length)));
        ShowText(point, CombatMath.ShownDamage(dmg), isspell ? SkillHitColor : NormalHitColor,
            attacker?.fontSize ?? DefaultNumberSize, attacker?.duration ?? DefaultNumberLifetime);
        if (!isatack) SetTrigger("hurt");
    }

    /// <summary>End of the hurt clip: back to idle while alive.</summary>
    public void ResetHurt()
    {
        if (hp > 0) SetTrigger("idle");
    }

    /// <summary>
    /// Starts dying, once: the death skills fire, the side's living count drops at once (before the die
    /// clip has played) and the die clip starts.
    /// </summary>
    public void PreDeath()
    {
        if (isDeath) return;
        rule.Died(this);
        if (isPlayer) MobSpawner.curPlayerAlive--;
        else MobSpawner.curEnemyAlive--;
        ResetTrigger("walk");
        ResetTrigger("hurt");
        ResetTrigger("skill");
        ResetTrigger("idle");
        ResetTrigger("attack");
        SetTrigger("die");
        isDeath = true;
    }

    /// <summary>End of the die clip: the fighter and its health bar go; opponent lists count it as gone from then on.</summary>
    public void Death()
    {
        health?.RemoveBar();
        Engine.Destroy(GameObject);
    }

    /// <summary>Sets an animation trigger on the fighter's animator (a fighter without one ignores it).</summary>
    public void SetTrigger(string name) => animator?.SetTrigger(name);

    /// <summary>Withdraws an animation trigger that has not been used yet.</summary>
    public void ResetTrigger(string name) => animator?.ResetTrigger(name);
}
