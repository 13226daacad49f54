using System.Globalization;

namespace Skyrise.Game.State;

/// <summary>Keeps a profile text that is about to be lost in a file of its own beside the store.</summary>
public static class ProfileBackup
{
    /// <summary>Writes <paramref name="text"/> to a new file "PREFIX-yyyyMMdd-HHmmss.txt" in <paramref name="directory"/> and returns its path.</summary>
    public static string Keep(string directory, string prefix, string text, DateTime utcNow)
    {
        Directory.CreateDirectory(directory);
        var stamp = utcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (var n = 1; ; n++)
        {
            var name = n == 1 ? $"{prefix}-{stamp}.txt" : $"{prefix}-{stamp}-{n.ToString(CultureInfo.InvariantCulture)}.txt";
            var path = Path.Combine(directory, name);
            if (File.Exists(path)) continue;
            using (var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            using (var writer = new StreamWriter(stream))
            {
                writer.Write(text);
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }
            return path;
        }
    }
}
