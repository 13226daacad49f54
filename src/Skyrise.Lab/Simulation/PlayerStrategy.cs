using Skyrise.Simulation.Steps;

namespace Skyrise.Simulation;

/// <summary>
/// How a simulated player plays: how long a session lasts, how long they stay away, and which steps the
/// bot tries, in order of priority. The README describes each in a line.
/// </summary>
public sealed record PlayerStrategy(string Name, double SessionSeconds, double AwaySeconds, Func<IReadOnlyList<IBotStep>> Steps)
{
    public static readonly string[] Names = ["idle", "greedy", "active"];

    /// <summary>Checks in three times a day for three minutes: takes what is offered, collects, places fighters, buys floors, opens chests with keys, sends expeditions; never fights, upgrades or watches adverts.</summary>
    public static PlayerStrategy Idle { get; } = new("idle", 180, 8 * 3600 - 180, () =>
    [
        .. Offered(watchesAdverts: false), .. InPanels(fightLadder: false),
        new ClosePanelStep(), new NextStreetStep(), new CollectPilesStep(),
        new PlaceFighterStep(), new BuyFloorStep(), new OpenChestStep(spendGems: false), new FightsTabStep(fightLadder: false),
    ]);

    /// <summary>Ten minutes every hour, spending everything at once: gems on chests, runes on levels, coins on the cheapest upgrade; fights floors it cannot buy and the ladder.</summary>
    public static PlayerStrategy Greedy { get; } = new("greedy", 600, 3000, () =>
    [
        .. Offered(watchesAdverts: true), .. InPanels(fightLadder: true),
        new ClosePanelStep(), new NextStreetStep(), new CollectPilesStep(),
        new PlaceFighterStep(), new OpenChestStep(spendGems: true), new BuyFloorStep(), new FightFloorStep(), new FightsTabStep(fightLadder: true),
        new LevelFighterStep(), new RaiseStarStep(), new UpgradeBuildingStep(saveForFloors: false),
    ]);

    /// <summary>Fifteen minutes every 45 minutes, as greedy, but saving for the next floor or street when it is a few minutes of income away.</summary>
    public static PlayerStrategy Active { get; } = new("active", 900, 1800, () =>
    [
        .. Offered(watchesAdverts: true), .. InPanels(fightLadder: true),
        new ClosePanelStep(), new NextStreetStep(), new CollectPilesStep(),
        new PlaceFighterStep(), new OpenChestStep(spendGems: true), new BuyFloorStep(), new FightFloorStep(), new FightsTabStep(fightLadder: true),
        new LevelFighterStep(), new RaiseStarStep(), new UpgradeBuildingStep(saveForFloors: true),
    ]);

    public static PlayerStrategy? ByName(string name) => name switch
    {
        "idle" => Idle,
        "greedy" => Greedy,
        "active" => Active,
        _ => null,
    };

    /// <summary>
    /// What every player does first: take the offline income and a reward popup (they cover everything),
    /// follow a running tutorial, fight the battle in front of them, then take whatever else the game holds
    /// out (a new fighter, a finished quest, an offer).
    /// </summary>
    private static IEnumerable<IBotStep> Offered(bool watchesAdverts)
    {
        yield return new CollectOfflineIncomeStep();
        yield return new ClaimRewardStep();
        yield return new FollowTutorialStep();
        yield return new BattleSceneStep();
        yield return new CollectNewFighterStep();
        yield return new QuestStep();
        if (watchesAdverts) yield return new OfferStep();
    }

    /// <summary>The steps that act inside a panel another step opened; they come before the step that closes panels left open.</summary>
    private static IEnumerable<IBotStep> InPanels(bool fightLadder) =>
    [
        new ExpeditionPanelStep(difficulty: 2), new LadderStep(fightLadder), new ExpeditionSlotStep(), new LookInShopStep(), new NextStreetPanelStep(),
        new StarPanelStep(),
    ];
}
