using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Skyrise.Window;

/// <summary>
/// Hears every mouse button press and release as it happens, not as held state once a frame. raylib
/// reads the buttons through GLFW's callback into a state it compares frame to frame, so a click that
/// goes down and up between two frames leaves no trace; and its library exports none of GLFW. The
/// library it ships for Linux keeps its full symbol table, though: GLFW's own setter is found there and
/// our callback goes in front of raylib's, which still runs after it. Elsewhere (or when the library is
/// not the one expected) nothing is installed and the caller reads the held state as before.
/// </summary>
internal static unsafe class GlfwMouseButtons
{
    private const string SetCallback = "glfwSetMouseButtonCallback";
    // Two exported functions whose places must agree on where the library was loaded.
    private static readonly string[] Anchors = ["PollInputEvents", "GetMousePosition"];

    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> raylibCallback;
    private static Action<int, bool>? listener;

    /// <summary>
    /// Sends each button change (button, pressed) of the open window to <paramref name="onButton"/>, on the
    /// thread that polls the window's events. False with the reason when that cannot be done here.
    /// </summary>
    public static bool TryInstall(Action<int, bool> onButton, out string reason)
    {
        try
        {
            return Install(onButton, out reason);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            reason = e.Message;
            return false;
        }
    }

    private static bool Install(Action<int, bool> onButton, out string reason)
    {
        if (!OperatingSystem.IsLinux())
        {
            reason = "the window library's symbols are only read on Linux";
            return false;
        }
        var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        var anchors = Anchors.Select(name => (name, address: (ulong)NativeLibrary.GetExport(library, name))).ToArray();
        var path = MappedFile(anchors[0].address);
        if (path == null)
        {
            reason = "the window library's file was not found among the process's mappings";
            return false;
        }
        var offsets = ElfSymbols.Find(File.ReadAllBytes(path), [SetCallback, .. Anchors]);
        if (!offsets.TryGetValue(SetCallback, out var setOffset) || anchors.Any(a => !offsets.ContainsKey(a.name)))
        {
            reason = $"'{path}' lists no {SetCallback}";
            return false;
        }
        var loadedAt = anchors[0].address - offsets[anchors[0].name];
        if (anchors.Any(a => a.address - offsets[a.name] != loadedAt))
        {
            reason = $"'{path}' is not the library the process loaded";
            return false;
        }
        var window = (nint)Raylib.GetWindowHandle();
        if (window == 0)
        {
            reason = "the window has no handle";
            return false;
        }
        var set = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)(loadedAt + setOffset);
        listener = onButton;
        raylibCallback = set(window, &OnButton);
        reason = "";
        return true;
    }

    /// <summary>Stops listening; raylib's callback keeps running.</summary>
    public static void Uninstall() => listener = null;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        // GLFW's actions are 1 (press) and 0 (release); nothing may escape into native code.
        try
        {
            if (action is 0 or 1) listener?.Invoke(button, action == 1);
        }
        catch (Exception)
        {
            listener = null;
        }
        if (raylibCallback != null) raylibCallback(window, button, action, mods);
    }

    /// <summary>The file mapped at <paramref name="address"/> in this process, from /proc/self/maps.</summary>
    private static string? MappedFile(ulong address)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            // start-end perms offset dev inode path
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 6) continue;
            var range = fields[0].Split('-');
            if (range.Length != 2
                || !ulong.TryParse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var start)
                || !ulong.TryParse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var end)) continue;
            if (address >= start && address < end && fields[5].StartsWith('/')) return fields[5].Trim();
        }
        return null;
    }
}
