using System.Reflection;
using System.Runtime.ExceptionServices;
using Skyrise.Engine.Objects;

namespace Skyrise.Engine.Animation;

/// <summary>
/// Finds and calls the methods clip events name: instance methods of any visibility, declared on the
/// component's class or a base class, taking nothing or one string, int or float. Lookups are cached per
/// component type and name.
/// </summary>
internal static class AnimationEventMethods
{
    private readonly record struct Candidates(MethodInfo? None, MethodInfo? Text, MethodInfo? Whole, MethodInfo? Real)
    {
        public bool Any => None != null || Text != null || Whole != null || Real != null;
    }

    private static readonly Dictionary<(Type, string), Candidates> cache = new();

    /// <summary>Calls the event's method on <paramref name="component"/>; false when it has none.</summary>
    public static bool TryInvoke(Component component, AnimationEvent e)
    {
        var found = Lookup(component.GetType(), e.MethodName);
        if (!found.Any) return false;
        var (method, argument) = Choose(found, e.Parameter);
        try
        {
            method.Invoke(component, argument == null ? null : [argument]);
        }
        catch (TargetInvocationException ex) when (ex.InnerException != null)
        {
            ExceptionDispatchInfo.Capture(ex.InnerException).Throw();
        }
        return true;
    }

    // The method matching the parameter's type wins, then one taking nothing; otherwise whichever
    // one-parameter method exists gets the parameter converted, or its type's zero value.
    private static (MethodInfo Method, object? Argument) Choose(Candidates c, object? parameter)
    {
        switch (parameter)
        {
            case string s when c.Text != null: return (c.Text, s);
            case int i when c.Whole != null: return (c.Whole, i);
            case float f when c.Real != null: return (c.Real, f);
        }
        if (c.None != null) return (c.None, null);
        if (c.Real != null) return (c.Real, parameter is int n ? (float)n : 0f);
        if (c.Whole != null) return (c.Whole, parameter is float r ? (int)r : 0);
        return (c.Text!, parameter?.ToString() ?? "");
    }

    private static Candidates Lookup(Type type, string name)
    {
        lock (cache)
        {
            if (cache.TryGetValue((type, name), out var found)) return found;
            MethodInfo? none = null, text = null, whole = null, real = null;
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            // Most derived first, so an override or a new method hides the base class's.
            for (var t = type; t != null && t != typeof(object); t = t.BaseType)
                foreach (var m in t.GetMethods(flags))
                {
                    if (m.Name != name || m.IsGenericMethodDefinition) continue;
                    var ps = m.GetParameters();
                    if (ps.Length == 0) none ??= m;
                    else if (ps.Length == 1 && ps[0].ParameterType == typeof(string)) text ??= m;
                    else if (ps.Length == 1 && ps[0].ParameterType == typeof(int)) whole ??= m;
                    else if (ps.Length == 1 && ps[0].ParameterType == typeof(float)) real ??= m;
                }
            return cache[(type, name)] = new Candidates(none, text, whole, real);
        }
    }
}
