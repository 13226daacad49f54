namespace Skyrise.Simulation;

/// <summary>What one simulation run plays: how long, how, with which seed, from which clock, on which data.</summary>
public sealed record SimulationOptions
{
    public double Hours { get; init; } = 24;
    public PlayerStrategy Strategy { get; init; } = PlayerStrategy.Greedy;
    public int Seed { get; init; } = 1;
    public string Language { get; init; } = "en";

    /// <summary>The content played, checked already; null for the built-in one.</summary>
    public Game.Catalogue.ContentFiles? Content { get; init; }

    /// <summary>How the run names its content when the content alone does not say it (a what-if's changed values); null to name it by the content.</summary>
    public string? ContentName { get; init; }

    /// <summary>The profile's folder; the simulation starts it afresh.</summary>
    public string DataDirectory { get; init; } = "";

    /// <summary>The Unix time the first session starts at; later sessions start after the time away.</summary>
    public long ClockStart { get; init; } = 1_800_000_000;

    /// <summary>Frame length while playing; coarse, since the economy runs on timers, not on frames.</summary>
    public float FrameTime { get; init; } = 0.1f;

    /// <summary>How often the bot looks at the screen when it has nothing to do, in game seconds.</summary>
    public double LookEvery { get; init; } = 2;

    /// <summary>How often the timeline takes a sample while a session plays, in game seconds.</summary>
    public double SampleEvery { get; init; } = 60;
}
