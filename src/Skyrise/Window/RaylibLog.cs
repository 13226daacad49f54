using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Skyrise.Engine.Platform;

namespace Skyrise.Window;

/// <summary>
/// Sends raylib's messages to our log. raylib prints to standard output by default, which would mix
/// its chatter into automation dumps.
/// </summary>
internal static unsafe class RaylibLog
{
    private static ILog? target;

    /// <summary>While set, raylib's warnings are informational lines (shown with --verbose).</summary>
    public static bool WarningsAsInfo { get; set; }

    public static void Install(ILog log)
    {
        target = log;
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* args)
    {
        var log = target;
        if (log == null) return;
        try
        {
            var message = "raylib: " + Logging.GetLogMessage((IntPtr)format, (IntPtr)args);
            switch ((TraceLogLevel)level)
            {
                case TraceLogLevel.Warning when !WarningsAsInfo: log.Warning(message); break;
                case TraceLogLevel.Error:
                case TraceLogLevel.Fatal: log.Error(message); break;
                default: log.Info(message); break;
            }
        }
        catch
        {
            // An exception must not cross back into native code.
        }
    }
}
