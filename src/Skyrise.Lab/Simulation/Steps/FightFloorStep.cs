namespace Skyrise.Simulation.Steps;

/// <summary>
/// Fights for the next floor when it cannot be bought (the boss floor, or not enough coins), then tries
/// again only after a while, when the fighters may have grown.
/// </summary>
public sealed class FightFloorStep : IBotStep
{
    /// <summary>How long after a fight for a floor the player tries that floor again, in game seconds.</summary>
    public const double RetrySeconds = 1200;

    public BotAction? Consider(BotView view, BotMemory memory)
    {
        if (view.Street == 0 || view.Fighters.Count == 0) return null;
        var next = BuyFloorStep.NextFloor(view);
        if (next == null || (!BuyFloorStep.IsBossFloor(view, next) && next.Price <= view.Coins)) return null;
        var key = $"fight:{view.Street}:{next.Id}";
        if (memory.IsResting(key)) return null;
        memory.Rest(key, RetrySeconds);
        var button = BuyFloorStep.IsBossFloor(view, next) ? "BossFightButton" : "FightButton";
        return new BotAction(key,
            $"tap Build{next.Id}\n{Paths.PanelOpens}\nclick {Paths.BattlePanel}{button}\n{Paths.SceneChanges}", BotActionKind.Fight);
    }
}
