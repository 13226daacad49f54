namespace Skyrise.Engine.Input;

/// <summary>Turns the frame's pointer edges into taps on UI elements and world objects.</summary>
public interface IInputDispatcher
{
    void Dispatch(GameEngine engine);

    /// <summary>True while a press at <paramref name="point"/> would be swallowed rather than routed (the screen is settling).</summary>
    bool Swallows(GameEngine engine, System.Numerics.Vector2 point);
}
