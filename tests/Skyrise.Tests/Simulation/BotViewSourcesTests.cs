/*
 * Plays the start of a game with the greedy bot and, before each of its decisions, looks at the
 * game twice: once live and once through the dump. Seen turns each look into text, and the two
 * texts have to be equal. A second test gives the dump reader JSON of the wrong shapes and expects
 * empty values in place of exceptions.
 */
using System.Globalization;
using Skyrise.Engine.Platform;
using Skyrise.Game.Hosting;
using Skyrise.Simulation;

namespace Skyrise.Tests.Simulation;

/// <summary>
/// The bot's look at the running game reads the dump sections' typed facts; a look at the full dump taken
/// at the same moment reads their JSON. Both must see the same game, figure for figure.
/// </summary>
public class BotViewSourcesTests
{
    [Fact]
    public void A_look_at_the_game_and_a_look_at_its_dump_see_the_same_through_the_first_minutes_of_play()
    {
        // Seed, clock and frame time are fixed, so the bot meets the same game on each run and a
        // difference can be reproduced.
        var host = new GameHost(new GameHostOptions { Seed = 3, ClockStart = 1_800_000_000, FrameTime = 0.1f, Log = new MemoryLog() }).Boot();
        host.WaitUntil(() => host.Engine.Scenes.Active?.BuildIndex is >= 2 and <= 6, maxSeconds: 60);
        var bot = new Bot(PlayerStrategy.Greedy.Steps());
        var memory = new BotMemory();
        var scenes = new HashSet<string>();
        var looks = 0;
        // Stops after 160 looks or 900 seconds of game time, whichever comes first, so a bot that
        // only waits cannot run on without end.
        for (; looks < 160 && host.Engine.Time.UnscaledTime < 900; looks++)
        {
            var live = BotView.Of(host);
            // No frame may pass between the two looks. A host.Wait here would change piles and
            // timers, and the texts would differ for no fault of the readers.
            var dumped = new BotView(host.DumpState());
            Assert.Equal(Seen(dumped), Seen(live));
            scenes.Add(live.Scene);
            memory.Now = host.Engine.Time.UnscaledTime;
            // With nothing to do, the bot lets the game run on. A script that fails is not a test
            // failure: its key is snoozed for 120 so that the bot tries something else.
            if (bot.Decide(live, memory) is not { } action) host.Wait(2);
            else
                try { host.RunScript(action.Script); }
                catch (Skyrise.Engine.Automation.AutomationException) { memory.Snooze(action.Key, 120); }
        }
        // The run went past the tutorial into a battle and back.
        Assert.Contains("Battle", scenes);
        Assert.True(scenes.Count >= 2);
    }

    /// <summary>
    /// Each section has the wrong kind somewhere: an array for an object, a text for a number, or
    /// list entries without their members.
    /// </summary>
    [Theory]
    [InlineData("""{ "scene": 5, "frame": "x", "buttons": [1, { "path": 3 }], "balances": "x", "floors": [1, 2], "fighters": { "owned": 4 } }""")]
    [InlineData("""{ "scene": [], "buttons": {}, "floors": { "floors": [1, { "id": "x" }], "nextStreet": [] }, "inventory": { "stacks": [{ "count": 2 }] } }""")]
    [InlineData("""{ "ladder": [], "expeditions": { "away": [1, "x", null], "slots": 3 }, "battle": { "speed": "fast" }, "offers": { "buttons": [{}] }, "tutorial": { "next": 7 } }""")]
    public void An_odd_dump_reads_as_an_empty_look_without_an_exception(string json)
    {
        var view = new BotView(System.Text.Json.Nodes.JsonNode.Parse(json)!.AsObject());
        var seen = Seen(view);
        Assert.Equal("", view.Scene);
        Assert.Equal(0, view.Coins);
        Assert.Empty(view.ButtonsUnder(""));
        // In the third row the next tutorial step is a number, which has to read as no step at
        // all.
        Assert.Contains("no tutorial step", seen);
    }

    /// <summary>Everything a step can ask of a look, as text (numbers by their exact bits).</summary>
    private static string Seen(BotView v)
    {
        // The "R" format gives a text that parses back to the same double, so equal texts mean
        // equal values. The "R" and the fixed culture also keep the text independent of the
        // machine's language. A figure added to BotView is compared only once it is added to the
        // text below.
        static string N(double d) => d.ToString("R", CultureInfo.InvariantCulture);
        var next = v.TutorialNext;
        return string.Join('\n',
            $"{v.Scene} {v.BuildIndex} {v.Frame} {v.Street}",
            $"{N(v.Coins)} {v.Runes} {v.Gems} {N(v.IncomePerSecond)}",
            string.Join(';', v.Floors.Select(f =>
                $"{f.Id} {f.Captured} {f.Shown} {f.Level} {N(f.Pile)} {N(f.Price)} {N(f.UpgradePrice)} {N(f.IncomePerSecond)} {f.Fighter} {f.Type} {f.Auto} {f.HasFighter}")),
            string.Join(';', v.Fighters.Select(f => $"{f.Id} {f.Type} {N(f.Multiplier)} {f.Level} {f.MaxLevel} {f.Stars} {f.UpgradeCost} {f.Placed}")),
            string.Join(';', v.Items.Select(i => $"{i.Key}={i.Value}")),
            $"{v.FloorsCaptured} {v.BuildingLevels} {v.FightersOwned} {v.FightersPlaced} {v.FighterLevels} {v.ItemCount}",
            $"{v.NextStreetShown} {N(v.NextStreetPrice)} {v.NextStreetPanelOpen}",
            $"{v.LadderOpen} {v.LadderStage} {N(v.RunesVault)} {N(v.MaxRunesVault)}",
            $"{v.ExpeditionsUnlocked} {v.SlotPanelOpen} {v.ShownSlot} {string.Join(',', v.Away)}",
            string.Join(';', v.ExpeditionSlots.Select(s => $"{s.Slot} {s.Open} {s.Fighter} {N(s.SecondsLeft)}")),
            $"{v.Fighting} {N(v.BattleSpeed)}",
            $"{v.OfferAskOpen} " + string.Join(';', v.OfferButtons.Select(b => $"{b.Shown} {b.Path}")),
            $"{v.QuestWindowOpen} {v.QuestCollectable}",
            next == null ? "no tutorial step" : $"{next.Kind} {next.Target}",
            string.Join(';', v.ButtonsUnder("").Select(p => p + (v.CanPress(p) ? "+" : "-"))));
    }
}
