namespace Skyrise.Engine.Audio;

/// <summary>
/// A sound made by code: mono samples from -1 to 1 at <see cref="SampleRate"/>, synthesized on first use.
/// Headless runs only need its name and length.
/// </summary>
public sealed class AudioClip
{
    private readonly Func<int, float[]>? synthesize;
    private float[]? samples;

    /// <param name="name">The clip's name.</param>
    /// <param name="length">Length in seconds.</param>
    /// <param name="synthesize">Makes the samples for a sample rate; null for a silent clip.</param>
    public AudioClip(string name, float length, Func<int, float[]>? synthesize = null, int sampleRate = 44100)
    {
        Name = name;
        Length = length;
        SampleRate = sampleRate;
        this.synthesize = synthesize;
    }

    public string Name { get; }
    public float Length { get; }
    public int SampleRate { get; }

    /// <summary>The samples, made once when first asked for.</summary>
    public float[] Samples => samples ??= synthesize?.Invoke(SampleRate) ?? new float[(int)(Length * SampleRate)];

    public override string ToString() => Name;
}
