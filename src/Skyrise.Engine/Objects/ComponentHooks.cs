/*
 * Resolves by reflection which frame callbacks a component type overrides and keeps the answer per
 * type, so later lookups skip reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Skyrise.Engine.Objects;

/// <summary>Which per-frame hooks a kind of component overrides, found once per type.</summary>
internal readonly record struct ComponentHooks(bool Frame, bool AfterFrame)
{
    private static readonly ConcurrentDictionary<Type, ComponentHooks> known = new();

    public static ComponentHooks Of(Type type) => known.GetOrAdd(type, static t => new ComponentHooks(
        Overrides(t, nameof(Component.OnFrame)), Overrides(t, nameof(Component.OnAfterFrame))));

    /// <summary>
    /// GetMethod returns the most derived version, so a DeclaringType other than Component means
    /// some subclass overrides the hook.
    /// </summary>
    private static bool Overrides(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
