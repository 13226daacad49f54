/*
 * Runs one windowed session from start to close and turns its outcome into an exit code. Run
 * builds and opens the window before the game host, which takes its text measurer and audio
 * output, then repeats script, input, step and draw until something asks to stop. Recording
 * replaces real frame times with a fixed one that a replay can repeat. The closing steps keep an
 * order: last frame, end of the recording, quit notice, then the window's place.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Skyrise.Engine.Automation;
using Skyrise.Engine.Platform;
using Skyrise.Game.Hosting;
using Skyrise.Icon;
using Skyrise.Window;

namespace Skyrise;

/// <summary>The game in its window: real clock, real font, real sound when there is a device.</summary>
public static class WindowRunner
{
    public static int Run(LaunchOptions options, TextWriter output, TextWriter error, ShutdownSignals? signals = null)
    {
        if (!RaylibWindow.HasDisplay(out var reason))
        {
            // The reason may already end in a full stop; trimming it keeps the joined message from
            // showing two.
            error.WriteLine("error: cannot open the game window: " + reason.TrimEnd('.') + ". Use --headless to run without one.");
            return ExitCodes.NoDisplay;
        }
        var log = new ConsoleLog(options.Verbose, error);
        // A size meant for this run alone leaves the position to the system and ignores
        // fullscreen; RememberWindow is then skipped at the end, so the stored placement survives.
        using var window = new RaylibWindow(new WindowOptions
        {
            Width = options.WindowWidth,
            Height = options.WindowHeight,
            X = options.SizeForThisRun ? null : options.WindowX,
            Y = options.SizeForThisRun ? null : options.WindowY,
            Fullscreen = options.Fullscreen && !options.SizeForThisRun,
            Icon = GameIcon.Render().Where(i => i.Size <= 128).ToArray(),
            AudioEnabled = options.AudioEnabled,
            Log = log,
        });
        // A recorded session runs on a clock and a frame length of its own, so its replay headless sees the same frames.
        var recordingOn = options.Record != null;
        // Seed and clock are settled here so that the recording and the host get the same values.
        // Without a recording either may stay null, and a null clock makes the host use
        // SystemClock.
        var seed = recordingOn ? SessionRecording.ChooseSeed(options.Seed) : options.Seed;
        var clock = options.ClockStart ?? (recordingOn ? DateTimeOffset.UtcNow.ToUnixTimeSeconds() : null);
        using var recording = recordingOn ? SessionRecording.Start(options.Record!, options, seed!.Value, clock!.Value, SessionRecording.FrameTime, error) : null;
        // A recording that was asked for but did not start ends the run before the window opens.
        if (recordingOn && recording == null) return ExitCodes.BadArguments;
        window.Open();
        var stopwatch = Stopwatch.StartNew();
        var host = new GameHost(new GameHostOptions
        {
            DataDirectory = options.DataDirectory,
            Clock = clock == null ? new SystemClock() : null,
            ClockStart = clock,
            Seed = seed,
            Language = options.Language,
            Desktop = new DesktopSettingsFile(options.DataDirectory, options.MuteInBackground, error),
            Content = options.Content,
            TestMode = options.TestMode,
            Log = log,
            TextMeasurer = window.TextMeasurer,
            AudioOutput = window.Audio,
            RealTimeSource = recordingOn ? null : () => stopwatch.Elapsed.TotalSeconds,
        });
        window.FocusChanged += focused => host.Engine.NotifyFocus(focused);
        host.Boot();
        host.Recorder = recording?.Recorder;

        using var scriptReader = HeadlessRunner.OpenScript(options.Script);
        var runner = scriptReader == null ? null : host.CreateRunner(AutomationRunner.Read(scriptReader), output, new WindowScreenshots(window));
        var drawList = new Skyrise.Engine.Rendering.DrawList();
        var exit = ExitCodes.Ok;
        try
        {
            // With no signals object the negated pattern is true, so the loop runs on; otherwise
            // it ends once Requested is true.
            while (!window.ShouldClose && !host.Engine.QuitRequested && signals is not { Requested: true })
            {
                // Tested between frames, so the run ends at the first frame boundary at or past
                // the limit: counting from 0 in steps of 0.2, a limit of 0.5 stops it at 0.6.
                if (options.Seconds is { } limit && host.Engine.Time.UnscaledTime >= limit) break;
                if (runner != null)
                {
                    runner.BeforeFrame();
                    if (runner.QuitRequested) break;
                }
                window.PollInput(host.Engine.Input);
                host.Step(recordingOn ? SessionRecording.FrameTime : window.FrameTime);
                host.Engine.BuildDrawList(drawList);
                window.Draw(drawList);
            }
        }
        catch (AutomationException e)
        {
            // A failed script falls through to the closing steps, so the screenshot, the
            // recording's end and the quit notice still happen.
            error.WriteLine("error: script " + e.Message);
            exit = ExitCodes.ScriptFailed;
        }
        // A failed screenshot changes the exit code only while it is still Ok, so an earlier
        // script failure stays the one reported.
        if (options.Screenshot != null && !SaveLastFrame(window, options.Screenshot, error) && exit == ExitCodes.Ok) exit = ExitCodes.BadArguments;
        // After the screenshot either way: a file that cannot be written never costs the session's save.
        recording?.Recorder.Finish(host.Engine.Time.UnscaledTime);
        host.Engine.NotifyQuitting();
        if (!options.SizeForThisRun) RememberWindow(window, options.DataDirectory, error);
        signals?.Stopped();
        return exit;
    }

    /// <summary>The window's place, size and fullscreen state go into settings.json for the next start.</summary>
    private static void RememberWindow(RaylibWindow window, string dataDirectory, TextWriter error)
    {
        // Values are clamped before they are stored, so settings.json gets a size and position
        // within the launch limits even when the window lay outside them.
        var area = window.WindowedArea;
        SettingsFile.Update(dataDirectory, new Dictionary<string, JsonNode?>
        {
            ["windowWidth"] = Math.Clamp(area.Width, Program.SmallestWindow, Program.LargestWindow),
            ["windowHeight"] = Math.Clamp(area.Height, Program.SmallestWindow, Program.LargestWindow),
            ["windowX"] = Math.Clamp(area.X, -LaunchSettings.FarthestPosition, LaunchSettings.FarthestPosition),
            ["windowY"] = Math.Clamp(area.Y, -LaunchSettings.FarthestPosition, LaunchSettings.FarthestPosition),
            ["fullscreen"] = window.IsFullscreen,
        }, error);
    }

    /// <summary>"--screenshot FILE" at the end of the run; false with a message when the file cannot be written.</summary>
    private static bool SaveLastFrame(RaylibWindow window, string file, TextWriter error)
    {
        // The path is resolved inside the try because GetFullPath itself throws ArgumentException
        // on an empty path, which must become a message too.
        try
        {
            window.SaveScreenshot(Path.GetFullPath(file));
            error.WriteLine("screenshot saved to " + Path.GetFullPath(file));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"error: cannot save the screenshot to {file}: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Lets a script take screenshots of this window; nothing is caught here, so a failed write
    /// reaches the runner.
    /// </summary>
    private sealed class WindowScreenshots(RaylibWindow window) : IScreenshotTaker
    {
        public void SaveScreenshot(string path) => window.SaveScreenshot(path);
    }
}
