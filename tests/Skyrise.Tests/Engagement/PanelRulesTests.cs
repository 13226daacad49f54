/*
 * Checks the table of which open panels keep another from opening, without booting the game.
 * MarkOpen sets the static flag that a panel uses to say it is open, and PanelRules is then asked
 * about one panel at a time. The theory pairs every row of Rules with every panel in WithFlags, so
 * it catches a blocker that is missing as well as one too many. All of this rests on static flags,
 * which is why they are reset before each combination.
 */
using Skyrise.Game;
using Skyrise.Game.Battle;
using Skyrise.Game.Engagement;
using Skyrise.Game.Fighters;
using Skyrise.Game.Fighters.Chests;
using Skyrise.Game.Floors;
using Skyrise.Game.State;

namespace Skyrise.Tests.Engagement;

/// <summary>
/// The flags set here are the ones the booted games use, so these tests share a collection with
/// them and never run at the same time.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class PanelRulesTests
{
    /// <summary>Opens a panel the way the panel itself marks it: its own static flag.</summary>
    private static void MarkOpen(PanelId panel)
    {
        // The flags don't share a name or a type: the fighter card uses isGo and the rune ladder
        // actSelf. A panel without a case throws, so adding one to WithFlags alone fails loudly
        // instead of testing nothing.
        switch (panel)
        {
            case PanelId.BattlePanel: PanelBattle.isOpen = true; break;
            case PanelId.BuildingPanel: PanelAboutBuilding.isOpen = true; break;
            case PanelId.FighterChoice: PanelChooseMob.isOpen = true; break;
            case PanelId.FighterRoster: PanelUpgrade.isOpen = true; break;
            case PanelId.FighterCard: PanelCurUpgrade.isGo = true; break;
            case PanelId.OfflineIncome: PanelOfflineIncome.isOpen = true; break;
            case PanelId.Shop: ShopScript.isShopOpen = true; break;
            case PanelId.RuneLadder: PanelWar.actSelf = true; break;
            case PanelId.Settings: SettingsScript.isOpen = true; break;
            case PanelId.BattleInfo: PanelMob.isOpen = true; break;
            case PanelId.BattleResult: UIScript.isOpen = true; break;
            case PanelId.BattleLeave: PanelLeave.isOpen = true; break;
            case PanelId.NextStreet: PanelNextFloor.isOpen = true; break;
            case PanelId.ExpeditionReward: Skyrise.Game.Expeditions.PopUpExpedition.isOpen = true; break;
            case PanelId.RewardPopup: PanelRewardPopup.activeRewardPanel = true; break;
            case PanelId.AskPanel: AskForAds.isOpen = true; break;
            case PanelId.QuestWindow: QuestWindow.isOpen = true; break;
            default: throw new ArgumentOutOfRangeException(nameof(panel), panel, "no flag to set yet");
        }
    }

    /// <summary>The panels that have an open flag today.</summary>
    private static readonly PanelId[] WithFlags =
    [
        PanelId.BattlePanel, PanelId.BuildingPanel, PanelId.FighterChoice, PanelId.FighterRoster, PanelId.FighterCard,
        PanelId.OfflineIncome, PanelId.Shop, PanelId.RuneLadder, PanelId.Settings, PanelId.RewardPopup, PanelId.AskPanel,
        PanelId.QuestWindow, PanelId.NextStreet, PanelId.ExpeditionReward, PanelId.BattleInfo, PanelId.BattleResult,
        PanelId.BattleLeave,
    ];

    // Each row: a panel, and every panel with a flag today that keeps it from opening.
    public static TheoryData<PanelId, PanelId[]> Rules => new()
    {
        { PanelId.BattlePanel, [PanelId.BuildingPanel, PanelId.FighterChoice, PanelId.FighterRoster, PanelId.FighterCard, PanelId.OfflineIncome, PanelId.Shop, PanelId.RuneLadder, PanelId.RewardPopup, PanelId.AskPanel, PanelId.QuestWindow] },
        { PanelId.BuildingPanel, [PanelId.BattlePanel, PanelId.FighterChoice, PanelId.FighterRoster, PanelId.FighterCard, PanelId.OfflineIncome, PanelId.Shop, PanelId.RuneLadder, PanelId.RewardPopup, PanelId.AskPanel, PanelId.QuestWindow] },
        { PanelId.FighterChoice, [PanelId.BattlePanel, PanelId.Shop, PanelId.FighterRoster, PanelId.RuneLadder, PanelId.RewardPopup] },
        { PanelId.StreetCamera, [PanelId.Shop, PanelId.RuneLadder, PanelId.FighterChoice, PanelId.Settings, PanelId.NextStreet] },
        { PanelId.NextStreet, [PanelId.FighterChoice, PanelId.BattlePanel, PanelId.FighterRoster, PanelId.FighterCard, PanelId.OfflineIncome,
            PanelId.AskPanel, PanelId.RewardPopup, PanelId.Shop, PanelId.BuildingPanel, PanelId.RuneLadder, PanelId.ExpeditionReward, PanelId.Settings, PanelId.QuestWindow] },
        { PanelId.ExpeditionSlot, [PanelId.ExpeditionReward] },
        { PanelId.BattleInfo, [PanelId.BattleResult, PanelId.BattleLeave] },
        { PanelId.BattleLeave, [PanelId.BattleResult, PanelId.BattleInfo] },
        { PanelId.Shop, [] },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void A_panel_refuses_exactly_while_one_of_its_blockers_is_open(PanelId panel, PanelId[] blockers)
    {
        // Starts from no open panel at all, where nothing may be refused.
        StaticState.ResetAll();
        Assert.False(PanelRules.Refuses(panel));
        foreach (var other in WithFlags)
        {
            // Reset inside the loop so that just one panel is open at a time; otherwise a blocker
            // from an earlier round would still refuse and hide a wrong rule.
            StaticState.ResetAll();
            MarkOpen(other);
            // Confirms that the flag is the one PanelRules reads. Without this, a flag set in the
            // wrong place would look like a panel that blocks nothing.
            Assert.True(PanelRules.IsOpen(other));
            // Equality checks both directions. With the shop open the battle panel must refuse,
            // while with the settings open it must not, as its row leaves them out. A panel's own
            // flag is tried too and doesn't block it.
            Assert.Equal(blockers.Contains(other), PanelRules.Refuses(panel));
        }
        // Leaves no flag set for the next test in the collection, which would otherwise start with
        // a panel marked open.
        StaticState.ResetAll();
    }

    /// <summary>
    /// Reads the blocker lists directly rather than through flags, so these rules are checked even
    /// apart from whether a panel is open.
    /// </summary>
    [Fact]
    public void The_panels_still_to_come_are_named_where_the_rules_need_them()
    {
        Assert.Contains(PanelId.RewardPopup, PanelRules.Blockers(PanelId.BattlePanel));
        Assert.Contains(PanelId.AskPanel, PanelRules.Blockers(PanelId.BattlePanel));
        Assert.Contains(PanelId.RewardPopup, PanelRules.Blockers(PanelId.BuildingPanel));
        Assert.Contains(PanelId.RewardPopup, PanelRules.Blockers(PanelId.FighterChoice));
    }

    [Fact]
    public void Every_panel_answers_whether_it_is_open()
    {
        StaticState.ResetAll();
        // Goes through the whole enum, including panels such as the street camera that have no
        // flag in MarkOpen. IsOpen has to answer for each of them without throwing, and a panel
        // added later is covered automatically.
        foreach (var panel in Enum.GetValues<PanelId>()) Assert.False(PanelRules.IsOpen(panel));
    }
}
