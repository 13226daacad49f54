namespace Skyrise.Engine.UI;

/// <summary>Hooks the UI into an engine: canvases draw after the world and the pointer goes through tap routing.</summary>
public static class UiSystem
{
    /// <summary>Installs the canvas drawing and the pointer dispatcher; a second call changes nothing.</summary>
    public static PointerDispatcher Install(GameEngine engine)
    {
        if (engine.InputDispatcher is PointerDispatcher existing) return existing;
        var dispatcher = new PointerDispatcher();
        engine.InputDispatcher = dispatcher;
        engine.AddRenderPass(new CanvasRenderPass());
        return dispatcher;
    }
}
