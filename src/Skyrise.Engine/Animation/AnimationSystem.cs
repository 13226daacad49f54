namespace Skyrise.Engine.Animation;

/// <summary>Advances every animator once a frame (frame-loop step 7).</summary>
public sealed class AnimationSystem
{
    private readonly GameEngine engine;
    internal AnimationSystem(GameEngine engine) => this.engine = engine;

    internal void Run()
    {
        _ = engine;
    }
}
