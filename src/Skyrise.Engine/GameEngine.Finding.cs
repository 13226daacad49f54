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
}
