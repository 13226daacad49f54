namespace Skyrise.Simulation.Steps;

/// <summary>A reward popup (a floor's capture reward, an offer, an expedition's haul) waits for its claim button.</summary>
public sealed class ClaimRewardStep : IBotStep
{
    private static readonly string[] Popups = ["Canvas/PanelRewardPopup/", "Canvas/PopUpExpedition/"];

    public BotAction? Consider(BotView view, BotMemory memory)
    {
        foreach (var popup in Popups)
        {
            var claim = view.ButtonsUnder(popup).FirstOrDefault(p => p.EndsWith("/ClaimButton", StringComparison.Ordinal) && view.CanPress(p));
            // The reward is often paid when the popup opens, so closing it may change nothing else; each popup is its own action.
            if (claim != null) return new BotAction($"claim:{popup}:{view.Frame}", $"{Paths.PanelOpens}\nclick {claim}\n{Paths.PanelOpens}");
        }
        return null;
    }
}
