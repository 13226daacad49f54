/*
 * Plays the main tutorial and the expedition tutorial on a booted host and checks that a player
 * who strays from the path is never stuck. TutorialPlayer.PlayUntil carries the game forward until
 * a condition on the state dump holds; the test then does something off the path, reads "text",
 * "hand", "next" and "refused" from the dump, and often plays on to the end. NewGame begins the
 * main tutorial, while BattleHost with three floors bought leads to the expedition one. Progress
 * sits in TutorialScript's statics, so the class belongs to the statics collection.
 */
using System.Numerics;
using Skyrise.Engine.Platform;
using Skyrise.Game.Engagement;
using Skyrise.Game.Hosting;
using Skyrise.Game.State;
using Skyrise.Tests.Battle;
using Skyrise.Tests.EndToEnd;
using Skyrise.Tests.State;

namespace Skyrise.Tests.Engagement;

[Collection(GameStaticsCollection.Name)]
public class TutorialRulesTests
{
    [Theory]
    [InlineData(true, 4, true)]    // the chest part is saved
    [InlineData(true, 5, false)]   // from the expeditions' first text...
    [InlineData(true, 14, false)]  // ...to the slots text nothing is saved
    [InlineData(false, 15, true)]  // the end saves
    public void The_expedition_tutorial_saves_outside_its_steps_5_to_14(bool playing, int step, bool written)
    {
        var game = new StateTestGame { RealTime = 10 };
        // The main tutorial is marked as finished in every row, so only the expedition's flag and
        // step decide whether the save goes through.
        TutorialScript.isTutOver = true;
        TutorialScript.isPlayExtTut = playing;
        TutorialScript.stageExp = step;
        GameGPS.Save();
        // The entry is in the store just when Save wrote it: at step 4 it is there, at step 5 it
        // is missing.
        Assert.Equal(written, game.Store.HasKey(GameGPS.StoreEntry));
    }

    /// <summary>
    /// The rows come mostly in pairs round a stage's limit: stage 0 still shows text 2 but not 3,
    /// and stage 15 shows 12 but not 13.
    /// </summary>
    [Theory]
    [InlineData(0, 2, true)]
    [InlineData(0, 3, false)]  // text 3 only once the floor panel is open
    [InlineData(1, 3, true)]
    [InlineData(15, 12, true)]
    [InlineData(15, 13, false)]
    [InlineData(28, 19, true)]
    public void A_text_beyond_the_stages_last_one_hides_the_panel(int stage, int text, bool shown)
    {
        var host = NewGame();
        var tutorial = TutorialScript._internal!;
        // The stage is put in place directly, without playing up to it, and must be set before the
        // text is asked for.
        TutorialScript.stage = stage;
        tutorial.OpenPanelTutorial(text);
        host.Frames(1);
        Assert.Equal(shown, tutorial.PanelShown);
        Assert.Equal(shown, tutorial.checkUpdate);
        // The current text takes the number asked for even when the panel is hidden because the
        // stage does not reach that far.
        Assert.Equal(text, TutorialScript.curText);
    }

    [Fact]
    public void The_welcome_texts_then_the_hand_on_the_first_floor_and_text_3_when_its_panel_opens_early()
    {
        var host = NewGame();
        // Texts are numbered from 0. The boot shows 0, the step turns to 1, the tap on the floor
        // to 2 and the next step to 3; one more step leaves no text.
        Assert.Equal(TutorialTexts.For("en")[0], Tutorial(host)["text"]!.GetValue<string>());
        TutorialPlayer.Step(host); // text 1
        host.Tap("Build0"); // the floor panel while the texts are still read; the tap also turns to text 2
        host.Wait(0.5);
        // The stage has moved on although the welcome texts are not finished, which is what lets
        // text 3 follow.
        Assert.Equal(TutorialStage.BuyFirstFloor, TutorialScript.stage);
        Assert.Equal("UIPointer0", Tutorial(host)["hand"]!["marker"]!.GetValue<string>());
        Assert.Equal(TutorialTexts.For("en")[2], Tutorial(host)["text"]!.GetValue<string>());
        TutorialPlayer.Step(host); // text 3, which the first stage allows
        Assert.Equal(TutorialTexts.For("en")[3], Tutorial(host)["text"]!.GetValue<string>());
        TutorialPlayer.Step(host);
        Assert.Null(Tutorial(host)["text"]);
    }

