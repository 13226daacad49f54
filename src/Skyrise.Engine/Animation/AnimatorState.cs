namespace Skyrise.Engine.Animation;

/// <summary>A named state of an animator controller: the clip it plays and how fast.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip clip, float speed)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    public string Name { get; }
    public AnimationClip Clip { get; }

    /// <summary>Multiplies the animator's speed while in this state.</summary>
    public float Speed { get; }

    /// <summary>Trigger transitions that leave this state, in the order they were added.</summary>
    internal List<AnimatorTransition> TriggerTransitions { get; } = new();

    /// <summary>Where a non-looping clip goes when it ends; null to hold its last pose.</summary>
    internal AnimatorState? OnEnd { get; set; }

    public override string ToString() => Name;
}
