namespace Skyrise.Engine.Animation;

/// <summary>
/// Values at moments of a clip, blended linearly in between. Before the first key the track holds the
/// first value, after the last key the last value; a track without keys leaves its property alone.
/// </summary>
public sealed class KeyframeTrack<T> where T : struct
{
    private readonly List<(float Time, T Value)> keys = new();
    private readonly Func<T, T, float, T> lerp;

    public KeyframeTrack(Func<T, T, float, T> lerp) => this.lerp = lerp;

    public int Count => keys.Count;
    public bool IsEmpty => keys.Count == 0;
    public IReadOnlyList<(float Time, T Value)> Keys => keys;

    /// <summary>How many keys were ever added or replaced, so a pose worked out from the track knows it is still true.</summary>
    internal int Changes { get; private set; }

    /// <summary>Adds a key, replacing one at the same time, keeping keys in time order.</summary>
    public void Add(float time, T value)
    {
        Changes++;
        var i = 0;
        while (i < keys.Count && keys[i].Time < time) i++;
        if (i < keys.Count && keys[i].Time == time) keys[i] = (time, value);
        else keys.Insert(i, (time, value));
    }

    public T Evaluate(float time, T fallback)
    {
        if (keys.Count == 0) return fallback;
        if (time <= keys[0].Time) return keys[0].Value;
        for (var i = 1; i < keys.Count; i++)
        {
            var (t1, v1) = keys[i];
            if (time > t1) continue;
            var (t0, v0) = keys[i - 1];
            return lerp(v0, v1, t1 > t0 ? (time - t0) / (t1 - t0) : 1f);
        }
        return keys[^1].Value;
    }
}
