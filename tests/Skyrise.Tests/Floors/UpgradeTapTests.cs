/*
 * Checks when a click on the upgrade button buys levels and when it shows the refusal message.
 * OpenOnFloorZero opens the panel with a chosen purse and mode and returns the button's screen
 * point; the tests press there for a set time and then read the level and the labels. The rule
 * under test is that a click which bought something ends silently, even if the button runs out of
 * coins while still held.
 */
using Skyrise.Engine.Input;
using Skyrise.Engine.UI;
using Skyrise.Game.Floors;
using Skyrise.Game.Hosting;
using Skyrise.Game.State;

namespace Skyrise.Tests.Floors;

public class UpgradeTapTests
{
    private const string Panel = "Canvas/ParentAboutBuilding/PanelAboutBuilding/";
    private const string Refusal = "Not enough coins";

    private static (GameHost Host, System.Numerics.Vector2 Upgrade) OpenOnFloorZero(float coins, bool max)
    {
        var host = StreetHost.Boot(2, () => StreetHost.Capture(0));
        Currency.SetCoins(coins);
        host.Tap("Build0");
        host.WaitUntil(() => host.AboutPanel().Panel!.Transform.LocalScale.X >= 1f, maxSeconds: 2);
        if (max) host.Click(Panel + "MaxButton");
        host.Frames(1);
        return (host, UiQuery.ScreenCenter(UiQuery.Find(host.Engine, Panel + "UpgradeButton")!));
    }

    /// <summary>
    /// Searches the dumped labels for the exact message, so rewording it in the game means changing
    /// Refusal too.
    /// </summary>
    private static bool RefusalShown(GameHost host) =>
        host.DumpState()["labels"]!.AsArray().Any(l => (string?)l!["text"] == Refusal);

    /// <summary>
    /// With 216 coins max mode pays 100 + 110.7 = 210.7 for two levels and keeps 5.3. With 110 in
    /// x1 mode one level leaves 10.
    /// </summary>
    [Theory]
    // The first level costs 100, the second 110.7: each purse buys what it can and is then short of the next price.
    [InlineData(false, 110f, 0.1, 1, false)]
    [InlineData(false, 110f, 0.2, 1, false)]
    [InlineData(true, 216f, 0.1, 2, false)]
    [InlineData(true, 216f, 0.2, 2, false)]
    [InlineData(false, 50f, 0.15, 0, true)]
    [InlineData(true, 50f, 0.15, 0, true)]
    public void An_ordinary_click_on_upgrade_is_refused_only_when_it_bought_nothing(bool max, float coins, double held, int levels, bool refused)
    {
        var (host, at) = OpenOnFloorZero(coins, max);

        host.Press(at.X, at.Y);
        host.Wait(held);
        host.Release(at.X, at.Y);
        host.Frames(3);

        Assert.Equal(levels, host.Building(0).lvl);
        Assert.Equal(refused, RefusalShown(host));
        Assert.False(host.AboutPanel().buttonUpgrade!.Interactable);
    }

    [Fact]
    public void After_a_click_that_bought_the_next_click_that_buys_nothing_is_refused()
    {
        var (host, at) = OpenOnFloorZero(110f, max: false);
        host.Press(at.X, at.Y);
        host.Wait(0.15);
        host.Release(at.X, at.Y);
        host.Frames(3);
        Assert.False(RefusalShown(host));

        // Only 10 coins are left against a price of 110.7. The earlier success must not carry over
        // and silence this click's refusal.
        host.Press(at.X, at.Y);
        host.Wait(0.15);
        host.Release(at.X, at.Y);
        host.Frames(3);

        Assert.Equal(1, host.Building(0).lvl);
        Assert.True(RefusalShown(host));
    }

    [Fact]
    public void A_tap_that_went_down_and_up_between_two_frames_still_buys_one_level()
    {
        var (host, at) = OpenOnFloorZero(1e6f, max: false);
        // Both events are queued before any frame runs. The loop feeds the queue ahead of each
        // step, and its five frames leave room for the release to arrive after the press.
        var queue = new PointerQueue();
        queue.Move(at);
        queue.Press(0, at);
        queue.Release(0, at);

        for (var i = 0; i < 5; i++)
        {
            queue.Feed(host.Engine.Input);
            host.Step();
        }

        Assert.Equal(1, host.Building(0).lvl);
        Assert.False(ButtonPush.isclick);
        Assert.False(RefusalShown(host));
    }
}
