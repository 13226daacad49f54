namespace Skyrise.Simulation.Steps;

/// <summary>
/// Puts the best idle fighter of the right type on a captured floor that has none, through the building
/// panel's fighter button and the fighter choice. The choice lists the owned fighters of the floor's
/// type in id order below the empty row, so the row is known from the dump.
/// </summary>
public sealed class PlaceFighterStep : IBotStep
{
    public BotAction? Consider(BotView view, BotMemory memory)
    {
        foreach (var floor in view.Floors)
        {
            if (!floor.Captured || floor.HasFighter) continue;
            var ofType = view.Fighters.Where(f => f.Type == floor.Type).OrderBy(f => f.Id).ToList();
            var best = ofType.Where(f => !f.Placed).OrderByDescending(f => f.Multiplier).ThenBy(f => f.Id).FirstOrDefault();
            if (best == null) continue;
            var row = 1 + ofType.IndexOf(best);
            return new BotAction($"place:{floor.Id}:{best.Id}",
                $"tap Build{floor.Id}\n{Paths.PanelOpens}\n" +
                $"click {Paths.AboutPanel}AvatarButton\n{Paths.PanelOpens}\n" +
                $"click {Paths.ChooserRows}Row{row}/ChooseButton\n{Paths.PanelOpens}", BotActionKind.PlaceFighter);
        }
        return null;
    }
}
