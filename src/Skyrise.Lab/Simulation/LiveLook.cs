/*
 * Answers a look's questions from the running game, mostly by forwarding to the static readers of
 * the dump sections. The members that need the engine, the inspector or a registered section reach
 * them through the host passed in. This class keeps no copy of what it read, so a look that needs
 * a value twice should hold on to it.
 */
using Skyrise.Game.Engagement;
using Skyrise.Game.Hosting;

namespace Skyrise.Simulation;

/// <summary>A look at the running game: each part is the dump section's typed facts, read without building its JSON.</summary>
internal sealed class LiveLook(GameHost host) : ILookSource
{
    public IEnumerable<(string Path, bool Interactable)> Buttons() => host.Inspector.VisibleButtonStates();
    public BalancesFacts Balances() => BalancesDumpSection.Read();
    public StreetFacts Street() => FloorsDumpSection.Street();
    public IReadOnlyList<FloorFacts> Floors() => FloorsDumpSection.Floors();
    /// <summary>
    /// Unlike Street and Floors, this is read from the section instance registered with the host's
    /// dump.
    /// </summary>
    public NextStreetFacts NextStreet() => host.Dump.Contributor<FloorsDumpSection>().NextStreet(host.Engine);
    public IReadOnlyList<OwnedFighterFacts> Fighters() => FightersDumpSection.Owned();
    public IReadOnlyList<InventoryStackFacts> Stacks() => InventoryDumpSection.Stacks();
    public LadderFacts Ladder() => LadderDumpSection.Read();
    public ExpeditionsFacts Expeditions() => ExpeditionsDumpSection.Read();
    public BattleFacts? Battle() => BattleDumpSection.Read(host.Engine);
    public IReadOnlyList<OfferButtonFacts> OfferButtons() => OffersDumpSection.Buttons();
    public bool OfferAskOpen() => OffersDumpSection.AskOpen;
    public QuestFacts Quest() => QuestDumpSection.Read();
    public TutorialNext? TutorialNext() => TutorialDumpSection.Next(host.Engine);
}
