using Skyrise.Game.Catalogue;
using Skyrise.Game.Hosting;

namespace Skyrise;

/// <summary>"skyrise content": writes the built-in content out for editing, and checks an edited copy.</summary>
public static class ContentTool
{
    /// <summary>Writes the built-in content into <paramref name="dir"/>, which must be empty or new.</summary>
    public static int Export(string dir, TextWriter output, TextWriter error)
    {
        var files = ContentFiles.BuiltIn;
        if (!files.ExportTo(dir, out var problem))
        {
            error.WriteLine("error: " + problem);
            return ExitCodes.BadArguments;
        }
        output.WriteLine($"wrote {files.Paths.Count} content files to {Path.GetFullPath(dir)}");
        output.WriteLine($"check an edited copy with: skyrise content check {dir}; play it with: skyrise --content {dir}");
        return ExitCodes.Ok;
    }

    /// <summary>Checks the content of <paramref name="dir"/> (null: the built-in one); every fault on its own line, exit 2 when there is one.</summary>
    public static int Check(string? dir, TextWriter output, TextWriter error)
    {
        ContentFiles files;
        if (dir == null) files = ContentFiles.BuiltIn;
        else if (ContentFiles.FromDirectory(dir, out var problem) is { } opened) files = opened;
        else
        {
            error.WriteLine("error: " + problem);
            return ExitCodes.BadArguments;
        }
        var faults = ContentCheck.Run(files);
        if (faults.Count == 0)
        {
            output.WriteLine($"content {files.Origin}: {files.Paths.Count} files, no faults");
            return ExitCodes.Ok;
        }
        error.WriteLine($"error: content {files.Origin}: {ContentCheck.Faults(faults.Count)}");
        ContentCheck.Write(faults, error);
        return ExitCodes.BadArguments;
    }
}
