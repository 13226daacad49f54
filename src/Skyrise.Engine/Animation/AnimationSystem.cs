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
    private readonly List<Animator> animators = new();
    private readonly List<Component> receivers = new();
    private readonly HashSet<(AnimationClip, string)> warnedMissing = new();

    internal AnimationSystem(GameEngine engine) => this.engine = engine;

    internal void Run()
    {
        animators.Clear();
        var all = engine.AllComponents;
        for (var i = 0; i < all.Count; i++)
            if (all[i] is Animator a) animators.Add(a);
        foreach (var a in animators)
        {
            var obj = a.GameObject;
            if (obj.IsDestroyed || obj.PendingDestroy) continue;
            if (!a.IsActiveAndEnabled) { a.NoteSwitchedOff(); continue; }
            if (a.WasStarted) a.Tick(this);
        }
        animators.Clear();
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
