using Skyrise.Game.Battle;
using Skyrise.Game.Fighters;
using Skyrise.Game.Fighters.Chests;
using Skyrise.Game.Floors;
using Skyrise.Game.State;

namespace Skyrise.Game.Engagement;

/// <summary>The street's panels, and the street camera, as the panel rules name them.</summary>
public enum PanelId
{
    BattlePanel,
    BuildingPanel,
    FighterChoice,
    FighterRoster,
    FighterCard,
    OfflineIncome,
    Shop,
    RuneLadder,
    Settings,
    RewardPopup,
    AskPanel,
    NextStreet,
    ExpeditionSlot,
    ExpeditionReward,
    QuestWindow,

    /// <summary>The battle scene's info panel on a fighter, and its result panels.</summary>
    BattleInfo,
    BattleResult,

    /// <summary>The battle scene's question whether to leave the battle.</summary>
    BattleLeave,

    /// <summary>Not a panel: the street's scrolling, which holds still while certain panels are open.</summary>
    StreetCamera,
}

/// <summary>
/// The one table of which panel will not open over which. Each panel keeps its own static open flag;
/// this table only reads those flags. A panel asks <see cref="Refuses"/> before it opens, and the street
/// camera asks it before it scrolls.
///
/// How a new panel joins (the reward popup, the ask panel, expeditions, the next street, the quest window,
/// the battle results):
/// 1. add its name to <see cref="PanelId"/>;
/// 2. read its open flag in <see cref="IsOpen"/> (the reward popup and the ask panel already have a line
///    that answers false until they land: replace the false by the flag);
/// 3. add its row to <see cref="NotOver"/>, naming the panels it will not open over;
/// 4. where another panel must not open over the new one, add the new name to that panel's row;
/// 5. call <c>PanelRules.Refuses(PanelId.YourPanel)</c> where it opens, and add its cases to the table test.
/// </summary>
public static class PanelRules
{
    /// <summary>One row per panel: the panels it will not open over.</summary>
    private static readonly Dictionary<PanelId, PanelId[]> NotOver = new()
    {
        [PanelId.BattlePanel] =
        [
            PanelId.RewardPopup, PanelId.BuildingPanel, PanelId.FighterChoice, PanelId.FighterRoster,
            PanelId.FighterCard, PanelId.OfflineIncome, PanelId.AskPanel, PanelId.Shop, PanelId.RuneLadder,
            PanelId.QuestWindow,
        ],
        [PanelId.BuildingPanel] =
        [
            PanelId.RewardPopup, PanelId.FighterChoice, PanelId.BattlePanel, PanelId.FighterRoster,
            PanelId.FighterCard, PanelId.OfflineIncome, PanelId.AskPanel, PanelId.Shop, PanelId.RuneLadder,
            PanelId.QuestWindow,
        ],
        [PanelId.FighterChoice] =
        [
            PanelId.BattlePanel, PanelId.Shop, PanelId.RewardPopup, PanelId.FighterRoster, PanelId.RuneLadder,
        ],
        // The battle's info panel waits while a result is shown.
        [PanelId.BattleInfo] = [PanelId.BattleResult, PanelId.BattleLeave],
        // The question whether to leave waits for a fighter's info panel, and has no place once a result shows.
        [PanelId.BattleLeave] = [PanelId.BattleResult, PanelId.BattleInfo],
        [PanelId.NextStreet] =
        [
            PanelId.FighterChoice, PanelId.BattlePanel, PanelId.FighterRoster, PanelId.FighterCard, PanelId.OfflineIncome,
            PanelId.AskPanel, PanelId.RewardPopup, PanelId.Shop, PanelId.BuildingPanel, PanelId.RuneLadder,
            PanelId.ExpeditionSlot, PanelId.ExpeditionReward, PanelId.Settings, PanelId.QuestWindow,
        ],
        // The slot panel opens from the fights tab; it waits while the last reward is still on show.
        [PanelId.ExpeditionSlot] = [PanelId.ExpeditionReward],
        // These panels take the pointer for themselves: the street stays where it is while one is open.
        [PanelId.StreetCamera] =
        [
            PanelId.Shop, PanelId.RuneLadder, PanelId.FighterChoice, PanelId.Settings, PanelId.NextStreet,
        ],
    };

    /// <summary>The panels <paramref name="panel"/> will not open over; empty for a panel without a rule.</summary>
    public static IReadOnlyList<PanelId> Blockers(PanelId panel) =>
        NotOver.TryGetValue(panel, out var row) ? row : Array.Empty<PanelId>();

    /// <summary>True while one of the panels that <paramref name="panel"/> will not open over is open.</summary>
    public static bool Refuses(PanelId panel)
    {
        if (!NotOver.TryGetValue(panel, out var row)) return false;
        foreach (var other in row)
            if (IsOpen(other)) return true;
        return false;
    }

    /// <summary>The panel's own open flag.</summary>
    public static bool IsOpen(PanelId panel) => panel switch
    {
        PanelId.BattlePanel => PanelBattle.isOpen,
        PanelId.BuildingPanel => PanelAboutBuilding.isOpen,
        PanelId.FighterChoice => PanelChooseMob.isOpen,
        PanelId.FighterRoster => PanelUpgrade.isOpen,
        PanelId.FighterCard => PanelCurUpgrade.isGo,
        PanelId.OfflineIncome => PanelOfflineIncome.isOpen,
        PanelId.Shop => ShopScript.isShopOpen,
        PanelId.RuneLadder => PanelWar.actSelf,
        PanelId.Settings => SettingsScript.isOpen,
        PanelId.RewardPopup => PanelRewardPopup.activeRewardPanel,
        PanelId.AskPanel => AskForAds.isOpen,
        PanelId.QuestWindow => QuestWindow.isOpen,
        PanelId.NextStreet => PanelNextFloor.isOpen,
        PanelId.ExpeditionSlot => Expeditions.ExpeditionsScript.instance is { } exp && !exp.GameObject.IsDestroyed && exp.SlotPanelOpen,
        PanelId.ExpeditionReward => Expeditions.PopUpExpedition.isOpen,
        PanelId.BattleInfo => PanelMob.isOpen,
        PanelId.BattleResult => UIScript.isOpen,
        PanelId.BattleLeave => PanelLeave.isOpen,
        PanelId.StreetCamera => false,
        _ => throw new ArgumentOutOfRangeException(nameof(panel), panel, "a panel without an open flag"),
    };
}
