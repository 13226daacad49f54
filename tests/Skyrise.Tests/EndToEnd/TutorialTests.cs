/*
 * Plays the tutorials by handing TutorialPlayer a condition to reach; it performs whatever step
 * the dump names until that condition holds. The conditions also record the stages they see, since
 * they run before every step. The main tutorial is played to its end in two languages and also
 * abandoned midway, each time with a second launch on the same directory to show what was kept.
 * The expedition tutorial is played from a prepared second street.
 */
using System.Text.Json.Nodes;
using Skyrise.Engine.Platform;
using Skyrise.Game.Engagement;
using Skyrise.Game.Hosting;
using Skyrise.Game.Items;
using Skyrise.Game.State;
using Skyrise.Tests.Battle;

namespace Skyrise.Tests.EndToEnd;

/// <summary>The tutorials played from the dump alone, as a new player follows the hands and texts.</summary>
[Collection(GameStaticsCollection.Name)]
public class TutorialTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void A_new_player_is_led_through_the_whole_main_tutorial_and_the_game_saves_from_its_end(string lang)
    {
        var data = Directory.CreateTempSubdirectory("skyrise-tut-");
        try
        {
            var host = NewGame(data.FullName, lang);
            Assert.Equal(0, (int)host.DumpState()["tutorial"]!["stage"]!);
            var seen = new HashSet<int>();
            // PlayUntil calls this before each step and throws with its trace if the end is not
            // reached within 400 steps. It therefore doubles as a check made all along the way,
            // and its last call records the final stage.
            var trace = TutorialPlayer.PlayUntil(host, d =>
            {
                seen.Add((int)d["tutorial"]!["stage"]!);
                // Nothing is saved while the main tutorial runs.
                if (!(bool)d["tutorial"]!["isTutOver"]!) Assert.False(Saved(data.FullName), "saved during the tutorial");
                return (bool)d["tutorial"]!["isTutOver"]!;
            });
            Assert.Contains(trace, step => step.Contains("FightButton")); // the rune battle was fought
            // Every stage listed must have been current between two steps. Stage 4 must never be,
            // and 16 is not checked either way.
            foreach (var stage in new[] { 0, 1, 2, 3, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 17, 18, 19, 20, 21, 22, 23, 24, 25, 26, 27, 28 })
                Assert.Contains(stage, seen);
            Assert.DoesNotContain(4, seen);

            Assert.True(Saved(data.FullName));
            Assert.True(PanelRewardPopup.activeRewardPanel); // the welcome gift
            Assert.Equal(2, Inventory.CountItem(ItemNames.CommonKey));
            // The text at index 19 is still on screen when isTutOver turns true, so one more step
            // is needed to dismiss it.
            Assert.Equal(TutorialTexts.For(lang)[19], (string?)host.DumpState()["tutorial"]!["text"]);
            TutorialPlayer.Step(host); // the last text closes with a tap
            Assert.Null((string?)host.DumpState()["tutorial"]!["text"]);

            host.Engine.NotifyQuitting();
            // NewGame does not ask for a finished tutorial, so the second launch has only the
            // stored profile to tell it that the tutorial is over.
            var again = NewGame(data.FullName, lang);
            Assert.True(TutorialScript.isTutOver);
            Assert.False(again.Engine.Require("TutorialScript").FindChild("PanelTutorial")!.ActiveSelf);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    [Fact]
    public void Quitting_during_the_main_tutorial_starts_a_new_game_from_the_beginning()
    {
        var data = Directory.CreateTempSubdirectory("skyrise-tut-");
        try
        {
            var host = NewGame(data.FullName, "en");
            // Compared with >= because one step may carry the game past more than one stage.
            TutorialPlayer.PlayUntil(host, d => (int)d["tutorial"]!["stage"]! >= TutorialStage.OpenShop);
            host.Engine.NotifyQuitting();
            // Even quitting must not write a profile while the main tutorial runs.
            Assert.False(Saved(data.FullName));
            // The returned host is not needed, because the checks below read static state that the
            // launch has set up.
            NewGame(data.FullName, "en");
            Assert.Equal(0, TutorialScript.stage);
            Assert.False(Skyrise.Game.Floors.MobsWork.BuildsActive[0]);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    [Fact]
    public void The_expedition_tutorial_on_the_second_street_walks_through_a_chest_and_a_first_expedition()
    {
        var host = BattleHost.Boot(); // the second street, the main tutorial done, three fighters
        BuyFloor(host, 0);
        BuyFloor(host, 1);
        BuyFloor(host, 2);
        host.Wait(2.5); // the tutorial starts two seconds after the third floor
        Assert.True(TutorialScript.isPlayExtTut);
        Assert.Equal(0, TutorialScript.stageExp);
        Assert.Equal(TutorialTexts.ExpeditionChest, (string?)host.DumpState()["tutorial"]!["text"]);

        var steps = new HashSet<int>();
        // Works like the main tutorial's condition: each step number is noted before it is acted
        // on, until the tutorial reports its end.
        TutorialPlayer.PlayUntil(host, d =>
        {
            steps.Add((int)d["tutorial"]!["expStep"]!);
            return (bool)d["tutorial"]!["tutExtOver"]!;
        });
        // Steps 0 to 15 must all be seen except SaveAfterChest, which may pass without being
        // current between two steps.
        for (var step = 0; step <= 15; step++)
            if (step != ExpeditionTutorialStep.SaveAfterChest) Assert.Contains(step, steps);
        Assert.False(TutorialScript.isPlayExtTut);
        // The defaults are the opposite of the expected values, so a key that was never stored
        // fails the check instead of passing by accident.
        Assert.True(GameGPS.GetBool(ProfileKeys.TutExtOver, false));
        Assert.False(GameGPS.GetBool(ProfileKeys.IsPlayExtTut, true));
    }

    /// <summary>
    /// The reward popup is closed only if it opened, since not every purchase has to bring one;
    /// left open, it would be in the way of the next tap.
    /// </summary>
    private static void BuyFloor(GameHost host, int floor)
    {
        host.Tap("Build" + floor);
        host.Wait(0.6);
        host.Click("Canvas/PanelBattleParent/PanelBattle/BuyButton");
        host.Wait(0.6);
        if (PanelRewardPopup.activeRewardPanel)
        {
            host.Click("Canvas/PanelRewardPopup/Panel/Card/ClaimButton");
            host.Wait(0.5);
        }
    }

    /// <summary>
    /// Leaves FinishedTutorial unset, so an empty directory starts the tutorial. Seed and clock are
    /// the same for each launch, which leaves the directory's content as the difference between a
    /// first and a second start.
    /// </summary>
    private static GameHost NewGame(string data, string lang)
    {
        var host = new GameHost(new GameHostOptions { DataDirectory = data, Seed = 3, ClockStart = 1_700_000_000, Log = new MemoryLog(), Language = lang }).Boot();
        host.WaitUntil(() => host.Engine.Scenes.Active?.Name == "Street", 10);
        host.Wait(0.5);
        return host;
    }

    /// <summary>The store holds a saved profile.</summary>
    private static bool Saved(string data)
    {
        // A missing file counts as not saved, and so does a store without a profile entry, which
        // is why the content is searched too.
        var store = Path.Combine(data, Skyrise.Game.SkyriseGame.StoreFileName);
        return File.Exists(store) && File.ReadAllText(store).Contains("\"profile\"");
    }
}