    [Fact]
    public void The_interface_hand_turns_on_from_where_it_was_each_time_it_is_shown()
    {
        var host = NewGame();
        // The stage can be reached before its hand is shown, so the condition asks for both;
        // otherwise reading the rotation could meet a missing hand.
        TutorialPlayer.PlayUntil(host, d => (int)d["tutorial"]!["stage"]! == TutorialStage.BuyFirstFloor && d["tutorial"]!["hand"] != null);
        Assert.Equal(-42f, Tutorial(host)["hand"]!["rotation"]!.GetValue<float>());
        TutorialPlayer.PlayUntil(host, d => (int)d["tutorial"]!["stage"]! == TutorialStage.CloseReward && d["tutorial"]!["hand"] != null);
        // The second reading is -25: the turn of 17 is added to the earlier -42, where a hand that
        // was reset would show -42 again.
        Assert.Equal(-42f + 17f, Tutorial(host)["hand"]!["rotation"]!.GetValue<float>());
    }

    [Fact]
    public void A_header_button_the_stage_does_not_allow_answers_with_an_alert_and_the_dump_says_why()
    {
        var host = NewGame();
        host.Click("Canvas/HeaderUI/NavBar/ShopButton");
        host.Frames(2);
        Assert.False(Skyrise.Game.Fighters.Chests.ShopScript.isShopOpen);
        Assert.Contains("the shop button", Tutorial(host)["refused"]!.GetValue<string>());
        // The refusal names the stage as well as the button; a new game still stands at stage 0.
        Assert.Contains("stage 0", Tutorial(host)["refused"]!.GetValue<string>());
        Assert.True(host.IsShownPath("Canvas/TextAllert"));
    }

    [Fact]
    public void A_floor_tapped_while_the_hand_points_elsewhere_stays_shut_and_the_dump_says_why()
    {
        var host = NewGame();
        TutorialPlayer.PlayUntil(host, d => (int)d["tutorial"]!["stage"]! == TutorialStage.OpenShop);
        host.Tap("Build1");
        host.Frames(2);
        Assert.False(Skyrise.Game.Battle.PanelBattle.isOpen);
        Assert.Contains("the floor panel", Tutorial(host)["refused"]!.GetValue<string>());
        Assert.Equal("click", Tutorial(host)["next"]!["kind"]!.GetValue<string>());
        // The refused tap must not disturb the guidance: the dump still names the shop button as
        // the next click.
        Assert.Equal("Canvas/HeaderUI/NavBar/ShopButton", Tutorial(host)["next"]!["target"]!.GetValue<string>());
    }

    [Fact]
    public void The_floors_fighter_tapped_during_the_main_tutorial_stays_at_work_and_the_tutorial_goes_on()
    {
        // The fighter choice cannot be closed before the tutorial ends, so a tap on the working fighter used
        // to trap the player there: "Put away" was the only way out, and without the fighter the coins never
        // filled (or the building panel the tutorial asks for later was refused) for good.
        var host = NewGame();
        TutorialPlayer.PlayUntil(host, d => (int)d["tutorial"]!["stage"]! == TutorialStage.CollectCoins);
        // Single throws unless exactly one of the player's fighters stands on floor 0, so the tap
        // cannot land on another by mistake.
        var fighter = host.Engine.FindComponents<Skyrise.Game.Battle.PlayerOnFloor>().Single(f => f.isPlayer && f.curFloor == 0);
        host.Tap(fighter.GameObject.Name);
        host.Wait(0.5);
        Assert.False(Skyrise.Game.Fighters.PanelChooseMob.isOpen);
        Assert.Contains("the fighter choice", Tutorial(host)["refused"]!.GetValue<string>());
        Assert.True(host.IsShownPath("Canvas/TextAllert"));
        // Playing on to the end is the real proof here, since a refused tap that left the tutorial
        // waiting would show up only later.
        TutorialPlayer.PlayUntil(host, d => (bool)d["tutorial"]!["isTutOver"]!);
    }

