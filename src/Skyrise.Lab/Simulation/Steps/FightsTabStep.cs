namespace Skyrise.Simulation.Steps;

/// <summary>
/// Opens the fights tab (the rune ladder and the expeditions) when there is something to do there: a
/// vault worth collecting, a ladder battle to try, or an expedition slot to fill or collect.
/// </summary>
public sealed class FightsTabStep(bool fightLadder) : IBotStep
{
    public BotAction? Consider(BotView view, BotMemory memory)
    {
        if (view.Street == 0 || view.LadderOpen || !view.CanPress(Paths.FightsTab)) return null;
        var vault = view.RunesVault >= Math.Max(1, view.MaxRunesVault / 2) && !memory.IsResting("vault");
        var ladder = fightLadder && view.Fighters.Count > 0 && !memory.IsResting(LadderStep.Key(view));
        var expedition = ExpeditionSlotStep.SlotToVisit(view, memory) >= 0;
        if (!vault && !ladder && !expedition) return null;
        return memory.Try("fights-tab:" + (int)(memory.Now / 60), 1)
            ? new BotAction("fights-tab", $"click {Paths.FightsTab}\n{Paths.PanelOpens}")
            : null;
    }
}
