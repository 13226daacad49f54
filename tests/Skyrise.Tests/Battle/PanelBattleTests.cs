/*
 * Tests the panel that opens when a floor is tapped on the street: the team, figures and price it
 * shows, and what its buttons do. A test usually boots a host, taps a building, calls
 * WaitUntilShown and then reads the panel or clicks a button by its path. Results are read back
 * from static game state such as MobsWork.BuildsActive and Currency.Coins, and in the buying test
 * from the saved profile as well.
 */
using Skyrise.Engine.UI;
using Skyrise.Game.Battle;
using Skyrise.Game.Engagement;
using Skyrise.Game.Floors;
using Skyrise.Game.Hosting;
using Skyrise.Game.State;

namespace Skyrise.Tests.Battle;

public class PanelBattleTests
{
    private const string PanelPath = "Canvas/PanelBattleParent/PanelBattle/";

    /// <summary>
    /// Looks the component up again on each call, so it belongs to the host passed in and is not
    /// kept between tests.
    /// </summary>
    private static PanelBattle Panel(GameHost host) => host.Engine.Require("PanelBattleParent").RequireComponent<PanelBattle>();
    private static BuildScript Building(GameHost host, int floor) => host.Engine.Require("Build" + floor).RequireComponent<BuildScript>();

    /// <summary>
    /// Waits for the open flag and for full scale, so that the checks and clicks which follow meet
    /// a fully grown panel.
    /// </summary>
    private static void WaitUntilShown(GameHost host) =>
        host.WaitUntil(() => PanelBattle.isOpen && Panel(host).Panel!.Transform.LocalScale.X >= 1f, maxSeconds: 2);

    private static bool Shown(GameHost host, string path) => UiQuery.IsVisible(UiQuery.Find(host.Engine, "Canvas/PanelBattleParent/PanelBattle/" + path)!);

    /// <summary>
    /// Each row gives street, floor, team size, the power and health expected in each visible slot,
    /// and the visible slots. A team of one stands in slot 1, a team of two in slots 0 and 1, and a
    /// team of three fills them all.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 1, "7", "70", new[] { 1 })]
    [InlineData(2, 1, 2, "7", "70", new[] { 0, 1 })] // floor 1 scales like floor 0: 1 × street 2
    [InlineData(2, 2, 3, "15", "150", new[] { 0, 1, 2 })]
    [InlineData(3, 1, 2, "6", "70", new[] { 0, 1 })]
    [InlineData(3, 3, 3, "19", "210", new[] { 0, 1, 2 })]
    [InlineData(4, 5, 3, "47", "510", new[] { 0, 1, 2 })]
    [InlineData(5, 0, 1, "16", "170", new[] { 1 })]
    [InlineData(6, 8, 3, "162", "1770", new[] { 0, 1, 2 })] // a price in the millions
    [InlineData(6, 9, 3, "183", "1990", new[] { 0, 1, 2 })]
    public void The_panel_previews_the_floor_team_with_its_power_and_health(int street, int floor, int team, string power, string health, int[] slots)
    {
        var host = BattleHost.Boot();
        BattleHost.GoToStreet(host, street);
        // Calls the building's handler directly, so the row does not depend on where that floor
        // stands on the screen.
        Building(host, floor).Tapped();
        WaitUntilShown(host);

        var panel = Panel(host);
        Assert.Equal(team, PanelBattle._numMob);
        for (var slot = 0; slot < PanelBattle.EnemySlots; slot++)
        {
            var shown = slots.Contains(slot);
            Assert.Equal(shown, Shown(host, "EnemyAvatar" + slot));
            Assert.Equal(shown, Shown(host, "EnemyStats" + slot));
            // Texts of a hidden slot are not checked, since the player cannot see them.
            if (!shown) continue;
            Assert.Equal(power, panel.textPower[slot]!.Text);
            Assert.Equal(health, panel.textHealth[slot]!.Text);
        }
        // Floors count from zero in code and from one on the label, so floor 8 reads "Floor 9".
        Assert.Equal("Floor " + (floor + 1), panel.nameBuild!.RequireComponent<Label>().Text);
        // The panel writes the price as the floor's own price pill does (two decimals from a thousand up).
        var pill = host.Engine.CreateObject("PricePill").AddComponent<Label>();
        // The expected text comes from the formatter itself, so this checks the price value and
        // the shared format without spelling the digits out.
        StrScript.StringTransformation(pill, MobsWork.buyFloorPrice[floor]);
        Assert.Equal(pill.Text, panel.priceText!.Text);
    }

