using System.Collections;
using Skyrise.Engine.Physics;
using Skyrise.Engine.Timing;

namespace Skyrise.Engine.Objects;

/// <summary>
/// A piece of behaviour attached to a <see cref="GameObject"/>. The engine calls the
/// virtual hooks in the order documented on <see cref="GameEngine.Step"/>.
/// </summary>
public abstract class Component
{
    private GameObject? gameObject;
    private bool enabled = true;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
    public Transform Transform => GameObject.Transform;
    public GameEngine Engine => GameObject.Engine;

    /// <summary>A disabled component gets no frame calls and no taps.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (IsRegistered) Engine.RefreshLive(this);
        }
    }

    /// <summary>True when the component is enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && gameObject is { ActiveInHierarchy: true, IsDestroyed: false };

    /// <summary>
    /// Where this kind of component stands in the frame's update passes: lower groups go first, creation
    /// order decides within a group. Most components leave it at 0; a scene whose rules need one thing
    /// updated before another says so here rather than relying on the order objects were made in.
    /// </summary>
    public virtual int FrameOrder => 0;

    internal bool WasCreated { get; set; }
    internal bool WasStarted { get; set; }
    internal long CreatedOnFrame { get; set; }

    /// <summary>Place in creation order among the engine's components; the registries keep this order.</summary>
    internal long Sequence { get; set; }

    /// <summary>Known to the engine (added to an object in a scene, not a template, not destroyed).</summary>
    internal bool IsRegistered { get; set; }

    /// <summary>The frame hooks its kind overrides, looked up when it is registered.</summary>
    internal ComponentHooks Hooks { get; set; }

    /// <summary>Whether the engine's live registries hold this component now.</summary>
    internal bool IsListedLive { get; set; }

    /// <summary>The component went live or stopped being live; kinds with a registry of their own join or leave it here.</summary>
    internal virtual void OnLiveChanged(bool live) { }

    internal void Attach(GameObject owner) => gameObject = owner;

    /// <summary>A field-by-field copy for object copies; lifecycle flags start fresh.</summary>
    internal Component CloneForCopy()
    {
        var clone = (Component)MemberwiseClone();
        clone.gameObject = null;
        clone.WasCreated = false;
        clone.WasStarted = false;
        clone.IsRegistered = false;
        clone.IsListedLive = false;
        return clone;
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T RequireComponent<T>() where T : class => GameObject.RequireComponent<T>();

    // ---- lifecycle hooks -------------------------------------------------

    /// <summary>Called once when the component exists and its object is first active (after a scene or copy is fully wired).</summary>
    protected internal virtual void OnCreated() { }

    /// <summary>Called once, before the component's first frame update.</summary>
    protected internal virtual void OnFirstFrame() { }

    /// <summary>Called every frame while active and enabled.</summary>
    protected internal virtual void OnFrame() { }

    /// <summary>Called every frame after every component's <see cref="OnFrame"/>, timers, sequences, animation and contacts.</summary>
    protected internal virtual void OnAfterFrame() { }

    /// <summary>The pointer went down on this object's collider or UI element.</summary>
    protected internal virtual void OnTapPressed() { }

    /// <summary>The pointer that went down on this object was released (anywhere).</summary>
    protected internal virtual void OnTapReleased() { }

    /// <summary>Another collider started touching this object's trigger (once per contact).</summary>
    protected internal virtual void OnTriggerEntered(BoxCollider2D other) { }

    protected internal virtual void OnFocusChanged(bool hasFocus) { }
    protected internal virtual void OnPauseChanged(bool paused) { }
    protected internal virtual void OnQuitting() { }
    protected internal virtual void OnDestroyed() { }

    // ---- timers owned by this component ---------------------------------

    /// <summary>Calls <paramref name="action"/> once after <paramref name="delay"/> scaled seconds.</summary>
    public void Invoke(Action action, float delay) => Engine.Scheduler.Schedule(this, action, delay, 0f);

    /// <summary>Calls <paramref name="action"/> after <paramref name="firstDelay"/> scaled seconds, then every <paramref name="period"/>.</summary>
    public void InvokeRepeating(Action action, float firstDelay, float period)
    {
        if (period <= 0f) throw new ArgumentOutOfRangeException(nameof(period), "A repeating call needs a positive period.");
        Engine.Scheduler.Schedule(this, action, firstDelay, period);
    }

    public void CancelInvoke() => Engine.Scheduler.CancelAll(this);

    public Coroutine StartCoroutine(IEnumerator routine) => Engine.Coroutines.Start(this, routine);
    public void StopCoroutine(Coroutine routine) => Engine.Coroutines.Stop(routine);
    public void StopAllCoroutines() => Engine.Coroutines.StopAll(this);
}
