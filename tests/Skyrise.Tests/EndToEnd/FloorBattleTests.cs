/*
 * Plays floor and rune battles on a booted GameHost, from entering the fight to the state left
 * afterwards. A test places fighters by lane and slot, clicks the fight button, waits for the
 * result and then leaves through the panel or reads the reward. Outcomes are checked in the game's
 * static fields, in the state dump and in the values stored through GameGPS. Since much of that
 * state is static, figures to compare with are read before the step that may change them.
 */
using System.Text.Json.Nodes;
using Skyrise.Engine.Platform;
using Skyrise.Game.Battle;
using Skyrise.Game.Fighters;
using Skyrise.Game.Floors;
using Skyrise.Game.Hosting;
using Skyrise.Game.Items;
using Skyrise.Game.State;
using Skyrise.Tests.Battle;
using static Skyrise.Tests.Battle.BattleSceneHost;
using Skyrise.Game.Catalogue;

namespace Skyrise.Tests.EndToEnd;

/// <summary>Battles played from the street through taps, as a player plays them.</summary>
public class FloorBattleTests
{
    /// <summary>
    /// Seed and clock are fixed so that a battle plays out alike on each run. Calling it again with
    /// the same directory stands for a restart.
    /// </summary>
    private static GameHost BootWithData(DirectoryInfo data, int seed = 5) =>
        new GameHost(new GameHostOptions { DataDirectory = data.FullName, Seed = seed, ClockStart = 1_700_000_000, Log = new MemoryLog(), TestMode = true }).Boot();

    /// <summary>
    /// While no scene is active the value is null, which does not match the range pattern, so the
    /// wait simply goes on. Build indexes 2 to 6 are accepted as streets.
    /// </summary>
    private static void WaitForStreet(GameHost host) => host.WaitUntil(() => host.Engine.Scenes.Active?.BuildIndex is >= 2 and <= 6, 20);

    /// <summary>
    /// Takes a fresh dump on each call, so a result shows the state at that moment only. Single
    /// throws if the id is missing or listed twice.
    /// </summary>
    private static JsonObject Floor(GameHost host, int id) =>
        host.DumpState()["floors"]!["floors"]!.AsArray().Select(f => f!.AsObject()).Single(f => (int)f["id"]! == id);

