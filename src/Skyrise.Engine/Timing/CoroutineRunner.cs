using System.Collections;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Scenes;

namespace Skyrise.Engine.Timing;

/// <summary>Steps every running sequence once per frame, after the frame updates.</summary>
public sealed class CoroutineRunner
{
    private readonly FrameClock clock;
    private readonly List<Coroutine> running = new();

    internal CoroutineRunner(FrameClock clock) => this.clock = clock;

    public int Count => running.Count;

    internal Coroutine Start(Component owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        running.Add(co);
        // A sequence runs up to its first yield at once, as the caller expects.
        Advance(co, starting: true);
        return co;
    }

    internal void Stop(Coroutine co) => co.IsFinished = true;

    internal void StopAll(Component owner)
    {
        foreach (var co in running)
            if (co.Owner == owner) co.IsFinished = true;
    }

    internal void Run()
    {
        // By index up to the count at the start: sequences started meanwhile are added at the end and wait a frame.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var co = running[i];
            if (co.IsFinished) continue;
            var obj = co.Owner.GameObject;
            if (obj.IsDestroyed || !obj.ActiveInHierarchy) { co.IsFinished = true; continue; }
            if (co.ResumeFrame > clock.FrameCount) continue;
            if (IsWaiting(co.Current)) continue;
            Advance(co, starting: false);
        }
        running.RemoveAll(static c => c.IsFinished);
    }

    private bool IsWaiting(object? current) => current switch
    {
        null => false,
        IWait wait => wait.KeepWaiting(clock),
        SceneLoadOperation op => !op.IsDone,
        Coroutine other => !other.IsFinished,
        _ => false,
    };

    private void Advance(Coroutine co, bool starting)
    {
        while (co.Stack.Count > 0)
        {
            var top = co.Stack.Peek();
            if (!top.MoveNext())
            {
                co.Stack.Pop();
                continue;
            }
            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                co.Stack.Push(nested);
                continue;
            }
            co.Current = yielded;
            // "yield null" waits exactly one frame; a wait starts counting now.
            co.ResumeFrame = clock.FrameCount + 1;
            if (yielded is IWait wait) wait.KeepWaiting(clock);
            _ = starting;
            return;
        }
        co.IsFinished = true;
    }
}
