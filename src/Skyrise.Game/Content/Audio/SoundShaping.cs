using Skyrise.Engine.Audio;

namespace Skyrise.Game.Content.Audio;

/// <summary>The few filters the game's sounds need on top of <see cref="Synth"/>: soft low and high cuts, pitch of a note, click-free edges.</summary>
public static class SoundShaping
{
    /// <summary>Frequency of a MIDI note number (69 is A4 at 440 Hz).</summary>
    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>
    /// One-pole low-pass in place whose cut-off glides from <paramref name="startHz"/> to
    /// <paramref name="endHz"/> (evenly in pitch): takes the fizz off noise and square waves.
    /// </summary>
    public static float[] LowPass(float[] samples, int rate, float startHz, float endHz)
    {
        var n = samples.Length;
        // The cut-off moves by a fixed ratio per sample; the coefficient is cheap to follow from it.
        var hz = (double)startHz;
        var step = n > 1 ? Math.Pow(endHz / (double)startHz, 1.0 / (n - 1)) : 1.0;
        var y = 0f;
        for (var i = 0; i < n; i++)
        {
            var a = (float)(1.0 - Math.Exp(-2.0 * Math.PI * hz / rate));
            y += a * (samples[i] - y);
            samples[i] = y;
            hz *= step;
        }
        return samples;
    }

    /// <summary>One-pole low-pass in place at a fixed cut-off.</summary>
    public static float[] LowPass(float[] samples, int rate, float hz)
    {
        var a = (float)(1.0 - Math.Exp(-2.0 * Math.PI * hz / rate));
        var y = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            y += a * (samples[i] - y);
            samples[i] = y;
        }
        return samples;
    }

    /// <summary>What a low-pass at <paramref name="hz"/> takes away: the airy top of a noise.</summary>
    public static float[] HighPass(float[] samples, int rate, float hz)
    {
        var low = LowPass((float[])samples.Clone(), rate, hz);
        for (var i = 0; i < samples.Length; i++) samples[i] -= low[i];
        return samples;
    }

    /// <summary>Short linear fades at both ends, so a clip never starts or stops on a jump.</summary>
    public static float[] EdgeFade(float[] samples, int rate, float seconds = 0.004f)
    {
        var n = Math.Min(samples.Length / 2, Synth.SampleCount(rate, seconds));
        for (var i = 0; i < n; i++)
        {
            var g = i / (float)n;
            samples[i] *= g;
            samples[samples.Length - 1 - i] *= g;
        }
        return samples;
    }

    /// <summary>Scales to <paramref name="peak"/> and smooths the edges: the last step of every clip.</summary>
    public static float[] Finish(float[] samples, int rate, float peak) => EdgeFade(Synth.Normalize(samples, peak), rate);

    /// <summary>Exactly <paramref name="count"/> samples: cut or padded with silence, so a clip is as long as it says.</summary>
    public static float[] Fit(float[] samples, int count)
    {
        if (samples.Length == count) return samples;
        var fitted = new float[count];
        Array.Copy(samples, fitted, Math.Min(count, samples.Length));
        return fitted;
    }
}
