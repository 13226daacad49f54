/*
 * Plays the floor quest on a booted street and compares what the quest line, the quest window and
 * the state dump say about it. Most tests seed some captured floors and the matching stored count
 * while booting, wait a moment for the street to show them, then click the line, let the window
 * open and click its collect button. The game's state lives in statics such as Quests, PanelBattle
 * and Inventory, so the class joins the statics collection, whose tests xUnit does not run in
 * parallel with one another.
 */
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Battle;
using Skyrise.Game.Engagement;
using Skyrise.Game.Hosting;
using Skyrise.Game.Items;
using Skyrise.Game.State;
using Skyrise.Tests.Floors;
using Skyrise.Tests.Catalogue;
using Skyrise.Tests.Reliability;
using Skyrise.Game.Catalogue;
using Skyrise.Engine.Platform;

namespace Skyrise.Tests.Engagement;

[Collection(GameStaticsCollection.Name)]
public class QuestTests
{
    /// <summary>
    /// This path is itself the thing to click, so a child is added with a leading slash, while the
    /// window path below already ends in one.
    /// </summary>
    private const string Line = "Canvas/Quests/PanelQuest";
    private const string Window = "Canvas/QuestWindow/Panel/Card/";

    [Theory]
    [InlineData(3f, 10f, "3/10")]
    [InlineData(0f, 3f, "0/3")]
    [InlineData(2.5f, 3f, "2.5/3")]
    public void The_progress_reads_value_slash_target(float value, float target, string shown) =>
        Assert.Equal(shown, Quests.ProgressText(value, target));

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_quest_counts_the_captured_floors_and_its_key_can_be_collected_at_the_target(int captured, bool collectable)
    {
        // The stored count is written beside the captures and has to agree with them: for 2,
        // floors 0 and 1 are captured and the line reads "2/3".
        var host = StreetHost.Boot(2, () => { for (var f = 0; f < captured; f++) StreetHost.Capture(f); GameGPS.SetInt(ProfileKeys.FloorInActive, captured); });
        host.Wait(0.2);
        Assert.Equal($"{captured}/3", Text(host, Line + "/TextProgress"));
        host.Click(Line);
        host.Wait(0.6);
        Assert.Equal($"{captured}/3", Text(host, Window + "TextProgress"));
        Assert.Equal(collectable, Button(host, Window + "CollectButton").Interactable);
        var quest = host.DumpState()["quest"]!;
        // The dump's number is unwrapped as a float first, since a JsonNode holding a float does
        // not convert to int by a direct cast.
        Assert.Equal(captured, (int)(float)quest["progress"]!);
        Assert.Equal(3, (int)(float)quest["target"]!);
        Assert.Equal(collectable, (bool)quest["collectable"]!);
        Assert.Equal("Capture all floors", (string)quest["text"]!);
    }

    [Fact]
    public void An_edited_quest_record_sets_the_target_and_the_reward_the_street_shows()
    {
        // Both edits apply to one set of content, and the using keeps it in place until the test
        // ends. The first target drops from 3 to 2 and the reward rises from 1 key to 3, so
        // neither expected text can come from the unedited records.
        using var content = new EditedContent()
            .Replace(RuleFiles.Quests, "\"targets\": [3, 5, 7, 9, 10]", "\"targets\": [2, 5, 7, 9, 10]")
            .Replace(RuleFiles.Quests, "\"keys\": 1,", "\"keys\": 3,");
        Assert.True(ContentCheck.TryOpen(content.Folder, TextWriter.Null, out var files));
        var host = new GameHost(new GameHostOptions
        {
            Seed = 1, ClockStart = 1_700_000_000, Log = new MemoryLog(), FinishedTutorial = true, Content = files,
        }).Boot();
        host.WaitUntil(() => host.Engine.Scenes.Active?.BuildIndex == 2);
        host.Wait(0.2);
        Assert.Equal("0/2", Text(host, Line + "/TextProgress"));
        // Read without a click on the line, so the window's reward has to be filled in before the
        // player opens it.
        Assert.Equal("3", Text(host, Window + "Reward/Amount"));
    }

    [Fact]
    public void The_quest_key_is_paid_once_even_when_the_window_is_opened_again()
    {
        var host = StreetHost.Boot(2, () => { for (var f = 0; f < 3; f++) StreetHost.Capture(f); GameGPS.SetInt(ProfileKeys.FloorInActive, 3); });
        host.Wait(0.2);
        // Counted before the claim, so the checks measure what the quest adds and do not depend on
        // what the player starts with.
        var keys = Inventory.CountItem(ItemNames.CommonKey);
        host.Click(Line);
        host.Wait(0.6);
        host.Click(Window + "CollectButton");
        host.Wait(0.6);
        Assert.Equal(keys + 1, Inventory.CountItem(ItemNames.CommonKey));
        Assert.True(PanelRewardPopup.activeRewardPanel);
        host.Click("Canvas/PanelRewardPopup/Panel/Card/ClaimButton");
        host.Wait(0.6);

        // The paid quest has no successor: its line goes; the window opened once more offers nothing.
        Assert.False(host.IsShown(Line));
        // The line that normally opens the window has gone, so the window is opened through the
        // quest object itself.
        Quests._internal!.SetQuestWindow();
        host.Wait(0.6);
        Assert.False(Button(host, Window + "CollectButton").Interactable);
        Assert.Equal("Collected", Text(host, Window + "CollectButton/Text"));
        QuestWindow._internal!.Collect(); // even a collect that got through pays nothing more
        Assert.Equal(keys + 1, Inventory.CountItem(ItemNames.CommonKey));
    }

