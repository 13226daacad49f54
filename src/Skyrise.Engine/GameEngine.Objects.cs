using Skyrise.Engine.Objects;
using Skyrise.Engine.Scenes;

namespace Skyrise.Engine;

// Making, copying and destroying objects, and the creation calls that follow them.
public sealed partial class GameEngine
{
    private readonly List<GameObject> pendingDestroy = new();
    private readonly List<(GameObject Obj, double At)> delayedDestroy = new();
    private readonly List<Component> pendingCreated = new();
    private int batchDepth;
    private bool destroyedListed;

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
        RefreshLiveBelow(obj);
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
        DropDestroyedComponents();
    }

    /// <summary>Takes the components of objects destroyed since the last time out of the list of all components.</summary>
    private void DropDestroyedComponents()
    {
        if (!destroyedListed) return;
        destroyedListed = false;
        components.RemoveAll(static c => !c.IsRegistered);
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
        DropDestroyedComponents();
        Scenes.EndOfFrame();
    }

    private void DestroyNow(GameObject obj)
    {
        if (obj.IsDestroyed) return;
        var all = obj.Transform.SelfAndDescendants().ToList();
        foreach (var o in all)
        {
            o.PendingDestroy = true;
            foreach (var c in o.Components) RefreshLive(c);
            foreach (var c in o.Components.ToArray())
                if (c.WasCreated) c.OnDestroyed();
        }
        var any = false;
        foreach (var o in all)
        {
            o.IsDestroyed = true;
            foreach (var c in o.Components)
            {
                any = true;
                UnregisterComponent(c);
                Scheduler.CancelAll(c);
                Coroutines.StopAll(c);
            }
        }
        // The list is closed up once after the whole batch (the end of the frame, the unloaded scene), not
        // once per object: a scene change destroys hundreds of objects, thousands of components, at once.
        // Until then every reader of it passes over them as objects being destroyed.
        if (any) destroyedListed = true;
        if (obj.Transform.Parent != null) obj.Transform.DetachFromParentForDestroy();
        else obj.Scene?.RemoveRoot(obj);
    }

    /// <summary>Removes one component at the end of the frame.</summary>
    public void DestroyComponent(Component component)
    {
        if (component.WasCreated) component.OnDestroyed();
        components.Remove(component);
        UnregisterComponent(component);
        Scheduler.CancelAll(component);
        Coroutines.StopAll(component);
        component.GameObject.RemoveComponentInternal(component);
    }
}
