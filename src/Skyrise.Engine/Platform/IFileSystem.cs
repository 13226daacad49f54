namespace Skyrise.Engine.Platform;

/// <summary>
/// The few file operations the store's saves are made of. Each call is one step that may fail (an I/O
/// error) or be the last one before the process dies, which is what the crash tests replay.
/// </summary>
public interface IFileSystem
{
    /// <summary>What stands under <paramref name="path"/>, asked without opening it.</summary>
    FileKind KindOf(string path);

    /// <summary>The bytes of a regular file of at most <paramref name="largest"/> bytes.</summary>
    /// <exception cref="IOException">The file cannot be read, is not a regular file or is larger.</exception>
    byte[] ReadAllBytes(string path, int largest);

    /// <summary>Creates or replaces the file with <paramref name="bytes"/> and flushes it to the disk before returning.</summary>
    void WriteDurably(string path, ReadOnlySpan<byte> bytes);

    /// <summary>
    /// Renames <paramref name="from"/> to <paramref name="to"/> in one step, replacing what was there; a
    /// directory or any other entry is renamed as it is.
    /// </summary>
    void Move(string from, string to);

    /// <summary>
    /// Removes the file, perhaps on another thread after returning: only for a file nothing reads again.
    /// A removal that fails is not reported; the file stays until a later rename replaces it.
    /// </summary>
    void DeleteLater(string path);

    void CreateDirectory(string path);
}
