namespace Skyrise.Simulation.Steps;

/// <summary>
/// Moves to the next street when its marker shows at the top of a built-up street and the coins cover
/// its price: the marker opens the panel, whose buy button starts the walk on the map.
/// </summary>
public sealed class NextStreetStep : IBotStep
{
    public BotAction? Consider(BotView view, BotMemory memory)
    {
        if (!view.NextStreetShown || view.NextStreetPrice > view.Coins) return null;
        return new BotAction($"next-street-panel:{view.Street}", $"tap NextFloor\n{Paths.PanelOpens}");
    }

    /// <summary>True while a saving player should keep the coins for the move.</summary>
    public static bool WorthSavingFor(BotView view, double horizonSeconds) =>
        view.NextStreetShown && view.NextStreetPrice - view.Coins < view.IncomePerSecond * horizonSeconds;
}

/// <summary>With the next-street panel open: buys the move.</summary>
public sealed class NextStreetPanelStep : IBotStep
{
    public BotAction? Consider(BotView view, BotMemory memory) =>
        view.NextStreetPanelOpen && view.Find(Paths.NextStreetPanel, "NextStreetButton") is { } buy
            ? new BotAction($"next-street:{view.Street}", $"click {buy}\n{Paths.SceneChanges}", BotActionKind.NextStreet)
            : null;
}
