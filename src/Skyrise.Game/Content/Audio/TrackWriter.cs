using Skyrise.Engine.Audio;

namespace Skyrise.Game.Content.Audio;

/// <summary>A music bar sheet: notes and drums are placed by beat into one buffer of a fixed number of beats.</summary>
public sealed class TrackWriter
{
    private readonly float[] buffer;

    public TrackWriter(int rate, float bpm, int beats)
    {
        Rate = rate;
        BeatSeconds = 60f / bpm;
        buffer = new float[Synth.SampleCount(rate, beats * BeatSeconds)];
    }

    public int Rate { get; }
    public float BeatSeconds { get; }

    /// <summary>Length of <paramref name="beats"/> beats in seconds.</summary>
    public float Seconds(float beats) => beats * BeatSeconds;

    /// <summary>Adds <paramref name="samples"/> from <paramref name="beat"/> on; what runs past the end is dropped (the notes are written to end in time).</summary>
    public void Add(float beat, float[] samples, float gain = 1f)
    {
        var offset = Synth.SampleCount(Rate, Seconds(beat));
        var count = Math.Min(samples.Length, buffer.Length - offset);
        for (var i = 0; i < count; i++) buffer[offset + i] += samples[i] * gain;
    }

    public float[] Finish(float peak) => SoundShaping.Finish(buffer, Rate, peak);
}
