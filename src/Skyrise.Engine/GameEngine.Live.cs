using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;

namespace Skyrise.Engine;

// The registries of live components that the frame loop walks. Each is kept up to date when a
// component is added, enabled or disabled, its object is switched or moved, or it is destroyed, so a
// frame touches only what is alive (a street holds some three thousand components, a few hundred live).
public sealed partial class GameEngine
{
    private static readonly Action<Component> callFrame = static c =>
    {
        if (c.WasStarted && IsLive(c)) c.OnFrame();
    };

    private static readonly Action<Component> callAfterFrame = static c =>
    {
        if (c.WasStarted && IsLive(c)) c.OnAfterFrame();
    };

    private readonly Action<Component> startIfDue;
    private readonly List<Component> components = new();
    private readonly ComponentRegistry<Component> unstarted = new();
    private readonly ComponentRegistry<Component> frameHooks = new();
    private readonly ComponentRegistry<Component> afterFrameHooks = new();
    private long nextSequence;

    /// <summary>Every component of the loaded scenes, live or not, in creation order.</summary>
    public IReadOnlyList<Component> AllComponents
    {
        get
        {
            DropDestroyedComponents();
            return components;
        }
    }

    internal ComponentRegistry<SpriteRenderer> LiveSpriteRenderers { get; } = new();
    internal ComponentRegistry<Camera> LiveCameras { get; } = new();
    internal ComponentRegistry<Canvas> LiveCanvases { get; } = new();

    private static bool IsLive(Component c) => c.IsActiveAndEnabled && !c.GameObject.PendingDestroy;

    private void RunFirstFrameCalls() => unstarted.ForEach(startIfDue);

    private void StartIfDue(Component c)
    {
        if (c.WasStarted || !c.WasCreated || !IsLive(c) || c.CreatedOnFrame >= Time.FrameCount) return;
        c.WasStarted = true;
        unstarted.Remove(c);
        c.OnFirstFrame();
    }

    internal void RegisterComponent(Component component)
    {
        if (component.GameObject.IsTemplate) return;
        components.Add(component);
        AddToKind(component);
        component.CreatedOnFrame = Time.FrameCount;
        component.Sequence = WalkKey(component.FrameOrder, nextSequence++);
        component.Hooks = ComponentHooks.Of(component.GetType());
        component.IsRegistered = true;
        RefreshLive(component);
        // A kind with its own registry hears about a component that starts out switched off, too.
        if (!component.IsListedLive) component.OnLiveChanged(false);
        if (batchDepth > 0) pendingCreated.Add(component);
        else TryCreate(component);
    }

    /// <summary>
    /// The key the registries walk in: the component's frame-order group first, then creation order
    /// within it (creation counts stay far below 2^40).
    /// </summary>
    private static long WalkKey(int frameOrder, long created) => ((long)frameOrder << 40) + created;

    private void UnregisterComponent(Component component)
    {
        component.IsRegistered = false;
        RefreshLive(component);
    }

    /// <summary>Puts the component into the registries it belongs to, or takes it out, after it or its object changed.</summary>
    internal void RefreshLive(Component component)
    {
        var live = component.IsRegistered && IsLive(component);
        if (live == component.IsListedLive) return;
        component.IsListedLive = live;
        var hooks = component.Hooks;
        if (live)
        {
            if (!component.WasStarted) unstarted.Add(component);
            if (hooks.Frame) frameHooks.Add(component);
            if (hooks.AfterFrame) afterFrameHooks.Add(component);
        }
        else
        {
            unstarted.Remove(component);
            if (hooks.Frame) frameHooks.Remove(component);
            if (hooks.AfterFrame) afterFrameHooks.Remove(component);
        }
        component.OnLiveChanged(live);
    }

    /// <summary>The live registries follow an object (and those below it) that is being destroyed.</summary>
    private void RefreshLiveBelow(GameObject obj)
    {
        var list = obj.Components;
        for (var i = 0; i < list.Count; i++) RefreshLive(list[i]);
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) RefreshLiveBelow(children[i].GameObject);
    }

    /// <summary>The components the frame update and after-frame update walks would call on, for checks.</summary>
    internal (List<Component> Frame, List<Component> AfterFrame) LiveHookMembers()
    {
        var frame = new List<Component>();
        var after = new List<Component>();
        for (var i = 0; i < frameHooks.Count; i++) frame.Add(frameHooks[i]);
        for (var i = 0; i < afterFrameHooks.Count; i++) after.Add(afterFrameHooks[i]);
        return (frame, after);
    }
}
