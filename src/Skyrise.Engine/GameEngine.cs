using Skyrise.Engine.Animation;
using Skyrise.Engine.Audio;
using Skyrise.Engine.Input;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Physics;
using Skyrise.Engine.Platform;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.Scenes;
using Skyrise.Engine.Timing;

namespace Skyrise.Engine;

/// <summary>
/// The engine: objects and components, scenes, the frame clock and the frame loop. One engine runs
/// one game; <see cref="Current"/> is the engine of the game that is running, for static game code.
/// </summary>
/// <remarks>
/// Split by concern: this file holds the services and the frame loop; GameEngine.Live.cs the registries
/// of live components the loop walks; GameEngine.Objects.cs making, copying and destroying objects;
/// GameEngine.Finding.cs the searches; GameEngine.AppEvents.cs focus, pause and quit;
/// GameEngine.Drawing.cs the draw list.
/// </remarks>
public sealed partial class GameEngine
{
    public GameEngine(SceneCatalogue scenes, EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        Clock = options.Clock;
        Random = options.Random;
        Store = options.Store;
        Log = options.Log;
        Network = options.Network;
        TextMeasurer = options.TextMeasurer;
        DataDirectory = options.DataDirectory;
        SavedGames = options.SavedGames ?? (DataDirectory != null
            ? new LocalSavedGamesService(Path.Combine(DataDirectory, "cloud"), Log)
            : new MemorySavedGamesService());
        AdNetwork = options.AdNetwork ?? new LocalAdNetwork(Log);
        Time = new FrameClock(options.RealTimeSource);
        Scheduler = new Scheduler(Time);
        Coroutines = new CoroutineRunner(Time);
        Input = new InputState();
        Scenes = new SceneManager(this, scenes);
        Templates = new TemplateCatalogue(this);
        Animation = new AnimationSystem(this);
        Physics = new PhysicsWorld2D();
        Audio = new AudioSystem(this);
        startIfDue = StartIfDue;
        Current = this;
    }

    /// <summary>The engine of the running game. Static game code reads its services through this.</summary>
    public static GameEngine Current
    {
        get => current ?? throw new InvalidOperationException("No engine is running.");
        private set => current = value;
    }

    private static GameEngine? current;
    public static bool HasCurrent => current != null;

    public IClock Clock { get; }
    public IRandomSource Random { get; }
    public IStringStore Store { get; }
    public ILog Log { get; }
    public INetworkReachability Network { get; }
    public ITextMeasurer TextMeasurer { get; set; }
    public string? DataDirectory { get; }
    public ISavedGamesService SavedGames { get; }
    public IAdNetwork AdNetwork { get; }
    public FrameClock Time { get; }
    public Scheduler Scheduler { get; }
    public CoroutineRunner Coroutines { get; }
    public InputState Input { get; }
    public SceneManager Scenes { get; }
    public TemplateCatalogue Templates { get; }
    public AnimationSystem Animation { get; }
    public PhysicsWorld2D Physics { get; }
    public AudioSystem Audio { get; }

    /// <summary>Sends the frame's pointer edges to UI elements and world objects; set by the UI layer.</summary>
    public IInputDispatcher? InputDispatcher { get; set; }

    /// <summary>True once a quit was requested (the window closes, a headless run ends).</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>
    /// Runs one frame. The order of calls, which game rules depend on:
    /// 1. the clock advances by the frame length (scaled by the time scale set in the previous frame);
    /// 2. pointer edges become taps (UI first, then world colliders);
    /// 3. components not yet started get their first-frame call (those created in an earlier frame);
    /// 4. every active component's frame update, by <see cref="Component.FrameOrder"/> and then in creation order;
    /// 5. delayed and repeating calls that are due;
    /// 6. step sequences resume;
    /// 7. animators advance and fire their clip events;
    /// 8. 2D trigger contacts that began are reported;
    /// 9. every active component's after-frame update, in the same order;
    /// 10. audio sources advance;
    /// 11. end of frame: destroyed objects go, a requested scene load takes effect;
    /// 12. this frame's input edges are forgotten.
    /// </summary>
    public void Step(float unscaledDelta)
    {
        Current = this;
        Time.Advance(unscaledDelta);
        InputDispatcher?.Dispatch(this);
        RunFirstFrameCalls();
        frameHooks.ForEach(callFrame);
        Scheduler.Run();
        Coroutines.Run();
        Animation.Run();
        Physics.Run();
        afterFrameHooks.ForEach(callAfterFrame);
        Audio.Run();
        EndOfFrame();
        Input.EndFrame();
    }

    /// <summary>Loads the first scene before the first frame.</summary>
    public void Boot(int buildIndex)
    {
        Current = this;
        Scenes.LoadImmediately(buildIndex);
    }

    public void RequestQuit() => QuitRequested = true;
}
