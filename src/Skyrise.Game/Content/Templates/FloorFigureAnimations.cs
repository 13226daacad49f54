/*
 * Builds and caches the animator graphs for floor figures, one per facing. For creates a graph on
 * first request and then returns the same instance, so figures facing the same way share it and a
 * change to it reaches all of them. Build adds the four states, then wires the triggers between
 * them, with Die as a state that nothing leaves.
 */
using System.Numerics;
using Skyrise.Engine.Animation;
using Skyrise.Engine.Rendering;

namespace Skyrise.Game.Content.Templates;

/// <summary>
/// The clips of the figures on the street's floors, answering the triggers "idle", "walk", "attack" and
/// "die": a breathing stand, a bobbing walk, a lunge whose end calls "ResetAttack", and a fall that fades.
/// One graph each way the figure faces: +1 right (the floor's fighter), −1 left (the raiders).
/// </summary>
public static class FloorFigureAnimations
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Attack = "Attack";
    public const string Die = "Die";

    /// <summary>
    /// Transitions are added in this order for every source state, with "die" ahead of the rest.
    /// </summary>
    private static readonly string[] Triggers = ["die", "attack", "walk", "idle"];

    private static AnimatorController? facingRight;
    private static AnimatorController? facingLeft;

    /// <summary>
    /// Only the sign of the facing matters, and zero counts as right.
    /// </summary>
    public static AnimatorController For(float facing) => facing >= 0
        ? facingRight ??= Build(1f)
        : facingLeft ??= Build(-1f);

    /// <summary>
    /// Drops both cached graphs, so the next call to For builds new ones.
    /// </summary>
    internal static void ResetStatics()
    {
        facingRight = null;
        facingLeft = null;
    }

    private static AnimatorController Build(float f)
    {
        var c = new AnimatorController();
        c.AddState(Idle, new AnimationClip("floor-idle", 1.4f, loop: true)
            .PositionKey(0f, 0f, 0f).PositionKey(0.7f, 0f, 0.04f).PositionKey(1.4f, 0f, 0f)
            .ScaleKey(0f, 1f).ScaleKey(0.7f, new Vector3(1f, 1.04f, 1f)).ScaleKey(1.4f, 1f));
        // Two hops and one rock to each side per loop. The motion has no forward direction, so it
        // does not use f.
        c.AddState(Walk, new AnimationClip("floor-walk", 0.44f, loop: true)
            .PositionKey(0f, 0f, 0f).PositionKey(0.11f, 0f, 0.1f).PositionKey(0.22f, 0f, 0f)
            .PositionKey(0.33f, 0f, 0.1f).PositionKey(0.44f, 0f, 0f)
            .RotationKey(0f, 0f).RotationKey(0.11f, 5f).RotationKey(0.22f, 0f).RotationKey(0.33f, -5f).RotationKey(0.44f, 0f));
        // Multiplying by f mirrors the sideways offsets and turns: facing right, the figure draws
        // back to -0.15 and lunges to 0.45 at 0.18 s; facing left, it goes to 0.15 and then -0.45.
        c.AddState(Attack, new AnimationClip("floor-attack", 0.4f)
            .PositionKey(0f, 0f, 0f).PositionKey(0.1f, -0.15f * f, 0.03f).PositionKey(0.18f, 0.45f * f, 0f).PositionKey(0.4f, 0f, 0f)
            .RotationKey(0f, 0f).RotationKey(0.1f, 8f * f).RotationKey(0.18f, -12f * f).RotationKey(0.4f, 0f)
            .TintKey(0f, Color.White).TintKey(0.18f, new Color(1.25f, 1.2f, 1.1f)).TintKey(0.4f, Color.White)
            .AddEvent(0.4f, "ResetAttack"));
        // Does not loop and raises no event; it ends at 0.15 opacity rather than fully
        // transparent.
        c.AddState(Die, new AnimationClip("floor-die", 1.2f)
            .PositionKey(0f, 0f, 0f).PositionKey(0.4f, 0.3f * f, -0.4f).PositionKey(1.2f, 0.4f * f, -0.5f)
            .RotationKey(0f, 0f).RotationKey(0.4f, -85f * f)
            .TintKey(0f, new Color(1f, 0.45f, 0.45f)).TintKey(0.5f, Color.White.WithAlpha(0.85f)).TintKey(1.2f, Color.White.WithAlpha(0.15f)));
        c.DefaultState = Idle;

        var targets = new Dictionary<string, string> { ["die"] = Die, ["attack"] = Attack, ["walk"] = Walk, ["idle"] = Idle };
        // Die is left out as a source, so no later trigger can bring a fallen figure back up.
        foreach (var from in new[] { Idle, Walk, Attack })
            foreach (var trigger in Triggers)
            {
                var to = targets[trigger];
                // Attack may re-enter itself, so a new "attack" during a lunge starts the clip
                // again.
                if (to == from && to != Attack) continue; // standing and walking are asked for every frame
                c.AddTransition(from, to, trigger);
            }
        // Returns the figure to standing without a trigger, at the same 0.4 s mark where the clip
        // calls "ResetAttack".
        c.AddTransitionOnEnd(Attack, Idle);
        return c;
    }
}
