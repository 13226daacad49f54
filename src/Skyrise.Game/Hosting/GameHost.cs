using System.Numerics;
using System.Text.Json.Nodes;
using Skyrise.Engine;
using Skyrise.Engine.Automation;
using Skyrise.Engine.Platform;
using Skyrise.Engine.UI;
using Skyrise.Game.Engagement;
using Skyrise.Game.Presentation;

namespace Skyrise.Game.Hosting;

/// <summary>
/// Runs the game without a window for tests, the headless command line and the window alike.
/// Its verbs are the automation driver's: a tap presses and releases at the object's place on screen,
/// through the same hit testing a player's click goes through.
/// </summary>
public sealed class GameHost
{
    private readonly ManualClock? frameClock;

    public GameHost(GameHostOptions? options = null)
    {
        Options = options ??= new GameHostOptions();
        var store = options.Store ?? (options.DataDirectory == null
            ? new MemoryStringStore()
            : new FileStringStore(Path.Combine(options.DataDirectory, SkyriseGame.StoreFileName), options.Log));
        IClock clock;
        if (options.Clock != null) clock = options.Clock;
        else clock = frameClock = new ManualClock(options.ClockStart ?? DateTimeOffset.UtcNow.ToUnixTimeSeconds());
        Engine = SkyriseGame.CreateEngine(new EngineOptions
        {
            Clock = clock,
            Random = new SeededRandom(options.Seed),
            Store = store,
            Log = options.Log,
            Network = new FixedReachability(options.NetworkReachable),
            TextMeasurer = options.TextMeasurer ?? new Skyrise.Engine.Rendering.ApproximateTextMeasurer(),
            RealTimeSource = options.RealTimeSource,
            DataDirectory = options.DataDirectory,
        }, new GameBootOptions(options.Language, options.TestMode, options.FinishedTutorial, options.Content) { Desktop = options.Desktop ?? new MemoryDesktopSettings() });
        if (options.AudioOutput != null) Engine.Audio.Output = options.AudioOutput;
        Inspector = new UiAutomationInspector(Engine);
        Dump = SkyriseGame.CreateStateDump();
    }

    public GameHostOptions Options { get; }
    public GameEngine Engine { get; }
    public IAutomationInspector Inspector { get; }
    public StateDump Dump { get; }

    /// <summary>When set, every frame's input is written as automation script lines before the frame runs.</summary>
    public ScriptRecorder? Recorder { get; set; }

    public GameHost Boot()
    {
        Engine.Boot(Options.BootScene);
        return this;
    }

    /// <summary>One frame of <see cref="GameHostOptions.FrameTime"/>.</summary>
    public void Step() => Step(Options.FrameTime);

    /// <summary>One frame of the given length; a frame-tied clock moves with it.</summary>
    public void Step(float frameTime)
    {
        Recorder?.Capture(Engine.Input, Engine.Time.UnscaledTime, frameTime);
        frameClock?.Advance(frameTime);
        Engine.Step(frameTime);
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Step();
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void Wait(double seconds)
    {
        var until = Engine.Time.UnscaledTime + seconds - 1e-6;
        while (Engine.Time.UnscaledTime < until) Step();
    }

    /// <summary>Runs frames until the condition holds; fails after <paramref name="maxSeconds"/>.</summary>
    public void WaitUntil(Func<bool> condition, double maxSeconds = 60)
    {
        var until = Engine.Time.UnscaledTime + maxSeconds;
        while (!condition())
        {
            if (Engine.Time.UnscaledTime > until) throw new TimeoutException($"Condition not met within {maxSeconds} s.");
            Step();
        }
    }

    public void Tap(string objectName) => RunLine("tap " + objectName);
    public void Click(string path) => RunLine("click " + path);

    public void Press(float x, float y)
    {
        Engine.Input.Press(0, new Vector2(x, y));
        Step();
    }

    public void Release(float x, float y)
    {
        Engine.Input.Release(0, new Vector2(x, y));
        Step();
    }

    public JsonObject DumpState() => Dump.Build(Engine, Inspector);

    /// <summary>Runs script lines to their end, stepping frames as they need.</summary>
    public void RunScript(string script)
    {
        var runner = CreateRunner(AutomationRunner.Read(new StringReader(script)), TextWriter.Null, null);
        while (runner.BeforeFrame()) Step();
    }

    public AutomationRunner CreateRunner(IEnumerable<AutomationCommand> commands, TextWriter output, IScreenshotTaker? screenshots)
    {
        var runner = new AutomationRunner(Engine, commands, Inspector, Dump, screenshots, output);
        runner.Scrollers.Add(StreetCameraScroller.Scroll);
        return runner;
    }

    private void RunLine(string line) => RunScript(line);
}
