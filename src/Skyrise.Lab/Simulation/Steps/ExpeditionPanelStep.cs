namespace Skyrise.Simulation.Steps;

/// <summary>
/// With an expedition slot's panel open: collects a finished expedition, or sends an idle fighter away
/// for <paramref name="difficulty"/> (0 easy, 1 medium, 2 hard), choosing the fighter from the list first.
/// </summary>
public sealed class ExpeditionPanelStep(int difficulty) : IBotStep
{
    private const string Panel = "Canvas/";

    public BotAction? Consider(BotView view, BotMemory memory)
    {
        if (!view.SlotPanelOpen) return null;
        var frame = view.Frame;
        var slot = view.ShownSlot;
        if (Under(view, "CollectButton") is { } collect)
            return new BotAction($"expedition-collect:{frame}", $"click {collect}\n{Paths.PanelOpens}", BotActionKind.Expedition);
        var hero = ExpeditionSlotStep.IdleFighter(view);
        // The list names its rows by fighter id; the best idle fighter whose row can be pressed goes.
        var listed = ExpeditionSlotStep.IdleFighters(view).FirstOrDefault(id => Under(view, $"Hero{id}/ChooseButton") != null, -1);
        if (listed >= 0 && memory.Try($"choose:{slot}", 2))
            return new BotAction($"expedition-choose:{frame}", $"click {Under(view, $"Hero{listed}/ChooseButton")}\n{Paths.PanelOpens}");
        // With a fighter chosen, the send button opens once a length is picked.
        if (memory.Tried($"choose:{slot}") && Under(view, "SendButton", pressable: false) is { } send && Under(view, "Difficulty" + difficulty) is { } length && memory.Try($"send:{slot}", 2))
            return new BotAction($"expedition-send:{frame}", $"click {length}\n{Paths.Settle}\nclick {send}\n{Paths.PanelOpens}", BotActionKind.Expedition);
        if (hero >= 0 && memory.Try($"list:{slot}", 2))
            return new BotAction($"expedition-list:{frame}", $"tap ChooseFighterButton\n{Paths.PanelOpens}");
        // Nothing to send or collect here: leave the slot alone for a while; the close step shuts the panel.
        memory.Rest("slot-empty:" + slot, 600);
        return null;
    }

    private static string? Under(BotView view, string name, bool pressable = true) =>
        view.ButtonsUnder(Panel).FirstOrDefault(p => p.Contains("/PanelAppoint/", StringComparison.Ordinal) && p.EndsWith("/" + name, StringComparison.Ordinal) && (!pressable || view.CanPress(p)));
}
