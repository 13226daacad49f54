namespace Skyrise.Game.Presentation;

/// <summary>
/// The dice of the scenery and the action effects: a small xorshift generator of their own. Clouds,
/// birds and flying coins must never draw from the engine's random source, or a passing bird would
/// change which fighter the next chest gives.
/// </summary>
public sealed class ScenicRandom(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A float from 0 (included) to 1 (excluded).</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) / 16777216f;
    }

    /// <summary>A float between <paramref name="min"/> and <paramref name="max"/>.</summary>
    public float Range(float min, float max) => min + (max - min) * Next();
}
