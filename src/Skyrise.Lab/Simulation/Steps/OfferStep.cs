namespace Skyrise.Simulation.Steps;

/// <summary>Takes a street offer (runes, coins, gems for watching an advert) when its button shows, and accepts it in the ask panel.</summary>
public sealed class OfferStep : IBotStep
{
    public BotAction? Consider(BotView view, BotMemory memory)
    {
        var frame = view.Frame;
        if (view.OfferAskOpen && view.Find(Paths.AskForAds, "AcceptButton") is { } accept)
            return new BotAction($"offer-accept:{frame}", $"click {accept}\n{Paths.PanelOpens}", BotActionKind.Collect);
        foreach (var b in view.OfferButtons)
            if (b.Shown && b.Path is { } path && view.CanPress(path) && memory.Try("offer:" + path + ":" + (int)(memory.Now / 60), 1))
                return new BotAction("offer:" + path, $"click {path}\n{Paths.PanelOpens}");
        return null;
    }
}
