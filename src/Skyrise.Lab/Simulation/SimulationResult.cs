namespace Skyrise.Simulation;

/// <summary>What a run produced: the timeline, the milestones, and where the machine's time went.</summary>
public sealed class SimulationResult
{
    public List<TimelineRow> Timeline { get; } = new();
    public Milestones Milestones { get; } = new();
    public Dictionary<string, int> Actions { get; } = new(StringComparer.Ordinal);
    public int Sessions { get; set; }
    public long Frames { get; set; }
    public double SimulatedSeconds { get; set; }
    public TimeSpan BootTime { get; set; }
    public TimeSpan PlayTime { get; set; }

    /// <summary>The part of <see cref="PlayTime"/> spent waiting through battles, frame by frame.</summary>
    public TimeSpan BattleTime { get; set; }
    public long BattleFrames { get; set; }
    public TimeSpan LookTime { get; set; }
    public TimeSpan SaveTime { get; set; }
    public TimeSpan Total => BootTime + PlayTime + LookTime + SaveTime;
}
