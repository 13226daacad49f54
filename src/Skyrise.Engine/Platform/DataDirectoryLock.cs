using System.Globalization;
using System.Text;

namespace Skyrise.Engine.Platform;

/// <summary>
/// One game per data directory: a lock file in it ("skyrise.lock") held open with an exclusive operating
/// system lock for as long as the game runs. The kernel releases the lock when the process ends in any
/// way, killed included, so a file left behind never blocks the next start; only a live game does.
/// </summary>
public sealed class DataDirectoryLock : IDisposable
{
    public const string FileName = "skyrise.lock";

    // EWOULDBLOCK from flock on Linux and macOS; a sharing or lock violation on Windows.
    private static readonly int[] InUseResults = [11, 35, unchecked((int)0x80070020), unchecked((int)0x80070021)];

    private readonly FileStream? stream;

    private DataDirectoryLock(string path, FileStream? stream)
    {
        Path = path;
        this.stream = stream;
    }

    public string Path { get; }

    /// <summary>False when the folder cannot hold a lock (read-only, say): the game runs, unguarded.</summary>
    public bool Held => stream != null;

    /// <summary>
    /// Takes the lock of <paramref name="directory"/>. Null when another live process holds it. When the
    /// lock cannot be taken for another reason (<paramref name="problem"/> says which), a lock that is not
    /// <see cref="Held"/> is returned and the caller goes on.
    /// </summary>
    public static DataDirectoryLock? TryTake(string directory, out string? problem)
    {
        problem = null;
        var path = System.IO.Path.Combine(directory, FileName);
        try
        {
            Directory.CreateDirectory(directory);
            return new DataDirectoryLock(path, Open(path));
        }
        catch (IOException e) when (InUseResults.Contains(e.HResult) && e is not FileNotFoundException and not DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            problem = e.Message;
            return new DataDirectoryLock(path, null);
        }
    }

    private static FileStream Open(string path)
    {
        FileStream stream;
        try
        {
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException) when (File.Exists(path))
        {
            // A lock file in a folder made read-only since: a lock needs no write.
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
        }
        try
        {
            // Who holds it, for a person who finds the file; nothing reads it back.
            stream.SetLength(0);
            stream.Write(Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n"));
            stream.Flush();
        }
        catch (IOException)
        {
        }
        return stream;
    }

    public void Dispose() => stream?.Dispose();
}
