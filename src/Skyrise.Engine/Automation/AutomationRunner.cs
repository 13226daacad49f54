using System.Numerics;
using Skyrise.Engine.Input;

namespace Skyrise.Engine.Automation;

/// <summary>
/// Plays an automation script one frame at a time. The host calls <see cref="BeforeFrame"/> before
/// every engine frame; commands run until one needs frames to pass (a wait, or the frame between a
/// press and its release). Taps and clicks press where a player would, so they go through the
/// normal hit testing.
/// </summary>
public sealed class AutomationRunner
{
    private readonly GameEngine engine;
    /// <summary>
    /// Advanced only when the previous command is done; over Read, each advance may wait for more
    /// input.
    /// </summary>
    private readonly IEnumerator<AutomationCommand> commands;
    private readonly IAutomationInspector inspector;
    private readonly StateDump dump;
    private readonly IScreenshotTaker? screenshots;
    private readonly TextWriter output;
    /// <summary>
    /// The steps of the command in progress, or null between commands.
    /// </summary>
    private IEnumerator<bool>? current;

    public AutomationRunner(GameEngine engine, IEnumerable<AutomationCommand> commands, IAutomationInspector inspector,
        StateDump dump, IScreenshotTaker? screenshots, TextWriter output)
    {
        this.engine = engine;
        this.commands = commands.GetEnumerator();
        this.inspector = inspector;
        this.dump = dump;
        this.screenshots = screenshots;
        this.output = output;
    }

    /// <summary>Scrollers that bring an object into view before it is tapped (the street camera, scroll views).</summary>
    public List<ViewScroller> Scrollers { get; } = new();

    public bool IsFinished { get; private set; }
    /// <summary>
    /// Set by the quit command, so a host can tell it from a script that simply ran out.
    /// </summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Reads script lines lazily, so "-" (standard input) is taken one command at a time.</summary>
    public static IEnumerable<AutomationCommand> Read(TextReader reader)
    {
        var number = 0;
        while (reader.ReadLine() is { } line)
        {
            // Blank and comment lines count too, so the numbers in error messages match the
            // script.
            number++;
            var command = AutomationCommand.Parse(line, number);
            if (command != null) yield return command;
        }
    }

    /// <summary>Runs commands until one needs a frame; returns false once the script has ended.</summary>
    /// <exception cref="AutomationException">A command failed; the message names its line.</exception>
    public bool BeforeFrame()
    {
        if (IsFinished) return false;
        while (true)
        {
            if (current != null)
            {
                // True means the command stopped at a yield and needs a frame. Otherwise it is
                // done and the loop goes on to the next one within the same call. For a tap
                // followed by quit, the first call presses, the second releases, and the third
                // ends the tap, runs quit and returns false.
                if (current.MoveNext()) return true;
                current = null;
            }
            // Quit is tested first, so no line after it is read; on standard input that read could
            // block.
            if (QuitRequested || !commands.MoveNext())
            {
                IsFinished = true;
                return false;
            }
            // This runs nothing yet; the command's first statements run at the MoveNext above.
            current = Execute(commands.Current).GetEnumerator();
        }
    }

    /// <summary>Each yield lets one frame run.</summary>
    private IEnumerable<bool> Execute(AutomationCommand c)
    {
        switch (c.Verb)
        {
            case AutomationVerb.Wait:
            {
                var until = engine.Time.UnscaledTime + c.Number - 1e-6;
                while (engine.Time.UnscaledTime < until) yield return true;
                break;
            }
            case AutomationVerb.Frames:
                for (var i = 0; i < (int)c.Number; i++) yield return true;
                break;
            case AutomationVerb.Tap:
            case AutomationVerb.Click:
            {
                var byPath = c.Verb == AutomationVerb.Click;
                foreach (var step in WhileGrowing(c.Argument, byPath)) yield return step;
                var point = Locate(c, byPath);
                foreach (var step in PressAndRelease(point)) yield return step;
                break;
            }
            case AutomationVerb.Press:
                engine.Input.Press(0, new Vector2(c.X, c.Y));
                yield return true;
                break;
            case AutomationVerb.Release:
                engine.Input.Release(0, new Vector2(c.X, c.Y));
                yield return true;
                break;
            case AutomationVerb.Move:
                engine.Input.MovePointer(new Vector2(c.X, c.Y));
                yield return true;
                break;
            case AutomationVerb.Drag:
                foreach (var step in Drag(new Vector2(c.X, c.Y), new Vector2(c.X2, c.Y2), c.Number)) yield return step;
                break;
            case AutomationVerb.Wheel:
                if (c.Argument == "at") engine.Input.MovePointer(new Vector2(c.X, c.Y));
                engine.Input.Scroll((float)c.Number);
                yield return true;
                break;
            case AutomationVerb.Key:
            {
                var key = Enum.Parse<Key>(c.Argument);
                engine.Input.PressKey(key);
                yield return true;
                engine.Input.ReleaseKey(key);
                break;
            }
            case AutomationVerb.Dump:
                WriteDump(c);
                break;
            case AutomationVerb.Screenshot:
                if (screenshots == null) engine.Log.Warning($"line {c.LineNumber}: screenshot skipped: a headless run has no window.");
                else SaveScreenshot(screenshots, c);
                break;
            case AutomationVerb.Quit:
                QuitRequested = true;
                break;
        }
    }

