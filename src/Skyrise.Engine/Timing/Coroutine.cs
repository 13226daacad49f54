using System.Collections;
using Skyrise.Engine.Objects;

namespace Skyrise.Engine.Timing;

/// <summary>A running step sequence. Yield null to wait one frame, an <see cref="IWait"/>, a scene load, or another sequence.</summary>
public sealed class Coroutine
{
    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    internal Component Owner { get; }
    internal Stack<IEnumerator> Stack { get; } = new();
    internal object? Current { get; set; }
    internal long ResumeFrame { get; set; }
    public bool IsFinished { get; internal set; }
}
