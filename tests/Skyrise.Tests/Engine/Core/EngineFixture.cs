/*
 * Boots a small engine for tests and steps it by a fixed time. Boot registers the given builder as
 * scene 0 and starts it, and Frames repeats Step. The two recorder components write their calls as
 * id and call name, so several of them sharing one list show how the calls of different objects
 * interleave.
 */
using Skyrise.Engine;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Scenes;

namespace Skyrise.Tests.Engine.Core;

/// <summary>A one-scene engine whose builder the test supplies.</summary>
internal static class EngineFixture
{
    public static GameEngine Boot(Action<SceneBuildContext> build, params (string Name, int Index, SceneBuilder Builder)[] more)
    {
        var catalogue = new SceneCatalogue();
        catalogue.Register("Test", 0, c => build(c));
        // Further scenes are registered but not started, as the boot below asks for index 0.
        foreach (var (name, index, builder) in more) catalogue.Register(name, index, builder);
        var engine = new GameEngine(catalogue);
        engine.Boot(0);
        return engine;
    }

    public static void Frames(this GameEngine engine, int count, float dt = 0.1f)
    {
        for (var i = 0; i < count; i++) engine.Step(dt);
    }
}

/// <summary>Records every lifecycle call it receives into a shared journal.</summary>
internal sealed class Recorder : Component
{
    /// <summary>
    /// Each recorder starts with a list of its own; a test that wants one order across objects must
    /// assign them the same list.
    /// </summary>
    public List<string> Journal = new();
    public string Id = "";
    public Action<Recorder>? OnFrameAction;

    protected internal override void OnCreated() => Journal.Add(Id + ".created");
    protected internal override void OnFirstFrame() => Journal.Add(Id + ".first");
    protected internal override void OnFrame()
    {
        Journal.Add(Id + ".frame");
        // Runs after the entry is written, so whatever the action causes is listed behind this
        // recorder's own frame.
        OnFrameAction?.Invoke(this);
    }
    protected internal override void OnAfterFrame() => Journal.Add(Id + ".after");
    protected internal override void OnDestroyed() => Journal.Add(Id + ".destroyed");
}

/// <summary>A recorder that asks to be updated before the default group.</summary>
internal sealed class EarlyRecorder : Component
{
    public List<string> Journal = new();
    public string Id = "";
    public override int FrameOrder => -1;
    protected internal override void OnFrame() => Journal.Add(Id + ".frame");
    protected internal override void OnAfterFrame() => Journal.Add(Id + ".after");
}
