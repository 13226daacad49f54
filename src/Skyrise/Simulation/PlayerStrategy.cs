using Skyrise.Simulation.Steps;

namespace Skyrise.Simulation;

/// <summary>
/// How a simulated player plays: how long a session lasts, how long they stay away, and which steps the
/// bot tries, in order of priority. The README describes each in a line.
/// </summary>
public sealed record PlayerStrategy(string Name, double SessionSeconds, double AwaySeconds, Func<IReadOnlyList<IBotStep>> Steps)
{
    public static readonly string[] Names = ["idle", "greedy", "active"];

    /// <summary>Checks in three times a day for three minutes: collects, buys floors, opens chests, places fighters; never upgrades.</summary>
    public static PlayerStrategy Idle { get; } = new("idle", 180, 8 * 3600 - 180, () =>
    [
        .. Housekeeping(),
        new PlaceFighterStep(), new BuyFloorStep(), new OpenChestStep(spendGems: false),
    ]);

    /// <summary>Ten minutes every hour, spending every coin at once on the cheapest upgrade, every rune on levels and every gem on chests.</summary>
    public static PlayerStrategy Greedy { get; } = new("greedy", 600, 3000, () =>
    [
        .. Housekeeping(),
        new PlaceFighterStep(), new OpenChestStep(spendGems: true), new BuyFloorStep(), new LevelFighterStep(),
        new UpgradeBuildingStep(saveForFloors: false),
    ]);

    /// <summary>Fifteen minutes every 45 minutes, saving for the next floor when it is a few minutes of income away, upgrading with the rest.</summary>
    public static PlayerStrategy Active { get; } = new("active", 900, 1800, () =>
    [
        .. Housekeeping(),
        new PlaceFighterStep(), new OpenChestStep(spendGems: true), new BuyFloorStep(), new LevelFighterStep(),
        new UpgradeBuildingStep(saveForFloors: true),
    ]);

    public static PlayerStrategy? ByName(string name) => name switch
    {
        "idle" => Idle,
        "greedy" => Greedy,
        "active" => Active,
        _ => null,
    };

    /// <summary>What every player does first: follow a running tutorial, take what is offered, close what is left open, collect.</summary>
    private static IEnumerable<IBotStep> Housekeeping() =>
    [
        new FollowTutorialStep(), new CollectOfflineIncomeStep(), new ClaimRewardStep(), new CollectNewFighterStep(), new LookInShopStep(), new ClosePanelStep(), new CollectPilesStep(),
    ];
}
