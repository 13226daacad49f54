namespace Skyrise.Simulation.Steps;

/// <summary>
/// Buys the next floor outright through the battle panel's buy button when the coins cover its price.
/// The street's last floor is a boss floor: it has no buy button and is won only by fighting.
/// </summary>
public sealed class BuyFloorStep : IBotStep
{
    public BotAction? Consider(BotView view, BotMemory memory)
    {
        var next = NextFloor(view);
        if (next == null || next.Price > view.Coins || IsBossFloor(view, next)) return null;
        return new BotAction($"buy:{view.Street}:{next.Id}",
            $"tap Build{next.Id}\n{Paths.PanelOpens}\nclick {Paths.BattlePanel}BuyButton\n{Paths.PanelOpens}", BotActionKind.BuyFloor);
    }

    /// <summary>The lowest floor on show that is not captured yet; the floors above it appear one by one.</summary>
    public static bool IsBossFloor(BotView view, FloorView floor) => floor.Id == view.Floors.Max(f => f.Id);

    public static FloorView? NextFloor(BotView view) => view.Floors.FirstOrDefault(f => !f.Captured && f.Shown);
}