    [Fact]
    public void The_shops_inventory_button_keeps_the_shop_open_while_the_tutorial_points_at_a_chest()
    {
        // The bag hid the shop, and the header will not open it again at this step: the hand pointed at a
        // chest nobody could reach any more.
        var host = NewGame();
        // Waits for the hand as well as the stage, so the inventory button is pressed while the
        // player is really being pointed at the chest.
        TutorialPlayer.PlayUntil(host, d => (int)d["tutorial"]!["stage"]! == TutorialStage.OpenFirstChest && d["tutorial"]!["hand"] != null);
        host.Wait(0.5);
        host.Click("Canvas/ShopScript/Panel/InventoryButton");
        host.Wait(0.5);
        Assert.True(host.IsShownPath("Canvas/ShopScript/Panel"));
        Assert.Contains("the shop's inventory button", Tutorial(host)["refused"]!.GetValue<string>());
        Assert.True(host.IsShownPath("Canvas/TextAllert"));
        TutorialPlayer.PlayUntil(host, d => (bool)d["tutorial"]!["isTutOver"]!);
    }

    [Theory]
    [InlineData(TutorialStage.AppointFighter, "Canvas/PanelChooseMobParent/PanelChooseMob/Body/AboutTabButton")]
    [InlineData(TutorialStage.OpenEmptyBuildingPanel, "Canvas/Quests/PanelQuest")]
    public void After_a_detour_the_dump_points_at_the_way_back_and_the_tutorial_plays_on_from_it(int stage, string detour)
    {
        // The player turned the fighter choice to "How it works" or opened the quest window: the hand's
        // button is then hidden or covered, and "next" names what brings it back.
        var host = NewGame();
        // The text must be gone as well, because a press also turns a text that is still up, and
        // the detour would then change two things at once.
        TutorialPlayer.PlayUntil(host, d => (int)d["tutorial"]!["stage"]! == stage && d["tutorial"]!["hand"] != null && d["tutorial"]!["text"] == null);
        host.Wait(0.5);
        host.Click(detour);
        host.Wait(0.5);
        var next = Tutorial(host)["next"]!;
        Assert.Equal("click", next["kind"]!.GetValue<string>());
        // Which button leads back differs between the rows, so the test asks only that the named
        // one can be seen. The whole node is printed if it cannot.
        Assert.True(host.IsShownPath(next["target"]!.GetValue<string>()), next.ToJsonString());
        TutorialPlayer.PlayUntil(host, d => (bool)d["tutorial"]!["isTutOver"]!);
    }

    [Fact]
    public void A_fighters_info_panel_opened_in_the_tutorial_battle_is_closed_first_from_the_dump()
    {
        var host = NewGame();
        // The dump may hold no next step or no target for it; the null-conditional chain then
        // gives null, the comparison is false and play goes on.
        TutorialPlayer.PlayUntil(host, d => d["tutorial"]!["next"]?["target"]?.GetValue<string>() == "Canvas/FightButton");
        var enemy = host.Engine.FindComponents<Skyrise.Game.Battle.MobScript>().First(m => !m.isPlayer);
        host.Tap(enemy.GameObject.Name);
        host.Wait(0.5);
        Assert.True(host.IsShownPath("Canvas/PanelMobParent/Shade"));
        // The info panel lies over the battle, so closing it has to replace the fight button as
        // the next step.
        Assert.Contains("CloseButton", Tutorial(host)["next"]!["target"]!.GetValue<string>());
        TutorialPlayer.PlayUntil(host, d => (bool)d["tutorial"]!["isTutOver"]!);
    }

