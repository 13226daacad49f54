namespace Skyrise.Simulation.Steps;

/// <summary>
/// Raises the building whose next level is cheapest, with as many levels as the coins buy ("MAX").
/// With <paramref name="saveForFloors"/> it first keeps enough for the next floor when that floor is
/// or the next street is within a few minutes of income.
/// </summary>
public sealed class UpgradeBuildingStep(bool saveForFloors) : IBotStep
{
    /// <summary>How many seconds of income a saving player is willing to wait for the next floor.</summary>
    public const double SavingHorizon = 300;

    public BotAction? Consider(BotView view, BotMemory memory)
    {
        var budget = view.Coins;
        if (saveForFloors && BuyFloorStep.NextFloor(view) is { } next && !BuyFloorStep.IsBossFloor(view, next) && next.Price - view.Coins < view.IncomePerSecond * SavingHorizon)
            budget -= next.Price;
        if (saveForFloors && NextStreetStep.WorthSavingFor(view, SavingHorizon))
            budget -= view.NextStreetPrice;
        var cheapest = view.Floors.Where(f => f.Captured && f.UpgradePrice > 0 && f.UpgradePrice <= budget && !memory.IsSnoozed(Key(view, f)))
            .OrderBy(f => f.UpgradePrice).FirstOrDefault();
        if (cheapest == null) return null;
        return new BotAction(Key(view, cheapest),
            $"tap Build{cheapest.Id}\n{Paths.PanelOpens}\n" +
            $"click {Paths.AboutPanel}MaxButton\n{Paths.Settle}\n" +
            $"click {Paths.AboutPanel}UpgradeButton\n{Paths.Settle}\n" +
            $"click {Paths.AboutPanel}CloseButton\n{Paths.PanelOpens}", BotActionKind.Upgrade);
    }

    private static string Key(BotView view, FloorView floor) => $"upgrade:{view.Street}:{floor.Id}:{floor.Level}";
}
