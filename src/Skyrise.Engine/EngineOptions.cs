using Skyrise.Engine.Platform;
using Skyrise.Engine.Rendering;

namespace Skyrise.Engine;

/// <summary>The platform services an engine starts with; each has a working default.</summary>
public sealed class EngineOptions
{
    public IClock Clock { get; init; } = new SystemClock();
    public IRandomSource Random { get; init; } = new SeededRandom();
    public IStringStore Store { get; init; } = new MemoryStringStore();
    public ILog Log { get; init; } = new ConsoleLog();
    public INetworkReachability Network { get; init; } = new FixedReachability(true);
    public ITextMeasurer TextMeasurer { get; init; } = new ApproximateTextMeasurer();

    /// <summary>Real seconds since start; null counts the frame lengths (deterministic headless runs).</summary>
    public Func<double>? RealTimeSource { get; init; }

    /// <summary>Where the store, settings and cloud folder live; null for runs that keep nothing.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The game service's saved games; null picks the "cloud" folder of the data directory, or memory without one.</summary>
    public ISavedGamesService? SavedGames { get; init; }

    /// <summary>The ad network; null picks the desktop's local one, which only logs.</summary>
    public IAdNetwork? AdNetwork { get; init; }
}
