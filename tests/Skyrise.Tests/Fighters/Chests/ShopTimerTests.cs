/*
 * Tests the shop's two free offers, the key and the gems, and the waits that follow them. The
 * key's wait is restored from the profile less the time away; each grant then starts a wait of 600
 * seconds, during which asking again gives nothing. The game's clock is advanced by hand, so a
 * full wait passes at once.
 */
using Skyrise.Game.Engagement;
using Skyrise.Game.Fighters.Chests;
using Skyrise.Game.Items;
using Skyrise.Game.State;
using Skyrise.Tests.Items;

namespace Skyrise.Tests.Fighters.Chests;

[Collection(GameStaticsCollection.Name)]
public class ShopTimerTests
{
    /// <summary>
    /// 500 - 120 leaves 380; 500 - 900 is held at 0; a saved 9000 is cut to the full wait of 600.
    /// </summary>
    [Theory]
    [InlineData(500f, 120, 380f)]
    [InlineData(500f, 900, 0f)]
    [InlineData(9000f, 0, 600f)]
    public void The_free_key_wait_is_shortened_by_the_time_away_and_kept_between_0_and_600(float saved, int away, float expected)
    {
        // The saved wait and the time away are set in the profile callback, so that they are in
        // place when the shop starts and reads them.
        var game = new ItemsTestGame(() =>
        {
            GameGPS.SetFloat(ProfileKeys.TimerForKey, saved);
            GameManager.timePassed = away;
        });
        // The tolerance lies below the expected value only, since the timer may already have
        // ticked a little.
        Assert.InRange(ShopScript.timerForKey, expected - 0.1f, expected);
        Assert.False(ShopScript.isFirstEnter);
    }

    [Fact]
    public void The_free_key_and_gems_are_granted_once_per_wait()
    {
        var game = new ItemsTestGame();
        var shop = ShopScript._internal!;
        shop.OpenShop();
        game.Step();
        shop.OpenKeyPanel();
        Confirm(game);
        shop.OpenKeyPanel();
        Confirm(game); // refused: the confirm button waits out the key's cooldown
        Assert.Equal(1, Inventory.CountItem(ItemNames.CommonKey));
        Assert.InRange(ShopScript.timerForKey, 599f, 600f);

        shop.GemsForVideo();
        Confirm(game);
        game.Step();
        Assert.Equal(5, Currency.Gems);
        Assert.False(ShopScript.isReadyToShow);
        Assert.False(shop.buttonFreeGems!.Interactable);
        // The prefix accepts 9:50 to 9:59, leaving room for the steps since the grant.
        Assert.StartsWith("Wait 9:5", shop.timerFreeGems!.Text);

        game.Clock.Advance(600);
        game.Step();
        game.Step();
        Assert.True(ShopScript.isReadyToShow);
        Assert.True(shop.buttonFreeGems.Interactable);
        Assert.Equal("", shop.timerFreeGems.Text);
    }

    /// <summary>Lets the ask panel grow, then presses its confirm button as a player would.</summary>
    private static void Confirm(ItemsTestGame game)
    {
        game.Step(16);
        game.Click("Canvas/AskForAds/Panel/Card/AcceptButton");
        if (AskForAds._internal?.Panel is { ActiveSelf: true }) AskForAds._internal.ShowVideo(false);
        game.Step();
    }
}