    [Fact]
    public void A_floor_won_in_battle_is_captured_and_stays_captured_after_a_restart()
    {
        var data = Directory.CreateTempSubdirectory("skyrise-battle-");
        try
        {
            var host = BootWithData(data);
            WaitForStreet(host);
            host.Wait(0.5);
            // Remembered because winning must lead back to this same street, whichever one the
            // game started on.
            var street = host.Engine.Scenes.Active!.BuildIndex;
            Assert.False((bool)Floor(host, 0)["captured"]!);

            EnterFloorBattle(host, 0);
            Place(host, lane: 0, slot: 0);
            Place(host, lane: 1, slot: 1);
            Place(host, lane: 2, slot: 2);
            host.Click("Canvas/FightButton");
            WaitForResult(host);
            Assert.True(UIScript.isWinPlayer);
            Assert.False(UIScript.isWinEnemy);

            // The reward button appears some time after the result is known, so a click straight
            // after WaitForResult could come too early.
            host.WaitUntil(() => host.Engine.Require("NormalRewardButton").ActiveSelf, 6);
            host.Wait(0.5); // the button pops in
            host.Click("Canvas/WinPanel/NormalRewardButton");
            host.WaitUntil(() => host.Engine.Scenes.Active!.BuildIndex == street, 3);
            host.Wait(0.5);
            Assert.True((bool)Floor(host, 0)["captured"]!);
            // One floor captured gives a count of 1, and the dump's battle entry is null again
            // once the street is back.
            Assert.Equal(1, PanelBattle.floorInActive);
            Assert.Null(host.DumpState()["battle"]);

            // The first host is never told to quit, so the capture has to be stored by now for the
            // second host to find it.
            var again = BootWithData(data);
            WaitForStreet(again);
            again.Wait(0.5);
            Assert.True((bool)Floor(again, 0)["captured"]!);
            Assert.Equal(1, PanelBattle.floorInActive);
        }
        finally
        {
            // Runs on failure too, so a broken test leaves no save directory behind.
            data.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_lost_battle_changes_nothing_and_the_lose_panel_leads_back_to_the_street()
    {
        var host = BattleHost.Boot();
        var street = host.Engine.Scenes.Active!.BuildIndex;
        // Fighters this weak cannot win: ten health and next to no damage, from blows or from skills.
        foreach (var id in Enumerable.Range(0, Roster.Size))
        {
            PlayerStats.def[id] = 1f;
            PlayerStats.strength[id] = 0.05f;
            PlayerStats.intellect[id] = 0.05f;
        }
        // Taken before the battle is entered, so a cost charged on entry would show up as a
        // difference as well.
        var runes = Currency.Runes;
        var gems = Currency.Gems;
        var keys = Inventory.CountItem(BattleLinks.CommonKey);
        var stage = PanelWar.curStage;

        EnterFloorBattle(host, 0);
        Place(host, 0, 0);
        host.Click("Canvas/FightButton");
        WaitForResult(host);
        Assert.True(UIScript.isWinEnemy);
        Assert.False(UIScript.isWinPlayer);
        host.WaitUntil(() => host.Engine.Require("LosePanel").ActiveSelf, 4);
        host.Wait(0.6);
        host.Click("Canvas/LosePanel/ToStreetButton");
        host.WaitUntil(() => host.Engine.Scenes.Active!.BuildIndex == street, 3);
        host.Frames(3);

        // The floor is checked twice, in the live array and in the stored profile, because a
        // capture wrongly saved would only show after a restart.
        Assert.False(MobsWork.BuildsActive[0]);
        Assert.False(GameGPS.GetBool(ProfileKeys.BuildsActive.For(0), false));
        Assert.Equal(0, PanelBattle.floorInActive);
        Assert.Equal(runes, Currency.Runes);
        Assert.Equal(gems, Currency.Gems);
        Assert.Equal(keys, Inventory.CountItem(BattleLinks.CommonKey));
        Assert.Equal(stage, PanelWar.curStage);
        Assert.False(MobScript.isFight);
        // Spawn places are static, so one left busy would carry over into the next battle.
        Assert.All(MobSpawner.busySpawn, Assert.False);
    }

    /// <summary>
    /// Both cases pay ten runes per stage: 5 gives 50 and 20 gives 200.
    /// </summary>
    [Theory]
    [InlineData(5, 50)]
    [InlineData(20, 200)]
    public void A_won_rune_battle_pays_its_runes_and_opens_the_next_stage(int stage, int paid)
    {
        var host = BattleHost.Boot();
        PanelWar.curStage = stage;
        GameManager.StartFightRunes(1, stage);
        WaitForBattle(host);
        Assert.Equal(stage == 1 ? 1 : 3, MobSpawner.curEnemyAlive);
        // Read once the battle has loaded, so the difference below covers only the fight and its
        // reward.
        var runes = Currency.Runes;

        Place(host, 0, 0);
        host.Click("Canvas/FightButton");
        // Lets the fight get going before the enemies' health is set to zero; the game itself then
        // has to notice the win.
        host.Frames(2);
        foreach (var enemy in OnField(host, players: false)) enemy.hp = 0; // a sure win, whatever the stage's enemies could do
        WaitForResult(host, 5);
        host.WaitUntil(() => UIScript.isOpen, 4);

        Assert.Equal(runes + paid, Currency.Runes);
        // Stage 5 must become 6, in the running game and in the stored profile alike.
        Assert.Equal(stage + 1, PanelWar.curStage);
        Assert.Equal(stage + 1, GameGPS.GetInt(ProfileKeys.CurStage, 0));
        // The runes won as a plain number, as the ladder's own reward line writes them.
        Assert.Equal(paid.ToString(System.Globalization.CultureInfo.InvariantCulture), host.Engine.Require("RunesText").RequireComponent<Skyrise.Engine.UI.Label>().Text);
        Assert.True(host.Engine.Require("X2RewardButton").ActiveSelf); // a rune battle's runes can be doubled
    }
}
