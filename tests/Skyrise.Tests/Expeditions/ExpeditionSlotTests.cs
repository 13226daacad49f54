/*
 * Plays the expedition panel through a booted street and checks slots, fighters, prices, rewards
 * and texts. ExpeditionHost.Boot prepares the saved profile and starts the game; the tests then
 * click through the panel as a player would, or set a static field or call a method directly where
 * a click cannot reach the case. Results are read from ExpeditionsScript, from Currency and the
 * other static state, and often from the saved profile too, since both have to agree. A fighter
 * must be sent before a run can be skipped, collected or carried through a battle.
 */
using Skyrise.Engine.Platform;
using Skyrise.Game.Battle;
using Skyrise.Game.Expeditions;
using Skyrise.Game.Fighters;
using Skyrise.Game.Hosting;
using Skyrise.Game.Items;
using Skyrise.Game.State;
using Skyrise.Tests.Fighters;
using Skyrise.Tests.Floors;
using static Skyrise.Tests.Expeditions.ExpeditionHost;
using Skyrise.Game.Catalogue;

namespace Skyrise.Tests.Expeditions;

/// <summary>
/// The game keeps its state in static fields, so these tests share a collection, which keeps xUnit
/// from running them in parallel with others in it.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class ExpeditionSlotTests
{
    /// <summary>A profile that a stop between two saves left with a run and no fighter away, or the other way round, is mended at start.</summary>
    [Theory]
    [InlineData(true, new int[0], new[] { 13 })]
    [InlineData(false, new[] { 13 }, new int[0])]
    [InlineData(true, new[] { 13 }, new[] { 13 })]
    public void A_run_and_the_fighters_away_agree_after_a_start(bool running, int[] savedAway, int[] away)
    {
        // The callback runs after Boot has written its own values and before the stats are loaded,
        // so the start finds exactly this mismatch.
        Boot(owned: [13], floorsCaptured: 5, profile: () =>
        {
            // The three rows: a run with nobody away puts fighter 13 on the list, a fighter away
            // without a run is taken off it, and a matching pair stays as it is, with 13 listed
            // once.
            GameGPS.SetBool(ProfileKeys.PlayExpedition.For(0), running);
            GameGPS.SetInt(ProfileKeys.SlotSprite.For(0), 13);
            GameGPS.SetFloat(ProfileKeys.CurExpeditiontime.For(0), running ? 600f : 0f);
            GameGPS.SetInt(ProfileKeys.ListCount, savedAway.Length);
            for (var i = 0; i < savedAway.Length; i++) GameGPS.SetInt(ProfileKeys.IdAppointList.For(i), savedAway[i]);
        });

        Assert.Equal(away, Exp.idAppointList);
        // The mended list must also reach the saved count, or the next start would read the old
        // length.
        Assert.Equal(away.Length, GameGPS.GetInt(ProfileKeys.ListCount));
    }

    [Fact]
    public void Buying_the_third_floor_of_the_second_street_unlocks_the_expedition_view()
    {
        var host = Boot(owned: [13], floorsCaptured: 2, unlocked: false, profile: () => Currency.Coins = 1e7f);
        // Written to the profile and read back, so the purchase below finds the money whatever the
        // start left in the field.
        GameGPS.SetFloat(ProfileKeys.Coins, 1e7f);
        Currency.LoadCurrency();
        host.OpenFights();
        Assert.True(host.IsShown("Canvas/ExpeditionsScript/Panel/LockedView"));
        // The panel is closed first, so the next tap can go to the building.
        host.Click("Canvas/HeaderUI/NavBar/CloseAllButton");
        host.Tap("Build2");
        host.Wait(0.5);
        host.Click("Canvas/PanelBattleParent/PanelBattle/BuyButton");
        // The unlock has to show both in the running game and in the saved profile.
        Assert.True(ExpeditionsScript.isActiveExpeditionPanel);
        Assert.True(GameGPS.GetBool(ProfileKeys.IsActiveExpeditionPanel));
        // The floor's reward pops up over the whole screen first; the player claims it.
        host.Wait(0.5);
        host.Click("Canvas/PanelRewardPopup/Panel/Card/ClaimButton");
        host.OpenFights();
        Assert.True(host.IsShown(View + "Slot0"));
        Assert.False(host.IsShown("Canvas/ExpeditionsScript/Panel/LockedView"));
    }

    [Fact]
    public void Without_a_purchase_five_floors_open_slot_1_and_the_next_purchase_opens_slot_2()
    {
        var host = Boot(owned: [13], floorsCaptured: 5, gems: 250);
        // Five captured floors open slot 1 beside slot 0, so the slot next for sale is 2.
        Assert.Equal([true, true, false, false, false], Exp.isOpenSlot);
        Assert.Equal(2, Exp.needBuySlot);
        host.OpenFights();
        host.Click(View + "BuySlotButton");
        host.Wait(0.5);
        Assert.Equal("Buy a slot now?", Bubble(host));
        host.Click(View + "PanelClosedInfo/ButtonBuy");
        Assert.Equal([true, true, true, false, false], Exp.isOpenSlot);
        // Only slot 2 is marked as bought; slots 0 and 1 are open without payment.
        Assert.Equal([false, false, true, false, false], Exp.isBoughtSlot);
        // A slot costs 100 gems: 250 less 100 leaves 150.
        Assert.Equal(150, Currency.Gems);
        Assert.True(GameGPS.GetBool(ProfileKeys.IsOpenSlot.For(2)));
        Assert.Equal(3, GameGPS.GetInt(ProfileKeys.NeedBuySlot));
    }

    [Fact]
    public void A_slot_bought_early_is_not_opened_again_by_progress_and_the_next_purchase_opens_slot_2()
    {
        var host = Boot(owned: [13], floorsCaptured: 3, gems: 230);
        host.OpenFights();
        host.Click(View + "BuySlotButton");
        host.Wait(0.5);
        host.Click(View + "PanelClosedInfo/ButtonBuy");
        // Three floors are too few for slot 1, so this purchase opens it ahead of progress.
        Assert.Equal([true, true, false, false, false], Exp.isOpenSlot);

        PanelBattle.floorInActive = 5; // two more floors taken
        host.Frames(2);
        // Reaching five floors, the mark for slot 1, changes nothing, as that slot is already
        // open; the progress is not passed on to slot 2.
        Assert.Equal([true, true, false, false, false], Exp.isOpenSlot);

        host.Click(View + "BuySlotButton");
        host.Wait(0.5);
        host.Click(View + "PanelClosedInfo/ButtonBuy");
        Assert.Equal([true, true, true, false, false], Exp.isOpenSlot);
        // Two purchases at 100 gems each take 230 down to 30.
        Assert.Equal(30, Currency.Gems);

        // 30 gems buy nothing: the button is off and the bubble's buy is refused.
        host.Frames(1);
        Assert.False(Exp.buttonBuySlot!.Interactable);
        // Called directly because the button no longer takes clicks; this shows that the method
        // itself refuses, whatever the button does.
        Exp.BuySlot(false);
        Assert.Equal([true, true, true, false, false], Exp.isOpenSlot);
        Assert.Equal(30, Currency.Gems);
    }

    [Fact]
    public void The_question_to_buy_a_slot_can_be_declined_without_paying()
    {
        var host = Boot(owned: [13], floorsCaptured: 3, gems: 230);
        host.OpenFights();
        host.Click(View + "BuySlotButton");
        host.Wait(0.5);
        Assert.Equal("Buy a slot now?", Bubble(host));
        host.Click(View + "PanelClosedInfo/ButtonClose");
        host.Frames(1);
        Assert.False(host.IsShown(View + "PanelClosedInfo"));
        // Declining leaves slot 0 as the only open one and takes no gems.
        Assert.Equal([true, false, false, false, false], Exp.isOpenSlot);
        Assert.Equal(230, Currency.Gems);
        Assert.True(host.IsShown(View + "Slot1")); // the slots are free to tap again
        host.OpenSlot(1);
        // A tap on slot 1 now gives that slot's own text in place of the purchase question, so
        // declining has not left the question behind.
        Assert.Equal("The slot will open when you capture 5 floors", Bubble(host));
    }

    [Fact]
    public void A_locked_slot_shows_its_bubble_and_the_last_slot_only_ever_opens_by_purchase()
    {
        var host = Boot(owned: [13], floorsCaptured: 9, buildIndex: 5, gems: 500);
        Assert.Equal([true, false, false, true, false], Exp.isOpenSlot); // the fourth street's progress slot only
        host.OpenFights();
        host.OpenSlot(4);
        Assert.Equal("The slot will open when you capture 11 floors", Bubble(host));
        // Tapping a closed slot brings up the bubble only; the panel for sending a fighter stays
        // shut.
        Assert.False(Exp.SlotPanelOpen);
        Assert.Equal("<color=#FF754C>Closed</color>", Exp.textTimerSlot[4]!.Text);
        Assert.Equal("Appoint", Exp.textTimerSlot[3]!.Text);
        host.Click(View + "PanelClosedInfo/ButtonOK");
        // Slot 3 is open already, so the three purchases go to slots 1, 2 and 4, and 500 gems fall
        // to 200.
        for (var i = 0; i < 3; i++)
        {
            host.Click(View + "BuySlotButton");
            host.Wait(0.5);
            host.Click(View + "PanelClosedInfo/ButtonBuy");
        }
        Assert.Equal([true, true, true, true, true], Exp.isOpenSlot);
        Assert.Equal(200, Currency.Gems);
        host.Frames(1);
        // The 200 gems left would pay for two more slots, so it is the lack of a closed slot that
        // turns the button off.
        Assert.False(Exp.buttonBuySlot!.Interactable); // nothing left to buy
    }

    [Fact]
    public void A_fighter_is_never_on_two_expeditions_nor_on_an_expedition_and_a_floor()
    {
        // Fighter 7 works on floor 0; 13 and 14 are free.
        var host = Boot(owned: [7, 13, 14], floorsCaptured: 5, profile: () => StreetHost.Appoint(0, 7, auto: false));
        host.OpenFights();
        host.Send(slot: 0, fighter: 13, difficulty: 1);
        Assert.Equal([13], Exp.idAppointList);
        Assert.True(Exp.playExpedition[0]);
        // Difficulty 1 runs for 900 seconds. The tolerance covers the few frames Send lets pass
        // after its last click.
        Assert.Equal(900f, Exp.curExpeditiontime[0], 0.1f);
        // The list is saved as a count plus one key per index, so both parts are checked.
        Assert.Equal(13, GameGPS.GetInt(ProfileKeys.IdAppointList.For(0)));
        Assert.Equal(1, GameGPS.GetInt(ProfileKeys.ListCount));

        host.Click(Body + "CloseButton");
        host.OpenSlot(1);
        host.Click(Body + "ChooseFighterButton");
        host.Wait(0.5);
        Assert.False(Exp.buttonHeroes[13]!.Interactable); // away already
        Assert.False(Exp.buttonHeroes[7]!.Interactable); // at work on floor 0
        Assert.True(Exp.buttonHeroes[14]!.Interactable);
        // The buttons say why a fighter cannot go.
        Assert.Equal(["Away", "At work", "Choose"], new[] { 13, 7, 14 }.Select(id => Exp.buttonHeroes[id]!.GameObject.GetComponentInChildren<Skyrise.Engine.UI.Label>()!.Text));
        Assert.False(Exp.Heroes[2]!.ActiveSelf); // not owned
        // The button for 13 is off, so the method is called directly: it must refuse by itself to
        // put the fighter in a second slot.
        Exp.Appoint(13, 1);
        Assert.False(Exp.isAppoint[1]);
        host.Click(Body + "ChooseMob/CloseListButton");
        host.Click(Body + "DiffChoose/Difficulty0");
        host.Frames(1);
        // A difficulty is chosen but no fighter is, and that alone keeps the send button off.
        Assert.False(Exp.buttonAppoint!.Interactable);

        // The floor's fighter choice lists the fighter away but will not take it.
        host.Click(Body + "CloseButton");
        host.Click("Canvas/HeaderUI/NavBar/CloseAllButton");
        // Asks for fighter 13's own type, so that the list has a reason to include him.
        PanelChooseMob._OpenChooseMobPanel(Rules.Current.Fighter(13).Type, 3, false, 999, 1);
        host.Wait(0.5);
        Assert.Contains((13, true), FighterHost.Candidates());
        // Candidates counts from 0 while the matching buttons start at index 1, hence the added
        // one.
        var row = FighterHost.Candidates().FindIndex(c => c.Id == 13) + 1;
        Assert.False(PanelChooseMob._internal!.chooseButtonObj[row]!.RequireComponent<Skyrise.Engine.UI.Button>().Interactable);
    }

    [Fact]
    public void Skipping_a_hard_expedition_at_its_start_costs_60_gems_and_pays_its_reward()
    {
        var host = Boot(owned: [13], floorsCaptured: 3, gems: 100);
        host.OpenFights();
        host.Send(slot: 0, fighter: 13, difficulty: 2);
        // The run has only just begun, so the price is that of skipping the whole of it: 60 gems,
        // taking 100 down to 40.
        Assert.Equal(60, Exp.priceSkip);
        Assert.Equal("60", Exp.textSkipPrice!.Text);
        Assert.True(host.IsShown(Body + "SkipButton"));
        Assert.False(host.IsShown(Body + "CollectButton"));
        // Noted before the skip, so the range below measures the reward alone.
        var runes = Currency.Runes;
        host.Click(Body + "SkipButton");
        Assert.Equal(40, Currency.Gems);
        Assert.InRange(Currency.Runes - runes, 800, 1599);
        Assert.False(Exp.playExpedition[0]);
        Assert.Empty(Exp.idAppointList);
        // The default of -1, like the true in the next line, is a value that would fail, so a key
        // that was never written cannot pass for a saved 0 or false.
        Assert.Equal(0, GameGPS.GetInt(ProfileKeys.ListCount, -1));
        Assert.False(GameGPS.GetBool(ProfileKeys.PlayExpedition.For(0), true));
        host.Wait(0.5);
        Assert.True(PopUpExpedition.isOpen);
        // The slot is free again while the popup is still open; claiming only closes the popup.
        Assert.Equal("Appoint", Exp.textTimerSlot[0]!.Text);
        host.Click("Canvas/PopUpExpedition/Panel/Card/ClaimButton");
        Assert.False(PopUpExpedition.isOpen);
    }

    [Fact]
    public void The_popup_lays_out_medium_and_hard_rewards_from_the_left()
    {
        var host = Boot(owned: [13], floorsCaptured: 3);
        var popup = PopUpExpedition.Instance!;
        // The same popup is opened four times in a row, so each check also shows that no cell is
        // left over from the opening before.
        popup.OpenRewardExpeditionMedium(500, 1, 1);
        Assert.Equal([(popup.spriteRunes, "500", true), (popup.spriteKeyCommon, "1", true), (popup.spriteKeyGold, "1", false)], popup.ShownCells());
        popup.OpenRewardExpeditionMedium(500, 0, 0);
        // A reward with a count of 0 gets no cell at all, which leaves only the runes.
        Assert.Equal([(popup.spriteRunes, "500", true)], popup.ShownCells());
        popup.OpenRewardExpeditionHard(1200, 1, 1);
        Assert.Equal([(popup.spriteRunes, "1200", true), (popup.spriteKeyGold, "1", true), (popup.spriteHero, "1", true)], popup.ShownCells());
        popup.OpenRewardExpeditionTutorial();
        Assert.Equal([(popup.spriteKeyCommon, "1", true)], popup.ShownCells());
        host.Wait(0.5);
        Assert.True(PopUpExpedition.isOpen);
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 3)]
    [InlineData(2, 3)]
    public void The_reward_preview_stands_its_shown_cells_evenly_in_the_middle(int difficulty, int cells)
    {
        var host = Boot(owned: [13], floorsCaptured: 3);
        host.OpenFights();
        host.OpenSlot(0);
        host.Click(Body + "DiffChoose/Difficulty" + difficulty);
        var well = Exp.RewardsObj!.GetComponent<Skyrise.Engine.UI.UIRect>()!;
        // Takes just the active children that have a rectangle, sorted from left to right, since
        // child order need not be screen order.
        var xs = well.GameObject.Transform.Children
            .Where(c => c.GameObject.ActiveSelf && c.GameObject.GetComponent<Skyrise.Engine.UI.UIRect>() != null)
            .Select(c => c.GameObject.GetComponent<Skyrise.Engine.UI.UIRect>()!.AnchoredPosition.X)
            .OrderBy(x => x).ToArray();
        Assert.Equal(cells, xs.Length);
        // The midpoint of the first and last cell must fall on half the well's width, within one
        // unit.
        Assert.Equal(well.SizeDelta.X / 2, (xs[0] + xs[^1]) / 2, 1f);
        // Starts at the third cell, comparing each gap with the first one. With two cells there is
        // only one gap, so the loop does not run and the midpoint check decides.
        for (var i = 2; i < xs.Length; i++) Assert.Equal(xs[1] - xs[0], xs[i] - xs[i - 1], 1f);
    }

    [Fact]
    public void A_hard_expedition_that_brings_fighter_13_to_its_owner_pays_a_part_instead()
    {
        var host = Boot(owned: [13], floorsCaptured: 3);
        // Counted before anything is paid, so the check below sees just the one part added.
        var parts = Inventory.CountItem(ItemNames.FighterPart(13));
        host.OpenFights();
        host.Send(slot: 0, fighter: 13, difficulty: 2);
        // Ends the run at once instead of waiting it out; the frames after it let the game notice
        // and offer the reward.
        Exp.curExpeditiontime[0] = 0f;
        host.Frames(2);
        Assert.True(host.IsShown(Body + "CollectButton"));
        Assert.Equal("Claim", Exp.textTimerSlot[0]!.Text);
        Assert.Equal("The hero has completed the expedition! \nCollect you reward", Exp.remainExpTime!.Text);
        // Fighter 13 is owned already, so granting him again has to turn into a part. This comes
        // before the collect click, whose random reward could otherwise blur the count.
        MobSpawner.AddHero(13); // what the rare roll pays
        Assert.Equal(parts + 1, Inventory.CountItem(ItemNames.FighterPart(13)));
        host.Click(Body + "CollectButton");
        Assert.False(Exp.playExpedition[0]);
    }

    [Fact]
    public void The_time_left_survives_a_battle_less_the_seconds_it_took()
    {
        var host = Boot(owned: [13], floorsCaptured: 3);
        host.OpenFights();
        host.Send(slot: 0, fighter: 13, difficulty: 1);
        var left = Exp.curExpeditiontime[0];
        // Set by hand, so no battle has to be played; loading the street is what takes these
        // seconds off the run.
        GameManager.timeInBattle = 120f; // as a battle of two minutes leaves it
        Skyrise.Tests.Battle.BattleHost.GoToStreet(host, 4);
        // About 900 seconds less 120 gives 780; one second either way allows for frames that pass
        // during the change of street.
        Assert.InRange(Exp.curExpeditiontime[0], left - 121f, left - 119f);
        Assert.Equal([13], Exp.idAppointList);
    }

    [Fact]
    public void A_fighter_away_shows_in_the_battle_but_cannot_be_placed()
    {
        var host = Boot(owned: [13, 14], floorsCaptured: 3);
        host.OpenFights();
        host.Send(slot: 0, fighter: 13, difficulty: 0);
        host.Click(Body + "CloseButton");
        host.Click("Canvas/HeaderUI/NavBar/CloseAllButton");
        host.Wait(0.3);
        Skyrise.Tests.Battle.BattleSceneHost.EnterFloorBattle(host, 3);
        // A fighter's position in this list is also the number in the name of his avatar object.
        var slots = MobSpawner._internal!.SlotFighters().ToList();
        var away = slots.IndexOf(13);
        // IndexOf gives -1 for a missing fighter, so this proves that 13 is shown at all before
        // his button is looked up.
        Assert.True(away >= 0);
        Assert.False(host.Engine.Require("Avatar" + away).RequireComponent<Skyrise.Engine.UI.Button>().Interactable);
        // The fighter who stayed at home can be placed, so the refusal above comes from being away
        // and not from the battle itself.
        Assert.True(host.Engine.Require("Avatar" + slots.IndexOf(14)).RequireComponent<Skyrise.Engine.UI.Button>().Interactable);
    }

    [Fact]
    public void Under_Russian_the_slots_their_bubble_their_panel_and_its_clock_read_in_Russian()
    {
        // The same street, floors and gems as in the English test of locked slots, so only the
        // language differs.
        var host = Boot(owned: [13], floorsCaptured: 9, buildIndex: 5, gems: 500, language: "ru");
        host.OpenFights();
        Assert.Equal("<color=#FF754C>Закрыт</color>", Exp.textTimerSlot[4]!.Text);
        Assert.Equal("Назначить", Exp.textTimerSlot[3]!.Text);
        host.OpenSlot(4);
        Assert.Equal("Слот откроется, когда вы захватите 11 этажей", Bubble(host));
        host.Click(View + "PanelClosedInfo/ButtonOK");
        host.OpenSlot(0);
        Assert.Equal("Назначьте бойца", Exp.titleText!.Text);
        // Send opens slot 0 itself, so the panel opened for reading its title is closed first.
        host.Click(Body + "CloseButton");
        host.Send(0, 13, 0);
        host.Frames(2);
        Assert.Equal("Экспедиция в пути", Exp.titleText!.Text);
        // Only the minutes are compared, because the seconds run on while frames pass. Difficulty
        // 0 shows just under five minutes here.
        Assert.StartsWith("До конца экспедиции: \n4:", Exp.remainExpTime!.Text);
    }

    private static string Bubble(GameHost host) =>
        host.Engine.Require("PanelClosedInfo").FindChild("TextClosed")!.RequireComponent<Skyrise.Engine.UI.Label>().Text;
}
