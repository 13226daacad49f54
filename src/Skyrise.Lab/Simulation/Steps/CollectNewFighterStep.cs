namespace Skyrise.Simulation.Steps;

/// <summary>A chest or a reward showed a new fighter: take it.</summary>
public sealed class CollectNewFighterStep : IBotStep
{
    public BotAction? Consider(BotView view, BotMemory memory) =>
        view.Shows(Paths.NewHeroCollect) ? new BotAction("new-fighter", $"click {Paths.NewHeroCollect}\n{Paths.Settle}") : null;
}
