namespace Skyrise.Engine.Animation;

/// <summary>
/// The state machine animators run: named states with clips, a default state, transitions on named
/// triggers (from one state or from any state) and "when the clip ends" transitions. A controller is
/// shared data; each animator keeps its own state, time and triggers.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorState> states = new(StringComparer.Ordinal);
    private readonly List<AnimatorState> stateOrder = new();
    private readonly List<AnimatorTransition> fromAny = new();
    private string? defaultState;

    public IReadOnlyList<AnimatorState> States => stateOrder;

    /// <summary>Transitions that apply in every state; checked before the current state's own.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => fromAny;

    /// <summary>The state an animator starts in; the first state added unless set.</summary>
    public string? DefaultState
    {
        get => defaultState ?? (stateOrder.Count > 0 ? stateOrder[0].Name : null);
        set => defaultState = value == null || states.ContainsKey(value) ? value : throw Unknown(value);
    }

    public AnimatorController AddState(string name, AnimationClip clip, float speed = 1f)
    {
        if (states.ContainsKey(name)) throw new ArgumentException($"State \"{name}\" is added twice.", nameof(name));
        var state = new AnimatorState(name, clip, speed);
        states[name] = state;
        stateOrder.Add(state);
        return this;
    }

    public AnimatorController AddTransition(string from, string to, string trigger)
    {
        var source = Require(from);
        source.TriggerTransitions.Add(new AnimatorTransition(source, Require(to), trigger, CanTransitionToSelf: true));
        return this;
    }

    public AnimatorController AddTransitionFromAny(string to, string trigger, bool canTransitionToSelf = false)
    {
        fromAny.Add(new AnimatorTransition(null, Require(to), trigger, canTransitionToSelf));
        return this;
    }

    /// <summary>When the clip of <paramref name="from"/> (which must not loop) ends, go to <paramref name="to"/>.</summary>
    public AnimatorController AddTransitionOnEnd(string from, string to)
    {
        var source = Require(from);
        if (source.Clip.Loop) throw new ArgumentException($"State \"{from}\" loops, so its clip never ends.", nameof(from));
        source.OnEnd = Require(to);
        return this;
    }

    public AnimatorState? GetState(string name) => states.GetValueOrDefault(name);

    public bool HasState(string name) => states.ContainsKey(name);

    internal AnimatorState Require(string name) => states.TryGetValue(name, out var s) ? s : throw Unknown(name);

    private static ArgumentException Unknown(string name) => new($"The controller has no state \"{name}\".");
}
