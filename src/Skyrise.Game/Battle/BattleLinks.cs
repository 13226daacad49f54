using Skyrise.Game.Engagement;
using Skyrise.Game.Floors;
using Skyrise.Game.Items;

namespace Skyrise.Game.Battle;

/// <summary>
/// Everything the battle scene asks of other rooms, in one place: the expedition roster, the street's
/// captured floors, the tutorial, rewards and the double-reward offer. Each line names the piece it
/// stands for while that piece is still to come.
/// </summary>
internal static class BattleLinks
{
    // ---- the expedition roster ------------------------------------------------------

    /// <summary>The fighter is away on an expedition: its avatar shows but cannot be placed.</summary>
    public static bool OnExpedition(int fighterId) => Expeditions.ExpeditionsScript.IsAway(fighterId);

    // ---- the street ------------------------------------------------------------------------

    /// <summary>Floor <paramref name="floor"/> of the current street is captured for good.</summary>
    public static void CaptureFloor(int floor) => MobsWork.Capture(floor);

    /// <summary>The street the battle returns to, and what it learns about the battle when it starts.</summary>
    public static void TellStreetAboutBattle(float boostTimeUsed)
    {
        MobsWork.isAfterBattle = true;
        MobsWork.newTimerX2 = boostTimeUsed;
    }

    /// <summary>What a won battle paid, for the street to show when it stands again: the floor captured (or -1), the runes, the floor's extra reward kind (or -1).</summary>
    public static void TellStreetAboutWin(int floor, int runes, int rewardKind) =>
        Floors.BattleHomecoming.Remember(floor, runes, rewardKind);

    // ---- rewards ------------------------------------------------------------------------------

    public const string CommonKey = "key_common";

    public static void AddCommonKeys(int amount) => Inventory.AddItem(CommonKey, amount);

    // ---- the tutorial -----------------------------------------------------------------------

    public static bool TutorialOver => TutorialScript.isTutOver;

    // ---- the double-reward offer ---------------------------------------------------------------

    /// <summary>
    /// The win panel offers to pay the battle's runes once more only after a rune battle: a floor battle
    /// pays no runes, so its double would pay nothing.
    /// </summary>
    public static bool DoubleRewardOffered => !MobScript.isFloorFight && MobScript.RunesToX2 > 0;

    /// <summary>
    /// The rewarded flow for offer <paramref name="offer"/>: the offers' manager grants it at once (the
    /// double runes pay <see cref="MobScript.RunesToX2"/> once more and lead back to the street).
    /// </summary>
    public static void AskForRewardedOffer(int offer)
    {
        AskForAds.id = offer;
        if (AdsManager._internal != null) AdsManager._ShowRewardedVideo();
        else AdsManager.GrantPending();
    }
}
