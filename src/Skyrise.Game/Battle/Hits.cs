using System.Globalization;
using System.Numerics;
using Skyrise.Engine;
using Skyrise.Engine.Rendering;

namespace Skyrise.Game.Battle;

/// <summary>
/// Short texts at points of the world (damage numbers, crits, skill names, collected coins) that rise and
/// fade. They are drawn by a fixed pool of entries built by <see cref="HitsPool"/>: a text takes the first
/// free entry, and with every entry busy it is dropped, so showing a text never creates an object.
/// </summary>
public static class Hits
{
    /// <summary>The pool's entries in pool order; empty until a pool is built.</summary>
    public static HitsComponent[] sample = Array.Empty<HitsComponent>();

    public static HitsComponent[] Sample => sample;

    public static void SetHitsComponent(HitsComponent[] arr) => sample = arr;

    /// <summary>Shows <paramref name="text"/> at the world point <paramref name="position"/>.</summary>
    public static void AddText(Vector3 position, string text, Color color, float fontSize, float lifeTime) =>
        Show(position, text, color, fontSize, lifeTime);

    /// <summary>Like <see cref="AddText"/>, in the entry's own font size (the street's coin texts).</summary>
    public static void AddTMP(Vector3 position, string text, Color color, float lifeTime) =>
        Show(position, text, color, null, lifeTime);

    /// <summary>A damage number: <paramref name="damage"/> rounded to whole, nothing for 0.</summary>
    public static void AddHit(float fontSize, Vector3 position, float damage, Color color, float lifeTime) =>
        Show(position, damage.ToString("#", CultureInfo.InvariantCulture), color, fontSize, lifeTime);

    /// <summary>True when the point lies behind the main camera (the camera looks along +z).</summary>
    public static bool IsBehind(Vector3 position)
    {
        if (!GameEngine.HasCurrent || Camera.GetMain(GameEngine.Current) is not { } camera) return false;
        return Vector3.Dot(Vector3.UnitZ, position - camera.Transform.Position) < 0f;
    }

    private static void Show(Vector3 position, string text, Color color, float? fontSize, float lifeTime)
    {
        var entry = FirstFree();
        if (entry == null || IsBehind(position)) return;
        entry.Begin(position, text, color, fontSize, lifeTime);
    }

    private static HitsComponent? FirstFree()
    {
        foreach (var entry in sample)
            if (entry.IsFree) return entry;
        return null;
    }

    internal static void ResetStatics() => sample = Array.Empty<HitsComponent>();
}
