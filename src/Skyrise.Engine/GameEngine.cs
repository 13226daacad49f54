using Skyrise.Engine.Animation;
using Skyrise.Engine.Audio;
using Skyrise.Engine.Input;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Physics;
using Skyrise.Engine.Platform;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.Scenes;
using Skyrise.Engine.Timing;

namespace Skyrise.Engine;

/// <summary>
/// The engine: objects and components, scenes, the frame clock and the frame loop. One engine runs
/// one game; <see cref="Current"/> is the engine of the game that is running, for static game code.
/// </summary>
public sealed partial class GameEngine
{
    private readonly List<Component> components = new();
    private readonly List<Component> frameBuffer = new();
    private readonly List<GameObject> pendingDestroy = new();
    private readonly List<(GameObject Obj, double At)> delayedDestroy = new();
    private readonly List<Component> pendingCreated = new();
    private readonly List<IRenderPass> renderPasses = new();
    private int batchDepth;

    public GameEngine(SceneCatalogue scenes, EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        Clock = options.Clock;
        Random = options.Random;
        Store = options.Store;
        Log = options.Log;
        Network = options.Network;
        TextMeasurer = options.TextMeasurer;
        DataDirectory = options.DataDirectory;
        SavedGames = options.SavedGames ?? (DataDirectory != null
            ? new LocalSavedGamesService(Path.Combine(DataDirectory, "cloud"), Log)
            : new MemorySavedGamesService());
        AdNetwork = options.AdNetwork ?? new LocalAdNetwork(Log);
        Time = new FrameClock(options.RealTimeSource);
        Scheduler = new Scheduler(Time);
        Coroutines = new CoroutineRunner(Time);
        Input = new InputState();
        Scenes = new SceneManager(this, scenes);
        Templates = new TemplateCatalogue(this);
        Animation = new AnimationSystem(this);
        Physics = new PhysicsWorld2D(this);
        Audio = new AudioSystem(this);
        Current = this;
    }

    /// <summary>The engine of the running game. Static game code reads its services through this.</summary>
    public static GameEngine Current
    {
        get => current ?? throw new InvalidOperationException("No engine is running.");
        private set => current = value;
    }

    private static GameEngine? current;
    public static bool HasCurrent => current != null;

    public IClock Clock { get; }
    public IRandomSource Random { get; }
    public IStringStore Store { get; }
    public ILog Log { get; }
    public INetworkReachability Network { get; }
    public ITextMeasurer TextMeasurer { get; set; }
    public string? DataDirectory { get; }
    public ISavedGamesService SavedGames { get; }
    public IAdNetwork AdNetwork { get; }
    public FrameClock Time { get; }
    public Scheduler Scheduler { get; }
    public CoroutineRunner Coroutines { get; }
    public InputState Input { get; }
    public SceneManager Scenes { get; }
    public TemplateCatalogue Templates { get; }
    public AnimationSystem Animation { get; }
    public PhysicsWorld2D Physics { get; }
    public AudioSystem Audio { get; }

    /// <summary>Sends the frame's pointer edges to UI elements and world objects; set by the UI layer.</summary>
    public IInputDispatcher? InputDispatcher { get; set; }

    /// <summary>True once a quit was requested (the window closes, a headless run ends).</summary>
    public bool QuitRequested { get; private set; }

    public IReadOnlyList<Component> AllComponents => components;

    /// <summary>
    /// Runs one frame. The order of calls, which game rules depend on:
    /// 1. the clock advances by the frame length (scaled by the time scale set in the previous frame);
    /// 2. pointer edges become taps (UI first, then world colliders);
    /// 3. components not yet started get their first-frame call (those created in an earlier frame);
    /// 4. every active component's frame update, in creation order;
    /// 5. delayed and repeating calls that are due;
    /// 6. step sequences resume;
    /// 7. animators advance and fire their clip events;
    /// 8. 2D trigger contacts that began are reported;
    /// 9. every active component's after-frame update;
    /// 10. audio sources advance;
    /// 11. end of frame: destroyed objects go, a requested scene load takes effect;
    /// 12. this frame's input edges are forgotten.
    /// </summary>
    public void Step(float unscaledDelta)
    {
        Current = this;
        Time.Advance(unscaledDelta);
        InputDispatcher?.Dispatch(this);
        RunFirstFrameCalls();
        ForEachLive(static c => c.OnFrame());
        Scheduler.Run();
        Coroutines.Run();
        Animation.Run();
        Physics.Run();
        ForEachLive(static c => c.OnAfterFrame());
        Audio.Run();
        EndOfFrame();
        Input.EndFrame();
    }

