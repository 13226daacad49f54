namespace Skyrise.Simulation;

/// <summary>
/// When the simulated player first reached each milestone, in seconds since the start: each street, the
/// first chest, each ladder stage of <see cref="LadderStages"/>, each count of floors on the first street.
/// </summary>
public sealed class Milestones
{
    public static readonly int[] LadderStages = [2, 5, 10, 20, 50];

    private readonly Dictionary<string, double> reached = new(StringComparer.Ordinal);

    /// <summary>The milestones in the order the summary lists them.</summary>
    public static IEnumerable<string> All()
    {
        yield return FirstChest;
        yield return FirstFighterPlaced;
        for (var s = 2; s <= 5; s++) yield return Street(s);
        foreach (var stage in LadderStages) yield return Ladder(stage);
    }

    public const string FirstChest = "first chest";
    public const string FirstFighterPlaced = "first fighter placed";
    public static string Street(int street) => "street " + street;
    public static string Ladder(int stage) => "ladder stage " + stage;

    public void Reach(string name, double seconds) => reached.TryAdd(name, seconds);

    public double? When(string name) => reached.TryGetValue(name, out var s) ? s : null;

    /// <summary>Marks what a sample shows: the street and the ladder stage.</summary>
    public void Observe(TimelineRow row)
    {
        for (var s = 2; s <= row.Street; s++) Reach(Street(s), row.Seconds);
        foreach (var stage in LadderStages)
            if (row.LadderStage >= stage) Reach(Ladder(stage), row.Seconds);
    }
}
