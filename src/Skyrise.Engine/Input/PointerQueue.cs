using System.Numerics;

namespace Skyrise.Engine.Input;

/// <summary>
/// The pointer's presses, releases and moves in the order they happened, handed to the frame one edge
/// at a time. A window reads its events between two frames: a quick tap can go down and up in that gap,
/// and held state read once a frame would never show it. Here the press lands in one frame and the
/// release in the next, so every part of the game that watches the edges sees both, in order, wherever
/// they were.
/// </summary>
public sealed class PointerQueue
{
    private readonly Queue<PointerEvent> events = new();

    /// <summary>Events not handed to a frame yet.</summary>
    public int Count => events.Count;

    public void Press(int button, Vector2 position) => events.Enqueue(new PointerEvent(PointerEventKind.Press, button, position));

    public void Release(int button, Vector2 position) => events.Enqueue(new PointerEvent(PointerEventKind.Release, button, position));

    public void Move(Vector2 position) => events.Enqueue(new PointerEvent(PointerEventKind.Move, 0, position));

    /// <summary>
    /// Feeds the next frame: every move up to the next press or release that changes a button, and that
    /// one edge at its own place. What comes after it waits for the following frame.
    /// </summary>
    public void Feed(InputState input)
    {
        while (events.TryDequeue(out var next))
        {
            switch (next.Kind)
            {
                case PointerEventKind.Move:
                    input.MovePointer(next.Position);
                    continue;
                case PointerEventKind.Press when !input.GetButton(next.Button):
                    input.Press(next.Button, next.Position);
                    return;
                case PointerEventKind.Release when input.GetButton(next.Button):
                    input.Release(next.Button, next.Position);
                    return;
            }
            // A press of a held button or a release of a free one changes nothing; only its place counts.
            input.MovePointer(next.Position);
        }
    }

    public void Clear() => events.Clear();
}
