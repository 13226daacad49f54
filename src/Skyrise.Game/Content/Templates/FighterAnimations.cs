using Skyrise.Engine.Animation;
using Skyrise.Engine.Rendering;

namespace Skyrise.Game.Content.Templates;

/// <summary>
/// The animator graph every battle fighter plays: idle bob, walk stride, attack lunge, skill wind-up,
/// jab, hurt flash with knock-back, fall and fade on death, victory hop. The attack, skill and jab clips
/// call <c>Punch</c> at their hit moment, the hurt clip <c>ResetHurt</c> at its end and the die clip
/// <c>Death</c> at its end. A fighter facing left lunges and recoils the other way.
/// </summary>
public static class FighterAnimations
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Attack = "Attack";
    public const string Skill = "Skill";
    public const string Jab = "Jab";
    public const string Hurt = "Hurt";
    public const string Die = "Die";
    public const string Victory = "Victory";

    /// <summary>The triggers, in the order a frame with several set takes them.</summary>
    public static readonly string[] Triggers = { "die", "attack", "skill", "jab", "hurt", "victory", "walk", "idle" };

    /// <summary>
    /// Hit moments lie within the shortest pause skills can bring (0.25 s), so a hit always lands before
    /// the next attack restarts the clip.
    /// </summary>
    public const float AttackHitTime = 0.16f;
    public const float SkillHitTime = 0.22f;
    public const float JabHitTime = 0.12f;
    public const float HurtLength = 0.35f;
    public const float DieLength = 1.1f;

    private static AnimatorController? facingRight;
    private static AnimatorController? facingLeft;

    /// <summary>The shared graph for a fighter facing right (+1) or left (−1).</summary>
    public static AnimatorController For(float facing) => facing >= 0
        ? facingRight ??= Build(1f)
        : facingLeft ??= Build(-1f);

    private static AnimatorController Build(float f)
    {
        var c = new AnimatorController();
        c.AddState(Idle, IdleClip());
        c.AddState(Walk, WalkClip());
        c.AddState(Attack, AttackClip(f));
        c.AddState(Skill, SkillClip(f));
        c.AddState(Jab, JabClip(f));
        c.AddState(Hurt, HurtClip(f));
        c.AddState(Die, DieClip(f));
        c.AddState(Victory, VictoryClip());
        c.DefaultState = Idle;

        var targets = new Dictionary<string, string>
        {
            ["die"] = Die, ["attack"] = Attack, ["skill"] = Skill, ["jab"] = Jab,
            ["hurt"] = Hurt, ["victory"] = Victory, ["walk"] = Walk, ["idle"] = Idle,
        };
        // Every living state answers every trigger; the die state answers none, so a fallen fighter stays down.
        // Walking and celebrating are asked for every frame, so they do not restart themselves.
        foreach (var from in new[] { Idle, Walk, Attack, Skill, Jab, Hurt, Victory })
            foreach (var trigger in Triggers)
            {
                var to = targets[trigger];
                if (to == from && (to == Walk || to == Victory)) continue;
                c.AddTransition(from, to, trigger);
            }
        c.AddTransitionOnEnd(Attack, Idle);
        c.AddTransitionOnEnd(Skill, Idle);
        c.AddTransitionOnEnd(Jab, Idle);
        return c;
    }

    private static AnimationClip IdleClip() => new AnimationClip("idle", 1.6f, loop: true)
        .PositionKey(0f, 0f, 0f).PositionKey(0.8f, 0f, 0.05f).PositionKey(1.6f, 0f, 0f)
        .ScaleKey(0f, 1f).ScaleKey(0.8f, new System.Numerics.Vector3(1f, 1.03f, 1f)).ScaleKey(1.6f, 1f);

    private static AnimationClip WalkClip() => new AnimationClip("walk", 0.5f, loop: true)
        .PositionKey(0f, 0f, 0f).PositionKey(0.125f, 0f, 0.14f).PositionKey(0.25f, 0f, 0f)
        .PositionKey(0.375f, 0f, 0.14f).PositionKey(0.5f, 0f, 0f)
        .RotationKey(0f, 0f).RotationKey(0.125f, 4f).RotationKey(0.25f, 0f).RotationKey(0.375f, -4f).RotationKey(0.5f, 0f);

    private static AnimationClip AttackClip(float f) => new AnimationClip("attack", 0.45f)
        .PositionKey(0f, 0f, 0f).PositionKey(0.08f, -0.18f * f, 0.02f).PositionKey(AttackHitTime, 0.7f * f, 0f)
        .PositionKey(0.45f, 0f, 0f)
        .RotationKey(0f, 0f).RotationKey(0.08f, 6f * f).RotationKey(AttackHitTime, -10f * f).RotationKey(0.45f, 0f)
        .AddEvent(AttackHitTime, "Punch");

    private static AnimationClip SkillClip(float f) => new AnimationClip("skill", 0.6f)
        .PositionKey(0f, 0f, 0f).PositionKey(0.15f, -0.1f * f, 0.3f).PositionKey(SkillHitTime, 0.35f * f, 0f).PositionKey(0.6f, 0f, 0f)
        .ScaleKey(0f, 1f).ScaleKey(0.15f, 1.14f).ScaleKey(SkillHitTime, 0.96f).ScaleKey(0.6f, 1f)
        .TintKey(0f, Color.White).TintKey(0.15f, new Color(1.3f, 1.25f, 0.7f)).TintKey(0.6f, Color.White)
        .AddEvent(SkillHitTime, "Punch");

    private static AnimationClip JabClip(float f) => new AnimationClip("jab", 0.35f)
        .PositionKey(0f, 0f, 0f).PositionKey(JabHitTime, 0.4f * f, 0.05f).PositionKey(0.35f, 0f, 0f)
        .TintKey(0f, Color.White).TintKey(JabHitTime, new Color(0.8f, 1.2f, 1.3f)).TintKey(0.35f, Color.White)
        .AddEvent(JabHitTime, "Punch");

    private static AnimationClip HurtClip(float f) => new AnimationClip("hurt", HurtLength)
        .PositionKey(0f, 0f, 0f).PositionKey(0.08f, -0.3f * f, 0f).PositionKey(HurtLength, 0f, 0f)
        .TintKey(0f, new Color(1f, 0.35f, 0.35f)).TintKey(0.12f, new Color(1f, 0.6f, 0.6f)).TintKey(HurtLength, Color.White)
        .AddEvent(HurtLength, "ResetHurt");

    // The figure falls backwards about its feet: turning by 75° about its middle, the middle drops and
    // moves back by these amounts for a figure about three units tall.
    private static AnimationClip DieClip(float f) => new AnimationClip("die", DieLength)
        .PositionKey(0f, 0f, 0f).PositionKey(0.2f, -0.5f * f, -0.08f).PositionKey(0.4f, -1.45f * f, -1.1f).PositionKey(DieLength, -1.45f * f, -1.15f)
        .RotationKey(0f, 0f).RotationKey(0.2f, 25f * f).RotationKey(0.4f, 75f * f)
        .TintKey(0f, new Color(1f, 0.5f, 0.5f)).TintKey(0.45f, Color.White.WithAlpha(0.9f)).TintKey(DieLength, Color.White.WithAlpha(0f))
        .AddEvent(DieLength, "Death");

    private static AnimationClip VictoryClip() => new AnimationClip("victory", 0.7f, loop: true)
        .PositionKey(0f, 0f, 0f).PositionKey(0.3f, 0f, 0.55f).PositionKey(0.6f, 0f, 0f).PositionKey(0.7f, 0f, 0f)
        .ScaleKey(0f, new System.Numerics.Vector3(1.08f, 0.92f, 1f)).ScaleKey(0.15f, new System.Numerics.Vector3(0.95f, 1.06f, 1f))
        .ScaleKey(0.6f, 1f).ScaleKey(0.7f, new System.Numerics.Vector3(1.08f, 0.92f, 1f));

    internal static void ResetStatics()
    {
        facingRight = null;
        facingLeft = null;
    }
}
