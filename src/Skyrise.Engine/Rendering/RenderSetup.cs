namespace Skyrise.Engine.Rendering;

/// <summary>Adds the engine's own render passes to an engine.</summary>
public static class RenderSetup
{
    /// <summary>Adds the world sprite pass (drawn before every canvas). Call once per engine.</summary>
    public static WorldRenderPass InstallWorld(GameEngine engine)
    {
        var pass = new WorldRenderPass();
        engine.AddRenderPass(pass);
        return pass;
    }
}
