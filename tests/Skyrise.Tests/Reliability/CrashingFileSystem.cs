using System.Text;
using Skyrise.Engine.Platform;

namespace Skyrise.Tests.Reliability;

/// <summary>
/// Files in memory that can fail or lose power at any step. Each write is two steps (the bytes, then the
/// flush to the disk), each rename and each deletion one. A power cut stops the process where it stands
/// (<see cref="PowerCut"/> escapes every handler of I/O errors, as a kill would); <see cref="AfterRestart"/>
/// gives what the disk holds then: a file whose last write was not flushed comes back torn, half of it.
/// A failing step throws an <see cref="IOException"/> instead and changes nothing.
/// </summary>
internal sealed class CrashingFileSystem : IFileSystem
{
    private readonly Dictionary<string, Entry> files = new(StringComparer.Ordinal);

    /// <summary>Steps taken so far.</summary>
    public int Steps { get; private set; }

    /// <summary>The step (counted from 0) at which the power goes; null for never.</summary>
    public int? PowerCutAt { get; set; }

    /// <summary>The step at which the disk reports an error; null for never.</summary>
    public int? FailAt { get; set; }

    public bool PoweredOff { get; private set; }

    /// <summary>The step the power went in ("delete store.json.old", …); null while powered.</summary>
    public string? CutDuring { get; private set; }

    /// <summary>What each step did, in order ("write store.json.tmp", "flush …", "rename … to …").</summary>
    public List<string> Journal { get; } = new();

    public FileKind KindOf(string path) => files.TryGetValue(path, out var entry) ? entry.Kind : FileKind.Missing;

    public byte[] ReadAllBytes(string path, int largest)
    {
        if (!files.TryGetValue(path, out var entry)) throw new FileNotFoundException("no such file", path);
        if (entry.Kind != FileKind.Regular) throw new IOException(path + " is not a regular file");
        if (entry.Live.Length > largest) throw new IOException(path + " is too large");
        return entry.Live.ToArray();
    }

    public void WriteDurably(string path, ReadOnlySpan<byte> bytes)
    {
        if (KindOf(path) is not (FileKind.Missing or FileKind.Regular)) throw new IOException(path + " is not a file");
        var all = bytes.ToArray();
        Step("write " + Path.GetFileName(path), () => files[path] = new Entry(all[..(all.Length / 2)], Durable: false), () => files[path] = new Entry(all, Durable: false));
        Step("flush " + Path.GetFileName(path), () => { }, () => files[path] = files[path] with { Durable = true });
    }

    public void Move(string from, string to)
    {
        if (!files.ContainsKey(from)) throw new FileNotFoundException("no such file", from);
        if (KindOf(to) == FileKind.Directory && KindOf(from) != FileKind.Directory) throw new IOException(to + " is a directory");
        Step("rename " + Path.GetFileName(from) + " to " + Path.GetFileName(to), () => { }, () =>
        {
            files[to] = files[from];
            files.Remove(from);
        });
    }

    /// <summary>One step, done at once; a disk error leaves the file, unreported, as the real disk's does.</summary>
    public void DeleteLater(string path)
    {
        if (!files.ContainsKey(path)) return;
        try
        {
            Step("delete " + Path.GetFileName(path), () => { }, () => files.Remove(path));
        }
        catch (IOException)
        {
        }
    }

    public void CreateDirectory(string path)
    {
    }

    /// <summary>A new disk holding what survived: flushed files whole, the others torn.</summary>
    public CrashingFileSystem AfterRestart()
    {
        var next = new CrashingFileSystem();
        foreach (var (path, entry) in files)
            next.files[path] = new Entry(entry.Durable ? entry.Live : entry.Live[..(entry.Live.Length / 2)], Durable: true, entry.Kind);
        return next;
    }

    public void Put(string path, string text) => Put(path, Encoding.UTF8.GetBytes(text));

    public void Put(string path, byte[] bytes) => files[path] = new Entry(bytes.ToArray(), Durable: true);

    /// <summary>Something that is not a file under <paramref name="path"/>: a directory, a pipe, a device.</summary>
    public void PutOdd(string path, FileKind kind) => files[path] = new Entry([], Durable: true, kind);

    public FileKind Kind(string path) => KindOf(path);

    public byte[]? Bytes(string path) => files.TryGetValue(path, out var entry) && entry.Kind == FileKind.Regular ? entry.Live.ToArray() : null;

    public string? Text(string path) => files.TryGetValue(path, out var entry) ? Encoding.UTF8.GetString(entry.Live) : null;

    public IEnumerable<string> Paths => files.Keys.Order(StringComparer.Ordinal);

    /// <param name="torn">What is left when the power goes during this step.</param>
    /// <param name="done">The step itself.</param>
    private void Step(string what, Action torn, Action done)
    {
        if (PoweredOff) throw new PowerCut();
        var step = Steps++;
        if (step == FailAt) throw new IOException("disk error at step " + step.ToString(System.Globalization.CultureInfo.InvariantCulture) + " (" + what + ")");
        if (step == PowerCutAt)
        {
            torn();
            PoweredOff = true;
            CutDuring = what;
            throw new PowerCut();
        }
        done();
        Journal.Add(what);
    }

    private sealed record Entry(byte[] Live, bool Durable, FileKind Kind = FileKind.Regular);
}

/// <summary>The process stopped here; nothing after this step ran.</summary>
internal sealed class PowerCut : Exception
{
    public PowerCut() : base("the power went")
    {
    }
}
