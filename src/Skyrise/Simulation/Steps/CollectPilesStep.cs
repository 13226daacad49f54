/*
 * Gathers the taps for the captured floors into one script, so a single look empties them
 * together.
 */
using System.Text;

namespace Skyrise.Simulation.Steps;

/// <summary>Taps every coin pile waiting on a captured floor.</summary>
public sealed class CollectPilesStep : IBotStep
{
    public BotAction? Consider(BotView view, BotMemory memory)
    {
        var script = new StringBuilder();
        foreach (var floor in view.Floors)
        {
            var pile = Paths.FloorPanel(floor.Id) + "CollectButton";
            if (floor.Captured && floor.Pile > 0 && view.Shows(pile)) script.Append("click ").Append(pile).Append('\n');
        }
        // Null lets Bot try the next step; the shared "piles" key means a snooze holds back all
        // floors.
        return script.Length == 0 ? null : new BotAction("piles", script.Append(Paths.Settle).ToString(), BotActionKind.Collect);
    }
}
