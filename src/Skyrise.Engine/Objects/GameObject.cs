using Skyrise.Engine.Scenes;

namespace Skyrise.Engine.Objects;

/// <summary>A named object in a scene (or a template outside any scene) that carries components.</summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    // Kept up to date when this object or a parent is switched or moved, since it is asked many times a frame.
    private bool activeInHierarchy = true;

    internal GameObject(GameEngine engine, string name)
    {
        Engine = engine;
        Name = name;
        Transform = new Transform(this);
    }

    public GameEngine Engine { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }
    public Scene? Scene { get; internal set; }
    public bool IsDestroyed { get; internal set; }
    public bool IsTemplate { get; internal set; }
    internal bool PendingDestroy { get; set; }
    public IReadOnlyList<Component> Components => components;
    internal List<Component> ComponentList => components;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeInHierarchy && !IsTemplate;

    public void SetActive(bool active)
    {
        if (activeSelf == active) return;
        activeSelf = active;
        RefreshActiveInHierarchy();
        if (active) Engine.NotifyActivated(this);
    }

    /// <summary>
    /// Works out again whether this object and those below it are active in the hierarchy, after it was
    /// switched or moved, and lets the engine's live registries follow.
    /// </summary>
    internal void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent;
        var now = activeSelf && (parent == null || parent.GameObject.activeInHierarchy);
        if (now == activeInHierarchy) return;
        activeInHierarchy = now;
        for (var i = 0; i < components.Count; i++)
            if (components[i].IsRegistered) Engine.RefreshLive(components[i]);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].GameObject.RefreshActiveInHierarchy();
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        component.Attach(this);
        components.Add(component);
        Engine.RegisterComponent(component);
        return component;
    }

    internal void RemoveComponentInternal(Component component) => components.Remove(component);

    /// <summary>Adds a component already attached to this object (object copies).</summary>
    internal void AddComponentRegistered(Component component)
    {
        components.Add(component);
        Engine.RegisterComponent(component);
    }

    internal void SetActiveSilently(bool active)
    {
        activeSelf = active;
        RefreshActiveInHierarchy();
    }

    public T? GetComponent<T>() where T : class
    {
        // An index loop, small enough to be inlined where the kind is known, which makes the test a plain type compare.
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T t) return t;
        return null;
    }

    public T RequireComponent<T>() where T : class =>
        GetComponent<T>() ?? throw new MissingObjectException($"Object \"{Name}\" has no {typeof(T).Name}.");

    // The searches below walk the live lists: nothing they call changes the tree.
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        FirstInChildren<T>(this, includeInactive || IsTemplate);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectInChildren(this, includeInactive || IsTemplate, result);
        return result;
    }

    private static T? FirstInChildren<T>(GameObject obj, bool includeInactive) where T : class
    {
        if ((includeInactive || obj.ActiveInHierarchy) && obj.GetComponent<T>() is { } found) return found;
        var children = obj.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
            if (FirstInChildren<T>(children[i].GameObject, includeInactive) is { } below) return below;
        return null;
    }

    private static void CollectInChildren<T>(GameObject obj, bool includeInactive, List<T> into) where T : class
    {
        if (includeInactive || obj.ActiveInHierarchy)
            foreach (var c in obj.components)
                if (c is T t) into.Add(t);
        var children = obj.Transform.ChildList;
        for (var i = 0; i < children.Count; i++) CollectInChildren(children[i].GameObject, includeInactive, into);
    }

    /// <summary>Finds a descendant by a "/"-separated chain of names below this object.</summary>
    public GameObject? FindChild(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            GameObject? next = null;
            foreach (var child in current.Transform.Children)
                if (child.GameObject.Name == part) { next = child.GameObject; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Path of names from the scene root down to this object, joined by "/".</summary>
    public string Path
    {
        get
        {
            var names = new List<string>();
            for (var t = Transform; t != null; t = t.Parent) names.Add(t.GameObject.Name);
            names.Reverse();
            return string.Join("/", names);
        }
    }

    public override string ToString() => Name;
}