    /// <summary>
    /// Gives the point to press for a UI path or an object name, or fails the script line with the
    /// inspector's reason.
    /// </summary>
    private Vector2 Locate(AutomationCommand c, bool byPath)
    {
        string problem;
        Vector2 point;
        var found = byPath ? inspector.TryLocateUi(c.Argument, out point, out problem) : inspector.TryLocateObject(c.Argument, out point, out problem);
        // Scrolling is tried only for names, and only when the engine knows the object; a UI path
        // that is not found fails at once.
        if (!found && !byPath && engine.Find(c.Argument) is { } target)
        {
            // The first scroller that reports success and leaves the object locatable wins. Each
            // new attempt overwrites the problem, so the error below gives the latest reason.
            foreach (var scroll in Scrollers)
                if (scroll(engine, target) && inspector.TryLocateObject(c.Argument, out point, out problem)) return point;
        }
        if (!found) throw new AutomationException(c.LineNumber, c.Line, problem);
        return point;
    }

    /// <summary>
    /// A panel pops in by a step a frame, however long the frame: on a slow machine it is still growing
    /// when the script's wait is over, and a tap located on it would have its release, a frame later,
    /// miss the button that grew away. The tap waits (a frame at a time, up to a bound) while its target
    /// is below full size and still changing; one that rests below full size is tapped after one frame.
    /// </summary>
    private IEnumerable<bool> WhileGrowing(string target, bool byPath)
    {
        var scale = ScaleOf(inspector.Target(target, byPath));
        for (var frames = 0; scale < 1f && frames < MaxGrowingFrames; frames++)
        {
            yield return true;
            var now = ScaleOf(inspector.Target(target, byPath));
            if (now == scale) break;
            scale = now;
        }
    }

    /// <summary>Frames a tap waits at most for its target to grow: a pop-in takes about twenty.</summary>
    private const int MaxGrowingFrames = 120;

    /// <summary>The target's size on screen against its own: the product of its and its parents' scales (1 when it is not found).</summary>
    private static float ScaleOf(Objects.GameObject? obj)
    {
        var scale = 1f;
        for (var t = obj?.Transform; t != null; t = t.Parent) scale *= t.LocalScale.X;
        return scale;
    }

    /// <summary>A script's tap is meant to land: it waits while the screen settles after a scene change or a closed panel.</summary>
    private IEnumerable<bool> Settle(Vector2 point)
    {
        while (engine.InputDispatcher?.Swallows(engine, point) == true) yield return true;
    }

    private IEnumerable<bool> PressAndRelease(Vector2 point)
    {
        foreach (var step in Settle(point)) yield return step;
        engine.Input.MovePointer(point);
        engine.Input.Press(0, point);
        yield return true;
        engine.Input.Release(0, point);
        yield return true;
    }

    /// <summary>Presses at the start, moves the held pointer a step each frame for the given time, and releases at the end.</summary>
    private IEnumerable<bool> Drag(Vector2 from, Vector2 to, double seconds)
    {
        foreach (var step in Settle(from)) yield return step;
        engine.Input.MovePointer(from);
        engine.Input.Press(0, from);
        yield return true;
        var start = engine.Time.UnscaledTime;
        while (engine.Time.UnscaledTime - start < seconds - 1e-6)
        {
            var done = (float)Math.Clamp((engine.Time.UnscaledTime - start + engine.Time.UnscaledDeltaTime) / Math.Max(seconds, 1e-6), 0, 1);
            engine.Input.MovePointer(Vector2.Lerp(from, to, done));
            yield return true;
        }
        engine.Input.Release(0, to);
        yield return true;
    }

    private static void SaveScreenshot(IScreenshotTaker screenshots, AutomationCommand c)
    {
        try
        {
            screenshots.SaveScreenshot(Path.GetFullPath(c.Argument));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // Path and write errors become script errors that name the line; other exceptions pass
            // through unchanged.
            throw new AutomationException(c.LineNumber, c.Line, "the screenshot cannot be written to " + c.Argument + ": " + e.Message);
        }
    }

    private void WriteDump(AutomationCommand c)
    {
        // Built outside the try, so a failure while collecting state is not reported as a write
        // error.
        var json = dump.Build(engine, inspector);
        if (c.Argument == "-")
        {
            // One line per dump, flushed at once, lets a program reading the output take each dump
            // as it comes.
            output.WriteLine(StateDump.ToText(json, indented: false));
            output.Flush();
            return;
        }
        try
        {
            // The full path gives a bare name such as "state.json" a directory, which
            // CreateDirectory needs; it does nothing if the directory exists.
            var path = Path.GetFullPath(c.Argument);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, StateDump.ToText(json, indented: true));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new AutomationException(c.LineNumber, c.Line, "the dump cannot be written to " + c.Argument + ": " + e.Message);
        }
    }
}