    /// <summary>Loads the first scene before the first frame.</summary>
    public void Boot(int buildIndex)
    {
        Current = this;
        Scenes.LoadImmediately(buildIndex);
    }

    public void RequestQuit() => QuitRequested = true;

    private void RunFirstFrameCalls()
    {
        Snapshot();
        foreach (var c in frameBuffer)
        {
            if (c.WasStarted || !c.WasCreated || !IsLive(c) || c.CreatedOnFrame >= Time.FrameCount) continue;
            c.WasStarted = true;
            c.OnFirstFrame();
        }
    }

    private void ForEachLive(Action<Component> call)
    {
        Snapshot();
        foreach (var c in frameBuffer)
            if (c.WasStarted && IsLive(c)) call(c);
    }

    private void Snapshot()
    {
        frameBuffer.Clear();
        frameBuffer.AddRange(components);
    }

    private static bool IsLive(Component c) => c.IsActiveAndEnabled && !c.GameObject.PendingDestroy;

    // ---- objects ---------------------------------------------------------

    /// <summary>Creates an object in the active scene (or under <paramref name="parent"/>).</summary>
    public GameObject CreateObject(string name, GameObject? parent = null) => CreateObject(name, parent, null);

    internal GameObject CreateObject(string name, GameObject? parent, Scene? scene)
    {
        var obj = new GameObject(this, name);
        if (parent != null)
        {
            obj.IsTemplate = parent.IsTemplate;
            obj.Scene = parent.Scene;
            parent.Transform.AddChildRaw(obj.Transform);
        }
        else
        {
            var target = scene ?? Scenes.Active ?? Scenes.Persistent;
            obj.Scene = target;
            target.AddRoot(obj);
        }
        return obj;
    }

    internal void RegisterComponent(Component component)
    {
        if (component.GameObject.IsTemplate) return;
        components.Add(component);
        component.CreatedOnFrame = Time.FrameCount;
        if (batchDepth > 0) pendingCreated.Add(component);
        else TryCreate(component);
    }

    private static void TryCreate(Component component)
    {
        if (component.WasCreated || !component.GameObject.ActiveInHierarchy) return;
        component.WasCreated = true;
        component.OnCreated();
    }

    internal void NotifyActivated(GameObject obj)
    {
        if (!obj.ActiveInHierarchy || batchDepth > 0) return;
        foreach (var o in obj.Transform.SelfAndDescendants())
            foreach (var c in o.Components.ToArray())
                TryCreate(c);
    }

    /// <summary>Runs <paramref name="build"/> with creation calls held until every object and reference is in place.</summary>
    internal void Batch(Action build)
    {
        batchDepth++;
        try { build(); }
        finally { batchDepth--; }
        if (batchDepth > 0) return;
        var created = pendingCreated.ToArray();
        pendingCreated.Clear();
        foreach (var c in created)
            if (!c.GameObject.IsDestroyed) TryCreate(c);
    }

    internal void BuildScene(Scene scene, SceneBuilder builder) => Batch(() => builder(new SceneBuildContext(this, scene)));

    /// <summary>Copies an object (usually a template) into the active scene; see <see cref="ObjectCopier"/>.</summary>
    public GameObject Instantiate(GameObject original, GameObject? parent = null)
    {
        GameObject copy = null!;
        Batch(() => copy = ObjectCopier.Copy(this, original, parent));
        return copy;
    }

    /// <summary>Destroys the object and its children at the end of this frame, or after <paramref name="delay"/> scaled seconds.</summary>
    public void Destroy(GameObject obj, float delay = 0f)
    {
        if (obj.IsDestroyed) return;
        if (delay > 0f) { delayedDestroy.Add((obj, Time.Time + delay)); return; }
        if (obj.PendingDestroy) return;
        obj.PendingDestroy = true;
        foreach (var d in obj.Transform.SelfAndDescendants()) d.PendingDestroy = true;
        pendingDestroy.Add(obj);
    }

    internal void MoveToScene(GameObject obj, Scene? scene)
    {
        if (obj.Transform.Parent == null) obj.Scene?.RemoveRoot(obj);
        foreach (var o in obj.Transform.SelfAndDescendants()) o.Scene = scene;
        if (obj.Transform.Parent == null) scene?.AddRoot(obj);
    }

