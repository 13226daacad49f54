namespace Skyrise.Engine.Platform;

/// <summary>
/// Reads a file the game did not necessarily write: only a regular file (a pipe would wait for ever, a
/// device read without end), and only up to a size no file of the game's reaches.
/// </summary>
public static class BoundedRead
{
    /// <exception cref="IOException">Not a regular file, larger than <paramref name="largest"/> bytes, or unreadable.</exception>
    public static byte[] AllBytes(string path, int largest)
    {
        var kind = FileProbe.KindOf(path);
        if (kind == FileKind.Missing) throw new FileNotFoundException("no such file", path);
        if (kind != FileKind.Regular) throw new IOException($"{path} is not a regular file ({kind.ToString().ToLowerInvariant()}).");
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1);
        if (!stream.CanSeek) return ReadToBound(stream, path, largest, new MemoryStream(4096));
        if (stream.Length > largest) throw new IOException($"{path} is larger than {largest} bytes.");
        // Read in one go into an array of the size the file has: the common case, and without copies.
        var bytes = new byte[stream.Length];
        var read = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        if (read < bytes.Length) return bytes[..read];
        var next = stream.ReadByte();
        if (next < 0) return bytes;
        // It grew while it was read: the rest is read up to the bound.
        var kept = new MemoryStream(bytes.Length + 4096);
        kept.Write(bytes);
        kept.WriteByte((byte)next);
        return ReadToBound(stream, path, largest, kept);
    }

    private static byte[] ReadToBound(FileStream stream, string path, int largest, MemoryStream kept)
    {
        using (kept)
        {
            if (kept.Length > largest) throw new IOException($"{path} is larger than {largest} bytes.");
            var chunk = new byte[16384];
            int n;
            // A file that grows while it is read still stops at the bound.
            while ((n = stream.Read(chunk, 0, chunk.Length)) > 0)
            {
                if (kept.Length + n > largest) throw new IOException($"{path} is larger than {largest} bytes.");
                kept.Write(chunk, 0, n);
            }
            return kept.ToArray();
        }
    }
}
