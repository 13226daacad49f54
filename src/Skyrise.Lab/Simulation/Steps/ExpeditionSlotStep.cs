using System.Text.Json.Nodes;

namespace Skyrise.Simulation.Steps;

/// <summary>
/// With the fights tab open and the expeditions unlocked: opens a slot whose expedition is done, or an
/// empty open slot when an idle fighter (on no floor and no expedition) can go.
/// </summary>
public sealed class ExpeditionSlotStep : IBotStep
{
    public BotAction? Consider(BotView view, BotMemory memory)
    {
        if (!view.Flag("ladder", "open") || view.Flag("expeditions", "slotPanelOpen")) return null;
        var slot = SlotToVisit(view, memory);
        if (slot < 0 || !memory.Try("slot:" + slot + ":" + (int)(memory.Now / 60), 1)) return null;
        return new BotAction("slot:" + slot, $"tap Slot{slot}\n{Paths.PanelOpens}");
    }

    /// <summary>The slot worth opening, or -1.</summary>
    public static int SlotToVisit(BotView view, BotMemory memory)
    {
        if (!view.Flag("expeditions", "unlocked") || view.Node("expeditions", "slots") is not JsonArray slots) return -1;
        var idle = IdleFighter(view) >= 0;
        foreach (var node in slots)
        {
            if (node is not JsonObject s || BotView.Number(s["open"]) == 0) continue;
            var slot = (int)BotView.Number(s["slot"]);
            if (memory.IsResting("slot-empty:" + slot)) continue;
            var busy = s["fighter"] is not null;
            if (busy && BotView.Number(s["secondsLeft"]) <= 0) return slot;
            if (!busy && idle) return slot;
        }
        return -1;
    }

    /// <summary>The strongest owned fighter on no floor and no expedition, or -1.</summary>
    public static int IdleFighter(BotView view) => IdleFighters(view).DefaultIfEmpty(-1).First();

    /// <summary>The owned fighters on no floor and no expedition, strongest first.</summary>
    public static IEnumerable<int> IdleFighters(BotView view)
    {
        var away = new HashSet<int>();
        if (view.Node("expeditions", "away") is JsonArray list)
            foreach (var a in list) away.Add((int)BotView.Number(a));
        return view.Fighters.Where(f => !f.Placed && !away.Contains(f.Id)).OrderByDescending(f => f.Multiplier).ThenBy(f => f.Id).Select(f => f.Id);
    }
}
