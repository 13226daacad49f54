namespace Skyrise.Game.Hosting;

/// <summary>
/// The expeditions as the dump's "expeditions" writes them: unlocked, the fighters away in list order,
/// the shown slot (null with no expeditions loaded), the panels' open flags and the slots.
/// </summary>
public sealed record ExpeditionsFacts(
    bool Present, bool Unlocked, IReadOnlyList<int> Away, int? ShownSlot, bool SlotPanelOpen, bool PopupOpen, IReadOnlyList<ExpeditionSlotFacts> Slots);
