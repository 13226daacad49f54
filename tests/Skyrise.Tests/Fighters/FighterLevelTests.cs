/*
 * Checks what a fighter's level-up costs and changes, and what the fighter panels show before and
 * after it. Tests boot a street from a prepared profile, open the fighter card through its panel,
 * press its buttons by canvas path, and then compare the labels with the static stats, the rune
 * balance and the saved profile keys. The order matters: saved values go in during the boot,
 * before the stats are loaded, and the interface gets time to settle between opening a panel and
 * clicking in it. The last tests cover browsing the owned fighters and the list of those not found
 * yet.
 */
using Skyrise.Engine.UI;
using Skyrise.Game.Battle;
using Skyrise.Game.Engagement;
using Skyrise.Game.Fighters;
using Skyrise.Game.State;
using Skyrise.Tests.Engagement;
using Skyrise.Tests.Floors;

namespace Skyrise.Tests.Fighters;

/// <summary>
/// Currency, PlayerStats, UseSkill and the profile are static, so these tests share one xUnit
/// collection, whose tests do not run in parallel. Outside it, another test's boot could change the
/// values between an action and its assertion.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class FighterLevelTests
{
    // Fighter 0, the Defender, is of type build1 like floor 3 of Street1 (11000 a cycle of 16 s).
    private static Game.Hosting.GameHost Boot(int runes, Action? profile = null) =>
        FighterHost.Boot(owned: [0, 13], captured: [0, 1, 2, 3], profile: () =>
        {
            // Runs before the stats are loaded, and ahead of the caller's own settings, so a test
            // can still override the rune balance.
            GameGPS.SetInt(ProfileKeys.Runes, runes);
            profile?.Invoke();
        });

    /// <summary>
    /// Opens the card directly instead of walking through the chooser, waits half a second before
    /// the click, then runs one frame so that labels and buttons are up to date for the assertions.
    /// It does not check that the upgrade happened, which lets the tests for too few runes and for
    /// the level cap use it too.
    /// </summary>
    private static void OpenCardAndUpgrade(Game.Hosting.GameHost host, int id)
    {
        host.CardPanel().OpenCurUpgrade(id, false);
        host.Wait(0.5);
        host.Click(FighterHost.Card + "UpgradeButton");
        host.Frames(1);
    }

    [Fact]
    public void A_first_level_costs_ten_runes_strengthens_the_fighter_and_raises_its_buildings_income_at_once()
    {
        var host = Boot(runes: 100);
        // The fighter has to be working on floor 3 before the upgrade, otherwise no building
        // income could follow it. Row 0 is the building's own place, so the first candidate is row
        // 1.
        host.OpenChooser(3);
        host.ChooseRow(1);
        var floor3 = host.Building(3);
        // 11000 from the floor times the fighter's X2.
        Assert.Equal(22000f, floor3.startIncomeBuilding);

        var card = host.CardPanel();
        card.OpenCurUpgrade(0, false);
        Assert.Equal("1 / 40", card.lvlText!.Text);
        Assert.Equal("X2", card.income!.Text);
        Assert.Equal("9 - 16", card.power!.Text);
        Assert.Equal("120", card.health!.Text);
        Assert.Equal("10", card.textButtonUpgrade!.Text);
        Assert.Equal("Health: <color=yellow>120</color>\nDamage: <color=yellow>9</color> - <color=yellow>16</color>\nAttack Speed: <color=yellow>0.53"
                     + "</color>\nAbility Probability: <color=yellow>16%</color>\nCrit Chance: <color=yellow>11.1</color>%\nCrit Damage: <color=yellow>20.8</color>%",
            card.detailStats!.Text);

        // The battle skill explains itself; the Defender's magic shield is the same at every level, so its
        // tip has no next level that would only repeat it.
        host.Wait(0.5);
        host.Click(FighterHost.Card + "Skills/Skill0");
        var bubble = card.spellsImage[0]!;
        Assert.True(bubble.aboutPanel!.ActiveSelf);
        Assert.Equal("Can cast a magic shield on itself that absorbs damage from 1 hit\n<color=red>Opens on 25 level</color>", bubble.textAboutPanel!.Text);
        // Press and release are sent separately to show that the bubble closes on the press
        // itself; the release afterwards only ends the touch.
        host.Press(10, 10);
        Assert.False(bubble.aboutPanel.ActiveSelf);
        host.Release(10, 10);

        OpenCardAndUpgrade(host, 0);
        Assert.Equal(90, Currency.Runes);
        // Compared without a tolerance, so the game must do the same single float multiplication
        // from the base value. The rounded checks further down give the plain numbers: 12 becomes
        // 12.84 and 4.4 becomes 4.664.
        Assert.Equal(12f * 1.07f, PlayerStats.def[0]);
        Assert.Equal(4.5f * 1.07f, PlayerStats.strength[0]);
        Assert.Equal(6f * 1.07f, PlayerStats.intellect[0]);
        Assert.Equal(4.4f * 1.06f, PlayerStats.agility[0]);
        Assert.Equal(12.84f, PlayerStats.def[0], 4);
        Assert.Equal(4.664f, PlayerStats.agility[0], 4);
        Assert.Equal(2, GameGPS.GetInt(ProfileKeys.LvlMob.For(0)));
        // The bought level is kept as a bonus on top of the starting multiplier: X2 plus 1 gives
        // the 3 that the building uses below.
        Assert.Equal(1, GameGPS.GetInt(ProfileKeys.PlusStartMultiplier.For(0)));
        Assert.Equal(20, GameGPS.GetInt(ProfileKeys.StartUpgradeCost.For(0)));
        Assert.Equal(PlayerStats.def[0], GameGPS.GetFloat(ProfileKeys.Def.For(0)));
        Assert.Equal("2 / 40", card.lvlText.Text);
        Assert.Equal("20", card.textButtonUpgrade.Text);
        // The gains are shown as whole numbers. A def up by 7 % takes the health of 120 to about
        // 128.4, which reads as +8.
        Assert.Equal(["+1", "+8", "+1"], new[] { card.textPlusIncome!, card.textPlusHealth!, card.textPlusStrength! }.Select(t => t.thisText!.Text));

        // The building takes the new multiplier on its own income; its cycle stays as it was.
        Assert.Equal(3f, floor3.incomeMultiplier);
        // The income is worked out again from the floor's base, 11000 times 3, and not from the
        // 22000 that already held the old multiplier.
        Assert.Equal(33000f, floor3.startIncomeBuilding);
        Assert.Equal(16f, floor3.timerMoney);
        Assert.Equal(33000f, GameGPS.GetFloat(ProfileKeys.StartIncomeBuilding.For(3)));
    }

    /// <summary>
    /// The rows sit on both edges of each growth band: levels 1 to 10, 11 to 18, 19 to 25, and 26
    /// upwards. The level is the one before the purchase, so going from 10 to 11 still grows by 7
    /// %.
    /// </summary>
    [Theory]
    [InlineData(1, 1.07f, 1.06f)]
    [InlineData(10, 1.07f, 1.06f)]
    [InlineData(11, 1.055f, 1.045f)]
    [InlineData(18, 1.055f, 1.045f)]
    [InlineData(19, 1.045f, 1.035f)]
    [InlineData(25, 1.045f, 1.035f)]
    [InlineData(26, 1.02f, 1.015f)]
    [InlineData(60, 1.02f, 1.015f)]
    public void Each_level_costs_ten_runes_more_than_the_last_and_grows_the_stats_by_its_band(int level, float stats, float agility)
    {
        var host = Boot(runes: 100_000, profile: () =>
        {
            GameGPS.SetInt(ProfileKeys.LvlMob.For(0), level);
            // Five stars put the cap at 100 levels, 20 for each star. With the Defender's own two
            // stars the cap is 40, and the row for level 60 could not buy anything.
            GameGPS.SetInt(ProfileKeys.StarCount.For(0), 5);
            // The price is saved separately from the level, so it has to be set to match. At level
            // 19 it is 190, which leaves 99810 runes and makes the next price 200.
            GameGPS.SetInt(ProfileKeys.StartUpgradeCost.For(0), 10 * level);
        });
        OpenCardAndUpgrade(host, 0);
        Assert.Equal(100_000 - 10 * level, Currency.Runes);
        Assert.Equal(10 * level + 10, UseSkill.startUpgradeCost[0]);
        Assert.Equal(level + 1, host.Record(0).lvl);
        // Only level, stars and price were saved, so the stats still start from their level-one
        // base and show the growth of a single step.
        Assert.Equal(12f * stats, PlayerStats.def[0]);
        Assert.Equal(4.5f * stats, PlayerStats.strength[0]);
        Assert.Equal(6f * stats, PlayerStats.intellect[0]);
        Assert.Equal(4.4f * agility, PlayerStats.agility[0]);
    }

    [Fact]
    public void A_fast_fighter_reads_the_attack_speed_of_the_battles_shortest_pause_never_a_negative_one()
    {
        // At level 100 the Warlord's agility is far past the 58 at which the battle's pause reaches 0.55 s.
        var host = Boot(runes: 0, profile: () => GameGPS.SetFloat(ProfileKeys.Agility.For(13), 120f));
        var card = host.CardPanel();
        card.OpenCurUpgrade(13, false);
        // The shown speed is attacks per second: 1 / 0.55 rounds to 1.82.
        Assert.Contains("Attack Speed: <color=yellow>1.82</color>", card.detailStats!.Text);
    }

    [Fact]
    public void Without_the_runes_the_tip_offers_the_rune_battles_and_at_the_cap_nothing_happens()
    {
        // Five runes are less than the first price of 10, so the purchase is refused for lack of
        // runes and not because of the cap.
        var host = Boot(runes: 5);
        OpenCardAndUpgrade(host, 0);
        Assert.True(PanelTips._internal!.Panel!.ActiveSelf);
        Assert.Equal("There are not enough runes to upgrade the fighter. Go to Fight for Runes?", PanelTips._internal.textUI!.Text);
        Assert.Equal(5, Currency.Runes);
        Assert.Equal(1, host.Record(0).lvl);

        // A two-star fighter stops at level 40.
        var capped = Boot(runes: 10_000, profile: () => GameGPS.SetInt(ProfileKeys.LvlMob.For(0), 40));
        // The runes would cover the price many times over, so only the cap can stop this purchase.
        // The static balance and stats now belong to this second boot, which is why the first host
        // is checked before it.
        OpenCardAndUpgrade(capped, 0);
        Assert.Equal(10_000, Currency.Runes);
        Assert.Equal(40, capped.Record(0).lvl);
        Assert.Equal(12f, PlayerStats.def[0]);
    }

    [Theory]
    [InlineData("en", "The fighter is at its highest level. A star raises it.")]
    [InlineData("ru", "Боец на наибольшем уровне. Звезда поднимет его.")]
    public void At_the_level_cap_the_upgrade_answers_with_an_alert_that_points_at_the_stars(string lang, string alert)
    {
        // The upgrade button stays pressable at the cap; a press that silently did nothing looked broken.
        var capped = Boot(runes: 10_000, profile: () => GameGPS.SetInt(ProfileKeys.LvlMob.For(0), 40));
        // Set after the boot and before the press, so the alert is raised with this language in
        // force.
        GameManager.lang = lang;
        OpenCardAndUpgrade(capped, 0);
        Assert.Equal(10_000, Currency.Runes);
        Assert.Equal(40, capped.Record(0).lvl);
        Assert.True(capped.IsShownPath("Canvas/TextAllert"));
        Assert.Equal(alert, UiQuery.Find(capped.Engine, "Canvas/TextAllert")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void The_level_bought_up_to_the_cap_turns_the_buttons_price_into_MAX()
    {
        // One level short of the two-star cap of 40, so a single purchase reaches it while the
        // card stays open.
        var host = Boot(runes: 10_000, profile: () => GameGPS.SetInt(ProfileKeys.LvlMob.For(0), 39));
        const string button = FighterHost.Card + "UpgradeButton/";
        host.CardPanel().OpenCurUpgrade(0, false);
        host.Wait(0.5);
        Assert.True(host.IsShownPath(button + "Price"));
        Assert.True(host.IsShownPath(button + "RuneIcon"));
        Assert.False(host.IsShownPath(button + "MaxLevel"));

        host.Click(FighterHost.Card + "UpgradeButton");
        host.Frames(1);
        Assert.Equal(40, host.Record(0).lvl);
        Assert.False(host.IsShownPath(button + "Price"));
        Assert.False(host.IsShownPath(button + "RuneIcon"));
        Assert.True(host.IsShownPath(button + "MaxLevel"));
        Assert.Equal("MAX", UiQuery.Find(host.Engine, button + "MaxLevel")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void The_arrows_browse_the_owned_fighters_and_wrap_at_both_ends()
    {
        // The gaps between the ids matter: stepping must jump from 4 to 13 over fighters that are
        // not owned, then wrap from 13 to 0 and back again.
        var host = FighterHost.Boot(owned: [0, 4, 13], captured: [0]);
        var card = host.CardPanel();
        card.OpenCurUpgrade(4, false);
        host.Wait(0.5);
        host.Click(FighterHost.Card + "NextButton");
        Assert.Equal(13, card._curId);
        host.Click(FighterHost.Card + "NextButton");
        Assert.Equal(0, card._curId);
        host.Click(FighterHost.Card + "PrevButton");
        Assert.Equal(13, card._curId);
        host.Click(FighterHost.Card + "PrevButton");
        Assert.Equal(4, card._curId);
        Assert.Equal(PlayerStats.nameMob[4], card.title!.Text);
    }

    [Fact]
    public void A_fighter_not_found_yet_is_grey_and_locked_in_the_not_found_list_and_its_card_says_it_comes_from_chests()
    {
        const string roster = "Canvas/PanelUpgradeParent/PanelUpgrade/";
        var host = FighterHost.Boot(owned: [0], captured: [0]);
        host.Click("Canvas/HeaderUI/NavBar/FightersButton");
        host.Wait(0.5);
        host.Click(roster + "NotFoundButton");
        host.Wait(0.5);

        // The list's first row holds fighter 1, the first one not owned: a grey shadow with a lock, no level, no stars.
        var list = PanelUpgrade._internal!;
        Assert.True(host.IsShownPath(roster + "Scroll/Content/Mob0/Lock"));
        Assert.False(host.IsShownPath(roster + "Scroll/Content/Mob0/LevelBadge"));
        Assert.False(host.IsShownPath(roster + "Scroll/Content/Mob0/Stars"));
        Assert.Equal(PanelUpgrade.NotOwnedTint, list.BGAvatar[0]!.Color);
        // Two different indexes meet here: silhouettes go by fighter id, while the buttons go by
        // row, so row 0 has to show silhouette 1.
        Assert.Same(list.silhouettes[1], list.playerButton[0]!.RequireComponent<Image>().Sprite);

        host.Click(roster + "Scroll/Content/Mob0/PortraitButton");
        host.Wait(0.5);
        // The card must open for the fighter the row holds, 1, and not for the row number, 0.
        Assert.Equal(1, host.CardPanel()._curId);
        Assert.True(host.IsShownPath(FighterHost.Card + "FromChests"));
        Assert.False(host.IsShownPath(FighterHost.Card + "UpgradeButton"));
        Assert.False(host.IsShownPath(FighterHost.Card + "StarButton"));

        // The owned fighter's card offers its level-up and star again, and its row in the owned list is its own.
        host.CardPanel().OpenCurUpgrade(0, false);
        host.Wait(0.3);
        Assert.False(host.IsShownPath(FighterHost.Card + "FromChests"));
        Assert.True(host.IsShownPath(FighterHost.Card + "UpgradeButton"));
        Assert.True(host.IsShownPath(FighterHost.Card + "StarButton"));
        // Switches the same rows to the owned list. Row 0 is reused for fighter 0, so the lock
        // left by fighter 1 has to go and the level badge has to come back.
        PanelUpgrade._OpenPanelUpgrade(1);
        host.Frames(1);
        Assert.False(host.IsShownPath(roster + "Scroll/Content/Mob0/Lock"));
        Assert.True(host.IsShownPath(roster + "Scroll/Content/Mob0/LevelBadge"));
    }
}
