/*
 * Checks the rune ladder: its figures by stage and street, the panel that shows them, the vault
 * that stores runes, and the battle started from it. The figures are tested as plain functions;
 * the other tests write a profile, boot a street from it and compare the panel's texts, the static
 * vault and the saved values. The profile has to be written before the street starts, because the
 * stage, the vault's limit and the time away are worked out from it then.
 */
using Skyrise.Engine.Platform;
using Skyrise.Game.Battle;
using Skyrise.Game.Hosting;
using Skyrise.Game.State;
using Skyrise.Tests.Floors;

namespace Skyrise.Tests.Battle;

[Collection(GameStaticsCollection.Name)]
public class RuneLadderTests
{
    private const string Ladder = "Canvas/PanelWar/Panel/";

    private static void OpenLadder(GameHost host)
    {
        host.Click("Canvas/HeaderUI/NavBar/FightsButton");
        // Without this pause the next click could meet a panel still growing into place.
        host.Wait(0.5); // the pop-in
    }

    /// <summary>
    /// The rows follow three rules. Production is 15 × (stage − 1) a minute, so stage 7 gives 90.
    /// The vault holds 100 × (stage − 1), up to 400 on streets 2 to 4 and 600 on 5 and 6, so stage
    /// 7 would give 600 but is cut to 400 on the poorer streets. The reward is 10 × stage up to
    /// 200, reached at stage 20.
    /// </summary>
    [Theory]
    // stage, per minute, limit on streets 2 to 4, limit on streets 5 and 6, battle reward
    [InlineData(1, 0, 0f, 0f, 10)]
    [InlineData(2, 15, 100f, 100f, 20)]
    [InlineData(3, 30, 200f, 200f, 30)]
    [InlineData(5, 60, 400f, 400f, 50)]
    [InlineData(7, 90, 400f, 600f, 70)]
    [InlineData(20, 285, 400f, 600f, 200)]
    [InlineData(45, 660, 400f, 600f, 200)]
    public void The_ladder_figures_by_stage_and_street(int stage, int perMinute, float poorLimit, float richLimit, int reward)
    {
        Assert.Equal(perMinute, RuneLadder.PerMinute(stage));
        Assert.Equal(perMinute / 60f, RuneLadder.PerSecond(stage));
        foreach (var scene in new[] { 2, 3, 4 }) Assert.Equal(poorLimit, RuneLadder.VaultLimit(stage, scene));
        foreach (var scene in new[] { 5, 6 }) Assert.Equal(richLimit, RuneLadder.VaultLimit(stage, scene));
        Assert.Equal(reward, RuneLadder.BattleReward(stage));
    }

    [Fact]
    public void The_panel_shows_the_stage_production_and_reward_in_both_languages()
    {
        var host = StreetHost.Boot(5, () => GameGPS.SetInt(ProfileKeys.CurStage, 7));
        OpenLadder(host);
        Assert.True(PanelWar.actSelf);
        // Stage 7 on street 5 reaches the higher limit of 600; streets 2 to 4 would stop at 400.
        Assert.Equal(600f, PanelWar.maxRunesVault);
        var war = PanelWar._internal!;
        Assert.Equal("Rune Fight 1-7", war.curProgress!.Text);
        Assert.Equal("Current production: 90/min", war.incomeText!.Text);
        Assert.Equal("Reward for Battle: 70", war.nextBattleRewardText!.Text);

        GameManager.lang = "ru";
        // The texts are read again after closing and reopening, so the test asks for the new
        // language on opening, not while the panel stays up.
        host.Click(Ladder + "CloseButton");
        Assert.False(PanelWar.actSelf);
        OpenLadder(host);
        Assert.Equal("Бой за руны 1-7", war.curProgress.Text);
        Assert.Equal("Текущая добыча: 90/мин", war.incomeText.Text);
        Assert.Equal("Награда за бой: 70", war.nextBattleRewardText.Text);
    }

