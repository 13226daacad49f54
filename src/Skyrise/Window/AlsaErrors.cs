using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Skyrise.Window;

/// <summary>
/// Keeps the ALSA library's own error lines off standard error. On a machine without a sound card it
/// prints some thirty lines of configuration errors while the sound device is looked for, past our log;
/// the window says in one line of its own that it runs silent instead.
/// </summary>
internal static unsafe class AlsaErrors
{
    private static bool silenced;

    public static void Silence()
    {
        if (silenced || !OperatingSystem.IsLinux()) return;
        silenced = true;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return;
        // The handler is variadic in C; one that takes the fixed arguments and ignores the rest is safe to call.
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
