using System.Numerics;

namespace Skyrise.Engine.Input;

/// <summary>Keys the game and the automation driver know by name.</summary>
public enum Key
{
    None, Escape, Enter, Space, Backspace, Tab, Left, Right, Up, Down,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9, F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}

/// <summary>
/// The pointer, buttons, wheel and keys for the current frame, in design-canvas coordinates.
/// A backend (the window, the automation driver or a test) feeds it before each frame; the engine
/// clears the one-frame edges after the frame.
/// </summary>
public sealed class InputState
{
    private readonly bool[] held = new bool[2];
    private readonly bool[] pressed = new bool[2];
    private readonly bool[] released = new bool[2];
    private readonly HashSet<Key> keysHeld = new();
    private readonly HashSet<Key> keysPressed = new();

    /// <summary>Pointer position on the design canvas (1080 × 2400, y down).</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Wheel movement this frame; positive scrolls up.</summary>
    public float WheelDelta { get; private set; }

    public bool GetButton(int button) => held[button];
    public bool GetButtonDown(int button) => pressed[button];
    public bool GetButtonUp(int button) => released[button];
    public bool GetKey(Key key) => keysHeld.Contains(key);
    public bool GetKeyDown(Key key) => keysPressed.Contains(key);

    public void MovePointer(Vector2 position) => PointerPosition = position;

    public void Press(int button, Vector2 position)
    {
        PointerPosition = position;
        if (held[button]) return;
        held[button] = true;
        pressed[button] = true;
    }

    public void Release(int button, Vector2 position)
    {
        PointerPosition = position;
        if (!held[button]) return;
        held[button] = false;
        released[button] = true;
    }

    /// <summary>
    /// Takes this frame's press of <paramref name="button"/> away from everything that reads the input
    /// after the caller, and its release with it: the pointer counts as up until the next press.
    /// </summary>
    public void Swallow(int button)
    {
        held[button] = false;
        pressed[button] = false;
        released[button] = false;
    }

    public void Scroll(float delta) => WheelDelta += delta;

    public void PressKey(Key key)
    {
        if (keysHeld.Add(key)) keysPressed.Add(key);
    }

    public void ReleaseKey(Key key) => keysHeld.Remove(key);

    /// <summary>Forgets this frame's edges (presses, releases, wheel).</summary>
    internal void EndFrame()
    {
        Array.Clear(pressed);
        Array.Clear(released);
        keysPressed.Clear();
        WheelDelta = 0;
    }
}
