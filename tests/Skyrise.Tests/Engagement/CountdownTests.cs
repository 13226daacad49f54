/*
 * Boots the whole game without a player and checks that the labels showing a wait really move.
 * Each test opens the screens that carry a timer and then hands AssertAllTick named readers, which
 * it runs once before and once after two seconds of game time. The shop test needs both free
 * offers already taken, because only then do the cards and the ask panel have a wait to show. The
 * timers and panels are static game state, so the class runs in the shared statics collection.
 */
using Skyrise.Engine.UI;
using Skyrise.Game.Engagement;
using Skyrise.Game.Fighters.Chests;
using Skyrise.Game.Hosting;
using Skyrise.Game.Presentation;
using Skyrise.Tests.Battle;
using Skyrise.Tests.Expeditions;
using Skyrise.Tests.Floors;
using static Skyrise.Tests.Expeditions.ExpeditionHost;

namespace Skyrise.Tests.Engagement;

/// <summary>Every wait the player is shown counts down while it is shown.</summary>
[Collection(GameStaticsCollection.Name)]
public class CountdownTests
{
    private const string Ask = "Canvas/AskForAds/Panel/Card/";
    private const string Offers = "Canvas/ShopScript/Panel/Scroll/Content/Gems/";

    private static string Text(GameHost host, string path) => UiQuery.Find(host.Engine, path)!.RequireComponent<Label>().PlainText;

    /// <summary>Each label reads a wait now and a different one two seconds later.</summary>
    private static void AssertAllTick(GameHost host, params (string What, Func<string> Read)[] waits)
    {
        // ToArray runs the readers now, before the wait, so that all labels are compared over the
        // same two seconds.
        var before = waits.Select(w => w.Read()).ToArray();
        host.Wait(2.0);
        for (var i = 0; i < waits.Length; i++)
        {
            var after = waits[i].Read();
            // The empty check stands apart from the comparison: a label that was blank and then
            // filled in would pass NotEqual without ever having shown a wait.
            Assert.False(string.IsNullOrEmpty(before[i]), waits[i].What + " shows no wait");
            Assert.NotEqual(before[i], after);
        }
    }

    private static GameHost ShopWithBothFreeOffersTaken()
    {
        var host = BattleHost.Boot();
        host.Wait(4);
        host.Click("Canvas/HeaderUI/NavBar/ShopButton");
        host.Wait(0.6);
        // Each offer goes through the ask panel and then the reward popup. The popup has to be
        // claimed before the next round, or it would still be open when the second offer is
        // clicked.
        foreach (var offer in new[] { "FreeKey", "FreeGems" })
        {
            host.Click(Offers + offer + "/ClaimButton");
            host.Wait(0.6);
            host.Click(Ask + "AcceptButton");
            host.Wait(1);
            host.Click("Canvas/PanelRewardPopup/Panel/Card/ClaimButton");
            host.Wait(0.4);
        }
        return host;
    }

    [Fact]
    public void The_key_asked_for_again_shows_its_wait_running_greyed_and_without_the_promise_until_it_runs_out()
    {
        var host = ShopWithBothFreeOffersTaken();
        host.Click(Offers + "FreeKey/ClaimButton");
        host.Wait(0.6);
        var accept = UiQuery.Find(host.Engine, Ask + "AcceptButton")!;

        AssertAllTick(host,
            ("the ask panel", () => Text(host, Ask + "WaitText")),
            ("the shop's key card", () => Text(host, Offers + "FreeKey/Timer")),
            ("the shop's gems card", () => Text(host, Offers + "FreeGems/Timer")));
        // The prefix accepts 9:50 to 9:59. About six seconds of waits have gone by since the key
        // was accepted, so the exact second is left open.
        Assert.StartsWith("Wait 9:5", Text(host, Ask + "WaitText"));
        Assert.False(accept.RequireComponent<Button>().Interactable);
        Assert.True(accept.RequireComponent<GreyedLook>().IsGreyed);
        Assert.False(host.IsShown(Ask + "Instant"));

        // The wait runs out with the panel still open: the offer can be taken, and says so.
        ShopScript.timerForKey = 1f;
        // Half a second more than the timer has left, so the wait passes zero while the panel
        // stays open.
        host.Wait(1.5);
        Assert.True(accept.RequireComponent<Button>().Interactable);
        Assert.False(accept.RequireComponent<GreyedLook>().IsGreyed);
        Assert.True(host.IsShown(Ask + "Instant"));
        Assert.False(host.IsShown(Ask + "WaitText"));
        host.Click(Ask + "AcceptButton");
        host.Wait(0.5);
        // The timer had run out just before the click, so a value above 590 can only come from a
        // restart by this second claim.
        Assert.True(ShopScript.timerForKey > 590f);
    }

    [Fact]
    public void An_expeditions_clocks_run_on_its_slot_and_in_its_panel()
    {
        var host = ExpeditionHost.Boot(owned: [13], floorsCaptured: 5);
        host.OpenFights();
        host.Send(slot: 0, fighter: 13, difficulty: 1);

        AssertAllTick(host,
            ("the slot's label", () => Exp.textTimerSlot[0]!.PlainText),
            ("the slot panel", () => Exp.remainExpTime!.PlainText));
    }
}
