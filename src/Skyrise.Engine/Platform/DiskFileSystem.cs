namespace Skyrise.Engine.Platform;

/// <summary>The real disk.</summary>
public sealed class DiskFileSystem : IFileSystem
{
    public static DiskFileSystem Instance { get; } = new();

    public FileKind KindOf(string path) => FileProbe.KindOf(path);

    public byte[] ReadAllBytes(string path, int largest) => BoundedRead.AllBytes(path, largest);

    /// <summary>
    /// The bytes and the file's size are on the disk when this returns (fsync), so a rename that follows
    /// can only ever name a whole file. Tried and measured no faster on the game's disk, so not used:
    /// fdatasync (a new file's size must be flushed either way), write-through, preallocation, fewer calls.
    /// </summary>
    public void WriteDurably(string path, ReadOnlySpan<byte> bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    public void Move(string from, string to)
    {
        if (FileRename.TryReplace(from, to)) return;
        if (Directory.Exists(from) && new DirectoryInfo(from).LinkTarget == null) Directory.Move(from, to);
        else File.Move(from, to, overwrite: true);
    }

    /// <summary>
    /// Freeing a file's blocks is the dearest part of a rename that replaces it (about a third of a save on
    /// a disk that discards freed blocks at once), so the retired copy is deleted on a pool thread while the
    /// game goes on. Nothing waits for it: a copy left by a failure or an exit is replaced at the next save.
    /// </summary>
    public void DeleteLater(string path) => ThreadPool.UnsafeQueueUserWorkItem(Delete, path, preferLocal: false);

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    private static void Delete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next save's rename to replace.
        }
    }
}
