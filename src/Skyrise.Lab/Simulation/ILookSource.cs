using Skyrise.Game.Engagement;
using Skyrise.Game.Hosting;

namespace Skyrise.Simulation;

/// <summary>
/// Where a look reads the screen and the game's figures from, in the state dump's terms: the running
/// game's typed facts, or a dump already taken. A look asks each part at most once.
/// </summary>
internal interface ILookSource
{
    /// <summary>The visible buttons in drawing order with whether each can be pressed.</summary>
    IEnumerable<(string Path, bool Interactable)> Buttons();

    BalancesFacts Balances();
    StreetFacts Street();
    IReadOnlyList<FloorFacts> Floors();
    NextStreetFacts NextStreet();
    IReadOnlyList<OwnedFighterFacts> Fighters();
    IReadOnlyList<InventoryStackFacts> Stacks();
    LadderFacts Ladder();
    ExpeditionsFacts Expeditions();

    /// <summary>The fight's figures, or null outside the battle scene.</summary>
    BattleFacts? Battle();

    IReadOnlyList<OfferButtonFacts> OfferButtons();
    bool OfferAskOpen();
    QuestFacts Quest();
    TutorialNext? TutorialNext();
}
