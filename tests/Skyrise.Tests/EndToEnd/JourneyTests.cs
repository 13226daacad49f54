using Skyrise.Engine.Platform;
using Skyrise.Game.Battle;
using Skyrise.Game.Expeditions;
using Skyrise.Game.Floors;
using Skyrise.Game.Hosting;
using Skyrise.Game.Items;
using Skyrise.Game.State;
using Skyrise.Tests.Expeditions;
using static Skyrise.Tests.Battle.BattleSceneHost;

namespace Skyrise.Tests.EndToEnd;

/// <summary>From a built-up first street to the second and out on an expedition, through taps and restarts.</summary>
[Collection(GameStaticsCollection.Name)]
public class JourneyTests
{
    private static GameHost Launch(DirectoryInfo data, long clock, bool testMode, int street)
    {
        // This player is past the main tutorial: a game saves only once it is over...
        var host = new GameHost(new GameHostOptions { DataDirectory = data.FullName, Seed = 11, ClockStart = clock, Log = new MemoryLog(), TestMode = testMode, FinishedTutorial = true }).Boot();
        host.WaitUntil(() => host.Engine.Scenes.Active?.BuildIndex == street, 20);
        // ...and past the expedition tutorial too (TutorialTests plays both).
        Skyrise.Game.Engagement.TutorialScript.tutExtOver = true;
        GameGPS.SetBool(ProfileKeys.TutExtOver, true);
        host.Wait(1.2); // past the offline-income offer's delay
        if (PanelOfflineIncome.isOpen)
        {
            host.Wait(0.5);
            host.Click("Canvas/PanelOfflineIncome/Panel/Card/CollectButton");
        }
        return host;
    }

    private static void Quit(GameHost host) => host.Engine.NotifyQuitting();

    [Fact]
    public void A_player_builds_up_the_first_street_walks_to_the_second_and_an_expedition_pays_out_after_a_restart()
    {
        var data = Directory.CreateTempSubdirectory("skyrise-journey-");
        try
        {
            // A first start stores the first street; the test purse (20 000 000 coins and three fighters) comes with each later start.
            var clock = 1_700_000_000L;
            var fresh = Launch(data, clock, testMode: false, street: 2);
            Quit(fresh);

            var host = Launch(data, clock += 60, testMode: true, street: 2);
            host.BuyFloor(0);
            host.BuyFloor(1);
            EnterFloorBattle(host, 2); // the boss floor is only ever fought for
            Place(host, 0, 0);
            Place(host, 1, 1);
            Place(host, 2, 2);
            host.Click("Canvas/FightButton");
            host.Frames(2);
            foreach (var enemy in OnField(host, players: false)) enemy.hp = 0; // a sure win
            WaitForResult(host, 5);
            host.WaitUntil(() => host.Engine.Require("NormalRewardButton").ActiveSelf, 6);
            host.Wait(0.6);
            host.Click("Canvas/WinPanel/NormalRewardButton");
            host.WaitUntil(() => host.Engine.Scenes.Active!.BuildIndex == 2, 3);
            host.Wait(0.6);
            if (Skyrise.Game.Engagement.PanelRewardPopup.activeRewardPanel)
            {
                host.Click("Canvas/PanelRewardPopup/Panel/Card/ClaimButton");
                host.Wait(0.3);
            }
            var street = host.DumpState()["floors"]!;
            Assert.True((bool)street["nextStreet"]!["markerShown"]!);
            var runes = Currency.Runes;
            var owned = MobSpawner.curMobNeedSpawn.ToArray();

            host.Tap(NextFloorMarker.ObjectName);
            host.Wait(0.5);
            host.Click("Canvas/PanelNextFloor/Panel/Card/NextStreetButton");
            host.WaitUntil(() => host.Engine.Scenes.Active!.Name == PanelNextFloor.WalkScene, 2);
            host.WaitUntil(() => host.Engine.Scenes.Active!.Name == "Street1", 30);
            host.Wait(0.5);
            Assert.Equal(200f, Currency.Coins);
            Assert.Equal(runes, Currency.Runes);
            Assert.Equal(owned, MobSpawner.curMobNeedSpawn);
            Assert.DoesNotContain(true, MobsWork.BuildsActive);
            Assert.False(ExpeditionsScript.isActiveExpeditionPanel);
            Quit(host);

            // Back with a fresh purse on the second street: three floors open the expeditions, and a fighter goes on the easy one.
            var second = Launch(data, clock += 120, testMode: true, street: 3);
            Assert.Equal(3, GameGPS.GetInt(ProfileKeys.CurScene));
            for (var floor = 0; floor < 3; floor++) second.BuyFloor(floor);
            Assert.True(ExpeditionsScript.isActiveExpeditionPanel);
            second.OpenFights();
            second.Send(slot: 0, fighter: 13, difficulty: 0);
            Assert.Equal(300f, ExpeditionHost.Exp.curExpeditiontime[0], 0.5f);
            second.Wait(0.5);
            Quit(second);
            var closedAt = second.Engine.Clock.UnixTimeSeconds;

            // Seven minutes later the five-minute expedition is done: collect it.
            var third = Launch(data, closedAt + 420, testMode: true, street: 3);
            var exp = ExpeditionHost.Exp;
            Assert.True(exp.playExpedition[0]);
            Assert.Equal("Claim", exp.SlotLabel(0));
            Assert.Equal(0, exp.SkipPriceOf(0));
            var before = Currency.Runes;
            var keys = Inventory.CountItem(ItemNames.CommonKey);
            third.OpenFights();
            third.OpenSlot(0);
            third.Click(ExpeditionHost.Body + "CollectButton");
            Assert.InRange(Currency.Runes - before, 200, 399);
            Assert.InRange(Inventory.CountItem(ItemNames.CommonKey) - keys, 0, 1);
            Assert.False(exp.playExpedition[0]);
            Assert.Empty(exp.idAppointList);
            third.Wait(0.5);
            Assert.True(PopUpExpedition.isOpen);
            third.Click("Canvas/PopUpExpedition/Panel/Card/ClaimButton");
            Assert.False(PopUpExpedition.isOpen);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
