/*
 * Encodes six samples and checks the WAV header field by field, then the sample data, including
 * values out of range and NaN.
 */
using System.Buffers.Binary;
using System.Text;
using Skyrise.Engine.Audio;

namespace Skyrise.Tests.Engine.Audio;

public class WavEncoderTests
{
    [Fact]
    public void A_clip_becomes_a_mono_16_bit_wav_with_consistent_sizes_and_clamped_samples()
    {
        float[] samples = [0f, 0.5f, -0.5f, 2f, -2f, float.NaN];
        var wav = WavEncoder.Encode(samples, 22050);
        var s = wav.AsSpan();

        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(s[4..]));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(s[20..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(s[22..]));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(s[24..]));
        // Bytes per second: 22050 samples of 2 bytes on one channel.
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(s[28..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(s[34..]));
        Assert.Equal("data", Encoding.ASCII.GetString(wav, 36, 4));
        Assert.Equal(samples.Length * 2, BinaryPrimitives.ReadInt32LittleEndian(s[40..]));

        // Takes a new span from wav because a lambda can't capture the local span s.
        var pcm = Enumerable.Range(0, samples.Length).Select(i => BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + i * 2))).ToArray();
        // 0.5 comes to 16383.5 and is rounded to 16384, 2 and -2 are held to 32767 and -32767, and
        // NaN becomes 0.
        Assert.Equal(new short[] { 0, 16384, -16384, 32767, -32767, 0 }, pcm);
    }
}
