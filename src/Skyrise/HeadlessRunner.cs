/*
 * Plays the game with no window: Run settles the seed and clock, opens the optional recording,
 * boots a host and then steps it one frame at a time. Before each frame the script gets its turn,
 * and the loop ends on a quit, a shutdown signal, the time limit or the end of the script. An
 * ordinary end finishes the recording and tells the engine and the signals; a failed script
 * returns its own exit code from inside the loop.
 */
using Skyrise.Engine.Automation;
using Skyrise.Engine.Platform;
using Skyrise.Game.Hosting;

namespace Skyrise;

/// <summary>
/// The game without a window: fixed frame length, a clock that moves with game time, a seed.
/// With a script the run ends when the script ends (or says quit); --seconds bounds the run.
/// </summary>
public static class HeadlessRunner
{
    private const double DefaultSeconds = 5;

    public static int Run(LaunchOptions options, TextWriter output, TextWriter error, ShutdownSignals? signals = null)
    {
        // A recording needs a definite seed and clock, so both are settled here, once, and the
        // same values go to the recording and to the host. Without a recording they may stay null.
        var seed = options.Record == null ? options.Seed : SessionRecording.ChooseSeed(options.Seed);
        var clock = options.ClockStart ?? (options.Record == null ? null : DateTimeOffset.UtcNow.ToUnixTimeSeconds());
        using var recording = options.Record == null ? null : SessionRecording.Start(options.Record, options, seed!.Value, clock!.Value, options.FrameTime, error);
        if (options.Record != null && recording == null) return ExitCodes.BadArguments;
        var host = new GameHost(new GameHostOptions
        {
            DataDirectory = options.DataDirectory,
            ClockStart = clock,
            Seed = seed,
            Language = options.Language,
            Desktop = new DesktopSettingsFile(options.DataDirectory, options.MuteInBackground, error),
            Content = options.Content,
            TestMode = options.TestMode,
            FrameTime = options.FrameTime,
            Log = new ConsoleLog(options.Verbose, error),
        });
        host.Boot();
        host.Recorder = recording?.Recorder;
        if (options.Screenshot != null) error.WriteLine("warning: --screenshot needs the window; a headless run takes none.");

        using var scriptReader = OpenScript(options.Script);
        var runner = scriptReader == null ? null : host.CreateRunner(AutomationRunner.Read(scriptReader), output, null);
        // --seconds wins; otherwise a run without a script lasts 5 seconds and a scripted one has
        // no limit.
        var limit = options.Seconds ?? (runner == null ? DefaultSeconds : double.PositiveInfinity);
        try
        {
            while (true)
            {
                // Asked before the checks below, so a script that finishes exactly at the limit is
                // not reported as still running.
                var scriptWantsFrame = runner?.BeforeFrame() ?? false;
                if (runner is { QuitRequested: true }) break;
                if (host.Engine.QuitRequested || signals is { Requested: true }) break;
                // Summed frame lengths can fall a hair short of the limit; the tolerance avoids an
                // extra frame.
                var timeUp = host.Engine.Time.UnscaledTime >= limit - 1e-6;
                if (timeUp)
                {
                    if (scriptWantsFrame)
                    {
                        error.WriteLine($"error: the script was still running when --seconds {options.Seconds} ran out.");
                        return ExitCodes.ScriptFailed;
                    }
                    break;
                }
                // With --seconds given, the game plays on after the script ends, until the limit.
                if (runner != null && !scriptWantsFrame && options.Seconds == null) break;
                host.Step();
            }
        }
        catch (AutomationException e)
        {
            error.WriteLine("error: script " + e.Message);
            return ExitCodes.ScriptFailed;
        }
        recording?.Recorder.Finish(host.Engine.Time.UnscaledTime);
        host.Engine.NotifyQuitting();
        signals?.Stopped();
        return ExitCodes.Ok;
    }

    internal static TextReader? OpenScript(string? script) => script switch
    {
        null => null,
        "-" => Console.In,
        _ => new StreamReader(script),
    };
}
