namespace Skyrise.Engine.Platform;

/// <summary>Where the game keeps its store, settings and cloud folder on each desktop system.</summary>
public static class DataDirectory
{
    public static string Default()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Skyrise");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", "Skyrise");
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = string.IsNullOrEmpty(xdg) ? Path.Combine(home, ".local", "share") : xdg;
        return Path.Combine(root, "skyrise");
    }

    /// <summary>The directory to use: the override when given, else the system default.</summary>
    public static string Resolve(string? overridePath) =>
        string.IsNullOrWhiteSpace(overridePath) ? Default() : Path.GetFullPath(overridePath);
}
