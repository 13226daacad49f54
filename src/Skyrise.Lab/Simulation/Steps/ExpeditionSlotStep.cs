namespace Skyrise.Simulation.Steps;

/// <summary>
/// With the fights tab open and the expeditions unlocked: opens a slot whose expedition is done, or an
/// empty open slot when an idle fighter (on no floor and no expedition) can go.
/// </summary>
public sealed class ExpeditionSlotStep : IBotStep
{
    public BotAction? Consider(BotView view, BotMemory memory)
    {
        if (!view.LadderOpen || view.SlotPanelOpen) return null;
        var slot = SlotToVisit(view, memory);
        if (slot < 0 || !memory.Try("slot:" + slot + ":" + (int)(memory.Now / 60), 1)) return null;
        return new BotAction("slot:" + slot, $"tap Slot{slot}\n{Paths.PanelOpens}");
    }

    /// <summary>The slot worth opening, or -1.</summary>
    public static int SlotToVisit(BotView view, BotMemory memory)
    {
        if (!view.ExpeditionsUnlocked) return -1;
        // Whether a fighter is free is worked out only when an open, empty slot asks it.
        bool? idle = null;
        foreach (var s in view.ExpeditionSlots)
        {
            if (!s.Open) continue;
            var slot = s.Slot;
            if (memory.IsResting("slot-empty:" + slot)) continue;
            var busy = s.Fighter is not null;
            if (busy && s.SecondsLeft <= 0) return slot;
            if (!busy && (idle ??= IdleFighter(view) >= 0)) return slot;
        }
        return -1;
    }

    /// <summary>The strongest owned fighter on no floor and no expedition, or -1.</summary>
    public static int IdleFighter(BotView view) => IdleFighters(view).DefaultIfEmpty(-1).First();

    /// <summary>The owned fighters on no floor and no expedition, strongest first.</summary>
    public static IEnumerable<int> IdleFighters(BotView view)
    {
        var away = view.Away.ToHashSet();
        return view.Fighters.Where(f => !f.Placed && !away.Contains(f.Id)).OrderByDescending(f => f.Multiplier).ThenBy(f => f.Id).Select(f => f.Id);
    }
}
