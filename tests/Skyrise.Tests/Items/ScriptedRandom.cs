using Skyrise.Engine.Platform;

namespace Skyrise.Tests.Items;

/// <summary>Whole numbers from a queue, in the order they are asked for; each must lie in the asked range.</summary>
internal sealed class ScriptedRandom(params int[] values) : IRandomSource
{
    private readonly Queue<int> queue = new(values);

    public List<(int Min, int Max)> Asked { get; } = new();

    public void Enqueue(params int[] more)
    {
        foreach (var v in more) queue.Enqueue(v);
    }

    public int Range(int minInclusive, int maxExclusive)
    {
        Asked.Add((minInclusive, maxExclusive));
        if (queue.Count == 0) return minInclusive;
        var v = queue.Dequeue();
        if (v < minInclusive || v >= maxExclusive) throw new InvalidOperationException($"{v} is outside [{minInclusive}, {maxExclusive}).");
        return v;
    }

    public float Range(float min, float max) => min;
}