    [Fact]
    public void A_quick_click_on_the_new_fighter_while_its_text_is_still_up_moves_the_tutorial_on()
    {
        // The press turns the text over (which lets the tutorial wait for the collect) and the release one
        // frame later collects: the collect must count, the panel cannot be opened again.
        var host = NewGame();
        TutorialPlayer.PlayUntil(host, d => (int)d["tutorial"]!["stage"]! == TutorialStage.ChestText && d["tutorial"]!["text"] != null);
        // The point is worked out once, so press and release hit the same spot even though the
        // press changes what is on the screen.
        var claim = Skyrise.Engine.UI.UiQuery.ScreenCenter(Skyrise.Engine.UI.UiQuery.Find(host.Engine, "Canvas/NewHero/Panel/Card/CollectButton")!);
        host.Press(claim.X, claim.Y);
        host.Release(claim.X, claim.Y);
        host.Wait(0.5);
        Assert.False(Skyrise.Engine.UI.UiQuery.IsVisible(Skyrise.Engine.UI.UiQuery.Find(host.Engine, "Canvas/NewHero/Panel")!));
        // The stage has advanced past the chest text, so the collect was counted and did not
        // merely close the panel.
        Assert.Equal(TutorialStage.NewFighterText, TutorialScript.stage);
        TutorialPlayer.PlayUntil(host, d => (bool)d["tutorial"]!["isTutOver"]!);
    }

    [Fact]
    public void The_fighter_roster_stays_open_while_the_tutorial_points_into_it()
    {
        // The header opens the roster only at the step that asks for it, so closing it afterwards would
        // leave the hand pointing at nothing for good.
        var host = NewGame();
        TutorialPlayer.PlayUntil(host, d => (int)d["tutorial"]!["stage"]! == TutorialStage.OpenFighterCard && d["tutorial"]!["hand"] != null);
        var close = Skyrise.Engine.UI.UiQuery.Find(host.Engine, "Canvas/PanelUpgradeParent/PanelUpgrade/CloseButton")!;
        // Either way of keeping the roster open passes: a close button that is missing or disabled
        // is left alone, and one that can be pressed is pressed and must have no effect.
        if (close.GetComponent<Skyrise.Engine.UI.Button>() is { Interactable: true }) host.Click("Canvas/PanelUpgradeParent/PanelUpgrade/CloseButton");
        host.Frames(30);
        Assert.True(Skyrise.Game.Fighters.PanelUpgrade.isOpen);
        TutorialPlayer.PlayUntil(host, d => (bool)d["tutorial"]!["isTutOver"]!);
    }

    [Fact]
    public void The_battle_hint_shows_in_every_battle_while_the_tutorial_runs_until_the_first_tap()
    {
        var host = NewGame();
        // Two rounds, because the tap that dismisses the hint in the first battle must not keep it
        // from showing in the second.
        for (var battle = 0; battle < 2; battle++)
        {
            // The battle scene is loaded directly, so the main tutorial has not been played up to
            // a battle when the hint appears.
            host.Engine.Scenes.Load(Skyrise.Game.State.GameManager.BattleSceneIndex);
            host.WaitUntil(() => host.Engine.Scenes.Active?.BuildIndex == Skyrise.Game.State.GameManager.BattleSceneIndex, 5);
            host.Frames(3);
            Assert.Equal(TutorialTexts.BattleHint("en"), Tutorial(host)["text"]!.GetValue<string>());
            Assert.Equal(TutorialMarkers.PointerBattle, Tutorial(host)["hand"]!["marker"]!.GetValue<string>());
            // One tap takes away the text and the hand together.
            TutorialPlayer.Step(host);
            Assert.Null(Tutorial(host)["text"]);
            Assert.Null(Tutorial(host)["hand"]);
            Skyrise.Game.Battle.UIScript.ToStreet();
            host.WaitUntil(() => host.Engine.Scenes.Active?.BuildIndex == 2, 5);
            host.Frames(3);
        }
    }

