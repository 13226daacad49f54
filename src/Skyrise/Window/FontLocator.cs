namespace Skyrise.Window;

/// <summary>Finds a TTF with Cyrillic glyphs: the configured path, else a well-known system font.</summary>
internal static class FontLocator
{
    public static IReadOnlyList<string> SystemCandidates()
    {
        if (OperatingSystem.IsWindows())
        {
            var fonts = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Windows), "Fonts");
            return [Path.Combine(fonts, "segoeui.ttf"), Path.Combine(fonts, "arial.ttf"), Path.Combine(fonts, "tahoma.ttf")];
        }
        if (OperatingSystem.IsMacOS())
        {
            // Only plain .ttf files: raylib reads the first font of a file, and .ttc collections start with a header.
            return ["/System/Library/Fonts/Supplemental/Arial.ttf", "/Library/Fonts/Arial.ttf",
                "/System/Library/Fonts/Supplemental/Arial Unicode.ttf", "/System/Library/Fonts/SFNS.ttf"];
        }
        return ["/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "/usr/share/fonts/TTF/DejaVuSans.ttf",
            "/usr/share/fonts/dejavu/DejaVuSans.ttf", "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
            "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
            "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf"];
    }

    /// <summary>The font file to load, or null when there is none and the built-in font must do.</summary>
    public static string? Find(string? configured, Action<string>? warn = null)
    {
        if (!string.IsNullOrWhiteSpace(configured))
        {
            if (File.Exists(configured)) return Path.GetFullPath(configured);
            warn?.Invoke($"Font '{configured}' not found; looking for a system font.");
        }
        foreach (var candidate in SystemCandidates())
            if (File.Exists(candidate)) return candidate;
        return null;
    }
}