    [Fact]
    public void A_smaller_team_does_not_keep_the_pictures_of_the_last_one()
    {
        // Floor 2 has a team of three and floor 0 a team of one, which uses only slot 1. Slots 0
        // and 2 must therefore be cleared between the two openings.
        var host = BattleHost.Boot();
        Building(host, 2).Tapped();
        WaitUntilShown(host);
        Panel(host).HidePanel();
        Building(host, 0).Tapped();
        WaitUntilShown(host);
        Assert.False(Shown(host, "EnemyAvatar0"));
        Assert.True(Shown(host, "EnemyAvatar1"));
        Assert.False(Shown(host, "EnemyAvatar2"));
    }

    [Fact]
    public void The_last_floor_shows_its_boss_team_and_can_only_be_fought_for()
    {
        var host = BattleHost.Boot();
        BattleHost.GoToStreet(host, 2);
        Building(host, 2).Tapped();
        WaitUntilShown(host);

        var pictures = Panel(host).avatarEnemy.Select(a => a!.Sprite!.Name);
        // The boss team is compared slot by slot, so the order matters as well as the three
        // pictures.
        Assert.Equal(["enemy3", "enemy0", "enemy2"], pictures);
        Assert.True(Shown(host, "BossFightButton"));
        Assert.True(Shown(host, "BossMark"));
        Assert.False(Shown(host, "BuyButton"));
        Assert.False(Shown(host, "FightButton"));
        Assert.False(Shown(host, "PriceRow")); // nothing to pay for a floor that cannot be bought
    }

    /// <summary>
    /// Floors 0, 1 and 3 have teams of one, two and three.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void The_guards_on_a_floor_are_the_team_its_panel_lists_after_every_draw(int floor)
    {
        var host = BattleHost.Boot();
        var street = host.Engine.Require(MobsWork.ObjectName).RequireComponent<MobsWork>();
        var guards = street.FloorOf(floor)!;
        // A local function, so each call reads the figures that are active at that moment.
        string[] Standing() => guards.guardFigures.Where(g => g.GameObject.ActiveSelf).Select(g => g.Sprite!.Name).ToArray();
        // Before any panel: as many guards as the floor's team has.
        Assert.Equal(GameManager.TeamSize(floor), Standing().Length);

        // The team may differ from one opening to the next, so the street is compared with the
        // panel again each time.
        for (var opening = 0; opening < 3; opening++)
        {
            Building(host, floor).Tapped();
            WaitUntilShown(host);
            var listed = Panel(host).avatarEnemy.Where(a => a!.GameObject.ActiveSelf).Select(a => a!.Sprite!.Name).ToArray();
            Assert.Equal(listed, Standing());
            Panel(host).HidePanel();
            host.Frames(2);
            Assert.Equal(listed, Standing()); // they stay the listed team once the panel is gone
        }
    }

    [Fact]
    public void Buying_a_floor_through_taps_captures_it_for_its_price()
    {
        var host = BattleHost.Boot(); // test mode: the second street with a large purse
        // Remembered before the purchase, so the check below measures the amount spent and does
        // not depend on the size of the purse.
        var coins = Currency.Coins;
        host.Tap("Build0");
        WaitUntilShown(host);
        Assert.Equal("240", Panel(host).priceText!.Text); // 200 × the street's 1.2

        host.Click(PanelPath + "BuyButton");
        host.Frames(2);

        // The capture must reach both the running game and the saved profile. The same goes for
        // the floorInActive counter below.
        Assert.True(MobsWork.BuildsActive[0]);
        Assert.True(GameGPS.GetBool(ProfileKeys.BuildsActive.For(0), false));
        Assert.Equal(coins - 240f, Currency.Coins);
        Assert.Equal(1, PanelBattle.floorInActive);
        Assert.Equal(1, GameGPS.GetInt(ProfileKeys.FloorInActive, 0));
        Assert.False(PanelBattle.isOpen);
    }

