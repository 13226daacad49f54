/*
 * Gives the bot's steps the UI paths and wait lines they splice into their action scripts. A path
 * ending in a slash is a prefix that takes a child name directly, while the others name a whole
 * object. The wait texts are complete script lines, so a step puts each on a line of its own.
 */
namespace Skyrise.Simulation.Steps;

/// <summary>The UI paths the bot presses, in one place.</summary>
internal static class Paths
{
    public const string Header = "Canvas/HeaderUI/NavBar/";
    public const string Shop = Header + "ShopButton";
    public const string FightersTab = Header + "FightersButton";
    public const string FightsTab = Header + "FightsButton";
    public const string CloseAll = Header + "CloseAllButton";

    public const string BattlePanel = "Canvas/PanelBattleParent/PanelBattle/";
    public const string AboutPanel = "Canvas/ParentAboutBuilding/PanelAboutBuilding/";
    public const string Chooser = "Canvas/PanelChooseMobParent/PanelChooseMob/Body/";
    /// <summary>
    /// Row0 is the empty row, so PlaceFighterStep adds 1 to the fighter's index: the third of its
    /// type is Row3.
    /// </summary>
    public const string ChooserRows = Chooser + "Fighters/Scroll/Content/";
    public const string ShopPanel = "Canvas/ShopScript/Panel/";
    public const string Chests = ShopPanel + "Scroll/Content/Chests/";
    public const string NewHeroCollect = "Canvas/NewHero/Panel/Card/CollectButton";
    public const string OfflineIncome = "Canvas/PanelOfflineIncome/";
    /// <summary>
    /// RaiseStarStep appends Mob plus the index among all owned fighters by id, counted from 0 with
    /// no empty row.
    /// </summary>
    public const string Roster = "Canvas/PanelUpgradeParent/PanelUpgrade/";
    public const string FighterUpgrade = "Canvas/PanelCurUpgradeParent/PanelCurUpgrade/";

    public const string War = "Canvas/PanelWar/";
    public const string NextStreetPanel = "Canvas/PanelNextFloor/";
    public const string AskForAds = "Canvas/AskForAds/";
    public const string Offers = "Canvas/AdsOnScene/";
    public const string QuestLine = "Canvas/Quests/PanelQuest";
    public const string QuestWindow = "Canvas/QuestWindow/";
    public const string BattleAvatar = "Canvas/PanelMobs/Avatar";
    public const string BattleFight = "Canvas/FightButton";
    public const string BattleSpeed = "Canvas/TopBar/SpeedButton";
    public const string BattleWon = "Canvas/WinPanel/NormalRewardButton";
    public const string BattleLost = "Canvas/LosePanel/ToStreetButton";

    /// <summary>A scene change takes effect after the frame, and the new scene needs a moment to settle.</summary>
    public const string SceneChanges = "wait 1.5";

    /// <summary>
    /// Floor 3 gives "Canvas/FloorPanels/FloorPanel3/".
    /// </summary>
    public static string FloorPanel(int floor) => $"Canvas/FloorPanels/FloorPanel{floor}/";

    /// <summary>Frames for a panel to grow in fully (it grows by a fixed step per frame).</summary>
    public const string PanelOpens = "frames 14";
    /// <summary>
    /// Shorter than PanelOpens, for presses that leave the panel open, as between MaxButton and
    /// UpgradeButton in UpgradeBuildingStep.
    /// </summary>
    public const string Settle = "frames 3";
}
