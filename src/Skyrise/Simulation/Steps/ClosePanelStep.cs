namespace Skyrise.Simulation.Steps;

/// <summary>A panel left open (a refused purchase, a tip) is closed before anything else is tried.</summary>
public sealed class ClosePanelStep : IBotStep
{
    public BotAction? Consider(BotView view, BotMemory memory)
    {
        var close = view.ButtonsUnder("Canvas/").FirstOrDefault(p => p.EndsWith("/CloseButton", StringComparison.Ordinal) && !memory.IsSnoozed("close:" + p));
        return close == null ? null : new BotAction("close:" + close, $"click {close}\n{Paths.PanelOpens}");
    }
}
