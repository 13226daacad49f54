namespace Skyrise.Game.Engagement;

/// <summary>
/// The main tutorial's stages, by the number <see cref="TutorialScript.stage"/> holds. Each name says what
/// the stage waits for; <see cref="TutorialScript.Advance"/> moves from one to the next.
/// </summary>
public static class TutorialStage
{
    /// <summary>The welcome texts; the floor panel of floor 0 is opened.</summary>
    public const int OpenFloorPanel = 0;

    /// <summary>Floor 0 is bought (the panel's close and fight buttons are locked meanwhile).</summary>
    public const int BuyFirstFloor = 1;

    /// <summary>The reward popup is closed or the quest window opened.</summary>
    public const int CloseReward = 2;

    /// <summary>The quest text; a tap moves on to <see cref="OpenShop"/>.</summary>
    public const int QuestText = 3;

    /// <summary>Set by a quest reward collected at <see cref="QuestText"/>; nothing follows, so it is never entered.</summary>
    public const int QuestRewarded = 4;

    public const int OpenShop = 5;
    public const int OpenFirstChest = 6;

    /// <summary>The chest's text; the next text moves on.</summary>
    public const int ChestText = 7;

    public const int CollectNewFighter = 8;

    /// <summary>The new fighter's text; a tap moves on.</summary>
    public const int NewFighterText = 9;

    /// <summary>The building panel of a floor without a fighter is opened.</summary>
    public const int OpenEmptyBuildingPanel = 10;

    public const int OpenFighterChoice = 11;
    public const int AppointFighter = 12;

    /// <summary>The text on the appointed fighter; a tap moves on.</summary>
    public const int AppointedText = 13;

    /// <summary>The floor's coins are collected.</summary>
    public const int CollectCoins = 14;

    /// <summary>The income texts; the last one's tap moves on to <see cref="OpenRuneBattles"/>.</summary>
    public const int IncomeText = 15;

    /// <summary>A tap moves on.</summary>
    public const int RunesText = 16;

    public const int OpenRuneBattles = 17;

    /// <summary>The rune battle is fought; winning it moves on.</summary>
    public const int FightRuneBattle = 18;

    /// <summary>The text after the rune battle; a tap moves on.</summary>
    public const int RuneWinText = 19;

    public const int OpenFighterRoster = 20;
    public const int OpenFighterCard = 21;
    public const int LevelUpFighter = 22;

    /// <summary>The header's close-all button, after the level-up.</summary>
    public const int CloseAllAfterLevelUp = 23;

    /// <summary>The floor-upgrade text; a tap moves on.</summary>
    public const int UpgradeText = 24;

    /// <summary>The building panel of the floor with its fighter is opened.</summary>
    public const int OpenBuildingPanel = 25;

    public const int UpgradeBuilding = 26;

    /// <summary>The header's close-all button, after the upgrade.</summary>
    public const int CloseAllAfterUpgrade = 27;

    /// <summary>The last texts; after them the tutorial is over.</summary>
    public const int Farewell = 28;

    /// <summary>Every stage, in the order the tutorial walks them.</summary>
    public static readonly IReadOnlyList<int> Order =
    [
        OpenFloorPanel, BuyFirstFloor, CloseReward, QuestText, QuestRewarded, OpenShop, OpenFirstChest, ChestText,
        CollectNewFighter, NewFighterText, OpenEmptyBuildingPanel, OpenFighterChoice, AppointFighter, AppointedText,
        CollectCoins, IncomeText, RunesText, OpenRuneBattles, FightRuneBattle, RuneWinText, OpenFighterRoster,
        OpenFighterCard, LevelUpFighter, CloseAllAfterLevelUp, UpgradeText, OpenBuildingPanel, UpgradeBuilding,
        CloseAllAfterUpgrade, Farewell,
    ];

    /// <summary>The stage after <paramref name="stage"/>; the last stage (or a number that is no stage) has none and stays.</summary>
    public static int After(int stage)
    {
        var i = Order.ToList().IndexOf(stage);
        return i >= 0 && i + 1 < Order.Count ? Order[i + 1] : stage;
    }
}
