using System.Runtime.InteropServices;

namespace Skyrise;

/// <summary>
/// SIGTERM, SIGINT and SIGHUP (a shutdown, Ctrl+C, a logout or a closed terminal) ask the game to stop the way closing the window does:
/// the main loop sees <see cref="Requested"/>, ends its frame, saves and returns 0. The signal's thread waits
/// for that; a loop that does not come back within the grace time (blocked reading a script from standard
/// input, say) is left to the signal's default, so a signal never goes unanswered.
/// </summary>
public sealed class ShutdownSignals : IDisposable
{
    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(5);

    private readonly ManualResetEventSlim stopped = new();
    private readonly List<PosixSignalRegistration> registrations = new();
    private volatile bool requested;

    public ShutdownSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (Exception e) when (e is PlatformNotSupportedException or IOException)
            {
                // A system without the signal keeps its default.
            }
        }
    }

    /// <summary>A signal asked the game to stop.</summary>
    public bool Requested => requested;

    /// <summary>The loop has stopped and saved; the signal's thread may let the process end as the loop returns.</summary>
    public void Stopped() => stopped.Set();

    private void OnSignal(PosixSignalContext context)
    {
        requested = true;
        context.Cancel = stopped.Wait(Grace);
    }

    public void Dispose()
    {
        stopped.Set();
        foreach (var registration in registrations) registration.Dispose();
    }
}
