/*
 * Checks the header bar in three ways: the number formatting on bare labels, the counters and
 * alerts in a booted game, and the navigation buttons with their highlight. The booted tests click
 * real UI paths, let frames pass and then read either the label dump or the live HeaderUI
 * instance. Where a test only needs to know that a button got through, it swaps a HeaderButtons
 * delegate for a counter or a list before clicking. Language, tutorial stage, purse and delegates
 * are static, so each test sets what it depends on first.
 */
using Skyrise.Game.Battle;
using Skyrise.Engine.UI;
using Skyrise.Game.Content.Art;
using Skyrise.Game.Engagement;
using Skyrise.Game.Hosting;
using Skyrise.Game.State;
using Skyrise.Tests.Battle;

namespace Skyrise.Tests.Engagement;

/// <summary>
/// Tests of one xUnit collection don't run in parallel with each other, which matters here because
/// they share the game's static fields.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class HeaderUITests
{
    private const string Nav = "Canvas/HeaderUI/NavBar/";

    /// <summary>
    /// Values below 1000 are shown whole, and larger ones keep up to two decimals with trailing
    /// zeros dropped: 1000 gives 1K, 1530 gives 1.53K and 12,345,678 rounds to 12.35M. A negative
    /// balance is shown as 0.
    /// </summary>
    [Theory]
    [InlineData(0f, "0")]
    [InlineData(-40f, "0")]
    [InlineData(7f, "7")]
    [InlineData(999f, "999")]
    [InlineData(1000f, "1K")]
    [InlineData(1530f, "1.53K")]
    [InlineData(12_345_678f, "12.35M")]
    public void A_balance_reads_in_the_short_notation_and_nothing_above_zero_reads_0(float amount, string shown)
    {
        var label = new Label();
        HeaderUI.ShowBalance(label, amount);
        Assert.Equal(shown, label.PlainText);
    }

    /// <summary>
    /// Income is rounded more coarsely than a balance, to one decimal: 1250 reads 1.3K, where a
    /// balance would read 1.25K. A fraction such as 0.4 falls to 0. Only the unit after the slash
    /// depends on the language.
    /// </summary>
    [Theory]
    [InlineData("en", 0f, "0/s")]
    [InlineData("en", 0.4f, "0/s")]
    [InlineData("en", 5f, "5/s")]
    [InlineData("en", 1250f, "1.3K/s")]
    [InlineData("ru", 0f, "0/с")]
    [InlineData("ru", 2_000_000f, "2M/с")]
    public void The_income_reads_per_second_with_the_unit_of_the_language(string lang, float perSecond, string shown)
    {
        // The language is a static field that outlives the test, so it is put back in the finally
        // block even when the assertion fails.
        var before = GameManager.lang;
        GameManager.lang = lang;
        try
        {
            var label = new Label();
            HeaderUI.ShowIncome(label, perSecond);
            Assert.Equal(shown, label.Text);
        }
        finally
        {
            GameManager.lang = before;
        }
    }

    [Fact]
    public void Coins_gained_count_up_on_the_counter_and_coins_paid_show_at_once()
    {
        var host = BattleHost.Boot();
        // Emptying the purse first makes the count start from 0 and end at exactly 1000, so the
        // labels can be compared with fixed texts.
        Currency.MinusCoins(Currency.Coins);
        host.Frames(1);
        Currency.AddCoins(1000f);
        host.Frames(3);
        var rising = Labels(host)["Canvas/HeaderUI/TopBar/Coins/CoinsText"];
        // Three frames in, the counter must still be on its way. The 1.5 seconds that follow are
        // enough for it to reach the target.
        Assert.NotEqual("1K", rising);
        host.Wait(1.5);
        Assert.Equal("1K", Labels(host)["Canvas/HeaderUI/TopBar/Coins/CoinsText"]);
        Currency.MinusCoins(400f);
        // One frame is all a payment gets: 1000 less 400 must already read 600, with no counting
        // down.
        host.Frames(1);
        Assert.Equal("600", Labels(host)["Canvas/HeaderUI/TopBar/Coins/CoinsText"]);
    }

    [Fact]
    public void The_header_of_a_street_shows_the_balances_and_the_income()
    {
        var host = BattleHost.Boot(); // the test purse: 20 000 200 coins, 200 000 runes, 2000 gems
        var labels = Labels(host);
        Assert.Equal("20M", labels["Canvas/HeaderUI/TopBar/Coins/CoinsText"]);
        Assert.Equal("200K", labels["Canvas/HeaderUI/TopBar/Runes/RunesText"]);
        Assert.Equal("2K", labels["Canvas/HeaderUI/TopBar/Gems/GemsText"]);
        Assert.EndsWith("/s", labels["Canvas/HeaderUI/TopBar/Income/IncomeText"]);

        Currency.MinusCoins(Currency.Coins);
        // A negative amount takes gems away: 2000 less 470 leaves 1530, which the label shows as
        // 1.53K.
        Currency.AddGems(-2000 + 1530);
        // The labels need a frame to pick up the new balances, and the dump is a snapshot, so it
        // has to be taken again afterwards.
        host.Frames(1);
        labels = Labels(host);
        Assert.Equal("0", labels["Canvas/HeaderUI/TopBar/Coins/CoinsText"]);
        Assert.Equal("1.53K", labels["Canvas/HeaderUI/TopBar/Gems/GemsText"]);
    }

    [Fact]
    public void An_alert_fades_out_over_2_2_seconds_and_a_second_one_keeps_the_first_ones_age()
    {
        var host = BattleHost.Boot();
        var header = HeaderUI._internal!;
        var alert = header.textAllert!;
        Assert.False(alert.GameObject.ActiveSelf);

        HeaderUI._TextAllert("Not enough keys");
        host.Wait(1.1);
        Assert.True(alert.GameObject.ActiveSelf);
        // Half of the 2.2 seconds has gone, so an even fade leaves the alpha near 0.5.
        Assert.InRange(alert.Color.A, 0.45f, 0.55f);
        Assert.Equal(header.clear.R, alert.Color.R);

        HeaderUI._TextAllert("Not enough gems to buy");
        host.Frames(1);
        Assert.Equal("Not enough gems to buy", alert.PlainText);
        Assert.InRange(alert.Color.A, 0.4f, 0.52f); // its age was kept, not restarted
        // With the age kept, 1.1 and 1.2 seconds add up to 2.3, just past the end of the fade. Had
        // the second alert restarted the clock, only 1.2 seconds would have passed and it would
        // still be active.
        host.Wait(1.2);
        Assert.False(alert.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_refused_common_chest_says_a_key_is_missing_in_an_opaque_alert_clear_of_the_free_key_it_points_at()
    {
        var host = BattleHost.Boot(); // test mode: no keys
        host.Click(Nav + "ShopButton");
        host.Wait(0.6);
        host.Click("Canvas/ShopScript/Panel/Scroll/Content/Chests/CommonChest/OpenButton");
        host.Frames(1);
        var header = HeaderUI._internal!;
        Assert.Equal("Not enough keys", header.textAllert!.PlainText);
        Assert.InRange(header.allertBack!.Color.A, 0.98f, 1f); // as opaque as its text, fading with it
        // Compares screen rectangles rather than positions in the hierarchy, since the alert and
        // the shop's key card sit under different parents.
        var alert = header.allertBack.GameObject.RequireComponent<UIRect>().ScreenRect;
        foreach (var kept in new[] { "Canvas/ShopScript/Panel/Scroll/Content/Gems/FreeKey", "Canvas/ShopScript/Panel/Scroll/Content/Gems/FreeKey/Hand" })
        {
            var rect = UiQuery.Find(host.Engine, kept)!;
            // Visibility is checked first, because a hidden card would pass the overlap check
            // without proving anything.
            Assert.True(UiQuery.IsVisible(rect), kept);
            Assert.False(alert.Overlaps(rect.RequireComponent<UIRect>().ScreenRect), kept);
        }
    }

    [Fact]
    public void The_bar_hands_its_highlight_back_to_the_street_when_the_shown_panel_goes_by_itself()
    {
        var host = BattleHost.Boot();
        var header = HeaderUI._internal!;
        // The test purse holds no keys, so one is added here; without it the chest would be
        // refused and the shop would stay open.
        Skyrise.Game.Items.Inventory.AddItem(Skyrise.Game.Items.ItemNames.CommonKey, 1);
        host.Click(Nav + "ShopButton");
        host.Wait(0.6);
        Assert.Equal(HeaderUI.ShopButton, header.selected);

        // A common chest closes the shop itself: the highlight goes back to the street, not left on "Shop".
        host.Click("Canvas/ShopScript/Panel/Scroll/Content/Chests/CommonChest/OpenButton");
        host.Frames(2);
        Assert.False(Skyrise.Game.Fighters.Chests.ShopScript.isShopOpen);
        Assert.Equal(HeaderUI.CloseAllButton, header.selected);
        Assert.Same(HeaderArt.TabSelected, header.imgBgButton[HeaderUI.CloseAllButton].Sprite);
        Assert.Same(HeaderArt.TabNormal, header.imgBgButton[HeaderUI.ShopButton].Sprite);

        // The fighters button keeps its highlight from the roster to a card and back: both are its panels.
        host.Wait(2.5);
        // The chest's fighter card is collected first so that it no longer stands in front of the
        // navigation bar.
        host.Click("Canvas/NewHero/Panel/Card/CollectButton");
        host.Wait(0.6);
        host.Click(Nav + "FightersButton");
        host.Wait(0.6);
        host.Click("Canvas/PanelUpgradeParent/PanelUpgrade/Scroll/Content/Mob0/PortraitButton");
        host.Wait(0.6);
        Assert.Equal(HeaderUI.FightersButton, header.selected);
        host.RunScript("key Escape");
        host.Wait(0.3);
        Assert.Equal(HeaderUI.FightersButton, header.selected);
    }

    [Fact]
    public void On_the_first_street_during_the_tutorial_the_shop_opens_only_at_its_stage_but_the_button_lights_up()
    {
        var host = BattleHost.Boot(testMode: false, finishedTutorial: false); // a new player: the first street, the tutorial running
        Assert.Equal(1, Skyrise.Game.Floors.BuildUI.curLevel);
        var opened = 0;
        // Replaces what the shop button opens with a counter, so the test can tell a refused click
        // from one that got through while the highlight is checked separately.
        HeaderButtons.OpenShop = () => opened++;
        var header = HeaderUI._internal!;
        Assert.Same(HeaderArt.TabSelected, header.imgBgButton[HeaderUI.CloseAllButton].Sprite);

        // Stage 4 is one short of the stage at which the shop opens. The click is refused, yet the
        // highlight still moves and the selected button grows to 1.06 while the street's button
        // returns to 1.
        TutorialScript.stage = 4;
        host.Click(Nav + "ShopButton");
        Assert.Equal(0, opened);
        Assert.Same(HeaderArt.TabSelected, header.imgBgButton[HeaderUI.ShopButton].Sprite);
        Assert.Equal(1.06f, header.imgBgButton[HeaderUI.ShopButton].Transform.LocalScale.X);
        Assert.Same(HeaderArt.TabNormal, header.imgBgButton[HeaderUI.CloseAllButton].Sprite);
        Assert.Equal(1f, header.imgBgButton[HeaderUI.CloseAllButton].Transform.LocalScale.X);

        // At stage 5 the same click reaches the opener, so the count goes from 0 to 1.
        TutorialScript.stage = 5;
        host.Click(Nav + "ShopButton");
        Assert.Equal(1, opened);
    }

    [Fact]
    public void On_the_second_street_the_buttons_reach_their_panels_and_close_all_hides_them()
    {
        var host = BattleHost.Boot(); // test mode: the second street, the tutorial over
        Assert.Equal(2, Skyrise.Game.Floors.BuildUI.curLevel);
        var header = HeaderUI._internal!;
        var upgrades = new List<int>();
        // Records the argument of each call, which lets the test check both how often the upgrade
        // panel was asked for and with which content.
        HeaderButtons.OpenPanelUpgrade = content => upgrades.Add(content);

        // The fights button opens the rune ladder.
        host.Click(Nav + "FightsButton");
        Assert.True(PanelWar.actSelf);
        Assert.Same(HeaderArt.TabSelected, header.imgBgButton[HeaderUI.RuneBattlesButton].Sprite);

        // The fighter upgrades are refused during the whole expedition tutorial.
        TutorialScript.isPlayExtTut = true;
        host.Click(Nav + "FightersButton");
        Assert.Empty(upgrades);
        TutorialScript.isPlayExtTut = false;
        host.Click(Nav + "FightersButton");
        // One accepted click calls the opener twice, both times with content 1. The refused click
        // before it added nothing, as the empty list showed.
        Assert.Equal([1, 1], upgrades);
        Assert.Same(HeaderArt.TabSelected, header.imgBgButton[HeaderUI.FightersButton].Sprite);

        var panel = host.Engine.CreateObject("SomePanel");
        // A plain object stands in for a panel: anything in the header's Panels list is switched
        // off by the close-all button.
        header.Panels.Add(panel);
        // The tip's shade covers the whole screen from its first frame, header included: on the desktop
        // Escape takes the close-all path; a player on a phone closes the tip itself.
        PanelTips._OpenPanel("Go to Fight for Runes?", PanelTips.GoRuneBattles);
        host.Frames(1);
        Assert.Equal("Canvas/PanelTips/Panel", UiQuery.PathOf(UiQuery.CoveredBy(UiQuery.Find(host.Engine, Nav + "CloseAllButton")!)!));
        // The tip has to go before the click, because its shade lies over the navigation bar and
        // would catch it.
        PanelTips._CloseTips();
        host.Click(Nav + "CloseAllButton");
        Assert.False(panel.ActiveSelf);
        Assert.Same(HeaderArt.TabSelected, header.imgBgButton[HeaderUI.CloseAllButton].Sprite);

        panel.SetActive(true);
        PanelTips._OpenPanel("Go to Fight for Runes?", PanelTips.GoRuneBattles);
        // Escape reaches the close-all path from the keyboard, so it works although the shade
        // covers the button, and it takes the tip down too.
        host.RunScript("key Escape");
        host.Frames(1);
        Assert.False(PanelTips._internal!.Panel!.ActiveSelf);
    }

    [Fact]
    public void The_tip_panel_grows_in_and_its_go_button_opens_the_rune_battles()
    {
        var host = BattleHost.Boot();
        var opened = 0;
        HeaderButtons.OpenWarPanel = () => opened++;
        PanelTips._OpenPanel("There are not enough runes to upgrade the fighter. Go to Fight for Runes?", PanelTips.GoRuneBattles);
        var panel = PanelTips._internal!.Panel!;
        host.Frames(1);
        // After one frame the window has only begun to grow. Twenty frames later it must have
        // reached full size, and only then is its button clicked.
        Assert.InRange(panel.Transform.LocalScale.X, 0.05f, 0.1f);
        host.Frames(20);
        Assert.True(panel.Transform.LocalScale.X >= 1f);
        host.Click("Canvas/PanelTips/Panel/Window/GoButton");
        Assert.Equal(1, opened);
        Assert.False(panel.ActiveSelf);
    }

    /// <summary>
    /// Takes a snapshot of the label texts keyed by their path in the scene. It doesn't follow
    /// later changes, so callers fetch it again after each step. ToDictionary throws if two labels
    /// share a path.
    /// </summary>
    private static Dictionary<string, string?> Labels(GameHost host) =>
        host.DumpState()["labels"]!.AsArray().ToDictionary(l => (string)l!["path"]!, l => (string?)l!["text"]);
}
