/*
 * Fights rune battles through the ladder panel and forces the outcome by setting one side's hp to
 * zero once the fight is running. FightStage brings the game into a battle at a chosen stage, the
 * test decides the winner and waits for the result, and BackToStreet leaves through the result
 * panel. Afterwards the stage, the rune balance and the ladder's texts are checked. Stage and
 * result flags are static.
 */
using Skyrise.Game.Battle;
using Skyrise.Game.Fighters;
using Skyrise.Game.Hosting;
using Skyrise.Game.State;
using Skyrise.Tests.Battle;
using static Skyrise.Tests.Battle.BattleSceneHost;

namespace Skyrise.Tests.EndToEnd;

/// <summary>Rune battles started from the ladder's fight button and played to their end.</summary>
[Collection(GameStaticsCollection.Name)]
public class RuneLadderBattleTests
{
    private const string Ladder = "Canvas/PanelWar/Panel/";

    /// <summary>
    /// Sets the stage in both the static field and the stored key so that the two agree, and does
    /// so before the ladder opens, since its texts are checked against that stage. Returns with one
    /// fighter placed and the fight under way.
    /// </summary>
    private static GameHost FightStage(int stage)
    {
        var host = BattleHost.Boot();
        PanelWar.curStage = stage;
        GameGPS.SetInt(ProfileKeys.CurStage, stage);
        host.Click("Canvas/HeaderUI/NavBar/FightsButton");
        host.Wait(0.5);
        Assert.Equal("Reward for Battle: " + RuneLadder.BattleReward(stage), PanelWar._internal!.nextBattleRewardText!.Text);
        host.Click(Ladder + "NextBattle/LadderFightButton");
        WaitForBattle(host);
        Place(host, 0, 0);
        host.Click("Canvas/FightButton");
        // Two frames let the fight begin before the caller changes any hp.
        host.Frames(2);
        return host;
    }

    /// <summary>
    /// The caller names the button because the win and lose panels each have their own. Build
    /// indexes 2 to 6 all count as streets.
    /// </summary>
    private static void BackToStreet(GameHost host, string button)
    {
        host.Wait(0.6);
        host.Click(button);
        host.WaitUntil(() => host.Engine.Scenes.Active!.BuildIndex is >= 2 and <= 6, 3);
        host.Wait(0.5);
    }

    [Fact]
    public void A_won_rune_battle_from_the_ladder_pays_and_the_ladder_shows_the_next_stage()
    {
        var host = FightStage(3);
        // Read before the result, so the later difference is the battle's payment alone.
        var runes = Currency.Runes;
        foreach (var enemy in OnField(host, players: false)) enemy.hp = 0;
        WaitForResult(host, 5);
        Assert.True(UIScript.isWinPlayer);
        host.WaitUntil(() => UIScript.isOpen, 4);
        // Stage 3 pays 30, already credited when the result panel opens and before the reward
        // button is clicked.
        Assert.Equal(runes + 30, Currency.Runes);
        // The button becomes active later than the panel, and a click needs it active.
        host.WaitUntil(() => host.Engine.Require("NormalRewardButton").ActiveSelf, 6);
        BackToStreet(host, "Canvas/WinPanel/NormalRewardButton");

        Assert.Equal(4, PanelWar.curStage);
        host.Click("Canvas/HeaderUI/NavBar/FightsButton");
        host.Wait(0.5);
        // The second number is the stage: winning at 3 moves the ladder to 1-4, whose reward reads
        // 40.
        Assert.Equal("Rune Fight 1-4", PanelWar._internal!.curProgress!.Text);
        Assert.Equal("Reward for Battle: 40", PanelWar._internal.nextBattleRewardText!.Text);
        Assert.Equal(300f, PanelWar.maxRunesVault); // the new stage's limit from the street's start
    }

    [Fact]
    public void A_lost_rune_battle_leaves_the_stage_to_be_fought_again()
    {
        var host = FightStage(2);
        var runes = Currency.Runes;
        foreach (var fighter in OnField(host, players: true)) fighter.hp = 0;
        WaitForResult(host, 5);
        Assert.True(UIScript.isWinEnemy);
        // The flag for the enemy's win is set before the lose panel appears, so the panel needs
        // its own wait.
        host.WaitUntil(() => host.Engine.Require("LosePanel").ActiveSelf, 4);
        BackToStreet(host, "Canvas/LosePanel/ToStreetButton");

        Assert.Equal(2, PanelWar.curStage);
        // The static field and the stored key must both stay at 2, and the balance must show
        // neither a payment nor a charge.
        Assert.Equal(2, GameGPS.GetInt(ProfileKeys.CurStage));
        Assert.Equal(runes, Currency.Runes);
        host.Click("Canvas/HeaderUI/NavBar/FightsButton");
        host.Wait(0.5);
        Assert.Equal("Rune Fight 1-2", PanelWar._internal!.curProgress!.Text);
    }
}
