using System.Runtime.InteropServices;

namespace Skyrise.Engine.Platform;

/// <summary>
/// The kind of a name on the disk, asked of the system without opening it: opening a pipe waits for a
/// writer that never comes, and a device such as /dev/zero reads without end. On Linux the answer comes
/// from statx; elsewhere from what .NET reports (directories and files only).
/// </summary>
public static class FileProbe
{
    private const int AtFdCwd = -100;
    private const uint StatxType = 0x1;
    private const int ModeOffset = 28;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int DirectoryType = 0x4000;

    private static bool statxMissing = !OperatingSystem.IsLinux();

    public static FileKind KindOf(string path)
    {
        if (!statxMissing)
        {
            try
            {
                var buffer = new byte[256];
                // Follows links: a link is what it points to, and a link to nothing is missing.
                if (Statx(AtFdCwd, path, 0, StatxType, buffer) == 0)
                {
                    var type = BitConverter.ToUInt16(buffer, ModeOffset) & TypeMask;
                    return type switch
                    {
                        RegularType => FileKind.Regular,
                        DirectoryType => FileKind.Directory,
                        _ => FileKind.Other,
                    };
                }
                var errno = Marshal.GetLastPInvokeError();
                // ENOENT, ENOTDIR: nothing there. A dangling link is something a rename can still replace.
                if (errno is 2 or 20) return IsLink(path) ? FileKind.Other : FileKind.Missing;
                if (errno != 38) return FileKind.Other; // 38: ENOSYS, an old kernel; asked the other way below
            }
            catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
            {
            }
            statxMissing = true;
        }
        if (Directory.Exists(path)) return FileKind.Directory;
        if (File.Exists(path)) return FileKind.Regular;
        return IsLink(path) ? FileKind.Other : FileKind.Missing;
    }

    private static bool IsLink(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget != null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] buffer);
}
