/*
 * Checks what BattlePayout.Run does to currencies, items, captured floors and the rune ladder
 * after a win or a loss. The battle's outcome lives in static fields, so each test boots the game
 * first and sets them afterwards, where booting cannot overwrite them. It then calls the payout
 * repeatedly and compares balances with those read just before.
 */
using Skyrise.Game.Battle;
using Skyrise.Game.Engagement;
using Skyrise.Game.Floors;
using Skyrise.Game.Hosting;
using Skyrise.Game.Items;
using Skyrise.Game.State;

namespace Skyrise.Tests.Battle;

/// <summary>The payout runs every frame from every winning fighter; each reward must still come once.</summary>
public class BattlePayoutTests
{
    /// <summary>
    /// Leaves the statics as a won floor battle would. Callers read their starting balances after
    /// this, so whatever the boot itself grants does not count as a reward.
    /// </summary>
    private static GameHost WonFloorBattle(int floor, bool reward, int kind, int amount)
    {
        var host = BattleHost.Boot();
        MobScript.isFloorFight = true;
        MobScript.buildFightFor = floor;
        MobScript.isNeedAddReward = reward;
        MobScript.idRewardAdd = kind;
        MobScript.rewardAmount = amount;
        UIScript.isWinPlayer = true;
        return host;
    }

    /// <summary>
    /// Calls the payout directly without stepping the engine. Thirty calls expose a repeated
    /// reward: 3 keys paid each time would show up as 90.
    /// </summary>
    private static void RunFrames(bool playerSide, int frames = 30)
    {
        for (var i = 0; i < frames; i++) BattlePayout.Run(playerSide);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 5)]
    [InlineData(2, 40)]
    public void A_won_floor_pays_its_reward_once_and_is_captured(int kind, int amount)
    {
        WonFloorBattle(4, reward: true, kind, amount);
        var runes = Currency.Runes;
        var gems = Currency.Gems;
        var keys = Inventory.CountItem(BattleLinks.CommonKey);
        var floors = PanelBattle.floorInActive;

        RunFrames(playerSide: true);

        // Kind 0 pays keys, 1 gems and 2 runes. The two kinds not chosen must stay level, so a
        // reward sent to the wrong balance fails as well.
        Assert.Equal(keys + (kind == 0 ? amount : 0), Inventory.CountItem(BattleLinks.CommonKey));
        Assert.Equal(gems + (kind == 1 ? amount : 0), Currency.Gems);
        Assert.Equal(runes + (kind == 2 ? amount : 0), Currency.Runes);
        Assert.Equal(floors + 1, PanelBattle.floorInActive);
        // The count is also read back from GameGPS, so updating only the static field would not
        // pass.
        Assert.Equal(floors + 1, GameGPS.GetInt(ProfileKeys.FloorInActive, 0));
        Assert.True(MobsWork.BuildsActive[4]);
        Assert.True(GameGPS.GetBool(ProfileKeys.BuildsActive.For(4), false));
    }

    [Fact]
    public void A_won_floor_without_a_reward_is_captured_counted_and_saved()
    {
        var host = WonFloorBattle(3, reward: false, 0, 0);
        var keys = Inventory.CountItem(BattleLinks.CommonKey);
        var floors = PanelBattle.floorInActive;

        RunFrames(playerSide: true);

        Assert.Equal(keys, Inventory.CountItem(BattleLinks.CommonKey));
        Assert.Equal(floors + 1, PanelBattle.floorInActive);
        Assert.True(MobsWork.BuildsActive[3]);
        // A capture with no reward must still leave a non-empty profile in the engine's store.
        Assert.False(string.IsNullOrEmpty(host.Engine.Store.GetString("profile")));
    }

    /// <summary>
    /// The rows sit around the cap: stage 19 pays 190, stage 20 reaches 200 exactly, and stage 37
    /// would be 370 but stays at 200.
    /// </summary>
    [Theory]
    [InlineData(1, 10)]
    [InlineData(5, 50)]
    [InlineData(19, 190)]
    [InlineData(20, 200)]
    [InlineData(37, 200)]
    public void A_won_rune_battle_pays_ten_runes_a_stage_at_most_two_hundred_once_and_moves_the_ladder_on(int stage, int paid)
    {
        BattleHost.Boot();
        MobScript.isFloorFight = false;
        MobScript.stageFightingFor = stage;
        UIScript.isWinPlayer = true;
        var runes = Currency.Runes;

        RunFrames(playerSide: true);

        Assert.Equal(runes + paid, Currency.Runes);
        // Holds the amount of this one payout, not a sum over the thirty calls.
        Assert.Equal(paid, MobScript.RunesToX2);
        Assert.Equal(stage + 1, PanelWar.curStage);
        Assert.Equal(stage + 1, GameGPS.GetInt(ProfileKeys.CurStage, 0));
    }

    [Fact]
    public void The_rune_tutorial_step_moves_on_with_the_won_battle()
    {
        BattleHost.Boot();
        MobScript.isFloorFight = false;
        MobScript.stageFightingFor = 1;
        UIScript.isWinPlayer = true;
        TutorialScript.stage = 18;
        // A single call is enough to move the step from 18 to 19.
        RunFrames(playerSide: true, frames: 1);
        Assert.Equal(19, TutorialScript.stage);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_lost_battle_pays_nothing_captures_nothing_and_leaves_the_ladder(bool floorFight)
    {
        BattleHost.Boot();
        MobScript.isFloorFight = floorFight;
        MobScript.buildFightFor = 2;
        // A reward is left pending on purpose: if the loss were paid, the floor case would add 30
        // runes and the ladder case 40.
        MobScript.isNeedAddReward = true;
        MobScript.idRewardAdd = 2;
        MobScript.rewardAmount = 30;
        MobScript.stageFightingFor = 4;
        PanelWar.curStage = 4;
        UIScript.isWinEnemy = true;
        var runes = Currency.Runes;
        var floors = PanelBattle.floorInActive;

        RunFrames(playerSide: false);
        RunFrames(playerSide: true); // the player's fighters run it too; no win flag of theirs is set

        Assert.Equal(runes, Currency.Runes);
        Assert.Equal(floors, PanelBattle.floorInActive);
        Assert.False(MobsWork.BuildsActive[2]);
        Assert.Equal(4, PanelWar.curStage);
        // This flag must be set after a loss too, although nothing was paid.
        Assert.True(MobScript.isSendData);
    }
}
