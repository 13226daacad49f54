using Raylib_cs;

namespace Skyrise.Window;

/// <summary>A clip's sound and its aliases, and which voice each one is playing.</summary>
internal sealed class OneShotSounds(Sound[] slots)
{
    public Sound[] Slots { get; } = slots;

    /// <summary>The voice each slot plays now; 0 when stopped by hand.</summary>
    public int[] Voices { get; } = new int[slots.Length];

    /// <summary>The voice each slot last started (voices count up, so lower is older).</summary>
    public int[] Started { get; } = new int[slots.Length];

    public int Oldest()
    {
        var oldest = 0;
        for (var i = 1; i < Started.Length; i++)
            if (Started[i] < Started[oldest]) oldest = i;
        return oldest;
    }
}
