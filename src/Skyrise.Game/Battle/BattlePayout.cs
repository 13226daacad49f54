using System.Globalization;
using Skyrise.Engine;
using Skyrise.Game.Engagement;
using Skyrise.Game.State;

namespace Skyrise.Game.Battle;

/// <summary>
/// What a decided battle pays, run every frame by every living fighter of the winning side after its
/// victory pose. Each reward is paid once per battle behind its guard; the rest (the floor's capture,
/// the ladder's next stage) is rewritten every frame and is the same every time.
/// </summary>
public static class BattlePayout
{
    /// <summary>Most runes one rune battle pays.</summary>
    public const int MaxRuneReward = 200;

    /// <summary>The runes a won rune battle of <paramref name="stage"/> pays: 10 a stage, at most 200.</summary>
    public static int RuneReward(int stage) => Math.Min(10 * stage, MaxRuneReward);

    /// <summary>One frame's payout for a fighter of the player's side (<paramref name="playerSide"/>) or the enemies'.</summary>
    public static void Run(bool playerSide)
    {
        if (playerSide && UIScript.isWinPlayer)
        {
            if (MobScript.isFloorFight) FloorWon();
            else RuneBattleWon();
        }
        else if (!playerSide && UIScript.isWinEnemy) BattleLost();
    }

    private static void FloorWon()
    {
        if (!MobScript.isAlreadyAddReward)
        {
            MobScript.isAlreadyAddReward = true;
            if (MobScript.isNeedAddReward) PayFloorReward(MobScript.idRewardAdd, MobScript.rewardAmount);
            // Every floor won counts, with or without a reward: the count is the street's captured floors,
            // which the quests and the expedition slots read.
            PanelBattle.floorInActive++;
            GameGPS.SetInt(ProfileKeys.FloorInActive, PanelBattle.floorInActive);
            BattleLinks.CaptureFloor(MobScript.buildFightFor);
            GameGPS.Save();
            Log("analytics: floor_won floor=" + MobScript.buildFightFor.ToString(CultureInfo.InvariantCulture));
        }
        BattleLinks.CaptureFloor(MobScript.buildFightFor);
    }

    private static void PayFloorReward(int kind, int amount)
    {
        switch (kind)
        {
            case 0: BattleLinks.AddCommonKeys(amount); break;
            case 1: Currency.AddGems(amount); break;
            case 2: Currency.AddRunes(amount); break;
        }
    }

    private static void RuneBattleWon()
    {
        var stage = MobScript.stageFightingFor;
        if (!MobScript.isPlusRunes)
        {
            MobScript.isPlusRunes = true;
            var runes = RuneReward(stage);
            Currency.AddRunes(runes);
            MobScript.RunesToX2 = runes;
            Log("analytics: rune_battle_won stage=" + stage.ToString(CultureInfo.InvariantCulture));
        }
        PanelWar.curStage = stage + 1;
        TutorialScript.Skip(TutorialStage.FightRuneBattle, TutorialStage.RuneWinText);
        GameGPS.SetInt(ProfileKeys.CurStage, PanelWar.curStage);
    }

    private static void BattleLost()
    {
        if (MobScript.isSendData) return;
        MobScript.isSendData = true;
        Log(MobScript.isFloorFight
            ? "analytics: floor_lost floor=" + MobScript.buildFightFor.ToString(CultureInfo.InvariantCulture)
            : "analytics: rune_battle_lost stage=" + MobScript.stageFightingFor.ToString(CultureInfo.InvariantCulture));
    }

    private static void Log(string line) => GameEngine.Current.Log.Info(line);
}
