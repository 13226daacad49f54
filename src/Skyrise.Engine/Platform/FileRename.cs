using System.Runtime.InteropServices;

namespace Skyrise.Engine.Platform;

/// <summary>
/// A rename asked of the system in one call. .NET's own moves look at both names first (a stat of each, and
/// one more to tell a directory from a file), which was most of a rename's cost at every save. The system's
/// rename is already atomic and replaces a file under the new name; whatever it refuses is left to the caller
/// to try the .NET way, which then succeeds or reports the fault as it always has. Linux only; elsewhere the
/// answer is always "not done". One difference, as rename(2) has it: a directory may replace an empty one.
/// </summary>
public static class FileRename
{
    private static bool renameMissing = !OperatingSystem.IsLinux();

    /// <summary>True when <paramref name="from"/> now stands under <paramref name="to"/>; false when nothing was done.</summary>
    public static bool TryReplace(string from, string to)
    {
        if (renameMissing) return false;
        try
        {
            return Rename(from, to) == 0;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            renameMissing = true;
            return false;
        }
    }

    [DllImport("libc", EntryPoint = "rename", SetLastError = true)]
    private static extern int Rename([MarshalAs(UnmanagedType.LPUTF8Str)] string from, [MarshalAs(UnmanagedType.LPUTF8Str)] string to);
}
