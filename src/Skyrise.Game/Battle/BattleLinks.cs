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
    public static bool OnExpedition(int fighterId)
    {
        _ = fighterId;
        return false; // ExpeditionsScript.instance.idAppointList.Contains(fighterId), with the expeditions
    }

    // ---- the street ------------------------------------------------------------------------

    /// <summary>Floor <paramref name="floor"/> of the current street is captured for good.</summary>
    public static void CaptureFloor(int floor) => MobsWork.Capture(floor);

    /// <summary>The street the battle returns to, and what it learns about the battle when it starts.</summary>
    public static void TellStreetAboutBattle(float boostTimeUsed)
    {
        MobsWork.isAfterBattle = true;
        MobsWork.newTimerX2 = boostTimeUsed;
    }

    // ---- rewards ------------------------------------------------------------------------------

    public const string CommonKey = "key_common";

    public static void AddCommonKeys(int amount) => Inventory.AddItem(CommonKey, amount);

    // ---- the tutorial -----------------------------------------------------------------------

    public static bool TutorialOver => TutorialScript.isTutOver;

    // ---- the double-reward offer ---------------------------------------------------------------

    /// <summary>
    /// The double-reward offer can be shown. It needs the reward offers and their rewarded-advertisement
    /// flow; until they exist the win panel keeps its double-reward button hidden rather than offer
    /// something that pays nothing.
    /// </summary>
    public static bool DoubleRewardOffered => false; // AdsManager's rewarded flow, with the reward offers

    /// <summary>Asks the rewarded-advertisement flow for offer <paramref name="offer"/>; <paramref name="granted"/> runs when it pays.</summary>
    public static void AskForRewardedOffer(int offer, Action granted)
    {
        _ = offer;
        _ = granted; // AdsManager.curOffer = offer; AdsManager._ShowRewardedVideo(), with the reward offers
    }
}
