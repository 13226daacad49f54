namespace Skyrise.Simulation.Steps;

/// <summary>A panel left open (a refused purchase, a tip) is closed, topmost first, before anything else is tried.</summary>
public sealed class ClosePanelStep : IBotStep
{
    public BotAction? Consider(BotView view, BotMemory memory)
    {
        // The dump lists buttons in drawing order: the last one is on top, the one a player can reach.
        var close = view.ButtonsUnder("Canvas/").LastOrDefault(p => p.EndsWith("/CloseButton", StringComparison.Ordinal) && !memory.IsSnoozed("close:" + p));
        return close == null ? null : new BotAction("close:" + close, $"click {close}\n{Paths.PanelOpens}");
    }
}
