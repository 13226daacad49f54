using System.Globalization;
using Skyrise.Engine.Automation;
using Skyrise.Engine.Platform;

namespace Skyrise;

/// <summary>
/// "--record FILE": the session's input as an automation script, with a copy of the data directory as it
/// was at the start ("FILE.start/"), so the session can be replayed headless from the same saved game with
/// the same seed, clock and frame length. The script's first lines say how.
/// </summary>
public sealed class SessionRecording : IDisposable
{
    /// <summary>A recorded window session runs on this fixed frame length, so its replay sees the same frames.</summary>
    public const float FrameTime = 1f / 60f;

    private readonly StreamWriter writer;

    private SessionRecording(StreamWriter writer, ScriptRecorder recorder)
    {
        this.writer = writer;
        Recorder = recorder;
    }

    public ScriptRecorder Recorder { get; }

    /// <summary>Opens the script and copies the data directory; null with a message when either cannot be done.</summary>
    public static SessionRecording? Start(string file, LaunchOptions options, int seed, long clock, float frameTime, TextWriter error)
    {
        if (string.IsNullOrWhiteSpace(file))
        {
            error.WriteLine("error: --record needs a file name.");
            return null;
        }
        try
        {
            var path = Path.GetFullPath(file);
            var start = path + ".start";
            if (Refusal(path, start, options) is { } why)
            {
                error.WriteLine($"error: cannot record to {file}: {why}.");
                return null;
            }
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            CopyData(options.DataDirectory, start);
            var writer = new StreamWriter(path);
            var recorder = new ScriptRecorder(writer);
            var flags = (options.Language == "ru" ? " --lang ru" : "") + (options.TestMode ? " --test-mode" : "");
            var frame = frameTime == 1f / 60f ? "" : " --frame-time " + frameTime.ToString("R", CultureInfo.InvariantCulture);
            recorder.Comment(
                "Recorded with skyrise --record. To replay it headless from the same saved game:\n" +
                $"  cp -r \"{start}\" /tmp/replay-data\n" +
                $"  skyrise --headless --data-dir /tmp/replay-data --script \"{path}\" --seed {seed} --clock {clock}{flags}{frame}");
            return new SessionRecording(writer, recorder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"error: cannot record to {file}: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Why the script cannot go to <paramref name="path"/>, or null. Opening it empties the file, and making the
    /// copy empties "FILE.start/": neither may be the script being played, a directory, or anything of the
    /// data directory (a recording into it would empty the store, a copy into it would copy itself).
    /// </summary>
    private static string? Refusal(string path, string start, LaunchOptions options)
    {
        if (Directory.Exists(path)) return "it is a directory";
        if (options.Script is { } script && script != "-" && (SamePath(Path.GetFullPath(script), path) || Within(Path.GetFullPath(script), start)))
            return "that would overwrite the script being played";
        var data = Path.GetFullPath(options.DataDirectory);
        if (Within(path, data) || Within(start, data) || Within(data, start))
            return $"the recording and its copy {start} must lie outside the data directory {data}";
        return null;
    }

    private static readonly StringComparison PathComparison = OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase;

    private static bool SamePath(string a, string b) => string.Equals(Path.TrimEndingDirectorySeparator(a), Path.TrimEndingDirectorySeparator(b), PathComparison);

    /// <summary>True when <paramref name="path"/> is <paramref name="folder"/> or lies somewhere below it.</summary>
    private static bool Within(string path, string folder) =>
        SamePath(path, folder) || path.StartsWith(Path.TrimEndingDirectorySeparator(folder) + Path.DirectorySeparatorChar, PathComparison);

    /// <summary>The seed a recording uses when none was given: any, as long as the script names it.</summary>
    public static int ChooseSeed(int? given) => given ?? Random.Shared.Next(1, int.MaxValue);

    public void Dispose() => writer.Dispose();

    /// <summary>Replaces the previous copy for this script (it belonged to the recording being replaced).</summary>
    private static void CopyData(string from, string to)
    {
        if (Directory.Exists(to)) Directory.Delete(to, recursive: true);
        Directory.CreateDirectory(to);
        if (!Directory.Exists(from)) return;
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            // The running game's own lock: held, it cannot be read, and a replay takes its own.
            if (Path.GetFileName(file) == DataDirectoryLock.FileName && Path.GetDirectoryName(file) == Path.TrimEndingDirectorySeparator(from)) continue;
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
