using System.Reflection;

namespace Skyrise.Game.Catalogue;

/// <summary>
/// Where the content's data files come from: the copy embedded in the build, or a folder a designer
/// edits (<c>--content DIR</c>). Paths are relative and use '/', e.g. <c>texts/en.jsonc</c>. Reading
/// never throws: a missing or unreadable file comes back as an error text naming it.
/// </summary>
public sealed class ContentFiles
{
    /// <summary>The longest data file read; a real one is a few hundred kilobytes.</summary>
    public const long MaxFileBytes = 16L * 1024 * 1024;

    const string ResourcePrefix = "content/";

    readonly string? directory;
    readonly IReadOnlyList<string> paths;

    ContentFiles(string? directory, IReadOnlyList<string> paths)
    {
        this.directory = directory;
        this.paths = paths;
    }

    /// <summary>"built-in", or the folder's full path: the name messages use for this content.</summary>
    public string Origin => directory ?? "built-in";

    public bool IsBuiltIn => directory == null;

    /// <summary>Every file, sorted ordinally.</summary>
    public IReadOnlyList<string> Paths => paths;

    // The embedded files never change while the process runs, so one listing serves every boot.
    static readonly Lazy<ContentFiles> builtIn = new(() => new ContentFiles(null, EmbeddedPaths()));

    /// <summary>The content embedded in the game's assembly.</summary>
    public static ContentFiles BuiltIn => builtIn.Value;

    static IReadOnlyList<string> EmbeddedPaths() =>
        typeof(ContentFiles).Assembly.GetManifestResourceNames()
            .Where(n => n.StartsWith(ResourcePrefix, StringComparison.Ordinal))
            .Select(n => n[ResourcePrefix.Length..].Replace('\\', '/'))
            .OrderBy(n => n, StringComparer.Ordinal)
            .ToArray();

    /// <summary>A folder of content files; <paramref name="error"/> says why it cannot be used.</summary>
    public static ContentFiles? FromDirectory(string dir, out string? error)
    {
        error = null;
        try
        {
            var full = Path.GetFullPath(dir);
            if (!Directory.Exists(full))
            {
                error = $"content folder not found: {full}";
                return null;
            }
            var files = Directory.EnumerateFiles(full, "*", SearchOption.AllDirectories)
                .Where(f => !Path.GetFileName(f).StartsWith('.'))
                .Select(f => Path.GetRelativePath(full, f).Replace('\\', '/'))
                .OrderBy(f => f, StringComparer.Ordinal)
                .ToArray();
            return new ContentFiles(full, files);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"content folder cannot be read: {dir}: {e.Message}";
            return null;
        }
    }

    /// <summary>The files directly in <paramref name="folder"/> (e.g. "texts"), as full relative paths.</summary>
    public IReadOnlyList<string> In(string folder)
    {
        var prefix = folder.TrimEnd('/') + "/";
        return paths.Where(p => p.StartsWith(prefix, StringComparison.Ordinal) && p.IndexOf('/', prefix.Length) < 0).ToArray();
    }

    public bool Has(string path) => paths.Contains(path, StringComparer.Ordinal);

    /// <summary>The file's text (UTF-8), or null with <paramref name="error"/> naming the file and the fault.</summary>
    public string? Read(string path, out string? error)
    {
        error = null;
        if (!Has(path))
        {
            error = $"{path}: missing from the content ({Origin})";
            return null;
        }
        try
        {
            using var stream = Open(path);
            if (stream.CanSeek && stream.Length > MaxFileBytes)
            {
                error = $"{path}: larger than {MaxFileBytes} bytes";
                return null;
            }
            using var reader = new StreamReader(stream, System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
            var buffer = new char[MaxFileBytes / 4];
            var sb = new System.Text.StringBuilder();
            int n;
            while ((n = reader.Read(buffer, 0, buffer.Length)) > 0)
            {
                sb.Append(buffer, 0, n);
                if (sb.Length > MaxFileBytes)
                {
                    error = $"{path}: larger than {MaxFileBytes} bytes";
                    return null;
                }
            }
            return sb.ToString();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"{path}: cannot be read: {e.Message}";
            return null;
        }
    }

    Stream Open(string path)
    {
        if (directory == null)
            return typeof(ContentFiles).Assembly.GetManifestResourceStream(ResourcePrefix + path)
                   ?? throw new IOException("not embedded");
        var full = Path.Combine(directory, path);
        if (Directory.Exists(full)) throw new IOException("is a folder");
        return new FileStream(full, FileMode.Open, FileAccess.Read, FileShare.Read);
    }

    /// <summary>Writes every file into <paramref name="dir"/>, which must be empty or missing; false with a message otherwise.</summary>
    public bool ExportTo(string dir, out string? error)
    {
        error = null;
        try
        {
            var full = Path.GetFullPath(dir);
            if (Directory.Exists(full) && Directory.EnumerateFileSystemEntries(full).Any())
            {
                error = $"{full} is not empty: export writes into an empty or new folder";
                return false;
            }
            foreach (var path in paths)
            {
                var text = Read(path, out error);
                if (text == null) return false;
                var target = Path.Combine(full, path);
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.WriteAllText(target, text, new System.Text.UTF8Encoding(false));
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"cannot export to {dir}: {e.Message}";
            return false;
        }
    }
}
