using System.Buffers.Binary;

namespace Skyrise.Engine.Audio;

/// <summary>Writes samples as a 16-bit PCM mono WAV file (the form the window's audio loads from memory).</summary>
public static class WavEncoder
{
    private const int HeaderSize = 44;

    /// <summary>Samples outside -1 to 1 are clipped.</summary>
    public static byte[] Encode(float[] samples, int rate)
    {
        if (rate <= 0) throw new ArgumentOutOfRangeException(nameof(rate), "The sample rate must be positive.");
        var dataSize = samples.Length * 2;
        var bytes = new byte[HeaderSize + dataSize];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderSize - 8 + dataSize);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);      // format chunk size
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);       // PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);       // mono
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], rate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], rate * 2); // bytes per second
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);       // bytes per frame
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);      // bits per sample
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        for (var i = 0; i < samples.Length; i++)
        {
            var s = float.IsNaN(samples[i]) ? 0f : Math.Clamp(samples[i], -1f, 1f);
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + i * 2)..], (short)MathF.Round(s * short.MaxValue));
        }
        return bytes;
    }
}
