using Skyrise.Game.Catalogue;
using Skyrise.Game.Battle;
using Skyrise.Game.Floors;
using Skyrise.Game.Items;

namespace Skyrise.Game.Engagement;

/// <summary>Everything the tutorial asks of other rooms, in one place.</summary>
internal static class TutorialLinks
{
    /// <summary>The end of the main tutorial gives two common keys.</summary>
    public static int GiftKeys => Rules.Current.Tutorial.GiftKeys;

    public static bool FloorCaptured(int floor) => floor >= 0 && floor < MobsWork.BuildsActive.Length && MobsWork.BuildsActive[floor];

    /// <summary>The street number, 1 for the first street.</summary>
    public static int StreetLevel => BuildUI.curLevel;

    /// <summary>The current street's captured floors.</summary>
    public static int ActiveFloors => PanelBattle.floorInActive;

    /// <summary>How many fighters the player owns.</summary>
    public static int OwnedFighters => MobSpawner.isPlusCountHelper;

    public static void AddCommonKeys(int count) => Inventory.AddItem(ItemNames.CommonKey, count);

    // ---- the battle, as a player reads it -----------------------------------------------------

    public const string FirstAvatar = "Avatar0";
    public const string FightButtonPath = "Canvas/FightButton";

    public static bool FighterPlaced => MobSpawner.curPlayerAlive > 0;
    public static bool Fighting => MobScript.isFight || MobScript.isGame;

    /// <summary>The win panel's button back to the street, once it shows.</summary>
    public static Skyrise.Engine.Objects.GameObject? LeaveAfterWin => UIScript._internal?.ButtonNormalReward is { ActiveInHierarchy: true } b ? b : null;
}