    [Fact]
    public void With_four_fighters_the_expedition_tutorial_skips_the_chest_and_starts_at_its_fifth_step()
    {
        var host = BattleHost.Boot(); // three fighters
        // The fourth fighter is what makes the tutorial leave out its chest part, so it has to
        // join before the floors are bought.
        Skyrise.Game.Battle.MobSpawner.AddHero(0);
        host.Frames(2);
        foreach (var floor in new[] { 0, 1, 2 }) BuyFloor(host, floor); // the third pays runes: 1.1 s with its popup
        host.Wait(0.3);
        Assert.True(TutorialScript.isPlayExtTut);
        // The tutorial is already running but its text is still to come. About 1.4 seconds have
        // passed since the third purchase, 1.1 in BuyFloor and 0.3 here; one second later the text
        // must be up.
        Assert.Null(Tutorial(host)["text"]);
        host.Wait(1);
        Assert.Equal(ExpeditionTutorialStep.ExpeditionsText, TutorialScript.stageExp);
        Assert.Equal(TutorialTexts.ExpeditionsOpen, Tutorial(host)["text"]!.GetValue<string>());
    }

    [Fact]
    public void The_expedition_tutorial_points_at_a_fighter_who_may_go_not_at_one_working_on_a_floor()
    {
        var host = BattleHost.Boot(); // fighters 13, 14 and 15
        Skyrise.Game.Battle.MobSpawner.AddHero(0);
        host.Frames(2);
        // The street's first fighter in the list works on a floor, so the expedition list shows it greyed.
        var work = Skyrise.Game.Floors.MobsWork._internal!;
        // The first fighter is put to work straight through the floor's own object, without taps,
        // and before the expedition tutorial starts. A tutorial that simply pointed at the first
        // entry would then pick one who cannot go.
        work.BuildOf(0)!.Appoint(0, work.PlayerWorkPrefab[0]!.GetComponent<Skyrise.Game.Fighters.MobOnWork>()!);
        foreach (var floor in new[] { 0, 1, 2 }) BuyFloor(host, floor);
        TutorialPlayer.PlayUntil(host, d => (int)d["tutorial"]!["expStep"]! == ExpeditionTutorialStep.ChooseFighter);
        host.Wait(0.5);

        var target = Tutorial(host)["next"]!["target"]!.GetValue<string>();
        var button = Skyrise.Engine.UI.UiQuery.Find(host.Engine, target)!.GetComponent<Skyrise.Engine.UI.Button>()!;
        Assert.True(button.Interactable, target + " is not choosable");
        // Follows the very target just checked; reaching the step for the time shows that the
        // choice was accepted.
        TutorialPlayer.Step(host);
        Assert.Equal(ExpeditionTutorialStep.ChooseTime, TutorialScript.stageExp);
    }

    [Fact]
    public void A_locked_slot_tapped_while_the_expedition_tutorial_points_at_the_first_slot_leaves_the_hand_there()
    {
        // The locked slot only shows its bubble; the tutorial used to move on to the slot panel's fighter
        // button anyway, pointing the hand into a panel that was not open.
        var host = BattleHost.Boot();
        Skyrise.Game.Battle.MobSpawner.AddHero(0);
        host.Frames(2);
        foreach (var floor in new[] { 0, 1, 2 }) BuyFloor(host, floor);
        // Waits until the dump asks for a click, because its target is used next as the path of
        // the first slot.
        TutorialPlayer.PlayUntil(host, d => (int)d["tutorial"]!["expStep"]! == ExpeditionTutorialStep.OpenSlot && d["tutorial"]!["next"]?["kind"]?.GetValue<string>() == "click");
        host.Wait(0.5);
        var slot0 = Tutorial(host)["next"]!["target"]!.GetValue<string>();
        // The neighbouring slot's path is made from the first one's by swapping "Slot0" for
        // "Slot1", so the test does not depend on where the slots sit in the panel.
        host.Click(slot0.Replace("Slot0", "Slot1", StringComparison.Ordinal));
        host.Wait(0.5);
        Assert.Equal(ExpeditionTutorialStep.OpenSlot, TutorialScript.stageExp);
        Assert.Equal(slot0, Tutorial(host)["next"]!["target"]!.GetValue<string>());
        // The bubble is closed by its own button before the tutorial is played on from the first
        // slot.
        host.Click("Canvas/ExpeditionsScript/Panel/ExpeditionView/PanelClosedInfo/ButtonOK");
        host.Wait(0.5);
        TutorialPlayer.PlayUntil(host, d => (bool)d["tutorial"]!["tutExtOver"]!);
    }

