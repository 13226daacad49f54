using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Skyrise.Engine.Objects;

/// <summary>
/// Deep copies of objects. Every object, transform and component below the original is copied; a field
/// that refers to something inside the original (directly, or inside an array or list) is pointed at
/// its copy; references to things outside the original stay as they are. Arrays and lists are copied
/// too, so a copy can change its own without changing the original's. Delegates are shared, so
/// copied objects should wire their callbacks in code (when created) rather than capture originals.
/// </summary>
public static class ObjectCopier
{
    // What a component type's copy has to look at again, worked out once per type: a type's fields
    // never change while the process runs.
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> remappedFields = new();

    // The lists of one copy in progress, kept for the next copy on the same thread: a street copies its
    // raiders, puffs and floating texts many times a minute. A copy made while another is in progress
    // (none is today) simply makes lists of its own.
    [ThreadStatic] private static CopyLists? spare;

    private sealed class CopyLists
    {
        /// <summary>Each original object, transform and component, and its copy.</summary>
        public readonly Dictionary<object, object> Map = new(ReferenceEqualityComparer.Instance);

        /// <summary>The components in hierarchy order, depth first, with their copies.</summary>
        public readonly List<(Component Source, Component Clone)> Components = new();

        public void Clear()
        {
            Map.Clear();
            Components.Clear();
        }
    }

    internal static GameObject Copy(GameEngine engine, GameObject original, GameObject? parent)
    {
        var lists = spare ?? new CopyLists();
        spare = null;
        try
        {
            var map = lists.Map;
            var components = lists.Components;
            var copy = CopyHierarchy(engine, original, parent, map, components);
            foreach (var (source, clone) in components) RemapFields(source, clone, map);
            // Registered in hierarchy order, depth first: the creation order the frame walks follow.
            foreach (var (_, clone) in components) clone.GameObject.AddComponentRegistered(clone);
            return copy;
        }
        finally
        {
            lists.Clear();
            spare = lists;
        }
    }

    private static GameObject CopyHierarchy(GameEngine engine, GameObject source, GameObject? parent,
        Dictionary<object, object> map, List<(Component, Component)> components)
    {
        var copy = engine.CreateObject(source.Name, parent);
        copy.Tag = source.Tag;
        if (!source.ActiveSelf) copy.SetActiveSilently(false);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        var sourceComponents = source.Components;
        for (var i = 0; i < sourceComponents.Count; i++)
        {
            var c = sourceComponents[i];
            var clone = c.CloneForCopy();
            clone.Attach(copy);
            map[c] = clone;
            components.Add((c, clone));
        }
        var children = source.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            CopyHierarchy(engine, children[i].GameObject, copy, map, components);
        return copy;
    }

    /// <summary>The clone holds the source's field values (a memberwise copy); the fields that may point into the original are pointed at the copy.</summary>
    private static void RemapFields(Component source, Component target, Dictionary<object, object> map)
    {
        foreach (var field in RemappedFieldsOf(source.GetType()))
        {
            var value = field.GetValue(source);
            if (value == null) continue;
            var mapped = MapValue(value, map);
            if (!ReferenceEquals(mapped, value)) field.SetValue(target, mapped);
        }
    }

    private static object MapValue(object value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case GameObject or Transform or Component:
                return InCopy(value, map);
            case Array array:
            {
                var copy = (Array)array.Clone();
                if (MayHoldCopied(array.GetType().GetElementType()!))
                    for (var i = 0; i < copy.Length; i++)
                    {
                        if (copy.GetValue(i) is { } e && InCopy(e, map) is var m && !ReferenceEquals(m, e)) copy.SetValue(m, i);
                    }
                return copy;
            }
            case IList list when IsList(value.GetType()):
            {
                var type = value.GetType();
                if (!MayHoldCopied(type.GetGenericArguments()[0])) return ListCopier(type)(value);
                var copy = (IList)Activator.CreateInstance(type)!;
                foreach (var e in list) copy.Add(e == null ? null : InCopy(e, map));
                return copy;
            }
            default:
                return value;
        }
    }

    /// <summary>The copy of <paramref name="value"/> when it lies inside the original, else the value itself.</summary>
    private static object InCopy(object value, Dictionary<object, object> map) =>
        value is GameObject or Transform or Component && map.TryGetValue(value, out var inCopy) ? inCopy : value;

    // A list of numbers, texts or structs (a label's runs) is copied as a whole, without a look at each item.
    private static readonly ConcurrentDictionary<Type, Func<object, object>> listCopiers = new();

    private static Func<object, object> ListCopier(Type listType) => listCopiers.GetOrAdd(listType, static t =>
        typeof(ObjectCopier).GetMethod(nameof(CopyList), BindingFlags.Static | BindingFlags.NonPublic)!
            .MakeGenericMethod(t.GetGenericArguments()[0]).CreateDelegate<Func<object, object>>());

    private static object CopyList<T>(object list) => new List<T>((List<T>)list);

    /// <summary>
    /// The fields of <paramref name="type"/> (up to <see cref="Component"/>) whose value a copy may have to
    /// change: those that can hold an object, transform or component, an array or a list. The rest (numbers,
    /// vectors, texts, pictures, callbacks) are right as the memberwise copy left them.
    /// </summary>
    private static FieldInfo[] RemappedFieldsOf(Type type) => remappedFields.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var k = t; k != null && k != typeof(Component); k = k.BaseType)
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (MayHoldCopied(f.FieldType)) fields.Add(f);
        return fields.ToArray();
    });

    /// <summary>
    /// Whether a place of type <paramref name="type"/> can hold something a copy replaces or copies: an
    /// object, a transform, a component, an array or a list. A value type, a text or a callback never
    /// can, nor can any other class (a picture, a clip): nothing derived from one is any of those.
    /// </summary>
    private static bool MayHoldCopied(Type type)
    {
        if (type.IsValueType || type == typeof(string) || typeof(Delegate).IsAssignableFrom(type)) return false;
        if (type.IsArray || IsList(type) || type == typeof(GameObject) || type == typeof(Transform)) return true;
        // object, Array, IList, IEnumerable, an interface a component implements, ...
        return typeof(Component).IsAssignableFrom(type) || type.IsInterface || type == typeof(object) || type == typeof(Array);
    }

    private static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);
}
