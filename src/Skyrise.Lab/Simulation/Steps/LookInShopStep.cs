namespace Skyrise.Simulation.Steps;

/// <summary>Now and then opens the shop to take its free key and free gems when their timers allow.</summary>
public sealed class LookInShopStep : IBotStep
{
    /// <summary>How often the player looks in, in seconds of game time.</summary>
    public const double Every = 600;

    public BotAction? Consider(BotView view, BotMemory memory)
    {
        var claim = view.ButtonsUnder(Paths.ShopPanel).FirstOrDefault(p => p.EndsWith("/ClaimButton", StringComparison.Ordinal) && view.CanPress(p));
        if (claim != null && !memory.IsSnoozed("claim:" + claim))
            return new BotAction("claim:" + claim, $"click {claim}\n{Paths.PanelOpens}", BotActionKind.Collect);
        if (memory.IsResting("shop-look") || view.Shows(Paths.ShopPanel + "CloseButton")) return null;
        memory.Rest("shop-look", Every);
        return new BotAction("shop-look", $"click {Paths.Shop}\n{Paths.PanelOpens}");
    }
}
