using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;

namespace Skyrise.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object. The clip's pose is kept here as visual
/// offsets (<see cref="PoseOffset"/>, <see cref="PoseRotation"/>, <see cref="PoseScale"/>,
/// <see cref="PoseTint"/>) that the sprite renderer applies on top of the transform, so game code always
/// reads the object's own position. Advanced once a frame by <see cref="AnimationSystem"/>.
/// </summary>
/// <remarks>
/// Per frame: one trigger transition may fire (any-state transitions first, then the current state's,
/// each in the order added), consuming its trigger; then the state's time advances by the frame time
/// (which includes the frame of the transition), firing the events it passes, and a non-looping clip that
/// reaches its end moves to its "on end" state carrying the rest of the frame. A trigger no transition
/// uses stays set until a transition uses it or it is reset. When the animator or its object is switched
/// off and on again, it starts over in the default state with no triggers (unless
/// <see cref="KeepStateOnDisable"/>), so a panel that is shown again plays its opening from the start.
/// </remarks>
public sealed class Animator : Component
{
    // Lists, not sets: object copies give each copy its own list.
    private readonly List<string> triggers = new();
    private AnimatorController? controller;
    private AnimatorState? current;
    private double stateTime;
    private bool freshEntry;
    private int stateVersion;
    private bool wasSwitchedOff;
    // Object copies remap references into the original, but not this one: a copy sees it points elsewhere.
    private WeakReference<Animator>? self;
    // The clip, the moment in it (its exact bits) and the clip's key changes the pose was last worked out
    // for: a finished clip holding its last pose, or a paused animator, would only work out the same pose again.
    private AnimationClip? posedClip;
    private int posedAt;
    private int posedKeys;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (ReferenceEquals(controller, value)) return;
            controller = value;
            current = null;
            ResetPose();
        }
    }

    /// <summary>Multiplies the frame time; 0 pauses. Negative speeds play nothing (clips do not run backwards).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Advance by real (unscaled) frame time, so the animator keeps moving while the game is paused.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>Keep state, time and triggers when switched off and on again.</summary>
    public bool KeepStateOnDisable { get; set; }

    public Vector3 PoseOffset { get; private set; }
    public float PoseRotation { get; private set; }
    public Vector3 PoseScale { get; private set; } = Vector3.One;
    public Color PoseTint { get; private set; } = Color.White;

    public AnimatorState? CurrentState
    {
        get
        {
            SyncSwitchedOn();
            EnsureState();
            return current;
        }
    }
    public string? CurrentStateName => CurrentState?.Name;
    public AnimationClip? CurrentClip => CurrentState?.Clip;

    /// <summary>Seconds of clip time since the current state was entered.</summary>
    public float StateTime => (float)stateTime;

    /// <summary>State time over clip length: its whole part counts finished loops; 1 or more once a non-looping clip has ended.</summary>
    public float NormalizedTime
    {
        get
        {
            var length = CurrentClip?.Length ?? 0f;
            return length > 0 ? (float)(stateTime / length) : current != null ? 1f : 0f;
        }
    }

    public bool IsInState(string name) => CurrentStateName == name;

    public void SetTrigger(string name)
    {
        SyncSwitchedOn();
        if (!triggers.Contains(name)) triggers.Add(name);
    }

    /// <summary>Withdraws a trigger that no transition has used yet.</summary>
    public void ResetTrigger(string name)
    {
        SyncSwitchedOn();
        triggers.Remove(name);
    }

    public bool IsTriggerSet(string name)
    {
        SyncSwitchedOn();
        return triggers.Contains(name);
    }

    /// <summary>Enters <paramref name="stateName"/> at once, at <paramref name="normalizedTime"/> of its clip.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        if (controller == null) throw new InvalidOperationException($"Animator on \"{GameObject.Name}\" has no controller.");
        SyncSwitchedOn();
        Enter(controller.Require(stateName));
        stateTime = Math.Max(0f, normalizedTime) * current!.Clip.Length;
        freshEntry = normalizedTime <= 0f;
    }

    // ---- driven by AnimationSystem -------------------------------------

    internal void NoteSwitchedOff() => wasSwitchedOff = true;

    internal override void OnLiveChanged(bool live) => Engine.Animation.SetLive(this, live);

    internal void Tick(AnimationSystem system)
    {
        SyncSwitchedOn();
        EnsureState();
        if (current == null) return;
        if (triggers.Count > 0) TryTriggerTransition();
        var time = Engine.Time;
        var delta = (UnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime) * Speed;
        if (delta > 0) Advance(delta, system);
        UpdatePose();
    }

    private void SyncSwitchedOn()
    {
        if (self == null || !self.TryGetTarget(out var owner) || !ReferenceEquals(owner, this))
        {
            // An object copy starts like a new animator, not where the original was.
            self = new WeakReference<Animator>(this);
            triggers.Clear();
            current = null;
            stateTime = 0;
            wasSwitchedOff = false;
            ResetPose();
        }
        if (!wasSwitchedOff || !IsActiveAndEnabled) return;
        wasSwitchedOff = false;
        if (KeepStateOnDisable) return;
        triggers.Clear();
        current = null;
        ResetPose();
    }

    private void EnsureState()
    {
        if (current != null || controller?.DefaultState is not { } name) return;
        Enter(controller.Require(name));
    }

    private void Enter(AnimatorState state)
    {
        current = state;
        stateTime = 0;
        freshEntry = true;
        stateVersion++;
    }

    private void TryTriggerTransition()
    {
        var fromAny = controller!.AnyStateTransitions;
        for (var i = 0; i < fromAny.Count; i++)
        {
            var t = fromAny[i];
            if ((t.CanTransitionToSelf || t.To != current) && TakeTrigger(t.Trigger)) { Enter(t.To); return; }
        }
        foreach (var t in current!.TriggerTransitions)
            if (TakeTrigger(t.Trigger)) { Enter(t.To); return; }
    }

    private bool TakeTrigger(string name) => triggers.Remove(name);

    private const double Epsilon = 1e-6;

    // A frame longer than this many loops of its clip fires the events of the last ones only.
    private const int MaxLoopsPerFrame = 1000;

    private void Advance(float delta, AnimationSystem system)
    {
        double remaining = delta;
        for (var hops = 0; hops < 16 && remaining > 0; hops++)
        {
            var state = current!;
            var clip = state.Clip;
            var rate = (double)state.Speed;
            if (rate <= 0) return;
            var advance = remaining * rate;
            var version = stateVersion;
            if (clip.Loop)
            {
                FireLoopEvents(clip, stateTime, stateTime + advance, system, version);
                if (version == stateVersion) { stateTime += advance; freshEntry = false; }
                return;
            }
            var toEnd = clip.Length - stateTime;
            var ends = advance >= toEnd - Epsilon;
            var until = ends ? Math.Max(stateTime, clip.Length) : stateTime + advance;
            FireEvents(clip, stateTime, until, 0, system, version);
            if (version != stateVersion) return;
            freshEntry = false;
            if (!ends || state.OnEnd == null) { stateTime += advance; return; }
            remaining -= Math.Max(0, toEnd) / rate;
            Enter(state.OnEnd);
        }
    }

    private void FireLoopEvents(AnimationClip clip, double from, double to, AnimationSystem system, int version)
    {
        var length = (double)clip.Length;
        if (clip.Events.Count == 0) return;
        if (length <= 0)
        {
            if (freshEntry) FireEvents(clip, from, to, 0, system, version);
            return;
        }
        var first = (long)Math.Floor(from / length);
        var last = (long)Math.Floor((to + Epsilon) / length);
        first = Math.Max(first, last - MaxLoopsPerFrame);
        for (var cycle = first; cycle <= last && version == stateVersion && IsActiveAndEnabled; cycle++)
            FireEvents(clip, from, to, cycle * length, system, version);
    }

    /// <summary>Fires each event whose moment (<paramref name="cycleStart"/> + its time) lies in (from, to], or [from, to] on entry.</summary>
    private void FireEvents(AnimationClip clip, double from, double to, double cycleStart, AnimationSystem system, int version)
    {
        var events = clip.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var at = cycleStart + events[i].Time;
            var after = freshEntry && from <= 0 ? at >= from - Epsilon : at > from + Epsilon;
            if (!after || at > to + Epsilon) continue;
            system.FireEvent(this, clip, events[i]);
            if (version != stateVersion || !IsActiveAndEnabled) return;
        }
    }

    private void UpdatePose()
    {
        if (current == null) { ResetPose(); return; }
        var clip = current.Clip;
        var t = clip.Loop
            ? (clip.Length > 0 ? (float)(stateTime % clip.Length) : 0f)
            : (float)Math.Min(stateTime, clip.Length);
        var at = BitConverter.SingleToInt32Bits(t);
        if (ReferenceEquals(clip, posedClip) && at == posedAt && clip.KeyChanges == posedKeys) return;
        clip.Sample(t, out var offset, out var rotation, out var scale, out var tint);
        PoseOffset = offset;
        PoseRotation = rotation;
        PoseScale = scale;
        PoseTint = tint;
        (posedClip, posedAt, posedKeys) = (clip, at, clip.KeyChanges);
    }

    private void ResetPose()
    {
        posedClip = null;
        PoseOffset = Vector3.Zero;
        PoseRotation = 0f;
        PoseScale = Vector3.One;
        PoseTint = Color.White;
    }
}
