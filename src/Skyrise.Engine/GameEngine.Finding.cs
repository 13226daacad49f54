using Skyrise.Engine.Objects;

namespace Skyrise.Engine;

// Finding objects and components by name, tag and kind.
public sealed partial class GameEngine
{
    /// <summary>Every object of the loaded scenes (survivors first), in hierarchy order.</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        foreach (var scene in Scenes.LoadedScenes())
            foreach (var obj in scene.AllObjects())
                if (!obj.IsDestroyed) yield return obj;
    }

    /// <summary>The first active object with this name, or null.</summary>
    public GameObject? Find(string name) => First(name, byTag: false, activeOnly: true);

    /// <summary>The object with this name, active or not; throws when the scene lacks it.</summary>
    public GameObject Require(string name) =>
        First(name, byTag: false, activeOnly: false) ?? throw new MissingObjectException($"The scene has no object named \"{name}\".");

    public GameObject? FindWithTag(string tag) => First(tag, byTag: true, activeOnly: true);

    public List<GameObject> FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var scene in Scenes.LoadedScenes())
        {
            var roots = scene.RootObjects;
            for (var i = 0; i < roots.Count; i++) CollectTagged(roots[i].Transform, tag, list);
        }
        return list;
    }

    // The searches by name and tag walk the live lists in hierarchy order, without the copies AllObjects makes
    // so that its callers may change the tree: nothing changes while a search runs, and a game asks for
    // objects by name many times a frame. An inactive object hides its whole subtree from the active-only searches.
    private GameObject? First(string key, bool byTag, bool activeOnly)
    {
        foreach (var scene in Scenes.LoadedScenes())
        {
            var roots = scene.RootObjects;
            for (var i = 0; i < roots.Count; i++)
                if (First(roots[i].Transform, key, byTag, activeOnly) is { } found) return found;
        }
        return null;
    }

    private static GameObject? First(Transform transform, string key, bool byTag, bool activeOnly)
    {
        var obj = transform.GameObject;
        if (activeOnly && !obj.ActiveInHierarchy) return null;
        if (!obj.IsDestroyed && !obj.PendingDestroy && (byTag ? obj.Tag : obj.Name) == key) return obj;
        var children = transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (First(children[i], key, byTag, activeOnly) is { } found) return found;
        return null;
    }

    private static void CollectTagged(Transform transform, string tag, List<GameObject> list)
    {
        var obj = transform.GameObject;
        if (!obj.ActiveInHierarchy) return;
        if (!obj.IsDestroyed && !obj.PendingDestroy && obj.Tag == tag) list.Add(obj);
        var children = transform.Children;
        for (var i = 0; i < children.Count; i++) CollectTagged(children[i], tag, list);
    }

    public T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        foreach (var c in CandidatesFor(typeof(T)))
            if (c is T t && (includeInactive || c.IsActiveAndEnabled) && !c.GameObject.PendingDestroy) return t;
        return null;
    }

    public List<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var c in CandidatesFor(typeof(T)))
            if (c is T t && (includeInactive || c.IsActiveAndEnabled) && !c.GameObject.PendingDestroy) list.Add(t);
        return list;
    }

    // The components of each exact kind, in creation order, kept alongside the list of all of them (the
    // same members, the same order): a search by kind, which the automation and the game make many times
    // a frame, reads only its kind's list instead of testing three thousand components.
    private readonly Dictionary<Type, List<Component>> byKind = new();
    // For each kind searched for, the exact kinds made so far that are of it; forgotten when a new kind is made.
    private readonly Dictionary<Type, Type[]> kindsOf = new();

    /// <summary>The components a search for <paramref name="asked"/> must test, in creation order.</summary>
    private List<Component> CandidatesFor(Type asked)
    {
        if (!kindsOf.TryGetValue(asked, out var kinds))
        {
            kinds = byKind.Keys.Where(asked.IsAssignableFrom).ToArray();
            kindsOf[asked] = kinds;
        }
        // Several kinds would have to be merged back into creation order: the list of all is that order.
        return kinds.Length switch
        {
            0 => noComponents,
            1 => byKind[kinds[0]],
            _ => components,
        };
    }

    private static readonly List<Component> noComponents = new();

    private void AddToKind(Component component)
    {
        var kind = component.GetType();
        if (!byKind.TryGetValue(kind, out var list))
        {
            byKind[kind] = list = new List<Component>();
            kindsOf.Clear();
        }
        list.Add(component);
    }

    private void RemoveFromKind(Component component)
    {
        if (byKind.TryGetValue(component.GetType(), out var list)) list.Remove(component);
    }

    private void DropDestroyedFromKinds()
    {
        foreach (var list in byKind.Values) list.RemoveAll(static c => !c.IsRegistered);
    }
}
