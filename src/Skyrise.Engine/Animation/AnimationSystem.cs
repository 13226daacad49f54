using Skyrise.Engine.Objects;

namespace Skyrise.Engine.Animation;

/// <summary>
/// Advances every animator once a frame (frame-loop step 7), in creation order, and delivers their clip
/// events. An animator first moves in the frame after it was made, once its object's components have had
/// their first-frame call.
/// </summary>
public sealed class AnimationSystem
{
    private readonly GameEngine engine;
    private readonly ComponentRegistry<Animator> live = new();
    // Animators switched off (or made switched off) since the last step; they start over when shown again.
    private readonly List<Animator> switchedOff = new();
    private readonly Action<Animator> tick;
    private readonly List<Component> receivers = new();
    private readonly HashSet<(AnimationClip, string)> warnedMissing = new();

    internal AnimationSystem(GameEngine engine)
    {
        this.engine = engine;
        tick = a =>
        {
            if (a.WasStarted && a.IsActiveAndEnabled && !a.GameObject.PendingDestroy) a.Tick(this);
        };
    }

    internal void SetLive(Animator animator, bool isLive)
    {
        live.Set(animator, isLive);
        if (!isLive) switchedOff.Add(animator);
    }

    internal void Run()
    {
        // An animator still off when the step comes notes it, as one seen off in a walk over all of them would.
        for (var i = 0; i < switchedOff.Count; i++)
        {
            var a = switchedOff[i];
            var obj = a.GameObject;
            if (!obj.IsDestroyed && !obj.PendingDestroy && !a.IsActiveAndEnabled) a.NoteSwitchedOff();
        }
        switchedOff.Clear();
        live.ForEach(tick);
    }

    /// <summary>Calls the event's method on every component of the animator's object.</summary>
    internal void FireEvent(Animator animator, AnimationClip clip, AnimationEvent e)
    {
        // A copy: an event may add or remove components. Events never fire inside events, so one buffer serves.
        receivers.Clear();
        receivers.AddRange(animator.GameObject.Components);
        var handled = false;
        foreach (var c in receivers)
            if (!c.GameObject.IsDestroyed && AnimationEventMethods.TryInvoke(c, e)) handled = true;
        receivers.Clear();
        if (!handled && warnedMissing.Add((clip, e.MethodName)))
            engine.Log.Warning($"Animation event \"{e.MethodName}\" of clip \"{clip.Name}\" on \"{animator.GameObject.Name}\" calls no method; it is ignored.");
    }
}
