/*
 * Gathers the UI paths and frame waits that the bot's steps put into their scripts. A path ending
 * in a slash is a prefix to which a child's name is added; the others name one button.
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
    public const string ChooserRows = Chooser + "Fighters/Scroll/Content/";
    public const string ShopPanel = "Canvas/ShopScript/Panel/";
    public const string Chests = ShopPanel + "Scroll/Content/Chests/";
    public const string NewHeroCollect = "Canvas/NewHero/Panel/Card/CollectButton";
    public const string OfflineIncome = "Canvas/PanelOfflineIncome/";
    public const string Roster = "Canvas/PanelUpgradeParent/PanelUpgrade/";
    public const string FighterUpgrade = "Canvas/PanelCurUpgradeParent/PanelCurUpgrade/";

    /// <summary>
    /// Floor 3 gives "Canvas/FloorPanels/FloorPanel3/"; CollectPilesStep appends "CollectButton"
    /// directly, so the closing slash must stay.
    /// </summary>
    public static string FloorPanel(int floor) => $"Canvas/FloorPanels/FloorPanel{floor}/";

    /// <summary>Frames for a panel to grow in fully (it grows by a fixed step per frame).</summary>
    public const string PanelOpens = "frames 14";
    /// <summary>
    /// Carries no newline of its own: CollectPilesStep puts it last, after clicks that each end
    /// their line.
    /// </summary>
    public const string Settle = "frames 3";
}
