namespace Skyrise.Simulation;

/// <summary>How the lab starts itself again: its own executable beside its assembly, or the dotnet host with the assembly.</summary>
public static class LabCommand
{
    private static readonly string Assembly = typeof(LabCommand).Assembly.Location;
    private static readonly string AppHost = Path.Combine(Path.GetDirectoryName(Assembly) ?? ".", OperatingSystem.IsWindows() ? "skyrise-lab.exe" : "skyrise-lab");

    public static string Executable => File.Exists(AppHost) ? AppHost : "dotnet";
    public static IReadOnlyList<string> Prefix => File.Exists(AppHost) ? [] : ["exec", Assembly];
}
