namespace Skyrise.Game.Battle.Skills;

/// <summary>How a skill comes into play.</summary>
public enum SkillUse
{
    /// <summary>Used on attack by chance ("jab"): its effect takes one of the target's debuff slots.</summary>
    OnAttack,

    /// <summary>An active skill: by chance its hit replaces a normal hit and deals the skill's power.</summary>
    Damage,

    /// <summary>Acts only through its own trigger (death, hits, crits, low health); the fighter always attacks plainly.</summary>
    Hook,
}
