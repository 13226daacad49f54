using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using Skyrise.Game;

namespace Skyrise.Tests;

/// <summary>
/// Every process-wide field of the game must be put back by <see cref="StaticState.ResetAll"/>, or two boots
/// in one process see each other (and tests pass or fail by their order). This finds the fields by
/// reflection instead of trusting a hand-kept list: a new static without a reset fails here.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class StaticResetCoverageTests
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Types whose writable statics are deliberately left alone by the reset. Each needs its reason.
    /// (Read-only fields are not checked: they hold tables and caches that stay true from boot to boot; a
    /// table that a game rule changes belongs in a writable field with a reset.)
    /// </summary>
    private static readonly Dictionary<string, string> AllowList = new()
    {
        ["Skyrise.Game.Catalogue.Rules"] = "the rules each boot plays: the engine's creation sets them before the reset, whose start values come from them",
    };

    private static IEnumerable<Type> GameTypes() =>
        typeof(StaticState).Assembly.GetTypes().Where(t => !IsCompilerMade(t));

    // The compiler's own holders (lambda caches, state machines) cache code, not game state.
    private static bool IsCompilerMade(Type t) =>
        t.IsDefined(typeof(CompilerGeneratedAttribute)) || t.FullName!.Contains('<');

    private static FieldInfo[] WritableStatics(Type t) =>
        t.IsGenericTypeDefinition ? [] : t.GetFields(Statics).Where(f => !f.IsLiteral && !f.IsInitOnly).ToArray();

    private static Dictionary<Type, FieldInfo[]> TypesWithState() =>
        GameTypes().Select(t => (t, fields: WritableStatics(t))).Where(x => x.fields.Length > 0)
            .ToDictionary(x => x.t, x => x.fields);

    [Fact]
    public void Every_type_with_writable_statics_is_reset_by_ResetAll_or_allowed_with_a_reason()
    {
        var reached = MethodsReachedFrom(typeof(StaticState).GetMethod(nameof(StaticState.ResetAll))!);
        var missing = TypesWithState().Keys
            .Where(t => !AllowList.ContainsKey(t.FullName!))
            .Where(t => !reached.Any(m => m.DeclaringType == t && m.Name == "ResetStatics"))
            .Select(t => t.FullName)
            .ToList();
        Assert.True(missing.Count == 0, "not reset by StaticState.ResetAll: " + string.Join(", ", missing));
    }

    [Fact]
    public void Each_reset_puts_back_every_writable_field_of_its_type()
    {
        StaticState.ResetAll();
        var notPutBack = new List<string>();
        foreach (var (type, fields) in TypesWithState())
        {
            if (AllowList.ContainsKey(type.FullName!)) continue;
            var fresh = fields.ToDictionary(f => f, f => f.GetValue(null));
            var dirty = new Dictionary<FieldInfo, object?>();
            foreach (var f in fields)
            {
                if (!TryDirty(f.FieldType, fresh[f], out var value))
                {
                    notPutBack.Add(type.FullName + "." + f.Name + " (this test cannot change it: teach TryDirty its type)");
                    continue;
                }
                f.SetValue(null, value);
                dirty[f] = value;
            }
            try
            {
                StaticState.ResetAll();
            }
            catch (Exception e)
            {
                notPutBack.Add(type.FullName + " (its reset failed on changed values: " + e.GetType().Name + ")");
                continue;
            }
            foreach (var (f, value) in dirty)
                if (StillDirty(f.FieldType, f.GetValue(null), value, fresh[f])) notPutBack.Add(type.FullName + "." + f.Name);
        }
        StaticState.ResetAll();
        Assert.True(notPutBack.Count == 0, "left as changed by StaticState.ResetAll: " + string.Join(", ", notPutBack));
    }

    /// <summary>A value of the field's type that differs from its fresh value, when one can be made.</summary>
    private static bool TryDirty(Type type, object? fresh, out object? dirty)
    {
        dirty = null;
        switch (fresh)
        {
            case bool b: dirty = !b; return true;
            case int i: dirty = i + 7; return true;
            case long l: dirty = l + 7; return true;
            case float x: dirty = float.IsFinite(x) ? x + 7f : 7f; return true;
            case double d: dirty = double.IsFinite(d) ? d + 7d : 7d; return true;
            case string s: dirty = s + "-changed"; return true;
            case DateTime t: dirty = t.AddDays(3); return true;
            case TimeSpan span: dirty = span + TimeSpan.FromSeconds(7); return true;
        }
        if (type.IsEnum)
        {
            var values = Enum.GetValues(type);
            foreach (var v in values)
                if (!v.Equals(fresh)) { dirty = v; return true; }
            return false;
        }
        if (type.IsValueType) return TryDirtyStruct(type, fresh, out dirty);
        if (fresh != null) return true; // null is a change from any reference
        if (type.IsArray)
        {
            dirty = Array.CreateInstance(type.GetElementType()!, 1);
            return true;
        }
        if (typeof(Delegate).IsAssignableFrom(type) && type.GetMethod("Invoke") is { } invoke)
        {
            var parameters = invoke.GetParameters().Select(p => System.Linq.Expressions.Expression.Parameter(p.ParameterType)).ToArray();
            dirty = System.Linq.Expressions.Expression.Lambda(type, System.Linq.Expressions.Expression.Default(invoke.ReturnType), parameters).Compile();
            return true;
        }
        if (type.IsAbstract || type.IsInterface || type == typeof(string)) return false;
        try
        {
            dirty = RuntimeHelpers.GetUninitializedObject(type);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>A struct with one of its number or flag fields changed.</summary>
    private static bool TryDirtyStruct(Type type, object? fresh, out object? dirty)
    {
        // A copy of the box: changing the fresh box itself would change the value compared against later.
        dirty = fresh != null ? RuntimeHelpers.GetObjectValue(fresh) : Activator.CreateInstance(type);
        foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (!TryDirty(f.FieldType, f.GetValue(dirty), out var changed) || !f.FieldType.IsValueType) continue;
            f.SetValue(dirty, changed);
            return true;
        }
        return false;
    }

    private static bool StillDirty(Type type, object? now, object? dirty, object? fresh)
    {
        if (type.IsValueType || type == typeof(string)) return !Equals(now, fresh);
        return dirty == null ? now == null : ReferenceEquals(now, dirty);
    }

    /// <summary>The game methods a method calls, followed through every method of the game's own.</summary>
    private static HashSet<MethodBase> MethodsReachedFrom(MethodBase start)
    {
        var seen = new HashSet<MethodBase>();
        var work = new Stack<MethodBase>();
        work.Push(start);
        var game = typeof(StaticState).Assembly;
        while (work.Count > 0)
        {
            var method = work.Pop();
            if (!seen.Add(method)) continue;
            foreach (var callee in CalledMethods(method))
                if (callee.DeclaringType?.Assembly == game) work.Push(callee);
        }
        return seen;
    }

    private static readonly HashSet<short> CallOpcodes = [OpCodes.Call.Value, OpCodes.Callvirt.Value, OpCodes.Newobj.Value];

    private static IEnumerable<MethodBase> CalledMethods(MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il == null) yield break;
        // A byte scan for call instructions: a stray match on an operand byte resolves to nothing or to an
        // extra method, which can only widen what counts as reached; the check below does not rely on it.
        for (var i = 0; i + 4 < il.Length; i++)
        {
            if (!CallOpcodes.Contains(il[i])) continue;
            MethodBase? callee = null;
            try
            {
                callee = method.Module.ResolveMethod(BitConverter.ToInt32(il, i + 1));
            }
            catch (Exception)
            {
                // not a method token: an operand byte that looked like a call
            }
            if (callee != null) yield return callee;
        }
    }
}