    [Fact]
    public void An_expedition_text_that_waits_for_the_hands_button_does_not_ask_for_a_tap()
    {
        const string hint = "Canvas/TutorialScript/PanelTutorial/TapHint";
        var host = BattleHost.Boot();
        Skyrise.Game.Battle.MobSpawner.AddHero(0);
        host.Frames(2);
        foreach (var floor in new[] { 0, 1, 2 }) BuyFloor(host, floor);
        // Covers both kinds of text in turn: the first and the last wait for a tap and show the
        // hint, while the two between them wait for the button under the hand and must not.
        TutorialPlayer.PlayUntil(host, d => (int)d["tutorial"]!["expStep"]! == ExpeditionTutorialStep.ExpeditionsText && d["tutorial"]!["text"] != null);
        Assert.True(host.IsShownPath(hint));
        TutorialPlayer.PlayUntil(host, d => (int)d["tutorial"]!["expStep"]! == ExpeditionTutorialStep.OpenChooser);
        Assert.Equal(TutorialTexts.ExpeditionAssign, Tutorial(host)["text"]!.GetValue<string>());
        Assert.False(host.IsShownPath(hint));
        TutorialPlayer.PlayUntil(host, d => (int)d["tutorial"]!["expStep"]! == ExpeditionTutorialStep.CollectExpedition);
        Assert.False(host.IsShownPath(hint));
        TutorialPlayer.PlayUntil(host, d => (int)d["tutorial"]!["expStep"]! == ExpeditionTutorialStep.SlotsText && d["tutorial"]!["text"] != null);
        Assert.True(host.IsShownPath(hint));
    }

    [Fact]
    public void The_first_expedition_tip_over_the_reward_popup_keeps_its_title_in_sight_and_outlasts_the_claim()
    {
        var host = BattleHost.Boot(); // three fighters: the tutorial opens a chest first
        BuyFloor(host, 0);
        BuyFloor(host, 1);
        // The third floor is bought step by step and not through BuyFloor, which would claim the
        // reward popup that this test needs to find open.
        host.Tap("Build2");
        host.Wait(0.6);
        host.Click("Canvas/PanelBattleParent/PanelBattle/BuyButton");
        // The tip grows in, so its rectangle is measured only at full size; a smaller one could
        // miss an overlap that the player would see.
        host.WaitUntil(() => TutorialScript._internal!.PanelAtFullSize, 4);
        Assert.True(PanelRewardPopup.activeRewardPanel);
        Assert.Equal(TutorialTexts.ExpeditionChest, Tutorial(host)["text"]!.GetValue<string>());

        var tip = Rect(host, "Canvas/TutorialScript/PanelTutorial");
        Assert.False(tip.Overlaps(Rect(host, "Canvas/PanelRewardPopup/Panel/Card/TitleRibbon")));
        Assert.False(tip.Overlaps(Rect(host, "Canvas/Quests/PanelQuest")));

        // The tap that claims the reward is the claim's: the tip is still there to be read.
        host.Click("Canvas/PanelRewardPopup/Panel/Card/ClaimButton");
        host.Wait(0.5);
        // The expedition tutorial is still at its first step, so the claim's tap was not counted
        // as a tap on the tip.
        Assert.Equal(0, TutorialScript.stageExp);
        Assert.Equal(TutorialTexts.ExpeditionChest, Tutorial(host)["text"]!.GetValue<string>());
        host.Click("Canvas/TutorialScript/PanelTutorial");
        host.Frames(2);
        Assert.Equal(ExpeditionTutorialStep.OpenShop, TutorialScript.stageExp);
    }

