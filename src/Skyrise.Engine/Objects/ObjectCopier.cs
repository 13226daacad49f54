/*
 * Copies an object tree in three passes that share one map from each original object, transform
 * and component to its copy. CopyHierarchy builds the new tree and fills the map, RemapFields then
 * redirects references using it, and last the new components are registered with the engine. The
 * order matters: a field may point anywhere in the tree, so the map must be complete before any
 * field is remapped.
 */
using System.Collections;
using System.Reflection;

namespace Skyrise.Engine.Objects;

/// <summary>
/// Deep copies of objects. Every object, transform and component below the original is copied; a field
/// that refers to something inside the original (directly, or inside an array or list) is pointed at
/// its copy; references to things outside the original stay as they are. Delegates are shared, so
/// copied objects should wire their callbacks in code (when created) rather than capture originals.
/// </summary>
public static class ObjectCopier
{
    private static readonly Dictionary<Type, FieldInfo[]> fieldCache = new();

    internal static GameObject Copy(GameEngine engine, GameObject original, GameObject? parent)
    {
        // Keys are matched by identity, so a type with its own Equals cannot make two originals
        // share one entry.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyHierarchy(engine, original, parent, map);
        foreach (var (from, to) in map)
            if (from is Component source) RemapFields(source, (Component)to, map);
        // Registration waits until every field is remapped, so the engine never receives a copy
        // whose fields still point into the original.
        foreach (var (from, to) in map)
            if (from is Component && to is Component c) c.GameObject.AddComponentRegistered(c);
        return copy;
    }

    private static GameObject CopyHierarchy(GameEngine engine, GameObject source, GameObject? parent, Dictionary<object, object> map)
    {
        var copy = engine.CreateObject(source.Name, parent);
        copy.Tag = source.Tag;
        // Done while the copy has no components, and without the activation notice that SetActive
        // can send.
        if (!source.ActiveSelf) copy.SetActiveSilently(false);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var c in source.Components)
        {
            var clone = c.CloneForCopy();
            // The clone knows its object from here on but is not yet in its Components list;
            // AddComponentRegistered adds it in the last pass.
            clone.Attach(copy);
            map[c] = clone;
        }
        foreach (var child in source.Transform.Children)
            CopyHierarchy(engine, child.GameObject, copy, map);
        return copy;
    }

    private static void RemapFields(Component source, Component target, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(source.GetType()))
        {
            var value = field.GetValue(source);
            if (value == null) continue;
            var mapped = MapValue(value, map);
            // Arrays and lists come back as new instances and are written; an unchanged reference
            // or a boxed struct comes back as itself, leaving the clone's field alone.
            if (!ReferenceEquals(mapped, value)) field.SetValue(target, mapped);
        }
    }

    /// <summary>
    /// Looks one level deep: a list {A, X} with only A inside the tree becomes {copy of A, X},
    /// while a list nested in a list stays shared. Copied collections are not entered in the map,
    /// so two fields holding the same list get separate copies.
    /// </summary>
    private static object? MapValue(object value, Dictionary<object, object> map)
    {
        if (map.TryGetValue(value, out var inCopy)) return inCopy;
        switch (value)
        {
            case string or Delegate:
                return value;
            case Array array:
            {
                var copy = (Array)array.Clone();
                if (!array.GetType().GetElementType()!.IsValueType)
                    for (var i = 0; i < copy.Length; i++)
                    {
                        var e = copy.GetValue(i);
                        if (e != null && map.TryGetValue(e, out var m)) copy.SetValue(m, i);
                    }
                return copy;
            }
            // Only List<T> itself is rebuilt; other collections, such as dictionaries, reach the
            // default case and stay shared with the original.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var e in list) copy.Add(e != null && map.TryGetValue(e, out var m) ? m : e);
                return copy;
            }
            default:
                return value;
        }
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (fieldCache)
        {
            if (fieldCache.TryGetValue(type, out var cached)) return cached;
            var fields = new List<FieldInfo>();
            // Reflection on a derived type omits the private fields of its bases, so each level is
            // asked for its own. The walk stops before Component, whose fields are therefore never
            // remapped.
            for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
                fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
            return fieldCache[type] = fields.ToArray();
        }
    }
}
