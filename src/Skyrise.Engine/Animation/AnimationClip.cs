using System.Numerics;
using Skyrise.Engine.Rendering;

namespace Skyrise.Engine.Animation;

/// <summary>
/// A timed movement of one object: keyframed offsets of its local position, rotation (degrees), scale
/// and a tint, plus events at fixed moments. Clips are shared data; each animator keeps its own time.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationEvent> events = new();

    public AnimationClip(string name, float length, bool loop = false)
    {
        if (length < 0) throw new ArgumentOutOfRangeException(nameof(length), "A clip cannot be shorter than zero seconds.");
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Length in seconds.</summary>
    public float Length { get; }

    public bool Loop { get; }

    /// <summary>Added to the object's local position.</summary>
    public KeyframeTrack<Vector3> Position { get; } = new(Vector3.Lerp);

    /// <summary>Degrees added to the object's local rotation (counter-clockwise, world y up).</summary>
    public KeyframeTrack<float> Rotation { get; } = new(static (a, b, t) => a + (b - a) * t);

    /// <summary>Multiplies the object's local scale.</summary>
    public KeyframeTrack<Vector3> Scale { get; } = new(Vector3.Lerp);

    /// <summary>Multiplies the colour of the object's sprites.</summary>
    public KeyframeTrack<Color> Tint { get; } = new(Color.Lerp);

    /// <summary>Events in time order (events at the same time keep the order they were added in).</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    public AnimationClip PositionKey(float time, Vector3 offset) { Position.Add(CheckTime(time), offset); return this; }
    public AnimationClip PositionKey(float time, float x, float y) => PositionKey(time, new Vector3(x, y, 0));
    public AnimationClip RotationKey(float time, float degrees) { Rotation.Add(CheckTime(time), degrees); return this; }
    public AnimationClip ScaleKey(float time, Vector3 scale) { Scale.Add(CheckTime(time), scale); return this; }
    public AnimationClip ScaleKey(float time, float uniform) => ScaleKey(time, new Vector3(uniform, uniform, 1));
    public AnimationClip TintKey(float time, Color tint) { Tint.Add(CheckTime(time), tint); return this; }

    public AnimationClip AddEvent(float time, string methodName) => AddEventCore(time, methodName, null);
    public AnimationClip AddEvent(float time, string methodName, string parameter) => AddEventCore(time, methodName, parameter);
    public AnimationClip AddEvent(float time, string methodName, int parameter) => AddEventCore(time, methodName, parameter);
    public AnimationClip AddEvent(float time, string methodName, float parameter) => AddEventCore(time, methodName, parameter);

    private AnimationClip AddEventCore(float time, string methodName, object? parameter)
    {
        if (string.IsNullOrEmpty(methodName)) throw new ArgumentException("An event needs a method name.", nameof(methodName));
        var e = new AnimationEvent(CheckTime(time), methodName, parameter);
        var i = events.Count;
        while (i > 0 && events[i - 1].Time > e.Time) i--;
        events.Insert(i, e);
        return this;
    }

    private float CheckTime(float time) =>
        time < 0 || time > Length
            ? throw new ArgumentOutOfRangeException(nameof(time), $"Time {time} is outside clip \"{Name}\" (0 to {Length} s).")
            : time;

    /// <summary>Grows whenever a key of any track is added or replaced.</summary>
    internal int KeyChanges => Position.Changes + Rotation.Changes + Scale.Changes + Tint.Changes;

    /// <summary>The pose at <paramref name="time"/> seconds into the clip.</summary>
    internal void Sample(float time, out Vector3 offset, out float rotation, out Vector3 scale, out Color tint)
    {
        offset = Position.Evaluate(time, Vector3.Zero);
        rotation = Rotation.Evaluate(time, 0f);
        scale = Scale.Evaluate(time, Vector3.One);
        tint = Tint.Evaluate(time, Color.White);
    }

    public override string ToString() => Name;
}