    [Fact]
    public void A_tip_over_a_panel_with_its_title_where_the_tip_stands_moves_to_the_foot_of_the_screen_and_a_refused_length_says_the_wanted_one()
    {
        var host = BattleHost.Boot();
        Skyrise.Game.Battle.MobSpawner.AddHero(0);
        host.Frames(2);
        foreach (var floor in new[] { 0, 1, 2 }) BuyFloor(host, floor);
        TutorialPlayer.PlayUntil(host, d => (int)d["tutorial"]!["expStep"]! == ExpeditionTutorialStep.OpenChooser);
        host.Wait(0.5);
        var tip = Rect(host, "Canvas/TutorialScript/PanelTutorial");
        Assert.False(tip.Overlaps(Rect(host, "Canvas/ExpeditionsScript/PanelAppoint/Body/TitleRibbon")));
        // Besides the title, the tip has to leave free the button the player is asked to press
        // next.
        Assert.False(tip.Overlaps(Rect(host, Tutorial(host)["next"]!["target"]!.GetValue<string>())));

        TutorialPlayer.PlayUntil(host, d => (int)d["tutorial"]!["expStep"]! == ExpeditionTutorialStep.ChooseTime);
        host.Wait(0.3);
        // This length is not the one the tutorial wants. The step stays where it is, the alert
        // tells the player which to take, and the dump records which was refused.
        host.Click("Canvas/ExpeditionsScript/PanelAppoint/Body/DiffChoose/Difficulty0");
        host.Frames(1);
        Assert.Equal(ExpeditionTutorialStep.ChooseTime, TutorialScript.stageExp);
        Assert.Equal("For the first expedition, choose \"15 min\"", HeaderUI._internal!.textAllert!.PlainText);
        Assert.Contains("difficulty 0", (string)Tutorial(host)["refused"]!);
        TutorialPlayer.PlayUntil(host, d => (bool)d["tutorial"]!["tutExtOver"]!);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void The_refused_length_alert_and_the_last_tip_keep_room_round_their_text_and_the_tip_leaves_the_buy_slot_button_in_sight(string language)
    {
        var host = BattleHost.Boot(language: language);
        // Widths and heights are compared with the boxes below, so the engine has to measure with
        // the bundled font's own metrics. They are set before the alert and the last tip are
        // shown.
        host.Engine.TextMeasurer = new Skyrise.Window.FontTextMeasurer(
            Skyrise.Window.FontMetrics.FromTtf(Skyrise.Window.BundledFont.Bytes, Skyrise.Window.FontCodepoints.All)!);
        Skyrise.Game.Battle.MobSpawner.AddHero(0);
        host.Frames(2);
        foreach (var floor in new[] { 0, 1, 2 }) BuyFloor(host, floor);
        TutorialPlayer.PlayUntil(host, d => (int)d["tutorial"]!["expStep"]! == ExpeditionTutorialStep.ChooseTime);
        host.Wait(0.3);
        host.Click("Canvas/ExpeditionsScript/PanelAppoint/Body/DiffChoose/Difficulty0");
        host.Frames(1);
        var alert = HeaderUI._internal!.textAllert!;
        var back = Rect(host, "Canvas/TextAllert");
        Assert.All(alert.Lines(), line => Assert.True(line.Width + 60f <= back.Width, $"\"{alert.PlainText}\" reaches the alert's edges"));
        Assert.True(back.Right <= 1080f && back.X >= 0f);

        TutorialPlayer.PlayUntil(host, d => (int)d["tutorial"]!["expStep"]! == ExpeditionTutorialStep.SlotsText && d["tutorial"]!["text"] != null);
        host.Wait(0.5);
        var tip = Rect(host, "Canvas/TutorialScript/PanelTutorial");
        Assert.False(tip.Overlaps(Rect(host, "Canvas/ExpeditionsScript/Panel/ExpeditionView/BuySlotButton")));
        var text = Skyrise.Engine.UI.UiQuery.Find(host.Engine, "Canvas/TutorialScript/PanelTutorial/Text")!.RequireComponent<Skyrise.Engine.UI.Label>();
        var textRect = Rect(host, "Canvas/TutorialScript/PanelTutorial/Text");
        // PreferredHeight is what the lines need and the rectangle is what they get, so a
        // translation that wraps to more lines fails here.
        Assert.True(text.PreferredHeight <= textRect.Height, "the tip's lines run out of its text rect");
        // Y grows downwards, so the text's bottom edge must lie at or above the hint's top edge.
        Assert.True(textRect.Bottom <= Rect(host, "Canvas/TutorialScript/PanelTutorial/TapHint").Y, "the tip's text runs into \"Tap to continue\"");
        Assert.True(textRect.X - tip.X >= 50f && tip.Right - textRect.Right >= 50f);
    }

    /// <summary>
    /// Each row lists pairs of top and height. With a place taken as the tip's centre, the top one
    /// spans 30 to 370 and the foot one 2030 to 2370. In the third row the top covers 20 of height
    /// and the foot 200, so the top wins; in the fourth it is 340 against 10, so the foot does.
    /// </summary>
    [Theory]
    [InlineData(new[] { 100f, 100f }, 1)] // a title under the top place: the foot of the screen
    [InlineData(new[] { 1000f, 100f }, 0)] // nothing under the top place: it stays there
    [InlineData(new[] { 300f, 20f, 2100f, 200f }, 0)] // both cover something: the top covers less
    [InlineData(new[] { 30f, 340f, 2300f, 10f }, 1)] // both cover something: the foot covers less
    public void The_tip_takes_the_first_place_that_covers_nothing_else_the_one_that_covers_least(float[] keepTopsAndHeights, int chosen)
    {
        Vector2[] places = [new(540, 200), new(540, 2200)];
        // Attribute arguments cannot hold rectangles, so the flat numbers are cut into pairs here:
        // 300, 20, 2100, 200 become two rectangles, both 800 wide and inside the tip's width.
        var keep = keepTopsAndHeights.Chunk(2).Select(r => new Skyrise.Engine.Rendering.RectF(100, r[0], 800, r[1])).ToList();
        Assert.Equal(places[chosen], TipPlacement.Choose(places, new Vector2(980, 340), keep));
    }

    private static Skyrise.Engine.Rendering.RectF Rect(GameHost host, string path) =>
        Skyrise.Engine.UI.UiQuery.Find(host.Engine, path)!.RequireComponent<Skyrise.Engine.UI.UIRect>().ScreenRect;

    /// <summary>
    /// Buys a floor as a player would: tap the building, let its panel open, press buy. Floors are
    /// bought in rising order by the callers, and the waits let each panel settle before the next
    /// tap.
    /// </summary>
    private static void BuyFloor(GameHost host, int floor)
    {
        host.Tap("Build" + floor);
        host.Wait(0.6);
        host.Click("Canvas/PanelBattleParent/PanelBattle/BuyButton");
        host.Wait(0.6);
        // Not every purchase pays a reward. Where the popup does open it is claimed here, so that
        // it does not cover the next building.
        if (!PanelRewardPopup.activeRewardPanel) return;
        host.Click("Canvas/PanelRewardPopup/Panel/Card/ClaimButton");
        host.Wait(0.5);
    }

    /// <summary>
    /// Dumps the state anew on each call, so a node kept from an earlier call still describes the
    /// earlier moment.
    /// </summary>
    private static System.Text.Json.Nodes.JsonNode Tutorial(GameHost host) => host.DumpState()["tutorial"]!;

    /// <summary>
    /// Starts without marking the tutorial as finished, so it begins at stage 0. Seed and clock are
    /// fixed so that runs do not differ by them, and the last half second gives the street time to
    /// settle before the first tap.
    /// </summary>
    private static GameHost NewGame()
    {
        var host = new GameHost(new GameHostOptions { Seed = 3, ClockStart = 1_700_000_000, Log = new MemoryLog() }).Boot();
        host.WaitUntil(() => host.Engine.Scenes.Active?.Name == "Street", 10);
        host.Wait(0.5);
        return host;
    }
}

internal static class ShownPath
{
    /// <summary>
    /// A path that leads to no object counts as not shown, just like an object that is there but
    /// hidden, so callers need no null check.
    /// </summary>
    public static bool IsShownPath(this GameHost host, string path) =>
        Skyrise.Engine.UI.UiQuery.Find(host.Engine, path) is { } obj && Skyrise.Engine.UI.UiQuery.IsVisible(obj);
}
