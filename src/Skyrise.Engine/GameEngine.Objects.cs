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
    // Components of destroyed objects still in the list of all components (and the lists by kind).
    private int destroyedListed;

    /// <summary>Creates an object in the active scene (or under <paramref name="parent"/>).</summary>
    public GameObject CreateObject(string name, GameObject? parent = null) => CreateObject(name, parent, null);

    internal GameObject CreateObject(string name, GameObject? parent, Scene? scene)
    {
        var obj = new GameObject(this, name);
        if (parent != null)
        {
            // Objects under a template are templates too, so RegisterComponent ignores their
            // components and no hooks run for them.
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

    /// <summary>
    /// Does nothing for an inactive object; NotifyActivated tries again later. The flag is set
    /// before the hook, so a re-entrant call cannot run OnCreated twice.
    /// </summary>
    private static void TryCreate(Component component)
    {
        if (component.WasCreated || !component.GameObject.ActiveInHierarchy) return;
        component.WasCreated = true;
        component.OnCreated();
    }

    internal void NotifyActivated(GameObject obj)
    {
        if (!obj.ActiveInHierarchy || batchDepth > 0) return;
        CreateBelow(obj);
    }

    /// <summary>
    /// Creates what is not yet created on the object and below it, depth first. The creation calls may
    /// change the tree: an object's components are copied before the first of them is created, its
    /// children once all of them were.
    /// </summary>
    private static void CreateBelow(GameObject obj)
    {
        // Switching on a panel whose parts all exist already is the common case, and it calls nothing.
        if (obj.ComponentList.Exists(static c => !c.WasCreated))
        {
            using var components = new ListCopy<Component>(obj.ComponentList);
            foreach (var c in components.Items) TryCreate(c);
        }
        if (obj.Transform.ChildCount == 0) return;
        using var children = new ListCopy<Transform>(obj.Transform.ChildList);
        foreach (var child in children.Items) CreateBelow(child.GameObject);
    }

    /// <summary>Runs <paramref name="build"/> with creation calls held until every object and reference is in place.</summary>
    internal void Batch(Action build)
    {
        batchDepth++;
        try { build(); }
        finally { batchDepth--; }
        if (batchDepth > 0) return;
        using var created = new ListCopy<Component>(pendingCreated);
        pendingCreated.Clear();
        foreach (var c in created.Items)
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
        MarkPendingDestroy(obj);
        RefreshLiveBelow(obj);
        pendingDestroy.Add(obj);
    }

    private static void MarkPendingDestroy(GameObject obj)
    {
        obj.PendingDestroy = true;
        var children = obj.Transform.ChildList;
        for (var i = 0; i < children.Count; i++) MarkPendingDestroy(children[i].GameObject);
    }

    internal void MoveToScene(GameObject obj, Scene? scene)
    {
        if (obj.Transform.Parent == null) obj.Scene?.RemoveRoot(obj);
        SetSceneBelow(obj, scene);
        if (obj.Transform.Parent == null) scene?.AddRoot(obj);
    }

    private static void SetSceneBelow(GameObject obj, Scene? scene)
    {
        obj.Scene = scene;
        var children = obj.Transform.ChildList;
        for (var i = 0; i < children.Count; i++) SetSceneBelow(children[i].GameObject, scene);
    }

    internal void UnloadScene(Scene scene)
    {
        foreach (var root in scene.RootObjects.ToArray()) DestroyNow(root);
        DropDestroyedComponents();
    }

    /// <summary>Takes the components of objects destroyed since the last time out of the list of all components.</summary>
    private void DropDestroyedComponents()
    {
        if (destroyedListed == 0) return;
        destroyedListed = 0;
        components.RemoveAll(static c => !c.IsRegistered);
        DropDestroyedFromKinds();
    }

    /// <summary>
    /// Closes the lists up once the destroyed make up an eighth of them. A street destroys a spent effect
    /// or hit number most frames; closing up its four thousand components after each would cost far
    /// more than passing over the few destroyed ones, which every reader does anyway.
    /// </summary>
    private void DropDestroyedComponentsIfMany()
    {
        if (destroyedListed * 8 > components.Count) DropDestroyedComponents();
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
            using var batch = new ListCopy<GameObject>(pendingDestroy);
            pendingDestroy.Clear();
            foreach (var obj in batch.Items) DestroyNow(obj);
        }
        DropDestroyedComponentsIfMany();
        Scenes.EndOfFrame();
    }

    private void DestroyNow(GameObject obj)
    {
        if (obj.IsDestroyed) return;
        var all = new List<GameObject>();
        CollectSelfAndDescendants(obj, all);
        foreach (var o in all)
        {
            o.PendingDestroy = true;
            foreach (var c in o.ComponentList) RefreshLive(c);
            using var components = new ListCopy<Component>(o.ComponentList);
            foreach (var c in components.Items)
                if (c.WasCreated) c.OnDestroyed();
        }
        foreach (var o in all)
        {
            o.IsDestroyed = true;
            foreach (var c in o.ComponentList)
            {
                destroyedListed++;
                UnregisterComponent(c);
                Scheduler.CancelAll(c);
                Coroutines.StopAll(c);
            }
        }
        // The list is closed up later (when the destroyed are many, the scene is unloaded or the list is
        // read), not once per object: a scene change destroys thousands of components at once. Until then
        // every reader of it passes over them as objects being destroyed.
        if (obj.Transform.Parent != null) obj.Transform.DetachFromParentForDestroy();
        else obj.Scene?.RemoveRoot(obj);
    }

    /// <summary>The object and every one below it, depth first, as the tree is now.</summary>
    private static void CollectSelfAndDescendants(GameObject obj, List<GameObject> into)
    {
        into.Add(obj);
        var children = obj.Transform.ChildList;
        for (var i = 0; i < children.Count; i++) CollectSelfAndDescendants(children[i].GameObject, into);
    }

    /// <summary>Removes one component at the end of the frame.</summary>
    public void DestroyComponent(Component component)
    {
        if (component.WasCreated) component.OnDestroyed();
        components.Remove(component);
        RemoveFromKind(component);
        UnregisterComponent(component);
        Scheduler.CancelAll(component);
        Coroutines.StopAll(component);
        component.GameObject.RemoveComponentInternal(component);
    }
}
