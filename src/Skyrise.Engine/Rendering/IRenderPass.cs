namespace Skyrise.Engine.Rendering;

/// <summary>A part of the engine that adds its drawing to the frame's draw list (world sprites, canvases).</summary>
public interface IRenderPass
{
    /// <summary>Lower orders draw first.</summary>
    int Order { get; }
    void Emit(GameEngine engine, DrawList list);
}
