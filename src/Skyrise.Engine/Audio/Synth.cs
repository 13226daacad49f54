namespace Skyrise.Engine.Audio;

/// <summary>
/// A small toolkit for making the game's sounds in code: oscillators with pitch sweeps, an ADSR envelope,
/// mixing and levels. Everything works on mono sample arrays (-1 to 1) at a given rate, made to be
/// returned from an <see cref="AudioClip"/>'s synthesize callback. The results depend only on the
/// arguments (noise takes a seed), so a sound is the same on every machine.
/// </summary>
public static class Synth
{
    public static int SampleCount(int rate, float seconds) => Math.Max(0, (int)MathF.Round(seconds * rate));

    public static float[] Silence(int rate, float seconds) => new float[SampleCount(rate, seconds)];

    public static float[] Sine(int rate, float seconds, float hz, float amplitude = 1f) => Tone(Waveform.Sine, rate, seconds, hz, hz, amplitude);
    public static float[] Square(int rate, float seconds, float hz, float amplitude = 1f) => Tone(Waveform.Square, rate, seconds, hz, hz, amplitude);
    public static float[] Saw(int rate, float seconds, float hz, float amplitude = 1f) => Tone(Waveform.Saw, rate, seconds, hz, hz, amplitude);
    public static float[] Triangle(int rate, float seconds, float hz, float amplitude = 1f) => Tone(Waveform.Triangle, rate, seconds, hz, hz, amplitude);
    public static float[] Noise(int rate, float seconds, float amplitude = 1f, int seed = 1) => Tone(Waveform.Noise, rate, seconds, 0, 0, amplitude, seed);

    /// <summary>
    /// A tone whose pitch glides from <paramref name="startHz"/> to <paramref name="endHz"/> over its length
    /// (evenly in musical pitch when both are above zero, so a sweep sounds smooth).
    /// </summary>
    public static float[] Tone(Waveform wave, int rate, float seconds, float startHz, float endHz, float amplitude = 1f, int seed = 1)
    {
        if (rate <= 0) throw new ArgumentOutOfRangeException(nameof(rate), "The sample rate must be positive.");
        var samples = new float[SampleCount(rate, seconds)];
        var n = samples.Length;
        var exponential = startHz > 0 && endHz > 0 && startHz != endHz;
        var ratio = exponential ? endHz / (double)startHz : 1.0;
        var noise = (uint)seed * 2654435761u | 1u;
        var held = 0f;
        var phase = 0.0;
        for (var i = 0; i < n; i++)
        {
            var progress = n > 1 ? i / (double)(n - 1) : 0.0;
            var hz = exponential ? startHz * Math.Pow(ratio, progress) : startHz + (endHz - startHz) * progress;
            var previous = phase;
            phase += hz / rate;
            phase -= Math.Floor(phase);
            float value;
            switch (wave)
            {
                case Waveform.Sine: value = (float)Math.Sin(previous * 2 * Math.PI); break;
                case Waveform.Square: value = previous < 0.5 ? 1f : -1f; break;
                case Waveform.Saw: value = (float)(2 * previous - 1); break;
                case Waveform.Triangle: value = (float)(previous < 0.5 ? 4 * previous - 1 : 3 - 4 * previous); break;
                default:
                    // Unpitched noise changes every sample; pitched noise when the phase wraps.
                    if (hz <= 0 || phase < previous || i == 0) held = NextNoise(ref noise);
                    value = held;
                    break;
            }
            samples[i] = value * amplitude;
        }
        return samples;
    }

    /// <summary>
    /// Shapes <paramref name="samples"/> in place with an attack-decay-sustain-release envelope (times in
    /// seconds, <paramref name="sustain"/> a level from 0 to 1); the release ends the sound. Returns the same array.
    /// </summary>
    public static float[] Envelope(float[] samples, int rate, float attack, float decay, float sustain, float release)
    {
        var n = samples.Length;
        var a = attack * rate;
        var d = decay * rate;
        var r = Math.Min(release * rate, n);
        var releaseStart = n - r;
        for (var i = 0; i < n; i++)
        {
            float level;
            if (i < a) level = i / a;
            else if (i < a + d) level = 1f - (1f - sustain) * ((i - a) / d);
            else level = sustain;
            if (i >= releaseStart && r > 0) level *= Math.Max(0f, (n - 1 - i) / Math.Max(1f, r - 1));
            samples[i] *= level;
        }
        return samples;
    }

    /// <summary>Adds the layers sample by sample; as long as the longest.</summary>
    public static float[] Mix(params float[][] layers)
    {
        var length = 0;
        foreach (var layer in layers) length = Math.Max(length, layer.Length);
        var result = new float[length];
        foreach (var layer in layers)
            for (var i = 0; i < layer.Length; i++) result[i] += layer[i];
        return result;
    }

    /// <summary>Places each part at its start time (seconds) and adds them up: jingles and arpeggios.</summary>
    public static float[] Sequence(int rate, params (float At, float[] Samples)[] parts)
    {
        var length = 0;
        foreach (var (at, s) in parts) length = Math.Max(length, SampleCount(rate, at) + s.Length);
        var result = new float[length];
        foreach (var (at, s) in parts)
        {
            var offset = SampleCount(rate, at);
            for (var i = 0; i < s.Length; i++) result[offset + i] += s[i];
        }
        return result;
    }

    /// <summary>The parts one after another.</summary>
    public static float[] Concat(params float[][] parts)
    {
        var result = new float[parts.Sum(p => p.Length)];
        var at = 0;
        foreach (var p in parts)
        {
            p.CopyTo(result, at);
            at += p.Length;
        }
        return result;
    }

    /// <summary>Multiplies every sample by <paramref name="gain"/> in place; returns the same array.</summary>
    public static float[] Gain(float[] samples, float gain)
    {
        for (var i = 0; i < samples.Length; i++) samples[i] *= gain;
        return samples;
    }

    /// <summary>Scales in place so the loudest sample reaches <paramref name="peak"/>; silence stays silent. Returns the same array.</summary>
    public static float[] Normalize(float[] samples, float peak = 0.9f)
    {
        var max = 0f;
        foreach (var s in samples) max = Math.Max(max, Math.Abs(s));
        return max > 0 ? Gain(samples, peak / max) : samples;
    }

    // xorshift32: the same noise everywhere, independent of the game's random source.
    private static float NextNoise(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (float)uint.MaxValue * 2f - 1f;
    }
}
