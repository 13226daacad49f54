using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using Skyrise.Game;

namespace Skyrise.Tests;

/// <summary>
/// A field's start value is spelled where it is declared and again in its type's reset. The game is
/// loaded a second time, fresh, beside the running one: every writable static of its types, as the
/// declarations make it, must equal what <see cref="StaticState.ResetAll"/> puts back.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class StaticDriftTests
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Fields whose fresh value is made anew each time, so two makings never agree.</summary>
    private static readonly HashSet<string> MadeAnew = new(StringComparer.Ordinal)
    {
        "Skyrise.Game.State.B64X.Key",
    };

    [Fact]
    public void Every_reset_puts_back_the_values_the_declarations_start_with()
    {
        var context = new AssemblyLoadContext("fresh game", isCollectible: true);
        try
        {
            var gamePath = typeof(StaticState).Assembly.Location;
            var dir = Path.GetDirectoryName(gamePath)!;
            context.Resolving += (c, name) =>
                File.Exists(Path.Combine(dir, name.Name + ".dll")) ? c.LoadFromAssemblyPath(Path.Combine(dir, name.Name + ".dll")) : null;
            var fresh = context.LoadFromAssemblyPath(gamePath);

            StaticState.ResetAll();
            var drift = new List<string>();
            var compared = 0;
            foreach (var type in typeof(StaticState).Assembly.GetTypes())
            {
                if (type.IsGenericTypeDefinition || type.IsDefined(typeof(CompilerGeneratedAttribute)) || type.FullName!.Contains('<')) continue;
                var fields = type.GetFields(Statics).Where(f => !f.IsLiteral && !f.IsInitOnly).ToArray();
                if (fields.Length == 0) continue;
                var twin = fresh.GetType(type.FullName!, throwOnError: true)!;
                try
                {
                    RuntimeHelpers.RunClassConstructor(twin.TypeHandle);
                }
                catch (TypeInitializationException)
                {
                    continue; // a declaration that needs a running game cannot be made alone
                }
                foreach (var field in fields)
                {
                    var name = type.FullName + "." + field.Name;
                    if (MadeAnew.Contains(name)) continue;
                    var declared = twin.GetField(field.Name, Statics)!.GetValue(null);
                    if (!Comparable(declared, out var a) || !Comparable(field.GetValue(null), out var b)) continue;
                    compared++;
                    if (a != b) drift.Add($"{name}: declared {a}, reset to {b}");
                }
            }
            Assert.True(compared > 200, $"only {compared} fields compared");
            Assert.True(drift.Count == 0, "reset and declaration disagree: " + string.Join("; ", drift));
        }
        finally
        {
            context.Unload();
        }
    }

    /// <summary>A text for values that can be compared across the two loads: numbers, flags, texts, enums, dates and arrays of them; null otherwise.</summary>
    private static bool Comparable(object? value, out string? text)
    {
        text = null;
        switch (value)
        {
            case null:
                text = "null";
                return true;
            case string s:
                text = "\"" + s + "\"";
                return true;
            case float f:
                text = f.ToString("R", System.Globalization.CultureInfo.InvariantCulture) + "f";
                return true;
            case double d:
                text = d.ToString("R", System.Globalization.CultureInfo.InvariantCulture);
                return true;
            case Enum e:
                text = e.GetType().Name + "." + e;
                return true;
            case bool or int or long or short or byte or DateTime or TimeSpan:
                text = Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture);
                return true;
            case Array array:
                var parts = new List<string>();
                foreach (var item in array)
                {
                    if (!Comparable(item, out var part)) return false;
                    parts.Add(part!);
                }
                text = "[" + string.Join(", ", parts) + "]";
                return true;
            default:
                return false;
        }
    }
}
