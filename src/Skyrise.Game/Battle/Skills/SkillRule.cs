namespace Skyrise.Game.Battle.Skills;

/// <summary>
/// What one battle skill does, as the few hooks it uses; a hook left out does nothing. P is the
/// fighter's working power (<see cref="MobScript.powerSkillPassive"/>). A rule holds no state, so one
/// serves every fighter with that skill on either side. The rules themselves are in <see cref="SkillRules"/>.
/// </summary>
public sealed class SkillRule
{
    public SkillUse Use { get; init; } = SkillUse.OnAttack;

    /// <summary>
    /// Used on attack: the effect on the target, whose free debuff slot now holds the skill. Returns true
    /// for a timed debuff, which gets its duration and an icon on the target's health bar.
    /// </summary>
    public Func<MobScript, MobScript, bool>? OnAttack { get; init; }

    /// <summary>Takes a timed debuff off the fighter that carried it, with the power the table holds now.</summary>
    public Action<MobScript, float>? Undo { get; init; }

    /// <summary>Active skill: the damage of a skill hit; P unless given.</summary>
    public Func<MobScript, float>? Power { get; init; }

    /// <summary>Active skill: what the hit shows (and for some does) besides striking the target; an effect at the skill point unless given.</summary>
    public Action<MobScript>? HitEffects { get; init; }

    /// <summary>False for a skill hit that deals its damage itself instead of striking the target.</summary>
    public bool StrikesTarget { get; init; } = true;

    /// <summary>Health has fallen below 1: true when the skill brings the fighter back instead.</summary>
    public Func<MobScript, bool>? Revive { get; init; }

    /// <summary>The fighter has begun to die.</summary>
    public Action<MobScript>? OnDeath { get; init; }

    /// <summary>The fighter, alive, took a normal or single-target skill hit.</summary>
    public Action<MobScript>? OnHitTaken { get; init; }

    /// <summary>The fighter's own hit begins.</summary>
    public Action<MobScript>? OnHitStart { get; init; }

    /// <summary>The fighter's own normal hit has been dealt.</summary>
    public Action<MobScript>? OnOwnHit { get; init; }

    /// <summary>The fighter's own normal hit is critical.</summary>
    public Action<MobScript>? OnCritical { get; init; }

    /// <summary>The fighter's own hit, normal or skill, is over.</summary>
    public Action<MobScript>? OnHitEnd { get; init; }

    /// <summary>A skill that does nothing (skill 0 and any id outside the tables).</summary>
    public static readonly SkillRule None = new();

    public bool ApplyOnAttack(MobScript self, MobScript target) => OnAttack?.Invoke(self, target) ?? false;
    public void UndoDebuff(MobScript target, float power) => Undo?.Invoke(target, power);
    public float SkillHitPower(MobScript self) => Power?.Invoke(self) ?? self.powerSkillPassive;

    public void SkillHitEffects(MobScript self)
    {
        if (HitEffects != null) HitEffects(self);
        else self.SpawnEffect(self.SpellPointPosition);
    }

    public bool TryRevive(MobScript self) => Revive?.Invoke(self) ?? false;
    public void Died(MobScript self) => OnDeath?.Invoke(self);
    public void HitTaken(MobScript self) => OnHitTaken?.Invoke(self);
    public void HitStarts(MobScript self) => OnHitStart?.Invoke(self);
    public void OwnHitDealt(MobScript self) => OnOwnHit?.Invoke(self);
    public void CriticalDealt(MobScript self) => OnCritical?.Invoke(self);
    public void HitEnds(MobScript self) => OnHitEnd?.Invoke(self);
}