    [Fact]
    public void A_vault_of_57_9_collects_57_runes_and_empties_and_an_empty_vault_cannot_be_collected()
    {
        var host = StreetHost.Boot(3, () =>
        {
            GameGPS.SetInt(ProfileKeys.CurStage, 2);
            // At stage 2 the vault holds up to 100, so 57.9 survives the start of the street
            // uncut.
            GameGPS.SetFloat(ProfileKeys.RunesVault, 57.9f);
        });
        var runes = Currency.Runes;
        OpenLadder(host);
        Assert.Equal("58", PanelWar._internal!.runesVaultText!.Text); // the short notation rounds; the payout does not
        host.Click(Ladder + "CollectRunesButton");
        Assert.Equal(runes + 57, Currency.Runes);
        Assert.Equal(0f, GameManager.runesVault);
        // The default of −1 tells a saved zero from a value that was never written.
        Assert.Equal(0f, GameGPS.GetFloat(ProfileKeys.RunesVault, -1f));
        host.Frames(2);
        Assert.Equal("0", PanelWar._internal.runesVaultText.Text);
        Assert.False(PanelWar._internal.collectRunesButton!.Interactable);
        Assert.True(host.IsShown(Ladder + "Collected")); // the "+57" rises
        host.Wait(0.3);
        host.Click(Ladder + "CollectRunesButton");
        // The same total as before: the second click on the empty vault pays nothing.
        Assert.Equal(runes + 57, Currency.Runes);
    }

    [Fact]
    public void A_vault_above_the_streets_limit_is_cut_when_the_street_starts()
    {
        StreetHost.Boot(3, () =>
        {
            // Stage 9 would allow 100 × 8 = 800, but street 3 stops at 400. The saved 590 would
            // fit a richer street, so the cut comes from the street and not from the stage.
            GameGPS.SetInt(ProfileKeys.CurStage, 9);
            GameGPS.SetFloat(ProfileKeys.RunesVault, 590f);
        });
        Assert.Equal(400f, GameManager.runesVault);
    }

    [Fact]
    public void The_time_away_is_credited_once_a_launch_on_the_first_street_only()
    {
        // The host is created first and booted further down, so the profile written in between is
        // what the launch reads. The fixed clock makes the time away exactly known: the saved time
        // lies 300 s before the start.
        var host = new GameHost(new GameHostOptions { Seed = 1, ClockStart = 1_700_000_000, Log = new MemoryLog() });
        GameGPS.SetBool(ProfileKeys.IsTutOver, true);
        GameGPS.SetInt(ProfileKeys.CurStage, 3);
        GameGPS.SetFloat(ProfileKeys.RunesVault, 10f);
        GameGPS.SetString(ProfileKeys.Time, (1_700_000_000 - 300).ToString(System.Globalization.CultureInfo.InvariantCulture));
        host.Boot();
        host.WaitUntil(() => host.Engine.Scenes.Active?.BuildIndex == 2, 10);
        host.Frames(2);
        // 30 runes a minute for the 300 s away, on top of the 10 there were.
        Assert.InRange(GameManager.newTime, 299, 301);
        // Computed from the seconds the game counted, since the clock may move a little during the
        // boot. For 300 s it is 10 + 0.5 × 300 = 160, below stage 3's limit of 200, so no cut
        // hides an error.
        var credited = 10f + 0.5f * GameManager.newTime;
        Assert.Equal(credited, GameManager.runesVault, 0.01f);
        Assert.False(GameGPS.GetBool(ProfileKeys.IsFirstEnterPanelWar, true));

        // Entering another street must not pay the same absence again, so the vault has to stay as
        // it was.
        BattleHost.GoToStreet(host, 3);
        Assert.Equal(credited, GameManager.runesVault, 0.01f);
    }

    [Fact]
    public void The_fight_button_starts_the_stages_rune_battle()
    {
        var host = StreetHost.Boot(3, () => GameGPS.SetInt(ProfileKeys.CurStage, 4));
        OpenLadder(host);
        host.Click(Ladder + "NextBattle/LadderFightButton");
        host.Frames(1);
        Assert.Equal(GameManager.BattleSceneIndex, host.Engine.Scenes.Active!.BuildIndex);
        // The battle remembers the stage it is fought for, and must not be marked as a floor
        // fight, which would tie its result to a building.
        Assert.Equal(4, MobScript.stageFightingFor);
        Assert.False(MobScript.isFloorFight);
        Assert.Equal(3, MobSpawner.listEneimiesToSpawn.Count);
    }
}
