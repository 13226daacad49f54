/*
 * Checks the bytes of encoded WAV data and the shape of synthesised sound. The synthesiser is
 * tested through measurable properties, such as cycles, levels and peaks, rather than stored
 * samples. Cycles provides the pitch measure for the oscillator test.
 */
using System.Buffers.Binary;
using System.Text;
using Skyrise.Engine.Audio;

namespace Skyrise.Tests.Engine.Audio;

public class SoundMakingTests
{
    [Fact]
    public void A_wav_file_is_16_bit_mono_pcm_with_clipped_samples()
    {
        var bytes = WavEncoder.Encode([0f, 1f, -1f, 2f, -0.5f], 22050);
        Assert.Equal(44 + 10, bytes.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(bytes, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(20)));     // PCM
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));     // mono
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
        Assert.Equal("data", Encoding.ASCII.GetString(bytes, 36, 4));
        var samples = Enumerable.Range(0, 5).Select(i => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + i * 2))).ToArray();
        // Full scale is 32767 both ways, so -1 gives -32767 and not -32768, and 2 is held to the
        // same top. -0.5 comes to -16383.5, so the encoder must round rather than cut off to reach
        // -16384.
        Assert.Equal(new short[] { 0, 32767, -32767, 32767, -16384 }, samples);
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    public void Oscillators_keep_their_pitch_and_a_sweep_rises(Waveform wave)
    {
        const int rate = 8000;
        var steady = Synth.Tone(wave, rate, 1f, 100f, 100f);
        Assert.Equal(rate, steady.Length);
        // 100 Hz for 1 s makes 100 cycles; one either way allows for a crossing lost or gained at
        // the ends.
        Assert.InRange(Cycles(steady), 99, 101);
        Assert.InRange(steady.Max(), 0.95f, 1f);

        var sweep = Synth.Tone(wave, rate, 1f, 100f, 400f);
        // Compares the last quarter second with the first. A pitch rising evenly from 100 to 400
        // Hz would give about 91 cycles against 34.
        Assert.True(Cycles(sweep[^2000..]) > 2 * Cycles(sweep[..2000]));
    }

    [Fact]
    public void An_envelope_fades_in_and_out_and_normalising_sets_the_peak()
    {
        var s = Synth.Envelope(Synth.Square(1000, 1f, 50f), 1000, attack: 0.1f, decay: 0.1f, sustain: 0.5f, release: 0.2f);
        Assert.Equal(0f, s[0]);
        // Attack and decay take the first 0.2 s and the release the last 0.2 s, so sample 500 lies
        // in the sustain. The sign is dropped because the square wave may be in its low half.
        Assert.Equal(0.5f, MathF.Abs(s[500]), 3);      // sustained
        Assert.Equal(0f, s[^1]);
        Synth.Normalize(s, 0.8f);
        Assert.Equal(0.8f, s.Max(MathF.Abs), 4);
        Assert.Equal(Synth.Noise(1000, 0.1f, seed: 3), Synth.Noise(1000, 0.1f, seed: 3));
    }

    // Upward passes through zero: one per cycle for every shape.
    private static int Cycles(float[] s)
    {
        var n = 0;
        // A sample of exactly 0 counts once, since the one after it has no negative before it.
        // Arrays of fewer than two samples give 0.
        for (var i = 1; i < s.Length; i++) if (s[i - 1] < 0 && s[i] >= 0) n++;
        return n;
    }
}
