namespace Skyrise.Simulation.Steps;

/// <summary>Spends runes on a level for a working fighter (the lowest level first), through the fighter roster.</summary>
public sealed class LevelFighterStep : IBotStep
{
    public BotAction? Consider(BotView view, BotMemory memory)
    {
        var fighter = view.Fighters
            .Where(f => f.Level < f.MaxLevel && f.UpgradeCost > 0 && f.UpgradeCost <= view.Runes && !memory.IsSnoozed(Key(f)))
            .OrderByDescending(f => f.Placed).ThenBy(f => f.Level).ThenBy(f => f.Id).FirstOrDefault();
        if (fighter == null) return null;
        // The roster lists the owned fighters in id order, cell by cell.
        var cell = view.Fighters.OrderBy(f => f.Id).ToList().IndexOf(fighter);
        return new BotAction(Key(fighter),
            $"click {Paths.FightersTab}\n{Paths.PanelOpens}\n" +
            $"click {Paths.Roster}Scroll/Content/Mob{cell}/PortraitButton\n{Paths.PanelOpens}\n" +
            $"click {Paths.FighterUpgrade}UpgradeButton\n{Paths.Settle}\n" +
            $"click {Paths.CloseAll}\n{Paths.PanelOpens}", BotActionKind.LevelFighter);
    }

    private static string Key(FighterView f) => $"level:{f.Id}:{f.Level}";
}
