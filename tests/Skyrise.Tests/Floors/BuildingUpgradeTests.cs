/*
 * Checks how a building's level, price and income grow, first as plain arithmetic on
 * BuildingLevels and then through the panel of a booted street. The arithmetic tests need no host:
 * AfterOneLevel gives a single step, CountAffordable works out a bulk purchase, and After applies
 * it. The panel tests go through OpenOnFloorZero, which captures floor 0, sets the coins and taps
 * the building, and then press the real buttons. They compare the result with the same
 * BuildingLevels arithmetic, so a change to the growth factors shows up in both halves.
 */
using Skyrise.Engine.UI;
using Skyrise.Game.Floors;
using Skyrise.Game.State;

namespace Skyrise.Tests.Floors;

public class BuildingUpgradeTests
{
    /// <summary>
    /// Ends with a slash so that a button's name can be appended directly.
    /// </summary>
    private const string Panel = "Canvas/ParentAboutBuilding/PanelAboutBuilding/";

    /// <summary>
    /// Reaching the milestone resets the slider to 0 and doubles the income in place of the 5
    /// percent, not on top of it: level 24 at income 100 becomes level 25 at 200. The price grows
    /// by 1.107 in either case, and the milestones run 25, 50, 100, 200.
    /// </summary>
    [Theory]
    [InlineData(0, 25, 0, 1, 25, 1, 1.05f)]  // 100 a cycle → 105, the next level costs 110.7
    [InlineData(23, 25, 23, 24, 25, 24, 1.05f)]
    [InlineData(24, 25, 24, 25, 50, 0, 2f)]   // the milestone doubles and moves on
    [InlineData(49, 50, 24, 50, 100, 0, 2f)]
    [InlineData(99, 100, 49, 100, 200, 0, 2f)]
    public void One_level_adds_5_percent_and_a_milestone_doubles(int lvl, int next, int slider, int lvlAfter, int nextAfter, int sliderAfter, float incomeFactor)
    {
        var after = new BuildingLevels(lvl, next, slider, 100f, 100f).AfterOneLevel();
        Assert.Equal(new BuildingLevels(lvlAfter, nextAfter, sliderAfter, 100f * 1.107f, 100f * incomeFactor), after);
    }

    [Fact]
    public void Max_mode_buys_what_strictly_more_coins_than_each_running_price_allow()
    {
        const float p = 1000f;
        var levels = new BuildingLevels(15, 25, 15, p, 200f);
        // Adds up the three running prices, 1000 + 1107 + 1225.449 = 3332.449, each being the one
        // before times 1.107.
        var threePrices = p + p * 1.107f + p * 1.107f * 1.107f;

        // One coin above the sum is what makes the third level affordable, since the comparison is
        // strict. The second argument caps the count at the levels left before the milestone, here
        // 10.
        var three = levels.CountAffordable(threePrices + 1f, levels.LevelsToMilestone);
        Assert.Equal(3, three.PreMaxLvl);
        Assert.Equal(threePrices, three.UnderMaxPrice, 1);
        Assert.Equal(200f * 1.05f * 1.05f * 1.05f, three.UnderIncomeBuilding, 3);
        Assert.Equal(p * 1.107f * 1.107f * 1.107f, three.UnderPriceUpgrade, 2);
        Assert.False(three.IsNextLvl);
        Assert.Equal(new BuildingLevels(18, 25, 18, three.UnderPriceUpgrade, three.UnderIncomeBuilding), levels.After(three));

        // Coins equal to the sum are one short of the third level; equal to one price, of the first.
        Assert.Equal(2, levels.CountAffordable(threePrices, 10).PreMaxLvl);
        Assert.Equal(0, levels.CountAffordable(p, 10).PreMaxLvl);
        // Nothing affordable means a cost of 0, so the panel cannot show this figure as a price
        // and has to fall back on the price of the next single level.
        Assert.Equal(0f, levels.CountAffordable(p, 10).UnderMaxPrice);
    }

