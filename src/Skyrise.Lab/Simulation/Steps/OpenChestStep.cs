using Skyrise.Game.Fighters.Chests;

namespace Skyrise.Simulation.Steps;

/// <summary>
/// Opens a chest when the player holds what it costs: a common key, a gold key, or gems for the better
/// chests when <paramref name="spendGems"/> is on. The new fighter's card is taken in the same go.
/// </summary>
public sealed class OpenChestStep(bool spendGems) : IBotStep
{
    public BotAction? Consider(BotView view, BotMemory memory)
    {
        var chest = Choose(view);
        if (chest == null) return null;
        return new BotAction("chest:" + chest,
            $"click {Paths.Shop}\n{Paths.PanelOpens}\n" +
            $"click {Paths.Chests}{chest}/OpenButton\nwait 3\n" +
            $"click {Paths.NewHeroCollect}\n{Paths.PanelOpens}\n" +
            $"click {Paths.ShopPanel}CloseButton\n{Paths.PanelOpens}", BotActionKind.OpenChest);
    }

    private string? Choose(BotView view)
    {
        if (view.Items.GetValueOrDefault("key_gold") > 0) return "RareChest";
        if (view.Items.GetValueOrDefault("key_common") > 0) return "CommonChest";
        if (!spendGems) return null;
        if (view.Gems >= ShopScript.EpicChestGems) return "EpicChest";
        if (view.Gems >= ShopScript.RareChestGems) return "RareChest";
        return null;
    }
}
