namespace Skyrise.Simulation.Steps;

/// <summary>
/// Back after time away: the offline-income panel offers the coins earned meanwhile. It pops in a moment
/// after the street appears, so the player lets it finish growing before pressing.
/// </summary>
public sealed class CollectOfflineIncomeStep : IBotStep
{
    public BotAction? Consider(BotView view, BotMemory memory)
    {
        var collect = view.ButtonsUnder(Paths.OfflineIncome).FirstOrDefault(p => p.EndsWith("/CollectButton", StringComparison.Ordinal));
        return collect == null ? null : new BotAction("offline", $"{Paths.PanelOpens}\nclick {collect}\n{Paths.PanelOpens}", BotActionKind.OfflineIncome);
    }
}