    [Fact]
    public void Max_mode_stops_on_the_milestone_however_many_coins()
    {
        var levels = new BuildingLevels(20, 25, 20, 100f, 100f);
        // From level 20 only 5 levels remain to 25, so the cap decides and not the coins. Four of
        // them add 5 percent and the fifth doubles: 100 × 1.05^4 × 2 is about 243.1.
        var count = levels.CountAffordable(1e30f, levels.LevelsToMilestone);
        Assert.Equal(5, count.PreMaxLvl);
        Assert.True(count.IsNextLvl);
        var after = levels.After(count);
        Assert.Equal((25, 50, 0), (after.Lvl, after.NextLvl, after.SliderLvl));
        Assert.Equal(100f * MathF.Pow(1.05f, 4) * 2f, after.Income, 2);
    }

    /// <summary>
    /// Half the milestone is also the distance from the previous one, 50 to 100 or 100 to 200,
    /// which fits a slider that restarts at 0 on each milestone.
    /// </summary>
    [Theory]
    [InlineData(0, 25, 25)]
    [InlineData(49, 50, 25)]
    [InlineData(50, 100, 50)]
    [InlineData(120, 200, 100)]
    public void The_slider_spans_25_levels_below_50_and_half_the_milestone_from_there(int lvl, int next, int max) =>
        Assert.Equal(max, PanelAboutBuilding.SliderMaximum(lvl, next));

    /// <summary>
    /// The capture is passed as a callback because it must be in the profile before the scene
    /// starts, whereas the coins are set on the running game. The wait lasts until the panel has
    /// grown to full size, so later clicks meet it in its final place.
    /// </summary>
    private static Game.Hosting.GameHost OpenOnFloorZero(float coins)
    {
        var host = StreetHost.Boot(2, () => StreetHost.Capture(0));
        Currency.SetCoins(coins);
        host.Tap("Build0");
        host.WaitUntil(() => host.AboutPanel().Panel!.Transform.LocalScale.X >= 1f, maxSeconds: 2);
        host.Frames(1);
        return host;
    }

    [Fact]
    public void A_tap_on_a_captured_building_opens_its_panel_in_x1_mode()
    {
        // Exactly the price of the first level, the edge where the two modes differ: x1 accepts
        // equality, max mode wants strictly more.
        var host = OpenOnFloorZero(100f);
        var panel = host.AboutPanel();
        Assert.True(PanelAboutBuilding.isOpen);
        Assert.Equal("Floor 1", panel.title!.Text);
        Assert.Equal("Lvl. 0", panel.description!.PlainText);
        Assert.Equal("3.0 s.", panel.coolDown!.Text);
        Assert.Equal("Off", panel.auto!.PlainText);
        Assert.Equal("100 -> 105", panel.income!.PlainText);
        Assert.Same(panel.plusImage, panel.avatar!.Sprite);

        // Coins equal to the price buy one level in x1 mode, none in max mode: there the button offers the
        // next single level at its price, greyed, never a purchase of nothing.
        Assert.Equal("+1", panel.textCountLvl!.Text);
        Assert.True(panel.buttonUpgrade!.Interactable);
        host.Click(Panel + "MaxButton");
        Assert.True(panel.isMaxUpgrade);
        Assert.Equal(0, panel.preMaxLvl);
        Assert.Equal("+1", panel.textCountLvl.Text);
        Assert.Equal("100", panel.upgradeCostText!.PlainText);
        Assert.False(panel.buttonUpgrade.Interactable);
        Assert.Equal(PanelAboutBuilding.ActiveModeTint, panel.buttonMax!.RequireComponent<Image>().Color);

        host.Click(Panel + "CloseButton");
        host.Frames(1);
        Assert.False(PanelAboutBuilding.isOpen);
    }

