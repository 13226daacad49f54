using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Skyrise.WindowBench;

/// <summary>Process CPU (all threads, Mesa's rasteriser threads included), this thread's CPU, wall time and peak memory.</summary>
internal static partial class CpuMeter
{
    private const int ThreadCpuClock = 3; // CLOCK_THREAD_CPUTIME_ID

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    public readonly record struct Sample(double Process, double Thread, double Wall);

    public static Sample Now()
    {
        ClockGetTime(ThreadCpuClock, out var t);
        return new Sample(
            Process.GetCurrentProcess().TotalProcessorTime.TotalSeconds,
            t.Seconds + t.Nanoseconds / 1e9,
            Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency);
    }

    /// <summary>Peak resident set size in MB (VmHWM), or 0 where /proc is not there.</summary>
    public static double PeakRssMb()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return double.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0;
        }
        catch (IOException)
        {
        }
        return 0;
    }
}