    [Fact]
    public void A_quest_ready_to_collect_shows_its_badge_and_a_paid_one_stays_away_on_the_next_start()
    {
        // Two floors against a target of three: one short, so neither the badge nor the
        // collectable flag may be on yet.
        var host = StreetHost.Boot(2, () => { for (var f = 0; f < 2; f++) StreetHost.Capture(f); GameGPS.SetInt(ProfileKeys.FloorInActive, 2); });
        host.Wait(0.2);
        Assert.False(host.IsShown(Line + "/ReadyMark"));
        Assert.False((bool)host.DumpState()["quest"]!["collectable"]!);

        // The third capture is made by raising the live count on the running street, which has to
        // notice it without being loaded again.
        PanelBattle.floorInActive = 3;
        host.Wait(0.2);
        Assert.True(host.IsShown(Line + "/ReadyMark"));
        Assert.True(host.IsShown(Line + "/ReadyGlow"));
        // The badge breathes: frames a fraction of a second apart differ.
        var mark = UiQuery.Find(host.Engine, Line + "/ReadyMark")!;
        var before = mark.Transform.LocalScale.X;
        host.Wait(0.2);
        Assert.NotEqual(before, mark.Transform.LocalScale.X);

        host.Click(Line);
        host.Wait(0.6);
        host.Click(Window + "CollectButton");
        host.Wait(0.6);
        Assert.False(host.IsShown(Line));
        Assert.False((bool)host.DumpState()["quest"]!["shown"]!);

        // The street starts again (after a battle, say): the paid quest does not come back.
        host.Engine.Scenes.Load(2);
        host.Frames(3);
        Assert.False(host.IsShown(Line));
    }

    [Fact]
    public void The_ready_line_keeps_its_texts_on_its_face_and_its_badge_off_the_quest_text()
    {
        var host = StreetHost.Boot(2, () => { for (var f = 0; f < 3; f++) StreetHost.Capture(f); GameGPS.SetInt(ProfileKeys.FloorInActive, 3); });
        host.Wait(0.2);
        // Takes the part below the quest line with its leading slash; an empty string gives the
        // rectangle of the line itself.
        RectF RectOf(string part) => UiQuery.Find(host.Engine, Line + part)!.RequireComponent<UIRect>().ScreenRect;
        var face = RectOf("/Face");

        Assert.Equal(RectOf(""), face);
        foreach (var label in new[] { "/TextAbout", "/TextProgress" })
        {
            var text = RectOf(label);
            // Two opposite corners inside an upright rectangle put the whole label inside it.
            Assert.True(face.Contains(new(text.Left, text.Top)) && face.Contains(new(text.Right, text.Bottom)), label + " lies on the face");
        }
        var mark = RectOf("/ReadyMark");
        // Tested by the badge's centre alone, so its rim may still touch the text's rectangle.
        Assert.False(RectOf("/TextAbout").Contains(new(mark.X + mark.Width / 2, mark.Y + mark.Height / 2)), "the badge sits beside the quest text");
    }

    [Fact]
    public void A_quest_other_than_the_floors_keeps_the_bar_as_set_and_pays_nothing()
    {
        var host = StreetHost.Boot(2, () => GameGPS.SetInt(ProfileKeys.FloorInActive, 2));
        // This quest has its own target of 1, and the bar is set by hand to 1. The stored floor
        // count is 2, so "1/1" shows that the floors no longer drive the bar.
        Quests._SetQuest("Something else", 1f, 7);
        Quests._internal!.slider!.Value = 1f;
        host.Wait(0.2);
        Assert.Equal("1/1", Text(host, Line + "/TextProgress"));
        var keys = Inventory.CountItem(ItemNames.CommonKey);
        host.Click(Line);
        host.Wait(0.6);
        host.Click(Window + "CollectButton");
        host.Wait(0.3);
        Assert.Equal(keys, Inventory.CountItem(ItemNames.CommonKey));
        Assert.False(host.IsShown(Window + "CollectButton"));
    }

    private static string Text(GameHost host, string path) => UiQuery.Find(host.Engine, path)!.RequireComponent<Label>().PlainText;
    private static Button Button(GameHost host, string path) => UiQuery.Find(host.Engine, path)!.RequireComponent<Button>();
}