    [Fact]
    public void Holding_the_upgrade_button_buys_about_ten_levels_a_second_and_stores_them()
    {
        var host = OpenOnFloorZero(1e9f);
        var button = UiQuery.Find(host.Engine, Panel + "UpgradeButton")!;
        var at = UiQuery.ScreenCenter(button);
        host.Press(at.X, at.Y);
        host.Wait(1.0);
        host.Release(at.X, at.Y);
        host.Frames(10);

        var build = host.Building(0);
        Assert.InRange(build.lvl, 9, 11);
        // The default of -1 can never equal a bought level, so a value that was not stored fails
        // the comparison.
        Assert.Equal(build.lvl, GameGPS.GetInt(ProfileKeys.LvlBuild.For(0), -1));
        Assert.Equal(build.priceUpgrade, GameGPS.GetFloat(ProfileKeys.PriceUpgrade.For(0), -1f), 3); // stored with 7 digits
        // Replays the same number of single levels from the start values, adding up each price
        // before it rises. Ten levels come to about 1648 coins, which is what the purse must have
        // lost.
        var expected = new BuildingLevels(0, 25, 0, 100f, 100f);
        var paid = 0f;
        for (var i = 0; i < build.lvl; i++)
        {
            paid += expected.PriceUpgrade;
            expected = expected.AfterOneLevel();
        }
        Assert.Equal(expected, BuildingLevels.Of(build));
        Assert.InRange(Currency.Coins, 1e9f - paid - 128f, 1e9f - paid + 128f); // floats near 1e9 are 64 apart
        Assert.False(ButtonPush.isclick);
    }

    [Fact]
    public void Max_mode_buys_up_to_the_milestone_in_one_press_and_stays_in_max_mode()
    {
        var host = OpenOnFloorZero(1e9f);
        host.Click(Panel + "MaxButton");
        var panel = host.AboutPanel();
        Assert.Equal("+25", panel.textCountLvl!.Text);
        var button = UiQuery.ScreenCenter(UiQuery.Find(host.Engine, Panel + "UpgradeButton")!);
        // Press and release come with no frame between them, so this is one purchase and not a
        // held button that repeats.
        host.Press(button.X, button.Y);
        host.Release(button.X, button.Y);
        host.Frames(2);
        var build = host.Building(0);
        Assert.Equal((25, 50, 0), (build.lvl, build.nextLvl, build.sliderLvl));
        Assert.True(panel.isMaxUpgrade);
        // The milestone has moved to 50, so both counts are worked out afresh for the next 25
        // levels and only happen to equal the 25 just bought.
        Assert.Equal(25, panel.howLvlNeed);
        Assert.Equal(25, panel.preMaxLvl);
    }

    [Fact]
    public void The_panel_does_not_open_over_the_offline_income_panel_nor_in_the_tutorial_before_its_stage()
    {
        var host = StreetHost.Boot(2, () => StreetHost.Capture(0), tutorialOver: false);
        host.Building(0).Tapped();
        host.Frames(2);
        Assert.False(PanelAboutBuilding.isOpen);

        // At this stage a tap opens the panel and moves the tutorial on to 11. The close button is
        // locked then, so the test closes the panel by calling ClosePanel itself.
        Game.Engagement.TutorialScript.stage = 10;
        host.Building(0).Tapped();
        host.Frames(2);
        Assert.True(PanelAboutBuilding.isOpen);
        Assert.Equal(11, Game.Engagement.TutorialScript.stage);
        Assert.False(host.AboutPanel().closeButton!.Interactable);
        host.AboutPanel().ClosePanel();
        host.Frames(1);

        // The tutorial is ended first, so that the open offline income panel is the only one of
        // the two conditions left to keep this panel shut.
        Game.Engagement.TutorialScript.isTutOver = true;
        PanelOfflineIncome.isOpen = true;
        host.Building(0).OpenPanelAbout();
        Assert.False(host.AboutPanel().Panel!.ActiveSelf);
    }
}
