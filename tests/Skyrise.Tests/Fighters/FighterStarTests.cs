/*
 * Checks that a star bought with a fighter's part raises its level cap, multiplier and stats, and
 * that the building it works in earns more without being assigned again. The main test goes from
 * the card to the star panel, compares the preview rows with what the purchase then changes, and
 * reopens the panel at five stars. The other test covers the panel when no part is held.
 */
using Skyrise.Engine.UI;
using Skyrise.Game.Battle;
using Skyrise.Game.Fighters;
using Skyrise.Game.Items;
using Skyrise.Game.State;
using Skyrise.Tests.Floors;

namespace Skyrise.Tests.Fighters;

[Collection(GameStaticsCollection.Name)]
public class FighterStarTests
{
    /// <summary>
    /// Reads the value label of one row of the star panel. A wrong row name fails with a null
    /// reference rather than an assertion.
    /// </summary>
    private static string Text(Game.Hosting.GameHost host, string row) =>
        host.Engine.Require(Skyrise.Game.Content.Scenes.StarPanelBuilder.ParentName).FindChild("PanelAddStar/Body/" + row + "/Value")!.RequireComponent<Label>().Text;

    [Fact]
    public void Fighter_5_goes_from_four_to_five_stars_for_its_part_and_its_building_earns_more_at_once()
    {
        // The Plague Doctor (4 stars, X7) works on floor 2 of Street1 (build4: 6500 a cycle of 11 s).
        var host = FighterHost.Boot(owned: [5], captured: [0, 1, 2]);
        // The part is named after the fighter's id, and one piece is the whole price of this star,
        // as the 1/1 below shows.
        Inventory.AddItem(ItemNames.FighterPart(5), 1);
        host.OpenChooser(2);
        host.ChooseRow(1);
        var floor2 = host.Building(2);
        Assert.Equal(6500f * 7f, floor2.startIncomeBuilding);

        host.CardPanel().OpenCurUpgrade(5, false);
        host.Wait(0.5);
        Assert.True(host.CardPanel().Znak!.ActiveSelf);
        host.Click(FighterHost.Card + "StarButton");
        host.Wait(0.5);
        Assert.Equal("80 -> 100", Text(host, "MaxLevelRow"));
        Assert.Equal("X7 -> X10", Text(host, "IncomeRow"));
        Assert.Equal("10-18 -> 12-20", Text(host, "StrengthRow"));
        // Health is ten times def: 21 x 1.15 = 24.15, so 241.5 is shown as 242.
        Assert.Equal("210 -> 242", Text(host, "HealthRow"));
        Assert.Equal("1/1", host.CardPanel().panelAddStars!.parsText!.Text);

        host.Click(FighterHost.StarPanel + "AddStarButton");
        host.Frames(1);
        var record = host.Record(5);
        Assert.Equal(5, record.starCount);
        Assert.Equal(100, record.maxLvl);
        // The star adds 3 to the bought multiplier, and 7 + 3 gives the X10 promised by the
        // preview.
        Assert.Equal(3, UseSkill.plusStartMultiplier[5]);
        Assert.Equal(10f, record.multiplier);
        Assert.Equal(0, Inventory.CountItem(ItemNames.FighterPart(5)));
        Assert.Equal(5, GameGPS.GetInt(ProfileKeys.StarCount.For(5)));
        Assert.Equal(3, GameGPS.GetInt(ProfileKeys.PlusStartMultiplier.For(5)));
        Assert.Equal(21f * 1.15f, PlayerStats.def[5]);
        Assert.Equal(5f * 1.15f, GameGPS.GetFloat(ProfileKeys.Strength.For(5)));
        // The purchase closes the star panel by itself, which is why the next step has to open it
        // again.
        Assert.False(host.CardPanel().panelAddStars!.IsOpen);
        Assert.Equal("100", host.CardPanel().lvlText!.Text.Split(" / ")[1]);

        Assert.Equal(10f, floor2.incomeMultiplier);
        // 6500 x 10 = 65000 from the same base, not from the old 45500; the cycle of 11 s is left
        // alone.
        Assert.Equal(6500f * 10f, floor2.startIncomeBuilding);
        Assert.Equal(11f, floor2.timerMoney);

        // Five stars: nothing more to buy.
        host.Click(FighterHost.Card + "StarButton");
        host.Wait(0.5);
        Assert.All(new[] { "MaxLevelRow", "IncomeRow", "StrengthRow", "HealthRow" }, row => Assert.Equal("MAX", Text(host, row)));
        Assert.False(host.CardPanel().panelAddStars!.button!.Interactable);
    }

    [Fact]
    public void Without_a_part_the_star_panel_shows_none_held_and_cannot_be_used()
    {
        var host = FighterHost.Boot(owned: [5], captured: [0]);
        host.CardPanel().OpenCurUpgrade(5, false);
        Assert.False(host.CardPanel().Znak!.ActiveSelf);
        // The panel still opens without a part; what is blocked is its button.
        host.CardPanel().OpenStarsPanel();
        Assert.Equal("0/1", host.CardPanel().panelAddStars!.parsText!.Text);
        Assert.False(host.CardPanel().panelAddStars!.button!.Interactable);
    }
}
