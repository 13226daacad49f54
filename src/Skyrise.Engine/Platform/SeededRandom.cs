namespace Skyrise.Engine.Platform;

/// <summary>Random numbers from a seed (or from the system when no seed is given).</summary>
public sealed class SeededRandom : IRandomSource
{
    private readonly Random random;

    public SeededRandom(int? seed = null) => random = seed.HasValue ? new Random(seed.Value) : new Random();

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    public float Range(float min, float max)
    {
        if (max <= min) return min;
        // 2^24 + 1 evenly spaced steps so that both ends can come out exactly.
        const int steps = 1 << 24;
        var k = random.Next(0, steps + 1);
        return k == steps ? max : min + (max - min) * (k / (float)steps);
    }
}
