namespace Skyrise.Simulation;

/// <summary>
/// The fresh data directory each seed plays on. It lies in memory (/dev/shm) where the system has one:
/// the game writes its save durably at every change, and on a disk those flushes cost more than some
/// of the play, the more so with a seed on every core.
/// </summary>
public static class DataDirectories
{
    private const string InMemory = "/dev/shm";

    public static DirectoryInfo Create()
    {
        if (OperatingSystem.IsLinux() && Directory.Exists(InMemory))
        {
            try
            {
                return Directory.CreateDirectory(Path.Combine(InMemory, "skyrise-sim-" + Guid.NewGuid().ToString("N")));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Not writable here: the ordinary temporary folder does as well, only slower.
            }
        }
        return Directory.CreateTempSubdirectory("skyrise-sim-");
    }

    public static void Delete(DirectoryInfo data)
    {
        try
        {
            data.Delete(recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover temporary folder harms nothing; the results are already kept.
        }
    }
}
