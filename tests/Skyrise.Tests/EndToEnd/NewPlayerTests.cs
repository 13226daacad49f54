/*
 * Drives a new game through one long chain of clicks, where each step supplies what the next one
 * needs: the floor pays a key, the key opens a chest, the chest yields the fighter, and the
 * fighter raises the floor's income. Short waits between clicks let each panel come up before it
 * is used. Results are read from the state dump through the Floor and Number helpers, and from the
 * static Currency balances. A second host on the same data directory then checks what was stored.
 */
using System.Text.Json.Nodes;
using Skyrise.Engine.Platform;
using Skyrise.Game.Hosting;
using Skyrise.Game.State;

namespace Skyrise.Tests.EndToEnd;

/// <summary>
/// A player's first loop after the tutorial (which <see cref="TutorialTests"/> plays), played only through
/// taps and clicks as a player makes them.
/// </summary>
public class NewPlayerTests
{
    [Fact]
    public void A_new_player_buys_a_floor_wins_a_fighter_puts_it_to_work_and_levels_it_up()
    {
        // An empty directory means no stored profile, so the run begins as a first start.
        var data = Directory.CreateTempSubdirectory("skyrise-e2e-");
        try
        {
            var host = new GameHost(new GameHostOptions { DataDirectory = data.FullName, Seed = 3, ClockStart = 1_700_000_000, Log = new MemoryLog(), FinishedTutorial = true }).Boot();
            host.WaitUntil(() => host.Engine.Scenes.Active?.Name == "Street", 10);
            host.Wait(0.5);

            host.Tap("Build0");
            host.Wait(0.5);
            host.Click("Canvas/PanelBattleParent/PanelBattle/BuyButton");
            host.Wait(0.5);
            Assert.True((bool)Floor(host, 0)["captured"]!);
            Assert.Equal(0f, Currency.Coins); // the starting 200 coins paid for it

            // The capture paid a common key, which the reward popup shows; the shop's common chest takes it.
            host.Click("Canvas/PanelRewardPopup/Panel/Card/ClaimButton");
            host.Wait(0.5);
            host.Click("Canvas/HeaderUI/NavBar/ShopButton");
            host.Wait(0.5);
            host.Click("Canvas/ShopScript/Panel/Scroll/Content/Chests/CommonChest/OpenButton");
            // Longer than the other waits, because the NewHero panel must be up before its button
            // can be clicked.
            host.Wait(2.5);
            host.Click("Canvas/NewHero/Panel/Card/CollectButton");
            host.Wait(0.5);
            var owned = host.DumpState()["fighters"]!["owned"]!.AsArray();
            // Assert.Single checks that the chest gave exactly one fighter and also returns it;
            // its id later builds the path of its roster entry.
            var fighter = Assert.Single(owned)!;
            var id = (int)fighter["id"]!;

            host.Click("Canvas/HeaderUI/NavBar/CloseAllButton");
            host.Wait(0.5);
            host.Click("Canvas/FloorPanels/FloorPanel0/AboutButton");
            host.Wait(0.5);
            host.Click("Canvas/ParentAboutBuilding/PanelAboutBuilding/AvatarButton");
            host.Wait(0.5);
            host.Click("Canvas/PanelChooseMobParent/PanelChooseMob/Body/Fighters/Scroll/Content/Row1/ChooseButton");
            host.Wait(0.5);
            Assert.Equal(id, (int)Floor(host, 0)["fighter"]!);
            // Kept as a float so that it can be compared directly with the coin balance after the
            // collection.
            var incomeWithFighter = (float)Number(Floor(host, 0)["incomePerCycle"]);
            Assert.True(incomeWithFighter > 100f); // the fighter's multiplier

            // The meter reads 1 when a full cycle has been earned. The purchase left the balance
            // at 0, so after one collection it must equal exactly one cycle's income.
            host.WaitUntil(() => Number(Floor(host, 0)["meter"]) >= 1f, 10);
            host.Wait(0.2);
            host.Click("Canvas/FloorPanels/FloorPanel0/CollectButton"); // the coin pile
            host.Wait(0.5);
            Assert.Equal(incomeWithFighter, Currency.Coins);

            Currency.AddRunes(100); // as a rune battle would pay
            host.Click("Canvas/HeaderUI/NavBar/FightersButton");
            host.Wait(0.5);
            host.Click($"Canvas/PanelUpgradeParent/PanelUpgrade/Scroll/Content/Mob{id}/PortraitButton");
            host.Wait(0.5);
            host.Click("Canvas/PanelCurUpgradeParent/PanelCurUpgrade/UpgradeButton");
            host.Wait(0.5);
            // Read from a new dump; the earlier node still holds the level from before the
            // upgrade, so the two can be compared.
            var after = host.DumpState()["fighters"]!["owned"]!.AsArray().Single()!;
            Assert.Equal((int)fighter["level"]! + 1, (int)after["level"]!);
            Assert.True(Currency.Runes < 100);
            Assert.True((float)Number(Floor(host, 0)["incomePerCycle"]) > incomeWithFighter); // the working building earns more

            // Everything above survives a restart.
            host.Engine.NotifyQuitting();
            // Same directory, with a clock 100 seconds after the first start. Only the floor, its
            // fighter and the fighter's level are compared, not the balances.
            var again = new GameHost(new GameHostOptions { DataDirectory = data.FullName, Seed = 3, ClockStart = 1_700_000_100, Log = new MemoryLog(), FinishedTutorial = true }).Boot();
            again.WaitUntil(() => again.Engine.Scenes.Active?.Name == "Street", 10);
            again.Wait(0.5);
            Assert.True((bool)Floor(again, 0)["captured"]!);
            Assert.Equal(id, (int)Floor(again, 0)["fighter"]!);
            Assert.Equal((int)after["level"]!, (int)again.DumpState()["fighters"]!["owned"]!.AsArray().Single()!["level"]!);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>A number from the dump, whatever numeric type the game wrote it as.</summary>
    private static double Number(JsonNode? node) =>
        double.Parse(node!.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Takes a new dump on each call, so a condition polled by WaitUntil sees the current values.
    /// Single throws if the id is missing or appears twice.
    /// </summary>
    private static JsonNode Floor(GameHost host, int id) =>
        host.DumpState()["floors"]!["floors"]!.AsArray().Single(f => (int)f!["id"]! == id)!;
}
