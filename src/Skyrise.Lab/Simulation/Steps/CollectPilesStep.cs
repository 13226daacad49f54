namespace Skyrise.Simulation.Steps;

/// <summary>
/// Taps a coin pile waiting on a captured floor, one floor an action, so a pile the street has scrolled
/// under the header is left for later while the others are taken.
/// </summary>
public sealed class CollectPilesStep : IBotStep
{
    public BotAction? Consider(BotView view, BotMemory memory)
    {
        foreach (var floor in view.Floors)
        {
            if (!floor.Captured || floor.Pile <= 0) continue;
            var pile = Paths.FloorPanel(floor.Id) + "CollectButton";
            var key = $"pile:{floor.Id}";
            if (view.Shows(pile) && !memory.IsSnoozed(key))
                return new BotAction(key, $"click {pile}\n{Paths.Settle}", BotActionKind.Collect);
        }
        return null;
    }
}
