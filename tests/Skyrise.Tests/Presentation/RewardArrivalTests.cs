/*
 * Checks that claiming a reward starts a visible flight, and that one reward does not start it
 * twice. The popup tests open a panel directly, click its buttons and watch the effect layer; the
 * battle test plays the whole way from the fights panel through a win and back to the street.
 * AssertMoving is called right after the moment that should start the effect, since it only allows
 * two frames for it to appear.
 */
using Skyrise.Engine.Objects;
using Skyrise.Engine.UI;
using Skyrise.Game.Battle;
using Skyrise.Game.Engagement;
using Skyrise.Game.Hosting;
using Skyrise.Game.Presentation;
using Skyrise.Tests.Battle;
using static Skyrise.Tests.Battle.BattleSceneHost;

namespace Skyrise.Tests.Presentation;

/// <summary>A reward the player takes is seen going somewhere: to its counter, or onto the floor it won.</summary>
[Collection(GameStaticsCollection.Name)]
public class RewardArrivalTests
{
    /// <summary>Names and places of the effect pictures now showing.</summary>
    private static List<string> Flying(GameHost host)
    {
        // Only this one layer is read, so movement in the ground layer would not satisfy
        // AssertMoving.
        var layer = UiQuery.Find(host.Engine, "Canvas/" + ActionEffects.ObjectName)!;
        return layer.Transform.Children.Select(c => c.GameObject).Where(o => o.ActiveSelf)
            .Select(o => FormattableString.Invariant($"{o.Name} {o.RequireComponent<UIRect>().ScreenRect.X:0} {o.RequireComponent<UIRect>().ScreenRect.Y:0}"))
            .ToList();
    }

    private static void AssertMoving(GameHost host)
    {
        host.Frames(2);
        Assert.True(ActionEffects._internal!.PlayingCount > 0, "nothing answered the claim");
        var first = Flying(host);
        host.Wait(0.1);
        Assert.NotEqual(first, Flying(host));
    }

    [Theory]
    [InlineData(AdsManager.KeyOffer)]
    [InlineData(AdsManager.GemsOffer)]
    [InlineData(AdsManager.RunesOffer)]
    [InlineData(AdsManager.GoldOffer)]
    public void Claiming_the_reward_popup_sends_the_reward_to_its_counter(int kind)
    {
        var host = BattleHost.Boot();
        host.Wait(4);
        PanelRewardPopup._OpenPanel(kind, 5);
        host.Wait(1.5);
        // Nothing may be playing before the click; otherwise an effect of the opening popup could
        // pass for the answer to the claim.
        Assert.Equal(0, ActionEffects._internal!.PlayingCount);
        host.Click("Canvas/PanelRewardPopup/Panel/Card/ClaimButton");
        AssertMoving(host);
    }

    [Fact]
    public void An_offers_reward_that_flew_from_its_confirm_button_is_not_sent_again_by_the_claim()
    {
        var host = BattleHost.Boot();
        host.Wait(4);
        AskForAds._OpenPanel(AdsManager.GemsOffer, 5, false);
        host.Wait(1);
        host.Click("Canvas/AskForAds/Panel/Card/AcceptButton");
        host.Wait(1.5);
        // Compares the number of flights started, not those playing, because the first flight may
        // or may not have landed by the time of the claim. The check above makes sure that the
        // confirm button did start one.
        var flights = ActionEffects.FlightsStarted;
        Assert.True(flights > 0);
        host.Click("Canvas/PanelRewardPopup/Panel/Card/ClaimButton");
        host.Frames(2);
        Assert.Equal(flights, ActionEffects.FlightsStarted);
    }

    [Fact]
    public void A_won_rune_battle_shows_its_runes_arriving_on_the_street()
    {
        var host = BattleHost.Boot();
        host.Wait(4);
        host.Click("Canvas/HeaderUI/NavBar/FightsButton");
        host.Wait(0.6);
        host.Click("Canvas/PanelWar/Panel/NextBattle/LadderFightButton");
        WaitForBattle(host);
        Place(host, 0, 0);
        host.Click("Canvas/FightButton");
        host.Frames(2);
        // Setting the health of all enemies to zero decides the battle at once, without waiting
        // for the fighters to do it.
        foreach (var enemy in OnField(host, players: false)) enemy.hp = 0;
        WaitForResult(host, 5);
        host.WaitUntil(() => host.Engine.Require("NormalRewardButton").ActiveSelf, maxSeconds: 6);
        host.Click("Canvas/WinPanel/NormalRewardButton");
        host.WaitUntil(() => host.Engine.Scenes.Active?.BuildIndex != 1, maxSeconds: 2);
        host.Frames(2);
        // Two frames after the battle scene is left the effect has not begun yet; it must be
        // playing within the next 0.4 seconds or so and be over three seconds later.
        Assert.Equal(0, ActionEffects._internal!.PlayingCount);

        host.Wait(0.4);
        AssertMoving(host);
        var before = ActionEffects._internal!.PlayingCount;
        host.Wait(3);
        Assert.Equal(0, ActionEffects._internal!.PlayingCount);
        Assert.True(before > 0);
    }
}
