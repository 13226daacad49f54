using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Skyrise;

/// <summary>
/// "skyrise.log" in the data directory: every line a game run writes to standard error goes there too, each
/// with the time, so a player started from a desktop icon can find and send it. The last few runs are kept
/// ("skyrise.1.log" the run before, up to <see cref="KeptRuns"/>), and each file stops at
/// <see cref="MaxBytes"/> with a line that says so.
/// </summary>
public sealed class LogFile : TextWriter
{
    public const string FileName = "skyrise.log";
    public const int KeptRuns = 4;
    public const long MaxBytes = 1 << 20;

    private readonly TextWriter console;
    private readonly FileStream? file;
    private readonly StringBuilder line = new();
    private long written;
    private bool full;

    private LogFile(TextWriter console, FileStream? file)
    {
        this.console = console;
        this.file = file;
    }

    public override Encoding Encoding => Encoding.UTF8;

    /// <summary>The log file of the run, or null when none could be opened.</summary>
    public string? Path => file?.Name;

    /// <summary>
    /// Starts this run's log in <paramref name="dataDirectory"/> (the earlier runs' move one name along) and
    /// returns a writer to use in place of <paramref name="console"/>. A folder where no file can be written
    /// costs only the file: the lines still reach <paramref name="console"/>.
    /// </summary>
    public static LogFile Open(string dataDirectory, TextWriter console)
    {
        FileStream? file = null;
        try
        {
            Directory.CreateDirectory(dataDirectory);
            Rotate(dataDirectory);
            file = new FileStream(System.IO.Path.Combine(dataDirectory, FileName), FileMode.Create, FileAccess.Write, FileShare.Read);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            console.WriteLine($"warning: cannot write the log file in {dataDirectory} ({e.GetType().Name}); lines go to standard error only.");
        }
        var log = new LogFile(console, file);
        log.Keep(string.Create(CultureInfo.InvariantCulture,
            $"Skyrise {AppVersion.Text} on {RuntimeInformation.RuntimeIdentifier}, started {DateTime.UtcNow:yyyy-MM-dd HH:mm:ss} UTC"));
        return log;
    }

    /// <summary>The name of the log <paramref name="runsAgo"/> runs back: 0 is this run's.</summary>
    public static string NameOf(int runsAgo) =>
        runsAgo == 0 ? FileName : "skyrise." + runsAgo.ToString(CultureInfo.InvariantCulture) + ".log";

    private static void Rotate(string directory)
    {
        for (var n = KeptRuns - 1; n >= 1; n--)
        {
            var from = System.IO.Path.Combine(directory, NameOf(n - 1));
            if (File.Exists(from)) File.Move(from, System.IO.Path.Combine(directory, NameOf(n)), overwrite: true);
        }
    }

    public override void Write(char value)
    {
        console.Write(value);
        Collect(value);
    }

    public override void Write(string? value)
    {
        if (value == null) return;
        console.Write(value);
        foreach (var c in value) Collect(c);
    }

    public override void Write(char[] buffer, int index, int count) => Write(new string(buffer, index, count));

    private void Collect(char c)
    {
        if (c != '\n')
        {
            line.Append(c);
            return;
        }
        Keep(line.ToString().TrimEnd('\r'));
        line.Clear();
    }

    public override void Flush()
    {
        console.Flush();
        file?.Flush();
    }

    private void Keep(string text)
    {
        if (file == null || full) return;
        var bytes = Encoding.UTF8.GetBytes(DateTime.UtcNow.ToString("HH:mm:ss ", CultureInfo.InvariantCulture) + text + "\n");
        try
        {
            if (written + bytes.Length > MaxBytes)
            {
                full = true;
                bytes = Encoding.UTF8.GetBytes($"[the log reached {MaxBytes / 1024} KiB; the rest of this run's lines went to standard error only]\n");
            }
            file.Write(bytes);
            file.Flush();
            written += bytes.Length;
        }
        catch (IOException)
        {
            full = true; // a full disk: the game goes on, its lines still reach standard error
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            if (line.Length > 0) Keep(line.ToString());
            line.Clear();
            file?.Dispose();
        }
        base.Dispose(disposing);
    }
}
