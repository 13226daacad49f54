/*
 * Walks one purchase through the real interface: open the shop from the header, pay for a common
 * chest with a key, then collect the fighter it gives. The checks read the dumped game state, both
 * its label texts and its roster and inventory.
 */
using Skyrise.Engine.Platform;
using Skyrise.Game.Hosting;
using Skyrise.Game.Items;

namespace Skyrise.Tests.Fighters.Chests;

[Collection(GameStaticsCollection.Name)]
public class ShopPanelTests
{
    [Fact]
    public void A_player_opens_a_common_chest_from_the_header_and_collects_the_fighter()
    {
        var host = new GameHost(new GameHostOptions { Seed = 1, ClockStart = 1_700_000_000, Log = new MemoryLog(), TestMode = true }).Boot();
        // Any of the street scenes will do, since the shop opens from the header.
        host.WaitUntil(() => host.Engine.Scenes.Active?.BuildIndex is >= 2 and <= 6, maxSeconds: 20);
        host.Wait(3);
        Inventory.AddItem(ItemNames.CommonKey, 1);

        host.Click("Canvas/HeaderUI/NavBar/ShopButton");
        host.Frames(20);
        var labels = Labels(host);
        Assert.Contains("Common chest", labels);
        Assert.Contains("Rare Chest", labels);
        Assert.Contains("Epic Chest", labels);

        host.Click("Canvas/ShopScript/Panel/Scroll/Content/Chests/CommonChest/OpenButton");
        host.Frames(20);
        labels = Labels(host);
        // A fresh profile's first common chest is fixed to fighter 0, so this name does not depend
        // on the seed.
        Assert.Contains("Defender", labels);
        Assert.Contains("Uncommon", labels);
        Assert.Contains("Type: Power", labels);

        host.Click("Canvas/NewHero/Panel/Card/CollectButton");
        host.Frames(2);
        var dump = host.DumpState();
        Assert.Equal(0, (int)dump["roster"]!["owned"]![0]!["id"]!);
        // The key was the sole item, so spending it must leave no empty stack behind.
        Assert.Empty(dump["inventory"]!["stacks"]!.AsArray());
        Assert.DoesNotContain("Defender", Labels(host));
    }

    private static List<string?> Labels(GameHost host) =>
        host.DumpState()["labels"]!.AsArray().Select(l => (string?)l!["text"]).ToList();
}
