using System.Buffers.Binary;
using Raylib_cs;
using Skyrise.Window;

namespace Skyrise.Icon;

/// <summary>The icon as files: a PNG of one size, and a Windows .ico holding every size (each as PNG).</summary>
public static unsafe class IconFiles
{
    public const string IcoName = "skyrise.ico";
    public const string PngName = "skyrise.png";

    /// <summary>Encodes one size as PNG (raylib's encoder: plain CPU work, no window needed).</summary>
    public static byte[] Png(IconImage icon)
    {
        fixed (byte* data = icon.Rgba)
        {
            var image = new Image { Data = data, Width = icon.Size, Height = icon.Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var size = 0;
            byte* png;
            fixed (byte* type = ".png\0"u8) png = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            if (png == null || size <= 0) throw new InvalidOperationException("The icon could not be encoded as PNG.");
            try
            {
                return new ReadOnlySpan<byte>(png, size).ToArray();
            }
            finally
            {
                Raylib.MemFree(png);
            }
        }
    }

    /// <summary>An .ico with one PNG entry per size, smallest first (Windows Vista and later read PNG entries).</summary>
    public static byte[] Ico(IReadOnlyList<IconImage> sizes)
    {
        var images = sizes.Select(Png).ToArray();
        const int header = 6, entry = 16;
        var offset = header + entry * images.Length;
        using var file = new MemoryStream();
        Span<byte> bytes = stackalloc byte[entry];
        BinaryPrimitives.WriteUInt16LittleEndian(bytes, 0);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes[2..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes[4..], (ushort)images.Length);
        file.Write(bytes[..header]);
        for (var i = 0; i < images.Length; i++)
        {
            bytes.Clear();
            var side = sizes[i].Size >= 256 ? (byte)0 : (byte)sizes[i].Size; // 0 means 256
            bytes[0] = side;
            bytes[1] = side;
            BinaryPrimitives.WriteUInt16LittleEndian(bytes[4..], 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(bytes[6..], 32); // bits per pixel
            BinaryPrimitives.WriteUInt32LittleEndian(bytes[8..], (uint)images[i].Length);
            BinaryPrimitives.WriteUInt32LittleEndian(bytes[12..], (uint)offset);
            file.Write(bytes);
            offset += images[i].Length;
        }
        foreach (var image in images) file.Write(image);
        return file.ToArray();
    }

    /// <summary>Writes the .ico and the 256-pixel PNG into <paramref name="directory"/>; returns their paths.</summary>
    public static (string Ico, string Png) Write(string directory)
    {
        Directory.CreateDirectory(directory);
        var sizes = GameIcon.Render();
        var ico = Path.Combine(directory, IcoName);
        var png = Path.Combine(directory, PngName);
        File.WriteAllBytes(ico, Ico(sizes));
        File.WriteAllBytes(png, Png(sizes[^1]));
        return (ico, png);
    }
}
