using Skyrise.Game.Fighters;
using Skyrise.Game.Fighters.Chests;
using Skyrise.Game.Floors;
using Skyrise.Game.Items;
using Skyrise.Game.State;

namespace Skyrise.Game.Battle;

/// <summary>
/// Everything the battle panel asks of other rooms, in one place: the street controller's prices and
/// captured floors, and the rewards and hints a purchase hands on.
/// Each line names the piece it stands for while that piece is still to come.
/// </summary>
internal static class PanelBattleLinks
{
    // ---- the street controller --------------------------------------------------

    /// <summary>The floor's purchase price on this street.</summary>
    public static float Price(int floor) => MobsWork.buyFloorPrice[floor];

    /// <summary>The street's prices scaled again to the street.</summary>
    public static void RefreshPrices() => MobsWork.GetPriceBuild();

    /// <summary>The bought floor lights up and the coins fly to it.</summary>
    public static void ShowFloorBought(int floor) => MobsWork._internal?.BuildOf(floor)?.GetComponent<BuildUI>()?.ShowBought();

    /// <summary>The floor's guards on the street become the team the panel drew for it.</summary>
    public static void ShowTeamOnFloor(int floor, IReadOnlyList<Skyrise.Engine.Rendering.Sprite> team) =>
        MobsWork._internal?.FloorOf(floor)?.ShowTeam(team);

    /// <summary>The street's last floor, which can only be fought for.</summary>
    public static int LastFloor => BuildUI.lastStage;

    /// <summary>The street number 1 to 5 of the current street.</summary>
    public static int StreetLevel => BuildUI.curLevel;

    // ---- what a purchase hands on ----------------------------------------------------

    public const string CommonKey = "key_common";

    /// <summary>Common keys are inventory items.</summary>
    public static void AddCommonKeys(int amount) => Inventory.AddItem(CommonKey, amount);

    public static void OpenRewardPopup(int kind, int amount) => Engagement.PanelRewardPopup._OpenPanel(kind, amount);

    /// <summary>Three floors bought on the second street open the expeditions.</summary>
    public static void UnlockExpeditions()
    {
        GameGPS.SetBool(ProfileKeys.IsActiveExpeditionPanel, true);
        Expeditions.ExpeditionsScript.instance?.UnlockExpedition();
    }

    public static void HideTutorialHands()
    {
        Engagement.HandUIParent._DisActiveHandUI();
        Engagement.HandUIParent._DisActiveHand();
    }
}