    internal void UnloadScene(Scene scene)
    {
        foreach (var root in scene.RootObjects.ToArray()) DestroyNow(root);
    }

    private void EndOfFrame()
    {
        for (var i = delayedDestroy.Count - 1; i >= 0; i--)
        {
            if (delayedDestroy[i].At > Time.Time + 1e-5) continue;
            var obj = delayedDestroy[i].Obj;
            delayedDestroy.RemoveAt(i);
            Destroy(obj);
        }
        while (pendingDestroy.Count > 0)
        {
            var batch = pendingDestroy.ToArray();
            pendingDestroy.Clear();
            foreach (var obj in batch) DestroyNow(obj);
        }
        Scenes.EndOfFrame();
    }

    private void DestroyNow(GameObject obj)
    {
        if (obj.IsDestroyed) return;
        var all = obj.Transform.SelfAndDescendants().ToList();
        foreach (var o in all)
        {
            o.PendingDestroy = true;
            foreach (var c in o.Components.ToArray())
                if (c.WasCreated) c.OnDestroyed();
        }
        foreach (var o in all)
        {
            o.IsDestroyed = true;
            foreach (var c in o.Components)
            {
                components.Remove(c);
                Scheduler.CancelAll(c);
                Coroutines.StopAll(c);
            }
        }
        if (obj.Transform.Parent != null) obj.Transform.DetachFromParentForDestroy();
        else obj.Scene?.RemoveRoot(obj);
    }

    /// <summary>Removes one component at the end of the frame.</summary>
    public void DestroyComponent(Component component)
    {
        if (component.WasCreated) component.OnDestroyed();
        components.Remove(component);
        Scheduler.CancelAll(component);
        Coroutines.StopAll(component);
        component.GameObject.RemoveComponentInternal(component);
    }

    // ---- finding ---------------------------------------------------------

    /// <summary>Every object of the loaded scenes (survivors first), in hierarchy order.</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        foreach (var scene in Scenes.LoadedScenes())
            foreach (var obj in scene.AllObjects())
                if (!obj.IsDestroyed) yield return obj;
    }

    /// <summary>The first active object with this name, or null.</summary>
    public GameObject? Find(string name)
    {
        foreach (var obj in AllObjects())
            if (obj.Name == name && obj.ActiveInHierarchy && !obj.PendingDestroy) return obj;
        return null;
    }

    /// <summary>The object with this name, active or not; throws when the scene lacks it.</summary>
    public GameObject Require(string name)
    {
        foreach (var obj in AllObjects())
            if (obj.Name == name && !obj.PendingDestroy) return obj;
        throw new MissingObjectException($"The scene has no object named \"{name}\".");
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var obj in AllObjects())
            if (obj.Tag == tag && obj.ActiveInHierarchy && !obj.PendingDestroy) return obj;
        return null;
    }

    public List<GameObject> FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var obj in AllObjects())
            if (obj.Tag == tag && obj.ActiveInHierarchy && !obj.PendingDestroy) list.Add(obj);
        return list;
    }

    public T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        foreach (var c in components)
            if (c is T t && (includeInactive || c.IsActiveAndEnabled) && !c.GameObject.PendingDestroy) return t;
        return null;
    }

    public List<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && (includeInactive || c.IsActiveAndEnabled) && !c.GameObject.PendingDestroy) list.Add(t);
        return list;
    }

    // ---- application events ---------------------------------------------

    public void NotifyFocus(bool hasFocus)
    {
        foreach (var c in components.ToArray())
            if (c.WasCreated && IsLive(c)) c.OnFocusChanged(hasFocus);
    }

    public void NotifyPause(bool paused)
    {
        foreach (var c in components.ToArray())
            if (c.WasCreated && IsLive(c)) c.OnPauseChanged(paused);
    }

    /// <summary>Tells every component the game is quitting; the host then stops.</summary>
    public void NotifyQuitting()
    {
        foreach (var c in components.ToArray())
            if (c.WasCreated && IsLive(c)) c.OnQuitting();
    }

    // ---- drawing ---------------------------------------------------------

    public void AddRenderPass(IRenderPass pass)
    {
        renderPasses.Add(pass);
        renderPasses.Sort((a, b) => a.Order.CompareTo(b.Order));
    }

    /// <summary>Fills <paramref name="list"/> with this frame's drawing.</summary>
    public void BuildDrawList(DrawList list)
    {
        list.Clear();
        foreach (var pass in renderPasses) pass.Emit(this, list);
    }
}
