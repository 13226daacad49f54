using System.Runtime.InteropServices;

namespace Skyrise.Window;

/// <summary>WAV file bytes in native memory, where the garbage collector cannot move them under a playing stream.</summary>
internal sealed unsafe class NativeWav : IDisposable
{
    private NativeWav(byte* data, int length)
    {
        Data = data;
        Length = length;
    }

    public byte* Data { get; private set; }
    public int Length { get; }

    public static NativeWav From(byte[] bytes)
    {
        var data = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
        bytes.CopyTo(new Span<byte>(data, bytes.Length));
        return new NativeWav(data, bytes.Length);
    }

    public void Dispose()
    {
        if (Data == null) return;
        NativeMemory.Free(Data);
        Data = null;
    }
}