    [Fact]
    public void The_buy_button_is_off_while_the_price_is_above_the_coins()
    {
        var host = BattleHost.Boot();
        // One coin short of the 240 that floor 0 costs here.
        Currency.SetCoins(239f);
        host.Tap("Build0");
        WaitUntilShown(host);
        Assert.False(Panel(host).buyButton!.Interactable);
        // Clicks the disabled button anyway: the floor must stay uncaptured and the coins
        // untouched.
        host.Click(PanelPath + "BuyButton");
        host.Frames(1);
        Assert.False(MobsWork.BuildsActive[0]);
        Assert.Equal(239f, Currency.Coins);
    }

    [Fact]
    public void The_fight_button_takes_the_team_to_the_battle_and_leaving_it_returns_to_the_street()
    {
        var host = BattleHost.Boot();
        host.Tap("Build0");
        WaitUntilShown(host);
        host.Click(PanelPath + "FightButton");
        host.WaitUntil(() => host.Engine.Scenes.Active!.BuildIndex == 1, maxSeconds: 1);
        host.Frames(2);

        var enemy = Assert.Single(MobSpawner.listEneimiesToSpawn);
        // The enemy is drawn at run time, so its id is read from randId and then used to look up
        // its stats.
        Assert.Equal(GameManager.randId[0], enemy);
        Assert.True(MobScript.isFloorFight);
        Assert.Equal(0, MobScript.buildFightFor);
        // Compared to three decimals. The def on the next line is three times this strength: 3 ×
        // 2.358 = 7.074.
        Assert.Equal(2.358f, EnemyStats.strength[enemy], 3); // street 3, floor 0
        Assert.Equal(7.074f, EnemyStats.def[enemy], 3);
        // No player fighter has been placed yet, so the lone enemy is the whole list.
        var fighter = Assert.Single(host.DumpState()["battle"]!["fighters"]!.AsArray())!;
        Assert.Equal("enemy", (string?)fighter["side"]);
        Assert.Equal(enemy, (int)fighter["id"]!);

        host.Click("Canvas/TopBar/LeaveButton");
        host.WaitUntil(() => host.Engine.Scenes.Active!.BuildIndex == 3, maxSeconds: 1);
        Assert.False(MobsWork.BuildsActive[0]); // a battle left without a win captures nothing
    }

    [Fact]
    public void During_the_first_tutorial_step_the_panel_only_lets_the_player_buy_and_then_stays_shut()
    {
        var host = BattleHost.Boot(testMode: false, finishedTutorial: false); // a new player on the first street, the tutorial running
        host.Tap("Build0");
        WaitUntilShown(host);
        Assert.Equal(1, TutorialScript.stage);
        Assert.False(Panel(host).closeButton!.Interactable);
        Assert.False(Panel(host).fightButton!.Interactable);
        Assert.True(Panel(host).buyButton!.Interactable); // the starting 200 coins cover floor 0

        host.Click(PanelPath + "BuyButton");
        host.Frames(1);
        Assert.Equal(2, TutorialScript.stage);
        Assert.True(MobsWork.BuildsActive[0]);
        // All 200 starting coins are spent, so floor 0 costs 200 on the first street against 240
        // on the second.
        Assert.Equal(0f, Currency.Coins);

        Building(host, 1).Tapped(); // the tutorial has moved on: no other floor's panel until it allows
        host.Frames(2);
        Assert.False(PanelBattle.isOpen);
    }

    [Fact]
    public void The_panel_does_not_open_over_the_building_panel_or_the_rune_ladder()
    {
        var host = BattleHost.Boot();
        host.Tap("Build0");
        WaitUntilShown(host);
        // Floor 0 has to be captured first, because only then does a tap on it open the building
        // panel instead of this one.
        host.Click(PanelPath + "BuyButton");
        host.Frames(2);

        Building(host, 0).Tapped(); // captured: the building panel opens
        host.Frames(2);
        Assert.True(PanelAboutBuilding.isOpen);
        Building(host, 1).Tapped();
        host.Frames(2);
        Assert.False(PanelBattle.isOpen);

        // Closes the building panel so that only the flag set below can keep the battle panel
        // shut.
        host.Engine.Require(PanelAboutBuilding.ObjectName).RequireComponent<PanelAboutBuilding>().ClosePanel();
        host.Frames(2);
        PanelWar.actSelf = true;
        Building(host, 1).Tapped();
        host.Frames(2);
        Assert.False(PanelBattle.isOpen);
    }
}
