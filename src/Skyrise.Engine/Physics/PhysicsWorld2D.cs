namespace Skyrise.Engine.Physics;

/// <summary>Reports trigger contacts and answers world hit tests (frame-loop step 8).</summary>
public sealed class PhysicsWorld2D
{
    private readonly GameEngine engine;
    internal PhysicsWorld2D(GameEngine engine) => this.engine = engine;

    internal void Run()
    {
        _ = engine;
    }
}
