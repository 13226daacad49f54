using Skyrise.Engine.Rendering;

namespace Skyrise.Engine;

// The frame's draw list, built by the render passes in their order.
public sealed partial class GameEngine
{
    private readonly List<IRenderPass> renderPasses = new();

    public void AddRenderPass(IRenderPass pass)
    {
        renderPasses.Add(pass);
        renderPasses.Sort((a, b) => a.Order.CompareTo(b.Order));
    }

    /// <summary>Fills <paramref name="list"/> with this frame's drawing.</summary>
    public void BuildDrawList(DrawList list)
    {
        list.Clear();
        for (var i = 0; i < renderPasses.Count; i++) renderPasses[i].Emit(this, list);
    }
}
