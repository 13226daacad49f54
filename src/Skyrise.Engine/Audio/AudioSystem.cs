namespace Skyrise.Engine.Audio;

/// <summary>Advances audio sources and hands them to the output (frame-loop step 10).</summary>
public sealed class AudioSystem
{
    private readonly GameEngine engine;
    internal AudioSystem(GameEngine engine) => this.engine = engine;

    internal void Run()
    {
        _ = engine;
    }
}
