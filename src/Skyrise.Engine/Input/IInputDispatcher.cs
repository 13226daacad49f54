namespace Skyrise.Engine.Input;

/// <summary>Turns the frame's pointer edges into taps on UI elements and world objects.</summary>
public interface IInputDispatcher
{
    void Dispatch(GameEngine engine);
}
